/// <summary>A three-component vector of the framework's preference file under its key.</summary>
public struct UVector3
{
    public string Key;
    public float ValueX;
    public float ValueY;
    public float ValueZ;

    public UVector3(string key, Vector3 value)
    {
        Key = key;
        ValueX = value.X;
        ValueY = value.Y;
        ValueZ = value.Z;
    }

    public readonly Vector3 ToVector3() => new(ValueX, ValueY, ValueZ);

    public readonly Vector2 ToVector2() => new(ValueX, ValueY);
}
