/// <summary>The game's interstitials; switched off for good once the game's upgrade is in force.</summary>
public class IntersAdsController : AdsController
{
    Action? onClosed;

    /// <summary>True when the concrete controller is to show its interstitial; false, after the callback, when disabled.</summary>
    public virtual bool Show(Action? onClosed)
    {
        this.onClosed = onClosed;
        if (Enable) return true;
        RunOnClosed();
        return false;
    }

    public virtual void RunOnClosed()
    {
        var callback = onClosed;
        onClosed = null;
        callback?.Invoke();
    }
}
