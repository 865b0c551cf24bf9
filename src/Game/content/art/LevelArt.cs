/*
 * Draws the shop's and level rows' small pictures in code and names them for the interface atlas.
 * Pieces is the central list, pairing a name with a drawing function and a border; Names reads the
 * names from it and AddTo runs the functions, so the two cannot drift apart. The tool pictures
 * take a longer path: PatternPictures walks the tool's level records, Cells turns a record's
 * linked blocks into cells with a damage tier, and DrawPattern paints them on a honeycomb. The
 * drawings count y upwards and paint back to front, so the order of the fills matters, and most
 * end with an ink outline for which a margin is left.
 */
using System.Globalization;

/// <summary>
/// The art of the price buttons, the gem balloon and the level rows, packed into the interface
/// atlas beside the shell's coin and gem: the row plates, badges and marks, the tool icons by stage, the
/// tools' damage-pattern pictures drawn from the tool design, the radar's reach, the item icons
/// and the power-rate marks.
/// </summary>
public static class LevelArt
{
    public const string LabelLevelup = "game_label_levelup";
    public const string LabelUnlock = "game_label_unlock";
    public const string Sold = "level_sold";
    public const string Sale = "level_sale";
    public const string RowBg = "level_row_bg";
    public const string ValueBg = "level_value_bg";
    public const string IconFrame = "level_icon_frame";
    public const string LabelLv = "level_label_lv";
    public const string Lock = "level_lock";
    public const string Glow = "level_glow";
    public const string Arrow = "level_arrow";
    public const string Check = "level_check";
    public const string IconMuseum = "level_icon_museum";
    public const string IconPlayer = "level_icon_player";
    public const string IconCleaner = "level_icon_cleaner";
    public const string UnitVisitor = "level_unit_visitor";
    public const string UnitStamina = "level_unit_stamina";
    public const string UnitClean = "level_unit_clean";
    public const string GemBalloon = "gem_balloon";
    public const string GemBalloonShadow = "gem_balloon_shadow";
    public const string PatternUnit = "tool_pattern_unit_111";
    public const string PowerRateMulti = "power_rate_multi";
    public const string PowerRateBg = "power_rate_bg";

    /// <summary>The balloon's size, its pointer included.</summary>
    public static readonly Vector2 GemBalloonSize = new(60f, 28f);

    /// <summary>Tools with an icon; the default pick is drawn as 101.</summary>
    public static readonly int[] IconToolIds = { 101, 201, 202, 301, 401, 501, 10001, 10002 };

    /// <summary>Tools with damage pictures: the default pick under both its ids.</summary>
    public static readonly int[] PatternToolIds = { 1, 101, 201, 202, 301, 401, 501, 10001, 10002 };

    /// <summary>
    /// ItemArt packs its count marks from this list too, so an item added here gains both pictures.
    /// DrawItem needs a case for it, or it is drawn with the default shape.
    /// </summary>
    public static readonly ItemId[] Items = { ItemId.BUS, ItemId.LIGHT, ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER };

    /// <summary>
    /// The stage is padded to two digits: tool 101 at stage 2 is "game_level_tool_101_02". Pieces
    /// packs stages 1 to 3 for the ids in IconToolIds.
    /// </summary>
    public static string ToolIcon(int toolId, int stage) => string.Format(CultureInfo.InvariantCulture, "game_level_tool_{0}_{1:00}", toolId, stage);

    /// <summary>
    /// Tool 201 with picture 3 gives "tool_pattern_201_3". The atlas holds the picture numbers that
    /// PatternPictures returns for that tool, so other numbers have no sprite.
    /// </summary>
    public static string ToolPattern(int toolId, int imgPattern) => string.Format(CultureInfo.InvariantCulture, "tool_pattern_{0}_{1}", toolId, imgPattern);

    /// <summary>
    /// Sprites exist for values 1 to 3.
    /// </summary>
    public static string RadarReach(int value) => string.Format(CultureInfo.InvariantCulture, "game_level_item_radar_lv{0}", value);

    public static string ItemIcon(ItemId id) => string.Format(CultureInfo.InvariantCulture, "game_roulette_item_{0}", (int)id);

    /// <summary>
    /// Sprites exist for rates 1 to 3, the digits that Digits can draw.
    /// </summary>
    public static string PowerRateNumber(int rate) => string.Format(CultureInfo.InvariantCulture, "power_rate_{0}", rate);

    /// <summary>
    /// The borders must cover a plate's rim and rounded corners: here 6 of 24 texels on a side,
    /// which leaves a plain middle of 12.
    /// </summary>
    static readonly Vector4 RowBorder = new(6, 6, 6, 6);
    static readonly Vector4 ValueBorder = new(4, 4, 4, 4);

    /// <summary>
    /// Draw is a function and not a finished canvas, so listing the names paints nothing.
    /// </summary>
    sealed record Piece(string Name, Func<PixelCanvas> Draw, Vector4 Border);

    /// <summary>The names of every piece, as the interface atlas holds them.</summary>
    public static IEnumerable<string> Names => Pieces().Select(p => p.Name);

    /// <summary>Adds every piece to the interface atlas.</summary>
    public static void AddTo(AtlasPacker packer)
    {
        foreach (var p in Pieces()) packer.Add(p.Name, p.Draw(), border: p.Border);
    }

