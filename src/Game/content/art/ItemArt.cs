using System.Globalization;

/// <summary>
/// The art of the item shop and the item detail, packed into the interface atlas: the small item
/// marks beside counts (the level rows' item icons at two texels a unit), the value marks of the
/// detail's level row and the bobbing level-up balloon of the shop's rows.
/// </summary>
public static class ItemArt
{
    public const string UnitVisitor = "game_ui_label_visitor";
    public const string UnitDig = "game_label_dig";
    public const string LevelupBalloon = "item_levelup_balloon";

    public static string ItemLabel(int itemId) => string.Format(CultureInfo.InvariantCulture, "game_item_label_{0}", itemId);

    public static string ItemLabel(ItemId itemId) => ItemLabel((int)itemId);

    public static IEnumerable<string> Names => LevelArt.Items.Select(ItemLabel).Append(UnitVisitor).Append(UnitDig).Append(LevelupBalloon);

    public static void AddTo(AtlasPacker packer)
    {
        foreach (var item in LevelArt.Items) packer.Add(ItemLabel(item), LevelArt.DrawItem(item), pixelsPerUnit: 2f);
        packer.Add(UnitVisitor, LevelArt.DrawUnitVisitor());
        packer.Add(UnitDig, LevelArt.DrawUnitStamina());
        packer.Add(LevelupBalloon, DrawLevelupBalloon(), pivot: new Vector2(0.5f, 0f));
    }

    // A cream speech balloon with a green up arrow, its tail pointing down at the item.
    static PixelCanvas DrawLevelupBalloon()
    {
        var c = new PixelCanvas(15, 15);
        c.FillRoundRect(1, 4, 13, 10, 3, Palette.Cream);
        c.FillPolygon(new Vector2[] { new(5, 5), new(7.5f, 1), new(10, 5) }, Palette.Cream);
        c.FillPolygon(new Vector2[] { new(7.5f, 12.5f), new(11.5f, 8.5f), new(3.5f, 8.5f) }, Palette.Green);
        c.FillRect(6, 6, 3, 3, Palette.Green);
        c.Plot(7, 11, Palette.Lighten(Palette.Green, 0.4f));
        c.Outline(Palette.Ink);
        return c;
    }
}
