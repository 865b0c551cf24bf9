/// <summary>The rewards beside the tab bar: when the visitor offer and the background reward show, and what a tap on the latter gives.</summary>
public sealed class MainScreenRewardTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static DataManager Dm => MainScreenFixture.Dm;

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_background_reward_shows_from_100_coins_on_the_next_tick(long reward, bool shown)
    {
        var ui = f.StartRevealed();
        // Added after the reveal, so the reward has to be picked up by a tick of the running
        // screen, not by its start. 99 is the last amount that stays hidden, 100 the first that
        // shows.
        Dm.Game.AddCloseReward(reward, 0);
        f.Host.StepFor(1.1f);

        Assert.Equal(shown, ui._rewardCloseContents.Visible);
        if (shown) Assert.Equal("+100", ui._rewardCloseTxt.DebugText);
    }

    [Fact]
    public void Two_quick_taps_grant_the_background_reward_once_and_its_bag_saves_on_landing()
    {
        var ui = f.StartRevealed();
        Dm.Game.AddCloseReward(5000, 0);
        f.Host.StepFor(2f);
        // Gold and save count are read just before the taps, so the differences below come from
        // the grant alone.
        long gold = Dm.GoldAmount.Amount;
        int saves = f.Saves;

        var at = MainScreenFixture.WorldOf(ui._rewardCloseBtn.Transform);
        // Two complete taps in four frames, far quicker than the bag flies, so the second one
        // arrives while the first grant is still under way.
        for (int i = 0; i < 2; i++)
        {
            f.Press(at);
            f.Release(at);
        }
        Assert.Contains("バックグラウンド報酬(受取)：5000", f.T.Log.Messages);
        // The button gives up control at once, before the coins land; without that the second tap
        // could grant the reward again.
        Assert.False(ui._rewardCloseBtn.BtnControllable);
        f.Host.StepFor(3f);

        Assert.Equal(gold + 5000, Dm.GoldAmount.Amount);
        Assert.Equal(0, Dm.Game.CloseReward);
        // One more save line in the log for both taps together.
        Assert.Equal(saves + 1, f.Saves);
        Assert.False(ui._rewardCloseContents.Visible);
    }

    /// <summary>
    /// Upgraded meets every condition; each other case takes one away.
    /// </summary>
    public enum OfferCase { Upgraded, NoCompletion, NoVideo, DialogOpen, Resting }

    [Theory]
    [InlineData(OfferCase.Upgraded, true)]
    [InlineData(OfferCase.NoCompletion, false)]
    [InlineData(OfferCase.NoVideo, false)]
    [InlineData(OfferCase.DialogOpen, false)]
    [InlineData(OfferCase.Resting, false)]
    public void The_visitor_offer_shows_only_in_its_offered_phase_with_a_completion_a_video_or_the_upgrade_and_no_dialog(OfferCase c, bool shown)
    {
        var ui = f.StartRevealed(dm =>
        {
            // The test supplies no video, so the upgrade is what meets the "video or upgrade"
            // condition in the other cases; NoVideo drops it and is left with neither.
            dm.Game.IsUpgrade = c != OfferCase.NoVideo;
            // With these marks set, an upgraded player has no update present due. The present
            // notice would otherwise open at the start, and an open dialog hides the offer.
            dm.Game.IsVer1_2_0 = true;
            dm.Game.IsVer1_4_0_Update = true;
            if (c != OfferCase.NoCompletion) MainScreenFixture.Complete(dm, 1);
            // True is the phase in which the offer is made, false the resting phase between
            // offers.
            dm.RewardAdsTime.Enable = c != OfferCase.Resting;
            dm.RewardAdsTime.Clear();
        });
        f.Host.StepFor(1.1f);
        if (c == OfferCase.DialogOpen)
        {
            // The settings open only after the offer has had its tick, so this case shows that a
            // dialog takes away an offer already on screen.
            ui.OnTapSettring();
            f.Host.StepFor(1.1f);
        }

        Assert.Equal(shown, ui._rewardPersonContents.Visible);
        Assert.False(ui._rewardRouletteContents.Visible);
        if (!shown) return;

        // Tapping it opens the reward dialog for the bus item's visitors.
        ui.OnTapReward();
        var dialog = MainScreenFixture.Reference.RewardDialog!;
        Assert.True(dialog.Visible);
        Assert.Equal(RewardType.VISITOR, dialog.Type);
        // The expected number is read from the item, so a change of the bus's value does not break
        // the test.
        Assert.Equal("+" + Dm.Player.GetItem(ItemId.BUS)!.Value, dialog._rewardTxt.DebugText);
        // The reward dialog is itself an open dialog, so the next tick hides the offer behind it.
        f.Host.StepFor(1.1f);
        Assert.False(ui._rewardPersonContents.Visible);
    }

    /// <summary>
    /// Inactive buttons are searched too, and Single throws when the name is missing or occurs
    /// twice under the root.
    /// </summary>
    static WorldButton Button(Component root, string name) =>
        root.GetComponentsInChildren<WorldButton>(true).Single(b => b.GameObject.Name == name);

    // The offer beside the tab bar comes back in the frame the bar does, not at the next tick.
    [Fact]
    public void The_visitor_offer_comes_back_with_the_tab_bar()
    {
        var ui = f.StartRevealed(dm =>
        {
            dm.Game.IsUpgrade = true;
            dm.Game.IsVer1_2_0 = true;
            dm.Game.IsVer1_4_0_Update = true;
            MainScreenFixture.Complete(dm, 1);
            dm.RewardAdsTime.Enable = true;
            dm.RewardAdsTime.Clear();
        });
        f.Host.StepFor(1.1f);
        Assert.True(ui._rewardPersonContents.Visible);
        f.T.Tap(Button(ui, "Config"));
        f.Host.StepFor(1f);
        Assert.False(ui._rewardPersonContents.Visible);

        f.T.Tap(Button(MainScreenFixture.Reference.GetConfigDialog(false)!, "Close"));
        // Stops at the first frame in which the tab bar is visible, after 120 frames at most. The
        // offer is checked with no further step, so one that waited for the next tick would fail.
        Assert.True(f.Host.StepUntil(() => ui._tabTf.Visible, 120));
        Assert.True(ui._rewardPersonContents.Visible);
    }

    [Fact]
    public void The_background_reward_takes_the_offers_place_while_it_is_alone()
    {
        var ui = f.StartRevealed(dm =>
        {
            dm.Game.IsUpgrade = true;
            dm.Game.IsVer1_2_0 = true;
            dm.Game.IsVer1_4_0_Update = true;
            MainScreenFixture.Complete(dm, 1);
            dm.RewardAdsTime.Enable = true;
            dm.RewardAdsTime.Clear();
            // 1000 coins are over the limit of 100, so both rewards are due at once and the
            // background reward keeps its own place, at 0.
            dm.Game.AddCloseReward(1000, 0);
        });
        f.Host.StepFor(1.5f);
        Assert.Equal(0f, ui._rewardMoveContents.LocalPosition.Y);

        // Moving the clock 240 s on ends the offered phase without running frames; the steps after
        // it leave time for the tick and for the slide to the free place at -35.
        f.T.Clock.Advance(240.0);
        f.Host.StepFor(2.5f);
        Assert.False(ui._rewardPersonContents.Visible);
        Assert.Equal(-35f, ui._rewardMoveContents.LocalPosition.Y);
    }
}

