/// <summary>
/// The bridge to the publisher's advertisement library: it makes the library's calls and takes
/// its reports, which the library sends by name to the persistent object "KXADSDK". Interstitials
/// and videos alike keep a success and a failure callback per show: those of the show asked last
/// wait for the library's answer, and move to the show on the screen when it reports one shown. A
/// refusal takes the waiting show's, a close or a failure the shown one's (the waiting one's when
/// none was reported shown); either takes both of that show's callbacks, so a repeated report pays
/// nothing twice and a show refused while another is on the screen leaves that one's callbacks
/// alone. A video counts as watched when the library reports it closed; its completion alone
/// grants nothing. Main thread only.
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
    Callbacks? asked;
    Callbacks? shown;
    IKXADSDKBannerCallback? bannerListener;

    sealed class Callbacks(Action? success, Action? fail)
    {
        public Action? Success { get; } = success;
        public Action? Fail { get; } = fail;
    }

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

    // A show asked again before the library answered the last one replaces its callbacks.
    void Keep(Action? success, Action? fail) => asked = new Callbacks(success, fail);

    // The callbacks a closing report answers, taken so no later report answers them again.
    Callbacks? Take(bool refusal)
    {
        var show = refusal ? asked ?? shown : shown ?? asked;
        if (ReferenceEquals(show, asked)) asked = null;
        else shown = null;
        return show;
    }

    // ---- Reports of the library ----

    public void onShowSuccessCallback(string msg)
    {
        if (asked == null) return;
        shown = asked;
        asked = null;
    }

    public void onShowFailedCallback(string msg)
    {
        Debug.Log("onShowFailedCallback");
        var fail = Take(refusal: true)?.Fail;
        if (fail != null) fail();
        else Debug.Log("onShowFailedCallback - failAction is null");
    }

    public void onADCompleteCallback(string msg) => Debug.Log("onADCompleteCallback");

    public void onADClickCallback(string msg) => Debug.Log("onADClickCallback");

    public void onADCloseCallback(string msg)
    {
        Debug.Log("onADCloseCallback");
        Take(refusal: false)?.Success?.Invoke();
    }

    public void onBannerLoadedCallback(string msg) { }

    public void onBannerShowCallback(string msg) => bannerListener?.onBannerShow(msg);

    public void onBannerCloseCallback(string msg) => bannerListener?.onBannerClose(msg);

    public void onBannerErrorCallback(string msg) => bannerListener?.onBannerError(msg);
}
