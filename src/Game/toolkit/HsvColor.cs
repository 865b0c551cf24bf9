/// <summary>A colour as hue (a fraction of the colour circle), saturation and value; alpha is not kept.</summary>
public class HsvColor
{
    public float H;
    public float S;
    public float V;

    public HsvColor() { }

    public HsvColor(Color clr) => SetColor(clr);

    public void SetColor(Color clr) => Color.RGBToHSV(clr, out H, out S, out V);

    /// <summary>The colour at alpha 1; nothing is clamped, so a value above 1 gives components above 1.</summary>
    public Color GetColor()
    {
        var c = Color.HSVToRGB(H, S, V);
        c.A = 1f;
        return c;
    }
}
