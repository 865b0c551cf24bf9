using System.Numerics;

/// <summary>
/// The drawing of one bone as a list of filled or cut-out shapes (polygons, tapered capsules,
/// ellipses) in fossil units, y up. Shapes are drawn in order: a cut clears what the shapes
/// before it drew (eye sockets, windows in a frill). Texels are sampled at their centres, so the
/// same shape always gives the same texels; transforms make the mirrored and enlarged copies.
/// </summary>
internal sealed class BoneShape
{
    enum Kind { Polygon, Capsule, Ellipse }

    // A: capsule start or ellipse centre; B: capsule end; U, V: ellipse half axes (at right angles).
    readonly record struct Prim(Kind Kind, Color32 Color, bool Cut, Vector2 A, Vector2 B, Vector2 U, Vector2 V, float Ra, float Rb, Vector2[]? Points);

    readonly List<Prim> prims = new();

    public bool IsEmpty => prims.Count == 0;

    public BoneShape Polygon(Color32 c, params Vector2[] points) => AddPolygon(c, false, points);

    public BoneShape CutPolygon(params Vector2[] points) => AddPolygon(default, true, points);

    BoneShape AddPolygon(Color32 c, bool cut, Vector2[] points)
    {
        if (points.Length >= 3) prims.Add(new Prim(Kind.Polygon, c, cut, default, default, default, default, 0, 0, points));
        return this;
    }

    /// <summary>A segment thickened to radius <paramref name="ra"/> at <paramref name="a"/> and <paramref name="rb"/> at <paramref name="b"/>, with round ends.</summary>
    public BoneShape Capsule(Color32 c, Vector2 a, Vector2 b, float ra, float rb)
    {
        prims.Add(new Prim(Kind.Capsule, c, false, a, b, default, default, ra, rb, null));
        return this;
    }

    public BoneShape Capsule(Color32 c, Vector2 a, Vector2 b, float r) => Capsule(c, a, b, r, r);

    public BoneShape CutCapsule(Vector2 a, Vector2 b, float r)
    {
        prims.Add(new Prim(Kind.Capsule, default, true, a, b, default, default, r, r, null));
        return this;
    }

    /// <summary>An ellipse turned by <paramref name="degrees"/> counter-clockwise.</summary>
    public BoneShape Ellipse(Color32 c, Vector2 centre, float rx, float ry, float degrees = 0f) => AddEllipse(c, false, centre, rx, ry, degrees);

    public BoneShape CutEllipse(Vector2 centre, float rx, float ry, float degrees = 0f) => AddEllipse(default, true, centre, rx, ry, degrees);

    BoneShape AddEllipse(Color32 c, bool cut, Vector2 centre, float rx, float ry, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var u = new Vector2(MathF.Cos(a), MathF.Sin(a)) * rx;
        var v = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * ry;
        prims.Add(new Prim(Kind.Ellipse, c, cut, centre, default, u, v, 0, 0, null));
        return this;
    }

