/// <summary>
/// Checks coins, gems and money bags from their drop in a museum room to the moment their amount is
/// credited. The constructor reveals the main screen and then gives SoundManager short test tones,
/// so the sounds started can be read back. A pickup is made by the room or directly under the
/// overlay, sent off by one of several catch calls, and followed by stepping the host. The amount
/// is credited on arrival or when the game is paused, and the tests guard that it is credited once.
/// </summary>
public sealed class GameMoneyTests : IDisposable
{
    static readonly SoundType[] Sounds = { SoundType.MoneyGet, SoundType.GemGet, SoundType.MoneyUpdate, SoundType.MoneyAppear };

    readonly MainScreenFixture f = new();

    public GameMoneyTests()
    {
        f.StartRevealed();
        SoundManager.Instance.Init(new List<BgmEntity>(), TestSounds(Sounds));
    }

    /// <summary>
    /// Builds a real clip of 0.05 s for each sound type, so that playing one has an entity to work
    /// with.
    /// </summary>
    internal static List<SoundEntity> TestSounds(IEnumerable<SoundType> sounds) =>
        sounds.Select(s => SoundEntity.Create(s, new Synthesizer(0.05f).Tone(0f, 0.05f, 660f, Waveform.Sine, Envelope.Flat).ToClip(s.ToString()), 1f)).ToList();

    public void Dispose() => f.Dispose();

    static GameMuseum Museum => MainScreenFixture.Museum;
    static GameMuseumRoom Room => Museum.Current!;
    static DataManager Dm => MainScreenFixture.Dm;

    static Vector2 Local(GameMoney coin) => new(coin.Transform.LocalPosition.X, coin.Transform.LocalPosition.Y);

    // The sounds started since the last call, in the order of the list above.
    static SoundType[] Played()
    {
        var played = new List<SoundType>();
        foreach (var s in Sounds)
        {
            var e = SoundManager.Instance.GetSoundEntity(s);
            // A null Audio means the sound has not started since the last call. Clearing Audio
            // below makes each call report new sounds alone, so a bare Played() throws away those
            // heard during setup.
            if (e?.Audio == null) continue;
            played.Add(s);
            e.Audio.Stop();
            e.Audio = null;
        }
        return played.ToArray();
    }

