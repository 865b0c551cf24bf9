/*
 * Checks how FixUI adapts the scene to the screen: it sets the camera's view, scales groups of
 * objects and pins others at fractions of the usable area. Init fits at once, later frames
 * announce the size to the static callbacks, and Refresh forces a new fit. Entries can be put into
 * the lists before Init or added through the static methods afterwards. WorldAnchor is tested as a
 * client of the same fitting.
 */
using Lumeria;

public sealed class FixUITests
{
    // A game-scene camera: 640 units high, centred on the origin.
    static Camera MainCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Orthographic size is half the visible height, hence 320 for 640 units. The tag lets
        // Camera.Main find this camera.
        camera.OrthographicSize = 320f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    static FixUI NewFixUI(params FixUI.FixScale[] groups)
    {
        var fix = new GameObject("FixUI").AddComponent<FixUI>();
        fix.FixScaleList.AddRange(groups);
        return fix;
    }

    static FixUI.FixScale Group(params GameObject[] objs)
    {
        var group = new FixUI.FixScale();
        group.ObjList.AddRange(objs);
        return group;
    }

    [Theory]
    [InlineData(1080, 2340, 280f, "1f")]
    [InlineData(1080, 1920, 320f, "0.814f")]
    [InlineData(1536, 2048, 280f, "1f")]
    public void A_fit_scales_every_group_and_holds_the_view_only_on_tall_screens(int w, int h, float view, string logged)
    {
        // Only 1080x1920 keeps the view at 320; the other two sizes get 280. The group scale is
        // 0.814 in each case, even where the log says 1f.
        using var t = new GameTestHost(screenWidth: w, screenHeight: h);
        var camera = MainCamera();
        var a = new GameObject("a");
        var b = new GameObject("b");
        NewFixUI(Group(a), Group(b)).Init();

        Assert.Equal(view, camera.OrthographicSize);
        Assert.Equal(new Vector3(0.814f, 0.814f, 1f), a.Transform.LocalScale);
        Assert.Equal(new Vector3(0.814f, 0.814f, 1f), b.Transform.LocalScale);
        Assert.Contains(logged, t.Log.Messages);
        Assert.Contains($"屏幕的长：{h}屏幕的宽{w}", t.Log.Messages);
        Assert.Contains("FixUI: Init completed.", t.Log.Messages);
    }

    // The usable area is the screen above a band 30 units high, so its middle is 15 units above the view's.
    [Theory]
    [InlineData(1080, 1920, 0.5f, 0.5f, 0f, 15f)]
    [InlineData(1080, 1920, 0f, 0f, -180f, -290f)]
    [InlineData(1080, 1920, 1f, 1f, 180f, 320f)]
    [InlineData(1080, 1920, -1f, 0.5f, 42f, 15f)]
    [InlineData(1080, 1920, 0.25f, -1f, -90f, 77f)]
    [InlineData(1080, 2340, 1f, 1f, 129.2308f, 280f)]
    [InlineData(1536, 2048, 0f, 0f, -210f, -250f)]
    public void Pinned_objects_sit_at_their_fraction_of_the_usable_area(int w, int h, float posx, float posy, float x, float y)
    {
        // Half the view's width is its size times the screen ratio: 320 * 1080 / 1920 = 180, or
        // 280 * 1080 / 2340 = 129.2308. Heights run from the bottom plus 30 to the top, so -290 to
        // 320 at size 320. A fraction of 0.25 across gives -180 + 0.25 * 360 = -90.
        using var t = new GameTestHost(screenWidth: w, screenHeight: h);
        var camera = MainCamera();
        var obj = new GameObject("pinned");
        // A fraction of -1 leaves that axis alone, so 42 or 77 must survive there. Z is kept in
        // each case.
        obj.Transform.Position = new Vector3(42f, 77f, 3f);
        var fix = NewFixUI();
        fix.FixPosList.Add(new FixUI.FixPos(posx, posy, obj, camera));
        fix.Init();
        t.Host.Step();

        var p = obj.Transform.Position;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(3f, p.Z);
    }

