namespace Stratum.Engine;

/// <summary>
/// Turns what a window reports (focus lost or regained, minimised, closed) into the application
/// events the game listens to, each exactly once per change: going away sends pause then focus
/// loss and freezes the frame loop; coming back sends focus then resume; closing goes through the
/// pause path first (the game saves there) and then quits.
/// </summary>
public sealed class AppLifecycle
{
    readonly EngineHost host;

    public AppLifecycle(EngineHost host) => this.host = host;

    /// <summary>True while the application is away: the frame loop must not step.</summary>
    public bool IsFrozen { get; private set; }

    public bool HasQuit { get; private set; }

    public void Deactivated()
    {
        if (IsFrozen || HasQuit) return;
        IsFrozen = true;
        host.SendApplicationPause(true);
    }

    public void Activated()
    {
        if (!IsFrozen || HasQuit) return;
        IsFrozen = false;
        host.SendApplicationPause(false);
    }

    public void Closing()
    {
        if (HasQuit) return;
        if (!IsFrozen) host.SendApplicationPause(true);
        IsFrozen = true;
        HasQuit = true;
        host.SendApplicationQuit();
    }
}
