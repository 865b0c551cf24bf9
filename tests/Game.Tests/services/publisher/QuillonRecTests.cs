/// <summary>
/// Covers the start-up component: adding QuillonRec to an object brings up tracking, ads,
/// application state and preferences, and about two seconds later an online start is counted and
/// the promoted games are requested. The stored count and the network state are set before Start,
/// so that the component finds them. The fake transport shows whether the panel address was asked
/// for, and the log shows the rest.
/// </summary>
public sealed class QuillonRecTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly FakeWebTransport web = new();

    public QuillonRecTests() => WebRequest.Transport = web;

    public void Dispose() => t.Dispose();

    static string PanelUrl => QuillonAdAdc.WebviewUrl(GameConsts.BUNDLE_ID, "desktop", Application.Platform);

    static QuillonRec Start() => new GameObject("QuillonRec").AddComponent<QuillonRec>();

    [Fact]
    public void The_start_object_starts_the_framework_in_its_order_and_keeps_itself_across_scenes()
    {
        var rec = Start();

        Assert.Same(rec, QuillonRec.Instance);
        Assert.NotNull(GameObject.Find("KestrixTrackerMgr"));
        Assert.NotNull(GameObject.Find(KestrixAdMgr.ObjectName));
        Assert.NotNull(GameObject.Find(KXADSDK.ObjectName));
        Assert.NotNull(GameObject.Find("[Singleton]KXAppState"));
        Assert.NotNull(GameObject.Find("[Singleton]XPlayerPrefsAppListener"));
        var log = t.Log.Messages.ToList();
        // The tracker's settings must be loaded before the ad manager starts.
        Assert.True(log.IndexOf("Load QConfigFile... ok") < log.IndexOf("GameAdManager init"));

        // The next scene holds a start object of its own. The first one must survive the change,
        // the newcomer must go, and the ad manager must not start again.
        SceneManager.Register("QuillonRecTests.Next", () => Start());
        t.Host.LoadSceneNow("QuillonRecTests.Next");
        t.Host.Step();
        Assert.Same(rec, QuillonRec.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<QuillonRec>());
        Assert.Single(t.Log.Messages, m => m == "GameAdManager init");
    }

    /// <summary>
    /// The count goes up by one and the prompt appears for results 4 to 7: a stored 3 becomes 4
    /// (asked), while 7 becomes 8 (not asked). At 100 the count stops rising.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 4, true)]
    [InlineData(6, 7, true)]
    [InlineData(7, 8, false)]
    [InlineData(100, 100, false)]
    public void A_counted_start_offers_the_promoted_games_and_asks_for_a_rating_on_the_4th_to_7th(int stored, int counted, bool rating)
    {
        XPlayerPrefs.SetInt(QuillonRec.AppStartTimesKey, stored);
        Start();
        // The two steps bracket the delay: no request after 1.9 s, one after 2.1 s.
        t.Host.StepFor(1.9f);
        Assert.DoesNotContain(web.Requests, r => r.Url.OriginalString == PanelUrl);

        t.Host.StepFor(0.2f);

        Assert.Contains(web.Requests, r => r.Url.OriginalString == PanelUrl);
        Assert.Equal(rating, t.Log.Messages.Contains("AppGoesToBackground"));
        Assert.Contains("app start times" + counted, t.Log.Messages);
        // Unloading first makes the read depend on what was saved, not on values still in memory.
        XPlayerPrefs.Unload();
        Assert.Equal(counted, XPlayerPrefs.GetInt(QuillonRec.AppStartTimesKey));
    }

    [Fact]
    public void A_start_without_the_internet_is_not_counted_and_offers_nothing()
    {
        XPlayerPrefs.SetInt(QuillonRec.AppStartTimesKey, 3);
        Application.InternetReachability = NetworkReachability.NotReachable;
        Start();
        // Well past the two-second point, so the absence of a request means that the start was
        // skipped and not merely delayed.
        t.Host.StepFor(3f);

        Assert.DoesNotContain(web.Requests, r => r.Url.OriginalString == PanelUrl);
        Assert.Null(GameObject.Find("KXWebviewInformation"));
        Assert.DoesNotContain(t.Log.Messages, m => m.StartsWith("app start times", StringComparison.Ordinal));
        Assert.Equal(3, XPlayerPrefs.GetInt(QuillonRec.AppStartTimesKey));
    }

    [Fact]
    public void Coming_back_to_the_foreground_logs_once_at_the_second_return()
    {
        Start();
        for (int i = 0; i < 3; i++)
        {
            t.Host.SendApplicationPause(true);
            t.Host.SendApplicationPause(false);
        }

        // Three returns reach KXAppState, but this component logs only one of them.
        Assert.Single(t.Log.Messages, m => m == "OnGameRefocused");
        Assert.Equal(3, t.Log.Messages.Count(m => m == "[KXAppState]应用回到了前台"));
    }

    [Fact]
    public void Without_a_start_object_the_instance_is_none_and_logged()
    {
        // Reading the instance does not create the component; it logs an error and returns null.
        Assert.Null(QuillonRec.Instance);
        Assert.Contains("QuillonRecis nothing", t.Log.Errors());
    }
}
