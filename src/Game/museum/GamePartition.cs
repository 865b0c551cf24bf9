/// <summary>
/// A short wall segment in a room that closes off the part not yet open. Which partitions stand,
/// and how high, follows the room's newest display (the museum master places them). A shown
/// partition is drawn in the room's draw order and walls its tiles at the next rebuild of the
/// room's grid; a hidden one leaves them free.
/// </summary>
public class GamePartition : ObjectRenderer, IMuseumOrder, ITilePart
{
    /// <summary>1 to 6 inside a room; 101-103, 401-403 and 701-702 for the floor partitions of rooms 1, 4 and 7.</summary>
    public int Id { get; set; }
    public GameMuseumRoom? JoinedRoom { get; private set; }
    public PartitionType _type = PartitionType.HORIZONTAL_RIGHT;
    public Sprite? _horizontalSpr;
    public Sprite? _verticalSpr;
    readonly List<TilePos> _wallTileList = new();
    bool _orderEnable = true;
    bool _tilePartEnable = true;

    public PartitionType Type => _type;
    public IReadOnlyList<TilePos> WallTileList => _wallTileList;

    public bool Init(GameMuseumRoom floor)
    {
        JoinedRoom = floor;
        return Init();
    }

    public override bool Init()
    {
        if (JoinedRoom == null || !base.Init()) return false;
        RegisterOrderList();
        RegisterTilePart();
        UpdateView(_type);
        return true;
    }

    /// <summary>The wall offsets of the type; the inner types take their sprite, the floor ones keep the one placed.</summary>
    public void UpdateView(PartitionType type)
    {
        _type = type;
        _wallTileList.Clear();
        switch (type)
        {
            case PartitionType.HORIZONTAL_RIGHT: Row(-4, 6); break;
            case PartitionType.HORIZONTAL_LEFT: Row(-6, 4); break;
            case PartitionType.VERTICAL: Column(3, -3); break;
            case PartitionType.VERTICAL_FLOOR: Column(1, -2); break;
            case PartitionType.HORIZONTAL_FLOOR: Row(-4, 3); break;
            case PartitionType.HORIZONTAL_SMALL_FLOOR: Row(-2, 1); break;
        }
        var rdr = Renderer;
        if (rdr == null) return;
        if (type is PartitionType.HORIZONTAL_RIGHT or PartitionType.HORIZONTAL_LEFT)
        {
            rdr.Sprite = _horizontalSpr;
            // One sprite serves both: the left-reaching one is its mirror.
            rdr.FlipX = type == PartitionType.HORIZONTAL_LEFT;
        }
        else if (type == PartitionType.VERTICAL) rdr.Sprite = _verticalSpr;
    }

    void Row(int from, int to)
    {
        for (int x = from; x <= to; x++) _wallTileList.Add(new TilePos(x, 0));
    }

    void Column(int from, int to)
    {
        for (int y = from; y >= to; y--) _wallTileList.Add(new TilePos(0, y));
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        TilePartEnable = true;
    }

    public override void Hide(bool isAnim)
    {
        TilePartEnable = false;
        base.Hide(isAnim);
    }

    /// <summary>Walls the tiles of the partition's shape around the tile it stands on; those off the grid are skipped.</summary>
    public void SetTilePart()
    {
        var grid = JoinedRoom?.Tile;
        if (grid == null) return;
        var p = Transform.Position;
        var tile = grid.WorldToTilePos(new Vector2(p.X, p.Y));
        foreach (var offset in _wallTileList)
            if (grid.GetTile(tile + offset) is { } t) t.IsWall = true;
    }

    public void RegisterTilePart() => JoinedRoom?.Tile?.Register(this);

    public void UnregisterTilePart() => JoinedRoom?.Tile?.UnRegister(this);

    public bool TilePartEnable
    {
        get => _tilePartEnable;
        set => _tilePartEnable = value;
    }

    public int OrderValue => (int)MathF.Round(Transform.Position.Y);

    public new int InstanceId => GameObject.InstanceId;

    public bool OrderEnable
    {
        get => _orderEnable;
        set => _orderEnable = value;
    }

    public int SetOrder(int order)
    {
        if (Renderer != null) Renderer.SortingOrder = order;
        return order + 1;
    }

    public void RegisterOrderList() => JoinedRoom?.ObjectOrder.Register(this);

    public void UnregisterOrderList() => JoinedRoom?.ObjectOrder.Unregister(this);

    protected override void OnDestroy()
    {
        UnregisterOrderList();
        UnregisterTilePart();
        base.OnDestroy();
    }
}
