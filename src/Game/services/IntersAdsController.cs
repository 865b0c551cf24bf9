/// <summary>The interstitials; switched off for good once the game's upgrade is in force.</summary>
public class IntersAdsController : AdsController
{
}
