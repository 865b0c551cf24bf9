namespace Stratum.Bench;

/// <summary>What one benchmark measured: how many operations, and the median and 95th percentile of one.</summary>
public sealed record BenchResult(string Name, long Iterations, TimeSpan Median, TimeSpan P95);
