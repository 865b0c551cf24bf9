using System.Diagnostics;
using System.Globalization;
using Stratum.Desktop;
using Stratum.Engine.MonoGame;

namespace Stratum.Bench;

/// <summary>
/// Frame times in the real window: each scene runs in a process of its own (the game's state is
/// process-wide), opens the desktop window as the game does, steps at a fixed 1/60 s with the
/// display's refresh not waited for, and records every frame from the scene's first timed one
/// to its last. The figures are split into the game's step, building the draw list, and drawing
/// plus presenting, which includes waiting for the rasteriser; beside them, the processor time of
/// all the process's threads, which a busy machine stretches less than the wall clock. It needs a
/// display; on a machine without one, run it under a virtual display (see the README).
/// </summary>
public static class WindowBenchmark
{
    public const string Switch = "--window";
    const string RunSwitch = "--window-run";
    const string ResultTag = "window-result";

    /// <summary>A scene of the desktop and the frames of it that are timed; the frames before <see cref="From"/> are played untimed.</summary>
    sealed record Scene(string Name, string DesktopScene, int From, int To, string What);

    static readonly Scene[] Scenes =
    {
        new("visitors", "visitors", 60, 960, "visitors walking in the hall, coins caught"),
        new("dig", "dig", 60, 1960, "map, dig confirmation, digging, results, study"),
        new("items", "items", 60, 1700, "item shop, item detail, collection book, light dialog, chooser"),
        new("exhibits", "exhibits", 60, 1200, "spotlights, light buttons, selection buttons, layout editor"),
        new("dialog", "MainScreen", 560, 1160, "the museum status dialog over the museum"),
    };

    /// <summary>Runs the named scenes (all when none is named) and prints a row for each; 1 when one failed.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 3 && args[0] == RunSwitch) return RunOne(args);

        var names = new List<string>();
        int? frames = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--frames")
            {
                if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    return Usage("--frames needs a whole number above 0");
                frames = n;
                i++;
            }
            else if (Scenes.Any(s => s.Name == args[i])) names.Add(args[i]);
            else return Usage($"no window scene is called '{args[i]}'");
        }
        var chosen = names.Count == 0 ? Scenes : Scenes.Where(s => names.Contains(s.Name)).ToArray();

        Console.WriteLine($"{"",-9} {"",6}  {"step",-15}  {"draw list",-15}  {"draw+present",-15}  {"frame",-15}  {"cpu",7}");
        Console.WriteLine($"{"Scene",-9} {"Frames",6}  {"median",7} {"p95",7}  {"median",7} {"p95",7}  {"median",7} {"p95",7}  {"median",7} {"p95",7}  {"mean",7}");
        int failed = 0;
        foreach (var scene in chosen)
        {
            int to = frames is int n ? scene.From + n : scene.To;
            var result = RunChild(scene, to);
            if (result == null) failed++;
            else Console.WriteLine(result);
        }
        Console.WriteLine("milliseconds a frame; cpu: processor time of all the process's threads, the software renderer's included");
        Console.WriteLine(string.Join("; ", chosen.Select(s => $"{s.Name}: {s.What}")));
        return failed == 0 ? 0 : 1;
    }

    static int Usage(string error)
    {
        Console.Error.WriteLine($"bench: {error}");
        Console.Error.WriteLine($"usage: bench {Switch} [{string.Join(" ", Scenes.Select(s => s.Name))}] [--frames N]");
        return 2;
    }

    // The child's log and the libraries' chatter are kept back; only its result line is shown,
    // or, when it fails, the end of what it said.
    static string? RunChild(Scene scene, int to)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Stratum.Bench.dll" the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(WindowBenchmark).Assembly.Location);
        foreach (var a in new[] { RunSwitch, scene.Name, to.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = new List<string>();
        string? line, result = null;
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(ResultTag + " ", StringComparison.Ordinal)) result = line[(ResultTag.Length + 1)..];
            else output.Add(line);
        }
        child.WaitForExit();
        if (child.ExitCode == 0 && result != null) return result;
        Console.Error.WriteLine($"{scene.Name}: the window run failed (exit code {child.ExitCode})");
        foreach (var l in output.Concat(errors.Result.Split('\n')).Where(l => l.Length > 0).TakeLast(12)) Console.Error.WriteLine("  " + l);
        return null;
    }

    static int RunOne(IReadOnlyList<string> args)
    {
        var scene = Scenes.FirstOrDefault(s => s.Name == args[1]);
        if (scene == null || !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out int to) || to <= scene.From)
            return Usage($"{RunSwitch} takes a window scene and the frame to stop at");
        var data = Directory.CreateTempSubdirectory("stratum-window-bench-");
        try
        {
            var profile = new FrameProfile(scene.From, to - scene.From);
            using (var session = DesktopSession.Open(data.FullName))
            {
                session.StartServer();
                try
                {
                    // The window steps once before it first draws, as XNA's loop does.
                    using var window = new DesktopWindow(new WindowOptions(scene.DesktopScene, to + 1, Title: "Stratum benchmark", Profile: profile));
                    window.Run();
                    if (window.ExitCode != 0) return window.ExitCode;
                }
                catch (Exception e) when (profile.Step.Count == 0)
                {
                    Console.Error.WriteLine($"bench: the window did not open ({e.Message}); without a display, run it under xvfb-run as the README shows");
                    return 1;
                }
            }
            if (profile.Step.Count != profile.Frames)
            {
                Console.Error.WriteLine($"bench: the window closed after {profile.Step.Count} of the {profile.Frames} timed frames");
                return 1;
            }
            Console.WriteLine($"{ResultTag} {scene.Name,-9} {profile.Step.Count,6}  {Figures(profile.Step)}  {Figures(profile.Build)}  {Figures(profile.Draw)}  {Figures(Totals(profile))}  {Ms(profile.CpuSeconds / profile.Step.Count),7}");
            return 0;
        }
        finally
        {
            try { data.Delete(recursive: true); } catch (IOException) { }
        }
    }

    static List<double> Totals(FrameProfile p) => p.Step.Select((s, i) => s + p.Build[i] + p.Draw[i]).ToList();

    static string Figures(List<double> seconds)
    {
        var sorted = seconds.Order().ToList();
        return $"{Ms(Percentile(sorted, 0.5)),7} {Ms(Percentile(sorted, 0.95)),7}";
    }

    static string Ms(double seconds) => (seconds * 1000).ToString("0.00", CultureInfo.InvariantCulture);

    // Nearest rank on a sorted list, as the other benchmarks count it.
    static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
