namespace Stratum.Engine;

/// <summary>
/// A wait a routine can yield; it resumes on the first frame after the yield in which
/// <see cref="KeepWaiting"/> is false. Code can also poll KeepWaiting to drive an enumerator by hand.
/// </summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }

    /// <summary>Called when a routine yields this object (a reused wait starts over).</summary>
    internal virtual void Restart() { }
}
