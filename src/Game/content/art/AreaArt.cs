/*
 * Paints the scenery of the dig sites from a table of colours and shape numbers, together with a
 * set of standing props that the sites share. Register walks the table and the prop list and
 * stores a drawing function under a name for each picture, so the pixels are made when the
 * resource is asked for. The name helpers are used for registering and are the way to get a name
 * for Load. Rows count upward from the bottom of a canvas, and the drawing order decides what
 * covers what.
 */
using System.Globalization;

/// <summary>
/// The dig sites behind the rock field, one per area: the cut earth around the pit, the surface
/// rim, a near and a far band of landscape that tile sideways, and a few things standing on the
/// surface. The sky above is left clear for the dig screen's own sky. Sprites are single
/// resources under "Sprites/Research/{name}".
/// </summary>
public static class AreaArt
{
    /// <summary>
    /// One full period of the skylines. The wave formulas depend on it through t, and the 16-column
    /// peaks in DrawMid fit it four times; a width that is not a multiple of 16 would show a seam
    /// there.
    /// </summary>
    public const int BandWidth = 64;
    public const int FarHeight = 56;
    public const int MidHeight = 36;
    public const int SurfaceHeight = 14;
    public const int EarthSize = 32;

    /// <summary>
    /// The lowercased member name becomes part of the sprite name, so renaming a member renames its
    /// resource. Register goes through all the values, so a new one is registered without further
    /// work but needs its own case in DrawDeco.
    /// </summary>
    public enum Deco
    {
        Tent, Flag, Crate, Bush, Pine, SnowPine, Cactus, Palm, Acacia, Boulder, Fern, Reeds, AutumnTree, IceBlock, Vent,
    }

    /// <summary>How one dig site looks.</summary>
    public sealed record Area(int Id, Color32 Surface, Color32 SurfaceDark, Color32 Earth, Color32 Far, Color32 FarTop, Color32 Mid, int FarShape, int MidShape, Deco[] Decos);

    static Color32 M(Color32 a, Color32 b, float t) => Palette.Mix(a, b, t);

