/// <summary>
/// The art of the tutorial, the opening and the ending: the bouncing pointer, the speech balloon
/// with its tail, the title's banner and the wooden sign the ending holds up. Each piece is a
/// single sprite resource under "Sprites/UI/{name}"; the words on them are drawn as text.
/// </summary>
public static class TutorialArt
{
    public const string Pointer = "TutorialPointer";
    public const string Balloon = "SpeechBalloon";
    public const string BalloonTail = "SpeechBalloonTail";
    public const string TitleBanner = "TitleBanner";
    public const string Sign = "EndingSign";

    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector2 Pivot, Vector4 Border = default);

    static readonly Piece[] pieces =
    {
        // The tip touches the pointer's origin, so the owner places it where the finger goes.
        new(Pointer, DrawPointer, new Vector2(0.5f, 0f)),
        new(Balloon, DrawBalloon, new Vector2(0.5f, 0.5f), new Vector4(6, 6, 6, 6)),
        new(BalloonTail, DrawTail, new Vector2(0.5f, 1f)),
        new(TitleBanner, DrawBanner, new Vector2(0.5f, 0.5f), new Vector4(10, 8, 10, 8)),
        new(Sign, DrawSign, new Vector2(0.5f, 0.5f)),
    };

    public static IEnumerable<string> Names => pieces.Select(p => p.Name);

    public static string PathOf(string name) => ShellArt.SpriteFolder + "/" + name;

    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No tutorial sprite '{name}'.", nameof(name));

    public static void Register()
    {
        foreach (var p in pieces)
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, piece.Pivot, 1f, piece.Border));
        }
        Resources.Register(GameOpenningBalloon.AnimPath, GameOpenningBalloon.BuildAnimations);
    }

    // A fat gold arrow pointing down with a lighter edge, readable over floor and buttons alike.
    static PixelCanvas DrawPointer()
    {
        var c = new PixelCanvas(17, 21);
        c.FillPolygon(new Vector2[] { new(8.5f, 1f), new(16f, 9f), new(11f, 9f), new(11f, 20f), new(6f, 20f), new(6f, 9f), new(1f, 9f) }, Palette.Gold);
        c.FillRect(7, 11, 2, 8, Palette.Cream);
        c.FillPolygon(new Vector2[] { new(8.5f, 3f), new(4f, 8f), new(6f, 8f) }, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawBalloon()
    {
        var c = new PixelCanvas(20, 20);
        c.FillRoundRect(1, 1, 18, 18, 5, Palette.White);
        c.FillRect(3, 2, 14, 1, Palette.MarbleShade);
        c.Outline(Palette.Ink);
        return c;
    }

    // Hangs below the balloon; its top row overlaps the balloon's border.
    static PixelCanvas DrawTail()
    {
        var c = new PixelCanvas(11, 8);
        c.FillPolygon(new Vector2[] { new(1f, 8f), new(9f, 8f), new(3f, 1f) }, Palette.White);
        c.Outline(Palette.Ink);
        for (int x = 1; x < 10; x++) c.Set(x, 7, Palette.White);
        return c;
    }

    // A wooden banner in a brass rim with a bone across its top, under the game's name.
    static PixelCanvas DrawBanner()
    {
        var c = new PixelCanvas(40, 30);
        c.FillRoundRect(1, 1, 38, 26, 5, Palette.BrassDark);
        c.FillRoundRect(2, 2, 36, 24, 4, Palette.Brass);
        c.FillRoundRect(4, 4, 32, 20, 3, Palette.WoodDark);
        c.FillRect(6, 21, 28, 1, Palette.Wood);
        c.FillRect(6, 6, 28, 1, Palette.Darken(Palette.WoodDark, 0.2f));
        c.FillRect(12, 27, 16, 2, Palette.Bone);
        c.FillCircle(12, 28, 1, Palette.Bone);
        c.FillCircle(28, 28, 1, Palette.Bone);
        c.Outline(Palette.Ink);
        return c;
    }

    // A painted board on two short posts.
    static PixelCanvas DrawSign()
    {
        var c = new PixelCanvas(100, 56);
        c.FillRect(20, 0, 5, 14, Palette.WoodDark);
        c.FillRect(75, 0, 5, 14, Palette.WoodDark);
        c.FillRoundRect(1, 10, 98, 45, 4, Palette.Wood);
        c.FillRoundRect(4, 13, 92, 39, 3, Palette.Parchment);
        c.FillRect(6, 14, 88, 2, Palette.ParchmentDark);
        c.FillCircle(8, 48, 1, Palette.WoodDark);
        c.FillCircle(91, 48, 1, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }
}
