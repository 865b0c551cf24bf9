/*
 * Loads the dialog test scene with silent audio and follows its first steps: the config dialog
 * opens by itself, the back button closes it, and the result dialog comes next.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class DialogTestSceneTests : IDisposable
{
    readonly GameTestHost t = new();

    public DialogTestSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        DialogTestScene.Register();
        t.Host.LoadSceneNow(DialogTestScene.Name);
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_first_dialog_opens_with_its_sound_and_closes_again()
    {
        var open = SoundManager.Instance.GetSoundEntity(SoundType.DialogOpen)!;
        var close = SoundManager.Instance.GetSoundEntity(SoundType.DialogClose)!;
        // The pattern also fails on null, so polling can start before the dialog exists.
        Assert.True(t.Host.StepUntil(() => GameReference.Instance!.GetConfigDialog(false) is { Visible: true }, maxFrames: 120));
        Assert.NotNull(open.Audio);
        Assert.Equal(new[] { "ConfigDialog(Clone)" }, GameDialog.BackBtnList.Select(d => d.Name));

        t.Host.PressBack();
        // The dialog leaves the back list at the key press itself, with no frame run in between.
        Assert.Empty(GameDialog.BackBtnList);
        Assert.NotNull(close.Audio);
        Assert.True(t.Host.StepUntil(() => GameReference.Instance!.GetResultDialog(false) is { Visible: true }, maxFrames: 300));
    }
}
