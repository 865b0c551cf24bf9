/// <summary>The reward roulette: its segments, the spin's stop, the prize it decides and hands out.</summary>
public sealed class RouletteTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    GameRouletteDialog Open(Action<DataManager>? prepare = null)
    {
        f.StartRevealed(prepare);
        var roulette = MainScreenFixture.Reference.GetRouletteDialog(true)!;
        roulette.Show(RouletteType.REWARD, true);
        return roulette;
    }

    // Rare gems gain 10, rare coins double, a rare item gains one.
    [Theory]
    [InlineData(RoulettePartType.GEM, 10, false, 10)]
    [InlineData(RoulettePartType.GEM, 20, true, 30)]
    [InlineData(RoulettePartType.COIN, 3000, true, 6000)]
    [InlineData(RoulettePartType.CONTAINER, 2, true, 3)]
    [InlineData(RoulettePartType.DRINK, 2, true, 3)]
    [InlineData(RoulettePartType.RADAR, 1, false, 1)]
    public void A_rare_mark_raises_the_amount_by_kind(RoulettePartType type, int amount, bool rare, int shown)
    {
        var part = Open()._partList[0];
        part.SetType(type, amount, 0f, false);
        if (rare) part.RunRare();

        Assert.Equal(shown, part.Amount);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), part._amountTxt.DebugText);
        Assert.Equal(GameRoulettePart.BackgroundOf(type), part._bgRdr.Color);
        Assert.Equal(rare, part.IsRare);
    }

    // One released floor and three: the coin unit never falls below 1000.
    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 3000)]
    public void Layout_zero_sets_coins_gems_and_items_with_their_end_offsets(bool threeFloors, int coin)
    {
        var roulette = Open(dm =>
        {
            if (!threeFloors) return;
            var museum = dm.Museum.Current!;
            foreach (int room in new[] { 4, 7 }) museum.GetFloor(room)!.FirstDisplayDef!.MakeStand();
        });
        roulette.FillParts(0);
        var parts = roulette._partList;

        Assert.Equal((RoulettePartType.COIN, 3 * coin, -10f), (parts[0].Type, parts[0].Amount, parts[0].OffsetEndAngle));
        Assert.Equal((RoulettePartType.COIN, coin, 0f), (parts[2].Type, parts[2].Amount, parts[2].OffsetEndAngle));
        Assert.Equal((RoulettePartType.GEM, 10, 0f), (parts[4].Type, parts[4].Amount, parts[4].OffsetEndAngle));
        Assert.Equal((RoulettePartType.GEM, 20, -10f), (parts[6].Type, parts[6].Amount, parts[6].OffsetEndAngle));
        var items = new[] { parts[1], parts[3], parts[5], parts[7] };
        Assert.Equal(4, items.Select(p => p.Type).Distinct().Count());
        foreach (var (part, plus) in items.Zip(new[] { 0, 1, 0, 0 }))
            Assert.Equal((part.Type == RoulettePartType.CONTAINER ? 2 : 1) + plus, part.Amount);
        Assert.Equal(-10f, parts[3].OffsetEndAngle);
    }

    // A −10 end offset gives the segment's last 10° to the next one; a zero offset keeps its own.
    [Theory]
    [InlineData(0, 44f, 1)]
    [InlineData(0, 34f, 0)]
    [InlineData(7, 359f, 7)]
    [InlineData(6, 310f, 7)]
    [InlineData(6, 300f, 6)]
    [InlineData(2, 100f, 2)]
    public void The_prize_is_the_segment_under_the_angle_less_its_end_offset(int idx, float angle, int prize)
    {
        var roulette = Open();
        roulette.FillParts(0);
        Assert.Equal(prize, roulette.GetPrizeIndex(idx, angle));
    }

    [Fact]
    public void Stop_slows_the_highlight_708_degrees_on_and_the_prize_lands_in_the_totals_once()
    {
        var roulette = Open();
        var totals = new Totals();
        int saves = f.Saves;
        roulette.OnStop();
        f.Host.StepFor(1.7f);
        Assert.False(roulette.IsStop);
        Assert.True(roulette._stopBtn.Visible);

        f.Host.StepFor(0.37f);
        roulette.OnStop();
        float from = roulette.Angle;
        roulette.OnStop();
        f.Host.StepFor(2.8f);

        Assert.Equal(GameRouletteDialog.NormarizeAngle((from + 708f) % 360f), roulette.Angle, 0.05f);
        Assert.False(roulette._stopBtn.Visible);
        Assert.True(roulette.IsReceive);
        Assert.True(roulette._closeBtn.Visible);
        int idx = (int)MathF.Floor(roulette.Angle / 45f);
        var prize = roulette._partList[roulette.GetPrizeIndex(idx, roulette.Angle)];
        Assert.Same(prize, roulette.Prize);
        f.Host.StepFor(3f);

        Assert.Equal(prize.Amount, totals.Gained(prize.Type));
        Assert.Equal(saves + 1, f.Saves);

        roulette.OnClose();
        f.Host.StepFor(1f);
        Assert.Null(MainScreenFixture.Reference.GetRouletteDialog(false));
    }

    /// <summary>The player's totals when it was made, to tell what a prize added.</summary>
    sealed class Totals
    {
        readonly DataManager dm = MainScreenFixture.Dm;
        readonly long gold, gem;
        readonly Dictionary<ItemId, long> counts;

        public Totals()
        {
            gold = dm.GoldAmount.Amount;
            gem = dm.GemAmount.Amount;
            counts = LevelArt.Items.ToDictionary(id => id, id => dm.Player.GetItem(id)!.Number!.Amount);
        }

        public long Gained(RoulettePartType t) => t switch
        {
            RoulettePartType.COIN => dm.GoldAmount.Amount - gold,
            RoulettePartType.GEM => dm.GemAmount.Amount - gem,
            _ => dm.Player.GetItem((ItemId)(int)t)!.Number!.Amount - counts[(ItemId)(int)t],
        };

        public long GainedAll() => dm.GoldAmount.Amount - gold + dm.GemAmount.Amount - gem
            + counts.Sum(c => dm.Player.GetItem(c.Key)!.Number!.Amount - c.Value);
    }

    // The spin as a player buys it: the reward dialog's OK, with the video passing at once.
    GameRouletteDialog Bought()
    {
        f.StartRevealed();
        GameAdManager.Instance.SetAdRemove(true);
        GameAdManager.Instance.Init();
        var reward = MainScreenFixture.Reference.RewardDialog!;
        reward.ShowRoulette(true);
        f.Host.StepFor(1f);
        f.T.Tap(reward._okBtn);
        var roulette = MainScreenFixture.Reference.GetRouletteDialog(false)!;
        Assert.True(roulette.Visible);
        return roulette;
    }

    // The video is spent once the roulette opens: the back key waits until the prize is decided,
    // as it opens, while it spins and while it slows down, and then closes it with the prize paid.
    [Fact]
    public void The_back_key_waits_for_the_prize_the_video_paid_for()
    {
        var roulette = Bought();
        var totals = new Totals();
        f.T.PressBack();
        Assert.True(roulette.Visible);
        f.Host.StepFor(2f);
        Assert.False(roulette.IsStop);
        f.T.PressBack();
        Assert.True(roulette.Visible);
        f.T.Tap(roulette._stopBtn);
        f.Host.StepFor(0.5f);
        f.T.PressBack();
        Assert.True(roulette.Visible);
        Assert.False(roulette.IsReceive);

        Assert.True(f.Host.StepUntil(() => roulette.IsReceive));
        var prize = roulette.Prize!;
        f.T.PressBack();
        f.Host.StepFor(3f);

        // The back key only hides an on-demand dialog; the next opening reuses it.
        Assert.False(roulette.GameObject.ActiveSelf);
        Assert.Equal(prize.Amount, totals.Gained(prize.Type));
        Assert.Equal(prize.Amount, totals.GainedAll());
        Assert.Empty(GameDialog.BackBtnList);
        Assert.False(f.Host.QuitRequested);
    }

    // Close comes up where Stop was as the prize is decided; a tap on it at once, or while the
    // winner still blinks, still pays the prize, once.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void Closing_right_after_the_decision_still_pays_the_prize_once(float after)
    {
        var roulette = Bought();
        var totals = new Totals();
        f.Host.StepFor(1.8f);
        f.T.Tap(roulette._stopBtn);
        Assert.True(f.Host.StepUntil(() => roulette.IsReceive));
        var prize = roulette.Prize!;
        f.Host.StepFor(after);
        f.T.Tap(roulette._closeBtn);
        f.Host.StepFor(3f);

        Assert.Null(MainScreenFixture.Reference.GetRouletteDialog(false));
        Assert.Equal(prize.Amount, totals.Gained(prize.Type));
        Assert.Equal(prize.Amount, totals.GainedAll());
    }

    // The daily form shows its title and stamps the login date with the prize; the reward form neither.
    [Theory]
    [InlineData(RouletteType.DAILY, true)]
    [InlineData(RouletteType.REWARD, false)]
    public void Only_the_daily_form_shows_the_title_and_stamps_the_login_date(RouletteType type, bool daily)
    {
        f.StartRevealed();
        var roulette = MainScreenFixture.Reference.GetRouletteDialog(true)!;
        var login = MainScreenFixture.Dm.Game.LoginDate;
        roulette.Show(type, true);
        Assert.Equal(daily, roulette._titleObj.GameObject.ActiveSelf);

        f.Host.StepFor(1.7f);
        roulette.OnStop();
        f.Host.StepFor(3f);

        Assert.True(roulette.IsReceive);
        Assert.Equal(daily, MainScreenFixture.Dm.Game.LoginDate != login);
    }

    [Fact]
    public void Showing_an_open_roulette_again_changes_nothing()
    {
        var roulette = Open();
        f.Host.StepFor(2f);
        var types = roulette._partList.Select(p => (p.Type, p.Amount)).ToList();
        roulette.Show(true);
        Assert.False(roulette.IsStop);
        Assert.Equal(types, roulette._partList.Select(p => (p.Type, p.Amount)));
    }
}
