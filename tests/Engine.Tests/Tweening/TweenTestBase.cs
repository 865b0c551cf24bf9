namespace Stratum.Engine.Tests.Tweens;

/// <summary>A fresh host per test, already past its first frame (whose delta is always 0).</summary>
public abstract class TweenTestBase : IDisposable
{
    protected readonly HeadlessHost Host = new();

    protected TweenTestBase() => Host.Step();

    /// <summary>Frames of a quarter second: exact in binary, so times add up without rounding.</summary>
    protected void Frames(int count = 1, float dt = 0.25f) => Host.Step(dt, count);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
