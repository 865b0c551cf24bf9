/*
 * Loads the gallery of interface controls on a test host and works them with simulated taps, drags
 * and the back key. Controls are found by object name and turned into screen points through the
 * main camera, so input goes through the host as a finger's would. The static back-button list
 * shows whether a dialog is open, and Dispose empties it so that no entry reaches the next test.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class GallerySceneTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly string language = Localization.CurrentLanguage;

    public GallerySceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        GalleryScene.Register();
        t.Host.LoadSceneNow(GalleryScene.Name);
        t.Host.Step();
    }

    public void Dispose()
    {
        GameDialog.BackBtnList.Clear();
        Localization.CurrentLanguage = language;
        t.Dispose();
    }

    static Vector2 ScreenOf(Component c)
    {
        var p = Camera.Main!.WorldToScreenPoint(c.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Single throws on no match and on two, so a control's name must be unique among components of
    /// its type.
    /// </summary>
    static T Named<T>(string name) where T : Component => EngineObject.FindObjectsOfType<T>().Single(c => c.Name == name);

    [Fact]
    public void Every_control_is_on_screen_and_nothing_complains()
    {
        t.Host.StepFor(1.5f);
        Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Error);
        var drawn = t.Host.BuildDrawList().Items.ToArray().Where(i => i.Renderer != null).Select(i => i.Renderer!.GameObject.Name).ToHashSet();
        foreach (var part in new[] { "Up", "Disable", "Knob", "Cap", "Meter", "Bar", "Frame", "Board" }) Assert.Contains(part, drawn);
        Assert.Equal(60, Named<GameGauge>("Gauge").Value);

        var texts = EngineObject.FindObjectsOfType<WorldText>().Select(x => x.Language).ToHashSet();
        // The set holds distinct languages, so the texts must cover exactly five between them.
        Assert.Equal(5, texts.Count);
    }

    [Fact]
    public void The_switch_toggles_and_the_list_scrolls_under_the_finger()
    {
        var sw = Named<GameSwitch>("Switch");
        t.Host.Tap(ScreenOf(sw));
        Assert.True(sw.Value);

        var list = Named<WorldScroller>("Fossils");
        // The drag starts on a button inside the list, so the scroller has to take over a press
        // that began on a child.
        var go = list.Content.GetComponentsInChildren<WorldButton>()[1];
        var from = ScreenOf(go);
        t.Host.PointerPress(from);
        t.Host.Step();
        // Ten moves of 12 pixels, one per frame, end 120 pixels up, which is also where the
        // pointer is released.
        for (int i = 1; i <= 10; i++)
        {
            t.Host.PointerMove(from + new Vector2(0f, 12f * i));
            t.Host.Step();
        }
        t.Host.PointerRelease(from + new Vector2(0f, 120f));
        t.Host.Step();
        Assert.True(list.Content.LocalPosition.Y > 20f);
    }

    [Fact]
    public void The_dialog_opens_by_itself_and_on_the_button()
    {
        Assert.True(t.Host.StepUntil(() => GameDialog.BackBtnList.Count == 1, maxFrames: 200));
        t.Host.PressBack();
        // The dialog must be gone before the tap below, or the button could not be shown to open
        // it again.
        Assert.True(t.Host.StepUntil(() => !GameReference.Instance!.GetConfigDialog(false)!.GameObject.ActiveSelf, maxFrames: 60));

        t.Host.Tap(ScreenOf(Named<WorldButton>("OpenDialog")));
        Assert.Single(GameDialog.BackBtnList);
    }
}
