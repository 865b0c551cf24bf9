/// <summary>
/// The museum hall behind the world until the museum builds its floors: a marble wall tile and a
/// planked floor tile, both drawn tiled, at "Sprites/World/HallWall" and "Sprites/World/HallFloor".
/// </summary>
public static class HallArt
{
    public const string WallPath = "Sprites/World/HallWall";
    public const string FloorPath = "Sprites/World/HallFloor";

    public static void Register()
    {
        GeneratedArt.RegisterSprite(WallPath, () => DrawWall().ToSprite("HallWall"));
        GeneratedArt.RegisterSprite(FloorPath, () => DrawFloor().ToSprite("HallFloor"));
    }

    public static Sprite Load(string path) =>
        Resources.Load<Sprite>(path) ?? throw new ArgumentException($"No hall sprite '{path}'.", nameof(path));

    // Two courses of marble blocks, offset by half a block, with a faint vein.
    static PixelCanvas DrawWall()
    {
        var c = new PixelCanvas(48, 24);
        c.Clear(Palette.Marble);
        c.Speckle(0, 0, 48, 24, Palette.Lighten(Palette.MarbleShade, 0.5f), 5, 0.06f);
        c.FillRect(0, 0, 48, 1, Palette.MarbleShade);
        c.FillRect(0, 12, 48, 1, Palette.MarbleShade);
        c.FillRect(0, 1, 1, 11, Palette.MarbleShade);
        c.FillRect(24, 1, 1, 11, Palette.MarbleShade);
        c.FillRect(12, 13, 1, 11, Palette.MarbleShade);
        c.FillRect(36, 13, 1, 11, Palette.MarbleShade);
        c.Line(4, 9, 11, 5, Palette.Lighten(Palette.MarbleShade, 0.3f));
        c.Line(28, 20, 33, 17, Palette.Lighten(Palette.MarbleShade, 0.3f));
        return c;
    }

    static PixelCanvas DrawFloor()
    {
        var c = new PixelCanvas(32, 16);
        for (int y = 0; y < 16; y += 4)
        {
            c.FillRect(0, y, 32, 4, (y / 4) % 2 == 0 ? Palette.WoodLight : Palette.Wood);
            c.FillRect(0, y + 3, 32, 1, Palette.WoodDark);
            c.FillRect((y / 4) % 2 * 16 + 7, y, 1, 3, Palette.WoodDark);
        }
        return c;
    }
}
