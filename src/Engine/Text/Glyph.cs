using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// One character of a font at one pixel size, rasterised into a page of the font's glyph atlas.
/// Measures are pixels: the pen moves <see cref="Advance"/> after it; the bitmap's left edge lies
/// <see cref="BearingX"/> right of the pen and its top <see cref="BearingY"/> above the baseline.
/// A blank glyph (a space) has no texture and only moves the pen.
/// </summary>
public sealed class Glyph
{
    internal Glyph(Font font, int codepoint, int pixelSize, float advance, int bearingX, int bearingY, int width, int height, Texture2D? texture, Rect texels)
    {
        Font = font;
        Codepoint = codepoint;
        PixelSize = pixelSize;
        Advance = advance;
        BearingX = bearingX;
        BearingY = bearingY;
        Width = width;
        Height = height;
        Texture = texture;
        TexelRect = texels;
    }

    public Font Font { get; }
    public int Codepoint { get; }
    public int PixelSize { get; }
    public float Advance { get; }
    public int BearingX { get; }
    public int BearingY { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The atlas page holding the bitmap (white, coverage in alpha); null for a blank glyph.</summary>
    public Texture2D? Texture { get; }

    /// <summary>The bitmap's texels on <see cref="Texture"/>, counted from its bottom-left.</summary>
    public Rect TexelRect { get; }

    public bool IsBlank => Texture == null;

    /// <summary>The pivot that puts the pen position on the baseline at the sprite's origin.</summary>
    internal Vector2 PenPivot => new(-BearingX / (float)Width, (Height - BearingY) / (float)Height);
}
