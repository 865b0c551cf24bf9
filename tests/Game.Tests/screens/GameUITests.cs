/// <summary>
/// Exercises the main screen's life from start to quit: the reveal, the notices and presents shown
/// at start, the review and ending prompts, the back key, pausing, and the timed checks of the
/// visitor offer and the server clock. A test either starts the screen still covered with Start, to
/// watch what happens in the first seconds, or with StartRevealed once that is over. A callback
/// passed to either prepares the saved data before the screen reads it. Time then moves by stepping
/// the host, which runs frames, or by advancing the fake clock, which jumps without running any.
/// </summary>
public sealed class GameUITests : IDisposable
{
    const string UtcDateUrl = GameTestHost.ServerUrl + "utils/utcdate.txt";

    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_screen_starts_covered_with_its_pieces_away_and_the_museum_start_brings_them_in()
    {
        // Start, unlike StartRevealed, returns while the cover is still up, so the state before
        // the reveal can be read.
        var ui = f.Start();

        Assert.True(ui.Cover.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, ui.Cover.Renderer!.Color.A);
        Assert.False(ui._headerTf.GameObject.ActiveSelf);
        Assert.False(ui._shareContents.GameObject.ActiveSelf);
        Assert.False(ui._tutorialBtn.GameObject.ActiveSelf);
        Assert.False(ui._busSkipBtn.GameObject.ActiveSelf);
        Assert.False(ui._transferMsgRdr.GameObject.ActiveSelf);
        Assert.Equal("", ui._transferIdTxt.Text);

        f.Host.StepFor(1.5f);
        Assert.False(ui.Cover.GameObject.ActiveSelf);
        Assert.True(ui._headerTf.GameObject.ActiveInHierarchy);
        Assert.True(ui._tabTf.GameObject.ActiveInHierarchy);
        Assert.True(ui._shareContents.GameObject.ActiveInHierarchy);
        Assert.False(ui._tutorialBtn.GameObject.ActiveSelf);
    }

