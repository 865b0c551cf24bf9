/// <summary>
/// The desktop's stand-in for the publisher's advertisement library. Full-screen advertisements
/// and the banner are simulated on the screen (see <see cref="AdOverlay"/> and
/// <see cref="AdBannerStrip"/>); like the real library it pauses the game by name on the
/// advertisement manager's object while a full-screen one shows and reports by name to the
/// bridge's object: shown, completed (a video watched to its end), clicked, closed, or failed
/// (not initialised, no network to fetch from, another one still showing, an interstitial asked
/// for again too soon).
/// </summary>
public sealed class DesktopAdLibrary : IKXADSDKNative
{
    /// <summary>The shortest time between two interstitials asked for with the interval.</summary>
    public const float InterstitialInterval = 60f;

    bool initialized;
    bool debugOutput;
    int gravity = (int)KXADSDK.KXADBannerGravity.BOTTOM;
    int nextCreative;
    float lastInterstitialAt = float.NegativeInfinity;
    AdOverlay? overlay;
    AdBannerStrip? banner;

    public void initialize()
    {
        Trace("initialize");
        initialized = true;
        var config = KestrixAdMgr.GetConfig();
        Debug.Log($"KXADSDK: ready for {config?.GetAdConfigureID(ScriptableKXADConfig.PLATFORM_KXAD + ScriptableKXADConfig.SUFFIX_APPID)}"
            + $" ({config?.GetAdConfigureID(ScriptableKXADConfig.PLATFORM_KXAD + ScriptableKXADConfig.SUFFIX_CHANNEL)}"
            + $" {config?.GetAdConfigureID(ScriptableKXADConfig.PLATFORM_KXAD + ScriptableKXADConfig.SUFFIX_VERSION)})");
    }

    public void enableDebugOutput() => debugOutput = true;

    public void showInterstitialAd()
    {
        Trace("showInterstitialAd");
        ShowFullScreen(AdOverlay.Kind.Interstitial);
    }

    public void showInterstitialAdWithTimeInterval()
    {
        Trace("showInterstitialAdWithTimeInterval");
        if (Time.UnscaledElapsed - lastInterstitialAt < InterstitialInterval)
        {
            Report("onShowFailedCallback", "an interstitial was shown less than a minute ago");
            return;
        }
        ShowFullScreen(AdOverlay.Kind.Interstitial);
    }

    public void showVideoAd()
    {
        Trace("showVideoAd");
        ShowFullScreen(AdOverlay.Kind.Video);
    }

    /// <summary>The desktop's test panel is the log: the identifiers the library runs with.</summary>
    public void showTestPanel()
    {
        var config = KestrixAdMgr.GetConfig();
        if (config == null)
        {
            Debug.Log("KXADSDK test panel: no configuration");
            return;
        }
        foreach (var (key, value) in config.AdConfigureIDs) Debug.Log($"KXADSDK test panel: {key} = {value}");
    }

    public void setBannerLayoutGravity(int gravity)
    {
        Trace("setBannerLayoutGravity");
        this.gravity = gravity;
    }

    public void showBannerAd()
    {
        Trace("showBannerAd");
        if (!initialized || Application.InternetReachability == NetworkReachability.NotReachable)
        {
            Report("onBannerErrorCallback", initialized ? "no network" : "not initialised");
            return;
        }
        if (banner.IsAlive()) return;
        banner = AdBannerStrip.Show(gravity, NextCreative());
        Report("onBannerShowCallback", "banner");
    }

    public void hideBannerAd()
    {
        Trace("hideBannerAd");
        if (!banner.IsAlive()) return;
        banner!.Hide();
        banner = null;
        Report("onBannerCloseCallback", "banner");
    }

    void ShowFullScreen(AdOverlay.Kind kind)
    {
        string name = kind == AdOverlay.Kind.Video ? "video" : "inst";
        string? failure =
            !initialized ? "the library is not initialised" :
            Application.InternetReachability == NetworkReachability.NotReachable ? "no advertisement: the network cannot be reached" :
            overlay.IsAlive() ? "another advertisement is showing" :
            null;
        if (failure != null)
        {
            Report("onShowFailedCallback", failure);
            return;
        }
        if (kind == AdOverlay.Kind.Interstitial) lastInterstitialAt = Time.UnscaledElapsed;
        var config = KestrixAdMgr.GetConfig();
        var placement = config?.GetAdConfigureID(ScriptableKXADConfig.PLATFORM_KXAD + (kind == AdOverlay.Kind.Video ? ScriptableKXADConfig.SUFFIX_VIDEO : ScriptableKXADConfig.SUFFIX_INST)) ?? "";
        overlay = AdOverlay.Show(kind, NextCreative(), placement,
            onComplete: () => Report("onADCompleteCallback", name),
            onClick: () => Report("onADClickCallback", name),
            onClose: () =>
            {
                overlay = null;
                ToManager("SEND_GAME_LIVE");
                Report("onADCloseCallback", name);
            });
        ToManager("SEND_GAME_PAUSE");
        Report("onShowSuccessCallback", name);
    }

    AdCreative NextCreative()
    {
        var creative = AdCreative.All[nextCreative];
        nextCreative = (nextCreative + 1) % AdCreative.All.Length;
        return creative;
    }

    void Trace(string call)
    {
        if (debugOutput) Debug.Log("KXADSDK: " + call);
    }

    static void Report(string report, string msg) => GameObject.Find(KXADSDK.ObjectName)?.SendMessage(report, msg);

    static void ToManager(string method) => GameObject.Find(KestrixAdMgr.ObjectName)?.SendMessage(method);
}
