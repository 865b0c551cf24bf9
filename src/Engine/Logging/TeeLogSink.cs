namespace Stratum.Engine;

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
