/*
 * Points the engine's shared Debug.Sink at the console and a log file for as long as the object
 * lives. Open installs the sink, and Dispose puts a plain console sink back before closing the
 * file, so later messages don't reach a closed one.
 */
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>The log goes to the console and to a file in the data folder, rewritten every run.</summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "stratum.log";

    /// <summary>
    /// Null when the file could not be opened; Dispose then only resets the sink.
    /// </summary>
    readonly FileLogSink? file;

    DesktopLog(FileLogSink? file) => this.file = file;

    public static DesktopLog Open(string dataFolder)
    {
        var console = new ConsoleLogSink();
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var file = new FileLogSink(path);
            Debug.Sink = new TeeLogSink(console, file);
            return new DesktopLog(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Sink = console;
            Debug.LogWarning($"Log: could not open {path} ({e.Message}); logging to the console only");
            return new DesktopLog(null);
        }
    }

    public void Dispose()
    {
        Debug.Sink = new ConsoleLogSink();
        file?.Dispose();
    }
}