    /// <summary>
    /// A new picture is added here, and names must stay unique across the list. The loops rely on
    /// C# giving each pass of a foreach its own variable, so a stored function draws the id, stage
    /// or rate it was listed with.
    /// </summary>
    static IEnumerable<Piece> Pieces()
    {
        yield return new Piece(LabelLevelup, DrawLabelLevelup, default);
        yield return new Piece(LabelUnlock, DrawLabelUnlock, default);
        yield return new Piece(Sold, DrawSold, default);
        yield return new Piece(Sale, DrawSale, default);
        yield return new Piece(RowBg, DrawRowBg, RowBorder);
        yield return new Piece(ValueBg, DrawValueBg, ValueBorder);
        yield return new Piece(IconFrame, DrawIconFrame, default);
        yield return new Piece(LabelLv, DrawLabelLv, default);
        yield return new Piece(Lock, DrawLock, default);
        yield return new Piece(Glow, DrawGlow, default);
        yield return new Piece(Arrow, DrawArrow, default);
        yield return new Piece(Check, DrawCheck, default);
        yield return new Piece(IconMuseum, DrawMuseum, default);
        yield return new Piece(IconPlayer, DrawPlayer, default);
        yield return new Piece(IconCleaner, DrawCleaner, default);
        yield return new Piece(UnitVisitor, DrawUnitVisitor, default);
        yield return new Piece(UnitStamina, DrawUnitStamina, default);
        yield return new Piece(UnitClean, DrawUnitClean, default);
        yield return new Piece(GemBalloon, () => DrawBalloon(shadow: false), default);
        yield return new Piece(GemBalloonShadow, () => DrawBalloon(shadow: true), default);
        yield return new Piece(PatternUnit, DrawPatternUnit, default);
        yield return new Piece(PowerRateMulti, DrawPowerMulti, default);
        yield return new Piece(PowerRateBg, DrawPowerBg, default);
        foreach (int rate in new[] { 1, 2, 3 }) yield return new Piece(PowerRateNumber(rate), () => DrawPowerNumber(rate), default);
        foreach (int id in IconToolIds)
            foreach (int stage in new[] { 1, 2, 3 }) yield return new Piece(ToolIcon(id, stage), () => DrawToolIcon(id, stage), default);
        // Ids 1 and 101 are both listed, so the default pick's pictures are packed under both
        // names.
        foreach (int id in PatternToolIds)
            foreach (var (img, cells) in PatternPictures(id)) yield return new Piece(ToolPattern(id, img), () => DrawPattern(cells), default);
        foreach (int v in new[] { 1, 2, 3 }) yield return new Piece(RadarReach(v), () => DrawRadarReach(v), default);
        foreach (var item in Items) yield return new Piece(ItemIcon(item), () => DrawItem(item), default);
    }

    // ---- Drawing helpers ----

