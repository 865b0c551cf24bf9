/// <summary>
/// Checks how the dig rate button lays out its three rates for the player's level and chosen rate.
/// Each test writes both values to the shared player data and then calls UpdateView, which places,
/// fades and hides the parts. The results are read from the parts and from the strip that carries
/// them.
/// </summary>
public sealed class PowerRateButtonTests : IDisposable
{
    readonly LevelFixture f = new();
    /// <summary>
    /// Field initializers run in the order they are written, so the fixture has loaded the game
    /// before the button is built.
    /// </summary>
    readonly PowerRateButton btn = PowerRateButton.Build(new GameObject("Footer").Transform, "Rate", "UI", 0);

    public void Dispose() => f.Dispose();

    static void Player(int level, PowerRate rate)
    {
        var player = DataManager.Instance.Player;
        player.Level.Value = level;
        player.DigRate.Value = rate;
    }

    string Layout() => string.Join(" ", btn.PartList.Select(p => $"({p.Transform.LocalPosition.X}, {p.Transform.LocalPosition.Y})"))
        + " " + btn.MoveContents!.LocalPosition.X;

    /// <summary>
    /// The chosen part's x plus the strip's x is 3.5 in every row: 3.5 + 0, 12.5 - 9 and 21.5 - 18.
    /// Its y is 0.5, against -2.5 for the others.
    /// </summary>
    [Theory]
    [InlineData(PowerRate.SINGLE, "(3.5, 0.5) (11.5, -2.5) (16.5, -2.5) 0")]
    [InlineData(PowerRate.DOBULE, "(-1.5, -2.5) (12.5, 0.5) (20.5, -2.5) -9")]
    [InlineData(PowerRate.TRIPLE, "(-1.5, -2.5) (7.5, -2.5) (21.5, 0.5) -18")]
    public void The_chosen_rate_is_raised_and_opaque_and_the_strip_keeps_it_in_one_place(PowerRate rate, string layout)
    {
        Player(20, rate);
        btn.UpdateView(false);
        Assert.Equal(layout, Layout());
        for (int i = 0; i < 3; i++)
        {
            var part = btn.PartList[i];
            bool chosen = i + 1 == (int)rate;
            Assert.Equal((chosen ? 1f : 0.3f, chosen ? 1f : 0f), (part.NumberRdr!.Renderer!.Color.A, part.BgRdr!.Renderer!.Color.A));
        }

        // Animated, the same layout is reached in 0.2 s.
        Player(20, PowerRate.SINGLE);
        // Puts the button back on the single rate at once, so the animated update has a way to go
        // for the other two rates.
        btn.UpdateView(false);
        Player(20, rate);
        btn.UpdateView(true);
        f.Host.StepFor(0.25f);
        Assert.Equal(layout, Layout());
    }

    /// <summary>
    /// At level 19 the triple rate is set while its part is hidden, and the strip still moves to (3
    /// - 1) * -9 = -18: its place follows the rate, not the visible parts.
    /// </summary>
    [Theory]
    [InlineData(9, PowerRate.SINGLE, true, false, false)]
    [InlineData(10, PowerRate.DOBULE, true, true, false)]
    [InlineData(19, PowerRate.TRIPLE, true, true, false)]
    [InlineData(20, PowerRate.TRIPLE, true, true, true)]
    public void The_double_rate_shows_from_level_10_and_the_triple_from_level_20(int level, PowerRate rate, bool one, bool two, bool three)
    {
        Player(level, rate);
        btn.UpdateView(false);
        Assert.Equal(new[] { one, two, three }, btn.PartList.Select(p => p.GameObject.ActiveSelf));
        Assert.Equal(((int)rate - 1) * -9f, btn.MoveContents!.LocalPosition.X);
    }
}
