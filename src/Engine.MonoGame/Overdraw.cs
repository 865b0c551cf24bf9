using System.Numerics;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Finds the pixels of a pass that a later opaque quad paints over, so they are not drawn: a
/// software rasteriser pays for every one, and the game stacks whole screens (the sky behind the
/// dig site's sky, the museum behind a dialog's paper, one dialog behind another). A quad whose
/// every texel is opaque, drawn at full alpha and not cut by the stencil, replaces whatever lay
/// under it whatever lay there, so an earlier item wholly under it is dropped, and a large one
/// partly under it is drawn in pieces around it. Only quads on the texel grid are cut in pieces
/// (see <see cref="PixelSnap"/>): their pixels then sample the same texels from a piece as from
/// the whole. Kept free of the window library so tests can link it.
/// </summary>
internal sealed class Overdraw
{
    /// <summary>Covers below this few pixels are not worth comparing against.</summary>
    const long MinCoverPixels = 128 * 128;
    /// <summary>Items below this many pixels are dropped when covered but never cut.</summary>
    const long MinPiecesPixels = 256 * 256;
    const int MaxCovers = 16;
    const float Tolerance = 1e-3f;

    readonly List<PixelSpan> covers = new();
    readonly List<DrawItem> pieces = new();
    bool[] hidden = new bool[256];
    bool[] opaque = new bool[256];
    (int First, int Count)[] pieceRanges = new (int, int)[256];

    /// <summary>True when nothing of item <paramref name="index"/> would show.</summary>
    public bool IsHidden(int index) => hidden[index];

    /// <summary>True when item <paramref name="index"/> is a large quad whose every drawn pixel is opaque, so blending it changes nothing.</summary>
    public bool IsOpaque(int index) => opaque[index];

