using System.Globalization;
using Stratum.Bench;

// Usage: dotnet run -c Release --project bench [name filter]
//        dotnet run -c Release --project bench --sounds [folder]   (every clip as WAV, with checks)
//        dotnet run -c Release --project bench --play --seed S --steps N   (the random player; see PlayCampaign)
//        dotnet run -c Release --project bench --play --seeds A-B [--steps N] [--minutes M] [--jobs J]
if (args.Length > 0 && args[0] == "--play") return PlayCampaign.Run(args);
//        dotnet run -c Release --project bench --window [scene ...] [--frames N]   (frame times in the real window)
if (args.Length > 0 && args[0].StartsWith(WindowBenchmark.Switch, StringComparison.Ordinal)) return WindowBenchmark.Run(args[0] == WindowBenchmark.Switch ? args[1..] : args);
if (args.Length > 0 && args[0] == "--sounds")
{
    SoundExport.Run(args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "stratum-sounds"));
    return 0;
}

string? filter = args.Length > 0 ? args[0] : null;
var chosen = new List<Func<IBenchmark>>();
var names = new List<string>();
foreach (var make in Benchmarks.All)
{
    using var probe = make();
    if (filter == null || probe.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    {
        chosen.Add(make);
        names.Add(probe.Name);
    }
}
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No benchmark matches \"{filter}\".");
    return 1;
}

int width = Math.Max(names.Max(n => n.Length), "Benchmark".Length);
Console.WriteLine($"{"Benchmark".PadRight(width)}  {"Iterations",10}  {"Median",12}  {"p95",12}");
foreach (var make in chosen)
{
    using var benchmark = make();
    var r = BenchRunner.Measure(benchmark);
    Console.WriteLine($"{r.Name.PadRight(width)}  {r.Iterations,10}  {Format(r.Median),12}  {Format(r.P95),12}");
}
return 0;

static string Format(TimeSpan t)
{
    double ns = t.TotalNanoseconds;
    var c = CultureInfo.InvariantCulture;
    if (ns < 1_000) return ns.ToString("0.0", c) + " ns";
    if (ns < 1_000_000) return (ns / 1_000).ToString("0.0", c) + " us";
    return (ns / 1_000_000).ToString("0.00", c) + " ms";
}
