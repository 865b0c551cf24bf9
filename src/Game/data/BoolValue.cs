/// <summary>A saved flag, kept masked as 1 or 0 and stored through the integer form.</summary>
public class BoolValue : DataValue
{
    protected readonly DataProtector _protector = new();
    int _value;

    /// <summary>
    /// Writes the field directly, not through Value, so the starting value leaves _isSet alone.
    /// </summary>
    protected BoolValue(bool value) => _value = _protector.Mask(value ? 1 : 0);

    public static BoolValue Create(bool value, string title) => new(value) { Title = title };

    public static BoolValue CreateData(bool value, string key, DataValueController? ctl)
    {
        var v = new BoolValue(value);
        v.InitData(key, ctl);
        return v;
    }

    public bool Value
    {
        // The same Mask call undoes the masking, so _value must never be read or compared raw.
        get => _protector.Mask(_value) != 0;
        set
        {
            _value = _protector.Mask(value ? 1 : 0);
            _isSet = true;
        }
    }

    public virtual void Set(BoolValue val)
    {
        // Goes through the setter, so copying marks this flag as set even when the value is
        // unchanged.
        Value = val.Value;
        Title = val.Title;
    }

    /// <summary>Only a stored 1 reads as true.</summary>
    public override bool Load(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        // The current value goes in as the fallback, 1 for true and 0 for false. The assignment
        // sets _isSet whatever comes back.
        Value = EncPlayerPrefs.GetInt(PrefsKey(dt, fileName), Value ? 1 : 0) == 1;
        return true;
    }

    public override bool Save(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        EncPlayerPrefs.SetInt(PrefsKey(dt, fileName), Value ? 1 : 0);
        return true;
    }

    public override bool Load(IVarId dt, SaveFileReader reader)
    {
        if (!DataEnable) return false;
        // The file form passes the bare Key and a bool, where the preference store uses PrefsKey
        // and an integer.
        Value = Data.GetVars(dt, reader, Key, Value);
        return true;
    }

    public override bool Save(IVarId dt, SaveFileWriter writer)
    {
        if (!DataEnable) return false;
        Data.SetVars(dt, writer, Key, Value);
        return true;
    }

    public override string ToValueString() => Value ? "True" : "False";
}
