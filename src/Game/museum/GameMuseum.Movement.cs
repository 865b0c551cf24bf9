/// <summary>
/// The museum is viewed through the controller's own position: moving its local position pans
/// the view. Who may move it (the move type and its lock), dragging, centring the view on a room
/// or a display, changing rooms and floors (the stairs cover sweeps while the floors swap), and
/// the tiles walkers are given to start from and to wander to.
/// </summary>
public partial class GameMuseum
{
    const float ViewOffsetY = 84f;
    const float GrandStandLift = 48f;
    const float DisplayCentreMax = 240f;
    const float DisplayCentreTime = 2f;
    const float RoomMoveTime = 1f;
    // Where the upper floors' containers wait while another floor is on screen.
    const float Floor1AwayY = 680f;
    const float Floor2AwayY = 1360f;

    MuseumMoveType _moveType = MuseumMoveType.AUTO;
    MuseumMoveLock _moveLock = MuseumMoveLock.NONE;
    readonly List<Tween> _moveTwList = new();
    bool _isRunningFloor;
    int _moveCellTypeIdx = -1;
    readonly List<MoveCellType> _moveCellTypeList = new()
    {
        MoveCellType.ENTRANCE, MoveCellType.MUSEUM, MoveCellType.ROAD,
        MoveCellType.ENTRANCE, MoveCellType.MUSEUM, MoveCellType.ROAD,
    };

    // Areas of the root room's grid, x and y inclusive.
    static readonly (int X0, int X1, int Y0, int Y1) RoadArea = (2, 29, 8, 10);
    static readonly (int X0, int X1, int Y0, int Y1)[] EntranceAreas = { (13, 18, 11, 21), (14, 17, 22, 25), (6, 25, 26, 27) };

    public MuseumMoveType MoveType => _moveType;

    /// <summary>Who holds the view.</summary>
    public MuseumMoveLock MoveLock => _moveLock;

    /// <summary>From the start of a floor change until its last centring is done; room moves are ignored meanwhile.</summary>
    public bool IsRunningFloor => _isRunningFloor;

    /// <summary>True when nobody or <paramref name="lck"/> itself holds the view.</summary>
    public bool CanUpdateMoveType(MuseumMoveLock lck) => _moveLock == MuseumMoveLock.NONE || _moveLock == lck;

    /// <summary>Refused while another holder has the view; AUTO always lets the view go.</summary>
    public bool UpdateMoveType(MuseumMoveType type, MuseumMoveLock lck)
    {
        if (!CanUpdateMoveType(lck)) return false;
        _moveType = type;
        _moveLock = type == MuseumMoveType.AUTO ? MuseumMoveLock.NONE : lck;
        return true;
    }

    public void UpdatePosition(Vector2 localPos, bool isAnim, bool isForce) => UpdatePosition(localPos.X, localPos.Y, isAnim, isForce);

    /// <summary>Drags the view: ignored at rest; its height stays within the current room's span unless forced.</summary>
    public void UpdatePosition(float x, float y, bool isAnim, bool isForce)
    {
        if (_moveType == MuseumMoveType.AUTO) return;
        if (!isForce && Current is { } room) y = Math.Clamp(y, room.RoomBounds.YMin, room.RoomBounds.YMax);
        Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Centres the view on the current room, a little below the top of its displays and never
    /// below its floor (a grand stand lifts that limit); the selection dialog's markers move along.
    /// Ignored while a tween carries the view, unless forced.
    /// </summary>
    public void UpdateCenterPosition(bool isAnim, float dur, Action? onComplete, bool isForce)
    {
        if (!isForce && _moveType == MuseumMoveType.RUNNING) return;
        TweenEx.Clear(_moveTwList, false);
        var room = Current;
        if (room == null)
        {
            onComplete?.Invoke();
            return;
        }
        var target = -room.GetCenterPosition() + new Vector2(0f, ViewOffsetY);
        float roomY = room.Transform.LocalPosition.Y;
        bool isGrand = room.DisplayList.Exists(d => d.Data?.StandType == StandType.TYPE_5);
        float y = MathF.Max(target.Y, -roomY - (isGrand ? GrandStandLift : 0f));
        y = MathF.Min(y, room.RoomBounds.YMax);
        var end = new Vector3(target.X, y, Transform.LocalPosition.Z);
        var select = GameReference.Instance?.SelectDialog?.MoveContainer;
        if (!isAnim)
        {
            Transform.LocalPosition = end;
            select?.LocalPositionY(roomY + y);
            onComplete?.Invoke();
            return;
        }
        if (_moveLock == MuseumMoveLock.NONE) _moveType = MuseumMoveType.RUNNING;
        _moveTwList.Add(Transform.TweenLocalMove(end, dur).OnComplete(() =>
        {
            UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.NONE);
            onComplete?.Invoke();
        }));
        if (select != null) _moveTwList.Add(select.TweenLocalMoveY(roomY + y, dur));
    }

    /// <summary>Brings a display into view while the view rests.</summary>
    public void UpdatePosition(GameDisplay? disp, bool isAnim)
    {
        if (disp == null || _moveType != MuseumMoveType.AUTO) return;
        float y = Math.Clamp(ViewOffsetY - disp.Transform.LocalPosition.Y, 0f, DisplayCentreMax);
        if (!isAnim)
        {
            Transform.LocalPositionY(y);
            return;
        }
        TweenEx.Clear(_moveTwList, false);
        _moveTwList.Add(Transform.TweenLocalMoveY(y, DisplayCentreTime));
    }

