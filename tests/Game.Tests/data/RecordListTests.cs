/// <summary>
/// Checks the lists of records: ControlData, its owning variant OwnControlData with entries that
/// wrap a target, and the LevelData the entries build on. An entry's Id is its position in the
/// list, and that position goes into the save keys and the equipped index, so adding, removing and
/// loading must keep all three in step. Updates travel upwards from target to entry to list, and
/// the list sums up its entries' marks in its own Info. The helpers build a list with or without a
/// default entry, because the two differ in what is equipped once the equipped entry goes.
/// </summary>
public class RecordListTests
{
    // A tool-like list: a default entry made by the constructor, targets rebuilt from their saved ids.
    static OwnControlData<OwnedThing> Tools(bool withDefault = true)
    {
        var list = OwnControlData<OwnedThing>.Create(1, "tool");
        // A save holds just the target's id, so loading needs this callback to make the target
        // object again. It is set before any test calls Load.
        list.OnCreateTarget = id => new OwnedThing(id);
        if (withDefault)
        {
            // The default is also an ordinary entry: the same object sits at index 0 and in
            // Default, which later assertions compare by reference.
            list.Default = OwnData<OwnedThing>.Create(new OwnedThing(1));
            list.Add(list.Default, false, true);
        }
        return list;
    }

    static OwnData<OwnedThing> Own(int targetId) => OwnData<OwnedThing>.Create(new OwnedThing(targetId));

    static OwnControlData<OwnedThing> ThreeTools(bool withDefault)
    {
        // Target ids follow the count at the time of adding: 101 and 102 behind a default with
        // target 1, or 100, 101 and 102 without one.
        var list = Tools(withDefault);
        while (list.List.Count < 3) list.Add(Own(100 + list.List.Count), false, true);
        return list;
    }

    [Fact]
    public void An_owned_list_keys_its_count_its_entries_and_their_targets_by_position()
    {
        using var t = new GameTestHost();
        var tools = ThreeTools(withDefault: true);
        // Changes the target, not the entry; its level is still saved under the entry's key, at
        // position 2.
        tools.List[2].Target!.Level.Value = 7;
        SavedEntries.Clear();

        tools.Save();

        Assert.Equal(new[]
        {
            "tool_1_ListCnt", "tool_1_EquipIdx",
            "tool_1_list_0_TargetId", "tool_1_list_0_Info", "tool_1_list_0_Level",
            "tool_1_list_1_TargetId", "tool_1_list_1_Info", "tool_1_list_1_Level",
            "tool_1_list_2_TargetId", "tool_1_list_2_Info", "tool_1_list_2_Level",
        }, SavedEntries.Keys());
        Assert.Equal("7", EncPlayerPrefs.GetString("tool_1_list_2_Level", ""));
        Assert.Equal("102", EncPlayerPrefs.GetString("tool_1_list_2_TargetId", ""));
    }

    /// <summary>
    /// The key is the record's prefix, then prefix2, then the list's id 2 if IsPrefixId is set. An
    /// empty prefix2 drops out together with its underscore, giving museum_1_2.
    /// </summary>
    [Theory]
    [InlineData("fossil", true, "museum_1_fossil_2")]
    [InlineData("fossil", false, "museum_1_fossil")]
    [InlineData("", true, "museum_1_2")]
    public void A_list_held_by_a_record_is_keyed_under_the_records_prefix(string prefix2, bool isPrefixId, string expected)
    {
        using var t = new GameTestHost();
        var museum = new SampleRecord();
        museum.InitData("museum", Constants.DATA_PASS, 1);
        var list = ControlData<ListChild>.CreateRelation(2, museum, prefix2);
        list.IsPrefixId = isPrefixId;
        list.List.Add(new ListChild(list, 0));
        SavedEntries.Clear();

        list.RelationSave("museum_1");

        Assert.Equal(new[] { expected + "_ListCnt", expected + "_child_0_Count" }, SavedEntries.Keys());
    }

    [Fact]
    public void A_list_held_by_a_record_follows_the_records_renumbering()
    {
        using var t = new GameTestHost();
        var museum = new SampleRecord();
        museum.InitData("museum", Constants.DATA_PASS, 1);
        var fossils = OwnControlData<OwnedThing>.CreateRelation(0, museum, "fossil");
        fossils.Add(Own(1201), false, true);

        // The record is renumbered after the list was made and filled, so a prefix fixed at
        // creation would still say museum_1.
        museum.Id = 4;
        SavedEntries.Clear();
        fossils.RelationSave("museum_4");

        Assert.All(SavedEntries.Keys(), k => Assert.StartsWith("museum_4_fossil_0_", k));
    }

