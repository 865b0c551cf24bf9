/// <summary>
/// The art of the reward screens: the roulette's ring, segment plate, highlight and rare marker,
/// the advertisement wait dialog's players panel, the idle screen's glow, the coin-bag icon of the
/// background reward and the camera of the share button. Each piece is a single sprite resource
/// under "Sprites/UI/{name}"; the coin-bag icon is also packed into the interface atlas, where the
/// roulette looks its prize icons up by name.
/// </summary>
public static class RewardArt
{
    public const string RouletteRing = "RouletteRing";
    public const string RouletteSegment = "RouletteSegment";
    public const string RouletteHighlight = "RouletteHighlight";
    public const string RouletteRareFrame = "RouletteRareFrame";
    public const string RouletteRareNumber = "RouletteRareNumber";
    public const string AdPlayers = "AdPlayers";
    public const string AdMask = "AdMask";
    public const string PauseLight = "PauseLight";
    public const string IconShare = "IconShare";
    public const string DollarBag = "game_roulette_item_dollar_bag";

    /// <summary>The height of the players panel's mask at vertical scale 1, in world units.</summary>
    public const float AdMaskHeight = 100f;

    sealed record Piece(string Name, Func<PixelCanvas> Draw, float PixelsPerUnit = 1f);

    static readonly Piece[] pieces =
    {
        new(RouletteRing, DrawRing),
        new(RouletteSegment, () => Disc(17, Palette.White, Palette.MarbleShade)),
        new(RouletteHighlight, DrawHighlight),
        new(RouletteRareFrame, DrawRareFrame),
        new(RouletteRareNumber, DrawRareNumber),
        new(AdPlayers, DrawPlayers),
        // 20 x 10 texels at a tenth of a texel per unit: 200 x 100 units.
        new(AdMask, () => Solid(20, 10), PixelsPerUnit: 0.1f),
        new(PauseLight, DrawGlow, PixelsPerUnit: 0.25f),
        new(IconShare, DrawCamera),
        new(DollarBag, DrawBag),
    };

    public static IEnumerable<string> Names => pieces.Select(p => p.Name);

    public static string PathOf(string name) => ShellArt.SpriteFolder + "/" + name;

    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No reward sprite '{name}'.", nameof(name));

