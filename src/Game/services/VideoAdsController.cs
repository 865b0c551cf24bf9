/// <summary>The rewarded videos. Showing them comes with the advertisement overlay.</summary>
public class VideoAdsController : AdsController
{
    /// <summary>The hook for loading the next video ahead of time; the desktop has nothing to load.</summary>
    public virtual void PreCache() { }
}
