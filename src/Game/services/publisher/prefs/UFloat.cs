/// <summary>A float value of the framework's preference file under its key.</summary>
public struct UFloat
{
    public string Key;
    public float Value;

    public UFloat(string key, float value)
    {
        Key = key;
        Value = value;
    }
}
