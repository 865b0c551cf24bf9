/// <summary>
/// Checks how the coins of a museum room are tapped, restored from the save, tied to displays and
/// held to limits. Each test first starts the fixture, either with StartRevealed or with Start and
/// a change to the save data, because the room is reached through the fixture's static Museum and
/// does not exist before that. Saved coins are one string: rows split by a slash, each with amount,
/// x, y, display id and type. Tap and Played serve the tap test; Played clears what it reports, so
/// calling it once beforehand drops earlier sounds.
/// </summary>
public sealed class RoomCoinsTests : IDisposable
{
    /// <summary>
    /// Played reports in this order, and the tap test loads the sound manager with test sounds for
    /// the same list.
    /// </summary>
    static readonly SoundType[] Sounds = { SoundType.MoneyGet, SoundType.GemGet };

    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameMuseumRoom Room => MainScreenFixture.Museum.Current!;

    /// <summary>
    /// Returns which of the watched sounds have an audio source since the last call. Each one found
    /// is stopped and its source cleared, so a second call with nothing new returns an empty array.
    /// </summary>
    static SoundType[] Played()
    {
        var played = new List<SoundType>();
        foreach (var s in Sounds)
        {
            var e = SoundManager.Instance.GetSoundEntity(s);
            if (e?.Audio == null) continue;
            played.Add(s);
            e.Audio.Stop();
            e.Audio = null;
        }
        return played.ToArray();
    }

    /// <summary>
    /// Taps by putting a circle of 30 into the room's coin tree. The position is set before
    /// UpdateMorton, which files the probe by where it is at that moment. The result tells whether
    /// anything was caught, and each coin found goes to the list.
    /// </summary>
    static bool Tap(GameMuseumRoom room, Vector2 local, List<GameMoney> caught)
    {
        var probe = QuadTreeMover.Create(room.QuadTreeMoneyList);
        probe.InitWithCircle(30f);
        probe.Position = local;
        probe.UpdateMorton(false);
        return room.CatchMoney(probe, true, caught.Add);
    }

    [Fact]
    public void A_tap_hands_on_what_lies_under_it_with_one_sound_and_skips_coins_already_flying()
    {
        f.StartRevealed();
        SoundManager.Instance.Init(new List<BgmEntity>(), GameMoneyTests.TestSounds(Sounds));
        var room = Room;
        // From the tap at (2, 2) this coin is about 3 away and the gem about 8.5, both inside the
        // circle of 30. The one at (0, 100) is 98 away and stays out.
        var coin = room.CreateGold(5, MoneyType.MONEY, new Vector2(0f, 0f), false, 1f)!;
        var gem = room.CreateGold(2, MoneyType.GEM, new Vector2(10f, 5f), false, 1f)!;
        var far = room.CreateGold(5, MoneyType.MONEY, new Vector2(0f, 100f), false, 1f)!;
        Played();

        var caught = new List<GameMoney>();
        Assert.True(Tap(room, new Vector2(2f, 2f), caught));
        // Sorted by amount because the order in which the tree hands coins over is not part of the
        // rule. The amounts 5 and 2 differ, so the sort is definite.
        Assert.Equal(new[] { coin, gem }.OrderBy(c => c.Gold), caught.OrderBy(c => c.Gold));
        // A coin and a gem caught together make one sound, and the gem's wins.
        Assert.Equal(new[] { SoundType.GemGet }, Played());

        // The tap only hands coins to its callback. This overload is what sends them flying, and
        // from then on they are out of MoneyList and no tap finds them.
        foreach (var c in caught) room.CatchMoney(c);
        caught.Clear();
        Assert.False(Tap(room, new Vector2(2f, 2f), caught));
        Assert.Empty(caught);
        Assert.Empty(Played());
        Assert.Equal(new[] { far }, room.MoneyList);
    }

