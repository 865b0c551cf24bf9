/*
 * Holds factories rather than instances, because the program makes each benchmark once to read its
 * name, disposing it without Setup, and makes a fresh one to measure if the filter chose it.
 */
namespace Stratum.Bench;

/// <summary>Every benchmark, in the order they run. Add new ones here.</summary>
public static class Benchmarks
{
    public static readonly IReadOnlyList<Func<IBenchmark>> All = new Func<IBenchmark>[]
    {
        () => new FrameStepBenchmark(),
        () => new MuseumWalkersBenchmark(),
        () => new DrawListBenchmark(),
        () => new PointerHitBenchmark(),
        () => new SceneChurnBenchmark(),
        () => new SaveLoadBenchmark(isSave: true),
        () => new SaveLoadBenchmark(isSave: false),
        () => new SoundSynthesisBenchmark(),
        () => new StartupBenchmark(),
    };
}
