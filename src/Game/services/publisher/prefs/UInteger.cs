/// <summary>A int value of the framework's preference file under its key.</summary>
public struct UInteger
{
    public string Key;
    public int Value;

    public UInteger(string key, int value)
    {
        Key = key;
        Value = value;
    }
}
