/// <summary>The desktop's interstitial of the game's front: it closes 1.5 s of real time after a show.</summary>
public class PcIntersAdsController : IntersAdsController
{
    public const float Delay = 1.5f;

    public override bool Show(Action? onClosed)
    {
        if (!base.Show(onClosed)) return false;
        Tweening.DelayedCall(Delay, () =>
        {
            Debug.Log("インタースティシャル広告が表示されます。");
            RunOnClosed();
        }, ignoreTimeScale: true);
        return true;
    }
}
