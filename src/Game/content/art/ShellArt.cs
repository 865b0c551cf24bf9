/// <summary>
/// The shell's generated art: the dialog cover, frame, title plate, horizon bars and mask, the
/// button faces by colour, the reward unit marks and the currency marks "coin" and "gem". Each
/// piece is a single sprite resource under "Sprites/UI/{name}" and also a sprite of the
/// "Atlas/UIAtlas" atlas, which holds the level rows' art (<see cref="LevelArt"/>) and the dig
/// screen's get boxes (<see cref="ResearchArt"/>) too.
/// </summary>
public static class ShellArt
{
    public const string SpriteFolder = "Sprites/UI";
    public const string UIAtlasPath = "Atlas/UIAtlas";

    public const string Cover = "Cover";
    public const string DialogFrame = "DialogFrame";
    public const string Paper = "Paper";
    public const string TitlePlate = "TitlePlate";
    public const string HorizonBar = "HorizonBar";
    public const string HorizonMask = "HorizonMask";
    public const string ButtonBlueUp = "ButtonBlueUp";
    public const string ButtonBlueDown = "ButtonBlueDown";
    public const string ButtonOrangeUp = "ButtonOrangeUp";
    public const string ButtonOrangeDown = "ButtonOrangeDown";
    public const string ButtonGreenUp = "ButtonGreenUp";
    public const string ButtonGreenDown = "ButtonGreenDown";
    public const string ButtonDisable = "ButtonDisable";
    public const string PriceBlueUp = "PriceBlueUp";
    public const string PriceBlueDown = "PriceBlueDown";
    public const string PriceGreenUp = "PriceGreenUp";
    public const string PriceGreenDown = "PriceGreenDown";
    public const string RewardUnitDig = "RewardUnitDig";
    public const string RewardUnitCustomer = "RewardUnitCustomer";
    public const string RewardUnitRoulette = "RewardUnitRoulette";
    public const string Coin = "coin";
    public const string Gem = "gem";

    /// <summary>The height of the horizon mask at vertical scale 1, in world units.</summary>
    public const float HorizonMaskHeight = 100f;

    // Before the table below: static fields are set in the order they are written.
    static readonly Vector4 ButtonBorder = new(8, 8, 8, 8);
    // A shade lighter than the palette's blue, so dark letters stand out on the face even pressed.
    static readonly Color32 ButtonBlue = Palette.Lighten(Palette.Blue, 0.15f);
    // Prices and the item's use are written in white (red when out of reach), so their faces are the darker shades.
    static readonly Color32 PriceBlue = Palette.BlueDark;
    static readonly Color32 PriceGreen = Palette.Darken(Palette.GreenDark, 0.1f);

    sealed record Piece(string Name, Func<PixelCanvas> Draw, float PixelsPerUnit = 1f, Vector4 Border = default);

    static readonly Piece[] pieces =
    {
        new(Cover, () => Solid(2, 2)),
        new(DialogFrame, DrawDialogFrame, Border: new Vector4(14, 14, 14, 14)),
        new(Paper, DrawPaper, Border: new Vector4(6, 6, 6, 6)),
        new(TitlePlate, DrawTitlePlate, Border: new Vector4(9, 7, 9, 7)),
        new(HorizonBar, DrawHorizonBar),
        // 36 x 10 texels at a tenth of a texel per unit: 360 x 100 units.
        new(HorizonMask, () => Solid(36, 10), PixelsPerUnit: 0.1f),
        new(ButtonBlueUp, () => DrawButton(ButtonBlue, Palette.BlueDark, pressed: false), Border: ButtonBorder),
        new(ButtonBlueDown, () => DrawButton(ButtonBlue, Palette.BlueDark, pressed: true), Border: ButtonBorder),
        new(ButtonOrangeUp, () => DrawButton(Palette.Orange, Palette.OrangeDark, pressed: false), Border: ButtonBorder),
        new(ButtonOrangeDown, () => DrawButton(Palette.Orange, Palette.OrangeDark, pressed: true), Border: ButtonBorder),
        new(ButtonGreenUp, () => DrawButton(Palette.Green, Palette.GreenDark, pressed: false), Border: ButtonBorder),
        new(ButtonGreenDown, () => DrawButton(Palette.Green, Palette.GreenDark, pressed: true), Border: ButtonBorder),
        new(ButtonDisable, () => DrawButton(Palette.Grey, Palette.GreyDark, pressed: false), Border: ButtonBorder),
        new(PriceBlueUp, () => DrawButton(PriceBlue, Palette.Darken(PriceBlue, 0.35f), pressed: false), Border: ButtonBorder),
        new(PriceBlueDown, () => DrawButton(PriceBlue, Palette.Darken(PriceBlue, 0.35f), pressed: true), Border: ButtonBorder),
        new(PriceGreenUp, () => DrawButton(PriceGreen, Palette.Darken(PriceGreen, 0.35f), pressed: false), Border: ButtonBorder),
        new(PriceGreenDown, () => DrawButton(PriceGreen, Palette.Darken(PriceGreen, 0.35f), pressed: true), Border: ButtonBorder),
        new(RewardUnitDig, DrawPickaxe),
        new(RewardUnitCustomer, DrawVisitor),
        new(RewardUnitRoulette, DrawWheel),
        new(Coin, DrawCoin),
        new(Gem, DrawGem),
    };

