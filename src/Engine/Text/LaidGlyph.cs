using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// One character of a <see cref="TextLayout"/>: its glyph, the pen position on its line's
/// baseline (pixels from the layout's top-left, y up, so below the top is negative), its colour
/// (and whether a colour tag gave it), where it came from in the text and which line holds it.
/// </summary>
public readonly record struct LaidGlyph(Glyph Glyph, Vector2 Pen, Color Color, bool ColorTagged, int CharIndex, int Line);
