/// <summary>A saved enumeration member, stored as its int value.</summary>
public class EnumValue<T> : DataValue where T : struct, Enum
{
    T _value;

    /// <summary>
    /// Writes the field directly, not through Value, so a default alone leaves IsSet false.
    /// </summary>
    protected EnumValue(T value) => _value = value;

    /// <summary>
    /// Gives no key and joins no controller; until InitData registers the value, each Load and Save
    /// returns false without touching a store.
    /// </summary>
    public static EnumValue<T> Create(T value, string title) => new(value) { Title = title };

    public static EnumValue<T> CreateData(T value, string key, DataValueController? ctl)
    {
        var v = new EnumValue<T>(value);
        v.InitData(key, ctl);
        return v;
    }

    public virtual T Value
    {
        get => _value;
        set
        {
            _value = value;
            _isSet = true;
        }
    }

    /// <summary>
    /// Copies value and title only; key and registration stay this instance's own, and IsSet
    /// becomes true.
    /// </summary>
    public virtual void Set(EnumValue<T> val)
    {
        Value = val.Value;
        Title = val.Title;
    }

    static int ToInt(T v) => Convert.ToInt32(v);
    /// <summary>
    /// Enum.ToObject does not check that the number is declared: a stored 7 in an enumeration of 0
    /// to 2 loads as an unnamed member, so switches over the value need a default case.
    /// </summary>
    static T FromInt(int v) => (T)Enum.ToObject(typeof(T), v);

    public override bool Load(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        // The current value is the fallback, so a missing or non-numeric entry keeps it, yet the
        // assignment still turns IsSet on.
        Value = FromInt(EncPlayerPrefs.GetInt(PrefsKey(dt, fileName), ToInt(Value)));
        return true;
    }

    public override bool Save(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        EncPlayerPrefs.SetInt(PrefsKey(dt, fileName), ToInt(Value));
        return true;
    }

    public override bool Load(IVarId dt, SaveFileReader reader)
    {
        if (!DataEnable) return false;
        Value = FromInt(Data.GetVars(dt, reader, Key, ToInt(Value)));
        return true;
    }

    public override bool Save(IVarId dt, SaveFileWriter writer)
    {
        if (!DataEnable) return false;
        Data.SetVars(dt, writer, Key, ToInt(Value));
        return true;
    }

    public override string ToValueString() => Value.ToString();
}
