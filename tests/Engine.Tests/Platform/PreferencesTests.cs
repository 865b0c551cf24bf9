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

        var reopened = PreferenceStore.Open(host.DataPath);
        Assert.Equal("dmFsdWU=", reopened.GetString("k+/="));
        Assert.True(reopened.HasKey("empty"));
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
        Directory.CreateDirectory(PrefsFile + ".tmp"); // the temporary file cannot be made

        Preferences.SetString("gold", "200");
        Assert.False(Preferences.Save());

        Assert.Equal("100", PreferenceStore.Open(host.DataPath).GetString("gold"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith($"Preferences: could not save {PrefsFile} ("));

        // Once the obstacle is gone the unsaved change still goes out.
        Directory.Delete(PrefsFile + ".tmp");
        Assert.True(Preferences.Save());
        Assert.Equal("200", PreferenceStore.Open(host.DataPath).GetString("gold"));
    }

    [Theory]
    [InlineData("{\"a\":\"1\"", "")]
    [InlineData("[\"a\"]", "expected a JSON object")]
    [InlineData("{\"a\":1}", "the value of \"a\" is not a string")]
    [InlineData("", "")]
    public void ADamagedFileIsKeptAsideAndReported(string content, string reason)
    {
        Directory.CreateDirectory(host.DataPath);
        File.WriteAllText(PrefsFile, content);

        var store = PreferenceStore.Open(host.DataPath);

        Assert.False(store.HasKey("a"));
        var aside = Path.Combine(host.DataPath, "prefs.json.damaged-20260101T000000Z");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsFile));
        var line = Assert.Single(host.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"Preferences: {PrefsFile} is damaged (", line.Message);
        Assert.Contains(reason, line.Message);
        Assert.EndsWith($"kept as {aside}, starting empty.", line.Message);

        // A second damaged file in the same second does not replace the first one kept aside.
        File.WriteAllText(PrefsFile, "not json");
        PreferenceStore.Open(host.DataPath);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal("not json", File.ReadAllText(aside + "-2"));
    }

    [Fact]
    public void TheStaticFrontOpensTheDataFolderStore()
    {
        Assert.Equal(host.DataPath, Preferences.Store.Folder);
        var other = Path.Combine(host.DataPath, "other");
        Preferences.Store = PreferenceStore.Open(other);
        Preferences.SetString("a", "1");
        Preferences.Save();
        Assert.True(File.Exists(Path.Combine(other, PreferenceStore.FileName)));
    }
}