    /// <summary>A thick line through the points, its radius running from <paramref name="r0"/> to <paramref name="r1"/>.</summary>
    public BoneShape Stroke(Color32 c, IReadOnlyList<Vector2> points, float r0, float r1)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            float t0 = points.Count <= 2 ? 0 : i / (float)(points.Count - 1), t1 = (i + 1) / (float)(points.Count - 1);
            Capsule(c, points[i], points[i + 1], r0 + (r1 - r0) * t0, r0 + (r1 - r0) * t1);
        }
        return this;
    }

    public BoneShape Append(BoneShape other)
    {
        prims.AddRange(other.prims);
        return this;
    }

    /// <summary>A copy with every point moved by <paramref name="m"/>; radii scale by <paramref name="scale"/>.</summary>
    public BoneShape Transformed(Matrix3x2 m, float scale)
    {
        var copy = new BoneShape();
        foreach (var p in prims)
        {
            var lin = m with { M31 = 0, M32 = 0 };
            copy.prims.Add(p with
            {
                A = Vector2.Transform(p.A, m),
                B = Vector2.Transform(p.B, m),
                U = Vector2.Transform(p.U, lin),
                V = Vector2.Transform(p.V, lin),
                Ra = p.Ra * scale,
                Rb = p.Rb * scale,
                Points = p.Points?.Select(q => Vector2.Transform(q, m)).ToArray(),
            });
        }
        return copy;
    }

    /// <summary>The box of everything filled, in fossil units; empty shapes give a zero box at the origin.</summary>
    public (float X0, float Y0, float X1, float Y1) Bounds()
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in prims)
        {
            if (p.Cut) continue;
            var (a, b, c, d) = BoxOf(p);
            x0 = MathF.Min(x0, a); y0 = MathF.Min(y0, b); x1 = MathF.Max(x1, c); y1 = MathF.Max(y1, d);
        }
        return x0 > x1 ? (0, 0, 0, 0) : (x0, y0, x1, y1);
    }

    static (float, float, float, float) BoxOf(Prim p)
    {
        switch (p.Kind)
        {
            case Kind.Capsule:
                return (MathF.Min(p.A.X - p.Ra, p.B.X - p.Rb), MathF.Min(p.A.Y - p.Ra, p.B.Y - p.Rb),
                        MathF.Max(p.A.X + p.Ra, p.B.X + p.Rb), MathF.Max(p.A.Y + p.Ra, p.B.Y + p.Rb));
            case Kind.Ellipse:
                float ex = MathF.Sqrt(p.U.X * p.U.X + p.V.X * p.V.X), ey = MathF.Sqrt(p.U.Y * p.U.Y + p.V.Y * p.V.Y);
                return (p.A.X - ex, p.A.Y - ey, p.A.X + ex, p.A.Y + ey);
            default:
                var pts = p.Points!;
                return (pts.Min(q => q.X), pts.Min(q => q.Y), pts.Max(q => q.X), pts.Max(q => q.Y));
        }
    }

    /// <summary>Draws into <paramref name="canvas"/>, whose texel (0, 0) has its lower-left corner at (<paramref name="originX"/>, <paramref name="originY"/>).</summary>
    public void Rasterize(PixelCanvas canvas, float originX, float originY)
    {
        foreach (var p in prims)
        {
            var (bx0, by0, bx1, by1) = BoxOf(p);
            int i0 = Math.Max(0, (int)MathF.Floor(bx0 - originX)), i1 = Math.Min(canvas.Width - 1, (int)MathF.Ceiling(bx1 - originX));
            int j0 = Math.Max(0, (int)MathF.Floor(by0 - originY)), j1 = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(by1 - originY));
            for (int j = j0; j <= j1; j++)
                for (int i = i0; i <= i1; i++)
                {
                    var q = new Vector2(originX + i + 0.5f, originY + j + 0.5f);
                    if (!Contains(p, q)) continue;
                    if (p.Cut) canvas.Set(i, j, default);
                    else canvas.Set(i, j, p.Color);
                }
        }
    }

    static bool Contains(Prim p, Vector2 q)
    {
        switch (p.Kind)
        {
            case Kind.Capsule:
            {
                var ab = p.B - p.A;
                float len2 = ab.LengthSquared();
                float t = len2 <= 1e-6f ? 0f : Math.Clamp(Vector2.Dot(q - p.A, ab) / len2, 0f, 1f);
                float r = p.Ra + (p.Rb - p.Ra) * t;
                return Vector2.DistanceSquared(q, p.A + ab * t) <= r * r;
            }
            case Kind.Ellipse:
            {
                var d = q - p.A;
                float uu = p.U.LengthSquared(), vv = p.V.LengthSquared();
                if (uu <= 1e-6f || vv <= 1e-6f) return false;
                float a = Vector2.Dot(d, p.U) / uu, b = Vector2.Dot(d, p.V) / vv;
                return a * a + b * b <= 1f;
            }
            default:
            {
                var pts = p.Points!;
                bool inside = false;
                for (int i = 0, k = pts.Length - 1; i < pts.Length; k = i++)
                {
                    var a = pts[i];
                    var b = pts[k];
                    if ((a.Y > q.Y) != (b.Y > q.Y) && q.X < (b.X - a.X) * (q.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
                }
                return inside;
            }
        }
    }
}
