/*
 * Checks control over running tweens: pausing, playing, completing and killing them directly, by
 * id, by target or all at once. It also covers control from inside a tween's own callbacks,
 * destroyed targets, and exceptions thrown by callbacks or setters. Tests count callbacks or log
 * their order, advance time with Frames, and compare the totals. The first frame starts a tween
 * without spending time, and later ones add 0.25 s by default.
 */
namespace Stratum.Engine.Tests.Tweens;

public sealed class TweenControlTests : TweenTestBase
{
    [Fact]
    public void PauseAllHoldsTweensDelayedCallsAndSequencesUntilPlayAll()
    {
        float value = 0;
        int calls = 0, seqCalls = 0;
        Tweening.Float(0, 1, 1, v => value = v).SetEase(Ease.Linear);
        Tweening.DelayedCall(0.5f, () => calls++);
        Tweening.Sequence().AppendInterval(0.5f).AppendCallback(() => seqCalls++);
        Frames(); // all started
        Tweening.PauseAll();
        Frames(8);
        // Eight frames are 2 s, longer than all three durations, so anything not held would show
        // here.
        Assert.Equal((0f, 0, 0), (value, calls, seqCalls));
        Tweening.PlayAll();
        Frames(2);
        // The 0.5 s after resuming is all the time that counts: the value is half way and both
        // callbacks are just due.
        Assert.Equal((0.5f, 1, 1), (value, calls, seqCalls));
    }

    [Fact]
    public void IdOperationsMatchIdsByEqualityAndTargetsByIdentity()
    {
        var t = new GameObject("coin").Transform;
        var person = Tweening.DelayedCall(9, () => { }).SetId("Person");
        // Built at run time so that it is a different object from the literal "Money"; matching by
        // reference would fail to find it.
        var money = Tweening.DelayedCall(9, () => { }).SetId(new string("Money".ToCharArray()));
        var move = t.TweenLocalMoveX(5, 9);

        Tweening.Pause("Money");
        Assert.False(money.IsPlaying);
        Assert.True(person.IsPlaying);

        Tweening.Pause(t);
        Assert.False(move.IsPlaying);
        Assert.True(Tweening.IsTweening(t));
        Assert.True(Tweening.IsTweening("Money")); // paused still counts

        Tweening.Play("Money");
        Assert.True(money.IsPlaying);

        Tweening.Pause("Money");
        Tweening.PlayAll(); // also plays those paused by id
        Assert.True(money.IsPlaying && move.IsPlaying);

        Tweening.Kill("Person");
        Assert.False(person.IsActive);
        Assert.False(Tweening.IsTweening("Person"));
        Assert.False(Tweening.IsTweening("Nobody"));
        Assert.True(money.IsActive);
    }

