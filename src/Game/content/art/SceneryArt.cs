using System.Numerics;

/// <summary>
/// The rooms' scenery, drawn in depth order with the walkers: a potted palm for the corners of
/// the back wall, and for the grounds in front of the museum a signboard beside the walk up to the
/// door and the lamps on either side of it. Part of the museum's pieces ("Sprites/Museum/{name}"),
/// each with its pivot where it stands on the floor.
/// </summary>
public static class SceneryArt
{
    public const string Palm = "ScenePalm";
    public const string Sign = "SceneSign";
    public const string Lamp = "SceneLamp";

    public static IEnumerable<(string Name, Func<PixelCanvas> Draw, Vector2 Pivot)> Pieces()
    {
        yield return (Palm, DrawPalm, new Vector2(0.5f, 1f / 34f));
        yield return (Sign, DrawSign, new Vector2(0.5f, 1f / 28f));
        yield return (Lamp, DrawLamp, new Vector2(0.5f, 1f / 46f));
    }

    // A terracotta pot with a fan of fronds.
    static PixelCanvas DrawPalm()
    {
        var c = new PixelCanvas(22, 34);
        c.FillPolygon(new Vector2[] { new(6, 1), new(16, 1), new(18, 10), new(4, 10) }, Palette.Clay);
        c.FillRect(3, 9, 16, 3, Palette.Darken(Palette.Clay, 0.15f));
        c.FillRect(5, 2, 2, 7, Palette.Lighten(Palette.Clay, 0.2f));
        c.FillRect(5, 12, 12, 1, Palette.EarthDark);
        c.FillRect(10, 12, 2, 9, Palette.Wood);
        c.FillRect(11, 12, 1, 9, Palette.WoodDark);
        // Fronds fan out from the crown, the back ones darker.
        Frond(c, new(11, 21), new(2, 15), Palette.LeafDark);
        Frond(c, new(11, 21), new(20, 15), Palette.LeafDark);
        Frond(c, new(11, 21), new(4, 30), Palette.Leaf);
        Frond(c, new(11, 21), new(18, 30), Palette.Leaf);
        Frond(c, new(11, 21), new(11, 32), Palette.Lighten(Palette.Leaf, 0.15f));
        Frond(c, new(11, 21), new(1, 22), Palette.Leaf);
        Frond(c, new(11, 21), new(21, 22), Palette.Leaf);
        c.Outline(Palette.Ink);
        return c;
    }

    // A leaf from the crown to its tip: a thick stroke that thins out.
    static void Frond(PixelCanvas c, Vector2 from, Vector2 to, Color32 col)
    {
        var d = to - from;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * 1.6f;
        c.FillPolygon(new[] { from + n, to, from - n }, col);
        c.Line((int)from.X, (int)from.Y, (int)to.X, (int)to.Y, col);
    }

    // A parchment board in a wooden frame on two posts: a fossil and a few lines of text.
    static PixelCanvas DrawSign()
    {
        var c = new PixelCanvas(24, 28);
        c.FillRect(5, 1, 2, 12, Palette.WoodDark);
        c.FillRect(17, 1, 2, 12, Palette.WoodDark);
        c.FillRect(2, 11, 20, 15, Palette.Wood);
        c.FillRect(3, 12, 18, 13, Palette.Parchment);
        c.FillRect(3, 12, 18, 1, Palette.ParchmentDark);
        // The fossil: a little skeleton over the text.
        c.FillRect(6, 20, 8, 1, Palette.BoneShade);
        c.FillRect(13, 21, 3, 2, Palette.BoneShade);
        c.Plot(7, 19, Palette.BoneShade);
        c.Plot(11, 19, Palette.BoneShade);
        for (int y = 14; y <= 17; y += 3) c.FillRect(5, y, 14, 1, Palette.InkSoft);
        c.FillRect(2, 25, 20, 1, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // A lamp post of dark iron with a brass lantern, lit.
    static PixelCanvas DrawLamp()
    {
        var c = new PixelCanvas(12, 46);
        c.FillRect(3, 1, 6, 3, Palette.GreyDark);
        c.FillRect(5, 4, 2, 30, Palette.GreyDark);
        c.FillRect(5, 4, 1, 30, Palette.Grey);
        c.FillRect(3, 33, 6, 2, Palette.BrassDark);
        c.FillRect(3, 35, 6, 7, Palette.Gold);
        c.FillRect(4, 36, 4, 5, Palette.Cream);
        c.FillRect(2, 42, 8, 2, Palette.BrassDark);
        c.FillRect(5, 44, 2, 1, Palette.Brass);
        c.Outline(Palette.Ink);
        return c;
    }
}
