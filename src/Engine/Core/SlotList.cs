namespace Stratum.Engine;

/// <summary>Something a <see cref="SlotList{T}"/> holds: it remembers its own place, -1 when outside.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// An unordered list with constant-time add and remove: each member knows its index, and a
/// removal moves the last member into the gap. For registries whose users sort anyway and whose
/// members come and go by the hundred (renderers, colliders). Main thread only.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    readonly List<T> items = new();

    public List<T> Items => items;

    public void Add(T item)
    {
        if (item.Slot >= 0) return;
        item.Slot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.Slot;
        if (slot < 0 || slot >= items.Count || items[slot] != item) return;
        int last = items.Count - 1;
        var moved = items[last];
        items[slot] = moved;
        moved.Slot = slot;
        items.RemoveAt(last);
        item.Slot = -1;
    }
}
