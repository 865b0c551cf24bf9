/*
 * Paints the dig screen's pictures texel by texel on PixelCanvas and files them under the names
 * they are later fetched by. Pieces is the one table of single sprites: Names lists it, and
 * Register files each entry under Folder, where Load looks, so Register has to run before Load.
 * Coin and gem frames go to the research atlas and the get boxes go through AddToUIAtlas, so
 * neither appear in Names. The drawing methods share no state: each makes a new canvas, paints
 * from back to front and, where the shape has an ink rim, calls Outline last.
 */
using System.Globalization;

/// <summary>
/// The dig screen's generated art. The research atlas ("Atlas/ResearchAtlas") holds the blocks,
/// the debris and the spinning coin and gem; the interface atlas gets the get boxes; every other
/// piece is a single sprite under "Sprites/Research/{name}": side pieces and frame strips for each
/// frame, the glow, the stamina gauge, the counting balloon, the tool balloon and the dig items.
/// </summary>
public static class ResearchArt
{
    public const string AtlasPath = "Atlas/ResearchAtlas";
    public const string Folder = "Sprites/Research";

    public const string BoxStandard = "search_dig_container";
    public const string BoxStandardCover = "search_dig_container_cover";
    public const string BoxPiece = "search_dig_container_special";
    public const string BoxPieceCover = "search_dig_container_cover_special";

    /// <summary>
    /// Tied to the width table in DrawCoin, which has four entries; a higher count would index past
    /// its end while the atlas is being built.
    /// </summary>
    public const int CoinFrames = 4;
    /// <summary>
    /// The formatted text is a lookup key, so it uses the invariant culture and is the same on
    /// every machine: frame 2 gives research_coin_2.
    /// </summary>
    public static string CoinFrame(int i) => string.Format(CultureInfo.InvariantCulture, "research_coin_{0}", i);
    public static string GemFrame(int i) => string.Format(CultureInfo.InvariantCulture, "research_gem_{0}", i);

    public const string Glow = "research_glow";
    public const string BoxGround = "research_box_ground";
    public const string BoxShadow = "research_box_shadow";
    public const string GaugeBg = "research_gauge_bg";
    public const string GaugeMeter = "research_gauge_meter";
    public const string GaugeSub = "research_gauge_sub";
    public const string GaugeIcon = "research_gauge_icon";
    public const string Balloon = "research_balloon";
    public const string ToolBalloon = "research_tool_balloon";
    public const string ToolBalloonPoint = "research_tool_balloon_point";
    public const string ToolCheck = "research_tool_check";
    public const string ItemShadow = "research_item_shadow";
    public const string RadarFrame0 = "research_radar_0";
    public const string RadarFrame1 = "research_radar_1";
    public const string MachineFrame0 = "research_machine_0";
    public const string MachineFrame1 = "research_machine_1";
    public const string MachineFrame2 = "research_machine_2";
    public const string ContainerBody = "research_container_body";
    public const string ContainerCover = "research_container_cover";
    public const string Mask = "research_mask";
    public const string Sky = "research_sky";
    public const string LabelPlate = "research_label_plate";

    public static string Side(int frameId) => string.Format(CultureInfo.InvariantCulture, "block_side_{0}", frameId);
    /// <summary>
    /// Joins a frame id and one of the Part constants, so frame 2 with PartGround gives
    /// frame_2_ground. Register and the code that loads the strip must build the same text.
    /// </summary>
    public static string FramePart(int frameId, string part) => string.Format(CultureInfo.InvariantCulture, "frame_{0}_{1}", frameId, part);

    /// <summary>The frame ids the dig sites use.</summary>
    public static readonly int[] FrameIds = { 1, 2 };

    public const string PartGround = "ground";
    public const string PartTop = "top";
    public const string PartStroke = "stroke";
    public const string PartUpper = "upper";
    public const string PartLower = "lower";
    public const string PartCover = "cover";

