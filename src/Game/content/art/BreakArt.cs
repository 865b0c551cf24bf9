/// <summary>
/// The breakable walls of the rooms: a boarded-up stretch of wall ("BreakBoards"), what is left
/// once it is broken away, an arch of torn brick with a little rubble at its foot ("BreakOpen"),
/// and the warm glow laid over a new opening ("BreakGlow"). Pivots at the foot, in the middle.
/// </summary>
public static class BreakArt
{
    public const string Folder = "Art/Break";
    public const string Boards = "BreakBoards";
    public const string Open = "BreakOpen";
    public const string Glow = "BreakGlow";
    const int W = 64, H = 48;

    public static string PathOf(string name) => Folder + "/" + name;

    public static void Register()
    {
        var foot = new Vector2(0.5f, 0f);
        GeneratedArt.RegisterSprite(PathOf(Boards), () => DrawBoards().ToSprite(Boards, foot));
        GeneratedArt.RegisterSprite(PathOf(Open), () => DrawOpen().ToSprite(Open, foot));
        GeneratedArt.RegisterSprite(PathOf(Glow), () => DrawGlow().ToSprite(Glow, foot));
    }

    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No break sprite '{name}'.", nameof(name));

    // Rough planks nailed over the wall, one of them askew.
    static PixelCanvas DrawBoards()
    {
        var c = new PixelCanvas(W, H);
        for (int i = 0; i < 5; i++)
        {
            int y = 2 + i * 9;
            var tone = i % 2 == 0 ? Palette.Wood : Palette.WoodLight;
            c.FillRect(2, y, W - 4, 7, tone);
            c.FillRect(2, y, W - 4, 1, Palette.WoodDark);
            c.Speckle(2, y, W - 4, 7, Palette.Darken(tone, 0.2f), 11 + i, 0.1f);
            c.FillRect(6, y + 3, 2, 2, Palette.StoneDark);
            c.FillRect(W - 8, y + 3, 2, 2, Palette.StoneDark);
        }
        c.FillPolygon(new Vector2[] { new(4, 8), new(10, 4), new(W - 4, 38), new(W - 10, 42) }, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // The opening: torn brick round the edges, the room beyond in shade, rubble at its foot.
    static PixelCanvas DrawOpen()
    {
        var c = new PixelCanvas(W, H);
        c.FillRoundRect(6, 4, W - 12, H - 6, 10, Palette.Darken(Palette.WoodDark, 0.45f));
        c.FillRoundRect(10, 6, W - 20, H - 12, 8, Palette.Darken(Palette.Wood, 0.35f));
        for (int i = 0; i < 14; i++)
        {
            int x = i % 2 == 0 ? 4 + (i * 7) % 6 : W - 10 - (i * 5) % 6;
            int y = 6 + i * 3;
            c.FillRect(x, y, 6, 3, i % 3 == 0 ? Palette.Clay : Palette.Lighten(Palette.Clay, 0.2f));
        }
        foreach (var (x, y, r) in new[] { (14, 3, 4), (22, 2, 3), (40, 3, 4), (50, 2, 3), (31, 2, 2) })
            c.FillCircle(x, y, r, Palette.Stone);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawGlow()
    {
        var c = new PixelCanvas(W, H);
        for (int r = 22; r > 2; r -= 4)
            c.FillEllipse(32 - r, 22 - r, 2 * r, 2 * r, Palette.WithAlpha(Palette.Gold, (byte)(18 + (22 - r) * 3)));
        return c;
    }
}
