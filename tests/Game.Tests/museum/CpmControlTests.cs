public sealed class CpmControlTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly CpmControl cpm = CpmControl.Create();

    public void Dispose()
    {
        cpm.Dispose();
        t.Dispose();
    }

    // Moves game time on to `seconds` since the start, in frames no longer than the engine allows.
    void At(double seconds)
    {
        for (double left = seconds - Time.ElapsedPrecise; left > 1e-6; left = seconds - Time.ElapsedPrecise)
            t.Host.Step((float)Math.Min(left, 0.1));
    }

    [Fact]
    public void Charges_land_in_five_second_buckets()
    {
        At(1.0);
        cpm.Add(10);
        At(4.9);
        cpm.Add(10);
        At(5.01);
        cpm.Add(7);

        Assert.Equal(new[] { "0: 20(2)", "5: 7(1)" }, cpm.EtList.Select(e => e.ToString()));
        Assert.Equal(new long[] { 10, 10 }, cpm.EtList[0].ChargeList);
        Assert.Equal(27, cpm.Value);
    }

    [Fact]
    public void A_minute_counts_twelve_buckets_and_older_ones_are_dropped()
    {
        // One charge in each bucket from 0 to 60: the bucket at 60 is outside the first minute.
        for (int s = 0; s <= 60; s += 5)
        {
            At(s + 0.5);
            cpm.Add(s + 1);
        }
        Assert.Equal(Enumerable.Range(0, 12).Sum(i => (long)(i * 5 + 1)), cpm.Value);

        // From the bucket at 65 on, the bucket at 0 is too old; the minute moves on.
        At(65.5);
        Assert.Equal(Enumerable.Range(1, 12).Sum(i => (long)(i * 5 + 1)), cpm.Value);
        Assert.Equal(5, cpm.EtList[0].Time);
        Assert.Equal(cpm.Value, cpm.ValueMax);
    }

    [Fact]
    public void Only_buckets_65_seconds_before_the_current_one_go()
    {
        At(0.5);
        cpm.Add(3);
        At(30.5);
        cpm.Add(4);
        At(65.5);
        Assert.Equal(4, cpm.Value);
        Assert.Equal(new[] { 30 }, cpm.EtList.Select(e => e.Time));
    }

    [Fact]
    public void A_quiet_minute_empties_the_log_and_keeps_the_last_value_and_the_best()
    {
        At(1.0);
        cpm.Add(50);
        At(2.0);
        cpm.Add(25);
        Assert.Equal(75, cpm.Value);

        At(72.0);
        Assert.Equal(75, cpm.Value);
        Assert.Empty(cpm.EtList);
        Assert.Equal(75, cpm.ValueMax);

        cpm.Add(5);
        Assert.Equal(5, cpm.Value);
        Assert.Equal(75, cpm.ValueMax);
    }
}