    /// <summary>The sixteen dig sites: eight of the earth frame (11 to 18), eight of the stone frame (21 to 28).</summary>
    public static readonly Area[] Areas =
    {
        new(11, Palette.Leaf, Palette.LeafDark, Palette.Earth, M(Palette.Sky, Palette.Leaf, 0.45f), M(Palette.Sky, Palette.White, 0.3f), Palette.LeafDark, 0, 0, new[] { Deco.Tent, Deco.Bush, Deco.Flag, Deco.Bush }),
        new(12, Palette.LeafDark, Palette.Darken(Palette.LeafDark, 0.3f), Palette.EarthDark, M(Palette.GreenDark, Palette.SkyDark, 0.5f), M(Palette.SkyDark, Palette.White, 0.4f), Palette.Darken(Palette.GreenDark, 0.2f), 1, 1, new[] { Deco.Pine, Deco.Tent, Deco.Pine, Deco.Crate }),
        new(13, Palette.Parchment, Palette.ParchmentDark, Palette.Clay, M(Palette.ParchmentDark, Palette.Orange, 0.3f), Palette.Cream, M(Palette.Clay, Palette.Orange, 0.4f), 2, 2, new[] { Deco.Cactus, Deco.Tent, Deco.Crate, Deco.Cactus }),
        new(14, Palette.Coral, Palette.CoralDark, Palette.Darken(Palette.CoralDark, 0.1f), M(Palette.Clay, Palette.Coral, 0.5f), Palette.Orange, Palette.CoralDark, 3, 2, new[] { Deco.Boulder, Deco.Flag, Deco.Cactus, Deco.Boulder }),
        new(15, Palette.Marble, Palette.MarbleShade, Palette.StoneDark, M(Palette.SkyDark, Palette.Grey, 0.5f), Palette.White, M(Palette.GreenDark, Palette.Grey, 0.4f), 1, 1, new[] { Deco.SnowPine, Deco.Tent, Deco.SnowPine, Deco.Crate }),
        new(16, Palette.StoneDark, Palette.Darken(Palette.StoneDark, 0.3f), Palette.Darken(Palette.EarthDark, 0.2f), M(Palette.Plum, Palette.GreyDark, 0.5f), Palette.Orange, Palette.Darken(Palette.GreyDark, 0.3f), 4, 0, new[] { Deco.Vent, Deco.Boulder, Deco.Flag, Deco.Vent }),
        new(17, Palette.Parchment, Palette.ParchmentDark, Palette.Earth, M(Palette.Teal, Palette.Blue, 0.5f), Palette.Sky, M(Palette.ParchmentDark, Palette.Leaf, 0.3f), 5, 0, new[] { Deco.Palm, Deco.Crate, Deco.Palm, Deco.Tent }),
        new(18, M(Palette.Leaf, Palette.Gold, 0.5f), M(Palette.LeafDark, Palette.GoldDark, 0.5f), Palette.Earth, M(Palette.Orange, Palette.Clay, 0.4f), Palette.Gold, M(Palette.LeafDark, Palette.EarthDark, 0.4f), 0, 3, new[] { Deco.Acacia, Deco.Tent, Deco.Bush, Deco.Acacia }),
        new(21, M(Palette.Stone, Palette.Plum, 0.3f), M(Palette.StoneDark, Palette.Plum, 0.3f), Palette.StoneDark, M(Palette.Plum, Palette.Stone, 0.4f), M(Palette.Plum, Palette.White, 0.4f), M(Palette.Plum, Palette.StoneDark, 0.5f), 3, 2, new[] { Deco.Boulder, Deco.Tent, Deco.Boulder, Deco.Flag }),
        new(22, Palette.Green, Palette.GreenDark, Palette.Mix(Palette.StoneDark, Palette.EarthDark, 0.5f), M(Palette.GreenDark, Palette.Teal, 0.4f), M(Palette.Green, Palette.White, 0.3f), Palette.Darken(Palette.GreenDark, 0.25f), 0, 1, new[] { Deco.Fern, Deco.Palm, Deco.Tent, Deco.Fern }),
        new(23, Palette.Leaf, Palette.LeafDark, Palette.Stone, M(Palette.Blue, Palette.Sky, 0.4f), Palette.Sky, M(Palette.StoneDark, Palette.Leaf, 0.3f), 5, 2, new[] { Deco.Boulder, Deco.Flag, Deco.Crate, Deco.Bush }),
        new(24, M(Palette.Sky, Palette.White, 0.6f), Palette.Sky, M(Palette.SkyDark, Palette.StoneDark, 0.5f), M(Palette.SkyDark, Palette.White, 0.3f), Palette.White, M(Palette.Sky, Palette.Grey, 0.4f), 1, 2, new[] { Deco.IceBlock, Deco.Tent, Deco.IceBlock, Deco.Crate }),
        new(25, M(Palette.LeafDark, Palette.Earth, 0.4f), M(Palette.LeafDark, Palette.EarthDark, 0.6f), M(Palette.StoneDark, Palette.TealDark, 0.3f), M(Palette.TealDark, Palette.GreyDark, 0.4f), M(Palette.Teal, Palette.Grey, 0.5f), Palette.Darken(Palette.TealDark, 0.2f), 0, 1, new[] { Deco.Reeds, Deco.Crate, Deco.Reeds, Deco.Tent }),
        new(26, M(Palette.Orange, Palette.Leaf, 0.4f), M(Palette.OrangeDark, Palette.LeafDark, 0.4f), M(Palette.Stone, Palette.Earth, 0.5f), M(Palette.Orange, Palette.Plum, 0.3f), Palette.Gold, Palette.OrangeDark, 0, 3, new[] { Deco.AutumnTree, Deco.Tent, Deco.AutumnTree, Deco.Crate }),
        new(27, Palette.Stone, Palette.StoneDark, Palette.GreyDark, M(Palette.GreyDark, Palette.SkyDark, 0.4f), Palette.Marble, Palette.Darken(Palette.GreyDark, 0.15f), 1, 2, new[] { Deco.Boulder, Deco.Crate, Deco.Flag, Deco.Tent }),
        new(28, M(Palette.Clay, Palette.Plum, 0.35f), M(Palette.CoralDark, Palette.Plum, 0.4f), M(Palette.Stone, Palette.Clay, 0.4f), M(Palette.Plum, Palette.BlueDark, 0.3f), M(Palette.Coral, Palette.Gold, 0.5f), M(Palette.Plum, Palette.CoralDark, 0.5f), 2, 2, new[] { Deco.Cactus, Deco.Tent, Deco.Boulder, Deco.Cactus }),
    };

