// TEMPORARY: stand-ins for engine services that have not landed in main yet. Delete on merge.
internal static class Settings
{
    public static string GetString(string key, string defaultValue) => defaultValue;
}

internal static class Preferences
{
    static readonly Dictionary<string, string> entries = new();
    public static bool HasKey(string key) => entries.ContainsKey(key);
    public static string GetString(string key, string defaultValue = "") => entries.TryGetValue(key, out var v) ? v : defaultValue;
    public static void SetString(string key, string value) => entries[key] = value;
    public static void DeleteAll() => entries.Clear();
    public static bool Save() => true;
}

internal enum RuntimePlatform { Desktop, IPhonePlayer }

internal static class Application
{
    public static string PersistentDataPath => Path.GetTempPath();
    public static string Version => "1.0.0";
    public static RuntimePlatform Platform => RuntimePlatform.Desktop;
}

internal static class Screen
{
    public static int Width => 1080;
    public static int Height => 1920;
}

internal static class Localization
{
    public static string? GetTerm(string key) => null;
}

internal interface ISerializationCallbackReceiver
{
    void OnBeforeSerialize();
    void OnAfterDeserialize();
}

[AttributeUsage(AttributeTargets.Field)]
internal sealed class SerializeFieldAttribute : Attribute { }
