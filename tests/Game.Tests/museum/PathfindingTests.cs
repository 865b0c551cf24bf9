/// <summary>
/// Checks the grid search that walkers use, on small grids drawn as text. Init copies a grid;
/// StartFinding then cuts a window around both ends, floods step counts through it and walks back
/// from the goal to fill Route. Its return value says whether the goal was reached, and Route,
/// Cells and Size can be read afterwards. StartFindingLight skips the flood and draws a bent line,
/// and GetNonWallTile looks for an open tile along one row.
/// </summary>
public class PathfindingTests
{
    // Rows are listed from y = 0 up; '#' is a wall.
    static PathfindingCell[,] Grid(params string[] rows)
    {
        // The array is indexed by column then row, while the text is read by row then column. The
        // width comes from the first row, so a shorter row after it would throw.
        var cells = new PathfindingCell[rows[0].Length, rows.Length];
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[0].Length; x++)
                cells[x, y] = PathfindingCell.Create(x, y, rows[y][x] == '#', 0);
        return cells;
    }

    static PathfindingCell[,] Open(int w, int h) => Grid(Enumerable.Repeat(new string('.', w), h).ToArray());

    /// <summary>
    /// Writes the route as "x,y" pairs from start to goal, so that a whole path compares as one
    /// string.
    /// </summary>
    static string RouteText(Pathfinding pf) => string.Join(" ", pf.Route.Select(c => $"{c.x},{c.y}"));

    [Fact]
    public void The_default_moves_try_left_right_down_up_and_ties_follow_that_order()
    {
        var pf = Pathfinding.Create();
        Assert.Equal(new[] { new Vector2(-1, 0), new Vector2(1, 0), new Vector2(0, -1), new Vector2(0, 1) }, pf.Movements);

        // From (2,2) back to (0,0) both (1,2) and (2,1) are one step nearer: the walk back from the
        // goal takes the left/right neighbour of each cell first, so the route runs along y = 0
        // from the goal and climbs the last column.
        pf.Init(Open(3, 3));
        Assert.True(pf.StartFinding(new TilePos(2, 2), new TilePos(0, 0), false));
        Assert.Equal("2,2 2,2 2,1 2,0 1,0 0,0", RouteText(pf));
    }

    [Fact]
    public void A_vertical_first_priority_puts_down_and_up_ahead()
    {
        // Read in the order given, E, S, N and C come out as the moves (0, 1), (0, -1), (1, 0) and
        // (-1, 0).
        var pf = Pathfinding.Create().SetMovingPriorities(Direction.E, Direction.S, Direction.N, Direction.C);
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(0, -1), new Vector2(1, 0), new Vector2(-1, 0) }, pf.Movements);
    }

    [Fact]
    public void A_corridor_route_lists_the_start_twice_and_every_step_after()
    {
        var pf = Pathfinding.Create().Init(Open(8, 8));
        Assert.True(pf.StartFinding(new TilePos(2, 5), new TilePos(4, 5), false));
        // Two steps give four cells, because the start is listed twice. Code that counts steps
        // from the route must take two off.
        Assert.Equal("2,5 2,5 3,5 4,5", RouteText(pf));
        Assert.Equal(PathfindingContent.Start, pf.Route[0].ContentCode);
        Assert.All(pf.Route, c => Assert.True(c.IsPath));
    }

    [Fact]
    public void Walls_are_walked_around_and_ignored_only_when_forced()
    {
        var grid = Grid(
            ".....",
            ".###.",
            ".....");
        var pf = Pathfinding.Create().Init(grid);
        Assert.True(pf.StartFinding(new TilePos(2, 0), new TilePos(2, 2), false));
        // The way round is two across, two up and two back, so 6 steps, and the doubled start
        // makes 8 cells.
        Assert.Equal(6 + 2, pf.Route.Count);
        Assert.DoesNotContain(pf.Route, c => grid[c.x, c.y].IsWall);

        // Forced, the search goes straight through the wall at (2, 1).
        Assert.True(pf.StartFinding(new TilePos(2, 0), new TilePos(2, 2), true));
        Assert.Equal("2,0 2,0 2,1 2,2", RouteText(pf));
    }

    [Fact]
    public void A_start_on_the_goal_gives_no_route()
    {
        var pf = Pathfinding.Create().Init(Open(4, 4));
        // Being there already counts as false with an empty route, so a caller can't read false as
        // blocked.
        Assert.False(pf.StartFinding(new TilePos(1, 1), new TilePos(1, 1), false));
        Assert.Empty(pf.Route);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_goal_on_a_wall_is_refused_before_any_flood(bool isForce)
    {
        var pf = Pathfinding.Create().Init(Grid("...#"));
        // Forcing opens walls along the way but not a wall as the goal.
        Assert.False(pf.StartFinding(new TilePos(0, 0), new TilePos(3, 0), isForce));
        Assert.Empty(pf.Route);
        // Untouched step counts in the whole window show that the search stopped before flooding.
        Assert.All(pf.Cells.Cast<PathfindingCell>(), c => Assert.Equal(PathfindingCell.DEFAULT_STEPS, c.Steps));
    }

    [Fact]
    public void A_start_on_a_wall_still_floods_outwards()
    {
        var pf = Pathfinding.Create().Init(Grid("#..."));
        // Only the goal is tested for being a wall, so someone standing on one can still walk off
        // it.
        Assert.True(pf.StartFinding(new TilePos(0, 0), new TilePos(3, 0), false));
        Assert.Equal("0,0 0,0 1,0 2,0 3,0", RouteText(pf));
    }

    [Fact]
    public void An_unreachable_goal_leaves_only_the_goal_in_the_route()
    {
        var pf = Pathfinding.Create().Init(Grid(
            "..#..",
            "..#..",
            "..#.."));
        Assert.False(pf.StartFinding(new TilePos(0, 1), new TilePos(4, 1), false));
        // The walk back begins at the goal and finds no neighbour to go on to. A route that isn't
        // empty is therefore no sign of success; the return value decides.
        Assert.Equal("4,1", RouteText(pf));
    }

    [Fact]
    public void The_window_spans_the_rows_with_a_margin_and_the_columns_to_the_nearer_edge()
    {
        var pf = Pathfinding.Create().Init(Open(32, 64));
        Assert.True(pf.StartFinding(new TilePos(10, 5), new TilePos(12, 9), false));
        // Rows 5 to 9 with one more on each side make 4 to 10, so 7. Columns run from the left
        // edge at 0 to one past 12, so 14.
        Assert.Equal(new TilePos(14, 7), pf.Size);
        // Cells is indexed within the window, but each cell keeps its coordinates on the full
        // grid: index (0, 0) is tile (0, 4).
        Assert.Equal((0, 4), (pf.Cells[0, 0].x, pf.Cells[0, 0].y));
        Assert.Equal((13, 10), (pf.Cells[13, 6].x, pf.Cells[13, 6].y));

        // Near the right edge the window runs out to the last column instead.
        Assert.True(pf.StartFinding(new TilePos(25, 5), new TilePos(27, 5), false));
        // Here the columns run from 24, one before the start, to the last at 31, so 8; row 5 with
        // its margins makes 3.
        Assert.Equal(new TilePos(8, 3), pf.Size);
        Assert.Equal(31, pf.Cells[7, 0].x);
    }

    /// <summary>
    /// Covers a start off the left, a goal off the right, and both ends beyond the far or the near
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 3, 3)]
    [InlineData(0, 0, 40, 3)]
    [InlineData(40, 50, 45, 60)]
    [InlineData(-7, -9, -3, -2)]
    public void Ends_off_the_grid_give_false_without_error(int sx, int sy, int gx, int gy)
    {
        using var host = new HeadlessHost();
        var pf = Pathfinding.Create().Init(Open(8, 8));
        Assert.False(pf.StartFinding(new TilePos(sx, sy), new TilePos(gx, gy), false));
        Assert.Empty(host.Log.Errors());
    }

    [Fact]
    public void Searching_before_a_usable_grid_logs_and_fails()
    {
        using var host = new HeadlessHost();
        // A grid with no columns does not count as initialised, so both kinds of search fail, each
        // logging the message once.
        var pf = Pathfinding.Create().Init(new PathfindingCell[0, 5]);
        Assert.False(pf.StartFinding(new TilePos(0, 0), new TilePos(1, 0), false));
        Assert.False(pf.StartFindingLight(new TilePos(0, 0), new TilePos(1, 0)));
        Assert.Equal(2, host.Log.Errors().Count(m => m == "Pathfinding: 初期化が行われていません。Init関数を実行してください。"));
    }

    [Fact]
    public void A_new_grid_replaces_the_copy_and_the_copy_does_not_follow_the_old_grid()
    {
        var grid = Open(5, 1);
        var pf = Pathfinding.Create().Init(grid);
        // The wall is set after Init took its copy, so the search still passes; only the second
        // Init makes it block the one-row corridor.
        grid[2, 0].IsWall = true;
        Assert.True(pf.StartFinding(new TilePos(0, 0), new TilePos(4, 0), false));

        pf.Init(grid);
        Assert.False(pf.StartFinding(new TilePos(0, 0), new TilePos(4, 0), false));
    }

    [Fact]
    public void The_light_route_runs_along_the_row_then_the_column_through_walls()
    {
        var pf = Pathfinding.Create().Init(Grid(
            ".....",
            ".###.",
            "....."));
        Assert.True(pf.StartFindingLight(new TilePos(3, 0), new TilePos(1, 2)));
        // The row is walked first, from 3 to 1, then the column, straight through the wall at (1,
        // 1). Unlike the flooded route, the start is listed once, so steps count up from 0 with
        // the position.
        Assert.Equal("3,0 2,0 1,0 1,1 1,2", RouteText(pf));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, pf.Route.Select(c => c.Steps));
    }

    [Theory]
    [InlineData("#.###.#", 3, 5)]   // two either way: the right one
    [InlineData("..#####", 4, 1)]   // only the left side is open
    [InlineData("##.#...", 1, 2)]   // nearer on the right
    [InlineData("...#.##", 4, 4)]   // an open tile is its own answer
    [InlineData("#######", 3, 3)]   // nothing open: the tile itself
    public void The_nearest_open_tile_is_sought_along_the_row(string row, int x, int expected)
    {
        var pf = Pathfinding.Create().Init(Grid(row));
        // Only the column may change. When the row has no opening the given tile comes back, so
        // the result can still be a wall.
        Assert.Equal(new TilePos(expected, 0), pf.GetNonWallTile(new TilePos(x, 0)));
    }

    [Fact]
    public void Cells_keep_their_tag_and_a_wall_flag_sets_their_content()
    {
        var cell = PathfindingCell.Create(3, 4, true, 7);
        Assert.Equal((3, 4, 7, PathfindingContent.Wall, PathfindingCell.DEFAULT_STEPS), (cell.x, cell.y, cell.Tag, cell.ContentCode, cell.Steps));
        // Clearing the flag also turns the content from Wall to Empty, so the two can't disagree.
        cell.IsWall = false;
        Assert.Equal(PathfindingContent.Empty, cell.ContentCode);

        var grid = Open(2, 1);
        // The tag is set before Init and must survive both copies: into the template cells and on
        // into the route, whose last cell is the goal.
        grid[1, 0].Tag = 5;
        var pf = Pathfinding.Create().Init(grid);
        Assert.Equal(5, pf.TempleteCells[1, 0].Tag);
        Assert.True(pf.StartFinding(new TilePos(0, 0), new TilePos(1, 0), false));
        Assert.Equal(5, pf.Route[^1].Tag);
    }
}
