/*
 * Starts an empty log file, creating its folder first, and writes lines to it under one lock that
 * Dispose also takes, so concurrent lines never interleave.
 */
namespace Stratum.Engine;

/// <summary>Appends lines to a file, flushing each so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly object gate = new();
    readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // FileShare.Read lets others read the log while it is open for writing.
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }

    public void Dispose() { lock (gate) writer.Dispose(); }
}
