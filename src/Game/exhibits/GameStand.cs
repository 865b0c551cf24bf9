/// <summary>
/// The pedestal of a display: it shows the display record's stand status (not made, made,
/// complete), takes part in its room's draw order, and marks its footprint on the room's tile
/// grid: walls visitors cannot cross, relay cells where they stop to look, and the two cells a
/// cleaning robot works between. The making and completion animations and the light decorations
/// come with the exhibits; until then a status change shows its new look at once and reports
/// its end straight away.
/// </summary>
public class GameStand : ObjectBase, IMuseumOrder, ITilePart
{
    DisplayData? _dt;
    public GameDisplay? Parent { get; set; }
    StandStatus _status = StandStatus.INIT;
    /// <summary>The stand sprite, set in the template.</summary>
    public SpriteRenderer? _stand;

    /// <summary>Added to the stand's world position before it is mapped to a tile (stands of an edited layout).</summary>
    public Vector2 TileOffsetPos;
    /// <summary>While false, view updates are ignored (a making sequence runs).</summary>
    public bool Controllable = true;
    public event Action<GameStand>? OnStatusUpdate;

    readonly List<RelayEntity> _relayEtList = new();
    List<TilePos> _personTileList = new();
    List<TilePos> _wallTileList = new();
    List<TilePos> _cleanerTileList = new();
    bool _orderEnable = true;
    bool _tilePartEnable = true;

    public DisplayData? Data => _dt;
    public StandStatus Status => _status;
    public IReadOnlyList<RelayEntity> RelayEtList => _relayEtList;
    public IReadOnlyList<TilePos> CleanerTileList => _cleanerTileList;

    GameMuseumRoom? Room => Parent?.JoinedRoom;

    public bool Init(DisplayData? dt, GameDisplay parent)
    {
        _dt = dt;
        Parent = parent;
        ClearInit();
        return Init();
    }

    public override bool Init()
    {
        if (_dt == null || !base.Init()) return false;
        RegisterOrderList();
        RegisterTilePart();
        UpdateView(false);
        return true;
    }

    public void UpdateView(bool isAnim)
    {
        if (_dt != null) UpdateView(_dt.StandStatus, isAnim);
    }

    public void UpdateView(StandStatus status, bool isAnim)
    {
        if (!Controllable || !_isInit || _dt == null) return;
        var old = _status;
        _status = status;
        if (_stand != null) _stand.Sprite = _dt.StandType is >= StandType.TYPE_1 and <= StandType.TYPE_5 ? MuseumArt.Stand(_dt.StandType, status) : null;
        if (isAnim && old != status) AnimEnded();
    }

    /// <summary>The end of a stand animation: the stand takes orders again and tells its room.</summary>
    public void AnimEnded()
    {
        Controllable = true;
        OnStatusUpdate?.Invoke(this);
    }

    /// <summary>
    /// A free relay cell, on the asked side when there is one. The back rows are offered first;
    /// a bus visitor takes any cell, taken or not.
    /// </summary>
    public RelayEntity? GetRelayEtEmpty(RelayDirection direction, bool isBus)
    {
        if (_relayEtList.Count == 0) return null;
        if (isBus) return _relayEtList[Utils.GetRandom(0, _relayEtList.Count - 1)];
        var list = new List<RelayEntity>(_relayEtList);
        list.Shuffle();
        // A stable sort keeps the shuffled order within a row.
        RelayEntity? firstFree = null;
        foreach (var et in list.OrderByDescending(et => et.y))
        {
            if (et.IsPerson) continue;
            if (et.Direction == direction) return et;
            firstFree ??= et;
        }
        return firstFree;
    }

    public int OrderValue => (int)MathF.Round(Transform.Position.Y + (_dt?.StandType is StandType.TYPE_4 or StandType.TYPE_5 ? 24f : 12f));

    public new int InstanceId => GameObject.InstanceId;

    public bool OrderEnable
    {
        get => _orderEnable;
        set => _orderEnable = value;
    }

    public int SetOrder(int order)
    {
        if (_stand != null) _stand.SortingOrder = order;
        return order + 4;
    }

    public void RegisterOrderList() => Room?.ObjectOrder.Register(this);

    public void UnregisterOrderList() => Room?.ObjectOrder.Unregister(this);

    public bool TilePartEnable
    {
        get => _tilePartEnable;
        set => _tilePartEnable = value;
    }

    /// <summary>Walls, relay cells (tag 1) and the cleaner's two cells (tag 2) around the stand's tile.</summary>
    public void SetTilePart()
    {
        var grid = Room?.Tile;
        if (grid == null || _dt == null) return;
        var p = new Vector2(Transform.Position.X, Transform.Position.Y) + TileOffsetPos;
        var tileBase = grid.WorldToTilePos(p);
        bool isXOdd = MathF.Abs(p.X) % (grid.UnitSize.X * grid.Transform.LossyScale.X) >= 4f;
        StandMaster.SetTileList(_dt.StandType, _dt.StandStatus, isXOdd, ref _wallTileList, ref _personTileList);
        StandMaster.SetCleanerTileList(_dt.StandType, isXOdd, ref _cleanerTileList);

        foreach (var offset in _wallTileList)
            if (grid.GetTile(tileBase + offset) is { } tile) tile.IsWall = true;

        _relayEtList.Clear();
        foreach (var offset in _personTileList)
        {
            var cell = tileBase + offset;
            var tile = grid.GetTile(cell);
            if (tile != null && tile.IsWall) continue;
            if (tile != null) tile.Tag = GameTile.TAG_RELAY;
            var et = RelayEntity.Create(cell.X, cell.Y, _dt.Id);
            et.Direction = offset.X >= 0 ? RelayDirection.RIGHT : RelayDirection.LEFT;
            _relayEtList.Add(et);
        }

        for (int i = 0; i < _cleanerTileList.Count; i++)
        {
            _cleanerTileList[i] = tileBase + _cleanerTileList[i];
            if (grid.GetTile(_cleanerTileList[i]) is { } tile) tile.Tag = GameTile.TAG_CLEANER;
        }
    }

    public void RegisterTilePart() => Room?.Tile?.Register(this);

    public void UnregisterTilePart() => Room?.Tile?.UnRegister(this);

    public override void Remove()
    {
        UnregisterOrderList();
        UnregisterTilePart();
        base.Remove();
    }

    protected override void OnDestroy()
    {
        UnregisterOrderList();
        UnregisterTilePart();
    }
}
