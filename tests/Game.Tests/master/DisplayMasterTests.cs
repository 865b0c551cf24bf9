/// <summary>
/// Checks the price, the id mapping and the facing direction of the museum's display places. Prices
/// and directions are read under a fresh host, whose log tells a place that is meant to be free
/// from one whose price is missing.
/// </summary>
public class DisplayMasterTests
{
    /// <summary>
    /// Ids 1 and 6 cost the same as 101 and 106. Ids 311 and 989 cost 0 without an error, unlike
    /// the places below.
    /// </summary>
    [Theory]
    [InlineData(101, 0)]
    [InlineData(1, 0)]
    [InlineData(6, 3000)]
    [InlineData(106, 3000)]
    [InlineData(202, 6000)]
    [InlineData(305, 50000)]
    [InlineData(401, 100000)]
    [InlineData(505, 91000)]
    [InlineData(605, 110000)]
    [InlineData(701, 200000)]
    [InlineData(802, 78000)]
    [InlineData(905, 164000)]
    [InlineData(311, 0)]
    [InlineData(989, 0)]
    public void The_price_of_each_place(int dispId, int gold)
    {
        using var t = new GameTestHost();
        Assert.Equal(gold, DisplayMaster.GetDisplayGold(dispId));
        Assert.Empty(t.Log.Errors());
    }

    [Theory]
    [InlineData(306)]
    [InlineData(702)]
    [InlineData(100)]
    public void A_default_place_without_a_price_logs_and_costs_9999(int dispId)
    {
        using var t = new GameTestHost();
        Assert.Equal(9999, DisplayMaster.GetDisplayGold(dispId));
        Assert.Contains("GetDisplayGoldが設定されていません。", t.Log.Errors());
    }

    [Theory]
    [InlineData(3, DisplayId.ID_103)]
    [InlineData(6, DisplayId.ID_106)]
    [InlineData(205, DisplayId.ID_205)]
    public void Old_ids_are_room_1s_places(int dispId, DisplayId expected) => Assert.Equal(expected, DisplayMaster.GetDisplayId(dispId));

    /// <summary>
    /// One group per room, one letter per display: the second letter of groups 2 and 8 is R, for
    /// places 202 and 802.
    /// </summary>
    [Fact]
    public void Every_default_place_faces_as_designed_and_a_type_1_stand_always_right()
    {
        using var t = new GameTestHost();
        var museum = DataManager.Instance.Museum.Current!;
        // 202 and 802 are on the left list but hold type-1 stands.
        Assert.Equal("LRLRLR RRRLLL LRRLR LRRLR RLRLR LRRLR L RRRLR LRRLR",
            string.Join(" ", museum.Floor.List.Select(f => string.Concat(f.DisplayList.Select(d => d.Direction == DisplayDirection.LEFT ? "L" : "R")))));
    }
}
