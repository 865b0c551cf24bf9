/// <summary>One sprite of a light, with the colour the scene gave it.</summary>
public class LightEnity
{
    public SpriteRenderer? Renderer;
    /// <summary>The sprite's own colour, read when the light initialises.</summary>
    public Color DefaultColor = Color.White;
    /// <summary>False keeps the sprite's own red, green and blue under a coloured light.</summary>
    public bool IsColorEnable = true;
}
