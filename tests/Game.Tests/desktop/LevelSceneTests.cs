/*
 * Loads the level scene on a test host, lets it run for a second and checks its rows and their gem
 * balloons. The static language is saved before loading and restored in Dispose.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class LevelSceneTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly string language = Localization.CurrentLanguage;

    public LevelSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        LevelScene.Register();
        t.Host.LoadSceneNow(LevelScene.Name);
        t.Host.Step();
    }

    public void Dispose()
    {
        Localization.CurrentLanguage = language;
        t.Dispose();
    }

    static T Named<T>(string name) where T : Component => EngineObject.FindObjectsOfType<T>().Single(c => c.Name == name);

    [Fact]
    public void Every_row_is_drawn_and_the_explorers_balloon_opens()
    {
        t.Host.StepFor(1f);
        Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Error);
        var rows = EngineObject.FindObjectsOfType<GameLevelPart>().Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.Name).ToHashSet();
        // The names are sorted before comparing, so scene order does not matter, but an extra or
        // missing active row fails.
        Assert.Equal(new[] { "BUS", "Cleaner", "LIGHT", "Museum", "Player", "Radar", "Shop", "Tool" }, rows.Order());
        Assert.True(Named<GameLevelPart>("Player").GemRelation!.Visible);
        // The museum row is the counter-check that the balloon does not open on both rows.
        Assert.False(Named<GameLevelPart>("Museum").GemRelation!.Visible);
    }
}
