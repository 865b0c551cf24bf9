/// <summary>
/// A mover's membership record in a <see cref="QuadTreeCellList"/>: the tree cell it sits in and
/// its links in that cell's chain. Chains are doubly linked and end in self-links; a record in no
/// chain points to itself both ways. A record sits in the smallest cell that holds its mover's
/// whole box; a query tests its own cell, the cells above it (parent first) and every cell below
/// it (depth first, pre-order).
/// </summary>
public class QuadTreeCell
{
    /// <summary>The deepest level.</summary>
    public const int N = 2;

    public QuadTreeCellList? CellList;
    public int L = -1;
    public int I = -1;
    public int M = -1;
    public QuadTreeMover Mover = null!;
    public QuadTreeCell Prev = null!;
    public QuadTreeCell Next = null!;

    public static QuadTreeCell Create(QuadTreeCellList? list, QuadTreeMover mover)
    {
        if (list == null) Debug.LogError("QuadTreeCell: QuadTreeCellListが設定されていません。");
        var cell = new QuadTreeCell { CellList = list, Mover = mover };
        cell.Init();
        return cell;
    }

    public virtual bool Init()
    {
        Prev = this;
        Next = this;
        return true;
    }

    /// <summary>Leaves its chain; removing a record that is in none only resets its links.</summary>
    public void Remove()
    {
        if (CellList == null) return;
        CellList.Remove(this);
        Prev = this;
        Next = this;
    }

    /// <summary>
    /// Places the record by its mover's box; with <paramref name="isJoin"/> it also enters the
    /// cell's chain. A record whose cell does not change is left as it is, even when it had been
    /// removed meanwhile.
    /// </summary>
    public void UpdateMorton(bool isJoin)
    {
        if (CellList == null) return;
        var morton = MoverToMorton(Mover);
        if (morton.M == M) return;
        Remove();
        L = morton.L;
        I = morton.I;
        M = morton.M;
        if (isJoin) CellList.Push(this);
    }

    /// <summary>The first mover of <paramref name="targetList"/> that this record's mover collides with: own cell, then upward, then downward.</summary>
    public QuadTreeMover? IsCollision(QuadTreeCellList? targetList)
    {
        if (targetList == null || M < 0) return null;
        return targetList.IsCollision(M, Mover) ?? UpperSearch(targetList) ?? LowerChildrenSearch(targetList);
    }

    /// <summary>Every mover of <paramref name="targetList"/> that this record's mover collides with, once each, in search order.</summary>
    public QuadTreeMover[]? IsCollisions(QuadTreeCellList? targetList)
    {
        if (targetList == null) return null;
        if (M < 0) return Array.Empty<QuadTreeMover>();
        var hits = new List<QuadTreeMover>();
        targetList.CollectCollisions(M, Mover, hits);
        UpperSearchs(targetList, hits);
        for (int c = 4 * M + 1; c <= 4 * M + 4 && c < CellCount; c++) LowerSearchs(targetList, c, hits);
        return hits.ToArray();
    }

    public static int GetIndex(int l, int i) => i + ((1 << (2 * l)) - 1) / 3;

    /// <summary>Spreads the low four bits to the even bit positions 0, 2, 4 and 6.</summary>
    public static int BitSlide(int b)
    {
        b = (b | (b << 2)) & 0x33;
        b = (b | (b << 1)) & 0x55;
        return b;
    }

    /// <summary>The Morton number at the deepest level of the cell holding <paramref name="p"/>, clamped into the root box.</summary>
    public static int PointToMorton(QuadTreeCellList list, Vector2 p)
    {
        var min = list.RootBounds.Min;
        var max = list.RootBounds.Max;
        float x = Math.Clamp(p.X, min.X, max.X - 1f);
        float y = Math.Clamp(p.Y, min.Y, max.Y - 1f);
        int cw = (int)MathF.Floor((max.X - min.X) * 0.25f);
        int ch = (int)MathF.Floor((max.Y - min.Y) * 0.25f);
        int u = (int)MathF.Floor((x - min.X) / cw);
        int v = (int)MathF.Floor((y - min.Y) / ch);
        return BitSlide(u) | (BitSlide(v) << 1);
    }

    /// <summary>The smallest cell that holds the mover's whole box.</summary>
    public static Morton MoverToMorton(QuadTreeMover mover)
    {
        var list = mover.Cell!.CellList!;
        var box = mover.GetBounds();
        int a = PointToMorton(list, new Vector2(box.Min.X, box.Min.Y));
        int b = PointToMorton(list, new Vector2(box.Max.X, box.Max.Y));
        int d = a ^ b;
        int e = 0;
        while (d != 0)
        {
            d >>= 2;
            e++;
        }
        int l = N - e;
        int i = b >> (2 * e);
        return new Morton(l, i, GetIndex(l, i));
    }

    /// <summary>The first hit among the ancestors, parent first.</summary>
    public QuadTreeMover? UpperSearch(QuadTreeCellList targetList)
    {
        int k = M;
        for (int n = 0; n < L; n++)
        {
            k = (k - 1) / 4;
            if (targetList.IsCollision(k, Mover) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>Every hit among the ancestors, parent first.</summary>
    public QuadTreeMover[] UpperSearchs(QuadTreeCellList targetList)
    {
        var hits = new List<QuadTreeMover>();
        UpperSearchs(targetList, hits);
        return hits.ToArray();
    }

    void UpperSearchs(QuadTreeCellList targetList, List<QuadTreeMover> hits)
    {
        int k = M;
        for (int n = 0; n < L; n++)
        {
            k = (k - 1) / 4;
            targetList.CollectCollisions(k, Mover, hits);
        }
    }

    /// <summary>The first hit in cell <paramref name="nr"/> or below it, depth first.</summary>
    public QuadTreeMover? LowerSearch(QuadTreeCellList targetList, int nr)
    {
        if (targetList.IsCollision(nr, Mover) is { } hit) return hit;
        for (int c = 4 * nr + 1; c <= 4 * nr + 4 && c < CellCount; c++)
            if (LowerSearch(targetList, c) is { } below) return below;
        return null;
    }

    /// <summary>Every hit in cell <paramref name="nr"/> and below it, depth first, pre-order.</summary>
    public QuadTreeMover[] LowerSearchs(QuadTreeCellList targetList, int nr)
    {
        var hits = new List<QuadTreeMover>();
        LowerSearchs(targetList, nr, hits);
        return hits.ToArray();
    }

    void LowerSearchs(QuadTreeCellList targetList, int nr, List<QuadTreeMover> hits)
    {
        targetList.CollectCollisions(nr, Mover, hits);
        for (int c = 4 * nr + 1; c <= 4 * nr + 4 && c < CellCount; c++) LowerSearchs(targetList, c, hits);
    }

    QuadTreeMover? LowerChildrenSearch(QuadTreeCellList targetList)
    {
        for (int c = 4 * M + 1; c <= 4 * M + 4 && c < CellCount; c++)
            if (LowerSearch(targetList, c) is { } hit) return hit;
        return null;
    }

    // The children of cell k are 4k + 1 to 4k + 4, as far as they exist.
    static readonly int CellCount = GetIndex(N + 1, 0);
}
