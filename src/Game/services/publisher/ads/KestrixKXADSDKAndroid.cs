/// <summary>
/// The template over the publisher's advertisement library (through <see cref="KXADSDK"/>). The
/// library loads advertisements by itself, so the requests do nothing. While a full-screen
/// advertisement has the screen the library calls <see cref="SEND_GAME_PAUSE"/> and then
/// <see cref="SEND_GAME_LIVE"/> by name on the manager's object.
/// </summary>
public class KestrixKXADSDKAndroid : KestrixAdTemplate
{
    bool m_bInitialized;

    public override void Init()
    {
        if (m_bInitialized) return;
        m_bInitialized = true;
        KXADSDK.Instance.Initialize();
    }

    public override void SetBannerListener(IKestrixAdBannerListener listener) { }

    /// <summary>Only the gravity reaches the library: the top, or else the bottom.</summary>
    public override void SetBannerLayout(KestrixAdBannerGravity gravity, int width, int height) =>
        KXADSDK.Instance.SetBannerLayoutGravity(gravity == KestrixAdBannerGravity.TOP ? (int)KXADSDK.KXADBannerGravity.TOP : (int)KXADSDK.KXADBannerGravity.BOTTOM);

    public override void RequestBanner() { }

    public override void RequestInterstitial() { }

    public override void RequestReward() { }

    public override bool IsVideoAdAvaliable() => true;

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) => KXADSDK.Instance.ShowVideoAd(successCallback, failCallback);

    public override void ShowBanner() => KXADSDK.Instance.ShowBannerAd();

    public override void HideBanner() => KXADSDK.Instance.HideBannerAd();

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) => KXADSDK.Instance.ShowInterstitialAd(successCallback, failCallback);

    public void SEND_GAME_PAUSE() => KestrixSystem.SetGamePauseActive(true);

    public void SEND_GAME_LIVE() => KestrixSystem.SetGamePauseActive(false);
}
