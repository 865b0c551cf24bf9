/*
 * Checks which sprite masks apply to a renderer and how the draw list records them.
 * SpriteMask.MasksAffecting answers from sorting range and state alone, while the draw list also
 * drops masks that miss the renderer on screen. An item holds a group number, GetMaskGroup turns
 * it into indices, and those point into the list's Masks; -1 means no group. The constructor must
 * define the layers before RangedMask looks up their ids by name.
 */
namespace Stratum.Engine.Tests.Rendering;

public sealed class SpriteMaskTests : IDisposable
{
    readonly HeadlessHost host = new();

    public SpriteMaskTests()
    {
        SortingLayers.Define(TestArt.GameLayers);
        TestArt.Camera();
    }

    public void Dispose() => host.Dispose();

    static SpriteMask Mask(string name, Sprite? sprite = null, Vector2? at = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at ?? Vector2.Zero, 0);
        var m = go.AddComponent<SpriteMask>();
        // Null means the default 40 x 40 sprite, so a test that wants a mask without a sprite has
        // to clear it afterwards.
        m.Sprite = sprite ?? TestArt.Sprite(40, 40);
        return m;
    }

    /// <summary>
    /// The range runs between two points, each a layer plus an order within that layer. An unknown
    /// layer name would quietly become Default and move the edge.
    /// </summary>
    static SpriteMask RangedMask(string name, string backLayer, int backOrder, string frontLayer, int frontOrder)
    {
        var m = Mask(name);
        m.IsCustomRangeActive = true;
        m.BackSortingLayerId = SortingLayers.NameToId(backLayer);
        m.BackSortingOrder = backOrder;
        m.FrontSortingLayerId = SortingLayers.NameToId(frontLayer);
        m.FrontSortingOrder = frontOrder;
        return m;
    }

    [Theory]
    [InlineData("Dialog", -1, false)]  // the back edge itself is outside the range
    [InlineData("Dialog", 0, true)]
    [InlineData("Dialog", 99, true)]
    [InlineData("ResultDialog", -5000, true)] // layers between back and front, any order
    [InlineData("StudyDialog", 10, true)]     // the front edge is inside
    [InlineData("StudyDialog", 11, false)]
    [InlineData("Default", 50, false)]
    [InlineData("UI", 0, false)]
    public void ACustomRangeTakesRenderersAboveTheBackUpToTheFront(string layer, int order, bool applies)
    {
        // Layer is compared before order. ResultDialog at -5000 is inside because its layer lies
        // between the edges, and Default at 50 is outside because its layer lies below the back
        // one.
        var mask = RangedMask("ranged", "Dialog", -1, "StudyDialog", 10);
        var unranged = Mask("everywhere");
        var r = TestArt.Renderer("r", layer: layer, order: order);
        r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var expected = applies ? new[] { mask, unranged } : new[] { unranged };
        Assert.Equal(expected, SpriteMask.MasksAffecting(r));
    }

    [Fact]
    public void OnlyInteractingRenderersAndEnabledActiveMasksCount()
    {
        var plain = TestArt.Renderer("plain");
        var inside = TestArt.Renderer("inside");
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var off = Mask("off");
        off.Enabled = false;
        Mask("inactive").GameObject.SetActive(false);
        Mask("no-sprite").Sprite = null;
        var on = Mask("on");

        // Masks in range do not matter to a renderer whose MaskInteraction was never set.
        Assert.Empty(SpriteMask.MasksAffecting(plain));
        Assert.Equal(new[] { on }, SpriteMask.MasksAffecting(inside));
    }

    [Fact]
    public void DrawListGroupsMaskedItemsAndDropsInsideItemsWithoutAMask()
    {
        var frame = RangedMask("frame", "Dialog", -1, "Dialog", 100);
        var plain = TestArt.Renderer("plain", layer: "Dialog", order: 1);
        var inside = TestArt.Renderer("inside", layer: "Dialog", order: 2);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var outside = TestArt.Renderer("outside", layer: "Dialog", order: 3);
        outside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        // UI lies above the mask's front edge, so this pair has no mask. With nothing to be inside
        // of, this renderer disappears, while the outside one below draws in full and its item
        // reads as unmasked.
        var lonelyInside = TestArt.Renderer("inside-out-of-range", layer: "UI");
        lonelyInside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var lonelyOutside = TestArt.Renderer("outside-out-of-range", layer: "UI", order: 1);
        lonelyOutside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        host.Step();

        var list = host.BuildDrawList();
        Assert.Equal(new[] { "plain", "inside", "outside", "outside-out-of-range" }, TestArt.Names(list));
        var items = list.Items;
        Assert.Equal(-1, items[0].MaskGroup);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, items[1].MaskInteraction);
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, items[2].MaskInteraction);
        // Both are affected by the same set of masks and share one group; the interaction on each
        // item says which side is visible.
        Assert.Equal(items[1].MaskGroup, items[2].MaskGroup);
        Assert.Equal(SpriteMaskInteraction.None, items[3].MaskInteraction);
        Assert.Equal(-1, items[3].MaskGroup);
        var group = list.GetMaskGroup(items[1].MaskGroup);
        Assert.Equal(1, group.Length);
        Assert.Same(frame, list.Masks[group[0]].Mask);
    }

    [Fact]
    public void MasksThatMissTheRendererOnScreenAreLeftOutOfItsGroup()
    {
        var near = Mask("near");
        // The mask is 40 units wide and covers x 80 to 120, while the renderer covers -5 to 5.
        Mask("far", at: new Vector2(100, 0));
        var r = TestArt.Renderer("r");
        r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        host.Step();

        var list = host.BuildDrawList();
        // The range check still counts both masks; only the draw list's group leaves out the far
        // one.
        Assert.Equal(2, SpriteMask.MasksAffecting(r).Count);
        var group = list.GetMaskGroup(list.Items[0].MaskGroup);
        Assert.Equal(1, group.Length);
        Assert.Same(near, list.Masks[group[0]].Mask);
    }

    [Fact]
    public void MaskGeometryFollowsItsTransformAndMarksOpaqueUprightRectangles()
    {
        var upright = Mask("upright");
        upright.Transform.LocalScale = new Vector3(2, 1, 1);
        var turned = Mask("turned");
        turned.Transform.LocalRotationZ = 30;
        var holed = TestArt.Solid(4, 4, new Color32(255, 255, 255));
        // A single transparent texel is enough to stop the mask from counting as a plain
        // rectangle, although its outline is upright.
        holed.SetPixel(1, 1, new Color32(0, 0, 0, 0));
        holed.Apply();
        Mask("holed", Sprite.Create(holed, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f));
        host.Step();

        // The scene has no renderers, yet the masks are listed, in the order they were created.
        var masks = host.BuildDrawList().Masks;
        Assert.Equal(3, masks.Length);
        // 40 x 40 units scaled 2 x 1 at 3 pixels per unit, centred on the screen.
        Assert.Equal(new Rect(540 - 120, 960 - 60, 240, 120), masks[0].ScreenRect);
        Assert.True(masks[0].IsAxisAlignedRect);
        Assert.False(masks[1].IsAxisAlignedRect);
        Assert.False(masks[2].IsAxisAlignedRect);
        Assert.Equal(0.2f, masks[0].AlphaCutoff);
    }
}
