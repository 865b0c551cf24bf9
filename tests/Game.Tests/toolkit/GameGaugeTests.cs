/// <summary>
/// Checks how a gauge turns a value into a meter width and a label, and what happens when one
/// animated count replaces another. Each test builds a gauge, calls UpdateValue and reads the
/// meter, the label and the sounds played.
/// </summary>
public sealed class GameGaugeTests : IDisposable
{
    readonly ToolkitFixture f = new();

    public void Dispose() => f.Dispose();

    static GameGauge Gauge(int max) => GameGauge.Build(null, "Gauge", max, withLabel: true, "UI", 0);

    /// <summary>
    /// A full meter is 66 wide, so 25 of 100 gives 16.5. The width is held between 0 and 66 while
    /// the label prints 250 or -5 unchanged, and a maximum of zero draws a full meter.
    /// </summary>
    [Theory]
    [InlineData(100, 25, 16.5f)]
    [InlineData(100, 250, 66f)]
    [InlineData(100, -5, 0f)]
    [InlineData(0, 7, 66f)]
    public void The_meter_shows_its_share_of_the_maximum_and_the_label_the_value(int max, int value, float width)
    {
        var gauge = Gauge(max);
        gauge.FormatString = "{0}/100";
        gauge.UpdateValue(value, false, null);
        Assert.Equal(width, gauge.MeterRdr.Size.X, 3);
        Assert.Equal(6f, gauge.MeterRdr.Size.Y);
        Assert.Equal($"{value}/100", gauge.Text!.Text);
    }

    [Fact]
    public void An_animated_count_runs_eight_tenths_of_a_second_and_a_new_one_cancels_it()
    {
        var gauge = Gauge(100);
        var shown = new List<int>();
        gauge.OnUpdate = g => shown.Add(int.Parse(g.Text!.Text));
        int first = 0, second = 0;

        gauge.UpdateValue(50, true, () => first++);
        // Value takes the target at once; the label and meter catch up.
        Assert.Equal(50, gauge.Value);
        Assert.Equal(new[] { SoundType.StatusGauge }, f.Played());
        f.Host.StepFor(0.4f);
        // Half of 0.8 s should show about 25 of 50; the range allows for frame timing.
        Assert.InRange(shown[^1], 20, 30);
        Assert.Equal(shown.OrderBy(x => x), shown);

        gauge.UpdateValue(80, true, () => second++);
        f.Host.StepFor(1f);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal(80, shown[^1]);
        Assert.Equal(66f * 0.8f, gauge.MeterRdr.Size.X, 3);
    }

    [Fact]
    public void A_jump_redraws_at_once_calls_back_and_makes_no_sound()
    {
        var gauge = Gauge(100);
        int done = 0;
        gauge.UpdateValue(40, false, () => done++);
        Assert.Equal(1, done);
        Assert.Equal("40", gauge.Text!.Text);
        Assert.Empty(f.Played());
    }
}
