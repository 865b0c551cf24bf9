/// <summary>
/// Drives a gem-priced item button through taps and timed steps against the player's live counts.
/// The test class is built afresh for each test and disposed after it, so a test sets its own gems
/// and counts. A purchase changes the data at once, while the greyed look follows on a later step,
/// which is why taps, StepFor and checks alternate.
/// </summary>
public sealed class GameGemToItemButtonTests : IDisposable
{
    readonly LevelFixture f = new();

    public void Dispose() => f.Dispose();

    static GameGemToItemButton NewButton(ItemId item)
    {
        var btn = MoneyButton.Build<GameGemToItemButton>(null, "GemToItem", AmountType.GEM, new Vector2(56f, 24f), null, "UI", 0);
        btn.UpdateView((int)item);
        return btn;
    }

    static LongAmountData Count(ItemId item) => DataManager.Instance.Player.GetItem(item)!.Number!;

    [Fact]
    public void A_piece_bought_with_exactly_the_gems_needed_is_saved_and_the_button_greys_out_a_moment_later()
    {
        LevelFixture.Gems(5);
        var btn = NewButton(ItemId.CONTAINER);
        Assert.Equal(("5", true), (btn.PriceText!.Text, btn.BtnEnable));

        f.Tap(btn);
        // Saves() gives the saves since it was last read: 1 here, then 0 after the refused tap
        // below.
        Assert.Equal((0L, 1L, 1), (DataManager.Instance.GemAmount.Amount, Count(ItemId.CONTAINER).Amount, f.Saves()));
        Assert.True(btn.BtnEnable);
        f.Host.StepFor(0.12f);
        Assert.False(btn.BtnEnable);
        Assert.True(btn.BtnControllable);

        // Refused now: nothing is paid, counted or saved.
        f.Tap(btn);
        Assert.Equal((0L, 1L, 0), (DataManager.Instance.GemAmount.Amount, Count(ItemId.CONTAINER).Amount, f.Saves()));
        Assert.Contains(SoundType.Beep, f.Played());
    }

    [Fact]
    public void A_full_count_keeps_the_button_disabled_however_many_gems_there_are()
    {
        LevelFixture.Gems(1000);
        Count(ItemId.DRINK).Amount = ItemData.NUMBER_MAX;
        var btn = NewButton(ItemId.DRINK);
        Assert.False(btn.BtnEnable);
        LevelFixture.Gems(2000);
        f.Host.StepFor(0.12f);
        Assert.False(btn.BtnEnable);
        // Called directly, past the tap handling, so the unspent 2000 gems show that the use
        // itself refuses a full count.
        btn.OnUse();
        Assert.Equal(2000L, DataManager.Instance.GemAmount.Amount);
    }
}
