/*
 * Checks TextLayout.Build: pen positions, line sizes, wrapping, style tags and line breaks in CJK
 * text. Most tests pass the built-in pixel font as the chain, so every expected number can be
 * worked out by hand from its fixed advance and line height. The CJK test uses fonts found on the
 * machine, scales its widths to a measured character, and returns early with a note if a font is
 * missing. LineText turns a laid-out line back into a string, so that wraps can be compared as
 * text.
 */
using Xunit.Abstractions;

namespace Stratum.Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    // The pixel font at 20 px: cells of 2, every advance 12, ascent 16, descent -4.
    static readonly Font[] Pixel = { Fonts.Builtin };
    readonly HeadlessHost host = new();
    readonly ITestOutputHelper output;

    public TextLayoutTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Trailing spaces are included, because they keep their glyphs even though they don't count
    /// towards the line's width.
    /// </summary>
    static string LineText(TextLayout layout, int line) =>
        string.Concat(layout.Glyphs.Where(g => g.Line == line).Select(g => char.ConvertFromUtf32(g.Glyph.Codepoint)));

    [Fact]
    public void KnownStringMeasuresItsAdvances()
    {
        var layout = TextLayout.Build("Hello, world", 20, Color.White, fonts: Pixel);
        Assert.Equal(144f, layout.Width);
        Assert.Equal(20f, layout.Height);
        Assert.Equal(12, layout.Glyphs.Count);
        // The fourth glyph starts after three advances, 3 × 12 = 36, and the baseline lies one
        // ascent, 16, below the top at y 0.
        Assert.Equal(new Vector2(36f, -16f), layout.Glyphs[3].Pen);

        var two = TextLayout.Build("ab\ncde  ", 20, Color.White, fonts: Pixel);
        Assert.Equal(2, two.Lines.Count);
        Assert.Equal(36f, two.Width); // trailing spaces do not count
        Assert.Equal(40f, two.Height);
        // One line height of 20 below the first baseline: -16 - 20 = -36.
        Assert.Equal(-36f, two.Lines[1].Baseline);
    }

    /// <summary>
    /// "one two" measures 7 × 12 = 84, so it fits in 90 although its trailing space reaches 96, and
    /// it doesn't fit in 80. At 50, four letters (48) fit, so the long word is cut after each four.
    /// A width of 0 turns wrapping off.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100f, new[] { "one two ", "three" })]
    [InlineData("one two three", 90f, new[] { "one two ", "three" })]
    [InlineData("one two three", 80f, new[] { "one ", "two ", "three" })]
    [InlineData("abcdefghij", 50f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a b", 0f, new[] { "a b" })]
    [InlineData("wide  gaps", 60f, new[] { "wide  ", "gaps" })]
    public void LinesWrapAfterSpacesAndInsideOverlongWords(string text, float width, string[] lines)
    {
        var layout = TextLayout.Build(text, 20, Color.White, width, fonts: Pixel);
        Assert.Equal(lines, Enumerable.Range(0, layout.Lines.Count).Select(i => LineText(layout, i)));
        Assert.All(layout.Lines, l => Assert.True(width <= 0f || l.Width <= width));
    }

    [Fact]
    public void SizeAndColourTagsStyleTheTextAndBadTagsStayVisible()
    {
        // The tag's last two hex digits are alpha: 80 is 128 of 255.
        var red = new Color(1f, 0f, 0f, 128f / 255f);
        var layout = TextLayout.Build("a<size=40>b<color=#FF000080>c</color></size>d", 20, Color.White, fonts: Pixel);
        Assert.Equal("abcd", string.Concat(layout.Glyphs.Select(g => (char)g.Glyph.Codepoint)));
        Assert.Equal(new[] { 20, 40, 40, 20 }, layout.Glyphs.Select(g => g.Glyph.PixelSize));
        Assert.Equal(red, layout.Glyphs[2].Color);
        Assert.Equal(Color.White, layout.Glyphs[3].Color);
        // Indices count the source string with its tags: "<size=40>" takes 1 to 9, so 'b' is at
        // 10, and the 17 characters of the colour tag put 'c' at 28.
        Assert.Equal(new[] { 0, 10, 28, 44 }, layout.Glyphs.Select(g => g.CharIndex));
        Assert.Equal(32f, layout.Lines[0].Ascent); // the largest size on the line

        // An unknown tag, a closing tag with no opening one and a size of zero all stay as text.
        Assert.Equal("<b>x</size><size=0>", string.Concat(TextLayout.Build("<b>x</size><size=0>", 20, Color.White, fonts: Pixel).Glyphs.Select(g => (char)g.Glyph.Codepoint)));
        var plain = TextLayout.Build("<size=40>a", 20, Color.White, richText: false, fonts: Pixel);
        Assert.Equal(10, plain.Glyphs.Count);
        Assert.All(plain.Glyphs, g => Assert.Equal(20, g.Glyph.PixelSize));
    }

    [Fact]
    public void CjkTextBreaksBetweenCharactersButNotBeforeClosingPunctuation()
    {
        var (latin, cjk) = MachineFonts.Chosen;
        if (latin == null || cjk == null) { output.WriteLine(latin == null ? MachineFonts.NoLatin : MachineFonts.NoCjk); return; }
        var chain = new[] { latin, cjk };
        float em = cjk.GetGlyph('本', 20).Advance;

        // Three full-width characters fit in 3.5, so nine characters need at least three lines.
        var japanese = TextLayout.Build("日本語のテキスト。", 20, Color.White, em * 3.5f, fonts: chain);
        var lines = Enumerable.Range(0, japanese.Lines.Count).Select(i => LineText(japanese, i)).ToArray();
        Assert.Equal("日本語のテキスト。", string.Concat(lines));
        Assert.True(lines.Length >= 3);
        Assert.All(lines, l => Assert.False(l.StartsWith('。'), $"a line starts with closing punctuation: {string.Join("|", lines)}"));
        Assert.All(japanese.Glyphs, g => Assert.Same(cjk, g.Glyph.Font));

        var korean = TextLayout.Build("한국어 텍스트", 20, Color.White, em * 4f, fonts: chain);
        Assert.Equal(new[] { "한국어 ", "텍스트" }, Enumerable.Range(0, korean.Lines.Count).Select(i => LineText(korean, i)));

        var mixed = TextLayout.Build("Aあ", 20, Color.White, fonts: chain);
        Assert.Same(latin, mixed.Glyphs[0].Glyph.Font);
        Assert.Same(cjk, mixed.Glyphs[1].Glyph.Font);
        // The pen moves on by the Latin glyph's own advance, even though the next glyph comes from
        // another font.
        Assert.Equal(mixed.Glyphs[0].Glyph.Advance, mixed.Glyphs[1].Pen.X, 3);
    }
}
