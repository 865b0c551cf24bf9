/*
 * Follows the transfer scene's tour through its views and checks that it comes round to the first.
 * The driver moves on by itself, one view per step length, and the test only lets time pass.
 * Dispose clears the static back-button list and restores the language, since both outlive the
 * host.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class TransferSceneTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly string language = Localization.CurrentLanguage;

    public TransferSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        TransferScene.Register();
        t.Host.LoadSceneNow(TransferScene.Name);
        t.Host.Step();
    }

    public void Dispose()
    {
        GameDialog.BackBtnList.Clear();
        Localization.CurrentLanguage = language;
        t.Dispose();
    }

    [Fact]
    public void The_tour_shows_each_view_in_turn_in_english_and_starts_over_without_a_complaint()
    {
        var reference = GameReference.Instance!;
        // Half a step puts each check in the middle of a view, at 0.5, 1.5, 2.5, 3.5 and 4.5
        // steps, away from the changes.
        t.Host.StepFor(TransferDriver.Step / 2f);
        Assert.True(reference.GetDataTransferDialog(false)!.Visible);
        var transfer = reference.GetDataTransferDialog(false)!;
        Assert.Equal("DATA TRANSFER", transfer._titleTxt!.Text);
        // The plate is as wide as its title and a rim.
        Assert.Equal(MathF.Ceiling(transfer._titleTxt.Renderer!.Sprite!.Size.X) + 28f, transfer._titlePlateRdr!.Size.X);

        t.Host.StepFor(TransferDriver.Step);
        Assert.Equal(DataTransferIdDialogType.SHOW, reference.GetDataTransferIdDialog(false)!.Type);
        Assert.Equal(TransferDriver.SampleId, reference.GetDataTransferIdDialog(false)!.PlayfabId);

        t.Host.StepFor(TransferDriver.Step);
        // The id dialog now holds a different id from the sample of the view before.
        Assert.Equal("ABCD23", reference.GetDataTransferIdDialog(false)!.PlayfabId);

        t.Host.StepFor(TransferDriver.Step);
        Assert.True(NativeDialog.IsOpen);

        t.Host.StepFor(TransferDriver.Step);
        // The tour has started over: the native dialog is closed, the transfer dialog is back and
        // the id dialog no longer exists.
        Assert.False(NativeDialog.IsOpen);
        Assert.True(reference.GetDataTransferDialog(false)!.Visible);
        Assert.Null(reference.GetDataTransferIdDialog(false));
        Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Error);
    }
}