    [Fact]
    public void KillByIdCanComplete()
    {
        float value = 0;
        int completes = 0;
        Tweening.Float(0, 3, 1, v => value = v).SetId("Cleaner").OnComplete(() => completes++);
        Frames();
        Tweening.Kill("Cleaner", complete: true);
        // The end value is written and the completion run inside the Kill call, without waiting
        // for a frame.
        Assert.Equal((3f, 1), (value, completes));
        Frames(8);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void KillAllCompletingRunsEveryCompletionOnce()
    {
        var log = new List<string>();
        Tweening.Float(0, 1, 1, _ => { }).OnComplete(() => log.Add("a"));
        Tweening.DelayedCall(1, () => log.Add("b"));
        Tweening.Sequence().AppendInterval(1).AppendCallback(() => log.Add("c"));
        Tweening.KillAll(complete: true);
        Frames(8);
        // No frame has run before KillAll, so tweens that have not started complete too, in the
        // order they were made.
        Assert.Equal(new[] { "a", "b", "c" }, log);
    }

    [Fact]
    public void KillCompletingLandsOnTheEndAndFiresOnCompleteOnce()
    {
        var t = new GameObject("a").Transform;
        int completes = 0, kills = 0;
        var tween = t.TweenMove(new Vector3(3, 4, 0), 1).OnComplete(() => completes++).OnKill(() => kills++);
        Frames(2);
        tween.Kill(true);
        Assert.Equal(new Vector3(3, 4, 0), t.Position);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
        // From here on the tween is inactive, so further kills and completions must change neither
        // count.
        tween.Kill(true);
        tween.Kill();
        tween.Complete();
        Frames(8);
        Assert.Equal((1, 1), (completes, kills));
    }

    [Fact]
    public void KillWithoutCompletingStopsWhereItIs()
    {
        float value = 0;
        int completes = 0;
        var tween = Tweening.Float(0, 1, 1, v => value = v).SetEase(Ease.Linear).OnComplete(() => completes++);
        Frames(2);
        tween.Kill();
        Frames(8);
        Assert.Equal((0.25f, 0), (value, completes));
    }

    [Fact]
    public void CompletingAnEndlessTweenEndsItsCurrentLoop()
    {
        float value = 0;
        int completes = 0;
        var tween = Tweening.Float(0, 1, 1, v => value = v).SetLoops(-1, LoopType.Incremental).OnComplete(() => completes++);
        Frames(7); // 1.5 s: in the second loop
        tween.Complete();
        // An endless tween has no last loop to jump to. The second incremental loop runs from 1 to
        // 2, so completing it gives 2.
        Assert.Equal((2f, 1), (value, completes));
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The callback from which the tween ends itself; the names with Completing use Kill(true) or
    /// Complete, the others a plain Kill.
    /// </summary>
    public enum KillPoint { OnUpdate, OnUpdateCompleting, OnStepComplete, OnComplete, OnLastStepCompleting, OnCompleteCompleting }

    [Theory]
    [InlineData(KillPoint.OnUpdate, 0.5f, "u u k")]
    [InlineData(KillPoint.OnUpdateCompleting, 1f, "u u u s c k")]
    [InlineData(KillPoint.OnStepComplete, 1f, "u u s k")]
    [InlineData(KillPoint.OnComplete, 1f, "u u u s c k")]
    [InlineData(KillPoint.OnLastStepCompleting, 1f, "u u u s c k")]
    [InlineData(KillPoint.OnCompleteCompleting, 1f, "u u u s c k")]
    public void KillingFromItsOwnCallbackStopsTheUpdateAtOnce(KillPoint point, float expectedValue, string expectedLog)
    {
        float value = 0;
        int updates = 0;
        var log = new List<string>();
        Tweener<float>? tween = null;
        // Three loops for OnStepComplete, so that the kill at the first step has later loops to
        // cut off; the other cases end after one.
        tween = Tweening.Float(0, 1, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(point == KillPoint.OnStepComplete ? 3 : 1)
            .OnUpdate(() =>
            {
                log.Add("u");
                // Acts from the second update on, at 0.25 s, where the value is 0.5.
                if (++updates < 2) return;
                if (point == KillPoint.OnUpdate) tween!.Kill();
                // Completing makes a third update, which enters this callback again and calls
                // Kill(true) a second time; the log must still show one "s", "c" and "k".
                if (point == KillPoint.OnUpdateCompleting) tween!.Kill(true);
            })
            .OnStepComplete(() =>
            {
                log.Add("s");
                if (point == KillPoint.OnStepComplete) tween!.Kill();
                if (point == KillPoint.OnLastStepCompleting) tween!.Kill(true);
            })
            .OnComplete(() =>
            {
                log.Add("c");
                if (point == KillPoint.OnComplete) tween!.Kill();
                if (point == KillPoint.OnCompleteCompleting) tween!.Complete();
            })
            .OnKill(() => log.Add("k"));
        Frames(8);
        Assert.Equal(expectedValue, value);
        // In the OnStepComplete case the step is reported before that frame's update, so the kill
        // leaves two "u", not three.
        Assert.Equal(expectedLog, string.Join(' ', log));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ASequenceMayKillItselfFromItsCallback()
    {
        int checks = 0;
        Sequence? poll = null;
        poll = Tweening.Sequence().AppendInterval(0.25f).AppendCallback(() => { if (++checks == 3) poll!.Kill(); }).SetLoops(-1);
        Frames(10);
        // Ten frames hold nine loops of 0.25 s, so a count of 3 shows that the kill took effect.
        Assert.Equal(3, checks);
        Assert.False(poll.IsActive);
    }

    [Fact]
    public void ATweenOfADestroyedTargetIsKilledSilently()
    {
        var go = new GameObject("visitor");
        int updates = 0, completes = 0, kills = 0;
        var tween = go.Transform.TweenLocalMoveX(10, 1).SetEase(Ease.Linear)
            .OnUpdate(() => updates++).OnComplete(() => completes++).OnKill(() => kills++);
        Frames(2);
        // Destroy is deferred, so the next frame still updates the tween. That makes the third
        // update counted below.
        EngineObject.Destroy(go);
        Frames(); // the object lives to the end of this frame
        Assert.True(go.IsDestroyed);
        float x = go.Transform.LocalPosition.X;
        Frames(8);
        Assert.False(tween.IsActive);
        Assert.Equal(x, go.Transform.LocalPosition.X);
        Assert.Equal((3, 0, 1), (updates, completes, kills));
        Assert.Empty(Host.Log.Messages);
    }

    sealed class Marker : ScriptBehaviour { }

    [Fact]
    public void ADestroyedComponentTargetEndsEvenPausedTweens()
    {
        var go = new GameObject("a");
        var marker = go.AddComponent<Marker>();
        // If the callback ran, its exception would leave a message in the log, which is checked to
        // be empty at the end.
        var call = Tweening.DelayedCall(0.25f, () => throw new InvalidOperationException("must not run")).SetTarget(marker);
        call.Pause();
        EngineObject.DestroyImmediate(marker);
        Frames();
        Assert.False(call.IsActive);
        // Resuming everything must not bring back a call whose target is gone. Only the component
        // was destroyed, not its object.
        Tweening.PlayAll();
        Frames(4);
        Assert.Empty(Host.Log.Messages);
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void CompletingATweenOfADestroyedTargetWritesNothing()
    {
        var go = new GameObject("a");
        int completes = 0;
        var tween = go.Transform.TweenMoveY(5, 1).OnComplete(() => completes++);
        EngineObject.DestroyImmediate(go);
        // With the target destroyed, even a completing kill neither writes the end value nor runs
        // OnComplete.
        tween.Kill(true);
        Assert.Equal(0f, go.Transform.Position.Y);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheTweenGoesOn()
    {
        float value = 0;
        int updates = 0;
        Tweening.Float(0, 1, 0.5f, v => value = v).OnUpdate(() => { if (++updates == 1) throw new InvalidOperationException("boom"); });
        Frames(3);
        // The exception from the first update is logged and the remaining 0.5 s still plays to the
        // end.
        Assert.Equal(1f, value);
        Assert.True(Host.Log.ContainsPart("boom"));
    }

    [Fact]
    public void AThrowingSetterKillsTheTween()
    {
        int calls = 0;
        var tween = Tweening.Float(0, 1, 1, _ => { calls++; throw new InvalidOperationException("gone"); });
        Frames(4);
        Assert.False(tween.IsActive);
        // Unlike a throwing callback, a throwing setter ends the tween at its first write, so
        // there is one call and one message over four frames.
        Assert.Equal(1, calls);
        Assert.Single(Host.Log.Messages);
    }
}
