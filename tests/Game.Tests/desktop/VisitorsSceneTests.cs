using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class VisitorsSceneTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly string language = Localization.CurrentLanguage;

    public VisitorsSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        VisitorsScene.Register();
        t.Host.LoadSceneNow(VisitorsScene.Name);
        t.Host.Step();
    }

    public void Dispose()
    {
        Localization.CurrentLanguage = language;
        t.Dispose();
    }

    [Fact]
    public void Visitors_walk_in_rate_the_displays_leave_coins_and_nothing_complains()
    {
        var museum = GameReference.Instance!.Museum!;
        int balloons = 0, most = 0;
        bool animal = false;
        for (int i = 0; i < 60 * 40; i++)
        {
            t.Host.Step();
            var walkers = museum.FloorList.SelectMany(r => r.PersonList).Where(p => !p.IsRemove && !p.IsPlayer).ToList();
            most = Math.Max(most, walkers.Count);
            balloons += walkers.Count(p => p._emoteAnim!.GameObject.ActiveInHierarchy);
            animal |= walkers.Any(p => p.IsAnimal);
        }
        Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Error);
        Assert.True(most >= 8);
        Assert.True(animal);
        Assert.True(balloons > 0);
        Assert.True(DataManager.Instance.Museum.Current!.VistorCnt > 0);
        Assert.Contains(museum.FloorList, r => r.MoneyList!.Count > 0);

        // The walkers on screen are drawn with the room.
        var drawn = t.Host.BuildDrawList().Items.ToArray().Where(x => x.Renderer != null).Select(x => x.Renderer!.GameObject.Name).ToList();
        Assert.Contains(GamePerson.BodyPath, drawn);
    }
}
