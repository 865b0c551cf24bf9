/// <summary>
/// Checks the data that ToolData.Create makes for a tool id and level: the tree of hit cells, the
/// picture number, the damages shown beside it, the cost and the price of the level. Pattern.Text
/// turns the tree into sorted "path=damage" text with C for the centre, and Pattern.Land places its
/// nodes on the grid where positions matter. The host supplies the log, which the price tests read
/// to tell a priced level from one that is not covered. The last tests cover the shop's offer and
/// the mapping of ids to tools.
/// </summary>
public sealed class ToolMasterTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    static ToolData Tool(int id, int level) => ToolData.Create(id, level);

    /// <summary>
    /// Opposite neighbours rise together: T with B, then BL with TR, then TL with BR. At level 5
    /// the first two pairs have 4 and the last still 2, shown as "5,4,2" for centre, raised and not
    /// yet raised. Levels 25 and -1 lie outside the table and give the same result as level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "C=5", "5,0,0")]
    [InlineData(1, 1, "B=2 C=5 T=2", "5,0,2")]
    [InlineData(3, 3, "B=2 BL=2 BR=2 C=5 T=2 TL=2 TR=2", "5,0,2")]
    [InlineData(5, 5, "B=4 BL=4 BR=2 C=5 T=4 TL=2 TR=4", "5,4,2")]
    [InlineData(7, 3, "B=4 BL=4 BR=4 C=9 T=4 TL=4 TR=4", "9,4,4")]
    [InlineData(12, 5, "B=8 BL=8 BR=6 C=9 T=8 TL=6 TR=8", "9,8,6")]
    [InlineData(18, 4, "B=12 BL=10 BR=10 C=13 T=12 TL=10 TR=10", "13,12,10")]
    [InlineData(24, 6, "B=14 BL=14 BR=14 C=17 T=14 TL=14 TR=14", "17,14,14")]
    [InlineData(25, 0, "C=5", "5,0,0")]
    [InlineData(-1, 0, "C=5", "5,0,0")]
    public void The_pick_raises_its_neighbours_in_pairs(int level, int img, string pattern, string shown)
    {
        // Ids 1 and 101 must give the same pick.
        foreach (var id in new[] { 1, 101 })
        {
            var dt = Tool(id, level);
            Assert.Equal(pattern, Pattern.Text(dt.Direction));
            Assert.Equal(img, dt.ImgPattern);
            Assert.Equal(shown, string.Join(",", dt.ImgPatternDamageList));
            Assert.Equal(1, dt.Cost);
        }
    }

    /// <summary>
    /// Levels -1 and 0 are free but still count as priced, so they must not log. The tool's target
    /// amount has to match the price table.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 300)]
    [InlineData(9, 10500)]
    [InlineData(11, 30000)]
    [InlineData(17, 100000)]
    [InlineData(24, 213000)]
    public void Level_prices(int level, int gold)
    {
        Assert.Equal(gold, ToolMaster.GetGold(level));
        Assert.Equal(AmountEntity.CreateGold(gold), Tool(201, level).TargetAmount);
        Assert.Empty(host.Log.Messages);
    }

    /// <summary>
    /// The nearest levels outside the priced span of -1 to 24. The lookup does not throw but falls
    /// back to a price of 99999 and names the level in the log.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(-2)]
    public void A_level_without_a_price_logs_and_costs_99999(int level)
    {
        Assert.Equal(99999, Tool(101, level).TargetAmount.Amount);
        Assert.Contains($"ToolMaster: GetGold LV.({level})に対応していません。", host.Log.Messages);
    }

    /// <summary>
    /// With one cell hit there is one damage to show, so the other two places are 0. Level -1 still
    /// hits for 1 but has picture 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, "1,0,0")]
    [InlineData(0, 101, 5, "5,0,0")]
    [InlineData(6, 101, 29, "29,0,0")]
    public void Tool_201_hits_one_cell(int level, int img, int damage, string shown)
    {
        var dt = Tool(201, level);
        Assert.Equal($"C={damage}", Pattern.Text(dt.Direction));
        Assert.Equal(img, dt.ImgPattern);
        Assert.Equal(shown, string.Join(",", dt.ImgPatternDamageList));
    }

    /// <summary>
    /// Tool 202 hits the four diagonal neighbours and tool 401 two cells up and two down, with
    /// equal numbers. When centre and others differ, both are shown and the picture is 102, as with
    /// 5 and 4 at level 4. When they are equal, as at level 5, one number is shown and the picture
    /// is 101. At level -1 the others get 0, not a negative damage.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, 0, "1,0,0")]
    [InlineData(0, 101, 1, 1, "1,0,0")]
    [InlineData(4, 102, 5, 4, "5,4,0")]
    [InlineData(5, 101, 5, 5, "5,0,0")]
    [InlineData(6, 102, 9, 5, "9,5,0")]
    [InlineData(10, 101, 9, 9, "9,0,0")]
    [InlineData(24, 102, 21, 20, "21,20,0")]
    public void Tools_202_and_401_share_their_numbers_and_never_heal(int level, int img, int centre, int other, string shown)
    {
        var x = Tool(202, level);
        var line = Tool(401, level);
        Assert.Equal($"BL={other} BR={other} C={centre} TL={other} TR={other}", Pattern.Text(x.Direction));
        Assert.Equal($"B={other} B.B={other} C={centre} T={other} T.T={other}", Pattern.Text(line.Direction));
        Assert.Equal(shown, string.Join(",", x.ImgPatternDamageList));
        Assert.Equal(shown, string.Join(",", line.ImgPatternDamageList));
        Assert.Equal(img, x.ImgPattern);
    }

    [Fact]
    public void Tool_301_fans_out_to_thirteen_cells()
    {
        // The shape grows before the damage does: five cells at level 0, nine at level 1 and
        // thirteen at level 2, with 1 on each.
        var lv0 = Tool(301, 0);
        Assert.Equal("BL=1 BR=1 C=1 TL=1 TR=1", Pattern.Text(lv0.Direction));
        Assert.Equal(1, lv0.ImgPattern);

        var lv1 = Tool(301, 1);
        Assert.Equal("B=1 BL=1 BL.TL=1 BR=1 BR.TR=1 C=1 T=1 TL=1 TR=1", Pattern.Text(lv1.Direction));
        Assert.Equal(2, lv1.ImgPattern);

        Assert.All(Pattern.Cells(Tool(301, 2).Direction).Values, d => Assert.Equal(1, d));
        Assert.Equal(13, Pattern.Cells(Tool(301, 2).Direction).Count);
        Assert.All(Pattern.Cells(Tool(301, 15).Direction).Values, d => Assert.Equal(5, d));
        Assert.Equal(101, Tool(301, 15).ImgPattern);

        var top = Tool(301, 24);
        Assert.Equal("B=7 BL=8 BL.TL=7 BL.TL.B=8 BL.TL.T=8 BR=8 BR.TR=7 BR.TR.B=8 BR.TR.T=8 C=8 T=8 TL=8 TR=8", Pattern.Text(top.Direction));
        Assert.Equal(110, top.ImgPattern);
        Assert.Equal("8,7,0", string.Join(",", top.ImgPatternDamageList));

        // Damage rises unevenly between full steps: the column C, T and B already has 3 here while
        // the other ten cells have 2. The higher number is shown first.
        var step4 = Tool(301, 6);
        Assert.Equal("B=3 BL=2 BL.TL=2 BL.TL.B=2 BL.TL.T=2 BR=2 BR.TR=2 BR.TR.B=2 BR.TR.T=2 C=3 T=3 TL=2 TR=2", Pattern.Text(step4.Direction));
        Assert.Equal("3,2,0", string.Join(",", step4.ImgPatternDamageList));

        // Level -1 has no tree at all, yet the list of shown damages still has its three entries.
        var none = Tool(301, -1);
        Assert.Null(none.Direction);
        Assert.Equal("0,0,0", string.Join(",", none.ImgPatternDamageList));
    }

    /// <summary>
    /// After level and picture come the centre's damage, how many of the twelve cells around share
    /// it, then the weaker damage and its count. At level 9 the centre has 9, three cells have 9,
    /// one has 5, and the remaining eight are there with 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 5, 0, 0, 0, "5,0,0")]
    [InlineData(0, 1, 5, 0, 0, 0, "5,0,0")]
    [InlineData(3, 4, 5, 0, 4, 3, "5,4,0")]
    [InlineData(4, 102, 5, 0, 4, 4, "5,4,0")]
    [InlineData(5, 101, 5, 4, 0, 0, "5,0,0")]
    [InlineData(6, 102, 9, 0, 5, 4, "9,5,0")]
    [InlineData(9, 105, 9, 3, 5, 1, "9,5,0")]
    [InlineData(24, 105, 21, 3, 17, 1, "21,17,0")]
    public void Tool_501_scatters_its_hits_anew_every_time(int level, int img, int strong, int strongCnt, int weak, int weakCnt, string shown)
    {
        // Which cells are hit is left to chance, so several builds are checked for their counts
        // and not for positions.
        for (int i = 0; i < 5; i++)
        {
            var dt = Tool(501, level);
            var cells = Pattern.Cells(dt.Direction);
            Assert.Equal(13, cells.Count);
            Assert.Equal(strong, cells[""]);
            var around = cells.Where(c => c.Key.Length > 0).Select(c => c.Value).ToList();
            Assert.Equal(strongCnt, around.Count(d => d == strong));
            // When a row has no weaker damage, counting cells equal to 0 would pick up the missed
            // ones, so that case is set to 0 outright.
            Assert.Equal(weakCnt, weak == 0 ? 0 : around.Count(d => d == weak));
            Assert.Equal(12 - strongCnt - weakCnt, around.Count(d => d == 0));
            Assert.Equal(img, dt.ImgPattern);
            Assert.Equal(shown, string.Join(",", dt.ImgPatternDamageList));
        }
        // The pattern is redealt on demand for the rock field.
        var again = Tool(501, level);
        // Dealing again on data that already has a pattern must replace it, leaving thirteen
        // cells.
        ToolMaster.SetData_501(again, level);
        Assert.Equal(13, Pattern.Cells(again.Direction).Count);
    }

    [Theory]
    [InlineData(0, 41)]
    [InlineData(1, 123)]
    [InlineData(3, 123)]
    public void The_machine_ploughs_the_whole_row_both_ways(int level, int nodes)
    {
        var dt = Tool(10001, level);
        // Starting at (0, 4), an even row, BR leads to (0, 3) and TR from that odd row leads to
        // (1, 4). A zigzag like this moves one column for two nodes, which is why the chain covers
        // two rows.
        var cells = Pattern.Land(dt.Direction!, 0, 4);
        Assert.Equal(nodes, cells.Count);
        Assert.Equal(0, dt.Cost);
        Assert.Equal(0, dt.ImgPattern);
        Assert.Equal(AmountEntity.CreateGold(0), dt.TargetAmount);
        Assert.Equal($"{20 * level},{10 * level},0", string.Join(",", dt.ImgPatternDamageList));

        // The chain: the row itself at every column from -10 to 10, and the row below in between.
        var chain = cells.Where(c => c.Damage == 20 * level).ToList();
        // The chain has 21 nodes in row 4 and 20 in row 3. At level 0 its damage is 0 and it makes
        // up the whole tree.
        Assert.Equal(41, chain.Count);
        Assert.Equal(Enumerable.Range(-10, 21), chain.Where(c => c.Y == 4).Select(c => c.X).OrderBy(x => x));
        Assert.Equal(Enumerable.Range(-10, 20), chain.Where(c => c.Y == 3).Select(c => c.X).OrderBy(x => x));
        // From level 1 on, each chain node also hits the cells two rows above and below, adding 82
        // nodes to the 41. Level 0 has no such nodes, so the check would fail there.
        if (level > 0)
        {
            var hits = cells.Where(c => c.Damage == 10 * level).ToList();
            Assert.Equal(82, hits.Count);
            Assert.All(chain, c => Assert.Contains((c.X, c.Y + 2, 10 * level), hits));
            Assert.All(chain, c => Assert.Contains((c.X, c.Y - 2, 10 * level), hits));
        }
    }

    [Fact]
    public void The_second_machine_blasts_three_rings()
    {
        var dt = Tool(10002, 2);
        // One centre of 18, six direct neighbours of 15 and an outer ring of twelve cells of 10,
        // which makes 19 in all. The outer cells on the sides are reached through TL.BL and TR.BR.
        Assert.Equal("B=15 B.B=10 B.BL=10 B.BR=10 BL=15 BR=15 C=18 T=15 T.T=10 T.TL=10 T.TR=10 TL=15 TL.BL=10 TL.BL.B=10 TL.BL.T=10 TR=15 TR.BR=10 TR.BR.B=10 TR.BR.T=10",
            Pattern.Text(dt.Direction));
        Assert.Equal(0, dt.Cost);
        Assert.Equal(AmountEntity.CreateGold(0), dt.TargetAmount);
    }

    /// <summary>
    /// Both indices wrap around: 7 and 23 become row 3 and place 11, the same TOOL_301 as the row
    /// for 3 and 11. Negative indices must also land on a tool and not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ToolId.TOOL_201)]
    [InlineData(0, 4, ToolId.TOOL_301)]
    [InlineData(1, 2, ToolId.TOOL_501)]
    [InlineData(1, 11, ToolId.TOOL_401)]
    [InlineData(2, 6, ToolId.TOOL_202)]
    [InlineData(3, 7, ToolId.TOOL_501)]
    [InlineData(3, 11, ToolId.TOOL_301)]
    [InlineData(7, 23, ToolId.TOOL_301)]
    [InlineData(-3, 5, ToolId.TOOL_501)]
    [InlineData(2, -1, ToolId.TOOL_401)]
    public void The_shop_offer_comes_from_four_rows_of_twelve(int patternIdx, int idx, ToolId expected)
    {
        Assert.Equal(expected, ToolMaster.GetRandomToolId(patternIdx, idx));
    }

    [Fact]
    public void The_default_pick_is_tool_101()
    {
        // Id 1 is turned into TOOL_101, while 202 keeps its own number.
        Assert.Equal(ToolId.TOOL_101, ToolMaster.GetToolId(1));
        Assert.Equal(ToolId.TOOL_202, ToolMaster.GetToolId(202));
    }
}
