/// <summary>
/// The settings and language dialogs' own art: the check box of the upgrade, the check mark of
/// the chosen language and the small arrow of a row that opens another dialog. Each piece is a
/// single sprite resource under "Sprites/UI/{name}".
/// </summary>
public static class SettingsArt
{
    public const string CheckBox = "CheckBox";
    public const string CheckMark = "CheckMark";
    public const string RowArrow = "RowArrow";

    static readonly (string Name, Func<PixelCanvas> Draw)[] pieces =
    {
        (CheckBox, DrawBox),
        (CheckMark, DrawMark),
        (RowArrow, DrawArrow),
    };

    public static IEnumerable<string> Names => pieces.Select(p => p.Name);

    public static string PathOf(string name) => ShellArt.SpriteFolder + "/" + name;

    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No settings sprite '{name}'.", nameof(name));

    public static void Register()
    {
        foreach (var p in pieces)
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, new Vector2(0.5f, 0.5f)));
        }
    }

    static PixelCanvas DrawBox()
    {
        var c = new PixelCanvas(16, 16);
        c.FillRoundRect(1, 1, 14, 14, 2, Palette.BrassDark);
        c.FillRoundRect(2, 2, 12, 12, 2, Palette.Cream);
        c.FillRect(3, 12, 10, 1, Palette.Parchment);
        c.Outline(Palette.Ink);
        return c;
    }

    // A green tick that spills over its box, as a pen stroke would.
    static PixelCanvas DrawMark()
    {
        var c = new PixelCanvas(18, 16);
        c.FillPolygon(new Vector2[] { new(1f, 8f), new(4f, 10f), new(7f, 6f), new(15f, 15f), new(17f, 13f), new(7f, 1f) }, Palette.Green);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawArrow()
    {
        var c = new PixelCanvas(10, 14);
        c.FillPolygon(new Vector2[] { new(2f, 1f), new(8f, 7f), new(2f, 13f) }, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }
}
