/*
 * Checks the character-to-code tables of WorldTextPart against the platform's legacy code pages,
 * and then against the game's own texts. TableOf turns a short name into a table, Tables adds the
 * code page and expected size for the four Asian languages, and Exceptions holds entries whose
 * code differs from the encoding. The English table is compared with plain code points instead.
 * The last test walks the translated terms and requires a glyph for each character drawn.
 */
using System.Text;

public sealed class GlyphTableTests
{
    /// <summary>
    /// Code pages such as 932 and 949 are not built into modern .NET, so GetEncoding would throw
    /// unless the provider is registered before the first test runs.
    /// </summary>
    static GlyphTableTests() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    public static TheoryData<string, int, int> Tables => new()
    {
        { "Ja", 932, 124 },
        { "ZhCn", 936, 155 },
        { "ZhTw", 950, 155 },
        { "Ko", 949, 135 },
    };

    /// <summary>
    /// The default arm serves "En", but also any name that matches no other arm.
    /// </summary>
    static Dictionary<string, string> TableOf(string name) => name switch
    {
        "Ja" => WorldTextPart.JaTable,
        "ZhCn" => WorldTextPart.ZhCnTable,
        "ZhTw" => WorldTextPart.ZhTwTable,
        "Ko" => WorldTextPart.KoTable,
        _ => WorldTextPart.EnTable,
    };

    // Names kept on purpose although the encoding says otherwise.
    static readonly Dictionary<(string, string), string> Exceptions = new()
    {
        [("ZhTw", "角")] = "C8E9",
        [("En", "×")] = "005C",
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_two_byte_code_is_the_character_it_names_in_its_code_page(string name, int codePage, int count)
    {
        var table = TableOf(name);
        // Exception fallbacks make an invalid byte pair fail the test instead of decoding to a
        // replacement character.
        var encoding = Encoding.GetEncoding(codePage, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        Assert.Equal(count, table.Count);
        // Codes must be distinct, or two characters would share one glyph.
        Assert.Equal(table.Count, table.Values.Distinct().Count());
        foreach (var (c, code) in table)
        {
            Assert.Matches("^[0-9A-F]{4}$", code);
            if (Exceptions.TryGetValue((name, c), out var kept))
            {
                Assert.Equal(kept, code);
                continue;
            }
            // The high byte comes first. For Korean, 3021 becomes 0x3021 + 0x8080 = 0xB0A1, giving
            // the bytes B0 and A1.
            int value = Convert.ToInt32(code, 16);
            // Korean names the row and column of KS X 1001, the EUC-KR bytes less 80 each.
            if (name == "Ko") value += 0x8080;
            var bytes = new[] { (byte)(value >> 8), (byte)value };
            // GB2312 and KS X 1001 codes lie in the EUC block; the wider code pages must not be used.
            if (name is "ZhCn" or "Ko") Assert.All(bytes, b => Assert.InRange(b, 0xA1, 0xFE));
            Assert.Equal(c, encoding.GetString(bytes));
        }
    }

    [Fact]
    public void The_english_table_names_code_points_of_capitals_digits_and_signs()
    {
        var table = WorldTextPart.EnTable;
        Assert.Equal(53, table.Count);
        Assert.Equal(table.Count, table.Values.Distinct().Count());
        // The expected code is the first UTF-16 unit in four hex digits, so "A" (65) must be 0041,
        // unless Exceptions lists the character.
        foreach (var (c, code) in table)
            Assert.Equal(Exceptions.GetValueOrDefault(("En", c), ((int)c[0]).ToString("X4")), code);
        Assert.DoesNotContain(table.Keys, k => char.IsLower(k[0]));
    }

    // The labels the standard sprite fonts draw from terms (the fossils' names have their own check).
    static bool IsSpriteFontTerm(string key) =>
        key.StartsWith("item_name_", StringComparison.Ordinal) || key is "item_use" or "select_new" or "T_COLLECTION" or "cll_comp" or "cll_play" or "cll_visitor";

    [Theory]
    [InlineData("ja", "Ja")]
    [InlineData("en", "En")]
    [InlineData("zh-CN", "ZhCn")]
    [InlineData("zh-TW", "ZhTw")]
    [InlineData("ko", "Ko")]
    public void Every_label_the_sprite_fonts_draw_has_a_glyph_for_each_character(string language, string table)
    {
        var terms = GameText.Table();
        var keys = terms.Keys.Where(IsSpriteFontTerm).ToList();
        // Proves that the filter found real terms; with no keys the loop below would pass without
        // checking anything.
        Assert.Contains("item_name_101", keys);
        var glyphs = TableOf(table);
        // Gathers every gap with its key before asserting, so one failure shows them all. A space
        // needs no glyph, and the English table serves as a fallback for each language.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var key in keys)
            foreach (var c in terms[key][language].Select(ch => ch.ToString()))
                if (c != " " && !glyphs.ContainsKey(c) && !WorldTextPart.EnTable.ContainsKey(c)) missing.Add($"{c} ({key})");
        Assert.Empty(missing);
    }
}
