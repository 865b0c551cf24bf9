/// <summary>
/// Checks PlayerData and its item list: starting values, what the level unlocks, the chain of next
/// levels, and saving and loading. xUnit makes a new instance of the class for each test, so each
/// gets its own host and its own folder for legacy files. SaveFileReader.Folder is static, which is
/// why the constructor sets it and Dispose puts it back to null. Current saves go through the
/// preference store, while the legacy test writes a file and loads from that.
/// </summary>
public sealed class PlayerDataTests : IDisposable
{
    readonly GameTestHost host = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "stratum-legacy-" + Guid.NewGuid().ToString("N"));

    public PlayerDataTests() => SaveFileReader.Folder = folder;

    public void Dispose()
    {
        SaveFileReader.Folder = null;
        // Tests that write no legacy file may leave the folder uncreated, and Directory.Delete
        // throws on a missing path.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        host.Dispose();
    }

    [Fact]
    public void A_new_player_has_base_stamina_no_light_and_six_empty_items()
    {
        var player = PlayerData.Create(1, 0);
        Assert.Equal(10, player.Stamina.Value);
        Assert.Equal(PowerRate.SINGLE, player.DigRate.Value);
        Assert.Equal(InformationType.NEW, player.DigRateInfoType.Value);
        Assert.Equal(-1f, player.LightSecLeft.Value);
        Assert.False(player.IsLightItem);
        Assert.Equal(new[] { 101, 102, 201, 202, 203, 204 }, player.ItemList.Select(i => i.Id));
        Assert.All(player.ItemList, i => Assert.Equal((1, 0L), (i.Level.Value, i.Number!.Amount)));
        Assert.Null(player.GetItem((ItemId)999));
    }

    /// <summary>
    /// Level 10 opens the second rate and level 20 the third. Stamina is 10 plus 2 per level, so
    /// level 19 gives 48.
    /// </summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(19, true, false)]
    [InlineData(20, true, true)]
    public void Stronger_dig_rates_open_with_the_level(int level, bool rate2, bool rate3)
    {
        var player = PlayerData.Create(1, level);
        Assert.Equal((rate2, rate3), (player.IsDigRate2Release, player.IsDigRate3Release));
        Assert.Equal(2 * level + 10, player.Stamina.Value);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void A_light_item_runs_while_any_time_is_left(float secLeft, bool running)
    {
        var player = PlayerData.Create(1, 0);
        player.LightSecLeft.Value = secLeft;
        Assert.Equal(running, player.IsLightItem);
    }

    /// <summary>
    /// Next is null at the top level. The bus starts at 1, so two steps reach level 3 and a third
    /// finds nothing.
    /// </summary>
    [Fact]
    public void The_container_has_one_level_and_every_other_item_three()
    {
        var player = PlayerData.Create(1, 0);
        Assert.Null(player.GetItem(ItemId.CONTAINER)!.Next);
        var bus = player.GetItem(ItemId.BUS)!;
        Assert.Equal(60, bus.Next!.TargetAmount.Amount);
        Assert.Equal(3, bus.Next.Next!.Level.Value);
        Assert.Null(bus.Next.Next.Next);
    }

    [Fact]
    public void Taking_over_the_next_level_carries_its_stamina_and_price()
    {
        var player = PlayerData.Create(1, 4);
        var next = player.Next!;
        Assert.Equal(5, next.Level.Value);
        // The level is set by hand before SetData hands over the rest; stamina for level 5 is 2 *
        // 5 + 10 = 20.
        player.Level.Value = 5;
        player.SetData(next);
        Assert.Equal(20, player.Stamina.Value);
        Assert.Equal(AmountEntity.CreateGold(1400), player.TargetAmount);
    }

    [Fact]
    public void The_player_and_its_items_round_trip_through_the_preference_store()
    {
        var player = PlayerData.Create(1, 12);
        player.DigRate.Value = PowerRate.DOBULE;
        player.LightDispId.Value = 305;
        var radar = player.GetItem(ItemId.RADAR)!;
        radar.Level.Value = 2;
        radar.Number!.Add(7);
        // Set ahead of Load so that the values come from the preference store; the legacy test
        // leaves the flag alone and gets its values from the file.
        DataManager.Instance.IsPrefsSave = true;
        SavedEntries.Clear();
        player.Save();

        var keys = SavedEntries.Keys();
        Assert.Equal(new[] { "player_1_DigRate", "player_1_DigRateInfoType", "player_1_Level", "player_1_LightSecLeft", "player_1_LightDispId" }, keys.Take(5));
        // One item spreads over two key families: its level under itemdt, its count and running
        // total under item.
        Assert.Equal(new[] { "player_1_itemdt_203_Level", "player_1_item_203_Amount", "player_1_item_203_TotalAmount" },
            keys.Where(k => k.Contains("_203_")));
        // Five values of the player, then three for each of the six items, 23 keys in all.
        Assert.Equal(5 + 6 * 3, keys.Count);

        var loaded = PlayerData.Create(1, 0);
        loaded.Load();
        // Stamina has no key of its own, so 34 must follow from the loaded level: 2 * 12 + 10.
        Assert.Equal((12, 34, PowerRate.DOBULE, 305), (loaded.Level.Value, loaded.Stamina.Value, loaded.DigRate.Value, loaded.LightDispId.Value));
        var loadedRadar = loaded.GetItem(ItemId.RADAR)!;
        Assert.Equal((2, 2, 7L), (loadedRadar.Level.Value, loadedRadar.Value, loadedRadar.Number!.Amount));
        // The price is not saved either; it has to be set again to match the loaded level 2.
        Assert.Equal(AmountEntity.CreateGem(30), loadedRadar.TargetAmount);
    }

    [Fact]
    public void An_item_count_stops_at_999()
    {
        var drink = PlayerData.Create(1, 0).GetItem(ItemId.DRINK)!;
        // The count starts at 0, so 998 + 5 would be 1003; the second Add is cut at the limit
        // instead of being refused.
        drink.Number!.Add(998);
        drink.Number.Add(5);
        Assert.Equal(999, drink.Number.Amount);
    }

    [Fact]
    public void A_legacy_save_gives_the_player_its_level_and_leaves_the_items_alone()
    {
        var player = PlayerData.Create(1, 0);
        using (var w = SaveFileWriter.Open(player.GetFileSetting()))
        {
            w.Write("player_1_Level", 7);
            w.Write("player_1_itemdt_101_Level", 3);
        }

        player.Load();

        Assert.Equal((7, 24), (player.Level.Value, player.Stamina.Value));
        // The file does hold a level of 3 for an item, but loading a legacy player file reads only
        // the player's own values, so the bus keeps its starting level.
        Assert.Equal(1, player.GetItem(ItemId.BUS)!.Level.Value);
    }
}
