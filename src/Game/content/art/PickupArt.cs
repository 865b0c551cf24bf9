using System.Globalization;

/// <summary>
/// The pickups that lie on the museum's floors, in the atlas "Atlas/Pickup": a gold coin and a gem
/// turning about their upright axes (four frames each), the coin bag and its three labels (a dollar
/// sign, a dog, a cat). The animation set "Anim/Money" holds the states the coins play: "Coin" and
/// "Gem" turn for as long as they play, "CoinBag" squashes the bag once as it lands.
/// </summary>
public static class PickupArt
{
    public const string AtlasPath = "Atlas/Pickup";
    public const string AnimPath = "Anim/Money";

    /// <summary>The animated child of a coin that carries its picture.</summary>
    public const string BodyPath = "Body";

    public const string StateCoin = "Coin";
    public const string StateGem = "Gem";
    public const string StateCoinBag = "CoinBag";

    public const int Frames = 4;
    public static string CoinFrame(int i) => string.Format(CultureInfo.InvariantCulture, "money_coin_{0}", i);
    public static string GemFrame(int i) => string.Format(CultureInfo.InvariantCulture, "money_gem_{0}", i);
    public const string Bag = "money_bag";
    public const string LabelDoller = "money_bag_label_doller";
    public const string LabelDog = "money_bag_label_dog";
    public const string LabelCat = "money_bag_label_cat";

    const float FrameSeconds = 0.15f;

    public static IEnumerable<string> Names =>
        Enumerable.Range(0, Frames).SelectMany(i => new[] { CoinFrame(i), GemFrame(i) })
            .Concat(new[] { Bag, LabelDoller, LabelDog, LabelCat });

    public static void Register()
    {
        GeneratedArt.RegisterAtlas(AtlasPath, packer =>
        {
            for (int i = 0; i < Frames; i++)
            {
                packer.Add(CoinFrame(i), DrawCoin(i));
                packer.Add(GemFrame(i), DrawGem(i));
            }
            packer.Add(Bag, DrawBag(), new Vector2(0.5f, 0.3f));
            packer.Add(LabelDoller, DrawDoller());
            packer.Add(LabelDog, DrawDog());
            packer.Add(LabelCat, DrawCat());
        }, pageSize: 128);
        Resources.Register(AnimPath, () => BuildSet(Resources.Load<SpriteAtlas>(AtlasPath)!));
    }

    /// <summary>A sprite of the atlas, a copy that its user frees.</summary>
    public static Sprite? Load(string name) => Resources.Load<SpriteAtlas>(AtlasPath)?.GetSprite(name);

    static RuntimeAnimatorController BuildSet(SpriteAtlas atlas)
    {
        var set = new RuntimeAnimatorController("Money");
        set.AddState(StateCoin, Turn(StateCoin, atlas, CoinFrame));
        set.AddState(StateGem, Turn(StateGem, atlas, GemFrame));
        set.AddState(StateCoinBag, new AnimationClip(StateCoinBag, 0.4f)
            .AddLocalScale(BodyPath,
                new Keyframe<Vector3>(0f, Vector3.One),
                new Keyframe<Vector3>(0.1f, new Vector3(1.2f, 0.8f, 1f)),
                new Keyframe<Vector3>(0.25f, new Vector3(0.92f, 1.08f, 1f)),
                new Keyframe<Vector3>(0.4f, Vector3.One)));
        return set;
    }

    static AnimationClip Turn(string name, SpriteAtlas atlas, Func<int, string> frame)
    {
        var keys = new Keyframe<Sprite?>[Frames];
        for (int i = 0; i < Frames; i++) keys[i] = new Keyframe<Sprite?>(i * FrameSeconds, atlas.GetSprite(frame(i)), Interpolation.Step);
        return new AnimationClip(name, FrameSeconds * Frames, loop: true).AddSprite(BodyPath, keys);
    }

