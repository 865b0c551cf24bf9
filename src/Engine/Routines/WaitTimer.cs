namespace Stratum.Engine;

/// <summary>The count both timed waits keep: seconds on one clock from the moment the wait was yielded.</summary>
internal struct WaitTimer
{
    readonly float seconds;
    double start;

    public WaitTimer(float seconds)
    {
        this.seconds = seconds;
        start = double.NaN;
    }

    public readonly float Seconds => seconds;

    public void Restart(double now) => start = now;

    // Polled by hand before any yield, the wait counts from the first poll.
    public bool KeepWaiting(double now)
    {
        if (double.IsNaN(start)) start = now;
        return now - start < seconds - 1e-6;
    }
}
