/// <summary>
/// The fossil views' small pieces: the red remove mark of a
/// single-part stand's slot, the question-mark card of a part not yet owned, the marker of a part
/// standing on a single-part stand, and that stand's back shelf.
/// </summary>
internal static class FossilMarks
{
    public static IEnumerable<(string Name, Func<PixelCanvas> Draw)> All => new (string, Func<PixelCanvas>)[]
    {
        (FossilArt.RemoveMarkSprite, RemoveMark),
        (FossilArt.QuestionSprite, Question),
        (FossilArt.EquipMarkSprite, EquipMark),
        (FossilArt.ShelfSprite, Shelf),
    };

    static PixelCanvas RemoveMark()
    {
        var c = new PixelCanvas(11, 11);
        c.FillCircle(5, 5, 4, Palette.Coral);
        c.FillRect(3, 7, 5, 1, Palette.Lighten(Palette.Coral, 0.3f));
        for (int k = -2; k <= 2; k++)
        {
            c.Set(5 + k, 5 + k, Palette.White);
            c.Set(5 + k, 5 - k, Palette.White);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    // A card with a question mark where a part not yet found will stand.
    static PixelCanvas Question()
    {
        var c = new PixelCanvas(18, 22);
        c.FillRoundRect(1, 1, 16, 20, 3, Palette.WithAlpha(Palette.ParchmentDark, 210));
        c.FillRoundRect(2, 2, 14, 18, 2, Palette.WithAlpha(Palette.Parchment, 170));
        string[] glyph =
        {
            ".####.",
            "##..##",
            "....##",
            "...##.",
            "..##..",
            "..##..",
            "......",
            "..##..",
            "..##..",
        };
        for (int row = 0; row < glyph.Length; row++)
            for (int col = 0; col < glyph[row].Length; col++)
                if (glyph[row][col] == '#') c.Set(6 + col, 15 - row, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas EquipMark()
    {
        var c = new PixelCanvas(10, 10);
        c.FillCircle(5, 5, 3, Palette.Green);
        c.Set(3, 5, Palette.White);
        c.Set(4, 4, Palette.White);
        c.Set(5, 5, Palette.White);
        c.Set(6, 6, Palette.White);
        c.Set(7, 7, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    // The back step of the single-part stand: a wooden riser with a brass edge.
    static PixelCanvas Shelf()
    {
        var c = new PixelCanvas(66, 16);
        c.FillRect(1, 1, 64, 14, Palette.WoodDark);
        c.FillRect(2, 2, 62, 11, Palette.Wood);
        c.FillRect(1, 13, 64, 2, Palette.Brass);
        c.FillRect(1, 14, 64, 1, Palette.Gold);
        for (int x = 12; x < 64; x += 21) c.FillRect(x, 3, 1, 9, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }
}
