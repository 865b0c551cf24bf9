/// <summary>
/// Pins the default display layout of rooms 1 to 9 as compact strings, along with the fallback for
/// an unknown room. A changed layout must be changed here too.
/// </summary>
public class DisplayLayoutMasterTests
{
    [Theory]
    [InlineData(1, "1_2_2_0,2_2_3_0/3_2_2_0,4_2_3_0/5_3_2_0/6_3_3_0")]
    [InlineData(2, "5_3_1_0/4_2_2_0,3_2_3_0/2_1_2_0,1_2_3_0/6_4_1_0")]
    [InlineData(3, "4_4_1_0/3_3_1_0/1_2_2_0,2_2_3_0/5_4_1_0")]
    [InlineData(4, "5_3_3_0/4_3_2_0/3_3_3_0/1_2_2_0,2_2_3_0")]
    [InlineData(5, "4_3_2_0/3_3_3_0/2_2_2_0,1_2_3_0/5_4_1_0")]
    [InlineData(6, "4_4_1_0/3_3_1_0/1_2_2_0,2_2_3_0/5_4_1_0")]
    [InlineData(7, "1_5_1_0")]
    [InlineData(8, "4_3_2_0/3_3_3_0/2_1_2_0,1_2_3_0/5_4_1_0")]
    [InlineData(9, "4_4_1_0/3_3_1_0/1_2_2_0,2_2_3_0/5_4_1_0")]
    public void The_default_layout_of_every_room(int room, string text)
    {
        var et = DisplayLayoutMaster.GetDefaultEntity(room);
        Assert.True(et.IsDefault);
        Assert.Equal(room, et.RoomId);
        // In the string, "/" separates groups and "," the displays within one: room 1 has six
        // displays in four groups.
        Assert.Equal(text, et.GetDataString());
        Assert.All(et.List, row => Assert.Same(et, row.Parent));
    }

    [Fact]
    public void A_room_outside_the_museum_logs_and_gets_one_display()
    {
        using var t = new GameTestHost();
        // Room 10 yields a usable one-display layout besides the logged error, so callers get no
        // null.
        Assert.Equal("1_2_1_0", DisplayLayoutMaster.GetDefaultEntity(10).GetDataString());
        Assert.Contains("DisplayLayoutMaster.GetCreateEtList: roomId(10)は設定されていません。", t.Log.Errors());
    }
}
