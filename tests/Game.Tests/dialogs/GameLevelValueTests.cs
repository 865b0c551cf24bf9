/// <summary>
/// Tests the figure that shows a value with its coming change and can count from one to the other.
/// UpdateView draws the pair at rest, RunAnimNext draws it in the update colour and counts in timed
/// steps before calling back, and RunFadeinNext slides the change into place.
/// </summary>
public sealed class GameLevelValueTests : IDisposable
{
    readonly LevelFixture f = new();
    readonly GameLevelValue value;

    public GameLevelValueTests() => value = GameLevelValue.Build(new GameObject("Row").Transform, "Value", Vector2.Zero, Color.White, true, "UI", 0);

    public void Dispose() => f.Dispose();

    (string, string) Shown() => (value.ValueText!.Text, value.NextText!.Text);

    [Theory]
    [InlineData("{0}", 3, 3, "3", "")]
    [InlineData("{0}", 5, 8, "5", "+3")]
    [InlineData("{0}", 5, 3, "5", "-2")]
    [InlineData("+{0}%", 100, 200, "+100%", "+100")]
    public void The_next_change_is_signed_and_left_out_when_nothing_changes(string format, int now, int next, string valueText, string nextText)
    {
        // The format is for the value alone: +{0}% gives +100%, while the change stays a bare
        // +100.
        value.FormatValueString = format;
        value.UpdateView(now, next);
        Assert.Equal((valueText, nextText), Shown());
        if (nextText != "") Assert.Equal(value.ValueText!.LocalBounds.XMax + 2f, value.NextText!.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(0, 25, 0.64f, "10", "+15")]
    [InlineData(0, 5, 0.55f, "3", "+2")]
    [InlineData(100, 200, 0.55f, "130", "+70")]
    public void A_count_takes_a_tenth_of_the_difference_at_a_time_after_a_fifth_of_a_second(int from, int to, float after, string valueText, string nextText)
    {
        // Steps come 0.1 s apart after the 0.2 s wait, so 0.55 s holds three and 0.64 s four. From
        // 0 to 25 a step is 2.5, giving 10; from 100 to 200 it is 10, giving 130; from 0 to 5 it
        // is 1 and not 0.5, giving 3.
        value.RunAnimNext(from, to, null);
        Assert.Equal((from.ToString(), "+" + (to - from)), Shown());
        Assert.Equal(GameLevelValue.CLR_UPDATE, value.NextText!.Color);
        f.Host.StepFor(after);
        Assert.Equal((valueText, nextText), Shown());
        f.Host.StepFor(1.2f);
        Assert.Equal((to.ToString(), ""), Shown());
        Assert.Equal(GameLevelValue.CLR_STD, value.NextText.Color);
    }

    [Fact]
    public void A_count_without_change_completes_after_three_fifths_of_a_second_and_a_drop_at_its_first_step()
    {
        int done = 0;
        value.RunAnimNext(3, 3, () => done++);
        f.Host.StepFor(0.55f);
        Assert.Equal(0, done);
        f.Host.StepFor(0.1f);
        Assert.Equal(1, done);

        // A drop is not counted down: 3 stands in one step, within 0.35 s.
        value.RunAnimNext(5, 3, () => done++);
        Assert.Equal(("5", "-2"), Shown());
        f.Host.StepFor(0.35f);
        Assert.Equal(("3", ""), Shown());
    }

    [Fact]
    public void The_next_change_fades_in_from_the_right()
    {
        value.UpdateView(10, 15);
        value.RunFadeinNext();
        float x = value.ValueText!.LocalBounds.XMax + 2f;
        // The change starts invisible, 4 units right of its place, and has arrived by 0.25 s.
        Assert.Equal((x + 4f, 0f), (value.NextText!.Transform.LocalPosition.X, value.NextText.Alpha));
        f.Host.StepFor(0.25f);
        Assert.Equal((x, 1f), (value.NextText.Transform.LocalPosition.X, value.NextText.Alpha));
        Assert.Equal(GameLevelValue.CLR_STD, value.NextText.Color);
    }
}
