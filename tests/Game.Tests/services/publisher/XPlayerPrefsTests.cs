/*
 * Checks XPlayerPrefs against its file: 8 marker characters, a CRC32 and a payload length, then
 * the values as UTF-8 JSON. The same bytes are kept as Base64 in Preferences under BackupKey.
 * Image builds such files by hand, so that a test can choose what is wrong with them. Restart
 * replaces the host on the same data folder, so values must be saved, or files planted, before it
 * is called; what is read afterwards comes from storage.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

public sealed class XPlayerPrefsTests : IDisposable
{
    /// <summary>
    /// A new Guid for each instance keeps tests from sharing a data folder.
    /// </summary>
    readonly string dataPath = Path.Combine(Path.GetTempPath(), "stratum-xprefs-" + Guid.NewGuid().ToString("N"));
    GameTestHost t;

    /// <summary>
    /// Assigned here because a field initialiser may not read another instance field such as
    /// dataPath.
    /// </summary>
    public XPlayerPrefsTests() => t = new GameTestHost(dataPath: dataPath);

    public void Dispose()
    {
        // The host goes first, so nothing it does while closing can meet a folder that is already
        // deleted.
        t.Dispose();
        if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
    }

    string FilePath => Path.Combine(dataPath, XPlayerPrefs.SaveFileName);
    const string BackupKey = XPlayerPrefs.SaveFileName + XPlayerPrefsSaveModel.BK_SUFFIX;

    // The next start of the application, on the same data folder.
    void Restart()
    {
        t.Dispose();
        t = new GameTestHost(dataPath: dataPath);
    }

    /// <summary>
    /// Lays out markers in bytes 0-7, checksum in 8-11, payload length in 12-15 and the payload
    /// from 16, both numbers little-endian. Leaving crc null computes the right checksum; a value
    /// given there forces a wrong one. The unchecked cast keeps the bits of checksums above
    /// int.MaxValue, which become negative numbers.
    /// </summary>
    static byte[] Image(string payload, int? crc = null, string markers = "SAVEDATA")
    {
        var body = Encoding.UTF8.GetBytes(payload);
        var image = new byte[16 + body.Length];
        Encoding.ASCII.GetBytes(markers, image);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(8), crc ?? unchecked((int)Crc32.Compute(body)));
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(12), body.Length);
        body.CopyTo(image, 16);
        return image;
    }

    const string OnePayload = "{\"intPool\":{\"Starts\":{\"Key\":\"Starts\",\"Value\":9}}}";

    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void The_checksum_is_the_standard_crc32(string text, uint crc) =>
        Assert.Equal(crc, Crc32.Compute(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void A_save_writes_the_markers_checksum_length_and_json_and_the_same_bytes_as_the_backup()
    {
        XPlayerPrefs.SetString("name", "Ammonite");
        XPlayerPrefs.SetFloat("rate", 0.5f);
        XPlayerPrefs.SetInt("APPSTART_TIMES", 3);
        XPlayerPrefs.SetBool("seen", true);
        XPlayerPrefs.SetVector2("at", new Vector2(1, 2));
        XPlayerPrefs.SetVector3("size", new Vector3(1, 2, 3));
        XPlayerPrefs.Save();

        var file = File.ReadAllBytes(FilePath);
        Assert.Equal("SAVEDATA", Encoding.ASCII.GetString(file, 0, 8));
        int length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12));
        // The length counts the JSON only, without the 16 header bytes.
        Assert.Equal(file.Length - 16, length);
        Assert.Equal(unchecked((int)Crc32.Compute(file.AsSpan(16))), BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8)));
        // EF would be the first byte of a UTF-8 byte order mark; the JSON must follow the header
        // directly.
        Assert.NotEqual(0xEF, file[16]);
        // The backup holds the whole image, header included, so it can be verified in the same way
        // as the file.
        Assert.Equal(file, Convert.FromBase64String(Preferences.GetString(BackupKey)));
        Assert.Contains("XPlayerPref Data saved.", t.Log.Messages);

        using var json = JsonDocument.Parse(file.AsMemory(16));
        // Names are compared in sequence, so the order of the pools in the JSON is part of the
        // check.
        Assert.Equal(new[] { "strPool", "floatPool", "intPool", "boolPool", "vector2Pool", "vector3Pool", "IsLoaded" },
            json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(3, json.RootElement.GetProperty("intPool").GetProperty("APPSTART_TIMES").GetProperty("Value").GetInt32());
        Assert.Equal("APPSTART_TIMES", json.RootElement.GetProperty("intPool").GetProperty("APPSTART_TIMES").GetProperty("Key").GetString());
        Assert.Equal(2, json.RootElement.GetProperty("vector3Pool").GetProperty("size").GetProperty("ValueY").GetSingle());
        // False because this store began without a file; a store restored from saved data writes
        // true.
        Assert.False(json.RootElement.GetProperty("IsLoaded").GetBoolean());

        Restart();
        Assert.Equal("Ammonite", XPlayerPrefs.GetString("name"));
        Assert.Equal(0.5f, XPlayerPrefs.GetFloat("rate"));
        Assert.Equal(3, XPlayerPrefs.GetInt("APPSTART_TIMES"));
        Assert.Equal(new Vector2(1, 2), XPlayerPrefs.GetVector2("at"));
        Assert.Equal(new Vector3(1, 2, 3), XPlayerPrefs.GetVector3("size"));
        // Saved as "seen" and looked up in capitals, so matching without case also holds after
        // loading.
        Assert.True(XPlayerPrefs.HasKey("SEEN"));
    }

    [Fact]
    public void Without_a_file_every_value_is_its_default_and_the_first_save_makes_the_file_and_its_backup()
    {
        Assert.Equal(0, XPlayerPrefs.GetInt("kx_ad_remove"));
        Assert.Equal(60, XPlayerPrefs.GetInt("inst_interval", 60));
        Assert.Equal("", XPlayerPrefs.GetString("name"));
        Assert.Equal(Vector3.Zero, XPlayerPrefs.GetVector3("size"));
        Assert.False(XPlayerPrefs.HasKey("anything"));
        // Reading defaults must not create the file; only a save does.
        Assert.False(File.Exists(FilePath));

        XPlayerPrefs.Save();

        Assert.True(File.Exists(FilePath));
        Assert.True(Preferences.HasKey(BackupKey));
        // No temporary file may be left beside the real one after a save.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Each image breaks one rule: shorter than the 16-byte header, one wrong letter in either half
    /// of the markers, a checksum that does not fit, or a lost tail. The last is cut from 65 to 60
    /// bytes, so 44 payload bytes remain where the header promises 49.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "15 bytes", new byte[15] },
        { "wrong first marker", Image(OnePayload, markers: "SAVXDATA") },
        { "wrong second marker", Image(OnePayload, markers: "SAVEDATE") },
        { "wrong checksum", Image(OnePayload, crc: 12345) },
        { "cut short", Image(OnePayload)[..^5] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_restored_from_its_backup_and_written_back_at_the_next_save(string damage, byte[] file)
    {
        Preferences.SetString(BackupKey, Convert.ToBase64String(Image(OnePayload)));
        // Saved explicitly so that the planted backup outlives the host that Restart disposes.
        Preferences.Save();
        File.WriteAllBytes(FilePath, file);
        Restart();

        Assert.Equal(9, XPlayerPrefs.GetInt("starts"));
        // Recovery from the backup is silent: no error entry with any text may appear.
        Assert.DoesNotContain(t.Log.Errors(), e => e.Length > 0);

        XPlayerPrefs.Save();
        var written = File.ReadAllBytes(FilePath);
        Assert.True(written.Length > 16, damage);
        using var json = JsonDocument.Parse(written.AsMemory(16));
        // True marks content that came from saved data, here from the backup, and the next save
        // writes it back as a sound file.
        Assert.True(json.RootElement.GetProperty("IsLoaded").GetBoolean());
        Assert.Equal(9, json.RootElement.GetProperty("intPool").GetProperty("Starts").GetProperty("Value").GetInt32());
    }

    /// <summary>
    /// A null row stores no backup key at all; the others store one that is empty, is not Base64 or
    /// is too short. None of them may raise an error.
    /// </summary>
    [Theory]
    [InlineData("no backup", null)]
    [InlineData("empty backup", "")]
    [InlineData("backup no Base64", "not *base64*")]
    [InlineData("backup too short", "AAAAAAAAAAAAAAAAAAAA")]
    public void A_damaged_file_without_a_good_backup_starts_empty_and_quietly(string why, string? backup)
    {
        if (backup != null) Preferences.SetString(BackupKey, backup);
        Preferences.Save();
        // The wrong checksum is what sends loading to the backup.
        File.WriteAllBytes(FilePath, Image(OnePayload, crc: 1));
        Restart();

        Assert.False(XPlayerPrefs.HasKey("Starts"), why);
        Assert.Empty(t.Log.Errors());
    }

    [Fact]
    public void A_sound_header_over_no_json_logs_the_error_and_starts_empty_without_the_backup()
    {
        Preferences.SetString(BackupKey, Convert.ToBase64String(Image(OnePayload)));
        Preferences.Save();
        // An empty payload has length 0 and checksum 0, so the header passes and the failure comes
        // only when the JSON is parsed. At that point the good backup is not used: the store
        // starts empty and logs one error.
        File.WriteAllBytes(FilePath, Image(""));
        Restart();

        // Still only the header, so the failed load did not rewrite the file.
        Assert.Equal(16, new FileInfo(FilePath).Length);
        Assert.False(XPlayerPrefs.HasKey("Starts"));
        Assert.Single(t.Log.Errors());
    }

    [Fact]
    public void Keys_match_without_case_keep_their_first_case_and_may_live_in_several_pools()
    {
        XPlayerPrefs.SetInt("AppStart", 1);
        XPlayerPrefs.SetInt("APPSTART", 2);
        // The same name in the string pool is a separate entry and leaves the integer untouched.
        XPlayerPrefs.SetString("appstart", "two");
        Assert.Equal(2, XPlayerPrefs.GetInt("appSTART"));
        XPlayerPrefs.Save();
        using (var json = JsonDocument.Parse(File.ReadAllBytes(FilePath).AsMemory(16)))
        {
            var entry = json.RootElement.GetProperty("intPool").EnumerateObject().Single();
            // One entry remains: it keeps the spelling of the first set, "AppStart", and the value
            // of the second, 2.
            Assert.Equal(("AppStart", "AppStart"), (entry.Name, entry.Value.GetProperty("Key").GetString()));
        }

        Restart();
        Assert.Equal(2, XPlayerPrefs.GetInt("APPSTART"));
        // The key exists as an integer and a string, but a read looks only in the pool of its own
        // type and so returns the given default.
        Assert.Equal(Vector3.One, XPlayerPrefs.GetVector3("AppStart", Vector3.One));
        XPlayerPrefs.DeleteKey("APPSTART");
        Assert.False(XPlayerPrefs.HasKey("appstart"));
        // Deleting by key removed the string as well as the integer.
        Assert.Equal("gone", XPlayerPrefs.GetString("appstart", "gone"));
    }

    [Fact]
    public void A_two_component_vector_is_no_three_component_one()
    {
        XPlayerPrefs.SetVector2("pos", new Vector2(1, 2));

        Assert.Equal(new Vector2(1, 2), XPlayerPrefs.GetVector2("pos"));
        // The stored pair is not widened to three components; the read falls back to its default.
        Assert.Equal(new Vector3(7, 7, 7), XPlayerPrefs.GetVector3("pos", new Vector3(7, 7, 7)));
    }

    [Fact]
    public void Unchanged_content_is_not_written_again_and_a_save_without_changes_returns_at_once()
    {
        XPlayerPrefs.SetInt("n", 1);
        XPlayerPrefs.Save();
        var written = File.GetLastWriteTimeUtc(FilePath);
        // Moved back an hour, so that even a rewrite moments after the first save would show as a
        // changed time.
        File.SetLastWriteTimeUtc(FilePath, written.AddHours(-1));
        int Saved() => t.Log.Messages.Count(m => m == "XPlayerPref Data saved.");
        Assert.Equal(1, Saved());

        XPlayerPrefs.SetInt("n", 1);
        XPlayerPrefs.Save();
        // Setting an equal value still lets Save run to its log line, but the unchanged time below
        // shows that identical bytes were not written.
        Assert.Equal(2, Saved());
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));

        XPlayerPrefs.Save();
        // Without a set in between, Save returns before logging, so the count stays at 2.
        Assert.Equal(2, Saved());
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_same_content_is_written_by_the_next_save()
    {
        XPlayerPrefs.SetInt("n", 1);
        XPlayerPrefs.Save();
        XPlayerPrefs.SetInt("n", 2);
        // A folder where the file should go: the write fails, the old file stays whole.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);

        XPlayerPrefs.Save();
        Assert.Single(t.Log.Errors());
        // This message is left from the first save; the failed one must not claim success.
        Assert.Single(t.Log.Messages, m => m == "XPlayerPref Data saved.");

        Directory.Delete(FilePath);
        // No value is set in between, so the failed save must have left the change pending for
        // this one to write it.
        XPlayerPrefs.Save();
        Restart();
        Assert.Equal(2, XPlayerPrefs.GetInt("n"));
    }

    [Fact]
    public void DeleteAll_saves_at_once_and_a_restart_finds_nothing()
    {
        XPlayerPrefs.SetInt("a", 1);
        XPlayerPrefs.SetString("b", "x");
        XPlayerPrefs.Save();

        // No Save follows, so the deletion itself has to reach the file.
        XPlayerPrefs.DeleteAll();
        Restart();

        Assert.False(XPlayerPrefs.HasKey("a"));
        Assert.False(XPlayerPrefs.HasKey("b"));
    }

    [Fact]
    public void A_set_that_fails_answers_false_and_logs()
    {
        // A null key cannot be stored; the call must turn that into false and one error entry, and
        // the store must still accept a valid key afterwards.
        Assert.False(XPlayerPrefs.TrySetInt(null!, 1));
        Assert.Single(t.Log.Errors());
        Assert.True(XPlayerPrefs.TrySetInt("fine", 1));
    }

    [Fact]
    public void The_listener_saves_when_the_application_goes_away_and_when_it_quits()
    {
        XPlayerPrefs.Init();
        // Gives the listener a frame to come up before the pause is sent.
        t.Host.Step();
        XPlayerPrefs.SetInt("away", 1);

        // Nothing here calls Save; the pause alone must write the file.
        t.Host.SendApplicationPause(true);
        Assert.True(File.Exists(FilePath));
        Restart();
        Assert.Equal(1, XPlayerPrefs.GetInt("away"));

        XPlayerPrefs.SetInt("quit", 1);
        t.Host.Step();
        // Init is not called again after the restart, yet quitting must still save the new value.
        t.Host.SendApplicationQuit();
        Restart();
        Assert.Equal(1, XPlayerPrefs.GetInt("quit"));
    }
}
