/*
 * Checks how preferences are kept on disk and what happens when that goes wrong. Tests change
 * values through the static Preferences, then call PreferenceStore.Open on the same folder to see
 * what a fresh start would read. A save goes through a temporary file and keeps the file it
 * replaces as the previous generation. Opening falls back to that generation when the current file
 * is damaged or missing, and refuses to write when neither can be read. The log lines are checked
 * too, as they tell the user which file was used or kept.
 */
namespace Stratum.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    string PrefsFile => Path.Combine(host.DataPath, PreferenceStore.FileName);

    [Fact]
    public void ValuesSurviveSaveAndReopen()
    {
        Preferences.SetString("k+/=", "dmFsdWU=");
        Preferences.SetString("empty", "");
        Preferences.SetInt("count", -42);
        Preferences.SetFloat("rate", 0.1f);
        Assert.True(Preferences.Save());

        // A separate store that knows only what is on disk, so these checks can't be answered from
        // the memory of the static one.
        var reopened = PreferenceStore.Open(host.DataPath);
        Assert.Equal("dmFsdWU=", reopened.GetString("k+/="));
        Assert.True(reopened.HasKey("empty"));
        // A stored empty string is a value, so the default isn't used.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal(-42, reopened.GetInt("count"));
        Assert.Equal(0.1f, reopened.GetFloat("rate"));
    }

    [Fact]
    public void NothingReachesTheDiskBeforeSave()
    {
        Preferences.SetString("a", "1");
        Assert.False(File.Exists(PrefsFile));
        Assert.False(PreferenceStore.Open(host.DataPath).HasKey("a"));
    }

    [Fact]
    public void MissingOrUnreadableValuesGiveTheDefault()
    {
        Preferences.SetString("text", "abc");
        Assert.Equal("fallback", Preferences.GetString("none", "fallback"));
        Assert.Equal(7, Preferences.GetInt("none", 7));
        // The key exists but "abc" is no number; the typed getters then give the caller's default,
        // just as for a missing key.
        Assert.Equal(7, Preferences.GetInt("text", 7));
        Assert.Equal(1.5f, Preferences.GetFloat("text", 1.5f));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllAreSavedToo()
    {
        Preferences.SetString("a", "1");
        Preferences.SetString("b", "2");
        Preferences.SetString("c", "3");
        Preferences.Save();

        // A deletion is a change in memory like any other and needs a Save to reach the file.
        Preferences.DeleteKey("a");
        Preferences.Save();
        var afterDelete = PreferenceStore.Open(host.DataPath);
        Assert.False(afterDelete.HasKey("a"));
        Assert.Equal("2", afterDelete.GetString("b"));

        Preferences.DeleteAll();
        Preferences.Save();
        Assert.False(PreferenceStore.Open(host.DataPath).HasKey("b"));
    }

    [Fact]
    public void ACrashAfterTheTemporaryFileWasWrittenLeavesTheOldFileInForce()
    {
        Preferences.SetString("gold", "100");
        Preferences.Save();
        // What a crash between writing the new file and renaming it leaves behind.
        File.WriteAllText(PrefsFile + ".tmp", "{\"gold\":\"999\",\"trunc");

        // Only the finished file is read. The cut-off temporary file is neither used nor reported,
        // and the next save gets rid of it.
        var reopened = PreferenceStore.Open(host.DataPath);
        Assert.Equal("100", reopened.GetString("gold"));
        Assert.Empty(host.Log.Lines);

        reopened.SetString("gold", "200");
        Assert.True(reopened.Save());
        Assert.Equal("200", PreferenceStore.Open(host.DataPath).GetString("gold"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFileAndIsReported()
    {
        Preferences.SetString("gold", "100");
        Preferences.Save();
        // A directory of the same name blocks creating the file, which makes the save fail alike
        // on each system without touching permissions.
        Directory.CreateDirectory(PrefsFile + ".tmp"); // the temporary file cannot be made

        Preferences.SetString("gold", "200");
        Assert.False(Preferences.Save());

        // The old file is still whole because the failure came before anything replaced it.
        Assert.Equal("100", PreferenceStore.Open(host.DataPath).GetString("gold"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith($"Preferences: could not save {PrefsFile} ("));

        // Once the obstacle is gone the unsaved change still goes out.
        Directory.Delete(PrefsFile + ".tmp");
        // No value is set again here: the failed save left the change pending in memory, so a
        // retry is enough.
        Assert.True(Preferences.Save());
        Assert.Equal("200", PreferenceStore.Open(host.DataPath).GetString("gold"));
    }

    string PreviousFile => Path.Combine(host.DataPath, PreferenceStore.PreviousFileName);

    /// <summary>
    /// Asserts each save, so a test that counts generations can't go on with one missing.
    /// </summary>
    void SaveGold(string gold)
    {
        Preferences.SetString("gold", gold);
        Assert.True(Preferences.Save());
    }

    [Fact]
    public void EverySaveKeepsTheFileItReplacesAsThePreviousGeneration()
    {
        SaveGold("100");
        // The first save replaces nothing, so there is no previous generation yet. From then on it
        // lags one save behind: after 100, 200 and 300 it holds 200.
        Assert.False(File.Exists(PreviousFile));
        SaveGold("200");
        Assert.Equal("100", ReadGold(PreviousFile));
        SaveGold("300");
        Assert.Equal("200", ReadGold(PreviousFile));
        Assert.Equal("300", ReadGold(PrefsFile));
        // The full file list also shows that no temporary file and no older generation stays
        // behind.
        Assert.Equal(new[] { PreferenceStore.FileName, PreferenceStore.PreviousFileName }, Directory.GetFiles(host.DataPath).Select(f => Path.GetFileName(f)).Order());
    }

    /// <summary>
    /// Parses the file directly as a flat object of strings, so the check doesn't depend on the
    /// store's own reading and fallback.
    /// </summary>
    static string ReadGold(string file) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file))!["gold"];

    [Theory]
    [InlineData("{\"gold\":\"2", "")]
    [InlineData("[\"gold\"]", "expected a JSON object")]
    [InlineData("{\"gold\":200}", "the value of \"gold\" is not a string")]
    [InlineData("", "")]
    public void ADamagedFileFallsBackToThePreviousGenerationAndIsKeptAside(string damage, string reason)
    {
        // Two saves are needed to have both generations: 200 is current and about to be damaged,
        // 100 is the previous one that must come back.
        SaveGold("100");
        SaveGold("200");
        File.WriteAllText(PrefsFile, damage);

        var store = PreferenceStore.Open(host.DataPath);

        Assert.True(store.IsRestoredFromPrevious);
        // ReadError is for the case where nothing could be read; a successful restore leaves it
        // null and reports through the log only.
        Assert.Null(store.ReadError);
        Assert.Equal("100", store.GetString("gold"));
        // The name carries a time stamp, so this exact text relies on the clock being fixed under
        // the headless host.
        var aside = Path.Combine(host.DataPath, "prefs.json.damaged-20260101T000000Z");
        Assert.Equal(damage, File.ReadAllText(aside));
        // The damaged file is moved, not copied. With the current file gone, the next save has
        // nothing to push into the previous generation.
        Assert.False(File.Exists(PrefsFile));
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"Preferences: {PrefsFile} is damaged (", line.Message);
        // An empty reason matches any message; those rows leave the wording to the JSON parser.
        Assert.Contains(reason, line.Message);
        Assert.EndsWith($"; kept as {aside}; restored the previous generation from {PreviousFile}.", line.Message);

        // The damaged file never becomes the previous generation: the restored one stays behind the next save.
        store.SetString("gold", "300");
        Assert.True(store.Save());
        Assert.Equal("100", ReadGold(PreviousFile));
        var reopened = PreferenceStore.Open(host.DataPath);
        Assert.False(reopened.IsRestoredFromPrevious);
        Assert.Equal("300", reopened.GetString("gold"));

        // Damaged again within the same second: the first file kept aside is not replaced.
        File.WriteAllText(PrefsFile, "not json");
        // The result is 100 and not 300, because the save of 300 found no current file to keep and
        // the previous generation still holds 100.
        Assert.Equal("100", PreferenceStore.Open(host.DataPath).GetString("gold"));
        Assert.Equal(damage, File.ReadAllText(aside));
        // The name for that second is already taken, so the next file kept aside gets a numbered
        // suffix.
        Assert.Equal("not json", File.ReadAllText(aside + "-2"));
    }

    [Fact]
    public void AMissingFileBesideAPreviousGenerationIsRestoredFromIt()
    {
        SaveGold("100");
        SaveGold("200");
        File.Delete(PrefsFile);

        var store = PreferenceStore.Open(host.DataPath);

        Assert.True(store.IsRestoredFromPrevious);
        Assert.Equal("100", store.GetString("gold"));
        // A missing file is reported like a damaged one but without a "kept as" part, since there
        // is nothing to set aside.
        Assert.Equal($"Preferences: {PrefsFile} is missing; restored the previous generation from {PreviousFile}.", Assert.Single(host.Log.Lines).Message);
    }

    [Theory]
    [InlineData("{\"gold\":\"2", "{\"gold\"", "is damaged (", "prefs.json.prev is damaged (")]
    [InlineData("{\"gold\":\"2", null, "is damaged (", "and there is no previous generation")]
    [InlineData(null, "[]", "prefs.json is missing and ", "prefs.json.prev is damaged (expected a JSON object")]
    public void WithNeitherGenerationReadableTheStoreOpensEmptyAndNeverWrites(string? current, string? previous, string currentWhy, string previousWhy)
    {
        Directory.CreateDirectory(host.DataPath);
        // A null in the row means that the file doesn't exist.
        if (current != null) File.WriteAllText(PrefsFile, current);
        if (previous != null) File.WriteAllText(PreviousFile, previous);
        // Path and bytes of each file, compared again at the end. A file that was added, renamed,
        // removed or rewritten would show.
        var before = Directory.GetFiles(host.DataPath).ToDictionary(f => f, File.ReadAllBytes);

        var store = PreferenceStore.Open(host.DataPath);

        Assert.False(store.IsRestoredFromPrevious);
        Assert.StartsWith(PrefsFile, store.ReadError);
        Assert.Contains(currentWhy, store.ReadError);
        Assert.Contains(previousWhy, store.ReadError);
        // The store still opens and answers, but holds no values.
        Assert.False(store.HasKey("gold"));
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal($"Preferences: {store.ReadError}; nothing is loaded or saved, the files stay as they are.", line.Message);

        store.SetString("gold", "300");
        // Refusing to save protects files that might still be repaired by hand; writing here would
        // put a nearly empty file in their place.
        Assert.False(store.Save());
        Assert.Equal($"Preferences: not saving over {PrefsFile}, which could not be read", host.Log.Lines[^1].Message);
        Assert.Equal(before, Directory.GetFiles(host.DataPath).ToDictionary(f => f, File.ReadAllBytes));
    }

    [Fact]
    public void TheStaticFrontOpensTheDataFolderStore()
    {
        Assert.Equal(host.DataPath, Preferences.Store.Folder);
        var other = Path.Combine(host.DataPath, "other");
        // Assigning Store redirects the static methods. Nothing in the test creates the folder
        // "other", so the store has to do it.
        Preferences.Store = PreferenceStore.Open(other);
        Preferences.SetString("a", "1");
        Preferences.Save();
        Assert.True(File.Exists(Path.Combine(other, PreferenceStore.FileName)));
    }
}
