/*
 * Turns a sprite, a draw mode and a size into quads that pair local positions with texels. Build
 * adds one quad directly for a simple sprite; otherwise Axis cuts the width and the height into
 * segments independently, and Build crosses the two lists into a grid. The WorldBounds overloads
 * run that same layout, so boxes follow what Build lays out, and then transform the corners.
 * Scratch lists are kept per thread and cleared before each use.
 */
using System.Numerics;

namespace Stratum.Engine;

/// <summary>One quad in the renderer's local units, with the texels it shows (bottom-up texel coordinates).</summary>
internal struct LocalQuad
{
    // (X0, Y0) shows texel (U0, V0), (X1, Y1) shows (U1, V1); flips swap X0/X1 or Y0/Y1 signs.
    public float X0, Y0, X1, Y1;
    public float U0, V0, U1, V1;
}

/// <summary>Lays sprites out as local quads: simple, nine-sliced or tiled.</summary>
internal static class SpriteGeometry
{
    // A runaway tiling (tiny tiles on a huge size) is cut off here rather than freezing the frame.
    const int MaxTilesPerAxis = 512;

    /// <summary>
    /// A piece of one axis: local A to B shows texels TexA to TexB. A column and a row segment
    /// together make a quad.
    /// </summary>
    struct Segment
    {
        public float A, B, TexA, TexB;
    }

    /// <summary>
    /// Thread-static fields start null on each thread, so they are created at the point of use.
    /// </summary>
    [ThreadStatic] static List<Segment>? columns, rows;
    [ThreadStatic] static List<LocalQuad>? boundsScratch;

    /// <summary>Appends the local quads of a sprite drawn in <paramref name="mode"/> at <paramref name="size"/>.</summary>
    public static void Build(Sprite sprite, SpriteDrawMode mode, Vector2 size, bool flipX, bool flipY, List<LocalQuad> output)
    {
        var rect = sprite.Rect;
        var border = sprite.Border;
        float ppu = sprite.PixelsPerUnit;
        if (mode == SpriteDrawMode.Simple)
        {
            // Nearly every sprite: one quad, without the segment lists.
            size = sprite.Size;
            // The pivot sits at the local origin: pivot 0.5 on a width of 2 gives -1 to 1. Flips
            // negate positions and leave texels alone, so an off-centre pivot moves the picture to
            // the other side of the origin.
            float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
            float x1 = x0 + size.X, y1 = y0 + size.Y;
            output.Add(new LocalQuad
            {
                X0 = flipX ? -x0 : x0,
                X1 = flipX ? -x1 : x1,
                Y0 = flipY ? -y0 : y0,
                Y1 = flipY ? -y1 : y1,
                U0 = rect.XMin, U1 = rect.XMin + rect.Width, V0 = rect.YMin, V1 = rect.YMin + rect.Height,
            });
            return;
        }
        var cols = columns ??= new List<Segment>();
        var rws = rows ??= new List<Segment>();
        cols.Clear();
        rws.Clear();
        // A negative size counts as 0 in both start and length. Border X and Z are left and right;
        // Y and W below are bottom and top.
        Axis(-sprite.Pivot.X * MathF.Max(size.X, 0f), MathF.Max(size.X, 0f), rect.XMin, rect.Width, border.X, border.Z, ppu, mode, cols);
        Axis(-sprite.Pivot.Y * MathF.Max(size.Y, 0f), MathF.Max(size.Y, 0f), rect.YMin, rect.Height, border.Y, border.W, ppu, mode, rws);
        foreach (var r in rws)
            foreach (var c in cols)
            {
                output.Add(new LocalQuad
                {
                    X0 = flipX ? -c.A : c.A,
                    X1 = flipX ? -c.B : c.B,
                    Y0 = flipY ? -r.A : r.A,
                    Y1 = flipY ? -r.B : r.B,
                    U0 = c.TexA, U1 = c.TexB, V0 = r.TexA, V1 = r.TexB,
                });
            }
    }

