/*
 * Draws one part of a fossil enlarged, whole and broken into fragments. Build fits a canvas to the
 * part's bones and rasterizes them into one raw drawing; Copy lifts the whole picture from it,
 * Regions assigns its opaque texels to fragments, and Copy cuts the fragments out by that map.
 * Finish runs on the copies and not on the raw drawing, so the whole picture's finish does not
 * leak into the fragments. The breaks depend on the drawing, the count and the fossil id, so the
 * same input breaks the same way.
 */
using System.Numerics;

/// <summary>
/// The collection-piece picture of a fossil: the part that its pieces give, drawn large from the
/// same bones, and that drawing broken into as many fragments as the fossil has pieces, each
/// with its own outline. Positions are from the picture's middle. Fragments are numbered top
/// row first, left to right.
/// </summary>
internal sealed class FossilPieceArt
{
    const float TargetSize = 76f;

    public FossilArtSet.Piece Total { get; private init; } = null!;
    public List<FossilArtSet.Piece> Pieces { get; } = new();

    public static FossilPieceArt Build(int fossilId, FossilArtSet set, int partId, int count)
    {
        // Part ids count from 1 and the list from 0; an id out of range takes the nearest part.
        var bones = set.PartBones[Math.Clamp(partId, 1, set.PartBones.Count) - 1];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var b in bones)
        {
            var (a, c, d, e) = b.Shape.Bounds();
            x0 = MathF.Min(x0, a); y0 = MathF.Min(y0, c); x1 = MathF.Max(x1, d); y1 = MathF.Max(y1, e);
        }
        // A part 38 units long is scaled by 2. One under 19 units stops at 4 and stays below the
        // target size; one over about 51 stops at 1.5 and exceeds it.
        float scale = Math.Clamp(TargetSize / MathF.Max(x1 - x0, y1 - y0), 1.5f, 4f);
        // The left matrix applies first, so the part is centred on the origin before it is scaled.
        var m = Matrix3x2.CreateTranslation(-(x0 + x1) * 0.5f, -(y0 + y1) * 0.5f) * Matrix3x2.CreateScale(scale);
        var big = bones.Select(b => b.Shape.Transformed(m, scale)).ToList();

        int w = (int)MathF.Ceiling((x1 - x0) * scale) + 4, h = (int)MathF.Ceiling((y1 - y0) * scale) + 4;
        float ox = -w * 0.5f, oy = -h * 0.5f;
        var fill = new PixelCanvas(w, h);
        foreach (var shape in big) shape.Rasterize(fill, ox, oy);

        var total = Copy(fill, 0, 0, w, h, null, 0);
        FossilArtSet.Finish(total, fossilId * 31);
        var art = new FossilPieceArt { Total = new FossilArtSet.Piece(total, Vector2.Zero) };

        var owner = Regions(fill, Math.Max(count, 1), fossilId);
        var parts = new List<FossilArtSet.Piece>();
        for (int k = 0; k < Math.Max(count, 1); k++)
        {
            int bx0 = w, by0 = h, bx1 = -1, by1 = -1;
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++)
                    if (owner[i, j] == k)
                    {
                        bx0 = Math.Min(bx0, i); by0 = Math.Min(by0, j); bx1 = Math.Max(bx1, i); by1 = Math.Max(by1, j);
                    }
            // A fragment that won no texel becomes a blank 3 by 3 canvas, so the list still has
            // one entry per piece.
            if (bx1 < 0) { bx0 = by0 = 0; bx1 = by1 = 0; }
            // The box grows by one texel on all sides to give the outline room.
            var c = Copy(fill, bx0 - 1, by0 - 1, bx1 - bx0 + 3, by1 - by0 + 3, owner, k);
            FossilArtSet.Finish(c, fossilId * 31 + k + 1);
            // With w = 40 and texels 5 to 14, the canvas is 12 wide and its centre lies at -20 + 5
            // - 1 + 6 = -10.
            parts.Add(new FossilArtSet.Piece(c, new Vector2(ox + bx0 - 1 + c.Width * 0.5f, oy + by0 - 1 + c.Height * 0.5f)));
        }
        // Heights are rounded to bands of 16 so that nearly level fragments count as one row:
        // centres at 10 and 20 both round to band 1.
        art.Pieces.AddRange(parts.OrderByDescending(p => MathF.Round(p.Centre.Y / 16f)).ThenBy(p => p.Centre.X));
        return art;
    }

    static PixelCanvas Copy(PixelCanvas src, int x, int y, int w, int h, int[,]? owner, int k)
    {
        var c = new PixelCanvas(Math.Max(w, 1), Math.Max(h, 1));
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                int sx = x + i, sy = y + j;
                if (!src.Inside(sx, sy) || (owner != null && owner[sx, sy] != k)) continue;
                c.Set(i, j, src.Get(sx, sy));
            }
        return c;
    }

    // Each opaque texel goes to its nearest seed; seeds are spread by taking, each time, the texel
    // farthest from those chosen. A little hashed noise makes the breaks ragged.
    static int[,] Regions(PixelCanvas fill, int count, int seed)
    {
        var opaque = new List<(int X, int Y)>();
        for (int j = 0; j < fill.Height; j++)
            for (int i = 0; i < fill.Width; i++)
                if (fill.Get(i, j).A > 0) opaque.Add((i, j));
        var owner = new int[fill.Width, fill.Height];
        for (int i = 0; i < fill.Width; i++)
            for (int j = 0; j < fill.Height; j++) owner[i, j] = -1;
        if (opaque.Count == 0) return owner;

        var seeds = new List<(int X, int Y)> { opaque[opaque.Count / 2] };
        var dist = opaque.Select(p => D2(p, seeds[0])).ToArray();
        while (seeds.Count < count)
        {
            // If more seeds are asked than there are texels, all distances reach 0 and the first
            // texel is chosen again.
            int far = Array.IndexOf(dist, dist.Max());
            seeds.Add(opaque[far]);
            for (int i = 0; i < opaque.Count; i++) dist[i] = Math.Min(dist[i], D2(opaque[i], opaque[far]));
        }
        foreach (var p in opaque)
        {
            int best = 0;
            float bestD = float.MaxValue;
            for (int s = 0; s < seeds.Count; s++)
            {
                uint hsh = (uint)(p.X * 73856093 ^ p.Y * 19349663 ^ (s + seed) * 83492791);
                hsh ^= hsh >> 13; hsh *= 0x5bd1e995; hsh ^= hsh >> 15;
                // The noise adds up to 2.5 texels, so it can change the owner only where two seeds
                // are nearly equally far; the root keeps both terms in texels.
                float d = MathF.Sqrt(D2(p, seeds[s])) + (hsh & 0xFF) / 255f * 2.5f;
                if (d < bestD)
                {
                    bestD = d;
                    best = s;
                }
            }
            owner[p.X, p.Y] = best;
        }
        return owner;
    }

    static float D2((int X, int Y) a, (int X, int Y) b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);
}
