namespace Stratum.Engine.MonoGame;

/// <summary>
/// A request from outside the window's loop (a signal handler, another thread) to close the window
/// as its close button does. The first reason given is kept; any thread may ask, the window's loop reads it.
/// </summary>
public sealed class CloseRequest
{
    string? reason;

    /// <summary>What asked first; null while nothing has.</summary>
    public string? Reason => Volatile.Read(ref reason);

    public void Request(string why) => Interlocked.CompareExchange(ref reason, why, null);
}
