/*
 * Pairs the name of each exhibit piece with a draw function, a pivot and an optional border, in
 * two lists: one for the display and editor pieces, one for the button faces. Register walks both
 * lists and gives GeneratedArt a function per piece that draws the canvas and turns it into a
 * sprite; Load later asks Resources for the same path. The atlas methods work apart from that:
 * they draw at once into the packer they are given, under bare names without the folder. No canvas
 * is kept here, so each call of a draw function paints a new one.
 */
using System.Numerics;

/// <summary>
/// The exhibits' own art: the display light's lamp, beams and glows (drawn white, the lights tint
/// them), the light-item spotlights, the completion sparkle, the light buttons' lamp previews,
/// the selection buttons' faces and icons, the carousel's floor plate and the layout editor's
/// frames and stand icons. Each piece is a sprite resource of its own; the faces and stand
/// ghosts the code fetches by name also go into the UI and museum atlases.
/// </summary>
public static class ExhibitArt
{
    /// <summary>
    /// Register and Load both reach this through PathOf, so the registered path and the requested
    /// path can't drift apart.
    /// </summary>
    public const string Folder = "Exhibits";

    public const string LampHousing = "DisplayLampHousing";
    public const string LampLens = "DisplayLampLens";
    public const string LampCap = "DisplayLampCap";
    public const string Beam = "DisplayBeam";
    public const string Pool = "DisplayPool";
    public const string Halo = "DisplayHalo";
    public const string Rim = "DisplayRim";
    public const string Sparkle = "DisplaySparkle";
    public const string SpotFoot = "SpotFoot";
    public const string SpotHead = "SpotHead";
    public const string SpotBeam = "SpotBeam";
    public const string LightPreviewBulb = "LightPreviewBulb";
    public const string LightPreviewGlow = "LightPreviewGlow";
    public const string LightLabel = "LightLabel";
    public const string LightBtnMask = "LightBtnMask";
    public const string LightItemIcon = "LightItemIcon";
    public const string SelectAdd = "SelectAdd";
    public const string SelectResearch = "SelectResearch";
    public const string SelectFloor = "SelectFloor";
    public const string SelectStandIcon = "SelectStandIcon";
    public const string SelectFav = "SelectFav";
    public const string LayoutFrame = "LayoutFrame";
    public const string LayoutInner = "LayoutInner";
    public const string LayoutArrowRight = "LayoutArrowRight";
    public const string LayoutArrowLeft = "LayoutArrowLeft";
    public const string LayoutCross = "LayoutCross";
    public const string LayoutDirection = "LayoutDirection";

    /// <summary>
    /// These names serve twice: as the entry in the UI atlas and, behind the folder, as a single
    /// sprite's path.
    /// </summary>
    public const string IconGreenUp = "game_icon_green_up";
    public const string IconGreenDown = "game_icon_green_down";
    public const string IconBlueUp = "game_icon_blue_up";
    public const string IconBlueDown = "game_icon_blue_down";

    /// <summary>The ghost of a stand to be made, in the museum atlas: "game_stand_1_1" to "game_stand_1_5".</summary>
    public static string StandGhostName(int type) => $"game_stand_1_{type}";

    /// <summary>The add button's small stand of a type: "LayoutAdd1" to "LayoutAdd5".</summary>
    public static string LayoutAddName(int type) => $"LayoutAdd{type}";

    /// <summary>The layout editor's stand icon of a type: "LayoutStand1" to "LayoutStand5".</summary>
    public static string LayoutStandName(int type) => $"LayoutStand{type}";

