/*
 * Checks the state that Input reports when scripts poll it for the mouse and keys. The tests queue
 * events on a headless host, and Step turns them into the state of one frame. Down and up hold for
 * a single frame, while the held state lasts from press to release.
 */
namespace Stratum.Engine.Tests.Input;

public sealed class InputPollingTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_mouse_button_is_the_single_touch_with_down_and_up_on_their_frames_only()
    {
        host.PointerPress(new Vector2(100, 200));
        host.Step();
        // The full name is needed because a plain Input would mean this test's own namespace.
        Assert.True(Stratum.Engine.Input.GetMouseButtonDown(0));
        Assert.True(Stratum.Engine.Input.GetMouseButton(0));
        Assert.False(Stratum.Engine.Input.GetMouseButton(1));
        Assert.Equal(new Vector3(100, 200, 0), Stratum.Engine.Input.MousePosition);
        // A mouse press is not counted as a touch.
        Assert.Equal(0, Stratum.Engine.Input.TouchCount);

        host.PointerMove(new Vector2(110, 190));
        host.Step();
        // The button is still held, but its down flag belonged to the previous frame.
        Assert.False(Stratum.Engine.Input.GetMouseButtonDown(0));
        Assert.True(Stratum.Engine.Input.GetMouseButton(0));
        Assert.Equal(new Vector3(110, 190, 0), Stratum.Engine.Input.MousePosition);

        host.PointerRelease(new Vector2(110, 190));
        host.Step();
        Assert.True(Stratum.Engine.Input.GetMouseButtonUp(0));
        Assert.False(Stratum.Engine.Input.GetMouseButton(0));

        // A step without new events is enough to clear the up flag.
        host.Step();
        Assert.False(Stratum.Engine.Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_count_as_down_and_up()
    {
        host.PointerPress(new Vector2(5, 5));
        host.PointerRelease(new Vector2(5, 5));
        // Both events fall into one step, so down and up are true together while the button
        // already counts as not held. A script that polled only the held state would miss this
        // press.
        host.Step();
        Assert.True(Stratum.Engine.Input.GetMouseButtonDown(0));
        Assert.True(Stratum.Engine.Input.GetMouseButtonUp(0));
        Assert.False(Stratum.Engine.Input.GetMouseButton(0));
    }

    [Fact]
    public void The_back_key_is_down_only_on_the_frame_of_its_press()
    {
        host.KeyPress(KeyCode.Escape);
        host.Step();
        Assert.True(Stratum.Engine.Input.GetKeyDown(KeyCode.Escape));
        // No release has been sent, so the key remains held and only its down flag ends.
        host.Step();
        Assert.False(Stratum.Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Stratum.Engine.Input.GetKey(KeyCode.Escape));
        host.KeyRelease(KeyCode.Escape);
        host.Step();
        Assert.True(Stratum.Engine.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Stratum.Engine.Input.GetKey(KeyCode.Escape));
    }
}
