/// <summary>A string value of the framework's preference file under its key.</summary>
public struct UString
{
    public string Key;
    public string Value;

    public UString(string key, string value)
    {
        Key = key;
        Value = value;
    }
}
