public sealed class FossilDataTests : IDisposable
{
    readonly GameTestHost host = new();
    readonly Rng.ISource previousSource = Rng.Source;

    public FossilDataTests() => GameContent.Register();

    public void Dispose()
    {
        Rng.Source = previousSource;
        host.Dispose();
    }

    // A fossil of the given stand type with its own parts: (rarity, weight) per part.
    static FossilData Fossil(StandType type, params (int Rare, int Weight)[] parts)
    {
        var dt = FossilData.Create(1101)!;
        dt.SetData(FossilGroup.OTHERS, parts.Length, type, StandKind.STANDARD, DisplayDirection.RIGHT, Vector3.Zero, Vector3.Zero,
            10, StageEntity.Create(100, 7, 5, 1, 80), new List<StagePieceEntity>(), false);
        for (int i = 0; i < parts.Length; i++)
        {
            dt.PartList[i].SetData("", parts[i].Rare, Vector3.Zero, BlockPattern.PATTERN_11);
            dt.PartList[i].SetDataStand1(Vector3.Zero, parts[i].Weight, 1);
        }
        return dt;
    }

    static FossilData Parts(int count, int owned, int partCnt)
    {
        var dt = Fossil(StandType.TYPE_2, Enumerable.Repeat((0, 0), count).ToArray());
        for (int i = 0; i < owned; i++) dt.PartList[i].IsOwn = true;
        dt.SetPartCnt(partCnt);
        return dt;
    }

    // Some part was found somewhere, so the first-dig rule stays out of the way.
    static void NotTheFirstDig() => DataManager.Instance.Collection.AddPartCnt(1201, 1, true);

