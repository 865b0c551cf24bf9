namespace Stratum.Engine;

/// <summary>
/// The colour rule every sprite is drawn with, as a pure function: the CPU reference that the
/// backend's two passes reproduce.
///
/// rgb = lerp(texel.rgb × color.rgb, tint.rgb, rate) and a = texel.a × color.a × tint.a, where
/// color is the renderer's colour, tint is "_Color" (white when absent) and rate is "_ColorRate"
/// clamped to 0..1 (0 when absent).
/// </summary>
public static class SpriteTint
{
    public static Color Shade(Color texel, Color color, Color tint, float rate)
    {
        rate = Mathf.Clamp01(rate);
        float r = texel.R * color.R, g = texel.G * color.G, b = texel.B * color.B;
        return new Color(
            r + (tint.R - r) * rate,
            g + (tint.G - g) * rate,
            b + (tint.B - b) * rate,
            texel.A * color.A * tint.A);
    }
}
