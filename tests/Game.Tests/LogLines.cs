public static class LogLines
{
    /// <summary>The messages logged as errors, in order.</summary>
    public static List<string> Errors(this CapturingLogSink log) =>
        log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
}
