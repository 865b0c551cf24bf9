/// <summary>
/// Exercises an upgrade row: a level record supplies level, price and value, the row shows them,
/// and a tap pays, raises the level, saves and reports through OnUpdate. The data changes at the
/// tap but the figures catch up in stages, so the tests step the host by small spans and check in
/// between. When gold falls short, a balloon offers the level for gems. Played() starts afresh
/// after being read, which is why some tests call it just to empty it.
/// </summary>
public sealed class GameLevelPartTests : IDisposable
{
    readonly LevelFixture f = new();
    readonly List<LevelData> updates = new();

    public void Dispose() => f.Dispose();

    HeadlessHost Host => f.Host;

    /// <summary>A row of a record whose value is ten times its level.</summary>
    GameLevelPart NewRow(LevelData dt)
    {
        var row = GameLevelPart.Build(new GameObject("List").Transform, "Row", LevelArt.IconMuseum, true, LevelArt.UnitVisitor, "UI", 0);
        // At the top level Next is null and the present value stands in for the next, so no change
        // is shown. At level 3 the pair is 30 and 40, shown as +10.
        Assert.True(row.Init(dt, () => 10 * dt.Level.Value, () => 10 * (dt.Next ?? dt).Level.Value));
        row.OnUpdate = updates.Add;
        row.UpdateView(false);
        return row;
    }

    static (string, string) Value(GameLevelPart row) => (row.LevelValue!.ValueText!.Text, row.LevelValue.NextText!.Text);

    [Fact]
    public void A_row_shows_level_value_and_price_and_at_the_top_level_offers_nothing()
    {
        LevelFixture.Gold(1000);
        // The price here is 100 × (level + 1): 400 at level 3, and 500 once level 4 is reached.
        var dt = PricedLevel.Gold(3, 5, 100);
        var row = NewRow(dt);
        var info = row.LevelInfo!;
        Assert.Equal(("3", "/5"), (info.LevelText!.Text, info.LevelMaxText!.Text));
        Assert.Equal(("30", "+10"), Value(row));
        Assert.Equal(("400", true), (row.MoneyButton!.PriceText!.Text, row.MoneyButton.BtnEnable));
        Assert.False(row.GemRelation!.Visible);

        dt.Level.Value = 5;
        row.UpdateView(false);
        Assert.Equal(("50", ""), Value(row));
        Assert.Equal(("---", false), (row.MoneyButton.PriceText.Text, row.MoneyButton.BtnEnable));
        Assert.Equal(GameLevelInfo.CLR_LV_MAX, info.LevelText.Color);
        Assert.False(row.GemRelation.Visible);
    }

    /// <summary>
    /// A stand on display 401 brings stage 2 and one on 701 stage 3. The same 25000 gold is offered
    /// for 25 gems at stage 1 and for 10 at stage 3.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 10)]
    [InlineData(25000, 1, 25)]
    [InlineData(25000, 3, 10)]
    public void A_gold_price_the_gold_cannot_pay_is_offered_for_gems_by_the_museums_stage(int price, int stage, int gems)
    {
        var museum = DataManager.Instance.Museum.Current!;
        if (stage >= 2) museum.GetDisplay(401)!.MakeStand();
        if (stage >= 3) museum.GetDisplay(701)!.MakeStand();
        LevelFixture.ReleaseItems();
        // One gold short is enough to bring the offer, which appears between 0.15 s and 0.25 s
        // after the row is built.
        LevelFixture.Gold(price - 1);
        var row = NewRow(PricedLevel.Fixed(1, 3, AmountEntity.CreateGold(price)));
        Host.StepFor(0.15f);
        Assert.False(row.GemRelation!.Visible);
        Host.StepFor(0.1f);
        Assert.True(row.GemRelation.Visible);
        Assert.Equal(gems, row.GemRelation.Gem);
        // The row is built on the UI layer, yet its balloon must sort on the Dialog layer.
        Assert.Equal(SortingLayerName.Dialog.ToString(), row.GemRelation.Transform.Find("Balloon")!.GetComponent<SpriteRenderer>()!.SortingLayerName);

        // Enough gold, and the offer goes at once.
        LevelFixture.Gold(price);
        Assert.False(row.GemRelation.Visible);
    }

    [Fact]
    public void A_level_up_pays_saves_sounds_and_counts_the_value_up()
    {
        LevelFixture.Gold(1000);
        var dt = PricedLevel.Gold(3, 5, 100);
        var row = NewRow(dt);
        f.Played();

        f.Tap(row.MoneyButton!);
        Assert.Equal((4, 600L), (dt.Level.Value, DataManager.Instance.GoldAmount.Amount));
        Assert.Equal(1, f.Saves());
        Assert.Equal(new LevelData[] { dt }, updates);
        Assert.Contains(SoundType.Levelup, f.Played());
        Assert.True(row.IsRunLevelup);
        // The button is locked for the first 0.1 s, though the level has already been paid for.
        Assert.False(row.MoneyButton!.BtnControllable);

        // 0.1 s on the old figure with its change; the row takes taps again.
        Host.StepFor(0.12f);
        Assert.Equal(("30", "+10"), Value(row));
        Assert.Equal(("4", "500"), (row.LevelInfo!.LevelText!.Text, row.MoneyButton.PriceText!.Text));
        Assert.True(row.MoneyButton.BtnControllable);

        Host.StepFor(0.5f);
        Assert.Equal(GameLevelValue.CLR_UPDATE, row.LevelValue!.NextText!.Color);
        // The count from 30 to 40 is under way in steps of 1, so the text lies somewhere in the
        // thirties.
        Assert.StartsWith("3", Value(row).Item1);
        Host.StepFor(1.2f);
        Assert.Equal(("40", "+10"), Value(row));
        Assert.False(row.IsRunLevelup);
    }

