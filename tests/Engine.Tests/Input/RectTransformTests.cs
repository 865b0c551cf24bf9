/*
 * Checks how RectTransform turns anchors, pivot, size delta and anchored position into a local
 * rectangle and a world position. Elements hang under a canvas of 1080 x 1920 whose bottom-left
 * corner is the world origin, and the tests read the results straight after each write, mostly
 * without stepping the host. xUnit makes a new instance for each test case, so each gets its own
 * host, which Dispose ends.
 */
using static Stratum.Engine.Tests.Input.PointerScene;

namespace Stratum.Engine.Tests.Input;

public sealed class RectTransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Naming RectTransform in the constructor makes it the object's transform, which the cast
    /// relies on. SetParent with false leaves the local layout values as they are instead of
    /// preserving the world position.
    /// </summary>
    static RectTransform Element(Transform parent, string name = "e")
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return (RectTransform)go.Transform;
    }

    [Theory]
    // anchor min, anchor max, pivot, size delta, anchored position -> size, world position of the pivot
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200f, 100f, 100f, -50f, 200f, 100f, 640f, 910f)]   // centred
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 1080f, 1920f, 540f, 960f)]                 // full stretch
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -40f, -60f, 10f, 20f, 1040f, 1860f, 550f, 980f)]           // stretch with margins, moved
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -40f, -60f, 20f, 30f, 1040f, 1860f, 20f, 30f)]                 // even margins, pivot bottom-left
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 300f, 80f, 0f, -20f, 300f, 80f, 540f, 1900f)]            // pinned to the top centre
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 120f, 0f, 10f, 1080f, 120f, 540f, 10f)]                  // bottom bar, stretched across
    public void Anchors_lay_an_element_out_on_the_screen_canvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float deltaX, float deltaY, float posX, float posY,
        float width, float height, float screenX, float screenY)
    {
        var canvas = Canvas();
        var rt = Element(canvas.Transform);
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.SizeDelta = new Vector2(deltaX, deltaY);
        rt.AnchoredPosition = new Vector2(posX, posY);

        // The rectangle is measured from the pivot, so its corner is minus pivot times size. Size
        // is the anchor span plus the size delta: in the row with margins, 1080 - 40 = 1040 and
        // 1920 - 60 = 1860.
        Assert.Equal(new Rect(-pivotX * width, -pivotY * height, width, height), rt.Rect);
        // The pivot lands at its own fraction of the anchor span, plus the anchored position: 0.5
        // * 1080 + 10 = 550 with margins, and 1920 - 20 = 1900 for the element pinned to the top.
        Assert.Equal(new Vector2(screenX, screenY), new Vector2(rt.Position.X, rt.Position.Y));
        Assert.Equal(new Vector2(posX, posY), rt.AnchoredPosition);
    }

    [Fact]
    public void The_canvas_covers_the_logical_screen_whatever_is_done_to_it()
    {
        var canvas = Canvas();
        var rt = canvas.RectTransform!;
        Assert.Equal(new Rect(-540, -960, 1080, 1920), rt.Rect);
        Assert.Equal(new Vector3(540, 960, 0), rt.Position);

        // Both writes must be gone once a frame has been stepped and its draw list built; the
        // canvas owns its own placement.
        rt.Position = new Vector3(5, 5, 0);
        rt.LocalScale = new Vector3(2, 2, 1);
        host.Step();
        host.BuildDrawList();
        Assert.Equal(new Vector3(540, 960, 0), rt.Position);
        Assert.Equal(Vector3.One, rt.LossyScale);
    }

    [Fact]
    public void Layout_changes_keep_anchored_positions_and_stretched_sizes_follow_the_parent()
    {
        var canvas = Canvas();
        var panel = Element(canvas.Transform, "panel");
        panel.SizeDelta = new Vector2(400, 200);
        var header = Element(panel, "header");
        header.AnchorMin = header.AnchorMax = new Vector2(0.5f, 1f);
        header.Pivot = new Vector2(0.5f, 1f);
        header.AnchoredPosition = new Vector2(0, -10);
        var fill = Element(panel, "fill");
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = new Vector2(-20, -20);
        // The panel is centred at y 960 and 200 high, so its top edge is at 1060 and the header
        // hangs 10 below it.
        Assert.Equal(1050f, header.Position.Y);

        panel.SizeDelta = new Vector2(400, 600);

        Assert.Equal(new Vector2(0, -10), header.AnchoredPosition);
        // Growing the panel to 600 moves its top edge to 960 + 300 = 1260, and the header follows
        // without being written to.
        Assert.Equal(1250f, header.Position.Y);
        Assert.Equal(new Vector2(380, 580), fill.Rect.Size);

        // Writing the local position must work back to the anchored one. The header's anchor is
        // 300 above the panel's pivot, so y 250 becomes 250 - 300 = -50.
        header.LocalPosition = new Vector3(5, 250, 0);
        Assert.Equal(new Vector2(5, -50), header.AnchoredPosition);
    }

    [Fact]
    public void Re_parenting_without_the_world_position_keeps_the_anchored_position()
    {
        var canvas = Canvas();
        var loose = new GameObject("loose", typeof(RectTransform));
        var rt = (RectTransform)loose.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2(30, -40);

        // The copy is taken while the source has no parent, so two ways onto the canvas are
        // compared: instantiating below it and SetParent. Both must end at the top-left anchor (0,
        // 1920) plus (30, -40).
        var copy = (RectTransform)EngineObject.Instantiate(loose, canvas.Transform).Transform;
        rt.SetParent(canvas.Transform, false);

        Assert.Equal(new Vector2(30, -40), rt.AnchoredPosition);
        Assert.Equal(new Vector3(30, 1880, 0), rt.Position);
        Assert.Equal(new Vector2(30, -40), copy.AnchoredPosition);
        Assert.Equal(new Vector3(30, 1880, 0), copy.Position);
    }
}
