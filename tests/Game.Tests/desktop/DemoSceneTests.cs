/*
 * Loads the demo scene on a headless host and checks it from two sides. One test reads the draw
 * list built for a frame, with its layers, masks and tint, and the other taps the screen and
 * watches the colour of the box. The constructor registers the scene before loading it by name and
 * then runs one frame.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class DemoSceneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public DemoSceneTests()
    {
        DemoScene.Register();
        host.LoadSceneNow(DemoScene.Name);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheDemoShowsLayersBothKindsOfMaskAndATint()
    {
        var list = host.BuildDrawList();
        var items = list.Items.ToArray();
        // The names are sorted alphabetically before the comparison, so this shows which layers
        // occur and not their drawing order.
        Assert.Equal(new[] { "Default", "Dialog", "UI" }, items.Where(i => i.Renderer != null).Select(i => i.Renderer!.SortingLayerName).Distinct().Order());
        Assert.Contains(items, i => i.Graphic is UIText);

        var masked = items.Where(i => i.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask).ToArray();
        var masks = list.Masks.ToArray();
        // An item holds the number of a mask group, and the group lists indexes into the masks, so
        // finding an item's masks takes two steps.
        var groups = masked.Select(i => list.GetMaskGroup(i.MaskGroup).ToArray()).ToArray();
        Assert.Contains(groups, g => g.Length == 1 && !masks[g[0]].IsAxisAlignedRect); // round: the stencil
        Assert.Contains(groups, g => g.Length == 1 && masks[g[0]].IsAxisAlignedRect);  // square: a scissor

        Assert.Contains(items, i => i.TintRate > 0f);
    }

    [Fact]
    public void ClickingTheBoxChangesItsColourAndClickingBesideItDoesNot()
    {
        var box = EngineObject.FindObjectsOfType<SpriteRenderer>().Single(r => r.Name == "Button");
        // Taps use screen coordinates, so the box's world position is converted through the main
        // camera first.
        var centre = Camera.Main!.WorldToScreenPoint(box.Transform.Position);
        var first = box.Color;

        host.Tap(new Vector2(centre.X, centre.Y));
        var second = box.Color;
        Assert.NotEqual(first, second);

        host.Tap(new Vector2(centre.X, centre.Y + 400));
        Assert.Equal(second, box.Color);
    }
}
