/*
 * Checks the publisher's content: tracker settings, advertisement identifiers and configuration,
 * and the promoted games' texts and posters. Read loads a text asset and returns its JSON root for
 * the tests that go by resource path, while the advertisement configuration is read through
 * ContentFiles. Some values are also asked for through KestrixAdMgr, which shows that the lookup
 * in code finds them.
 */
using System.Globalization;
using System.Text.Json;

public sealed class PublisherContentTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static JsonElement Read(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        Assert.True(asset != null, path);
        using var doc = JsonDocument.Parse(asset!.Text);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        // The clone outlives the document, which is disposed on return; the bare root element
        // could no longer be read.
        return doc.RootElement.Clone();
    }

    [Fact]
    public void The_tracker_settings_name_an_application_and_a_channel()
    {
        var conf = Read("TDConf.json");
        Assert.Matches("^[0-9A-F]{32}$", conf.GetProperty("AnalyticsAppID").GetString());
        Assert.False(string.IsNullOrWhiteSpace(conf.GetProperty("AnalyticsChannelID").GetString()));
    }

    [Fact]
    public void The_advertisement_identifiers_are_strings_for_every_kind_the_library_uses()
    {
        var ids = Read(ScriptableKXADConfig.IdentifierAsset);
        Assert.All(ids.EnumerateObject(), p => Assert.Equal(JsonValueKind.String, p.Value.ValueKind));
        // Goes through the config object and not the JSON just read, so a key the lookup cannot
        // find fails here even when the file is well formed.
        foreach (var suffix in new[] { ScriptableKXADConfig.SUFFIX_APPID, ScriptableKXADConfig.SUFFIX_BANNER, ScriptableKXADConfig.SUFFIX_INST,
            ScriptableKXADConfig.SUFFIX_VIDEO, ScriptableKXADConfig.SUFFIX_VERSION, ScriptableKXADConfig.SUFFIX_CHANNEL })
            Assert.False(string.IsNullOrEmpty(KestrixAdMgr.GetConfig()!.GetAdConfigureID(ScriptableKXADConfig.PLATFORM_KXAD + suffix)), suffix);
        // Identifiers only: nothing that would be a secret in a package.
        Assert.DoesNotContain(ids.EnumerateObject(), p => Settings.IsSecret(p.Name));
    }

    [Fact]
    public void The_advertisement_configuration_names_known_libraries_and_the_panel_switch_is_on()
    {
        using var doc = JsonDocument.Parse(ContentFiles.Read(PublisherContent.Folder, ScriptableKXADConfig.AssetName));
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            int value = p.Value.GetInt32();
            // The start of the name picks the enum: keys beginning with Android are checked
            // against the Android platforms, all others against the iOS ones. IsDefined rejects a
            // number that has no member.
            Assert.True(p.Name.StartsWith("Android", StringComparison.Ordinal) ? Enum.IsDefined((E_AndroidAdPlatform)value) : Enum.IsDefined((E_IOSAdPlatform)value), p.Name);
        }
        Assert.Equal(E_AndroidAdPlatform.KXADSDK, KestrixAdMgr.GetConfig()!.AndroidVideoPlatform);
        Assert.True(Read("quillon_game_ad.json").GetProperty("IsShowable").GetBoolean());
    }

    [Fact]
    public void Every_promoted_game_has_its_poster_and_its_texts_in_five_languages_with_a_place_for_the_seconds()
    {
        var table = GameText.Table();
        var terms = AdCreative.All.SelectMany(c => new[] { c.TitleTerm, c.LineTerm })
            .Concat(new[] { "T_AD_LABEL", "T_AD_SIMULATED", "T_AD_REWARD_IN", "T_AD_REWARD_EARNED", "T_AD_CLOSE_IN" });
        // A missing term throws at table[term]; a missing language gives null and fails with both
        // names in the message.
        foreach (var term in terms)
            foreach (var language in GameText.Languages)
                Assert.False(string.IsNullOrWhiteSpace(table[term].GetValueOrDefault(language)), $"{term} in {language}");
        foreach (var term in new[] { "T_AD_REWARD_IN", "T_AD_CLOSE_IN" })
            foreach (var language in GameText.Languages)
            {
                var text = table[term][language];
                // Formatting and plain replacement agree only if {0} is the sole placeholder and
                // no brace is stray or doubled. A text without any placeholder would pass this
                // too, so the next check asks for {0}.
                Assert.Equal(text.Replace("{0}", "5"), string.Format(CultureInfo.InvariantCulture, text, 5));
                Assert.Contains("{0}", text);
            }
        Assert.All(AdCreative.All, c => Assert.NotNull(c.PosterSprite));
        // Counts different posters, so games that share one do not add to the total.
        Assert.Equal(AdArt.PosterCount, AdCreative.All.Select(c => c.Poster).Distinct().Count());
    }
}