/// <summary>The share button's picture of the screen, with the capture played by the test (a headless host draws nothing).</summary>
public sealed class ShareTests : IDisposable
{
    readonly MainScreenFixture f = new();

    /// <summary>
    /// The flag is static and outlives a test. Left true by an earlier one, it would make the first
    /// OnTapShare here do nothing.
    /// </summary>
    public ShareTests() => GameUI.m_ImageSaving = false;

    public void Dispose() => f.Dispose();

    static string ShotPath => Path.Combine(Application.PersistentDataPath, GameUI.ShareFileName);

    [Fact]
    public void A_leftover_picture_is_replaced_never_offered_and_a_second_tap_meanwhile_starts_nothing()
    {
        var ui = f.StartRevealed();
        File.WriteAllText(ShotPath, "old");

        ui.OnTapShare();
        f.Host.StepFor(0.1f);
        // The old picture is deleted before the capture, so a file found at this path later can
        // only be the new one.
        Assert.False(File.Exists(ShotPath));
        Assert.True(GameUI.m_ImageSaving);

        ui.OnTapShare();
        // Writing the file plays the arrival of the capture: the share waits for it and ends
        // within the next half second.
        File.WriteAllText(ShotPath, "new");
        f.Host.StepFor(0.5f);

        Assert.False(GameUI.m_ImageSaving);
        Assert.Equal("new", File.ReadAllText(ShotPath));
    }

    [Fact]
    public void A_capture_that_never_arrives_ends_the_share_after_five_seconds()
    {
        var ui = f.StartRevealed();
        ui.OnTapShare();
        // 4.5 s is still within the wait and 5.5 s is past it; no file is written meanwhile.
        f.Host.StepFor(4.5f);
        Assert.True(GameUI.m_ImageSaving);
        f.Host.StepFor(1f);
        Assert.False(GameUI.m_ImageSaving);
        Assert.False(File.Exists(ShotPath));
    }
}
