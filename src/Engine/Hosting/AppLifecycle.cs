namespace Stratum.Engine;

/// <summary>
/// Turns what a window reports (focus lost or regained, minimised, closed) into the application
/// events the game listens to, each exactly once per change: going away sends pause then focus
/// loss and freezes the frame loop; coming back sends focus then resume; closing goes through the
/// pause path first (the game saves there) and then quits. With
/// <see cref="Application.RunInBackground"/> set when it goes away, only the focus changes and
/// the loop runs on.
/// </summary>
public sealed class AppLifecycle
{
    readonly EngineHost host;
    bool away;

    public AppLifecycle(EngineHost host) => this.host = host;

    /// <summary>True while the application is away and paused: the frame loop must not step.</summary>
    public bool IsFrozen { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>The window went away; false when it already was.</summary>
    public bool Deactivated()
    {
        if (away || HasQuit) return false;
        away = true;
        if (Application.RunInBackground) host.SendApplicationFocus(false);
        else
        {
            IsFrozen = true;
            host.SendApplicationPause(true);
        }
        return true;
    }

    /// <summary>The window is back; false when it never went or the application has quit.</summary>
    public bool Activated()
    {
        if (!away || HasQuit) return false;
        away = false;
        if (IsFrozen)
        {
            IsFrozen = false;
            host.SendApplicationPause(false);
        }
        else host.SendApplicationFocus(true);
        return true;
    }

    public void Closing()
    {
        if (HasQuit) return;
        if (!IsFrozen)
        {
            // Away but running: the focus is already gone.
            if (away) host.SendPauseOnly(true);
            else host.SendApplicationPause(true);
        }
        IsFrozen = true;
        HasQuit = true;
        host.SendApplicationQuit();
    }
}
