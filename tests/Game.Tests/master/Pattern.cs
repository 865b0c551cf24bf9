/// <summary>A damage pattern or footprint flattened to its cells: the path from the root ("" for the root, "BR.TR") and the damage.</summary>
public static class Pattern
{
    public static Dictionary<string, int> Cells(BlockDirection? root)
    {
        var cells = new Dictionary<string, int>();
        if (root != null) Walk(root, "", cells);
        return cells;
    }

    static void Walk(BlockDirection dr, string path, Dictionary<string, int> cells)
    {
        cells[path] = dr.Damage;
        void Child(BlockDirection? c, string name)
        {
            if (c != null) Walk(c, path.Length == 0 ? name : path + "." + name, cells);
        }
        Child(dr.T, "T");
        Child(dr.B, "B");
        Child(dr.TR, "TR");
        Child(dr.BR, "BR");
        Child(dr.TL, "TL");
        Child(dr.BL, "BL");
    }

    /// <summary>"path=damage" pairs, sorted, for comparing a pattern with a written one.</summary>
    public static string Text(BlockDirection? root) =>
        string.Join(" ", Cells(root)
            .Select(c => (Name: c.Key.Length == 0 ? "C" : c.Key, c.Value))
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .Select(c => $"{c.Name}={c.Value}"));

    /// <summary>
    /// The grid cell each node lands on from the root (0, 0) by the rock field's neighbour rule:
    /// on even rows the right-hand neighbours share the column, on odd rows they are one to the right.
    /// </summary>
    public static List<(int X, int Y, int Damage)> Land(BlockDirection root, int x = 0, int y = 0)
    {
        var cells = new List<(int, int, int)>();
        void Walk(BlockDirection dr, int cx, int cy)
        {
            cells.Add((cx, cy, dr.Damage));
            bool odd = Math.Abs(cy) % 2 == 1;
            if (dr.T != null) Walk(dr.T, cx, cy + 2);
            if (dr.B != null) Walk(dr.B, cx, cy - 2);
            if (dr.TR != null) Walk(dr.TR, odd ? cx + 1 : cx, cy + 1);
            if (dr.BR != null) Walk(dr.BR, odd ? cx + 1 : cx, cy - 1);
            if (dr.TL != null) Walk(dr.TL, odd ? cx : cx - 1, cy + 1);
            if (dr.BL != null) Walk(dr.BL, odd ? cx : cx - 1, cy - 1);
        }
        Walk(root, x, y);
        return cells;
    }
}
