/// <summary>Short constructors of vectors along one axis.</summary>
public static class SC
{
    public static Vector2 Vec2X(float x) => new(x, 0f);
    public static Vector2 Vec2Y(float y) => new(0f, y);
    public static Vector3 Vec3X(float x) => new(x, 0f, 0f);
    public static Vector3 Vec3Y(float y) => new(0f, y, 0f);
    public static Vector3 Vec3Z(float z) => new(0f, 0f, z);
}
