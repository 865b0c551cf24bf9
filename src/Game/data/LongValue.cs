/*
 * Moves a 64-bit number between memory and either prefs, as text, or a save file through Data,
 * with each load and save answering false and touching nothing while DataEnable is off.
 */
using System.Globalization;

/// <summary>A saved 64-bit integer, stored as its decimal text.</summary>
public class LongValue : BaseValue<long>
{
    protected LongValue(long value) : base(value) { }

    public static LongValue Create(long value) => new(value);

    public static LongValue CreateData(long value, string key, DataValueController? ctl)
    {
        var v = new LongValue(value);
        v.InitData(key, ctl);
        return v;
    }

    protected override long Mask(long v) => _protector.Mask(v);

    public override bool Load(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        var text = EncPlayerPrefs.GetString(PrefsKey(dt, fileName), Value.ToString(CultureInfo.InvariantCulture));
        // Text that is no whole number or exceeds 64 bits, such as "12a" or "9223372036854775808",
        // fails to parse and leaves Value unchanged, yet the method still answers true.
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) Value = v;
        return true;
    }

    public override bool Save(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        // Must use the same culture as the parse in Load, so a negative sign reads back whatever
        // the device's language.
        EncPlayerPrefs.SetString(PrefsKey(dt, fileName), Value.ToString(CultureInfo.InvariantCulture));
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
}
