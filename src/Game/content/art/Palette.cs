/// <summary>
/// The game's one palette: warm museum tones (wood, brass, parchment, marble) with a dark ink for
/// outlines and a few accents. Generators take their colours from here so the art stays one style.
/// </summary>
public static class Palette
{
    /// <summary>
    /// Unpacks a 0xRRGGBB number by shifting, with each byte cast keeping only the low eight bits:
    /// 0x2A1E1A gives red 42, green 30 and blue 26. Alpha is fixed at 255, so a see-through colour
    /// has to come from WithAlpha or the four-value constructor.
    /// </summary>
    static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    /// <summary>
    /// Built directly because Hex would force alpha 255. Its colour channels are black, so mixing
    /// towards it darkens as well as fades: White mixed halfway comes out as 128 in all four
    /// channels.
    /// </summary>
    public static readonly Color32 Transparent = new(0, 0, 0, 0);
    /// <summary>
    /// ButtonText copies this field, and static initialisers run in textual order, so Ink must stay
    /// above it or the copy would take an unset colour.
    /// </summary>
    public static readonly Color32 Ink = Hex(0x2A1E1A);
    public static readonly Color32 InkSoft = Hex(0x4A3A33);
    public static readonly Color32 White = Hex(0xFFFFFF);
    public static readonly Color32 Cream = Hex(0xFFF4DC);
    public static readonly Color32 Parchment = Hex(0xF2DFB4);
    public static readonly Color32 ParchmentDark = Hex(0xD9BF8C);
    public static readonly Color32 WoodLight = Hex(0xC98B52);
    public static readonly Color32 Wood = Hex(0x9C5F34);
    public static readonly Color32 WoodDark = Hex(0x6B3C22);
    public static readonly Color32 Brass = Hex(0xE0B04A);
    public static readonly Color32 BrassDark = Hex(0xA87A26);
    public static readonly Color32 Gold = Hex(0xFFD34D);
    public static readonly Color32 GoldDark = Hex(0xC9921E);
    public static readonly Color32 Marble = Hex(0xEDE6DA);
    public static readonly Color32 MarbleShade = Hex(0xC9BFAF);
    public static readonly Color32 Stone = Hex(0x9A8F84);
    public static readonly Color32 StoneDark = Hex(0x6E655D);
    public static readonly Color32 Bone = Hex(0xF0E2C2);
    public static readonly Color32 BoneShade = Hex(0xC8B48C);
    public static readonly Color32 Earth = Hex(0xA06A44);
    public static readonly Color32 EarthDark = Hex(0x6F4429);
    public static readonly Color32 Clay = Hex(0xC77E54);
    public static readonly Color32 Sky = Hex(0x8FD0E8);
    public static readonly Color32 SkyDark = Hex(0x4E9CC0);
    public static readonly Color32 Leaf = Hex(0x7DBB5A);
    public static readonly Color32 LeafDark = Hex(0x4C8A3A);
    public static readonly Color32 Coral = Hex(0xE8674F);
    public static readonly Color32 CoralDark = Hex(0xB04432);
    public static readonly Color32 Teal = Hex(0x3FA7A0);
    public static readonly Color32 TealDark = Hex(0x2A726E);
    public static readonly Color32 Blue = Hex(0x4F8FD8);
    public static readonly Color32 BlueDark = Hex(0x2F5E9E);
    public static readonly Color32 Orange = Hex(0xF29A3A);
    public static readonly Color32 OrangeDark = Hex(0xB8661E);
    public static readonly Color32 Green = Hex(0x5DBB63);
    public static readonly Color32 GreenDark = Hex(0x35853C);
    public static readonly Color32 Plum = Hex(0x8E5A8C);
    public static readonly Color32 Gem = Hex(0x5AD2E8);
    public static readonly Color32 GemDark = Hex(0x2A8AB0);
    public static readonly Color32 Grey = Hex(0xA7A39C);
    public static readonly Color32 GreyDark = Hex(0x6E6A64);

    /// <summary>Letters on a button's face: the ink, which stands out against every face colour.</summary>
    public static readonly Color32 ButtonText = Ink;

    /// <summary>
    /// Replaces the alpha outright instead of scaling it, so the result doesn't depend on how
    /// opaque the colour was before.
    /// </summary>
    public static Color32 WithAlpha(Color32 c, byte a) => new(c.R, c.G, c.B, a);

    /// <summary>
    /// Interpolates the four channels separately, alpha included: t = 0 returns a and t = 1 returns
    /// b.
    /// </summary>
    public static Color32 Mix(Color32 a, Color32 b, float t)
    {
        // Holds out-of-range amounts at the nearer end, so Mix can't overshoot either colour.
        t = Math.Clamp(t, 0f, 1f);
        // The bytes widen to int before the subtraction, so y - x may be negative and mixing
        // towards a darker channel works. Rounding sends halves to the even number.
        byte L(byte x, byte y) => (byte)Math.Clamp((int)MathF.Round(x + (y - x) * t), 0, 255);
        return new Color32(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }

    /// <summary>
    /// The white target borrows c's alpha, so only the colour channels move. Lighten(Ink, 0.5)
    /// takes red from 42 to 148.5, which rounds to 148.
    /// </summary>
    public static Color32 Lighten(Color32 c, float t) => Mix(c, new Color32(255, 255, 255, c.A), t);
    public static Color32 Darken(Color32 c, float t) => Mix(c, new Color32(0, 0, 0, c.A), t);
}
