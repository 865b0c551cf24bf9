/// <summary>
/// Checks a timer that adds the whole seconds since its last time stamp to a stored count and, when
/// it has a limit, schedules an end that raises OnUpdate. Time moves in two ways: t.Clock.Advance
/// jumps the clock, while t.Host.StepFor runs frames in which a scheduled end can fire. The save
/// tests switch on IsPrefsSave, save one timer and load a second with the same id, because the id
/// is part of the keys. The last tests cover the text forms of a number of seconds.
/// </summary>
public class TimeDataTests
{
    [Fact]
    public void A_countdown_ends_one_second_after_its_limit_and_tells_its_listeners_once()
    {
        using var t = new GameTestHost();
        var timer = TimeData.Create(11, 0);
        int updates = 0;
        timer.OnUpdate += _ => updates++;

        timer.SecLeftLimit = 300;
        Assert.True(timer.HasSecLeft());
        Assert.Equal(300, timer.SecLeft());

        // At 300.5 s the count has reached 300 and nothing is left, but the end is due one second
        // after the limit, at 301. The next 0.7 s leads to 301.2 and passes it.
        t.Host.StepFor(300.5f, 0.1f);
        Assert.False(timer.HasSecLeft());
        Assert.False(timer.IsEnd);
        Assert.Equal(0, updates);

        t.Host.StepFor(0.7f, 0.1f);
        Assert.True(timer.IsEnd);
        Assert.Equal(1, updates);

        // A long further run would show a second call if the end were scheduled again.
        t.Host.StepFor(600f, 0.25f);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void The_countdown_runs_in_real_time_whatever_the_time_scale()
    {
        using var t = new GameTestHost();
        var timer = TimeData.Create(12, 10);
        // Scaled time stands still from here on, so the end, due at 10 + 1 = 11 s, can come from
        // real time alone.
        Time.TimeScale = 0f;

        t.Host.StepFor(11.5f, 0.1f);

        Assert.True(timer.IsEnd);
    }

    [Fact]
    public void A_limit_not_above_the_count_leaves_the_end_state_and_schedule_alone()
    {
        using var t = new GameTestHost();
        var timer = TimeData.Create(12, 0);
        t.Clock.Advance(20);
        int updates = 0;
        timer.OnUpdate += _ => updates++;

        // The count is already 20, so a limit of 20 leaves nothing to count down and no end may be
        // scheduled.
        timer.SecLeftLimit = 20;

        Assert.False(timer.IsEnd);
        t.Host.StepFor(30f, 0.25f);
        Assert.False(timer.IsEnd);
        Assert.Equal(0, updates);
    }

    [Fact]
    public void A_save_folds_the_elapsed_whole_seconds_into_the_count_and_a_load_counts_on()
    {
        using var t = new GameTestHost();
        DataManager.Instance.IsPrefsSave = true;
        var timer = TimeData.Create(1, 0);
        t.Clock.Advance(100.6);
        SavedEntries.Clear();

        timer.Save();

        Assert.Equal(100, timer.SecRaw());
        // The limit has no key of its own, so a timer that loads has to get it from Create or
        // SecLeftLimit.
        Assert.Equal(new[] { "time_1_Sec", "time_1_LastTime", "time_1_Enable", "time_1_IsEnd" }, SavedEntries.Keys());

        t.Clock.Advance(50);
        // The loaded count is the saved 100 plus the 50 s that passed since the stored time stamp.
        var loaded = TimeData.Create(1, 0);
        loaded.Load();
        Assert.Equal(150, loaded.Sec());

        // Moving the stamp to now drops those 50 s and leaves the stored count of 100.
        loaded.UpdateLastTime();
        Assert.Equal(100, loaded.Sec());
    }

    [Fact]
    public void Loading_a_countdown_that_ran_out_while_closed_ends_it_silently()
    {
        using var t = new GameTestHost();
        DataManager.Instance.IsPrefsSave = true;
        var saved = TimeData.Create(11, 0);
        t.Clock.Advance(400);
        saved.Save();

        // The saved timer had no limit; the end follows from its 400 s measured against the 300
        // given here.
        var timer = TimeData.Create(11, 300);
        int updates = 0;
        // Listening starts before Load, so a call made during the load would be counted too.
        timer.OnUpdate += _ => updates++;
        timer.Load();

        Assert.True(timer.IsEnd);
        Assert.False(Tweening.IsTweening(timer));
        t.Host.StepFor(400f, 0.25f);
        Assert.Equal(0, updates);
    }

    [Fact]
    public void A_load_schedules_the_end_again_from_the_stored_count()
    {
        using var t = new GameTestHost();
        DataManager.Instance.IsPrefsSave = true;
        var saved = TimeData.Create(11, 0);
        t.Clock.Advance(250);
        saved.Save();

        var timer = TimeData.Create(11, 0);
        timer.SecLeftLimit = 300;
        Assert.Equal(300, timer.SecLeft());
        // The load replaces the count of 0 with 250, so the end moves from 301 s to 51 s away:
        // 50.5 s falls short of it and 51.5 s passes it.
        timer.Load();
        Assert.Equal(50, timer.SecLeft());

        t.Host.StepFor(50.5f, 0.25f);
        Assert.False(timer.IsEnd);
        t.Host.StepFor(1f, 0.25f);
        Assert.True(timer.IsEnd);
    }

    [Fact]
    public void Clear_fires_once_and_arms_the_countdown_from_zero()
    {
        using var t = new GameTestHost();
        var timer = TimeData.Create(11, 5);
        t.Host.StepFor(7f, 0.25f);
        Assert.True(timer.IsEnd);
        int updates = 0;
        timer.OnUpdate += _ => updates++;

        // Clear itself raises the first update, and the end of the new countdown, due after 5 + 1
        // s, raises the second.
        timer.Clear();

        Assert.Equal(1, updates);
        Assert.False(timer.IsEnd);
        Assert.Equal(0, timer.Sec());
        Assert.Equal(5, timer.SecLeft());
        t.Host.StepFor(7f, 0.25f);
        Assert.True(timer.IsEnd);
        Assert.Equal(2, updates);
    }

    [Fact]
    public void A_disposed_timer_never_fires()
    {
        using var t = new GameTestHost();
        var timer = TimeData.Create(11, 5);
        int updates = 0;
        timer.OnUpdate += _ => updates++;

        timer.Dispose();
        t.Host.StepFor(10f, 0.25f);

        Assert.Equal(0, updates);
        Assert.False(Tweening.IsTweening(timer));
    }

    [Fact]
    public void A_legacy_timer_file_is_read_and_scheduled()
    {
        using var t = new GameTestHost();
        var timer = TimeData.Create(34, 0);
        // No IsEnd key is written, so the load has to cope without it. The time stamp is the
        // present, so the count stays 40 and 100 - 40 = 60 s are left.
        using (var w = SaveFileWriter.Open(timer.GetFileSetting()))
        {
            w.Write("time_34_Sec", 40L);
            w.Write("time_34_LastTime", t.Clock.UtcNow);
            w.Write("time_34_Enable", false);
        }
        timer.SecLeftLimit = 100;

        timer.Load();

        Assert.Equal((40L, false), (timer.Sec(), timer.Enable));
        Assert.Equal(60, timer.SecLeft());
        Assert.True(Tweening.IsTweening(timer));
    }

    /// <summary>
    /// Minutes don't roll over into hours: 6000 s gives 100:00.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(0, "00:00")]
    [InlineData(6000, "100:00")]
    public void Minutes_and_seconds(long sec, string expected) => Assert.Equal(expected, TimeData.GetMinSecString(sec));

    /// <summary>
    /// Hours aren't padded, minutes and seconds are: 3725 = 3600 + 2 * 60 + 5 gives 1:02:05.
    /// </summary>
    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(36000, "10:00:00")]
    [InlineData(59, "0:00:59")]
    public void Hours_minutes_and_seconds(long sec, string expected) => Assert.Equal(expected, TimeData.GetHoursString(sec));
}
