using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Text laid out in lines, left-aligned from the top-left corner, in pixels with y up. Each
/// character takes the first font of the chain that has it. With a wrap width, lines break
/// after spaces (which hang past the edge), between CJK characters (keeping closing
/// punctuation off a line's start) and, for a word longer than the width, inside it; a newline
/// always breaks. Line height follows the first font's measures at the largest size on the line.
/// </summary>
public sealed class TextLayout
{
    const string NoBreakBefore = "、。，．・：；？！ー」』）〕】〉》ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?:;)]}";
    const string NoBreakAfter = "「『（〔【〈《([{";

    readonly List<LaidGlyph> glyphs;
    readonly List<TextLine> lines;

    TextLayout(List<LaidGlyph> glyphs, List<TextLine> lines)
    {
        this.glyphs = glyphs;
        this.lines = lines;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
        Height = lines.Sum(l => l.Height);
    }

    /// <summary>Every character of the text in order (blank ones too; tags are gone).</summary>
    public IReadOnlyList<LaidGlyph> Glyphs => glyphs;
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>All lines' heights together.</summary>
    public float Height { get; }

    /// <param name="fontSize">The pixel size outside &lt;size&gt; tags, 1 to <see cref="Font.MaxPixelSize"/>.</param>
    /// <param name="wrapWidth">Where lines wrap; 0 or less keeps every line whole.</param>
    /// <param name="richText">Whether the size and colour tags are read; off, they show as written.</param>
    /// <param name="fonts">The fallback chain; <see cref="Fonts.Chain"/> unless given.</param>
    public static TextLayout Build(string? text, int fontSize, Color color, float wrapWidth = 0f, bool richText = true, IReadOnlyList<Font>? fonts = null)
    {
        fontSize = Math.Clamp(fontSize, 1, Font.MaxPixelSize);
        fonts ??= Fonts.Chain;
        if (fonts.Count == 0) throw new ArgumentException("A layout needs at least one font.", nameof(fonts));
        var styled = RichText.Parse(text ?? "", fontSize, color, richText);
        // Control characters have no glyph; a tab reads as a space.
        styled.RemoveAll(s => s.Codepoint < 0x20 && s.Codepoint is not ('\n' or '\t'));
        var units = new Unit[styled.Count];
        for (int i = 0; i < styled.Count; i++)
        {
            var s = styled[i];
            int drawn = s.Codepoint == '\t' ? ' ' : s.Codepoint;
            var font = FontOf(fonts, drawn);
            var glyph = IsNewline(s.Codepoint) ? null : font.GetGlyph(drawn, s.Size);
            units[i] = new Unit { Styled = s, Font = font, Glyph = glyph, Advance = glyph?.Advance ?? 0f };
        }
        var lineRanges = Wrap(units, wrapWidth);
        return Place(units, lineRanges, fonts[0], fontSize);
    }

    struct Unit
    {
        public RichText.Styled Styled;
        public Font Font;
        public Glyph? Glyph;
        public float Advance;
        public float X;
    }

    static Font FontOf(IReadOnlyList<Font> fonts, int codepoint)
    {
        foreach (var f in fonts)
            if (f.HasCharacter(codepoint)) return f;
        return fonts[0];
    }

