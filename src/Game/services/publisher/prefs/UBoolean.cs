/// <summary>A bool value of the framework's preference file under its key.</summary>
public struct UBoolean
{
    public string Key;
    public bool Value;

    public UBoolean(string key, bool value)
    {
        Key = key;
        Value = value;
    }
}
