/// <summary>
/// Pins down how GameData keeps its values across Save and Load, and how its rules on logins, the
/// roulette, the pause and the close reward answer at given times. A test first builds a
/// GameTestHost, mostly at the fixed instant Now, and moves time or reads the log through it. Some
/// tests make a GameData of their own; the roulette tests use the one in DataManager.Instance, so
/// that it shares the server time handed to DataManager.Instance.Network. Loading changes the
/// static Localization.CurrentLanguage, so the class remembers it and puts it back.
/// </summary>
public sealed class GameDataTests : IDisposable
{
    static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit makes a new instance for each test case, so this initializer runs before the test body
    /// and holds the language from before it.
    /// </summary>
    readonly string _language = Localization.CurrentLanguage;

    /// <summary>
    /// Runs after failed tests too; without it a language set here would leak into whichever test
    /// runs next.
    /// </summary>
    public void Dispose() => Localization.CurrentLanguage = _language;

    [Fact]
    public void Saves_its_values_under_game_in_their_fixed_order_without_the_sequence_number()
    {
        using var t = new GameTestHost(Now);
        var game = new GameData();
        // Emptied after the host and the record exist, so that entries written during setup cannot
        // count as written by Save.
        SavedEntries.Clear();

        game.Save();

        // Compared element by element, so a key that is added, dropped, renamed or moved in Save
        // fails the test.
        string[] expected =
        {
            "IsPlay", "IsRated", "IsHowto", "IsUpgrade", "IsOffline", "IsPerformance", "IsNpa", "SoundVol", "SEVol",
            "LangCode", "LoginDate", "LoginCnt", "RouletteDate", "BackupDate", "TransferDate", "TransferId",
            "IsTransferRestored", "PolicyId", "ScenarioId", "TutorialId", "IsReserveEnding", "ItemInfoType",
            "ToolIdxDef", "IsVer1_1_0", "IsVer1_2_0", "IsVer1_4_0_First", "IsVer1_4_0_Update", "CloseReward",
        };
        Assert.Equal(expected.Select(k => "game_" + k), SavedEntries.Keys());
    }

    [Fact]
    public void Saved_values_read_back_and_the_tool_index_once_drawn_is_kept()
    {
        using var t = new GameTestHost(Now);
        // With the flag set, values go through the prefs; the legacy test below leaves it unset
        // and reads from the game's file instead.
        DataManager.Instance.IsPrefsSave = true;
        // The reward of 5,000,000,000 is above int.MaxValue (2,147,483,647), so it comes back
        // whole only if it is kept as a 64-bit value.
        var game = new GameData { SoundVol = 40, TutorialId = 3, TransferId = "ABCD1234EFGH", CloseReward = 5_000_000_000, ItemInfoType = InformationType.NONE };
        game.UpdateLoginDate(Now);
        // A new record holds -1, an index not yet drawn, and saves it so; a value from 0 to 5
        // appears only after Load.
        Assert.Equal(-1, game.ToolIdxDef);
        game.Save();

        var loaded = new GameData();
        loaded.Load();

        Assert.Equal((40, 3, "ABCD1234EFGH", 5_000_000_000L, InformationType.NONE, Now),
            (loaded.SoundVol, loaded.TutorialId, loaded.TransferId, loaded.CloseReward, loaded.ItemInfoType, loaded.LoginDate));
        Assert.InRange(loaded.ToolIdxDef, 0, 5);
        int drawn = loaded.ToolIdxDef;
        // The second round trip shows that Load draws only for an undrawn index; drawing at every
        // load could change the index between starts.
        loaded.Save();
        var again = new GameData();
        again.Load();
        Assert.Equal(drawn, again.ToolIdxDef);
    }

    /// <summary>
    /// Values are clamped on the way in or out: 150 reads as 100 and -5 as 0. The on flags follow
    /// the clamped volume, so 0 is off and 1 is already on.
    /// </summary>
    [Theory]
    [InlineData(150, 100, true)]
    [InlineData(-5, 0, false)]
    [InlineData(1, 1, true)]
    public void Volumes_stay_within_0_to_100(int set, int read, bool isOn)
    {
        using var t = new GameTestHost(Now);
        var game = new GameData { SoundVol = set, SEVol = set };
        Assert.Equal((read, read, isOn, isOn), (game.SoundVol, game.SEVol, game.IsSound, game.IsSE));
    }

