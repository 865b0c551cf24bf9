/// <summary>A saved 32-bit integer, stored as its decimal text.</summary>
public class IntValue : BaseValue<int>
{
    protected IntValue(int value) : base(value) { }

    public static IntValue Create(int value) => new(value);

    public static IntValue CreateData(int value, string key, DataValueController? ctl)
    {
        var v = new IntValue(value);
        v.InitData(key, ctl);
        return v;
    }

    protected override int Mask(int v) => _protector.Mask(v);

    /// <summary>
    /// True means only that DataEnable let the read run, not that a stored number was found.
    /// </summary>
    public override bool Load(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        // The current value is passed as the fallback, so a key not yet stored leaves the number
        // as it stood before loading.
        Value = EncPlayerPrefs.GetInt(PrefsKey(dt, fileName), Value);
        return true;
    }

    public override bool Save(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        EncPlayerPrefs.SetInt(PrefsKey(dt, fileName), Value);
        return true;
    }

    public override bool Load(IVarId dt, SaveFileReader reader)
    {
        if (!DataEnable) return false;
        // The reader overload hands over the record and the bare Key, where the prefs overload
        // builds the full key through PrefsKey first.
        Value = Data.GetVars(dt, reader, Key, Value);
        return true;
    }

    public override bool Save(IVarId dt, SaveFileWriter writer)
    {
        if (!DataEnable) return false;
        Data.SetVars(dt, writer, Key, Value);
        return true;
    }
}
