/// <summary>
/// Covers the tool upgrade row, which adds a stage icon, a pattern picture and several damage
/// figures to the usual level and price. NewRow feeds it from a ToolData through one pair of
/// callbacks for the level and another, by index, for the damage list, set before the first
/// UpdateView. Host steps then drive the timed parts: the picture's blink, and the counting of the
/// figures after a level-up.
/// </summary>
public sealed class GameLevelToolPartTests : IDisposable
{
    readonly LevelFixture f = new();

    public void Dispose() => f.Dispose();

    HeadlessHost Host => f.Host;

    static GameLevelToolPart NewRow(ToolData tool)
    {
        var row = GameLevelToolPart.Build(new GameObject("List").Transform, "Tool", "UI", 0);
        Assert.True(row.Init(tool, tool, () => tool.Level.Value, () => (tool.Next ?? tool).Level.Value));
        row.OnGetValuePart = i => tool.ImgPatternDamageList[i];
        // With no next level the present list is used again, so the figures show no change.
        row.OnGetNextValuePart = i => (tool.Next ?? tool).ImgPatternDamageList[i];
        row.UpdateView(false);
        return row;
    }

    static string? SpriteOf(GameLevelToolPart row, string part) => row.Transform.Find(part)!.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    /// <summary>
    /// The icon's stage goes by tens: level 10 still takes _01, level 11 takes _02 and level 21
    /// takes _03. The pattern has its own rule, as tool 201 keeps one picture across levels 10 and
    /// 11.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "game_level_tool_101_01", false, "tool_pattern_1_3")]
    [InlineData(201, 10, "game_level_tool_201_01", false, "tool_pattern_201_101")]
    [InlineData(201, 11, "game_level_tool_201_02", true, "tool_pattern_201_101")]
    [InlineData(401, 21, "game_level_tool_401_03", true, "tool_pattern_401_102")]
    public void The_icon_takes_the_tools_stage_with_a_glow_above_the_first_and_the_picture_its_pattern(int toolId, int level, string icon, bool glow, string pattern)
    {
        var row = NewRow(ToolData.Create(toolId, level));
        Assert.Equal(icon, SpriteOf(row, "Icon"));
        Assert.Equal(glow, row.Eff!.GameObject.ActiveSelf);
        Assert.Equal(pattern, SpriteOf(row, "Pattern"));
        Assert.Equal(LevelArt.PatternUnit, SpriteOf(row, "DamageUnit"));
    }

    [Theory]
    // The pick at 3 shows 5, 0, 2 and at 4 shows 5, 4, 2; at 1 and 2 the middle figure stays 0.
    [InlineData(3, 1, "0", 0.3f, true, "+4")]
    [InlineData(3, 0, "5", 1f, true, "")]
    [InlineData(1, 1, "0", 0.3f, false, "")]
    public void A_damage_of_0_is_faint_and_a_next_damage_below_1_shows_no_change(int level, int index, string value, float alpha, bool nextShown, string next)
    {
        var row = NewRow(ToolData.Create(1, level));
        var figure = row.LevelValueList[index];
        Assert.Equal((value, alpha), (figure.ValueText!.Text, figure.ValueText.Alpha));
        // Nothing to show has two forms: an unchanged 5 keeps the text object active but empty,
        // while a next damage of 0 switches it off.
        Assert.Equal(nextShown, figure.NextText!.GameObject.ActiveSelf);
        if (nextShown) Assert.Equal(next, figure.NextText.Text);
    }

    [Fact]
    public void The_charges_picture_blinks_through_four_mirrorings_and_other_pictures_never_turn()
    {
        var row = NewRow(ToolData.Create(501, 6));
        var r = row.PatternRdr!.Renderer!;
        var seen = new List<string>();
        // The samples fall at 0.1, 2.6, 3.1, 6.1, 9.1 and 12.1 s. The picture is faint shortly
        // before 3 s, comes back mirrored, and after four rounds of 3 s stands unmirrored again.
        foreach (float t in new[] { 0.1f, 2.5f, 0.5f, 3f, 3f, 3f })
        {
            Host.StepFor(t);
            seen.Add($"{r.Color.A:0.00} {r.FlipX} {r.FlipY}");
        }
        Assert.Equal(new[] { "1.00 False False", "0.15 False False", "1.00 True False", "1.00 False True", "1.00 True True", "1.00 False False" }, seen);

        var pick = NewRow(ToolData.Create(1, 6));
        Host.StepFor(3.1f);
        Assert.False(pick.PatternRdr!.Renderer!.FlipX);
    }

    [Fact]
    public void A_tool_level_up_pays_in_gold_saves_and_counts_each_damage_figure_to_its_new_value()
    {
        LevelFixture.Gold(1000);
        var tool = ToolData.Create(201, 1);
        var row = NewRow(tool);
        var hit = row.LevelValueList[0];
        Assert.Equal(("9", "+4"), (hit.ValueText!.Text, hit.NextText!.Text));

        f.Tap(row.MoneyButton!);
        // This level costs 600 of the 1000 gold.
        Assert.Equal((2, 400L, 1), (tool.Level.Value, DataManager.Instance.GoldAmount.Amount, f.Saves()));
        Host.StepFor(0.12f);
        Assert.Equal(("9", "+4"), (hit.ValueText.Text, hit.NextText.Text));
        Host.StepFor(1.5f);
        // 9 + 4 = 13, so the count ends on the change that was promised; the new +4 belongs to
        // level 3.
        Assert.Equal(("13", "+4"), (hit.ValueText.Text, hit.NextText.Text));
        Assert.Equal("2", row.LevelInfo!.LevelText!.Text);
        Assert.False(row.IsRunLevelup);
    }

    [Fact]
    public void Hiding_the_row_stops_its_blink()
    {
        var row = NewRow(ToolData.Create(501, 6));
        // Left visible, this picture would be mirrored by 3.1 s, as in the blink test above.
        row.Hide(false);
        Host.StepFor(3.1f);
        Assert.False(row.PatternRdr!.Renderer!.FlipX);
    }
}
