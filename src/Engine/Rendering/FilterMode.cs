namespace Stratum.Engine;

/// <summary>How a texture is sampled between texels: pixel art uses <see cref="Point"/>.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}
