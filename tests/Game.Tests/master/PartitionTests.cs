/// <summary>
/// Checks how MuseumMaster.SetPartition shows, hides and places a room's partitions. Room builds a
/// bare room by hand, without the scene: partitions 1 to 6, optional floor partitions and one
/// display whose id stands for the newest. SetPartition changes those objects in place, and Shown
/// turns the visible ones into text. The host must exist before Room is called, as each test does.
/// </summary>
public class PartitionTests
{
    static GameMuseumRoom Room(int id, int newestDispId, params int[] floorPartitions)
    {
        var room = new GameObject("room").AddComponent<GameMuseumRoom>();
        room.Id = id;
        for (int pid = 1; pid <= 6; pid++) room.PartitionList.Add(Partition<GamePartition>(room, pid));
        foreach (var pid in floorPartitions)
        {
            var pt = Partition<GamePartitionFloor>(room, pid);
            // The target comes from the last two digits plus the room's id: partition 101 in room
            // 1 leads to floor 1 + 1 = 2, and 102 to floor 3.
            pt.TargetFloorId = pid % 100 + id;
            room.PartitionList.Add(pt);
        }
        var display = new GameObject("display").AddComponent<GameDisplay>();
        display.DisplayId = newestDispId;
        room.DisplayList.Add(display);
        return room;
    }

    static T Partition<T>(GameMuseumRoom room, int id) where T : GamePartition
    {
        var pt = new GameObject("partition" + id).AddComponent<T>();
        pt.Id = id;
        pt.Transform.SetParent(room.Transform, worldPositionStays: false);
        // X differs for each id and 999 is no expected height, so a shown partition that was not
        // placed, or one moved sideways, is noticed.
        pt.Transform.LocalPosition = new Vector3(id * 10, 999, 0);
        return pt;
    }

    // The shown partitions of ids 1 to 6 with their heights, e.g. "1:20 2:104 3:62".
    static string Shown(GameMuseumRoom room) => string.Join(" ", room.PartitionList
        .Where(pt => pt.Id <= 6 && pt.Visible)
        .Select(pt => $"{pt.Id}:{pt.Transform.LocalPosition.Y}"));

    /// <summary>
    /// Partition 3 appears only where 1 and 2 differ in height, and lies halfway: 20 and 104 give
    /// 62. Partition 6 does the same for 4 and 5: -40 and -124 give -82. An empty string means that
    /// none of the six stands.
    /// </summary>
    [Theory]
    [InlineData(1, 101, "1:-76 2:-160 3:-118")]
    [InlineData(1, 103, "1:8 2:-76 3:-34")]
    [InlineData(1, 105, "1:86 2:86")]
    [InlineData(1, 106, "")]
    [InlineData(4, 401, "1:56 2:140 3:98")]
    [InlineData(4, 404, "1:-124 2:-124")]
    [InlineData(7, 701, "")]
    [InlineData(2, 201, "1:20 2:104 3:62 4:-40 5:-40")]
    [InlineData(2, 203, "1:104 2:104 4:-40 5:-124 6:-82")]
    [InlineData(2, 204, "1:104 2:104 4:-124 5:-124")]
    [InlineData(2, 205, "1:104 2:104")]
    [InlineData(8, 801, "1:20 2:104 3:62 4:-40 5:-40")]
    [InlineData(5, 503, "1:104 2:104 4:-124 5:-124")]
    [InlineData(5, 504, "1:104 2:104")]
    [InlineData(5, 505, "")]
    [InlineData(9, 901, "1:104 2:20 3:62 4:-40 5:-40")]
    [InlineData(6, 602, "1:104 2:104 4:-40 5:-40")]
    [InlineData(3, 311, "")]
    public void The_newest_display_decides_which_partitions_stand_and_where(int roomId, int newest, string shown)
    {
        using var t = new GameTestHost();
        var room = Room(roomId, newest);
        MuseumMaster.SetPartition(room);
        Assert.Equal(shown, Shown(room));
        // Holds for the hidden partitions as well: only the height may change.
        Assert.All(room.PartitionList, pt => Assert.Equal(pt.Id * 10, pt.Transform.LocalPosition.X));
    }

    [Fact]
    public void Floor_partitions_stand_until_the_room_behind_is_released()
    {
        using var t = new GameTestHost();
        var room = Room(1, 101, 101, 102, 103);
        var floors = room.PartitionList.OfType<GamePartitionFloor>().ToList();
        // Replaces the computed target 4 with a number that is no room of the museum; such a
        // partition keeps standing.
        floors[2].TargetFloorId = 42;
        // Making the first default display of floor 2 releases that room, and it must happen
        // before SetPartition reads the museum. Only the partition towards floor 2 then
        // disappears.
        DataManager.Instance.Museum.Current!.GetFloor(2)!.FirstDisplayDef!.MakeStand();

        MuseumMaster.SetPartition(room);
        Assert.Equal((2, false), (floors[0].TargetFloorId, floors[0].Visible));
        Assert.Equal((3, true), (floors[1].TargetFloorId, floors[1].Visible));
        Assert.True(floors[2].Visible);
    }

    [Fact]
    public void A_room_outside_the_museum_only_hides_its_partitions()
    {
        using var t = new GameTestHost();
        var room = Room(10, 1001);
        MuseumMaster.SetPartition(room);
        Assert.All(room.PartitionList, pt => Assert.False(pt.Visible));
    }
}
