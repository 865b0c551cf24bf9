/// <summary>
/// Checks the advertisement manager and the video, interstitial and analytics controllers it makes.
/// These exist only after a successful data load, so tests set DataManager.Status to SUCCESS before
/// adding the component, which then sets itself up without a call of Init. Results are read from
/// recorded callbacks, from the stored game data and from the log. Advertisements end after a
/// delay, so the tests step to just before it and then just past it.
/// </summary>
public sealed class AdsManagerTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static DataManager Dm => DataManager.Instance;

    [Fact]
    public void Init_waits_for_a_good_load_then_makes_its_controllers_once_and_outlives_the_scene()
    {
        SceneManager.Register("AdsScene", () => new GameObject("AdsManager").AddComponent<AdsManager>());
        t.Host.LoadSceneNow("AdsScene");
        var ads = AdsManager.Instance!;
        // The load has not succeeded yet, so Init refuses and makes nothing; it may be called
        // again later.
        Assert.False(ads.Init());
        Assert.Null(ads.Video);

        DataManager.Status = DataManagerStatus.SUCCESS;
        Assert.True(ads.Init());
        var video = ads.Video;
        Assert.NotNull(video);
        Assert.NotNull(ads.Inters);
        Assert.NotNull(ads.Analytics);
        // False also means already done: the second call keeps the controllers, so references held
        // elsewhere stay valid.
        Assert.False(ads.Init());
        Assert.Same(video, ads.Video);

        // Loading an empty scene removes the objects of the old one, and the step lets pending
        // destruction happen before the manager is checked.
        SceneManager.Register("Empty", () => { });
        t.Host.LoadSceneNow("Empty");
        t.Host.Step();
        Assert.Same(ads, AdsManager.Instance);
        Assert.False(ads.IsDestroyed);
    }

    [Fact]
    public void ReleaseUpgrade_grants_the_upgrade_once_and_always_switches_interstitials_off()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        long Count(ItemId id) => Dm.Player.GetItem(id)!.Number!.Amount;
        var items = new[] { ItemId.BUS, ItemId.LIGHT, ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER };
        // Counted beforehand and subtracted below, so the test does not depend on how many items a
        // new player owns.
        var before = items.Select(Count).ToArray();
        long gems = Dm.GemAmount.Amount;

        ads.ReleaseUpgrade();
        ads.ReleaseUpgrade();

        Assert.False(ads.Inters!.Enable);
        Assert.True(Dm.Game.IsUpgrade);
        // The amounts stand in the order of items: six of each, but twelve containers. Granting on
        // both calls would give 12 and 24.
        Assert.Equal(new long[] { 6, 6, 6, 6, 6, 12 }, items.Select((id, i) => Count(id) - before[i]));
        Assert.Equal(gems + 100, Dm.GemAmount.Amount);
        // The message appears for both calls although the goods are granted once, so the log does
        // not tell how often the upgrade was given.
        Assert.Equal(2, t.Log.Messages.Count(m => m == "アップグレードが設定されました。"));
    }

    AdsManager Initialised()
    {
        // The status has to come first; a component added before it would have no controllers, and
        // the callers use them right away.
        DataManager.Status = DataManagerStatus.SUCCESS;
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        return ads;
    }

    [Fact]
    public void The_desktop_video_starts_and_grants_3_s_of_real_time_later_also_while_the_game_is_paused()
    {
        var video = Initialised().Video!;
        var calls = new List<string>();
        Assert.IsType<PcVideoAdsController>(video);
        Assert.True(video.IsReady);
        Time.TimeScale = 0f;

        // Show answers true at once to say that the video was taken on; neither callback has run
        // by then.
        Assert.True(video.Show(() => calls.Add("start"), reward => calls.Add("closed " + reward)));
        t.Host.StepFor(2.9f);
        Assert.Empty(calls);
        // Brings the time to 3.1 s, just past the delay. Both callbacks have then run, the start
        // before the close.
        t.Host.StepFor(0.2f);

        Assert.Equal(new[] { "start", "closed True" }, calls);
        Assert.Contains("動画リワード広告が表示されます。", t.Log.Messages);
    }

    [Fact]
    public void A_disabled_video_calls_both_callbacks_at_once_without_the_reward_and_the_interstitial_closes_after_1_5_s()
    {
        var ads = Initialised();
        var calls = new List<string>();
        ads.Video!.Enable = false;

        // False tells the caller that nothing is shown, yet both callbacks still run, so code that
        // waits for the close goes on, with False for the reward.
        Assert.False(ads.Video.Show(() => calls.Add("start"), reward => calls.Add("closed " + reward)));
        Assert.Equal(new[] { "start", "closed False" }, calls);

        // Emptied so that the checks below see the interstitial's callback alone: none at 1.4 s,
        // one at 1.6 s.
        calls.Clear();
        Assert.True(ads.Inters!.Show(() => calls.Add("inters")));
        t.Host.StepFor(1.4f);
        Assert.Empty(calls);
        t.Host.StepFor(0.2f);
        Assert.Equal(new[] { "inters" }, calls);
        Assert.Contains("インタースティシャル広告が表示されます。", t.Log.Messages);

        ads.Inters.Enable = false;
        // Switched off, it behaves like the video: the answer is false and the close callback runs
        // before Show returns.
        Assert.False(ads.Inters.Show(() => calls.Add("at once")));
        Assert.Equal("at once", calls.Last());
    }

    /// <summary>
    /// Answers yes to the one question "isEEA" and gives false or an empty string to others, so the
    /// region is the only thing it changes.
    /// </summary>
    sealed class EuropeanActivity : Lumeria.INativeActivity
    {
        public void Call(string method, params string[] args) { }
        public bool CallBool(string method) => method == "isEEA";
        public string CallString(string method) => "";
    }

    [Theory]
    [InlineData("NON_PERSONALIZED", true)]
    [InlineData("non_personalized", false)]
    [InlineData("PERSONALIZED", false)]
    [InlineData("", false)]
    public void The_consent_answer_stores_the_non_personalised_choice_and_logs_it_in_europe(string answer, bool isNpa)
    {
        var ads = Initialised();
        Lumeria.WebMediator.Activity = new EuropeanActivity();
        // A bridge with native code behind it, as on a phone.
        Resources.RegisterTemplate(Lumeria.WebMediator.WebMediatorPath, () =>
        {
            var template = Lumeria.WebMediator.BuildTemplate();
            template.GetComponent<Lumeria.WebMediator>()!.no_ads = false;
            return template;
        });
        // Comes after the activity and the template are set, so that the installed bridge is made
        // from this template with no_ads off.
        Lumeria.WebMediator.Install();

        ads.changedConsentState(answer);

        // The answer is compared exactly: "NON_PERSONALIZED" gives true, while the same word in
        // lower case or an empty answer counts as personalized.
        Assert.Equal(isNpa, Dm.Game.IsNpa);
        Assert.True(Dm.Game.IsEEA);
        Assert.Equal(2, t.Log.Messages.Count(m => m == $"AdsManager: GDPR Non-Personalized Ads(NPA): {isNpa}"));
    }

    [Fact]
    public void Views_change_only_while_analytics_are_enabled_and_events_are_logged()
    {
        var analytics = Initialised().Analytics!;
        Assert.Equal("museum_view", analytics.CurrentView);

        analytics.SendView(AnalyticsView.result_view);
        Assert.Equal("result_view", analytics.CurrentView);
        analytics.SendEvent("dig");
        analytics.SendEvent("dig", "fossil", 1101);
        analytics.SendEvent("dig", "tool", "pick");
        // From here on both calls must be without effect: the view stays at result_view and
        // "ignored" is missing from the log.
        analytics.Enable = false;
        analytics.SendView(AnalyticsView.item_view);
        analytics.SendEvent("ignored");

        Assert.Equal("result_view", analytics.CurrentView);
        // Only messages with the leading mark are compared, in order, so other log lines do not
        // disturb the list. An event with a parameter is written as name->value, for a number as
        // for a text.
        Assert.Equal(new[]
        {
            "■AnalyticsController: SendEvent (dig)",
            "■AnalyticsController: SendEvent (dig, fossil->1101)",
            "■AnalyticsController: SendEvent (dig, tool->pick)",
        }, t.Log.Messages.Where(m => m.StartsWith("■", StringComparison.Ordinal)));
    }
}
