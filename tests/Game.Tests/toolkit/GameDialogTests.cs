/// <summary>
/// Pins the life cycle of a dialog: showing, hiding, the back-key list, the cover behind it and the
/// frame that slides in. A test creates dialogs under a shared root, calls Show or Hide, then moves
/// simulated time on with the host's StepFor. It judges the outcome by the dialog's flags and by
/// the strings gathered in Events. The back-key list is static, so tests that compare it whole rely
/// on starting with an empty one, and the fixture is disposed after each test.
/// </summary>
public sealed class GameDialogTests : IDisposable
{
    readonly DialogFixture f = new();
    readonly Transform root = new GameObject("RootContents").Transform;

    public void Dispose() => f.Dispose();

    HeadlessHost Host => f.Host;
    List<string> Events => f.Events;

    /// <summary>
    /// The name comes back in the event strings ("shown a" for a dialog named a), so dialogs in one
    /// test need different names to be told apart.
    /// </summary>
    PlainDialog Plain(string name)
    {
        var d = PlainDialog.Create(root)!;
        d.Name = name;
        return d;
    }

    [Fact]
    public void Init_parks_the_dialog_hidden_at_the_parent_origin_without_events()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(40, 50, 3);
        var d = PlainDialog.Create(parent.Transform)!;

        Assert.False(d.GameObject.ActiveSelf);
        Assert.False(d.Visible);
        // Local x and y are zeroed but z reads 3, equal to the parent's own z here, so resetting
        // the whole vector would fail.
        Assert.Equal(new Vector3(0, 0, 3), d.Transform.LocalPosition);
        Assert.Empty(GameDialog.BackBtnList);
        Assert.Empty(Events);
    }

    [Fact]
    public void An_animated_show_sounds_at_once_and_completes_after_its_duration()
    {
        var d = Plain("a");
        d.Show(true);
        Assert.True(d.Visible && d.GameObject.ActiveSelf);
        Assert.Equal(1, f.Plays(SoundType.DialogOpen));
        // Stops 0.1 s short of the end, where completion must not have fired yet. The next 0.15 s
        // passes the end by 0.05 s, which leaves room for whole frames.
        Host.StepFor(d.ShowDuration - 0.1f);
        Assert.Empty(Events);
        Host.StepFor(0.15f);
        Assert.Equal(new[] { "shown a" }, Events);

        var b = Plain("b");
        b.Show(false);
        Assert.Equal(new[] { "shown a", "shown b" }, Events);
        // The same query gave 1 after the first show, so counts do not carry over between reads.
        // Read the count right after the action it should judge.
        Assert.Equal(0, f.Plays(SoundType.DialogOpen));
    }

    [Fact]
    public void The_back_key_closes_the_newest_open_dialog_first()
    {
        var a = Plain("a");
        var b = Plain("b");
        var c = Plain("c");
        a.Show(false);
        b.Show(false);
        c.Show(false);
        // Showing b again while it is open neither moves it to the end nor lists it twice: the
        // order stays a, b, c.
        b.Show(false);
        Assert.Equal(new[] { a, b, c }, GameDialog.BackBtnList);
        Events.Clear();

        Assert.True(GameDialog.BackBtnHide(true));
        Assert.Equal(new[] { a, b }, GameDialog.BackBtnList);
        // Visible and the list change as soon as the hide starts, while the object stays active
        // until the animation ends. Code that needs the dialog gone from the screen must look at
        // ActiveSelf.
        Assert.False(c.Visible);
        Assert.True(c.GameObject.ActiveSelf);
        Assert.Equal(1, f.Plays(SoundType.DialogClose));
        Host.StepFor(c.HideDuration + 0.05f);
        Assert.False(c.GameObject.ActiveSelf);
        Assert.Equal(new[] { "hidden c" }, Events);

        // A newest dialog that refuses the key blocks it: the call returns false and does not move
        // on to a, which is still listed below.
        b.BackBtnEnable = false;
        Assert.False(GameDialog.BackBtnHide(true));
        Assert.True(b.Visible);

        b.BackBtnEnable = true;
        // Clearing the flag by hand, without Hide, leaves b in the list. The key press then counts
        // as handled (true), yet nothing is taken off.
        b.Visible = false;
        Assert.True(GameDialog.BackBtnHide(true));
        Assert.Equal(new[] { a, b }, GameDialog.BackBtnList);

        GameDialog.BackBtnList.Clear();
        Assert.False(GameDialog.BackBtnHide(true));
    }

    [Fact]
    public void A_dialog_outside_the_back_key_list_shows_complete_but_never_hide_complete()
    {
        var d = Plain("d");
        // The hide-complete event goes with leaving the back-key list. This dialog is never in it,
        // so its callback runs but no "hidden d" follows.
        d.IsBackBtnTarget = false;
        int calls = 0;

        d.Show(false);
        d.Hide(false, () => calls++);

        Assert.Empty(GameDialog.BackBtnList);
        Assert.Equal(new[] { "shown d" }, Events);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Hiding_a_dialog_that_is_not_open_still_calls_back()
    {
        var d = Plain("d");
        int calls = 0;
        // Callers may chain work on the callback without first checking that the dialog is open.
        // No event is raised, since a dialog never shown is not in the back-key list.
        d.Hide(true, () => calls++);
        Host.StepFor(d.HideDuration + 0.05f);
        Assert.Equal(1, calls);
        Assert.Empty(Events);
    }

    [Fact]
    public void A_show_during_an_animated_hide_drops_the_hide_completion()
    {
        var d = Plain("d");
        d.Show(false);
        Events.Clear();
        int calls = 0;
        d.Hide(true, () => calls++);
        Host.StepFor(0.1f);
        // Reopening 0.1 s into the hide cancels it: its callback is dropped for good, and the
        // dialog stands in the list once. The long step after this would expose a hide still
        // running.
        d.Show(true);
        Host.StepFor(1f);

        Assert.True(d.GameObject.ActiveSelf && d.Visible);
        Assert.Equal(0, calls);
        Assert.Equal(new[] { "shown d" }, Events);
        Assert.Equal(new[] { d }, GameDialog.BackBtnList);
    }

    [Fact]
    public void A_second_animated_hide_runs_only_its_own_callback_and_raises_no_hide_complete()
    {
        var d = Plain("d");
        d.Show(false);
        Events.Clear();
        var calls = new List<string>();
        d.Hide(true, () => calls.Add("first"));
        Host.StepFor(0.1f);
        // The first hide already took d off the back-key list, so this one has nothing to remove
        // and raises no event. It also replaces the pending callback, so "first" is lost.
        d.Hide(true, () => calls.Add("second"));
        Host.StepFor(1f);

        Assert.Equal(new[] { "second" }, calls);
        Assert.Empty(Events);
        Assert.False(d.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_destroyed_while_open_leaves_the_back_key_list()
    {
        var a = Plain("a");
        var b = Plain("b");
        a.Show(true);
        b.Show(false);
        // Here a is destroyed in the middle of its show animation. The second that follows would
        // let a surviving animation report "shown a".
        EngineObject.Destroy(b.GameObject);
        EngineObject.Destroy(a.GameObject);
        Host.StepFor(1f);

        Assert.Empty(GameDialog.BackBtnList);
        Assert.False(GameDialog.BackBtnHide(true));
        Assert.DoesNotContain("shown a", Events);
    }

    [Fact]
    public void The_cover_fades_to_its_template_alpha_and_away_and_takes_every_press_meanwhile()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // An orthographic size of 320 makes the view 640 units tall around the origin. The tap
        // point is in screen pixels and has to land on the origin, where the 100 by 100 box lies
        // behind the cover.
        camera.OrthographicSize = 320f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var behind = new GameObject("behind").AddComponent<Pressed>();
        var box = behind.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(100, 100);
        var d = Plain("d");
        var cover = d.GetComponentInChildren<Cover>(includeInactive: true)!;
        var centre = new Vector2(540, 960);

        d.Show(true);
        Assert.Equal(0f, cover.Renderer!.Color.A);
        Host.StepFor(d.ShowDuration + 0.05f);
        Assert.Equal(0.6f, cover.Renderer!.Color.A, 3);
        Host.Tap(centre);
        Assert.Equal(0, behind.Presses);

        d.Hide(true);
        Assert.True(cover.Visible);
        // Waits for the cover's own hide duration, not the dialog's, because the cover stays
        // visible and fades on its own timing.
        Host.StepFor(cover.HideDuration + 0.05f);
        Assert.False(cover.Visible);
        Assert.Equal(0f, cover.Renderer!.Color.A);
        Host.Tap(centre);
        Assert.Equal(1, behind.Presses);

        // Shown at once, it is at full alpha at once.
        d.Show(false);
        Assert.Equal(0.6f, cover.Renderer!.Color.A, 3);
    }

    /// <summary>
    /// Counts the presses that get through to it; one taken by the cover leaves the count
    /// unchanged.
    /// </summary>
    sealed class Pressed : ScriptBehaviour, IPointerDownHandler
    {
        public int Presses;
        public void OnPointerDown(PointerEventData eventData) => Presses++;
    }

    [Fact]
    public void A_frame_rises_from_below_the_view_and_sinks_back()
    {
        var d = GameConfigDialog.Create(root)!;
        var frame = d._frame!.Transform;
        Assert.Equal(-640f, frame.LocalPosition.Y);

        d.Show(true);
        Assert.Equal(-640f, frame.LocalPosition.Y);
        Host.StepFor(d.ShowDuration / 2);
        // The upper bound lies one unit short of the target, so a frame that jumps straight to its
        // place fails halfway through.
        Assert.InRange(frame.LocalPosition.Y, -640f, d._frameFadeinPosY - 1f);
        Host.StepFor(d.ShowDuration / 2 + 0.05f);
        Assert.Equal(d._frameFadeinPosY, frame.LocalPosition.Y);

        d.Hide(true);
        Host.StepFor(d.HideDuration + 0.05f);
        Assert.Equal(-640f, frame.LocalPosition.Y);
        Assert.False(d.GameObject.ActiveSelf);

        d.Show(false);
        Assert.Equal(d._frameFadeinPosY, frame.LocalPosition.Y);
        d.Hide(false);
        Assert.Equal(-640f, frame.LocalPosition.Y);
    }
}

/// <summary>A dialog with nothing of its own: the cover and a sheet.</summary>
public sealed class PlainDialog : GameDialog
{
    const string TemplatePath = "Prefabs/Dialog/TestPlainDialog";

    /// <summary>
    /// The builder must be registered under the path before CreateFromTemplate looks it up, as a
    /// path without a template yields null.
    /// </summary>
    public static PlainDialog? Create(Transform parent)
    {
        Resources.RegisterTemplate(TemplatePath, () => BuildTemplate<PlainDialog>("TestPlainDialog", "T_OK"));
        return CreateFromTemplate<PlainDialog>(TemplatePath, parent);
    }
}