    [Theory]
    [InlineData(6, 3, 3, 50)]
    [InlineData(6, 6, 10, 104)]
    [InlineData(6, 6, 250, 200)]
    [InlineData(3, 1, 1, 33)]
    [InlineData(7, 7, 7, 100)]
    [InlineData(10, 7, 7, 70)]
    public void The_own_percentage_counts_distinct_parts_then_spare_finds(int count, int owned, int partCnt, int percent)
    {
        var dt = Parts(count, owned, partCnt);
        dt.UpdateOwnPercent();
        Assert.Equal(percent, dt.OwnPercent);
        Assert.Equal(owned, dt.PartCntIdentity);
        Assert.Equal(Math.Min(percent, 100), dt.OwnPercentRaw);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(59, 48)]
    [InlineData(60, 50)]
    [InlineData(99, 98)]
    [InlineData(100, 100)]
    [InlineData(180, 100)]
    public void The_name_shows_from_20_percent_and_fully_at_100(int ownPercent, int namePercent)
    {
        var dt = Parts(4, 0, 0);
        dt.OwnPercent = ownPercent;
        Assert.Equal(namePercent, dt.NamePercent);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 75)]
    [InlineData(100, 180)]
    [InlineData(109, 450)]
    [InlineData(150, 3080)]
    [InlineData(199, 7875)]
    [InlineData(200, 8480)]
    public void Sell_prices_for_six_parts_dug_at_100_gold(int ownPercent, int price)
    {
        var dt = Parts(6, 0, 0);
        dt.OwnPercent = ownPercent;
        Assert.Equal(price, dt.SellPrice);
        dt.StageEt = null;
        Assert.Equal(0, dt.SellPrice);
    }

    [Fact]
    public void The_group_shows_only_once_the_fossil_is_whole()
    {
        var dt = FossilData.Create(1212)!;
        dt.OwnPercent = 99;
        Assert.Equal(FossilGroup.NONE, dt.Group);
        Assert.Equal("????", dt.GroupName);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f), dt.GroupColor);

        dt.OwnPercent = 100;
        Assert.Equal(FossilGroup.PTEROSAURIA, dt.Group);
        Assert.Equal(new Color(0.52f, 0.87f, 1f), dt.GroupColor);
        var language = Localization.CurrentLanguage;
        try
        {
            Localization.CurrentLanguage = "en";
            Assert.Equal("PTEROSAURS", dt.GroupName);
            Assert.Equal("RHAMPHORHYNCHUS", dt.NameRaw);
            Localization.CurrentLanguage = "ja";
            Assert.Equal("ランフォリンクス", dt.NameRaw);
        }
        finally
        {
            Localization.CurrentLanguage = language;
        }
    }

    [Fact]
    public void Marine_life_lies_in_a_tank_whatever_its_design_says()
    {
        var dt = Fossil(StandType.TYPE_2, (0, 0));
        dt.SetData(FossilGroup.MARINE_LIFE, 1, StandType.TYPE_2, StandKind.STANDARD, DisplayDirection.LEFT, Vector3.Zero, Vector3.Zero,
            10, null, new List<StagePieceEntity>(), false);
        Assert.Equal(StandKind.MARINE, dt.StandKind);
        Assert.Equal(StandKind.MARINE, FossilData.Create(1404)!.StandKind);
        Assert.Equal(StandKind.STANDARD, FossilData.Create(1406)!.StandKind);
    }

    [Theory]
    [InlineData(4, "1,0,1", "1010")]
    [InlineData(3, "1,1,1,1,1", "111")]
    [InlineData(3, "", "001")]
    [InlineData(4, "0,x,1", "0010")]
    public void The_saved_part_list_owns_parts_by_position(int count, string text, string owned)
    {
        var dt = Parts(count, count, count);
        dt.PartList[0].IsOwn = false;
        dt.PartList[1].IsOwn = false;
        if (count > 3) dt.PartList[3].IsOwn = false;
        // Before loading parts 1, 2 and 4 are not owned, part 3 is; parts the text does not reach keep their state.
        EncPlayerPrefs.SetString("f_PartList", text);

        dt.OwnLoad("", "f");

        Assert.Equal(owned, string.Concat(dt.PartList.Select(p => p.IsOwn ? "1" : "0")));
        Assert.Equal(owned.Count(c => c == '1'), dt.PartCntIdentity);
    }

    [Fact]
    public void A_fossil_saves_its_counters_and_owned_parts_under_its_owners_prefix()
    {
        var dt = FossilData.Create(1204)!;
        dt.AddPartCnt(2, false);
        dt.AddPartCnt(2, false);
        dt.AddPartCnt(5, false);
        dt.AddPlayCnt(12, false);
        dt.AddVisitor(3, false);
        dt.IsFavorite = true;
        SavedEntries.Clear();
        dt.OwnSave("", "museum_1_fossil_list_0");

        Assert.Equal(new[] { "PartCnt", "CompCnt", "OwnPercent", "ColorId", "PlayCnt", "DigCnt", "VisitorCnt", "PartList", "IsFavorite" },
            SavedEntries.Keys().Select(k => k["museum_1_fossil_list_0_".Length..]));
        Assert.Equal("0,1,0,0,1", EncPlayerPrefs.GetString("museum_1_fossil_list_0_PartList", ""));

        var loaded = FossilData.Create(1204)!;
        loaded.OwnLoad("", "museum_1_fossil_list_0");
        Assert.Equal((3, 40, 1L, 12L, 3L, -1, true), (loaded.PartCnt, loaded.OwnPercent, loaded.PlayCnt, loaded.DigCnt, loaded.VistorCnt, loaded.DELETE_ColorId, loaded.IsFavorite));
        Assert.Equal(2, loaded.PartCntIdentity);
    }

    [Fact]
    public void Finding_a_part_marks_it_new_only_the_first_time()
    {
        var dt = Parts(3, 0, 0);
        dt.AddPartCnt(2, false);
        Assert.Equal(InformationType.NEW, dt.GetPart(2)!.Info.Type);
        dt.GetPart(2)!.Info.Type = InformationType.NONE;
        dt.AddPartCnt(2, false);
        Assert.Equal(InformationType.NONE, dt.GetPart(2)!.Info.Type);
        Assert.Equal(2, dt.PartCnt);
        Assert.Equal(0, dt.OwnPercent);

        dt.AddPartCnt(9, false);
        Assert.Equal(2, dt.PartCnt);
    }

    [Fact]
    public void The_counters_reach_the_collection_book_when_asked()
    {
        var dt = FossilData.Create(1206)!;
        dt.AddPartCnt(1, true);
        dt.AddPlayCnt(4, true);
        dt.AddCompCnt(true);
        dt.AddVisitor(7, true);
        dt.AddVisitor(1, false);

        var copy = DataManager.Instance.Collection.GetById(1206)!.Target!;
        Assert.NotSame(dt, copy);
        Assert.Equal((1, 1, 1L, 4L, 7L), (copy.PartCnt, copy.CompCnt, copy.PlayCnt, copy.DigCnt, copy.VistorCnt));
        Assert.Equal(dt.OwnPercent, copy.OwnPercent);
        Assert.Equal(InformationType.UPDATE, dt.Info.Type);
    }

    [Theory]
    [InlineData(StandType.TYPE_1)]
    [InlineData(StandType.TYPE_2)]
    [InlineData(StandType.TYPE_4)]
    public void The_first_dig_of_the_game_yields_part_one(StandType type)
    {
        var dt = Fossil(type, (2, 10), (0, 30), (0, 30), (0, 30), (1, 10));
        var notOwn = new List<FossilPartData>();
        dt.GetParts(3, notOwn, new List<FossilPartData>());
        Assert.Equal(1, notOwn[0].Id);
        Assert.Equal(notOwn.Count, notOwn.Distinct().Count());
    }

    [Fact]
    public void Other_stands_offer_the_missing_parts_commonest_first()
    {
        NotTheFirstDig();
        var dt = Fossil(StandType.TYPE_3, (2, 0), (0, 0), (1, 0), (0, 0), (3, 0), (1, 0));
        dt.PartList[1].IsOwn = true;
        var notOwn = new List<FossilPartData>();
        var own = new List<FossilPartData>();
        dt.GetParts(2, notOwn, own);
        Assert.Equal(new[] { 2 }, own.Select(p => p.Id));
        Assert.Equal(new[] { 0, 1, 1, 2, 3 }, notOwn.Select(p => p.Rare));
        Assert.Equal(4, notOwn[0].Id);
    }

    [Fact]
    public void A_single_part_stand_draws_three_parts_within_the_rarity_limit()
    {
        NotTheFirstDig();
        // Parts 1 to 3 common, 4 rare, 5 common with no weight; part 1 owned (its rarity 0 plus a random 0 keeps the limit at 0).
        var dt = Fossil(StandType.TYPE_1, (0, 10), (0, 10), (0, 10), (2, 10), (0, 0));
        dt.PartList[0].IsOwn = true;
        // GetRandom01 -> 0; the shuffle of the one owned part; then weighted picks (sum 40):
        // 0.8 -> part 4 (too rare), 0.3 -> part 2, 0.3 again (taken), 0.55 -> part 3, 0.1 -> part 1.
        Rng.Source = new Rng.Scripted(0f, 0f, 0.8f, 0.3f, 0.3f, 0.55f, 0.1f);
        var notOwn = new List<FossilPartData>();
        var own = new List<FossilPartData>();

        dt.GetParts(3, notOwn, own);

        Assert.Equal(new[] { 1 }, own.Select(p => p.Id));
        Assert.Equal(new[] { 2, 3, 1 }, notOwn.Select(p => p.Id));
    }

    [Fact]
    public void With_one_new_part_among_the_three_it_comes_first()
    {
        NotTheFirstDig();
        var dt = Fossil(StandType.TYPE_1, (0, 10), (0, 10), (0, 10));
        dt.PartList[0].IsOwn = true;
        dt.PartList[2].IsOwn = true;
        Rng.Source = new Rng.Scripted(0f, 0f, 0f, 0f, 0.1f, 0.5f, 0.9f);
        var notOwn = new List<FossilPartData>();
        dt.GetParts(3, notOwn, new List<FossilPartData>());
        Assert.Equal(2, notOwn[0].Id);
        Assert.Equal(3, notOwn.Count);
    }

    [Fact]
    public void After_enough_failed_digs_the_first_missing_part_is_pushed_in_front()
    {
        NotTheFirstDig();
        var dt = Fossil(StandType.TYPE_1, (0, 10), (0, 10), (0, 10), (1, 0), (3, 0));
        for (int i = 0; i < 3; i++) dt.PartList[i].IsOwn = true;
        dt.DigFailedCnt = 5;
        // Threshold clamp(ceil(3 / 3), 2, 4) + 0 = 2.
        Rng.Source = new Rng.Scripted(0f);
        var notOwn = new List<FossilPartData>();
        dt.GetParts(3, notOwn, new List<FossilPartData>());
        Assert.Equal(4, notOwn[0].Id);
        Assert.Equal(4, notOwn.Count);
        Assert.Equal(1, dt.DigFailedCnt);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_single_part_draw_with_fewer_than_three_eligible_parts_ends(int eligible)
    {
        NotTheFirstDig();
        var parts = Enumerable.Range(0, 5).Select(i => i < eligible ? (0, 10) : (3, 10)).ToArray();
        var dt = Fossil(StandType.TYPE_1, parts);
        var notOwn = new List<FossilPartData>();

        dt.GetParts(3, notOwn, new List<FossilPartData>());

        Assert.Equal(Enumerable.Range(1, eligible), notOwn.Select(p => p.Id).Order());
    }

    [Theory]
    [InlineData(10, 50, "1,3,4,6,9")]
    [InlineData(5, 0, "0,1,2,3,4")]
    [InlineData(5, 100, "")]
    [InlineData(5, 40, "1,3,4")]
    [InlineData(20, 25, "0,1,2,3,4,6,7,9,10,11,12,14,15,17,18")]
    [InlineData(3, 50, "0,1")]
    public void Hidden_name_characters(int length, int per, string hidden) =>
        Assert.Equal(hidden, string.Join(",", FossilData.GetSecretIdxList(length, per)));

    [Fact]
    public void A_fully_owned_name_hides_nothing_at_any_length()
    {
        for (int length = 1; length <= 20; length++) Assert.Empty(FossilData.GetSecretIdxList(length, 100));
    }

    [Fact]
    public void Random_parts_are_cut_after_the_count_but_never_empty()
    {
        var dt = Parts(6, 0, 0);
        Assert.Equal(4, dt.GetRandomParts(4).Distinct().Count());
        Assert.Single(dt.GetRandomParts(0));
    }

    [Theory]
    [InlineData(125, 1205)]
    [InlineData(131, 1301)]
    [InlineData(128, 128)]
    [InlineData(1301, 1301)]
    public void The_1_1_0_upgrade_renumbers_retired_fossils(int id, int upgraded)
    {
        var dt = new FossilData(id);
        dt.Upgrade1_1_0();
        Assert.Equal(upgraded, dt.Id);
    }

    [Fact]
    public void A_fossil_has_no_release_state()
    {
        Assert.True(Parts(1, 0, 0).IsRelease);
        Assert.Contains("IsRelease: 利用できません。", host.Log.Messages);
    }
}

public sealed class FossilPartEquipTests : IDisposable
{
    readonly GameTestHost host = new();

    public FossilPartEquipTests() => GameContent.Register();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clearing_a_fossils_equipment_takes_its_parts_off_their_single_part_stands()
    {
        var museum = DataManager.Instance.Museum.Current!;
        var disp = museum.GetAllDisplayList().First(d => d.StandType == StandType.TYPE_1);
        var own = museum.AddFossil(1102, false);
        var fossil = own.Target!;
        disp.AddStand1Part(own, fossil.GetPart(1));
        disp.AddStand1Part(own, fossil.GetPart(3));
        Assert.True(fossil.GetPart(3)!.IsEquipStand1);

        fossil.ClearAllEquip();

        Assert.Empty(disp.Stand1PartList);
        Assert.All(fossil.PartList, p => Assert.False(p.IsEquipStand1));
    }

    [Fact]
    public void A_part_pointing_at_a_display_that_is_gone_is_left_as_it_is()
    {
        var part = FossilData.Create(1101)!.GetPart(1)!;
        part.EquipedStand1DispId = 999;
        part.ClearEquip();
        Assert.Equal(999, part.EquipedStand1DispId);
    }
}
