namespace Stratum.Engine;

/// <summary>
/// The colliders of one host that take part (enabled, on active objects): added and removed by
/// their lifecycle, as renderers are. Main thread only.
/// </summary>
internal sealed class ColliderRegistry
{
    readonly SlotList<BoxCollider2D> colliders = new();
    readonly List<(BoxCollider2D Collider, int Layer, int Order, float Z)> hitKeys = new();

    public void Add(BoxCollider2D c) => colliders.Add(c);

    // Scrollers switch many colliders on and off every frame; queries sort anyway.
    public void Remove(BoxCollider2D c) => colliders.Remove(c);

    public IReadOnlyList<BoxCollider2D> Active() => colliders.Items.ToArray();

    /// <summary>
    /// Every collider containing the world point, front-most first: by the sorting layer and order
    /// of the object's <see cref="SpriteRenderer"/> (Default and 0 without one), then the smaller
    /// world z, then the later object in the hierarchy.
    /// </summary>
    public void HitsAt(System.Numerics.Vector2 point, List<BoxCollider2D> into)
    {
        into.Clear();
        foreach (var c in colliders.Items)
            if (c.OverlapPoint(point)) into.Add(c);
        if (into.Count < 2) return;
        hitKeys.Clear();
        foreach (var c in into)
        {
            var r = c.GameObject.GetComponent<SpriteRenderer>();
            hitKeys.Add((c, SortingLayers.GetLayerValueFromId(r?.SortingLayerId ?? 0), r?.SortingOrder ?? 0, c.Transform.World.Tz));
        }
        hitKeys.Sort(static (a, b) =>
        {
            if (a.Layer != b.Layer) return b.Layer.CompareTo(a.Layer);
            if (a.Order != b.Order) return b.Order.CompareTo(a.Order);
            if (a.Z != b.Z) return a.Z.CompareTo(b.Z);
            return HierarchyOrder.Compare(b.Collider.Transform, a.Collider.Transform);
        });
        into.Clear();
        foreach (var k in hitKeys) into.Add(k.Collider);
        hitKeys.Clear();
    }
}
