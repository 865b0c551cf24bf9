/*
 * Checks how often a delayed call fires for a given amount of elapsed time, and what loop counts,
 * kills and zero periods do to that. The tests drive time by hand through Frames, whose first
 * frame starts a call without spending time on it.
 */
namespace Stratum.Engine.Tests.Tweens;

public sealed class DelayedCallTests : TweenTestBase
{
    // Periods in sixteenths of a second, frames of a quarter: every sum is exact.
    [Theory]
    [InlineData(0.0625f, new[] { 0.25f }, 4)]
    [InlineData(0.0625f, new[] { 0.25f, 0.3125f }, 9)]
    [InlineData(0.1875f, new[] { 0.25f, 0.25f, 0.25f }, 4)] // the surplus of each frame counts towards the next call
    [InlineData(0.25f, new[] { 0.125f, 0.125f, 0.125f }, 1)]
    [InlineData(0.5f, new[] { 0.3125f, 0.3125f, 0.3125f, 0.3125f }, 2)]
    public void AnEndlessDelayedCallFiresOncePerElapsedPeriod(float period, float[] frames, int expected)
    {
        int calls = 0;
        Tweening.DelayedCall(period, () => calls++).SetLoops(-1);
        Frames(); // first pass
        foreach (var dt in frames) Frames(1, dt);
        // With period 0.1875 the frames add up to 0.75 s, so 4 calls; with 0.5 they add up to 1.25
        // s, so 2 calls and 0.25 s left over.
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void AFiniteLoopStopsAtItsCountEvenWhenOneFrameSpansMore()
    {
        var log = new List<string>();
        var call = Tweening.DelayedCall(0.0625f, () => log.Add("call")).SetLoops(3)
            .OnStepComplete(() => log.Add("step")).OnComplete(() => log.Add("complete"));
        Frames(3);
        // The one timed frame could hold four periods of 0.0625 s, yet the loop count ends it at
        // three.
        Assert.Equal(new[] { "call", "step", "call", "step", "call", "step", "complete" }, log);
        Assert.False(call.IsActive);
    }

    [Fact]
    public void KillingADelayedCallDropsItAndCompletingRunsIt()
    {
        int dropped = 0, run = 0;
        var a = Tweening.DelayedCall(1, () => dropped++);
        var b = Tweening.DelayedCall(1, () => run++);
        Frames();
        a.Kill();
        b.Kill(true);
        Frames(8);
        Assert.Equal((0, 1), (dropped, run));
    }

    [Fact]
    public void AZeroLengthEndlessCallRunsOncePerFrame()
    {
        int calls = 0;
        Tweening.DelayedCall(0, () => calls++).SetLoops(-1);
        Frames(4);
        // A zero period cannot be counted into elapsed time, so the frame itself is the limit.
        Assert.Equal(4, calls);
    }
}
