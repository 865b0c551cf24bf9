/// <summary>The map's points start a dig only for the display the map was opened for, and only while it is open to choose.</summary>
public sealed class MapPointTapTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;

    // Found by the random player: the map opened for an empty display, then browsed from the main
    // screen; while it closed, its points could be tapped again, and one started a dig of another
    // stand's fossil for the display of the earlier opening.
    [Fact]
    public void A_point_tapped_while_the_browsed_map_closes_starts_no_dig()
    {
        f.StartRevealed(dm =>
        {
            dm.Save(DataType.BASE);
            dm.Load(DataType.BASE);
            GameDialogs.GrownWithLights(dm);
            GameDialogs.Empty(dm);
        });
        var map = Reference.MapDialog!;
        map.Show(MainScreenFixture.Dm.Museum.Current!.GetDisplay(101), true);
        f.Host.StepFor(1.5f);
        Assert.NotNull(map.Data);
        f.T.PressBack();
        f.Host.StepFor(1.5f);
        MainScreenFixture.Ui.OnTapMap();
        f.Host.StepFor(2f);
        Assert.True(map.Visible);

        // While the map closes, past the moment its pages are reset for the next opening.
        f.T.Tap(map.GetComponentsInChildren<WorldButton>().Single(b => b.GameObject.Name == "CloseBtn"));
        f.Host.StepFor(0.35f);
        Assert.True(map.Visible);
        foreach (var point in map.GetComponentsInChildren<GameMapPoint>())
            if (PlayerInput.CanTap(point)) f.T.Tap(point);
        f.Host.StepFor(2f);

        Assert.Null(Reference.GetDigDialog(false));
        Assert.Null(Reference.ResearchDialog is { Visible: true } ? Reference.ResearchDialog : null);
        Assert.DoesNotContain(f.T.Log.Lines, l => l.Level >= LogLevel.Error);
    }
}