    // An upgraded player whose save lacks a version flag is shown the update notice and nothing
    // else this start; anyone else has both upgrades run at once and goes on to the login check.
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, true, false)]
    public void Old_version_flags_lead_to_the_update_notice_or_run_the_upgrades(bool upgraded, bool v120, bool v140, bool notice)
    {
        f.Start(dm =>
        {
            dm.Game.IsUpgrade = upgraded;
            dm.Game.IsVer1_2_0 = v120;
            dm.Game.IsVer1_4_0_Update = v140;
            // With an ending reserved, each row has something to show: the notice, or else the
            // ending.
            dm.Game.IsReserveEnding = true;
        });
        var game = MainScreenFixture.Dm.Game;
        // Without the notice both flags end up true, whatever they were. With it each keeps its
        // saved value: in the first row the 1.2.0 flag stays false and the 1.4.0 flag stays true.
        Assert.Equal(!notice || v120, game.IsVer1_2_0);
        Assert.Equal(!notice || v140, game.IsVer1_4_0_Update);

        f.Host.StepFor(2f);
        var present = MainScreenFixture.Reference.PresentDialog!;
        Assert.Equal(notice, present.Visible);
        if (notice) Assert.Equal(InfoDialogType.UPDATE, present.Type);
        // The reserved ending waits for another start when the notice came.
        Assert.Equal(!notice, MainScreenFixture.Reference.GetEndingDialog(false) is { Visible: true });
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter.
    /// </summary>
    public enum LoginCase { Welcome, Version140Due, AlreadyLoggedIn, ItemsLocked, DialogOpen, ViewHeld }

    // The start's login check, a second after the screen started.
    [Theory]
    [InlineData(LoginCase.Welcome, true)]
    [InlineData(LoginCase.Version140Due, true)]
    [InlineData(LoginCase.AlreadyLoggedIn, false)]
    [InlineData(LoginCase.ItemsLocked, false)]
    [InlineData(LoginCase.DialogOpen, false)]
    [InlineData(LoginCase.ViewHeld, false)]
    public void The_login_check_shows_the_welcome_present_only_at_a_quiet_moment(LoginCase c, bool shown)
    {
        f.Start(dm =>
        {
            // Two completions unlock the items and one does not, so the count alone makes the
            // ItemsLocked case. The other blocking cases also use two, which leaves a single
            // reason for the present to stay away.
            MainScreenFixture.Complete(dm, c == LoginCase.ItemsLocked ? 1 : 2);
            if (c == LoginCase.Welcome) dm.Game.LoginDate = DateTime.MinValue;
            if (c == LoginCase.Version140Due) dm.Game.IsVer1_4_0_First = false;
        });
        // These two conditions are set up after the start but before the check runs, which is when
        // they have to hold.
        if (c == LoginCase.DialogOpen) MainScreenFixture.Reference.GetConfigDialog(true)!.Show(false);
        if (c == LoginCase.ViewHeld) MainScreenFixture.Museum.UpdateMoveType(MuseumMoveType.RUNNING, MuseumMoveLock.TUTORIAL);

        // 0.8 s and then 1.2 s lie on either side of the one-second delay, so a present that came
        // too early would fail here.
        f.Host.StepFor(0.8f);
        var present = MainScreenFixture.Reference.PresentDialog!;
        Assert.False(present.Visible);
        f.Host.StepFor(0.4f);

        Assert.Equal(shown, present.Visible);
        if (shown) Assert.Equal(InfoDialogType.FIRST, present.Type);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_review_prompt_comes_once_after_more_than_three_completions(int completions, bool offered)
    {
        var ui = f.StartRevealed(dm => MainScreenFixture.Complete(dm, completions));

        ui.ShowReview();
        var review = MainScreenFixture.Reference.GetReviewDialog(false);
        Assert.Equal(offered, review is { Visible: true });
        // IsRated is set as soon as the prompt is shown, not when the player answers it.
        Assert.Equal(offered, MainScreenFixture.Dm.Game.IsRated);
        if (!offered) return;

        // Hidden first, so that the second call would have to open it again to be noticed; the
        // flag from the first call prevents that.
        review!.Hide(false);
        ui.ShowReview();
        Assert.False(review.Visible);
    }

    [Fact]
    public void The_ending_waits_while_the_view_moves_between_rooms_and_then_takes_the_tab_bar_away()
    {
        var ui = f.StartRevealed();
        var museum = MainScreenFixture.Museum;

        // A running view is enough to hold the ending back, even with no lock held. The dialog is
        // not even created, hence the null below.
        museum.UpdateMoveType(MuseumMoveType.RUNNING, MuseumMoveLock.NONE);
        ui.ShowEnding();
        Assert.Null(MainScreenFixture.Reference.GetEndingDialog(false));

        museum.UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.NONE);
        // The ending is asked for again here, once the view is back on AUTO.
        ui.ShowEnding();
        Assert.True(MainScreenFixture.Reference.GetEndingDialog(false)!.Visible);
        f.Host.StepFor(0.6f);
        Assert.False(ui._tabTf.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_an_open_dialog_and_only_that()
    {
        f.StartRevealed();
        var config = MainScreenFixture.Reference.GetConfigDialog(true)!;
        config.Show(false);
        // The quit path saves, so an unchanged count shows that the key went to the dialog alone.
        int saves = f.Saves;

        f.Host.PressBack();

        Assert.False(config.Visible);
        Assert.Equal(saves, f.Saves);
        Assert.False(f.Host.QuitRequested);
    }

    [Fact]
    public void The_back_key_with_no_dialog_open_stores_the_close_time_saves_and_quits()
    {
        f.StartRevealed();
        // Set to true first, so the false below can only come from quitting.
        Application.RunInBackground = true;
        int saves = f.Saves;

        f.Host.PressBack();

        Assert.Equal(saves + 1, f.Saves);
        Assert.Equal(Clock.UtcNow, MainScreenFixture.Dm.Network.CloseUtcDate, TimeSpan.FromSeconds(1));
        Assert.False(Application.RunInBackground);
        Assert.True(f.Host.QuitRequested);
    }

    [Fact]
    public void Going_to_the_background_saves_without_quitting_and_coming_back_restarts_the_idle_clock()
    {
        f.StartRevealed();
        int saves = f.Saves;
        f.Host.SendApplicationPause(true);
        // The pause message is followed by one frame before its effects are read.
        f.Host.Step();
        Assert.Equal(saves + 1, f.Saves);
        Assert.False(f.Host.QuitRequested);

        f.T.Clock.Advance(700.0);
        f.Host.SendApplicationPause(false);
        f.Host.Step();
        Assert.False(MainScreenFixture.Dm.Game.IsPauseTime());
        // Coming back adds no save of its own; the one counted is from going to the background.
        Assert.Equal(saves + 1, f.Saves);
    }

    // The visitor offer's saved cycle moves on the one-second tick, which stops with the museum.
    [Fact]
    public void The_offer_tick_turns_the_cycle_and_stops_while_the_museum_is_paused()
    {
        f.StartRevealed(dm =>
        {
            // Enabled and cleared, the offer starts at the beginning of its run phase with the
            // full run time left.
            dm.RewardAdsTime.Enable = true;
            dm.RewardAdsTime.Clear();
        });
        var offer = MainScreenFixture.Dm.RewardAdsTime;
        Assert.Equal(GameRewardDialog.REWARD_VISITOR_RUN_SEC, offer.SecLeftLimit);

        f.T.Clock.Advance(240.0);
        // Advancing the clock changes nothing by itself; the phase turns on the next tick, and 1.1
        // s is sure to contain one. The rest time is then full, not shortened by the time overrun.
        f.Host.StepFor(1.1f);
        Assert.False(offer.Enable);
        Assert.Equal(GameRewardDialog.REWARD_VISITOR_REST_SEC, offer.SecLeftLimit);

        MainScreenFixture.Reference.Game!.PauseMuseum();
        // The offer's rest ends during these 400 s, but with no tick running it stays disabled.
        f.T.Clock.Advance(400.0);
        f.Host.StepFor(3f);
        Assert.False(offer.Enable);

        MainScreenFixture.Reference.Game!.ResumeMuseum();
        // The first tick after resuming notices the elapsed rest and starts a full run phase.
        f.Host.StepFor(1.1f);
        Assert.True(offer.Enable);
        Assert.Equal(GameRewardDialog.REWARD_VISITOR_RUN_SEC, offer.SecLeftLimit);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(-30, false)]
    public void The_server_time_is_asked_for_only_when_the_device_clock_runs_ahead_of_it(int aheadSeconds, bool asked)
    {
        f.Web.Answer(UtcDateUrl, 200, "2026,1,1,0,5,0");
        f.StartRevealed();
        // The projected server time runs with the device clock for at most the refresh interval.
        var now = Clock.UtcNow;
        // The projection stops at UtcDate plus the interval. For 9 the stored date is interval + 9
        // s ago, so the projected time is 9 s behind the device clock. A negative value stores a
        // date in the future: -30 puts the server 30 s ahead.
        MainScreenFixture.Dm.Network.UtcDate = aheadSeconds >= 0
            ? now.AddSeconds(-(NetworkManager.INTERVAL_DATE + aheadSeconds))
            : now.AddSeconds(-aheadSeconds);
        // Requests already made during the start are subtracted, so only the one from
        // CheckServerTime counts.
        int before = f.Web.Requests.Count(r => r.Url.OriginalString == UtcDateUrl);

        MainScreenFixture.Ui.CheckServerTime();
        f.Host.StepFor(0.2f);

        Assert.Equal(asked ? 1 : 0, f.Web.Requests.Count(r => r.Url.OriginalString == UtcDateUrl) - before);
        // The first message says the time is up to date, the second that the server time was
        // updated. Exactly one of them may appear in the log.
        Assert.Equal(!asked, f.T.Log.Messages.Contains("NetworkManager: 時間は最新です。"));
        Assert.Equal(asked, f.T.Log.Messages.Contains("NetworkManager: サーバー時間を更新しました。"));
    }

    // With the device clock in step with the server, each check only says so.
    [Fact]
    public void The_server_time_is_first_checked_a_minute_in_and_then_every_hour()
    {
        f.StartRevealed();
        // Equal clocks mean that no check has a reason to ask the server, so each one writes the
        // up-to-date message counted below.
        MainScreenFixture.Dm.Network.UtcDate = Clock.UtcNow;
        int Checks() => f.T.Log.Messages.Count(m => m == "NetworkManager: 時間は最新です。");
        // The largest allowed frame time keeps an hour of stepping down to fewer frames. The first
        // check falls between 57 and 58.5 s from here, because the reveal has already used part of
        // the minute.
        f.Host.StepFor(57f, dt: Time.MaxDeltaTime);
        Assert.Equal(0, Checks());
        f.Host.StepFor(1.5f, dt: Time.MaxDeltaTime);
        Assert.Equal(1, Checks());
        // This reaches 3656.5 s and the next step 3658 s, so the second check comes an hour after
        // the first.
        f.Host.StepFor(3598f, dt: Time.MaxDeltaTime);
        Assert.Equal(1, Checks());
        f.Host.StepFor(1.5f, dt: Time.MaxDeltaTime);
        Assert.Equal(2, Checks());
    }
}
