/// <summary>
/// The tiles a stand takes in its room, relative to the stand's own tile: the walls it puts up,
/// the relay tiles where visitors stop to look at it, and the two tiles a cleaning robot works
/// between. A stand on an odd column (<c>isXOdd</c>) loses one tile on its left. No state.
/// </summary>
public static class StandMaster
{
    // One row of tiles, x from From to To inclusive; an end marked odd moves right by one on an odd column.
    readonly record struct Row(int Y, int From, int To, bool IsFromOdd = true, bool IsToOdd = false);

    readonly record struct Shape(Row[] Walls, Row[] Relays, Row[] CompleteRelays);

    static readonly Shape Small = new(
        Rows(new[] { 1, 0, -1, -2 }, -4, 3, new Row(-3, -2, 1)),
        new[] { new Row(-3, -4, 3), new Row(-4, -3, 2) },
        new[] { new Row(-4, -4, -4, IsToOdd: true), new Row(-4, 3, 3, IsFromOdd: false), new Row(-5, -3, 2) });

    static readonly Shape Medium = new(
        Rows(new[] { 1, 0, -1, -2 }, -5, 4, new Row(-3, -2, 1)),
        new[] { new Row(-3, -5, 4), new Row(-4, -3, 2) },
        new[] { new Row(-4, -5, -4, IsToOdd: true), new Row(-4, 3, 4, IsFromOdd: false), new Row(-5, -4, 3) });

    static readonly Shape Large = new(
        Rows(new[] { 2, 1, 0, -1, -2 }, -7, 6, new Row(-3, -2, 1)),
        new[] { new Row(-3, -6, 5), new Row(-4, -3, 2) },
        new[] { new Row(-4, -6, -4, IsToOdd: true), new Row(-4, 3, 5, IsFromOdd: false), new Row(-5, -5, 4) });

    static readonly Shape Grand = new(
        Rows(Enumerable.Range(0, 16).Select(i => 7 - i).ToArray(), -7, 6, new Row(-9, -2, 1)),
        new[] { new Row(-9, -7, 6), new Row(-10, -4, 3) },
        new[] { new Row(-10, -7, -5, IsToOdd: true), new Row(-10, 4, 6, IsFromOdd: false), new Row(-11, -6, 5) });

    /// <summary>
    /// Fills new wall and relay lists for a stand of types 1 to 5: empty while the stand is not
    /// made; a complete stand offers more relay tiles than a made one. Any other type leaves
    /// both lists as they were.
    /// </summary>
    public static void SetTileList(StandType type, StandStatus status, bool isXOdd, ref List<TilePos> wallTileList, ref List<TilePos> relayTileList)
    {
        if (GetShape(type) is not { } shape) return;
        wallTileList = new List<TilePos>();
        relayTileList = new List<TilePos>();
        if (status == StandStatus.INIT) return;
        int o = isXOdd ? 1 : 0;
        Append(wallTileList, shape.Walls, o);
        Append(relayTileList, shape.Relays, o);
        if (status == StandStatus.COMPLETE) Append(relayTileList, shape.CompleteRelays, o);
    }

    /// <summary>A new list of the two tiles a cleaning robot works between; any other type leaves the list as it was.</summary>
    public static void SetCleanerTileList(StandType type, bool isXOdd, ref List<TilePos> tileList)
    {
        int o = isXOdd ? 1 : 0;
        (int left, int right, int y) = type switch
        {
            StandType.TYPE_1 or StandType.TYPE_2 => (-4, 3, -4),
            StandType.TYPE_3 => (-5, 4, -4),
            StandType.TYPE_4 => (-6, 5, -4),
            StandType.TYPE_5 => (-7, 6, -10),
            _ => (0, 0, 0),
        };
        if (y == 0) return;
        tileList = new List<TilePos> { new(o + left, y), new(right, y) };
    }

    static Shape? GetShape(StandType type) => type switch
    {
        StandType.TYPE_1 or StandType.TYPE_2 => Small,
        StandType.TYPE_3 => Medium,
        StandType.TYPE_4 => Large,
        StandType.TYPE_5 => Grand,
        _ => null,
    };

    // The full-width rows of a stand's body, then the narrow row of its foot.
    static Row[] Rows(int[] ys, int from, int to, Row foot) =>
        ys.Select(y => new Row(y, from, to)).Append(foot).ToArray();

    static void Append(List<TilePos> list, Row[] rows, int o)
    {
        foreach (var row in rows)
        {
            int from = row.From + (row.IsFromOdd ? o : 0);
            int to = row.To + (row.IsToOdd ? o : 0);
            for (int x = from; x <= to; x++) list.Add(new TilePos(x, row.Y));
        }
    }
}
