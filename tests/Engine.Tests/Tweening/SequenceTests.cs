/*
 * Checks sequences: when their steps start, how they loop, nest, pause, jump and end, and when
 * they may still be built. Tests compose a timeline, advance it with Frames in quarter seconds,
 * and compare sampled positions or the shared log with the expected order. The first frame only
 * starts a sequence and spends no time, so n frames cover (n - 1) * 0.25 s. The test framework
 * makes a new instance for each test, so the log starts empty.
 */
namespace Stratum.Engine.Tests.Tweens;

public sealed class SequenceTests : TweenTestBase
{
    readonly List<string> log = new();

    /// <summary>
    /// A tween that moves nothing and only logs its start as "name+" and its completion as "name-".
    /// </summary>
    Tween Wait(string name, float duration) =>
        Tweening.Float(0, 1, duration, _ => { }).OnStart(() => log.Add(name + "+")).OnComplete(() => log.Add(name + "-"));

    [Fact]
    public void AppendJoinInsertAndCallbacksStartAtTheirTimes()
    {
        // Declared ahead because the callbacks read it through At; they run during Frames, after
        // the assignment below.
        Sequence? seq = null;
        string At(string what) => $"{what}@{seq!.Elapsed}";
        // Join starts with the step appended before it, so b shares 0 with a. The interval follows
        // the longer of the two: 0.5 + 0.25 puts c and d at 0.75, and g lands at the end, 1.25.
        // Insert and InsertCallback use absolute times.
        seq = Tweening.Sequence()
            .Append(Tweening.Float(0, 1, 0.5f, _ => { }).OnStart(() => log.Add(At("a"))))
            .Join(Tweening.Float(0, 1, 0.25f, _ => { }).OnStart(() => log.Add(At("b"))))
            .AppendInterval(0.25f)
            .Append(Tweening.Float(0, 1, 0.5f, _ => { }).OnStart(() => log.Add(At("c"))))
            .Join(Tweening.Float(0, 1, 0.25f, _ => { }).OnStart(() => log.Add(At("d"))))
            .Insert(0.25f, Tweening.Float(0, 1, 0.25f, _ => { }).OnStart(() => log.Add(At("e"))))
            .InsertCallback(1, () => log.Add(At("f")))
            .AppendCallback(() => log.Add(At("g")))
            .OnComplete(() => log.Add(At("done")));
        Frames(8);
        Assert.Equal(new[] { "a@0", "b@0", "e@0.25", "c@0.75", "d@0.75", "f@1", "g@1.25", "done@1.25" }, log);
    }

    [Fact]
    public void StepsJumpedOverInOneFrameAllHappenInTimeOrder()
    {
        // The callback at 0.1875 already stretches the sequence, so the later Append puts u at
        // 0.1875 to 0.25. Steps are added out of time order on purpose.
        Tweening.Sequence()
            .InsertCallback(0.1875f, () => log.Add("c3"))
            .InsertCallback(0.0625f, () => log.Add("c1"))
            .Insert(0, Wait("t", 0.125f))
            .InsertCallback(0.125f, () => log.Add("c2"))
            .Append(Wait("u", 0.0625f))
            .OnComplete(() => log.Add("done"));
        Frames(); // first pass: only the start
        Assert.Equal(new[] { "t+" }, log);
        Frames(); // 0.25 s jumps over everything
        // Ties keep the order of adding: at 0.125 t ends before c2, and at 0.1875 c3 comes before
        // u starts.
        Assert.Equal(new[] { "t+", "c1", "t-", "c2", "c3", "u+", "u-", "done" }, log);
    }

