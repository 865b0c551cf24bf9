/// <summary>
/// Checks the gauge of gold, gems and item counts: how it opens, closes by itself, counts its
/// numbers, announces a raised gold cap and sends out a spent item. The constructor starts the
/// scene and keeps its gauge, so a test can begin at once with the gauge closed. Tests either call
/// the gauge directly or change amounts in DataManager; Add with true as its second argument makes
/// the gauge react, while after false the test calls UpdateView itself. AssertStatus then compares
/// status, plate and mask.
/// </summary>
public sealed class MoneyGaugeTests : IDisposable
{
    /// <summary>
    /// Plate sizes for closed, open on the gem row and open on everything; only the height changes.
    /// </summary>
    static readonly Vector2 Contract = new(90f, 30f), Expand1 = new(90f, 43f), Expand2 = new(90f, 83f);

    readonly MainScreenFixture f = new();
    readonly GameMoneyGauge gauge;

    public MoneyGaugeTests()
    {
        f.StartRevealed();
        gauge = MainScreenFixture.Ui.MoneyGauge;
    }

    public void Dispose() => f.Dispose();

    static DataManager Dm => MainScreenFixture.Dm;

    /// <summary>
    /// Status, plate height and mask scale have to move together, or rows would be cut off or show
    /// outside the plate. It holds only once an animation has ended, so animated changes need steps
    /// first.
    /// </summary>
    void AssertStatus(MoneyGaugeStatus status)
    {
        Assert.Equal(status, gauge.Status);
        var (size, scale) = status switch
        {
            MoneyGaugeStatus.EXPAND1 => (Expand1, 0.27f),
            MoneyGaugeStatus.EXPAND2 => (Expand2, 0.68f),
            _ => (Contract, 0.14f),
        };
        Assert.Equal(size, gauge._moneyBgRdr.Size);
        Assert.Equal(scale, gauge._mask.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void An_opening_closes_by_itself_3_5_s_later_unless_its_opener_keeps_it()
    {
        // The first argument asks the gauge to close by itself, the second to animate the opening.
        // The 0.3 s let the animation end before the sizes are read.
        gauge.RunExpand(true, true);
        f.Host.StepFor(0.3f);
        AssertStatus(MoneyGaugeStatus.EXPAND2);
        f.Host.StepFor(3.5f);
        AssertStatus(MoneyGaugeStatus.CONTRACT);

        gauge.RunExpand(false, true);
        // A gem change closes a gauge it opened itself, but here it must neither shrink the kept
        // gauge to the gem row nor start the closing time.
        Dm.GemAmount.Add(5, true);
        f.Host.StepFor(5f);
        AssertStatus(MoneyGaugeStatus.EXPAND2);
        // With false the gauge closes without animation, so no step is needed before the check.
        gauge.RunContract(false);
        AssertStatus(MoneyGaugeStatus.CONTRACT);
    }

    [Fact]
    public void A_gem_change_while_closed_opens_the_gem_row_and_it_closes_again()
    {
        Dm.GemAmount.Add(5, true);
        f.Host.StepFor(0.3f);
        AssertStatus(MoneyGaugeStatus.EXPAND1);
        f.Host.StepFor(3.5f);
        Assert.Equal(5f, gauge._gemTxt.Value);
        AssertStatus(MoneyGaugeStatus.CONTRACT);
    }

    [Fact]
    public void Opening_on_the_gems_leaves_a_gauge_open_on_everything_as_it_is()
    {
        gauge.RunExpand(true, false);
        // The gem row is already visible in EXPAND2, so the request must not shrink the gauge to
        // EXPAND1.
        gauge.RunExpandGem(true, false);
        AssertStatus(MoneyGaugeStatus.EXPAND2);
    }

    [Fact]
    public void An_item_count_change_counts_its_number_and_flashes_the_plate_even_while_closed()
    {
        var material = gauge._moneyBgRdr.SharedMaterial;
        Dm.Player.GetItem(ItemId.RADAR)!.Number!.Add(3, true);
        // The flash is at its full 0.3 in the same call as the change and has faded to 0 within
        // 0.6 s.
        Assert.Equal(0.3f, material.GetFloat("_ColorRate"), 4);
        f.Host.StepFor(0.6f);

        Assert.Equal(0f, material.GetFloat("_ColorRate"), 4);
        Assert.Equal(3f, gauge._radarTxt.Value);
        Assert.Equal("3", gauge._radarTxt.DebugText);
        AssertStatus(MoneyGaugeStatus.CONTRACT);
    }

    [Fact]
    public void Numbers_take_the_zero_colour_at_zero_and_the_gem_colour_for_gems()
    {
        Dm.GoldAmount.Add(200, false);
        Dm.GemAmount.Add(4, false);
        gauge.UpdateView(false);
        Assert.Equal(Constants.CLR_NUMBER_GOLD, gauge._moneyTxt.Color);
        // Gems are drawn in their colour mixed 60 % towards white.
        Assert.Equal(Color.Lerp(Constants.CLR_NUMBER_GEM, Color.White, 0.6f), gauge._gemTxt.Color);
        Assert.Equal(GameMoneyGauge.CLR_NUMBER_ZERO, gauge._oilTxt.Color);

        Assert.True(Dm.GoldAmount.Use(200));
        // The number counts down to 0 over several frames, and the zero colour is checked once it
        // has arrived.
        f.Host.StepFor(0.6f);
        Assert.Equal(GameMoneyGauge.CLR_NUMBER_ZERO, gauge._moneyTxt.Color);
        Assert.Equal("0", gauge._moneyTxt.DebugText);
    }

    // A raised gold cap shows the old cap counting to the new one and refuses openings meanwhile.
    [Fact]
    public void A_raised_gold_cap_runs_the_notice_and_leaves_the_gauge_closed()
    {
        gauge.RunExpand(false, false);
        // The mark turns the next announced gold change into the cap notice. That change takes the
        // mark back to NONE at once, so the notice runs only once.
        Dm.GoldAmount.Info.Type = InformationType.UPDATE;
        Dm.GoldAmount.Add(1, true);
        Assert.Equal(InformationType.NONE, Dm.GoldAmount.Info.Type);
        Assert.False(gauge._getContents.ActiveSelf);

        f.Host.StepFor(0.8f);
        Assert.True(gauge._moneyMaxTxt.GameObject.ActiveSelf);
        Assert.Equal("/1000000", gauge._moneyMaxTxt.DebugText);
        // While the notice runs, requests to open the gem row or to close are both ignored, and
        // the gauge stays at EXPAND2.
        gauge.RunExpandGem(true, false);
        gauge.RunContract(false);
        Assert.Equal(MoneyGaugeStatus.EXPAND2, gauge.Status);
        // At 1.8 s the cap has counted from 1000000 to 2000000; at 6.8 s the notice is over and
        // has closed even a gauge that was opened to stay.
        f.Host.StepFor(1f);
        Assert.Equal("/2000000", gauge._moneyMaxTxt.DebugText);

        f.Host.StepFor(5f);
        Assert.False(gauge._moneyMaxTxt.GameObject.ActiveSelf);
        Assert.True(gauge._getContents.ActiveSelf);
        AssertStatus(MoneyGaugeStatus.CONTRACT);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spent_item_grows_out_of_the_gauge_flies_to_its_place_and_goes_when_asked_to(bool autoRemove)
    {
        GameItem? done = null;
        var end = new Vector2(0f, -100f);
        var item = gauge.AppealItem(ItemId.LIGHT, end, autoRemove, i => done = i)!;

        Assert.Equal(gauge.CatchPosition, item.Transform.Position);
        Assert.Equal(0.5f, item.Transform.LocalScale.X);
        Assert.Equal("AdDialog", item._iconRdr.SortingLayerName);
        // Without mask interaction the gauge's mask cannot clip the icon as it flies out of the
        // plate.
        Assert.Equal(SpriteMaskInteraction.None, item._iconRdr.MaskInteraction);
        Assert.NotNull(item._iconRdr.Sprite);

        // The item flies at 420 units a second, so the time follows from the distance; the extra
        // 0.05 s covers the last frame.
        float flight = Vector2.Distance(new Vector2(gauge.CatchPosition.X, gauge.CatchPosition.Y), end) / 420f;
        f.Host.StepFor(flight + 0.05f);
        Assert.Equal(end, MainScreenFixture.WorldOf(item.Transform));
        Assert.Equal(1f, item.Transform.LocalScale.X, 3);
        // Landing is not yet the end: the callback comes after the item has rested a while at its
        // place.
        Assert.Null(done);

        f.Host.StepFor(flight + 1.5f);
        Assert.Same(item, done);
        // The callback comes in both cases. Without autoRemove the item stays alive, and its
        // caller has to remove it.
        Assert.Equal(autoRemove, item.IsDestroyed);
        // The flight is only for show and leaves the count at 0; spending the item is up to the
        // caller.
        Assert.Equal(0, MainScreenFixture.Dm.Player.GetItem(ItemId.LIGHT)!.Number!.Amount);
    }
}
