/// <summary>
/// The cleaning robot and the dust puffs. The robot is a little domed sweeper on a round brush,
/// drawn facing the viewer ("Front"), away ("Back"), right and left, two frames each as its brush
/// turns ("CleanerFront0", "CleanerFront1", ...), with its shadow. The dust puff grows in three
/// frames ("Dust0" to "Dust2"). Pivots on the floor under the middle.
/// </summary>
public static class CleanerArt
{
    public const string Folder = "Art/Cleaner";
    public const string Shadow = "CleanerShadow";
    public const int DustFrameCount = 3;
    public static readonly string[] Directions = { "Front", "Back", "Right", "Left" };
    const int W = 24, H = 24;

    public static string FrameName(string direction, int frame) => $"Cleaner{direction}{frame}";

    public static string DustName(int frame) => $"Dust{frame}";

    public static string PathOf(string name) => Folder + "/" + name;

    public static void Register()
    {
        var foot = new Vector2(0.5f, 3f / H);
        foreach (var d in Directions)
            for (int f = 0; f < 2; f++)
            {
                var (dir, frame) = (d, f);
                GeneratedArt.RegisterSprite(PathOf(FrameName(dir, frame)), () => DrawRobot(dir, frame).ToSprite(FrameName(dir, frame), foot));
            }
        GeneratedArt.RegisterSprite(PathOf(Shadow), () => DrawShadow().ToSprite(Shadow, new Vector2(0.5f, 0.5f)));
        for (int f = 0; f < DustFrameCount; f++)
        {
            int frame = f;
            GeneratedArt.RegisterSprite(PathOf(DustName(frame)), () => DrawDust(frame).ToSprite(DustName(frame), new Vector2(0.5f, 0.2f)));
        }
    }

    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No cleaner sprite '{name}'.", nameof(name));

    static PixelCanvas DrawRobot(string direction, int frame)
    {
        var c = new PixelCanvas(W, H);
        // The brush skirt: bristles that shift as it turns.
        c.FillEllipse(2, 1, 20, 7, Palette.Brass);
        for (int x = 3 + frame * 2; x < 21; x += 4) c.FillRect(x, 1, 1, 3, Palette.BrassDark);
        // Body and dome.
        c.FillRoundRect(3, 4, 18, 11, 4, Palette.Teal);
        c.FillRect(3, 4, 18, 3, Palette.TealDark);
        c.FillEllipse(5, 11, 14, 11, Palette.Lighten(Palette.Teal, 0.45f));
        c.FillRect(8, 19, 3, 2, Palette.White);
        // The aerial lamp blinks between the frames.
        c.FillRect(11, 21, 2, 2, frame == 0 ? Palette.Coral : Palette.CoralDark);
        switch (direction)
        {
            case "Front":
                c.FillRect(7, 9, 3, 3, Palette.Ink);
                c.FillRect(14, 9, 3, 3, Palette.Ink);
                c.FillRect(8, 11, 1, 1, Palette.White);
                c.FillRect(15, 11, 1, 1, Palette.White);
                break;
            case "Back":
                c.FillRect(7, 8, 10, 3, Palette.TealDark);
                c.FillRect(10, 9, 4, 1, Palette.Gold);
                break;
            case "Right":
                c.FillRect(15, 9, 3, 3, Palette.Ink);
                c.FillRect(16, 11, 1, 1, Palette.White);
                c.FillRect(4, 8, 3, 3, Palette.TealDark);
                break;
            default:
                c.FillRect(6, 9, 3, 3, Palette.Ink);
                c.FillRect(7, 11, 1, 1, Palette.White);
                c.FillRect(17, 8, 3, 3, Palette.TealDark);
                break;
        }
        c.Outline(Palette.Ink);
        return c;
    }

    static PixelCanvas DrawShadow()
    {
        var c = new PixelCanvas(24, 8);
        c.FillEllipse(0, 0, 24, 8, Palette.WithAlpha(Palette.Ink, 80));
        return c;
    }

    // A cloud of grey-brown puffs that spreads out and thins frame by frame.
    static PixelCanvas DrawDust(int frame)
    {
        var c = new PixelCanvas(48, 36);
        var tone = Palette.WithAlpha(Palette.Mix(Palette.Stone, Palette.Parchment, 0.4f), (byte)(230 - 50 * frame));
        var light = Palette.WithAlpha(Palette.Lighten(Palette.Parchment, 0.3f), (byte)(200 - 50 * frame));
        int r = 5 + 3 * frame, spread = 6 + 5 * frame;
        foreach (var (dx, dy, k) in new[] { (0, 0, 1f), (-spread, -2, 0.8f), (spread, -1, 0.85f), (-spread / 2, 6 + frame * 2, 0.7f), (spread / 2, 5 + frame * 2, 0.75f) })
        {
            int rr = (int)(r * k);
            c.FillCircle(24 + dx, 10 + dy + rr / 2, rr, tone);
            c.FillCircle(24 + dx - rr / 3, 10 + dy + rr / 2 + rr / 3, Math.Max(rr / 3, 1), light);
        }
        return c;
    }
}