    public static string FarName(int id) => Name(id, "far");
    public static string MidName(int id) => Name(id, "mid");
    public static string SurfaceName(int id) => Name(id, "surface");
    public static string EarthName(int id) => Name(id, "earth");
    /// <summary>
    /// SnowPine gives "area_deco_snowpine". The invariant lowering keeps the name the same under
    /// every system language.
    /// </summary>
    public static string DecoName(Deco deco) => "area_deco_" + deco.ToString().ToLowerInvariant();

    /// <summary>
    /// Area 11 with part "far" gives "area_11_far".
    /// </summary>
    static string Name(int id, string part) => string.Format(CultureInfo.InvariantCulture, "area_{0}_{1}", id, part);

    /// <summary>
    /// Expects a name from the helpers above, not a path; registration turns the same name into a
    /// path through ResearchArt.PathOf.
    /// </summary>
    public static Sprite Load(string name) => ResearchArt.Load(name);

    /// <summary>
    /// Registers 79 sprites: four for each of the sixteen areas and one for each of the fifteen
    /// props. The names must be unique, which holds as long as no two areas share an id.
    /// </summary>
    public static void Register()
    {
        foreach (var a in Areas)
        {
            var area = a;
            // Bands and props have their pivot at the bottom centre, so they stand on the point
            // where they are placed. Surface and earth have it at the top centre, so they hang
            // down from theirs.
            Reg(FarName(area.Id), () => DrawFar(area), new Vector2(0.5f, 0f));
            Reg(MidName(area.Id), () => DrawMid(area), new Vector2(0.5f, 0f));
            Reg(SurfaceName(area.Id), () => DrawSurface(area), new Vector2(0.5f, 1f));
            Reg(EarthName(area.Id), () => DrawEarth(area), new Vector2(0.5f, 1f));
        }
        foreach (var d in Enum.GetValues<Deco>())
        {
            var deco = d;
            Reg(DecoName(deco), () => DrawDeco(deco), new Vector2(0.5f, 0f));
        }

        // The canvas is drawn inside the lambda, so registering costs no drawing.
        static void Reg(string name, Func<PixelCanvas> draw, Vector2 pivot) =>
            GeneratedArt.RegisterSprite(ResearchArt.PathOf(name), () => draw().ToSprite(name, pivot));
    }