    public static void Register()
    {
        foreach (var p in pieces)
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, pixelsPerUnit: piece.PixelsPerUnit));
        }
    }

    /// <summary>The pieces also packed into the interface atlas.</summary>
    public static IEnumerable<string> UIAtlasNames => new[] { DollarBag };

    /// <summary>Packs the pieces the interface atlas is asked for by name.</summary>
    public static void AddToUIAtlas(AtlasPacker packer) => packer.Add(DollarBag, DrawBag());

    static PixelCanvas Solid(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Clear(Palette.White);
        return c;
    }

    static PixelCanvas Disc(int r, Color32 fill, Color32 shade)
    {
        int size = 2 * r + 3;
        var c = new PixelCanvas(size, size);
        c.FillCircle(r + 1, r + 1, r, shade);
        c.FillCircle(r + 1, r + 2, r - 1, fill);
        c.Outline(Palette.Ink);
        return c;
    }

    // A wooden wheel with a brass rim and a hub, on which the eight plates sit.
    static PixelCanvas DrawRing()
    {
        var c = new PixelCanvas(171, 171);
        c.FillCircle(85, 85, 84, Palette.BrassDark);
        c.FillCircle(85, 85, 81, Palette.Brass);
        c.FillCircle(85, 85, 77, Palette.WoodDark);
        c.FillCircle(85, 85, 74, Palette.Wood);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f + MathF.PI / 8f;
            c.Line(85, 85, 85 + (int)MathF.Round(MathF.Cos(a) * 74f), 85 + (int)MathF.Round(MathF.Sin(a) * 74f), Palette.WoodDark);
        }
        c.FillCircle(85, 85, 26, Palette.BrassDark);
        c.FillCircle(85, 86, 23, Palette.Gold);
        c.FillCircle(85, 86, 15, Palette.Brass);
        c.Outline(Palette.Ink);
        return c;
    }

    // A white ring around a plate, drawn half transparent by the roulette.
    static PixelCanvas DrawHighlight()
    {
        var c = new PixelCanvas(45, 45);
        c.FillCircle(22, 22, 21, Palette.White);
        c.FillCircle(22, 22, 17, Palette.WithAlpha(Palette.White, 120));
        return c;
    }

    static PixelCanvas DrawRareFrame()
    {
        var c = new PixelCanvas(47, 47);
        c.FillCircle(23, 23, 22, Palette.GoldDark);
        c.FillCircle(23, 23, 20, Palette.Gold);
        for (int y = 0; y < 47; y++)
            for (int x = 0; x < 47; x++)
            {
                float dx = x - 23, dy = y - 23;
                if (dx * dx + dy * dy < 18 * 18) c.Set(x, y, Palette.Transparent);
            }
        c.Outline(Palette.Ink);
        return c;
    }

    // A red star with a cream spark: the mark of a rare plate, at its upper edge.
    static PixelCanvas DrawRareNumber()
    {
        var c = new PixelCanvas(15, 15);
        var pts = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.PI / 2f + k * MathF.PI / 5f;
            float r = k % 2 == 0 ? 7f : 3f;
            pts[k] = new Vector2(7.5f + MathF.Cos(a) * r, 7.5f + MathF.Sin(a) * r);
        }
        c.FillPolygon(pts, Palette.Coral);
        c.Plot(7, 9, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // A little cinema screen on its stand with a play mark: an advertisement is on its way.
    static PixelCanvas DrawPlayers()
    {
        var c = new PixelCanvas(121, 81);
        c.FillRoundRect(1, 9, 119, 71, 5, Palette.WoodDark);
        c.FillRoundRect(4, 12, 113, 65, 3, Palette.InkSoft);
        c.VerticalGradient(6, 14, 109, 61, Palette.BlueDark, Palette.SkyDark);
        c.FillPolygon(new Vector2[] { new(50f, 28f), new(50f, 62f), new(78f, 45f) }, Palette.Cream);
        c.FillRect(52, 1, 17, 8, Palette.BrassDark);
        c.FillRect(40, 1, 41, 3, Palette.Brass);
        c.Outline(Palette.Ink);
        return c;
    }

    // A warm glow fading to nothing at its rim.
    static PixelCanvas DrawGlow()
    {
        var c = new PixelCanvas(100, 170);
        var warm = Palette.Lighten(Palette.Gold, 0.4f);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float dx = (x - 49.5f) / 50f, dy = (y - 84.5f) / 85f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - d, 0f, 1f);
                c.Set(x, y, Palette.WithAlpha(warm, (byte)(a * a * 160f)));
            }
        return c;
    }

    static PixelCanvas DrawCamera()
    {
        var c = new PixelCanvas(19, 15);
        c.FillRoundRect(1, 1, 17, 11, 2, Palette.StoneDark);
        c.FillRect(3, 12, 5, 2, Palette.StoneDark);
        c.FillCircle(9, 6, 4, Palette.Ink);
        c.FillCircle(9, 6, 3, Palette.SkyDark);
        c.Plot(8, 7, Palette.Cream);
        c.FillRect(14, 9, 2, 2, Palette.Coral);
        c.Outline(Palette.Ink);
        return c;
    }

    // A sack of coins tied at the neck with a gold mark on it.
    static PixelCanvas DrawBag()
    {
        var c = new PixelCanvas(20, 22);
        c.FillEllipse(1, 1, 18, 15, Palette.Earth);
        c.FillEllipse(3, 3, 14, 11, Palette.Clay);
        c.FillRect(7, 15, 6, 3, Palette.Earth);
        c.FillRect(6, 15, 8, 1, Palette.Brass);
        c.FillPolygon(new Vector2[] { new(5f, 21f), new(15f, 21f), new(12f, 17f), new(8f, 17f) }, Palette.Earth);
        c.FillCircle(10, 8, 3, Palette.Gold);
        c.FillRect(10, 6, 1, 5, Palette.GoldDark);
        c.Outline(Palette.Ink);
        return c;
    }
}