    // A line of round dabs of radius r: thick strokes for handles and shafts.
    static void Stroke(PixelCanvas c, float x0, float y0, float x1, float y1, float r, Color32 colour)
    {
        // Steps follow the longer axis at two dabs a texel, which leaves no gaps: (4, 4) to (18,
        // 18) has length 14, so 28 steps and 29 dabs. A stroke of no length still takes one step,
        // which avoids dividing by zero below.
        float len = MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        int steps = Math.Max(1, (int)MathF.Ceiling(len * 2));
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            Dab(c, x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, r, colour);
        }
    }

    /// <summary>
    /// Fills a small disc at a fractional position. A texel is painted when its own centre is
    /// within r, so radius 1.1 at (2.5, 5.5) gives texel (2, 5) and its four direct neighbours. A
    /// radius below about 0.7 centred on a texel corner paints nothing.
    /// </summary>
    static void Dab(PixelCanvas c, float cx, float cy, float r, Color32 colour)
    {
        for (int j = (int)MathF.Floor(cy - r); j <= (int)MathF.Ceiling(cy + r); j++)
            for (int i = (int)MathF.Floor(cx - r); i <= (int)MathF.Ceiling(cx + r); i++)
            {
                float dx = i + 0.5f - cx, dy = j + 0.5f - cy;
                if (dx * dx + dy * dy <= r * r) c.Set(i, j, colour);
            }
    }

    /// <summary>
    /// Paints the '#' marks of a text picture. The first string is the top row at y = top and later
    /// strings go down from it, because y grows upwards.
    /// </summary>
    static void Glyph(PixelCanvas c, string[] rows, int x, int top, Color32 colour)
    {
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < rows[j].Length; i++)
                if (rows[j][i] == '#') c.Set(x + i, top - j, colour);
    }

    static readonly string[] LetterL = { "#..", "#..", "#..", "#..", "###" };
    static readonly string[] LetterV = { "#...#", "#...#", ".#.#.", ".#.#.", "..#.." };
    /// <summary>
    /// Indexed by rate - 1. The glyphs are 3 by 6, exactly the canvas that DrawPowerNumber makes
    /// for them.
    /// </summary>
    static readonly string[][] Digits =
    {
        new[] { ".#.", "##.", ".#.", ".#.", ".#.", "###" },
        new[] { "##.", "..#", "..#", ".#.", "#..", "###" },
        new[] { "##.", "..#", ".#.", "..#", "..#", "##." },
    };

    // Iron, brass, then gem-tipped: the icon stages. Dark, face, light.
    static (Color32 Dark, Color32 Face, Color32 Light) Metal(int stage) => stage switch
    {
        2 => (Palette.BrassDark, Palette.Brass, Palette.Gold),
        3 => (Palette.GemDark, Palette.Gem, Palette.White),
        _ => (Palette.StoneDark, Palette.Stone, Palette.Marble),
    };

    // ---- Money and marks ----

    // A green tag with two rising chevrons: the level goes up.
    static PixelCanvas DrawLabelLevelup()
    {
        // The tag is two texels smaller than the canvas each way, which leaves one blank texel all
        // round for the outline.
        var c = new PixelCanvas(24, 11);
        c.FillRoundRect(1, 1, 22, 9, 3, Palette.GreenDark);
        c.FillRoundRect(2, 2, 20, 7, 2, Palette.Green);
        foreach (int x in new[] { 7, 14 })
        {
            // The chevron is drawn twice, one row apart, to make it two texels thick: its tip sits
            // at rows 6 and 5.
            c.Line(x - 2, 4, x, 6, Palette.Cream);
            c.Line(x, 6, x + 2, 4, Palette.Cream);
            c.Line(x - 2, 3, x, 5, Palette.Cream);
            c.Line(x, 5, x + 2, 3, Palette.Cream);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    // A brass tag with an open padlock: buy the first level.
    static PixelCanvas DrawLabelUnlock()
    {
        // Two rows more than the level-up tag, as the shackle rises to row 10, above the tag's top
        // at row 9.
        var c = new PixelCanvas(24, 13);
        c.FillRoundRect(1, 1, 22, 9, 3, Palette.BrassDark);
        c.FillRoundRect(2, 2, 20, 7, 2, Palette.Brass);
        c.FillRect(9, 3, 6, 4, Palette.Cream);
        c.Plot(12, 4, Palette.BrassDark);
        c.Plot(12, 5, Palette.BrassDark);
        c.Line(10, 7, 10, 9, Palette.Cream);
        c.Line(10, 10, 13, 10, Palette.Cream);
        // This leg stops at row 9 while the lock's body ends at row 6. The gap makes the lock read
        // as open; the left leg reaches down to the body.
        c.Line(14, 10, 14, 9, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // A coral stamp with a check: the offer is already owned.
    static PixelCanvas DrawSold()
    {
        var c = new PixelCanvas(21, 21);
        c.FillCircle(10, 10, 9, Palette.CoralDark);
        c.FillCircle(10, 10, 7, Palette.Coral);
        c.FillCircle(10, 10, 6, Palette.Lighten(Palette.Coral, 0.2f));
        // Both strokes of the check are drawn again one row higher for thickness.
        c.Line(6, 10, 9, 7, Palette.Cream);
        c.Line(6, 11, 9, 8, Palette.Cream);
        c.Line(9, 7, 14, 13, Palette.Cream);
        c.Line(9, 8, 14, 14, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // A coral star with a percent sign: the first tool costs less.
    static PixelCanvas DrawSale()
    {
        var c = new PixelCanvas(19, 19);
        var star = new Vector2[16];
        for (int k = 0; k < 16; k++)
        {
            // Sixteen points 22.5 degrees apart alternate between radius 8.5 and 6.5, which gives
            // eight tips. From the centre at 9.5 the tips reach 1 and 18, inside the 19-texel
            // canvas.
            float a = k * MathF.PI / 8f, r = k % 2 == 0 ? 8.5f : 6.5f;
            star[k] = new Vector2(9.5f + r * MathF.Cos(a), 9.5f + r * MathF.Sin(a));
        }
        c.FillPolygon(star, Palette.Coral);
        c.FillCircle(9, 9, 5, Palette.Lighten(Palette.Coral, 0.15f));
        c.Plot(6, 12, Palette.Cream);
        c.Plot(12, 6, Palette.Cream);
        c.Line(6, 6, 12, 12, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // A parchment plate with a light wooden rim.
    static PixelCanvas DrawRowBg()
    {
        var c = new PixelCanvas(24, 24);
        c.FillRoundRect(1, 1, 22, 22, 3, Palette.WoodLight);
        c.FillRoundRect(2, 2, 20, 20, 2, Palette.ParchmentDark);
        c.FillRect(3, 3, 18, 17, Palette.Parchment);
        // Replaces the parchment's top row, so the light edge has to be painted after the fill.
        c.FillRect(3, 19, 18, 1, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // A dark inset where the figures glow.
    static PixelCanvas DrawValueBg()
    {
        var c = new PixelCanvas(12, 12);
        c.FillRoundRect(1, 1, 10, 10, 2, Palette.WoodDark);
        c.FillRect(2, 2, 8, 8, Palette.Darken(Palette.EarthDark, 0.35f));
        // The ink line is on the top row, like a shadow cast by the rim, which makes the plate
        // look sunken.
        c.FillRect(2, 9, 8, 1, Palette.Ink);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Nested discs leave a ring wherever the next one is smaller. Their centres also move by a
    /// row: the brass sits one higher than the dark brass, so the dark shows below, and the marble
    /// one lower than the cream, so the cream shows above.
    /// </summary>
    static PixelCanvas DrawIconFrame()
    {
        var c = new PixelCanvas(30, 30);
        c.FillCircle(14, 14, 13, Palette.BrassDark);
        c.FillCircle(14, 15, 12, Palette.Brass);
        c.FillCircle(14, 14, 11, Palette.Cream);
        c.FillCircle(14, 13, 10, Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// The L takes columns 0 to 2, column 3 stays blank and the V takes 4 to 8. No outline is
    /// drawn, so the letters may touch the canvas edge.
    /// </summary>
    static PixelCanvas DrawLabelLv()
    {
        var c = new PixelCanvas(10, 5);
        Glyph(c, LetterL, 0, 4, Palette.InkSoft);
        Glyph(c, LetterV, 4, 4, Palette.InkSoft);
        return c;
    }

    static PixelCanvas DrawLock()
    {
        var c = new PixelCanvas(15, 17);
        // The shackle is painted before the body, which covers the lower ends of both legs. With
        // both legs in the body the lock reads as closed.
        c.Line(4, 8, 4, 12, Palette.StoneDark);
        c.Line(10, 8, 10, 12, Palette.StoneDark);
        c.Line(5, 13, 9, 13, Palette.StoneDark);
        c.Line(5, 12, 9, 12, Palette.Stone);
        c.FillRoundRect(2, 1, 11, 8, 2, Palette.BrassDark);
        c.FillRoundRect(2, 2, 11, 7, 2, Palette.Brass);
        c.FillRect(3, 7, 9, 1, Palette.Gold);
        c.FillRect(7, 3, 1, 3, Palette.Ink);
        c.Outline(Palette.Ink);
        return c;
    }

    // Soft rays behind an icon: the tool has reached a higher stage.
    static PixelCanvas DrawGlow()
    {
        var c = new PixelCanvas(32, 32);
        for (int j = 0; j < 32; j++)
            for (int i = 0; i < 32; i++)
            {
                float dx = i + 0.5f - 16f, dy = j + 0.5f - 16f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 15.5f) continue;
                // The absolute value of cos(4 x angle) peaks eight times in a turn, so there are
                // eight rays, 45 degrees apart.
                float ray = MathF.Abs(MathF.Cos(MathF.Atan2(dy, dx) * 4f));
                // Opacity falls off towards the rim, and between rays it drops to 35 percent of
                // the ray's. Halfway out, at 7.75, a ray has 0.5 and the space between has 0.175.
                float a = (1f - d / 15.5f) * (0.35f + 0.65f * ray);
                // Cutting faint texels gives the glow its star shape: the rays last to about 13.6
                // texels from the centre, the spaces between them to about 10.2. There is no ink
                // outline, as it would ring the soft edge.
                if (a < 0.12f) continue;
                c.Set(i, j, Palette.WithAlpha(Palette.Gold, (byte)Math.Clamp((int)(a * 255f), 0, 255)));
            }
        return c;
    }

    static PixelCanvas DrawArrow()
    {
        var c = new PixelCanvas(12, 11);
        // The shaft fills rows 4 to 6, so its middle is at 5.5, level with the arrow's tip.
        c.FillRect(1, 4, 5, 3, Palette.Orange);
        c.FillPolygon(new Vector2[] { new(6, 1), new(11, 5.5f), new(6, 10) }, Palette.Orange);
        c.FillRect(1, 6, 5, 1, Palette.Lighten(Palette.Orange, 0.3f));
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawCheck()
    {
        var c = new PixelCanvas(13, 11);
        // The two strokes share the point (5, 3), so their round ends merge into the corner of the
        // check.
        Stroke(c, 2.5f, 5.5f, 5f, 3f, 1.1f, Palette.Green);
        Stroke(c, 5f, 3f, 10.5f, 8.5f, 1.1f, Palette.Green);
        c.Outline(Palette.Ink);
        return c;
    }

    // ---- Row icons and units ----

    // A temple front: pediment, four columns, steps.
    static PixelCanvas DrawMuseum()
    {
        var c = new PixelCanvas(24, 22);
        c.FillPolygon(new Vector2[] { new(2, 15), new(12, 21), new(22, 15) }, Palette.Marble);
        c.FillRect(3, 14, 18, 2, Palette.MarbleShade);
        // Columns start at 4, 8, 12 and 16. They are three texels wide, so one texel stays open
        // between neighbours, and their right edge is shaded.
        for (int x = 4; x <= 17; x += 4)
        {
            c.FillRect(x, 5, 3, 9, Palette.Marble);
            c.FillRect(x + 2, 5, 1, 9, Palette.MarbleShade);
        }
        c.FillRect(2, 3, 20, 2, Palette.MarbleShade);
        c.FillRect(1, 1, 22, 2, Palette.Stone);
        c.FillCircle(12, 17, 1, Palette.Brass);
        c.Outline(Palette.Ink);
        return c;
    }

    // The explorer in a pith helmet.
    static PixelCanvas DrawPlayer()
    {
        var c = new PixelCanvas(22, 22);
        c.FillRoundRect(4, 1, 14, 5, 2, Palette.Teal);
        c.FillEllipse(6, 4, 10, 11, Palette.Cream);
        c.FillRect(8, 9, 1, 2, Palette.Ink);
        c.FillRect(13, 9, 1, 2, Palette.Ink);
        c.FillRect(10, 6, 2, 1, Palette.Clay);
        // The hat follows the face because its brim must cover the top of the head; the crown then
        // covers the middle of the brim, and the band goes on last.
        c.FillEllipse(2, 12, 18, 4, Palette.ParchmentDark);
        c.FillEllipse(5, 13, 12, 8, Palette.Parchment);
        c.FillRect(5, 13, 12, 1, Palette.Earth);
        c.Outline(Palette.Ink);
        return c;
    }

    // A round cleaning robot with its lamp and brushes.
    static PixelCanvas DrawCleaner()
    {
        var c = new PixelCanvas(24, 20);
        c.FillEllipse(1, 2, 22, 12, Palette.StoneDark);
        // The same ellipse two rows higher leaves a dark crescent below, which reads as the
        // robot's side.
        c.FillEllipse(1, 4, 22, 12, Palette.Marble);
        c.FillEllipse(5, 7, 14, 7, Palette.MarbleShade);
        c.FillCircle(12, 11, 2, Palette.Teal);
        c.Plot(11, 12, Palette.Gem);
        c.FillRect(3, 2, 3, 2, Palette.Brass);
        c.FillRect(18, 2, 3, 2, Palette.Brass);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Internal because ItemArt packs the same drawing under its own name; a change here shows in
    /// both places.
    /// </summary>
    internal static PixelCanvas DrawUnitVisitor()
    {
        var c = new PixelCanvas(11, 12);
        c.FillCircle(5, 8, 2, Palette.Cream);
        c.FillRoundRect(2, 1, 7, 5, 2, Palette.Coral);
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// A lightning bolt, drawn as one polygon. ItemArt packs it too, as its dig mark.
    /// </summary>
    internal static PixelCanvas DrawUnitStamina()
    {
        var c = new PixelCanvas(9, 12);
        c.FillPolygon(new Vector2[] { new(5, 11), new(1.5f, 5), new(4.5f, 5), new(3, 1), new(7.5f, 7), new(4.5f, 7), new(6.5f, 11) }, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawUnitClean()
    {
        var c = new PixelCanvas(12, 12);
        // Tips and inner corners alternate round the centre (6, 6), which makes a four-pointed
        // sparkle.
        c.FillPolygon(new Vector2[] { new(6, 11), new(7, 7), new(11, 6), new(7, 5), new(6, 1), new(5, 5), new(1, 6), new(5, 7) }, Palette.Sky);
        c.Plot(6, 6, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    // The balloon points left, at the price it stands in for; the left-hand balloon draws it mirrored.
    static PixelCanvas DrawBalloon(bool shadow)
    {
        // The canvas follows GemBalloonSize but the shapes below use fixed numbers, so a new size
        // needs new shapes as well.
        var c = new PixelCanvas((int)GemBalloonSize.X, (int)GemBalloonSize.Y);
        c.FillRoundRect(6, 1, 53, 26, 5, Palette.GemDark);
        c.FillPolygon(new Vector2[] { new(1, 14), new(7, 19), new(7, 9) }, Palette.GemDark);
        c.FillRoundRect(7, 2, 51, 24, 4, Palette.Cream);
        // The cream pointer reaches to x = 8, past the dark rim at x = 6, so the pointer opens
        // into the balloon without a line across it.
        c.FillPolygon(new Vector2[] { new(3, 14), new(8, 17), new(8, 11) }, Palette.Cream);
        c.FillRect(9, 3, 47, 1, Palette.Parchment);
        if (shadow)
        {
            // The outline comes before the tint so that the shadow's silhouette is as large as the
            // outlined balloon's.
            c.Outline(Palette.Ink);
            c.Tint(Palette.Ink);
            return c;
        }
        c.Outline(Palette.Ink);
        return c;
    }

    // ---- Tools ----

    static PixelCanvas DrawToolIcon(int toolId, int stage)
    {
        var c = new PixelCanvas(24, 24);
        // Stages other than 2 and 3 get the iron colours.
        var (dark, face, light) = Metal(stage);
        switch (toolId)
        {
            case 201: DrawChisel(c, dark, face, light); break;
            case 202: DrawHammer(c, dark, face, light); break;
            case 301: DrawShovel(c, dark, face, light); break;
            case 401: DrawBar(c, dark, face, light); break;
            case 501: DrawCharge(c, dark, face, light); break;
            case 10001: DrawDrill(c, dark, face, light); break;
            case 10002: DrawRig(c, dark, face, light); break;
            // The default pick has no case of its own: 101 is drawn here, and so is any id that
            // the switch does not list.
            default: DrawPick(c, dark, face, light); break;
        }
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// A dark stroke with a lighter one on top, about half as thick and moved 0.4 up and to the
    /// left, so the dark remains as shade at the lower right.
    /// </summary>
    static void Handle(PixelCanvas c, float x0, float y0, float x1, float y1, float r)
    {
        Stroke(c, x0, y0, x1, y1, r, Palette.WoodDark);
        Stroke(c, x0 - 0.4f, y0 + 0.4f, x1 - 0.4f, y1 + 0.4f, r * 0.55f, Palette.WoodLight);
    }

    /// <summary>
    /// The handle comes first so that the head covers its upper end. Three dark strokes that share
    /// end points form the curved head, and thinner face strokes, set a little higher, leave the
    /// dark showing underneath.
    /// </summary>
    static void DrawPick(PixelCanvas c, Color32 dark, Color32 face, Color32 light)
    {
        Handle(c, 5f, 3f, 15f, 15f, 1.6f);
        Stroke(c, 3f, 12f, 8f, 17.5f, 1.6f, dark);
        Stroke(c, 8f, 17.5f, 15f, 19f, 2f, dark);
        Stroke(c, 15f, 19f, 21f, 14f, 1.5f, dark);
        Stroke(c, 3.5f, 13f, 8f, 18f, 0.9f, face);
        Stroke(c, 8f, 18.2f, 15f, 19.6f, 1.2f, face);
        Stroke(c, 15f, 19.6f, 20.5f, 15f, 0.8f, face);
        c.Plot(11, 20, light);
        c.Plot(12, 20, light);
    }

    /// <summary>
    /// The brass collar hides the joint between handle and blade. The face polygon lies inside the
    /// dark one, which leaves a dark rim round the blade.
    /// </summary>
    static void DrawChisel(PixelCanvas c, Color32 dark, Color32 face, Color32 light)
    {
        Handle(c, 4f, 4f, 10f, 10f, 3f);
        c.FillRect(9, 9, 3, 3, Palette.BrassDark);
        c.FillPolygon(new Vector2[] { new(11, 13), new(13, 11), new(21, 19), new(21.5f, 21.5f), new(19, 21) }, dark);
        c.FillPolygon(new Vector2[] { new(11.5f, 12.5f), new(12.5f, 11.5f), new(20.5f, 19.5f), new(21, 21), new(19.5f, 20.5f) }, face);
        c.Plot(20, 20, light);
    }

    /// <summary>
    /// The head is a square turned by 45 degrees, painted over the end of the handle; the smaller
    /// face inside it leaves a dark edge.
    /// </summary>
    static void DrawHammer(PixelCanvas c, Color32 dark, Color32 face, Color32 light)
    {
        Handle(c, 4f, 3f, 12f, 12f, 1.6f);
        c.FillPolygon(new Vector2[] { new(8, 16), new(14, 10), new(21, 17), new(15, 23) }, dark);
        c.FillPolygon(new Vector2[] { new(9, 16), new(14, 11), new(20, 17), new(15, 22) }, face);
        Stroke(c, 10.5f, 16.5f, 14.5f, 20.5f, 0.6f, light);
    }

    /// <summary>
    /// The blade is painted after the shaft and covers its lower end.
    /// </summary>
    static void DrawShovel(PixelCanvas c, Color32 dark, Color32 face, Color32 light)
    {
        Handle(c, 12f, 12f, 12f, 19f, 1.3f);
        Stroke(c, 8.5f, 20.5f, 15.5f, 20.5f, 1.3f, Palette.WoodDark);
        c.FillPolygon(new Vector2[] { new(6, 12), new(18, 12), new(18, 6), new(12, 1), new(6, 6) }, dark);
        c.FillPolygon(new Vector2[] { new(7, 11), new(17, 11), new(17, 6.5f), new(12, 2.5f), new(7, 6.5f) }, face);
        c.FillRect(8, 9, 2, 2, light);
    }

    static void DrawBar(PixelCanvas c, Color32 dark, Color32 face, Color32 light)
    {
        Stroke(c, 4f, 4f, 18f, 18f, 1.6f, dark);
        Stroke(c, 4f, 4.6f, 18f, 18.6f, 0.8f, face);
        Stroke(c, 18f, 18f, 20.5f, 20.5f, 1.6f, dark);
        Stroke(c, 20.5f, 20.5f, 21.5f, 17.5f, 1.2f, dark);
        c.Plot(20, 21, light);
        // The coral grip goes on last, because its radius of 2.2 has to cover the bar's 1.6.
        Stroke(c, 5f, 5f, 8f, 8f, 2.2f, Palette.Coral);
        Stroke(c, 5.5f, 5.5f, 7.5f, 7.5f, 1f, Palette.CoralDark);
    }

    static void DrawCharge(PixelCanvas c, Color32 dark, Color32 face, Color32 light)
    {
        // The sticks are 6 wide but 5 apart, so neighbours share one column of dark edge. Together
        // they span columns 4 to 19, and the strap below reaches one column further on both sides.
        foreach (int x in new[] { 4, 9, 14 })
        {
            c.FillRoundRect(x, 2, 6, 14, 2, Palette.CoralDark);
            c.FillRoundRect(x + 1, 2, 4, 14, 1, Palette.Coral);
        }
        // The stage colours show on the strap alone; the sticks, fuse and spark look the same at
        // all stages.
        c.FillRect(3, 7, 18, 3, dark);
        c.FillRect(3, 8, 18, 1, face);
        c.Plot(5, 8, light);
        c.Line(12, 16, 13, 19, Palette.InkSoft);
        c.Line(13, 19, 16, 20, Palette.InkSoft);
        Dab(c, 17.5f, 20.5f, 1.8f, Palette.Gold);
        c.Plot(17, 20, Palette.White);
    }

    /// <summary>
    /// The stage colours the bit and leaves the crossbar and the orange housing as they are. The
    /// bit's polygons start at the housing's lower edge and narrow to a point below.
    /// </summary>
    static void DrawDrill(PixelCanvas c, Color32 dark, Color32 face, Color32 light)
    {
        Stroke(c, 4f, 19f, 20f, 19f, 1.3f, Palette.InkSoft);
        c.FillRoundRect(7, 10, 10, 9, 2, Palette.OrangeDark);
        c.FillRoundRect(8, 11, 8, 7, 1, Palette.Orange);
        c.FillRect(9, 15, 2, 2, Palette.Lighten(Palette.Orange, 0.4f));
        c.FillPolygon(new Vector2[] { new(9.5f, 10), new(14.5f, 10), new(12, 1) }, dark);
        c.FillPolygon(new Vector2[] { new(10.5f, 10), new(13.5f, 10), new(12, 3) }, face);
        c.Plot(12, 7, light);
    }

    /// <summary>
    /// The stage colours the mast and its tip, while tracks, hull and window stay the same. The
    /// loop sets six wheels, at x = 4 to 19 in steps of 3.
    /// </summary>
    static void DrawRig(PixelCanvas c, Color32 dark, Color32 face, Color32 light)
    {
        c.FillRoundRect(2, 1, 20, 5, 2, Palette.InkSoft);
        for (int x = 4; x <= 19; x += 3) c.Plot(x, 3, Palette.Stone);
        c.FillRoundRect(3, 6, 14, 9, 2, Palette.GoldDark);
        c.FillRoundRect(4, 7, 12, 7, 1, Palette.Gold);
        c.FillRect(6, 10, 4, 3, Palette.Sky);
        c.FillRect(17, 6, 3, 16, dark);
        c.FillRect(18, 6, 1, 16, face);
        c.FillPolygon(new Vector2[] { new(15.5f, 19), new(21.5f, 19), new(18.5f, 22.5f) }, dark);
        c.Plot(18, 20, light);
    }

    // ---- Damage pictures ----

    // Cells of a pattern: (column, half-row) relative to the tapped cell, and the shown figure (0 to 2) its damage matches.
    public readonly record struct PatternCell(int Col, int HalfRow, int Tier);

    /// <summary>
    /// Every picture a tool's records name, each with its cells. A picture is drawn from the first
    /// level whose record shows it; the not-owned picture 0 shows the tool's first level, so the
    /// shop shows what the tool does. The scattered charge deals its cells out anew for every
    /// record, so its pictures show one fixed scattering of the same counts.
    /// </summary>
    public static IEnumerable<(int Img, IReadOnlyList<PatternCell> Cells)> PatternPictures(int toolId)
    {
        // The charge takes its pictures from a fixed table and not from the records.
        if (toolId == (int)ToolId.TOOL_501)
        {
            foreach (var p in ChargePictures()) yield return p;
            yield break;
        }
        bool machine = toolId == (int)ToolId.MACHINE_1 || toolId == (int)ToolId.MACHINE_2;
        // Machines are read from level 1, other tools from level 0.
        int first = machine ? 1 : 0, last = machine ? ToolData.MACHINE_LV_MAX : ToolData.LV_MAX;
        // Holds the picture numbers already returned, so a number keeps the cells of the first
        // level that shows it and atlas names do not repeat. If the levels show 1, 1 and 2, the
        // result is 0 and 1 from the first level and 2 from the third.
        var seen = new HashSet<int>();
        for (int level = first; level <= last; level++)
        {
            var tool = ToolData.Create(toolId, level);
            if (level == first && seen.Add(0)) yield return (0, Cells(tool));
            if (seen.Add(tool.ImgPattern)) yield return (tool.ImgPattern, Cells(tool));
        }
    }

    /// <summary>
    /// Follows the links from the tapped block and notes the position and tier of the blocks that
    /// take damage. A step up or down moves two half-rows, a diagonal step one column and one
    /// half-row, so TR then B ends at (1, -1), the same cell as BR.
    /// </summary>
    static List<PatternCell> Cells(ToolData tool)
    {
        var cells = new Dictionary<(int, int), PatternCell>();
        // Damages match the shown figures; a record without figures ranks its damages instead.
        var shown = tool.ImgPatternDamageList.Count >= 2 ? tool.ImgPatternDamageList : RankedDamages(tool.Direction);
        void Walk(BlockDirection? dr, int col, int half)
        {
            // Five columns and nine half-rows fit the picture; a branch that leaves this area is
            // dropped with everything beyond it.
            if (dr == null || Math.Abs(col) > 2 || Math.Abs(half) > 4) return;
            // The first path to reach a cell decides its tier. A block without damage is not
            // noted, but the walk still goes on through it. A damage that matches neither of the
            // first two figures gets tier 2.
            if (dr.Damage > 0 && !cells.ContainsKey((col, half)))
                cells[(col, half)] = new PatternCell(col, half, dr.Damage == shown[0] ? 0 : dr.Damage == shown[1] ? 1 : 2);
            Walk(dr.T, col, half + 2);
            Walk(dr.B, col, half - 2);
            Walk(dr.TR, col + 1, half + 1);
            Walk(dr.BR, col + 1, half - 1);
            Walk(dr.TL, col - 1, half + 1);
            Walk(dr.BL, col - 1, half - 1);
        }
        Walk(tool.Direction, 0, 0);
        return cells.Values.ToList();
    }

    /// <summary>
    /// Lists the distinct damages found up to four links from the root, strongest first. Two zeros
    /// are added so that Cells can read entries 0 and 1 even when there is one damage or none:
    /// damages 3 and 1 give 3, 1, 0, 0.
    /// </summary>
    static List<int> RankedDamages(BlockDirection? root)
    {
        var damages = new SortedSet<int>();
        void Walk(BlockDirection? dr, int depth)
        {
            if (dr == null || depth > 4) return;
            damages.Add(dr.Damage);
            foreach (var next in new[] { dr.T, dr.B, dr.TR, dr.BR, dr.TL, dr.BL }) Walk(next, depth + 1);
        }
        Walk(root, 0);
        return damages.Reverse().Concat(new[] { 0, 0 }).ToList();
    }

    // The charge's twelve outer places in the order the pictures fill them, spread round the centre.
    static readonly (int Col, int Half)[] ChargePlaces = { (1, 1), (-2, 2), (0, -2), (2, -2), (-1, 1), (2, 2), (-1, -1), (0, 2), (2, 0), (1, -1), (-2, 0), (-2, -2) };

    /// <summary>
    /// The centre is a strong cell in all the pictures. The strong and weak cells then take places
    /// from the front of ChargePlaces, strong ones first, so their sum must not exceed the number
    /// of places.
    /// </summary>
    static IEnumerable<(int Img, IReadOnlyList<PatternCell> Cells)> ChargePictures()
    {
        // Picture: strong cells, weak cells; the first level that shows each.
        var pictures = new (int Img, int Strong, int Weak)[] { (0, 0, 4), (1, 0, 0), (2, 0, 1), (3, 0, 2), (4, 0, 3), (102, 0, 4), (101, 4, 0), (103, 1, 3), (104, 2, 2), (105, 3, 1) };
        foreach (var (img, strong, weak) in pictures)
        {
            var cells = new List<PatternCell> { new(0, 0, 0) };
            // Picture 103, with 1 strong and 3 weak, puts tier 0 at (1, 1) and tier 1 at (-2, 2),
            // (0, -2) and (2, -2).
            for (int k = 0; k < strong + weak; k++) cells.Add(new PatternCell(ChargePlaces[k].Col, ChargePlaces[k].Half, k < strong ? 0 : 1));
            yield return (img, cells);
        }
    }

    /// <summary>
    /// Indexed by PatternCell.Tier, as is TierDark, so both need an entry for tiers 0, 1 and 2. The
    /// legend uses the same arrays, which keeps its colours equal to those in the pictures.
    /// </summary>
    static readonly Color32[] TierFace = { Palette.Coral, Palette.Orange, Palette.Gold };
    static readonly Color32[] TierDark = { Palette.CoralDark, Palette.OrangeDark, Palette.GoldDark };

    /// <summary>
    /// Odd, so that texel 17 is the exact middle. The outermost cells lie 12 texels from it and
    /// reach 2 further, to texels 3 and 31.
    /// </summary>
    const int PatternSize = 35;

    // A honeycomb of five columns; the struck cells take the colour of the figure their damage shows.
    static PixelCanvas DrawPattern(IReadOnlyList<PatternCell> cells)
    {
        var c = new PixelCanvas(PatternSize, PatternSize);
        // Throws if two cells share a place. Cells keeps one per place, and the charge's places
        // are all different.
        var struck = cells.ToDictionary(p => (p.Col, p.HalfRow), p => p.Tier);
        for (int col = -2; col <= 2; col++)
            for (int half = -4; half <= 4; half++)
            {
                // Cells exist where column and half-row are both even or both odd, which shifts
                // every other column by half a cell. Abs is needed because the remainder of a
                // negative number is negative in C#: for column -1 and half-row 1 it would compare
                // -1 with 1.
                if (Math.Abs(half % 2) != Math.Abs(col % 2)) continue;
                bool hit = struck.TryGetValue((col, half), out int tier);
                // Neighbours in a column are two half-rows, or 6 texels, apart. A cell is 5 texels
                // high, so one texel stays free between them.
                Hex(c, 17 + 6 * col, 17 + 3 * half, hit ? TierFace[tier] : Palette.MarbleShade, hit ? TierDark[tier] : Palette.Darken(Palette.MarbleShade, 0.08f));
            }
        c.Outline(Palette.Ink);
        // Marks the tapped cell. It follows the outline so that the dot gets no ink ring.
        c.FillCircle(17, 17, 0, Palette.Cream);
        return c;
    }

    // A five-texel cell with cut corners and a shaded lower row.
    static void Hex(PixelCanvas c, int cx, int cy, Color32 face, Color32 dark)
    {
        c.FillRect(cx - 2, cy - 1, 5, 3, face);
        c.FillRect(cx - 1, cy + 2, 3, 1, Palette.Lighten(face, 0.25f));
        c.FillRect(cx - 1, cy - 2, 3, 1, dark);
    }

    // The legend beside the three damage figures: one cell of each figure's colour, top to bottom.
    static PixelCanvas DrawPatternUnit()
    {
        var c = new PixelCanvas(7, 25);
        // Centres at y = 20, 12 and 4 put the strongest tier at the top.
        for (int i = 0; i < 3; i++) Hex(c, 3, 20 - 8 * i, TierFace[i], TierDark[i]);
        c.Outline(Palette.Ink);
        return c;
    }

    // ---- Radar ----

    // The radar's round screen with the reach it scans lit up: wider at every level.
    static PixelCanvas DrawRadarReach(int value)
    {
        var c = new PixelCanvas(30, 30);
        c.FillCircle(14, 14, 13, Palette.StoneDark);
        c.FillCircle(14, 14, 12, Palette.TealDark);
        // Values 1, 2 and 3 give a radius of 7, 10 and 13.
        int reach = 4 + 3 * value;
        c.FillCircle(14, 14, reach, Palette.Mix(Palette.TealDark, Palette.Teal, 0.7f));
        // Four dotted rings at radius 3, 6, 9 and 12, with a dot every 7.5 degrees. Rings inside
        // the reach are bright and the others faint: at value 1 those at 3 and 6 are bright.
        for (int r = 3; r <= 12; r += 3)
            for (int k = 0; k < 48; k++)
            {
                float a = k * MathF.PI / 24f;
                c.Plot((int)MathF.Round(14 + r * MathF.Cos(a)), (int)MathF.Round(14 + r * MathF.Sin(a)), Palette.WithAlpha(Palette.Gem, r <= reach ? (byte)200 : (byte)70));
            }
        // The sweep line and the white blip scale with the reach, using whole-number halves: at
        // reach 7 the line ends at (21, 17) and the blip is at (17, 11).
        c.Line(14, 14, 14 + reach, 14 + reach / 2, Palette.Gem);
        c.Plot(14 + reach / 2, 14 - reach / 2, Palette.White);
        c.FillCircle(14, 14, 1, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    // ---- Items ----

    internal static PixelCanvas DrawItem(ItemId item)
    {
        var c = new PixelCanvas(22, 22);
        // Both ItemIcon here and ItemArt's count marks use this drawing. CONTAINER has no case of
        // its own and takes the default, a horseshoe magnet, as would any item not listed.
        switch (item)
        {
            case ItemId.BUS:
                c.FillRoundRect(2, 3, 18, 17, 3, Palette.TealDark);
                c.FillRoundRect(3, 5, 16, 14, 2, Palette.Teal);
                c.FillRect(4, 11, 14, 6, Palette.Sky);
                c.FillRect(10, 11, 1, 6, Palette.TealDark);
                c.FillRect(4, 7, 3, 2, Palette.Gold);
                c.FillRect(15, 7, 3, 2, Palette.Gold);
                c.FillRect(4, 1, 4, 3, Palette.Ink);
                c.FillRect(14, 1, 4, 3, Palette.Ink);
                break;
            case ItemId.LIGHT:
                c.FillCircle(10, 13, 6, Palette.GoldDark);
                c.FillCircle(10, 14, 5, Palette.Gold);
                c.Plot(8, 16, Palette.White);
                c.FillRect(8, 3, 5, 4, Palette.Stone);
                c.FillRect(8, 4, 5, 1, Palette.StoneDark);
                c.FillRect(9, 1, 3, 2, Palette.StoneDark);
                break;
            case ItemId.DRINK:
                c.FillRoundRect(6, 1, 10, 14, 3, Palette.GreenDark);
                c.FillRoundRect(7, 2, 8, 12, 2, Palette.Green);
                c.FillRect(8, 15, 6, 4, Palette.Green);
                c.FillRect(8, 19, 6, 2, Palette.Cream);
                c.FillRect(7, 5, 8, 5, Palette.Cream);
                c.FillRect(9, 7, 4, 1, Palette.Coral);
                break;
            case ItemId.OIL:
                c.FillRoundRect(2, 1, 13, 12, 2, Palette.CoralDark);
                c.FillRoundRect(3, 2, 11, 10, 1, Palette.Coral);
                // The spout starts inside the can's body so that no gap shows where they join.
                Stroke(c, 13f, 11f, 19f, 16f, 1.2f, Palette.StoneDark);
                c.FillRect(5, 13, 6, 3, Palette.StoneDark);
                c.FillRect(6, 5, 5, 3, Palette.Cream);
                c.FillPolygon(new Vector2[] { new(19, 14), new(17.5f, 10), new(20.5f, 10) }, Palette.InkSoft);
                break;
            case ItemId.RADAR:
                // The mast comes before the dish, which covers its top.
                c.FillRect(9, 1, 4, 7, Palette.StoneDark);
                c.FillRect(5, 1, 12, 2, Palette.Stone);
                c.FillEllipse(3, 7, 16, 11, Palette.Marble);
                c.FillEllipse(5, 9, 12, 7, Palette.MarbleShade);
                Stroke(c, 11f, 12f, 15f, 18f, 0.7f, Palette.StoneDark);
                c.FillCircle(15, 18, 1, Palette.Coral);
                break;
            default:
                Stroke(c, 6f, 18f, 6f, 9f, 2.4f, Palette.CoralDark);
                Stroke(c, 16f, 18f, 16f, 9f, 2.4f, Palette.CoralDark);
                for (int k = 0; k <= 12; k++)
                {
                    // Angles run from half a turn to a full turn, the lower half of the circle, in
                    // steps of 15 degrees. With centre (11, 9) and radius 5 the ends fall at x = 6
                    // and 16, where the two arms come down.
                    float a = MathF.PI + k * MathF.PI / 12f;
                    Dab(c, 11f + 5f * MathF.Cos(a), 9f + 5f * MathF.Sin(a), 2.4f, Palette.CoralDark);
                    Dab(c, 11f + 5f * MathF.Cos(a), 9f + 5f * MathF.Sin(a), 1.3f, Palette.Coral);
                }
                Stroke(c, 6f, 17f, 6f, 9f, 1.3f, Palette.Coral);
                Stroke(c, 16f, 17f, 16f, 9f, 1.3f, Palette.Coral);
                // The marble tips go on last, over the ends of both arms.
                c.FillRect(4, 17, 5, 4, Palette.Marble);
                c.FillRect(14, 17, 5, 4, Palette.Marble);
                break;
        }
        c.Outline(Palette.Ink);
        return c;
    }

    // ---- Power rate ----

    static PixelCanvas DrawPowerMulti()
    {
        // Two diagonals fill the whole 5 by 5 canvas. There is no outline, so no margin is needed.
        var c = new PixelCanvas(5, 5);
        c.Line(0, 0, 4, 4, Palette.Ink);
        c.Line(0, 4, 4, 0, Palette.Ink);
        return c;
    }

    static PixelCanvas DrawPowerNumber(int rate)
    {
        var c = new PixelCanvas(3, 6);
        // The rate must be 1 to 3, as any other value falls outside Digits. Row 5 is the top of
        // the 6-row canvas.
        Glyph(c, Digits[rate - 1], 0, 5, Palette.Ink);
        return c;
    }

    // A cream chip behind the chosen rate.
    static PixelCanvas DrawPowerBg()
    {
        var c = new PixelCanvas(12, 12);
        c.FillRoundRect(1, 1, 10, 10, 3, Palette.GoldDark);
        // The cream starts one row higher and ends level with the gold, so a dark gold line
        // remains along the bottom edge.
        c.FillRoundRect(1, 2, 10, 9, 3, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }
}
