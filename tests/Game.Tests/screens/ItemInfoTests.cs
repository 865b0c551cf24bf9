/// <summary>
/// Checks the panel that shows how long the light item still burns: its text, its slide in and out,
/// and when it stays hidden. Each test starts the game scene through MainScreenFixture, puts the
/// light's state straight into the player data, lets the host step simulated time and reads the
/// panel back. Info and Player go through the fixture's singletons, and the start replaces the
/// DataManager instance, so they must be used only after StartRevealed.
/// </summary>
public sealed class ItemInfoTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameItemInfo Info => MainScreenFixture.Ui.ItemInfo;
    static PlayerData Player => MainScreenFixture.Dm.Player;

    // The light item starts as the light item button starts it: seconds set, one light used.
    static void StartLight(float seconds)
    {
        Player.LightSecLeft.Value = seconds;
        Player.LightDispId.Value = 101;
        // One is added first so that Use has one to spend even when the player owns none.
        Player.GetItem(ItemId.LIGHT)!.Number!.Add(1, false);
        Player.GetItem(ItemId.LIGHT)!.Number!.Use(1);
    }

    [Theory]
    [InlineData(59.2f, "1:00")]
    [InlineData(0.4f, "0:01")]
    [InlineData(125f, "2:05")]
    [InlineData(0f, "0:00")]
    [InlineData(-1f, "0:00")]
    public void The_time_left_shows_as_minutes_and_seconds_rounded_up(float seconds, string shown)
    {
        f.StartRevealed();
        Player.LightSecLeft.Value = seconds;

        // Called directly, with no frame between, so the countdown cannot change the seconds
        // before the text is read.
        Info.UpdateLightInfo();

        Assert.Equal(shown, Info._lightSecTxt.Text);
    }

    [Fact]
    public void A_running_light_slides_the_panel_in_ticks_and_slides_it_away_after_the_end()
    {
        f.StartRevealed();
        Assert.False(Info.GameObject.ActiveSelf);

        StartLight(2.5f);
        f.Host.StepFor(0.7f);
        Assert.True(Info.GameObject.ActiveSelf);
        Assert.Equal(-5f, Info.Transform.LocalPosition.Y, 3);
        // About 1.8 of the 2.5 s are left, which rounds up to 2.
        Assert.Equal("0:02", Info._lightSecTxt.Text);

        // The museum counts the light down; the panel shows the end, then goes 0.7 s later.
        f.Host.StepFor(2.1f);
        // 2.8 s have passed, 0.3 s beyond the end, so the panel still waits; at 4.2 s the wait and
        // the slide are over.
        Assert.Equal("0:00", Info._lightSecTxt.Text);
        Assert.True(Info.GameObject.ActiveSelf);
        f.Host.StepFor(1.4f);
        Assert.False(Info.GameObject.ActiveSelf);
        Assert.Equal(100f, Info.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_light_burning_at_the_start_shows_once_the_header_comes_in()
    {
        f.StartRevealed(dm =>
        {
            dm.Player.LightSecLeft.Value = 100f;
            dm.Player.LightDispId.Value = 101;
        });

        Assert.True(Info.GameObject.ActiveSelf);
        Assert.Equal(-5f, Info.Transform.LocalPosition.Y, 3);
        // 1:39 is 99 s: between 1 and 2 of the 100 s had burned when the text was last drawn.
        Assert.Equal("1:39", Info._lightSecTxt.Text);
    }

    [Fact]
    public void A_light_started_while_the_header_is_hidden_shows_once_the_tab_bar_comes_back()
    {
        var ui = f.StartRevealed();
        var config = MainScreenFixture.Reference.GetConfigDialog(true)!;
        config.Show(false);
        ui.HideHeader(false);
        ui.HideTab(false);

        StartLight(60f);
        f.Host.StepFor(0.3f);
        Assert.False(Info.GameObject.ActiveSelf);

        ui.ShowHeader(false);
        // No call shows the tab bar here; closing the dialog brings it back, and the panel with
        // it.
        config.Hide(false);
        f.Host.StepFor(0.6f);
        Assert.True(Info.GameObject.ActiveSelf);
        Assert.Equal(-5f, Info.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Without_its_own_control_the_panel_neither_slides_nor_resizes_but_its_time_runs()
    {
        f.StartRevealed();
        Info.ControlEnable = false;
        f.Host.StepFor(0.6f);
        // A size set by hand, so that any resize by the panel would show.
        Info.Renderer!.Size = new Vector2(62f, 43f);

        StartLight(90f);
        f.Host.StepFor(0.8f);

        Assert.False(Info.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(62f, 43f), Info.Renderer!.Size);
        Assert.Equal("1:30", Info._lightSecTxt.Text);
    }
}
