/// <summary>
/// One sprite of a light, with the colour the scene gave it. A value, so a light copied from its
/// template gets entries of its own, pointing at its own sprites.
/// </summary>
public struct LightEnity
{
    public SpriteRenderer? Renderer;
    /// <summary>The sprite's own colour, read when the light initialises.</summary>
    public Color DefaultColor = Color.White;
    /// <summary>False keeps the sprite's own red, green and blue under a coloured light.</summary>
    public bool IsColorEnable = true;

    public LightEnity()
    {
    }
}
