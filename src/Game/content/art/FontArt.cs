/// <summary>
/// The sprite-font atlases, drawn at start-up from the glyph tables through the engine's fonts:
/// the five standard atlases (each language's set plus the English set it falls back to) and the
/// score atlas. Glyphs are white so a text's colour tints them.
///
/// - The English set and the score font are pixel faces at one texel per unit, from the engine's
///   built-in pixel font (a Latin face fills in what it lacks, the × sign). English glyphs are 9
///   texels tall (seven above the baseline, two below) and as wide as their ink plus a clear
///   column each side; the texts' margin of -1 leaves one column between letters. The score font
///   is the same face made bold, seven texels tall.
/// - The Japanese, Chinese and Korean sets are 21-texel squares at three texels per unit (7 x 7
///   units, one texel per pixel of the portrait screen), drawn with the CJK face.
/// - A character no font has is drawn as the hidden mark "?", so a text never loses its place.
/// </summary>
public static class FontArt
{
    public const string StandardEnFontAtlas = "Atlas/StandardEnFontAtlas";
    public const string StandardJaFontAtlas = "Atlas/StandardJaFontAtlas";
    public const string StandardZhCnFontAtlas = "Atlas/StandardZhCnFontAtlas";
    public const string StandardZhTwFontAtlas = "Atlas/StandardZhTwFontAtlas";
    public const string StandardKoFontAtlas = "Atlas/StandardKoFontAtlas";
    public const string ScoreFontAtlas = "Atlas/ScoreFontAtlas";

    public const float CjkTexelsPerUnit = 3f;
    public const int CjkCell = 21;

    const int PixelRowsAbove = 7, PixelRowsBelow = 2;
    // The built-in face at one texel per cell; a Latin face at this size has caps about 7 texels tall.
    const int PixelFontSize = 10;
    const int CjkFontSize = 20;
    const char Mark = '?', FullWidthMark = '？';
    // The glyph whose ink box sets every CJK glyph's baseline, so small kana keep sitting low.
    const char CjkReference = '国';

    public static void Register()
    {
        RegisterStandard(StandardEnFontAtlas, null, "");
        RegisterStandard(StandardJaFontAtlas, WorldTextPart.JaTable, "_ja4");
        RegisterStandard(StandardZhCnFontAtlas, WorldTextPart.ZhCnTable, "_zhcn4");
        RegisterStandard(StandardZhTwFontAtlas, WorldTextPart.ZhTwTable, "_zhtw4");
        RegisterStandard(StandardKoFontAtlas, WorldTextPart.KoTable, "_ko4");
        GeneratedArt.RegisterAtlas(ScoreFontAtlas, packer =>
        {
            foreach (var (name, c) in ScoreGlyphs()) packer.Add(name, DrawScore(c, Fonts.Chain));
        });
    }

    static void RegisterStandard(string path, Dictionary<string, string>? table, string kind) =>
        GeneratedArt.RegisterAtlas(path, packer =>
        {
            if (table != null)
                foreach (var (c, code) in table)
                    packer.Add($"font{kind}_{code}", DrawCjk(c[0], Fonts.Cjk, Fonts.Chain), pixelsPerUnit: CjkTexelsPerUnit);
            foreach (var (c, code) in WorldTextPart.EnTable) packer.Add($"font_en4_{code}", DrawEnglish(c[0], Fonts.Chain));
        });

    /// <summary>The score atlas's sprite names with the character each shows: digits, capitals (named in lower case) and symbols.</summary>
    public static IEnumerable<(string Name, char Character)> ScoreGlyphs()
    {
        for (char c = '0'; c <= '9'; c++) yield return ($"font_{c}", c);
        for (char c = 'A'; c <= 'Z'; c++) yield return ($"font_{char.ToLowerInvariant(c)}", c);
        foreach (var (symbol, word) in WorldTextPart.ScoreSymbols) yield return ($"font_symbol_{word}", symbol[0]);
    }

    /// <summary>An English glyph: nine rows, the baseline two rows up, ink plus one clear column each side.</summary>
    public static PixelCanvas DrawEnglish(char c, IReadOnlyList<Font> fonts) => DrawPixel(c, fonts, PixelRowsAbove + PixelRowsBelow, PixelRowsBelow, bold: false);

    /// <summary>A score glyph: the pixel face made bold, seven rows standing on the bottom one.</summary>
    public static PixelCanvas DrawScore(char c, IReadOnlyList<Font> fonts) => DrawPixel(c, fonts, PixelRowsAbove, 0, bold: true);

