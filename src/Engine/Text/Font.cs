namespace Stratum.Engine;

/// <summary>
/// A typeface the text code draws with: a TrueType or OpenType face read at run time, or the
/// built-in pixel font. Glyphs are rasterised on first use at a pixel size (the em size of an
/// outline font) into that size's glyph atlas and kept for the life of the process; the atlas
/// pages are shared textures that stay loaded. Main thread only.
/// </summary>
public abstract class Font
{
    public const int MaxPixelSize = 512;

    readonly Dictionary<int, GlyphAtlas> atlases = new();

    private protected Font(string name, string? path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The file it was read from; null for the built-in font.</summary>
    public string? Path { get; }

    public abstract bool HasCharacter(int codepoint);

    public FontMetrics GetMetrics(int pixelSize) => MetricsAt(CheckSize(pixelSize));

    /// <summary>How far the pen moves between the two characters beyond their advances (0 where the font says nothing).</summary>
    public float GetKerning(int left, int right, int pixelSize) => KerningAt(left, right, CheckSize(pixelSize));

    /// <summary>The glyph of a character; a character the font lacks gets the font's missing-character box.</summary>
    public Glyph GetGlyph(int codepoint, int pixelSize)
    {
        pixelSize = CheckSize(pixelSize);
        if (!atlases.TryGetValue(pixelSize, out var atlas))
            atlases[pixelSize] = atlas = new GlyphAtlas(this, pixelSize, Filter);
        return atlas.Get(codepoint);
    }

    /// <summary>
    /// A new sprite of the character's bitmap at <paramref name="pixelsPerUnit"/>, with its origin
    /// at the pen position on the baseline; null for a blank glyph. The caller owns the sprite
    /// (destroying it leaves the atlas alone).
    /// </summary>
    public Sprite? CreateGlyphSprite(int codepoint, int pixelSize, float pixelsPerUnit)
    {
        var glyph = GetGlyph(codepoint, pixelSize);
        if (glyph.Texture == null) return null;
        var sprite = Sprite.Create(glyph.Texture, glyph.TexelRect, glyph.PenPivot, pixelsPerUnit);
        sprite.Name = $"{Name} U+{codepoint:X4} {pixelSize}px";
        return sprite;
    }

    /// <summary>How atlas pages of this font are sampled.</summary>
    private protected abstract FilterMode Filter { get; }
    private protected abstract FontMetrics MetricsAt(int pixelSize);
    private protected abstract float KerningAt(int left, int right, int pixelSize);
    internal abstract RasterGlyph Rasterise(int codepoint, int pixelSize);

    static int CheckSize(int pixelSize) =>
        pixelSize is >= 1 and <= MaxPixelSize ? pixelSize : throw new ArgumentOutOfRangeException(nameof(pixelSize), $"A font size must lie within 1..{MaxPixelSize} pixels, not {pixelSize}.");

    public override string ToString() => Path == null ? Name : $"{Name} ({Path})";
}