    /// <summary>
    /// Draw is a function, so listing the pieces paints nothing. A Border left out is all zeros,
    /// which leaves the sprite without stretchable slices.
    /// </summary>
    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector2 Pivot, Vector4 Border = default);

    static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>
    /// Four pixels a side keep the two-pixel edge and rounded corners of a 12 x 12 frame out of the
    /// stretched part, which is the 4 x 4 middle.
    /// </summary>
    static readonly Vector4 FrameBorder = new(4, 4, 4, 4);

    /// <summary>
    /// Runs afresh for each caller and yields new records. The name is also the resource path's
    /// last part, so two pieces must not share one.
    /// </summary>
    static IEnumerable<Piece> Pieces()
    {
        // The pivot is at the top middle, so the housing hangs down from the point where it is
        // placed.
        yield return new Piece(LampHousing, DrawLampHousing, new Vector2(0.5f, 1f));
        yield return new Piece(LampLens, () => Ellipse(8, 4, Palette.White), Center);
        yield return new Piece(LampCap, () => Ellipse(4, 2, Palette.White), Center);
        // Pivoted at its narrow top end, so the beam starts at the placed point and turning or
        // stretching it leaves that end where it is.
        yield return new Piece(Beam, () => Cone(36, 40, 8, 120), new Vector2(0.5f, 1f));
        yield return new Piece(Pool, () => Glow(60, 18, 140), Center);
        yield return new Piece(Halo, () => Glow(70, 56, 110), Center);
        yield return new Piece(Rim, () => Bar(56, 2), Center);
        yield return new Piece(Sparkle, DrawSparkle, Center);
        yield return new Piece(SpotFoot, DrawSpotFoot, new Vector2(0.5f, 0f));
        // A pivot 0.2 of the way up a 12-pixel canvas is 2.4 pixels above its bottom edge, so the
        // head turns near its base and not about its middle.
        yield return new Piece(SpotHead, DrawSpotHead, new Vector2(0.5f, 0.2f));
        yield return new Piece(SpotBeam, () => Cone(26, 48, 4, 170), new Vector2(0.5f, 1f));
        yield return new Piece(LightPreviewBulb, () => Ellipse(8, 8, Palette.White, Palette.Ink), Center);
        yield return new Piece(LightPreviewGlow, () => Glow(18, 18, 200), Center);
        yield return new Piece(LightLabel, DrawLightLabel, Center);
        yield return new Piece(LightBtnMask, () => Bar(96, 22), Center);
        yield return new Piece(LightItemIcon, DrawLightItemIcon, Center);
        yield return new Piece(SelectAdd, DrawPlus, Center);
        yield return new Piece(SelectResearch, DrawLens, Center);
        yield return new Piece(SelectFloor, () => Glow(90, 20, 150), Center);
        yield return new Piece(SelectStandIcon, DrawStandIcon, Center);
        yield return new Piece(SelectFav, DrawStar, Center);
        yield return new Piece(LayoutFrame, () => Frame(12, 12, Palette.Parchment, Palette.WoodDark), Center, FrameBorder);
        yield return new Piece(LayoutInner, () => Frame(12, 12, Palette.WithAlpha(Palette.ParchmentDark, 160), Palette.WithAlpha(Palette.Wood, 200)), Center, FrameBorder);
        yield return new Piece(LayoutArrowRight, () => Arrow(false), Center);
        yield return new Piece(LayoutArrowLeft, () => Arrow(true), Center);
        yield return new Piece(LayoutCross, DrawCross, Center);
        yield return new Piece(LayoutDirection, DrawDirection, Center);
        for (int t = 1; t <= 5; t++)
        {
            // The draw functions below need their own copy: a for loop has one variable for all
            // its rounds, so a function called after the loop would see 6 and draw the default,
            // largest stand.
            int type = t;
            yield return new Piece(LayoutStandName(type), () => DrawLayoutStand(type), Center);
            yield return new Piece(LayoutAddName(type), () => DrawLayoutAdd(type), Center);
        }
    }

    // The selection buttons' faces, drawn at 36 x 22.
    static IEnumerable<Piece> UIPieces()
    {
        yield return new Piece(IconGreenUp, () => Face(Palette.Green, Palette.GreenDark, false), Center);
        yield return new Piece(IconGreenDown, () => Face(Palette.Green, Palette.GreenDark, true), Center);
        yield return new Piece(IconBlueUp, () => Face(Palette.Blue, Palette.BlueDark, false), Center);
        yield return new Piece(IconBlueDown, () => Face(Palette.Blue, Palette.BlueDark, true), Center);
    }

    public static IEnumerable<string> UIAtlasNames => UIPieces().Select(p => p.Name);

    /// <summary>
    /// Covers the button faces too, as Register does; UIAtlasNames gives those alone.
    /// </summary>
    public static IEnumerable<string> Names => Pieces().Concat(UIPieces()).Select(p => p.Name);

    public static string PathOf(string name) => Folder + "/" + name;

    /// <summary>
    /// Only hands over functions; a piece is painted when its function is called. The button faces
    /// are registered here as single sprites as well as going into the UI atlas.
    /// </summary>
    public static void Register()
    {
        foreach (var p in Pieces().Concat(UIPieces()))
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, piece.Pivot, border: piece.Border));
        }
    }

    /// <summary>
    /// Paints the faces during the call and passes no border, which none of these pieces sets.
    /// </summary>
    public static void AddToUIAtlas(AtlasPacker packer)
    {
        foreach (var p in UIPieces()) packer.Add(p.Name, p.Draw(), p.Pivot);
    }

    /// <summary>The made stands again under the names the selection buttons' ghosts use.</summary>
    public static void AddToMuseumAtlas(AtlasPacker packer, Func<StandType, PixelCanvas> madeStand, Func<StandType, Vector2> pivot)
    {
        // One number makes both the name and the stand type, so "game_stand_1_3" shows
        // (StandType)3. The canvas and its pivot come from the caller's functions and must belong
        // together.
        for (int t = 1; t <= 5; t++) packer.Add(StandGhostName(t), madeStand((StandType)t), pivot((StandType)t));
    }

    /// <summary>
    /// Takes the bare name, not the path. A missing sprite throws here, at the wrong name, instead
    /// of passing a null on to the caller.
    /// </summary>
    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No exhibit sprite '{name}'.", nameof(name));

    /// <summary>
    /// The canvas is two pixels larger than the shape each way, with or without ink: Ellipse(8, 4)
    /// gives 10 x 6, with a clear pixel all round for the outline.
    /// </summary>
    static PixelCanvas Ellipse(int w, int h, Color32 fill, Color32? ink = null)
    {
        var c = new PixelCanvas(w + 2, h + 2);
        c.FillEllipse(1, 1, w, h, fill);
        if (ink is { } i) c.Outline(i);
        return c;
    }

    static PixelCanvas Bar(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.FillRect(0, 0, w, h, Palette.White);
        return c;
    }

    /// <summary>
    /// The peak is the alpha at the middle and must stay within 0 to 255, since it ends in a byte.
    /// </summary>
    static PixelCanvas Glow(int w, int h, int peak)
    {
        var c = new PixelCanvas(w, h);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                // Pixel centres are mapped to -1 to 1 on both axes, so a circle in these units is
                // an ellipse touching the canvas's four sides.
                float dx = (i + 0.5f) / w * 2 - 1, dy = (j + 0.5f) / h * 2 - 1;
                float d = 1 - MathF.Sqrt(dx * dx + dy * dy);
                if (d <= 0) continue;
                // Rounding to quarters makes flat bands instead of a smooth fade: a peak of 140
                // gives alphas of 35, 70, 105 and 140.
                float a = MathF.Round(d * 4) / 4;
                c.Set(i, j, new Color32(255, 255, 255, (byte)(peak * a)));
            }
        return c;
    }

    // A beam widening downwards from its top, brightest along its middle, in bands.
    static PixelCanvas Cone(int w, int h, int top, int peak)
    {
        var c = new PixelCanvas(w, h);
        for (int j = 0; j < h; j++)
        {
            // Row 0 is the bottom, so t is near 1 there and near 0 at the top.
            float t = 1f - (j + 0.5f) / h;
            // Half the beam's width on this row. Cone(36, 40, 8, 120) has about 4.2 on its top row
            // and 17.8 on its bottom one.
            float half = (top + (w - top) * t) / 2f;
            for (int i = 0; i < w; i++)
            {
                float dx = MathF.Abs(i + 0.5f - w / 2f) / half;
                if (dx >= 1f) continue;
                // The light falls off towards the sides and, along the middle, to 0.4 at the
                // bottom, then snaps to thirds. With a peak of 120 the middle is 120 in the top
                // row but 40 in the bottom one, as about 0.4 rounds to one third.
                float a = MathF.Round((1f - dx) * (1f - 0.6f * t) * 3) / 3;
                if (a > 0) c.Set(i, j, new Color32(255, 255, 255, (byte)(peak * a)));
            }
        }
        return c;
    }

    /// <summary>
    /// The neck reaches the canvas's top row, where the pivot is, and starts in the body's
    /// uppermost row so the two join. Outline comes last, to go round the finished silhouette.
    /// </summary>
    static PixelCanvas DrawLampHousing()
    {
        var c = new PixelCanvas(14, 10);
        c.FillRect(6, 5, 2, 5, Palette.White);
        c.FillRoundRect(1, 1, 12, 5, 2, Palette.White);
        c.FillRect(2, 1, 10, 1, Palette.Lighten(Palette.Stone, 0.6f));
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// The odd size gives the one-pixel arms a true centre, at column and row 3.
    /// </summary>
    static PixelCanvas DrawSparkle()
    {
        var c = new PixelCanvas(7, 7);
        c.FillRect(3, 0, 1, 7, Palette.White);
        c.FillRect(0, 3, 7, 1, Palette.White);
        c.FillRect(2, 2, 3, 3, Palette.White);
        return c;
    }

    /// <summary>
    /// The base is painted after the post and covers its lowest row, so they meet without a gap.
    /// </summary>
    static PixelCanvas DrawSpotFoot()
    {
        var c = new PixelCanvas(12, 14);
        c.FillRect(5, 3, 2, 10, Palette.StoneDark);
        c.FillRect(1, 1, 10, 3, Palette.InkSoft);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawSpotHead()
    {
        var c = new PixelCanvas(10, 12);
        c.FillRoundRect(1, 1, 8, 10, 2, Palette.StoneDark);
        c.FillRect(2, 9, 6, 2, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawLightLabel()
    {
        var c = new PixelCanvas(12, 6);
        c.FillPolygon(new Vector2[] { new(1, 1), new(11, 1), new(6, 6) }, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// The lamp is at the top and shines down. The light is painted first so that the housing
    /// covers its narrow end.
    /// </summary>
    static PixelCanvas DrawLightItemIcon()
    {
        var c = new PixelCanvas(16, 16);
        c.FillPolygon(new Vector2[] { new(4, 14), new(12, 14), new(15, 3), new(1, 3) }, Palette.WithAlpha(Palette.Gold, 160));
        c.FillRoundRect(4, 11, 8, 4, 1, Palette.StoneDark);
        c.FillRect(5, 1, 6, 2, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawPlus()
    {
        var c = new PixelCanvas(12, 12);
        c.FillRect(4, 1, 4, 10, Palette.White);
        c.FillRect(1, 4, 10, 4, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// The second line repeats the first one pixel to the right, which makes the handle two pixels
    /// thick.
    /// </summary>
    static PixelCanvas DrawLens()
    {
        var c = new PixelCanvas(14, 14);
        c.FillCircle(8, 8, 4, Palette.White);
        c.FillCircle(8, 8, 2, Palette.Sky);
        c.Line(1, 1, 4, 4, Palette.White);
        c.Line(2, 1, 5, 4, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawStandIcon()
    {
        var c = new PixelCanvas(10, 8);
        c.FillRect(1, 1, 8, 3, Palette.WoodLight);
        c.FillRect(1, 4, 8, 3, Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawStar()
    {
        var c = new PixelCanvas(11, 11);
        var pts = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            // Ten points, 36 degrees apart, start straight up and alternate between radius 5 and
            // 2.2. Point 0 is the top tip at (5.5, 10.5); point 1 is the notch to its left, near
            // (4.2, 7.3).
            float a = MathF.PI / 2 + k * MathF.PI / 5;
            float r = k % 2 == 0 ? 5f : 2.2f;
            pts[k] = new Vector2(5.5f + r * MathF.Cos(a), 5.5f + r * MathF.Sin(a));
        }
        c.FillPolygon(pts, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Fills the whole canvas with the edge colour, then the inside with the fill, leaving an edge
    /// two pixels thick. No margin is left, so the slices begin at the frame itself. A thicker edge
    /// or rounder corners would need a larger FrameBorder.
    /// </summary>
    static PixelCanvas Frame(int w, int h, Color32 fill, Color32 edge)
    {
        var c = new PixelCanvas(w, h);
        c.FillRoundRect(0, 0, w, h, 2, edge);
        c.FillRoundRect(2, 2, w - 4, h - 4, 1, fill);
        return c;
    }

    /// <summary>
    /// The two shapes mirror each other about x = 6, so a change to one needs 12 minus x in the
    /// other.
    /// </summary>
    static PixelCanvas Arrow(bool left)
    {
        var c = new PixelCanvas(12, 14);
        var pts = left
            ? new Vector2[] { new(10, 1), new(10, 13), new(2, 7) }
            : new Vector2[] { new(2, 1), new(2, 13), new(10, 7) };
        c.FillPolygon(pts, Palette.Orange);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawCross()
    {
        var c = new PixelCanvas(12, 12);
        c.FillCircle(6, 6, 5, Palette.Coral);
        c.Line(3, 3, 8, 8, Palette.White);
        c.Line(3, 8, 8, 3, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawDirection()
    {
        var c = new PixelCanvas(16, 10);
        c.FillRoundRect(1, 1, 14, 8, 3, Palette.Teal);
        c.FillPolygon(new Vector2[] { new(5, 3), new(5, 7), new(11, 5) }, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    // A stand seen from above as the layout editor shows it: small, wide, large and the great one.
    static PixelCanvas DrawLayoutStand(int type)
    {
        // Types 1 and 2 share a size and differ only in colour. Any number outside 1 to 4 gets the
        // great stand's size.
        var (w, h) = type switch { 1 or 2 => (26, 14), 3 => (44, 14), 4 => (60, 16), _ => (60, 56) };
        var c = new PixelCanvas(w, h);
        var top = type == 1 ? Palette.Lighten(Palette.Teal, 0.5f) : Palette.Marble;
        // Four rows of front, then the top from row 5 up to one pixel below the canvas edge: a
        // height of 14 leaves 8 rows for it.
        c.FillRect(1, 1, w - 2, 4, type == 1 ? Palette.Teal : Palette.WoodLight);
        c.FillRect(1, 5, w - 2, h - 6, top);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawLayoutAdd(int type)
    {
        // The same colours as DrawLayoutStand with a three-row front, but the sizes are chosen one
        // by one and not scaled: type 5 is narrower here than type 4. A new colour for a type must
        // be set in both methods.
        var (w, h) = type switch { 1 or 2 => (12, 8), 3 => (18, 8), 4 => (24, 9), _ => (22, 18) };
        var c = new PixelCanvas(w, h);
        c.FillRect(1, 1, w - 2, 3, type == 1 ? Palette.Teal : Palette.WoodLight);
        c.FillRect(1, 4, w - 2, h - 5, type == 1 ? Palette.Lighten(Palette.Teal, 0.5f) : Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas Face(Color32 fill, Color32 dark, bool down)
    {
        var c = new PixelCanvas(36, 22);
        // A raised face starts three rows higher and is three rows shorter, so its top stays put
        // and a dark strip shows below it. At 0 the face covers the dark shape and looks pressed.
        int lift = down ? 0 : 3;
        c.FillRoundRect(1, 1, 34, 20, 5, dark);
        c.FillRoundRect(1, 1 + lift, 34, 20 - lift, 5, fill);
        // Row 17 suits both states, because the face's top edge doesn't move.
        c.FillRect(5, 17, 26, 1, Palette.Lighten(fill, 0.4f));
        c.Outline(Palette.Ink);
        return c;
    }
}
