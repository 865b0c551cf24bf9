using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// A 2D affine map with z carried separately: x' = M11 x + M21 y + Tx, y' = M12 x + M22 y + Ty,
/// z' = Sz z + Tz.
/// </summary>
public readonly struct Affine
{
    public readonly float M11, M12, M21, M22, Tx, Ty, Sz, Tz;

    public Affine(float m11, float m12, float m21, float m22, float tx, float ty, float sz, float tz)
    {
        M11 = m11; M12 = m12; M21 = m21; M22 = m22; Tx = tx; Ty = ty; Sz = sz; Tz = tz;
    }

    public static Affine Identity => new(1, 0, 0, 1, 0, 0, 1, 0);

    public static Affine FromTrs(Vector3 t, float degrees, Vector3 s)
    {
        float c = 1, n = 0;
        if (degrees != 0)
        {
            float a = degrees * Mathf.Deg2Rad;
            c = MathF.Cos(a); n = MathF.Sin(a);
        }
        return new Affine(c * s.X, n * s.X, -n * s.Y, c * s.Y, t.X, t.Y, s.Z, t.Z);
    }

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public Affine Then(in Affine inner) => new(
        M11 * inner.M11 + M21 * inner.M12,
        M12 * inner.M11 + M22 * inner.M12,
        M11 * inner.M21 + M21 * inner.M22,
        M12 * inner.M21 + M22 * inner.M22,
        M11 * inner.Tx + M21 * inner.Ty + Tx,
        M12 * inner.Tx + M22 * inner.Ty + Ty,
        Sz * inner.Sz,
        Sz * inner.Tz + Tz);

    public Vector3 Apply(Vector3 p) => new(M11 * p.X + M21 * p.Y + Tx, M12 * p.X + M22 * p.Y + Ty, Sz * p.Z + Tz);
    public Vector2 Apply(Vector2 p) => new(M11 * p.X + M21 * p.Y + Tx, M12 * p.X + M22 * p.Y + Ty);
    public Vector3 ApplyVector(Vector3 v) => new(M11 * v.X + M21 * v.Y, M12 * v.X + M22 * v.Y, Sz * v.Z);

    public Vector3 ApplyInverse(Vector3 p) => ApplyInverseVector(new Vector3(p.X - Tx, p.Y - Ty, p.Z - Tz));

    public Vector3 ApplyInverseVector(Vector3 v)
    {
        float det = M11 * M22 - M21 * M12;
        float x, y;
        if (MathF.Abs(det) > 1e-12f)
        {
            x = (M22 * v.X - M21 * v.Y) / det;
            y = (-M12 * v.X + M11 * v.Y) / det;
        }
        else
        {
            // Degenerate in the plane: undo each axis on its own, leaving collapsed axes at 0.
            x = M11 != 0 ? v.X / M11 : 0f;
            y = M22 != 0 ? v.Y / M22 : 0f;
        }
        float z = Sz != 0 ? v.Z / Sz : 0f;
        return new Vector3(x, y, z);
    }
}
