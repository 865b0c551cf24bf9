/// <summary>
/// Checks the tile grid that rooms use for walls and walking: its size and limits, the mapping
/// between tiles and world points, and its rebuilding from registered parts. Grids come from the
/// Grid helper, which needs the save state marked as loaded before it calls Init, so the
/// constructor sets that status for each test. Part stands in for a room or partition: it registers
/// with a grid, and UpdatePart then calls it back to wall its tiles on the new tile array. Its log
/// shows which parts were asked and in what order.
/// </summary>
public class GameTileControlTests : IDisposable
{
    readonly GameTestHost t = new();

    public GameTileControlTests() => DataManager.Status = DataManagerStatus.SUCCESS;

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The status must be chosen before this call, because Init decides there and then whether
    /// tiles are built. With the default unit a tile is 10 by 10 before scaling.
    /// </summary>
    static GameTileControl Grid(int w, int h, float unit = 10f)
    {
        var grid = new GameObject("tile").AddComponent<GameTileControl>();
        grid.Init(new TilePos(w, h), new Vector2(unit, unit));
        return grid;
    }

    // Records its applications and walls the tiles it is given.
    sealed class Part : ITilePart
    {
        public readonly List<string> Log;
        readonly string name;
        readonly GameTileControl grid;
        readonly TilePos[] walls;

        public Part(string name, GameTileControl grid, List<string> log, params TilePos[] walls)
        {
            this.name = name;
            this.grid = grid;
            this.walls = walls;
            Log = log;
        }

        public bool TilePartEnable { get; set; } = true;

        public void SetTilePart()
        {
            Log.Add(name);
            // The tile is looked up at the time of the call, so the wall lands on the array of the
            // rebuild in progress and not on an older one.
            foreach (var w in walls) grid.GetTile(w)!.IsWall = true;
        }

        public void RegisterTilePart() => grid.Register(this);
        public void UnregisterTilePart() => grid.UnRegister(this);
    }

    [Fact]
    public void A_room_grid_is_built_free_and_untagged()
    {
        var grid = Grid(32, 67);
        Assert.Equal(new TilePos(32, 67), grid.Length);
        Assert.All(grid.TileList!.Cast<GameTile>(), tile => Assert.Equal((false, 0), (tile.IsWall, tile.Tag)));
        Assert.Equal(new TilePos(31, 66), grid.GetTile(31, 66)!.Position);
    }

    /// <summary>
    /// Each case lies one step beyond an edge of the 32 by 67 grid, whose last tile is (31, 66).
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(32, 0)]
    [InlineData(0, 67)]
    [InlineData(0, -1)]
    public void Tiles_off_the_grid_are_none(int x, int y) => Assert.Null(Grid(32, 67).GetTile(x, y));

    [Fact]
    public void No_tiles_are_built_before_the_save_state_is_loaded()
    {
        DataManager.Status = DataManagerStatus.INIT;
        var grid = Grid(4, 4);
        Assert.Null(grid.TileList);
        Assert.Null(grid.GetTile(0, 0));
    }

    /// <summary>
    /// The tile is the distance from the corner divided by 10 and rounded down. For x = -150 that
    /// is 10 / 10 = 1, for -150.01 it is 0.999, so 0, and for -170 it is -1, which GetTile would
    /// answer with null.
    /// </summary>
    [Theory]
    [InlineData(-160f, -430f, 0, 0)]
    [InlineData(-150f, -420f, 1, 1)]     // exactly on an edge: the tile above and to the right
    [InlineData(-150.01f, -420.01f, 0, 0)]
    [InlineData(159.9f, 239.9f, 31, 66)]
    [InlineData(-170f, 250f, -1, 68)]    // not clamped
    public void World_points_map_to_tiles_from_the_grid_corner(float px, float py, int tx, int ty)
    {
        var grid = Grid(32, 67);
        grid.Transform.Position = new Vector3(-160f, -430f, 0f);
        Assert.Equal(new TilePos(tx, ty), grid.WorldToTilePos(new Vector2(px, py)));
    }

    [Fact]
    public void Tile_centres_follow_the_grid_position_and_world_scale()
    {
        var parent = new GameObject("room");
        // The parent's scale makes a tile 20 wide and 5 high in the world and moves the corner to
        // (-320, -215). Tile (3, 10) then has its centre at -320 + 20 * 3.5 = -250 and -215 + 5 *
        // 10.5 = -162.5.
        parent.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        var grid = Grid(32, 67);
        grid.Transform.SetParent(parent.Transform, worldPositionStays: false);
        grid.Transform.LocalPosition = new Vector3(-160f, -430f, 0f);

        Assert.Equal(new Vector2(-320f + 10f, -215f + 2.5f), grid.TileToWorldPos(new TilePos(0, 0)));
        Assert.Equal(new Vector2(-320f + 20f * 3.5f, -215f + 5f * 10.5f), grid.TileToWorldPos(new TilePos(3, 10)));
        Assert.Equal(new TilePos(3, 10), grid.WorldToTilePos(grid.TileToWorldPos(new TilePos(3, 10))));
    }

    [Fact]
    public void Rebuild_numbers_run_to_9999_and_wrap_to_1()
    {
        int n = GameTileControl.NextUpdateId();
        // The counter is static, so its start depends on the grids built before. The loop runs up
        // to 9999 from wherever it stands, and its bound stops it if that number never comes.
        for (int i = 0; i < 10000 && n != 9999; i++) n = GameTileControl.NextUpdateId();
        Assert.Equal(9999, n);
        // The number after 9999 is 1, so 0 is left out of the cycle.
        Assert.Equal(1, GameTileControl.NextUpdateId());
        Assert.Equal(2, GameTileControl.NextUpdateId());
    }

    [Fact]
    public void A_rebuild_gives_new_tiles_marked_by_the_enabled_parts_in_registration_order()
    {
        var grid = Grid(8, 8);
        var log = new List<string>();
        var room = new Part("room", grid, log, new TilePos(0, 0));
        var wall = new Part("partition", grid, log, new TilePos(3, 3));
        room.RegisterTilePart();
        wall.RegisterTilePart();
        // The old array is kept to show that a rebuild makes a new one: the wall at (3, 3) appears
        // only in the new tiles.
        var oldTiles = grid.TileList!;
        int oldId = grid.UpdateId;

        grid.UpdatePart();
        Assert.Equal(new[] { "room", "partition" }, log);
        Assert.NotSame(oldTiles, grid.TileList);
        Assert.NotEqual(oldId, grid.UpdateId);
        Assert.True(grid.GetTile(3, 3)!.IsWall);
        Assert.False(oldTiles[3, 3].IsWall);

        // A part switched off leaves no trace at the next rebuild; one unregistered is never asked.
        wall.TilePartEnable = false;
        // The two parts are silenced in different ways, one by its flag and one by leaving the
        // register. As the tiles start out free at a rebuild, neither wall survives.
        room.UnregisterTilePart();
        log.Clear();
        grid.UpdatePart();
        Assert.Empty(log);
        Assert.Equal(0, grid.TileList!.Cast<GameTile>().Count(tile => tile.IsWall));
    }
}
