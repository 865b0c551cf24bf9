/// <summary>The hidden debug panel, opened by the settings' tap sequence: what each of its buttons does.</summary>
public sealed class DebugPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each theory row, so each button is tried on a
    /// fresh scene.
    /// </summary>
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;
    static DataManager Dm => MainScreenFixture.Dm;

    /// <summary>
    /// Inactive buttons are searched too, and Single throws if the name is missing or appears twice
    /// under the root.
    /// </summary>
    static WorldButton Button(Component root, string name) =>
        root.GetComponentsInChildren<WorldButton>(true).Single(b => b.GameObject.Name == name);

    // The settings from the tab bar, then the sequence tapped on its title ("0") and version ("1").
    DebugUI OpenPanel()
    {
        var ui = f.StartRevealed();
        f.T.Tap(Button(ui, "Config"));
        f.Host.StepFor(1f);
        // Passing false fetches the dialog the tap has already opened.
        var settings = Reference.GetConfigDialog(false)!;
        var taps = settings.GetComponentsInChildren<TapArea>().ToDictionary(t => t.Value);
        // Each character becomes the number that keys its tap area: '1' - '0' is 1, so the area
        // whose Value is 1 is tapped.
        foreach (char digit in settings.DebugStr) f.T.Tap(taps[digit - '0']);
        var panel = Reference.DebugUI!;
        Assert.True(panel.GameObject.ActiveSelf);
        return panel;
    }

    /// <summary>
    /// The second value names the one effect a button may have. A "nothing" row matches none of the
    /// test's comparisons, so it demands that everything checked stays as it was.
    /// </summary>
    public static TheoryData<string, string> Buttons => new()
    {
        { "+100000 GOLD", "gold" },
        { "+10 GEMS", "gems" },
        { "REVIEW", "review" },
        { "PAUSE MUSEUM", "pause" },
        { "DIALOG RELEASE", "removed" },
        { "DEBUG TILE", "tile" },
        { "ADS", "nothing" },
        { "ANALYTICS", "nothing" },
        { "CLOUD SIGN OUT", "nothing" },
        { "CLOUD LIST", "nothing" },
        { "CLOUD REMOVE", "nothing" },
        { "CLOUD LOAD", "nothing" },
        { "CLOSE", "closed" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_runs_its_test(string label, string effect)
    {
        var panel = OpenPanel();
        long gold = Dm.GoldAmount.Amount, gems = Dm.GemAmount.Amount;
        // Errors already logged while opening the panel are counted first, so only those the
        // button adds matter.
        int errors = f.T.Log.Lines.Count(e => e.Level == LogLevel.Error);

        f.T.Tap(Button(panel, label));
        f.Host.StepFor(1f);

        // Every row runs all the checks below: "gold" expects 100000 more gold but unchanged gems,
        // and no review, pause or tile change.
        Assert.Equal(effect == "gold" ? gold + 100000 : gold, Dm.GoldAmount.Amount);
        Assert.Equal(effect == "gems" ? gems + 10 : gems, Dm.GemAmount.Amount);
        Assert.Equal(effect == "review", Reference.GetReviewDialog(false) is { Visible: true });
        Assert.Equal(effect == "pause", Reference.Game!.IsPauseMuseum);
        Assert.Equal(effect == "tile", MainScreenFixture.Museum.Current!.IsDebugTile);
        Assert.Equal(effect == "removed", f.T.Log.Messages.Contains("この機能は削除しました。"));
        // The removed feature must log exactly one error, and the other buttons none.
        Assert.Equal(effect == "removed" ? errors + 1 : errors, f.T.Log.Lines.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(effect != "closed", panel.GameObject.ActiveSelf);
    }
}
