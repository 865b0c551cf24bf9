namespace Stratum.Engine;

/// <summary>The arithmetic a value tween needs for its value type.</summary>
internal interface IValueMath<T> where T : struct
{
    T Lerp(in T a, in T b, float t);
    T Add(in T a, in T b);
    T Subtract(in T a, in T b);
    T Scale(in T a, float k);
}
