/// <summary>
/// The rewards beside the tab bar. So far the offer tick runs the visitor offer's saved cycle of
/// 240 s offered and 360 s resting and keeps a rewarded video loading; the offer and the
/// background-reward buttons come with the rewards themselves.
/// </summary>
public partial class GameUI
{
    /// <summary>The one-second tick: moves the offer to its other phase when the present one has run out.</summary>
    public void CheckRewardAds()
    {
        var offer = DataManager.Instance.RewardAdsTime;
        if (!offer.HasSecLeft())
        {
            bool wasOffered = offer.Enable;
            offer.SecLeftLimit = wasOffered ? GameRewardDialog.REWARD_VISITOR_REST_SEC : GameRewardDialog.REWARD_VISITOR_RUN_SEC;
            offer.Enable = !wasOffered;
            offer.Clear();
        }
        AdsManager.Instance?.Video?.PreCache();
    }
}
