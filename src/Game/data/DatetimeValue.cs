using System.Globalization;

/// <summary>A saved date-time, stored as its tick count and read back as UTC.</summary>
public class DatetimeValue : DataValue
{
    DateTime _value = DateTime.MinValue;

    protected DatetimeValue(DateTime value) => _value = value;

    public static DatetimeValue Create(DateTime value, string title) => new(value) { Title = title };

    public static DatetimeValue CreateData(DateTime value, string key, DataValueController? ctl)
    {
        var v = new DatetimeValue(value);
        v.InitData(key, ctl);
        return v;
    }

    public DateTime Value
    {
        get => _value;
        set
        {
            _value = value;
            _isSet = true;
        }
    }

    public virtual void Set(DatetimeValue val)
    {
        Value = val.Value;
        Title = val.Title;
    }

    /// <summary>
    /// A missing key re-assigns the current ticks as UTC. A text that is no tick count, or a count
    /// outside the date-time range, leaves the value alone rather than failing the load.
    /// </summary>
    public override bool Load(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        var text = EncPlayerPrefs.GetString(PrefsKey(dt, fileName), Value.Ticks.ToString(CultureInfo.InvariantCulture));
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            Value = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    public override bool Save(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        EncPlayerPrefs.SetString(PrefsKey(dt, fileName), Value.Ticks.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    public override bool Load(IVarId dt, SaveFileReader reader)
    {
        if (!DataEnable) return false;
        Value = Data.GetVars(dt, reader, Key, Value);
        return true;
    }

    public override bool Save(IVarId dt, SaveFileWriter writer)
    {
        if (!DataEnable) return false;
        Data.SetVars(dt, writer, Key, Value);
        return true;
    }

    public override string ToValueString() => Value.ToString(CultureInfo.InvariantCulture);
}
