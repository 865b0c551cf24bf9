using System.Numerics;

namespace Stratum.Engine;

/// <summary>One sprite mask as a camera sees it: the quad that writes the stencil.</summary>
public struct MaskItem
{
    public Texture2D Texture;

    /// <summary>The texels, origin at the top-left of the image, as in <see cref="DrawItem.Source"/>.</summary>
    public Rect Source;

    /// <summary>Corners in logical screen pixels with y up.</summary>
    public Vector2 TopLeft, TopRight, BottomRight, BottomLeft;

    /// <summary>Texels with an alpha above this write the stencil.</summary>
    public float AlphaCutoff;

    /// <summary>
    /// True when the quad is an axis-aligned screen rectangle whose every texel passes the cut-off:
    /// a scissor of <see cref="ScreenRect"/> then does what the stencil would.
    /// </summary>
    public bool IsAxisAlignedRect;

    /// <summary>The screen box of the quad (pixels, y up); exact when <see cref="IsAxisAlignedRect"/>.</summary>
    public Rect ScreenRect;

    public SpriteMask Mask;
}
