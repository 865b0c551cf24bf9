using System.Diagnostics.CodeAnalysis;

namespace Stratum.Engine;

/// <summary>
/// The game's key-value store: a static front over one <see cref="PreferenceStore"/>, by default
/// the one in <see cref="Application.PersistentDataPath"/>, opened on first use.
/// Nothing reaches the disk before <see cref="Save"/>. Main thread only.
/// </summary>
public static class Preferences
{
    static PreferenceStore? store;

    /// <summary>The store in use; set another (or null, to reopen the data folder's on next use).</summary>
    [AllowNull]
    public static PreferenceStore Store
    {
        get => store ??= PreferenceStore.Open(Application.PersistentDataPath);
        set => store = value;
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to its file; false (and logged) when that failed.</summary>
    public static bool Save() => Store.Save();
}
