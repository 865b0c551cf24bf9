/// <summary>
/// Checks the stages looked up by fossil id and the two entities that draw from shuffled cycles:
/// StageEntity for second parts and StagePieceEntity for pieces. Counts such as GoldCnt are drawn
/// when they are read, so Range reads them under the lowest and the highest draw, and Layer joins
/// five such ranges into the text that the rows compare. The host and the registered game content
/// must be in place before a lookup. Piece tests also write to the collection in DataManager,
/// because what has been found decides which kind of draw follows.
/// </summary>
public sealed class StageEntityTests : IDisposable
{
    readonly GameTestHost host = new();
    /// <summary>
    /// Read after the host is built, since initialisers run in order, so Range and Dispose go back
    /// to the source in place at that point.
    /// </summary>
    readonly Rng.ISource previousSource = Rng.Source;

    /// <summary>
    /// A constructor body runs after the field initialisers, so the host already exists when the
    /// content is registered.
    /// </summary>
    public StageEntityTests() => GameContent.Register();

    public void Dispose()
    {
        Rng.Source = previousSource;
        host.Dispose();
    }

    // The ends of a drawn range: the lowest and the highest draw the shared generator can give.
    string Range(Func<int> draw)
    {
        // The value comes in as a function because the property has to be read again under each
        // source; a plain int would be fixed before the first swap.
        Rng.Source = new Rng.Scripted(0f);
        int min = draw();
        // The largest float below 1. A draw that covers 10 to 12 gives 10 under the first source
        // and 12 under this one, written "10-12"; a fixed count gives the same number twice and is
        // written once.
        Rng.Source = new Rng.Scripted(0.99999994f);
        int max = draw();
        Rng.Source = previousSource;
        return min == max ? $"{min}" : $"{min}-{max}";
    }

    /// <summary>
    /// Each count is wrapped in its own lambda so that Range can read it twice.
    /// </summary>
    string Layer(StageLayerEntity l) =>
        $"r1 {Range(() => l.Rock1Cnt)}, r2 {Range(() => l.Rock2Cnt)}, b2 {Range(() => l.Block2Cnt)}, b3 {Range(() => l.Block3Cnt)}, b4 {Range(() => l.Block4Cnt)}";

    [Fact]
    public void Stage_1212_as_built_by_its_builders()
    {
        var stage = FossilMaster.GetStageEntity(1212);
        Assert.Equal((5000, 11, 13, 3, 60, 1, 47), (stage.DigPrice, stage.LengthX, stage.LengthY, stage.Layer, stage.NotOwnPercent, stage.Level, stage.Gold));
        Assert.Equal("10-12", Range(() => stage.GoldCnt));
        Assert.Equal("r1 72, r2 0, b2 0, b3 0, b4 0", Layer(stage.GetLayer(0)!));
        Assert.Equal("r1 12-14, r2 0, b2 24-26, b3 0, b4 0", Layer(stage.GetLayer(1)!));
        Assert.Equal("r1 8-10, r2 0, b2 10-12, b3 0, b4 0", Layer(stage.GetLayer(2)!));
        // Layers are numbered from 0, so a stage of three layers ends at index 2 and the next
        // index gives null rather than throwing.
        Assert.Null(stage.GetLayer(3));
    }

