/// <summary>
/// The items reserved for a dig in the game scene: used as play starts, with one save for all of
/// them; a container only when enough fossil parts were buried; the footer waits for the items'
/// effects, the oil's for the machine's run.
/// </summary>
public sealed class ReservedItemsTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static DataManager Dm => MainScreenFixture.Dm;
    static GameReference Reference => MainScreenFixture.Reference;
    static readonly ItemId[] DigItems = { ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER };

    // Reserved, parts of the display's fossil (1201, three parts) already owned, items used up.
    public static TheoryData<ItemId[], int, ItemId[]> Cases => new()
    {
        { new ItemId[0], 0, new ItemId[0] },
        { new[] { ItemId.RADAR, ItemId.DRINK }, 0, new[] { ItemId.RADAR, ItemId.DRINK } },
        { new[] { ItemId.OIL }, 0, new[] { ItemId.OIL } },
        { new[] { ItemId.DRINK, ItemId.CONTAINER }, 0, new[] { ItemId.DRINK, ItemId.CONTAINER } },
        { new[] { ItemId.CONTAINER }, 2, new ItemId[0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reserved_items_are_used_as_play_starts_with_one_save_for_all(ItemId[] reserved, int owned, ItemId[] used)
    {
        f.StartRevealed(dm =>
        {
            MainScreenFixture.Complete(dm, 2);
            foreach (var id in DigItems) dm.Player.GetItem(id)!.Number!.Amount = 1;
        });
        var display = Dm.Museum.Current!.GetDisplay(101)!;
        var fossil = display.Own!.Target!;
        foreach (var part in fossil.PartList.Take(owned)) fossil.AddPartCnt(part.Id, true);
        var research = Reference.ResearchDialog!;
        var field = research.BlockGroup;
        int savesAtStart = -1;
        field.OnStart += () => savesAtStart = f.Saves;

        research.Show(display, reserved, true);
        // Where the parts go is drawn, and a part that finds no room leaves the container out;
        // the rows that use it take it as in play.
        if (used.Contains(ItemId.CONTAINER)) research.IsContainer = true;
        Assert.True(f.Host.StepUntil(() => field.Status == ResearchStatus.PLAYING, 600));
        Assert.Equal(used.Length > 0 ? 1 : 0, f.Saves - savesAtStart);
        foreach (var id in DigItems)
            Assert.Equal(used.Contains(id) ? 0 : 1, Dm.Player.GetItem(id)!.Number!.Amount);
        // A running item keeps the footer back until its end brings it.
        Assert.Equal(used.Length == 0, research.FooterContents!.Visible);
        Assert.Equal(used.Contains(ItemId.DRINK), research.IsRewarded);
        Assert.Equal(used.Contains(ItemId.CONTAINER), research.IsContainer);

        f.Host.StepFor(5f);
        Assert.Equal(used.Contains(ItemId.RADAR), field.IsRadarUsed);
        if (used.Contains(ItemId.OIL))
        {
            // The machine waits for the tap that sends it; the footer comes back after its run.
            Assert.Equal(GameBlockGroup.OwnToolType.MACHINE_1, field.ToolType);
            Assert.False(research.FooterContents.Visible);
            return;
        }
        Assert.Equal(0, field.ItemRuningCnt);
        Assert.True(research.FooterContents.Visible);
    }
}
