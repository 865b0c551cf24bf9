/// <summary>One way of showing advertisements: banners, interstitials and rewarded videos.</summary>
public interface IKestrixAdTemplate
{
    void Init();
    void SetBannerListener(IKestrixAdBannerListener listener);
    void SetBannerLayout(KestrixAdBannerGravity gravity, int width, int height);
    void RequestBanner();
    void RequestInterstitial();
    void RequestReward();
    bool IsVideoAdAvaliable();
    void ShowRewardAd(Action? successCallback, Action? failCallback);
    void ShowBanner();
    void HideBanner();
}
