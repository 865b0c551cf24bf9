/*
 * Tests the Animator on a headless host stepped in quarter-second frames: state playback, pausing
 * and restarting, the clock it follows, clip events, and the tracks that drive an object and its
 * children. Most tests build a controller with MoveSet or EventSet and pass it to Animated, which
 * steps once so that the default state stands at its first pose. From there each frame adds Dt
 * times the speed, divided by the clip's length, to the normalised time. A state begun with Play
 * spends its first frame on its start pose, so the time moves one frame later.
 */
namespace Stratum.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    const float Dt = 0.25f;
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        // UpdateModeChoosesScaledOrRealTime sets the scale to 0 through the static Time, so it is
        // put back after each test to keep later ones from running with time stopped.
        Time.TimeScale = 1f;
        host.Dispose();
    }

    /// <summary>Records the animation events it receives, in order.</summary>
    public sealed class EventLog : ScriptBehaviour
    {
        public readonly List<string> Calls = new();
        public Action<string>? OnCall;

        public void A() => Record("A");
        public void B(string arg) => Record("B:" + arg);
        public void C() => Record("C");
        public void End() => Record("End");

        void Record(string call)
        {
            Calls.Add(call);
            // Runs after the call is recorded and while the event is still being delivered, so a
            // test can change the animator from inside an event.
            OnCall?.Invoke(call);
        }
    }

    // "Move": one second, x from 0 to 10. "Idle": holds x at 1.
    static RuntimeAnimatorController MoveSet(bool loop = false, string defaultState = "Move") =>
        new RuntimeAnimatorController("set")
            .AddState("Move", new AnimationClip("move", 1f, loop).AddLocalPosition("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(10, 0, 0))))
            .AddState("Idle", new AnimationClip("idle", 1f, loop: true).AddLocalPosition("", new Keyframe<Vector3>(0f, Vector3.UnitX)))
            .SetDefaultState(defaultState);

    (GameObject Go, Animator Animator) Animated(RuntimeAnimatorController set)
    {
        var go = new GameObject("walker");
        var animator = go.AddComponent<Animator>();
        animator.RuntimeAnimatorController = set;
        host.Step(Dt); // the default state's first pose
        return (go, animator);
    }

    [Theory]
    [InlineData(1f, 0f, 2, 0.5f, 5f)]      // forwards
    [InlineData(2f, 0f, 2, 1f, 10f)]       // the parameter multiplies the state speed
    [InlineData(-1f, 1f, 2, 0.5f, 5f)]     // backwards from the end
    [InlineData(0f, 0.3f, 3, 0.3f, 3f)]    // frozen
    [InlineData(1f, 0f, 6, 1.5f, 10f)]     // a one-shot clamps its pose, time runs on
    [InlineData(-1f, 0.25f, 3, -0.5f, 0f)] // and clamps past the start too
    public void SpeedParameterDrivesNormalisedTime(float speed, float start, int frames, float expectedTime, float expectedX)
    {
        // MoveSet declares no parameter; the animator uses the float named "Speed" as a factor on
        // playback all the same.
        var (go, animator) = Animated(MoveSet());
        animator.SetFloat("Speed", speed);
        animator.Play("Move", 0, start);
        host.Step(Dt); // posed at the start, no time taken
        Assert.Equal(start * 10f, go.Transform.LocalPosition.X, 4);
        host.Step(Dt, frames);
        // The reported time is not clamped, only the pose is. Six frames at speed 1 give 1.5 with
        // x at 10; three at speed -1 from 0.25 give -0.5 with x at 0.
        Assert.Equal(expectedTime, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(expectedX, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void LoopingClipShowsTheFractionOfItsTime()
    {
        var (go, animator) = Animated(MoveSet(loop: true));
        host.Step(Dt, 5);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Move"));
        Assert.True(info.Loop);
        // Five quarter-second frames of a one-second clip make 1.25. The whole loops stay in the
        // reported time, while the pose uses the fraction 0.25, hence x = 2.5.
        Assert.Equal(1.25f, info.NormalizedTime, 4);
        Assert.Equal(2.5f, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void PlayStartsAtTheGivenNormalisedTime()
    {
        var (go, animator) = Animated(MoveSet(defaultState: "Idle"));
        Assert.Equal(1f, go.Transform.LocalPosition.X, 4);
        animator.Play("Move", 0, 0.75f);
        // The new state is reported as soon as Play returns, but its pose is applied only by the
        // next frame.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Move"));
        host.Step(Dt);
        Assert.Equal(7.5f, go.Transform.LocalPosition.X, 4);
        host.Step(Dt);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        // A one-shot that lands exactly on 1 shows its last key and does not wrap to the first.
        Assert.Equal(10f, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void UnknownStateIsReportedAndChangesNothing()
    {
        var (_, animator) = Animated(MoveSet());
        host.Step(Dt);
        animator.Play("Jump");
        Assert.True(host.Log.ContainsPart("has no state 'Jump'"));
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Move"));
        // Still the 0.25 reached before the failed Play: the call neither rewinds the running
        // state nor leaves it.
        Assert.Equal(0.25f, info.NormalizedTime, 4);
    }

    [Fact]
    public void DisabledAnimatorHoldsItsPoseAndRestartsWhenEnabled()
    {
        var (go, animator) = Animated(MoveSet());
        host.Step(Dt, 2);
        animator.Enabled = false;
        host.Step(Dt, 3);
        // Two frames brought the time to 0.5; the three stepped while disabled add nothing.
        Assert.Equal(5f, go.Transform.LocalPosition.X, 4);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        animator.Enabled = true;
        host.Step(Dt);
        // Enabling does not resume at 0.5: the state starts over, and this frame shows its first
        // pose.
        Assert.Equal(0f, go.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void ReactivatedObjectRestartsTheDefaultState()
    {
        var (go, animator) = Animated(MoveSet(defaultState: "Idle"));
        // The state is changed from the default, so that the test can tell a return to "Idle" from
        // a restart of "Move". Three frames then give the times 0, 0.25 and 0.5.
        animator.Play("Move");
        host.Step(Dt, 3);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 4);

        go.SetActive(false);
        host.Step(Dt, 2);
        // An inactive object keeps the last pose written to it.
        Assert.Equal(5f, go.Transform.LocalPosition.X, 4);

        go.SetActive(true);
        host.Step(Dt);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        Assert.Equal(0f, info.NormalizedTime, 4);
        Assert.Equal(1f, go.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void UpdateModeChoosesScaledOrRealTime(AnimatorUpdateMode mode, float expected)
    {
        var (_, animator) = Animated(MoveSet());
        animator.UpdateMode = mode;
        Time.TimeScale = 0f;
        // With the scale at 0 the frames have no scaled length, while real time still moves by Dt:
        // two frames make 0.5.
        host.Step(Dt, 2);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Event times are fractions of the clip, not seconds. The clip lasts half a second, so one
    /// frame at speed 1 covers 0.5 of it. No default state is set, and the first one added, "Run",
    /// is what plays.
    /// </summary>
    static RuntimeAnimatorController EventSet(bool loop, params (float Time, string Method, object? Arg)[] events)
    {
        var clip = new AnimationClip("events", 0.5f, loop);
        foreach (var (t, m, a) in events) clip.AddEvent(t, m, a);
        return new RuntimeAnimatorController("events").AddState("Run", clip).AddState("Other", new AnimationClip("other", 1f));
    }

    [Fact]
    public void EventsSkippedWithinOneFrameFireInOrder()
    {
        // Listed out of order on purpose: they must fire by time, not in the order they were
        // added.
        var set = EventSet(false, (0.3f, "C", null), (0.1f, "A", null), (0.2f, "B", "x"), (1f, "End", null));
        var (go, _) = Animated(set);
        var log = go.AddComponent<EventLog>();
        host.Step(Dt); // 0 -> 0.5
        Assert.Equal(new[] { "A", "B:x", "C" }, log.Calls);
        // These frames run 0.5 to 1, 1 to 1.5 and 1.5 to 2. "End" fires on arriving at 1 and not
        // again on leaving it.
        host.Step(Dt, 3); // past the end: the end event once, then nothing
        Assert.Equal(new[] { "A", "B:x", "C", "End" }, log.Calls);
    }

    [Fact]
    public void LoopingEventsFireOncePerPassAcrossSeveralLoops()
    {
        var (go, animator) = Animated(EventSet(true, (0.25f, "A", null), (0.75f, "C", null)));
        var log = go.AddComponent<EventLog>();
        animator.SetFloat("Speed", 3f); // 1.5 loops a frame
        // The time goes from 0 to 1.5 and then to 3. The first frame passes 0.25, 0.75 and 1.25,
        // the second 1.75, 2.25 and 2.75, so each fires three events.
        host.Step(Dt, 2);
        Assert.Equal(new[] { "A", "C", "A", "C", "A", "C" }, log.Calls);
    }

    [Fact]
    public void BackwardsPlaybackFiresEventsInReverseAndSpeedZeroFiresNone()
    {
        var (go, animator) = Animated(EventSet(false, (0.1f, "A", null), (0.2f, "B", "y"), (0.3f, "C", null), (1f, "End", null)));
        var log = go.AddComponent<EventLog>();
        animator.SetFloat("Speed", -1f);
        animator.Play("Run", 0, 1f);
        // The frames stand at 1, 0.5, 0 and -0.5, and all three events fall between 0.5 and 0.
        // "End" lies on the starting point and does not fire, neither when posed there nor when
        // leaving.
        host.Step(Dt, 4);
        Assert.Equal(new[] { "C", "B:y", "A" }, log.Calls);

        log.Calls.Clear();
        animator.SetFloat("Speed", 0f);
        // Starts right on the event at 0.2: standing on an event without moving must not fire it.
        animator.Play("Run", 0, 0.2f);
        host.Step(Dt, 3);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void EventThatChangesTheStateEndsTheOldStatesEvents()
    {
        var (go, animator) = Animated(EventSet(false, (0.1f, "A", null), (0.2f, "B", "z"), (0.3f, "C", null)));
        var log = go.AddComponent<EventLog>();
        // The frame from 0 to 0.5 would pass all three events. Play is called from within the
        // first, and the two left over from the old state must then be dropped.
        log.OnCall = call => { if (call == "A") animator.Play("Other"); };
        host.Step(Dt);
        Assert.Equal(new[] { "A" }, log.Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Other"));
    }

    /// <summary>
    /// The middle row lies exactly on the keys at 0.5, which shows that a key already holds at its
    /// own time.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "first", 0.75f, true, 0f)]
    [InlineData(0.5f, "second", 0.5f, false, 4f)]
    [InlineData(0.9f, "second", 0.1f, false, 4f)]
    public void TracksDriveSpritesColoursFlagsAndStepsOnChildren(float time, string sprite, float alpha, bool flagActive, float x)
    {
        var texture = new Texture2D(2, 1);
        var first = Sprite.Create(texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);
        first.Name = "first";
        var second = Sprite.Create(texture, new Rect(1, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);
        second.Name = "second";
        // Paths start from the animator's object: "body" is its child, "body/flag" the child's
        // child, and in other tests "" is the object itself.
        var clip = new AnimationClip("look", 1f)
            .AddSprite("body", new Keyframe<Sprite?>(0f, first), new Keyframe<Sprite?>(0.5f, second))
            .AddAlpha("body", new Keyframe<float>(0f, 1f), new Keyframe<float>(1f, 0f))
            .AddActive("body/flag", new Keyframe<bool>(0f, true), new Keyframe<bool>(0.5f, false))
            // Step keys hold: x stays 0 until the key at 0.5, then 4 until the end.
            .AddLocalPosition("body", new Keyframe<Vector3>(0f, Vector3.Zero, Interpolation.Step), new Keyframe<Vector3>(0.5f, new Vector3(4, 0, 0), Interpolation.Step), new Keyframe<Vector3>(1f, new Vector3(8, 0, 0)));
        var root = new GameObject("root");
        var body = new GameObject("body");
        body.Transform.SetParent(root.Transform);
        var renderer = body.AddComponent<SpriteRenderer>();
        // Red differs from the default white, so the test can see that the alpha track leaves the
        // other channels alone.
        renderer.Color = new Color(1f, 0f, 0f, 1f);
        var flag = new GameObject("flag");
        flag.Transform.SetParent(body.Transform);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = new RuntimeAnimatorController("look").AddState("Look", clip);

        animator.Play("Look", 0, time);
        host.Step(Dt);

        Assert.Equal(sprite, renderer.Sprite!.Name);
        Assert.Equal(alpha, renderer.Color.A, 4);
        Assert.Equal(1f, renderer.Color.R);
        Assert.Equal(flagActive, flag.ActiveSelf);
        // At 0.9 a linear blend from 4 to 8 would give 7.2; the step key keeps 4.
        Assert.Equal(x, body.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void ScaleRotationAndColourBlendBetweenKeys()
    {
        var clip = new AnimationClip("grow", 1f)
            .AddLocalScale("", new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(1f, new Vector3(3, 2, 1)))
            .AddRotationZ("", new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 90f))
            .AddColor("", new Keyframe<Color>(0f, Color.Red), new Keyframe<Color>(1f, new Color(0f, 0f, 1f, 0f)));
        var go = new GameObject("gem");
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.RuntimeAnimatorController = new RuntimeAnimatorController("grow").AddState("Grow", clip);
        animator.Play("Grow", 0, 0.5f);
        host.Step(Dt);
        // Halfway between the keys each value is the plain mean. The halves are exact in binary,
        // so scale and colour are compared without a tolerance.
        Assert.Equal(new Vector3(2f, 1.5f, 1f), go.Transform.LocalScale);
        Assert.Equal(45f, go.Transform.LocalRotationZ, 3);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), renderer.Color);
    }

    [Fact]
    public void CopiesAnimateTheirOwnObjects()
    {
        var template = new GameObject("template");
        var child = new GameObject("arm");
        child.Transform.SetParent(template.Transform);
        var clip = new AnimationClip("wave", 1f).AddLocalPosition("arm", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(0, 8, 0)));
        template.AddComponent<Animator>().RuntimeAnimatorController = new RuntimeAnimatorController("wave").AddState("Wave", clip);
        host.Step(Dt, 2);
        // The first frame poses at 0 and the second moves to 0.25, a quarter of the 8 units.
        Assert.Equal(2f, child.Transform.LocalPosition.Y, 4);

        var copy = EngineObject.Instantiate(template);
        // With the template stopped, its arm would move from 2 only if the copy drove the wrong
        // object.
        template.GetComponent<Animator>()!.Enabled = false;
        host.Step(Dt, 3);
        Assert.Equal(2f, child.Transform.LocalPosition.Y, 4);
        // The copy does not take over the template's time: it starts at 0 and its three frames
        // reach 0.5, so its arm stands at 4.
        Assert.Equal(4f, copy.Transform.Find("arm")!.LocalPosition.Y, 4);
    }
}
