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

/// <summary>Waits in scaled time: frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds : CustomYieldInstruction
{
    readonly float seconds;
    double start = double.NaN;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float Seconds => seconds;

    internal override void Restart() => start = Time.ElapsedPrecise;

    public override bool KeepWaiting
    {
        get
        {
            if (double.IsNaN(start)) start = Time.ElapsedPrecise;
            return Time.ElapsedPrecise - start < seconds - 1e-6;
        }
    }
}

/// <summary>Waits in unscaled time: keeps counting while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    readonly float seconds;
    double start = double.NaN;

    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    internal override void Restart() => start = Time.UnscaledElapsedPrecise;

    public override bool KeepWaiting
    {
        get
        {
            if (double.IsNaN(start)) start = Time.UnscaledElapsedPrecise;
            return Time.UnscaledElapsedPrecise - start < seconds - 1e-6;
        }
    }
}

public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> predicate;
    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;
    public override bool KeepWaiting => !predicate();
}

public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> predicate;
    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;
    public override bool KeepWaiting => predicate();
}

/// <summary>Resumes at the end of the frame it was yielded in, after LateUpdate.</summary>
public sealed class WaitForEndOfFrame
{
}
