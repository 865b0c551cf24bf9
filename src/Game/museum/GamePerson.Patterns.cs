/// <summary>
/// A person's life in the museum: the programme of movement patterns the person master gave it,
/// stepped one at a time between an entry and an exit. The ways in (a visit, an entry from a
/// street end, the bus stop, the grounds or where a tap invited it), the passer-by in front of the
/// museum, the way out, and the single patterns: standing, looking around, the player's stroll,
/// walking to a side aisle and from display to display. The player's programme repeats for ever.
/// Failed legs never stop a sequence: the next leg starts from wherever the person stands.
/// </summary>
public partial class GamePerson
{
    // The street runs along rows 8 to 10 of the ground floor; the inner entrance is row 27.
    const int InnerEntranceRow = 27;

    /// <summary>The programme step running; -1 before the first.</summary>
    public int PatternIdx => _patternIdx;

    /// <summary>Raised when an entering visitor reaches the museum's inner entrance.</summary>
    public static event Action<GamePerson>? OnVisit;

    /// <summary>A visitor's whole visit: its displays are drawn unless it passes through, then it enters and follows its programme.</summary>
    public void RunStartToExit(EntranceType type, bool isThrough)
    {
        IsBus = type == EntranceType.BUS;
        if (!isThrough) UpdateDispDtList();
        RunEntry(type, UpdatePattern);
    }

    public void RunEntry(EntranceType type, Action? onComplete)
    {
        var room = JoinedRoom;
        var grid = room?.Tile;
        var museum = room?.Parent;
        if (room == null || grid == null || museum == null)
        {
            onComplete?.Invoke();
            return;
        }
        var e = room.Data?.IsRoot == true ? GetEntranceTilePos(type) : museum.GetMoveTilePos(room, MoveCellType.MUSEUM);
        var r1 = new TilePos(Utils.GetRandom(13, 18), e.Y);
        var r2 = new TilePos(r1.X, InnerEntranceRow);

        void Last(bool ok)
        {
            if (ok) OnVisit?.Invoke(this);
            onComplete?.Invoke();
        }

        if (type == EntranceType.MANUAL)
        {
            // Invited where it stands.
            _lastTilePos = grid.WorldToTilePos(Position2D);
            r1 = new TilePos(Utils.GetRandom(15, 16), _lastTilePos.Y);
            RunMove(r1, false, _ => RunMove(r2, false, Last));
            return;
        }
        UpdateTilePos(e);
        switch (type)
        {
            case EntranceType.WAY:
                onComplete?.Invoke();
                break;
            case EntranceType.BUS:
            {
                // Off the bus two rows up first, then along to the way in.
                var off = new TilePos(e.X, e.Y + 2);
                RunMove(off, false, _ => RunMove(new TilePos(r1.X, off.Y), false, _ => RunMove(r2, false, Last)));
                break;
            }
            default:
                RunMove(r1, false, _ => RunMove(r2, false, Last));
                break;
        }
    }

