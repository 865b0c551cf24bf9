using System.Diagnostics;

namespace Stratum.Bench;

/// <summary>
/// Times a benchmark in samples of several operations each, so even short operations outlast the
/// timer's resolution, and reports per-operation statistics over the samples.
/// </summary>
public static class BenchRunner
{
    static readonly TimeSpan WarmUp = TimeSpan.FromMilliseconds(300);
    static readonly TimeSpan Budget = TimeSpan.FromSeconds(2);
    static readonly TimeSpan SampleTarget = TimeSpan.FromMilliseconds(1);
    const int MinSamples = 20;
    const int MaxSamples = 2000;

    public static BenchResult Measure(IBenchmark benchmark)
    {
        benchmark.Setup();

        // Warm up, and learn how many operations fill one sample.
        long ops = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUp || ops < 3)
        {
            benchmark.Run();
            ops++;
        }
        double perOp = clock.Elapsed.TotalSeconds / ops;
        int batch = (int)Math.Clamp(Math.Ceiling(SampleTarget.TotalSeconds / perOp), 1, 1_000_000);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var samples = new List<double>(MaxSamples);
        clock.Restart();
        while (samples.Count < MinSamples || (samples.Count < MaxSamples && clock.Elapsed < Budget))
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < batch; i++) benchmark.Run();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalSeconds / batch);
        }
        samples.Sort();
        return new BenchResult(benchmark.Name, (long)samples.Count * batch,
            TimeSpan.FromSeconds(Percentile(samples, 0.5)), TimeSpan.FromSeconds(Percentile(samples, 0.95)));
    }

    // Nearest rank on a sorted list.
    static double Percentile(List<double> sorted, double p)
    {
        int rank = (int)Math.Ceiling(p * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }
}