    static PixelCanvas DrawCoin(int frame)
    {
        // Full face, narrow, edge, narrow.
        int[] widths = { 9, 6, 2, 6 };
        int w = widths[frame];
        var c = new PixelCanvas(11, 11);
        int x = (11 - w) / 2;
        c.FillEllipse(x, 1, w, 9, Palette.GoldDark);
        if (w > 2)
        {
            c.FillEllipse(x + 1, 2, w - 2, 7, Palette.Gold);
            if (w > 6) c.FillRect(5, 3, 1, 5, Palette.GoldDark);
            c.Plot(x + 1, 7, Palette.Cream);
        }
        else c.FillRect(x, 2, 1, 7, Palette.Gold);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawGem(int frame)
    {
        var c = new PixelCanvas(11, 11);
        float half = frame switch { 1 => 3f, 2 => 1.2f, 3 => 3f, _ => 4.5f };
        const float cx = 5.5f;
        c.FillPolygon(new Vector2[] { new(cx - half, 6), new(cx - half * 0.5f, 9), new(cx + half * 0.5f, 9), new(cx + half, 6), new(cx, 1) }, Palette.GemDark);
        c.FillPolygon(new Vector2[] { new(cx - half, 6), new(cx - half * 0.5f, 9), new(cx + half * 0.5f, 9), new(cx + half, 6) }, Palette.Gem);
        if (half > 2f) c.Plot((int)(cx - half * 0.4f), 7, Palette.White);
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawBag()
    {
        // A round sack tied at the neck, with a cream patch where the label sits.
        var c = new PixelCanvas(17, 18);
        c.FillEllipse(1, 1, 15, 12, Palette.WoodDark);
        c.FillEllipse(2, 2, 13, 10, Palette.WoodLight);
        c.FillRect(6, 12, 5, 2, Palette.Wood);
        c.FillRect(5, 14, 7, 2, Palette.WoodLight);
        c.Plot(5, 16, Palette.WoodLight);
        c.Plot(11, 16, Palette.WoodLight);
        c.FillRect(6, 12, 5, 1, Palette.Coral);
        c.FillEllipse(4, 3, 9, 7, Palette.Cream);
        c.Plot(3, 9, Palette.Lighten(Palette.WoodLight, 0.4f));
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawDoller()
    {
        var c = new PixelCanvas(7, 7);
        var g = Palette.GoldDark;
        c.FillRect(3, 0, 1, 7, g);
        c.FillRect(2, 5, 3, 1, g);
        c.Plot(1, 4, g);
        c.FillRect(2, 3, 3, 1, g);
        c.Plot(5, 2, g);
        c.FillRect(2, 1, 3, 1, g);
        c.Plot(5, 5, g);
        c.Plot(1, 1, g);
        return c;
    }

    static PixelCanvas DrawDog()
    {
        // A dog's face: drooping ears, dark nose.
        var c = new PixelCanvas(7, 7);
        c.FillRect(1, 1, 5, 5, Palette.Orange);
        c.FillRect(0, 3, 1, 3, Palette.OrangeDark);
        c.FillRect(6, 3, 1, 3, Palette.OrangeDark);
        c.Plot(2, 4, Palette.Ink);
        c.Plot(4, 4, Palette.Ink);
        c.FillRect(2, 1, 3, 2, Palette.Cream);
        c.Plot(3, 2, Palette.Ink);
        return c;
    }

    static PixelCanvas DrawCat()
    {
        // A cat's face: pointed ears, whisker dots.
        var c = new PixelCanvas(7, 7);
        c.FillRect(1, 1, 5, 4, Palette.Grey);
        c.Plot(1, 5, Palette.Grey);
        c.Plot(5, 5, Palette.Grey);
        c.Plot(1, 6, Palette.GreyDark);
        c.Plot(5, 6, Palette.GreyDark);
        c.Plot(2, 3, Palette.Ink);
        c.Plot(4, 3, Palette.Ink);
        c.Plot(3, 2, Palette.Coral);
        c.Plot(0, 2, Palette.GreyDark);
        c.Plot(6, 2, Palette.GreyDark);
        return c;
    }
}
