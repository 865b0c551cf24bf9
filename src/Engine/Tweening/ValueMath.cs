/*
 * Supplies the arithmetic that lets a tweener blend values without knowing their type. The nested
 * classes hold no state, so one shared instance per type serves all tweens, and the overloads in
 * Tweening choose which one a tweener receives. Apply uses Lerp within a loop, and Subtract, Scale
 * and Add to shift incremental loops.
 */
using System.Numerics;

namespace Stratum.Engine;

/// <summary>The value types tweens support: float, Vector2, Vector3 and Color.</summary>
internal static class ValueMath
{
    public static readonly IValueMath<float> Floats = new FloatMath();
    public static readonly IValueMath<Vector2> Vector2s = new Vector2Math();
    public static readonly IValueMath<Vector3> Vector3s = new Vector3Math();
    public static readonly IValueMath<Color> Colors = new ColorMath();

    sealed class FloatMath : IValueMath<float>
    {
        /// <summary>
        /// The ratio is not clamped, so an ease that overshoots carries through: from 0 to 10 at
        /// 1.1 gives 11.
        /// </summary>
        public float Lerp(in float a, in float b, float t) => a + (b - a) * t;
        public float Add(in float a, in float b) => a + b;
        public float Subtract(in float a, in float b) => a - b;
        public float Scale(in float a, float k) => a * k;
    }

    sealed class Vector2Math : IValueMath<Vector2>
    {
        public Vector2 Lerp(in Vector2 a, in Vector2 b, float t) => a + (b - a) * t;
        public Vector2 Add(in Vector2 a, in Vector2 b) => a + b;
        public Vector2 Subtract(in Vector2 a, in Vector2 b) => a - b;
        public Vector2 Scale(in Vector2 a, float k) => a * k;
    }

    sealed class Vector3Math : IValueMath<Vector3>
    {
        public Vector3 Lerp(in Vector3 a, in Vector3 b, float t) => a + (b - a) * t;
        public Vector3 Add(in Vector3 a, in Vector3 b) => a + b;
        public Vector3 Subtract(in Vector3 a, in Vector3 b) => a - b;
        public Vector3 Scale(in Vector3 a, float k) => a * k;
    }

    sealed class ColorMath : IValueMath<Color>
    {
        /// <summary>
        /// The unclamped version keeps overshoot for colours too, matching the other types.
        /// </summary>
        public Color Lerp(in Color a, in Color b, float t) => Color.LerpUnclamped(a, b, t);
        public Color Add(in Color a, in Color b) => a + b;
        public Color Subtract(in Color a, in Color b) => a - b;
        public Color Scale(in Color a, float k) => a * k;
    }
}
