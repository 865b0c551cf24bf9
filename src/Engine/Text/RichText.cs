/*
 * Parse walks the text once and keeps two stacks, one of open sizes and one of open colours.
 * TryTag only isolates what looks like a tag; Parse then decides whether it means anything, and
 * pushes, pops or lets it fall through as ordinary characters. TextLayout turns the resulting list
 * into glyphs.
 */
using System.Globalization;
using System.Text;

namespace Stratum.Engine;

/// <summary>
/// Splits text into characters with their size and colour, reading the tags &lt;size=N&gt;,
/// &lt;color=#RRGGBB&gt; and &lt;color=#RRGGBBAA&gt; and their closing tags, which nest. Anything
/// that is not such a tag, and a closing tag with nothing open, stays in the text as written.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Index is the UTF-16 offset in the text as passed in, with tags counted: in
    /// "&lt;size=20&gt;A" the A has Index 9.
    /// </summary>
    public readonly record struct Styled(int Codepoint, int Index, int Size, Color Color, bool ColorTagged);

    public static List<Styled> Parse(string text, int size, Color color, bool tags)
    {
        var result = new List<Styled>(text.Length);
        var sizes = new Stack<int>();
        var colors = new Stack<Color>();
        int i = 0;
        while (i < text.Length)
        {
            if (tags && text[i] == '<' && TryTag(text, i, out int length, out var tag, out var value))
            {
                // The stacks are independent, so size and colour tags may close in crossed order.
                // A false result consumes nothing, and the '<' is then added as a character.
                bool taken = tag switch
                {
                    "size" when value != null && TryParseSize(value, out var s) => Push(sizes, s),
                    "color" when value != null && value.StartsWith('#') && Color.TryParseHtml(value, out var c) => Push(colors, c),
                    "/size" when value == null && sizes.Count > 0 => sizes.TryPop(out _),
                    "/color" when value == null && colors.Count > 0 => colors.TryPop(out _),
                    _ => false,
                };
                if (taken)
                {
                    i += length;
                    continue;
                }
            }
            // A surrogate pair becomes one entry and moves i by two; a lone surrogate decodes to
            // U+FFFD.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            result.Add(new Styled(rune.Value, i, sizes.Count > 0 ? sizes.Peek() : size, colors.Count > 0 ? colors.Peek() : color, colors.Count > 0));
            i += Math.Max(used, 1);
        }
        return result;
    }

    static bool Push<T>(Stack<T> stack, T value)
    {
        stack.Push(value);
        return true;
    }

    static bool TryTag(string text, int start, out int length, out string tag, out string? value)
    {
        length = 0;
        tag = "";
        value = null;
        int end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        // A second '<' disqualifies the first, so in "a < b <size=20>" the real tag is still found
        // when the loop reaches it.
        if (body.Length == 0 || body.Contains('<')) return false;
        int eq = body.IndexOf('=');
        tag = (eq < 0 ? body : body[..eq]).ToString().ToLowerInvariant();
        value = eq < 0 ? null : body[(eq + 1)..].ToString();
        length = end - start + 1;
        return true;
    }

    static bool TryParseSize(string value, out int size)
    {
        size = 0;
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f) || f < 1f) return false;
        // Capping before the cast keeps huge numbers within int range. Halves round to even, so
        // "12.5" gives 12.
        size = (int)MathF.Round(MathF.Min(f, Font.MaxPixelSize));
        return true;
    }
}
