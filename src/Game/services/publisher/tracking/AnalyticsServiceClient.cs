using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// The analytics service as the desktop has it: each session start, account and event is one JSON
/// object on its own line of "analytics.jsonl" in the data folder, stamped with the UTC time, so
/// the record can be read back line by line. A line that cannot be written is logged and dropped;
/// analytics never stop the game. Main thread only.
/// </summary>
public static class AnalyticsServiceClient
{
    public const string FileName = "analytics.jsonl";

    static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>Opens a session of the application at the service, for a distribution channel.</summary>
    public static void StartSession(string appId, string channelId) => Write("session", w =>
    {
        w.WriteString("appId", appId);
        w.WriteString("channelId", channelId);
    });

    /// <summary>Registers the account the events belong to.</summary>
    public static void RegisterAccount(string accountId, string accountType, string accountName) => Write("account", w =>
    {
        w.WriteString("accountId", accountId);
        w.WriteString("accountType", accountType);
        w.WriteString("accountName", accountName);
    });

    /// <summary>Records an event with its label and named whole-number parameters.</summary>
    public static void TrackEvent(string eventName, string label, IReadOnlyDictionary<string, int> parameters) => Write("event", w =>
    {
        w.WriteString("name", eventName);
        w.WriteString("label", label);
        w.WriteStartObject("params");
        foreach (var (name, value) in parameters) w.WriteNumber(name, value);
        w.WriteEndObject();
    });

    static void Write(string kind, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("kind", kind);
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            // One write per line, so a line is never split between two records.
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Analytics: could not record the {kind} in {FilePath} ({e.Message})");
        }
    }
}