    [Fact]
    public void Loading_a_saved_count_of_3_reloads_the_default_entry_and_appends_two_with_their_targets()
    {
        using var t = new GameTestHost();
        DataManager.Instance.IsPrefsSave = true;
        var saved = ThreeTools(withDefault: true);
        // Distinct values on entries 1 and 2 show that each target is loaded from its own
        // position.
        saved.List[1].Target!.Level.Value = 4;
        saved.List[2].Target!.Info.Type = InformationType.UPDATE;
        saved.SetEquip(saved.List[2]);
        saved.Save();

        var tools = Tools(withDefault: true);
        // Kept to prove that loading fills the existing default entry in place; only the two
        // entries beyond it are appended.
        var defaultEntry = tools.List[0];
        tools.Load();

        Assert.Equal(3, tools.ListCnt);
        Assert.Same(defaultEntry, tools.List[0]);
        Assert.Equal(new[] { 0, 1, 2 }, tools.List.Select(e => e.Id));
        Assert.Equal(new[] { 1, 101, 102 }, tools.List.Select(e => e.Target!.Id));
        Assert.All(tools.List, e => Assert.Same(tools, e.Parent));
        Assert.Equal(4, tools.List[1].Target!.Level.Value);
        // The mark was set on the target before saving and is read here from the entry, which
        // answers with its target's mark.
        Assert.Equal(InformationType.UPDATE, tools.List[2].Info.Type);
        Assert.Same(tools.List[2], tools.GetEquip());
    }

    [Fact]
    public void An_old_installations_list_file_makes_its_entries_and_targets_too()
    {
        using var t = new GameTestHost();
        var tools = Tools(withDefault: true);
        // The writer must be disposed before Load opens the same file. Entry 0 needs a target id
        // as well, since it stands for the default.
        using (var w = SaveFileWriter.Open(tools.GetFileSetting()))
        {
            w.Write("tool_1_ListCnt", 2);
            w.Write("tool_1_EquipIdx", 1);
            w.Write("tool_1_list_0_TargetId", 1);
            w.Write("tool_1_list_1_TargetId", 301);
            w.Write("tool_1_list_1_Level", 9);
        }

        tools.Load();

        Assert.Equal(new[] { 1, 301 }, tools.List.Select(e => e.Target!.Id));
        Assert.Equal(9, tools.GetEquip()!.Target!.Level.Value);
    }

    [Fact]
    public void Loading_twice_into_one_list_keeps_every_entry_hooked_to_the_list()
    {
        using var t = new GameTestHost();
        DataManager.Instance.IsPrefsSave = true;
        ThreeTools(withDefault: true).Save();
        var tools = Tools(withDefault: true);
        int listUpdates = 0;
        tools.OnUpdate += _ => listUpdates++;
        int badgeUpdates = 0;

        tools.Load();
        // Attached between the two loads, so it is still called later only if the second Load
        // keeps the entry object and replaces just its target.
        tools.List[1].OnUpdate += _ => badgeUpdates++;
        var firstTarget = tools.List[1].Target!;
        tools.Load();

        Assert.Equal(3, tools.List.Count);
        var target = tools.List[1].Target!;
        Assert.NotSame(firstTarget, target);
        target.Info.Type = InformationType.UPDATE;
        // Clears the marks, so that the ERROR checked below must come from the update that
        // follows. The list counter is reset after this, not before, so calls made by loading or
        // clearing do not count.
        tools.ClearInfo(false);
        listUpdates = 0;
        target.OnUpdate(target);
        // Exactly one call shows that the second Load did not hook the entry to the list twice.
        Assert.Equal(1, listUpdates);
        // This counter was never reset, so the second Load and the clearing reached the handler
        // zero times.
        Assert.Equal(1, badgeUpdates);
        Assert.Equal(InformationType.ERROR, tools.Info.Type);

        // The replaced target must be cut off from its entry; otherwise this call would raise the
        // list's count to 2.
        firstTarget.OnUpdate(firstTarget);
        Assert.Equal(1, listUpdates);
    }

