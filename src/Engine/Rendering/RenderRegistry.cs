namespace Stratum.Engine;

/// <summary>
/// The renderers, masks and cameras of one host that take part in drawing: added when their
/// component becomes active (its object active in the hierarchy), removed when it goes inactive
/// or is destroyed. Templates never enter it. Main thread only.
/// </summary>
internal sealed class RenderRegistry
{
    static long creationCounter;

    /// <summary>A process-wide, increasing stamp: the last tie-breaker of drawing order.</summary>
    public static long NextCreationOrder() => Interlocked.Increment(ref creationCounter);

    readonly SlotList<SpriteRenderer> renderers = new();
    readonly List<SpriteMask> masks = new();
    readonly List<Camera> cameras = new();

    public List<SpriteRenderer> Renderers => renderers.Items;

    public void AddRenderer(SpriteRenderer r) => renderers.Add(r);

    public void RemoveRenderer(SpriteRenderer r) => renderers.Remove(r);

    public void AddMask(SpriteMask m)
    {
        if (!masks.Contains(m)) masks.Add(m);
    }

    public void RemoveMask(SpriteMask m) => masks.Remove(m);

    /// <summary>Active masks by creation order, so membership answers are stable.</summary>
    public List<SpriteMask> MasksInOrder()
    {
        masks.Sort(static (a, b) => a.CreationOrder.CompareTo(b.CreationOrder));
        return masks;
    }

    public void AddCamera(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    public void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>Active cameras by depth, then creation order.</summary>
    public List<Camera> CamerasInOrder()
    {
        cameras.Sort(static (a, b) =>
        {
            int d = a.Depth.CompareTo(b.Depth);
            return d != 0 ? d : a.CreationOrder.CompareTo(b.CreationOrder);
        });
        return cameras;
    }

    public Camera? MainCamera()
    {
        Camera? first = null;
        foreach (var c in CamerasInOrder())
        {
            if (c.CompareTag(Camera.MainCameraTag)) return c;
            first ??= c;
        }
        return first;
    }
}
