/// <summary>
/// Checks how advertisement calls travel from KestrixAdMgr through a template component to the
/// KXADSDK bridge, and how the library's reports come back. Init reads the configuration and gives
/// banners, interstitials and videos either the library template or the stub that succeeds at once.
/// Most tests register a FakeLibrary, which only records calls, so they send the library's reports
/// themselves by calling the bridge's on... methods. The configuration and the fake must be
/// registered before Init, because that is when they are looked up. The bridge holds the callbacks
/// of the current show until a report closes it.
/// </summary>
public sealed class AdBridgeTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Records each call by name and never reports back. Only the gravity is kept with its call, as
    /// the one argument the interface passes.
    /// </summary>
    sealed class FakeLibrary : IKXADSDKNative
    {
        public readonly List<string> Calls = new();
        public void initialize() => Calls.Add("initialize");
        public void enableDebugOutput() => Calls.Add("enableDebugOutput");
        public void showInterstitialAd() => Calls.Add("showInterstitialAd");
        public void showInterstitialAdWithTimeInterval() => Calls.Add("showInterstitialAdWithTimeInterval");
        public void showVideoAd() => Calls.Add("showVideoAd");
        public void showTestPanel() => Calls.Add("showTestPanel");
        public void setBannerLayoutGravity(int gravity) => Calls.Add("setBannerLayoutGravity " + gravity);
        public void showBannerAd() => Calls.Add("showBannerAd");
        public void hideBannerAd() => Calls.Add("hideBannerAd");
    }

    /// <summary>
    /// Call this before anything initialises the bridge, which finds the library under the
    /// registered class name.
    /// </summary>
    FakeLibrary Fake()
    {
        var fake = new FakeLibrary();
        NativeLibraries.Register(KXADSDK.MGR_CLASS_NAME, fake);
        return fake;
    }

    /// <summary>
    /// The text is parsed when the asset is loaded, not when it is registered, so this has to come
    /// before Init.
    /// </summary>
    static void Config(string json) =>
        Resources.Register(ScriptableKXADConfig.AssetName, () => JsonUtility.FromJson<ScriptableKXADConfig>(json));

    [Fact]
    public void With_the_shipped_configuration_all_kinds_share_one_library_template_which_initialises_the_library_once()
    {
        var fake = Fake();
        var mgr = KestrixAdMgr.Instance;
        mgr.Init();
        // The second Init must neither add another template nor initialise the library again,
        // which the counts below check.
        mgr.Init();

        Assert.Equal(KestrixAdMgr.ObjectName, mgr.GameObject.Name);
        var template = Assert.IsType<KestrixKXADSDKAndroid>(mgr.bannerAdTemplateTemplate);
        Assert.Same(template, mgr.instAdTemplateTemplate);
        Assert.Same(template, mgr.rewardAdTemplate);
        Assert.Single(mgr.GetComponents<KestrixAdTemplate>());
        Assert.Equal(new[] { "initialize" }, fake.Calls);
        Assert.NotNull(GameObject.Find(KXADSDK.ObjectName));
        Assert.True(KXADSDK.Initialized);
    }

    /// <summary>
    /// In these rows platform 0 selects the stub and 1 the library. Three zeros initialise the stub
    /// three times, once for each kind, and leave the library untouched; the second row leaves only
    /// the banner to the stub.
    /// </summary>
    [Theory]
    [InlineData("{\"AndroidBannerPlatform\":0,\"AndroidInstPlatform\":0,\"AndroidVideoPlatform\":0}", 3, false)]
    [InlineData("{\"AndroidBannerPlatform\":0,\"AndroidInstPlatform\":1,\"AndroidVideoPlatform\":1}", 1, true)]
    public void Kinds_the_configuration_gives_no_library_use_the_stub_which_succeeds_at_once(string config, int stubInits, bool library)
    {
        var fake = Fake();
        Config(config);
        var mgr = KestrixAdMgr.Instance;
        mgr.Init();

        Assert.IsType<KestrixAdPCStub>(mgr.bannerAdTemplateTemplate);
        Assert.Equal(stubInits, t.Log.Messages.Count(m => m == "[KestrixAdPCStub::Init] Init KestrixAdPCStub"));
        Assert.Equal(library, fake.Calls.Contains("initialize"));

        var stub = mgr.GetComponent<KestrixAdPCStub>()!;
        int success = 0, fail = 0;
        stub.ShowRewardAd(() => success++, () => fail++);
        stub.ShowInterstitial(() => success++, () => fail++);
        // No frame runs between the two calls and this check, so both successes were reported
        // inside the calls.
        Assert.Equal((2, 0), (success, fail));
        Assert.True(stub.IsVideoAdAvaliable());
    }

    [Fact]
    public void Without_a_configuration_every_kind_uses_the_stub_with_a_warning()
    {
        // The asset exists but is a plain object and not a ScriptableKXADConfig, so it counts as
        // missing. The warning comes three times, once for each kind.
        Resources.Register(ScriptableKXADConfig.AssetName, () => new object());

        KestrixAdMgr.Instance.Init();

        Assert.Equal(3, t.Log.Messages.Count(m => m == "Ad config ScriptableKXADConfig not found"));
        Assert.IsType<KestrixAdPCStub>(KestrixAdMgr.Instance.rewardAdTemplate);
    }

    /// <summary>
    /// The value 17 is no named gravity here and is sent as 87, the same number as BOTTOM. The
    /// width and height of 320 and 50 do not appear in what is sent.
    /// </summary>
    [Theory]
    [InlineData(KestrixAdBannerGravity.TOP, 48)]
    [InlineData(KestrixAdBannerGravity.BOTTOM, 87)]
    [InlineData((KestrixAdBannerGravity)17, 87)]
    public void Only_the_banner_gravity_reaches_the_library(KestrixAdBannerGravity gravity, int sent)
    {
        var fake = Fake();
        var template = new GameObject("Template").AddComponent<KestrixKXADSDKAndroid>();

        template.SetBannerLayout(gravity, 320, 50);

        Assert.Equal("setBannerLayoutGravity " + sent, fake.Calls.Single());
    }

    [Fact]
    public void Identifiers_come_from_their_asset_and_are_found_whatever_their_case()
    {
        var config = KestrixAdMgr.GetConfig()!;
        Assert.Equal("kx-stratum-video-01", config.GetAdConfigureID("KXAD.Video"));
        Assert.Equal("", config.GetAdConfigureID("kxad.appkey"));

        // The closing brace is missing, so parsing fails. One error is logged and the identifiers
        // loaded earlier stay in use.
        Resources.Register(ScriptableKXADConfig.IdentifierAsset, () => new TextAsset("{\"kxad.video\": 3"));
        config.LoadConfigureJson();
        Assert.Single(t.Log.Errors());
        Assert.Equal("kx-stratum-video-01", config.GetAdConfigureID("kxad.video"));
    }

    [Fact]
    public void A_show_s_first_closing_report_alone_answers_it_a_close_grants_once_and_a_failure_without_a_callback_is_logged()
    {
        Fake();
        var sdk = KXADSDK.Instance;
        // A report with no show behind it has no callback to run, so it is logged and does not
        // throw.
        sdk.onShowFailedCallback("nothing shown yet");
        Assert.Contains("onShowFailedCallback - failAction is null", t.Log.Messages);

        int success = 0, fail = 0;
        sdk.ShowVideoAd(() => success++, () => fail++);
        sdk.onShowSuccessCallback("video");
        sdk.onADCompleteCallback("video");
        // Neither the start of the video nor its completion grants anything; the reward waits for
        // the close. The first close uses up the callbacks, so the second close and the late
        // failure change nothing.
        Assert.Equal(0, success);
        sdk.onADCloseCallback("video");
        sdk.onADCloseCallback("video");
        sdk.onShowFailedCallback("video");
        Assert.Equal((1, 0), (success, fail));

        // A show refused while another is on the screen leaves that one's callbacks to its close.
        sdk.ShowVideoAd(() => success++, () => fail++);
        sdk.onShowSuccessCallback("video");
        // The amounts of 100 and 10 tell whose callback ran. The failure belongs to this refused
        // show and adds 10, then the close adds 1 for the show still on the screen, which gives
        // (2, 10).
        sdk.ShowVideoAd(() => success += 100, () => fail += 10);
        sdk.onShowFailedCallback("video");
        sdk.onADCloseCallback("video");
        Assert.Equal((2, 10), (success, fail));

        // A callback may ask for the next show, which keeps its own callbacks.
        sdk.ShowVideoAd(() => sdk.ShowVideoAd(() => success += 1000, () => fail++), () => fail++);
        sdk.onShowSuccessCallback("video");
        sdk.onADCloseCallback("video");
        sdk.onShowSuccessCallback("video");
        sdk.onADCloseCallback("video");
        Assert.Equal((1002, 10), (success, fail));

        // A second bridge object gives way to the first.
        var second = new GameObject("Another").AddComponent<KXADSDK>();
        // The extra component is gone only after a frame has run.
        t.Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(sdk, KXADSDK.Instance);
    }

    sealed class BannerListener : IKXADSDKBannerCallback
    {
        public readonly List<string> Heard = new();
        public void onBannerLoaded(string msg) => Heard.Add("loaded");
        public void onBannerShow(string msg) => Heard.Add("show");
        public void onBannerClose(string msg) => Heard.Add("close");
        public void onBannerError(string msg) => Heard.Add("error " + msg);
    }

    [Fact]
    public void The_desktop_banner_lies_along_the_chosen_edge_and_its_reports_reach_the_listener()
    {
        var listener = new BannerListener();
        KestrixAdMgr.Instance.Init();
        // The listener is set before the first banner is shown, so that it hears the "show"
        // report.
        KXADSDK.Instance.SetBannerListener(listener);

        KXADSDK.Instance.SetBannerLayoutGravity(48);
        KXADSDK.Instance.ShowBannerAd();
        var strip = GameObject.Find("KXADBanner")!.Transform.Find("Strip")!;
        // A gravity of 48 is the top edge, and a height above 1700 puts the strip there.
        Assert.True(strip.Position.Y > 1700);
        KXADSDK.Instance.HideBannerAd();
        t.Host.Step();
        Assert.Null(GameObject.Find("KXADBanner"));

        // Without a network the banner reports an error and no "show", so the list ends with the
        // error alone.
        Application.InternetReachability = NetworkReachability.NotReachable;
        KXADSDK.Instance.ShowBannerAd();
        Assert.Equal(new[] { "show", "close", "error no network" }, listener.Heard);
    }
}
