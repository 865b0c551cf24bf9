using System.Globalization;

/// <summary>
/// Moving the save state between devices: the whole state as one JSON text of enciphered
/// entries, and the preview of a downloaded copy in an instance of its own while the device's
/// own state waits aside.
/// </summary>
public partial class DataManager
{
    static DataManager? _backup;

    /// <summary>The cloud list as a compact JSON object of two string arrays, "keys" and "vals".</summary>
    public string GetCloudJson()
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "GetCloudJson: データ数は {0} です。", CloudList.Count));
        return JsonUtility.ToJson(CloudList);
    }

    /// <summary>Replaces the cloud list with the one read from <paramref name="json"/>; text that cannot be read raises an error.</summary>
    public void SetCloudJson(string json)
    {
        ClearCloud();
        CloudList = JsonUtility.FromJson<JsonDictionary<string, string>>(json);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "SetCloudJson: データ数は {0} です。", CloudList.Count));
    }

    /// <summary>Starts a preview: the device's own state is put aside, unable to save, and a fresh instance takes its place. Once.</summary>
    public static void ChangeTransfer()
    {
        if (_backup != null) return;
        _backup = Instance;
        _backup.SaveEnable = false;
        _instance = new DataManager();
    }

    /// <summary>Ends a preview: the device's own state comes back, able to save, and the preview instance stops.</summary>
    public static void RestoreTransfer()
    {
        if (_backup == null) return;
        var preview = _instance;
        _instance = _backup;
        _instance.SaveEnable = true;
        _backup = null;
        if (preview != null && !ReferenceEquals(preview, _instance)) preview.Release();
    }
}
