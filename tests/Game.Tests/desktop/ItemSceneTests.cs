/*
 * Plays the item scene by its own clock and checks that the expected dialog is visible at each
 * listed time. The scene is loaded inside the test, so the times count from loading.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class ItemSceneTests : IDisposable
{
    readonly GameTestHost t = new();

    public ItemSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        ItemScene.Register();
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_scene_taps_its_way_through_the_item_and_collection_dialogs()
    {
        t.Host.LoadSceneNow(ItemScene.Name);
        // The patterns are false for a null dialog too, so one that was never created fails the
        // check.
        var steps = new (float At, Func<GameReference, bool> Open)[]
        {
            (4f, r => r.GetShopDialog(false) is { Visible: true }),
            (7f, r => r.GetItemDetailDialog(false) is { Visible: true }),
            (11.7f, r => r.GetCollectionDialog(false) is { Visible: true }),
            (20f, r => r.LightDialog is { Visible: true }),
            (27f, r => r.LightItemDialog is { Visible: true }),
        };
        float now = 0f;
        foreach (var (at, open) in steps)
        {
            // Times are absolute, so only the difference is stepped: 4, 3, 4.7, 8.3 and 7 seconds.
            t.Host.StepFor(at - now);
            now = at;
            Assert.True(open(GameReference.Instance!), $"at {at} s");
        }
        Assert.DoesNotContain(t.Log.Messages, m => m.StartsWith("Sandbox:", StringComparison.Ordinal));
        // Playing the scene must leave no preference file in the data folder.
        Assert.False(File.Exists(Path.Combine(t.Host.DataPath, PreferenceStore.FileName)));
    }
}
