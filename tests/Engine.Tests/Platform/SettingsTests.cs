/*
 * Checks how settings are read from a JSON file and from environment variables, and what is logged
 * on the way. A test writes the file into the host's data folder, calls Settings.Load with a table
 * standing for the environment, then asks for typed values with a default. Bad input never throws
 * in these cases: the default is returned and a warning or error is logged. Values of keys whose
 * names look secret must stay out of those messages.
 */
using System.Collections;

namespace Stratum.Engine.Tests.Platform;

public sealed class SettingsTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Passed when only the file should count, so STRATUM_ variables of the machine running the
    /// tests have no effect.
    /// </summary>
    static readonly IDictionary noEnvironment = new Hashtable();

    /// <summary>
    /// Only puts the file in place. Once settings have been read, a Load is needed before the new
    /// content counts.
    /// </summary>
    void WriteSettings(string json)
    {
        Directory.CreateDirectory(host.DataPath);
        File.WriteAllText(Path.Combine(host.DataPath, Settings.FileName), json);
    }

    [Fact]
    public void FileValuesAreTypedAndTheEnvironmentWins()
    {
        WriteSettings("""
            { "Server.Url": "http://file", "Port": 8080, "Volume": 0.25, "Fullscreen": true, "Unused": "x", "Name": "file" }
            """);
        // The prefix is needed but its case doesn't matter: stratum_name applies, while OTHER_PORT
        // is ignored and the port stays 8080. The rest of the name is matched without regard to
        // case or separators, so SERVER_URL overrides "Server.Url".
        var env = new Hashtable { ["STRATUM_SERVER_URL"] = "http://env", ["stratum_name"] = "env", ["OTHER_PORT"] = "1" };

        Settings.Load(host.DataPath, env);

        Assert.Equal("http://env", Settings.GetString("Server.Url", "d"));
        Assert.Equal("env", Settings.GetString("name", "d"));
        Assert.Equal(8080, Settings.GetInt("port", 1));
        Assert.Equal(0.25f, Settings.GetFloat("Volume", 1f));
        Assert.True(Settings.GetBool("Fullscreen", false));
        Assert.Equal("fallback", Settings.GetString("Missing", "fallback"));
        Assert.Contains("Settings: STRATUM_SERVER_URL from the environment: http://env", host.Log.Messages);
    }

    [Fact]
    public void AMissingFileMeansDefaultsAndFirstUseReadsTheDataFolder()
    {
        // No Load was called before this, so the first getter triggers the reading; a missing file
        // is normal and must not cause a warning.
        Assert.Equal(3, Settings.GetInt("Port", 3));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level != LogLevel.Info);

        WriteSettings("""{ "Port": 9 }""");
        Assert.Equal(3, Settings.GetInt("Port", 3)); // read once
        // An explicit Load reads the file again and replaces what was remembered.
        Settings.Load(host.DataPath, noEnvironment);
        Assert.Equal(9, Settings.GetInt("Port", 3));
    }

    [Theory]
    [InlineData("Port", "\"abc\"", "Settings: Port is not a whole number (\"abc\"); using the default 80")]
    [InlineData("Rate", "\"1,5\"", "Settings: Rate is not a number (\"1,5\"); using the default 0.5")]
    [InlineData("Vsync", "\"maybe\"", "Settings: Vsync is not true or false (\"maybe\"); using the default True")]
    public void ABadValueIsReportedOnceWithItsKeyAndTheDefault(string key, string json, string expected)
    {
        WriteSettings($$"""{ "{{key}}": {{json}} }""");
        Settings.Load(host.DataPath, noEnvironment);

        // The second round must return the same default without a second warning. Settings may be
        // asked for often, and the log would fill up otherwise.
        for (int i = 0; i < 2; i++)
        {
            switch (key)
            {
                case "Port": Assert.Equal(80, Settings.GetInt(key, 80)); break;
                // "1,5" is refused on any machine: a comma isn't taken as the decimal point, nor
                // skipped to give 15.
                case "Rate": Assert.Equal(0.5f, Settings.GetFloat(key, 0.5f)); break;
                default: Assert.True(Settings.GetBool(key, true)); break;
            }
        }
        var warning = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(expected, warning.Message);
    }

    [Fact]
    public void SecretValuesNeverReachTheLog()
    {
        WriteSettings("""{ "StoreSalt": "salt-from-file", "LegacyPassword": "not-a-number" }""");
        var env = new Hashtable { ["STRATUM_STOREPASSPHRASE"] = "phrase-from-env" };

        Settings.Load(host.DataPath, env);

        // The variable's name is all upper case, yet the key is found with its mixed case.
        Assert.Equal("phrase-from-env", Settings.GetString("StorePassPhrase", "d"));
        Assert.Equal("salt-from-file", Settings.GetString("StoreSalt", "d"));
        // A secret that doesn't parse is the risky path, because the usual warning quotes the
        // value and the default. Here both are left out, and the last check looks for "default 12"
        // as well.
        Assert.Equal(12, Settings.GetInt("LegacyPassword", 12));
        Assert.Contains("Settings: STRATUM_STOREPASSPHRASE from the environment", host.Log.Messages);
        Assert.Contains("Settings: LegacyPassword is not a whole number; using the default", host.Log.Messages);
        Assert.DoesNotContain(host.Log.Messages, m => m.Contains("phrase-from-env") || m.Contains("salt-from-file") || m.Contains("not-a-number") || m.Contains("default 12"));
    }

    [Theory]
    [InlineData("StorePassPhrase", true)]
    [InlineData("store_salt", true)]
    [InlineData("ClientSecret", true)]
    [InlineData("ApiKey", true)]
    [InlineData("LegacyFilePassword", true)]
    [InlineData("ServerUrl", false)]
    [InlineData("FontPath", false)]
    public void SecretKeysAreKnownByTheirNames(string key, bool secret) => Assert.Equal(secret, Settings.IsSecret(key));

    [Fact]
    public void ADamagedFileIsReportedAndTheEnvironmentStillApplies()
    {
        WriteSettings("""{ "Port": 1, """);
        Settings.Load(host.DataPath, new Hashtable { ["STRATUM_HOST"] = "h" });

        // Port was complete before the text broke off, but nothing of a damaged file is used: the
        // answer is 5, not 1.
        Assert.Equal(5, Settings.GetInt("Port", 5));
        Assert.Equal("h", Settings.GetString("Host", "d"));
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith($"Settings: could not read {Path.Combine(host.DataPath, Settings.FileName)} (", error.Message);
        Assert.EndsWith("); using the defaults", error.Message);
    }

    [Fact]
    public void NestedValuesAreIgnoredWithAWarning()
    {
        WriteSettings("""{ "Links": { "a": 1 }, "Port": 2 }""");
        Settings.Load(host.DataPath, noEnvironment);

        // Only the nested entry is dropped; it then counts as missing, while Port from the same
        // file still applies.
        Assert.Equal("d", Settings.GetString("Links", "d"));
        Assert.Equal(2, Settings.GetInt("Port", 5));
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Settings: Links in "));
    }
}