    /// <summary>The pieces to draw instead of item <paramref name="index"/>, already on whole pixels; empty when it is drawn whole.</summary>
    public ReadOnlySpan<DrawItem> PiecesOf(int index)
    {
        var (first, count) = pieceRanges[index];
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pieces).Slice(first, count);
    }

    /// <param name="texelsOpaque">Whether every texel an item samples is opaque.</param>
    public void Plan(ClipPlanner planner, ReadOnlySpan<DrawItem> items, ReadOnlySpan<Vector2> offsets, ReadOnlySpan<ItemClip> clips, Func<DrawItem, bool> texelsOpaque)
    {
        if (hidden.Length < items.Length)
        {
            hidden = new bool[Math.Max(items.Length, hidden.Length * 2)];
            opaque = new bool[hidden.Length];
            pieceRanges = new (int, int)[hidden.Length];
        }
        covers.Clear();
        pieces.Clear();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            pieceRanges[i] = default;
            opaque[i] = false;
            var clip = clips[i];
            var drawn = planner.DrawnPixels(item, offsets[i]);
            if (clip.Kind == ClipKind.Scissor) drawn = drawn.Intersect(planner.Logical(clip.Scissor));
            hidden[i] = clip.Kind == ClipKind.Skip || drawn.IsEmpty || IsCovered(drawn);
            if (hidden[i]) continue;

            if (drawn.Area >= MinPiecesPixels && PixelSnap.IsOnTexelGrid(item) && OnWholePixels(item, offsets[i])) CutAroundCover(item, offsets[i], drawn, i);

            // Only what surely gets an opaque texel covers: the pixels whose centres lie inside.
            // Smoothed sampling reads texels beside the source too, so only point-sampled quads cover.
            if (clip.Kind is ClipKind.None or ClipKind.Scissor && item.Color.A >= 1f && item.Texture.FilterMode == FilterMode.Point && IsStraight(item))
            {
                var cover = PixelSpan.Within(Box(item, offsets[i])).Intersect(drawn);
                if (cover.Area >= MinCoverPixels && texelsOpaque(item))
                {
                    opaque[i] = true;
                    AddCover(cover);
                }
            }
        }
    }

    /// <summary>Whether every texel under <paramref name="source"/> (top-down texels) is fully opaque.</summary>
    public static bool TexelsOpaque(Texture2D texture, Rect source)
    {
        int w = texture.Width, h = texture.Height;
        int x0 = Math.Clamp((int)MathF.Floor(source.XMin), 0, w), x1 = Math.Clamp((int)MathF.Ceiling(source.XMax), 0, w);
        int y0 = Math.Clamp((int)MathF.Floor(source.YMin), 0, h), y1 = Math.Clamp((int)MathF.Ceiling(source.YMax), 0, h);
        if (x0 >= x1 || y0 >= y1) return false;
        var texels = texture.PixelData;
        for (int y = y0; y < y1; y++)
        {
            // The engine keeps rows bottom first.
            var row = texels.Slice((h - 1 - y) * w + x0, x1 - x0);
            foreach (var t in row)
                if (t.A != 255) return false;
        }
        return true;
    }

    bool IsCovered(PixelSpan drawn)
    {
        foreach (var cover in covers)
            if (cover.Contains(drawn)) return true;
        return false;
    }

    void AddCover(PixelSpan cover)
    {
        if (covers.Count < MaxCovers)
        {
            covers.Add(cover);
            return;
        }
        int smallest = 0;
        for (int k = 1; k < covers.Count; k++)
            if (covers[k].Area < covers[smallest].Area) smallest = k;
        if (covers[smallest].Area < cover.Area) covers[smallest] = cover;
    }

    /// <summary>Draws the item as the parts of it outside the cover that hides most of it, when that is a good share.</summary>
    void CutAroundCover(in DrawItem item, Vector2 offset, PixelSpan drawn, int index)
    {
        PixelSpan best = default;
        long bestArea = 0;
        foreach (var cover in covers)
        {
            long area = cover.Intersect(drawn).Area;
            if (area > bestArea) (best, bestArea) = (cover, area);
        }
        if (bestArea * 4 < drawn.Area) return;

        // The item's box and the cover's in pixel edges; the item's corners are whole pixels here.
        var box = Box(item, offset);
        float x0 = MathF.Round(box.XMin), x1 = MathF.Round(box.XMax), y0 = MathF.Round(box.YMin), y1 = MathF.Round(box.YMax);
        float cx0 = Math.Max(best.X0, x0), cx1 = Math.Min(best.X1 + 1, x1), cy0 = Math.Max(best.Y0, y0), cy1 = Math.Min(best.Y1 + 1, y1);
        int first = pieces.Count;
        Piece(item, offset, x0, y0, x1, cy0);   // below the cover
        Piece(item, offset, x0, cy1, x1, y1);   // above it
        Piece(item, offset, x0, cy0, cx0, cy1); // left of it
        Piece(item, offset, cx1, cy0, x1, cy1); // right of it
        pieceRanges[index] = (first, pieces.Count - first);
    }

    /// <summary>The part of a straight item over a screen rectangle, with the texels that land there.</summary>
    void Piece(in DrawItem item, Vector2 offset, float x0, float y0, float x1, float y1)
    {
        if (x1 - x0 < 0.5f || y1 - y0 < 0.5f) return;
        var origin = item.TopLeft + offset;
        Vector2 across = item.TopRight - item.TopLeft, down = item.BottomLeft - item.TopLeft;
        // Where the rectangle's corners lie along the item's edges, 0 at its top-left corner and 1 across.
        bool level = MathF.Abs(across.Y) <= Tolerance;
        float Along(Vector2 p) => level ? (p.X - origin.X) / across.X : (p.Y - origin.Y) / across.Y;
        float Down(Vector2 p) => level ? (p.Y - origin.Y) / down.Y : (p.X - origin.X) / down.X;
        Vector2 low = new(x0, y0), high = new(x1, y1);
        float a0 = MathF.Min(Along(low), Along(high)), a1 = MathF.Max(Along(low), Along(high));
        float b0 = MathF.Min(Down(low), Down(high)), b1 = MathF.Max(Down(low), Down(high));
        var piece = item;
        piece.TopLeft = origin + a0 * across + b0 * down;
        piece.TopRight = origin + a1 * across + b0 * down;
        piece.BottomRight = origin + a1 * across + b1 * down;
        piece.BottomLeft = origin + a0 * across + b1 * down;
        var s = item.Source;
        piece.Source = new Rect(s.X + a0 * s.Width, s.Y + b0 * s.Height, (a1 - a0) * s.Width, (b1 - b0) * s.Height);
        pieces.Add(piece);
    }

    static Rect Box(in DrawItem item, Vector2 offset)
    {
        var min = offset + Vector2.Min(Vector2.Min(item.TopLeft, item.TopRight), Vector2.Min(item.BottomRight, item.BottomLeft));
        var max = offset + Vector2.Max(Vector2.Max(item.TopLeft, item.TopRight), Vector2.Max(item.BottomRight, item.BottomLeft));
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    // A sprite can be on the texel grid and still off whole pixels, when another quad of it kept it from moving.
    static bool OnWholePixels(in DrawItem item, Vector2 offset)
    {
        static bool Whole(Vector2 p) => MathF.Abs(p.X - MathF.Round(p.X)) <= Tolerance && MathF.Abs(p.Y - MathF.Round(p.Y)) <= Tolerance;
        return Whole(item.TopLeft + offset) && Whole(item.BottomRight + offset);
    }

    static bool IsStraight(in DrawItem item)
    {
        Vector2 across = item.TopRight - item.TopLeft, down = item.BottomLeft - item.TopLeft;
        return (MathF.Abs(across.Y) <= Tolerance && MathF.Abs(down.X) <= Tolerance) || (MathF.Abs(across.X) <= Tolerance && MathF.Abs(down.Y) <= Tolerance);
    }
}
