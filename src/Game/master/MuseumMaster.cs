/// <summary>
/// The design of the museum building: the museum level values, the walkable tile maps of the
/// floors and rooms, and the light colours. Where the partitions of a room stand is in
/// MuseumMaster.Partitions.cs. No state.
/// </summary>
public static partial class MuseumMaster
{
    public const int LIGHT_COLOR_ID_MIN = 0;
    public const int LIGHT_COLOR_ID_MAX = 8;
    public const int LIGHT_COLOR_ID_DEF = 1;
    public const int LIGHT_COLOR_ID_OFF = 0;

    /// <summary>Width of a room's tile map; maps are read row by row from the top.</summary>
    public const int TILE_COLUMNS = 32;
    public const int TILE_ROWS = 67;

    // Room map codes.
    public const int TILE_FREE = 0;
    public const int TILE_WALL = 1;
    public const int TILE_ENTRANCE_UP = 6;
    public const int TILE_ENTRANCE_DOWN = 7;
    public const int TILE_ENTRANCE_RIGHT = 8;
    public const int TILE_ENTRANCE_LEFT = 9;

    /// <summary>Width of the museum's floor grid: three rooms side by side.</summary>
    public const int FLOOR_COLUMNS = 3;

    public static void SetData(MuseumData dt, int level)
    {
        dt.VisitorNum.Percent = level * 10;
        dt.TargetAmount = AmountEntity.CreateGold(LevelMaster.GetGold(level));
    }

    /// <summary>
    /// Room ids by floor, top row first; -1 a wall, 0 the free hall tile between floors. Floor 1
    /// holds rooms 3, 1, 2 from left to right, floor 2 rooms 6, 4, 5 and floor 3 rooms 9, 7, 8.
    /// </summary>
    public static int[] GetFloorTileSettingArr() => new[]
    {
        9, 7, 8,
        -1, 0, -1,
        6, 4, 5,
        -1, 0, -1,
        3, 1, 2,
    };

    /// <summary>
    /// A new copy of a room's tile map (32 columns by 67 rows, top row first), or null for an id
    /// outside 1..9. Room 1 has a map of its own; 2, 5, 8 share one, 3, 6, 9 another, 4 and 7 a fourth.
    /// </summary>
    public static int[]? GetTileSettingArr(int floorId) => floorId switch
    {
        1 => BuildRoom1(),
        4 or 7 => BuildRoom4(),
        2 or 5 or 8 => BuildRoom2(isEntranceLeft: true),
        3 or 6 or 9 => BuildRoom2(isEntranceLeft: false),
        _ => null,
    };

    public static Color GetLightColor(int colorId) => colorId switch
    {
        0 => new Color(1f, 1f, 1f, 0f),
        2 => new Color(0.6886f, 0.3036f, 0.2436f, 0.71f),
        3 => new Color(0.6886f, 0.341f, 0.6274f, 0.71f),
        4 => new Color(0.3021f, 0.3474f, 0.6886f, 0.71f),
        5 => new Color(0.218f, 0.571f, 0.6698f, 0.71f),
        6 => new Color(0.2054f, 0.5377f, 0.2989f, 0.71f),
        7 => new Color(0.6415f, 0.4097f, 0.2027f, 0.71f),
        8 => new Color(0.4992f, 0.6415f, 0.2995f, 0.71f),
        _ => new Color(0.6698f, 0.5287f, 0.2559f, 0.945f),
    };

    // The maps are drawn band by band below, in rows counted from the bottom (row 0) up to the
    // top (row 66); every tile not opened is a wall.

    // The entrance hall: a corridor from the stairs at the top down to the door at the bottom,
    // crossed by the hall between the side rooms and by two service corridors.
    static int[] BuildRoom1()
    {
        var map = NewWalledMap();
        Open(map, 0, 7, 13, 18);
        Open(map, 8, 10, 0, 31);
        Open(map, 11, 13, 13, 18);
        Open(map, 14, 14, 0, 31);
        Open(map, 15, 21, 13, 18);
        Open(map, 22, 25, 14, 17);
        Open(map, 26, 39, 6, 25);
        SideDoorways(map, 0, 31, isLeft: true, isRight: true);
        Open(map, 43, 56, 6, 25);
        Open(map, 57, 57, 14, 17);
        TopPassage(map);
        Open(map, 63, 66, 17, 17);
        Set(map, 17, 66, TILE_ENTRANCE_UP);
        return map;
    }

    // The hall of the upper floors: as room 1's in the lower and the display rows, with the
    // stairs coming up at the bottom and both the way up and the way down at the top.
    static int[] BuildRoom4()
    {
        var map = NewWalledMap();
        Open(map, 0, 7, 13, 18);
        Open(map, 8, 10, 0, 31);
        Open(map, 11, 18, 13, 18);
        Open(map, 26, 39, 6, 25);
        SideDoorways(map, 0, 31, isLeft: true, isRight: true);
        Open(map, 43, 56, 6, 25);
        Open(map, 57, 57, 14, 17);
        TopPassage(map);
        Open(map, 63, 66, 14, 14);
        Open(map, 63, 66, 17, 17);
        Set(map, 14, 66, TILE_ENTRANCE_DOWN);
        Set(map, 17, 66, TILE_ENTRANCE_UP);
        return map;
    }

    // A side room, entered from the hall through the doorway on its left (rooms 2, 5, 8) or on
    // its right (rooms 3, 6, 9).
    static int[] BuildRoom2(bool isEntranceLeft)
    {
        var map = NewWalledMap();
        Open(map, 0, 18, 0, 31);
        Open(map, 26, 39, 6, 25);
        if (isEntranceLeft) SideDoorways(map, 0, 25, isLeft: true, isRight: false);
        else SideDoorways(map, 6, 31, isLeft: false, isRight: true);
        Open(map, 43, 56, 6, 25);
        Open(map, 57, 62, 12, 19);
        return map;
    }

    // Rows 40 to 42: the band the side doors open into, three tiles high.
    static void SideDoorways(int[] map, int colFrom, int colTo, bool isLeft, bool isRight)
    {
        Open(map, 40, 42, colFrom, colTo);
        for (int row = 40; row <= 42; row++)
        {
            if (isLeft) Set(map, 2, row, TILE_ENTRANCE_LEFT);
            if (isRight) Set(map, 29, row, TILE_ENTRANCE_RIGHT);
        }
    }

    // Rows 58 to 62 of the halls: the passage to the stairs with a pillar on each side.
    static void TopPassage(int[] map)
    {
        Open(map, 58, 62, 12, 12);
        Open(map, 58, 62, 14, 17);
        Open(map, 58, 62, 19, 19);
    }

    static int[] NewWalledMap()
    {
        var map = new int[TILE_COLUMNS * TILE_ROWS];
        Array.Fill(map, TILE_WALL);
        return map;
    }

    static void Open(int[] map, int rowFrom, int rowTo, int colFrom, int colTo)
    {
        for (int row = rowFrom; row <= rowTo; row++)
            for (int col = colFrom; col <= colTo; col++)
                Set(map, col, row, TILE_FREE);
    }

    // Row 0 is the bottom row, stored last.
    static void Set(int[] map, int col, int row, int code) => map[(TILE_ROWS - 1 - row) * TILE_COLUMNS + col] = code;
}