    // A skyline of the band's period so it tiles: hills, peaks, dunes, mesas, a volcano or a sea.
    static float Profile(int shape, int x, float height)
    {
        // Turns the column into an angle that makes one full turn over the band: column 0 is 0 and
        // column 32 is pi.
        float t = x * MathF.PI * 2f / BandWidth;
        // The result is a share of height. The waves use whole multiples of t, so column 64 would
        // equal column 0 and the band joins itself. The mesa (3) is 0.75 high from column 9 to 33
        // and low elsewhere; the volcano (4) peaks at 0.9 in column 32 and is down to 0.3 from 22
        // columns away; the sea (5) is flat. Other numbers, 0 included, give rolling hills.
        return shape switch
        {
            1 => height * (0.55f + 0.4f * MathF.Abs(MathF.Sin(t)) * (0.7f + 0.3f * MathF.Cos(2f * t))),
            2 => height * (0.35f + 0.12f * MathF.Sin(t) + 0.06f * MathF.Sin(3f * t)),
            3 => height * ((x % BandWidth) is > 8 and < 34 ? 0.75f : 0.3f + 0.05f * MathF.Sin(4f * t)),
            4 => height * (0.3f + 0.6f * MathF.Max(0f, 1f - MathF.Abs((x % BandWidth) - 32f) / 22f)),
            5 => height * 0.28f,
            _ => height * (0.45f + 0.15f * MathF.Sin(t) + 0.08f * MathF.Sin(2f * t + 1f)),
        };
    }

    static PixelCanvas DrawFar(Area a)
    {
        var c = new PixelCanvas(BandWidth, FarHeight);
        for (int x = 0; x < BandWidth; x++)
        {
            // The profile is scaled to 54 rows. A mesa top is 54 * 0.75 = 40.5, which rounds to
            // the even 40. Columns taller than 30.8 rows get the cap colour, so the mesa's top has
            // one and its plain, at most 19 rows, has none.
            int h = (int)MathF.Round(Profile(a.FarShape, x, FarHeight - 2));
            for (int y = 0; y < h; y++) c.Set(x, y, a.Far);
            // Caps, snow or light on the highest parts.
            for (int y = Math.Max(h - 3, 0); y < h; y++)
                if (h > FarHeight * 0.55f || a.FarShape == 5) c.Set(x, y, a.FarTop);
            // Painted after the cap, so the dark edge takes the highest row and the cap colour
            // remains visible in the two rows beneath it.
            if (h > 0) c.Set(x, h - 1, Palette.Darken(a.Far, 0.35f));
        }
        // The height is taken from the same profile at the peak column, so the glow follows a
        // change of FarHeight: 48.6 is cut to 48, less 2 gives rows 46 and 47, across columns 30
        // to 34.
        if (a.FarShape == 4)
        {
            // A glow of lava at the crater.
            c.FillRect(30, (int)Profile(4, 32, FarHeight - 2) - 2, 5, 2, Palette.Orange);
        }
        // Wave crests start at columns 2, 11, 20 and so on to 56. The row varies with the column
        // between 8 and 12, under the 15-row sea level, and the last crest ends at column 59,
        // clear of the seam.
        if (a.FarShape == 5)
        {
            // Waves on the sea.
            for (int x = 2; x < BandWidth; x += 9) c.FillRect(x, 8 + x % 5, 4, 1, Palette.Lighten(a.Far, 0.35f));
        }
        return c;
    }

    static PixelCanvas DrawMid(Area a)
    {
        var c = new PixelCanvas(BandWidth, MidHeight);
        var dark = Palette.Darken(a.Mid, 0.25f);
        for (int x = 0; x < BandWidth; x++)
        {
            float t = x * MathF.PI * 2f / BandWidth;
            // Shape 1 makes a peak in each 16 columns, rising from 10 rows to 24 at the eighth.
            // The others are waves in whole multiples of t, so they tile. The casts cut toward
            // zero, and the lowest possible result is 2 rows, so the highlight at h - 1 stays on
            // the canvas.
            int h = a.MidShape switch
            {
                1 => 10 + (int)(14 * MathF.Max(0f, 1f - MathF.Abs((x % 16) - 8f) / 6f)),
                2 => 8 + (int)(4 * MathF.Sin(t) + 2 * MathF.Sin(3f * t)),
                3 => 7 + (int)(3 * MathF.Sin(2f * t)),
                _ => 9 + (int)(5 * MathF.Sin(2f * t) + 2 * MathF.Cos(5f * t)),
            };
            // The bottom three rows are darker, as a shaded foot to the band.
            for (int y = 0; y < h; y++) c.Set(x, y, y < 3 ? dark : a.Mid);
            c.Set(x, h - 1, Palette.Lighten(a.Mid, 0.15f));
        }
        // Trees start at columns 6, 28 and 50. The crown is 11 wide, so the last ends at column 60
        // and none is cut by the seam. The trunk reaches into the crown, which is drawn over it,
        // and a dark line then marks the crown's underside.
        if (a.MidShape == 3)
        {
            // Flat-topped trees.
            for (int x = 6; x < BandWidth; x += 22)
            {
                c.FillRect(x + 4, 8, 2, 10, dark);
                c.FillEllipse(x, 16, 11, 5, a.Mid);
                c.FillRect(x + 1, 16, 9, 1, dark);
            }
        }
        return c;
    }

