/// <summary>
/// The typed values of one record, in registration order, which is the order of every load and save.
/// Keys come from the target record at each call, never cached.
/// </summary>
public class DataValueController
{
    readonly IVarId _targetDt;
    readonly List<DataValue> _list = new();

    DataValueController(IVarId target) => _targetDt = target;

    public static DataValueController Create(Data dt) => new(dt);

    internal IReadOnlyList<DataValue> Values => _list;

    public void Add(DataValue val)
    {
        if (!_list.Contains(val)) _list.Add(val);
    }

    public void Remove(DataValue val) => _list.Remove(val);

    /// <summary>Loads every value from the preference store; <paramref name="fileName"/> takes no part in the keys.</summary>
    public void Load(string fileName, bool isLog)
    {
        foreach (var val in _list)
            if (val.Load(_targetDt, "")) val.OnLoadComplete?.Invoke();
    }

    public void Load(SaveFileReader reader, bool isLog)
    {
        foreach (var val in _list)
        {
            val.Load(_targetDt, reader);
            val.OnLoadComplete?.Invoke();
        }
    }

    /// <summary>Saves every value to the preference store except the sequence number, which is never written.</summary>
    public void Save(string fileName, bool isLog)
    {
        foreach (var val in _list)
        {
            if (val.Key == SecurityControlData.KEY_SECURITY_ID) continue;
            if (val.Save(_targetDt, "")) val.OnSaveComplete?.Invoke();
        }
    }
}
