using System.Numerics;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Keeps point-sampled pixel art on whole pixels. A sprite whose corners fall on half pixels
/// puts pixel centres exactly on its texel edges, so rounding decides which texel each column
/// shows, and as the sprite moves its texels flicker between widths. Every quad of such a
/// sprite is moved by the same fraction of a pixel, the one that puts its first corner on a
/// whole pixel, so the sprite keeps its shape and its parts keep their places. Only sprites
/// drawn axis-aligned at a whole number of pixels per texel are moved: for them nothing else
/// changes, since a pixel is covered and sampled as before unless its centre lay on an edge.
/// Kept free of the window library so tests can link it.
/// </summary>
internal static class PixelSnap
{
    const float Tolerance = 1e-3f;

    /// <summary>The shift of each item, the same for all the quads of one renderer or UI element.</summary>
    public static void Compute(ReadOnlySpan<DrawItem> items, Span<Vector2> offsets)
    {
        for (int i = 0; i < items.Length;)
        {
            object? owner = (object?)items[i].Renderer ?? items[i].Graphic;
            int end = i + 1;
            while (end < items.Length && owner != null && ReferenceEquals((object?)items[end].Renderer ?? items[end].Graphic, owner)) end++;
            bool snap = true;
            for (int k = i; k < end && snap; k++) snap = IsOnTexelGrid(items[k]);
            // A corner on a half pixel goes the way the rasteriser's top-left rule took its edge
            // (y counts up here), so the pixels covered stay the same.
            var corner = items[i].TopLeft;
            var shift = snap ? new Vector2(MathF.Ceiling(corner.X - 0.5f), MathF.Floor(corner.Y + 0.5f)) - corner : Vector2.Zero;
            offsets[i..end].Fill(shift);
            i = end;
        }
    }

    /// <summary>Point-sampled, not rotated or skewed, and a whole number of pixels to a texel both ways.</summary>
    public static bool IsOnTexelGrid(in DrawItem item)
    {
        if (item.Texture.FilterMode != FilterMode.Point || item.Source.Width == 0 || item.Source.Height == 0) return false;
        Vector2 across = item.TopRight - item.TopLeft, down = item.BottomLeft - item.TopLeft;
        // Flipped or turned by quarters is still on the grid.
        bool straight = (Near(across.Y, 0) && Near(down.X, 0)) || (Near(across.X, 0) && Near(down.Y, 0));
        if (!straight) return false;
        float width = MathF.Abs(across.X) + MathF.Abs(across.Y), height = MathF.Abs(down.X) + MathF.Abs(down.Y);
        // Whole pixels across too, so that every corner lands on a whole pixel with the first.
        return IsWhole(width) && IsWhole(height) && IsWhole(width / MathF.Abs(item.Source.Width)) && IsWhole(height / MathF.Abs(item.Source.Height));
    }

    static bool Near(float v, float target) => MathF.Abs(v - target) <= Tolerance;

    static bool IsWhole(float v) => v >= 1f - Tolerance && Near(v, MathF.Round(v));
}
