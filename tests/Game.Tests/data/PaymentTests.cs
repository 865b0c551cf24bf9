/// <summary>
/// Checks what things cost and which balance pays: the gem price that replaces a gold price,
/// payment through AmountEntity, and the player's level-up that spends the same balances. Every
/// test starts from a new GameTestHost and reaches the shared state through DataManager.Instance,
/// so the host must exist before any balance is filled. Amounts are added before the update
/// handlers are attached, which keeps the counters to the payment alone.
/// </summary>
public class PaymentTests
{
    /// <summary>
    /// Stages build on each other: stage 3 makes the stands of displays 401 and 701, stage 2 only
    /// the first, and stage 1 leaves the museum as the host made it.
    /// </summary>
    static void OpenStage(int stage)
    {
        var museum = DataManager.Instance.Museum.Current!;
        if (stage >= 2) museum.GetDisplay(401)!.MakeStand();
        if (stage >= 3) museum.GetDisplay(701)!.MakeStand();
    }

    /// <summary>
    /// The rows fit one gem per 1000 gold times the stage, rounded up, with a floor of 10. So 10500
    /// gold gives 11 gems at stage 1 but 10 at stage 2, 25000 at stage 2 gives 12.5 and thus 13,
    /// and 30001 at stage 3 just tips over to 11.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(15000, 1, 15)]
    [InlineData(5000, 1, 10)]
    [InlineData(10500, 1, 11)]
    [InlineData(10500, 2, 10)]
    [InlineData(25000, 2, 13)]
    [InlineData(30001, 3, 11)]
    [InlineData(0, 3, 10)]
    public void Gems_stand_in_for_gold_by_the_museums_stage(int gold, int stage, int gems)
    {
        using var t = new GameTestHost();
        OpenStage(stage);
        Assert.Equal(gems, DataManager.Instance.Game.GetGemFromGold(gold));
    }

    /// <summary>
    /// With the flag set, a gold price of 15000 takes 15 gems and leaves all 1000 gold alone; a gem
    /// price ignores the flag. One update in total means the other balance stays silent.
    /// </summary>
    [Theory]
    [InlineData(AmountType.GOLD, false, 300, 700, 50)]
    [InlineData(AmountType.GOLD, true, 15000, 1000, 35)]
    [InlineData(AmountType.GEM, false, 20, 1000, 30)]
    [InlineData(AmountType.GEM, true, 20, 1000, 30)]
    public void A_price_is_paid_from_the_balance_it_names(AmountType type, bool isGemFromGold, int amount, long goldLeft, long gemsLeft)
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        dm.GoldAmount.Add(1000, false);
        dm.GemAmount.Add(50, false);
        int updates = 0;
        dm.GoldAmount.OnUpdate += _ => updates++;
        dm.GemAmount.OnUpdate += _ => updates++;

        var price = AmountEntity.Create(type, amount);
        Assert.True(price.CanUse(isGemFromGold));
        Assert.True(price.Use(isGemFromGold));
        Assert.Equal((goldLeft, gemsLeft, 1), (dm.GoldAmount.Amount, dm.GemAmount.Amount, updates));
    }

    /// <summary>
    /// The gold rows ask for 1001 of 1000 gold and for 60 gems of 50. A price of type NONE is
    /// refused even at amount 0.
    /// </summary>
    [Theory]
    [InlineData(AmountType.GOLD, false, 1001)]
    [InlineData(AmountType.GOLD, true, 60000)]
    [InlineData(AmountType.GEM, false, 51)]
    [InlineData(AmountType.NONE, false, 0)]
    public void A_price_that_cannot_be_paid_takes_nothing(AmountType type, bool isGemFromGold, int amount)
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        dm.GoldAmount.Add(1000, false);
        dm.GemAmount.Add(50, false);
        var price = AmountEntity.Create(type, amount);
        Assert.False(price.CanUse(isGemFromGold));
        Assert.False(price.Use(isGemFromGold));
        Assert.Equal((1000L, 50L), (dm.GoldAmount.Amount, dm.GemAmount.Amount));
    }

    [Fact]
    public void A_level_up_pays_the_next_levels_price_and_takes_its_values()
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        var player = dm.Player;
        int next = LevelMaster.GetGold(1);
        dm.GoldAmount.Add(next, false);
        int updates = 0;
        player.OnUpdate += _ => updates++;

        Assert.True(player.IsLevelup(false));
        Assert.True(player.Levelup(false));
        Assert.Equal((1, 0L, next, 1), (player.Level.Value, dm.GoldAmount.Amount, player.TargetAmount.Amount, updates));
        Assert.Equal(LevelMaster.GetGold(2), player.Next!.TargetAmount.Amount);

        // Paid in gems for gold: one level, and gems only.
        dm.GemAmount.Add(100, false);
        // The gem price is read before the level-up, because afterwards the player's next price
        // belongs to another level.
        int gems = dm.Game.GetGemFromGold(LevelMaster.GetGold(2));
        Assert.True(player.Levelup(true));
        Assert.Equal((2, 100L - gems, 0L), (player.Level.Value, dm.GemAmount.Amount, dm.GoldAmount.Amount));
    }

    [Fact]
    public void No_level_up_beyond_the_top_or_without_the_money()
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        var player = dm.Player;
        Assert.False(player.Levelup(false));
        Assert.Equal(0, player.Level.Value);

        dm.GoldAmount.Add(1_000_000, false);
        // Makes the starting level 0 the top one, so money no longer matters: Next is null and no
        // gold is taken.
        player.Level.Max = 0;
        Assert.Null(player.Next);
        Assert.False(player.IsLevelup(false));
        Assert.False(player.Levelup(false));
        Assert.Equal(1_000_000L, dm.GoldAmount.Amount);
    }
}
