/// <summary>
/// The plate of a fossil's group label. Its rim is white and its field a dark slate, so the
/// group's tint colours the rim while the field stays dark under a label in the same colour.
/// </summary>
public static class GroupTextArt
{
    public const string PlatePath = "Sprites/UI/GroupPlate";

    public static void Register() =>
        GeneratedArt.RegisterSprite(PlatePath, () => DrawPlate().ToSprite("GroupPlate", border: new Vector4(4, 4, 4, 4)));

    static PixelCanvas DrawPlate()
    {
        var c = new PixelCanvas(16, 13);
        c.FillRoundRect(1, 1, 14, 11, 3, Palette.White);
        c.FillRoundRect(2, 2, 12, 9, 2, Palette.Darken(Palette.Ink, 0.1f));
        c.FillRect(4, 9, 8, 1, Palette.InkSoft);
        c.Outline(Palette.Ink);
        return c;
    }
}
