/*
 * Checks the camera's conversions between screen, viewport and world points, and which camera
 * counts as the main one. The host is made with a fixed portrait screen of 1080 by 1920, on which
 * the expected numbers depend. TestArt.Camera supplies the cameras, and points are compared with a
 * small tolerance because the conversions use floats.
 */
namespace Stratum.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    readonly HeadlessHost host = new(1080, 1920);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Size 320 is half the visible height, so 1920 pixels cover 640 units, or 3 pixels per unit.
    /// Screen (270, 1440) is 270 left of and 480 above the centre, hence (-90, 160). The screen z
    /// is the distance from the camera: -10 + 5 gives -5.
    /// </summary>
    public static TheoryData<Vector3, Vector3> RoundTrips => new()
    {
        // screen point, world point, for a camera at (0, 0, -10) with orthographic size 320
        { new Vector3(540, 960, 10), new Vector3(0, 0, 0) },
        { new Vector3(0, 0, 10), new Vector3(-180, -320, 0) },
        { new Vector3(1080, 1920, 0), new Vector3(180, 320, -10) },
        { new Vector3(270, 1440, 5), new Vector3(-90, 160, -5) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void ScreenAndWorldPointsRoundTripOnThePortraitScreen(Vector3 screen, Vector3 world)
    {
        var cam = TestArt.Camera(320f);
        AssertClose(world, cam.ScreenToWorldPoint(screen));
        AssertClose(screen, cam.WorldToScreenPoint(world));
        AssertClose(screen, cam.WorldToScreenPoint(cam.ScreenToWorldPoint(screen)));
        Assert.Equal(1080, Screen.Width);
        Assert.Equal(1920, Screen.Height);
    }

    [Fact]
    public void AMovedTurnedCameraAndAViewportChangeTheMapping()
    {
        var cam = TestArt.Camera(320f);
        cam.Transform.Position = new Vector3(100, 50, -10);
        AssertClose(new Vector3(540, 960, 10), cam.WorldToScreenPoint(new Vector3(100, 50, 0)));

        cam.Transform.LocalRotationZ = 90;
        // Turning the camera left turns the world right on screen: world +y now points to screen +x.
        AssertClose(new Vector3(540 + 30, 960, 10), cam.WorldToScreenPoint(new Vector3(100, 60, 0)));

        cam.Transform.LocalRotationZ = 0;
        // The camera now draws into the upper half only, so its centre lies at 960 + 480 pixels.
        // Viewport points count from that rectangle: y 1200 gives (1200 - 960) / 960 = 0.25.
        cam.Rect = new Rect(0, 0.5f, 1, 0.5f);
        Assert.Equal(new Rect(0, 960, 1080, 960), cam.PixelRect);
        AssertClose(new Vector3(540, 960 + 480, 10), cam.WorldToScreenPoint(new Vector3(100, 50, 0)));
        AssertClose(new Vector3(0.5f, 0.25f, 3), cam.ScreenToViewportPoint(new Vector3(540, 1200, 3)));
    }

    [Fact]
    public void MainIsTheTaggedEnabledCameraElseTheFirstToDraw()
    {
        Assert.Null(Camera.Main);
        var late = TestArt.Camera(depth: 3, name: "late", tag: "Untagged");
        var early = TestArt.Camera(depth: -2, name: "early", tag: "Untagged");
        // Lower depth draws first, so "early" wins although it was created second.
        Assert.Same(early, Camera.Main);

        // Created without the "Untagged" tag, this camera wins in spite of the highest depth.
        // Disabling the camera or deactivating its object takes it out of the choice.
        var main = TestArt.Camera(depth: 10);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(early, Camera.Main);
        early.GameObject.SetActive(false);
        Assert.Same(late, Camera.Main);
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
