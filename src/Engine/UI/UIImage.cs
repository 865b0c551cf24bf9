namespace Stratum.Engine;

/// <summary>A sprite shown as a layout element; its colour's alpha fades it.</summary>
public sealed class UIImage : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
}
