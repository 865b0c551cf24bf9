/// <summary>
/// Where the dig points stand on the world map and what releases them. Every fossil has one
/// point, on the map pages in id order per stand type, four to a page; a fossil whose picture is
/// made of collection pieces is released by its pieces, the first other fossil of each stand type
/// by that stand type's first display, and each later one by completing the one before it.
/// </summary>
public static class MapLayout
{
    public const int PointsPerPage = 4;
    public const float PageSpacing = 340f;

    public sealed record PointEntry(int PageIdx, int FossilId, StandType StandType, MapPointReleaseType ReleaseType, int ReleaseFossilId, int ReleaseDispId, Vector2 Position);

    // The first display of each stand type in the museum (the map's tab row reads the same ones).
    static readonly Dictionary<StandType, int> FirstDisplay = new()
    {
        [StandType.TYPE_1] = 202,
        [StandType.TYPE_2] = 101,
        [StandType.TYPE_3] = 105,
        [StandType.TYPE_4] = 206,
        [StandType.TYPE_5] = 701,
    };

    // Slots on a page by stand type (rows) and rank on the page (columns); they never overlap.
    static readonly Vector2[,] Slots =
    {
        { new(-120f, 60f), new(-40f, 72f), new(40f, 62f), new(120f, 70f) },
        { new(-130f, 20f), new(-52f, 30f), new(28f, 18f), new(108f, 28f) },
        { new(-110f, -22f), new(-30f, -12f), new(50f, -24f), new(128f, -14f) },
        { new(-124f, -62f), new(-44f, -54f), new(36f, -66f), new(116f, -56f) },
        { new(-80f, 92f), new(0f, -90f), new(80f, 94f), new(-150f, -90f) },
    };

    public static IReadOnlyList<int> FossilIds { get; } =
        Enumerable.Range(1101, 3).Concat(Enumerable.Range(1201, 24)).Concat(Enumerable.Range(1301, 20))
            .Concat(Enumerable.Range(1401, 14)).Concat(Enumerable.Range(1501, 2)).ToList();

    public static IReadOnlyList<PointEntry> Points { get; } = Build();

    public static int PageCount => Points.Max(p => p.PageIdx) + 1;

    static List<PointEntry> Build()
    {
        var list = new List<PointEntry>();
        foreach (var group in FossilIds.GroupBy(FossilMaster.GetStandType))
        {
            int rank = 0;
            int previous = -1;
            foreach (int id in group)
            {
                FossilMaster.GetPieceData(id, out int pieceCntMax, out _, out _);
                var (type, releaseFossil, releaseDisp) = pieceCntMax > 0
                    ? (MapPointReleaseType.PIECE, -1, -1)
                    : previous < 0 ? (MapPointReleaseType.DISPLAY, -1, FirstDisplay[group.Key]) : (MapPointReleaseType.FOSSIL, previous, -1);
                if (pieceCntMax <= 0) previous = id;
                var slot = Slots[(int)group.Key - 1, rank % PointsPerPage];
                list.Add(new PointEntry(rank / PointsPerPage, id, group.Key, type, releaseFossil, releaseDisp, slot));
                rank++;
            }
        }
        return list;
    }
}
