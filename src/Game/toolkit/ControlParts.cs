/// <summary>
/// What the toolkit's control builders share beyond <see cref="TemplateParts"/>. A control is built
/// under an inactive node and switched on at the end, so that at run time its Init sees a finished
/// tree; inside a template build nothing wakes up anyway.
/// </summary>
internal static class ControlParts
{
    /// <summary>An inactive node for a control, placed under <paramref name="parent"/>.</summary>
    public static GameObject Node(Transform? parent, string name, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>
    /// The control's touch box. Hits sort by the renderer of the collider's own object, so the node
    /// carries one without a sprite on the control's layer: it draws nothing and puts the box in
    /// front of what lies below it on that layer.
    /// </summary>
    public static BoxCollider2D AddTouch(GameObject go, Vector2 size, string layer, int order)
    {
        TemplateParts.AddSprite(go, null, layer, order);
        var col = go.AddComponent<BoxCollider2D>();
        col.Size = size;
        return col;
    }
}