    /// <summary>
    /// The cap applies to the sum, not to the added part: 7000 + 500 = 7500 is cut to 7200. A limit
    /// of 0 or -1 leaves 7500 alone.
    /// </summary>
    [Theory]
    [InlineData(7000, 500, 7200, 7200)]
    [InlineData(7000, 500, 0, 7500)]
    [InlineData(7000, 500, -1, 7500)]
    [InlineData(0, 99, 7200, 99)]
    public void The_close_reward_is_capped_only_by_a_positive_limit(long start, long reward, long limit, long expected)
    {
        using var t = new GameTestHost(Now);
        var game = new GameData { CloseReward = start };
        game.AddCloseReward(reward, limit);
        Assert.Equal(expected, game.CloseReward);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_close_reward_is_paid_from_100_on(long reward, bool expected)
    {
        using var t = new GameTestHost(Now);
        Assert.Equal(expected, new GameData { CloseReward = reward }.IsCloseReward);
    }

    /// <summary>
    /// A gap of one day turns 2 into 3, but after 5 the count goes back to 1 instead of staying at
    /// 5. Gaps of 2 or 3 days give 1, and so does a count of 0 on the same day.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1)]
    [InlineData(1, 2, 3)]
    [InlineData(3, 2, 1)]
    [InlineData(2, 4, 1)]
    [InlineData(0, 0, 1)]
    public void Consecutive_logins_count_up_to_5_and_a_gap_starts_again(int daysAgo, int count, int expected)
    {
        using var t = new GameTestHost(Now);
        // At 23:00 the evening before, the last login is just 13 hours before Now, yet the logged
        // difference must be 1: calendar dates count, not elapsed hours.
        var game = new GameData { LoginDate = Now.Date.AddDays(-daysAgo).AddHours(23), LoginCnt = count };

        Assert.Equal(expected, game.UpdateLoginCnt());
        Assert.Equal(expected, game.LoginCnt);
        Assert.Contains($"差: {daysAgo}", t.Log.Messages);
    }

    [Fact]
    public void A_daily_login_compares_year_month_and_day_each_on_its_own()
    {
        using var t = new GameTestHost(new DateTime(2024, 1, 20, 8, 0, 0, DateTimeKind.Utc));
        // The stored login lies three weeks after the clock, and the answer is still true.
        // Ordering whole dates would give false; compared part by part, the months (2 and 1) and
        // days (10 and 20) differ.
        var game = new GameData { LoginDate = new DateTime(2024, 2, 10, 0, 0, 0, DateTimeKind.Utc) };

        Assert.True(game.IsDailyLogin());
        Assert.Contains("ログインチェック： 20240210 -> 20240120", t.Log.Messages);

        // Same date, seven hours earlier: the time of day plays no part.
        game.LoginDate = new DateTime(2024, 1, 20, 1, 0, 0, DateTimeKind.Utc);
        Assert.False(game.IsDailyLogin());
    }

    [Fact]
    public void A_first_login_is_one_whose_date_was_never_set()
    {
        using var t = new GameTestHost(Now);
        var game = new GameData();
        Assert.True(game.IsFirstLogin());
        game.UpdateLoginDate(Now);
        Assert.False(game.IsFirstLogin());
    }

    [Fact]
    public void A_roulette_never_spun_is_offered_once_a_server_time_is_known()
    {
        using var t = new GameTestHost(Now);
        var game = DataManager.Instance.Game;
        DataManager.Instance.Network.UpdateUtcDate(Now);

        Assert.True(game.IsRoulette());
        Assert.Equal(0, game.GetRouletteSecLeft());
    }

    [Fact]
    public void The_roulette_waits_16_hours_and_the_shop_one_hour_on_the_server_clock()
    {
        using var t = new GameTestHost(Now);
        var game = DataManager.Instance.Game;
        DataManager.Instance.Network.UpdateUtcDate(Now);
        game.UpdateRouletteDate(Now);

        // 600.5 seconds into a wait of 3600 leave 2999.5, which must come out as the whole number
        // 3000.
        t.Clock.Advance(600.5);
        Assert.Equal(3000, game.GetRouletteSecLeft());
        Assert.False(game.IsRoulette());

        // Only a newer server time opens the roulette, and exactly 16 hours are enough.
        DataManager.Instance.Network.UpdateUtcDate(Now.AddHours(16));
        Assert.Equal(0, game.GetRouletteSecLeft());
        Assert.True(game.IsRoulette());
    }

    [Fact]
    public void A_device_clock_wound_forward_does_not_bring_the_roulette_early()
    {
        using var t = new GameTestHost(Now);
        var game = DataManager.Instance.Game;
        DataManager.Instance.Network.UpdateUtcDate(Now);
        game.UpdateRouletteDate(Now);

        // Three days are far beyond the 16 hours, but no new server time follows, so the roulette
        // must stay closed.
        t.Clock.Advance(TimeSpan.FromDays(3));

        Assert.False(game.IsRoulette());
    }

    [Fact]
    public void The_pause_time_tells_when_ten_minutes_passed_without_activity()
    {
        using var t = new GameTestHost(Now);
        var game = new GameData();
        // True before any activity was noted; ClearPauseTime starts the count, and the boundary of
        // 600 seconds itself counts as passed.
        Assert.True(game.IsPauseTime());

        game.ClearPauseTime();
        t.Clock.Advance(599);
        Assert.False(game.IsPauseTime());
        t.Clock.Advance(1);
        Assert.True(game.IsPauseTime());
    }

    [Fact]
    public void An_installation_that_never_stored_a_language_starts_in_the_editions_language_and_keeps_it()
    {
        using var t = new GameTestHost(Now);
        DataManager.Instance.IsPrefsSave = true;
        Localization.CurrentLanguage = "en";
        var game = new GameData();

        game.Load();
        Assert.Equal("zh-CN", Localization.CurrentLanguage);
        Assert.Equal("zh-CN", game.LangCode);

        game.Save();
        // Set away from the expected value so that Load has to change it. A stored zh-CN and the
        // starting zh-CN look alike here; the next test tells them apart with "ko".
        Localization.CurrentLanguage = "en";
        var restarted = new GameData();
        restarted.Load();
        Assert.Equal("zh-CN", Localization.CurrentLanguage);
    }

    [Fact]
    public void A_language_the_player_chose_survives_a_restart()
    {
        using var t = new GameTestHost(Now);
        DataManager.Instance.IsPrefsSave = true;
        var game = new GameData();
        game.Load();
        game.LangCode = "ko";
        Localization.CurrentLanguage = "ko";
        game.Save();

        Localization.CurrentLanguage = "en";
        var restarted = new GameData();
        restarted.Load();

        Assert.Equal("ko", Localization.CurrentLanguage);
        Assert.Equal("ko", restarted.LangCode);
    }

    [Fact]
    public void A_legacy_file_supplies_the_language_and_leaves_the_tool_index_undrawn()
    {
        using var t = new GameTestHost(Now);
        var game = new GameData();
        // The block closes the writer before Load opens the same file.
        using (var w = SaveFileWriter.Open(game.GetFileSetting()))
        {
            w.Write("game_LangCode", "ja");
            w.Write("game_TutorialId", 7);
        }

        game.Load();

        Assert.Equal("0/game_0.dat", game.GetFileName(false));
        // Unlike a load from the prefs, this one must leave the index at -1.
        Assert.Equal(("ja", 7, -1), (Localization.CurrentLanguage, game.TutorialId, game.ToolIdxDef));
    }

    [Fact]
    public void The_coin_log_refreshes_every_5_seconds_until_the_record_is_disposed()
    {
        using var t = new GameTestHost(Now);
        var game = new GameData();
        // Twelve seconds cover two intervals of 5, so the tween found afterwards is one that keeps
        // repeating.
        t.Host.StepFor(12f, 0.25f);
        Assert.True(Tweening.IsTweening(game.Cpm));

        game.Dispose();

        Assert.False(Tweening.IsTweening(game.Cpm));
    }

    [Fact]
    public void Disposing_the_root_stops_the_timers_of_its_records_and_forgets_it()
    {
        using var t = new GameTestHost(Now);
        var dm = DataManager.Instance;
        int adsEnds = 0;
        dm.IntersAdsTime.OnUpdate += _ => adsEnds++;
        Assert.True(Tweening.IsTweening(dm.IntersAdsTime));

        dm.Dispose();
        t.Host.StepFor(310f, 0.25f);

        // The checks go through dm, because DataManager.Instance now hands out a different root
        // with records of its own.
        Assert.Equal(0, adsEnds);
        Assert.False(Tweening.IsTweening(dm.Game.Cpm));
        Assert.False(Tweening.IsTweening(dm.IntersAdsTime));
        Assert.NotSame(dm, DataManager.Instance);
    }
}
