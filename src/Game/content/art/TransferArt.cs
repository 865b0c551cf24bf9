/// <summary>
/// The transfer dialogs' own art: the inset box of one transfer-id character, the brass frame
/// that marks the box where typing goes, and the caret below it, and the inset panel the dialogs
/// group their texts on. Each piece is a single sprite resource under "Sprites/Transfer/{name}".
/// </summary>
public static class TransferArt
{
    public const string SpriteFolder = "Sprites/Transfer";

    public const string IdBox = "IdBox";
    public const string IdBoxFocus = "IdBoxFocus";
    public const string IdCaret = "IdCaret";
    public const string Panel = "TransferPanel";

    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector4 Border = default);

    static readonly Piece[] pieces =
    {
        new(IdBox, DrawIdBox),
        new(IdBoxFocus, DrawIdBoxFocus),
        new(IdCaret, DrawCaret),
        new(Panel, DrawPanel, new Vector4(5, 5, 5, 5)),
    };

    public static IEnumerable<string> Names => pieces.Select(p => p.Name);

    public static string PathOf(string name) => SpriteFolder + "/" + name;

    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No transfer sprite '{name}'.", nameof(name));

    public static void Register()
    {
        foreach (var p in pieces)
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, border: piece.Border));
        }
    }

    // A dark wooden slot with a lit lower lip, so the white character reads on it.
    static PixelCanvas DrawIdBox()
    {
        var c = new PixelCanvas(18, 24);
        c.FillRoundRect(1, 1, 16, 22, 2, Palette.WoodLight);
        c.FillRoundRect(1, 2, 16, 21, 2, Palette.WoodDark);
        c.FillRect(3, 4, 12, 17, Palette.InkSoft);
        c.FillRect(3, 20, 12, 1, Palette.Ink);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawIdBoxFocus()
    {
        var c = new PixelCanvas(22, 28);
        c.Rect(1, 1, 20, 26, Palette.Brass);
        c.Rect(2, 2, 18, 24, Palette.Gold);
        foreach (var (x, y) in new[] { (1, 1), (20, 1), (1, 26), (20, 26) }) c.Plot(x, y, Palette.BrassDark);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawCaret()
    {
        var c = new PixelCanvas(12, 4);
        c.FillRect(1, 1, 10, 2, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    // A sunken parchment panel with a darker rim.
    static PixelCanvas DrawPanel()
    {
        var c = new PixelCanvas(16, 16);
        c.FillRoundRect(1, 1, 14, 14, 2, Palette.ParchmentDark);
        c.FillRect(3, 3, 10, 10, Palette.Bone);
        c.FillRect(3, 12, 10, 1, Palette.BoneShade);
        c.Outline(Palette.InkSoft);
        return c;
    }
}
