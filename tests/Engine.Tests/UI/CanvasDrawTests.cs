/*
 * Checks what the draw list holds for canvases: which pass their graphics land in, in what order,
 * at which pixels and with what colour. Each test builds a small scene, steps the host once so
 * that the scene is laid out, and then reads the items of the last pass from BuildDrawList.
 * Positions are in pixels of a 1080 by 1920 screen with y pointing up, so an element anchored at
 * the centre lies around (540, 960).
 */
using Stratum.Engine.Tests.Rendering;
using static Stratum.Engine.Tests.Input.PointerScene;

namespace Stratum.Engine.Tests.UI;

public sealed class CanvasDrawTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so each
    /// scene gets a host of its own.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An item comes either from a canvas graphic or from a world renderer. The graphic is asked
    /// first, and an item without one must have a renderer.
    /// </summary>
    static string[] Names(ReadOnlySpan<DrawItem> items)
    {
        var names = new List<string>();
        foreach (ref readonly var item in items) names.Add(item.Graphic?.Name ?? item.Renderer!.Name);
        return names.ToArray();
    }

    [Fact]
    public void Canvases_draw_in_a_screen_space_pass_after_the_cameras()
    {
        TestArt.Camera();
        TestArt.Renderer("world", layer: "Default", order: 1000);
        // Made before the back canvas on purpose: "cover" still has to come last, so the sorting
        // order decides and not the order of creation.
        var front = Canvas("front", sortingOrder: 1);
        var back = Canvas("back");
        var sprite = TestArt.Sprite(8, 4);
        var panel = Image("panel", back.Transform, new Vector2(200, 100), at: new Vector2(-100, 50));
        panel.Sprite = sprite;
        panel.Color = new Color(1, 0, 0, 0.5f);
        Image("icon", panel.Transform, new Vector2(10, 10));
        Image("cover", front.Transform, new Vector2(1080, 1920));
        var hidden = Image("hidden", back.Transform, new Vector2(10, 10));
        // A fully clear image gives no item at all, which is why "hidden" is missing from the
        // names below.
        hidden.Color = Color.Clear;
        host.Step();

        var list = host.BuildDrawList();

        Assert.Equal(2, list.Passes.Length);
        var ui = list.Passes[1];
        Assert.Null(ui.Camera);
        Assert.Equal(CameraClearFlags.Nothing, ui.ClearFlags);
        Assert.Equal(new Rect(0, 0, 1080, 1920), ui.Viewport);
        Assert.Equal(new[] { "world" }, Names(list.ItemsOf(list.Passes[0])));
        Assert.Equal(new[] { "panel", "icon", "cover" }, Names(list.ItemsOf(ui)));

        var item = list.ItemsOf(ui)[0];
        Assert.Null(item.Renderer);
        Assert.Same(sprite.Texture, item.Texture);
        Assert.Equal(new Rect(0, 0, 8, 4), item.Source);
        // The centre is (540 - 100, 960 + 50) = (440, 1010). Half of 200 by 100 on each side gives
        // x from 340 to 540 and y from 960 to 1060.
        Assert.Equal(new Vector2(340, 1060), item.TopLeft);
        Assert.Equal(new Vector2(540, 960), item.BottomRight);
        Assert.Equal(new Color(1, 0, 0, 0.5f), item.Color);
        Assert.Equal(-1, item.MaskGroup);
        // No sprite: a plain rectangle of the image's colour.
        Assert.Equal(1, list.ItemsOf(ui)[1].Texture.Width);
    }

    [Fact]
    public void Without_an_active_canvas_there_is_no_screen_space_pass()
    {
        TestArt.Camera();
        var canvas = Canvas();
        Image("panel", canvas.Transform, new Vector2(10, 10));
        canvas.GameObject.SetActive(false);
        host.Step();

        // The one pass left is the camera's.
        Assert.Single(host.BuildDrawList().Passes.ToArray());
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_at_the_sprites_borders()
    {
        var canvas = Canvas();
        var image = Image("frame", canvas.Transform, new Vector2(100, 50));
        image.Sprite = TestArt.Sprite(12, 12, ppu: 2f, border: new Vector4(4, 4, 4, 4));
        image.Type = UIImageType.Sliced;
        host.Step();

        var items = host.BuildDrawList().ItemsOf(host.BuildDrawList().Passes[^1]);

        Assert.Equal(9, items.Length);
        // Bottom-left corner: 4 texels at 2 per unit make 2 pixels, from the rectangle's corner (490, 935).
        Assert.Equal(new Vector2(490, 935), items[0].BottomLeft);
        // The image spans (490, 935) to (590, 985), and the corner ends 2 pixels further in on
        // both axes.
        Assert.Equal(new Vector2(492, 937), items[0].TopRight);
        // Source rows count from the top of the texture: the lowest 4 of 12 rows start at 8.
        Assert.Equal(new Rect(0, 8, 4, 4), items[0].Source);
        // The centre stretches over what the borders leave.
        Assert.Equal(new Vector2(492, 937), items[4].BottomLeft);
        // The nine quads run from the bottom-left corner, so the fifth is the centre: 590 - 2 =
        // 588 and 985 - 2 = 983.
        Assert.Equal(new Vector2(588, 983), items[4].TopRight);
    }

    sealed class Dots : UIGraphic
    {
        /// <summary>
        /// How many 5 by 5 squares to draw, 10 units apart; the third starts at x = 20.
        /// </summary>
        public int Count;
        protected override void Populate(UIQuadSink quads)
        {
            var sprite = TestArt.Sprite(1, 1);
            for (int i = 0; i < Count; i++) quads.AddSprite(sprite, new Rect(i * 10, 0, 5, 5), Color);
        }
    }

    sealed class Broken : UIGraphic
    {
        /// <summary>
        /// Throws while the draw list is being built, to show that one element's failure does not
        /// stop the others.
        /// </summary>
        protected override void Populate(UIQuadSink quads) => throw new InvalidOperationException("cannot draw");
    }

    [Fact]
    public void New_element_kinds_draw_through_the_quad_sink_and_a_failure_stays_their_own()
    {
        var canvas = Canvas();
        // Placed before the dots under the same canvas, so the dots still have to be drawn after
        // the failure.
        var broken = new GameObject("broken", typeof(RectTransform), typeof(Broken));
        broken.Transform.SetParent(canvas.Transform, false);
        var dots = new GameObject("dots", typeof(RectTransform));
        dots.Transform.SetParent(canvas.Transform, false);
        dots.Transform.LocalRotationZ = 90f;
        dots.AddComponent<Dots>().Count = 3;
        host.Step();

        var list = host.BuildDrawList();
        var items = list.ItemsOf(list.Passes[^1]);

        Assert.Equal(3, items.Length);
        Assert.Equal("dots", items[2].Graphic!.Name);
        // Local (20, 0) to (25, 5) turned a quarter about the centre of the screen.
        Assert.Equal(new Vector2(540, 980), items[2].BottomLeft);
        // A quarter turn takes (x, y) to (-y, x): (25, 5) becomes (-5, 25), and from the centre
        // that is (535, 985).
        Assert.Equal(new Vector2(535, 985), items[2].TopRight);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("cannot draw"));
    }

    [Fact]
    public void Canvas_groups_multiply_the_alpha_of_everything_below_them()
    {
        var canvas = Canvas();
        var outer = Image("outer", canvas.Transform, new Vector2(100, 100));
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        var inner = Image("inner", outer.Transform, new Vector2(50, 50));
        inner.Color = new Color(1, 1, 1, 0.8f);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        var beside = Image("beside", canvas.Transform, new Vector2(10, 10));
        outerGroup.Alpha = 0.5f;
        innerGroup.Alpha = 0.5f;
        host.Step();

        // Builds a new draw list on each call. No frame is stepped between the calls, so a changed
        // group has to show in the very next list.
        float[] Alphas()
        {
            var list = host.BuildDrawList();
            var alphas = new List<float>();
            foreach (ref readonly var item in list.ItemsOf(list.Passes[^1])) alphas.Add(item.Color.A);
            return alphas.ToArray();
        }

        // The outer image has 1 * 0.5, the inner one 0.8 * 0.5 * 0.5 = 0.2, and the one beside
        // them is under no group. With the inner group disabled, its image goes up to 0.8 * 0.5 =
        // 0.4.
        Assert.Equal(new[] { 0.5f, 0.2f, 1f }, Alphas());
        innerGroup.Enabled = false;
        Assert.Equal(new[] { 0.5f, 0.4f, 1f }, Alphas());
        // A clear group draws nothing of its own part; values beyond 0 to 1 are held there.
        outerGroup.Alpha = -3f;
        // -3 is held at 0, which removes the outer image and also the inner one below it; only
        // "beside" is left.
        Assert.Equal(new[] { 1f }, Alphas());
        innerGroup.Alpha = 7f;
        Assert.Equal(1f, innerGroup.Alpha);
    }
}
