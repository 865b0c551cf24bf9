/*
 * Follows analytics from KestrixTrackerMgr through its plugin to the file of
 * AnalyticsServiceClient, where each record is one line of JSON. Starting the tracker writes a
 * session line and then an account line, and advertisement events are appended after them. Lines
 * reads the file back in that order, which is why tests address start-up records by index and the
 * newest event with Last.
 */
using System.Text.Json;

public sealed class TrackerTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static List<JsonElement> Lines()
    {
        var path = AnalyticsServiceClient.FilePath;
        // Before the first record there is no file, which counts as no lines.
        if (!File.Exists(path)) return new();
        // Clone detaches each element from its JsonDocument, so the list does not depend on the
        // documents it was parsed from.
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    [Fact]
    public void Starting_the_tracker_opens_a_session_for_the_configured_app_and_channel_and_registers_the_device_once()
    {
        var mgr = KestrixTrackerMgr.Instance;
        mgr.Init();
        // The repeated call must add neither a second plugin component nor further session or
        // account lines.
        mgr.Init();
        var plugin = mgr.GetPlugin();
        t.Host.Step();

        Assert.Equal("KestrixTrackerMgr", mgr.GameObject.Name);
        Assert.Single(mgr.GetComponents<KestrixTrackerTD>());
        Assert.Same(plugin, mgr.GetPlugin());
        Assert.Equal("desktop", mgr.GetChannelID());
        var lines = Lines();
        Assert.Equal(new[] { "session", "account" }, lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal("5F1C0A7E93B24D68A0E4C2B7D91F3E56", lines[0].GetProperty("appId").GetString());
        Assert.Equal("desktop", lines[0].GetProperty("channelId").GetString());
        // The account id is the fixed prefix "android" followed by the device checksum, even
        // though the channel is "desktop".
        Assert.Equal("android" + KXCoreUtils.GetDeviceCRC(), lines[1].GetProperty("accountId").GetString());
        Assert.Equal("anonymous", lines[1].GetProperty("accountType").GetString());
        // An exact time can only match if the tracker takes it from the host's clock and not from
        // the real one.
        Assert.Equal("2026-01-01T00:00:00.000Z", lines[0].GetProperty("time").GetString());
        Assert.Contains("Load QConfigFile... ok", t.Log.Messages);
    }

    [Fact]
    public void Without_its_settings_file_the_tracker_starts_with_empty_ids_and_an_empty_channel()
    {
        // Must be registered before Init, which reads the settings. The text is not JSON, so
        // loading fails, yet a session line is still written with an empty app id.
        Resources.Register("TDConf.json", () => new TextAsset("no settings here"));

        KestrixTrackerMgr.Instance.Init();

        Assert.Equal("", KestrixTrackerMgr.Instance.GetChannelID());
        Assert.Equal("", Lines()[0].GetProperty("appId").GetString());
        Assert.Contains("Load QConfigFile... failed", t.Log.Messages);
    }

    [Fact]
    public void The_base_plugin_names_the_publishers_own_channel_and_records_nothing()
    {
        var plugin = new GameObject("Plain").AddComponent<KestrixTrackerTemplate>();
        plugin.Init();
        plugin.OnRecordAdEvent(ADAnalyticsType.VIDEO, true);

        Assert.Equal("quillonhub", plugin.GetChannelID());
        Assert.Empty(Lines());
    }

    /// <summary>
    /// Banner and interstitial keep their success parameter on failure and send 0 with it. A video
    /// instead switches to its own fail parameter and sends 1.
    /// </summary>
    [Theory]
    [InlineData(ADAnalyticsType.BANNER, true, "banner", "ad_banner_show_success", 1)]
    [InlineData(ADAnalyticsType.BANNER, false, "banner", "ad_banner_show_success", 0)]
    [InlineData(ADAnalyticsType.INST, true, "inst", "ad_inst_show_success", 1)]
    [InlineData(ADAnalyticsType.INST, false, "inst", "ad_inst_show_success", 0)]
    [InlineData(ADAnalyticsType.VIDEO, true, "video", "ad_video_show_success", 1)]
    [InlineData(ADAnalyticsType.VIDEO, false, "video", "ad_video_show_fail", 1)]
    public void An_advertisement_event_is_one_adevent_line_with_its_label_and_parameter(ADAnalyticsType type, bool success, string label, string parameter, int value)
    {
        KestrixTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(type, success);

        // Fetching the plugin may already have written start-up lines, so only the newest line is
        // examined.
        var line = Lines().Last();
        Assert.Equal(("event", "adevent", label), (line.GetProperty("kind").GetString(), line.GetProperty("name").GetString(), line.GetProperty("label").GetString()));
        var param = line.GetProperty("params").EnumerateObject().Single();
        Assert.Equal((parameter, value), (param.Name, param.Value.GetInt32()));
    }

    [Fact]
    public void An_unknown_kind_is_not_tracked_and_a_line_that_cannot_be_written_is_logged()
    {
        var plugin = KestrixTrackerMgr.Instance.GetPlugin();
        // Counted after the plugin was fetched, so its start-up lines cannot be mistaken for the
        // event.
        int before = Lines().Count;
        plugin.OnRecordAdEvent((ADAnalyticsType)7, true);
        Assert.Equal(before, Lines().Count);

        File.Delete(AnalyticsServiceClient.FilePath);
        // A folder in place of the file makes the write fail. The failure must end in an error
        // entry and not in an exception for the game.
        Directory.CreateDirectory(AnalyticsServiceClient.FilePath);
        plugin.OnRecordAdEvent(ADAnalyticsType.INST, true);
        Assert.Contains(t.Log.Errors(), e => e.StartsWith("Analytics: could not record the event", StringComparison.Ordinal));
        Directory.Delete(AnalyticsServiceClient.FilePath);
    }
}
