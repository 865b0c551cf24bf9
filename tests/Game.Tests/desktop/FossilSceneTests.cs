/*
 * Loads the fossil scene on a test host and checks what its pages hold and how they turn. One test
 * compares the fossil views with the full id list and looks at the first page's draw list; the
 * other walks through the pages by waiting and by tapping. Both read the live scene through the
 * driver and the draw list, so the constructor's load and first step must come first.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class FossilSceneTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly string language = Localization.CurrentLanguage;

    public FossilSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        FossilScene.Register();
        t.Host.LoadSceneNow(FossilScene.Name);
        t.Host.Step();
    }

    public void Dispose()
    {
        Localization.CurrentLanguage = language;
        t.Dispose();
    }

    static FossilSceneDriver Driver => EngineObject.FindObjectsOfType<FossilSceneDriver>().Single();

    /// <summary>
    /// Draw items without a renderer are skipped, and equal names collapse into one, so this tells
    /// whether something is drawn, not how often.
    /// </summary>
    HashSet<string> Drawn() => t.Host.BuildDrawList().Items.ToArray().Where(i => i.Renderer != null).Select(i => i.Renderer!.GameObject.Name).ToHashSet();

    [Fact]
    public void Every_fossil_is_on_a_page_whole_or_in_part_and_nothing_complains()
    {
        var views = EngineObject.FindObjectsOfType<GameFossil>(true).Where(v => v is not GameFossil1Main).ToList();
        // Both sides are sorted and compared whole, so a missing fossil fails as surely as one
        // shown twice.
        Assert.Equal(FossilArt.FossilIds.Order(), views.Select(v => v.Data!.Id).Order());
        Assert.Contains(views, v => v.Data!.IsComplete);
        Assert.Contains(views, v => !v.Data!.IsComplete && v.Data.PartList.Any(p => p.IsOwn));
        Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Error);

        var first = Drawn();
        Assert.Contains("Picture", first);
        Assert.Contains(first, n => n.StartsWith("Part_", StringComparison.Ordinal));
        Assert.Contains(first, n => n.StartsWith("Wire_", StringComparison.Ordinal));
        Assert.Contains("Chain", first);
    }

    [Fact]
    public void Pages_turn_by_themselves_and_at_a_tap_and_the_last_shows_the_single_part_stand()
    {
        Assert.Equal(0, Driver.Page);
        // The extra 0.1 s carries the clock safely past the moment of the turn.
        t.Host.StepFor(FossilScene.PageSeconds + 0.1f);
        Assert.Equal(1, Driver.Page);
        // Page 1 came by waiting, so the taps start at page 2 and end on the last page.
        for (int p = 2; p < FossilScene.Pages.Length; p++)
        {
            t.Host.Tap(new Vector2(540f, 960f));
            Assert.Equal(p, Driver.Page);
        }
        var drawn = Drawn();
        Assert.Contains("Question", drawn);
        Assert.Contains("Shelf", drawn);
        // One more tap on the last page wraps round to page 0.
        t.Host.Tap(new Vector2(540f, 960f));
        Assert.Equal(0, Driver.Page);
    }
}