    // Greedy line breaking; answers each line's first unit and the unit after its last.
    static List<(int Start, int End)> Wrap(Unit[] units, float wrapWidth)
    {
        var ranges = new List<(int, int)>();
        bool wrap = wrapWidth > 0f;
        int lineStart = 0, lastBreak = -1;
        float x = 0f;
        for (int i = 0; i < units.Length; i++)
        {
            int cp = units[i].Styled.Codepoint;
            if (IsNewline(cp))
            {
                ranges.Add((lineStart, i + 1));
                lineStart = i + 1;
                lastBreak = -1;
                x = 0f;
                continue;
            }
            bool space = IsSpace(cp);
            if (!space && i > lineStart && IsCjk(cp) && !In(NoBreakBefore, cp) && !In(NoBreakAfter, units[i - 1].Styled.Codepoint))
                lastBreak = i;
            float kern = Kerning(units, i, lineStart);
            if (wrap && !space && x + kern + units[i].Advance > wrapWidth && HasInk(units, lineStart, i))
            {
                int next = lastBreak > lineStart ? lastBreak : i;
                ranges.Add((lineStart, next));
                lineStart = next;
                lastBreak = -1;
                x = 0f;
                for (int k = next; k < i; k++)
                {
                    units[k].X = x + Kerning(units, k, lineStart);
                    x = units[k].X + units[k].Advance;
                }
                kern = Kerning(units, i, lineStart);
            }
            units[i].X = x + kern;
            x = units[i].X + units[i].Advance;
            if (space && i + 1 < units.Length && !IsSpace(units[i + 1].Styled.Codepoint)) lastBreak = i + 1;
            else if (!space && IsCjk(cp) && !In(NoBreakAfter, cp) && (i + 1 == units.Length || !In(NoBreakBefore, units[i + 1].Styled.Codepoint))) lastBreak = i + 1;
        }
        ranges.Add((lineStart, units.Length));
        return ranges;
    }

    static TextLayout Place(Unit[] units, List<(int Start, int End)> ranges, Font primary, int baseSize)
    {
        var glyphs = new List<LaidGlyph>(units.Length);
        var lines = new List<TextLine>(ranges.Count);
        float top = 0f;
        foreach (var (start, end) in ranges)
        {
            var metrics = primary.GetMetrics(baseSize);
            float ascent = 0f, descent = 0f, gap = 0f, width = 0f;
            bool any = false;
            for (int k = start; k < end; k++)
            {
                if (IsNewline(units[k].Styled.Codepoint)) continue;
                var m = primary.GetMetrics(units[k].Styled.Size);
                ascent = any ? MathF.Max(ascent, m.Ascent) : m.Ascent;
                descent = any ? MathF.Min(descent, m.Descent) : m.Descent;
                gap = any ? MathF.Max(gap, m.LineGap) : m.LineGap;
                any = true;
                if (!IsSpace(units[k].Styled.Codepoint)) width = MathF.Max(width, units[k].X + units[k].Advance);
            }
            if (!any) (ascent, descent, gap) = (metrics.Ascent, metrics.Descent, metrics.LineGap);
            float baseline = top - ascent;
            int first = glyphs.Count;
            for (int k = start; k < end; k++)
            {
                var u = units[k];
                if (u.Glyph == null) continue;
                glyphs.Add(new LaidGlyph(u.Glyph, new Vector2(u.X, baseline), u.Styled.Color, u.Styled.ColorTagged, u.Styled.Index, lines.Count));
            }
            float height = ascent - descent + gap;
            lines.Add(new TextLine(first, glyphs.Count - first, width, baseline, ascent, descent, height));
            top -= height;
        }
        return new TextLayout(glyphs, lines);
    }

    static float Kerning(Unit[] units, int i, int lineStart)
    {
        if (i <= lineStart) return 0f;
        var a = units[i - 1];
        var b = units[i];
        if (a.Font != b.Font || a.Styled.Size != b.Styled.Size || a.Glyph == null || b.Glyph == null) return 0f;
        return b.Font.GetKerning(a.Styled.Codepoint, b.Styled.Codepoint, b.Styled.Size);
    }

    static bool HasInk(Unit[] units, int from, int to)
    {
        for (int k = from; k < to; k++)
            if (!IsSpace(units[k].Styled.Codepoint)) return true;
        return false;
    }

    static bool In(string set, int cp) => cp <= char.MaxValue && set.Contains((char)cp);
    static bool IsNewline(int cp) => cp == '\n';
    static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    // Scripts written without spaces, where a line may break between any two characters.
    static bool IsCjk(int cp) =>
        cp is >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
