using System.Diagnostics;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Where a window run's frames spend their time, for the benchmark: the game's step (input and
/// the engine's frame), building the draw list, and drawing it and presenting the window (which,
/// under a software renderer, is where the rasterising is waited for). Drawn frames before
/// <see cref="FirstFrame"/> are not recorded, nor is the step the window takes before it first draws.
/// </summary>
public sealed class FrameProfile
{
    public FrameProfile(int firstFrame) => FirstFrame = firstFrame;

    public int FirstFrame { get; }

    /// <summary>Seconds per recorded frame, one entry per frame in each list.</summary>
    public List<double> Step { get; } = new();
    public List<double> Build { get; } = new();
    public List<double> Draw { get; } = new();

    int frame;
    long stepStart, stepEnd, drawStart, buildEnd;

    internal void StepStarted() => stepStart = Stopwatch.GetTimestamp();
    internal void StepEnded() => stepEnd = Stopwatch.GetTimestamp();
    internal void DrawStarted() => drawStart = Stopwatch.GetTimestamp();
    internal void BuildEnded() => buildEnd = Stopwatch.GetTimestamp();

    /// <summary>After the window has presented; a frame that was not stepped is not counted.</summary>
    internal void Presented()
    {
        long end = Stopwatch.GetTimestamp();
        if (stepEnd == 0 || buildEnd == 0) return;
        if (frame++ >= FirstFrame)
        {
            Step.Add(Stopwatch.GetElapsedTime(stepStart, stepEnd).TotalSeconds);
            Build.Add(Stopwatch.GetElapsedTime(drawStart, buildEnd).TotalSeconds);
            Draw.Add(Stopwatch.GetElapsedTime(buildEnd, end).TotalSeconds);
        }
        stepEnd = buildEnd = 0;
    }
}