    /// <summary>
    /// Pivots are fractions of the sprite's size. One on an edge keeps that edge in place when the
    /// sprite is resized, so the rest grows away from it.
    /// </summary>
    static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    static readonly Vector2 RightMiddle = new(1f, 0.5f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Draw is a function, so listing the pieces paints nothing. Border is in texels in the order
    /// left, bottom, right, top; its default of zero means the sprite is not sliced.
    /// </summary>
    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector2 Pivot, Vector4 Border = default, float PixelsPerUnit = 1f);

    /// <summary>
    /// Runs afresh for each caller, giving new records but the same names in the same order. A
    /// piece added here is picked up by both Names and Register.
    /// </summary>
    static IEnumerable<Piece> Pieces()
    {
        foreach (int f in FrameIds)
        {
            // Declared inside the loop so that each frame's drawing functions capture their own
            // look; one variable shared by the loop would give all of them the last frame's
            // colours.
            var look = FrameLook.Of(f);
            yield return new(Side(f), () => DrawSide(look), Centre);
            // Three texels on each side of the 10 by 10 ground leave a 4 by 4 middle to stretch.
            yield return new(FramePart(f, PartGround), () => DrawGround(look), Centre, new Vector4(3, 3, 3, 3));
            yield return new(FramePart(f, PartTop), () => DrawBand(look.Wall, look.WallDark, 6, lip: false), Centre, new Vector4(0, 2, 0, 2));
            // The strip is two rows high and both belong to the border, so the rim and its seam
            // keep their one-texel height.
            yield return new(FramePart(f, PartStroke), () => DrawStroke(look), Centre, new Vector4(0, 1, 0, 1));
            // The top border of 3 matches the three rows that the lip in DrawBand paints, which
            // keeps the ragged rim from stretching with the rows below.
            yield return new(FramePart(f, PartUpper), () => DrawBand(look.Front, look.FrontDark, 8, lip: true), new Vector2(0.5f, 1f), new Vector4(0, 3, 0, 3));
            yield return new(FramePart(f, PartLower), () => DrawBand(look.FrontDark, Palette.Darken(look.FrontDark, 0.25f), 5, lip: false), new Vector2(0.5f, 1f), new Vector4(0, 2, 0, 2));
            yield return new(FramePart(f, PartCover), () => DrawCover(look), new Vector2(0.5f, 1f), new Vector4(0, 3, 0, 3));
        }
        yield return new(Glow, DrawGlow, Centre);
        yield return new(BoxGround, DrawBoxGround, Centre);
        yield return new(BoxShadow, DrawBoxShadow, Centre);
        // The dark well covers columns 4 to 11 and rows 4 to 9. These borders hold its edges and
        // the wooden rim, and leave only a 4 by 4 patch of plain well to stretch.
        yield return new(GaugeBg, DrawGaugeBg, LeftMiddle, new Vector4(6, 5, 6, 5));
        yield return new(GaugeMeter, DrawGaugeMeter, LeftMiddle, new Vector4(3, 3, 3, 3));
        // Pivoted on the right edge, unlike the meter, so a change of width moves its left end.
        yield return new(GaugeSub, DrawGaugeSub, RightMiddle, new Vector4(1, 1, 1, 1));
        yield return new(GaugeIcon, DrawGaugeIcon, Centre);
        // The bottom border is 8 because the tail and the lower corners lie in those rows; a
        // smaller one would let them stretch with the balloon's height.
        yield return new(Balloon, DrawBalloon, Centre, new Vector4(6, 8, 6, 5));
        yield return new(ToolBalloon, DrawToolBalloon, Centre, new Vector4(6, 6, 6, 6));
        yield return new(ToolBalloonPoint, DrawToolBalloonPoint, new Vector2(0.5f, 1f));
        yield return new(ToolCheck, DrawCheck, Centre);
        yield return new(ItemShadow, DrawItemShadow, Centre);
        yield return new(RadarFrame0, () => DrawRadar(0), Centre);
        yield return new(RadarFrame1, () => DrawRadar(1), Centre);
        // The three machine frames share one canvas size and one pivot, so the machine stays put
        // as they swap. A quarter of 34 rows is 8.5, about the top of the tracks.
        yield return new(MachineFrame0, () => DrawMachine(0), new Vector2(0.5f, 0.25f));
        yield return new(MachineFrame1, () => DrawMachine(1), new Vector2(0.5f, 0.25f));
        yield return new(MachineFrame2, () => DrawMachine(2), new Vector2(0.5f, 0.25f));
        yield return new(ContainerBody, () => DrawBox(Palette.Wood, Palette.WoodDark, false), Centre);
        yield return new(ContainerCover, () => DrawLid(Palette.Brass, Palette.BrassDark, false), Centre);
        // 36 x 64 texels at a tenth of a texel per unit: the 360 x 640 view.
        yield return new(Mask, () => Solid(36, 64), Centre, PixelsPerUnit: 0.1f);
        yield return new(Sky, DrawSky, Centre, PixelsPerUnit: 0.1f);
        yield return new(LabelPlate, DrawLabelPlate, Centre, new Vector4(6, 6, 6, 6));
    }

