using System.Globalization;

namespace Stratum.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>Receives every log line. Called on the main thread, except for lines written by background tasks.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The engine's log. Lines go to one replaceable sink: console plus a file in the game,
/// a capturing sink in tests (many behaviours are checked by their exact text).
/// </summary>
public static class Debug
{
    static ILogSink sink = new ConsoleLogSink();

    public static ILogSink Sink { get => sink; set => sink = value ?? throw new ArgumentNullException(nameof(value)); }

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);
    public static void LogException(Exception e) => Write(LogLevel.Exception, e.ToString());
    public static void LogFormat(string format, params object?[] args) => Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, args));
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogLevel.Warning, string.Format(CultureInfo.InvariantCulture, format, args));
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, args));

    static void Write(LogLevel level, object? message)
    {
        var text = message switch
        {
            null => "Null",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => message.ToString() ?? "",
        };
        try { sink.Write(level, text); }
        catch (Exception) { /* a broken sink must not take the game down */ }
    }
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}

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
        get { lock (gate) return lines.ToArray(); }
    }

    public IReadOnlyList<string> Messages
    {
        get { lock (gate) return lines.Select(l => l.Message).ToArray(); }
    }

    public bool Contains(string message) => Messages.Contains(message);
    public bool ContainsPart(string part) => Messages.Any(m => m.Contains(part, StringComparison.Ordinal));
    public void Clear() { lock (gate) lines.Clear(); }
}

/// <summary>Writes to several sinks at once (console plus the log file).</summary>
public sealed class TeeLogSink : ILogSink
{
    readonly ILogSink[] sinks;
    public TeeLogSink(params ILogSink[] sinks) => this.sinks = sinks;

    public void Write(LogLevel level, string message)
    {
        foreach (var s in sinks)
        {
            try { s.Write(level, message); } catch (Exception) { }
        }
    }
}

/// <summary>Appends lines to a file, flushing each so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly object gate = new();
    readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }

    public void Dispose() { lock (gate) writer.Dispose(); }
}
