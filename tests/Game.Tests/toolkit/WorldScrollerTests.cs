/// <summary>
/// Exercises WorldScroller with a list of row buttons, moving a simulated finger and stepping
/// frames to check dragging, gliding, spring-back, clipping and the scroll bar. Fill builds the
/// rows under the scroller's content, sets the content height and then initialises the scroller, so
/// it runs before any touch. ContentTop is the content's local y: 0 at the start of the list,
/// growing as it scrolls, up to content height minus window height. Scroller and buttons share the
/// static WorldButton.IsTapping flag, which says that a touch is already taken.
/// </summary>
public sealed class WorldScrollerTests : IDisposable
{
    // The window: 200 x 200 units hanging from the scroller at world (0, 100), so it spans world y 100 to -100.
    const float WindowTop = 100f;

    readonly ToolkitFixture f = new();
    readonly WorldScroller scroller;
    readonly List<WorldButton> rows = new();

    public WorldScrollerTests()
    {
        scroller = WorldScroller.Build(null, "List", new Vector2(200f, 200f), "UI", 0);
        scroller.Transform.LocalPosition = new Vector3(0f, WindowTop, 0f);
    }

    public void Dispose() => f.Dispose();

    HeadlessHost Host => f.Host;

    float ContentTop => scroller.Content.LocalPosition.Y;

