/// <summary>
/// Checks the tile maps of rooms 1 to 9, the arrangement of the floors and the light colours. A map
/// is a flat array of 32 x 67 codes whose first entries are the top row, while the tests count rows
/// from the bottom; At converts between the two, Find collects the places of a code, and Text turns
/// them into the strings that are compared.
/// </summary>
public class MuseumMasterTests
{
    // Rows counted from the bottom, as the room builder lays the map out.
    static int At(int[] map, int col, int row) => map[(MuseumMaster.TILE_ROWS - 1 - row) * MuseumMaster.TILE_COLUMNS + col];

    /// <summary>
    /// Scans from the bottom row up and from left to right, and the expected strings rely on that
    /// order: "29,40 29,41 29,42".
    /// </summary>
    static List<(int Col, int Row)> Find(int[] map, int code)
    {
        var list = new List<(int, int)>();
        for (int row = 0; row < MuseumMaster.TILE_ROWS; row++)
            for (int col = 0; col < MuseumMaster.TILE_COLUMNS; col++)
                if (At(map, col, row) == code) list.Add((col, row));
        return list;
    }

    /// <summary>
    /// Free tiles, walls and entrances fill the whole map: for room 1, 939 + 1198 + 7 = 2144 = 32 x
    /// 67. An edited map has to keep that sum.
    /// </summary>
    public static TheoryData<int, int, int, string, string, string, string> RoomMaps => new()
    {
        // room, free, walls, entrances up / down / right / left as "col,row" lists
        { 1, 939, 1198, "17,66", "", "29,40 29,41 29,42", "2,40 2,41 2,42" },
        { 4, 882, 1254, "17,66", "14,66", "29,40 29,41 29,42", "2,40 2,41 2,42" },
        { 7, 882, 1254, "17,66", "14,66", "29,40 29,41 29,42", "2,40 2,41 2,42" },
        { 2, 1291, 850, "", "", "", "2,40 2,41 2,42" },
        { 5, 1291, 850, "", "", "", "2,40 2,41 2,42" },
        { 8, 1291, 850, "", "", "", "2,40 2,41 2,42" },
        { 3, 1291, 850, "", "", "29,40 29,41 29,42", "" },
        { 6, 1291, 850, "", "", "29,40 29,41 29,42", "" },
        { 9, 1291, 850, "", "", "29,40 29,41 29,42", "" },
    };

    [Theory]
    [MemberData(nameof(RoomMaps))]
    public void Each_room_map_has_its_free_tiles_walls_and_entrances(int room, int free, int walls, string up, string down, string right, string left)
    {
        var map = MuseumMaster.GetTileSettingArr(room)!;
        Assert.Equal(32 * 67, map.Length);
        Assert.All(map, code => Assert.Contains(code, new[] { 0, 1, 6, 7, 8, 9 }));
        Assert.Equal(free, map.Count(c => c == MuseumMaster.TILE_FREE));
        Assert.Equal(walls, map.Count(c => c == MuseumMaster.TILE_WALL));
        Assert.Equal(up, Text(Find(map, MuseumMaster.TILE_ENTRANCE_UP)));
        Assert.Equal(down, Text(Find(map, MuseumMaster.TILE_ENTRANCE_DOWN)));
        Assert.Equal(right, Text(Find(map, MuseumMaster.TILE_ENTRANCE_RIGHT)));
        Assert.Equal(left, Text(Find(map, MuseumMaster.TILE_ENTRANCE_LEFT)));
    }

    static string Text(List<(int Col, int Row)> tiles) => string.Join(" ", tiles.Select(t => $"{t.Col},{t.Row}"));

    [Fact]
    public void The_top_row_of_the_first_room_is_stored_first()
    {
        // Row 66 is the top one, so column 17 of it lies at index (67 - 1 - 66) x 32 + 17 = 17.
        var map = MuseumMaster.GetTileSettingArr(1)!;
        Assert.Equal(MuseumMaster.TILE_ENTRANCE_UP, map[17]);
        // The door at the bottom: rows 0 to 7 open in columns 13 to 18 only.
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0, 1 }, map[(66 * 32 + 12)..(66 * 32 + 20)]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-1)]
    public void Rooms_outside_the_museum_have_no_map(int room) => Assert.Null(MuseumMaster.GetTileSettingArr(room));

    [Fact]
    public void Every_call_hands_out_a_copy()
    {
        var a = MuseumMaster.GetTileSettingArr(2)!;
        // Writes into the first array; the fresh one read below must still hold a wall at index 0,
        // or one caller could alter the map for the others.
        a[0] = 7;
        // Index 66 x 32 is column 0 of the bottom row.
        Assert.Equal(MuseumMaster.TILE_FREE, MuseumMaster.GetTileSettingArr(2)![66 * 32]);
        Assert.Equal(MuseumMaster.TILE_WALL, MuseumMaster.GetTileSettingArr(2)![0]);

        var floors = MuseumMaster.GetFloorTileSettingArr();
        // Rooms 1 to 9 each appear once, with 0 and -1 in the entries between them.
        Assert.Equal(new[] { 9, 7, 8, -1, 0, -1, 6, 4, 5, -1, 0, -1, 3, 1, 2 }, floors);
        floors[0] = 0;
        Assert.Equal(9, MuseumMaster.GetFloorTileSettingArr()[0]);
    }

    /// <summary>
    /// Id 0 is white with alpha 0. Ids 9 and -1 get the same colour as 1, so a number outside the
    /// list still yields a visible light.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1f, 1f, 0f)]
    [InlineData(1, 0.6698f, 0.5287f, 0.2559f, 0.945f)]
    [InlineData(2, 0.6886f, 0.3036f, 0.2436f, 0.71f)]
    [InlineData(5, 0.218f, 0.571f, 0.6698f, 0.71f)]
    [InlineData(8, 0.4992f, 0.6415f, 0.2995f, 0.71f)]
    [InlineData(9, 0.6698f, 0.5287f, 0.2559f, 0.945f)]
    [InlineData(-1, 0.6698f, 0.5287f, 0.2559f, 0.945f)]
    public void Light_colours_by_id(int id, float r, float g, float b, float a)
    {
        var c = MuseumMaster.GetLightColor(id);
        Assert.Equal((r, g, b, a), (c.R, c.G, c.B, c.A));
    }
}