    [Fact]
    public void Removing_the_second_of_three_renumbers_the_last_and_the_equipped_index_follows_it()
    {
        using var t = new GameTestHost();
        var tools = ThreeTools(withDefault: true);
        var last = tools.List[2];
        tools.SetEquip(last);
        Assert.True(last.IsEquip);

        // Sell takes the entry out of the list itself. The last one moves from 2 to 1, and the
        // equipped index must move with it or it would point past the end.
        Assert.True(tools.List[1].Sell());

        Assert.Equal(1, last.Id);
        Assert.Equal(1, tools.EquipIdx.Value);
        Assert.Same(last, tools.GetEquip());
        Assert.Null(last.GetNext());
        Assert.Same(tools.List[0], last.GetPrev());
    }

    [Fact]
    public void Removing_the_equipped_entry_falls_back_to_the_default()
    {
        using var t = new GameTestHost();
        var tools = ThreeTools(withDefault: true);
        tools.SetEquip(tools.List[2]);

        tools.Remove(tools.List[2], true);

        Assert.Same(tools.Default, tools.GetEquip());
        Assert.Equal(0, tools.EquipIdx.Value);
    }

    /// <summary>
    /// With no default to fall back on, the first remaining entry is equipped. Selling entry 1 of 0
    /// to 2 therefore sets the index to 0, and selling the last one sets it to -1, for which
    /// GetEquip returns null.
    /// </summary>
    [Fact]
    public void A_list_without_a_default_survives_selling_its_equipped_entry()
    {
        using var t = new GameTestHost();
        var fossils = ThreeTools(withDefault: false);
        fossils.SetEquip(fossils.List[1]);

        Assert.True(fossils.List[1].Sell());
        Assert.Equal(new[] { 0, 1 }, fossils.List.Select(e => e.Id));
        Assert.Equal(0, fossils.EquipIdx.Value);

        // Repeating index 0 is deliberate: each sale shifts the next entry into that place.
        fossils.List[0].Sell();
        fossils.List[0].Sell();
        Assert.Empty(fossils.List);
        Assert.Equal(-1, fossils.EquipIdx.Value);
        Assert.Null(fossils.GetEquip());
    }

    [Fact]
    public void Equipping_nothing_equips_the_default()
    {
        using var t = new GameTestHost();
        var tools = ThreeTools(withDefault: true);
        tools.SetEquip(tools.List[2]);

        tools.SetEquip(null);

        Assert.Same(tools.Default, tools.GetEquip());
    }

    [Fact]
    public void A_list_holding_more_than_its_limit_shows_an_error_whatever_its_entries_show()
    {
        using var t = new GameTestHost();
        var tools = ThreeTools(withDefault: true);
        // All marks are reset first, because added entries start as NEW and would blur which mark
        // the list takes over.
        foreach (var e in tools.List) e.Info.Type = InformationType.NONE;
        tools.List[1].Info.Type = InformationType.UPDATE;

        tools.UpdateInfo();
        Assert.Equal(InformationType.ERROR, tools.Info.Type);

        // Raising the limit refreshes the mark at once, without a call to UpdateInfo. The three
        // entries now fit, so the strongest mark among them shows through.
        tools.AddLimitCount(3);
        Assert.Equal(InformationType.UPDATE, tools.Info.Type);

        // ERROR on one entry outranks the UPDATE on another, even with the count inside the limit.
        tools.List[2].Info.Type = InformationType.ERROR;
        tools.UpdateInfo();
        Assert.Equal(InformationType.ERROR, tools.Info.Type);
    }

    [Fact]
    public void An_empty_list_shows_nothing_is_not_released_and_saves_a_count_of_0()
    {
        using var t = new GameTestHost();
        var list = ControlData<ListChild>.Create(1, "cll");

        list.UpdateInfo();
        list.Save();

        Assert.Equal(InformationType.NONE, list.Info.Type);
        Assert.False(list.IsRelease);
        Assert.Equal("0", EncPlayerPrefs.GetString("cll_1_ListCnt", ""));
    }