    /// <summary>Rows 60 units apart, a button in the middle of each.</summary>
    void Fill(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var btn = WorldButton.Build<WorldButton>(scroller.Content, $"Row{i}", ButtonColor.BLUE, WorldButton.ButtonSize, null, "UI", 1);
            // Row i has its centre at content y -30 - 60i, which is world y 70 - 60i before any
            // scrolling: row 0 at 70, row 1 at 10, row 4 at -170 and so below the window.
            btn.Transform.LocalPosition = new Vector3(0f, -30f - 60f * i, 0f);
            btn.InitBasePosition();
            rows.Add(btn);
        }
        scroller.UpdateContentBounds(new Vector2(180f, 60f * count));
        // The pair comes last, when the rows and the height are in place. A test that adds a
        // control after Fill has to run it again.
        scroller.ClearInit();
        scroller.Init();
    }

    /// <summary>
    /// Presses and then moves in equal steps, leaving the finger down so that the caller decides
    /// when and how to release. The default x of -80 lies left of the row buttons, which reach 20
    /// units to each side, so the press lands on the free area.
    /// </summary>
    void Drag(float fromY, float byY, int frames, float x = -80f)
    {
        f.Press(new Vector2(x, fromY));
        // Counts from 1 because the press has already reported the start; the last step lands
        // exactly on fromY + byY.
        for (int i = 1; i <= frames; i++) f.MoveTo(new Vector2(x, fromY + byY * i / frames));
    }

    /// <summary>
    /// Repeats one position so that the finger is at rest before a release, which keeps the release
    /// from becoming a flick.
    /// </summary>
    void Hold(int frames, float x, float y)
    {
        for (int i = 0; i < frames; i++) f.MoveTo(new Vector2(x, y));
    }

    [Fact]
    public void The_content_follows_the_finger_and_a_slow_drag_ends_without_gliding()
    {
        Fill(10);
        Drag(0f, 60f, 20);
        Assert.Equal(WorldScroller.ScrollerStatus.DRAG, scroller.Status);
        // The scroller takes the shared flag for the length of its drag and gives it back after
        // the release.
        Assert.True(WorldButton.IsTapping);
        Assert.Equal(60f, ContentTop, 3);

        // Still for the last 0.05 s and more: the release does not flick.
        Host.Step(frames: 4);
        f.Release(new Vector2(-80f, 60f));
        Host.Step(frames: 30);
        Assert.Equal(60f, ContentTop, 3);
        Assert.Equal(WorldScroller.ScrollerStatus.KEEP, scroller.Status);
        Assert.False(WorldButton.IsTapping);
    }

    [Fact]
    public void A_flick_glides_on_with_a_decaying_speed_and_comes_to_rest_inside_the_ends()
    {
        Fill(10);
        // Moves 3 units a step, just as fast as the slow drag test (60 in 20). It glides because
        // the release follows at once, with no pause before it.
        Drag(0f, 15f, 5);
        f.Release(new Vector2(-80f, 15f));
        Assert.Equal(WorldScroller.ScrollerStatus.FADE, scroller.Status);
        var tops = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            Host.Step();
            tops.Add(ContentTop);
        }
        Assert.Equal(WorldScroller.ScrollerStatus.KEEP, scroller.Status);
        // The release was at 15, so passing 40 proves a glide, and 400 is the end of the list: 600
        // of content less 200 of window.
        Assert.True(tops[^1] > 40f && tops[^1] < 400f);
        // Pairs each position with the next to get the distance per frame, and leaves out the
        // frames at rest, where the difference is 0.
        var steps = tops.Zip(tops.Skip(1), (a, b) => b - a).Where(d => d > 0f).ToArray();
        // Without enough moving frames the comparison below would pass on an almost empty list.
        Assert.True(steps.Length > 5);
        Assert.True(steps.Zip(steps.Skip(1), (a, b) => b <= a).All(x => x));
    }

    [Fact]
    public void A_long_flick_stops_as_an_edge_enters_and_springs_the_bottom_back()
    {
        Fill(10);
        // 150 units in 5 steps, 30 a step: enough speed to carry the content past its end at 400.
        Drag(-50f, 150f, 5);
        f.Release(new Vector2(-80f, 100f));
        var tops = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            Host.Step();
            tops.Add(ContentTop);
        }
        // The overshoot has to happen first; otherwise the final 400 could come from a hard stop
        // instead of a spring.
        Assert.True(tops.Max() > 400f);
        Assert.Equal(WorldScroller.ScrollerStatus.KEEP, scroller.Status);
        // 600 units of content in a window of 200: the end is 400 above the top.
        Assert.Equal(400f, ContentTop, 2);
    }

    [Fact]
    public void Pulled_below_the_top_it_springs_back_in_four_tenths_of_a_second_without_gliding()
    {
        Fill(10);
        Drag(0f, -30f, 3);
        f.Release(new Vector2(-80f, -30f));
        // Beyond the top the release goes straight to KEEP and skips FADE, so the way back is a
        // spring of fixed length: still under 0 after 0.3 s, at 0 after 0.45 s.
        Assert.Equal(WorldScroller.ScrollerStatus.KEEP, scroller.Status);
        Host.StepFor(0.3f);
        Assert.True(ContentTop < 0f);
        Host.StepFor(0.15f);
        Assert.Equal(0f, ContentTop, 3);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(-40f)]
    public void Content_shorter_than_the_window_returns_to_the_top(float by)
    {
        // Two rows make 120 units in a window of 200, so there is no scroll range and a drag
        // either way has to end at 0.
        Fill(2);
        // The press at world y -80 is below the last row, since the content ends at 100 - 120 =
        // -20. Empty space in the window starts a drag as well.
        Drag(-80f, by, 4, x: 80f);
        f.Release(new Vector2(80f, -80f + by));
        Host.StepFor(0.5f);
        Assert.Equal(0f, ContentTop, 3);
    }

    [Fact]
    public void A_press_on_a_row_button_becomes_a_scroll_after_ten_units_without_a_click()
    {
        Fill(10);
        var btn = rows[1];  // at world y 10
        int clicks = 0, ups = 0;
        btn.OnClick += () => clicks++;
        btn.OnClicked = _ => ups++;

        f.Press(new Vector2(0f, 10f));
        f.MoveTo(new Vector2(0f, 15f));
        f.MoveTo(new Vector2(0f, 19f));
        // The finger is now 9 units from the press, still within the limit of ten, so the button
        // keeps the touch and the list stands still.
        Assert.Equal(0f, ContentTop);
        Assert.Equal(ButtonStatus.DOWN, btn.Status);

        // 11 units from the press the scroller takes over. The button is let go as if released off
        // it: OnClicked runs, OnClick doesn't.
        f.MoveTo(new Vector2(0f, 21f));
        Assert.Equal(ButtonStatus.UP, btn.Status);
        Assert.Equal(1, ups);
        Assert.Equal(WorldScroller.ScrollerStatus.DRAG, scroller.Status);
        f.MoveTo(new Vector2(0f, 41f));
        // The scroll is measured from the takeover at y 21, not from the press at 10: 41 - 21 =
        // 20. The list therefore doesn't jump when the drag begins.
        Assert.Equal(20f, ContentTop, 3);

        Hold(5, 0f, 41f);
        f.Release(new Vector2(0f, 41f));
        Assert.Equal(0, clicks);
        Assert.Empty(f.Played());

        // The next press on it is a plain click again.
        Host.Step(frames: 30);
        // The row has moved with the content, so its position is read again instead of reusing y
        // 10.
        var at = btn.Transform.Position;
        f.Tap(new Vector2(at.X, at.Y));
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { SoundType.Select }, f.Played());
    }

    [Fact]
    public void While_a_button_holds_the_touch_the_free_area_starts_no_drag()
    {
        Fill(10);
        // Sets the flag by hand, as a pressed button would, and calls the handler directly. INIT
        // is the state Fill left behind, so no drag has begun.
        WorldButton.IsTapping = true;
        scroller.OnPointerDown();
        Assert.Equal(WorldScroller.ScrollerStatus.INIT, scroller.Status);
    }

    [Fact]
    public void Controls_outside_the_window_cannot_be_tapped_until_they_scroll_in()
    {
        Fill(10);
        var below = rows[4];  // content y -270: outside a window 200 high
        var label = new GameObject("Label").AddComponent<WorldText>();
        label.Transform.SetParent(below.Transform, false);
        label.Text = "Row 4";
        // The label was added after Fill, so the scroller is initialised again before its text is
        // checked for clipping.
        scroller.ClearInit();
        scroller.Init();
        Assert.True(rows[0].Collider.Enabled);
        Assert.False(below.Collider.Enabled);
        Assert.False(label.Enabled);
        int clicks = 0;
        below.OnClick += () => clicks++;
        // Taps where the row really lies, world y 100 - 270 = -170. The tap has no effect because
        // the collider is off, not because it misses.
        f.Tap(new Vector2(0f, WindowTop - 270f));
        Assert.Equal(0, clicks);

        // Row 4 moves to -270 + 120 = -150, inside the window's 0 to -200, while row 0 goes to -30
        // + 120 = 90, above its top. One scroll thus switches one row on and the other off.
        scroller.UpdateContentsPositionY(120f);
        Assert.True(below.Collider.Enabled);
        Assert.True(label.Enabled);
        Assert.False(rows[0].Collider.Enabled);
        f.Tap(new Vector2(0f, WindowTop - 270f + 120f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_bar_shows_the_window_share_and_the_scrolled_fraction()
    {
        Fill(10);
        var bar = scroller.Transform.Find("Bar")!.GetComponent<SpriteRenderer>()!;
        var track = scroller.Transform.Find("BarBg")!.GetComponent<SpriteRenderer>()!;
        // Bar height is window x window / content: 200 x 200 / 600, about 66.7.
        Assert.Equal(200f * 200f / 600f, bar.Size.Y, 3);
        Assert.Equal(0f, bar.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(6f, 200f), track.Size);

        scroller.UpdateContentsPositionY(200f);
        // The bar can travel 200 - 66.7 = 133.3 units. Halfway through the range of 400 it stands
        // at -66.7, and at the end at -133.3.
        Assert.Equal(-0.5f * (200f - 200f * 200f / 600f), bar.Transform.LocalPosition.Y, 3);
        scroller.UpdateContentsPositionY(400f);
        Assert.Equal(-(200f - 200f * 200f / 600f), bar.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_bar_measures_the_scroll_from_the_windows_top_wherever_the_window_lies()
    {
        Fill(10);
        // Centres the window on the scroller, so its top is at local y 100 instead of 0. Content
        // at 100 is then the start of the list and content at 500 its end.
        scroller.MaskBounds = new Bounds(Vector3.Zero, new Vector3(200f, 200f, 0f));
        scroller.Refresh();
        var bar = scroller.Transform.Find("Bar")!.GetComponent<SpriteRenderer>()!;

        scroller.UpdateContentsPositionY(100f);
        Assert.Equal(100f, bar.Transform.LocalPosition.Y, 3);
        scroller.UpdateContentsPositionY(500f);
        Assert.Equal(100f - (200f - 200f * 200f / 600f), bar.Transform.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_list_that_fits_the_window_fills_the_bar_without_dividing_by_zero(float top)
    {
        Fill(2);
        // Gives a content height of 199 or 200, hence a scroll range of -1 or 0. For 199 the
        // height formula would give about 201, so the bar has to be held to the window's 200.
        scroller.UpdateContentBounds(new Vector2(180f, 200f + top));
        scroller.UpdateContentsPositionY(top);
        var bar = scroller.Transform.Find("Bar")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(200f, bar.Size.Y, 3);
        Assert.Equal(0f, bar.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Gem_balloons_know_whether_they_lie_well_inside_the_window()
    {
        // The balloons are placed before Fill, so they are already under the content when the
        // scroller is initialised.
        var nearTop = new GameObject("NearTop").AddComponent<GemRelation>();
        nearTop.Transform.SetParent(scroller.Content, false);
        nearTop.Transform.LocalPosition = new Vector3(60f, -15f, 0f);
        var farLeft = new GameObject("FarLeft").AddComponent<GemRelation>();
        farLeft.Transform.SetParent(scroller.Content, false);
        farLeft.Transform.LocalPosition = new Vector3(-500f, -50f, 0f);
        Fill(10);

        // Only the height counts, and the window's top and bottom 10 units are outside.
        Assert.True(nearTop.RelationEnable);
        Assert.True(farLeft.RelationEnable);
        scroller.UpdateContentsPositionY(10f);
        // Scrolling by 10 moves this one from 15 to 5 units below the top, into the excluded
        // margin; the other is still 40 below it.
        Assert.False(nearTop.RelationEnable);
        Assert.True(farLeft.RelationEnable);
    }

    [Fact]
    public void The_content_draws_only_inside_the_mask_and_the_bar_outside_it()
    {
        Fill(3);
        Assert.All(scroller.Content.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, r.MaskInteraction));
        Assert.Equal(SpriteMaskInteraction.None, scroller.Transform.Find("Bar")!.GetComponent<SpriteRenderer>()!.MaskInteraction);
        var mask = scroller.Transform.Find("Mask")!;
        // The mask is placed by its centre, half the window height below the scroller, because the
        // window hangs from its top edge.
        Assert.Equal(new Vector3(0f, -100f, 0f), mask.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), mask.LocalScale);
    }
}