    /// <summary>
    /// Columns are fossil id, dig price, width, height, number of layers, not-own percentage,
    /// level, gold count, and the layers in order from index 0, parted by "|". In 1405 the first
    /// layer has 111 rocks, which is its whole share of the 333 cells tested below.
    /// </summary>
    [Theory]
    [InlineData(1101, 1000, 11, 11, 3, 95, 1, "6-8", "r1 10-12, r2 0, b2 0, b3 0, b4 0|r1 6-8, r2 0, b2 0, b3 0, b4 0|r1 0, r2 0, b2 0, b3 0, b4 0")]
    [InlineData(1201, 100, 7, 5, 1, 80, 1, "4-5", "r1 0, r2 0, b2 0, b3 0, b4 0")]
    [InlineData(1202, 200, 7, 7, 1, 70, 1, "5-6", "r1 1-2, r2 0, b2 0, b3 0, b4 0")]
    [InlineData(1209, 2700, 13, 13, 2, 65, 1, "10-11", "r1 14, r2 0, b2 0, b3 0, b4 0|r1 0, r2 0, b2 15-17, b3 0, b4 0")]
    [InlineData(1222, 10100, 11, 17, 3, 70, 1, "10-12", "r1 4-6, r2 8-10, b2 10-12, b3 46-48, b4 20-22|r1 0, r2 0, b2 22-24, b3 32-34, b4 20-22|r1 0, r2 0, b2 36-38, b3 22-24, b4 0")]
    [InlineData(1223, 10900, 13, 9, 4, 65, 2, "6-8", "r1 0, r2 0, b2 0, b3 0, b4 59-61|r1 0, r2 0, b2 0, b3 59-61, b4 0|r1 0, r2 0, b2 30-32, b3 29-31, b4 0|r1 0, r2 0, b2 59-61, b3 0, b4 0")]
    [InlineData(1301, 1200, 11, 11, 3, 60, 1, "8-11", "r1 4-6, r2 0, b2 0, b3 0, b4 0|r1 0, r2 0, b2 0, b3 0, b4 0|r1 0, r2 0, b2 0, b3 0, b4 0")]
    [InlineData(1316, 16000, 11, 13, 4, 70, 1, "10-12", "r1 20-22, r2 52-54, b2 0, b3 0, b4 0|r1 0, r2 0, b2 14-16, b3 58-60, b4 0|r1 0, r2 0, b2 58-60, b3 0, b4 0|r1 0, r2 0, b2 0, b3 0, b4 0")]
    [InlineData(1318, 18000, 13, 13, 3, 70, 2, "8-10", "r1 0, r2 0, b2 0, b3 40-42, b4 45-47|r1 0, r2 10-12, b2 0, b3 35-37, b4 40-42|r1 0, r2 20-22, b2 0, b3 20-22, b4 25-27")]
    [InlineData(1319, 19000, 13, 15, 3, 65, 2, "10-12", "r1 0, r2 48-50, b2 0, b3 0, b4 50-52|r1 0, r2 20-22, b2 0, b3 28-30, b4 50-52|r1 0, r2 0, b2 42-44, b3 35-37, b4 0")]
    [InlineData(1402, 7000, 13, 15, 3, 65, 1, "10-12", "r1 5-6, r2 0, b2 7-9, b3 0, b4 0|r1 0, r2 0, b2 5-7, b3 0, b4 0|r1 0, r2 0, b2 4-6, b3 0, b4 0")]
    [InlineData(1405, 10000, 13, 17, 3, 60, 1, "10-12", "r1 111, r2 0, b2 0, b3 0, b4 0|r1 38-40, r2 0, b2 0, b3 0, b4 0|r1 16-18, r2 0, b2 0, b3 0, b4 0")]
    [InlineData(1502, 40000, 13, 17, 4, 70, 2, "10-12", "r1 0, r2 0, b2 0, b3 13-15, b4 98-100|r1 0, r2 0, b2 0, b3 30-32, b4 70-72|r1 0, r2 0, b2 32-34, b3 24-26, b4 0|r1 0, r2 0, b2 46-48, b3 16-18, b4 0")]
    [InlineData(124, 500, 9, 9, 2, 65, 1, "8-10", "r1 3-4, r2 0, b2 0, b3 0, b4 0|r1 0, r2 0, b2 0, b3 0, b4 0")]
    public void Stage_rows(int fossilId, int price, int x, int y, int layers, int notOwn, int level, string goldCnt, string layerRanges)
    {
        var stage = FossilMaster.GetStageEntity(fossilId);
        Assert.Equal((price, x, y, layers, notOwn, level), (stage.DigPrice, stage.LengthX, stage.LengthY, stage.Layer, stage.NotOwnPercent, stage.Level));
        // The gold has no column of its own: it must equal the charge base of the same fossil.
        Assert.Equal(FossilMaster.GetChargeBase(fossilId), stage.Gold);
        Assert.Equal(goldCnt, Range(() => stage.GoldCnt));
        Assert.Equal(layerRanges, string.Join("|", Enumerable.Range(0, layers).Select(i => Layer(stage.GetLayer(i)!))));
        Assert.Empty(host.Log.Messages);
    }

    [Fact]
    public void Every_fossil_has_a_stage()
    {
        // Runs over the enum itself, so a newly added fossil id fails here until its stage has one
        // to four layers, some gold and a lookup that logs nothing.
        foreach (var id in Enum.GetValues<FossilId>())
        {
            var stage = FossilMaster.GetStageEntity((int)id);
            Assert.InRange(stage.Layer, 1, 4);
            Assert.True(stage.Gold > 0);
        }
        Assert.Empty(host.Log.Messages);
    }

    /// <summary>
    /// The cell counts agree with half the grid, rounded up, times the layers. Stage 1201 is 7 by 5
    /// with one layer: 35 cells halve to 18. Stage 1405 is 13 by 17 with three layers: 221 halve to
    /// 111, and three times that is 333.
    /// </summary>
    [Theory]
    [InlineData(1201, 18, 5)]
    [InlineData(1405, 333, 36)]
    [InlineData(1502, 444, 60)]
    [InlineData(1304, 255, 16)]
    [InlineData(1212, 216, 12)]
    public void Cells_and_the_gem_chance(int fossilId, int cells, int gemPercent)
    {
        var stage = FossilMaster.GetStageEntity(fossilId);
        Assert.Equal(cells, stage.BlockCnt);
        Assert.Equal(gemPercent, stage.GemPercent);
    }

