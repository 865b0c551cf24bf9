namespace Stratum.Engine;

/// <summary>Waits in unscaled time: keeps counting while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    WaitTimer timer;

    public WaitForSecondsRealtime(float seconds) => timer = new WaitTimer(seconds);

    internal override void Restart() => timer.Restart(Time.UnscaledElapsedPrecise);

    public override bool KeepWaiting => timer.KeepWaiting(Time.UnscaledElapsedPrecise);
}