    /// <summary>
    /// Walks the table without calling any Draw, so asking for the names costs no painting.
    /// </summary>
    public static IEnumerable<string> Names => Pieces().Select(p => p.Name);

    /// <summary>
    /// Register and Load both go through this, which keeps the filed path and the requested path
    /// alike, as in Sprites/Research/research_glow.
    /// </summary>
    public static string PathOf(string name) => Folder + "/" + name;

    /// <summary>The sprite resource of a piece; never destroyed by the objects that show it.</summary>
    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No research sprite '{name}'.", nameof(name));

    public static void Register()
    {
        foreach (var p in Pieces())
        {
            var piece = p;
            // Hands over a function instead of a finished sprite, so the piece is painted when
            // GeneratedArt calls it.
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, piece.Pivot, piece.PixelsPerUnit, piece.Border));
        }
        GeneratedArt.RegisterAtlas(AtlasPath, packer =>
        {
            // The blocks, coins and gems are packed on the same atlas. Their names are not in
            // Names, and they are fetched through AtlasPath.
            BlockArt.AddTo(packer);
            for (int i = 0; i < CoinFrames; i++)
            {
                packer.Add(CoinFrame(i), DrawCoin(i));
                packer.Add(GemFrame(i), DrawGem(i));
            }
        });
        // The area and map art have no separate call here; registering the dig screen's art
        // registers theirs too.
        AreaArt.Register();
        MapArt.Register();
    }

    /// <summary>The sprites this art adds to the interface atlas.</summary>
    public static IEnumerable<string> UIAtlasNames => new[] { BoxStandard, BoxStandardCover, BoxPiece, BoxPieceCover }.Concat(MapArt.UIAtlasNames);

    /// <summary>The get boxes, which the boxes fetch from the interface atlas by name.</summary>
    public static void AddToUIAtlas(AtlasPacker packer)
    {
        // The names packed here and those listed in UIAtlasNames are two separate lists, so a box
        // added to one has to be added to the other.
        packer.Add(BoxStandard, DrawBox(Palette.Wood, Palette.WoodDark, false));
        packer.Add(BoxStandardCover, DrawLid(Palette.Wood, Palette.WoodDark, false));
        packer.Add(BoxPiece, DrawBox(Palette.Teal, Palette.TealDark, true));
        packer.Add(BoxPieceCover, DrawLid(Palette.Teal, Palette.TealDark, true));
        MapArt.AddToUIAtlas(packer);
    }

    /// <summary>The earth and stone of a frame: its walls behind the grid and its front below it.</summary>
    public sealed record FrameLook(Color32 Wall, Color32 WallDark, Color32 Front, Color32 FrontDark, Color32 Top, Color32 Floor)
    {
        /// <summary>
        /// Frame 2 is stone and any other id gets earth, without an error. A new id in FrameIds
        /// therefore looks like frame 1 until it has a case here.
        /// </summary>
        public static FrameLook Of(int frameId) => frameId == 2
            ? new(Palette.Mix(Palette.StoneDark, Palette.Stone, 0.4f), Palette.Darken(Palette.StoneDark, 0.3f),
                Palette.Mix(Palette.Stone, Palette.Marble, 0.2f), Palette.StoneDark, Palette.MarbleShade, Palette.Darken(Palette.StoneDark, 0.45f))
            : new(Palette.Mix(Palette.Earth, Palette.EarthDark, 0.4f), Palette.Darken(Palette.EarthDark, 0.25f),
                Palette.Mix(Palette.Earth, Palette.Clay, 0.3f), Palette.EarthDark, Palette.Mix(Palette.Clay, Palette.ParchmentDark, 0.5f), Palette.Darken(Palette.EarthDark, 0.45f));
    }

    // Pale at the horizon, deeper overhead; the dig screen tints it towards dusk as the stamina goes.
    static PixelCanvas DrawSky()
    {
        var c = new PixelCanvas(36, 64);
        // Six colours over 64 rows give bands of uneven height, because the position is rounded to
        // the nearest fifth: the lowest band is rows 0 to 6, the next rows 7 to 18.
        c.VerticalGradient(0, 0, 36, 64, Palette.Lighten(Palette.Sky, 0.45f), Palette.SkyDark, 6);
        return c;
    }

    // The banner behind the start and finish words.
    static PixelCanvas DrawLabelPlate()
    {
        var c = new PixelCanvas(16, 16);
        c.FillRoundRect(0, 0, 16, 16, 4, Palette.Brass);
        c.FillRoundRect(2, 2, 12, 12, 3, Palette.Wood);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas Solid(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Clear(Palette.White);
        return c;
    }

    // The notch filler at the end of an odd row: a wedge of the frame's earth reaching to the grid's edge.
    static PixelCanvas DrawSide(FrameLook look)
    {
        var c = new PixelCanvas(16, 22);
        // The wedge's base lies on the grid's edge, two texels left of its centre; its tip meets the row's first cell.
        c.FillPolygon(new Vector2[] { new(6, 4), new(6, 22), new(14, 13) }, look.Front);
        // The wedge's front face: the lower slanted edge of the polygon above, repeated four
        // texels further down. The two share that edge, so no gap opens between them.
        c.FillPolygon(new Vector2[] { new(6, 0), new(6, 4), new(14, 13), new(14, 9) }, look.FrontDark);
        // Speckle skips transparent texels, so its box can be larger than the wedge without
        // leaving specks beside it.
        c.Speckle(6, 4, 8, 18, Palette.Darken(look.Front, 0.15f), 21, 0.1f);
        // Darkens the column on the grid's edge. The alpha test leaves rows 0 and 21 empty, where
        // the slanted edges cut the corner and no texel centre falls inside the shape.
        for (int j = 0; j < 22; j++)
            if (c.Get(6, j).A > 0) c.Set(6, j, Palette.Darken(look.FrontDark, 0.3f));
        return c;
    }

    static PixelCanvas DrawGround(FrameLook look)
    {
        var c = new PixelCanvas(10, 10);
        c.Clear(look.Floor);
        // The seed is fixed, so both frames have their specks in the same places and differ only
        // in colour.
        c.Speckle(0, 0, 10, 10, Palette.Lighten(look.Floor, 0.12f), 5, 0.15f);
        return c;
    }

    // A band that tiles sideways; with a lip its top edge is a lit, ragged rim.
    static PixelCanvas DrawBand(Color32 fill, Color32 dark, int height, bool lip)
    {
        var c = new PixelCanvas(16, height);
        // Three flat steps from dark at the bottom to fill at the top. At height 8 that is two
        // dark rows, four mixed and two of the full colour.
        c.VerticalGradient(0, 0, 16, height, dark, fill, 3);
        // The seed follows the height, so the bands of 5, 6 and 8 rows get different specks. It
        // runs before the lip, whose rows then cover the specks beneath them.
        c.Speckle(0, 0, 16, height, Palette.Darken(fill, 0.18f), height * 3, 0.12f);
        if (lip)
        {
            c.FillRect(0, height - 1, 16, 1, Palette.Lighten(fill, 0.3f));
            c.FillRect(0, height - 2, 16, 1, Palette.Lighten(fill, 0.12f));
            c.FillRect(3, height - 3, 3, 1, Palette.Darken(fill, 0.2f));
            c.FillRect(11, height - 3, 2, 1, Palette.Darken(fill, 0.2f));
        }
        return c;
    }

    // The lit rim of the cut, over a dark seam.
    static PixelCanvas DrawStroke(FrameLook look)
    {
        var c = new PixelCanvas(16, 2);
        c.FillRect(0, 0, 16, 1, Palette.Darken(look.FrontDark, 0.4f));
        c.FillRect(0, 1, 16, 1, look.Top);
        return c;
    }

    // The earth in front of the field, down to the boxes: layered, with a few stones.
    static PixelCanvas DrawCover(FrameLook look)
    {
        var c = new PixelCanvas(16, 18);
        c.VerticalGradient(0, 0, 16, 18, Palette.Darken(look.FrontDark, 0.1f), look.FrontDark, 3);
        c.Speckle(0, 0, 16, 18, Palette.Darken(look.FrontDark, 0.3f), 9, 0.1f);
        // Both stones stay clear of the left and right edges, so copies of the strip laid side by
        // side do not cut them.
        c.FillEllipse(3, 8, 4, 3, look.Wall);
        c.FillEllipse(11, 3, 3, 2, look.Wall);
        return c;
    }

    // A soft round glow with four faint rays; it turns slowly behind what it lights.
    static PixelCanvas DrawGlow()
    {
        var c = new PixelCanvas(48, 48);
        for (int j = 0; j < 48; j++)
            for (int i = 0; i < 48; i++)
            {
                // Measured from texel centres, so no texel has distance zero and the glow is the
                // same on all sides. A radius of 1 is the canvas edge.
                float dx = i + 0.5f - 24f, dy = j + 0.5f - 24f;
                float r = MathF.Sqrt(dx * dx + dy * dy) / 24f;
                // The doubled angle peaks along both axes, which gives the four rays, and the
                // eighth power makes them thin: 15 degrees off an axis the value has dropped from
                // 0.5 to about 0.16.
                float ray = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(dy, dx) * 2f)), 8f) * 0.5f;
                // The corners lie beyond radius 1 and would go negative, so they clamp to zero.
                // Halfway out, a ray gives 0.5 x 1.1 = 0.55 and a diagonal 0.5 x 0.6 = 0.3, which
                // the banding turns into 0.5 and 0.25.
                float a = Math.Clamp((1f - r) * (0.6f + ray), 0f, 1f);
                // Banded, in the house's flat steps rather than a smooth ramp.
                a = MathF.Round(a * 4f) / 4f;
                // Scaling by 200 instead of 255 keeps the glow see-through: a band of 0.25 becomes
                // alpha 50 and 0.5 becomes 100. Zero texels are left untouched.
                if (a > 0f) c.Set(i, j, Palette.WithAlpha(Palette.Lighten(Palette.Gold, 0.5f), (byte)(a * 200f)));
            }
        return c;
    }

    // A wooden crate seen from the front; the piece box is teal with a star.
    static PixelCanvas DrawBox(Color32 fill, Color32 dark, bool special)
    {
        var c = new PixelCanvas(26, 18);
        // Starts at (1, 1) and stops one texel short of the far sides, because Outline can only
        // ink transparent texels inside the canvas.
        c.FillRect(1, 1, 24, 16, dark);
        c.FillRect(2, 2, 22, 13, fill);
        c.FillRect(2, 14, 22, 2, Palette.Lighten(fill, 0.25f));
        c.FillRect(2, 7, 22, 1, dark);
        c.FillRect(5, 2, 1, 13, Palette.Darken(fill, 0.15f));
        c.FillRect(20, 2, 1, 13, Palette.Darken(fill, 0.15f));
        if (special) Star(c, 13, 9, Palette.Gold);
        else
        {
            c.FillRect(11, 9, 4, 3, Palette.Brass);
            c.Plot(12, 10, Palette.Gold);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawLid(Color32 fill, Color32 dark, bool special)
    {
        // Two texels wider than the crate from DrawBox, so a centred lid overhangs it by one on
        // each side.
        var c = new PixelCanvas(28, 8);
        c.FillRect(1, 1, 26, 6, dark);
        c.FillRect(2, 3, 24, 3, fill);
        c.FillRect(2, 5, 24, 1, Palette.Lighten(fill, 0.3f));
        if (special) c.FillRect(12, 2, 4, 3, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Centred on (x, y) and reaching three texels each way; the crate's star at (13, 9) spans
    /// columns 10 to 16 and rows 6 to 12. Texels outside the canvas are dropped by Plot.
    /// </summary>
    static void Star(PixelCanvas c, int x, int y, Color32 colour)
    {
        c.FillRect(x - 1, y - 2, 3, 5, colour);
        c.FillRect(x - 3, y, 7, 1, colour);
        c.Plot(x, y + 3, colour);
        c.Plot(x, y - 3, colour);
        c.Plot(x, y, Palette.Cream);
    }

    static PixelCanvas DrawBoxGround()
    {
        var c = new PixelCanvas(34, 8);
        c.FillEllipse(0, 0, 34, 8, Palette.Darken(Palette.EarthDark, 0.2f));
        c.FillEllipse(3, 2, 28, 5, Palette.EarthDark);
        return c;
    }

    static PixelCanvas DrawBoxShadow()
    {
        var c = new PixelCanvas(28, 6);
        // There is no Outline here: it counts alpha 128 and above as opaque, so it would put ink
        // around this soft shadow.
        c.FillEllipse(0, 0, 28, 6, Palette.WithAlpha(Palette.Ink, 130));
        return c;
    }

    static PixelCanvas DrawGaugeBg()
    {
        var c = new PixelCanvas(16, 14);
        c.FillRoundRect(1, 1, 14, 12, 3, Palette.WoodDark);
        c.FillRoundRect(2, 2, 12, 10, 2, Palette.Wood);
        c.FillRect(3, 11, 10, 1, Palette.WoodLight);
        c.FillRect(4, 4, 8, 6, Palette.Darken(Palette.Ink, 0.1f));
        c.Outline(Palette.Ink);
        return c;
    }

    // White so the gauge's colour shows; a lit top row.
    static PixelCanvas DrawGaugeMeter()
    {
        var c = new PixelCanvas(8, 8);
        // The white covers only rows 1 to 6, so a grey line is left at the top and bottom. Both
        // lie inside the 3-texel border and stay thin when the meter stretches.
        c.FillRect(0, 0, 8, 8, Palette.Grey);
        c.FillRect(0, 1, 8, 6, Palette.White);
        c.FillRect(0, 6, 8, 1, Palette.Lighten(Palette.White, 0.3f));
        return c;
    }

    static PixelCanvas DrawGaugeSub()
    {
        var c = new PixelCanvas(4, 4);
        c.Clear(Palette.White);
        return c;
    }

    // A green bottle of stamina with a lightning mark.
    static PixelCanvas DrawGaugeIcon()
    {
        var c = new PixelCanvas(14, 16);
        c.FillRoundRect(2, 1, 10, 10, 3, Palette.Green);
        c.FillRect(5, 10, 4, 3, Palette.GreenDark);
        c.FillRect(4, 13, 6, 2, Palette.Brass);
        // The points follow the bolt's edge in order. The fill uses the even-odd rule, so
        // shuffling them would make edges cross and leave parts of the bolt empty.
        c.FillPolygon(new Vector2[] { new(7.5f, 9f), new(4.5f, 5f), new(6.5f, 5f), new(5.5f, 2f), new(9.5f, 6f), new(7.5f, 6f) }, Palette.Gold);
        c.Plot(3, 8, Palette.Lighten(Palette.Green, 0.5f));
        c.Outline(Palette.Ink);
        return c;
    }

    // A parchment speech balloon with its tail below.
    static PixelCanvas DrawBalloon()
    {
        var c = new PixelCanvas(20, 18);
        c.FillRoundRect(1, 4, 18, 13, 4, Palette.Cream);
        // The tail runs up into the body's lowest row in the same cream, so no ink separates them.
        // Its point is too narrow to fill a texel in row 0, which leaves that row for the outline.
        c.FillPolygon(new Vector2[] { new(7, 5), new(10, 0), new(12, 5) }, Palette.Cream);
        c.FillRect(3, 15, 14, 1, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawToolBalloon()
    {
        var c = new PixelCanvas(16, 16);
        c.FillRoundRect(1, 1, 14, 14, 4, Palette.ParchmentDark);
        c.FillRoundRect(2, 2, 12, 12, 3, Palette.Parchment);
        c.FillRect(4, 13, 8, 1, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawToolBalloonPoint()
    {
        var c = new PixelCanvas(10, 6);
        // The base lies on the canvas's top edge, so Outline finds no row above it to ink and the
        // point stays open at the top, where its pivot is.
        c.FillPolygon(new Vector2[] { new(1, 6), new(5, 1), new(9, 6) }, Palette.Parchment);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawCheck()
    {
        var c = new PixelCanvas(10, 9);
        // Each stroke is drawn twice, one row apart, to make it two texels thick; a single
        // diagonal line would be texels that touch only at their corners.
        c.Line(1, 4, 3, 2, Palette.Green);
        c.Line(1, 5, 3, 3, Palette.Green);
        c.Line(3, 2, 8, 7, Palette.Green);
        c.Line(3, 3, 8, 8, Palette.Green);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawItemShadow()
    {
        var c = new PixelCanvas(26, 7);
        c.FillEllipse(0, 0, 26, 7, Palette.WithAlpha(Palette.Ink, 120));
        return c;
    }

    // The radar: a small hovering dish on a body with a blinking lamp; frame 1 lights the lamp and the scan ring.
    static PixelCanvas DrawRadar(int frame)
    {
        var c = new PixelCanvas(34, 28);
        c.FillRoundRect(9, 3, 16, 10, 3, Palette.Blue);
        c.FillRect(10, 11, 14, 1, Palette.Lighten(Palette.Blue, 0.3f));
        c.FillRect(9, 3, 16, 2, Palette.BlueDark);
        c.FillEllipse(4, 13, 26, 7, Palette.Marble);
        c.FillEllipse(7, 15, 20, 4, Palette.MarbleShade);
        c.FillRect(16, 19, 2, 5, Palette.StoneDark);
        // The lamp fills columns 16 to 18 and rows 24 to 26, so the sparks of frame 1 land just
        // outside it.
        c.FillCircle(17, 25, 1, frame == 1 ? Palette.Coral : Palette.CoralDark);
        c.FillRect(12, 6, 3, 3, Palette.Sky);
        c.FillRect(19, 6, 3, 3, Palette.Sky);
        if (frame == 1)
        {
            c.Plot(17, 27, Palette.Gold);
            c.Plot(14, 25, Palette.Gold);
            c.Plot(20, 25, Palette.Gold);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    // The digging machine facing right: tracks, a cab and an arm with a bucket that works in three frames.
    static PixelCanvas DrawMachine(int frame)
    {
        var c = new PixelCanvas(48, 34);
        // Lifts everything but the tracks by one texel in frame 1. Row 9 is then empty between
        // tracks and body, and Outline fills it with ink.
        int bob = frame == 1 ? 1 : 0;
        // Tracks.
        c.FillRoundRect(4, 2, 28, 7, 3, Palette.GreyDark);
        // Six wheels, at x = 7, 11, 15, 19, 23 and 27.
        for (int x = 7; x < 31; x += 4) c.FillCircle(x, 5, 1, Palette.Grey);
        // Body and cab.
        c.FillRect(6, 9 + bob, 24, 7, Palette.Orange);
        c.FillRect(6, 15 + bob, 24, 1, Palette.Lighten(Palette.Orange, 0.3f));
        c.FillRect(8, 16 + bob, 12, 10, Palette.Orange);
        c.FillRect(10, 18 + bob, 8, 6, Palette.Sky);
        c.FillRect(10, 23 + bob, 8, 1, Palette.Lighten(Palette.Sky, 0.4f));
        c.FillRect(8, 26 + bob, 12, 1, Palette.OrangeDark);
        c.FillRect(4, 16 + bob, 3, 5, Palette.GreyDark);
        // The arm: raised, lowered, dug in.
        var (elbowX, elbowY, bucketX, bucketY) = frame switch
        {
            1 => (36, 20, 42, 10),
            2 => (38, 16, 43, 5),
            _ => (35, 24, 41, 14),
        };
        c.Line(28, 14 + bob, elbowX, elbowY + bob, Palette.OrangeDark);
        c.Line(28, 15 + bob, elbowX, elbowY + 1 + bob, Palette.Orange);
        c.Line(elbowX, elbowY + bob, bucketX, bucketY + bob, Palette.OrangeDark);
        // The second line is shifted sideways, not up, because this part of the arm is steep in
        // all three frames and an upward shift would mostly cover the first line.
        c.Line(elbowX + 1, elbowY + bob, bucketX + 1, bucketY + bob, Palette.Orange);
        c.FillPolygon(new Vector2[] { new(bucketX - 3, bucketY + bob + 2), new(bucketX + 4, bucketY + bob + 3), new(bucketX + 3, bucketY + bob - 3), new(bucketX - 1, bucketY + bob - 3) }, Palette.GreyDark);
        // Painted after the bucket so the earth hides its lower edge. The bob is left out because
        // it is zero in frame 2.
        if (frame == 2) c.FillEllipse(bucketX - 2, bucketY - 4, 5, 3, Palette.Earth);
        // Exhaust.
        c.FillRect(24, 16 + bob, 2, 5, Palette.GreyDark);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawCoin(int frame)
    {
        // A coin turning about its upright axis: full, narrow, edge, narrow.
        int[] widths = { 11, 7, 3, 7 };
        int w = widths[frame];
        var c = new PixelCanvas(13, 13);
        // The canvas and all the widths are odd, so the coin centres exactly: width 7 starts at
        // column 3 and its middle is column 6, where the mark is drawn.
        int x = (13 - w) / 2;
        c.FillEllipse(x, 1, w, 11, Palette.GoldDark);
        if (w > 3)
        {
            c.FillEllipse(x + 1, 2, w - 2, 9, Palette.Gold);
            c.FillRect(6, 4, 1, 5, Palette.GoldDark);
            c.Plot(x + 1, 8, Palette.Cream);
        }
        else c.FillRect(x + 1, 2, 1, 9, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawGem(int frame)
    {
        var c = new PixelCanvas(13, 13);
        // Half the gem's width in each frame. Any frame other than 1 to 3 gets the full 5.5, which
        // spans 1 to 12 and leaves a texel on each side for the outline.
        float half = frame switch { 1 => 3.5f, 2 => 1.5f, 3 => 3.5f, _ => 5.5f };
        float cx = 6.5f;
        c.FillPolygon(new Vector2[] { new(cx - half, 8), new(cx - half * 0.5f, 11), new(cx + half * 0.5f, 11), new(cx + half, 8), new(cx, 1) }, Palette.GemDark);
        // Repaints only the part above y = 8 in the lighter colour, so the point below stays dark.
        c.FillPolygon(new Vector2[] { new(cx - half, 8), new(cx - half * 0.5f, 11), new(cx + half * 0.5f, 11), new(cx + half, 8) }, Palette.Gem);
        // The glint moves with the width: 6.5 - 2.2 gives column 4 when full and 6.5 - 1.4 gives
        // column 5 when narrow. The edge-on frame, at 1.5, goes without.
        if (half > 2f) c.Plot((int)(cx - half * 0.4f), 9, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }
}
