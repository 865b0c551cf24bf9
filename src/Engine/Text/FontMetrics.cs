namespace Stratum.Engine;

/// <summary>A font's vertical measures at one pixel size, in pixels: ascent up from the baseline, descent down (negative).</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Baseline to baseline.</summary>
    public float LineHeight => Ascent - Descent + LineGap;
}
