using System.Globalization;

/// <summary>
/// The world map: one landscape per page, the dig-point markers by stand type (a flag on a
/// mound, coloured by the stand's size), their shadow, the "new" badge, the page arrows, and the
/// small markers that the piece study shows beside each dig source.
/// </summary>
public static class MapArt
{
    public const string AtlasPath = "Atlas/MapAtlas";
    public const int PageWidth = 320;
    public const int PageHeight = 200;

    public static string Point(int standType) => string.Format(CultureInfo.InvariantCulture, "world_map_dig_point{0}", standType);
    public static string PointSmall(int standType) => string.Format(CultureInfo.InvariantCulture, "world_map_dig_point{0}_small", standType);
    public static string Page(int pageIdx) => string.Format(CultureInfo.InvariantCulture, "world_map_page{0}", pageIdx);
    public const string Shadow = "world_map_point_shadow";
    public const string New = "world_map_new";
    public const string Arrow = "world_map_arrow";
    public const string ResultFar = "result_bg_far";
    public const string ResultNear = "result_bg_near";

    // Flag colours by stand type 1 to 5.
    static readonly Color32[] FlagColours =
    {
        Hex(0xE07A5F), Hex(0xF2CC60), Hex(0x81B29A), Hex(0x6C8EBF), Hex(0xB07CC6),
    };

    // The ground of each page: desert, grassland, coast, tundra, volcano, forest.
    static readonly (Color32 Land, Color32 Dark)[] Lands =
    {
        (Hex(0xE3C58D), Hex(0xC9A56B)),
        (Hex(0xA9CF7F), Hex(0x86AE5E)),
        (Hex(0xD9D2A6), Hex(0x9CC6D6)),
        (Hex(0xE6EEF0), Hex(0xB8C8CF)),
        (Hex(0xB98A6E), Hex(0x8C5E4A)),
        (Hex(0x8DBB74), Hex(0x5E8C4E)),
    };

    public static int PageLooks => Lands.Length;

    static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    public static void Register()
    {
        GeneratedArt.RegisterAtlas(AtlasPath, packer =>
        {
            for (int t = 1; t <= 5; t++) packer.Add(Point(t), DrawPoint(t, 1), new Vector2(0.5f, 0.1f));
            // The shadow's node stands 24 below the marker's; the pivot puts it back under the mound.
            packer.Add(Shadow, DrawShadow(), new Vector2(0.5f, -3.5f));
            packer.Add(ResultFar, DrawResultFar());
            packer.Add(ResultNear, DrawResultNear());
            packer.Add(New, DrawNew());
            packer.Add(Arrow, DrawArrow());
            for (int i = 0; i < Lands.Length; i++) packer.Add(Page(i), DrawPage(i));
        }, pageSize: 1024);
    }

    public static IEnumerable<string> UIAtlasNames => Enumerable.Range(1, 5).Select(PointSmall);

    /// <summary>The small markers, which the piece study fetches from the interface atlas.</summary>
    public static void AddToUIAtlas(AtlasPacker packer)
    {
        for (int t = 1; t <= 5; t++) packer.Add(PointSmall(t), DrawPoint(t, 0), new Vector2(0.5f, 0.5f));
    }

    public static Sprite? Load(string name) => Resources.Load<SpriteAtlas>(AtlasPath)?.GetSprite(name);

    // A mound with a pennant; the bigger the stand, the taller the pole.
    static PixelCanvas DrawPoint(int standType, int size)
    {
        int pole = size == 0 ? 7 : 12 + 2 * Math.Min(standType, 5);
        int w = size == 0 ? 10 : 18;
        int h = pole + (size == 0 ? 3 : 6);
        var c = new PixelCanvas(w, h);
        var flag = FlagColours[Math.Clamp(standType, 1, 5) - 1];
        int mound = size == 0 ? 3 : 5;
        c.FillEllipse(0, 0, w, mound * 2, Hex(0x8C6A44));
        int px = w / 2 - 1;
        c.FillRect(px, mound, 2, pole, Hex(0x5B4630));
        int fw = size == 0 ? 5 : 8;
        int fh = size == 0 ? 4 : 7;
        for (int y = 0; y < fh; y++)
        {
            int len = fw - Math.Abs(y - fh / 2) * fw / fh;
            c.FillRect(px + 2, h - 1 - fh + y, Math.Max(len, 1), 1, flag);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawShadow()
    {
        var c = new PixelCanvas(18, 6);
        c.FillEllipse(0, 0, 18, 6, new Color32(40, 30, 20, 90));
        return c;
    }

    // The results' strips: far hills and the near ground the figures walk on; both repeat every 32.
    static PixelCanvas DrawResultFar()
    {
        var c = new PixelCanvas(32, 40);
        c.VerticalGradient(0, 0, 32, 40, Palette.Lighten(Palette.Sky, 0.3f), Palette.Sky, 4);
        for (int x = 0; x < 32; x++)
        {
            int h = 10 + (int)(6 * MathF.Sin(x / 32f * MathF.Tau));
            c.FillRect(x, 0, 1, h, Hex(0x9BBF7A));
        }
        return c;
    }

    static PixelCanvas DrawResultNear()
    {
        var c = new PixelCanvas(32, 30);
        c.FillRect(0, 0, 32, 30, Hex(0xC9A56B));
        c.FillRect(0, 26, 32, 4, Hex(0x86AE5E));
        c.Speckle(0, 0, 32, 26, Hex(0xA98650), 5, 0.08f);
        return c;
    }

    static PixelCanvas DrawNew()
    {
        var c = new PixelCanvas(16, 9);
        c.FillRoundRect(0, 0, 16, 9, 3, Hex(0xE04F3C));
        c.FillRect(3, 3, 10, 3, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawArrow()
    {
        var c = new PixelCanvas(12, 16);
        for (int y = 0; y < 16; y++)
        {
            int len = 12 - Math.Abs(y - 8) * 12 / 8;
            c.FillRect(0, y, Math.Max(len, 1), 1, Palette.Cream);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    // A land with a winding river, hills and a few speckles, framed as a paper sheet.
    static PixelCanvas DrawPage(int look)
    {
        var (land, dark) = Lands[look];
        var c = new PixelCanvas(PageWidth, PageHeight);
        c.FillRoundRect(0, 0, PageWidth, PageHeight, 8, land);
        c.Speckle(4, 4, PageWidth - 8, PageHeight - 8, dark, 17 + look, 0.04f);
        var rng = new Random(31 * look + 7);
        for (int i = 0; i < 6; i++)
        {
            int hx = rng.Next(10, PageWidth - 60);
            int hy = rng.Next(10, PageHeight - 40);
            c.FillEllipse(hx, hy, rng.Next(30, 60), rng.Next(14, 26), dark);
        }
        var water = Hex(0x7FB7D9);
        int rx = rng.Next(40, PageWidth - 40);
        for (int y = 0; y < PageHeight; y++)
        {
            rx += rng.Next(-1, 2);
            rx = Math.Clamp(rx, 8, PageWidth - 14);
            c.FillRect(rx, y, 6, 1, water);
        }
        c.Rect(0, 0, PageWidth, PageHeight, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }
}
