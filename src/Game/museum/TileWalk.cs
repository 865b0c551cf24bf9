/// <summary>
/// The steps every walker on a room's tile grid takes, visitors and cleaning robots alike: the route
/// planned over the grid (the planner taking in a changed layout first), the way off a start that a
/// new layout walled in, the route's cells one at a time, the plan made again from where the walker
/// stands once the layout changes under it, and where a tile puts the walker. The walker keeps what
/// is its own: when it pauses, how it moves to a cell and what it says on arrival. A struct, so
/// that every copy of a walker's template plans its own routes.
/// </summary>
public struct TileWalk
{
    public enum Opening
    {
        /// <summary>No route was planned, or the room has no grid: the walk fails.</summary>
        None,
        /// <summary>The layout changed: plan again, from the tile under the walker.</summary>
        Replan,
        /// <summary>On along the route.</summary>
        Step,
    }

    public enum Plan
    {
        /// <summary>Neither the goal nor a way off the start could be reached.</summary>
        None,
        /// <summary>The route leads to the goal.</summary>
        Goal,
        /// <summary>The route only leads off the start along its row.</summary>
        OffWall,
    }

    public enum Step
    {
        /// <summary>Past the route's last cell.</summary>
        Arrived,
        /// <summary>The start, which the route lists twice: no move.</summary>
        Start,
        /// <summary>A cell to move to.</summary>
        Cell,
    }

    Pathfinding? _finding;
    int _index;
    int _gridUpdateId;
    bool _isReserveRetry;

    /// <summary>The route of the last plan, or null before the first.</summary>
    public readonly IReadOnlyList<PathfindingCell>? Route => _finding?.Route;

    /// <summary>The position on the route: 0 at its start.</summary>
    public readonly int Index => _index;

    /// <summary>The next step plans again, from where the walker stands then.</summary>
    public readonly bool IsReserveRetry => _isReserveRetry;

    public void ReserveRetry() => _isReserveRetry = true;

    /// <summary>
    /// Opens a plan, which answers a retry asked for: the planner over the layout of the room's grid,
    /// or null when the room has no grid with tiles.
    /// </summary>
    public Pathfinding? BeginPlan(GameMuseumRoom? room)
    {
        _isReserveRetry = false;
        var grid = room?.Tile;
        return grid?.TileList == null ? null : Prepare(grid);
    }

    Pathfinding Prepare(GameTileControl grid)
    {
        if (_finding == null)
        {
            _finding = Pathfinding.Create();
            _finding.Init(grid.TileList!);
            _index = -1;
        }
        else if (grid.UpdateId != _gridUpdateId) _finding.Init(grid.TileList!);
        _gridUpdateId = grid.UpdateId;
        return _finding;
    }

    /// <summary>
    /// A route from <paramref name="start"/> to <paramref name="goal"/>, or else off the start to the
    /// open tile of its row, <paramref name="open"/>. Follows <see cref="BeginPlan"/>.
    /// </summary>
    public Plan PlanRoute(TilePos start, TilePos goal, out TilePos open)
    {
        var finding = _finding!;
        open = goal;
        if (finding.StartFinding(start, goal, false))
        {
            _index = 0;
            return Plan.Goal;
        }
        open = finding.GetNonWallTile(start);
        if (finding.StartFinding(start, open, true))
        {
            _index = 0;
            return Plan.OffWall;
        }
        return Plan.None;
    }

    /// <summary>
    /// Opens a step on the room's <paramref name="grid"/>, which is there unless the opening is
    /// <see cref="Opening.None"/>. For a retry asked for, <paramref name="lastTile"/> becomes the tile
    /// under the walker and <paramref name="replanTo"/> the end of the route, to plan again to.
    /// </summary>
    public Opening BeginStep(GameMuseumRoom? room, Transform walker, ref TilePos lastTile, out GameTileControl grid, out TilePos replanTo)
    {
        replanTo = lastTile;
        grid = room?.Tile!;
        if (_finding == null || grid == null) return Opening.None;
        if (!_isReserveRetry) return Opening.Step;
        _isReserveRetry = false;
        lastTile = TileUnder(walker, grid);
        replanTo = RouteEnd(lastTile);
        return Opening.Replan;
    }

    /// <summary>On to the route's next cell, given in <paramref name="cell"/> when the step is one.</summary>
    public Step Advance(out TilePos cell)
    {
        var route = _finding!.Route;
        cell = default;
        _index++;
        if (_index >= route.Count) return Step.Arrived;
        var next = route[_index];
        if (next.ContentCode == PathfindingContent.Start) return Step.Start;
        cell = new TilePos(next.x, next.y);
        return Step.Cell;
    }

    /// <summary>The route's last cell, or <paramref name="none"/> without one.</summary>
    readonly TilePos RouteEnd(TilePos none)
    {
        var route = _finding?.Route;
        return route is { Count: > 0 } ? new TilePos(route[^1].x, route[^1].y) : none;
    }

    /// <summary>The tile under the walker's position less <paramref name="offset"/>.</summary>
    public static TilePos TileUnder(Transform walker, GameTileControl grid, Vector2 offset = default)
    {
        var p = walker.Position;
        return grid.WorldToTilePos(new Vector2(p.X, p.Y) - offset);
    }

    /// <summary>Where the walker stands on <paramref name="tile"/>, in its parent's space: the tile's centre plus <paramref name="offset"/>.</summary>
    public static Vector3 LocalPosOn(Transform walker, GameTileControl grid, TilePos tile, Vector2 offset)
    {
        var world = grid.TileToWorldPos(tile) + offset;
        return WorldToLocalPos(walker, new Vector3(world, 0f));
    }

    /// <summary>Puts the walker on <paramref name="tile"/> at once.</summary>
    public static void Place(Transform walker, GameTileControl grid, TilePos tile, Vector2 offset)
    {
        var world = grid.TileToWorldPos(tile) + offset;
        walker.Position = new Vector3(world, 0f);
    }

    /// <summary>A world position in the space of the walker's parent.</summary>
    public static Vector3 WorldToLocalPos(Transform walker, Vector3 worldPos) => walker.Parent?.InverseTransformPoint(worldPos) ?? worldPos;

    /// <summary>Up when the step goes up; else right, left or down; <paramref name="still"/> for no step.</summary>
    public static PersonDirection DirectionOf(TilePos from, TilePos to, PersonDirection still)
    {
        int dx = to.X - from.X, dy = to.Y - from.Y;
        if (dy > 0) return PersonDirection.UP;
        if (dx > 0) return PersonDirection.RIGHT;
        if (dx < 0) return PersonDirection.LEFT;
        if (dy < 0) return PersonDirection.DOWN;
        return still;
    }
}
