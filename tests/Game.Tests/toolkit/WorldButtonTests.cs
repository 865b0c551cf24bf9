/// <summary>
/// Drives WorldButton and DropButton through simulated touches and stepped frames, then checks
/// their handlers, sounds, child parts and animations. A test builds a button, lets the fixture
/// press, release or tap at a world position, and reads the result from the button's status, its
/// transform and the active flags of its named parts. Played() returns the sounds since it was last
/// read, so each read also clears the way for the next check. xUnit creates a new instance of the
/// class per test, so each one starts with a fresh fixture and disposes it at the end.
/// </summary>
public sealed class WorldButtonTests : IDisposable
{
    readonly ToolkitFixture f = new();

    public void Dispose() => f.Dispose();

    HeadlessHost Host => f.Host;

    static Sprite Label() => TextArt.Line("OK", 30, Palette.Cream);

    static WorldButton NewButton(Vector2 at, Vector2? size = null)
    {
        var btn = WorldButton.Build<WorldButton>(null, "Btn", ButtonColor.BLUE, size ?? WorldButton.ButtonSize, Label(), "UI", 0);
        btn.Transform.LocalPosition = new Vector3(at, 0f);
        // The call takes no position, so the button has to be moved into place first.
        btn.InitBasePosition();
        return btn;
    }

    /// <summary>
    /// Reads the part's own active flag and ignores whether its parents are active. A misspelt part
    /// name makes Find return null and the test fail with an exception, since the ! checks nothing
    /// at run time.
    /// </summary>
    static bool Shown(Transform button, string part) => button.Find(part)!.GameObject.ActiveSelf;

