/// <summary>
/// The museum's coins-per-minute meter: a rolling log of the gold of visitors' coins in 5-second
/// buckets of game time, from which the gold of the last minute and the highest such value are
/// read. It lives in memory with the game record, starts empty with every launch and refreshes
/// itself every 5 seconds of real time until it is disposed; reading <see cref="Value"/> refreshes
/// too, so between reads the value may be up to 5 seconds stale.
/// </summary>
public class CpmControl : IDisposable
{
    public const int UNIT = 5;

    // The buckets that make up one minute.
    const int MinuteSeconds = 60;

    long _value;
    readonly List<CpmEntity> _etList = new();
    readonly Tween _tw;

    protected CpmControl()
    {
        _tw = Tweening.DelayedCall(UNIT, Update, ignoreTimeScale: true).SetLoops(-1).SetTarget(this);
    }

    public static CpmControl Create() => new();

    /// <summary>The gold of the last minute, refreshed now.</summary>
    public long Value
    {
        get
        {
            Update();
            return _value;
        }
    }

    /// <summary>The highest minute's gold since the meter was made; it never falls.</summary>
    public long ValueMax { get; private set; }

    /// <summary>The buckets, oldest first.</summary>
    public IReadOnlyList<CpmEntity> EtList => _etList;

    public void Add(long charge)
    {
        int t = GetTime();
        CpmEntity et;
        if (_etList.Count > 0 && _etList[^1].Time >= t) et = _etList[^1];
        else
        {
            et = CpmEntity.Create(t);
            _etList.Add(et);
        }
        et.Add(charge);
        CleanList();
    }

    /// <summary>Sums the buckets of the minute that starts with the oldest one kept; an empty log keeps the last value.</summary>
    public void Update()
    {
        if (_etList.Count == 0) return;
        CleanList();
        if (_etList.Count == 0) return;
        int k = Math.Min(_etList.Count, MinuteSeconds / UNIT);
        int limit = _etList[0].Time + MinuteSeconds;
        long sum = 0;
        for (int i = 0; i < k; i++)
        {
            if (_etList[i].Time >= limit) break;
            sum += _etList[i].ChargeTotal;
        }
        _value = sum;
        ValueMax = Math.Max(ValueMax, sum);
    }

    /// <summary>The start of the current bucket, in whole seconds of game time.</summary>
    public int GetTime() => (int)Math.Floor(Time.ElapsedPrecise / UNIT) * UNIT;

    /// <summary>Drops the buckets that began 65 s or more before the current one.</summary>
    public void CleanList()
    {
        int t = GetTime();
        while (_etList.Count > 0 && _etList[0].Time <= t - UNIT - MinuteSeconds) _etList.RemoveAt(0);
    }

    /// <summary>Stops the refresh, so a discarded meter does not keep a timer running.</summary>
    public void Dispose() => _tw.Kill();
}
