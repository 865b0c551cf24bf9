using System.Diagnostics;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Where a window run's frames spend their time, for the benchmark: the game's step (input and
/// the engine's frame), building the draw list, and drawing it and presenting the window (which,
/// under a software renderer, is where the rasterising is waited for), and the processor time
/// the whole process spent over them, the renderer's threads included. <see cref="Frames"/>
/// drawn frames are recorded from the drawn frame <see cref="FirstFrame"/> on (counted from 0);
/// the step the window takes before it first draws is not one of them.
/// </summary>
public sealed class FrameProfile
{
    public FrameProfile(int firstFrame, int frames)
    {
        FirstFrame = firstFrame;
        Frames = frames;
    }

    public int FirstFrame { get; }
    public int Frames { get; }

    /// <summary>Seconds per recorded frame, one entry per frame in each list.</summary>
    public List<double> Step { get; } = new();
    public List<double> Build { get; } = new();
    public List<double> Draw { get; } = new();

    /// <summary>Processor seconds of the process, all threads, over the recorded frames.</summary>
    public double CpuSeconds { get; private set; }

    bool Recording => frame >= FirstFrame && frame < FirstFrame + Frames;

    int frame;
    long stepStart, stepEnd, drawStart, buildEnd;
    TimeSpan cpuStart;

    internal void StepStarted()
    {
        if (frame == FirstFrame && stepEnd == 0) cpuStart = Environment.CpuUsage.TotalTime;
        stepStart = Stopwatch.GetTimestamp();
    }

    internal void StepEnded() => stepEnd = Stopwatch.GetTimestamp();
    internal void DrawStarted() => drawStart = Stopwatch.GetTimestamp();
    internal void BuildEnded() => buildEnd = Stopwatch.GetTimestamp();

    /// <summary>After the window has presented; a frame that was not stepped is not counted.</summary>
    internal void Presented()
    {
        long end = Stopwatch.GetTimestamp();
        if (stepEnd == 0 || buildEnd == 0) return;
        if (Recording)
        {
            Step.Add(Stopwatch.GetElapsedTime(stepStart, stepEnd).TotalSeconds);
            Build.Add(Stopwatch.GetElapsedTime(drawStart, buildEnd).TotalSeconds);
            Draw.Add(Stopwatch.GetElapsedTime(buildEnd, end).TotalSeconds);
            if (Step.Count == Frames) CpuSeconds = (Environment.CpuUsage.TotalTime - cpuStart).TotalSeconds;
        }
        frame++;
        stepEnd = buildEnd = 0;
    }
}
