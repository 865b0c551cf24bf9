using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// One textured quad of the frame, complete: nothing else has to be looked up to draw it.
/// Fields rather than properties, so a backend reads thousands of them by reference.
/// </summary>
public struct DrawItem
{
    /// <summary>The texture to sample: the renderer's "_MainTex" override when set, else the sprite's.</summary>
    public Texture2D Texture;

    /// <summary>The texels to sample, origin at the top-left of the image (<see cref="Texture2D.CopyPixelsTopDown"/> order).</summary>
    public Rect Source;

    /// <summary>
    /// Where the source's corners land, in logical screen pixels with y up. Flips are already
    /// applied (a flipped quad has its corners swapped), and the four points always form a parallelogram.
    /// </summary>
    public Vector2 TopLeft, TopRight, BottomRight, BottomLeft;

    /// <summary>Vertex colour: the renderer's colour, its alpha already multiplied by the tint's alpha.</summary>
    public Color Color;

    /// <summary>"_Color" of the renderer's property block or material (white when absent); only rgb is used.</summary>
    public Color TintColor;

    /// <summary>"_ColorRate" clamped to 0..1 (0 when absent): 0 draws the sprite's colours, 1 the flat tint.</summary>
    public float TintRate;

    public SpriteMaskInteraction MaskInteraction;

    /// <summary>Index of the masks that clip this quad (<see cref="DrawList.GetMaskGroup"/>); -1 when unmasked.</summary>
    public int MaskGroup;

    /// <summary>The renderer the quad came from (several quads for sliced and tiled sprites); null for UI quads.</summary>
    public SpriteRenderer? Renderer;

    /// <summary>The UI element the quad came from, in the screen-space pass; null for renderers.</summary>
    public UIGraphic? Graphic;
}
