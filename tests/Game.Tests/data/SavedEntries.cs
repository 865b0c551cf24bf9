/// <summary>What the save state wrote, read back from the cloud list that mirrors every enciphered entry.</summary>
public static class SavedEntries
{
    /// <summary>The plain keys in the order they were written, without "version".</summary>
    public static List<string> Keys() => DataManager.Instance.CloudList.Keys
        .Where(k => k != "version")
        .Select(EncPlayerPrefs.Enc.DecryptString)
        .ToList();

    /// <summary>Starts a fresh record of writes.</summary>
    public static void Clear() => DataManager.Instance.CloudList.Clear();
}
