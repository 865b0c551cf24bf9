/// <summary>
/// The visitor bus, seen from the pavement with its front to the left: two frames of its wheels
/// turning and its folding door in four frames from shut to open ("BusDoor0" to "BusDoor3"). The
/// pivot is on the kerb at the bus's front bumper, so the whole bus lies to the right of it and
/// is out of view at its waiting place; the door, behind the front wheel, is about 30 units right
/// of the pivot, where the children step out at the stop.
/// </summary>
public static class BusArt
{
    public const string Folder = "Art/Bus";
    public const int DoorFrameCount = 4;
    const int W = 120, H = 62;
    static readonly Vector2 Pivot = new(4f / W, 0f);

    public static string RunName(int frame) => $"BusRun{frame}";

    public static string DoorName(int frame) => $"BusDoor{frame}";

    public static string PathOf(string name) => Folder + "/" + name;

    public static void Register()
    {
        for (int f = 0; f < 2; f++)
        {
            int frame = f;
            GeneratedArt.RegisterSprite(PathOf(RunName(frame)), () => Draw(0, frame).ToSprite(RunName(frame), Pivot));
        }
        for (int f = 0; f < DoorFrameCount; f++)
        {
            int frame = f;
            GeneratedArt.RegisterSprite(PathOf(DoorName(frame)), () => Draw(frame, 0).ToSprite(DoorName(frame), Pivot));
        }
    }

    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No bus sprite '{name}'.", nameof(name));

    static PixelCanvas Draw(int door, int wheel)
    {
        var c = new PixelCanvas(W, H);
        // Shadow on the road, body, roof and bumpers.
        c.FillEllipse(4, 0, W - 8, 6, Palette.WithAlpha(Palette.Ink, 90));
        c.FillRoundRect(2, 6, W - 4, 52, 5, Palette.Gold);
        c.FillRect(2, 6, W - 4, 10, Palette.GoldDark);
        c.FillRoundRect(6, 54, W - 12, 6, 3, Palette.Lighten(Palette.Gold, 0.35f));
        c.FillRect(2, 24, W - 4, 2, Palette.OrangeDark);
        c.FillRect(0, 8, 6, 5, Palette.Grey);
        c.FillRect(W - 5, 8, 5, 5, Palette.Grey);
        // Windscreen at the front, side windows behind it.
        c.FillRect(4, 30, 12, 20, Palette.Lighten(Palette.Sky, 0.2f));
        c.FillRect(5, 44, 4, 5, Palette.Lighten(Palette.Sky, 0.7f));
        for (int x = 44; x < 100; x += 14)
        {
            c.FillRect(x, 32, 11, 16, Palette.Sky);
            c.FillRect(x + 1, 42, 3, 5, Palette.Lighten(Palette.Sky, 0.7f));
        }
        c.FillRect(3, 14, 3, 4, Palette.Cream);
        // The folding door: its two leaves fold away to the sides.
        const int doorX = 24, doorW = 14;
        c.FillRect(doorX, 8, doorW, 46, Palette.Darken(Palette.InkSoft, 0.2f));
        int leaf = doorW / 2 - door * 2;
        if (leaf > 0)
        {
            c.FillRect(doorX, 8, leaf, 46, Palette.GoldDark);
            c.FillRect(doorX + doorW - leaf, 8, leaf, 46, Palette.GoldDark);
            c.FillRect(doorX + 1, 28, Math.Max(leaf - 2, 1), 20, Palette.Sky);
            c.FillRect(doorX + doorW - leaf + 1, 28, Math.Max(leaf - 2, 1), 20, Palette.Sky);
        }
        c.Rect(doorX, 8, doorW, 46, Palette.Ink);
        // Wheels with a hub that turns between the two running frames.
        foreach (int cx in new[] { 13, 94 })
        {
            c.FillCircle(cx, 9, 8, Palette.Ink);
            c.FillCircle(cx, 9, 4, Palette.Grey);
            if (wheel == 0) c.FillRect(cx - 4, 9, 9, 1, Palette.GreyDark);
            else c.FillRect(cx, 5, 1, 9, Palette.GreyDark);
        }
        c.Outline(Palette.Ink);
        return c;
    }
}
