namespace Stratum.Engine.MonoGame;

/// <summary>A rectangle handed out by a <see cref="ShelfPacker"/>.</summary>
internal readonly record struct PackedSlot(int X, int Y, int Width, int Height, int Shelf);

/// <summary>
/// Places rectangles on one page in rows (shelves) of similar height. Freed places become holes
/// that later rectangles of a fitting height take again, so a page survives textures coming and
/// going. Kept free of the window library so tests can link it.
/// </summary>
internal sealed class ShelfPacker
{
    sealed class Shelf
    {
        public int Y, Height, Cursor;
        public readonly List<(int X, int Width)> Holes = new();
        public bool IsEmpty => Cursor == 0;
    }

    readonly List<Shelf> shelves = new();
    int nextY;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public bool TryAllocate(int width, int height, out PackedSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            // A short rectangle on a tall shelf wastes the difference; allow half again at most,
            // unless the shelf is empty and can simply take it.
            if (shelf.Height < height || (!shelf.IsEmpty && shelf.Height > height + height / 2 + 2)) continue;
            if (TakeHole(shelf, width, out int x) || TakeTail(shelf, width, out x))
            {
                slot = new PackedSlot(x, shelf.Y, width, height, i);
                return true;
            }
        }
        int shelfHeight = Math.Min((height + 3) & ~3, Height - nextY);
        if (shelfHeight < height) return false;
        var fresh = new Shelf { Y = nextY, Height = shelfHeight, Cursor = width };
        nextY += shelfHeight;
        shelves.Add(fresh);
        slot = new PackedSlot(0, fresh.Y, width, height, shelves.Count - 1);
        return true;
    }

    public void Free(PackedSlot slot)
    {
        var shelf = shelves[slot.Shelf];
        int x = slot.X, width = slot.Width;
        // Merge with the neighbouring holes so space does not splinter.
        for (int i = shelf.Holes.Count - 1; i >= 0; i--)
        {
            var h = shelf.Holes[i];
            if (h.X + h.Width == x) { x = h.X; width += h.Width; shelf.Holes.RemoveAt(i); }
            else if (x + width == h.X) { width += h.Width; shelf.Holes.RemoveAt(i); }
        }
        if (x + width == shelf.Cursor) shelf.Cursor = x;
        else shelf.Holes.Add((x, width));
    }

    static bool TakeHole(Shelf shelf, int width, out int x)
    {
        for (int i = 0; i < shelf.Holes.Count; i++)
        {
            var h = shelf.Holes[i];
            if (h.Width < width) continue;
            x = h.X;
            if (h.Width == width) shelf.Holes.RemoveAt(i);
            else shelf.Holes[i] = (h.X + width, h.Width - width);
            return true;
        }
        x = 0;
        return false;
    }

    bool TakeTail(Shelf shelf, int width, out int x)
    {
        x = shelf.Cursor;
        if (Width - shelf.Cursor < width) return false;
        shelf.Cursor += width;
        return true;
    }
}
