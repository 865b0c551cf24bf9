using System.Numerics;

/// <summary>
/// A smooth line through control points (a Catmull-Rom curve sampled finely), measured along its
/// length: the spine that vertebrae are strung on, a neck, a tail, a rib, a wing finger.
/// </summary>
internal sealed class BonePath
{
    readonly List<Vector2> pts = new();
    readonly List<float> lengths = new();

    public BonePath(params Vector2[] controls)
    {
        if (controls.Length == 0) throw new ArgumentException("A path needs a point.", nameof(controls));
        const int steps = 12;
        pts.Add(controls[0]);
        for (int i = 0; i + 1 < controls.Length; i++)
        {
            var p0 = controls[Math.Max(i - 1, 0)];
            var p1 = controls[i];
            var p2 = controls[i + 1];
            var p3 = controls[Math.Min(i + 2, controls.Length - 1)];
            for (int s = 1; s <= steps; s++)
            {
                float t = s / (float)steps, t2 = t * t, t3 = t2 * t;
                pts.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        lengths.Add(0f);
        for (int i = 1; i < pts.Count; i++) lengths.Add(lengths[i - 1] + Vector2.Distance(pts[i - 1], pts[i]));
    }

    public float Length => lengths[^1];

    public IReadOnlyList<Vector2> Points => pts;

    /// <summary>The point at arc length <paramref name="s"/>, held to the ends.</summary>
    public Vector2 At(float s)
    {
        int i = Segment(s);
        if (i >= pts.Count - 1) return pts[^1];
        float seg = lengths[i + 1] - lengths[i];
        float t = seg <= 1e-6f ? 0f : (s - lengths[i]) / seg;
        return Vector2.Lerp(pts[i], pts[i + 1], Math.Clamp(t, 0f, 1f));
    }

    /// <summary>The unit direction of travel at arc length <paramref name="s"/>.</summary>
    public Vector2 Tangent(float s)
    {
        int i = Math.Min(Segment(s), pts.Count - 2);
        if (i < 0) return Vector2.UnitX;
        var d = pts[i + 1] - pts[i];
        return d.LengthSquared() <= 1e-9f ? Vector2.UnitX : Vector2.Normalize(d);
    }

    /// <summary>The left-hand normal: "up" for a path running towards the head.</summary>
    public Vector2 Normal(float s)
    {
        var t = Tangent(s);
        return new Vector2(-t.Y, t.X);
    }

    /// <summary>Points every <paramref name="step"/> units from <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public List<Vector2> Sample(float from, float to, float step)
    {
        var list = new List<Vector2>();
        int n = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / MathF.Max(step, 0.1f)));
        for (int i = 0; i <= n; i++) list.Add(At(from + (to - from) * i / n));
        return list;
    }

    int Segment(float s)
    {
        if (s <= 0f) return 0;
        int lo = 0, hi = lengths.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (lengths[mid] <= s) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
