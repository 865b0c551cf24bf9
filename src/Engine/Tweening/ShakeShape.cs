using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Kicks away from the start value and back: one kick per 1/vibrato seconds in the x-y plane,
/// each roughly opposite the last (randomness: degrees of spread), shrinking to nothing when
/// fading out, and ending exactly on the start value.
/// </summary>
internal sealed class ShakeShape : TweenShape<Vector3>
{
    readonly Vector3[] points; // offsets, rest at both ends

    public ShakeShape(float duration, float strength, int vibrato, float randomness, bool fadeOut, Random random)
    {
        int kicks = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        points = new Vector3[kicks + 2];
        float spread = Math.Clamp(randomness, 0f, 180f);
        float angle = (float)(random.NextDouble() * 360.0);
        for (int k = 0; k < kicks; k++)
        {
            float size = fadeOut ? strength * (kicks - k) / kicks : strength;
            float a = angle * Mathf.Deg2Rad;
            points[k + 1] = new Vector3(MathF.Cos(a) * size, MathF.Sin(a) * size, 0f);
            angle += 180f + (float)((random.NextDouble() * 2.0 - 1.0) * spread);
        }
    }

    public override void Prepare(in Vector3 start, ref Vector3 end) => end = start;

    public override Vector3 Evaluate(in Vector3 start, in Vector3 end, float ratio, Ease ease)
    {
        int segments = points.Length - 1;
        float s = ratio * segments;
        int i = Math.Min((int)s, segments - 1);
        float f = EaseCurves.Evaluate(ease, s - i);
        return start + points[i] + (points[i + 1] - points[i]) * f;
    }
}
