/// <summary>The save state as its records write it, read in the clear, to compare one save with another.</summary>
public static class SaveState
{
    /// <summary>
    /// Saves the game's records, loads them into a fresh save-state root and saves that again:
    /// every entry that differs, as "key: before -> after". <paramref name="between"/> may change
    /// the written entries before they are loaded (a test's way to lose one). The game's own state
    /// is left as it was.
    /// </summary>
    public static List<string> RoundTrip(Action<Dictionary<string, string>>? between = null)
    {
        var device = DataManager.Instance;
        var written = Written(device);
        var before = InClear(written);
        between?.Invoke(written);
        bool saveEnable = device.SaveEnable;
        DataManager.ChangeTransfer();
        Dictionary<string, string> after;
        try
        {
            var fresh = DataManager.Instance;
            fresh.CloudList.Clear();
            foreach (var (k, v) in written) fresh.CloudList[k] = v;
            fresh.Load(DataType.CLOUD);
            after = InClear(Written(fresh));
        }
        finally
        {
            DataManager.RestoreTransfer();
            device.SaveEnable = saveEnable;
        }
        var differences = new List<string>();
        foreach (var (key, value) in before)
        {
            if (!after.TryGetValue(key, out var back)) differences.Add($"{key}: {value} -> (missing)");
            else if (back != value) differences.Add($"{key}: {value} -> {back}");
        }
        foreach (var key in after.Keys)
            if (!before.ContainsKey(key)) differences.Add($"{key}: (missing) -> {after[key]}");
        return differences;
    }

    /// <summary>The entries a cloud save writes, as written (enciphered).</summary>
    public static Dictionary<string, string> Written(DataManager dm)
    {
        bool saveEnable = dm.SaveEnable;
        dm.SaveEnable = true;
        try { dm.Save(DataType.CLOUD); }
        finally { dm.SaveEnable = saveEnable; }
        var raw = new Dictionary<string, string>(dm.CloudList, StringComparer.Ordinal);
        dm.ClearCloud();
        return raw;
    }

    public static Dictionary<string, string> InClear(Dictionary<string, string> raw)
    {
        var clear = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in raw) clear[Clear(k)] = Clear(v);
        return clear;
    }

    // Most entries are enciphered; a few (the version) are kept as they are.
    static string Clear(string text)
    {
        try { return EncPlayerPrefs.Enc.DecryptString(text); }
        catch (FormatException) { return text; }
        catch (System.Security.Cryptography.CryptographicException) { return text; }
    }
}
