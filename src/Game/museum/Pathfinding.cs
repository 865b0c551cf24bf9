/// <summary>
/// The game's route finder: a four-connected route between two cells of a grid in which some
/// cells are walls. Each walker owns its own finder and gives it the live grid (the template)
/// again whenever that grid changed; a search copies only a window of the template around start
/// and goal, floods it with step counts by repeated full sweeps and walks back from the goal.
/// Grids are a few dozen cells wide and searches happen once per walk, so the plain flood is enough.
///
/// Usage: <see cref="Create"/>, <see cref="Init"/>, then any number of <see cref="StartFinding"/>;
/// after a true result <see cref="Route"/> reads start, start, first step, ..., goal (the start
/// twice: walkers skip entries whose content is <see cref="PathfindingContent.Start"/>).
/// </summary>
public class Pathfinding
{
    static readonly TilePos None = new(-1, -1);

    public TilePos TempleteSize { get; private set; }
    public PathfindingCell[,] TempleteCells { get; private set; } = new PathfindingCell[0, 0];
    public TilePos Size { get; private set; }
    public List<Vector2> Movements { get; private set; } = new();
    public PathfindingCell[,] Cells { get; private set; } = new PathfindingCell[0, 0];
    public List<PathfindingCell> Route { get; private set; } = new();

    bool _isInit;
    TilePos _startCellPos = None;
    TilePos _goalCellPos = None;
    // The window's lower corner in template coordinates.
    TilePos _windowMin;

    protected Pathfinding()
    {
        InitMovements();
        SetMovingPriorities(Direction.N, Direction.S, Direction.W, Direction.E);
    }

    public static Pathfinding Create() => new();

    /// <summary>Copies the grid; an empty one leaves the finder uninitialised (it never clears a done Init).</summary>
    public Pathfinding Init(PathfindingCell[,] templete)
    {
        InitTempleteCells(templete);
        if (templete.GetLength(0) > 0 && templete.GetLength(1) > 0) _isInit = true;
        return this;
    }

    public void InitMovements() => Movements = new List<Vector2> { new(0, -1), new(1, 0), new(0, 1), new(-1, 0) };

    /// <summary>
    /// Puts the given directions first. When the first is E or W the vertical ones lead, otherwise
    /// the horizontal ones; so the default N, S, W, E tries left, right, down, up.
    /// </summary>
    public Pathfinding SetMovingPriorities(params Direction[] directions)
    {
        static bool IsHorizontal(Direction d) => d is Direction.E or Direction.W;
        static bool IsVertical(Direction d) => d is Direction.N or Direction.S;
        bool verticalFirst = directions.Length > 0 && IsHorizontal(directions[0]);
        var ordered = verticalFirst
            ? directions.Where(IsVertical).Concat(directions.Where(IsHorizontal))
            : directions.Where(IsHorizontal).Concat(directions.Where(IsVertical));
        int i = 0;
        foreach (var d in ordered) Movements.Insert(i++, VectorOf(d));
        Movements = Movements.Distinct().ToList();
        return this;
    }

    static Vector2 VectorOf(Direction d) => d switch
    {
        Direction.N => new Vector2(0, -1),
        Direction.E => new Vector2(1, 0),
        Direction.W => new Vector2(-1, 0),
        _ => new Vector2(0, 1),
    };

    public void InitTempleteCells(PathfindingCell[,] templete)
    {
        int w = templete.GetLength(0), h = templete.GetLength(1);
        TempleteSize = new TilePos(w, h);
        TempleteCells = new PathfindingCell[w, h];
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
                TempleteCells[i, j] = PathfindingCell.Create(i, j, templete[i, j].IsWall, templete[i, j].Tag);
    }

    /// <summary>
    /// Builds the search window: the rows of start and goal with one row either side, and the
    /// columns out to the nearer grid edge, so a route can always detour sideways. False when the
    /// goal is a wall.
    /// </summary>
    public bool InitCells(TilePos start, TilePos goal)
    {
        Route = new List<PathfindingCell>();
        _startCellPos = None;
        _goalCellPos = None;

        var lower = new TilePos(Math.Max(Math.Min(start.X, goal.X) - 1, 0), Math.Max(Math.Min(start.Y, goal.Y) - 1, 0));
        var upper = new TilePos(Math.Min(Math.Max(start.X, goal.X) + 1, TempleteSize.X - 1), Math.Min(Math.Max(start.Y, goal.Y) + 1, TempleteSize.Y - 1));
        if (TempleteSize.X - upper.X < lower.X) upper = upper with { X = TempleteSize.X - 1 };
        else lower = lower with { X = 0 };

        _windowMin = lower;
        Size = new TilePos(upper.X - lower.X + 1, upper.Y - lower.Y + 1);
        // Start and goal both off the grid leave nothing to search.
        if (Size.X <= 0 || Size.Y <= 0)
        {
            Cells = new PathfindingCell[0, 0];
            return true;
        }
        Cells = new PathfindingCell[Size.X, Size.Y];
        for (int i = 0; i < Size.X; i++)
            for (int j = 0; j < Size.Y; j++)
            {
                var t = new TilePos(lower.X + i, lower.Y + j);
                var src = TempleteCells[t.X, t.Y];
                var cell = PathfindingCell.Create(t.X, t.Y, src.IsWall, src.Tag);
                Cells[i, j] = cell;
                if (t == start)
                {
                    cell.ContentCode = PathfindingContent.Start;
                    _startCellPos = new TilePos(i, j);
                }
                else if (t == goal)
                {
                    if (cell.IsWall) return false;
                    cell.ContentCode = PathfindingContent.Goal;
                    _goalCellPos = new TilePos(i, j);
                }
            }
        return true;
    }

