/// <summary>
/// Checks the list of owned tools and the level rules of a single tool. ToolControlData holds
/// entries whose Target is a ToolData, and adding, equipping, saving and loading go through those
/// entries. ToolData.Create(id, level) makes a tool on its own, whose pattern, price and icon
/// follow from its id and level. xUnit builds a new instance of the class for each test, so each
/// gets its own host and disposes it afterwards.
/// </summary>
public sealed class ToolDataTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fresh_list_holds_only_the_default_pick_and_equips_it()
    {
        var tools = ToolControlData.Create(1, "tool");
        var only = Assert.Single(tools.List);
        Assert.Equal(1, only.Target!.Id);
        Assert.Equal(0, only.Target.Level.Value);
        Assert.True(tools.IsSale);
        Assert.Same(tools.Default, tools.GetEquip());
    }

    [Fact]
    public void The_default_pick_and_tool_101_are_the_same_tool()
    {
        var tools = ToolControlData.Create(1, "tool");
        Assert.Same(tools.Default, tools.GetById(101));
        Assert.Same(tools.Default, tools.Add(101, false));
        Assert.Single(tools.List);

        // Swaps the ids round: the entry now holds 101 and is looked up by 1, so the match has to
        // work in both directions.
        tools.Default!.Target = ToolData.Create(101, 3);
        Assert.Same(tools.Default, tools.GetById(1));
    }

    [Fact]
    public void A_tool_is_never_added_twice_and_takes_the_owned_tools_level_maximum()
    {
        var tools = ToolControlData.Create(1, "tool");
        // The maximum is set before the tool is added, so the new entry has to take it over from
        // the list.
        tools.SetLevelMax(20);
        var first = tools.Add(201, false);
        Assert.False(tools.IsSale);
        Assert.Same(first, tools.Add(201, false));
        Assert.Equal(2, tools.List.Count);
        Assert.Equal(InformationType.NEW, first.Target!.Info.Type);
        Assert.Equal(20, first.Target.Level.Max);
        Assert.Equal(0, first.Target.Level.Value);
    }

    /// <summary>
    /// Levels 1 to 10 share icon 1 and 11 to 20 share icon 2, so the step comes after a full ten
    /// and not on it. Levels 0 and below also get icon 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    [InlineData(24, 3)]
    public void Icons_step_every_ten_levels(int level, int icon) => Assert.Equal(icon, ToolData.Create(101, level).IconId);

    [Fact]
    public void Levels_stop_at_24_for_tools_and_3_for_machines()
    {
        // Next is null at the top level, so callers have to test it before use.
        Assert.Equal(24, ToolData.Create(101, 23).Next!.Level.Value);
        Assert.Null(ToolData.Create(101, 24).Next);
        Assert.Null(ToolData.Create(10001, 3).Next);
        Assert.True(ToolData.Create(10001, 0).IsItem);
        Assert.False(ToolData.Create(501, 0).IsItem);
    }

    [Fact]
    public void Taking_over_the_next_level_copies_its_pattern_and_price()
    {
        var tool = ToolData.Create(201, 2);
        var next = tool.Next!;
        tool.SetData(next);
        Assert.Equal("C=17", Pattern.Text(tool.Direction));
        Assert.Equal(next.TargetAmount, tool.TargetAmount);
        Assert.Equal(new[] { 17, 0, 0 }, tool.ImgPatternDamageList);
        // The numbers are copied into the tool's own list; with a shared one, a change to either
        // tool would show in the other.
        Assert.NotSame(next.ImgPatternDamageList, tool.ImgPatternDamageList);
    }

    [Fact]
    public void Owned_tools_save_their_level_and_mark_and_reload_their_pattern()
    {
        var tools = ToolControlData.Create(1, "tool");
        var own = tools.Add(202, false);
        own.Target!.Level.Value = 6;
        own.Target.IsFavorite = true;
        tools.SetEquip(own);
        DataManager.Instance.IsPrefsSave = true;
        SavedEntries.Clear();
        tools.Save();

        // Pattern and price have no keys, so the load has to work them out again from id 202 and
        // level 6. Entry 0 is the default pick and entry 1 the added tool, which EquipIdx has to
        // find again.
        Assert.Equal(new[]
        {
            "tool_1_ListCnt", "tool_1_EquipIdx",
            "tool_1_list_0_TargetId", "tool_1_list_0_Info", "tool_1_list_0_Level", "tool_1_list_0_IsFavorite",
            "tool_1_list_1_TargetId", "tool_1_list_1_Info", "tool_1_list_1_Level", "tool_1_list_1_IsFavorite",
        }, SavedEntries.Keys());

        var loaded = ToolControlData.Create(1, "tool");
        loaded.Load();
        Assert.Equal(2, loaded.List.Count);
        var tool = loaded.GetEquip()!.Target!;
        Assert.Equal(202, tool.Id);
        Assert.Equal(6, tool.Level.Value);
        Assert.True(tool.IsFavorite);
        Assert.Equal("BL=5 BR=5 C=9 TL=5 TR=5", Pattern.Text(tool.Direction));
        Assert.Equal(3200, tool.TargetAmount.Amount);
    }
}
