/*
 * Checks the tween system under load: a steady frame with many running tweens must not allocate,
 * and killing many at once must not disturb the others.
 */
namespace Stratum.Engine.Tests.Tweens;

public sealed class TweenLoadTests : TweenTestBase
{
    [Fact]
    public void TwoThousandRunningTweensAllocateNothingPerFrame()
    {
        for (int i = 0; i < 2000; i++)
        {
            var t = new GameObject("o" + i).Transform;
            // Gives 500 each of four kinds, all endless so that none ends, and is removed, while
            // measuring.
            switch (i % 4)
            {
                case 0: t.TweenLocalMove(new Vector3(i, 1, 0), 1).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.TweenRotateZ(360, 2).SetRelative().SetLoops(-1, LoopType.Incremental); break;
                case 2: Tweening.DelayedCall(0.05f, () => { }).SetLoops(-1).SetTarget(t); break;
                default:
                    Tweening.Sequence().Append(t.TweenLocalMoveY(3, 0.25f)).AppendInterval(0.1f).AppendCallback(() => { })
                        .Append(t.TweenScale(1.2f, 0.25f)).SetLoops(-1);
                    break;
            }
        }
        Frames(30, 1f / 60f); // settle: first passes, start values, the removal sweep
        // A collection another thread sets off would count the rest of this thread's allocation
        // buffer as allocated; starting from an empty buffer keeps the count exact.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Updates the tweens directly rather than through Frames, so that the rest of a frame's
        // work is not measured. The 120 steps cover 2 s, so every kind passes through loop ends.
        for (int i = 0; i < 120; i++) Host.Tweens.Update(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void KillingEveryOtherTweenLeavesTheRestRunning()
    {
        var values = new float[1000];
        var tweens = new Tween[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            // A copy per pass, since the lambda would otherwise share the loop variable and write
            // to its final value.
            int k = i;
            tweens[i] = Tweening.Float(0, 1, 1, v => values[k] = v).SetEase(Ease.Linear);
        }
        Frames();
        for (int i = 0; i < values.Length; i += 2) tweens[i].Kill();
        Frames(2);
        // The even ones were killed at 0 after their first frame; the odd ones got two frames of
        // 0.25 s. A neighbour skipped during removal would fall short of 0.5.
        for (int i = 0; i < values.Length; i++)
            Assert.Equal(i % 2 == 0 ? 0f : 0.5f, values[i]);
    }
}