    /// <summary>
    /// The rows fit (percent - 50) / 5, rounded down and not below 0: 75 gives 5 of ten, 62 gives
    /// 2, and 30 gives none.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(30, 0)]
    [InlineData(75, 5)]
    [InlineData(95, 9)]
    [InlineData(100, 10)]
    [InlineData(62, 2)]
    public void The_second_part_draw_cycles_through_ten_shuffled_draws(int notOwnPercent, int trues)
    {
        var stage = StageEntity.Create(100, 7, 5, 1, notOwnPercent);
        // Three rounds show that the count holds for each block of ten, not just on average: a
        // cycle is used up before the next one starts.
        for (int round = 0; round < 3; round++)
            Assert.Equal(trues, Enumerable.Range(0, 10).Count(_ => stage.SecondNotOwn()));
        Assert.True(stage.FirstNotOwn());
    }

    [Fact]
    public void Builders_for_a_missing_layer_or_with_no_counts_change_nothing()
    {
        // The calls are chained, so a builder that changes nothing must still return the stage for
        // the next one.
        var stage = StageEntity.Create(100, 7, 5, 1, 80).R1(1, 5, 2).B2(3, 5, 2).L(0, 0, 0, 0, 0, 0).L2(4, 4, 4).L1R(1, 1);
        Assert.Equal("r1 0, r2 0, b2 0, b3 0, b4 0", Layer(stage.GetLayer(0)!));
        Assert.Null(stage.GetLayer(1));
    }

    /// <summary>
    /// The chance is turned into twentieths and rounded to the nearest: 52 percent is 10.4 and
    /// gives 10 hits, 58 percent is 11.6 and gives 12.
    /// </summary>
    [Theory]
    [InlineData(45, 9)]
    [InlineData(100, 20)]
    [InlineData(0, 0)]
    [InlineData(52, 10)]
    [InlineData(58, 12)]
    public void A_piece_chance_becomes_a_cycle_of_twenty(int percent, int trues)
    {
        // The third argument is the cap on pieces. With -1 it does not limit the draw, so the row
        // for 100 percent can reach twenty hits.
        var draw = StagePieceEntity.Create(1405, percent, -1, 1209, 0);
        // One piece from this dig fossil already found: no forced piece, only the cycle.
        DataManager.Instance.Collection.Add(1405, true).AddPieceCnt(1209);
        Assert.Equal(trues, Enumerable.Range(0, 20).Count(_ => draw.AppearNext()));
    }

    [Fact]
    public void Setting_the_same_chance_keeps_the_cycle_and_its_place()
    {
        var draw = StagePieceEntity.Create(1405, 45, -1, 1209, 0);
        DataManager.Instance.Collection.Add(1405, true).AddPieceCnt(1209);
        var first = Enumerable.Range(0, 7).Select(_ => draw.AppearNext()).ToList();
        // Falls in the middle of the cycle, after 7 of 20 draws. The 7 and the remaining 13 must
        // together still hold exactly the 9 hits of 45 percent, which a fresh shuffle here would
        // not guarantee.
        draw.PiecePercent = 45;
        var rest = Enumerable.Range(0, 13).Select(_ => draw.AppearNext()).ToList();
        Assert.Equal(9, first.Concat(rest).Count(b => b));
    }

    [Fact]
    public void A_finished_piece_study_gives_no_piece()
    {
        var draw = StagePieceEntity.Create(1311, 100, -1, 1215, 0);
        var piece = DataManager.Instance.Collection.Add(1311, true);
        for (int i = 0; i < piece.PieceCntMax; i++) piece.AddPieceCnt(1215);
        // Installed after the setup, so that Seeds, still 0 at the end, speaks for AppearNext
        // alone: a finished study is refused before the chance of 100 percent comes into play.
        Rng.Source = new Rng.Scripted(0f);
        Assert.False(draw.AppearNext());
        Assert.Equal(0, ((Rng.Scripted)Rng.Source).Seeds);
    }

    [Fact]
    public void The_first_piece_is_forced_and_uses_up_a_miss()
    {
        var draw = StagePieceEntity.Create(1405, 50, 0, 1209, 50);
        Assert.False(draw.AppearNext());
        Assert.NotNull(DataManager.Instance.Collection.GetById(1405));
        // Fossil 1209 now reaches 50 percent, the figure given last to Create. Before this the
        // draw gave nothing; from here on the first piece can be forced.
        DataManager.Instance.Collection.Add(1209, true).Target!.OwnPercent = 50;

        // Index 0 of the 70 : 30 draw forces the piece.
        Rng.Source = new Rng.Scripted(0f);
        Assert.True(draw.AppearNext());
        // Records the piece, since forcing applies only while none has been found.
        DataManager.Instance.Collection.AddPieceCnt(1405, 1209, true);
        // With a cap of 0 no regular draw can follow.
        Assert.False(draw.AppearNext());

        // The source that draws 0 is still in force, and the last argument is 0, so 1303 needs no
        // owned share before its first piece is forced.
        var capped = StagePieceEntity.Create(1405, 50, 3, 1303, 0);
        Assert.True(capped.AppearNext());
        DataManager.Instance.Collection.AddPieceCnt(1405, 1303, true);
        Assert.False(capped.AppearNext());
    }
}