    // A coin shown with `time` of its show already run: a new one jumps aside, a bag jumps in
    // place, and from 0.8 s on (a restored coin) there is no jump at all, only the float.
    [Theory]
    [InlineData(MoneyType.MONEY, 0f, true)]
    [InlineData(MoneyType.MONEY, 0.02f, true)]
    [InlineData(MoneyType.GEM, 0f, true)]
    [InlineData(MoneyType.MONEY_BAG, 0f, false)]
    [InlineData(MoneyType.MONEY, 0.8f, false)]
    [InlineData(MoneyType.MONEY, 3.5f, false)]
    public void A_dropped_coin_jumps_aside_unless_its_jump_is_over(MoneyType type, float time, bool aside)
    {
        var at = new Vector2(10f, 20f);
        var coin = Room.CreateGold(7, type, at, false, time)!;
        Assert.True(coin.CanTap);
        Assert.Equal(at, coin.Mover!.Position, new Vector2Comparer(3.5f));

        f.Host.StepFor(1f);
        var d = Local(coin) - at;
        if (aside)
        {
            Assert.InRange(MathF.Abs(d.X), 2f, 12f);
            Assert.InRange(d.Y, -3.01f, 9.01f);
        }
        else
        {
            Assert.Equal(0f, d.X, 3);
            Assert.InRange(d.Y, -3.01f, 3.01f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_landed_coin_floats_only_while_the_performance_setting_is_on(bool isPerformance)
    {
        // Set before the coin is created, and the 0.8 s show time skips the jump, so any movement
        // left is the float.
        Dm.Game.IsPerformance = isPerformance;
        var coin = Room.CreateGold(7, MoneyType.MONEY, new Vector2(0f, 0f), false, 0.8f)!;
        var landed = Local(coin);
        f.Host.StepFor(1f);
        Assert.Equal(isPerformance, Vector2.Distance(landed, Local(coin)) > 1f);
    }

    [Fact]
    public void A_caught_coin_flies_to_the_gauge_and_is_received_once_on_arrival()
    {
        var coin = Room.CreateGold(30, MoneyType.MONEY, new Vector2(0f, -100f), false, 1f)!;
        long gold = Dm.GoldAmount.Amount;
        Played();

        Room.CatchMoney(coin);
        // The repeated catch and the clean catch after it must do nothing, because the coin is
        // already moving; otherwise 30 would be credited more than once.
        Room.CatchMoney(coin);
        coin.RunCleanCatch(Museum.Transform, Vector2.Zero, null);
        Assert.Equal((MoneyStatus.MOVING, false), (coin.Status, coin.CanTap));
        Assert.DoesNotContain(coin, Room.MoneyList!);
        // The probe sits in the coin's old place and asks the quad tree for collisions. The coin
        // must have left the tree as well as the list, or a tap there could still find it. A null
        // result means no hits.
        var probe = QuadTreeMover.Create(Room.QuadTreeMoneyList);
        probe.InitWithCircle(30f);
        probe.Position = new Vector2(0f, -100f);
        probe.UpdateMorton(false);
        Assert.DoesNotContain(coin.Mover, probe.Cell!.IsCollisions(Room.QuadTreeMoneyList) ?? Array.Empty<QuadTreeMover>());
        Assert.Equal(gold, Dm.GoldAmount.Amount);
        Assert.Equal(MoneyGaugeStatus.CONTRACT, MainScreenFixture.Ui.MoneyGauge.Status);

        Assert.True(f.Host.StepUntil(() => coin.IsDestroyed, 60 * 3));
        Assert.Equal(gold + 30, Dm.GoldAmount.Amount);
        Assert.Equal(MoneyStatus.CATCHED, coin.Status);
        Assert.Equal(new[] { SoundType.MoneyUpdate }, Played());
        // Another second passes to show that nothing credits the coin after it is destroyed.
        f.Host.StepFor(1f);
        Assert.Equal(gold + 30, Dm.GoldAmount.Amount);
    }

    [Fact]
    public void Pausing_the_game_lands_every_pickup_on_its_way_once_whichever_leg_it_is_on()
    {
        long gold = Dm.GoldAmount.Amount;
        var tapped = Room.CreateGold(30, MoneyType.MONEY, new Vector2(0f, -100f), false, 1f)!;
        var swept = Room.CreateGold(5, MoneyType.MONEY, new Vector2(20f, -100f), false, 1f)!;
        // The sale belongs to no room, so the pause has to reach pickups outside the room's list
        // too.
        var sale = GameMoney.Create(500, MoneyType.MONEY_BAG, MainScreenFixture.Reference.OverlayTf!)!;
        int arrivals = 0;
        Room.CatchMoney(tapped);
        swept.RunCleanCatch(Museum.Transform, Vector2.Zero, () => arrivals++);
        sale.RunCleanAndCatch(new Vector2(0f, 200f), () => arrivals++);
        f.Host.Step();
        Assert.Equal(gold, Dm.GoldAmount.Amount);

        f.Host.SendApplicationPause(true);
        // Everything lands at once: 30 + 5 + 500 = 535. Two arrivals are counted because the
        // tapped coin was caught without a callback.
        Assert.Equal(gold + 535, Dm.GoldAmount.Amount);
        Assert.Equal(2, arrivals);
        Assert.All(new[] { tapped, swept, sale }, c => Assert.Equal(MoneyStatus.CATCHED, c.Status));

        f.Host.SendApplicationPause(false);
        // Three seconds is time enough for the flights to have ended, so one that survived the
        // pause would credit its amount again here.
        f.Host.StepFor(3f);
        Assert.Equal(gold + 535, Dm.GoldAmount.Amount);
        Assert.Equal(2, arrivals);
    }

    [Fact]
    public void A_gem_opens_the_gauges_gem_view_and_a_short_flight_still_takes_a_fifth_of_a_second()
    {
        var gauge = MainScreenFixture.Ui.MoneyGauge;
        var coin = Room.CreateGold(3, MoneyType.GEM, Vector2.Zero, false, 1f)!;
        var p = gauge.CatchPosition;
        // Placing the gem on the gauge makes the distance zero, so the flight time comes from the
        // 0.2 s minimum: unfinished at 0.15 s, done within the next ten steps.
        coin.Transform.Position = p;
        long gems = Dm.GemAmount.Amount;
        bool done = false;

        coin.RunCatch(new Vector2(p.X, p.Y), () => done = true);
        Assert.Equal(MoneyGaugeStatus.EXPAND1, gauge.Status);
        f.Host.StepFor(0.15f);
        Assert.False(done);
        Assert.True(f.Host.StepUntil(() => done, 10));
        Assert.Equal(gems + 3, Dm.GemAmount.Amount);
    }

    [Fact]
    public void A_coin_of_a_room_off_screen_is_received_without_the_arrival_sound()
    {
        // Room 2 is not the current room, so its coin is collected out of sight; the gold still
        // counts, but none of the four listed sounds may start.
        var other = Museum.GetRoom(2)!;
        Assert.NotSame(other, Room);
        var coin = other.CreateGold(12, MoneyType.MONEY_BAG, Vector2.Zero, false, 1f)!;
        long gold = Dm.GoldAmount.Amount;
        Played();

        other.CleanMoney(Museum.Transform, coin);
        Assert.Equal((MoneyStatus.MOVING, false), (coin.Status, coin.CanTap));
        Assert.True(f.Host.StepUntil(() => coin.IsDestroyed, 60 * 20));

        Assert.Equal(gold + 12, Dm.GoldAmount.Amount);
        Assert.Empty(Played());
    }

    [Fact]
    public void A_faded_coin_can_no_longer_be_caught_and_adds_nothing()
    {
        var coin = Room.CreateGold(30, MoneyType.MONEY, Vector2.Zero, false, 1f)!;
        long gold = Dm.GoldAmount.Amount;

        Room.FadeoutMoney(coin);
        // The status becomes CATCHED as soon as the fade starts, which is what makes the later
        // RunCatch do nothing while the coin is still fading.
        Assert.Equal((MoneyStatus.CATCHED, false), (coin.Status, coin.CanTap));
        Assert.DoesNotContain(coin, Room.MoneyList!);
        coin.RunCatch(Vector2.Zero, null);
        f.Host.StepFor(0.3f);

        Assert.True(coin.IsDestroyed);
        Assert.Equal(gold, Dm.GoldAmount.Amount);
    }

    [Fact]
    public void A_sale_rises_on_the_spot_and_then_flies_over_everything()
    {
        var coin = GameMoney.Create(500, MoneyType.MONEY_BAG, MainScreenFixture.Reference.OverlayTf!)!;
        Assert.False(coin.CanTap);
        long gold = Dm.GoldAmount.Amount;
        float y = coin.Transform.LocalPosition.Y;
        Played();

        coin.RunCleanAndCatch(new Vector2(0f, 200f), null);
        // While rising, the sale keeps the INIT status; it turns to MOVING when the flight starts,
        // after about 15 units of climb and a little over 1.4 s.
        Assert.Equal((MoneyStatus.INIT, false), (coin.Status, coin.CanTap));
        Assert.Equal(new[] { SoundType.MoneyGet }, Played());
        f.Host.StepFor(1.4f);
        Assert.InRange(coin.Transform.LocalPosition.Y - y, 14f, 16f);
        Assert.True(f.Host.StepUntil(() => coin.Status == MoneyStatus.MOVING, 20));
        // Checks the child renderers too, since one left on its old layer would slip behind the
        // screen's interface during the flight.
        Assert.All(coin.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(nameof(SortingLayerName.UI), r.SortingLayerName));

        Assert.True(f.Host.StepUntil(() => coin.IsDestroyed, 60 * 3));
        Assert.Equal(gold + 500, Dm.GoldAmount.Amount);
    }

    [Theory]
    [InlineData(MoneyBagLabel.STANDARD, PickupArt.LabelDoller)]
    [InlineData(MoneyBagLabel.DOG, PickupArt.LabelDog)]
    [InlineData(MoneyBagLabel.CAT, PickupArt.LabelCat)]
    public void A_bag_shows_who_dropped_it(MoneyBagLabel label, string sprite)
    {
        var bag = Assert.IsType<GameMoneyBag>(Room.CreateGold(40, MoneyType.MONEY_BAG, Vector2.Zero, false, 0f));
        // Sets another label first, so the STANDARD and DOG cases prove that a label can be
        // replaced; the CAT case proves that repeating one is harmless.
        bag.UpdateLabel(MoneyBagLabel.CAT);
        bag.UpdateLabel(label);
        Assert.Equal(label, bag.Label);
        Assert.Equal(sprite, bag._lblRdr!.Sprite!.Name);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal and must have equal hashes. No hash of
        /// the coordinates can promise that, so a constant is used.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
