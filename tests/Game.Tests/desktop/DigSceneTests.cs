/*
 * Lets the dig scene play by itself and follows it from the map through the dig to the result and
 * on to the second fossil. The test only steps the host and polls the dialogs and the block field,
 * each wait having its own limit of frames. Dispose also puts back state that the host doesn't
 * own.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class DigSceneTests : IDisposable
{
    readonly GameTestHost t = new();
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor loads the scene, so it
    /// holds the language from before the test.
    /// </summary>
    readonly string language = Localization.CurrentLanguage;

    public DigSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        DigScene.Register();
        t.Host.LoadSceneNow(DigScene.Name);
        t.Host.Step();
    }

    public void Dispose()
    {
        // The back list and the language are static and would otherwise carry over into later
        // tests.
        GameDialog.BackBtnList.Clear();
        Localization.CurrentLanguage = language;
        t.Dispose();
    }

    [Fact]
    public void Digs_go_the_whole_road_one_after_another_without_a_complaint()
    {
        var reference = GameReference.Instance!;
        var dialog = reference.ResearchDialog!;
        var field = dialog.BlockGroup;
        Assert.True(t.Host.StepUntil(() => reference.MapDialog!.Visible, 60));
        Assert.True(t.Host.StepUntil(() => reference.GetDigDialog(false)?.Visible == true, 60 * 3));
        Assert.True(t.Host.StepUntil(() => field.Status == ResearchStatus.PLAYING, 60 * 6));
        Assert.Equal(DigScene.Fossils[0], field.FossilId);
        Assert.False(reference.MapDialog!.Visible);
        t.Host.StepFor(4f);
        Assert.True(field.IsRadarUsed);
        Assert.True(field.Count > 0);
        // A block of layer 0 with no life left shows that digging has really happened.
        Assert.Contains(field.BlockList, b => b.LayerIdx == 0 && b.LifeRaw <= 0);

        Assert.True(t.Host.StepUntil(() => field.Status == ResearchStatus.RESULT, 60 * 60));
        Assert.True(t.Host.StepUntil(() => reference.GetResultDialog(false)?.Visible == true, 60 * 10));
        // The same field changes to the second fossil, so the next dig began without any input.
        Assert.True(t.Host.StepUntil(() => field.FossilId == DigScene.Fossils[1], 60 * 40));
        Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Error);
        // The scene never saves into the player's state.
        Assert.False(File.Exists(Path.Combine(t.Host.DataPath, PreferenceStore.FileName)));
    }
}
