/*
 * Checks which object receives pointer events and in what order. The tests build boxes with
 * PointerScene, attach a Recorder or Clicker, and send presses, moves and releases through a
 * headless host, where Step delivers what was queued. Handlers write "name.event" into the shared
 * static Log, which is then compared as a whole. Screen turns world units into pixels at 3 to 1,
 * so the pixel distances in drag tests are three times the distances in the world.
 */
using static Stratum.Engine.Tests.Input.PointerScene;

namespace Stratum.Engine.Tests.Input;

public sealed class PointerDispatchTests : IDisposable
{
    readonly HeadlessHost host = new();

    public PointerDispatchTests()
    {
        // Log is static and keeps the entries of earlier tests until it is cleared.
        Log.Clear();
        SortingLayers.Define("Default", "Dialog", "UI");
        // The camera must exist before a tap, since it turns the screen point into the world point
        // that is looked up.
        Camera();
    }

    public void Dispose() => host.Dispose();

    // "-" means no sprite renderer on the object: it sorts as Default, order 0.
    [Theory]
    [InlineData("UI", 0, 0f, "Dialog", 50, 0f, "a")]
    [InlineData("Dialog", 2, 0f, "Dialog", 5, 0f, "b")]
    [InlineData("Dialog", 5, -1f, "Dialog", 5, 1f, "a")]
    [InlineData("Dialog", 5, 3f, "Dialog", 5, 3f, "b")]
    [InlineData("-", 0, 0f, "Default", -1, 0f, "a")]
    [InlineData("Default", 0, 0f, "-", 0, 0f, "b")]
    public void The_front_most_collider_takes_the_tap(string layerA, int orderA, float zA, string layerB, int orderB, float zB, string winner)
    {
        Listen(Box("a", z: zA, layer: layerA == "-" ? null : layerA, order: orderA));
        Listen(Box("b", z: zB, layer: layerB == "-" ? null : layerB, order: orderB));

        host.Tap(Screen(0, 0));

        // The rows rank by layer, then order, then depth: UI at order 0 beats Dialog at 50, and a
        // z of -1 beats 1 because it is nearer the camera. On a full tie the later object, b,
        // wins.
        Assert.Equal(new[] { $"{winner}.down", $"{winner}.up", $"{winner}.click" }, Log);
    }

    [Fact]
    public void A_later_child_is_in_front_of_its_parent()
    {
        var parent = Box("parent");
        Listen(parent);
        Listen(Box("child", parent: parent.Transform));

        host.Tap(Screen(0, 0));

        // The parent has a Recorder too, so its absence from the log shows that only the nearest
        // handler gets the event.
        Assert.Equal(new[] { "child.down", "child.up", "child.click" }, Log);
    }

    [Fact]
    public void A_clear_cover_blocks_what_lies_under_it()
    {
        Listen(Box("button", layer: "Default"));
        var cover = Box("cover", size: 200f, layer: "Dialog");
        cover.GetComponent<SpriteRenderer>()!.Color = Color.Clear;

        host.Tap(Screen(0, 0));
        // The cover has no handler and is fully transparent, yet its collider takes the hit and
        // the button gets nothing.
        Assert.Empty(Log);

        cover.GetComponent<BoxCollider2D>()!.Enabled = false;
        host.Tap(Screen(0, 0));
        Assert.Equal(new[] { "button.down", "button.up", "button.click" }, Log);
    }

    [Fact]
    public void A_handler_on_a_parent_receives_its_childs_hit()
    {
        var panel = new GameObject("panel");
        panel.Transform.Position = new Vector3(30, 0, 0);
        var listener = Listen(panel);
        var child = Box("child", parent: panel.Transform);

        // The child covers x from 20 to 40 around the panel's position, so this point hits it. The
        // panel has no collider of its own and is reached only through its child.
        host.Tap(Screen(32, 1));

        Assert.Equal(new[] { "panel.down", "panel.up", "panel.click" }, Log);
        var press = listener.Last!.PointerPressRaycast;
        Assert.Same(child, press.GameObject);
        Assert.Equal(32f, press.WorldPosition.X, 3);
        Assert.Equal(1f, press.WorldPosition.Y, 3);
        // The raycast names the object that was hit, while PointerPress names the one whose
        // handler took the press.
        Assert.Same(panel, listener.Last.PointerPress);
    }

    [Fact]
    public void Pointer_up_reaches_a_press_target_hidden_meanwhile()
    {
        var button = Box("button");
        Listen(button);

        host.PointerPress(Screen(0, 0));
        host.Step();
        // Hiding the button between press and release must not lose its up event, or it would stay
        // pressed. The click is dropped.
        button.SetActive(false);
        host.PointerRelease(Screen(0, 0));
        host.Step();

        Assert.Equal(new[] { "button.down", "button.up" }, Log);
    }

