/// <summary>
/// Pins the prices and effects of levels for the museum, its items and its cleaners. Most checks
/// call the static masters directly; item values and cleaner prices go through the data objects
/// built from an id and a level. Each test has its own host, whose log is read where a missing
/// price falls back.
/// </summary>
public sealed class LevelMasterTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The curve is not rising throughout: level 40 costs 189000 and level 41 only 27000. Level 0
    /// is free, and both 101 and -1 get the price of level 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 200)]
    [InlineData(9, 3800)]
    [InlineData(20, 34000)]
    [InlineData(23, 50400)]
    [InlineData(40, 189000)]
    [InlineData(41, 27000)]
    [InlineData(45, 31900)]
    [InlineData(77, 85500)]
    [InlineData(100, 139800)]
    [InlineData(101, 139800)]
    [InlineData(-1, 139800)]
    public void The_level_price_curve(int level, int gold) => Assert.Equal(gold, LevelMaster.GetGold(level));

    /// <summary>
    /// A price of 0 covers level 1, the container and a level past the last, as with RADAR 4.
    /// </summary>
    [Theory]
    [InlineData(ItemId.BUS, 1, 0)]
    [InlineData(ItemId.BUS, 2, 60)]
    [InlineData(ItemId.LIGHT, 3, 90)]
    [InlineData(ItemId.OIL, 2, 60)]
    [InlineData(ItemId.DRINK, 2, 30)]
    [InlineData(ItemId.DRINK, 3, 60)]
    [InlineData(ItemId.RADAR, 2, 30)]
    [InlineData(ItemId.RADAR, 3, 120)]
    [InlineData(ItemId.CONTAINER, 2, 0)]
    [InlineData(ItemId.RADAR, 4, 0)]
    public void Item_level_gem_prices(ItemId item, int level, int gems) => Assert.Equal(gems, LevelMaster.GetGem(item, level));

    [Theory]
    [InlineData(ItemId.BUS, 1, 50)]
    [InlineData(ItemId.BUS, 3, 70)]
    [InlineData(ItemId.LIGHT, 1, 100)]
    [InlineData(ItemId.LIGHT, 2, 200)]
    [InlineData(ItemId.DRINK, 1, 10)]
    [InlineData(ItemId.DRINK, 3, 14)]
    [InlineData(ItemId.OIL, 2, 2)]
    [InlineData(ItemId.RADAR, 3, 3)]
    public void Item_values_by_level(ItemId item, int level, int value) => Assert.Equal(value, ItemData.Create((int)item, level).Value);

    [Fact]
    public void Level_one_items_are_free_and_units_cost_ten_gems_but_containers_five()
    {
        foreach (var item in Enum.GetValues<ItemId>())
        {
            var dt = ItemData.Create((int)item, 1);
            // TargetAmount is the price of the level and PriceEntity that of one unit, so a level
            // 1 item is free to have but not to refill.
            Assert.Equal(AmountEntity.CreateGem(0), dt.TargetAmount);
            Assert.Equal(AmountEntity.CreateGem(item == ItemId.CONTAINER ? 5 : 10), dt.PriceEntity);
        }
    }

    [Theory]
    [InlineData(CleanerId.FLOOR_1, 1, 20000)]
    [InlineData(CleanerId.FLOOR_2, 1, 30000)]
    [InlineData(CleanerId.FLOOR_5, 2, 36000)]
    [InlineData(CleanerId.FLOOR_8, 3, 90000)]
    [InlineData(CleanerId.FLOOR_9, 1, 100000)]
    [InlineData(CleanerId.FLOOR_9, 2, 60000)]
    [InlineData(CleanerId.FLOOR_9, 0, 0)]
    public void Cleaner_prices_grow_with_the_floor(CleanerId id, int level, int gold)
    {
        var museum = new SampleRecord();
        // The cleaner is created in relation to a museum, so a record is set up first.
        museum.InitData("museum", Constants.DATA_PASS, 1);
        Assert.Equal(gold, CleanerData.CreateRelation((int)id, level, museum).TargetAmount.Amount);
    }

    [Fact]
    public void A_cleaner_level_without_a_price_logs_and_costs_99999_times_the_rate()
    {
        // 99999 x 5 = 499995: the rate applies to the fallback price too.
        Assert.Equal(499995, CleanerMaster.GetGold(4, 5.0f));
        Assert.Contains("CleanerMaster: GetGold LV.(4)に対応していません。", host.Log.Messages);
    }

    /// <summary>
    /// Level 0 behaves as level 1. At level 3 the rest count is -1 and both flags are off.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.6f, 6, false, true)]
    [InlineData(2, 0.7f, 0.3f, 9, true, false)]
    [InlineData(3, 1.0f, 0.1f, -1, false, false)]
    [InlineData(0, 0.5f, 0.6f, 6, false, true)]
    public void Cleaner_behaviour_by_level(int lv, float speed, float dur, int rests, bool restEnable, bool lostEnable)
    {
        CleanerMaster.SetData(lv, out var speedRate, out var cleanDur, out var isReturn, out var restCnt, out var rest, out var lost);
        Assert.Equal((speed, dur, false, rests, restEnable, lostEnable), (speedRate, cleanDur, isReturn, restCnt, rest, lost));
    }
}
