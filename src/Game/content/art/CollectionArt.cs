/// <summary>
/// The collection book's generated art: the leather binding and its cover, the page, the edge of
/// a turning page, the bookmark tags (white, tinted per stand type or group) with their
/// highlight, the silhouette of a fossil not yet found, the completion stamp and the summary
/// plate. Each piece is a single sprite resource under "Sprites/UI/{name}".
/// </summary>
public static class CollectionArt
{
    public const string Binding = "CollectionBinding";
    public const string Cover = "CollectionCover";
    public const string Page = "CollectionPage";
    public const string PageEdge = "CollectionPageEdge";
    public const string Tag = "CollectionTag";
    public const string TagHighlight = "CollectionTagHighlight";
    public const string Secret = "CollectionSecret";
    public const string Complete = "CollectionComplete";
    public const string Summary = "CollectionSummary";

    public static readonly Vector2 TagSize = new(20f, 30f);

    static readonly Vector4 BookBorder = new(10, 10, 10, 10);

    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector2 Pivot, Vector4 Border = default);

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static readonly Piece[] pieces =
    {
        new(Binding, () => DrawLeather(false), Centre, BookBorder),
        new(Cover, () => DrawLeather(true), Centre, BookBorder),
        new(Page, DrawPage, Centre, new Vector4(6, 6, 6, 6)),
        new(PageEdge, DrawPageEdge, Centre, new Vector4(0, 4, 0, 4)),
        new(Tag, () => DrawTag(false), new Vector2(0.5f, 1f)),
        new(TagHighlight, () => DrawTag(true), new Vector2(0.5f, 1f)),
        new(Secret, DrawSecret, Centre),
        new(Complete, DrawComplete, Centre),
        new(Summary, DrawSummary, Centre, new Vector4(6, 6, 6, 6)),
    };

    public static IEnumerable<string> Names => pieces.Select(p => p.Name);

    public static string PathOf(string name) => ShellArt.SpriteFolder + "/" + name;

    /// <summary>The sprite resource of a piece; never destroyed by the objects that show it.</summary>
    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No collection sprite '{name}'.", nameof(name));

    public static void Register()
    {
        foreach (var p in pieces)
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, piece.Pivot, border: piece.Border));
        }
    }

    // Dark red leather with a brass-studded rim; the cover carries a framed fossil emblem.
    static PixelCanvas DrawLeather(bool cover)
    {
        var c = new PixelCanvas(40, 40);
        c.FillRoundRect(1, 1, 38, 38, 4, Palette.CoralDark);
        c.FillRoundRect(2, 2, 36, 36, 3, Palette.Darken(Palette.Coral, 0.35f));
        c.Speckle(3, 3, 34, 34, Palette.Darken(Palette.Coral, 0.45f), 7, 0.12f);
        c.Rect(5, 5, 30, 30, Palette.BrassDark);
        c.FillRect(5, 34, 30, 1, Palette.Gold);
        foreach (var (x, y) in new[] { (4, 4), (35, 4), (4, 35), (35, 35) }) c.Plot(x, y, Palette.Gold);
        if (cover)
        {
            c.Rect(14, 14, 12, 12, Palette.Gold);
            c.FillRect(17, 19, 6, 2, Palette.Bone);
            c.FillCircle(17, 20, 1, Palette.Bone);
            c.FillCircle(22, 20, 1, Palette.Bone);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawPage()
    {
        var c = new PixelCanvas(24, 24);
        c.FillRect(1, 1, 22, 22, Palette.ParchmentDark);
        c.FillRect(2, 2, 20, 20, Palette.Parchment);
        c.FillRect(2, 21, 20, 1, Palette.Cream);
        c.Outline(Palette.InkSoft);
        return c;
    }

    // The curled edge of a page in the turn: a pale strip with a shadow on one side.
    static PixelCanvas DrawPageEdge()
    {
        var c = new PixelCanvas(8, 12);
        c.FillRect(0, 0, 8, 12, Palette.Cream);
        c.FillRect(0, 0, 2, 12, Palette.ParchmentDark);
        c.FillRect(6, 0, 2, 12, Palette.WithAlpha(Palette.Ink, 90));
        return c;
    }

    // A bookmark ribbon hanging from its top edge, white so the tag's colour tints it; the
    // highlight is a bright rim drawn over it.
    static PixelCanvas DrawTag(bool highlight)
    {
        var c = new PixelCanvas((int)TagSize.X, (int)TagSize.Y);
        var body = new Vector2[] { new(1, 29), new(19, 29), new(19, 3), new(10, 7), new(1, 3) };
        if (highlight)
        {
            c.FillPolygon(body, Palette.WithAlpha(Palette.White, 0));
            c.Rect(1, 8, 18, 21, Palette.Gold);
            c.Rect(2, 9, 16, 19, Palette.Cream);
            return c;
        }
        c.FillPolygon(body, Palette.White);
        c.FillRect(3, 26, 14, 2, Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    // A dark skeleton outline with a question mark: a fossil not found yet.
    static PixelCanvas DrawSecret()
    {
        var c = new PixelCanvas(64, 40);
        var shade = Palette.WithAlpha(Palette.InkSoft, 110);
        c.FillEllipse(14, 12, 30, 12, shade);
        c.FillEllipse(40, 20, 16, 10, shade);
        c.FillRect(4, 16, 14, 4, shade);
        foreach (int x in new[] { 18, 24, 32, 38 }) c.FillRect(x, 3, 3, 10, shade);
        c.FillRect(28, 30, 3, 6, Palette.WithAlpha(Palette.Ink, 160));
        c.FillRect(28, 22, 3, 3, Palette.WithAlpha(Palette.Ink, 160));
        c.Line(26, 35, 32, 35, Palette.WithAlpha(Palette.Ink, 160));
        return c;
    }

    // A round gold seal with a tick: the fossil is complete.
    static PixelCanvas DrawComplete()
    {
        var c = new PixelCanvas(26, 26);
        c.FillCircle(13, 13, 11, Palette.GoldDark);
        c.FillCircle(13, 13, 9, Palette.Gold);
        c.Line(8, 13, 11, 9, Palette.White);
        c.Line(11, 9, 18, 17, Palette.White);
        c.Line(8, 14, 11, 10, Palette.White);
        c.Line(11, 10, 18, 18, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawSummary()
    {
        var c = new PixelCanvas(24, 20);
        c.FillRoundRect(1, 1, 22, 18, 3, Palette.WoodDark);
        c.FillRoundRect(2, 2, 20, 16, 2, Palette.Wood);
        c.FillRect(3, 16, 18, 1, Palette.WoodLight);
        c.Outline(Palette.Ink);
        return c;
    }
}
