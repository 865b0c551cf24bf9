public sealed class BuryFindsTests : IDisposable
{
    readonly DigFixture f = new();

    public void Dispose() => f.Dispose();

    GameBlockGroup Field => f.Field;
    GameResearchDialog Dialog => f.Dialog;

    // A fossil of one-cell parts on a stage of the tests' making, with a fixed number of coins.
    static FossilData Fossil(int parts, StageEntity stage)
    {
        var dt = new FossilData(1205);
        dt.SetData(FossilGroup.OTHERS, parts, StandType.TYPE_2, StandKind.STANDARD, DisplayDirection.RIGHT, Vector3.Zero, Vector3.Zero, 10, stage, new List<StagePieceEntity>(), false);
        return dt;
    }

    static StageEntity Stage(int layers, int coins) => StageEntity.Create(100, 13, 17, layers, 100).G(5, coins, 0);

    void SetUp(StageEntity stage, params ItemId[] reserved)
    {
        Dialog.ReservedItemIdList.Clear();
        Dialog.ReservedItemIdList.AddRange(reserved);
        f.SetUp(stage);
    }

    static int Coins(GameBlockGroup field) => field.PartList.OfType<GameResearchMoney>().Count(m => m.AmountType == AmountType.GOLD);

    [Theory]
    [InlineData(1, 1, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(2, 1, new[] { 0, 0, 1, 1, 1, 1 })]
    [InlineData(3, 1, new[] { 0, 1, 1, 2, 2, 2 })]
    [InlineData(3, 2, new[] { 1, 1, 2, 2, 2, 2 })]
    [InlineData(4, 1, new[] { 0, 1, 2, 2, 3, 3 })]
    [InlineData(4, 2, new[] { 1, 2, 2, 3, 3, 3 })]
    [InlineData(7, 1, new[] { 0, 1, 2, 2, 3, 3 })]
    public void The_layer_list_is_the_stages_row_of_the_table_shuffled(int layers, int level, int[] row)
    {
        var stage = StageEntity.Create(100, 5, 5, layers, 100);
        if (level == 2) stage.LV2();
        Assert.Equal(row, GameResearchDialog.GetLayerList(stage).Order().ToArray());
    }

    [Theory]
    [InlineData(1201)]
    [InlineData(1223)]
    [InlineData(1401)]
    public void Real_stages_bury_their_parts_coins_and_gem_only_in_the_layers_of_their_table(int fossilId)
    {
        var display = f.Display(fossilId);
        var stage = display.Own!.Target!.StageEt!;
        for (int round = 0; round < 3; round++)
        {
            Dialog.InitResearch(display, null);
            Assert.True(Field.FossilCountTotal >= 1);
            var allowed = GameResearchDialog.GetLayerList(stage).ToHashSet();
            foreach (var find in Field.PartList.Where(p => p is not GameResearchFossilPiece))
                Assert.Contains(find.RootBlock!.LayerIdx, allowed);
            Assert.All(Field.PartList, p => Assert.False(p.IsRemove));
        }
    }

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(2, 2, 3)]
    [InlineData(5, 2, 3)]
    public void Two_coins_more_stand_in_when_fewer_parts_than_aimed_at_could_be_buried(int parts, int placed, int coins)
    {
        var stage = Stage(1, coins);
        SetUp(stage);
        Dialog.BuryFinds(Fossil(parts, stage), stage, new List<int> { 0, 0, 0, 0, 0, 0 });
        Assert.Equal(Math.Min(parts, placed), Field.FossilCountTotal);
        Assert.Equal(coins + (parts < placed ? 2 : 0), Coins(Field));
        // Parts first, then coins: the boxes take their kinds from the front.
        Assert.All(Field.PartList.Take(Field.FossilCountTotal), p => Assert.IsType<GameResearchFossil>(p));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void The_container_is_in_play_only_when_three_parts_are_buried(int parts, bool inPlay)
    {
        var stage = Stage(1, 0);
        SetUp(stage, ItemId.DRINK, ItemId.CONTAINER);
        Dialog.BuryFinds(Fossil(parts, stage), stage, new List<int> { 0, 0, 0, 0, 0, 0 });
        Assert.Equal(Math.Min(parts, 3), Field.FossilCountTotal);
        Assert.Equal(inPlay, Dialog.IsContainer);
    }

    // Which list each of three part attempts takes from. A fossil owned 30 % or less and dug 6
    // parts or fewer offers parts not owned; past either, the first attempt prefers one not owned,
    // the second follows the stage's cycle, the third its chance (0 %: owned, 100 %: not owned), and
    // a preferred list that has run empty falls back on the other. A complete fossil gives owned ones.
    [Theory]
    [InlineData(30, 6, 0, 3, new[] { false, false, false })]
    [InlineData(31, 0, 0, 3, new[] { false, true, true })]
    [InlineData(0, 7, 0, 3, new[] { false, true, true })]
    [InlineData(31, 0, 100, 3, new[] { false, false, false })]
    [InlineData(31, 0, 0, 1, new[] { false, true, false })]
    [InlineData(31, 0, 100, 7, new[] { false, true, true })]
    [InlineData(31, 0, 100, 8, new[] { true, true, true })]
    public void Each_part_attempt_takes_from_the_list_its_rule_chooses(int ownPercent, int partCnt, int notOwnPercent, int owned, bool[] isOwn)
    {
        var stage = StageEntity.Create(100, 13, 17, 1, notOwnPercent);
        var fossil = Fossil(8, stage);
        for (int i = 0; i < owned; i++) fossil.PartList[i].IsOwn = true;
        for (int i = 0; i < partCnt; i++) fossil.AddPartCnt(fossil.PartList[0].Id, false);
        fossil.OwnPercent = ownPercent;
        SetUp(stage, ItemId.CONTAINER);
        Dialog.BuryFinds(fossil, stage, new List<int> { 0, 0, 0, 0, 0, 0 });
        Assert.Equal(isOwn, Field.PartList.OfType<GameResearchFossil>().Select(p => p.Data!.IsOwn));
    }

    [Fact]
    public void Parts_take_the_layers_of_the_list_in_turn_and_the_gem_its_first()
    {
        var stage = Stage(3, 0);
        SetUp(stage, ItemId.CONTAINER);
        f.FixRandom(0f);
        // With every draw at its lowest the gem is sure, and the part draws prefer parts not owned.
        Dialog.BuryFinds(Fossil(5, stage), stage, new List<int> { 2, 1, 0, 1, 1, 1 });
        var parts = Field.PartList.OfType<GameResearchFossil>().ToList();
        Assert.Equal(new[] { 2, 1, 0 }, parts.Select(p => p.RootBlock!.LayerIdx));
        var gem = Field.PartList.OfType<GameResearchMoney>().Single(m => m.AmountType == AmountType.GEM);
        Assert.Equal(2, gem.RootBlock!.LayerIdx);
    }

    [Fact]
    public void The_part_attempts_give_up_after_the_tenth_when_nothing_fits()
    {
        var stage = Stage(1, 2);
        SetUp(stage);
        var taken = GameResearchMoney.Create(AmountType.GOLD, 1, Field, Field.Container)!;
        foreach (var b in Field.BlockList) b.Part = taken;
        Dialog.BuryFinds(Fossil(3, stage), stage, new List<int> { 0, 0, 0, 0, 0, 0 });
        Assert.Equal(0, Field.FossilCountTotal);
        Assert.Empty(Field.PartList);

        // A fossil without parts ends at once.
        SetUp(stage);
        Dialog.BuryFinds(Fossil(0, stage), stage, new List<int> { 0, 0, 0, 0, 0, 0 });
        Assert.Equal(0, Field.FossilCountTotal);
        Assert.Equal(4, Coins(Field));
    }

    [Fact]
    public void A_piece_is_buried_only_when_this_dig_cannot_complete_the_fossil()
    {
        // Digs of 1401 yield pieces of 1402 every time until the collection of 1402 is complete
        // (with every draw at its lowest, the piece's chance always hits).
        f.FixRandom(0f);
        var display = f.Display(1401);
        var fossil = display.Own!.Target!;
        Dialog.InitResearch(display, null);
        Assert.Single(Field.PartList.OfType<GameResearchFossilPiece>(), p => p.FossilId == 1402);
        Assert.IsType<GameResearchFossilPiece>(Field.PartList[Field.FossilCountTotal]);

        // Every part but two small ones owned: this dig buries both and can complete it, so no piece.
        foreach (var part in fossil.PartList) part.IsOwn = part.Pattern is not (BlockPattern.PATTERN_11 or BlockPattern.PATTERN_23);
        foreach (var part in fossil.PartList.Where(p => !p.IsOwn).Skip(2)) part.IsOwn = true;
        Dialog.InitResearch(display, null);
        Assert.Equal(2, Field.GetFossilNotOwnCountTotal());
        Assert.DoesNotContain(Field.PartList, p => p is GameResearchFossilPiece);

        // A complete fossil can yield one again.
        foreach (var part in fossil.PartList) part.IsOwn = true;
        Dialog.InitResearch(display, null);
        Assert.Single(Field.PartList.OfType<GameResearchFossilPiece>());

        // The collection's 1401 complete makes 1402's pieces rarer; that does not outlive it: with
        // nothing owned (another save state in the same run) the first pieces come as at the start.
        var book = DataManager.Instance.Collection.GetById(1401)!.Target!;
        SetOwnAll(book, true);
        foreach (var part in fossil.PartList) part.IsOwn = false;
        Dialog.InitResearch(display, null);
        SetOwnAll(book, false);
        Dialog.InitResearch(display, null);
        Assert.Single(Field.PartList.OfType<GameResearchFossilPiece>(), p => p.FossilId == 1402);
    }

    static void SetOwnAll(FossilData dt, bool own)
    {
        foreach (var part in dt.PartList) part.IsOwn = own;
        dt.UpdateOwnPercent();
    }
}
