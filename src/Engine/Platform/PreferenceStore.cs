using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stratum.Engine;

/// <summary>
/// A key-value store of strings kept in one file of a folder. Changes stay in memory until
/// <see cref="Save"/>, which writes a temporary file, flushes it to the disk and renames it over
/// the old one, so a crash at any point leaves either the old file or the new one whole.
/// A file that cannot be read is renamed aside and reported, never overwritten.
/// Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, string> entries;
    bool dirty;

    PreferenceStore(string folder, Dictionary<string, string> entries)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.entries = entries;
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Opens the store of a folder: its entries when the file exists, an empty store otherwise.</summary>
    public static PreferenceStore Open(string folder)
    {
        folder = Path.GetFullPath(folder);
        var path = Path.Combine(folder, FileName);
        return new PreferenceStore(folder, Read(path));
    }

    static Dictionary<string, string> Read(string path)
    {
        if (!File.Exists(path)) return new(StringComparer.Ordinal);
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            KeepAside(path, e.Message);
            return new(StringComparer.Ordinal);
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

    static void KeepAside(string path, string reason)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Debug.LogError($"Preferences: {path} is damaged ({reason}); kept as {aside}, starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences: {path} is damaged ({reason}) and could not be kept aside ({e.Message}); starting empty.");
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

    /// <summary>Writes the store when it changed; false (and logged) when the file could not be written.</summary>
    public bool Save()
    {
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
            File.Move(temp, FilePath, overwrite: true);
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
