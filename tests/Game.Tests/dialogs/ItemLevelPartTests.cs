/// <summary>
/// Checks how ItemMaster.SetLevelPart connects a level panel to an item, giving it the item's data,
/// functions for the present and next value, and a number format. Panel builds a bare panel with a
/// value label, without any dialog around it. Plain items use GameLevelPart, while oil needs a
/// GameLevelToolPart because it shows and levels a machine; a mismatch leaves the panel untouched.
/// </summary>
public sealed class ItemLevelPartTests : IDisposable
{
    readonly GameTestHost host = new();

    /// <summary>
    /// The status is static and one test sets it to FAILED, so it is set afresh for each test.
    /// </summary>
    public ItemLevelPartTests() => DataManager.Status = DataManagerStatus.SUCCESS;

    public void Dispose() => host.Dispose();

    static T Panel<T>() where T : GameLevelPart
    {
        var part = new GameObject("LevelPart").AddComponent<T>();
        part.LevelValue = new GameObject("Value").AddComponent<GameLevelValue>();
        return part;
    }

    /// <summary>
    /// For LIGHT at level 2 the panel shows 200 now and 300 next, written as "+200%". Equal
    /// numbers, as for DRINK, mean that the next level shows no gain.
    /// </summary>
    [Theory]
    [InlineData(ItemId.BUS, 1, 50, 60, "{0}")]
    [InlineData(ItemId.LIGHT, 2, 200, 300, "+{0}%")]
    [InlineData(ItemId.DRINK, 3, 14, 14, "{0}")]
    [InlineData(ItemId.RADAR, 1, 1, 2, "{0}")]
    [InlineData(ItemId.CONTAINER, 1, 0, 0, "×{0}")]
    public void An_item_panel_shows_the_items_value_now_and_after_the_next_level(ItemId item, int level, int value, int next, string format)
    {
        DataManager.Instance.Player.GetItem(item)!.Level.Value = level;
        ItemMaster.SetData(DataManager.Instance.Player.GetItem(item)!, level);
        var part = Panel<GameLevelPart>();
        // Without an item Init reports false; the sources come from SetLevelPart below.
        Assert.False(part.Init());

        ItemMaster.SetLevelPart(item, part);

        Assert.Same(DataManager.Instance.Player.GetItem(item), part.LevelDt);
        Assert.Equal((value, next), (part.OnGetValue!(), part.OnGetNextValue!()));
        Assert.Equal(format, part.LevelValue!.FormatValueString);
    }

    [Fact]
    public void The_oil_panel_shows_the_machine_and_levels_it_with_the_item()
    {
        var oil = DataManager.Instance.Player.GetItem(ItemId.OIL)!;
        var part = Panel<GameLevelToolPart>();
        var effect = new GameObject("Effect");
        part.Eff = effect.AddComponent<ObjectBase>();
        // A dummy format, so that finding "{0}" afterwards proves it was replaced.
        part.LevelValue!.FormatValueString = "x";

        // Passed as the base type, so the machine wiring checked below depends on what the panel
        // is at run time.
        ItemMaster.SetLevelPart(ItemId.OIL, (GameLevelPart)part);

        Assert.Same(oil, part.LevelDt);
        Assert.Equal(ToolId.MACHINE_1, (ToolId)part.ToolDt!.Id);
        Assert.Equal((0, 0), (part.OnGetValue!(), part.OnGetNextValue!()));
        // The machine has three values, read by index, while the single value stays 0. The next
        // level doubles them from 20, 10, 0 to 40, 20, 0.
        Assert.Equal(new[] { 20, 10, 0 }, Enumerable.Range(0, 3).Select(part.OnGetValuePart!));
        Assert.Equal(new[] { 40, 20, 0 }, Enumerable.Range(0, 3).Select(part.OnGetNextValuePart!));
        Assert.False(effect.ActiveSelf);
        Assert.Equal("{0}", part.LevelValue.FormatValueString);

        // Levelling the item takes the machine to level 2, and the present values become those
        // announced as next.
        part.OnUpdate!(oil);
        Assert.Equal(2, part.ToolDt.Level.Value);
        Assert.Equal(new[] { 40, 20, 0 }, Enumerable.Range(0, 3).Select(part.OnGetValuePart!));
    }

    [Fact]
    public void An_oil_panel_that_shows_no_tool_is_left_alone()
    {
        var part = Panel<GameLevelPart>();
        ItemMaster.SetLevelPart(ItemId.OIL, part);
        Assert.Null(part.LevelDt);

        var toolPart = Panel<GameLevelToolPart>();
        ItemMaster.SetLevelPart(ItemId.BUS, toolPart);
        Assert.Null(toolPart.LevelDt);
    }

    [Fact]
    public void A_panel_keeps_its_sources_when_the_save_state_is_not_loaded()
    {
        DataManager.Status = DataManagerStatus.FAILED;
        var part = Panel<GameLevelPart>();
        var dt = DataManager.Instance.Player.GetItem(ItemId.BUS)!;
        // Init reports false, yet the item and both functions are kept and can be called.
        Assert.False(part.Init(dt, () => 1, () => 2));
        Assert.Same(dt, part.LevelDt);
        Assert.Equal(2, part.OnGetNextValue!());
    }
}
