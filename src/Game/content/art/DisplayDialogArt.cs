using System.Globalization;

/// <summary>
/// The art of the museum's display dialogs, packed into the interface atlas: the dig and map
/// labels of the dig buttons, the stand icons of the status panel, the favourite marks, the
/// carousel arrows, the selection footer's icons, the marker of a room still to come, and the
/// arrow head and facing mark of the layout editor's direction buttons.
/// </summary>
public static class DisplayDialogArt
{
    public const string LabelDig = "game_label_dig";
    public const string LabelMap = "game_label_map";
    public const string FavOn = "status_fav_on";
    public const string FavOff = "status_fav_off";
    public const string ArrowNext = "status_arrow_next";
    public const string ArrowPrev = "status_arrow_prev";
    public const string IconSell = "status_icon_sell";
    public const string IconSelect = "status_icon_select";
    public const string IconClose = "select_icon_close";
    public const string IconCollection = "select_icon_collection";
    public const string IconMap = "select_icon_map";
    public const string IconStudy = "select_icon_study";
    public const string IconLayout = "select_icon_layout";
    public const string IconLight = "select_icon_light";
    public const string LayoutBusy = "select_layout_busy";
    public const string Update = "select_update";
    public const string DirectionHead = "layout_direction_head";
    public const string DirectionMark = "layout_direction_mark";

    /// <summary>The stand icon of the status panel for stand type 1 to 5.</summary>
    public static string StandIcon(int standType) => string.Format(CultureInfo.InvariantCulture, "game_status_stand{0}_icon", standType);

    sealed record Piece(string Name, Func<PixelCanvas> Draw);

    public static IEnumerable<string> Names => Pieces().Select(p => p.Name);

    public static void AddTo(AtlasPacker packer)
    {
        foreach (var p in Pieces()) packer.Add(p.Name, p.Draw());
    }

    static IEnumerable<Piece> Pieces()
    {
        yield return new(LabelDig, DrawLabelDig);
        yield return new(LabelMap, DrawLabelMap);
        yield return new(FavOn, () => DrawHeart(Palette.Coral, Palette.CoralDark));
        yield return new(FavOff, () => DrawHeart(Palette.Stone, Palette.StoneDark));
        yield return new(ArrowNext, () => DrawArrow(flip: false));
        yield return new(ArrowPrev, () => DrawArrow(flip: true));
        yield return new(IconSell, DrawSell);
        yield return new(IconSelect, DrawSelect);
        yield return new(IconClose, DrawClose);
        yield return new(IconCollection, DrawBook);
        yield return new(IconMap, DrawMap);
        yield return new(IconStudy, DrawLens);
        yield return new(IconLayout, DrawLayout);
        yield return new(IconLight, DrawBulb);
        yield return new(LayoutBusy, DrawBusy);
        yield return new(Update, DrawUpdate);
        yield return new(DirectionHead, DrawHead);
        yield return new(DirectionMark, DrawMark);
        for (int type = 1; type <= 5; type++)
        {
            int t = type;
            yield return new(StandIcon(t), () => DrawStandIcon(t));
        }
    }

