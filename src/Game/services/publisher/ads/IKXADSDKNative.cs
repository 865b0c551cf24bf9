/// <summary>
/// The publisher's advertisement library, method for method as its bridge class has them. It
/// answers through reports by name on the <see cref="KXADSDK"/> object, and pauses the game by
/// name on the advertisement manager's object while a full-screen advertisement shows.
/// </summary>
public interface IKXADSDKNative
{
    void initialize();
    void enableDebugOutput();
    void showInterstitialAd();
    void showInterstitialAdWithTimeInterval();
    void showVideoAd();
    void showTestPanel();
    void setBannerLayoutGravity(int gravity);
    void showBannerAd();
    void hideBannerAd();
}
