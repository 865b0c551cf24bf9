/// <summary>
/// The bridge to the publisher's advertisement library: it makes the library's calls and takes
/// its reports, which the library sends by name to the persistent object "KXADSDK". One success
/// and one failure callback are kept for interstitials and videos alike, stored by each show and
/// kept after a report, so a repeated report calls them again. A video counts as watched when the
/// library reports it closed; its completion alone grants nothing. Main thread only.
/// </summary>
public class KXADSDK : ScriptBehaviour, IKXADSDKCallback
{
    public const string MGR_CLASS_NAME = "com.fenrow.kestrix_adsdk.KXADSDKBridge";

    /// <summary>The object the library addresses its reports to.</summary>
    public const string ObjectName = "KXADSDK";

    public enum KXADBannerGravity
    {
        TOP = 48,
        BOTTOM = 87,
    }

    static KXADSDK? s_instance;

    bool m_bInitialized;
    Action? successAction;
    Action? failAction;
    IKXADSDKBannerCallback? bannerListener;

    /// <summary>The bridge, made on first use on its own persistent object.</summary>
    public static KXADSDK Instance
    {
        get
        {
            if (!s_instance.IsAlive()) new GameObject(ObjectName).AddComponent<KXADSDK>();
            return s_instance!;
        }
    }

    public static bool Initialized => Instance.m_bInitialized;

    static IKXADSDKNative Library => NativeLibraries.Get<IKXADSDKNative>(MGR_CLASS_NAME);

    protected override void Awake()
    {
        if (s_instance.IsAlive() && s_instance != this)
        {
            Destroy(GameObject);
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(GameObject);
        m_bInitialized = true;
    }

    protected override void OnEnable()
    {
        if (!s_instance.IsAlive()) s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
    }

    public void Initialize() => Library.initialize();

    public void EnableDebugOutput() => Library.enableDebugOutput();

    public void ShowInterstitialAd(Action? success, Action? fail)
    {
        Keep(success, fail);
        Library.showInterstitialAd();
    }

    public void ShowInterstitialAdWithTimeInterval(Action? success, Action? fail)
    {
        Keep(success, fail);
        Library.showInterstitialAdWithTimeInterval();
    }

    public void ShowVideoAd(Action? success, Action? fail)
    {
        Keep(success, fail);
        Library.showVideoAd();
    }

    public void ShowTestPanel() => Library.showTestPanel();

    public void SetBannerListener(IKXADSDKBannerCallback? listener) => bannerListener = listener;

    public void SetBannerLayoutGravity(int gravity) => Library.setBannerLayoutGravity(gravity);

    public void ShowBannerAd() => Library.showBannerAd();

    public void HideBannerAd() => Library.hideBannerAd();

    void Keep(Action? success, Action? fail)
    {
        successAction = success;
        failAction = fail;
    }

    // ---- Reports of the library ----

    public void onShowSuccessCallback(string msg) { }

    public void onShowFailedCallback(string msg)
    {
        Debug.Log("onShowFailedCallback");
        if (failAction != null) failAction();
        else Debug.Log("onShowFailedCallback - failAction is null");
    }

    public void onADCompleteCallback(string msg) => Debug.Log("onADCompleteCallback");

    public void onADClickCallback(string msg) => Debug.Log("onADClickCallback");

    public void onADCloseCallback(string msg)
    {
        Debug.Log("onADCloseCallback");
        successAction?.Invoke();
    }

    public void onBannerLoadedCallback(string msg) { }

    public void onBannerShowCallback(string msg) => bannerListener?.onBannerShow(msg);

    public void onBannerCloseCallback(string msg) => bannerListener?.onBannerClose(msg);

    public void onBannerErrorCallback(string msg) => bannerListener?.onBannerError(msg);
}
