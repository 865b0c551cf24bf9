/*
 * Plays the scene that shows the display dialogs and checks at set times that the expected one is
 * open. The table pairs each time with a condition, and the loop steps the host from one time to
 * the next. The scene must not write a preference file.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class DisplayDialogsSceneTests : IDisposable
{
    readonly GameTestHost t = new();

    public DisplayDialogsSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        DisplayDialogsScene.Register();
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_scene_opens_each_display_dialog_in_turn()
    {
        t.Host.LoadSceneNow(DisplayDialogsScene.Name);
        // Times count from the scene load and have to rise, since the loop steps by the
        // difference: 3.3 s first, then 5.8 - 3.3 = 2.5 s.
        var steps = new (float At, Func<GameReference, bool> Open)[]
        {
            (3.3f, r => r.SelectDialog is { Visible: true }),
            (5.8f, r => r.DisplayStatusDialog is { Visible: true, SelectVisible: false }),
            (7.5f, r => r.DisplayStatusDialog!.SelectVisible),
            (10.8f, r => r.GetSellDialog(false) is { Visible: true }),
            (14.5f, r => r.GetMakeDialog(false) is { Visible: true } make && make._gemRelation!.Visible),
            (18.3f, r => r.GetLayoutDialog(false) is { Visible: true }),
        };
        float now = 0f;
        foreach (var (at, open) in steps)
        {
            t.Host.StepFor(at - now);
            now = at;
            // The instance is fetched anew at each step, and the message names the time that
            // failed.
            Assert.True(open(GameReference.Instance!), $"at {at} s");
        }
        Assert.DoesNotContain(t.Log.Messages, m => m.StartsWith("Sandbox:", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(t.Host.DataPath, PreferenceStore.FileName)));
    }
}
