/*
 * Parses the switches, then either plays one seed in this process or hands a range to child
 * processes and merges their results. A child is this same program started with --seed and --json;
 * it prints one serialized SeedResult, which the parent reads back from the last line of its
 * output. Both ways end in Print, except for a child, which writes only the JSON. The exit code is
 * 1 as soon as any seed has a breach, and progress goes to standard error so that standard output
 * carries just the report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Stratum.Bench;

/// <summary>
/// Runs the random player over many seeds from the command line:
///   --play --seed S --steps N            one seed, replayed exactly (a breach prints its last steps)
///   --play --seeds A-B [--steps N] [--minutes M] [--jobs J]   (M: minutes played a seed, in frames run)
/// A campaign runs each seed in a process of its own (the game is one per process), J at a time,
/// and prints seeds x steps, game time, dialogs opened by type, restarts and every breach.
/// </summary>
static class PlayCampaign
{
    /// <summary>
    /// Travels as JSON from child to parent, so it must survive serialization both ways. A null
    /// Breach means the seed ran clean.
    /// </summary>
    sealed record SeedResult(int Seed, string Start, int Steps, double GameMinutes, double PlayMinutes, int Restarts, int Taps, int BackKeys, Dictionary<string, int> Dialogs, string? Breach);

    public static int Run(string[] args)
    {
        int? seed = null;
        (int From, int To)? seeds = null;
        int steps = 2000;
        double? minutes = null;
        int jobs = Math.Max(1, Environment.ProcessorCount / 2);
        bool json = false;
        // Starts at 1 because the first argument is --play itself.
        for (int i = 1; i < args.Length; i++)
        {
            // Moves i on to the value, so the loop's own increment then skips past it. When no
            // value follows, i has not moved and the message still names the switch.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--seeds":
                    // "3-8" gives 3 and 8; a lone "5" has one part, which serves as both ends and
                    // runs a single seed.
                    var range = Next().Split('-');
                    seeds = (int.Parse(range[0], CultureInfo.InvariantCulture), int.Parse(range[^1], CultureInfo.InvariantCulture));
                    break;
                case "--steps": steps = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--minutes": minutes = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--jobs": jobs = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--json": json = true; break;
                default: throw new ArgumentException($"unknown switch {args[i]}");
            }
        }
        // A single seed takes precedence if --seeds is given too.
        if (seed is { } one)
        {
            var result = PlayOne(one, steps, minutes);
            if (json) Console.WriteLine(JsonSerializer.Serialize(result));
            else Print(new[] { result }, TimeSpan.Zero);
            return result.Breach == null ? 0 : 1;
        }
        if (seeds is not { } span) throw new ArgumentException("--play needs --seed S or --seeds A-B");
        var watch = Stopwatch.StartNew();
        var results = Campaign(span.From, span.To, steps, minutes, jobs);
        Print(results, watch.Elapsed);
        return results.Any(r => r.Breach != null) ? 1 : 0;
    }

    static SeedResult PlayOne(int seed, int steps, double? minutes)
    {
        using var player = new RandomPlayer(seed);
        // With minutes given, the step count is lifted to the maximum so that only the played time
        // limits the run; --steps then has no effect.
        var breach = player.Run(minutes == null ? steps : int.MaxValue, minutes == null ? null : TimeSpan.FromMinutes(minutes.Value));
        var f = player.Figures;
        return new SeedResult(seed, player.Start.Name, player.StepCount, player.GameTime.TotalMinutes, player.PlayTime.TotalMinutes, f.Restarts, f.Taps, f.BackKeys, new Dictionary<string, int>(f.Dialogs), breach?.ToString());
    }

    // Each seed in a child process of this same program, so every game has a process of its own.
    static List<SeedResult> Campaign(int from, int to, int steps, double? minutes, int jobs)
    {
        var results = new List<SeedResult>();
        var exe = Environment.ProcessPath!;
        var self = typeof(PlayCampaign).Assembly.Location;
        var gate = new object();
        // The upper bound of Parallel.For is exclusive, hence the + 1: 3 to 5 runs seeds 3, 4 and
        // 5. If from is above to, nothing runs and the list stays empty, which Print allows for.
        Parallel.For(from, to + 1, new ParallelOptions { MaxDegreeOfParallelism = jobs }, s =>
        {
            var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Under the dotnet host the process path is dotnet itself, which needs the program's
            // assembly as its first argument; a program with its own executable does not.
            if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(self);
            // The --play switch has to lead, as the entry point looks for it only in first place.
            foreach (var a in new[] { "--play", "--seed", s.ToString(CultureInfo.InvariantCulture), "--steps", steps.ToString(CultureInfo.InvariantCulture), "--json" })
                start.ArgumentList.Add(a);
            if (minutes != null)
            {
                start.ArgumentList.Add("--minutes");
                start.ArgumentList.Add(minutes.Value.ToString(CultureInfo.InvariantCulture));
            }
            using var p = Process.Start(start)!;
            // Standard error is drained in the background while standard output is read to its
            // end. Reading one after the other could hang both processes once the child fills the
            // unread pipe.
            var stderr = p.StandardError.ReadToEndAsync();
            var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            p.WaitForExit();
            SeedResult result;
            // A child that printed nothing leaves an empty array, and one that died midway leaves
            // a last line that is not JSON. Both become a breach with the exit code and error
            // text, so a crash fails the campaign instead of ending it.
            try { result = JsonSerializer.Deserialize<SeedResult>(lines[^1])!; }
            catch (Exception e) when (e is JsonException or IndexOutOfRangeException)
            {
                result = new SeedResult(s, "", 0, 0, 0, 0, 0, 0, new(), $"seed {s}: the player's process failed (exit {p.ExitCode}): {stderr.Result.Trim()}");
            }
            // Workers finish at the same time, and a List does not allow concurrent adds.
            lock (gate)
            {
                results.Add(result);
                Console.Error.WriteLine(result.Breach == null
                    ? $"seed {s}: {result.Steps} steps, {result.PlayMinutes:0} min played, {result.GameMinutes:0} min of game time"
                    : $"seed {s}: BREACH {result.Breach.Split('\n')[0]}");
            }
        });
        // Seeds finish in any order; sorting makes reports of the same range comparable.
        results.Sort((a, b) => a.Seed.CompareTo(b.Seed));
        return results;
    }

    static void Print(IReadOnlyList<SeedResult> results, TimeSpan took)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("starts: " + string.Join(", ", results.GroupBy(r => r.Start).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key} {g.Count()}")));
        // The steps per seed are an integer average, rounded down: 2000 and 1501 steps show as
        // 1750. Seeds whose process failed count as zero steps and lower it.
        Console.WriteLine(string.Create(c, $"seeds x steps: {results.Count} x {(results.Count == 0 ? 0 : results.Sum(r => r.Steps) / results.Count)} (steps in all {results.Sum(r => r.Steps)})"));
        Console.WriteLine(string.Create(c, $"played: {results.Sum(r => r.PlayMinutes) / 60:0.0} h in all, {(results.Count == 0 ? 0 : results.Min(r => r.PlayMinutes)):0} to {(results.Count == 0 ? 0 : results.Max(r => r.PlayMinutes)):0} min a seed (frames run)"));
        Console.WriteLine(string.Create(c, $"game time: {results.Sum(r => r.GameMinutes) / 60:0.0} h in all, with the time the window was away"));
        // A single seed passes zero, which leaves this line out.
        if (took > TimeSpan.Zero) Console.WriteLine(string.Create(c, $"took: {took.TotalMinutes:0.0} min"));
        Console.WriteLine(string.Create(c, $"taps: {results.Sum(r => r.Taps)}, back keys: {results.Sum(r => r.BackKeys)}, restarts: {results.Sum(r => r.Restarts)}"));
        Console.WriteLine("dialogs opened:");
        // Adds up the counts by dialog name over all seeds, in ordinal order so the listing does
        // not depend on the culture.
        var dialogs = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var r in results)
            foreach (var (name, n) in r.Dialogs) dialogs[name] = dialogs.GetValueOrDefault(name) + n;
        foreach (var (name, n) in dialogs) Console.WriteLine(string.Create(c, $"  {name,-32} {n,7}"));
        var breaches = results.Where(r => r.Breach != null).ToList();
        Console.WriteLine(string.Create(c, $"invariant breaches: {breaches.Count}"));
        foreach (var r in breaches) Console.WriteLine(r.Breach);
    }
}
