/// <summary>
/// Covers the camera components: CameraControl's moves and shake, and the two components that adapt
/// the camera to the screen shape. Each test makes its own host, with a chosen screen size where
/// the shape matters, and steps it to let animations and removals happen.
/// </summary>
public sealed class CameraTests
{
    static (CameraControl Control, List<(float Y, float Dur)> Moves) NewControl(float offset)
    {
        var control = new GameObject("Camera", typeof(Camera)).AddComponent<CameraControl>();
        control.OffsetPosY = offset;
        var moves = new List<(float, float)>();
        // Records each height and duration the control reports, so tests can count moves as well
        // as see where they end.
        control.OnUpdatePos = (y, dur) => moves.Add((y, dur));
        return (control, moves);
    }

    [Fact]
    public void The_camera_moves_between_its_heights_and_a_raised_camera_stays_raised()
    {
        using var t = new GameTestHost();
        var (control, moves) = NewControl(1f);
        Assert.Equal(1920f / 1080f * 5f, control.GetComponent<Camera>()!.OrthographicSize, 4);
        Assert.Equal(CameraState.NONE, control.State);

        control.RunUpPos(false);
        // The second call finds the camera already up and reports no further move. The raised
        // height is the offset minus 2, here 1 - 2 = -1.
        control.RunUpPos(false);
        Assert.Equal(CameraState.UP, control.State);
        Assert.Equal(-1f, control.Transform.LocalPosition.Y);
        Assert.Equal(new[] { (-1f, 0f) }, moves);

        // X is set to an unusual value to show that the move changes only the height. The animated
        // move lasts 0.2 s, so 0.25 s completes it.
        control.Transform.LocalPosition = new Vector3(7f, -1f, -10f);
        control.RunDefPos(true);
        Assert.Equal(CameraState.MOVING, control.State);
        Assert.Equal((1f, 0.2f), moves[^1]);
        t.Host.StepFor(0.25f);
        Assert.Equal(CameraState.DEFAULT, control.State);
        Assert.Equal(new Vector3(7f, 1f, -10f), control.Transform.LocalPosition);
    }

    [Fact]
    public void The_critical_shake_ends_where_it_started_and_waits_for_no_move()
    {
        using var t = new GameTestHost();
        var (control, _) = NewControl(0f);
        control.RunDefPos(false);

        control.AnimCritical();
        var heights = new List<float>();
        // Sixteen steps of 0.0125 s cover 0.2 s, finely enough to catch the peak of 0.25 and the
        // dip of -0.125 before the height returns to 0.
        for (int i = 0; i < 16; i++)
        {
            t.Host.Step(0.0125f);
            heights.Add(control.Transform.LocalPosition.Y);
        }
        Assert.Equal(0.25f, heights.Max(), 2);
        Assert.Equal(-0.125f, heights.Min(), 2);
        Assert.Equal(0f, heights[^1], 5);
        Assert.Equal(CameraState.DEFAULT, control.State);

        control.RunUpPos(true);
        t.Host.Step(0.05f);
        float during = control.Transform.LocalPosition.Y;
        // The shake begins while the camera is still rising. It must not leave the camera off its
        // goal, so the end is exactly 0 - 2 = -2 in the UP state.
        control.AnimCritical();
        t.Host.StepFor(0.3f);
        Assert.Equal(CameraState.UP, control.State);
        Assert.Equal(-2f, control.Transform.LocalPosition.Y);
        Assert.True(during > -2f);
    }

    [Theory]
    [InlineData(1536, 2048, 0.12f, 0f, 0.75f, 1f)]
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f)]
    [InlineData(1080, 2340, 0f, 0.09f, 1f, 0.82f)]
    public void The_letterbox_fits_the_design_ratio_once_and_removes_itself(int w, int h, float x, float y, float width, float height)
    {
        // The design ratio is 9:16. On 1536x2048 the fitting width is 2048 * 9 / 16 = 1152, or
        // 0.75 of the screen; on 1080x2340 the fitting height is 1920, or about 0.82. The rest is
        // split into two equal bars, given to two decimals.
        using var t = new GameTestHost(screenWidth: w, screenHeight: h);
        var go = new GameObject("Camera", typeof(Camera));
        var fitter = go.AddComponent<CameraAspectComponents>();

        Assert.Equal(new Rect(x, y, width, height), go.GetComponent<Camera>()!.Rect);
        // The component needs one frame to remove itself after it has set the rectangle.
        t.Host.Step();
        Assert.True(fitter.IsDestroyed);
        Assert.Null(go.GetComponent<CameraAspectComponents>());
    }

    [Theory]
    [InlineData(1080, 2340, 693.3333f, true)]
    [InlineData(1080, 1920, 5f, false)]
    [InlineData(1536, 2048, 5f, false)]
    public void The_narrow_screen_view_widens_only_screens_narrower_than_the_design(int w, int h, float size, bool widened)
    {
        using var t = new GameTestHost(screenWidth: w, screenHeight: h);
        var go = new GameObject("Camera", typeof(Camera));
        var camera = go.GetComponent<Camera>()!;
        // White marks an untouched camera. Only 1080x2340 is narrower than the design, and its
        // size becomes 320 * 2340 / 1080 = 693.3333; the others keep the default 5.
        camera.BackgroundColor = Color.White;
        go.AddComponent<CameraAspectComponents2>();

        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(widened ? new Color(0f, 0f, 0f, 0.1f) : Color.White, camera.BackgroundColor);
    }
}
