/// <summary>
/// The shell's frame, paper and button faces for the screen-space overlays that stand in for the
/// phone's own dialogs. Screen-space units are pixels, so these sprites hold three pixels per
/// texel: on screen they keep the world's pixel size. Each is a sprite resource under "Sprites/Native/{name}".
/// </summary>
public static class NativeArt
{
    public const string SpriteFolder = "Sprites/Native";
    const float PixelsPerUnit = 1f / TextArt.TexelsPerUnit;

    static readonly string[] pieces =
    {
        ShellArt.DialogFrame, ShellArt.Paper, ShellArt.ButtonBlueUp, ShellArt.ButtonBlueDown, ShellArt.ButtonOrangeUp, ShellArt.ButtonOrangeDown,
    };

    public static IEnumerable<string> Names => pieces;

    public static string PathOf(string name) => SpriteFolder + "/" + name;

    public static Sprite Load(string name) =>
        Resources.Load<Sprite>(PathOf(name)) ?? throw new ArgumentException($"No native sprite '{name}'.", nameof(name));

    public static void Register()
    {
        foreach (var name in pieces)
        {
            var piece = name;
            GeneratedArt.RegisterSprite(PathOf(piece), () =>
            {
                var (canvas, border) = ShellArt.Draw(piece);
                return canvas.ToSprite("Native " + piece, pixelsPerUnit: PixelsPerUnit, border: border);
            });
        }
    }
}
