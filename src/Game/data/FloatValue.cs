/// <summary>A saved float, stored as invariant text with at most seven significant digits.</summary>
public class FloatValue : BaseValue<float>
{
    protected FloatValue(float value) : base(value) { }

    public static FloatValue Create(float value, string title) => new(value) { Title = title };

    /// <summary>
    /// Registers under the key at once; with a controller, the order of these calls fixes the order
    /// of loading and saving.
    /// </summary>
    public static FloatValue CreateData(float value, string key, DataValueController? ctl)
    {
        var v = new FloatValue(value);
        v.InitData(key, ctl);
        return v;
    }

    protected override float Mask(float v) => _protector.Mask(v);

    public override bool Load(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        // A missing entry or text that is no number gives back the current value.
        Value = EncPlayerPrefs.GetFloat(PrefsKey(dt, fileName), Value);
        return true;
    }

    public override bool Save(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        // Only the stored text is rounded; the value in memory stays exact until the next load.
        // 16777216 is written as 1.677722E+07 and comes back as 16777220.
        EncPlayerPrefs.SetFloat(PrefsKey(dt, fileName), Value);
        return true;
    }

    public override bool Load(IVarId dt, SaveFileReader reader)
    {
        // An unregistered value leaves before the reader is touched, and its value stays as it
        // was.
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
}
