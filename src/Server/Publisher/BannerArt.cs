/*
 * Draws a promoted game's banner on an in-memory RGBA board and returns it as PNG bytes. Png
 * paints from back to front, because each Fill overwrites what lies below: the gradient, three
 * frame rings, the icon, then the title. All drawing ends in Board.Fill, which clips to the board,
 * so a title too long for it is cut off at the right edge instead of failing. Nothing but the
 * game's own fields, the constants and the font goes in, which keeps the bytes the same for the
 * same game.
 */
using System.Globalization;
using StbImageWriteSharp;

namespace Stratum.Server.Publisher;

/// <summary>
/// The banner of a promoted game, drawn as pixel art in the games' style: a framed 200 x 50 board
/// in the game's colours with its icon and its title, written as a PNG. The same game always
/// gives the same bytes.
/// </summary>
public static class BannerArt
{
    public const int Width = 200;
    public const int Height = 50;

    const uint Ink = 0x2A1E1A;
    const uint Cream = 0xFFF4DC;
    const uint Brass = 0xE0B04A;
    const int TitleScale = 2;

    public static byte[] Png(Promotions.Game game)
    {
        var c = new Board();
        uint dark = Hex(game.Dark), light = Hex(game.Light), accent = Hex(game.Accent);
        // Mix's rounding turns y from 0 to 49 into four bands: rows 0 to 8 light, 9 to 24 and 25
        // to 40 the steps between, 41 to 49 dark. They cover the whole board, so no pixel keeps
        // alpha 0.
        for (int y = 0; y < Height; y++)
            c.Fill(0, y, Width, 1, Mix(light, dark, y / (float)(Height - 1)));
        c.Frame(0, Ink);
        c.Frame(1, Brass);
        c.Frame(2, Ink);
        DrawIcon(c, game.Icon, 10, 9, accent);
        int x = 48;
        foreach (var ch in game.Title)
        {
            // The shadow, one pixel right and down, goes first so that the cream face covers it
            // where they overlap.
            DrawGlyph(c, ch, x + 1, 19, Ink);
            DrawGlyph(c, ch, x, 18, Cream);
            x += (PixelFont.GlyphWidth + 1) * TitleScale;
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(c.Rgba, Width, Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    static void DrawGlyph(Board c, char ch, int left, int top, uint colour)
    {
        for (int gy = 0; gy < PixelFont.GlyphHeight; gy++)
            for (int gx = 0; gx < PixelFont.GlyphWidth; gx++)
                if (PixelFont.IsSet(ch, gx, gy)) c.Fill(left + gx * TitleScale, top + gy * TitleScale, TitleScale, TitleScale, colour);
    }

    // A 32 x 32 icon with the house's dark outline, its top-left at (left, top).
    static void DrawIcon(Board c, string icon, int left, int top, uint accent)
    {
        var shape = new bool[32, 32];
        void Disc(int cx, int cy, int r)
        {
            for (int y = 0; y < 32; y++)
                for (int x = 0; x < 32; x++)
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r) shape[x, y] = true;
        }
        // Disc walks the grid itself; Box walks its own rectangle, so it must test each index.
        void Box(int x0, int y0, int w, int h)
        {
            for (int y = y0; y < y0 + h; y++)
                for (int x = x0; x < x0 + w; x++)
                    if (x is >= 0 and < 32 && y is >= 0 and < 32) shape[x, y] = true;
        }
        switch (icon)
        {
            case "fish":
                for (int x = 6; x < 26; x++)
                    for (int y = 8; y < 24; y++)
                        if ((x - 17) * (x - 17) / 81f + (y - 16) * (y - 16) / 49f <= 1f) shape[x, y] = true;
                // Column x spans 2x - 1 rows about row 16: 15 to 17 at x = 2, 9 to 23 at x = 8. No
                // index leaves the grid.
                for (int x = 2; x < 9; x++)
                    for (int y = 16 - (x - 1); y <= 16 + (x - 1); y++) shape[x, y] = true;
                break;
            case "star":
                Box(14, 3, 4, 26);
                Box(3, 14, 26, 4);
                Disc(16, 16, 7);
                break;
            // Any name without a case gets this shape too, but only "loaf" gets the score marks
            // below.
            default:
                // A loaf: a long dome on a flat bottom, scored across its crust.
                for (int x = 2; x < 30; x++)
                    for (int y = 9; y < 25; y++)
                        if ((x - 15.5f) * (x - 15.5f) / 182f + (y - 19) * (y - 19) / 100f <= 1f) shape[x, y] = true;
                break;
        }
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // Ink goes on empty pixels that touch the shape sideways or vertically, so the
                // outline lies around it. Other empty pixels are left alone and show the gradient.
                bool edge = !shape[x, y] && (At(x - 1, y) || At(x + 1, y) || At(x, y - 1) || At(x, y + 1));
                bool score = icon == "loaf" && y < 18 && (x + y) % 7 == 0;
                // After Mix's rounding, 0.6 means two thirds cream and 0.25 means one third.
                if (shape[x, y]) c.Fill(left + x, top + y, 1, 1, score ? Mix(accent, Cream, 0.6f) : y < 12 ? Mix(accent, Cream, 0.25f) : accent);
                else if (edge) c.Fill(left + x, top + y, 1, 1, Ink);
            }
        bool At(int x, int y) => x is >= 0 and < 32 && y is >= 0 and < 32 && shape[x, y];
    }

    /// <summary>
    /// Takes bare hex digits: a leading "#" or "0x" makes the parse throw.
    /// </summary>
    static uint Hex(string rgb) => uint.Parse(rgb, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    static uint Mix(uint a, uint b, float t)
    {
        // Four flat bands rather than a smooth blend, as pixel art has it.
        t = MathF.Round(Math.Clamp(t, 0f, 1f) * 3f) / 3f;
        uint Channel(int shift) => (uint)MathF.Round(((a >> shift) & 0xFF) * (1 - t) + ((b >> shift) & 0xFF) * t);
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }

    sealed class Board
    {
        public readonly byte[] Rgba = new byte[Width * Height * 4];

        public void Fill(int x0, int y0, int w, int h, uint rgb)
        {
            for (int y = Math.Max(y0, 0); y < Math.Min(y0 + h, Height); y++)
                for (int x = Math.Max(x0, 0); x < Math.Min(x0 + w, Width); x++)
                {
                    // Rows run from the top, four bytes a pixel: (10, 9) starts at (9 * 200 + 10)
                    // * 4 = 7240.
                    int i = (y * Width + x) * 4;
                    Rgba[i] = (byte)(rgb >> 16);
                    Rgba[i + 1] = (byte)(rgb >> 8);
                    Rgba[i + 2] = (byte)rgb;
                    Rgba[i + 3] = 255;
                }
        }

        public void Frame(int inset, uint rgb)
        {
            Fill(inset, inset, Width - 2 * inset, 1, rgb);
            Fill(inset, Height - 1 - inset, Width - 2 * inset, 1, rgb);
            Fill(inset, inset, 1, Height - 2 * inset, rgb);
            Fill(Width - 1 - inset, inset, 1, Height - 2 * inset, rgb);
        }
    }
}
