/// <summary>A renderer of a <see cref="SortingLayerControl"/>'s subtree with the order it had when it was collected.</summary>
public sealed class SortingLayerEntity
{
    public GameObject Object = null!;
    public SpriteRenderer? Renderer;
    public int OrderBase;

    public static SortingLayerEntity Create(SpriteRenderer render) => new()
    {
        Object = render.GameObject,
        Renderer = render,
        OrderBase = render.SortingOrder,
    };
}