    /// <summary>
    /// Makes <paramref name="room"/> the room on screen. On its floor the view just centres on it;
    /// to another floor the view slides off under the stairs cover, the floors swap while it is
    /// covered, and the view comes back on the new room. The player follows to the new room.
    /// </summary>
    public void MoveRoom(GameMuseumRoom? room, bool isAnim)
    {
        if (room == null || _isRunningFloor) return;
        int idx = _floorList.IndexOf(room);
        if (idx < 0) return;
        var old = Current;
        _floorIdx = idx;
        room.ShowMoveContents();
        var ui = GameReference.Instance?.UI;
        if (old == null || old.Floor == room.Floor) EndOfMove(isAnim);
        else ChangeFloor(old, room, isAnim, ui);
        ui?.UpdateRoom(room, isAnim);
        _player?.ReserveMoveFloor(room.Id);
        ui?.ShowMoveRoom(isAnim);
    }

    void ChangeFloor(GameMuseumRoom old, GameMuseumRoom room, bool isAnim, GameUI? ui)
    {
        var oldRoot = old.FloorRoot;
        if (old != oldRoot) oldRoot?.ShowMoveContents();
        float f1 = room.Floor == 1 ? 0f : Floor1AwayY;
        float f2 = room.Floor == 2 ? 0f : Floor2AwayY;
        if (_moveLock == MuseumMoveLock.NONE) _moveType = MuseumMoveType.RUNNING;
        ui?.StairsCover?.FadeIn(RoomMoveTime, null);
        TweenEx.Clear(_moveTwList, false);
        _moveTwList.Add(Transform.TweenLocalMove(new Vector3(0f, old.RoomBounds.YMin, Transform.LocalPosition.Z), RoomMoveTime).OnComplete(() =>
        {
            var root = room.FloorRoot;
            if (room != root) root?.ShowMoveContents();
            if (ui != null)
            {
                foreach (var mask in new[] { ui.FrontMask, ui.BacktMask })
                {
                    if (mask == null) continue;
                    mask.FrontSortingLayerId = room.SortingLayerId;
                    mask.BackSortingLayerId = room.SortingLayerId;
                }
            }
            if (_entrance?.Renderer is { } entrance) entrance.SortingLayerName = room.BaseLayerName.ToString();
            UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.NONE);
            _f1Tf?.LocalPositionY(f1);
            _f2Tf?.LocalPositionY(f2);
            Transform.LocalPositionY(room.RoomBounds.YMin);
            ui?.StairsCover?.FadeOut(RoomMoveTime, null);
            EndOfMove(isAnim);
        }));
        SoundManager.Instance.PlaySound(SoundType.Step, false);
        _isRunningFloor = true;
    }

    // The last centring of a move; then only the room on screen and its floor's root stay shown.
    void EndOfMove(bool isAnim) => UpdateCenterPosition(isAnim, RoomMoveTime, () =>
    {
        _isRunningFloor = false;
        var current = Current;
        var root = current?.FloorRoot;
        foreach (var r in _floorList)
            if (r != current && r != root) r.HideMoveContents(true, true);
    }, true);

    /// <summary>A start tile for a walker coming in that way: a street end, the bus stop, or a wandering tile for the grounds.</summary>
    public TilePos GetEntranceTypePos(EntranceType type)
    {
        switch (type)
        {
            case EntranceType.RIGHT: return Pick(_entranceRightPosList);
            case EntranceType.LEFT: return Pick(_entranceLeftPosList);
            case EntranceType.BUS: return Pick(_entranceBusPosList);
            case EntranceType.WAY: return GetMoveTilePos();
            default: return Pick(Utils.GetRandomBool() ? _entranceRightPosList : _entranceLeftPosList);
        }
    }

    static TilePos Pick(List<TilePos> list) => list.Count == 0 ? new TilePos(0, 0) : list[Utils.GetRandom(0, list.Count - 1)];

    /// <summary>The next wandering tile of the root room: the kinds come round in a cycle, reshuffled after the first pass.</summary>
    public TilePos GetMoveTilePos()
    {
        _moveCellTypeIdx++;
        if (_moveCellTypeIdx >= _moveCellTypeList.Count)
        {
            _moveCellTypeIdx = 0;
            _moveCellTypeList.Shuffle();
        }
        var root = Root;
        return root == null ? new TilePos(0, 0) : GetMoveTilePos(root, _moveCellTypeList[_moveCellTypeIdx]);
    }

    /// <summary>A tile of that kind: a relay cell of a (preferably made) display, the way in, or the road.</summary>
    public TilePos GetMoveTilePos(GameMuseumRoom room, MoveCellType type)
    {
        if (type == MoveCellType.MUSEUM && room.DisplayList.Count > 0)
        {
            var displays = new List<GameDisplay>(room.DisplayList);
            displays.Shuffle();
            var display = displays.Find(d => d.Data?.IsRelease == true) ?? room.DisplayList[0];
            var relays = display.Stand?.RelayEtList;
            if (relays is { Count: > 0 }) return relays[Utils.GetRandom(0, relays.Count - 1)].CellPosition;
            type = MoveCellType.ENTRANCE;
        }
        var area = type == MoveCellType.ENTRANCE ? EntranceAreas[Utils.GetRandom(0, 2)] : RoadArea;
        return new TilePos(Utils.GetRandom(area.X0, area.X1), Utils.GetRandom(area.Y0, area.Y1));
    }
}
