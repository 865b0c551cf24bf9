/// <summary>A renderer or text of a <see cref="SortingLayerControl"/>'s subtree with the order it had when it was collected; exactly one of the two is set.</summary>
public sealed class SortingLayerEntity
{
    public GameObject Object = null!;
    public SpriteRenderer? Renderer;
    public WorldText? Text;
    public int OrderBase;

    public static SortingLayerEntity Create(SpriteRenderer render) => new()
    {
        Object = render.GameObject,
        Renderer = render,
        OrderBase = render.SortingOrder,
    };

    public static SortingLayerEntity Create(WorldText txt) => new()
    {
        Object = txt.GameObject,
        Text = txt,
        OrderBase = txt.OrderInLayer,
    };
}
