/// <summary>
/// Checks how single characters become glyph parts: which sprite name and language table they get,
/// how large their cell is, how letters are shifted, and how sprites are shared. A test sets the
/// static TextFixture.Language where it matters, builds a text or a score, and reads the parts from
/// PartList by character index. The fixture's log shows whether a missing character was reported.
/// The last test stands apart and checks the mosaic greys as a plain function of an index.
/// </summary>
public sealed class WorldTextPartTests : IDisposable
{
    readonly TextFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Turns the language names used in the test data into the codes the fixture takes; any other
    /// name, English included, becomes "en".
    /// </summary>
    static string Code(string language) => language switch
    {
        "Japanese" => "ja",
        "Korean" => "ko",
        "ChineseSimplified" => "zh-CN",
        "ChineseTraditional" => "zh-TW",
        _ => "en",
    };

    /// <summary>
    /// The rows pair a language's own glyphs with ones it lacks. In Korean the full-width question
    /// mark has its own sprite while the ASCII one comes from the English set. The number in a name
    /// isn't always the character's Unicode value: × is named 005C.
    /// </summary>
    [Theory]
    [InlineData("English", "A", "font_en4_0041", "English")]
    [InlineData("English", "×", "font_en4_005C", "English")]
    [InlineData("Japanese", "ア", "font_ja4_8341", "Japanese")]
    [InlineData("Japanese", "1", "font_en4_0031", "English")]
    [InlineData("ChineseTraditional", "角", "font_zhtw4_C8E9", "ChineseTraditional")]
    [InlineData("ChineseSimplified", "角", "font_zhcn4_BDC7", "ChineseSimplified")]
    [InlineData("Korean", "？", "font_ko4_233F", "Korean")]
    [InlineData("Korean", "?", "font_en4_003F", "English")]
    public void Standard_glyphs_are_named_by_their_table_or_fall_back_to_english(string language, string c, string name, string inner)
    {
        // The language has to be set before the text is built, because the parts pick their table
        // while the text is laid out.
        TextFixture.Language = Code(language);
        var text = TextFixture.Text(c);
        var part = Assert.Single(text.PartList);

        Assert.Equal(name, part.DebugText);
        Assert.Equal(Enum.Parse<SystemLanguage>(inner), part.LanguageInner);
        Assert.True(part.GameObject.ActiveSelf);
        Assert.Equal(name, part.Renderer!.Sprite!.Name);
        Assert.DoesNotContain(f.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("5", "font_5", false)]
    [InlineData("K", "font_k", false)]
    [InlineData("k", "font_k", true)]
    [InlineData(":", "font_symbol_colon", false)]
    [InlineData("×", "font_symbol_ml", false)]
    [InlineData("%", "font_symbol_per", false)]
    public void Score_glyphs_are_named_by_the_characters_themselves(string c, string name, bool logged)
    {
        var score = f.Score();
        score.UpdateView(c);
        var part = score.PartList[0];

        Assert.Equal(name, part.DebugText);
        Assert.Equal(name, part.Renderer!.Sprite!.Name);
        // A capital K and a small k end at the same sprite, but the small one is also reported as
        // unspecified. A report therefore doesn't mean that nothing is drawn.
        Assert.Equal(logged, f.Log.Contains($"WorldTextPart: 「{c}」(Score)の指定がありません。"));
    }

    [Theory]
    [InlineData("en", "a", true)]
    [InlineData("ja", "a", true)]
    [InlineData("ja", " ", false)]
    [InlineData("zh-CN", "€", true)]
    public void A_character_no_table_holds_is_a_hidden_four_unit_cell(string language, string c, bool logged)
    {
        TextFixture.Language = language;
        // Puts the tested character at index 1 between two known letters, so that the B at index 2
        // shows the layout carries on after the gap.
        var text = TextFixture.Text("A" + c + "B");
        var part = text.PartList[1];

        Assert.False(part.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(4, 4), part.Rect.Size);
        // The message names En for Japanese and Chinese too, since the English table is the last
        // one tried. The space gets the same empty cell without a report.
        Assert.Equal(logged, f.Log.Contains($"WorldTextPart: 「{c}」(En)の指定がありません。"));
        Assert.True(text.PartList[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_score_space_is_blank_without_a_report()
    {
        var score = f.Score();
        score.UpdateView("1 2");

        Assert.False(score.PartList[1].GameObject.ActiveSelf);
        Assert.Equal(new Vector2(4, 4), score.PartList[1].Rect.Size);
        Assert.DoesNotContain(f.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void English_spacing_adjustments_belong_to_the_letter_drawn_last()
    {
        var text = TextFixture.Text("Q");
        var part = text.PartList[0];
        Assert.Equal((new Vector2(0, -0.6f), Vector2.Zero), (part.Offset, part.NextOffset));

        // The part stays the same object while the text changes. Q sets just Offset, W just
        // NextOffset and E neither, so values left over from the previous letter would show up
        // here.
        text.Text = "W";
        Assert.Equal((Vector2.Zero, new Vector2(-0.6f, 0)), (part.Offset, part.NextOffset));

        text.Text = "E";
        Assert.Equal((Vector2.Zero, Vector2.Zero), (part.Offset, part.NextOffset));
    }

    [Fact]
    public void Chinese_glyphs_measure_seven_units_and_their_english_fallbacks_their_own_size()
    {
        TextFixture.Language = "zh-CN";
        var text = TextFixture.Text("角1");

        // The Chinese glyph has a fixed 7 x 7 cell, whereas the "1" comes from the English set and
        // takes the size of its own sprite.
        Assert.Equal(new Vector2(7, 7), text.PartList[0].Rect.Size);
        var one = text.PartList[1];
        Assert.Equal(one.Renderer!.Sprite!.Rect.Size, one.Rect.Size);
        Assert.Equal(1f, one.Renderer.Sprite.PixelsPerUnit);
    }

    [Fact]
    public void Texts_share_one_sprite_per_atlas_and_name_until_the_cache_is_emptied()
    {
        var a = TextFixture.Text("B");
        var b = TextFixture.Text("B");
        var sprite = a.PartList[0].Renderer!.Sprite!;
        Assert.Same(sprite, b.PartList[0].Renderer!.Sprite);

        EngineObject.Destroy(a.GameObject);
        f.Host.Step();
        // The second text still uses the sprite, so destroying one user must not destroy it.
        Assert.False(sprite.IsDestroyed);

        // Empties the cache without regard to users: b holds a destroyed sprite until its text is
        // set again.
        WorldTextPart.DestroyAllSprites();
        f.Host.Step();
        Assert.True(sprite.IsDestroyed);
        // Assigning the same string has to rebuild the glyphs. A setter that skipped equal values
        // would leave the destroyed sprite in place.
        b.Text = "B";
        Assert.NotSame(sprite, b.PartList[0].Renderer!.Sprite);
        Assert.False(b.PartList[0].Renderer!.Sprite!.IsDestroyed);
    }

    [Theory]
    [InlineData(13, 0.38f, 0.46f, 0.62f, 0.54f)]
    [InlineData(20, 0.78f, 0.46f, 0.62f, 0.30f)]
    [InlineData(-3, 0.78f, 0.46f, 0.62f, 0.30f)]
    [InlineData(9, 0.38f, 0.46f, 0.78f, 0.62f)]
    public void Mosaic_greys_are_chosen_by_the_index_mod_ten(int idx, float c0, float c1, float c2, float c3)
    {
        // 20 and -3 give the same four greys, so negative indexes are accepted. 13 and 9 agree in
        // the first two and differ in the last two, so one index selects the four values
        // separately.
        Assert.Equal(new[] { c0, c1, c2, c3 }, WorldTextPartSpecial.GetMosaicColor(idx));
    }
}
