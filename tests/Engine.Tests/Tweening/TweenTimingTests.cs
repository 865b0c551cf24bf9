/*
 * Pins down when tweens start, how frame time is spent on them and in which order their callbacks
 * fire. A test typically makes a tween or delayed call, steps whole frames through Frames of the
 * base class and compares the value the setter last wrote. The first pass over a tween only starts
 * it and spends no time, so after n frames n - 1 quarter seconds have gone by. The ease tests use
 * Goto instead and step no frames at all.
 */
namespace Stratum.Engine.Tests.Tweens;

public sealed class TweenTimingTests : TweenTestBase
{
    /// <summary>
    /// Attribute arguments must be constants, so a row can only name the tween it wants; the switch
    /// in the test below builds it.
    /// </summary>
    public enum Kind { ScaledTween, RealTimeTween, DefaultRealTimeTween, ScaledCall, RealTimeCall }

    // A 1 s linear tween of 0 -> 1 or a 0.5 s delayed call setting 1, then 0.75 s of unscaled frames.
    [Theory]
    [InlineData(Kind.ScaledTween, 1f, 0.75f)]
    [InlineData(Kind.ScaledTween, 0.5f, 0.375f)]
    [InlineData(Kind.ScaledTween, 0f, 0f)]
    [InlineData(Kind.RealTimeTween, 1f, 0.75f)]
    [InlineData(Kind.RealTimeTween, 0f, 0.75f)]
    [InlineData(Kind.DefaultRealTimeTween, 0f, 0.75f)]
    [InlineData(Kind.ScaledCall, 1f, 1f)]
    [InlineData(Kind.ScaledCall, 0f, 0f)]
    [InlineData(Kind.RealTimeCall, 1f, 1f)]
    [InlineData(Kind.RealTimeCall, 0f, 1f)]
    public void TimeScaleStretchesOnlyScaledTweens(Kind kind, float timeScale, float expected)
    {
        // Three of the four frames count. At scale 0.5 a scaled tween gets 3 * 0.25 * 0.5 = 0.375
        // s, while a real-time one gets the full 0.75 s.
        Time.TimeScale = timeScale;
        float value = 0;
        switch (kind)
        {
            case Kind.ScaledTween:
                Tweening.Float(0, 1, 1, v => value = v).SetEase(Ease.Linear);
                break;
            case Kind.RealTimeTween:
                Tweening.Float(0, 1, 1, v => value = v).SetEase(Ease.Linear).SetUpdate(true);
                break;
            case Kind.DefaultRealTimeTween:
                // This default is not set back here: a new host starts with false again, as
                // NewHostsStartWithScaledTweens checks.
                Tweening.DefaultIndependentUpdate = true;
                Tweening.Float(0, 1, 1, v => value = v).SetEase(Ease.Linear);
                break;
            case Kind.ScaledCall:
                Tweening.DelayedCall(0.5f, () => value = 1, ignoreTimeScale: false);
                break;
            case Kind.RealTimeCall:
                // Without the argument a delayed call ignores the time scale, which is why the row
                // with scale 0 still expects 1.
                Tweening.DelayedCall(0.5f, () => value = 1);
                break;
        }
        Frames(4); // the first pass only starts them
        Assert.Equal(expected, value, 5);
    }

    // A computed time that comes out NaN (0 / 0) must not write NaN into what the tween moves.
    [Theory]
    [InlineData("duration")]
    [InlineData("delay")]
    [InlineData("delayed call")]
    [InlineData("interval")]
    [InlineData("insert")]
    public void ANaNTimeCountsAsZero(string where)
    {
        float value = 0;
        bool done = false;
        Tweener<float> Move(float duration) => Tweening.Float(0, 1, duration, v => value = v).SetEase(Ease.Linear);
        Tween tween = where switch
        {
            "duration" => Move(float.NaN),
            "delay" => Move(0.25f).SetDelay(float.NaN),
            "delayed call" => Tweening.DelayedCall(float.NaN, () => value = 1),
            "interval" => Tweening.Sequence().AppendInterval(float.NaN).Append(Move(0.25f)),
            _ => Tweening.Sequence().Insert(float.NaN, Move(0.25f)),
        };
        tween.OnComplete(() => done = true);
        // With the NaN taken as zero at most 0.25 s of tween is left: the first frame starts it,
        // the second ends it and the third is to spare.
        Frames(3);
        Assert.Equal(1f, value);
        Assert.True(done);
    }

