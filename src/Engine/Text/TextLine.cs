namespace Stratum.Engine;

/// <summary>
/// One line of a <see cref="TextLayout"/>: its glyphs, its width without trailing spaces, and its
/// baseline (pixels below the layout's top, as a negative y) with the line's ascent and descent.
/// </summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Baseline, float Ascent, float Descent, float Height);