    /// <summary>
    /// Walks along the street past the museum and goes: mostly straight to the other end, one in
    /// five after a look at the museum from the middle. A tap on the way may invite it in.
    /// </summary>
    public virtual void RunThrough(EntranceType type, Action? onComplete)
    {
        if (type is EntranceType.SIDE or EntranceType.RIGHT or EntranceType.LEFT) CanTap = true;
        if (type == EntranceType.SIDE) type = Utils.GetRandomBool() ? EntranceType.RIGHT : EntranceType.LEFT;
        var start = GetEntranceTilePos(type);
        var middle = new TilePos(Utils.GetRandom(14, 17), start.Y);
        var goal = GetEntranceTilePos(type switch
        {
            EntranceType.RIGHT => EntranceType.LEFT,
            EntranceType.LEFT => EntranceType.RIGHT,
            EntranceType.BUS => EntranceType.BUS,
            _ => EntranceType.SIDE,
        });
        UpdateTilePos(start);

        void Gone(bool _)
        {
            HideContent();
            onComplete?.Invoke();
            Remove();
        }

        if (Utils.GetRandom(1, 100) <= 80)
        {
            RunMove(goal, false, Gone);
            return;
        }
        RunMove(middle, false, _ =>
        {
            UpdateDirection(PersonDirection.UP, PersonStatus.KEEP, false, false, 1);
            _tw = Tweening.DelayedCall(1.5f, () => RunMove(goal, false, Gone), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
        });
    }

    /// <summary>The museum's entrance tile for that way in.</summary>
    public virtual TilePos GetEntranceTilePos(EntranceType type) => JoinedRoom?.Parent?.GetEntranceTypePos(type) ?? _lastTilePos;

    /// <summary>The next programme step; a reserved room move comes first.</summary>
    public void UpdatePattern()
    {
        if (_reserveMoveFloorId > 0)
        {
            int roomId = _reserveMoveFloorId;
            _reserveMoveFloorId = -1;
            RunMoveFloor(roomId, false, _ => UpdatePattern());
            return;
        }
        _patternIdx++;
        while (_patternIdx < _patternList.Count && _patternList[_patternIdx] is PersonPattern.ENTRY or PersonPattern.EXIT) _patternIdx++;
        if (_patternIdx < _patternList.Count)
        {
            RunPattern(_patternList[_patternIdx]);
            return;
        }
        if (_lastStandEt != null && !IsBus) _lastStandEt.IsPerson = false;
        if (IsPlayer)
        {
            _patternIdx = -1;
            UpdatePattern();
            return;
        }
        RunExit(() => { });
    }

    void RunPattern(PersonPattern pattern)
    {
        switch (pattern)
        {
            case PersonPattern.KEEP: RunKeep(1f, UpdatePattern); break;
            case PersonPattern.WALK_RELAY: RunMoveRelay(false, UpdatePattern); break;
            case PersonPattern.RUN_RELAY: RunMoveRelay(true, UpdatePattern); break;
            case PersonPattern.WALK_DISPLAY: RunMoveDisplay(false, UpdatePattern); break;
            case PersonPattern.RUN_DISPLAY: RunMoveDisplay(true, UpdatePattern); break;
            case PersonPattern.LOST: RunLost(2f, UpdatePattern); break;
            case PersonPattern.STROLL: RunStroll(UpdatePattern); break;
        }
    }

    /// <summary>Back to following the programme.</summary>
    public void RunAuto()
    {
        _isManual = false;
        UpdatePattern();
    }

    /// <summary>Under the caller's hand: it moves the person with <see cref="RunMove"/>.</summary>
    public void RunManual() => _isManual = true;

    /// <summary>
    /// Leaves the museum: down to the ground floor, out through the inner entrance to the street,
    /// and is removed. One who finds no way down to the ground floor goes where it stands, so it
    /// does not stay for ever (nor keep its bus waiting).
    /// </summary>
    public void RunExit(Action? onComplete)
    {
        if (_lastStandEt != null && !IsBus) _lastStandEt.IsPerson = false;
        if (JoinedRoom != null && JoinedRoom.Id != 1)
        {
            RunMoveFloor(1, false, ok =>
            {
                if (ok) RunExit(onComplete);
                else Leave(onComplete);
            });
            return;
        }
        var a = new TilePos(Utils.GetRandom(14, 17), InnerEntranceRow);
        var b = new TilePos(a.X, Utils.GetRandom(8, 10));
        var g = GetEntranceTilePos(IsBus ? EntranceType.BUS : EntranceType.SIDE);
        RunMove(a, false, _ => RunMove(b, false, _ => RunMove(g, false, _ => Leave(onComplete))));
    }

    void Leave(Action? onComplete)
    {
        HideContent();
        onComplete?.Invoke();
        Remove();
    }

    /// <summary>Looks left and right, ending facing right after exactly <paramref name="dur"/> seconds.</summary>
    public void RunLost(float dur, Action? onComplete)
    {
        if (dur <= 0f)
        {
            onComplete?.Invoke();
            return;
        }
        var seq = Tweening.Sequence();
        void Face(PersonDirection d) => seq.AppendCallback(() => UpdateDirection(d, PersonStatus.KEEP, false, false, 1));
        int n = (int)dur;
        float f = dur - n;
        if (f > 0.5f)
        {
            seq.AppendInterval(f - 0.5f);
            Face(PersonDirection.LEFT);
            seq.AppendInterval(0.5f);
            Face(PersonDirection.RIGHT);
        }
        else
        {
            seq.AppendInterval(f);
            Face(PersonDirection.RIGHT);
        }
        for (int i = 0; i < n; i++)
        {
            seq.AppendInterval(0.5f);
            Face(PersonDirection.LEFT);
            seq.AppendInterval(0.5f);
            Face(PersonDirection.RIGHT);
        }
        seq.AppendCallback(() => onComplete?.Invoke());
        _tw = seq.SetUpdate(false).SetId(ID_TWEEN).SetTarget(this);
    }

    /// <summary>The player wanders a few tiles one way and back, pausing between.</summary>
    public void RunStroll(Action? onComplete)
    {
        var v = Utils.GetRandom(0, 3) switch
        {
            0 => new TilePos(1, 0),
            1 => new TilePos(-1, 0),
            2 => new TilePos(0, 1),
            _ => new TilePos(0, -1),
        };
        TilePos Step(int k) => new(_lastTilePos.X + v.X * k, _lastTilePos.Y + v.Y * k);
        RunMove(Step(Utils.GetRandom(1, 2)), false, _ =>
        {
            if (Utils.GetRandomBool())
            {
                onComplete?.Invoke();
                return;
            }
            RunKeep(0.2f, () => RunMove(Step(-Utils.GetRandom(1, 3)), false, _ =>
            {
                if (Utils.GetRandomBool())
                {
                    onComplete?.Invoke();
                    return;
                }
                RunKeep(0.2f, () => RunMove(Step(Utils.GetRandom(1, 2)), false, _ => onComplete?.Invoke()));
            }));
        });
    }

    /// <summary>Walks to a tile of a side aisle near the current row.</summary>
    public void RunMoveRelay(bool isRun, Action? onComplete) =>
        RunMove(GameMuseumRoom.GetRelayCellPos(_lastTilePos), isRun, _ => onComplete?.Invoke());

    /// <summary>Visits every chosen display in turn, crossing to other rooms as needed.</summary>
    public void RunMoveDisplay(bool isRun, Action? onComplete)
    {
        void Finish()
        {
            if (_lastStandEt != null && !IsBus) _lastStandEt.IsPerson = false;
            if (GetDispEntity() != null) RunMoveDisplay(isRun, onComplete);
            else onComplete?.Invoke();
        }

        var et = GetDispEntity();
        var room = JoinedRoom;
        if (et == null || room == null)
        {
            Finish();
            return;
        }
        if (et.RoomId != room.Id)
        {
            RunMoveFloor(et.RoomId, isRun, ok =>
            {
                if (ok) RunMoveDisplay(isRun, onComplete);
                else onComplete?.Invoke();
            });
            return;
        }
        ClearDispEntity();
        var relay = room.GetDisplayRelayEt(Position2D, et.Id, IsBus);
        if (relay == null)
        {
            Finish();
            return;
        }
        if (!IsBus) relay.IsPerson = true;
        _lastStandEt = relay;
        RunMove(relay.CellPosition, isRun, ok =>
        {
            if (ok && JoinedRoom?.GetDisplay(et.Id) != null) RunDisplayView(et, Finish);
            else Finish();
        });
    }
}
