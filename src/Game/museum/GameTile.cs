/// <summary>
/// One tile of a room's grid or of the museum's room-level grid: a route-finder cell whose tag
/// marks what stands there (1 a visitor stop, 2 a cleaner's sweep line, 6 to 9 the entries up,
/// down, right and left; on the room-level grid the room id).
/// </summary>
public class GameTile : PathfindingCell
{
    public const int TAG_RELAY = 1;
    public const int TAG_CLEANER = 2;
    public const int TAG_ENTRANCE_UP = 6;
    public const int TAG_ENTRANCE_DOWN = 7;
    public const int TAG_ENTRANCE_RIGHT = 8;
    public const int TAG_ENTRANCE_LEFT = 9;

    public TilePos Position => new(x, y);

    public static GameTile Create(int x, int y, bool isWall)
    {
        var tile = new GameTile();
        tile.Set(x, y, isWall, 0);
        return tile;
    }
}
