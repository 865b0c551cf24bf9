/// <summary>
/// Checks how long the shared DataManager lives and how its cloud list is written. The list is a
/// JsonDictionary, which turns into two parallel arrays, keys and vals, before JsonUtility writes
/// it and is rebuilt from them after a read. A small Singleton subclass shows the same rule of
/// lifetime as the manager: one object until it is given up, then a new one.
/// </summary>
public class DataManagerModeTests
{
    [Fact]
    public void The_instance_lives_until_it_is_removed()
    {
        using var t = new GameTestHost();
        var first = DataManager.Instance;
        first.IsPrefsSave = true;
        first.SaveEnable = true;
        first.DataType = DataType.CLOUD;
        Assert.Same(first, DataManager.Instance);

        // Three settings were changed above, so a fresh instance must show the defaults for each
        // and share nothing with the old one.
        DataManager.RemoveInstance();
        var fresh = DataManager.Instance;
        Assert.NotSame(first, fresh);
        Assert.False(fresh.IsPrefsSave);
        Assert.False(fresh.SaveEnable);
        Assert.Equal(DataType.BASE, fresh.DataType);
        Assert.Empty(fresh.CloudList);
    }

    [Fact]
    public void Clearing_the_cloud_list_leaves_only_the_version()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetString("a", "1");
        EncPlayerPrefs.SetString("b", "2");
        // Values set through EncPlayerPrefs also enter the cloud list, so a and b have to be gone
        // afterwards while the version entry is put in.
        DataManager.Instance.ClearCloud();
        var entry = Assert.Single(DataManager.Instance.CloudList);
        Assert.Equal("version", entry.Key);
        Assert.Equal(Application.Version, entry.Value);
    }

    [Fact]
    public void The_dictionary_pairs_its_arrays_up_to_the_shorter_one()
    {
        var d = new JsonDictionary<string, string> { ["x"] = "1", ["y"] = "2" };
        d.OnBeforeSerialize();
        Assert.Equal(new[] { "x", "y" }, d.keys);
        Assert.Equal(new[] { "1", "2" }, d.vals);

        // Four keys meet three values, so c has no partner and is dropped. The repeated a keeps
        // its later value, 3, without an error.
        d.keys = new() { "a", "b", "a", "c" };
        d.vals = new() { "1", "2", "3" };
        d.OnAfterDeserialize();
        Assert.Equal(new Dictionary<string, string> { ["a"] = "3", ["b"] = "2" }, d);
    }

    [Fact]
    public void The_cloud_list_is_written_as_two_arrays_and_read_back()
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        // ClearCloud puts the version in first, which is why it leads both arrays. It stays
        // readable, while the value set afterwards has its key and its text encoded.
        dm.ClearCloud();
        EncPlayerPrefs.SetString("game_SoundVol", "0.75");

        var json = JsonUtility.ToJson(dm.CloudList);
        Assert.Equal(
            "{\"keys\":[\"version\",\"tgCMYDQaWg+/TftBd4QvnA==\"],\"vals\":[\"" + Application.Version + "\",\"leN2Og6ACOrNowx3vklxpw==\"]}",
            json);

        var back = JsonUtility.FromJson<JsonDictionary<string, string>>("{\"keys\":[\"a\",\"b\"],\"vals\":[\"1\"]}");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1" }, back);
    }

    sealed class Counter : Singleton<Counter>
    {
        /// <summary>
        /// A private constructor leaves Instance as the only way to get a Counter from outside.
        /// </summary>
        Counter() { }
    }

    [Fact]
    public void A_singleton_is_made_anew_after_dispose()
    {
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        first.Dispose();
        Assert.NotSame(first, Counter.Instance);
    }
}