    /// <summary>
    /// Appends segments in ascending order: low border, centre, high border. For example, 32 texels
    /// with borders of 8 at 16 per unit and length 3.5 give borders of 0.5 and a centre of 2.5.
    /// </summary>
    static void Axis(float start, float length, float texStart, float texLength, float borderLo, float borderHi, float ppu, SpriteDrawMode mode, List<Segment> output)
    {
        // Gives one segment even at length 0, where the general path would add none.
        if (mode == SpriteDrawMode.Sliced && borderLo <= 0f && borderHi <= 0f)
        {
            output.Add(new Segment { A = start, B = start + length, TexA = texStart, TexB = texStart + texLength });
            return;
        }
        borderLo = MathF.Max(borderLo, 0f);
        borderHi = MathF.Max(borderHi, 0f);
        float lo = borderLo / ppu, hi = borderHi / ppu;
        if (lo + hi > length)
        {
            // Too small for both borders: shrink them alike, no centre left.
            float f = lo + hi > 0f ? length / (lo + hi) : 0f;
            lo *= f;
            hi *= f;
        }
        float end = start + length;
        // Texel borders keep their full width even when lo and hi were shrunk, so a small sprite
        // squashes its corners instead of cropping them.
        float texCenterA = texStart + borderLo, texCenterB = texStart + texLength - borderHi;
        if (lo > 0f) output.Add(new Segment { A = start, B = start + lo, TexA = texStart, TexB = texCenterA });
        float centerA = start + lo, centerB = end - hi;
        // Borders that meet in the texture leave no centre; this also keeps the tile size below
        // above zero.
        if (centerB > centerA && texCenterB > texCenterA)
        {
            if (mode == SpriteDrawMode.Sliced)
                output.Add(new Segment { A = centerA, B = centerB, TexA = texCenterA, TexB = texCenterB });
            else
            {
                float tile = (texCenterB - texCenterA) / ppu;
                float x = centerA;
                // The tolerance stops rounding leftovers from adding a sliver tile. Reaching the
                // cap leaves the rest of the centre empty.
                for (int i = 0; i < MaxTilesPerAxis && centerB - x > tile * 1e-4f; i++)
                {
                    float e = MathF.Min(x + tile, centerB);
                    // The last tile is cropped, not squeezed: a centre of 2.5 with tiles of 1 ends
                    // with half a tile showing half the centre texels.
                    float frac = (e - x) / tile;
                    output.Add(new Segment { A = x, B = e, TexA = texCenterA, TexB = texCenterA + frac * (texCenterB - texCenterA) });
                    x = e;
                }
            }
        }
        if (hi > 0f) output.Add(new Segment { A = end - hi, B = end, TexA = texCenterB, TexB = texStart + texLength });
    }

    public static Bounds WorldBounds(SpriteRenderer r)
    {
        var s = r.Sprite;
        if (!s.IsAlive()) return new Bounds(r.Transform.Position, Vector3.Zero);
        return WorldBounds(s!, r.DrawMode, r.Size, r.FlipX, r.FlipY, r.Transform);
    }

    public static Bounds WorldBounds(SpriteMask m)
    {
        var s = m.Sprite;
        if (!s.IsAlive()) return new Bounds(m.Transform.Position, Vector3.Zero);
        return WorldBounds(s!, SpriteDrawMode.Simple, s!.Size, false, false, m.Transform);
    }

    static Bounds WorldBounds(Sprite sprite, SpriteDrawMode mode, Vector2 size, bool flipX, bool flipY, Transform transform)
    {
        var quads = boundsScratch ??= new List<LocalQuad>();
        quads.Clear();
        Build(sprite, mode, size, flipX, flipY, quads);
        var world = transform.World;
        float z = world.Tz;
        // Without quads, as for a tiled sprite of zero size, min and max would keep their extreme
        // starting values.
        if (quads.Count == 0) return new Bounds(new Vector3(world.Tx, world.Ty, z), Vector3.Zero);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in quads)
        {
            // All four corners are needed because a rotated quad can have its extremes at any of
            // them.
            Include(world.Apply(new Vector2(q.X0, q.Y0)), ref min, ref max);
            Include(world.Apply(new Vector2(q.X1, q.Y0)), ref min, ref max);
            Include(world.Apply(new Vector2(q.X1, q.Y1)), ref min, ref max);
            Include(world.Apply(new Vector2(q.X0, q.Y1)), ref min, ref max);
        }
        var b = new Bounds();
        b.SetMinMax(new Vector3(min, z), new Vector3(max, z));
        return b;
    }

    static void Include(Vector2 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
