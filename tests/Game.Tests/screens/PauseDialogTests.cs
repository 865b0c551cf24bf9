/// <summary>The idle screen: opened by ten untouched minutes, counting the reward, banking it and letting the museum go on.</summary>
public sealed class PauseDialogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test starts its own scene
    /// here and Dispose ends it.
    /// </summary>
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GamePauseDialog Pause => MainScreenFixture.Reference.PauseDialog!;
    static DataManager Dm => MainScreenFixture.Dm;

    GamePauseDialog OpenAfterIdle()
    {
        f.StartRevealed(dm => MainScreenFixture.Complete(dm, 2));
        // The clock jumps 601 s without a frame, one second past the ten minutes; the dialog can
        // only open in the frames stepped after it.
        f.T.Clock.Advance(601.0);
        f.Host.StepFor(1.2f);
        return Pause;
    }

    [Fact]
    public void Ten_idle_minutes_open_it_over_a_paused_museum_and_the_reward_collects_into_the_gold()
    {
        var pause = OpenAfterIdle();
        Assert.True(pause.Visible);
        Assert.True(MainScreenFixture.Reference.Game!.IsPauseMuseum);
        Assert.True(pause._rewardBtn.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, pause._rewardBtn.Alpha);

        // About 7.7 s have been stepped since the jump, yet 16 or more must be counted: PauseSec
        // runs faster than the stepped time.
        f.Host.StepFor(6.5f);
        Assert.True(pause.PauseSec >= 16f);
        MainScreenFixture.Museum.GetCloseReward((long)pause.PauseSec, out long money, out long max, out _, out _);
        Assert.True(pause.Money > 0f);
        Assert.True(pause._rewardTxt.GameObject.ActiveSelf);

        // Gold and saves are read before OnReward so that the checks below see only what
        // collecting changed: more gold and exactly one more save.
        long gold = Dm.GoldAmount.Amount;
        int saves = f.Saves;
        pause.OnReward();
        f.Host.StepFor(3f);

        Assert.False(pause.Visible);
        Assert.False(MainScreenFixture.Reference.Game!.IsPauseMuseum);
        Assert.False(Dm.Game.IsPauseTime());
        Assert.Equal(0, Dm.Game.CloseReward);
        Assert.True(Dm.GoldAmount.Amount > gold);
        Assert.Equal(saves + 1, f.Saves);
        Assert.True(money <= max);
    }

    [Fact]
    public void The_shown_amount_stays_under_the_ceiling_however_long_it_counts()
    {
        var pause = OpenAfterIdle();
        f.Host.StepFor(200f);
        // The ceiling is asked for a million seconds, far beyond what 200 stepped seconds can
        // count, and only max is used.
        MainScreenFixture.Museum.GetCloseReward(1_000_000, out _, out long max, out _, out _);
        Assert.True(pause.Money <= max);
    }

    [Fact]
    public void Leaving_the_game_while_it_is_up_banks_the_counted_time_for_the_close_reward_button()
    {
        var pause = OpenAfterIdle();
        f.Host.StepFor(30f);
        // The expected reward has to be worked out first, because leaving sets PauseSec back to 0.
        MainScreenFixture.Museum.GetCloseReward((long)pause.PauseSec, out long expected, out _, out _, out _);

        f.Host.SendApplicationPause(true);
        f.Host.Step();

        Assert.False(pause.Visible);
        Assert.True(expected > 0);
        Assert.Equal(expected, Dm.Game.CloseReward);
        Assert.Equal(0f, pause.PauseSec);
    }

    [Fact]
    public void Hide_and_banking_on_a_hidden_screen_change_nothing()
    {
        f.StartRevealed();
        // The 500 is a marker: if UpdateReward or Hide banked or cleared anything while the screen
        // is hidden, it would change.
        Dm.Game.AddCloseReward(500, 0);
        bool called = false;
        Pause.UpdateReward();
        Pause.Hide(true, () => called = true);
        f.Host.StepFor(1f);

        Assert.Equal(500, Dm.Game.CloseReward);
        Assert.False(called);
        Assert.False(MainScreenFixture.Reference.Game!.IsPauseMuseum);
    }
}
