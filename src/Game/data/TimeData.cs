using System.Globalization;

/// <summary>
/// A saved stopwatch with an optional countdown. It counts whole seconds of UTC wall-clock time,
/// also while the application is closed: the seconds counted up to the last stamp are saved with
/// the time of that stamp. A limit turns it into a countdown that marks itself ended and fires
/// <see cref="Data.OnUpdate"/> when the limit is reached. The end call lives in memory only; a
/// load schedules it again, and disposing the timer cancels it.
/// </summary>
public class TimeData : Data, ISave, ISecurityData, IDisposable
{
    readonly IntValue _securityId;
    readonly LongValue _sec;
    long _secLeftLimit;
    readonly DatetimeValue _lastTime;
    readonly BoolValue _enable;
    readonly BoolValue _isEnd;

    /// <summary>A counter for the timer's owner (the advertisement dialogs count occasions in it).</summary>
    public int Count;

    Tween? _tw;

    protected TimeData(int id)
    {
        InitData("time", Constants.DATA_PASS, id);
        _securityId = IntValue.CreateData(0, SecurityControlData.KEY_SECURITY_ID, _dtCtl);
        _sec = LongValue.CreateData(0, "Sec", _dtCtl);
        _lastTime = DatetimeValue.CreateData(Clock.UtcNow, "LastTime", _dtCtl);
        _enable = BoolValue.CreateData(true, "Enable", _dtCtl);
        _isEnd = BoolValue.CreateData(false, "IsEnd", _dtCtl);
    }

    /// <summary>A new timer; a positive <paramref name="secLeft"/> becomes its countdown limit.</summary>
    public static TimeData Create(int id, long secLeft)
    {
        var dt = new TimeData(id);
        if (secLeft > 0) dt.SecLeftLimit = secLeft;
        return dt;
    }

    public IntValue SecurityId => _securityId;

    /// <summary>The countdown limit in seconds; 0 means none. A limit above the count re-arms the countdown.</summary>
    public long SecLeftLimit
    {
        get => _secLeftLimit;
        set
        {
            _secLeftLimit = value;
            if (value > Sec())
            {
                _isEnd.Value = false;
                UpdateSchedule();
            }
        }
    }

    /// <summary>A switch for the timer's owner; the timer itself does not read it.</summary>
    public bool Enable
    {
        get => _enable.Value;
        set => _enable.Value = value;
    }

    public bool IsEnd => _isEnd.Value;

    /// <summary>Counted seconds now: the saved count plus the whole seconds since the last stamp.</summary>
    public long Sec() => _sec.Value + Utils.GetNsecToSec((Clock.UtcNow - _lastTime.Value).Ticks);

    public long SecRaw() => _sec.Value;

    public long SecLeft() => Math.Max(_secLeftLimit - Sec(), 0);

    public bool HasSecLeft() => _secLeftLimit - Sec() > 0;

    /// <summary>Starts counting again from 0 and re-arms the countdown.</summary>
    public void Clear()
    {
        _sec.Value = 0;
        _lastTime.Value = Clock.UtcNow;
        _isEnd.Value = false;
        OnUpdate(this);
        UpdateSchedule();
    }

    /// <summary>Re-stamps the time without counting what passed since the last stamp.</summary>
    public void UpdateLastTime() => _lastTime.Value = Clock.UtcNow;

    /// <summary>
    /// Schedules the end of the countdown one second after the limit is due (in real time), or
    /// marks it ended at once, silently, when no time is left.
    /// </summary>
    public void UpdateSchedule()
    {
        CancelSchedule();
        if (_isEnd.Value) return;
        long r = _secLeftLimit - Sec();
        if (r <= 0)
        {
            _isEnd.Value = true;
            return;
        }
        _tw = Tweening.DelayedCall(r + 1, OnEnd, ignoreTimeScale: true).SetTarget(this);
    }

    void OnEnd()
    {
        _tw = null;
        if (_isEnd.Value) return;
        _isEnd.Value = true;
        OnUpdate(this);
    }

    void CancelSchedule()
    {
        _tw?.Kill();
        _tw = null;
    }

    public void Load()
    {
        if (DataManager.Instance.IsPrefsSave)
        {
            _dtCtl.Load(GetFileName(true), true);
            UpdateSchedule();
        }
        else if (LegacyFile.Read(this, reader => _dtCtl.Load(reader, true)))
        {
            UpdateSchedule();
        }
    }

    /// <summary>Folds the elapsed whole seconds into the count and stamps the time; the fraction of a second is dropped.</summary>
    public void Save()
    {
        _sec.Value = Sec();
        _lastTime.Value = Clock.UtcNow;
        _dtCtl.Save(GetFileName(true), true);
    }

    /// <summary>Cancels the pending end call, so a discarded timer never fires.</summary>
    public void Dispose() => CancelSchedule();

    /// <summary>"02:05" for 125 seconds.</summary>
    public static string GetMinSecString(long sec) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", sec / 60, sec % 60);

    /// <summary>"1:02:05" for 3725 seconds.</summary>
    public static string GetHoursString(long sec)
    {
        long hours = sec / 3600;
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}:{2:00}", hours, (sec - hours * 3600) / 60, sec % 60);
    }
}
