/*
 * Paints the pictures for the simulated advertisements in code and registers them as sprites, when
 * PublisherContent.Register calls Register. A poster's factory runs DrawPoster, which takes a
 * scene painter from the posters table and lays the common frame over its result. The scene
 * painters fill a new canvas from background to foreground, with y counted upwards from the bottom
 * edge, so later calls cover earlier ones. Figures that need an ink edge are painted on small
 * canvases through Shape and then pasted in.
 */
using System.Globalization;

/// <summary>
/// The art of the desktop's simulated advertisements: one framed poster per advertised game (a
/// reef keeper, a star orchard, a bakery train), 120 x 100 texels at "Sprites/Ads/Poster{index}",
/// and the round close button at "Sprites/Ads/Close".
/// </summary>
public static class AdArt
{
    public const string SpriteFolder = "Sprites/Ads";
    public const string ClosePath = SpriteFolder + "/Close";
    public const int Width = 120;
    public const int Height = 100;

    /// <summary>
    /// A painter's position here is its poster's index, so the order decides which path shows which
    /// scene. PosterCount and Register follow the length of the table.
    /// </summary>
    static readonly Func<PixelCanvas>[] posters = { DrawReef, DrawOrchard, DrawBakeryTrain };

    public static int PosterCount => posters.Length;

