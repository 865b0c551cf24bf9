/*
 * Checks glyph images, atlas packing and the choice of fonts. Tests of the built-in pixel font
 * state exact numbers, since its bitmaps don't depend on the machine. Tests that need a real Latin
 * or CJK face take it from MachineFonts and check ranges or relations; when the machine has no
 * such face they write a note and return, which counts as a pass. Fonts.Use changes a static
 * chain, so Dispose resets it for the tests that follow.
 */
using Xunit.Abstractions;

namespace Stratum.Engine.Tests.Text;

public sealed class FontTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ITestOutputHelper output;

    public FontTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        Fonts.Reset();
        host.Dispose();
    }

    /// <summary>
    /// Counts the glyph's nearly opaque texels (alpha above 200) and its fully clear ones. Soft
    /// edge texels, 1 to 200, fall in neither count. XMax and YMax are exclusive, and the glyph
    /// must have a texture, so blank ones can't be passed.
    /// </summary>
    static (int Ink, int Clear) Coverage(Glyph g)
    {
        int ink = 0, clear = 0;
        for (int y = (int)g.TexelRect.YMin; y < (int)g.TexelRect.YMax; y++)
            for (int x = (int)g.TexelRect.XMin; x < (int)g.TexelRect.XMax; x++)
            {
                var a = g.Texture!.GetPixel(x, y).A;
                if (a > 200) ink++;
                else if (a == 0) clear++;
            }
        return (ink, clear);
    }

    [Fact]
    public void GlyphFromAFontOnTheMachineHasInkAndMeasures()
    {
        var latin = MachineFonts.Chosen.Latin;
        if (latin == null) { output.WriteLine(MachineFonts.NoLatin); return; }

        var a = latin.GetGlyph('A', 32);
        Assert.False(a.IsBlank);
        Assert.InRange(a.BearingY, 16, 32);        // capitals stand well above the baseline
        Assert.InRange(a.Width, 12, 32);
        Assert.InRange(a.Advance, 12f, 32f);
        var (ink, clear) = Coverage(a);
        Assert.True(ink > 20 && clear > 20, $"'A' should be part ink, part clear: {ink} ink, {clear} clear");
        Assert.True(a.Texture!.InstanceId > 0, "atlas pages are shared assets");

        var g = latin.GetGlyph('g', 32);
        Assert.True(g.Height > g.BearingY, "'g' hangs below the baseline");
        var space = latin.GetGlyph(' ', 32);
        Assert.True(space.IsBlank);
        Assert.True(space.Advance > 0f);
        // Glyphs are kept by character and size, so a second request gives the same object.
        Assert.Same(a, latin.GetGlyph('A', 32));

        var m = latin.GetMetrics(32);
        Assert.True(m.Ascent > 0f && m.Descent < 0f && m.LineHeight >= 32f);

        // The last argument is pixels per unit: at 2, a glyph 20 pixels wide makes a sprite 10
        // units wide.
        var sprite = latin.CreateGlyphSprite('A', 32, 2f)!;
        Assert.Equal(new Vector2(a.Width / 2f, a.Height / 2f), sprite.Size);
        var bounds = sprite.Bounds; // origin at the pen on the baseline
        Assert.Equal(a.BearingX / 2f, bounds.Min.X, 3);
        Assert.Equal(a.BearingY / 2f, bounds.Max.Y, 3);
        // Other glyphs share the atlas page, so destroying one sprite must leave the texture
        // alive.
        EngineObject.Destroy(sprite);
        Assert.False(a.Texture.IsDestroyed);
    }

    [Fact]
    public void BuiltinPixelFontDrawsItsBitmapsInWholeCells()
    {
        var font = Fonts.Builtin;
        var a = font.GetGlyph('A', 20); // cells of 2 x 2 pixels
        // In cells of 2 pixels, the glyph is 5 wide and 9 high, rises 7 above the baseline and
        // advances 6, which leaves one clear column between letters.
        Assert.Equal((10, 18, 14, 12f), (a.Width, a.Height, a.BearingY, a.Advance));
        // Texture rows count upwards, so the glyph's top row is the last one below YMax.
        int top = (int)a.TexelRect.YMax - 1, left = (int)a.TexelRect.X;
        // The top row of 'A' is ".###.".
        var row = Enumerable.Range(0, 10).Select(x => a.Texture!.GetPixel(left + x, top).A > 0 ? '#' : '.');
        // Each cell of ".###." is doubled, giving two clear, six inked and two clear pixels.
        Assert.Equal("..######..", string.Concat(row));
        Assert.Equal(FilterMode.Point, a.Texture!.FilterMode);

        Assert.False(font.HasCharacter('é'));
        // A character the font lacks is drawn as a box: its top row is inked across all 10 pixels,
        // unlike that of 'A'.
        var box = font.GetGlyph('é', 20);
        int boxTop = (int)box.TexelRect.YMax - 1;
        Assert.All(Enumerable.Range(0, 10), x => Assert.True(box.Texture!.GetPixel((int)box.TexelRect.X + x, boxTop).A > 0));

        var space = font.GetGlyph(' ', 20);
        Assert.True(space.IsBlank);
        Assert.Equal(12f, space.Advance);
    }

    [Fact]
    public void AtlasOpensNewPagesAndNeverOverlapsGlyphs()
    {
        // The second argument is a count, so this runs from '!' up to and including '~' and leaves
        // out the space, which has no image.
        var glyphs = Enumerable.Range(0x21, 0x7E - 0x20).Select(c => Fonts.Builtin.GetGlyph(c, 200)).ToList();
        var pages = glyphs.GroupBy(g => g.Texture!).ToList();
        Assert.True(pages.Count >= 2, $"95 large glyphs should need more than one page, got {pages.Count}");
        // Rectangles are compared within one page only, since two pages may use the same
        // coordinates.
        foreach (var page in pages)
        {
            var rects = page.Select(g => g.TexelRect).ToList();
            Assert.All(rects, r => Assert.True(r.XMin >= 0 && r.YMin >= 0 && r.XMax <= page.Key.Width && r.YMax <= page.Key.Height));
            for (int i = 0; i < rects.Count; i++)
                for (int j = i + 1; j < rects.Count; j++)
                    Assert.False(rects[i].Overlaps(rects[j]), $"glyphs {i} and {j} overlap");
        }
    }

    [Fact]
    public void CharactersFallBackToTheCjkFont()
    {
        var (latin, cjk) = MachineFonts.Chosen;
        if (latin == null || cjk == null) { output.WriteLine(latin == null ? MachineFonts.NoLatin : MachineFonts.NoCjk); return; }
        Fonts.Use(latin, cjk);

        Assert.Same(latin, Fonts.FontFor('A'));
        // Kana, Han characters and a Hangul syllable, none of which the Latin font is expected to
        // claim.
        foreach (var c in "あア漢汉國한")
        {
            Assert.Same(cjk, Fonts.FontFor(c));
            Assert.False(Fonts.FontFor(c).GetGlyph(c, 24).IsBlank);
        }
        Assert.True(Fonts.HasCharacter('한'));
        Assert.False(Fonts.HasCharacter(0x10FFFD));
        // When no font in the chain has a character, the first font is answered rather than null.
        Assert.Same(latin, Fonts.FontFor(0x10FFFD));
    }

    [Fact]
    public void WithoutFontFilesTheBuiltinFontKeepsTextShowing()
    {
        // An empty folder stands for a machine without fonts, so the outcome doesn't depend on
        // what is installed.
        var empty = Directory.CreateDirectory(Path.Combine(host.DataPath, "no-fonts")).FullName;
        var (latin, cjk) = FontDiscovery.Choose(FontDiscovery.FindFiles(new[] { empty }), null, null);
        Assert.Null(latin);
        Assert.Null(cjk);

        Fonts.Use(latin, cjk);
        Assert.Equal(new[] { Fonts.Builtin }, Fonts.Chain);
        Assert.Same(Fonts.Builtin, Fonts.FontFor('A'));
        Assert.False(Fonts.HasCharacter('あ'));
        Assert.True(host.Log.Contains("Fonts: no Latin font found; Latin text uses the built-in pixel font"));
    }

    [Fact]
    public void SettingsNameTheFontFilesAndABadNameFallsBack()
    {
        var files = MachineFonts.Files;
        var usual = MachineFonts.Chosen.Latin;
        // Any loadable file except the default choice, so that finding it later can only come from
        // the setting. Collections (.ttc) are passed over.
        var other = files.FirstOrDefault(f => f != usual?.Path && !f.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) && FontFiles.Get(f) != null);
        if (other == null) { output.WriteLine("Fewer than two usable font files on this machine; nothing to choose between."); return; }

        Directory.CreateDirectory(host.DataPath);
        // With two dollar signs, single braces are plain JSON text and only the doubled ones
        // insert a value.
        File.WriteAllText(Path.Combine(host.DataPath, Settings.FileName), $$"""{ "Font.Latin": "{{Path.GetFileName(other)}}" }""");
        Settings.Load(host.DataPath, new Dictionary<string, string>());
        // Drops any earlier choice, so that reading Fonts.Latin chooses again with the settings
        // just loaded.
        Fonts.Reset();
        Assert.Equal(other, Fonts.Latin!.Path);

        // A name that matches no file gives the same font as no name at all, plus a log message.
        var (fallback, _) = FontDiscovery.Choose(files, "missing-font.ttf", null);
        Assert.Equal(usual?.Path, fallback?.Path);
        Assert.True(host.Log.ContainsPart("Font.Latin names \"missing-font.ttf\""));
    }
}
