/// <summary>
/// The dig screen's side of the stamina reward. So far the reward only waits its moment and
/// hands back; the stamina offer, its balloon and the stamina count-up come with the dig screen.
/// </summary>
public partial class GameResearchDialog
{
    const float RewardDelay = 0.8f;

    /// <summary>Shows the stamina offer when the dig allows one; the offer itself comes with the dig screen.</summary>
    public void ShowReward(bool isAnim) { }

    /// <summary>The stamina was earned: <paramref name="onComplete"/> runs once it is counted in, and the field goes on.</summary>
    public void OnRewardSuccess(int stamina, Action? onComplete) =>
        Tweening.DelayedCall(RewardDelay, () =>
        {
            onComplete?.Invoke();
            _blockGrp.ResumeGame();
        }, ignoreTimeScale: false).SetTarget(this);
}