    [Theory]
    [InlineData(0f, 0f, true)]     // on the button
    [InlineData(6f, 0f, true)]     // on a child of the button
    [InlineData(-40f, 0f, false)]  // on another object
    [InlineData(0f, 100f, false)]  // on nothing
    public void A_click_needs_the_release_over_the_click_target(float x, float y, bool clicked)
    {
        var button = Box("button", size: 10f);
        // A Clicker has no drag handlers, so moves of 18 pixels and more add no drag entries to
        // the log.
        button.AddComponent<Clicker>();
        // The badge covers x from 4 to 8 and the button ends at 5, so a release at 6 is over the
        // badge alone. It still counts as a click because the badge is a child of the button.
        Box("badge", size: 4f, at: new Vector2(6, 0), parent: button.Transform);
        Box("other", size: 10f, at: new Vector2(-40, 0));

        host.PointerPress(Screen(0, 0));
        host.Step();
        host.PointerMove(Screen(x, y));
        host.Step();
        host.PointerRelease(Screen(x, y));
        host.Step();

        Assert.Equal(clicked ? new[] { "button.down", "button.up", "button.click" } : new[] { "button.down", "button.up" }, Log);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(11f, true)]
    public void A_drag_begins_only_past_the_threshold(float pixels, bool drags)
    {
        Listen(Box("box", size: 100f));
        // The box is 300 pixels wide on the screen, so a move of 11 pixels stays on it and the
        // click still comes, even after a drag.
        var start = Screen(0, 0);

        host.PointerPress(start);
        host.Step();
        host.PointerMove(start + new Vector2(0, pixels));
        host.Step();
        host.PointerRelease(start + new Vector2(0, pixels));
        host.Step();

        // Exactly 10 pixels already start a drag. The numbers in the names are the x part of the
        // delta, which is 0 because the move is vertical.
        var expected = drags
            ? new[] { "box.down", "box.begin0", "box.drag0", "box.up", "box.click", "box.end0" }
            : new[] { "box.down", "box.up", "box.click" };
        Assert.Equal(expected, Log);
    }

    [Fact]
    public void A_drag_reports_each_moves_delta_in_order()
    {
        var box = Listen(Box("box", size: 100f));
        var start = Screen(0, 0);

        host.PointerPress(start);
        host.Step();
        host.PointerMove(start + new Vector2(6, 0));    // under the threshold
        host.Step();
        host.PointerMove(start + new Vector2(11, 0));   // past it: begin, then the first drag
        host.PointerMove(start + new Vector2(20, 0));   // two moves in one frame keep their order
        host.Step();
        host.PointerRelease(start + new Vector2(25, 0)); // a release somewhere new moves there first
        host.Step();

        // The deltas are 11 - 6 = 5, shared by begin and the first drag, then 20 - 11 = 9 and 25 -
        // 20 = 5. The first 6 pixels appear in no event, so a handler that adds up deltas ends 6
        // short of the full distance.
        Assert.Equal(new[] { "box.down", "box.begin5", "box.drag5", "box.drag9", "box.drag5", "box.up", "box.click", "box.end0" }, Log);
        Assert.Equal(start, box.Last!.PressPosition);
        Assert.Equal(start + new Vector2(25, 0), box.Last.Position);
        Assert.False(box.Last.Dragging);
    }

    [Fact]
    public void The_current_raycast_follows_the_pointer()
    {
        var box = Listen(Box("box", size: 100f));
        // The marker lies in front of the box but has no handler, so the drag goes on reaching the
        // box.
        var under = Box("marker", size: 10f, at: new Vector2(30, 0), layer: "UI");

        host.PointerPress(Screen(0, 0));
        host.Step();
        host.PointerMove(Screen(30, 0));
        host.Step();

        // The current raycast moves on to the marker, while the press raycast keeps the object
        // that was first hit.
        Assert.Same(under, box.Last!.PointerCurrentRaycast.GameObject);
        Assert.Same(box.GameObject, box.Last.PointerPressRaycast.GameObject);
    }

    sealed class Thrower : ScriptBehaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        var box = Box("box");
        // Both handlers are on the same object, so the exception must be caught per handler for
        // the Recorder to get the same press.
        box.AddComponent<Thrower>();
        Listen(box);

        host.Tap(Screen(0, 0));

        Assert.Equal(new[] { "box.down", "box.up", "box.click" }, Log);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("broken handler"));
    }

    [Fact]
    public void Disabled_handlers_take_no_press()
    {
        var parent = Box("parent", size: 40f);
        Listen(parent);
        var child = Box("child", parent: parent.Transform);
        // The child is still hit first, but its only handler is disabled, so the search goes on up
        // to the parent.
        Listen(child).Enabled = false;

        host.Tap(Screen(0, 0));

        Assert.Equal(new[] { "parent.down", "parent.up", "parent.click" }, Log);
    }

    [Fact]
    public void A_pause_ends_the_press_without_a_click()
    {
        Listen(Box("box", size: 100f));
        host.PointerPress(Screen(0, 0));
        host.Step();
        host.PointerMove(Screen(10, 0));
        host.Step();

        // The pause itself ends the press: up and end are sent without a release, and no click
        // follows although the pointer is still over the box.
        host.SendApplicationPause(true);
        host.SendApplicationPause(false);
        host.Step();

        Assert.Equal(new[] { "box.down", "box.begin30", "box.drag30", "box.up", "box.end0" }, Log);
        // The cancelled press also shows up in polling, as a button up in the first step after the
        // pause.
        Assert.True(Stratum.Engine.Input.GetMouseButtonUp(0));
        Assert.False(Stratum.Engine.Input.GetMouseButton(0));
    }

    [Fact]
    public void The_camera_that_draws_the_point_turns_it_into_the_world()
    {
        // Two cameras side by side, looking at places 1000 units apart.
        host.Dispose();
        using var split = new HeadlessHost();
        Camera("left", new Rect(0, 0, 0.5f, 1));
        Camera("right", new Rect(0.5f, 0, 0.5f, 1), at: new Vector2(1000, 0));
        Listen(Box("near", size: 10f));
        Listen(Box("far", size: 10f, at: new Vector2(1000, 0)));

        // Each camera fills a half 540 pixels wide, and 270 and 810 are the centres of those
        // halves. The taps therefore land on world x 0 and x 1000, where the two boxes are.
        split.Tap(new Vector2(270, 960));
        split.Tap(new Vector2(810, 960));

        Assert.Equal(new[] { "near.down", "near.up", "near.click", "far.down", "far.up", "far.click" }, Log);
    }
}
