namespace Stratum.Engine;

/// <summary>Receives every log line. Called on the main thread, except for lines written by background tasks.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
