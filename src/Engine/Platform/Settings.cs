using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Stratum.Engine;

/// <summary>
/// What the code must not bake in (pass phrases, server addresses, links, font paths): the file
/// "settings.json" in the data folder, a JSON object of plain values, overridden by environment
/// variables named "STRATUM_" plus the key in capitals, with every character other than a letter
/// or digit turned into "_" ("Server.Url" is STRATUM_SERVER_URL). Keys match without regard to case.
///
/// Read once, by <see cref="Load(string, IDictionary?)"/> or on first use from
/// <see cref="Application.PersistentDataPath"/>. The caller gives the default; a bad value is
/// reported and the default used. The value of a secret key (see <see cref="IsSecret"/>) is never logged.
/// Main thread only.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "STRATUM_";

    static readonly string[] secretMarks = { "Pass", "Salt", "Secret", "Key", "Password" };

    static Dictionary<string, string>? values;
    static readonly HashSet<string> reported = new();

    /// <summary>Reads the settings file of a folder and the environment (the process's unless given).</summary>
    public static void Load(string folder, IDictionary? environment = null)
    {
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadFile(Path.Combine(folder, FileName), read);
        foreach (DictionaryEntry e in environment ?? Environment.GetEnvironmentVariables())
        {
            if (e.Key is not string name || e.Value is not string value) continue;
            if (!name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase) || name.Length == EnvironmentPrefix.Length) continue;
            var key = Normalise(name[EnvironmentPrefix.Length..]);
            read[key] = value;
            Debug.Log(IsSecret(name) ? $"Settings: {name} from the environment" : $"Settings: {name} from the environment: {value}");
        }
        values = read;
        reported.Clear();
    }

    /// <summary>Forgets what was read, so the next use reads again (hosts and tests start over).</summary>
    internal static void Unload()
    {
        values = null;
        reported.Clear();
    }

    static void ReadFile(string path, Dictionary<string, string> into)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"expected a JSON object, found {doc.RootElement.ValueKind}");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: into[Normalise(p.Name)] = p.Value.GetString()!; break;
                    case JsonValueKind.Number: into[Normalise(p.Name)] = p.Value.GetRawText(); break;
                    case JsonValueKind.True: into[Normalise(p.Name)] = "true"; break;
                    case JsonValueKind.False: into[Normalise(p.Name)] = "false"; break;
                    case JsonValueKind.Null: break;
                    default: Debug.LogWarning($"Settings: {p.Name} in {path} is not a plain value; ignored"); break;
                }
            }
            Debug.Log($"Settings: read {path}");
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            into.Clear();
            Debug.LogError($"Settings: could not read {path} ({e.Message}); using the defaults");
        }
    }

    static string Normalise(string key)
    {
        var sb = new StringBuilder(key.Length);
        foreach (var c in key) sb.Append(char.IsAsciiLetterOrDigit(c) ? char.ToUpperInvariant(c) : '_');
        return sb.ToString();
    }

    /// <summary>Keys naming a pass phrase, salt, secret or key: their values stay out of the log.</summary>
    public static bool IsSecret(string key) =>
        secretMarks.Any(m => key.Contains(m, StringComparison.OrdinalIgnoreCase));

    static Dictionary<string, string> Values
    {
        get
        {
            if (values == null) Load(Application.PersistentDataPath);
            return values!;
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(Normalise(key));

    public static string GetString(string key, string defaultValue) =>
        Values.TryGetValue(Normalise(key), out var v) ? v : defaultValue;

    public static int GetInt(string key, int defaultValue) =>
        Get(key, defaultValue, "a whole number", (string s, out int v) => int.TryParse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out v));

    public static float GetFloat(string key, float defaultValue) =>
        Get(key, defaultValue, "a number", (string s, out float v) => float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v));

    /// <summary>true, false, 1, 0, yes, no, on or off.</summary>
    public static bool GetBool(string key, bool defaultValue) =>
        Get(key, defaultValue, "true or false", (string s, out bool v) =>
        {
            switch (s.Trim().ToLowerInvariant())
            {
                case "true" or "1" or "yes" or "on": v = true; return true;
                case "false" or "0" or "no" or "off": v = false; return true;
                default: v = false; return false;
            }
        });

    delegate bool Parser<T>(string text, out T value);

    static T Get<T>(string key, T defaultValue, string expected, Parser<T> parse)
    {
        if (!Values.TryGetValue(Normalise(key), out var text)) return defaultValue;
        if (parse(text, out var value)) return value;
        // Once per key and kind, or a value read every frame would flood the log.
        if (reported.Add($"{key}\n{typeof(T).Name}"))
        {
            var shown = string.Format(CultureInfo.InvariantCulture, "{0}", defaultValue);
            Debug.LogWarning(IsSecret(key)
                ? $"Settings: {key} is not {expected}; using the default"
                : $"Settings: {key} is not {expected} (\"{text}\"); using the default {shown}");
        }
        return defaultValue;
    }
}
