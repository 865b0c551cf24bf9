/// <summary>A saved text, stored as it is.</summary>
public class StringValue : DataValue
{
    string _value = "";

    /// <summary>
    /// Sets the field directly, so a starting text does not raise _isSet; only the Value setter
    /// does.
    /// </summary>
    protected StringValue(string value) => _value = value;

    public static StringValue Create(string value, string title) => new(value) { Title = title };

    /// <summary>
    /// Hands the key and controller to InitData and leaves Title alone, whereas Create sets a title
    /// and no key.
    /// </summary>
    public static StringValue CreateData(string value, string key, DataValueController? ctl)
    {
        var v = new StringValue(value);
        v.InitData(key, ctl);
        return v;
    }

    public string Value
    {
        get => _value;
        set
        {
            _value = value;
            // Raised even when the new text equals the old one, and also by both Load methods,
            // since they assign through this property.
            _isSet = true;
        }
    }

    /// <summary>
    /// Takes over text and title but not the key, so this value keeps its own place in storage.
    /// </summary>
    public virtual void Set(StringValue val)
    {
        Value = val.Value;
        Title = val.Title;
    }

    /// <summary>A missing key keeps the current text; an empty text saved reads back empty.</summary>
    public override bool Load(IVarId dt, string fileName)
    {
        // False means the value was skipped untouched; a missing key still returns true.
        if (!DataEnable) return false;
        Value = EncPlayerPrefs.GetString(PrefsKey(dt, fileName), Value);
        return true;
    }

    public override bool Save(IVarId dt, string fileName)
    {
        if (!DataEnable) return false;
        EncPlayerPrefs.SetString(PrefsKey(dt, fileName), Value);
        return true;
    }

    public override bool Load(IVarId dt, SaveFileReader reader)
    {
        if (!DataEnable) return false;
        Value = Data.GetVars(dt, reader, Key, Value);
        return true;
    }

    /// <summary>
    /// The writer only collects entries in memory, so the text reaches the disk when the writer is
    /// closed.
    /// </summary>
    public override bool Save(IVarId dt, SaveFileWriter writer)
    {
        if (!DataEnable) return false;
        Data.SetVars(dt, writer, Key, Value);
        return true;
    }

    public override string ToValueString() => Value;
}
