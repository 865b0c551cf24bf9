/// <summary>The world map's points as authored: one per fossil, release rules that can be met, and places on their pages that do not crowd.</summary>
public sealed class MapPointsContentTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    static IReadOnlyList<MapLayout.PointEntry> Points => MapLayout.Points;

    [Fact]
    public void Every_fossil_has_one_point_on_its_stand_type_released_by_its_pieces_only_when_it_has_them()
    {
        // The scan covers ids 1000 to 1599. Comparing sorted lists then catches a fossil without a
        // point, a point without a fossil and a second point for the same fossil.
        var masters = Enumerable.Range(1000, 600).Where(id => FossilMaster.Load(id, false) != null).ToList();
        Assert.Equal(masters.Order(), Points.Select(p => p.FossilId).Order());
        foreach (var p in Points)
        {
            Assert.Equal(FossilMaster.GetStandType(p.FossilId), p.StandType);
            FossilMaster.GetPieceData(p.FossilId, out int pieces, out _, out _);
            Assert.Equal(pieces > 0, p.ReleaseType == MapPointReleaseType.PIECE);
        }
    }

    [Fact]
    public void Every_release_chain_of_fossils_starts_at_a_display_of_the_same_stand_type()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        DataManager.Instance.Load(DataType.BASE);
        var museum = DataManager.Instance.Museum.Current!;
        var byFossil = Points.ToDictionary(p => p.FossilId);
        foreach (var p in Points.Where(p => p.ReleaseType != MapPointReleaseType.PIECE))
        {
            var q = p;
            var seen = new HashSet<int>();
            // Follows the release back one fossil at a time. If A needs B and B needs a display, q
            // moves from A to B and the loop ends there; if B needed A, the second visit to A
            // would make Add return false. A release fossil without a point makes the lookup
            // throw.
            while (q.ReleaseType == MapPointReleaseType.FOSSIL)
            {
                Assert.True(seen.Add(q.FossilId), $"The release of {p.FossilId} goes round in a circle.");
                q = byFossil[q.ReleaseFossilId];
                Assert.Equal(p.StandType, q.StandType);
                Assert.NotEqual(MapPointReleaseType.PIECE, q.ReleaseType);
            }
            Assert.Equal(MapPointReleaseType.DISPLAY, q.ReleaseType);
            // An unknown display gives null here, which fails the comparison.
            Assert.Equal(p.StandType, museum.GetDisplay(q.ReleaseDispId)?.StandType);
        }
    }

    [Fact]
    public void The_pages_are_numbered_from_one_and_their_points_stand_apart_on_the_sheet()
    {
        // Also fails on an empty page, as its number would be missing from the sequence.
        Assert.Equal(Enumerable.Range(1, MapLayout.PageCount), Points.Select(p => p.Page).Distinct().Order());
        foreach (var page in Points.GroupBy(p => p.Page))
        {
            var list = page.ToList();
            // Positions are measured from the middle of the page, hence the Abs and the half
            // sizes, less a margin of 8.
            Assert.All(list, p => Assert.True(Math.Abs(p.X) <= MapArt.PageWidth / 2f - 8f && Math.Abs(p.Y) <= MapArt.PageHeight / 2f - 8f, $"{p.FossilId} stands off its page."));
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                    Assert.True(Vector2.Distance(list[i].Position, list[j].Position) >= 20f, $"{list[i].FossilId} and {list[j].FossilId} crowd each other.");
        }
    }
}
