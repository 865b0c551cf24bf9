/// <summary>
/// The generated art of the toolkit's controls: the "new" and "update" badges, the switch, the
/// tab, the gauge, the volume slider, the scroll bar and its track, the scroller's window mask
/// and the drop button's shadow. Each piece is a single sprite resource under "Sprites/UI/{name}",
/// beside the shell's button faces.
/// </summary>
public static class ToolkitArt
{
    public const string BadgeNew = "BadgeNew";
    public const string BadgeUpdate = "BadgeUpdate";
    public const string SwitchBase = "SwitchBase";
    public const string SwitchOn = "SwitchOn";
    public const string SwitchKnob = "SwitchKnob";
    public const string Tab = "Tab";
    public const string GaugeBg = "GaugeBg";
    public const string GaugeMeter = "GaugeMeter";
    public const string VolumeTrack = "VolumeTrack";
    public const string VolumeKnob = "VolumeKnob";
    public const string ScrollBar = "ScrollBar";
    public const string ScrollTrack = "ScrollTrack";
    public const string ScrollMask = "ScrollMask";
    public const string ButtonShadow = "ButtonShadow";

    /// <summary>The scroller's mask covers this many world units at scale 1, each way.</summary>
    public const float ScrollMaskSize = 100f;

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    static readonly Vector2 TopMiddle = new(0.5f, 1f);

    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector2 Pivot, float PixelsPerUnit = 1f, Vector4 Border = default);

    static readonly Piece[] pieces =
    {
        new(BadgeNew, DrawBadgeNew, Centre),
        new(BadgeUpdate, DrawBadgeUpdate, Centre),
        new(SwitchBase, () => DrawPill(Palette.StoneDark, Palette.Stone), Centre),
        new(SwitchOn, () => DrawPill(Palette.GreenDark, Palette.Green), Centre),
        new(SwitchKnob, DrawSwitchKnob, Centre),
        new(Tab, DrawTab, Centre, Border: new Vector4(7, 3, 7, 8)),
        new(GaugeBg, DrawGaugeBg, LeftMiddle, Border: new Vector4(5, 5, 5, 5)),
        new(GaugeMeter, DrawGaugeMeter, LeftMiddle, Border: new Vector4(3, 3, 3, 3)),
        new(VolumeTrack, DrawVolumeTrack, LeftMiddle, Border: new Vector4(5, 4, 5, 4)),
        new(VolumeKnob, DrawVolumeKnob, Centre),
        new(ScrollBar, () => DrawScrollPiece(Palette.Brass, Palette.BrassDark), TopMiddle, Border: new Vector4(3, 4, 3, 4)),
        new(ScrollTrack, () => DrawScrollPiece(Palette.InkSoft, Palette.Ink), TopMiddle, Border: new Vector4(3, 4, 3, 4)),
        // 4 x 4 texels at 0.04 texels per unit: 100 x 100 units.
        new(ScrollMask, () => Solid(4, 4), Centre, PixelsPerUnit: 4f / ScrollMaskSize),
        new(ButtonShadow, DrawShadow, Centre, Border: new Vector4(6, 3, 6, 3)),
    };

    public static IEnumerable<string> Names => pieces.Select(p => p.Name);

    public static string PathOf(string name) => ShellArt.SpriteFolder + "/" + name;

    /// <summary>The sprite resource of a piece; never destroyed by the objects that show it.</summary>
    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No toolkit sprite '{name}'.", nameof(name));

    public static void Register()
    {
        foreach (var p in pieces)
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, piece.Pivot, piece.PixelsPerUnit, piece.Border));
        }
    }

    static PixelCanvas Solid(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Clear(Palette.White);
        return c;
    }

    // Letters of the badge, 5 rows from the top, '#' inked.
    static readonly string[] LetterN = { "#..#", "##.#", "#.##", "#..#", "#..#" };
    static readonly string[] LetterE = { "###", "#..", "##.", "#..", "###" };
    static readonly string[] LetterW = { "#...#", "#...#", "#.#.#", "#.#.#", ".#.#." };

    static void Letter(PixelCanvas c, string[] rows, int x, int top, Color32 colour)
    {
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < rows[j].Length; i++)
                if (rows[j][i] == '#') c.Plot(x + i, top - j, colour);
    }

    // A coral tag with "NEW" in cream.
    static PixelCanvas DrawBadgeNew()
    {
        var c = new PixelCanvas(22, 13);
        c.FillRoundRect(1, 1, 20, 11, 4, Palette.Coral);
        c.FillRect(4, 10, 14, 1, Palette.Lighten(Palette.Coral, 0.3f));
        c.FillRect(4, 2, 14, 1, Palette.CoralDark);
        Letter(c, LetterN, 4, 8, Palette.Cream);
        Letter(c, LetterE, 9, 8, Palette.Cream);
        Letter(c, LetterW, 13, 8, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // A green coin with an upward arrow: something can be raised.
    static PixelCanvas DrawBadgeUpdate()
    {
        var c = new PixelCanvas(15, 15);
        c.FillCircle(7, 7, 6, Palette.GreenDark);
        c.FillCircle(7, 8, 5, Palette.Green);
        c.FillPolygon(new Vector2[] { new(7.5f, 12f), new(11.5f, 8f), new(9f, 8f), new(9f, 4f), new(6f, 4f), new(6f, 8f), new(3.5f, 8f) }, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // The switch's track, 36 x 16 inside the outline, with an inner shade along the top.
    static PixelCanvas DrawPill(Color32 dark, Color32 face)
    {
        var c = new PixelCanvas(38, 18);
        c.FillRoundRect(1, 1, 36, 16, 8, dark);
        c.FillRoundRect(2, 2, 34, 13, 6, face);
        c.FillRect(7, 14, 24, 1, Palette.Darken(face, 0.2f));
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawSwitchKnob()
    {
        var c = new PixelCanvas(16, 16);
        c.FillCircle(7, 7, 6, Palette.MarbleShade);
        c.FillCircle(7, 8, 5, Palette.Cream);
        c.Plot(5, 11, Palette.White);
        c.Plot(6, 11, Palette.White);
        c.Plot(4, 10, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    // A folder tab: rounded top corners, open at the bottom. Light, so the state tints read.
    static PixelCanvas DrawTab()
    {
        var c = new PixelCanvas(24, 20);
        // Drawn past the bottom edge, so only the top corners are round and the open side has no outline.
        c.FillRoundRect(1, -6, 22, 25, 5, Palette.ParchmentDark);
        c.FillRoundRect(2, -6, 20, 23, 4, Palette.Cream);
        c.FillRect(5, 16, 14, 1, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    // A recessed wooden trough for the meter.
    static PixelCanvas DrawGaugeBg()
    {
        var c = new PixelCanvas(16, 12);
        c.FillRoundRect(1, 1, 14, 10, 3, Palette.WoodDark);
        c.FillRect(3, 3, 10, 6, Palette.EarthDark);
        c.FillRect(3, 8, 10, 1, Palette.Ink);
        c.Outline(Palette.Ink);
        return c;
    }

    // A gold bar with a light band, drawn inside the trough.
    static PixelCanvas DrawGaugeMeter()
    {
        var c = new PixelCanvas(8, 8);
        c.FillRect(0, 0, 8, 8, Palette.GoldDark);
        c.FillRect(0, 2, 8, 5, Palette.Gold);
        c.FillRect(1, 5, 6, 1, Palette.Lighten(Palette.Gold, 0.5f));
        return c;
    }

    static PixelCanvas DrawVolumeTrack()
    {
        var c = new PixelCanvas(12, 10);
        c.FillRoundRect(1, 1, 10, 8, 3, Palette.WoodDark);
        c.FillRect(3, 4, 6, 2, Palette.Ink);
        c.FillRect(3, 3, 6, 1, Palette.Wood);
        c.Outline(Palette.Ink);
        return c;
    }

    // A brass slider cap with three grip lines.
    static PixelCanvas DrawVolumeKnob()
    {
        var c = new PixelCanvas(14, 20);
        c.FillRoundRect(1, 1, 12, 18, 3, Palette.BrassDark);
        c.FillRoundRect(2, 3, 10, 15, 2, Palette.Brass);
        c.FillRect(3, 16, 8, 1, Palette.Gold);
        for (int y = 7; y <= 13; y += 3) c.FillRect(4, y, 6, 1, Palette.BrassDark);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawScrollPiece(Color32 face, Color32 edge)
    {
        var c = new PixelCanvas(6, 12);
        c.FillRoundRect(0, 0, 6, 12, 2, edge);
        c.FillRoundRect(1, 1, 4, 10, 1, face);
        return c;
    }

    // Dark ink; the renderer's alpha decides how dark it lies.
    static PixelCanvas DrawShadow()
    {
        var c = new PixelCanvas(16, 8);
        c.FillRoundRect(0, 0, 16, 8, 4, Palette.Ink);
        return c;
    }
}
