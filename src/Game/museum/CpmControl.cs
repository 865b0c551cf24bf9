/// <summary>
/// The museum's coins-per-minute log. It lives with the game record and refreshes itself every
/// 5 seconds of real time for as long as it lives. So far it adds up the coins visitors drop;
/// the 5-second buckets and the per-minute value come with the meter itself.
/// </summary>
public class CpmControl : IDisposable
{
    public const int UNIT = 5;

    readonly Tween _tw;

    protected CpmControl()
    {
        _tw = Tweening.DelayedCall(UNIT, Update).SetLoops(-1).SetTarget(this);
    }

    public static CpmControl Create() => new();

    /// <summary>The gold of every coin logged since the log was made.</summary>
    public long ChargeTotal { get; private set; }

    /// <summary>Logs the gold of one coin a visitor dropped.</summary>
    public void Add(long charge) => ChargeTotal += charge;

    /// <summary>The refresh the repeating call runs; the log holds nothing to refresh yet.</summary>
    public void Update() { }

    /// <summary>Stops the refresh, so a discarded log does not keep a timer running.</summary>
    public void Dispose() => _tw.Kill();
}
