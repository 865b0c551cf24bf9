/// <summary>
/// The game's rewarded videos: a show stores its start and closed callbacks (a pair stored by an
/// unfinished show is replaced and never called) and, when disabled, calls both at once with no
/// reward. The closed callback hears whether the reward was earned.
/// </summary>
public class VideoAdsController : AdsController
{
    Action? onStart;
    Action<bool>? onClosed;
    protected bool _isReward;

    public virtual bool IsReady => false;

    public virtual void CancelShow() { }

    /// <summary>The hook for loading the next video ahead of time; there is nothing to load here.</summary>
    public virtual void PreCache() { }

    /// <summary>True when the concrete controller is to show its video; false, after both callbacks, when disabled.</summary>
    public virtual bool Show(Action? onStart, Action<bool>? onClosed)
    {
        this.onStart = onStart;
        this.onClosed = onClosed;
        if (Enable) return true;
        RunOnStart();
        RunOnClosed();
        return false;
    }

    public virtual void RunOnStart()
    {
        var callback = onStart;
        onStart = null;
        callback?.Invoke();
    }

    /// <summary>Tells the closed callback whether the reward was earned, then forgets the reward.</summary>
    public virtual void RunOnClosed()
    {
        var callback = onClosed;
        onClosed = null;
        bool reward = _isReward;
        _isReward = false;
        callback?.Invoke(reward);
    }
}