    [Fact]
    public void ANaNTimeScaleStopsScaledTimeWithoutPoisoningIt()
    {
        Time.TimeScale = float.NaN;
        Frames();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, Time.DeltaTime);
        Time.TimeScale = 1f;
        Frames();
        // The host's first frame and the NaN frame each added 0, so only the last quarter second
        // counts. A NaN added once would have stayed in the sum for good.
        Assert.Equal(0.25f, Time.Elapsed);
    }

    [Fact]
    public void NewHostsStartWithScaledTweens()
    {
        // Changed first, so that the fresh host has something to put back.
        Tweening.DefaultIndependentUpdate = true;
        using var fresh = new HeadlessHost();
        Assert.False(Tweening.DefaultIndependentUpdate);
    }

    sealed class Starter : ScriptBehaviour
    {
        /// <summary>
        /// Starts at -1, so the 0 that the tween writes as it starts can be told from no write at
        /// all.
        /// </summary>
        public float Value = -1;
        public bool HasStarted;
        public Tween? Tween;
        protected override void Update()
        {
            // Only the first Update makes a tween; later frames keep it, so the test follows one
            // tween throughout.
            Tween ??= Tweening.Float(0, 1, 1, v => Value = v).SetEase(Ease.Linear).OnStart(() => HasStarted = true);
        }
    }

    [Fact]
    public void ATweenMadeInUpdateStartsInTheSameFrameWithoutItsDelta()
    {
        var starter = new GameObject("s").AddComponent<Starter>();
        // Update comes before the tween pass of the same frame. The pass therefore starts the new
        // tween and writes its start value 0, but spends none of the frame's 0.25 s on it.
        Frames();
        Assert.True(starter.HasStarted);
        Assert.Equal(0f, starter.Value);
        Assert.Equal(0f, starter.Tween!.Elapsed);
        Frames();
        Assert.Equal(0.25f, starter.Value);
    }

    [Fact]
    public void ATweenMadeDuringTheTweenPassStartsInTheNextPass()
    {
        Tween? second = null;
        bool secondStarted = false;
        Tweening.DelayedCall(0.25f, () => second = Tweening.Float(0, 1, 1, _ => { }).OnStart(() => secondStarted = true));
        // The first pass starts the call and the second reaches 0.25 s and runs it. The tween made
        // inside has to wait for the third pass.
        Frames(2);
        Assert.NotNull(second);
        Assert.False(secondStarted);
        Frames();
        Assert.True(secondStarted);
        Assert.Equal(0f, second!.Elapsed);
    }

    [Fact]
    public void StartValuesAreReadWhenTheDelayEnds()
    {
        var t = new GameObject("a").Transform;
        var tween = t.TweenMoveX(10, 1).SetEase(Ease.Linear).SetDelay(0.5f);
        Frames(2); // first pass, then 0.25 s into the delay
        t.Position = new Vector3(4, 0, 0);
        Frames(); // the delay ends: starts from 4
        Assert.Equal(4f, t.Position.X);
        Frames();
        // From 4 to 10 in 1 s, a quarter of the way is 4 + 6 * 0.25 = 5.5. Elapsed leaves the
        // delay out, so it reads 0.25 and not 0.75.
        Assert.Equal(5.5f, t.Position.X);
        Assert.Equal(0.25f, tween.Elapsed);
    }

    [Fact]
    public void FromToTweensIgnoreTheCurrentValue()
    {
        float value = 7;
        Tweening.Float(2, 4, 1, v => value = v).SetEase(Ease.Linear).SetDelay(0.25f);
        // The second frame ends the delay and writes the given start 2 over the 7. Two more frames
        // make 0.5 s, halfway to 4.
        Frames(2);
        Assert.Equal(2f, value);
        Frames(2);
        Assert.Equal(3f, value);
    }

    [Fact]
    public void TheLastUpdateLandsExactlyOnTheEndBeforeOnComplete()
    {
        // These numbers have no exact binary form, so an end worked out by interpolation could
        // miss by a rounding step. The == below asks for the very same floats.
        var end = new Vector3(1f / 3f, 0.7f, -2.9f);
        var v = new Vector3(0.1f, 0.2f, 0.3f);
        var log = new List<string>();
        Tweening.To(() => v, x => v = x, end, 0.75f).SetEase(Ease.InOutSine)
            .OnUpdate(() => log.Add(v == end ? "update at end" : "update"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add(v == end ? "complete at end" : "complete"))
            .OnKill(() => log.Add("kill"));
        // Passes at 0, 0.25, 0.5 and 0.75 s give the four updates. The fifth frame shows that
        // nothing more is called after the kill.
        Frames(5);
        Assert.Equal(new[] { "update", "update", "update", "update at end", "step", "complete at end", "kill" }, log);
        Assert.Equal(end, v);
    }

    [Fact]
    public void OnStartFiresOnceWhenTheDelayEnds()
    {
        int starts = 0, updates = 0;
        // Three loops of 0.5 s after a 0.5 s delay end at 2 s, beyond the eight frames stepped, so
        // the tween passes loop ends without starting anew.
        Tweening.Float(0, 1, 0.5f, _ => { }).SetDelay(0.5f).SetLoops(3).OnStart(() => starts++).OnUpdate(() => updates++);
        Frames(2);
        Assert.Equal(0, starts);
        Frames(6);
        Assert.Equal(1, starts);
        Assert.Equal(6, updates); // as the delay ends (0.5 s), then every quarter second to 1.75 s
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0f, 5f, 0f, 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 0f, 5f, 10f, 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Incremental, new[] { 0f, 5f, 10f, 15f, 20f, 25f, 30f })]
    public void LoopTypes(LoopType type, float[] expected)
    {
        float value = 0;
        var x = 0f;
        Tweening.To(() => x, v => { x = v; value = v; }, 10, 0.5f).SetEase(Ease.Linear).SetLoops(3, type);
        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            // Turn i of the loop stands at i * 0.25 s, so turns 2 and 4 fall on loop ends. There
            // Restart already shows the next loop's 0, and only the very last end shows 10. Yoyo
            // runs the second loop backwards, and Incremental starts each loop where the one
            // before it ended.
            Frames();
            seen.Add(value);
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void RelativeEndsAreOffsetsFromTheStart()
    {
        float x = 3;
        // The 2 is added to the start that the getter gives: 3 + 2 = 5.
        Tweening.To(() => x, v => x = v, 2, 0.5f).SetRelative();
        Frames(3);
        Assert.Equal(5f, x);
    }

    [Fact]
    public void TweensKeepRunningOnInactiveObjects()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        go.Transform.TweenLocalMoveY(4, 0.5f);
        Frames(3);
        Assert.Equal(4f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void PauseHoldsATweenAndPlayResumesIt()
    {
        float value = 0;
        var tween = Tweening.Float(0, 1, 1, v => value = v).SetEase(Ease.Linear);
        Frames(2);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        Frames(4);
        // One quarter second was spent before the pause, and the four paused frames add nothing.
        // Play needs no new starting pass: the next frame already brings the value to 0.5.
        Assert.Equal(0.25f, value);
        tween.Play();
        Frames();
        Assert.Equal(0.5f, value);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void GotoMovesWithoutChangingWhetherItPlays()
    {
        var log = new List<string>();
        float value = 0;
        var tween = Tweening.Float(0, 1, 1, v => value = v).SetEase(Ease.Linear).SetDelay(5).SetLoops(2)
            .OnStepComplete(() => log.Add("step")).OnComplete(() => log.Add("complete"));
        tween.Goto(1.5f); // skips the delay and the first loop's end
        Assert.Equal(0.5f, value);
        Assert.Equal(1.5f, tween.Elapsed);
        Assert.Empty(log);
        Frames(2); // its first pass spends no time
        Assert.Equal(0.75f, value);
        tween.Pause();
        tween.Goto(0.25f);
        Assert.Equal(0.25f, value);
        Assert.False(tween.IsPlaying);
        // 9 lies beyond the two loops of 1 s, so the tween is held at its end. That completes and
        // ends it even while paused. "step" stays out of the log, as Goto reports no loop ends.
        tween.Goto(9);
        Assert.Equal(1f, value);
        Assert.Equal(new[] { "complete" }, log);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.25f, 0.47265625f)]
    public void EaseCurves(Ease ease, float time, float expected)
    {
        float value = -1;
        var tween = Tweening.Float(0, 1, 1, v => value = v).SetEase(ease);
        // Goto writes the eased value at once. InQuad at 0.5 gives 0.5 * 0.5 = 0.25; OutBack
        // reaches about 1.0877, so eased values are not held within 0 to 1.
        tween.Goto(time);
        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuad()
    {
        float value = -1;
        Tweening.Float(0, 1, 1, v => value = v).Goto(0.5f);
        Assert.Equal(Ease.OutQuad, Tweening.DefaultEase);
        // OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, where a linear ease would give 0.5.
        Assert.Equal(0.75f, value, 5);
    }
}
