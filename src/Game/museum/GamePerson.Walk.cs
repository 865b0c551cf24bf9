/// <summary>
/// Walking: a route to a tile of the person's room, one tile per tween, and a route to another
/// room over the museum's room-level grid, crossing rooms through their connecting tiles. A walk
/// reports whether it reached its goal. An invitation by tap takes over at the next step (the
/// walk's callback is then never called), a change of the room's layout makes the walker plan
/// again from where it stands (keeping the callback), and a walker may pause once on a route.
/// </summary>
public partial class GamePerson
{
    const string NoGoalLog = "GamePerson: ゴール未設定のため、削除しました。";

    Pathfinding? _floorFinding;
    int _floorFindingIdx = -1;
    TileWalk _walk;
    int _restIdx = -1;
    bool _isManual;
    bool _isReserveInvite;
    int _reserveMoveFloorId = -1;

    /// <summary>Under manual control (the tutorial's player and doctor): no pauses on the way.</summary>
    public bool IsManual => _isManual;
    public bool IsReserveRetry => _walk.IsReserveRetry;
    public int ReserveMoveFloorId => _reserveMoveFloorId;

    /// <summary>The route of the last walk inside the room, or null before the first.</summary>
    public IReadOnlyList<PathfindingCell>? Route => _walk.Route;

    /// <summary>The route index at which the walker pauses once; -1 for none.</summary>
    public int RestIdx => _restIdx;

