namespace Stratum.Engine;

/// <summary>How a <see cref="UIImage"/> fills its rectangle: the sprite stretched, or nine-sliced (corners kept, edges and centre stretched).</summary>
public enum UIImageType
{
    Simple,
    Sliced,
}
