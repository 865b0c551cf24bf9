/// <summary>The template where there is no advertisement library: every advertisement counts as shown at once.</summary>
public class KestrixAdPCStub : KestrixAdTemplate
{
    /// <summary>
    /// Holds no state, so a repeated call only logs again: three warnings when banner, interstitial
    /// and video all choose this template.
    /// </summary>
    public override void Init() => Debug.LogWarning("[KestrixAdPCStub::Init] Init KestrixAdPCStub");

    public override void SetBannerListener(IKestrixAdBannerListener listener) { }

    public override void SetBannerLayout(KestrixAdBannerGravity gravity, int width, int height) { }

    public override void RequestBanner() { }

    public override void RequestInterstitial() { }

    public override void RequestReward() { }

    public override bool IsVideoAdAvaliable() => true;

    /// <summary>
    /// Runs the success callback before returning, so GameAdManager.ShowVideo has already recorded
    /// the video and granted the reward when this call ends; failCallback is not used.
    /// </summary>
    public override void ShowRewardAd(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

    public override void ShowBanner() { }

    public override void HideBanner() { }

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) => successCallback?.Invoke();
}
