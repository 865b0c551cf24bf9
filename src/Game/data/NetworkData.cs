/// <summary>
/// The save record "network": the latest server time and the device's time at the last save or
/// close. From them it gives the game a clock that cannot be wound forward by more than
/// <see cref="NetworkManager.INTERVAL_DATE"/> seconds: <see cref="UtcDateNow"/>. Both stored
/// times only ever move forward.
/// </summary>
public class NetworkData : Data, ISave, ISecurityData
{
    readonly IntValue _securityId;
    public NetworkStatus Status = NetworkStatus.INIT;
    readonly DatetimeValue _utcDate;
    readonly DatetimeValue _closeUtcDate;

    /// <summary>The device clock was found off against the server time; nothing acts on it.</summary>
    public bool IsCheatDate;

    public NetworkData()
    {
        InitData("network", Constants.DATA_PASS, 0);
        IsPrefixId = false;
        _securityId = IntValue.CreateData(0, SecurityControlData.KEY_SECURITY_ID, _dtCtl);
        _utcDate = DatetimeValue.CreateData(DateTime.MinValue, "UtcDate", _dtCtl);
        _closeUtcDate = DatetimeValue.CreateData(DateTime.MinValue, "CloseUtcDate", _dtCtl);
    }

    public IntValue SecurityId => _securityId;

    public DateTime UtcDate
    {
        get => _utcDate.Value;
        set => _utcDate.Value = value;
    }

    public DateTime CloseUtcDate
    {
        get => _closeUtcDate.Value;
        set => _closeUtcDate.Value = value;
    }

    /// <summary>Whether a server time has been stored.</summary>
    public bool IsUtcDate => UtcDate.Ticks > 0;

    /// <summary>
    /// The stored server time advanced by the device's elapsed whole seconds, never behind it and
    /// at most <see cref="NetworkManager.INTERVAL_DATE"/> seconds ahead. Always of UTC kind.
    /// </summary>
    public DateTime UtcDateNow
    {
        get
        {
            var utcDate = UtcDate;
            long e = Utils.GetNsecToSec((Clock.UtcNow - utcDate).Ticks);
            e = Math.Clamp(e, 0, NetworkManager.INTERVAL_DATE);
            return new DateTime(utcDate.Ticks, DateTimeKind.Utc).AddSeconds(e);
        }
    }

    public void SetStatus(int status) => Status = status switch
    {
        0 => NetworkStatus.INIT,
        9 => NetworkStatus.DELETE,
        _ => NetworkStatus.ACTIVE,
    };

    /// <summary>Stores <paramref name="date"/> when it is later than the stored server time.</summary>
    public bool UpdateUtcDate(DateTime date)
    {
        if (UtcDate >= date) return false;
        UtcDate = date;
        return true;
    }

    /// <summary>Stamps the device's time as the close time, unless the clock has run back behind the last stamp.</summary>
    public bool UpdateCloseUtcDate()
    {
        var now = Clock.UtcNow;
        if (CloseUtcDate >= now) return false;
        CloseUtcDate = now;
        return true;
    }

    public void Load()
    {
        if (DataManager.Instance.IsPrefsSave) _dtCtl.Load(GetFileName(true), true);
        else LegacyFile.Read(this, reader => _dtCtl.Load(reader, true));
    }

    /// <summary>Every save stamps the close time first.</summary>
    public void Save()
    {
        UpdateCloseUtcDate();
        _dtCtl.Save(GetFileName(true), true);
    }
}
