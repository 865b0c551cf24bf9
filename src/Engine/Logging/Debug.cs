using System.Globalization;

namespace Stratum.Engine;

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
