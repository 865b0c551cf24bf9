/// <summary>
/// Compares the generated font atlases with the glyph tables that WorldTextPart draws from, then
/// checks the shape of single glyphs. The set tests load an atlas through Resources, which works
/// because the host has registered the content, and compare its sprite names with names made from
/// the tables' codes. The last two tests skip the atlases and draw characters straight from the
/// built-in font, looking at the texels.
/// </summary>
public sealed class FontArtTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    static string[] Names(string path) => Resources.Load<SpriteAtlas>(path)!.GetSprites().Select(s => s.Name).ToArray();

    static IEnumerable<string> English => WorldTextPart.EnTable.Values.Select(code => "font_en4_" + code);

    [Fact]
    public void Every_standard_atlas_holds_its_language_set_and_the_english_one()
    {
        Assert.Equal(English.Order(), Names(FontArt.StandardEnFontAtlas).Order());
        foreach (var (path, table, kind) in new[]
        {
            (FontArt.StandardJaFontAtlas, WorldTextPart.JaTable, "_ja4"),
            (FontArt.StandardZhCnFontAtlas, WorldTextPart.ZhCnTable, "_zhcn4"),
            (FontArt.StandardZhTwFontAtlas, WorldTextPart.ZhTwTable, "_zhtw4"),
            (FontArt.StandardKoFontAtlas, WorldTextPart.KoTable, "_ko4"),
        })
        {
            // Each of these atlases carries its own glyphs and the whole English set, so a code in
            // JaTable becomes "font_ja4_" plus the code, next to the "font_en4_" names.
            var expected = table.Values.Select(code => $"font{kind}_{code}").Concat(English);
            // Sorting drops the packing order, but the lists are still compared entry by entry, so
            // a missing, extra or doubled glyph fails.
            Assert.Equal(expected.Order(), Names(path).Order());
        }
    }

    [Fact]
    public void The_score_atlas_holds_digits_letters_and_the_nine_symbols()
    {
        var names = Names(FontArt.ScoreFontAtlas);
        Assert.Equal(10 + 26 + 9, names.Length);
        Assert.Contains("font_0", names);
        Assert.Contains("font_z", names);
        Assert.Contains("font_symbol_slush", names);
        Assert.Contains("font_symbol_ml", names);
    }

    [Fact]
    public void Pixel_faces_are_one_texel_a_unit_and_cjk_glyphs_three_on_a_seven_unit_square()
    {
        var en = Resources.Load<SpriteAtlas>(FontArt.StandardEnFontAtlas)!.GetSprites();
        Assert.All(en, s => Assert.Equal((1f, 9f), (s.PixelsPerUnit, s.Rect.Height)));
        var score = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas)!.GetSprites();
        Assert.All(score, s => Assert.Equal((1f, 7f), (s.PixelsPerUnit, s.Rect.Height)));
        // The English sprites share this atlas and have another scale, so the prefix keeps them
        // out.
        var ja = Resources.Load<SpriteAtlas>(FontArt.StandardJaFontAtlas)!.GetSprites().Where(s => s.Name.StartsWith("font_ja4_"));
        // Size is in units: a glyph of 21 texels at 3 texels a unit measures 7.
        Assert.All(ja, s => Assert.Equal((3f, new Vector2(7, 7)), (s.PixelsPerUnit, s.Size)));
        Assert.All(en.Concat(score), s => Assert.Equal(FilterMode.Point, s.Texture.FilterMode));
    }

    [Fact]
    public void English_glyphs_keep_a_clear_column_each_side_and_the_score_face_is_bolder()
    {
        var i = FontArt.DrawEnglish('I', new[] { Fonts.Builtin });
        var boldI = FontArt.DrawScore('I', new[] { Fonts.Builtin });

        // The letter takes three columns and one clear column stands on each side, which makes 5;
        // the score face adds one more for its thicker stroke, which makes 6.
        Assert.Equal(3 + 2, i.Width);
        Assert.Equal(i.Width + 1, boldI.Width);
        for (int y = 0; y < i.Height; y++)
        {
            Assert.Equal(0, i.Get(0, y).A);
            Assert.Equal(0, i.Get(i.Width - 1, y).A);
        }
        // The capital stands on the baseline two rows up; the rows below are for commas.
        Assert.Equal(255, i.Get(2, 2).A);
        Assert.Equal(0, i.Get(2, 1).A);
        // The score face has no rows below the baseline, so its letter already stands on row 0;
        // that is the difference between its height of 7 and the English 9.
        Assert.Equal(255, boldI.Get(2, 0).A);
    }

    [Fact]
    public void A_character_no_font_has_is_drawn_as_the_hidden_mark()
    {
        var fonts = new[] { Fonts.Builtin };
        Assert.Equal(FontArt.DrawEnglish('?', fonts).Pixels.ToArray(), FontArt.DrawEnglish('×', fonts).Pixels.ToArray());

        var kana = FontArt.DrawCjk('ア', null, fonts);
        Assert.Equal((21, 21), (kana.Width, kana.Height));
        // Two blank canvases would also compare equal below, so this first makes sure that
        // something is drawn.
        Assert.True(kana.Pixels.ToArray().Count(p => p.A > 0) > 10);
        // Two unlike characters with the same texels show that both fell back to the mark.
        Assert.Equal(kana.Pixels.ToArray(), FontArt.DrawCjk('頭', null, fonts).Pixels.ToArray());
    }
}
