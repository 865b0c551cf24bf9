/// <summary>
/// Checks the tiles that StandMaster gives for a stand: the walls, the relay points around it and
/// the two ends of a cleaning robot's path. The lists go in by ref and are filled according to
/// stand type, status and whether the stand is in an odd column. The tests cover counts and
/// duplicates, the order of the tiles, and types that have no tiles.
/// </summary>
public class StandMasterTests
{
    [Theory]
    [InlineData(StandType.TYPE_1, false, 36, 14, 22)]
    [InlineData(StandType.TYPE_2, false, 36, 14, 22)]
    [InlineData(StandType.TYPE_2, true, 31, 12, 19)]
    [InlineData(StandType.TYPE_3, false, 44, 16, 28)]
    [InlineData(StandType.TYPE_4, false, 74, 18, 34)]
    [InlineData(StandType.TYPE_5, false, 228, 22, 40)]
    [InlineData(StandType.TYPE_5, true, 211, 20, 37)]
    public void Walls_and_relays_by_type_status_and_column(StandType type, bool isXOdd, int walls, int relaysMade, int relaysComplete)
    {
        // The same two lists pass through the three calls. The wall count stays at 36 from MADE to
        // COMPLETE for TYPE_1 instead of growing to 72, so a call must start its result afresh and
        // not append.
        List<TilePos> wall = new(), relay = new();
        StandMaster.SetTileList(type, StandStatus.INIT, isXOdd, ref wall, ref relay);
        Assert.Empty(wall);
        Assert.Empty(relay);

        StandMaster.SetTileList(type, StandStatus.MADE, isXOdd, ref wall, ref relay);
        Assert.Equal((walls, relaysMade), (wall.Count, relay.Count));
        Assert.Equal(wall.Count, wall.Distinct().Count());

        StandMaster.SetTileList(type, StandStatus.COMPLETE, isXOdd, ref wall, ref relay);
        Assert.Equal((walls, relaysComplete), (wall.Count, relay.Count));
        Assert.Equal(relay.Count, relay.Distinct().Count());
    }

    [Fact]
    public void Rows_come_in_their_order_each_from_the_left()
    {
        List<TilePos> wall = new(), relay = new();
        StandMaster.SetTileList(StandType.TYPE_3, StandStatus.COMPLETE, true, ref wall, ref relay);
        // Row 1 runs from -4 to 4, which is nine tiles, so it takes indices 0 to 8 and row 0
        // begins at 9.
        Assert.Equal(new TilePos(-4, 1), wall[0]);
        Assert.Equal(new TilePos(4, 1), wall[8]);
        Assert.Equal(new TilePos(-4, 0), wall[9]);
        Assert.Equal(new[] { new TilePos(-1, -3), new TilePos(0, -3), new TilePos(1, -3) }, wall[^3..]);
        // The extra relays of a complete stand: the outer ends of row -4, then row -5.
        Assert.Equal(new[] { new TilePos(-4, -4), new TilePos(-3, -4), new TilePos(3, -4), new TilePos(4, -4), new TilePos(-3, -5) }, relay[14..19]);
        Assert.Equal(new TilePos(3, -5), relay[^1]);
    }

    /// <summary>
    /// The left tile comes first. In an odd column the two ends mirror each other, as -3 and 3; in
    /// an even one the left end lies one further out, as -4 and 3.
    /// </summary>
    [Theory]
    [InlineData(StandType.TYPE_1, false, -4, 3, -4)]
    [InlineData(StandType.TYPE_2, true, -3, 3, -4)]
    [InlineData(StandType.TYPE_3, false, -5, 4, -4)]
    [InlineData(StandType.TYPE_4, true, -5, 5, -4)]
    [InlineData(StandType.TYPE_5, false, -7, 6, -10)]
    public void A_cleaning_robot_works_between_two_tiles_in_front(StandType type, bool isXOdd, int left, int right, int y)
    {
        List<TilePos> tiles = new();
        StandMaster.SetCleanerTileList(type, isXOdd, ref tiles);
        Assert.Equal(new[] { new TilePos(left, y), new TilePos(right, y) }, tiles);
    }

    [Theory]
    [InlineData(StandType.NONE)]
    [InlineData(StandType.TYPE_ALL)]
    public void Other_types_leave_the_lists_as_they_were(StandType type)
    {
        // One list stands in for all three arguments. The checks for the same reference show that
        // no new list was assigned, and the single entry shows that nothing was added or cleared.
        var keep = new List<TilePos> { new(9, 9) };
        List<TilePos> wall = keep, relay = keep, cleaner = keep;
        StandMaster.SetTileList(type, StandStatus.MADE, false, ref wall, ref relay);
        StandMaster.SetCleanerTileList(type, false, ref cleaner);
        Assert.Same(keep, wall);
        Assert.Same(keep, relay);
        Assert.Same(keep, cleaner);
        Assert.Single(keep);
    }
}
