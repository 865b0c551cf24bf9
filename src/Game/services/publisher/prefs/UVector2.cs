/// <summary>A two-component vector of the framework's preference file under its key.</summary>
public struct UVector2
{
    public string Key;
    public float ValueX;
    public float ValueY;

    public UVector2(string key, Vector2 value)
    {
        Key = key;
        ValueX = value.X;
        ValueY = value.Y;
    }

    public readonly Vector2 ToVector2() => new(ValueX, ValueY);
}