    [Fact]
    public void One_screen_size_is_fitted_and_announced_once()
    {
        using var t = new GameTestHost();
        MainCamera();
        var sizes = new List<Vector2>();
        Action<Vector2> listener = sizes.Add;
        FixUI.AddCallbacks(listener);
        try
        {
            var fix = NewFixUI();
            fix.Init();
            // Init has already fitted, but listeners hear of it only once a frame has run.
            Assert.Empty(sizes);

            t.Host.Step(frames: 5);
            Assert.Equal(new[] { new Vector2(1080f, 1920f) }, sizes);
            Assert.Single(t.Log.Messages, m => m == "lateupdate 屏幕调整");
            // The current size is already fitted, so Adjust reports that it had nothing to do.
            Assert.False(fix.Adjust());

            // A forced re-fit fits at once and is announced after the next frame.
            FixUI.Refresh();
            Assert.Single(sizes);
            t.Host.Step(frames: 3);
            Assert.Equal(2, sizes.Count);
        }
        finally
        {
            // The callback list is static and outlives the test, so the listener is removed even
            // when an assertion fails.
            FixUI.RemoveCallbacks(listener);
        }
    }

    [Fact]
    public void Entries_and_groups_added_later_are_placed_and_scaled_and_removed_ones_are_left_alone()
    {
        using var t = new GameTestHost();
        var camera = MainCamera();
        var group = Group();
        // Groups are found by their reference resolution. The object added under 640x1136 joins
        // this group and is scaled at once; 1080x1920 matches no group, so that object keeps scale
        // 1.
        group.ReferenceResultion = new Vector2(640f, 1136f);
        NewFixUI(group).Init();
        t.Host.Step();

        var scaled = new GameObject("scaled");
        FixUI.AddFixScale(new Vector2(640f, 1136f), scaled);
        Assert.Equal(new Vector3(0.814f, 0.814f, 1f), scaled.Transform.LocalScale);
        var unmatched = new GameObject("unmatched");
        FixUI.AddFixScale(new Vector2(1080f, 1920f), unmatched);
        Assert.Equal(Vector3.One, unmatched.Transform.LocalScale);

        var obj = new GameObject("pinned");
        var entry = new FixUI.FixPos(0.5f, 0f, obj, camera);
        FixUI.AddFixPos(entry);
        t.Host.Step();
        Assert.Equal(Vector3.Zero, obj.Transform.Position);  // placed at the next fit, not before

        FixUI.Refresh();
        // The middle of the width is 0, and the bottom of the usable area is -320 + 30 = -290.
        Assert.Equal(new Vector3(0f, -290f, 0f), obj.Transform.Position);

        // Once removed, the object stays where it is put, even through a forced fit.
        FixUI.RemoveFixPos(entry);
        obj.Transform.Position = Vector3.Zero;
        FixUI.Refresh();
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
    }

    [Fact]
    public void A_destroyed_entry_is_skipped_and_nothing_registers_before_any_Init()
    {
        using var t = new GameTestHost();
        var camera = MainCamera();
        var gone = new GameObject("gone");
        // No FixUI has been initialised, so the entry is dropped and Refresh does nothing. A
        // working fit would have moved the object to (0, 15).
        FixUI.AddFixPos(new FixUI.FixPos(0.5f, 0.5f, gone, camera));
        FixUI.Refresh();
        Assert.Equal(Vector3.Zero, gone.Transform.Position);

        var fix = NewFixUI();
        fix.FixPosList.Add(new FixUI.FixPos(0.5f, 0.5f, gone, camera));
        // The entry stays in the list while its object is gone; the fit must step over it without
        // logging an error.
        EngineObject.DestroyImmediate(gone);
        fix.Init();
        t.Host.Step();
        Assert.DoesNotContain(t.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_world_anchor_keeps_its_place_and_moves_with_a_new_anchor_at_the_next_fit()
    {
        using var t = new GameTestHost();
        DataManager.Status = DataManagerStatus.SUCCESS;
        MainCamera();
        NewFixUI().Init();

        var go = new GameObject("footer");
        // Kept inactive while the component is added, so the anchor is already set when activation
        // places the object.
        go.SetActive(false);
        go.Transform.Position = new Vector3(5f, 5f, 2f);
        var anchor = go.AddComponent<WorldAnchor>();
        anchor.Anchor = new Vector2(0.5f, 0f);
        go.SetActive(true);
        Assert.Equal(new Vector3(0f, -290f, 2f), go.Transform.Position);
        t.Host.Step();

        // The screen did not change, so nothing fits again until a refresh.
        anchor.Anchor = new Vector2(1f, 1f);
        t.Host.Step();
        Assert.Equal(new Vector3(0f, -290f, 2f), go.Transform.Position);
        FixUI.Refresh();
        Assert.Equal(new Vector3(180f, 320f, 2f), go.Transform.Position);
    }
}
