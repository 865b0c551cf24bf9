/// <summary>
/// Exercises a balance kept in a LongAmountData: how additions meet the cap, how spending is paid
/// or refused, when OnUpdate fires and which keys a save writes. Each test opens a GameTestHost
/// first, builds a record, changes it and reads back Amount, TotalAmount and LastChangeAmount.
/// Tests that read a saved balance back set IsPrefsSave on the shared DataManager, so that Load
/// takes the store, and load into a second record with the same id.
/// </summary>
public class AmountDataTests
{
    static LongAmountData Gold(long max)
    {
        // The fixed id 1 gives every record made here the prefix amount_1, so a second call yields
        // a record that reads what the first one saved.
        var gold = LongAmountData.Create(1);
        gold.AmountValue.Max = max;
        return gold;
    }

    [Fact]
    public void An_addition_stops_at_the_cap_while_the_total_and_the_change_count_all_of_it()
    {
        using var t = new GameTestHost();
        var gold = Gold(3_000_000);
        // The sum is 3,000,040, which is 40 over the cap: Amount reads 3,000,000, while the total
        // becomes 10 + 50 = 60 and the last change stays the full 50.
        gold.Amount = 2_999_990;
        gold.TotalAmount = 10;

        gold.Add(50);

        Assert.Equal(3_000_000, gold.Amount);
        Assert.Equal(60, gold.TotalAmount);
        Assert.Equal(50, gold.LastChangeAmount);
    }

    [Fact]
    public void The_excess_over_a_cap_stays_hidden_until_the_cap_is_raised_and_a_save_drops_it()
    {
        using var t = new GameTestHost();
        var gold = Gold(2_000_000);
        gold.Amount = 1_999_990;
        gold.Add(50);
        Assert.Equal(2_000_000, gold.Amount);

        // The record still holds 1,999,990 + 50 = 2,000,040 behind the cap, so raising the cap
        // brings the hidden 40 into view.
        gold.AmountValue.Max = 3_000_000;
        Assert.Equal(2_000_040, gold.Amount);

        // The cap goes down again before the save, so the capped 2,000,000 is what gets written.
        // Loading under the higher cap then proves that the 40 is gone.
        gold.AmountValue.Max = 2_000_000;
        DataManager.Instance.IsPrefsSave = true;
        gold.Save();
        var loaded = Gold(3_000_000);
        loaded.Load();
        Assert.Equal(2_000_000, loaded.Amount);
    }

    /// <summary>
    /// The rows cover a price equal to the balance, one above it, one below it, and an empty
    /// balance. A refusal leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(100, 101, false, 100)]
    [InlineData(100, 30, true, 70)]
    [InlineData(0, 1, false, 0)]
    public void Use_takes_only_what_the_balance_covers(long balance, long price, bool paid, long left)
    {
        using var t = new GameTestHost();
        var gold = Gold(3_000_000);
        gold.Amount = balance;
        gold.TotalAmount = 500;
        int updates = 0;
        gold.OnUpdate += _ => updates++;

        // CanUse is asked first because a successful Use lowers the balance and would change its
        // answer.
        Assert.Equal(paid, gold.CanUse(price));
        Assert.Equal(paid, gold.Use(price));

        Assert.Equal(left, gold.Amount);
        // TotalAmount counts additions only, so spending leaves it at 500. A refused Use also
        // records no change and fires no update.
        Assert.Equal(500, gold.TotalAmount);
        Assert.Equal(paid ? -price : 0, gold.LastChangeAmount);
        Assert.Equal(paid ? 1 : 0, updates);
    }

    [Fact]
    public void Add_fires_the_update_unless_told_not_to()
    {
        using var t = new GameTestHost();
        var gems = Gold(1_000_000);
        var fired = new List<Data>();
        gems.OnUpdate += fired.Add;

        gems.Add(5, false);
        Assert.Empty(fired);
        Assert.Equal(5, gems.Amount);

        gems.Add(5);
        // The event hands over the record itself, and a single entry shows that the silent
        // addition was not reported late.
        Assert.Same(gems, Assert.Single(fired));
    }

    [Fact]
    public void An_item_count_is_kept_under_its_owner_and_capped_at_999()
    {
        using var t = new GameTestHost();
        var player = new SampleRecord();
        player.InitData(Constants.DATA_FILE_PLAYER, Constants.DATA_PASS, 1);
        // The count takes its prefix from the player record, so the player must be initialised
        // first or the keys would lack player_1.
        var count = LongAmountData.CreateRelation(101, player);
        count.AmountValue.Max = 999;
        count.Amount = 999;

        count.Add(5);
        Assert.Equal(999, count.Amount);

        DataManager.Instance.IsPrefsSave = true;
        SavedEntries.Clear();
        count.Save();
        Assert.Equal(new[] { "player_1_item_101_Amount", "player_1_item_101_TotalAmount" }, SavedEntries.Keys());
    }

    [Fact]
    public void A_balance_saves_its_amount_and_total_and_reads_them_back()
    {
        using var t = new GameTestHost();
        DataManager.Instance.IsPrefsSave = true;
        var gold = Gold(3_000_000);
        gold.Add(1234);
        SavedEntries.Clear();

        gold.Save();

        Assert.Equal(new[] { "amount_1_Amount", "amount_1_TotalAmount" }, SavedEntries.Keys());
        var loaded = Gold(3_000_000);
        loaded.Load();
        Assert.Equal((1234L, 1234L), (loaded.Amount, loaded.TotalAmount));
    }

    [Fact]
    public void A_legacy_balance_file_is_read_when_the_store_was_never_used()
    {
        using var t = new GameTestHost();
        var gold = Gold(3_000_000);
        // IsPrefsSave is still false on the new instance, so Load turns to the file. The block
        // closes the writer before that read.
        using (var w = SaveFileWriter.Open(gold.GetFileSetting()))
        {
            w.Write("amount_1_Amount", 777L);
            w.Write("amount_1_TotalAmount", 9000L);
            w.Write("amount_1_SecurityId", 41);
        }

        gold.Load();

        Assert.Equal("0/amount_1.dat", gold.GetFileName(false));
        Assert.Equal((777L, 9000L, 41), (gold.Amount, gold.TotalAmount, gold.SecurityId.Value));
    }

    [Theory]
    [InlineData(false, "1234567")]
    [InlineData(true, "1234567G")]
    public void The_amount_text_uses_the_formatter_and_the_unit_when_asked(bool isUnit, string expected)
    {
        using var t = new GameTestHost();
        var gold = Gold(3_000_000);
        gold.Unit = "G";
        gold.Amount = 1_234_567;
        Assert.Equal(expected, gold.GetAmountString(isUnit));
    }

    [Fact]
    public void The_root_gives_gold_its_short_notation_and_both_balances_their_caps()
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        // Direct assignment meets the caps just as Add does: both balances get 5,000,000 and read
        // back as their own limits.
        dm.GoldAmount.Amount = 5_000_000;
        dm.GemAmount.Amount = 5_000_000;

        Assert.Equal(3_000_000, dm.GoldAmount.Amount);
        Assert.Equal(1_000_000, dm.GemAmount.Amount);
        Assert.Equal(Utils.GetScoreString(3_000_000, 5, true), dm.GoldAmount.GetAmountString(false));
    }
}
