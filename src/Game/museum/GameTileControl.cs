/// <summary>
/// A grid of square tiles on which walkers find their ways: a room's grid (32 x 67) or the
/// museum's room-level grid (3 x 5). Row 0 is at the bottom; the grid object's position is the
/// bottom-left corner of tile (0, 0). The tiles are rebuilt from scratch whenever something in
/// the room changed (<see cref="UpdatePart"/>), and every enabled tile part marks them again;
/// <see cref="UpdateId"/> then changes, which tells the walkers their route-finder copy is stale.
/// </summary>
public class GameTileControl : ObjectBase
{
    // Shared by all grids, so two grids never hand out the same number at once.
    static int _updateId;

    public int UpdateId { get; private set; }

    public Vector2 _unitSize = Vector2.One;
    public TilePos _length = new(1, 1);
    GameTile[,]? _tileList;
    readonly List<ITilePart> _tilePartList = new();

    public Vector2 UnitSize => _unitSize;

    public TilePos Length => _tileList == null ? new TilePos(0, 0) : new TilePos(_tileList.GetLength(0), _tileList.GetLength(1));

    /// <summary>The tiles, [column, row]; null before the first build.</summary>
    public GameTile[,]? TileList => _tileList;

    public IReadOnlyList<ITilePart> TilePartList => _tilePartList;

    /// <summary>Fresh tiles, every one free and untagged, under a new rebuild number.</summary>
    public override bool Init()
    {
        if (!base.Init()) return false;
        UpdateId = NextUpdateId();
        var tiles = new GameTile[_length.X, _length.Y];
        for (int x = 0; x < _length.X; x++)
            for (int y = 0; y < _length.Y; y++)
                tiles[x, y] = GameTile.Create(x, y, false);
        _tileList = tiles;
        return true;
    }

    public bool Init(TilePos length, Vector2 unitSize)
    {
        ClearInit();
        _length = length;
        _unitSize = unitSize;
        return Init();
    }

    /// <summary>Numbers run 1 to 9999 and wrap to 1.</summary>
    public static int NextUpdateId()
    {
        _updateId++;
        if (_updateId >= 10000) _updateId = 1;
        return _updateId;
    }

    public GameTile? GetTile(TilePos pos) => GetTile(pos.X, pos.Y);

    public GameTile? GetTile(int x, int y)
    {
        if (_tileList == null || x < 0 || y < 0 || x >= _tileList.GetLength(0) || y >= _tileList.GetLength(1)) return null;
        return _tileList[x, y];
    }

    Vector2 TileWorldSize()
    {
        var scale = Transform.LossyScale;
        return new Vector2(_unitSize.X * scale.X, _unitSize.Y * scale.Y);
    }

    /// <summary>The tile under a world point; a point on an edge belongs to the tile above or to the right. Not clamped.</summary>
    public TilePos WorldToTilePos(Vector2 p)
    {
        var g = Transform.Position;
        var size = TileWorldSize();
        return new TilePos(
            (int)MathF.Floor((p.X - g.X + 0.00001f) / size.X),
            (int)MathF.Floor((p.Y - g.Y + 0.00001f) / size.Y));
    }

    /// <summary>The world centre of a tile. Not clamped.</summary>
    public Vector2 TileToWorldPos(TilePos t)
    {
        var g = Transform.Position;
        var size = TileWorldSize();
        return new Vector2(g.X + size.X * (t.X + 0.5f), g.Y + size.Y * (t.Y + 0.5f));
    }

    public void Register(ITilePart part) => _tilePartList.Add(part);

    public void UnRegister(ITilePart part) => _tilePartList.Remove(part);

    /// <summary>New tiles, then every enabled part marks them, in registration order, and is told when all have.</summary>
    public void UpdatePart()
    {
        ClearInit();
        if (!Init()) return;
        var parts = _tilePartList.Where(p => p.TilePartEnable).ToArray();
        foreach (var part in parts) part.SetTilePart();
        foreach (var part in parts) part.OnTilePartsSet();
    }
}