    /// <summary>True when <see cref="Route"/> now leads from start to goal; with isForce walls are open.</summary>
    public bool StartFinding(TilePos start, TilePos goal, bool isForce)
    {
        if (!_isInit)
        {
            Debug.LogError("Pathfinding: 初期化が行われていません。Init関数を実行してください。");
            return false;
        }
        if (!InitCells(start, goal)) return false;
        if (_startCellPos.X == -1 || _startCellPos.Y == -1) return false;

        Cells[_startCellPos.X, _startCellPos.Y].Steps = 0;
        Flood(isForce);
        HighlightPath(isForce);
        return Route.Count > 0
            && Route[0].x == start.X && Route[0].y == start.Y
            && Route[^1].x == goal.X && Route[^1].y == goal.Y;
    }

    // Full sweeps until nothing changes; the neighbours are visited without building lists.
    void Flood(bool isForce)
    {
        bool changed = true;
        while (changed)
        {
            changed = false;
            for (int i = 0; i < Size.X; i++)
                for (int j = 0; j < Size.Y; j++)
                {
                    if (!CellOpen(i, j, isForce)) continue;
                    int s = Cells[i, j].Steps;
                    foreach (var m in Movements)
                    {
                        int nx = i + (int)m.X, ny = j + (int)m.Y;
                        if (!ValidCoordinates(nx, ny) || !CellOpen(nx, ny, isForce)) continue;
                        var n = Cells[nx, ny];
                        if (s + 1 < n.Steps)
                        {
                            n.Steps = s + 1;
                            changed = true;
                        }
                    }
                }
        }
    }

    /// <summary>A straight route along the start's row and then the goal's column, walls ignored; the corner is listed once.</summary>
    public bool StartFindingLight(TilePos start, TilePos goal)
    {
        if (!_isInit)
        {
            Debug.LogError("Pathfinding: 初期化が行われていません。Init関数を実行してください。");
            return false;
        }
        if (!InitCells(start, goal)) return false;
        if (_startCellPos.X == -1 || _goalCellPos.X == -1) return false;

        int steps = 0;
        void Mark(int tx, int ty)
        {
            var cell = Cells[tx - _windowMin.X, ty - _windowMin.Y];
            cell.IsPath = true;
            cell.Steps = steps++;
            Route.Add(cell);
        }
        int dx = Math.Sign(goal.X - start.X), dy = Math.Sign(goal.Y - start.Y);
        for (int x = start.X; ; x += dx)
        {
            Mark(x, start.Y);
            if (x == goal.X) break;
        }
        for (int y = start.Y + dy; dy != 0; y += dy)
        {
            Mark(goal.X, y);
            if (y == goal.Y) break;
        }
        return true;
    }

    /// <summary>
    /// The nearest open cell in the tile's row of the template; ties go right. A side with no open
    /// cell offers none, and a row with none at all answers the tile itself.
    /// </summary>
    public TilePos GetNonWallTile(TilePos tile)
    {
        if (tile.X < 0 || tile.X >= TempleteSize.X || tile.Y < 0 || tile.Y >= TempleteSize.Y) return tile;
        TilePos? right = null, left = null;
        for (int x = tile.X; x < TempleteSize.X && right == null; x++)
            if (!TempleteCells[x, tile.Y].IsWall) right = new TilePos(x, tile.Y);
        for (int x = tile.X; x >= 0 && left == null; x--)
            if (!TempleteCells[x, tile.Y].IsWall) left = new TilePos(x, tile.Y);
        if (right == null) return left ?? tile;
        if (left == null) return right.Value;
        return Math.Abs(left.Value.X - tile.X) < Math.Abs(right.Value.X - tile.X) ? left.Value : right.Value;
    }

    public bool CellOpen(int x, int y, bool isForce) => isForce || Cells[x, y].ContentCode != PathfindingContent.Wall;

    public bool ValidCoordinates(int x, int y) => x >= 0 && x <= Size.X - 1 && y >= 0 && y <= Size.Y - 1;

    /// <summary>The open neighbour positions of a window cell, in move order.</summary>
    public List<Vector2> ValidMoves(int x, int y, bool isForce)
    {
        var list = new List<Vector2>(4);
        foreach (var m in Movements)
        {
            int nx = (int)(x + m.X), ny = (int)(y + m.Y);
            if (ValidCoordinates(nx, ny) && CellOpen(nx, ny, isForce)) list.Add(new Vector2(nx, ny));
        }
        return list;
    }

    /// <summary>Walks back from the goal, always to the neighbour with the fewest steps (earliest move on ties).</summary>
    public void HighlightPath(bool isForce)
    {
        if (_goalCellPos == None) return;
        var current = _goalCellPos;
        var goal = Cells[current.X, current.Y];
        goal.IsPath = true;
        Route.Add(goal);
        while (true)
        {
            int best = PathfindingCell.DEFAULT_STEPS;
            TilePos? next = null;
            foreach (var p in ValidMoves(current.X, current.Y, isForce))
            {
                var cell = Cells[(int)p.X, (int)p.Y];
                if (cell.Steps < best)
                {
                    best = cell.Steps;
                    next = new TilePos((int)p.X, (int)p.Y);
                }
            }
            if (next == null)
            {
                Route.Reverse();
                return;
            }
            current = next.Value;
            var step = Cells[current.X, current.Y];
            step.IsPath = true;
            Route.Add(step);
            if (step.ContentCode == PathfindingContent.Start)
            {
                Route.Add(step);
                Route.Reverse();
                return;
            }
        }
    }
}
