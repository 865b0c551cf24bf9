/*
 * Runs the visitors scene frame by frame and gathers figures on the people in the museum and their
 * emote balloons. The constructor loads the scene and steps it once, so the museum exists when the
 * loop starts. The results leave through Assert.Fail messages: one describes a single balloon in
 * detail, the other sums up the whole run.
 */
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
    public void Diag()
    {
        int emotes = 0, maxPeople = 0;
        var museum = GameReference.Instance!.Museum!;
        // 2400 frames at most.
        for (int i = 0; i < 60 * 40; i++)
        {
            t.Host.Step();
            // People from all floors go into one list, without those already marked as removed.
            var people = museum.FloorList.SelectMany(r => r.PersonList).Where(p => !p.IsRemove).ToList();
            maxPeople = Math.Max(maxPeople, people.Count);
            // Adds up people per frame, not separate emotes: two people with a balloon over ten
            // frames add 20.
            emotes += people.Count(p => p._emoteAnim!.GameObject.ActiveSelf);
            var e = people.FirstOrDefault(p => p._emoteAnim!.GameObject.ActiveSelf && p.Visible);
            // The detailed report waits for a total above 30 and for a visible person whose
            // balloon is active in this frame.
            if (e != null && emotes > 30)
            {
                var b = e._emoteAnim!.Transform.Find("Balloon")!.GetComponent<SpriteRenderer>()!;
                var body = e.PersonRenderer!.Renderer!;
                // Counts the draw items that use this very renderer, so 0 means an active balloon
                // that is not drawn.
                var drawn = t.Host.BuildDrawList().Items.ToArray().Where(x => x.Renderer == b).Count();
                Assert.Fail($"balloon {b.Sprite?.Name} layer {b.SortingLayerName} order {b.SortingOrder} mask {b.MaskInteraction} active {b.GameObject.ActiveInHierarchy} drawn {drawn} pos {b.Transform.Position} scale {b.Transform.LocalScale} body {body.SortingLayerName} {body.SortingOrder} {body.Transform.Position}");
            }
        }
        var room = museum.GetRoom(1)!;
        // Repeated messages are merged, and the first ten distinct ones from warning level up are
        // kept.
        var lines = t.Log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).Distinct().Take(10);
        Assert.Fail($"emote frames {emotes}, max {maxPeople}, coins {room.MoneyList!.Count}, cpm {DataManager.Instance.Game.Cpm.ChargeTotal} visits {0}\n" + string.Join("\n", lines)
           + "\n" + string.Join("\n", museum.FloorList.SelectMany(r => r.PersonList).Select(p => $"{p.Name} {p.Type} {p.Id} room {p.JoinedRoom?.Id} tile {p.LastTilePos} disp {p.DispEtList.Count} end {p.DispIdEndList.Count} st {p.Status}")));
    }
}