    static PixelCanvas DrawSurface(Area a)
    {
        var c = new PixelCanvas(32, SurfaceHeight);
        // Fills rows 0 to 10. One end is mixed half and half with the earth colour, so the strip
        // leads over to the cut earth instead of ending in a hard edge.
        c.VerticalGradient(0, 0, 32, SurfaceHeight - 3, Palette.Mix(a.SurfaceDark, a.Earth, 0.5f), a.SurfaceDark, 3);
        // The rim is the top three rows, 11 to 13, and the next call lightens the highest of them.
        c.FillRect(0, SurfaceHeight - 3, 32, 3, a.Surface);
        c.FillRect(0, SurfaceHeight - 1, 32, 1, Palette.Lighten(a.Surface, 0.25f));
        // Tufts along the rim.
        for (int x = 1; x < 32; x += 5) c.FillRect(x, SurfaceHeight - 4, 2, 1, a.Surface);
        // Limited to the rows under the rim, so the rim itself keeps a clean colour.
        c.Speckle(0, 0, 32, SurfaceHeight - 3, Palette.Darken(a.SurfaceDark, 0.2f), a.Id, 0.1f);
        return c;
    }

    /// <summary>
    /// Layers go from back to front: plain earth, broken strata, dots, then two stones. The stones
    /// lie away from the edges of the tile, so no half stone appears where tiles meet.
    /// </summary>
    static PixelCanvas DrawEarth(Area a)
    {
        var c = new PixelCanvas(EarthSize, EarthSize);
        c.Clear(a.Earth);
        var dark = Palette.Darken(a.Earth, 0.18f);
        var light = Palette.Lighten(a.Earth, 0.1f);
        // A layer line starts each nine rows. It steps up one row in every second group of eight
        // columns, and four such groups fill the tile, so the steps still alternate from one tile
        // to the next. The remainder test leaves a gap each eleven columns: for y = 4 these are
        // columns 1, 12 and 23.
        for (int y = 4; y < EarthSize; y += 9)
            for (int x = 0; x < EarthSize; x++)
                if ((x * 7 + y) % 11 != 0) c.Set(x, y + (x / 8 % 2), dark);
        // The two passes use different multiples of the id, so dark and light dots are not given
        // the same number.
        c.Speckle(0, 0, EarthSize, EarthSize, dark, a.Id * 3, 0.06f);
        c.Speckle(0, 0, EarthSize, EarthSize, light, a.Id * 5, 0.05f);
        c.FillEllipse(6, 16, 4, 3, Palette.Mix(a.Earth, Palette.Stone, 0.6f));
        c.FillEllipse(22, 26, 3, 2, Palette.Mix(a.Earth, Palette.Stone, 0.6f));
        return c;
    }

