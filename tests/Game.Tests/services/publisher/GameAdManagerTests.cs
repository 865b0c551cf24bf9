/*
 * Drives GameAdManager on a simulated game host: tests show ads, advance time with StepFor, tap
 * the screen, then read the reward callbacks, the overlay objects, the log and the analytics file.
 * xUnit builds a new instance for each test case, so the host, the web transport and the results
 * list start fresh. Whatever Init has to see, such as the removal flag or an answer from the
 * settings address, must be in place before Started is called. A web answer is then taken in by
 * stepping the host once.
 */
using System.Text.Json;

public sealed class GameAdManagerTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly FakeWebTransport web = new();
    readonly List<string> results = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the static
    /// transport is replaced, and no test body can send a request before that.
    /// </summary>
    public GameAdManagerTests() => WebRequest.Transport = web;

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The stubbed answer and the final request check share this address, so both follow the bundle
    /// id and channel that the manager is expected to ask with.
    /// </summary>
    static string AdcUrl => QuillonAdAdc.AdcInfoUrl(GameConsts.BUNDLE_ID, "desktop");

    GameAdManager Started()
    {
        var ads = GameAdManager.Instance;
        ads.Init();
        return ads;
    }

    /// <summary>
    /// Searched again at each access, so null means that no overlay exists now. A test that
    /// inspects an overlay after its closing has to keep its own reference.
    /// </summary>
    static AdOverlay? Overlay => EngineObject.FindObjectOfType<AdOverlay>();

    // The close button of the full-screen advertisement, in screen pixels.
    void TapClose() => t.Host.Tap(new Vector2(540 + 450, 960 + 870));

    /// <summary>
    /// Keeps only lines of kind "event", which drops the session and account lines, and returns the
    /// parameter name of each. Single throws if an event carries no parameter or several, so that
    /// rule is checked here too. When nothing was recorded and no file exists, the answer is an
    /// empty list.
    /// </summary>
    static List<string> TrackedParameters() => File.Exists(AnalyticsServiceClient.FilePath)
        ? File.ReadAllLines(AnalyticsServiceClient.FilePath)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "event")
            .Select(e => e.GetProperty("params").EnumerateObject().Single().Name).ToList()
        : new();

    [Fact]
    public void A_rewarded_video_pauses_the_game_counts_down_in_real_time_and_grants_once_closed_after_its_end()
    {
        var ads = Started();
        // Set to a known value, so that the check for 1 after closing proves that the scale was
        // restored.
        Time.TimeScale = 1f;
        ads.ShowVideo(() => results.Add("success"), () => results.Add("fail"));

        var overlay = Overlay!;
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(KestrixSystem.IsGamePause);
        TapClose();
        // The game stands still at time scale 0, so the countdown can only move in real time. This
        // stops 0.5 s before the end, and the next 0.6 s lead 0.1 s past it; taps before the end
        // must neither close nor report anything.
        t.Host.StepFor(AdOverlay.VideoSeconds - 0.5f);
        Assert.False(overlay.IsClosable);
        TapClose();
        Assert.Empty(results);

        t.Host.StepFor(0.6f);
        Assert.True(overlay.IsClosable);
        Assert.Contains("onADCompleteCallback", t.Log.Messages);
        // The end of the video alone pays nothing: completion is already logged here, but the
        // success callback waits for the close tap.
        Assert.Empty(results);
        TapClose();

        Assert.Equal(new[] { "success" }, results);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(KestrixSystem.IsGamePause);
        Assert.True(overlay.IsDestroyed);
        Assert.Equal(new[] { "ad_video_show_success" }, TrackedParameters());

        // The library's close reported once more, by name as it reports, pays nothing more.
        GameObject.Find(KXADSDK.ObjectName)!.SendMessage(nameof(KXADSDK.onADCloseCallback), "video");
        Assert.Equal(new[] { "success" }, results);
        Assert.Equal(new[] { "ad_video_show_success" }, TrackedParameters());
    }

    [Fact]
    public void Offline_no_video_can_be_fetched_the_failure_is_reported_and_nothing_covers_the_game()
    {
        var ads = Started();
        // The connection drops only after Init, so the failure belongs to showing the video and
        // not to starting the manager.
        Application.InternetReachability = NetworkReachability.NotReachable;

        ads.ShowVideo(() => results.Add("success"), () => results.Add("fail"));

        // No step lies between the call and this check, so the fail callback must run inside
        // ShowVideo.
        Assert.Equal(new[] { "fail" }, results);
        Assert.Null(Overlay);
        Assert.False(KestrixSystem.IsGamePause);
        Assert.Equal(new[] { "ad_video_show_fail" }, TrackedParameters());
    }

    [Fact]
    public void An_interstitial_closes_after_its_countdown_and_is_recorded_and_a_second_one_meanwhile_fails()
    {
        var ads = Started();
        ads.ShowInterstitial();
        // Asked for while the first overlay is still up. It must be refused with a log line, and
        // it leaves no analytics event either, since only one event is expected at the end.
        ads.ShowInterstitial();
        Assert.Single(EngineObject.FindObjectsOfType<AdOverlay>());
        Assert.Contains("onShowFailedCallback", t.Log.Messages);

        t.Host.StepFor(AdOverlay.InterstitialSeconds + 0.1f);
        TapClose();

        Assert.Null(Overlay);
        Assert.Equal(new[] { "ad_inst_show_success" }, TrackedParameters());
        Assert.Contains("Show Interstitial ad", t.Log.Messages);
    }

    [Fact]
    public void With_advertisements_removed_the_bridge_never_starts_and_a_video_succeeds_at_once()
    {
        // Comes before Started because Init must find the flag already set and then skip its work,
        // settings request included. The next check shows that setting it writes the preference
        // file without a separate save.
        GameAdManager.Instance.SetAdRemove(true);
        Assert.True(File.Exists(XPlayerPrefs.GetSavePath()));
        var ads = Started();
        // Starts from the other orientation, so that the portrait check below shows a real change.
        Screen.Orientation = ScreenOrientation.Landscape;

        ads.ShowVideo(() => results.Add("success"), () => results.Add("fail"));
        ads.ShowInterstitial();

        Assert.Equal(new[] { "success" }, results);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Contains("video ad is removed, pass", t.Log.Messages);
        // The two kinds differ once ads are removed: the video reports success without an ad,
        // while the interstitial stops at the check for a started manager.
        Assert.Contains("GameAdManager is not init, return", t.Log.Messages);
        Assert.DoesNotContain("GameAdManager init", t.Log.Messages);
        Assert.Null(GameObject.Find(KXADSDK.ObjectName));
        Assert.True(ads.IsAdRemoved());
        Assert.Empty(web.Requests);
    }

    [Fact]
    public void Requesting_before_the_start_is_an_error()
    {
        GameAdManager.Instance.RequestAds();
        Assert.Contains("GameAdManager is not init, return", t.Log.Errors());
    }

    /// <summary>
    /// Row 1: "3" is taken as the counter, but "abc" does not parse, so the stored interval reads
    /// back as the fallback 60 while inst_interval ends at 180. Row 2: "0" is below one, so the
    /// counter stays 5. Row 3: a semicolon and line break after the JSON are tolerated. Row 4: with
    /// both settings absent, 180 is found in the store as well. The log line is expected just in
    /// the rows whose counter is accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"Items\":[],\"cfg_show_rate\":\"3\",\"inst_interval\":\"abc\"}", 3, 60, 180, true)]
    [InlineData("{\"Items\":[],\"cfg_show_rate\":\"0\",\"inst_interval\":\"240\"}", 5, 240, 240, false)]
    [InlineData("{\"Items\":[],\"cfg_show_rate\":\"7\",\"inst_interval\":\"90\"};\r\n", 7, 90, 90, true)]
    [InlineData("{\"Items\":[]}", 5, 180, 180, false)]
    public void The_sites_settings_replace_the_counts_that_parse_to_one_or_more(string answer, int counter, int interval, int lastSent, bool logged)
    {
        web.Answer(AdcUrl, 200, answer);
        Started();
        t.Host.Step();

        Assert.Equal(counter, GameAdManager.InstCounter);
        // The 60 passed here is only what the read returns when the key has no stored value.
        Assert.Equal(interval, XPlayerPrefs.GetInt(GameAdManager.InstIntervalKey, 60));
        Assert.Equal(lastSent, GameAdManager.inst_interval);
        Assert.Equal(logged, t.Log.Messages.Any(m => m.StartsWith("[FetchAdConfig] fetch adc info, inst count :", StringComparison.Ordinal)));
        Assert.Equal(AdcUrl, web.Requests.Single().Url.OriginalString);
    }

    /// <summary>
    /// One row fails by its HTTP status, the other by a successful answer whose JSON is an array
    /// instead of an object.
    /// </summary>
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, "[1,2]")]
    public void A_failed_settings_request_logs_and_keeps_the_defaults(int status, string body)
    {
        web.Answer(AdcUrl, status, body);
        Started();
        t.Host.Step();

        Assert.Equal(5, GameAdManager.InstCounter);
        Assert.Contains(t.Log.Errors(), e => e.StartsWith("[FetchAdConfig] ERROR ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_interstitial_interval_opens_once_per_interval_of_real_time()
    {
        var ads = Started();
        // With game time frozen, the interval can only pass if it is measured in real time.
        Time.TimeScale = 0f;

        Assert.False(ads.CheckInterstitialTime());
        t.Host.StepFor(59.9f);
        Assert.False(ads.CheckInterstitialTime());
        t.Host.StepFor(0.5f);
        Assert.True(ads.CheckInterstitialTime());
        // A true answer starts the next wait. The checks run at 0 s (false), 59.9 s (false) and
        // 60.4 s (true), then at once and 30 s later, both false.
        Assert.False(ads.CheckInterstitialTime());
        t.Host.StepFor(30f);
        Assert.False(ads.CheckInterstitialTime());
    }

    [Fact]
    public void Hiding_the_banner_for_a_while_hides_it_a_frame_later_and_brings_it_back_a_second_after_the_while()
    {
        var ads = Started();
        ads.ShowBanner();
        Assert.NotNull(GameObject.Find("KXADBanner"));
        Assert.Equal(new[] { "ad_banner_show_success" }, TrackedParameters());

        ads.HideBannerForSeconds(5);
        // The call itself leaves the banner in place; it is gone only after the host has stepped.
        Assert.NotNull(GameObject.Find("KXADBanner"));
        t.Host.Step();
        t.Host.Step();
        Assert.Null(GameObject.Find("KXADBanner"));
        // After 5.8 s it is still hidden and after 6.1 s it is back, which brackets the 5 s asked
        // for plus one more second.
        t.Host.StepFor(5.8f);
        Assert.Null(GameObject.Find("KXADBanner"));
        t.Host.StepFor(0.3f);
        Assert.NotNull(GameObject.Find("KXADBanner"));
        // Bringing the banner back must not record a second show.
        Assert.Single(TrackedParameters());

        ads.RemoveBanner();
        t.Host.Step();
        Assert.Null(GameObject.Find("KXADBanner"));
    }

    [Fact]
    public void A_rewarded_video_may_be_offered_when_the_reward_template_has_one()
    {
        Assert.True(Started().getRewardOK());
    }
}
