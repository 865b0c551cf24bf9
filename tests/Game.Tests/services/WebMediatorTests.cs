/*
 * Checks WebMediator, the static bridge between the game and the native side, in its two modes.
 * Install takes the bridge from a registered template, whose no_ads flag decides whether
 * WebMediator.no_native is set. With it set, advertisement calls are logged and answered by the
 * bridge itself through messages to a named object; without it they go to the INativeActivity held
 * in WebMediator.Activity. The tests put a Recorder there and compare its list of calls, and a
 * Receiver on the "Ads" object notes which messages arrive and when. A template has to be
 * registered before Install runs.
 */
using Lumeria;

public sealed class WebMediatorTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly Recorder native = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the recorder is put
    /// into the static Activity.
    /// </summary>
    public WebMediatorTests() => WebMediator.Activity = native;

    public void Dispose() => t.Dispose();

    /// <summary>A native side that writes down what it is asked.</summary>
    sealed class Recorder : INativeActivity
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Arguments are joined with a bar inside brackets, so a call with "look" and a path is
        /// written as doTweet(look|path), and one without arguments as its bare name.
        /// </summary>
        public void Call(string method, params string[] args) => Calls.Add(args.Length == 0 ? method : method + "(" + string.Join("|", args) + ")");
        public bool CallBool(string method) { Calls.Add(method); return true; }
        /// <summary>
        /// No test sets the application version to this value, so seeing it proves that the answer
        /// came from the native side.
        /// </summary>
        public string CallString(string method) { Calls.Add(method); return "9.9.9"; }
    }

    /// <summary>
    /// Messages are delivered by method name, so these names have to match the strings the bridge
    /// sends. The unscaled time is kept with each one so that a test can measure the delay.
    /// </summary>
    sealed class Receiver : ScriptBehaviour
    {
        public readonly List<(string Message, float At)> Heard = new();
        public void interstitialAdShowed(string _) => Heard.Add(("interstitialAdShowed", Time.UnscaledElapsed));
        public void interstitialAdLoaded(string _) => Heard.Add(("interstitialAdLoaded", Time.UnscaledElapsed));
        public void videoAdPlayed(string _) => Heard.Add(("videoAdPlayed", Time.UnscaledElapsed));
        public void videoAdLoaded(string _) => Heard.Add(("videoAdLoaded", Time.UnscaledElapsed));
    }

    /// <summary>The bridge from a template with or without native code, its messages going to "Ads".</summary>
    void Install(bool noAds)
    {
        // The template is a factory that runs when the bridge is built, so it must be registered
        // before the Install call below.
        Resources.RegisterTemplate(WebMediator.WebMediatorPath, () =>
        {
            var go = new GameObject(WebMediator.WebMediatorPath);
            var bridge = go.AddComponent<WebMediator>();
            bridge.no_ads = noAds;
            bridge.setting = new WebMediator.NativeSetting
            {
                log_tag = "tag", publisher_id = "pub", privacy_policy_url = "https://policy.test/",
                android = new WebMediator.AdUnits { app = "a", banner = "b", interstitial = "i", video = "v" },
                ios = new WebMediator.AdUnits { app = "x" },
                object_name = "Ads",
            };
            return go;
        });
        WebMediator.Install();
    }

    [Fact]
    public void The_bridge_is_installed_once_from_its_template_and_outlives_the_scene()
    {
        // The second call must find the first bridge and leave it alone, and the scene change
        // after it must not remove it. The single "Init completed" line shows that set-up ran
        // once.
        WebMediator.Install();
        WebMediator.Install();
        SceneManager.Register("Empty", () => { });
        t.Host.LoadSceneNow("Empty");
        t.Host.Step();

        var bridge = Assert.Single(EngineObject.FindObjectsOfType<WebMediator>());
        Assert.Equal("WebMediator", bridge.GameObject.Name);
        Assert.True(WebMediator.IsThereInstance());
        Assert.True(WebMediator.no_native);
        Assert.Equal(1, t.Log.Messages.Count(m => m == "WebMediator: Init completed."));
        Assert.Equal(1, t.Log.Messages.Count(m => m.StartsWith("InstallPlatform", StringComparison.Ordinal)));
        Assert.Empty(native.Calls);
    }

    [Fact]
    public void Quitting_sharing_and_the_gallery_go_to_the_native_side_even_without_native_code()
    {
        Install(noAds: true);
        WebMediator.Quit();
        WebMediator.DoTweet("look", "/data/screenshot.png");
        WebMediator.SaveGallery("/data/p.png");
        Assert.Equal(new[] { "quit", "doTweet(look|/data/screenshot.png)", "doSaveGallery(/data/p.png)" }, native.Calls);
    }

    [Fact]
    public void Without_native_code_the_bridge_answers_for_itself()
    {
        Install(noAds: true);
        // Setting the version to a value of its own shows that GetVersion falls back to the
        // application when there is no native code.
        Application.Version = "1.4.2";

        Assert.Equal("1.4.2", WebMediator.GetVersion());
        Assert.False(WebMediator.IsEEA());
        Assert.False(WebMediator.ChkAmazon());
        WebMediator.SetConsentForm();
        WebMediator.ShowBanner();
        WebMediator.RemoveBanner();
        WebMediator.PostReportMail(new[] { "/d/a.log", "/d/b.log" });

        Assert.Empty(native.Calls);
        Assert.Equal("https://policy.test/", WebMediator.GetPrivacyPolicy());
        foreach (var line in new[] { "SetContentForm...", "no_native: ShowBanner", "no_native: RemoveBanner", "PostReportMail...",
                     " -> Report File Name [ /d/a.log ]", " -> Report File Name [ /d/b.log ]" })
            Assert.Contains(t.Log.Messages, m => m.StartsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds the method to call, the start of its log line, the message expected back and
    /// the delay in seconds. LoadVideo is the one row that answers within the call itself.
    /// </summary>
    public static TheoryData<string, string, string, float> Imitated => new()
    {
        { nameof(WebMediator.ShowInterstitial), "no_native: ShowInterstitial", "interstitialAdShowed", 0.1f },
        { nameof(WebMediator.LoadInterstitial), "no_native: LoadInterstitial", "interstitialAdLoaded", 0.1f },
        { nameof(WebMediator.PlayVideo), "no_native: PlayVideo", "videoAdPlayed", 0.1f },
        { nameof(WebMediator.LoadVideo), "no_native: LoadVideo", "videoAdLoaded", 0f },
    };

    /// <summary>
    /// Finds the public static method by name and calls it without arguments, which lets one theory
    /// cover all four rows.
    /// </summary>
    static void Call(string name) => typeof(WebMediator).GetMethod(name)!.Invoke(null, null);

    [Theory]
    [MemberData(nameof(Imitated))]
    public void Without_native_code_an_advertisement_call_logs_and_its_answer_reaches_the_named_object(string call, string log, string message, float delay)
    {
        Install(noAds: true);
        var ads = new GameObject("Ads").AddComponent<Receiver>();
        float start = Time.UnscaledElapsed;

        Call(call);
        Assert.Contains(t.Log.Messages, m => m.StartsWith(log, StringComparison.Ordinal));
        // A zero delay must already have been answered before any frame runs, while a delayed
        // answer must not have arrived yet.
        Assert.Equal(delay == 0f ? 1 : 0, ads.Heard.Count);
        t.Host.StepFor(0.2f);

        var (heard, at) = Assert.Single(ads.Heard);
        Assert.Equal(message, heard);
        // The allowance of 0.05 seconds covers the frame in which the answer falls due: a delay of
        // 0.1 may be heard between 0.1 and 0.15 seconds after the call.
        Assert.InRange(at - start, delay, delay + 0.05f);
        Assert.Empty(native.Calls);
    }

    [Fact]
    public void With_native_code_every_call_goes_to_the_native_side()
    {
        Install(noAds: false);
        Assert.False(WebMediator.no_native);
        // The four Android identifiers are sent and the iOS one, "x", is not. Init is the first
        // call, made during Install.
        Assert.Equal("Init(tag|pub|a|b|i|v|https://policy.test/|Ads)", native.Calls[0]);

        Assert.Equal("9.9.9", WebMediator.GetVersion());
        Assert.True(WebMediator.IsEEA());
        Assert.False(WebMediator.ChkAmazon()); // only an Android device asks
        WebMediator.ShowInterstitial();
        WebMediator.PlayVideo();
        WebMediator.SetConsentForm();
        WebMediator.PostReportMail(new[] { "/d/a.log", "/d/b.log" });
        t.Host.StepFor(0.2f);

        // Skip(1) drops the Init call checked above. PlayVideo arrives under the name showVideo,
        // while ChkAmazon and PostReportMail leave no entry at all.
        Assert.Equal(new[] { "getVersion", "isEEA", "showInterstitial", "showVideo", "setConsentForm" }, native.Calls.Skip(1));
        Assert.DoesNotContain(t.Log.Messages, m => m.Contains("no_native", StringComparison.Ordinal) || m.Contains("PostReportMail", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_bridge_there_is_no_privacy_policy()
    {
        // The first read happens before Install, with no bridge to ask, and must not throw.
        Assert.Equal("", WebMediator.GetPrivacyPolicy());
        WebMediator.Install();
        Assert.StartsWith("https://", WebMediator.GetPrivacyPolicy());
    }

    [Fact]
    public void The_screen_keeps_a_band_of_thirty_world_units()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 480f;
        var info = WebMediator.GetScreenInfo();
        // An orthographic size of 480 is half the height, so the view is 960 units high. The
        // expected 60 and 1860 add up to 1920 pixels, which makes two pixels to a unit and 60
        // pixels for the band of 30 units.
        Assert.Equal((0f, 60f, 1080f, 1860f), (info.Xper, info.Yper, info.Width, info.Height));
    }
}
