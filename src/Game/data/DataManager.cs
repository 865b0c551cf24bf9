/// <summary>
/// The single root of the save state. This holds its mode: whether the state lives in the
/// preference store, whether the current load or save targets the device or a cloud copy, whether
/// saving is allowed, the process-wide load status and the cloud list that mirrors every
/// enciphered entry written. Main thread only; nothing is locked.
/// </summary>
public partial class DataManager
{
    static DataManager? _instance;

    /// <summary>Set by the loading scene: SUCCESS when its load returned, FAILED when it raised an error.</summary>
    public static DataManagerStatus Status { get; set; } = DataManagerStatus.INIT;

    /// <summary>The current instance; a fresh one with all defaults after <see cref="RemoveInstance"/>.</summary>
    public static DataManager Instance => _instance ??= new DataManager();

    /// <summary>Forgets the current instance; its timers, repeating calls and hooks stop with it.</summary>
    public static void RemoveInstance()
    {
        _instance?.Release();
        _instance = null;
    }

    /// <summary>True once any save reached the preference store; legacy files are not read after that.</summary>
    public bool IsPrefsSave { get; set; }

    public bool SaveEnable { get; set; }

    /// <summary>Every enciphered entry written since the list was last emptied, plus "version".</summary>
    public JsonDictionary<string, string> CloudList { get; set; } = new();

    public DataType DataType { get; set; } = DataType.BASE;

    /// <summary>Empties the cloud list, leaving only "version" with the application's version.</summary>
    public void ClearCloud()
    {
        CloudList.Clear();
        CloudList["version"] = Application.Version;
    }
}
