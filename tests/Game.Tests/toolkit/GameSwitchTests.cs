/// <summary>
/// Checks the on/off switch: its slide, sounds and update callback, its disabled look, and how it
/// shares a press with a scroller. The constructor builds one switch at (40, 20) and records each
/// value passed to OnUpdate. Tests tap it or call UpdateValue, then step the host to let the knob
/// settle.
/// </summary>
public sealed class GameSwitchTests : IDisposable
{
    readonly ToolkitFixture f = new();
    readonly GameSwitch sw;
    readonly List<bool> updates = new();

    public GameSwitchTests()
    {
        sw = GameSwitch.Build(null, "Switch", "UI", 0);
        // The position is set before the switch is initialised again, so Init runs with it in its
        // final place. The shake test expects it to return to this x of 40.
        sw.Transform.LocalPosition = new Vector3(40f, 20f, 0f);
        sw.ClearInit();
        sw.Init();
        // Attached after initialisation, so the list holds just what the tests cause.
        sw.OnUpdate = s => updates.Add(s.Value);
    }

    public void Dispose() => f.Dispose();

    Transform Knob => sw.Transform.Find("Knob")!;
    SpriteRenderer On => sw.Transform.Find("On")!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void A_switch_starts_off_and_a_click_slides_it_on_and_off_with_its_sounds()
    {
        Assert.False(sw.Value);
        Assert.Equal(-10f, Knob.LocalPosition.X);
        Assert.Equal(0f, On.Color.A);

        f.Tap(new Vector2(40f, 20f));
        // The value flips with the tap, while the knob and the On sprite need the following 0.25 s
        // to arrive.
        Assert.True(sw.Value);
        Assert.Equal(new[] { true }, updates);
        Assert.Equal(new[] { SoundType.Select }, f.Played());
        Assert.Equal(new Vector3(1f, 1f, 0f), sw.Transform.LocalScale);
        f.Host.StepFor(0.25f);
        Assert.Equal(10f, Knob.LocalPosition.X);
        Assert.Equal(1f, On.Color.A);

        f.Tap(new Vector2(40f, 20f));
        Assert.False(sw.Value);
        Assert.Equal(new[] { SoundType.Cancel }, f.Played());
        f.Host.StepFor(0.25f);
        Assert.Equal(-10f, Knob.LocalPosition.X);
        Assert.Equal(new[] { true, false }, updates);
    }

    [Fact]
    public void Setting_the_value_without_animation_is_silent_and_raises_only_when_asked()
    {
        // The second argument asks for animation and the third for the callback. With both false,
        // the look changes at once and nobody is told.
        sw.UpdateValue(true, false, false);
        Assert.Equal(10f, Knob.LocalPosition.X);
        Assert.Equal(1f, On.Color.A);
        Assert.Empty(updates);
        Assert.Empty(f.Played());

        sw.UpdateValue(false, false, true);
        Assert.Equal(new[] { false }, updates);
    }

    [Fact]
    public void A_disabled_switch_dims_shakes_and_beeps_and_keeps_its_value()
    {
        sw.Enable = false;
        Assert.All(sw.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(0.5f, r.Color.A));

        f.Tap(new Vector2(40f, 20f));
        Assert.False(sw.Value);
        Assert.Empty(updates);
        Assert.Equal(new[] { SoundType.Beep }, f.Played());
        // Three frames in, the shake has moved the switch off 40; once finished it must be back
        // exactly, so repeated taps cannot make it drift.
        f.Host.Step(frames: 3);
        Assert.NotEqual(40f, sw.Transform.LocalPosition.X);
        f.Host.StepFor(0.4f);
        Assert.Equal(40f, sw.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_switch_in_a_scroller_does_not_toggle_when_the_press_becomes_a_scroll()
    {
        var scroller = WorldScroller.Build(null, "List", new Vector2(200f, 200f), "UI", 0);
        scroller.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
        sw.Transform.SetParent(scroller.Content, false);
        // With the scroller at y 100 and the switch 50 below its content's origin, the switch lies
        // at world y 50, where the press lands.
        sw.Transform.LocalPosition = new Vector3(0f, -50f, 0f);
        scroller.UpdateContentBounds(new Vector2(180f, 600f));
        scroller.ClearInit();
        scroller.Init();

        f.Press(new Vector2(0f, 50f));
        // The finger moves 10 units and then 25 in total, by which point the scroller has taken
        // the press over as a drag.
        f.MoveTo(new Vector2(0f, 60f));
        f.MoveTo(new Vector2(0f, 75f));
        Assert.Equal(WorldScroller.ScrollerStatus.DRAG, scroller.Status);
        f.Release(new Vector2(0f, 75f));
        Assert.False(sw.Value);
        Assert.Empty(updates);

        f.Host.StepFor(1f);
        Assert.False(sw.Value);
        // Puts the content back so the switch is under y 50 again; the tap then shows that the
        // cancelled press left it usable.
        scroller.UpdateContentsPositionY(0f);
        f.Tap(new Vector2(0f, 50f));
        Assert.True(sw.Value);
    }
}
