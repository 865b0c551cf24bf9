namespace Stratum.Engine;

/// <summary>
/// How a renderer lays its sprite out: at the sprite's own size, nine-sliced to
/// <see cref="SpriteRenderer.Size"/> (corners kept, edges and centre stretched), or tiled to it
/// (corners kept, edges and centre repeated).
/// </summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}
