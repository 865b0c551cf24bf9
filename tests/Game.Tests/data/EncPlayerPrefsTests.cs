using System.Globalization;

public class EncPlayerPrefsTests
{
    // Worked out apart from the game: PBKDF2-HMAC-SHA1 of the pass phrase and salt, 1000 rounds,
    // 48 bytes, then AES-256-CBC with PKCS#7 and Base64.
    [Theory]
    [InlineData("game_SoundVol", "tgCMYDQaWg+/TftBd4QvnA==")]
    [InlineData("", "1P6rP4k5V3CJp1ei8eAoKQ==")]
    [InlineData("0.75", "leN2Og6ACOrNowx3vklxpw==")]
    public void Enciphers_to_the_known_base64(string plain, string expected)
    {
        Assert.Equal(expected, EncPlayerPrefs.Enc.EncryptString(plain));
        Assert.Equal(plain, EncPlayerPrefs.Enc.DecryptString(expected));
    }

    [Fact]
    public void Entries_are_stored_enciphered_and_mirrored_into_the_cloud_list()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetString("game_SoundVol", "0.75");

        Assert.Equal("leN2Og6ACOrNowx3vklxpw==", Preferences.GetString("tgCMYDQaWg+/TftBd4QvnA==", ""));
        Assert.False(Preferences.HasKey("game_SoundVol"));
        Assert.Equal("leN2Og6ACOrNowx3vklxpw==", DataManager.Instance.CloudList["tgCMYDQaWg+/TftBd4QvnA=="]);
        Assert.Equal("0.75", EncPlayerPrefs.GetString("game_SoundVol", "x"));
    }

    [Fact]
    public void An_empty_text_reads_back_empty_and_a_missing_key_gives_its_default()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetString("game_TransferId", "");

        Assert.True(EncPlayerPrefs.HasKey("game_TransferId"));
        Assert.Equal("", EncPlayerPrefs.GetString("game_TransferId", "default"));
        Assert.Equal("default", EncPlayerPrefs.GetString("game_Never", "default"));
        Assert.False(EncPlayerPrefs.HasKey("game_Never"));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("-7", -7)]
    [InlineData("1.5", 3)]
    [InlineData("abc", 3)]
    [InlineData("99999999999", 3)]
    public void GetInt_falls_back_to_the_default_for_text_that_is_no_int(string stored, int expected)
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetString("k", stored);
        Assert.Equal(expected, EncPlayerPrefs.GetInt("k", 3));
    }

    [Fact]
    public void Numbers_are_written_and_read_the_same_under_any_culture()
    {
        using var t = new GameTestHost();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            EncPlayerPrefs.SetFloat("f", 1234.5f);
            EncPlayerPrefs.SetInt("i", -42);

            Assert.Equal("1234.5", EncPlayerPrefs.GetString("f", ""));
            Assert.Equal(1234.5f, EncPlayerPrefs.GetFloat("f", 0f));
            Assert.Equal(-42, EncPlayerPrefs.GetInt("i", 0));
            // A missing float returns its default exactly, not a seven-digit copy of it.
            Assert.Equal(0.123456789f, EncPlayerPrefs.GetFloat("missing", 0.123456789f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Floats_are_saved_with_seven_significant_digits()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetFloat("f", 1f / 3f);
        Assert.Equal("0.3333333", EncPlayerPrefs.GetString("f", ""));
    }

    [Fact]
    public void Cloud_mode_reads_the_cloud_list_and_logs_missing_keys_except_sequence_numbers()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetString("game_SoundVol", "80");
        EncPlayerPrefs.SetString("game_OnlyOnDevice", "1");
        var dm = DataManager.Instance;
        dm.CloudList.Remove(EncPlayerPrefs.Enc.EncryptString("game_OnlyOnDevice"));
        dm.DataType = DataType.CLOUD;
        t.Log.Clear();

        Assert.Equal("80", EncPlayerPrefs.GetString("game_SoundVol", "0"));
        Assert.True(EncPlayerPrefs.HasKey("game_SoundVol"));
        Assert.False(EncPlayerPrefs.HasKey("game_OnlyOnDevice"));
        Assert.Equal("d", EncPlayerPrefs.GetString("game_OnlyOnDevice", "d"));
        Assert.Equal(5, EncPlayerPrefs.GetInt("game_SecurityId", 5));
        Assert.Equal(5, EncPlayerPrefs.GetInt("game_OnlyOnDevice", 5));

        Assert.Equal(
            new[] { "Cloud: game_OnlyOnDevice は存在していませんでした。", "Cloud: game_OnlyOnDevice は存在していませんでした。" },
            t.Log.Messages);
    }

    [Fact]
    public void A_stored_entry_that_does_not_decipher_raises_an_error()
    {
        using var t = new GameTestHost();
        Preferences.SetString(EncPlayerPrefs.Enc.EncryptString("bad"), "not base64!");
        Preferences.SetString(EncPlayerPrefs.Enc.EncryptString("bad2"), "AAAAAAAAAAAAAAAAAAAAAA==");

        Assert.Throws<FormatException>(() => EncPlayerPrefs.GetString("bad", ""));
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => EncPlayerPrefs.GetString("bad2", ""));
    }
}
