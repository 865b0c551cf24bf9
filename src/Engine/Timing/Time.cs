namespace Stratum.Engine;

/// <summary>Frame time of the running host. The first frame's delta is 0; deltas are clamped.</summary>
public static class Time
{
    /// <summary>The longest frame the loop accepts, so a resume does not release a burst.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    static TimeState State => EngineHost.CurrentOrNull?.TimeState ?? TimeState.Idle;

    /// <summary>Scaled seconds of this frame: <see cref="UnscaledDeltaTime"/> x <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        // NaN would poison the elapsed time for good; it stops scaled time like 0 does.
        set => State.TimeScale = value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public static float Elapsed => (float)State.Elapsed;
    public static float UnscaledElapsed => (float)State.UnscaledElapsed;
    public static double ElapsedPrecise => State.Elapsed;
    public static double UnscaledElapsedPrecise => State.UnscaledElapsed;
    public static int FrameCount => State.FrameCount;
}

internal sealed class TimeState
{
    public static readonly TimeState Idle = new();

    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float TimeScale = 1f;
    public double Elapsed;
    public double UnscaledElapsed;
    public int FrameCount;

    public void Advance(float unscaledDt)
    {
        float dt = FrameCount == 0 ? 0f : Math.Clamp(unscaledDt, 0f, Time.MaxDeltaTime);
        if (float.IsNaN(dt)) dt = 0f;
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        UnscaledElapsed += dt;
        Elapsed += DeltaTime;
    }
}