    /// <summary>
    /// Each prop has a canvas of its own size and starts at row 1, one row above the pivot edge.
    /// Outline comes last in each case so that it surrounds the whole shape. Vent has no case of
    /// its own and is drawn by default, as any new member without a case would be.
    /// </summary>
    static PixelCanvas DrawDeco(Deco deco)
    {
        switch (deco)
        {
            case Deco.Tent:
            {
                var c = new PixelCanvas(34, 20);
                c.FillPolygon(new Vector2[] { new(2, 1), new(17, 18), new(32, 1) }, Palette.Cream);
                // Covers the right edge of the cream wall as its shaded side; the door is then cut
                // in over the middle.
                c.FillPolygon(new Vector2[] { new(17, 18), new(32, 1), new(25, 1) }, Palette.ParchmentDark);
                c.FillPolygon(new Vector2[] { new(13, 1), new(17, 9), new(21, 1) }, Palette.WoodDark);
                c.Line(17, 18, 17, 19, Palette.WoodDark);
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Flag:
            {
                var c = new PixelCanvas(14, 26);
                c.FillRect(2, 1, 2, 24, Palette.WoodLight);
                c.FillPolygon(new Vector2[] { new(4, 24), new(13, 21), new(4, 17) }, Palette.Coral);
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Crate:
            {
                var c = new PixelCanvas(16, 14);
                c.FillRect(1, 1, 14, 12, Palette.Wood);
                c.Line(1, 1, 14, 12, Palette.WoodDark);
                // The lid is drawn after the diagonal brace and hides its upper end.
                c.FillRect(1, 11, 14, 2, Palette.WoodLight);
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Bush:
            {
                var c = new PixelCanvas(20, 12);
                c.FillEllipse(1, 1, 11, 9, Palette.LeafDark);
                // Drawn second, so the lighter clump stands in front of the darker one.
                c.FillEllipse(7, 2, 12, 9, Palette.Leaf);
                c.Plot(12, 8, Palette.Lighten(Palette.Leaf, 0.4f));
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Pine:
            case Deco.SnowPine:
            {
                var c = new PixelCanvas(18, 34);
                c.FillRect(8, 1, 3, 6, Palette.WoodDark);
                var green = Palette.Darken(Palette.GreenDark, 0.1f);
                for (int k = 0; k < 3; k++)
                {
                    // Tiers start at rows 5, 13 and 21 and are 13 high, so each overlaps the one
                    // below by five rows. Their bases narrow from 17 to 13 to 9.
                    int y = 5 + k * 8;
                    c.FillPolygon(new Vector2[] { new(1 + k * 2, y), new(9.5f, y + 13), new(18 - k * 2, y) }, green);
                    // The snow lies on the two rows just below the next tier's base, 11 and 12 for
                    // the first, so the next tier does not cover it. Its width shrinks 7, 5, 3
                    // about the same centre column.
                    if (deco == Deco.SnowPine) c.FillRect(6 + k, y + 6, 7 - 2 * k, 2, Palette.Marble);
                }
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Cactus:
            {
                var c = new PixelCanvas(16, 26);
                c.FillRoundRect(6, 1, 5, 23, 2, Palette.Green);
                c.FillRoundRect(1, 9, 4, 9, 2, Palette.Green);
                // Bridges the gap between the left arm and the trunk; the one-column piece further
                // down does so for the right arm.
                c.FillRect(4, 10, 2, 2, Palette.Green);
                c.FillRoundRect(12, 12, 3, 8, 1, Palette.Green);
                c.FillRect(11, 13, 1, 2, Palette.Green);
                c.FillRect(8, 2, 1, 20, Palette.GreenDark);
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Palm:
            {
                var c = new PixelCanvas(28, 36);
                // The sine gives the trunk a slight bend: the cast to int moves rows 4 to 17 one
                // column right and row 25 one column left. Each fourth row is dark, for the rings.
                for (int y = 1; y < 26; y++) c.FillRect(12 + (int)(2 * MathF.Sin(y * 0.15f)), y, 3, 1, y % 4 == 0 ? Palette.WoodDark : Palette.WoodLight);
                // Each frond is a triangle from the crown at (14, 27) to its tip, with the third
                // corner 60 percent of the way out and four rows above the tip. For (12, -3) that
                // gives the tip (26, 24) and the corner (21.2, 28).
                foreach (var (dx, dy) in new[] { (-12, -3), (12, -3), (-9, 4), (9, 4) })
                    c.FillPolygon(new Vector2[] { new(14, 27), new(14 + dx, 27 + dy), new(14 + dx * 0.6f, 27 + dy + 4) }, Palette.Leaf);
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Acacia:
            case Deco.AutumnTree:
            {
                var c = new PixelCanvas(30, 28);
                c.FillRect(13, 1, 3, 16, Palette.WoodDark);
                // The branches end inside the crown, which is drawn later and covers their ends.
                c.Line(14, 14, 8, 20, Palette.WoodDark);
                c.Line(15, 14, 21, 20, Palette.WoodDark);
                var leaf = deco == Deco.Acacia ? Palette.LeafDark : Palette.Orange;
                // The acacia's crown is wide and only 7 rows high, while the autumn tree's is 14
                // high and reaches down over the branches.
                if (deco == Deco.Acacia) c.FillEllipse(1, 18, 28, 7, leaf);
                else
                {
                    c.FillEllipse(4, 12, 22, 14, leaf);
                    c.FillEllipse(8, 18, 10, 6, Palette.Gold);
                }
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Boulder:
            {
                var c = new PixelCanvas(20, 12);
                c.FillEllipse(1, 1, 18, 10, Palette.Stone);
                // A paler patch to the upper left makes the stone look lit from that side.
                c.FillEllipse(3, 5, 10, 5, Palette.MarbleShade);
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Fern:
            {
                var c = new PixelCanvas(22, 16);
                for (int k = 0; k < 5; k++) c.Line(11, 1, 2 + k * 4, 12 + (k % 2) * 3, Palette.GreenDark);
                // The same five blades again, one column right and lighter, so the first set shows
                // as their shaded side. Tips alternate between rows 12 and 15.
                for (int k = 0; k < 5; k++) c.Line(11, 2, 3 + k * 4, 12 + (k % 2) * 3, Palette.Green);
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.Reeds:
            {
                var c = new PixelCanvas(16, 22);
                for (int k = 0; k < 4; k++)
                {
                    int x = 2 + k * 4;
                    // The height is 14 + (k % 2) * 4, so stems alternate between 14 and 18 rows.
                    // The head starts on the stem's last row, which joins them, and the tallest
                    // ends on row 21, the top of the canvas.
                    c.FillRect(x, 1, 1, 14 + k % 2 * 4, Palette.LeafDark);
                    c.FillRect(x - 1, 14 + k % 2 * 4, 2, 4, Palette.WoodDark);
                }
                c.Outline(Palette.Ink);
                return c;
            }
            case Deco.IceBlock:
            {
                var c = new PixelCanvas(18, 16);
                c.FillPolygon(new Vector2[] { new(1, 1), new(2, 12), new(8, 15), new(16, 13), new(17, 1) }, Palette.Lighten(Palette.Sky, 0.4f));
                // A white facet near the upper left corner, over the pale block, serves as the
                // glint.
                c.FillPolygon(new Vector2[] { new(3, 9), new(6, 13), new(9, 10) }, Palette.White);
                c.Outline(Palette.Ink);
                return c;
            }
            default:
            {
                // A steaming vent among dark rocks.
                var c = new PixelCanvas(18, 24);
                c.FillEllipse(1, 1, 16, 7, Palette.GreyDark);
                c.FillEllipse(6, 5, 6, 3, Palette.Orange);
                // The upper puff is smaller and has a lower alpha, 120 against 170, so the steam
                // thins as it rises.
                c.FillCircle(9, 13, 3, Palette.WithAlpha(Palette.Marble, 170));
                c.FillCircle(11, 19, 2, Palette.WithAlpha(Palette.Marble, 120));
                c.Outline(Palette.Ink);
                return c;
            }
        }
    }
}
