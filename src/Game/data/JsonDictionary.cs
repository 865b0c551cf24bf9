/// <summary>
/// A dictionary that the engine's JSON utility writes as two parallel arrays, "keys" and "vals",
/// in the dictionary's order. Reading pairs them up to the shorter array; a later duplicate key
/// replaces an earlier one.
/// </summary>
public class JsonDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationCallbacks where TKey : notnull
{
    public List<TKey> keys = new();
    public List<TValue> vals = new();

    public void OnBeforeSerialize()
    {
        keys.Clear();
        vals.Clear();
        foreach (var (k, v) in this)
        {
            keys.Add(k);
            vals.Add(v);
        }
    }

    public void OnAfterDeserialize()
    {
        Clear();
        int n = Math.Min(keys.Count, vals.Count);
        for (int i = 0; i < n; i++) this[keys[i]] = vals[i];
    }
}
