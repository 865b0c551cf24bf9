using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stratum.Engine;

/// <summary>
/// A key-value store of strings kept in one file of a folder. Changes stay in memory until
/// <see cref="Save"/>, which writes a temporary file, flushes it to the disk and swaps it in,
/// keeping the file it replaces as the previous generation: a crash at any point leaves the old
/// file or the new one whole, and the one before it beside it.
/// When the current file cannot be read, the previous generation is loaded instead and the damaged
/// file renamed aside (<see cref="IsRestoredFromPrevious"/>). When neither can be read, the store
/// opens empty and never writes (<see cref="ReadError"/>), so both files stay as they are.
/// Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string PreviousFileName = "prefs.json.prev";

    readonly Dictionary<string, string> entries;
    bool dirty;

    PreferenceStore(string folder, Dictionary<string, string> entries, bool isRestoredFromPrevious, string? readError)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        PreviousFilePath = Path.Combine(folder, PreviousFileName);
        this.entries = entries;
        IsRestoredFromPrevious = isRestoredFromPrevious;
        ReadError = readError;
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string PreviousFilePath { get; }

    /// <summary>The current file could not be read when the store was opened; the entries are the previous generation's.</summary>
    public bool IsRestoredFromPrevious { get; }

    /// <summary>Why neither generation could be read; null when the store opened normally. Such a store never writes.</summary>
    public string? ReadError { get; }

    /// <summary>Opens the store of a folder: the entries of its file, of the previous generation when that file is damaged, or none.</summary>
    public static PreferenceStore Open(string folder)
    {
        folder = Path.GetFullPath(folder);
        var path = Path.Combine(folder, FileName);
        var previous = Path.Combine(folder, PreviousFileName);
        var current = TryRead(path, out var currentProblem);
        if (current != null) return new PreferenceStore(folder, current, false, null);
        bool hasCurrent = File.Exists(path);
        if (!hasCurrent && !File.Exists(previous)) return new PreferenceStore(folder, new(StringComparer.Ordinal), false, null);

        currentProblem = hasCurrent ? $"{path} is damaged ({currentProblem})" : $"{path} is missing";
        var restored = TryRead(previous, out var previousProblem);
        string? readError = restored == null
            ? (File.Exists(previous) ? $"{currentProblem} and {previous} is damaged ({previousProblem})" : $"{currentProblem} and there is no previous generation")
            : null;
        if (restored != null && hasCurrent)
        {
            // The damaged file must not become the previous generation at the next save.
            if (KeepAside(path, out var aside, out var moveProblem)) currentProblem += $"; kept as {aside}";
            else readError = $"{currentProblem} and could not be kept aside ({moveProblem})";
        }
        if (readError != null)
        {
            Debug.LogError($"Preferences: {readError}; nothing is loaded or saved, the files stay as they are.");
            return new PreferenceStore(folder, new(StringComparer.Ordinal), false, readError);
        }
        Debug.LogError($"Preferences: {currentProblem}; restored the previous generation from {previous}.");
        return new PreferenceStore(folder, restored!, true, null);
    }

    static Dictionary<string, string>? TryRead(string path, out string problem)
    {
        problem = "";
        if (!File.Exists(path)) return null;
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    static Dictionary<string, string> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException($"expected a JSON object, found {doc.RootElement.ValueKind}");
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String)
                throw new FormatException($"the value of \"{p.Name}\" is not a string");
            result[p.Name] = p.Value.GetString()!;
        }
        return result;
    }

    static bool KeepAside(string path, out string aside, out string problem)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        problem = "";
        try
        {
            File.Move(path, aside);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    public bool HasKey(string key) => entries.ContainsKey(key ?? throw new ArgumentNullException(nameof(key)));

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (entries.TryGetValue(key, out var old) && old == value) return;
        entries[key] = value;
        dirty = true;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out var v) &&
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out var v) &&
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (entries.Remove(key ?? throw new ArgumentNullException(nameof(key)))) dirty = true;
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        dirty = true;
    }

    /// <summary>
    /// Writes the store when it changed, the file it replaces becoming the previous generation;
    /// false (and logged) when the file could not be written or the store could not be read.
    /// </summary>
    public bool Save()
    {
        if (ReadError != null)
        {
            Debug.LogError($"Preferences: not saving over {FilePath}, which could not be read");
            return false;
        }
        if (!dirty) return true;
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
                {
                    writer.WriteStartObject();
                    foreach (var (k, v) in entries) writer.WriteString(k, v);
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            // Replacing links the old file to the previous generation's name before the new one is
            // renamed over it, so the current file is never missing.
            if (File.Exists(FilePath)) File.Replace(temp, FilePath, PreviousFilePath, ignoreMetadataErrors: true);
            else File.Move(temp, FilePath);
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences: could not save {FilePath} ({e.Message})");
            // A half-written temporary file is of no use; the old file is still whole.
            if (File.Exists(temp))
            {
                try { File.Delete(temp); }
                catch (Exception ignored) when (ignored is IOException or UnauthorizedAccessException) { }
            }
            return false;
        }
    }
}
