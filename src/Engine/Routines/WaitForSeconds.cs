namespace Stratum.Engine;

/// <summary>Waits in scaled time: frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds : CustomYieldInstruction
{
    WaitTimer timer;

    public WaitForSeconds(float seconds) => timer = new WaitTimer(seconds);

    public float Seconds => timer.Seconds;

    internal override void Restart() => timer.Restart(Time.ElapsedPrecise);

    public override bool KeepWaiting => timer.KeepWaiting(Time.ElapsedPrecise);
}
