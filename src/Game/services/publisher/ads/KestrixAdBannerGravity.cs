/// <summary>Where the banner sits, as Android layout gravities: 48 the top, 87 the bottom filling the width.</summary>
public enum KestrixAdBannerGravity
{
    TOP = 48,
    BOTTOM = 87,
}