    // A spade in the earth: dig the fossil on the display.
    static PixelCanvas DrawLabelDig()
    {
        var c = new PixelCanvas(18, 18);
        c.FillRect(2, 1, 14, 4, Palette.Earth);
        c.FillRect(2, 4, 14, 1, Palette.EarthDark);
        c.FillRect(8, 8, 2, 8, Palette.Wood);
        c.FillRect(6, 15, 6, 2, Palette.WoodDark);
        c.FillRoundRect(5, 3, 8, 6, 2, Palette.Marble);
        c.FillRect(6, 7, 6, 1, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    // A folded map with a red mark: look for a dig point.
    static PixelCanvas DrawLabelMap() => DrawMapSheet(18, 16);

    static PixelCanvas DrawMapSheet(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        int third = (w - 2) / 3;
        c.FillRect(1, 1, w - 2, h - 2, Palette.Parchment);
        c.FillRect(1 + third, 1, third, h - 2, Palette.ParchmentDark);
        c.Line(2, h / 2, w - 3, h / 2 - 2, Palette.Leaf);
        c.Line(3, 3, 3 + third, h - 4, Palette.Sky);
        c.FillCircle(w - 5, h - 5, 2, Palette.Coral);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawHeart(Color32 face, Color32 dark)
    {
        var c = new PixelCanvas(13, 12);
        c.FillCircle(3, 7, 3, dark);
        c.FillCircle(9, 7, 3, dark);
        c.FillPolygon(new Vector2[] { new(0.5f, 7f), new(12.5f, 7f), new(6.5f, 0.5f) }, dark);
        c.FillCircle(3, 7, 2, face);
        c.FillCircle(9, 7, 2, face);
        c.FillPolygon(new Vector2[] { new(1.5f, 7f), new(11.5f, 7f), new(6.5f, 1.8f) }, face);
        c.Plot(3, 8, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawArrow(bool flip)
    {
        var c = new PixelCanvas(14, 18);
        c.FillPolygon(new Vector2[] { new(2f, 1f), new(13f, 9f), new(2f, 17f) }, Palette.BrassDark);
        c.FillPolygon(new Vector2[] { new(3f, 3f), new(11f, 9f), new(3f, 15f) }, Palette.Gold);
        c.Outline(Palette.Ink);
        if (!flip) return c;
        var f = new PixelCanvas(14, 18);
        f.Draw(c, 0, 0, flipX: true);
        return f;
    }

    // A coin over an open palm: sell.
    static PixelCanvas DrawSell()
    {
        var c = new PixelCanvas(16, 16);
        c.FillRoundRect(1, 1, 14, 5, 2, Palette.Clay);
        c.FillRect(2, 5, 12, 1, Palette.Lighten(Palette.Clay, 0.2f));
        c.FillCircle(8, 10, 4, Palette.GoldDark);
        c.FillCircle(8, 10, 3, Palette.Gold);
        c.FillRect(8, 8, 1, 5, Palette.GoldDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // Two fossils side by side with a swap arrow: choose another fossil.
    static PixelCanvas DrawSelect()
    {
        var c = new PixelCanvas(18, 14);
        c.FillRoundRect(1, 5, 6, 8, 2, Palette.Bone);
        c.FillRoundRect(11, 5, 6, 8, 2, Palette.Bone);
        c.Line(4, 2, 13, 2, Palette.Cream);
        c.Line(11, 1, 13, 2, Palette.Cream);
        c.Line(11, 3, 13, 2, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawClose()
    {
        var c = new PixelCanvas(14, 14);
        for (int k = 0; k < 2; k++)
        {
            c.Line(2 + k, 2, 11 + k, 11, Palette.Cream);
            c.Line(2 + k, 11, 11 + k, 2, Palette.Cream);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawBook()
    {
        var c = new PixelCanvas(16, 18);
        c.FillRect(2, 1, 12, 16, Palette.TealDark);
        c.FillRect(3, 2, 10, 14, Palette.Teal);
        c.FillRect(3, 2, 2, 14, Palette.TealDark);
        c.FillRect(7, 10, 5, 3, Palette.Bone);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawMap() => DrawMapSheet(18, 16);

    static PixelCanvas DrawLens()
    {
        var c = new PixelCanvas(18, 18);
        c.Line(10, 7, 15, 2, Palette.WoodDark);
        c.Line(11, 7, 16, 2, Palette.Wood);
        c.FillCircle(7, 11, 5, Palette.BrassDark);
        c.FillCircle(7, 11, 4, Palette.Sky);
        c.Plot(5, 13, Palette.White);
        c.Plot(6, 14, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    // Four stands on a floor plan: rearrange the room.
    static PixelCanvas DrawLayout()
    {
        var c = new PixelCanvas(18, 18);
        c.FillRect(1, 1, 16, 16, Palette.Wood);
        c.FillRect(2, 2, 14, 14, Palette.WoodLight);
        foreach (var (x, y) in new[] { (3, 3), (10, 3), (3, 10), (10, 10) }) c.FillRect(x, y, 5, 5, Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawBulb()
    {
        var c = new PixelCanvas(14, 18);
        c.FillCircle(7, 11, 5, Palette.GoldDark);
        c.FillCircle(7, 11, 4, Palette.Gold);
        c.Plot(5, 13, Palette.White);
        c.FillRect(5, 2, 5, 4, Palette.Stone);
        c.FillRect(5, 3, 5, 1, Palette.StoneDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // A burning bulb over the layout button: a light item shines in this room.
    static PixelCanvas DrawBusy()
    {
        var c = new PixelCanvas(12, 12);
        c.FillCircle(5, 5, 5, Palette.OrangeDark);
        c.FillCircle(5, 5, 4, Palette.Orange);
        c.FillCircle(5, 6, 2, Palette.Gold);
        c.FillRect(4, 2, 3, 1, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // A hanging sign with a padlock: the room behind these stairs is still to come.
    static PixelCanvas DrawUpdate()
    {
        var c = new PixelCanvas(20, 20);
        c.FillRoundRect(1, 1, 18, 13, 3, Palette.WoodDark);
        c.FillRoundRect(2, 2, 16, 11, 2, Palette.Wood);
        c.FillRect(7, 4, 6, 5, Palette.Brass);
        c.Plot(10, 6, Palette.BrassDark);
        c.Line(8, 9, 8, 11, Palette.Stone);
        c.Line(12, 9, 12, 11, Palette.Stone);
        c.Line(9, 11, 11, 11, Palette.Stone);
        c.Line(5, 14, 9, 18, Palette.Stone);
        c.Line(15, 14, 11, 18, Palette.Stone);
        c.Outline(Palette.Ink);
        return c;
    }

    // The arrow head points right; the button mirrors it to the left.
    static PixelCanvas DrawHead()
    {
        var c = new PixelCanvas(8, 10);
        c.FillPolygon(new Vector2[] { new(1f, 1f), new(7.5f, 5f), new(1f, 9f) }, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    // The shaft of the arrow, a little eye at its tail: which way the fossil faces.
    static PixelCanvas DrawMark()
    {
        var c = new PixelCanvas(16, 6);
        c.FillRect(3, 2, 12, 2, Palette.Gold);
        c.FillCircle(2, 3, 2, Palette.BrassDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // The stand seen from the front: wider and taller for the bigger types.
    static PixelCanvas DrawStandIcon(int type)
    {
        int w = type switch { 4 => 20, 5 => 24, 3 => 16, _ => 14 };
        int h = type == 5 ? 12 : 10;
        var c = new PixelCanvas(w, h);
        c.FillRect(1, 1, w - 2, 3, Palette.WoodDark);
        c.FillRect(2, 4, w - 4, h - 6, Palette.Marble);
        c.FillRect(2, h - 3, w - 4, 1, Palette.White);
        c.FillRect(w / 2 - 1, 2, 3, 1, Palette.Brass);
        c.Outline(Palette.Ink);
        return c;
    }
}
