/// <summary>Hears the advertisement library's reports on the banner.</summary>
public interface IKXADSDKBannerCallback
{
    void onBannerLoaded(string msg);
    void onBannerShow(string msg);
    void onBannerClose(string msg);
    void onBannerError(string msg);
}
