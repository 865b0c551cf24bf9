/// <summary>
/// The main screen's generated art: the header moulding, the money gauge's plate, mask, cap arrow
/// and item marks, the tab bar's plank and button icons, the room arrows, the floor label plate
/// and the running item panel. Each piece is a single sprite resource under "Sprites/UI/{name}",
/// beside the shell's and the toolkit's pieces.
/// </summary>
public static class MainScreenArt
{
    /// <summary>
    /// Each name is both a piece's key in the table below and the last segment of its resource
    /// path. A name added here needs a row in the table too, since Register and Names read only the
    /// table.
    /// </summary>
    public const string HeaderBar = "HeaderBar";
    public const string GaugePlate = "GaugePlate";
    public const string GaugeMask = "GaugeMask";
    public const string GaugeUp = "GaugeUp";
    public const string ItemTicket = "ItemTicket";
    public const string ItemLight = "ItemLight";
    public const string ItemDrink = "ItemDrink";
    public const string ItemOil = "ItemOil";
    public const string ItemRadar = "ItemRadar";
    public const string ItemMagnet = "ItemMagnet";
    public const string TabBar = "TabBar";
    public const string IconEdit = "IconEdit";
    public const string IconMap = "IconMap";
    public const string IconStatus = "IconStatus";
    public const string IconItem = "IconItem";
    public const string IconCollection = "IconCollection";
    public const string IconSettings = "IconSettings";
    public const string IconSkip = "IconSkip";
    public const string IconBus = "IconBus";
    public const string IconClose = "IconClose";
    /// <summary>
    /// The first word after Arrow is the direction and the last one the state: ArrowUpDown points
    /// up and is pressed, ArrowDownUp points down and is released.
    /// </summary>
    public const string ArrowRightUp = "ArrowRightUp";
    public const string ArrowRightDown = "ArrowRightDown";
    public const string ArrowLeftUp = "ArrowLeftUp";
    public const string ArrowLeftDown = "ArrowLeftDown";
    public const string ArrowUpUp = "ArrowUpUp";
    public const string ArrowUpDown = "ArrowUpDown";
    public const string ArrowDownUp = "ArrowDownUp";
    public const string ArrowDownDown = "ArrowDownDown";
    public const string FloorPlate = "FloorPlate";
    public const string InfoPlate = "InfoPlate";

    /// <summary>The gauge's mask covers this many world units at scale 1: the plate's width, and this height downwards.</summary>
    public static readonly Vector2 GaugeMaskSize = new(90f, 100f);

    /// <summary>
    /// Pivots are fractions of the sprite's size with y counted upwards, so (0.5, 1) hangs a piece
    /// from the middle of its top edge.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 TopMiddle = new(0.5f, 1f);

    enum Dir { Right, Left, Up, Down }

