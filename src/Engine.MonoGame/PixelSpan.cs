using System.Numerics;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Pixels of the logical screen by column and row, both ends included, rows counted up; a
/// pixel's centre is at its index plus a half. Whether a centre on an edge is drawn is the
/// rasteriser's business, so such a pixel counts as touched but not as surely inside.
/// </summary>
internal readonly record struct PixelSpan(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X0 > X1 || Y0 > Y1;

    public long Area => IsEmpty ? 0 : (long)(X1 - X0 + 1) * (Y1 - Y0 + 1);

    public static PixelSpan Touched(Rect r) => Touched(r.Min, r.Max);

    public static PixelSpan Touched(Vector2 min, Vector2 max) =>
        new(Ceil(min.X - 0.5f), Ceil(min.Y - 0.5f), Floor(max.X - 0.5f), Floor(max.Y - 0.5f));

    /// <summary>The pixels whose centres lie strictly inside: those a rectangle surely covers.</summary>
    public static PixelSpan Within(Rect r) =>
        new(Floor(r.XMin - 0.5f) + 1, Floor(r.YMin - 0.5f) + 1, Ceil(r.XMax - 0.5f) - 1, Ceil(r.YMax - 0.5f) - 1);

    public bool Contains(PixelSpan o) => o.IsEmpty || (o.X0 >= X0 && o.X1 <= X1 && o.Y0 >= Y0 && o.Y1 <= Y1);

    public bool Overlaps(PixelSpan o) => !IsEmpty && !o.IsEmpty && o.X0 <= X1 && o.X1 >= X0 && o.Y0 <= Y1 && o.Y1 >= Y0;

    public PixelSpan Intersect(PixelSpan o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    // Far-off corners are clamped so they cannot overflow.
    static int Ceil(float v) => (int)Math.Clamp(MathF.Ceiling(v), -1e9f, 1e9f);
    static int Floor(float v) => (int)Math.Clamp(MathF.Floor(v), -1e9f, 1e9f);
}