    [Fact]
    public void Clearing_the_marks_clears_the_entries_and_tells_the_list_once()
    {
        using var t = new GameTestHost();
        var tools = ThreeTools(withDefault: true);
        // Without room for all three entries the list would show ERROR, not the NEW expected
        // below.
        tools.AddLimitCount(3);
        int updates = 0;
        tools.OnUpdate += _ => updates++;
        Assert.Equal(InformationType.NEW, tools.Info.Type);

        // With true, clearing depends on IsClear: it does nothing and returns false while the
        // entries' marks are not flagged, and succeeds once they are. The single update covers
        // both calls.
        Assert.False(tools.ClearInfo(true));
        foreach (var e in tools.List) e.Info.IsClear = true;
        Assert.True(tools.ClearInfo(true));

        Assert.All(tools.List, e => Assert.Equal(InformationType.NONE, e.Info.Type));
        Assert.Equal(InformationType.NONE, tools.Info.Type);
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// The first flag of Add decides whether the target joins the collection, so 1305 stays out.
    /// The collection is ordered by target id and numbered by position: adding 1402, 1201 and 1402
    /// again leaves 1201 as 0 and 1402 as 1.
    /// </summary>
    [Fact]
    public void An_added_entry_is_marked_new_tells_the_list_and_joins_the_collection_once()
    {
        using var t = new GameTestHost();
        var fossils = Tools(withDefault: false);
        fossils.Collection = CollectionControlData.Create(1);
        var updates = new List<Data>();
        fossils.OnUpdate += updates.Add;

        fossils.Add(Own(1402), true, true);
        fossils.Add(Own(1201), true, true);
        fossils.Add(Own(1402), true, true);
        fossils.Add(Own(1305), false, true);

        Assert.Equal(new[] { 1201, 1402 }, fossils.Collection.List.Select(c => c.TargetId));
        Assert.Equal(new[] { 0, 1 }, fossils.Collection.List.Select(c => c.Id));
        Assert.All(fossils.List, e => Assert.Equal(InformationType.NEW, e.Info.Type));
        Assert.Equal(4, updates.Count);
        Assert.All(updates, d => Assert.Same(fossils, d));
        // The two lookups return different things: GetByTargetId gives the target, GetByTarget the
        // entry that holds it.
        Assert.Same(fossils.List[1].Target, fossils.GetByTargetId(1201));
        Assert.Same(fossils.List[3], fossils.GetByTarget(fossils.List[3].Target!));
    }

    /// <summary>
    /// An empty list counts as not released, and so does one whose only entry has an unreleased
    /// target; the flag is read live, without an update call.
    /// </summary>
    [Fact]
    public void An_entry_answers_for_its_targets_release()
    {
        using var t = new GameTestHost();
        var fossils = Tools(withDefault: false);
        Assert.False(fossils.IsRelease);
        var own = Own(1);
        own.Target!.Released = false;
        fossils.Add(own, false, true);
        Assert.False(fossils.IsRelease);

        own.Target.Released = true;
        Assert.True(fossils.IsRelease);
    }

    /// <summary>
    /// Next is built on first use and then kept, so two reads give the same object. Changing the
    /// level makes it stale and the next read builds another; at Level.Max it is null.
    /// </summary>
    [Fact]
    public void The_next_level_is_made_on_demand_and_again_after_a_level_change()
    {
        var lv = LevelData.Create(1);
        lv.Level.Max = 3;

        var next = lv.Next!;
        Assert.Equal((2, 3), (next.Level.Value, next.Level.Max));
        Assert.Same(next, lv.Next);

        lv.Level.Value = 2;
        Assert.Equal(3, lv.Next!.Level.Value);
        Assert.NotSame(next, lv.Next);

        lv.Level.Value = 3;
        Assert.Null(lv.Next);
        Assert.False(lv.IsNext);
    }

    [Fact]
    public void A_level_record_without_levels_is_not_released_and_copies_a_price()
    {
        var lv = LevelData.Create(0);
        Assert.True(lv.IsRelease);
        // Level 0 is released as long as higher levels exist; a maximum of 0 is what turns the
        // record off.
        lv.Level.Max = 0;
        Assert.False(lv.IsRelease);
        Assert.Equal(0, lv.Level.Value);

        var other = LevelData.Create(2);
        other.TargetAmount = AmountEntity.CreateGem(40);
        lv.SetData(other);
        Assert.Equal((AmountType.GEM, 40), (lv.TargetAmount.Type, lv.TargetAmount.Amount));
        // Records created after the copy still start at 0 gold, so the gem price did not leak into
        // a shared default.
        Assert.Equal((AmountType.GOLD, 0), (LevelData.Create(1).TargetAmount.Type, LevelData.Create(1).TargetAmount.Amount));
    }
}
