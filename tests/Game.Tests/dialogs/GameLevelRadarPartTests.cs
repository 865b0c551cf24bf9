/// <summary>
/// Checks the radar upgrade row, which sets the present level's reach picture beside the next one
/// and is priced in gems. NewRow works in order: the level on the player's record, the ItemMaster
/// data for it, the row, SetLevelPart, then UpdateView. A level-up changes the data at the tap,
/// then slides the next picture over the present one before both move on a level.
/// </summary>
public sealed class GameLevelRadarPartTests : IDisposable
{
    readonly LevelFixture f = new();
    /// <summary>
    /// Initialisers run in written order, so the fixture exists before the player's record is read.
    /// </summary>
    readonly ItemData radar = DataManager.Instance.Player.GetItem(ItemId.RADAR)!;

    public void Dispose() => f.Dispose();

    GameLevelRadarPart NewRow(int level)
    {
        radar.Level.Value = level;
        ItemMaster.SetData(radar, level);
        var row = GameLevelRadarPart.Build(new GameObject("List").Transform, "Radar", "UI", 0);
        ItemMaster.SetLevelPart(ItemId.RADAR, row);
        row.UpdateView(false);
        return row;
    }

    static string? Reach(ObjectRenderer rdr) => rdr.Renderer!.Sprite?.Name;

    [Fact]
    public void The_next_levels_reach_blinks_beside_the_present_one()
    {
        var row = NewRow(1);
        Assert.Equal((LevelArt.RadarReach(1), LevelArt.RadarReach(2)), (Reach(row.PatternRdr!), Reach(row.PatternNextRdr!)));
        Assert.True(row.ArrowRdr!.GameObject.ActiveSelf);
        var next = row.PatternNextRdr!.Renderer!;
        var seen = new List<float>();
        // Sampled at 0.9, 1.1, 2.1 and 3.1 s: the next picture starts shown and switches once a
        // second.
        foreach (float t in new[] { 0.9f, 0.2f, 1f, 1f })
        {
            f.Host.StepFor(t);
            seen.Add(next.Color.A);
        }
        Assert.Equal(new[] { 1f, 0f, 1f, 0f }, seen);
    }

    [Fact]
    public void At_the_last_level_only_the_present_reach_shows()
    {
        var row = NewRow(3);
        Assert.Equal(LevelArt.RadarReach(3), Reach(row.PatternRdr!));
        Assert.False(row.ArrowRdr!.GameObject.ActiveSelf);
        Assert.False(row.PatternNextRdr!.GameObject.ActiveSelf);
        Assert.Equal(("---", false), (row.MoneyButton!.PriceText!.Text, row.MoneyButton.BtnEnable));
    }

    [Fact]
    public void A_level_up_slides_the_next_reach_over_and_takes_no_taps_while_it_slides()
    {
        LevelFixture.Gems(500);
        var row = NewRow(1);
        f.Tap(row.MoneyButton!);
        Assert.Equal((2, 470L, 1), (radar.Level.Value, DataManager.Instance.GemAmount.Amount, f.Saves()));

        f.Host.StepFor(0.3f);
        // The next picture already covers the present one at x 0, but the slide is not over, so
        // the following tap must cost nothing.
        Assert.Equal(0f, row.PatternNextRdr!.Transform.LocalPosition.X, 2);
        f.Tap(row.MoneyButton!);
        Assert.Equal((2, 470L), (radar.Level.Value, DataManager.Instance.GemAmount.Amount));

        f.Host.StepFor(0.6f);
        Assert.Equal((LevelArt.RadarReach(2), LevelArt.RadarReach(3)), (Reach(row.PatternRdr!), Reach(row.PatternNextRdr)));
        // After the slide the next picture is back at its own place, x 44, and fully visible.
        Assert.Equal((44f, 1f), (row.PatternNextRdr.Transform.LocalPosition.X, row.PatternNextRdr.Renderer!.Color.A));
        Assert.True(row.MoneyButton!.BtnControllable);
        f.Tap(row.MoneyButton);
        Assert.Equal((3, 350L), (radar.Level.Value, DataManager.Instance.GemAmount.Amount));
    }
}