    [Fact]
    public void Saved_coins_come_back_where_they_lay_without_a_jump_and_a_gone_display_leaves_its_coin_free()
    {
        // The first row is 30 gold at (-12, 45) by display 101, type 0. The second is a bag of 500
        // naming display 199, which the room lacks, so it comes back free. The empty row and the
        // short row 7,3 are dropped without an error in the log.
        f.Start(dm => dm.Museum.Current!.GetFloor(1)!.GoldListStr.Value = "30,-12,45,101,0/500,8,-20,199,1//7,3");
        var room = MainScreenFixture.Museum.GetRoom(1)!;
        var coins = room.MoneyList!;
        Assert.Equal(new[] { (30, MoneyType.MONEY), (500, MoneyType.MONEY_BAG) }, coins.Select(c => (c.Gold, c.Type)));
        Assert.Same(room.GetDisplay(101), coins[0].JoinedDisplay);
        Assert.Null(coins[1].JoinedDisplay);
        Assert.All(coins, c => Assert.True(c.CanTap));

        f.Host.StepFor(1f);
        // X must match the save exactly, while y may be up to 3 off the saved 45 and -20.
        Assert.Equal((-12f, 8f), (coins[0].Transform.LocalPosition.X, coins[1].Transform.LocalPosition.X));
        Assert.InRange(coins[0].Transform.LocalPosition.Y, 42f, 48f);
        Assert.InRange(coins[1].Transform.LocalPosition.Y, -23f, -17f);
        Assert.DoesNotContain(f.T.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void Coins_saved_at_a_display_of_an_edited_layout_come_back_to_it_and_are_saved_with_it()
    {
        f.Start(dm =>
        {
            var museum = dm.Museum.Current!;
            // Layout and coins both go into the save before the start, so display 111 exists by
            // the time the two rows look it up.
            var layout = LayoutCreateEntity.Create(1, false);
            layout.Add(LayoutPartCreateEntity.Create(layout).Add1(1, StandType.TYPE_2, StandPositionType.LEFT).Add2(2, StandType.TYPE_2, StandPositionType.RIGHT));
            museum.SetLayoutEntity(layout, true);
            museum.GetFloor(1)!.GoldListStr.Value = "30,-12,45,111,0/40,8,-20,111,0";
        });
        var room = MainScreenFixture.Museum.GetRoom(1)!;
        var display = room.GetDisplay(111)!;
        Assert.Equal(new[] { 30, 40 }, room.MoneyList!.Select(c => c.Gold));
        Assert.All(room.MoneyList!, c => Assert.Same(display, c.JoinedDisplay));

        MainScreenFixture.Dm.Save(DataType.BASE);
        // Parsing the string back compares amount and display id only, which leaves the coins'
        // exact positions out of the check.
        var saved = MoneyEntity.CreateList(MainScreenFixture.Dm.Museum.Current!.GetFloor(1)!.GoldListStr.Value);
        Assert.Equal(new[] { (30, 111), (40, 111) }, saved.Select(e => (e.Amount, e.DispId)));
    }

    [Fact]
    public void A_saved_coin_that_fails_to_come_back_is_logged_and_the_ones_after_it_still_come()
    {
        // Without the coin bag's template the bag's row fails; the coins around it do not.
        f.Start(dm =>
        {
            Resources.Register(GameMoney.BagTemplatePath, () => new object());
            dm.Museum.Current!.GetFloor(1)!.GoldListStr.Value = "30,-12,45,0,0/500,8,-20,0,1/7,3,3,0,0";
        });
        var room = MainScreenFixture.Museum.GetRoom(1)!;
        Assert.Equal(new[] { 30, 7 }, room.MoneyList!.Select(c => c.Gold));
        // The single exception belongs to the bag's row; the rows of 30 and 7 add none.
        Assert.Single(f.T.Log.Lines, l => l.Level >= LogLevel.Error && l.Message.StartsWith("Exception: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Displays_hold_their_coins_to_their_limits_and_the_room_to_the_sum()
    {
        f.StartRevealed();
        var room = Room;
        var displays = room.DisplayList.Where(d => d.GoldCntLimit > 0).ToList();
        Assert.NotEmpty(displays);
        Assert.Equal(room.DisplayList.Sum(d => d.GoldCntLimit), room.GoldCntLimit);
        // Empties the room so the counts below start from zero. It walks a copy because fading a
        // coin out takes it from the list being read.
        room.MoneyList!.ToList().ForEach(room.FadeoutMoney);

        // A free coin first: it is held to no limit until the room is full.
        var free = room.CreateGold(1, MoneyType.MONEY, Vector2.Zero, false, 1f)!;
        // The free coin and the displays' coins make one more than the room's limit. With limits
        // summing to 10, the eleventh coin pushes out the oldest, which is the free one.
        foreach (var d in displays)
            for (int i = 0; i < d.GoldCntLimit; i++) d.JoinGold(room.CreateGold(2, MoneyType.MONEY, Vector2.Zero, false, 1f)!);
        Assert.Equal(MoneyStatus.CATCHED, free.Status);
        Assert.Equal(room.GoldCntLimit, room.MoneyList!.Count);

        // One more at a full display: that display's oldest goes.
        var first = displays[0].GoldList[0]!;
        displays[0].JoinGold(room.CreateGold(3, MoneyType.MONEY, Vector2.Zero, false, 1f)!);
        Assert.Equal(MoneyStatus.CATCHED, first.Status);
        Assert.Equal(room.GoldCntLimit, room.MoneyList!.Count);
        // The displays lose none of theirs on the way: each ends exactly at its own limit.
        Assert.All(displays, d => Assert.Equal(d.GoldCntLimit, d.GoldCnt));
        Assert.DoesNotContain(first, displays[0].GoldList);
    }
}
