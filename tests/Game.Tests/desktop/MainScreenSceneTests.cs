/*
 * Loads the main screen scene on a test host and checks the controls it ends up showing, then the
 * status dialog that the scene opens by itself. The checks follow the scene's timeline, at 6.5,
 * 9.5 and 13 seconds after loading, so changing one wait shifts all the later ones.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class MainScreenSceneTests : IDisposable
{
    readonly GameTestHost t = new();

    public MainScreenSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        MainScreenScene.Register();
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_scene_shows_every_piece_of_the_main_screen_of_a_museum_some_way_in()
    {
        t.Host.LoadSceneNow(MainScreenScene.Name);
        t.Host.StepFor(6.5f);

        var ui = GameReference.Instance!.UI!;
        // The scene loaded above is no longer the active one by now: it has handed over to the
        // game scene.
        Assert.Equal(GameSceneBuilder.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(MoneyGaugeStatus.EXPAND2, ui.MoneyGauge.Status);
        Assert.True(ui.ItemInfo.GameObject.ActiveInHierarchy);
        Assert.True(ui._floorRightBtn.GameObject.ActiveInHierarchy);
        Assert.True(ui._floorLeftBtn.GameObject.ActiveInHierarchy);
        Assert.True(ui._floorUpBtn.BtnControllable);
        Assert.True(ui._museumMap.GameObject.ActiveInHierarchy);
        Assert.True(ui._itemBtn.GameObject.ActiveInHierarchy);
        Assert.Equal(0.6f, ui._floorRightBtn.Alpha, 3);
        // The museum shown must not be written out as saved preferences.
        Assert.False(File.Exists(Path.Combine(t.Host.DataPath, PreferenceStore.FileName)));

        // The status dialog and its robots' tab come at taps on their buttons.
        t.Host.StepFor(3f);
        Assert.True(GameReference.Instance!.GetMuseumStatusDialog(false) is { Visible: true });
        t.Host.StepFor(3.5f);
        // The tab's state shows that the second tap, on the robots' button, arrived.
        Assert.Equal(TabButtonState.FRONT, GameReference.Instance!.GetMuseumStatusDialog(false)!._cleanerBtn!.State);
        Assert.DoesNotContain(t.Log.Messages, m => m.StartsWith("Sandbox:", StringComparison.Ordinal));
    }
}
