using System.Globalization;
using System.Text;

/// <summary>
/// A fixed three-level linear quad tree over one root box: 21 cells (1 + 4 + 16), each the head of
/// a chain of the membership records that sit in it. Movers are placed only when their owner asks;
/// a query is a mover placed but not inserted (see <see cref="QuadTreeCell"/>). Plain data, main
/// thread only.
/// </summary>
public class QuadTreeCellList
{
    /// <summary>The root box; z is always 0.</summary>
    public Bounds RootBounds;

    readonly List<QuadTreeCellRoot> _rootList = new();

    public static QuadTreeCellList Create(Vector2 centerPos, Vector2 size)
    {
        var list = new QuadTreeCellList();
        list.Init(centerPos, size);
        return list;
    }

    /// <summary>The box must be a whole multiple of 4 units on each side so every point maps to a deepest cell.</summary>
    public virtual bool Init(Vector2 centerPos, Vector2 size)
    {
        RootBounds = new Bounds(new Vector3(centerPos, 0f), new Vector3(size, 0f));
        int count = QuadTreeCell.GetIndex(QuadTreeCell.N + 1, 0);
        for (int i = 0; i < count; i++) _rootList.Add(new QuadTreeCellRoot());
        return true;
    }

    /// <summary>The number of tree cells.</summary>
    public int Count => _rootList.Count;

    /// <summary>The first record of a cell's chain, or null.</summary>
    public QuadTreeCell? First(int index) => _rootList[index].Next;

    /// <summary>Puts the record at the front of the chain of its cell <see cref="QuadTreeCell.M"/>.</summary>
    public void Push(QuadTreeCell cell)
    {
        var root = _rootList[cell.M];
        cell.Prev = cell;
        if (root.Next != null)
        {
            root.Next.Prev = cell;
            cell.Next = root.Next;
        }
        else cell.Next = cell;
        root.Next = cell;
    }

    /// <summary>Unlinks the record from its chain; the caller resets the record's own links.</summary>
    public void Remove(QuadTreeCell cell)
    {
        if (cell.M < 0 || cell.M >= _rootList.Count) return;
        var root = _rootList[cell.M];
        if (root.Next == null) return;
        bool isFirst = root.Next == cell;
        bool isLast = cell.Next == cell;
        if (isFirst) root.Next = isLast ? null : cell.Next;
        var prev = cell.Prev;
        var next = cell.Next;
        prev.Next = isLast ? prev : next;
        next.Prev = isFirst ? next : prev;
    }

    /// <summary>The first mover of the chain of <paramref name="index"/> that <paramref name="m"/> collides with, <paramref name="m"/> itself skipped.</summary>
    public QuadTreeMover? IsCollision(int index, QuadTreeMover m)
    {
        for (var c = _rootList[index].Next; c != null; c = c.Next == c ? null : c.Next)
            if (c.Mover != m && m.IsCollision(c.Mover) != null) return c.Mover;
        return null;
    }

    /// <summary>Every mover of that chain that <paramref name="m"/> collides with, most recently pushed first.</summary>
    public QuadTreeMover[] IsCollisions(int index, QuadTreeMover m)
    {
        var hits = new List<QuadTreeMover>();
        CollectCollisions(index, m, hits);
        return hits.ToArray();
    }

    internal void CollectCollisions(int index, QuadTreeMover m, List<QuadTreeMover> hits)
    {
        for (var c = _rootList[index].Next; c != null; c = c.Next == c ? null : c.Next)
            if (c.Mover != m && m.IsCollision(c.Mover) != null) hits.Add(c.Mover);
    }

    /// <summary>Writes every cell's movers to the debug log as one entry.</summary>
    public virtual void Output()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < _rootList.Count; i++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"\n{i}:");
            for (var c = _rootList[i].Next; c != null; c = c.Next == c ? null : c.Next)
            {
                var mv = c.Mover;
                sb.Append(CultureInfo.InvariantCulture, $", ({mv.Position.X}, {mv.Position.Y}, {mv.Size.X}×{mv.Size.Y})");
            }
        }
        Debug.Log(sb.ToString());
    }
}
