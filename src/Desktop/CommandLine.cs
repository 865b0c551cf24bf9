/*
 * Turns the argument list into a DesktopOptions record, reading it left to right as pairs of
 * switch and value. Parsing stops at the first mistake, with the reason in the error text. A
 * switch that is absent keeps the record's default.
 */
using System.Globalization;

namespace Stratum.Desktop;

/// <summary>The desktop's switches. Kept free of the window library so tests can link it.</summary>
public static class CommandLine
{
    public const string Usage = "usage: Stratum [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME]";

    /// <summary>Reads the switches; on failure <paramref name="error"/> says which one and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // Filled in as the loop goes, so after a failure it still holds the switches read before
        // it: "--frames 5 --bogus" returns false with Frames at 5. Use it only when the result is
        // true.
        options = new DesktopOptions();
        error = "";
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is not ("--frames" or "--screenshot" or "--data-dir" or "--scene"))
            {
                error = $"unknown switch '{name}'";
                return false;
            }
            // A repeat is refused, so "--frames 5 --frames 9" fails instead of letting the last
            // one win.
            if (!seen.Add(name))
            {
                error = $"{name} is given twice";
                return false;
            }
            // A following switch is not a value: "--screenshot --frames 5" lacks the file.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            {
                error = $"{name} needs a value";
                return false;
            }
            var value = args[++i];
            switch (name)
            {
                case "--frames":
                    // NumberStyles.None takes digits only, so "+5", "-5" and " 5" fail here, as
                    // does a number too large for an int; "0" parses and is caught by the second
                    // test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                    {
                        error = $"--frames needs a whole number above 0, not '{value}'";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
            }
        }
        return true;
    }
}
