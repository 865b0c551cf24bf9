using System.Numerics;

namespace Stratum.Engine;

/// <summary>Hops along the way from start to end: each hop a parabola of the given height on y.</summary>
internal sealed class JumpShape : TweenShape<Vector3>
{
    readonly float height;
    readonly int hops;

    public JumpShape(float height, int hops)
    {
        this.height = height;
        this.hops = Math.Max(1, hops);
    }

    public override Vector3 Evaluate(in Vector3 start, in Vector3 end, float ratio, Ease ease)
    {
        float t = EaseCurves.Evaluate(ease, ratio);
        var p = start + (end - start) * t;
        float h = t * hops;
        float f = h - MathF.Floor(h);
        p.Y += height * 4f * f * (1f - f);
        return p;
    }
}
