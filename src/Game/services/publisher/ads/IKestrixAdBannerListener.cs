/// <summary>Hears what becomes of a banner; the templates of this game ignore it.</summary>
public interface IKestrixAdBannerListener
{
    void OnBannerLoaded(string msg);
    void OnBannerFailed(string msg);
    void OnBannerClosed(string msg);
    void OnBannerClicked(string msg);
}