    /// <summary>
    /// Draw is a delegate, so building the table paints nothing. PixelsPerUnit divides the canvas
    /// size into world units, and Border holds the margins in texels that keep their size when the
    /// sprite is sliced and stretched.
    /// </summary>
    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector2 Pivot, float PixelsPerUnit = 1f, Vector4 Border = default);

    /// <summary>
    /// This table must stay below Centre and TopMiddle: static fields are initialised in textual
    /// order, and above them it would copy zero pivots.
    /// </summary>
    static readonly Piece[] pieces =
    {
        new(HeaderBar, DrawHeaderBar, TopMiddle, Border: new Vector4(8, 5, 8, 4)),
        new(GaugePlate, DrawPlate, TopMiddle, Border: new Vector4(7, 7, 7, 7)),
        // 9 x 10 texels at a tenth of a texel per unit: 90 x 100 units, hanging from its top edge.
        new(GaugeMask, () => Solid(9, 10), TopMiddle, PixelsPerUnit: 0.1f),
        new(GaugeUp, DrawUp, Centre),
        new(ItemTicket, DrawTicket, Centre),
        new(ItemLight, DrawBulb, Centre),
        new(ItemDrink, DrawDrink, Centre),
        new(ItemOil, DrawOil, Centre),
        new(ItemRadar, DrawRadar, Centre),
        new(ItemMagnet, DrawMagnet, Centre),
        new(TabBar, DrawTabBar, Centre, Border: new Vector4(9, 9, 9, 9)),
        new(IconEdit, DrawHammer, Centre),
        new(IconMap, DrawMap, Centre),
        new(IconStatus, DrawStatus, Centre),
        new(IconItem, DrawSatchel, Centre),
        new(IconCollection, DrawBook, Centre),
        new(IconSettings, DrawGear, Centre),
        new(IconSkip, DrawSkip, Centre),
        new(IconBus, DrawBus, Centre),
        new(IconClose, DrawClose, Centre),
        new(ArrowRightUp, () => DrawArrow(Dir.Right, false), Centre),
        new(ArrowRightDown, () => DrawArrow(Dir.Right, true), Centre),
        new(ArrowLeftUp, () => DrawArrow(Dir.Left, false), Centre),
        new(ArrowLeftDown, () => DrawArrow(Dir.Left, true), Centre),
        new(ArrowUpUp, () => DrawArrow(Dir.Up, false), Centre),
        new(ArrowUpDown, () => DrawArrow(Dir.Up, true), Centre),
        new(ArrowDownUp, () => DrawArrow(Dir.Down, false), Centre),
        new(ArrowDownDown, () => DrawArrow(Dir.Down, true), Centre),
        new(FloorPlate, DrawPlate, Centre, Border: new Vector4(7, 7, 7, 7)),
        new(InfoPlate, DrawPlate, Centre, Border: new Vector4(7, 7, 7, 7)),
    };

    /// <summary>
    /// Runs lazily over the table in its order and draws nothing.
    /// </summary>
    public static IEnumerable<string> Names => pieces.Select(p => p.Name);

    /// <summary>
    /// Register and Load both build their paths here, so the two cannot drift apart. The name is
    /// not checked; an unknown one fails in Load.
    /// </summary>
    public static string PathOf(string name) => ShellArt.SpriteFolder + "/" + name;

    /// <summary>The sprite resource of a piece; never destroyed by the objects that show it.</summary>
    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No main screen sprite '{name}'.", nameof(name));

    /// <summary>
    /// Hands over one painting callback per table row; the loop itself draws no canvas.
    /// </summary>
    public static void Register()
    {
        foreach (var p in pieces)
        {
            // The callback holds on to this row, so it paints and names the right piece whenever
            // it is run.
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, piece.Pivot, piece.PixelsPerUnit, piece.Border));
        }
    }

    /// <summary>
    /// Used for the gauge's mask. The fill reaches all edges, with no outline or rounding, so the
    /// masked area is the full canvas; a change of its size or PixelsPerUnit has to be matched in
    /// GaugeMaskSize.
    /// </summary>
    static PixelCanvas Solid(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Clear(Palette.White);
        return c;
    }

    // A dark wooden moulding along the top edge with a brass bead under it; plain, so it stretches.
    static PixelCanvas DrawHeaderBar()
    {
        // Rows count from the bottom: 13 is the top edge, 0 the lowest. Every strip spans all 24
        // columns, so the 8 columns left between the side borders stretch without a seam.
        var c = new PixelCanvas(24, 14);
        c.FillRect(0, 4, 24, 10, Palette.WoodDark);
        c.FillRect(0, 11, 24, 2, Palette.Wood);
        c.FillRect(0, 13, 24, 1, Palette.InkSoft);
        c.FillRect(0, 6, 24, 1, Palette.Darken(Palette.WoodDark, 0.2f));
        c.FillRect(0, 3, 24, 1, Palette.Brass);
        c.FillRect(0, 2, 24, 1, Palette.BrassDark);
        c.FillRect(0, 1, 24, 1, Palette.Ink);
        // The lowest row is ink at alpha 90 of 255, about a third opaque, so what lies behind
        // shows through as under a soft shadow.
        c.FillRect(0, 0, 24, 1, Palette.WithAlpha(Palette.Ink, 90));
        return c;
    }

    // A dark leather plate in a brass rim; its material flashes it when a total changes.
    static PixelCanvas DrawPlate()
    {
        // Three table rows share this drawing, so a change shows in the gauge, floor and info
        // plates alike. The shapes go from large to small, each inset by one texel, which leaves a
        // ring of the previous colour visible. The 7-texel borders contain the rounded corners and
        // both highlight rows, leaving a plain 10 x 10 middle to stretch.
        var c = new PixelCanvas(24, 24);
        c.FillRoundRect(1, 1, 22, 22, 4, Palette.BrassDark);
        c.FillRoundRect(2, 2, 20, 20, 3, Palette.Brass);
        c.FillRoundRect(3, 3, 18, 18, 3, Palette.Darken(Palette.WoodDark, 0.25f));
        c.FillRect(5, 19, 14, 1, Palette.WoodDark);
        c.FillRect(3, 21, 18, 1, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// An upward arrow, symmetric about x = 4.5, the middle of the 9 columns: the shoulders reach
    /// 3.5 to each side and the shaft 1.5.
    /// </summary>
    static PixelCanvas DrawUp()
    {
        var c = new PixelCanvas(9, 11);
        c.FillPolygon(new Vector2[] { new(4.5f, 10f), new(8f, 6f), new(6f, 6f), new(6f, 1f), new(3f, 1f), new(3f, 6f), new(1f, 6f) }, Palette.Green);
        c.FillRect(4, 2, 1, 6, Palette.Lighten(Palette.Green, 0.4f));
        c.Outline(Palette.Ink);
        return c;
    }

    // A cream bus ticket with a punched notch and a coral band.
    static PixelCanvas DrawTicket()
    {
        var c = new PixelCanvas(11, 11);
        c.FillRect(1, 3, 9, 6, Palette.Cream);
        c.FillRect(1, 3, 3, 6, Palette.Coral);
        // The notches are cut before the outline, so that it is drawn from the nicked shape and
        // not from a straight-edged one.
        c.Plot(1, 6, Palette.Transparent);
        c.Plot(9, 6, Palette.Transparent);
        c.FillRect(5, 5, 4, 1, Palette.ParchmentDark);
        c.FillRect(5, 7, 3, 1, Palette.ParchmentDark);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// A light bulb with its glass above its cap. The cap is filled two rows high in stone, then
    /// its upper row is repainted lighter.
    /// </summary>
    static PixelCanvas DrawBulb()
    {
        var c = new PixelCanvas(11, 11);
        c.FillCircle(5, 6, 3, Palette.Gold);
        c.Plot(4, 7, Palette.Cream);
        c.Plot(4, 8, Palette.Cream);
        c.FillRect(4, 1, 3, 2, Palette.Stone);
        c.FillRect(4, 2, 3, 1, Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// A teal bottle with a cream cap and label; the glint sits just above the label.
    /// </summary>
    static PixelCanvas DrawDrink()
    {
        var c = new PixelCanvas(11, 11);
        c.FillRect(4, 8, 3, 2, Palette.Cream);
        c.FillRoundRect(3, 1, 5, 7, 1, Palette.Teal);
        c.FillRect(4, 3, 3, 2, Palette.Cream);
        c.Plot(4, 6, Palette.Lighten(Palette.Teal, 0.5f));
        c.Outline(Palette.Ink);
        return c;
    }

    // A drop of oil, amber with a light glint.
    static PixelCanvas DrawOil()
    {
        var c = new PixelCanvas(11, 11);
        c.FillCircle(5, 4, 3, Palette.Orange);
        // The triangle overlaps the circle and rises to the tip. Polygon points lie on texel edges
        // while circles name a texel, so x = 5.5 here is the middle of the circle's column 5.
        c.FillPolygon(new Vector2[] { new(5.5f, 10f), new(8.5f, 5f), new(2.5f, 5f) }, Palette.Orange);
        c.Plot(4, 4, Palette.Cream);
        c.Plot(4, 5, Palette.Lighten(Palette.Orange, 0.5f));
        c.FillRect(5, 1, 3, 1, Palette.OrangeDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // A radar scope: a dark green screen with cross hairs, a bright sweep and a blip.
    static PixelCanvas DrawRadar()
    {
        var c = new PixelCanvas(11, 11);
        c.FillCircle(5, 5, 4, Palette.GreenDark);
        var hair = Palette.Mix(Palette.GreenDark, Palette.Green, 0.5f);
        c.FillRect(2, 5, 7, 1, hair);
        c.FillRect(5, 2, 1, 7, hair);
        // Drawn after the cross hairs so that the sweep stays unbroken over them.
        c.Line(5, 5, 7, 8, Palette.Lighten(Palette.Green, 0.6f));
        c.Plot(3, 3, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// A horseshoe magnet opening upwards: two arms joined by a bar at the bottom, with the arm
    /// ends repainted as pale poles.
    /// </summary>
    static PixelCanvas DrawMagnet()
    {
        var c = new PixelCanvas(11, 11);
        c.FillRect(2, 3, 2, 6, Palette.Coral);
        c.FillRect(7, 3, 2, 6, Palette.Coral);
        c.FillRect(2, 1, 7, 2, Palette.Coral);
        c.FillRect(4, 2, 3, 1, Palette.CoralDark);
        c.FillRect(2, 8, 2, 1, Palette.Marble);
        c.FillRect(7, 8, 2, 1, Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    // A plank with a brass edge on top and a dark beam below; the middle is plain so it stretches.
    static PixelCanvas DrawTabBar()
    {
        var c = new PixelCanvas(32, 28);
        // This undercoat is also the dark beam: rows 1 to 7 stay uncovered by the strips painted
        // next. With borders of 9, the stretching middle takes rows 9 to 18, which are all the
        // same light wood.
        c.FillRoundRect(1, 1, 30, 26, 4, Palette.WoodDark);
        c.FillRect(3, 9, 26, 14, Palette.WoodLight);
        c.FillRect(3, 8, 26, 1, Palette.Wood);
        c.FillRect(3, 22, 26, 1, Palette.Lighten(Palette.WoodLight, 0.25f));
        c.FillRect(2, 24, 28, 1, Palette.Brass);
        c.FillRect(3, 25, 26, 1, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    // Icons for the tab buttons: 18 x 18 with room for the outline.
    static PixelCanvas DrawHammer()
    {
        var c = new PixelCanvas(18, 18);
        // The three parallel lines make a thick handle. It stops at the head's lower left edge,
        // where x + y = 21, as at (12, 9) and (11, 10).
        c.Line(4, 2, 11, 9, Palette.WoodDark);
        c.Line(5, 2, 12, 9, Palette.WoodLight);
        c.Line(4, 3, 11, 10, Palette.WoodLight);
        c.FillPolygon(new Vector2[] { new(8f, 13f), new(12f, 17f), new(16f, 13f), new(12f, 9f) }, Palette.Stone);
        c.Line(9, 13, 12, 16, Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// A sheet folded in three. The top and bottom edges zigzag between the folds at x = 6 and x =
    /// 12, and the darker middle panel reuses those four corners, so they must move together.
    /// </summary>
    static PixelCanvas DrawMap()
    {
        var c = new PixelCanvas(18, 18);
        c.FillPolygon(new Vector2[] { new(1f, 3f), new(6f, 1f), new(12f, 3f), new(17f, 1f), new(17f, 15f), new(12f, 17f), new(6f, 15f), new(1f, 17f) }, Palette.Parchment);
        c.FillPolygon(new Vector2[] { new(6f, 1f), new(12f, 3f), new(12f, 17f), new(6f, 15f) }, Palette.ParchmentDark);
        c.FillRect(3, 8, 3, 3, Palette.Leaf);
        c.FillRect(13, 5, 2, 4, Palette.SkyDark);
        c.Line(4, 12, 14, 11, Palette.CoralDark);
        c.FillCircle(14, 12, 1, Palette.Coral);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Three bars 5, 8 and 11 rows high on a common base, with a green rising arrow painted last so
    /// that it crosses in front of them.
    /// </summary>
    static PixelCanvas DrawStatus()
    {
        var c = new PixelCanvas(18, 18);
        c.FillRect(2, 2, 4, 5, Palette.Cream);
        c.FillRect(7, 2, 4, 8, Palette.Cream);
        c.FillRect(12, 2, 4, 11, Palette.Gold);
        c.FillRect(12, 2, 4, 2, Palette.GoldDark);
        c.FillPolygon(new Vector2[] { new(3f, 10f), new(8f, 13f), new(10f, 15f), new(11f, 13f), new(13f, 17f), new(15f, 16f), new(12f, 12f), new(11f, 11f) }, Palette.Green);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// The flap is painted over the top of the body and the clasp over the flap's lower edge, so
    /// their order matters. The two strap lines lean inwards to meet the short bar at row 16.
    /// </summary>
    static PixelCanvas DrawSatchel()
    {
        var c = new PixelCanvas(18, 18);
        c.FillRoundRect(2, 2, 14, 10, 3, Palette.Clay);
        c.FillRect(3, 10, 12, 2, Palette.Earth);
        c.FillRoundRect(2, 9, 14, 4, 2, Palette.Earth);
        c.FillRect(8, 7, 2, 3, Palette.Brass);
        c.Plot(8, 9, Palette.Gold);
        c.Line(5, 13, 7, 16, Palette.EarthDark);
        c.Line(12, 13, 10, 16, Palette.EarthDark);
        c.FillRect(7, 16, 4, 1, Palette.EarthDark);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// A closed book: the lighter cover is shifted one texel right and up, leaving a dark edge at
    /// the left and bottom, and the cream row below shows the pages.
    /// </summary>
    static PixelCanvas DrawBook()
    {
        var c = new PixelCanvas(18, 18);
        c.FillRect(3, 2, 12, 14, Palette.TealDark);
        c.FillRect(4, 3, 11, 13, Palette.Teal);
        c.FillRect(3, 2, 2, 14, Palette.TealDark);
        c.FillRect(5, 1, 10, 1, Palette.Cream);
        c.FillRect(7, 10, 6, 3, Palette.Bone);
        c.FillRect(8, 11, 4, 1, Palette.BoneShade);
        c.FillRect(7, 6, 6, 1, Palette.Brass);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawGear()
    {
        var c = new PixelCanvas(18, 18);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            // Eight teeth, 45 degrees apart, on a radius of 6.5 around (9, 9); the final -1
            // centres each 2 x 2 block on its point. MathF.Round takes halves to the even number,
            // so k = 0 gives 6 and x = 14, while k = 1 gives 4.6, rounded to 5, and x = y = 13.
            int x = 9 + (int)MathF.Round(6.5f * MathF.Cos(a)) - 1, y = 9 + (int)MathF.Round(6.5f * MathF.Sin(a)) - 1;
            c.FillRect(x, y, 2, 2, Palette.Stone);
        }
        // The discs cover the teeth's inner ends and then each other, leaving a stone body, a pale
        // ring and a dark hub.
        c.FillCircle(8, 8, 6, Palette.Stone);
        c.FillCircle(8, 8, 4, Palette.Marble);
        c.FillCircle(8, 8, 2, Palette.StoneDark);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Two triangles pointing right. The second starts at x = 8, before the first one's tip at x =
    /// 9, so they join into one outlined shape.
    /// </summary>
    static PixelCanvas DrawSkip()
    {
        var c = new PixelCanvas(18, 18);
        c.FillPolygon(new Vector2[] { new(2f, 3f), new(9f, 9f), new(2f, 15f) }, Palette.Cream);
        c.FillPolygon(new Vector2[] { new(8f, 3f), new(15f, 9f), new(8f, 15f) }, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawBus()
    {
        var c = new PixelCanvas(18, 18);
        c.FillRoundRect(1, 4, 16, 11, 2, Palette.Gold);
        c.FillRect(3, 9, 3, 4, Palette.Sky);
        c.FillRect(7, 9, 3, 4, Palette.Sky);
        c.FillRect(11, 9, 4, 4, Palette.Sky);
        c.FillRect(1, 6, 16, 1, Palette.Coral);
        // The wheels come last, so they cover the lower edge of the body, which starts at row 4.
        c.FillCircle(4, 3, 2, Palette.InkSoft);
        c.FillCircle(13, 3, 2, Palette.InkSoft);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawClose()
    {
        var c = new PixelCanvas(18, 18);
        // Overlapping 2 x 2 blocks give both strokes an even thickness without gaps. They cover
        // texels 3 to 14, centred in the 18, and cross at i = 5, where both blocks start at (8,
        // 8).
        for (int i = 0; i < 11; i++)
        {
            c.FillRect(3 + i, 3 + i, 2, 2, Palette.Cream);
            c.FillRect(3 + i, 13 - i, 2, 2, Palette.Cream);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    // A brass button plate with a dark arrowhead; pressed, it sinks and darkens.
    static PixelCanvas DrawArrow(Dir dir, bool pressed)
    {
        var c = new PixelCanvas(26, 26);
        var rim = pressed ? Palette.Darken(Palette.BrassDark, 0.15f) : Palette.BrassDark;
        var face = pressed ? Palette.Darken(Palette.Brass, 0.15f) : Palette.Brass;
        // The rim stays put while the face and arrowhead move by this one texel. Released, the
        // face reaches row 23 like the rim, so the rim shows thicker below; pressed, the face is
        // centred in it.
        int lift = pressed ? 0 : 1;
        c.FillCircle(12, 12, 11, rim);
        c.FillCircle(12, 12 + lift, 10, face);
        if (!pressed) c.FillRect(8, 20, 9, 1, Palette.Gold);
        // The arrowhead points right; the other directions turn it.
        var head = new Vector2[] { new(16.5f, 12.5f), new(9.5f, 19.5f), new(9.5f, 15.5f), new(5.5f, 15.5f), new(5.5f, 9.5f), new(9.5f, 9.5f), new(9.5f, 5.5f) };
        // The lift is added after turning because it always goes up the screen. Turned along with
        // the point, it would push a down arrow sideways. For Down, the tip (16.5, 12.5) turns to
        // (12.5, 8.5) and a released button raises it to (12.5, 9.5).
        for (int i = 0; i < head.Length; i++) head[i] = Turn(head[i], dir) + new Vector2(0f, lift);
        c.FillPolygon(head, Palette.WoodDark);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Turns a point about (12.5, 12.5), the middle of texel 12, where the button's rim is centred.
    /// Left and Up are reflections, not rotations, which gives the same shape only because the
    /// arrowhead is symmetric about its own axis; an asymmetric one would come out mirrored. For
    /// Up, the tip's offset (4, 0) becomes (0, 4).
    /// </summary>
    static Vector2 Turn(Vector2 p, Dir dir)
    {
        var d = p - new Vector2(12.5f, 12.5f);
        d = dir switch
        {
            Dir.Left => new Vector2(-d.X, d.Y),
            Dir.Up => new Vector2(d.Y, d.X),
            Dir.Down => new Vector2(d.Y, -d.X),
            _ => d,
        };
        return d + new Vector2(12.5f, 12.5f);
    }
}
