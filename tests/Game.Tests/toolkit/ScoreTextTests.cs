/// <summary>
/// Checks how ScoreText formats a number, counts up to it over time and measures itself.
/// TextFixture supplies a loaded game and a score text with its font atlas, and Drawn joins the
/// visible glyphs into the string on screen. UpdateView's second argument chooses between counting
/// up over later frames and showing the value at once.
/// </summary>
public sealed class ScoreTextTests : IDisposable
{
    readonly TextFixture f = new();

    public void Dispose() => f.Dispose();

    static string Drawn(WorldText t) => string.Concat(TextFixture.Shown(t).Select(p => p.Text));

    /// <summary>
    /// Halves round away from zero: 2.5 gives 3, 0.5 gives 1 and -2.5 gives -3, where rounding to
    /// even would give 2, 0 and -2. Large numbers get no group separators.
    /// </summary>
    [Theory]
    [InlineData("{0:0}", 2.5f, "3")]
    [InlineData("{0:0}", 0.5f, "1")]
    [InlineData("{0:0}", -2.5f, "-3")]
    [InlineData("{0:0}", 1234567f, "1234567")]
    [InlineData("+{0:0}", 41.4f, "+41")]
    [InlineData("/{0:0}", 30f, "/30")]
    public void Values_are_written_through_the_format(string format, float value, string expected)
    {
        var score = f.Score(format);
        score.UpdateView(value, false);

        Assert.Equal(expected, Drawn(score));
        Assert.Equal(value, score.Value);
        // The number is drawn without passing through Text, so Text cannot be used to read the
        // score.
        Assert.Equal("", score.Text);
    }

    [Fact]
    public void A_count_up_runs_half_a_second_and_ends_on_the_value()
    {
        var score = f.Score();
        score.UpdateView(0, false);

        score.UpdateView(100, true);
        f.Host.StepFor(0.25f);
        Assert.InRange(score.Value, 1f, 99f);
        Assert.Equal(score.GetFormattedString(score.Value), Drawn(score));

        f.Host.StepFor(0.3f);
        Assert.Equal(100f, score.Value);
        Assert.Equal("100", Drawn(score));
    }

    [Fact]
    public void A_new_value_stops_the_running_count_up_and_counts_on_from_where_it_was()
    {
        var score = f.Score();
        score.UpdateView(0, false);
        score.UpdateView(50, true);
        f.Host.StepFor(0.25f);
        float reached = score.Value;

        score.UpdateView(100, true);
        f.Host.Step();
        // The lower bound is the value reached by the first count, so a restart from 0 would fail
        // here.
        Assert.InRange(score.Value, reached, 100f);
        f.Host.StepFor(0.6f);
        Assert.Equal(100f, score.Value);

        score.UpdateView(10, true);
        // An immediate update must also stop the running count towards 10, or later frames would
        // overwrite the 20.
        score.UpdateView(20, false);
        f.Host.StepFor(0.6f);
        Assert.Equal(20f, score.Value);
        Assert.Equal("20", Drawn(score));
    }

    [Fact]
    public void A_score_text_measures_seven_units_and_keeps_its_atlas()
    {
        var score = f.Score();
        score.UpdateView(8, false);

        Assert.Equal(TextType.SCORE, score.Type);
        Assert.Equal(7f, score.Size.Y);
        Assert.Equal(7f, score.PartList[0].Rect.Height);
        score.Refresh();
        Assert.Equal(TextType.SCORE, score.Type);
    }
}
