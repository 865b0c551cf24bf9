/*
 * Appends lines to a list under one lock and hands out copies made under that same lock, so other
 * threads can log while a test reads.
 */
namespace Stratum.Engine;

/// <summary>Keeps every line in memory; tests assert on it.</summary>
public sealed class CapturingLogSink : ILogSink
{
    readonly object gate = new();
    readonly List<(LogLevel Level, string Message)> lines = new();

    public void Write(LogLevel level, string message)
    {
        lock (gate) lines.Add((level, message));
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // A snapshot: lines written later do not appear in it.
        get { lock (gate) return lines.ToArray(); }
    }

    public IReadOnlyList<string> Messages
    {
        get { lock (gate) return lines.Select(l => l.Message).ToArray(); }
    }

    /// <summary>
    /// Matches a whole message exactly; ContainsPart accepts a substring.
    /// </summary>
    public bool Contains(string message) => Messages.Contains(message);
    public bool ContainsPart(string part) => Messages.Any(m => m.Contains(part, StringComparison.Ordinal));
    public void Clear() { lock (gate) lines.Clear(); }
}
