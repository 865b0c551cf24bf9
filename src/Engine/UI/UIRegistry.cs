namespace Stratum.Engine;

/// <summary>
/// The canvases of one host that take part (enabled, on active objects), and the walk that finds
/// what each of them draws. Main thread only.
/// </summary>
internal sealed class UIRegistry
{
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> orderedCanvases = new();

    public bool IsEmpty => canvases.Count == 0;

    public void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    public void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>The canvases back to front: lower sorting order first, then hierarchy order.</summary>
    public List<Canvas> CanvasesInOrder()
    {
        orderedCanvases.Clear();
        orderedCanvases.AddRange(canvases);
        orderedCanvases.Sort(static (a, b) =>
        {
            int d = a.SortingOrder.CompareTo(b.SortingOrder);
            return d != 0 ? d : HierarchyOrder.Compare(a.Transform, b.Transform);
        });
        return orderedCanvases;
    }

    /// <summary>
    /// The enabled graphics that belong to <paramref name="canvas"/>, in drawing order (hierarchy
    /// order). A canvas further down owns its own subtree.
    /// </summary>
    public static void GraphicsOf(Canvas canvas, List<UIGraphic> into)
    {
        into.Clear();
        Visit(canvas.GameObject, canvas, into);

        static void Visit(GameObject go, Canvas owner, List<UIGraphic> into)
        {
            if (!go.ActiveInHierarchy) return;
            foreach (var c in go.Components)
                if (c is Canvas other && other != owner && !other.IsDestroyed) return;
            foreach (var c in go.Components)
                if (c is UIGraphic g && g.IsActiveAndEnabled) into.Add(g);
            foreach (var child in go.Transform.ChildList) Visit(child.GameObject, owner, into);
        }
    }
}