    public static IEnumerable<string> Names => pieces.Select(p => p.Name);

    public static string PathOf(string name) => SpriteFolder + "/" + name;

    /// <summary>The sprite resource of a piece; never destroyed by the objects that show it.</summary>
    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No shell sprite '{name}'.", nameof(name));

    /// <summary>A fresh canvas of a piece and its nine-slice border, for art that draws the same piece at another scale.</summary>
    internal static (PixelCanvas Canvas, Vector4 Border) Draw(string name)
    {
        var piece = pieces.First(p => p.Name == name);
        return (piece.Draw(), piece.Border);
    }

    public static void Register()
    {
        foreach (var p in pieces)
        {
            var piece = p;
            GeneratedArt.RegisterSprite(PathOf(piece.Name), () => piece.Draw().ToSprite(piece.Name, pixelsPerUnit: piece.PixelsPerUnit, border: piece.Border));
        }
        GeneratedArt.RegisterAtlas(UIAtlasPath, packer =>
        {
            foreach (var p in pieces) packer.Add(p.Name, p.Draw(), pixelsPerUnit: p.PixelsPerUnit, border: p.Border);
            LevelArt.AddTo(packer);
            ItemArt.AddTo(packer);
            DisplayDialogArt.AddTo(packer);
            ResearchArt.AddToUIAtlas(packer);
            RewardArt.AddToUIAtlas(packer);
            ExhibitArt.AddToUIAtlas(packer);
        });
    }

    static PixelCanvas Solid(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Clear(Palette.White);
        return c;
    }

