/// <summary>
/// The publisher framework's preference file "xplayerprefs.sav" in the data folder (see
/// <see cref="XPlayerPrefsSaveModel"/> for its format and backup copy). Loaded once per run, at the
/// first <see cref="Init"/> or at the first use of any operation, also when loading failed; changes
/// reach the file at <see cref="Save"/>, which the framework calls after its own writes and when
/// the application quits or goes to the background. Main thread only.
/// </summary>
public static class XPlayerPrefs
{
    public const string SaveFileName = "xplayerprefs.sav";

    static bool isLoaded;
    static XPlayerPrefsSaveModel saveModel = new();

    /// <summary>Loads the file once per run; later calls do nothing.</summary>
    public static void Init()
    {
        if (isLoaded) return;
        _ = XPlayerPrefsAppListener.Instance;
        saveModel = new XPlayerPrefsSaveModel();
        saveModel.LoadFromData(GetSaveDirectory(), SaveFileName);
        isLoaded = true;
    }

    /// <summary>Forgets the loaded store, so the next use loads again (each host has its own data folder).</summary>
    internal static void Unload()
    {
        isLoaded = false;
        saveModel = new XPlayerPrefsSaveModel();
    }

    /// <summary>The folder of the file: the player's data folder.</summary>
    public static string GetSaveDirectory() => Application.PersistentDataPath;

    public static string GetSavePath() => Path.Combine(GetSaveDirectory(), SaveFileName);

    public static bool TrySetInt(string key, int value) => TrySet(() => saveModel.SetInt(key, value));
    public static bool TrySetFloat(string key, float value) => TrySet(() => saveModel.SetFloat(key, value));
    public static bool TrySetBool(string key, bool value) => TrySet(() => saveModel.SetBool(key, value));
    public static bool TrySetString(string key, string value) => TrySet(() => saveModel.SetString(key, value));
    public static bool TrySetVector2(string key, Vector2 value) => TrySet(() => saveModel.SetVector2(key, value));
    public static bool TrySetVector3(string key, Vector3 value) => TrySet(() => saveModel.SetVector3(key, value));

    public static void SetInt(string key, int value) => TrySetInt(key, value);
    public static void SetFloat(string key, float value) => TrySetFloat(key, value);
    public static void SetBool(string key, bool value) => TrySetBool(key, value);
    public static void SetString(string key, string value) => TrySetString(key, value);
    public static void SetVector2(string key, Vector2 value) => TrySetVector2(key, value);
    public static void SetVector3(string key, Vector3 value) => TrySetVector3(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Loaded.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Loaded.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Loaded.GetString(key, defaultValue);
    public static Vector2 GetVector2(string key) => Loaded.GetVector2(key, Vector2.Zero);
    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Loaded.GetVector2(key, defaultValue);
    public static Vector3 GetVector3(string key) => Loaded.GetVector3(key, Vector3.Zero);
    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Loaded.GetVector3(key, defaultValue);

    /// <summary>Whether any pool holds the key.</summary>
    public static bool HasKey(string key) => Loaded.HasKey(key);

    /// <summary>Removes the key from every pool that holds it.</summary>
    public static void DeleteKey(string key) => Loaded.RemoveKey(key);

    /// <summary>Empties the store and saves it at once.</summary>
    public static void DeleteAll()
    {
        Loaded.DeleteAll();
        Save();
    }

    /// <summary>Writes the file when something changed.</summary>
    public static void Save() => Loaded.Save(GetSaveDirectory(), SaveFileName, () => Debug.Log("XPlayerPref Data saved."));

    static XPlayerPrefsSaveModel Loaded
    {
        get
        {
            Init();
            return saveModel;
        }
    }

    static bool TrySet(Action set)
    {
        try
        {
            Init();
            set();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
            return false;
        }
    }
}
