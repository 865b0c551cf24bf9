/// <summary>
/// Base of every saved field. A value is made by its record's constructor with its default and
/// registered once (<see cref="InitData"/>); only registered values touch a store. Registration
/// switches <see cref="DataEnable"/> on for good; <see cref="IsSet"/> only ever becomes true.
/// </summary>
public abstract class DataValue
{
    public bool DataEnable;
    public string Key = "";
    public string Title = "";
    protected bool _isSet;
    public Action? OnLoadComplete;
    public Action? OnSaveComplete;
    bool _isInit;

    public virtual bool IsSet => _isSet;

    /// <summary>Registers the value under <paramref name="key"/> the first time; later calls change nothing and answer false.</summary>
    public bool InitData(string key, DataValueController? ctl)
    {
        if (_isInit) return false;
        Key = key;
        ctl?.Add(this);
        _isInit = true;
        DataEnable = true;
        return true;
    }

    /// <summary>Joins the parts with "_", skipping the separator while the text is still empty.</summary>
    public static string CombineKeys(params string[] keys)
    {
        var text = "";
        foreach (var part in keys)
        {
            if (text.Length > 0) text += "_";
            text += part;
        }
        return text;
    }

    /// <summary>The key a value is stored under in the preference store.</summary>
    protected string PrefsKey(IVarId dt, string fileName) => CombineKeys(fileName, dt.CreateVarId(Key));

    public virtual bool Load(IVarId dt, string fileName) => DataEnable;
    public virtual bool Save(IVarId dt, string fileName) => DataEnable;
    public virtual bool Load(IVarId dt, SaveFileReader reader) => DataEnable;
    public virtual bool Save(IVarId dt, SaveFileWriter writer) => DataEnable;
    public virtual string ToValueString() => "";
}