    static PixelCanvas DrawPixel(char c, IReadOnlyList<Font> fonts, int height, int baseline, bool bold)
    {
        var glyph = PixelGlyph(c, fonts);
        // Texels of the bitmap that count as ink, in canvas rows (y up from the baseline).
        var ink = new List<(int X, int Y)>();
        for (int row = 0; row < glyph.Height; row++)
            for (int col = 0; col < glyph.Width; col++)
                if (Coverage(glyph, col, row) >= 128) ink.Add((glyph.BearingX + col, glyph.BearingY - 1 - row));
        if (bold) ink = ink.Concat(ink.Select(p => (p.X + 1, p.Y))).Distinct().ToList();
        int left = ink.Count == 0 ? 0 : ink.Min(p => p.X);
        int width = ink.Count == 0 ? 1 : ink.Max(p => p.X) - left + 1;
        var canvas = new PixelCanvas(width + 2, height);
        foreach (var (x, y) in ink) canvas.Set(x - left + 1, y + baseline, Palette.White);
        return canvas;
    }

    // The built-in face first: it is drawn for exactly this size.
    static Glyph PixelGlyph(char c, IReadOnlyList<Font> fonts)
    {
        if (Fonts.Builtin.HasCharacter(c)) return Fonts.Builtin.GetGlyph(c, PixelFontSize);
        var font = fonts.FirstOrDefault(f => f.HasCharacter(c));
        return font != null ? font.GetGlyph(c, PixelFontSize) : Fonts.Builtin.GetGlyph(Mark, PixelFontSize);
    }

    /// <summary>A CJK glyph on its 21-texel square, from <paramref name="cjk"/> when it has the character, else the first of <paramref name="fonts"/> that does.</summary>
    public static PixelCanvas DrawCjk(char c, Font? cjk, IReadOnlyList<Font> fonts)
    {
        var font = cjk != null && cjk.HasCharacter(c) ? cjk : fonts.FirstOrDefault(f => f.HasCharacter(c));
        if (font == null)
        {
            c = FullWidthMark;
            font = cjk != null && cjk.HasCharacter(c) ? cjk : null;
        }
        var canvas = new PixelCanvas(CjkCell, CjkCell);
        if (font == null)
        {
            DrawCjkMark(canvas);
            return canvas;
        }
        var glyph = font.GetGlyph(c, CjkFontSize);
        int baseline = CjkBaseline(font);
        int pen = (int)MathF.Round((CjkCell - glyph.Advance) / 2f);
        for (int row = 0; row < glyph.Height; row++)
            for (int col = 0; col < glyph.Width; col++)
            {
                byte alpha = Crisp(Coverage(glyph, col, row));
                if (alpha > 0) canvas.Set(pen + glyph.BearingX + col, baseline + glyph.BearingY - 1 - row, Palette.WithAlpha(Palette.White, alpha));
            }
        return canvas;
    }

    // Centres the reference glyph's ink box in the square.
    static int CjkBaseline(Font font)
    {
        if (!font.HasCharacter(CjkReference))
        {
            var m = font.GetMetrics(CjkFontSize);
            return (int)MathF.Round((CjkCell - (m.Ascent - m.Descent)) / 2f - m.Descent);
        }
        var g = font.GetGlyph(CjkReference, CjkFontSize);
        return (int)MathF.Round((CjkCell - g.Height) / 2f) + g.Height - g.BearingY;
    }

    // The pixel face's "?" at two texels a cell, centred: the mark when no font has the full-width one.
    static void DrawCjkMark(PixelCanvas canvas)
    {
        var glyph = Fonts.Builtin.GetGlyph(Mark, PixelFontSize * 2);
        int left = (CjkCell - glyph.Width) / 2, bottom = (CjkCell - 2 * PixelRowsAbove) / 2;
        for (int row = 0; row < glyph.Height; row++)
            for (int col = 0; col < glyph.Width; col++)
                if (Coverage(glyph, col, row) >= 128) canvas.Set(left + col, bottom + glyph.BearingY - 1 - row, Palette.White);
    }

    // Steepens the edges of anti-aliased coverage: thin strokes stay, soft fringes go.
    static byte Crisp(byte coverage) => (byte)Math.Clamp((coverage - 48) * 255 / 160, 0, 255);

    // Coverage of a bitmap texel, row counted from the top.
    static byte Coverage(Glyph glyph, int col, int row)
    {
        var rect = glyph.TexelRect;
        return glyph.Texture!.GetPixel((int)rect.X + col, (int)rect.Y + glyph.Height - 1 - row).A;
    }
}
