/*
 * Runs the exhibits scene on a test host and checks it at three points of its own timeline. The
 * constructor installs a silent audio backend, registers and loads the scene and steps one frame,
 * so the test begins on a scene that exists. Simulated time adds up over the StepFor calls, so the
 * checks must stay in this order.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class ExhibitsSceneTests : IDisposable
{
    readonly GameTestHost t = new();
    /// <summary>
    /// Read before the constructor body loads the scene, so Dispose can put the static language
    /// back.
    /// </summary>
    readonly string language = Localization.CurrentLanguage;

    public ExhibitsSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        ExhibitsScene.Register();
        t.Host.LoadSceneNow(ExhibitsScene.Name);
        t.Host.Step();
    }

    public void Dispose()
    {
        Localization.CurrentLanguage = language;
        t.Dispose();
    }

    [Fact]
    public void The_light_item_light_buttons_selection_buttons_and_layout_editor_take_their_turns_and_nothing_complains()
    {
        var room = GameReference.Instance!.Museum!.GetRoom(1)!;
        t.Host.StepFor(2f);
        var lit = room.GetDisplay(103)!;
        Assert.True(lit.IsLightItem);
        Assert.All(lit.Stand!._lightItemSpotPartList, s => Assert.True(s.GameObject.ActiveInHierarchy));
        var lightButtons = EngineObject.FindObjectsOfType<GameLightButton>();
        // Complete displays plus one: four complete displays would need five buttons.
        Assert.Equal(room.DisplayList.Count(d => d.Data!.GetIsComplete()) + 1, lightButtons.Length);
        // Complete displays stand under their own light, the others unlit.
        Assert.All(room.DisplayList, d => Assert.Equal(d.Data!.GetIsComplete(), d.Light!.ColorId != 0));

        t.Host.StepFor(7f);
        Assert.Equal(room.DisplayList.Count, EngineObject.FindObjectsOfType<GameSelectButton>().Length);

        // This brings the clock to 18 s after the first step (2 + 7 + 9).
        t.Host.StepFor(9f);
        var editor = EngineObject.FindObjectsOfType<GameLayout>().Single();
        Assert.Equal(3, editor.CreateEntity!.List.Count);
        Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Error);
    }
}
