/// <summary>The base of the advertisement templates, a component on the advertisement manager's object.</summary>
public abstract class KestrixAdTemplate : ScriptBehaviour, IKestrixAdTemplate
{
    protected bool couldShowBanner = true;
    protected bool couldShowInterstitial = true;

    public bool CouldShowBanner => couldShowBanner;
    public bool CouldShowInterstitial => couldShowInterstitial;

    public void SetBannerAvaliable(bool avaliable) => couldShowBanner = avaliable;
    public void SetInterstitialAvaliable(bool avaliable) => couldShowInterstitial = avaliable;

    /// <summary>
    /// KestrixAdMgr.Init calls this once per kind, so a component shared by all three kinds gets
    /// three calls and must tolerate the repeats.
    /// </summary>
    public abstract void Init();
    public abstract void SetBannerListener(IKestrixAdBannerListener listener);
    public abstract void SetBannerLayout(KestrixAdBannerGravity gravity, int width, int height);
    public abstract void RequestBanner();
    public abstract void RequestInterstitial();
    public abstract void RequestReward();
    /// <summary>
    /// GameAdManager.ShowVideo asks this just before ShowRewardAd; false makes it show an alert and
    /// run the fail action instead.
    /// </summary>
    public abstract bool IsVideoAdAvaliable();
    public abstract void ShowRewardAd(Action? successCallback, Action? failCallback);
    public abstract void ShowBanner();
    public abstract void HideBanner();
    /// <summary>
    /// Not part of IKestrixAdTemplate, so callers need this base type. GameAdManager passes null
    /// for failCallback, which overrides must accept.
    /// </summary>
    public abstract void ShowInterstitial(Action? successCallback, Action? failCallback);
}