    [Fact]
    public void A_tap_presses_releases_and_clicks_with_the_click_sound()
    {
        var btn = NewButton(new Vector2(30f, -40f));
        var calls = new List<string>();
        btn.OnWillClick = _ => calls.Add("will");
        btn.OnClicked = _ => calls.Add("clicked");
        btn.OnClick += () => calls.Add("click");
        // Moves the clock on until the game counts as being in pause time, so that the last check
        // of this tap can show that the click ended it.
        f.T.Clock.Advance(700);
        Assert.True(DataManager.Instance.Game.IsPauseTime());

        f.Press(new Vector2(30f, -40f));
        Assert.True(WorldButton.IsTapping);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0f), btn.Transform.LocalScale);
        Assert.Equal(ButtonStatus.DOWN, btn.Status);
        Assert.False(Shown(btn.Transform, "Up"));
        Assert.True(Shown(btn.Transform, "Down"));
        // The press alone runs OnWillClick; the other two handlers wait for the release.
        Assert.Equal(new[] { "will" }, calls);

        f.Release(new Vector2(30f, -40f));
        Assert.False(WorldButton.IsTapping);
        Assert.Equal(new Vector3(1f, 1f, 0f), btn.Transform.LocalScale);
        Assert.True(Shown(btn.Transform, "Up"));
        Assert.False(Shown(btn.Transform, "Down"));
        // OnClicked comes before OnClick on the same release, so code in OnClicked can't rely on
        // anything the OnClick handlers do.
        Assert.Equal(new[] { "will", "clicked", "click" }, calls);
        Assert.Equal(new[] { SoundType.Select }, f.Played());
        Assert.False(DataManager.Instance.Game.IsPauseTime());

        // Released beside the button: it springs back without a click.
        f.Press(new Vector2(30f, -40f));
        f.Release(new Vector2(120f, 100f));
        // OnClicked runs on this release too, although it lies off the button. What tells a real
        // click apart is OnClick, whose "click" entry isn't added a second time.
        Assert.Equal(new[] { "will", "clicked", "click", "will", "clicked" }, calls);
        Assert.Empty(f.Played());
    }

    [Fact]
    public void The_pressed_scale_keeps_hit_tests_and_inverse_transforms_sound()
    {
        var btn = NewButton(new Vector2(0f, 50f));
        f.Press(new Vector2(0f, 50f));

        Assert.Same(btn.Collider, Physics2D.OverlapPoint(new Vector2(23f, 50f)));  // 20 x 1.2 wide each side
        // The pressed half width is 20 x 1.2 = 24, so x 23 still hits and x 25 misses: the
        // collider grows together with the picture.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(25f, 50f)));
        // A pressed button has a z scale of 0, so a plain inverse would divide the z of 4 by zero
        // and give infinity. The x still has to come out right: 6 / 1.2 = 5.
        var local = btn.Transform.Find("Label")!.InverseTransformPoint(new Vector3(6f, 56f, 4f));
        Assert.True(float.IsFinite(local.X) && float.IsFinite(local.Y) && float.IsFinite(local.Z));
        Assert.Equal(5f, local.X, 4);
    }

    [Fact]
    public void A_disabled_button_still_runs_its_handlers_then_shakes_and_beeps()
    {
        var btn = NewButton(new Vector2(0f, 0f));
        int clicks = 0;
        btn.OnClick += () => clicks++;
        btn.BtnEnable = false;
        Assert.True(Shown(btn.Transform, "Disable"));
        Assert.Equal(0.5f, btn.Transform.Find("Disable")!.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.False(Shown(btn.Transform, "Up") || Shown(btn.Transform, "Down"));
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 0.5f), btn.Transform.Find("Label")!.GetComponent<SpriteRenderer>()!.Color);

        // The disabled state doesn't block the tap: the handler counts it, and the difference
        // shows in the Beep and the shake that follow.
        f.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { SoundType.Beep }, f.Played());
        var xs = new List<float>();
        // Records x after every frame, so that both extremes of the shake and its resting place
        // can be checked. It swings about 5 units to each side and must end at exactly 0, or
        // repeated taps would make the button drift.
        for (int i = 0; i < 24; i++)
        {
            Host.Step();
            xs.Add(btn.Transform.LocalPosition.X);
        }
        Assert.Equal(5f, xs.Max(), 1);
        Assert.Equal(-5f, xs.Min(), 1);
        Assert.Equal(0f, xs[^1]);
        // The beep doesn't stay behind as a setting: the status reads CLICK again afterwards.
        Assert.Equal(ButtonSoundStatus.CLICK, btn.SoundStatus);
    }

    [Fact]
    public void A_handler_can_refuse_one_click_or_pick_its_sound()
    {
        var btn = NewButton(Vector2.Zero);
        // One action per tap, taken in order; a fifth tap would throw on the empty queue. The
        // empty second action shows that the BEEP set during the first tap doesn't carry over to
        // the next one.
        var next = new Queue<Action>(new Action[]
        {
            () => btn.SoundStatus = ButtonSoundStatus.BEEP,
            () => { },
            () => btn.SoundStatus = ButtonSoundStatus.NONE,
            () => btn.ClickSoundType = SoundType.Msg,
        });
        // The sound is chosen after the handlers have run, which is why a handler can still change
        // the sound of the very click it is handling.
        btn.OnClick += () => next.Dequeue()();

        f.Tap(Vector2.Zero);
        Assert.Equal(new[] { SoundType.Beep }, f.Played());
        f.Tap(Vector2.Zero);
        Assert.Equal(new[] { SoundType.Select }, f.Played());
        f.Tap(Vector2.Zero);
        Assert.Empty(f.Played());
        f.Tap(Vector2.Zero);
        Assert.Equal(new[] { SoundType.Msg }, f.Played());
    }

    [Fact]
    public void Disabling_a_pressed_button_shows_the_disabled_look_at_once()
    {
        var btn = NewButton(Vector2.Zero);
        f.Press(Vector2.Zero);
        btn.BtnEnable = false;
        Assert.True(Shown(btn.Transform, "Disable"));
        Assert.False(Shown(btn.Transform, "Down"));
        // Disabling changes the look but not the status. Because the status stays DOWN, enabling
        // the button again brings the Down face back rather than Up.
        Assert.Equal(ButtonStatus.DOWN, btn.Status);
        btn.BtnEnable = true;
        Assert.True(Shown(btn.Transform, "Down"));
    }

    [Fact]
    public void An_uncontrollable_button_takes_no_press()
    {
        var btn = NewButton(Vector2.Zero);
        int clicks = 0;
        btn.OnClick += () => clicks++;
        btn.BtnControllable = false;
        f.Tap(Vector2.Zero);
        btn.BtnControllable = true;
        f.Tap(Vector2.Zero);
        // Two taps give one click: the first fell while the button was uncontrollable and isn't
        // made up for later.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_delayed_show_pops_in_after_its_real_time_wait_even_while_time_stands_still()
    {
        var now = NewButton(Vector2.Zero);
        now.Hide(false);
        // Without animation the 2 s delay is ignored and the button is active at once.
        now.Show(2f, false);
        Assert.True(now.GameObject.ActiveSelf);

        var later = NewButton(new Vector2(0f, 100f));
        later.Hide(false);
        // With game time stopped, the wait can end only if it is counted in real time: still
        // hidden after 1.9 s, active after 2.1 s.
        Time.TimeScale = 0f;
        later.Show(2f, true);
        Host.StepFor(1.9f);
        Assert.False(later.GameObject.ActiveSelf);
        Host.StepFor(0.2f);
        Assert.True(later.GameObject.ActiveSelf);
        Assert.True(later.Visible);
        // The wait is over but the pop itself runs on game time, so the scale stays at its
        // starting 0.9 until TimeScale is 1 again.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), later.Transform.LocalScale);
        Time.TimeScale = 1f;
        Host.StepFor(0.25f);
        Assert.Equal(Vector3.One, later.Transform.LocalScale);
    }

    [Fact]
    public void A_badge_shows_two_seconds_after_the_call_and_blinks_every_two_seconds_until_cleared()
    {
        var btn = NewButton(Vector2.Zero);
        btn.UpdateInfo(InformationType.NEW);
        // The checks sit 0.1 s past each change to stay clear of frame rounding: hidden at 1.9 s,
        // shown at 2.1 s, hidden at 4.1 s, shown at 6.1 s.
        Host.StepFor(1.9f);
        Assert.False(Shown(btn.Transform, "New"));
        Host.StepFor(0.2f);
        Assert.True(Shown(btn.Transform, "New"));
        Assert.False(Shown(btn.Transform, "Update"));
        Host.StepFor(2f);
        Assert.False(Shown(btn.Transform, "New"));
        Host.StepFor(2f);
        Assert.True(Shown(btn.Transform, "New"));

        // A change of badge hides the old one immediately and starts the two-second wait afresh,
        // so Update isn't expected before then.
        btn.UpdateInfo(InformationType.UPDATE);
        Assert.False(Shown(btn.Transform, "New"));
        Host.StepFor(2.1f);
        Assert.True(Shown(btn.Transform, "Update"));

        btn.UpdateInfo(InformationType.NONE);
        Host.StepFor(6f);
        Assert.False(Shown(btn.Transform, "New") || Shown(btn.Transform, "Update"));
    }

    [Fact]
    public void A_new_colour_keeps_the_size_and_the_size_types_lay_the_faces_out()
    {
        var btn = NewButton(Vector2.Zero, new Vector2(60f, 30f));
        btn.SetSpriteColor(ButtonColor.ORANGE);
        var res = GameResource.Instance!;
        var up = btn.Transform.Find("Up")!.GetComponent<SpriteRenderer>()!;
        var down = btn.Transform.Find("Down")!.GetComponent<SpriteRenderer>()!;
        Assert.Same(res.ButtonOrangeUpSpr, up.Sprite);
        Assert.Same(res.ButtonOrangeDownSpr, down.Sprite);
        // The disabled face doesn't depend on the colour, so the orange button keeps the common
        // sprite.
        Assert.Same(res.ButtonDisableSpr, btn.Transform.Find("Disable")!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(new Vector2(60f, 30f), up.Size);
        Assert.Equal(SpriteDrawMode.Sliced, up.DrawMode);

        btn.SetSpriteSize(ButtonSizeType.BUTTON);
        // The BUTTON type sets its own 40 x 26 and drops the 60 x 30 the button was built with.
        Assert.Equal(new Vector2(40f, 26f), down.Size);
        btn.SetSpriteSize(ButtonSizeType.ICON);
        Assert.Equal(SpriteDrawMode.Simple, down.DrawMode);
        // A Simple sprite is drawn at its natural size, so the check compares the rendered bounds
        // with the sprite and not with the Size property.
        Assert.Equal(down.Sprite!.Size, new Vector2(down.Bounds.Size.X, down.Bounds.Size.Y));
    }

    [Fact]
    public void The_tint_reaches_every_sprite_hidden_ones_included()
    {
        var btn = NewButton(Vector2.Zero);
        btn.Color = new Color(1f, 0.5f, 0.5f, 1f);
        btn.Alpha = 0.25f;
        // Alpha is set after Color and replaces just its fourth component, 1 by 0.25. The true
        // argument includes inactive children such as Down and Disable, which would otherwise show
        // an old tint when they appear.
        Assert.All(btn.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.25f), r.Color));
        Assert.Equal(0.25f, btn.Alpha);
    }

    [Fact]
    public void A_drop_button_falls_into_place_and_an_animated_hide_only_lifts_and_fades_it()
    {
        var btn = WorldButton.Build<DropButton>(null, "Drop", ButtonColor.GREEN, WorldButton.ButtonSize, Label(), "UI", 0);
        btn.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        btn.Show(true);
        // The fall starts 24 units above the resting place, 20 + 24 = 44, and is over within 0.15
        // s.
        Assert.Equal(44f, btn.Transform.LocalPosition.Y);
        Host.StepFor(0.15f);
        Assert.Equal(20f, btn.Transform.LocalPosition.Y);
        // The shadow settles at 0.3 while the faces reach full opacity, so the two can't share one
        // alpha value.
        Assert.Equal(0.3f, btn.Shadow!.Color.A, 3);
        Assert.Equal(1f, btn.Transform.Find("Up")!.GetComponent<SpriteRenderer>()!.Color.A);

        btn.Hide(true);
        Host.StepFor(0.15f);
        // After an animated hide the button is transparent and lifted to 20 + 32 = 52, yet it
        // still counts as active and visible. Code that needs it really gone has to call
        // Hide(false), as the end of this test does.
        Assert.True(btn.GameObject.ActiveSelf);
        Assert.True(btn.Visible);
        Assert.Equal(52f, btn.Transform.LocalPosition.Y);
        Assert.Equal(0f, btn.Transform.Find("Up")!.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(0f, btn.Shadow.Color.A);

        btn.Hide(false);
        Assert.False(btn.GameObject.ActiveSelf);
        Assert.False(btn.Visible);
    }
}