    [Fact]
    public void A_second_tap_right_after_a_level_up_counts_on_from_the_new_value()
    {
        LevelFixture.Gold(10000);
        var dt = PricedLevel.Gold(1, 5, 100);
        var row = NewRow(dt);
        f.Tap(row.MoneyButton!);
        Host.StepFor(0.12f);
        // This tap lands during the count from 10 to 20. That count is cut short at 20 and a new
        // one runs to 30, so the row does not start from a half-way figure.
        f.Tap(row.MoneyButton!);
        Assert.Equal(3, dt.Level.Value);
        Assert.Equal(("20", "+10"), Value(row));
        Host.StepFor(2f);
        Assert.Equal(("30", "+10"), Value(row));
        Assert.Equal(2, f.Saves());
    }

    [Fact]
    public void A_level_up_that_cannot_be_paid_changes_nothing_and_the_button_beeps()
    {
        LevelFixture.Gold(399);
        var dt = PricedLevel.Gold(3, 5, 100);
        var row = NewRow(dt);
        f.Played();

        f.Tap(row.MoneyButton!);
        Assert.Equal((3, 399L, 0), (dt.Level.Value, DataManager.Instance.GoldAmount.Amount, f.Saves()));
        Assert.Empty(updates);
        Assert.Equal(new[] { SoundType.Beep }, f.Played());
        Assert.True(row.MoneyButton!.BtnControllable);
        Assert.False(row.IsRunLevelup);
    }

    [Fact]
    public void The_balloon_levels_up_paying_the_gem_price_in_place_of_the_gold()
    {
        LevelFixture.ReleaseItems();
        LevelFixture.Gold(100);
        LevelFixture.Gems(30);
        // The price stays at 25000 for the next level too, which is why 25 gems are asked again
        // below.
        var dt = PricedLevel.Fixed(1, 3, AmountEntity.CreateGold(25000));
        var row = NewRow(dt);
        // Waits out the delay before the balloon appears, so that there is a button to tap.
        Host.StepFor(0.35f);

        f.Tap(row.GemRelation!.GemButton!);
        Assert.Equal((2, 100L, 5L), (dt.Level.Value, DataManager.Instance.GoldAmount.Amount, DataManager.Instance.GemAmount.Amount));
        Assert.Equal(1, f.Saves());
        // The next level is offered again, but five gems cannot pay its 25.
        Host.StepFor(0.5f);
        Assert.Equal((true, 25, false), (row.GemRelation.Visible, row.GemRelation.Gem, row.GemRelation.GemButton!.BtnEnable));
    }

    [Theory]
    [InlineData(InformationType.NEW, "New")]
    [InlineData(InformationType.UPDATE, "Update")]
    public void A_badge_blinks_from_two_seconds_after_the_refresh_and_shows_once_per_marking(InformationType type, string badge)
    {
        var dt = PricedLevel.Gold(1, 3, 100);
        // The mark must be set before the row is built: the first UpdateView takes it over and
        // resets the record to NONE.
        dt.Info.Type = type;
        var row = NewRow(dt);
        Assert.Equal(InformationType.NONE, dt.Info.Type);
        bool Shown() => row.Transform.Find(badge)!.GameObject.ActiveSelf;

        var seen = new List<bool>();
        // Sampled 1.9, 2.1, 4.1 and 6.1 s after the refresh, around switches that come 2 s apart.
        foreach (float t in new[] { 1.9f, 0.2f, 2f, 2f })
        {
            Host.StepFor(t);
            seen.Add(Shown());
        }
        Assert.Equal(new[] { false, true, false, true }, seen);

        // The record is NONE by now, so this refresh drops the badge; 2.1 s is when it showed the
        // first time.
        row.UpdateView(false);
        Host.StepFor(2.1f);
        Assert.False(Shown());
    }

    [Theory]
    [InlineData(0, 3, true, false)]
    [InlineData(-1, 24, true, false)]
    [InlineData(2, 3, false, false)]
    [InlineData(3, 3, false, true)]
    public void Level_figures_lock_below_one_and_colour_a_full_level(int lv, int max, bool locked, bool full)
    {
        var row = NewRow(PricedLevel.Gold(1, 3, 100));
        var info = row.LevelInfo!;
        info.UpdateView(lv, max);
        Assert.Equal(locked, info.LockRdr!.GameObject.ActiveSelf);
        Assert.Equal(full ? GameLevelInfo.CLR_LV_MAX : GameLevelInfo.CLR_LV_STD, info.LevelText!.Color);
        Assert.Equal("/" + max, info.LevelMaxText!.Text);
        // The maximum sits 3 units past the right edge of the level text, so it shifts with the
        // width of the number.
        Assert.Equal(info.LevelText.LocalBounds.XMax + 3f, info.LevelMaxText.Transform.LocalPosition.X, 3);
    }
}