    [Fact]
    public void NestedStepsReadTheirStartWhenTheSequenceReachesThem()
    {
        var t = new GameObject("a").Transform;
        // The relative step must take its start from where the first step left x, 5, and so end at
        // 6. Reading it while building would give 0 + 1.
        var inner = Tweening.Sequence()
            .Append(t.TweenLocalMoveX(5, 0.25f))
            .Append(t.TweenLocalMoveX(1, 0.25f).SetRelative().SetEase(Ease.Linear));
        Tweening.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .AppendCallback(() => log.Add($"end at {t.LocalPosition.X}"));
        var xs = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            Frames();
            xs.Add(t.LocalPosition.X);
        }
        // Samples are at 0, 0.25, 0.5, 0.75 and 1 s; the nested part runs from 0.25 to 0.75.
        Assert.Equal(new[] { 0f, 0f, 5f, 6f, 6f }, xs);
        Assert.Equal(new[] { "end at 6" }, log);
    }

    [Fact]
    public void RestartLoopsRewindRelativeStepsInsteadOfDrifting()
    {
        var t = new GameObject("coin").Transform;
        int loops = 0, ends = 0, updates = 0;
        var seq = Tweening.Sequence()
            .Append(t.TweenLocalMoveY(2, 0.25f).SetRelative())
            .Append(t.TweenLocalMoveY(-2, 0.25f).SetRelative())
            .AppendCallback(() => ends++)
            .SetLoops(3)
            .OnUpdate(() => updates++)
            .OnStepComplete(() => loops++)
            .OnComplete(() => log.Add("done"));
        var ys = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            Frames();
            ys.Add(t.LocalPosition.Y);
        }
        // One loop lasts 0.5 s, so six timed frames finish three loops. Each loop must start from
        // y 0 again for the peaks to stay at 2.
        Assert.Equal(new[] { 0f, 2f, 0f, 2f, 0f, 2f, 0f }, ys);
        // The update count includes the first frame, which spends no time.
        Assert.Equal((3, 3, 7), (loops, ends, updates));
        Assert.Equal(new[] { "done" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void YoyoLoopsPlayTheTimelineBackwards()
    {
        var t = new GameObject("a").Transform;
        Tweening.Sequence()
            .Append(t.TweenLocalMoveX(4, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveY(4, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        var seen = new List<Vector2>();
        for (int i = 0; i < 9; i++)
        {
            Frames();
            seen.Add(new Vector2(t.LocalPosition.X, t.LocalPosition.Y));
        }
        // Forward takes 1 s, x first and then y; the second loop undoes y before x.
        Assert.Equal(new[]
        {
            new Vector2(0, 0), new Vector2(2, 0), new Vector2(4, 0), new Vector2(4, 2), new Vector2(4, 4),
            new Vector2(4, 2), new Vector2(4, 0), new Vector2(2, 0), new Vector2(0, 0),
        }, seen);
    }

    [Fact]
    public void AnEndlessPollRunsItsCallbackOncePerLoop()
    {
        int checks = 0;
        Tweening.Sequence().AppendInterval(0.0625f).AppendCallback(() => checks++).SetLoops(-1);
        Frames(5);
        // Four timed frames make 1 s, and 1 / 0.0625 = 16 loops, several of them within one frame.
        Assert.Equal(16, checks);
    }

    [Fact]
    public void TheSequenceDecidesTheUpdateModeAndThePausing()
    {
        float value = 0;
        var child = Tweening.Float(0, 1, 1, v => value = v).SetEase(Ease.Linear).SetId("child");
        var seq = Tweening.Sequence().Append(child).SetUpdate(true);
        // With scaled time stopped, progress can only come from the unscaled mode set on the
        // sequence; the child has no mode of its own set here.
        Time.TimeScale = 0;
        Frames(3);
        Assert.Equal(0.5f, value);

        Tweening.Pause("child"); // nested steps are not found on their own
        Assert.False(Tweening.IsTweening("child"));
        Frames();
        Assert.Equal(0.75f, value);

        seq.Pause();
        // A nested tween reports the playing state of the sequence that holds it.
        Assert.False(child.IsPlaying);
        Frames();
        Assert.Equal(0.75f, value);
        child.Kill();
        // Kill on a nested tween does nothing, as its lifetime belongs to the sequence.
        Assert.True(child.IsActive);
    }

    [Fact]
    public void KillingASequenceKillsWhatItHolds()
    {
        var child = Wait("t", 1);
        var seq = Tweening.Sequence().Append(child).OnKill(() => log.Add("killed"));
        Frames(2);
        seq.Kill();
        Frames(8);
        Assert.False(child.IsActive);
        // The missing "t-" shows that the child was dropped without completing.
        Assert.Equal(new[] { "t+", "killed" }, log);
    }

    [Fact]
    public void CompletingASequencePlaysTheRestAtOnce()
    {
        var t = new GameObject("a").Transform;
        var seq = Tweening.Sequence()
            .Append(t.TweenLocalMoveX(3, 1))
            .AppendCallback(() => log.Add("half"))
            .Append(t.TweenLocalMoveY(7, 1))
            .OnComplete(() => log.Add("done"));
        Frames(2);
        seq.Kill(true);
        // Only 0.25 s had passed, so completing has to finish x, run the callback and play the
        // whole y step within the Kill call.
        Assert.Equal(new Vector3(3, 7, 0), t.LocalPosition);
        Assert.Equal(new[] { "half", "done" }, log);
    }

    [Fact]
    public void GotoOnALoopingSequenceLandsInTheRightLoopWithoutCallbacks()
    {
        var t = new GameObject("coin").Transform;
        var seq = Tweening.Sequence()
            .Append(t.TweenLocalMoveY(-4, 1).SetRelative().SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("mid"))
            .Append(t.TweenLocalMoveY(4, 1).SetRelative().SetEase(Ease.Linear))
            .SetLoops(-1);
        // A loop lasts 2 s, so 4.5 is 0.5 s into the third one, counted from 0. The two moves
        // cancel out, so y is -2, and the two callbacks jumped over stay silent.
        seq.Goto(4.5f); // loop 2, half way down
        Assert.Equal(-2f, t.LocalPosition.Y);
        Assert.Empty(log);
        Frames(3); // plays on from there after its first pass
        // Two timed frames reach 5 s, the end of the downward move, where the callback is due.
        Assert.Equal(-4f, t.LocalPosition.Y);
        Assert.Equal(new[] { "mid" }, log);
    }

    [Fact]
    public void ASequenceIsBuiltBeforeItStarts()
    {
        var started = Tweening.Float(0, 1, 1, _ => { });
        Frames();
        var seq = Tweening.Sequence();
        // A tween that has had its first frame can no longer be put into a sequence.
        Assert.Throws<InvalidOperationException>(() => seq.Append(started));

        var nested = Tweening.Float(0, 1, 1, _ => { });
        seq.Append(nested);
        // A nested tween already has an owner: it can't join a second sequence, nor have its loops
        // changed.
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(nested));
        Assert.Throws<InvalidOperationException>(() => nested.SetLoops(2));

        Frames();
        // After its first frame the sequence is closed to new steps.
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1));
    }
}
