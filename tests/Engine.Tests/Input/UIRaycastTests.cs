/*
 * Checks which UI graphics a screen point hits, in what order, and that UI in front keeps a press
 * from reaching world colliders. The first two tests ask UIRaycast directly, while the last sends
 * taps through the host and compares the shared Log of pointer events. Scenes are built with the
 * static helpers of PointerScene, around the screen centre.
 */
using static Stratum.Engine.Tests.Input.PointerScene;

namespace Stratum.Engine.Tests.Input;

public sealed class UIRaycastTests : IDisposable
{
    readonly HeadlessHost host = new();
    static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Log is static and outlives the test instance, so entries left by an earlier test must go
    /// before this one starts.
    /// </summary>
    public UIRaycastTests() => Log.Clear();
    public void Dispose() => host.Dispose();

    [Fact]
    public void Hits_come_front_most_first_by_canvas_order_then_hierarchy()
    {
        var top = Canvas("top", sortingOrder: 5);
        var bottom = Canvas("bottom", sortingOrder: 0);     // made later, still behind
        var late = Canvas("late", sortingOrder: 0);         // same order, later in the hierarchy: in front of "bottom"
        var panel = Image("panel", bottom.Transform, new Vector2(400, 400));
        var icon = Image("icon", panel.Transform, new Vector2(100, 100));
        var label = Image("label", bottom.Transform, new Vector2(100, 100));
        var ghost = Image("ghost", bottom.Transform, new Vector2(100, 100));
        ghost.RaycastTarget = false;
        var cover = Image("cover", top.Transform, new Vector2(1080, 1920));
        // Full width but only 10 high, so it covers y 955 to 965 and nothing else.
        var strip = Image("strip", late.Transform, new Vector2(1080, 10));
        var off = Image("off", top.Transform, new Vector2(100, 100));
        off.Enabled = false;

        // Within one canvas a later sibling lies in front of an earlier one with all its children,
        // and a child in front of its parent: label, icon, panel. The graphic that is no raycast
        // target and the disabled one are left out.
        Assert.Equal(new UIGraphic[] { cover, strip, label, icon, panel }, UIRaycast.RaycastAll(Centre));
        Assert.Same(cover, UIRaycast.Raycast(Centre));

        top.Enabled = false;
        // Disabling the canvas takes its cover out of the hits, and 30 up is beyond the strip but
        // still inside the 100-high icon and label.
        Assert.Equal(new UIGraphic[] { label, icon, panel }, UIRaycast.RaycastAll(Centre + new Vector2(0, 30)));
        Assert.Null(UIRaycast.Raycast(new Vector2(10, 10)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, true)]       // the pivot's corner itself, border included
    [InlineData(0f, 0f, 0f, -1f, 10f, false)]
    [InlineData(1f, 1f, 0f, -150f, -60f, true)]  // pivot at the top right: the rectangle lies below and left
    [InlineData(1f, 1f, 0f, 10f, 10f, false)]
    [InlineData(0.5f, 0.5f, 90f, 45f, 95f, true)] // turned a quarter: 200 x 100 becomes 100 x 200
    [InlineData(0.5f, 0.5f, 90f, 95f, 45f, false)]
    public void An_element_is_hit_inside_its_own_rectangle(float pivotX, float pivotY, float angle, float x, float y, bool hit)
    {
        var canvas = Canvas();
        var image = Image("image", canvas.Transform, new Vector2(200, 100));
        var rt = (RectTransform)image.Transform;
        rt.Pivot = new Vector2(pivotX, pivotY);
        // Puts the pivot on the screen centre, so x and y are offsets from the pivot.
        rt.AnchoredPosition = Vector2.Zero;
        rt.LocalRotationZ = angle;

        // The point is judged in the element's own axes. At 90 degrees, (45, 95) lies 95 along the
        // width and 45 along the height, within the halves 100 and 50; (95, 45) lies 95 along the
        // height and misses.
        Assert.Equal(hit, UIRaycast.Raycast(Centre + new Vector2(x, y)) == image);
    }

    [Fact]
    public void A_ui_element_in_front_of_a_world_collider_takes_the_press()
    {
        Camera();
        Listen(Box("world", size: 100f));
        var canvas = Canvas();
        var panel = Image("panel", canvas.Transform, new Vector2(300, 300));
        // Full transparency does not stop a graphic from being hit; only the target flag, cleared
        // further down, lets the tap through.
        panel.Color = Color.Clear;
        var button = Image("button", panel.Transform, new Vector2(60, 60), at: new Vector2(100, 0));
        button.GameObject.AddComponent<Clicker>();

        host.Tap(Centre);                           // the clear panel blocks the world
        host.Tap(Centre + new Vector2(100, 0));     // the button inside it takes its own press
        panel.RaycastTarget = false;
        host.Tap(Centre);                           // no longer a target: the world gets it

        // The first tap adds nothing: the panel takes it and has no Clicker to record it, so the
        // log opens with the button.
        Assert.Equal(new[] { "button.down", "button.up", "button.click", "world.down", "world.up", "world.click" }, Log);
    }
}
