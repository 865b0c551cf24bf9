/// <summary>The desktop's rewarded video of the game's front: always ready, it grants the reward 3 s of real time after a show.</summary>
public class PcVideoAdsController : VideoAdsController
{
    public const float Delay = 3f;

    public override bool IsReady => true;

    public override bool Show(Action? onStart, Action<bool>? onClosed)
    {
        if (!base.Show(onStart, onClosed)) return false;
        Tweening.DelayedCall(Delay, () =>
        {
            Debug.Log("動画リワード広告が表示されます。");
            RunOnStart();
            _isReward = true;
            RunOnClosed();
        }, ignoreTimeScale: true);
        return true;
    }
}