    // A wooden frame with a brass inner trim and corner studs around a parchment field.
    static PixelCanvas DrawDialogFrame()
    {
        var c = new PixelCanvas(48, 48);
        c.FillRoundRect(1, 1, 46, 46, 4, Palette.WoodDark);
        c.FillRoundRect(2, 2, 44, 44, 3, Palette.Wood);
        c.FillRect(3, 44, 42, 1, Palette.WoodLight);
        c.FillRect(3, 3, 42, 1, Palette.WoodDark);
        c.FillRect(9, 9, 30, 30, Palette.Brass);
        c.FillRect(9, 38, 30, 1, Palette.Gold);
        c.FillRect(10, 10, 28, 28, Palette.ParchmentDark);
        c.FillRect(11, 11, 26, 26, Palette.Parchment);
        foreach (var (x, y) in new[] { (5, 5), (42, 5), (5, 42), (42, 42) })
        {
            c.FillCircle(x, y, 1, Palette.Brass);
            c.Plot(x, y + 1, Palette.Gold);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawPaper()
    {
        var c = new PixelCanvas(24, 24);
        c.FillRoundRect(1, 1, 22, 22, 2, Palette.ParchmentDark);
        c.FillRect(3, 3, 18, 18, Palette.Parchment);
        c.FillRect(3, 20, 18, 1, Palette.Cream);
        c.Outline(Palette.Ink);
        return c;
    }

    // A wooden name plate with a brass rim, for dialog titles.
    static PixelCanvas DrawTitlePlate()
    {
        var c = new PixelCanvas(40, 22);
        c.FillRoundRect(1, 1, 38, 20, 3, Palette.BrassDark);
        c.FillRoundRect(2, 2, 36, 18, 2, Palette.Brass);
        c.FillRect(4, 4, 32, 14, Palette.WoodDark);
        c.FillRect(5, 5, 30, 12, Palette.Wood);
        c.FillRect(5, 16, 30, 1, Palette.WoodLight);
        c.Outline(Palette.Ink);
        return c;
    }

    // The full width of the view; the lower bar draws it mirrored.
    static PixelCanvas DrawHorizonBar()
    {
        var c = new PixelCanvas(360, 14);
        c.FillRect(0, 1, 360, 12, Palette.WoodDark);
        c.FillRect(0, 2, 360, 10, Palette.Wood);
        c.FillRect(0, 10, 360, 1, Palette.WoodLight);
        c.FillRect(0, 3, 360, 1, Palette.Brass);
        c.FillRect(0, 11, 360, 1, Palette.Brass);
        for (int x = 12; x < 360; x += 24)
        {
            c.FillRect(x - 1, 6, 3, 3, Palette.BrassDark);
            c.Plot(x, 8, Palette.Gold);
        }
        c.FillRect(0, 0, 360, 1, Palette.Ink);
        c.FillRect(0, 13, 360, 1, Palette.Ink);
        return c;
    }

    // 48 x 24 with a lip below the face; pressed, the face sits on the lip.
    static PixelCanvas DrawButton(Color32 face, Color32 lip, bool pressed)
    {
        var c = new PixelCanvas(48, 24);
        int top = pressed ? 20 : 22;
        if (!pressed) c.FillRoundRect(1, 1, 46, 20, 4, lip);
        int bottom = pressed ? 1 : 4;
        var fill = pressed ? Palette.Darken(face, 0.12f) : face;
        c.FillRoundRect(1, bottom, 46, top - bottom + 1, 4, fill);
        c.FillRect(5, top - 2, 38, 1, Palette.Lighten(fill, 0.35f));
        c.FillRect(3, top - 4, 42, 1, Palette.Lighten(fill, 0.15f));
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawPickaxe()
    {
        var c = new PixelCanvas(16, 16);
        c.Line(3, 2, 11, 10, Palette.WoodDark);
        c.Line(4, 2, 12, 10, Palette.WoodLight);
        c.FillPolygon(new Vector2[] { new(5, 12), new(9, 14), new(14, 13), new(15, 9), new(13, 11), new(9, 12), new(6, 11) }, Palette.Stone);
        c.Line(8, 13, 13, 12, Palette.Marble);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawVisitor()
    {
        var c = new PixelCanvas(16, 16);
        c.FillRoundRect(2, 1, 12, 6, 3, Palette.Coral);
        c.FillRect(7, 2, 2, 4, Palette.CoralDark);
        c.FillCircle(8, 10, 3, Palette.Cream);
        c.FillRect(5, 12, 7, 2, Palette.EarthDark);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawWheel()
    {
        var c = new PixelCanvas(16, 16);
        var colours = new[] { Palette.Gold, Palette.Coral, Palette.Teal, Palette.Cream };
        for (int j = 1; j < 15; j++)
            for (int i = 1; i < 15; i++)
            {
                float dx = i + 0.5f - 8f, dy = j + 0.5f - 8f;
                if (dx * dx + dy * dy > 42f) continue;
                int sector = (int)((MathF.Atan2(dy, dx) + MathF.PI) / (MathF.PI / 2f)) % 4;
                c.Plot(i, j, colours[sector]);
            }
        c.FillCircle(8, 8, 1, Palette.BrassDark);
        c.Outline(Palette.Ink);
        return c;
    }

    // A gold coin with a struck rim and a glint.
    static PixelCanvas DrawCoin()
    {
        var c = new PixelCanvas(12, 12);
        c.FillCircle(5, 5, 5, Palette.GoldDark);
        c.FillCircle(5, 6, 4, Palette.Gold);
        c.FillRect(4, 4, 3, 4, Palette.GoldDark);
        c.FillRect(5, 5, 1, 2, Palette.Gold);
        c.Plot(3, 8, Palette.Cream);
        c.Plot(2, 7, Palette.Lighten(Palette.Gold, 0.5f));
        c.Outline(Palette.Ink);
        return c;
    }

    // A cut gem: a light crown over a darker pavilion.
    static PixelCanvas DrawGem()
    {
        var c = new PixelCanvas(12, 12);
        c.FillPolygon(new Vector2[] { new(1f, 7f), new(3.5f, 10f), new(8.5f, 10f), new(11f, 7f), new(6f, 1f) }, Palette.GemDark);
        c.FillPolygon(new Vector2[] { new(1f, 7f), new(3.5f, 10f), new(8.5f, 10f), new(11f, 7f) }, Palette.Gem);
        c.FillPolygon(new Vector2[] { new(3f, 7f), new(9f, 7f), new(6f, 2f) }, Palette.Lighten(Palette.GemDark, 0.25f));
        c.Plot(4, 9, Palette.White);
        c.Plot(5, 9, Palette.Lighten(Palette.Gem, 0.6f));
        c.Outline(Palette.Ink);
        return c;
    }
}
