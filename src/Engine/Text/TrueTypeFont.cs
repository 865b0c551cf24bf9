/*
 * Glyph shapes and measures come from a parsed font file in the font's own units and are scaled to
 * a pixel size on request. Load reads the file and hands its bytes to FromBytes, which checks them
 * and calls the private constructor, so an instance exists only for a face that parsed. Characters
 * are translated to glyph indices through one cache, which coverage tests, kerning and rasterising
 * share.
 */
using static StbTrueTypeSharp.StbTrueType;

namespace Stratum.Engine;

/// <summary>One face of a TrueType or OpenType file (or of a collection), read with StbTrueType.</summary>
internal sealed unsafe class TrueTypeFont : Font
{
    readonly stbtt_fontinfo info;
    /// <summary>
    /// Held in unscaled font units; MetricsAt multiplies them for each size. Descent is negative
    /// below the baseline, which is why TextLayout takes ascent - descent as the height.
    /// </summary>
    readonly int ascent, descent, lineGap;
    readonly Dictionary<int, int> glyphIndex = new();

    TrueTypeFont(string name, string path, stbtt_fontinfo info) : base(name, path)
    {
        this.info = info;
        int a, d, g;
        stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a;
        descent = d;
        lineGap = g;
    }

    /// <summary>The face of a font file; null (with the reason) when the file is unreadable or no font.</summary>
    public static TrueTypeFont? Load(string path, int faceIndex, out string? problem)
    {
        problem = null;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
        return FromBytes(data, faceIndex, System.IO.Path.GetFileNameWithoutExtension(path), path, out problem);
    }

    public static TrueTypeFont? FromBytes(byte[] data, int faceIndex, string name, string path, out string? problem)
    {
        problem = null;
        // The native-style calls below read through a raw pointer without a length, so very short
        // data is turned away first.
        if (data.Length < 12)
        {
            problem = "too short to be a font";
            return null;
        }
        int offset;
        fixed (byte* p = data)
        {
            int faces = stbtt_GetNumberOfFonts(p);
            // Valid faces run from 0 to faces - 1; a plain single-face file has only face 0.
            if (faces <= 0 || faceIndex < 0 || faceIndex >= faces)
            {
                problem = faces <= 0 ? "not a TrueType or OpenType font" : $"it has no face {faceIndex}";
                return null;
            }
            offset = stbtt_GetFontOffsetForIndex(p, faceIndex);
        }
        if (offset < 0)
        {
            problem = "not a TrueType or OpenType font";
            return null;
        }
        stbtt_fontinfo? info;
        // Damaged tables can surface as these exceptions while parsing; they become a problem text
        // and null, like the other failures here.
        try { info = CreateFont(data, offset); }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentException or NullReferenceException or InvalidOperationException)
        {
            problem = e.Message;
            return null;
        }
        if (info == null)
        {
            problem = "its tables could not be read";
            return null;
        }
        return new TrueTypeFont(name, path, info);
    }

    public override bool HasCharacter(int codepoint) => IndexOf(codepoint) != 0;

    private protected override FilterMode Filter => FilterMode.Bilinear;

    /// <summary>
    /// Maps the em square, not ascent to descent, onto pixelSize: with 2048 units per em, 32 pixels
    /// gives 1/64, so an advance of 1024 units becomes 16 pixels.
    /// </summary>
    float Scale(int pixelSize) => stbtt_ScaleForMappingEmToPixels(info, pixelSize);

    private protected override FontMetrics MetricsAt(int pixelSize)
    {
        float s = Scale(pixelSize);
        return new FontMetrics(ascent * s, descent * s, lineGap * s);
    }

    private protected override float KerningAt(int left, int right, int pixelSize)
    {
        int a = IndexOf(left), b = IndexOf(right);
        // Index 0 is the font's missing-character glyph, so a pair with an unmapped character gets
        // no kerning.
        if (a == 0 || b == 0) return 0f;
        return stbtt_GetGlyphKernAdvance(info, a, b) * Scale(pixelSize);
    }

    internal override RasterGlyph Rasterise(int codepoint, int pixelSize)
    {
        // An unmapped character is not refused: index 0 draws the font's missing-character glyph.
        // TextLayout relies on this when no font of the chain has the character.
        int glyph = IndexOf(codepoint);
        float s = Scale(pixelSize);
        int advance, bearing;
        stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(info, glyph, s, s, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        // A blank glyph such as a space keeps its advance, and the zero size makes GlyphAtlas skip
        // the texture.
        if (w <= 0 || h <= 0 || stbtt_IsGlyphEmpty(info, glyph) != 0) return new RasterGlyph(advance * s, 0, 0, 0, 0, Array.Empty<byte>());
        var coverage = new byte[w * h];
        // The stride equals w, so rows are packed without gaps, as GlyphAtlas.Write expects.
        fixed (byte* output = coverage) stbtt_MakeGlyphBitmap(info, output, w, h, w, s, s, glyph);
        // The box is measured with y down from the baseline.
        return new RasterGlyph(advance * s, x0, -y0, w, h, coverage);
    }

    /// <summary>
    /// Misses are cached too, as 0, so a character the font lacks is looked up only once.
    /// </summary>
    int IndexOf(int codepoint)
    {
        if (!glyphIndex.TryGetValue(codepoint, out var index))
            glyphIndex[codepoint] = index = stbtt_FindGlyphIndex(info, codepoint);
        return index;
    }
}