    /// <summary>
    /// The index is not checked here; only 0 to PosterCount - 1 are registered, and DrawPoster
    /// throws outside that range.
    /// </summary>
    public static string PosterPath(int index) => SpriteFolder + "/Poster" + index.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        for (int i = 0; i < posters.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a factory that captured i and ran
            // after the loop would see 3, past the end of the table. The copy gives each factory
            // its own index.
            int index = i;
            GeneratedArt.RegisterSprite(PosterPath(index), () => DrawPoster(index).ToSprite("AdPoster" + index));
        }
        GeneratedArt.RegisterSprite(ClosePath, () => DrawClose().ToSprite("AdClose"));
    }

    /// <summary>The texels of a poster, frame included.</summary>
    public static PixelCanvas DrawPoster(int index)
    {
        var c = posters[index]();
        // Ring r is inset by r texels, so the four rings cover the outer 4 texels of the scene;
        // the innermost is 114 x 94 at (3, 3). Scenes should keep their detail inside that.
        var rings = new[] { Palette.Ink, Palette.Brass, Palette.BrassDark, Palette.Ink };
        for (int r = 0; r < rings.Length; r++) c.Rect(r, r, Width - 2 * r, Height - 2 * r, rings[r]);
        // Row 98 is the top side of the brass ring, recoloured as a highlight, so this has to
        // follow the loop.
        c.FillRect(1, Height - 2, Width - 2, 1, Palette.Gold);
        return c;
    }

    static PixelCanvas DrawReef()
    {
        var c = new PixelCanvas(Width, Height);
        c.VerticalGradient(0, 0, Width, Height, Palette.TealDark, Palette.Sky, steps: 6);
        // Light falling through the water.
        for (int x = 14; x < Width; x += 26) c.FillPolygon(new Vector2[] { new(x, Height), new(x + 8, Height), new(x - 10, 30), new(x - 14, 30) }, Palette.WithAlpha(Palette.Cream, 40));
        c.FillRect(0, 0, Width, 16, Palette.Parchment);
        c.Speckle(0, 0, Width, 16, Palette.ParchmentDark, seed: 11, density: 0.2f);
        c.Draw(Shape(30, 40, s => Branches(s, Palette.Coral, Palette.CoralDark)), 12, 10);
        c.Draw(Shape(26, 32, s => Branches(s, Palette.Orange, Palette.OrangeDark)), 78, 10);
        c.Draw(Shape(18, 12, s => s.FillEllipse(1, 1, 16, 10, Palette.Plum)), 50, 10);
        c.Draw(Fish(Palette.Gold, Palette.GoldDark), 44, 56);
        c.Draw(Fish(Palette.Orange, Palette.OrangeDark), 74, 70, flipX: true);
        c.Draw(Fish(Palette.Gem, Palette.GemDark), 20, 74);
        foreach (var (x, y, r) in new[] { (60, 80, 2), (64, 88, 1), (90, 52, 2), (93, 60, 1), (30, 58, 1) })
            c.FillCircle(x, y, r, Palette.Lighten(Palette.Sky, 0.5f));
        return c;
    }

    static void Branches(PixelCanvas s, Color32 colour, Color32 shade)
    {
        // Positions derive from the canvas size, so one routine serves both corals. At 30 x 40 the
        // branches end at (3, 30), (26, 34) and (24, 20) and the stem stops just below (15, 33);
        // the knobs below repeat these points and must move with them.
        int mid = s.Width / 2;
        s.FillRect(mid - 1, 1, 3, s.Height - 8, colour);
        s.Line(mid, 10, 3, s.Height - 10, colour);
        s.Line(mid + 1, 10, 4, s.Height - 10, shade);
        s.Line(mid, 14, s.Width - 4, s.Height - 6, colour);
        s.Line(mid, 6, s.Width - 6, s.Height / 2, colour);
        foreach (var (x, y) in new[] { (3, s.Height - 10), (s.Width - 4, s.Height - 6), (mid, s.Height - 7), (s.Width - 6, s.Height / 2) })
            s.FillCircle(x, y, 2, Palette.Lighten(colour, 0.25f));
    }

    /// <summary>
    /// The fish faces right, tail at low x and eye at x 16; callers pass flipX to turn it.
    /// </summary>
    static PixelCanvas Fish(Color32 body, Color32 fin) => Shape(22, 14, s =>
    {
        s.FillEllipse(5, 2, 14, 10, body);
        s.FillPolygon(new Vector2[] { new(6, 7), new(1, 12), new(1, 2) }, fin);
        s.Line(10, 3, 10, 10, fin);
        s.Plot(16, 8, Palette.Ink);
    });

    static PixelCanvas DrawOrchard()
    {
        var c = new PixelCanvas(Width, Height);
        c.VerticalGradient(0, 0, Width, Height, Palette.Plum, Palette.BlueDark, steps: 6);
        foreach (var (x, y) in new[] { (10, 88), (26, 78), (46, 92), (100, 86), (110, 70), (88, 94), (64, 84) })
            c.Plot(x, y, Palette.Cream);
        c.FillCircle(96, 80, 7, Palette.Parchment);
        // The darker disc, shifted 3 right and 2 up, covers most of the pale one and leaves a
        // crescent at its lower left.
        c.FillCircle(99, 82, 6, Palette.Darken(Palette.Plum, 0.1f));
        // Both ellipses start outside the canvas so that only their upper arcs show, as hills
        // cresting near y 28 and y 14.
        c.FillEllipse(-20, -12, 160, 40, Palette.LeafDark);
        c.FillEllipse(-10, -16, 90, 30, Palette.GreenDark);
        var tree = Shape(70, 64, s =>
        {
            s.FillRect(31, 1, 8, 30, Palette.WoodDark);
            s.FillRect(33, 1, 3, 30, Palette.Wood);
            s.FillEllipse(2, 22, 66, 40, Palette.LeafDark);
            s.FillEllipse(8, 30, 50, 30, Palette.Leaf);
            s.Speckle(8, 30, 50, 28, Palette.Lighten(Palette.Leaf, 0.2f), seed: 7, density: 0.1f);
        });
        c.Draw(tree, 20, 14);
        // These are poster coordinates, chosen to fall on the crown, which spans about x 22 to 87
        // and y 36 to 75 once the tree is pasted at (20, 14).
        foreach (var (x, y) in new[] { (34, 60), (50, 66), (66, 58), (42, 48), (60, 46), (76, 50), (54, 54) }) Star(c, x, y);
        var basket = Shape(20, 12, s =>
        {
            s.FillRoundRect(1, 1, 18, 8, 2, Palette.WoodLight);
            for (int x = 3; x < 18; x += 3) s.Line(x, 1, x, 8, Palette.Wood);
            s.FillCircle(7, 9, 2, Palette.Gold);
            s.FillCircle(12, 10, 2, Palette.Gold);
        });
        c.Draw(basket, 88, 14);
        return c;
    }

    static void Star(PixelCanvas c, int x, int y)
    {
        c.FillRect(x - 2, y, 5, 1, Palette.Gold);
        c.FillRect(x, y - 2, 1, 5, Palette.Gold);
        c.FillRect(x - 1, y - 1, 3, 3, Palette.Gold);
        // The centre comes after the 3 x 3 block, which would otherwise cover it.
        c.Plot(x, y, Palette.Cream);
        foreach (var (dx, dy) in new[] { (-3, 0), (3, 0), (0, -3), (0, 3) }) c.Plot(x + dx, y + dy, Palette.GoldDark);
    }

    static PixelCanvas DrawBakeryTrain()
    {
        var c = new PixelCanvas(Width, Height);
        c.VerticalGradient(0, 0, Width, Height, Palette.Lighten(Palette.Orange, 0.3f), Palette.Sky, steps: 6);
        c.FillEllipse(-30, 10, 110, 50, Palette.Leaf);
        c.FillEllipse(50, 8, 110, 44, Palette.LeafDark);
        c.FillRect(0, 0, Width, 20, Palette.Earth);
        c.FillRect(0, 18, Width, 2, Palette.EarthDark);
        for (int x = 2; x < Width; x += 8) c.FillRect(x, 20, 5, 2, Palette.WoodDark);
        c.FillRect(0, 22, Width, 1, Palette.Grey);
        var engine = Shape(40, 36, s =>
        {
            s.FillRoundRect(1, 8, 26, 14, 3, Palette.Coral);
            s.FillRect(22, 8, 16, 24, Palette.CoralDark);
            s.FillRect(25, 20, 10, 8, Palette.Sky);
            s.FillRect(6, 22, 5, 10, Palette.InkSoft);
            s.FillRect(5, 30, 7, 3, Palette.Ink);
            s.FillRect(1, 12, 26, 2, Palette.Brass);
            foreach (var x in new[] { 8, 20, 32 })
            {
                s.FillCircle(x, 6, 5, Palette.InkSoft);
                s.FillCircle(x, 6, 2, Palette.Brass);
            }
        });
        var wagon = Shape(40, 30, s =>
        {
            s.FillRect(1, 8, 38, 10, Palette.Wood);
            s.FillRect(1, 16, 38, 2, Palette.WoodLight);
            foreach (var x in new[] { 9, 31 })
            {
                s.FillCircle(x, 6, 5, Palette.InkSoft);
                s.FillCircle(x, 6, 2, Palette.Brass);
            }
            // Each pair is a loaf's left edge and width: 3 to 14, 15 to 25 and 26 to 37, side by
            // side within the wagon's bed.
            foreach (var (x, w) in new[] { (3, 12), (15, 11), (26, 12) })
            {
                s.FillEllipse(x, 16, w, 9, Palette.Clay);
                s.Line(x + 3, 21, x + w - 4, 23, Palette.Parchment);
            }
        });
        c.Draw(wagon, 12, 20);
        c.Draw(engine, 56, 20);
        foreach (var (x, y, r) in new[] { (66, 62, 4), (60, 70, 6), (50, 80, 7), (36, 86, 5) })
            c.FillCircle(x, y, r, Palette.Cream);
        return c;
    }

    static PixelCanvas DrawClose()
    {
        var c = new PixelCanvas(24, 24);
        c.FillCircle(11, 12, 10, Palette.Brass);
        // Set one texel higher than the brass disc, the gold leaves a rim thicker below than
        // above.
        c.FillCircle(11, 13, 8, Palette.Gold);
        // Blocks of 2 x 2 stepped by one texel overlap, so both strokes of the cross are unbroken
        // from x 7 to 16.
        for (int d = -4; d <= 4; d++)
        {
            c.FillRect(11 + d, 12 + d, 2, 2, Palette.Ink);
            c.FillRect(11 + d, 12 - d, 2, 2, Palette.Ink);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// The outline comes last, to follow the finished figure against its empty canvas; on a filled
    /// poster there would be no silhouette to trace.
    /// </summary>
    static PixelCanvas Shape(int w, int h, Action<PixelCanvas> draw)
    {
        var s = new PixelCanvas(w, h);
        draw(s);
        s.Outline(Palette.Ink);
        return s;
    }
}