    /// <summary>Walks to a tile of the room and calls back with true on arrival.</summary>
    public void RunMove(TilePos goalTile, bool isRun, Action<bool>? onComplete)
    {
        if (_isReserveInvite)
        {
            RunInvate();
            return;
        }
        if (_walk.BeginPlan(JoinedRoom) is not { } finding)
        {
            onComplete?.Invoke(false);
            return;
        }

        // A stroll near the edge can aim off the grid: that is a walk that fails.
        var size = finding.TempleteSize;
        if (goalTile.X < 0 || goalTile.Y < 0 || goalTile.X >= size.X || goalTile.Y >= size.Y || finding.TempleteCells[goalTile.X, goalTile.Y].IsWall)
        {
            onComplete?.Invoke(false);
            return;
        }
        switch (_walk.PlanRoute(_lastTilePos, goalTile, out var open))
        {
            case TileWalk.Plan.Goal:
                _restIdx = Utils.GetRandomBool() ? -1 : (int)(finding.Route.Count * 0.6f);
                _lastTilePos = goalTile;
                OnRunMove(isRun, onComplete);
                return;
            case TileWalk.Plan.OffWall:
                // The start was walled in by a new layout: step off it along the row first.
                _restIdx = -1;
                _lastTilePos = open;
                OnRunMove(isRun, _ => RunMove(goalTile, isRun, onComplete));
                return;
        }
        _tw = Tweening.DelayedCall(1f, () => onComplete?.Invoke(false), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
    }

    /// <summary>One step along the route; callers start walks only through <see cref="RunMove"/>.</summary>
    public void OnRunMove(bool isRun, Action<bool>? onComplete)
    {
        if (_isReserveInvite)
        {
            RunInvate();
            return;
        }
        switch (_walk.BeginStep(JoinedRoom, Transform, ref _lastTilePos, out var grid, out var replanTo))
        {
            case TileWalk.Opening.None: onComplete?.Invoke(false); return;
            case TileWalk.Opening.Replan: RunMove(replanTo, isRun, onComplete); return;
        }
        if (!_isManual && _restIdx >= 0 && _walk.Index >= _restIdx && RunRestOrLost(isRun, onComplete))
        {
            _restIdx = -1;
            return;
        }
        switch (_walk.Advance(out var cellPos))
        {
            case TileWalk.Step.Arrived: onComplete?.Invoke(true); return;
            case TileWalk.Step.Start: OnRunMove(isRun, onComplete); return;
        }
        var target = TileWalk.LocalPosOn(Transform, grid, cellPos, _offsetPos);
        float duration = GetSpeed(isRun);
        var from = TileWalk.TileUnder(Transform, grid, _offsetPos);
        if (Visible)
        {
            _tw = Transform.TweenLocalMove(target, duration).SetEase(Ease.Linear).SetId(ID_TWEEN)
                .OnComplete(() => OnRunMove(isRun, onComplete));
        }
        else
        {
            // Off screen the walker keeps the same pace without tweening its position.
            _tw = Tweening.DelayedCall(duration, () =>
            {
                Transform.LocalPosition = target;
                OnRunMove(isRun, onComplete);
            }, ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
        }
        UpdateDirection(GetDirection(from, cellPos), PersonStatus.WALK, isRun, false, 1);
    }

    /// <summary>Up when the step goes up; else right, left or down; no change for no step.</summary>
    public PersonDirection GetDirection(TilePos startPos, TilePos endPos) => TileWalk.DirectionOf(startPos, endPos, _direction);

    /// <summary>Starts the one pause of a route, which goes on walking when it ends; false when the person never pauses.</summary>
    public virtual bool RunRestOrLost(bool isRun, Action<bool>? onComplete)
    {
        void Continue() => OnRunMove(isRun, onComplete);
        if (RestEnable)
        {
            RunKeep(1f, Continue);
            return true;
        }
        if (LostEnable)
        {
            RunLost(2f, Continue);
            return true;
        }
        return false;
    }

    /// <summary>Stands still for <paramref name="duration"/> seconds.</summary>
    public virtual void RunKeep(float duration, Action? onComplete)
    {
        UpdateDirection(_direction, PersonStatus.KEEP, false, false, 1);
        _tw = Tweening.DelayedCall(duration, () => onComplete?.Invoke(), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
    }

    /// <summary>Places the person on a tile of its room at once.</summary>
    public void UpdateTilePos(TilePos tilePos)
    {
        if (JoinedRoom?.Tile is { } grid) TileWalk.Place(Transform, grid, tilePos, _offsetPos);
        _lastTilePos = tilePos;
    }

    /// <summary>A world position in the space of the person's parent.</summary>
    public Vector3 WorldToLocalPos(Vector3 worldPos) => TileWalk.WorldToLocalPos(Transform, worldPos);

    Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>The next programme step first walks to that room.</summary>
    public void ReserveMoveFloor(int floorId) => _reserveMoveFloorId = floorId;

    /// <summary>The next step plans the route again.</summary>
    public void RunRetry() => _walk.ReserveRetry();

    /// <summary>Walks to the room with id <paramref name="floorId"/>, through the rooms between.</summary>
    public void RunMoveFloor(int floorId, bool isRun, Action<bool>? onComplete)
    {
        var room = JoinedRoom;
        var floorTile = room?.Parent?.FloorTile;
        if (room == null || floorId == room.Id || floorTile?.TileList == null)
        {
            onComplete?.Invoke(false);
            return;
        }
        var start = FindFloorTile(floorTile, room.Id);
        var goal = FindFloorTile(floorTile, floorId);
        if (start == null || goal == null)
        {
            onComplete?.Invoke(false);
            return;
        }
        // The room-level grid never changes.
        if (_floorFinding == null)
        {
            _floorFinding = Pathfinding.Create();
            _floorFinding.Init(floorTile.TileList);
        }
        if (!_floorFinding.StartFinding(start.Value, goal.Value, false))
        {
            onComplete?.Invoke(false);
            return;
        }
        _floorFindingIdx = 0;
        OnRunMoveFloor(isRun, onComplete);
    }

    // The first tile tagged with the room id, column by column.
    static TilePos? FindFloorTile(GameTileControl floorTile, int roomId)
    {
        var tiles = floorTile.TileList!;
        for (int x = 0; x < tiles.GetLength(0); x++)
            for (int y = 0; y < tiles.GetLength(1); y++)
                if (tiles[x, y].Tag == roomId) return new TilePos(x, y);
        return null;
    }

    /// <summary>One room of a floor walk: out through the connecting tiles, into the next room, to an aisle there.</summary>
    public void OnRunMoveFloor(bool isRun, Action<bool>? onComplete)
    {
        var route = _floorFinding!.Route;
        _floorFindingIdx++;
        if (_floorFindingIdx >= route.Count)
        {
            onComplete?.Invoke(true);
            return;
        }
        var cell = route[_floorFindingIdx];
        // The start is listed twice, and the stair cells between floors belong to no room.
        if (cell.ContentCode == PathfindingContent.Start || cell.Tag <= 0)
        {
            OnRunMoveFloor(isRun, onComplete);
            return;
        }
        var room = JoinedRoom!;
        int nextId = cell.Tag;
        var exit = room.GetMoveFloorPos(nextId);
        if (exit.X < 0 || exit.Y < 0)
        {
            Debug.LogError(NoGoalLog);
            HideContent();
            Remove();
            return;
        }
        RunMove(exit, isRun, ok =>
        {
            var museum = room.Parent;
            var next = museum?.GetRoom(nextId);
            if (!ok || next == null)
            {
                onComplete?.Invoke(false);
                return;
            }
            int previous = room.Id;
            room.UnjoinPerson(this);
            next.JoinPerson(this);
            var entries = next.GetMoveFloorPosList(previous, out var direction);
            if (entries.Count == 0)
            {
                // A room with no way in from the one it is entered from: as with no way out.
                Debug.LogError(NoGoalLog);
                HideContent();
                Remove();
                return;
            }
            TilePos entry;
            if (direction.Y != 0) entry = entries[Utils.GetRandom(0, entries.Count - 1)];
            else
            {
                // The entry in its row, or the nearest row's when the two doorways do not line up.
                int row = next.Tile?.WorldToTilePos(Position2D).Y ?? 0;
                entry = entries.OrderBy(t => Math.Abs(t.Y - row)).First();
            }
            UpdateTilePos(entry);
            if (next == museum!.Current) RestoreContent();
            else HideContent();
            RunMoveRelay(isRun, () => OnRunMoveFloor(isRun, onComplete));
        });
    }
}
