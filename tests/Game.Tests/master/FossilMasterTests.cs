/// <summary>
/// Pins the fossil tables: income, dig backgrounds, stand types, parts, piece draws and footprints.
/// The constructor registers the game's content for each test, so FossilData.Create can load its
/// assets, and the host's log shows whether a lookup hit its table or fell back. Loaded masters and
/// the piece catalogue are shared objects that outlive a test, so a test that changes one must set
/// its own starting values or use an id of its own.
/// </summary>
public sealed class FossilMasterTests : IDisposable
{
    readonly GameTestHost host = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// content is registered.
    /// </summary>
    public FossilMasterTests() => GameContent.Register();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The three-digit ids are retired numbers that still resolve through the table. The empty log
    /// proves that no row got its value from the fallback, which would be 10.
    /// </summary>
    [Theory]
    [InlineData(1101, 36)]
    [InlineData(1103, 60)]
    [InlineData(1201, 12)]
    [InlineData(1212, 47)]
    [InlineData(1213, 43)]
    [InlineData(1224, 74)]
    [InlineData(1309, 79)]
    [InlineData(1320, 146)]
    [InlineData(1403, 73)]
    [InlineData(1414, 203)]
    [InlineData(1502, 260)]
    [InlineData(125, 21)]
    [InlineData(132, 40)]
    public void Income_weights(int fossilId, int charge)
    {
        Assert.Equal(charge, FossilMaster.GetChargeBase(fossilId));
        Assert.Empty(host.Log.Messages);
    }

    /// <summary>
    /// The frame is the tens digit of the background: 1411 has background 21 and frame 2, 126 has
    /// background 16 and frame 1.
    /// </summary>
    [Theory]
    [InlineData(1201, 11, 1)]
    [InlineData(1403, 11, 1)]
    [InlineData(1101, 12, 1)]
    [InlineData(1304, 14, 1)]
    [InlineData(1501, 17, 1)]
    [InlineData(1404, 18, 1)]
    [InlineData(1411, 21, 2)]
    [InlineData(1103, 22, 2)]
    [InlineData(1502, 23, 2)]
    [InlineData(1414, 24, 2)]
    [InlineData(1318, 25, 2)]
    [InlineData(1410, 26, 2)]
    [InlineData(1407, 27, 2)]
    [InlineData(1102, 28, 2)]
    [InlineData(126, 16, 1)]
    [InlineData(131, 17, 1)]
    public void Dig_backgrounds_and_their_frames(int fossilId, int bg, int frame)
    {
        FossilMaster.GetResearchBgId(fossilId, out int bgId, out int frameId);
        Assert.Equal((bg, frame), (bgId, frameId));
    }

    [Fact]
    public void Every_fossil_has_one_background()
    {
        // Ids up to 1000 are left out, which skips the retired numbers; some of those, such as
        // 127, have no background and would log.
        foreach (var id in Enum.GetValues<FossilId>().Where(id => (int)id > 1000))
        {
            FossilMaster.GetResearchBgId((int)id, out int bgId, out int frameId);
            // Valid backgrounds are 11 to 18 and 21 upwards with a last digit of 1 to 8, and the
            // frame must agree with the tens digit.
            Assert.InRange(bgId % 10, 1, 8);
            Assert.Equal(bgId / 10, frameId);
        }
        Assert.Empty(host.Log.Messages);
    }

    /// <summary>
    /// 1315 has second digit 3 and so TYPE_3, and 132 likewise. The digit alone is not enough: 127
    /// is not supported and gets TYPE_2 only as a logged fallback.
    /// </summary>
    [Theory]
    [InlineData(1102, StandType.TYPE_1)]
    [InlineData(1224, StandType.TYPE_2)]
    [InlineData(1315, StandType.TYPE_3)]
    [InlineData(1401, StandType.TYPE_4)]
    [InlineData(1502, StandType.TYPE_5)]
    [InlineData(123, StandType.TYPE_2)]
    [InlineData(132, StandType.TYPE_3)]
    public void The_stand_type_is_the_ids_second_digit(int fossilId, StandType type) => Assert.Equal(type, FossilMaster.GetStandType(fossilId));

    /// <summary>
    /// The old object keeps its own id, 121, while its parts, income, stand type and stage equal
    /// those of 1201. Parts are compared by their values because the two are separate objects.
    /// </summary>
    [Fact]
    public void A_retired_id_takes_its_new_ids_asset_and_tables()
    {
        var old = FossilData.Create(121)!;
        var now = FossilData.Create(1201)!;
        Assert.Equal(121, old.Id);
        Assert.Equal(now.PartList.Count, old.PartList.Count);
        Assert.Equal(now.PartList.Select(p => (p.Rare, p.Pattern, p.OffsetPosition)), old.PartList.Select(p => (p.Rare, p.Pattern, p.OffsetPosition)));
        Assert.Equal((12, StandType.TYPE_2, 100), (old.ChargeBase, old.StandType, old.StageEt!.DigPrice));
        Assert.Equal(FossilMaster.GetGroup(1201), FossilMaster.GetGroup(121));
        Assert.Empty(host.Log.Messages);
    }

    /// <summary>
    /// Two kinds of fallback meet here. FossilData copes with a missing asset by having no parts
    /// and a null stage, while the static lookups each log a line and return a default, so
    /// GetStageEntity gives a usable stage where StageEt is null.
    /// </summary>
    [Fact]
    public void An_id_without_asset_or_table_logs_and_falls_back()
    {
        var dt = FossilData.Create(127)!;
        Assert.Contains("FossilMaster: 「Master/FossilMaster_127」が存在していません。", host.Log.Messages);
        Assert.Empty(dt.PartList);
        Assert.Null(dt.StageEt);
        Assert.Equal(10, dt.ChargeBase);

        Assert.Equal(FossilGroup.NONE, FossilMaster.GetGroup(127));
        Assert.Equal(StandType.TYPE_2, FossilMaster.GetStandType(127));
        Assert.Equal(10, FossilMaster.GetChargeBase(127));
        FossilMaster.GetResearchBgId(127, out int bgId, out int frameId);
        Assert.Equal((11, 1), (bgId, frameId));
        var stage = FossilMaster.GetStageEntity(127);
        Assert.Equal((100, 9, 7, 3, 90, 0, 1), (stage.DigPrice, stage.LengthX, stage.LengthY, stage.Layer, stage.NotOwnPercent, stage.Gold, stage.Level));
        foreach (var line in new[]
        {
            "FossilMaster: GetGroup (127)に対応していません。",
            "FossilMaster: GetStandType (127)に対応していません。",
            "FossilMaster: GetChargeBase (127)に対応していません。",
            "FossilMaster: GetResearchBgId (127)に対応していません。",
            "FossilMaster: StageEntity (127)の設定がされていません。",
        })
            Assert.Contains(line, host.Log.Messages);
    }

    [Fact]
    public void Parts_after_a_gap_in_the_asset_keep_their_defaults_until_the_ids_meet_again()
    {
        // 129 is a retired number no other test loads.
        Resources.Register("Master/FossilMaster_129", () =>
        {
            // The asset declares four parts but holds only ids 1, 2 and 4.
            var mst = new FossilMaster { Id = 129, PartCnt = 4 };
            foreach (var id in new[] { 1, 2, 4 })
            {
                var part = FossilPartMaster.Create(id, mst);
                // Rare is set to the part's id, so the list read back shows which asset part
                // reached which position.
                part.Rare = id;
                part.Pattern = BlockPattern.PATTERN_31;
                mst.AddPart(part);
            }
            return mst;
        });
        var dt = FossilData.Create(129)!;
        // Part 3 has no match and stays at Rare 0 and PATTERN_11. Part 4 is still found
        // afterwards, so the gap neither shifts nor ends the matching.
        Assert.Equal(new[] { 1, 2, 0, 4 }, dt.PartList.Select(p => p.Rare));
        Assert.Equal(new[] { BlockPattern.PATTERN_31, BlockPattern.PATTERN_31, BlockPattern.PATTERN_11, BlockPattern.PATTERN_31 }, dt.PartList.Select(p => p.Pattern));
        // Two loads give one instance, and its part points back to it; a new copy for each load
        // would fail here.
        Assert.Same(FossilMaster.Load(129, false), FossilMaster.Load(129, false)!.GetPart(2)!.Parent);
    }

    [Fact]
    public void The_piece_catalogue_is_built_once_and_shared()
    {
        var first = FossilMaster.GetStagePieceEntity(1305);
        Assert.Equal(new[] { 1406, 1411 }, first.Select(p => p.PieceFossilId));
        Assert.All(first, p => Assert.Equal(1305, p.DigFossilId));
        // A second initialisation must leave the lists alone. FossilData hands out the same
        // entities, so replacing them would split the data in use from the catalogue.
        FossilMaster.InitStagePieceEntity();
        var second = FossilMaster.GetStagePieceEntity(1305);
        Assert.Same(first, second);
        Assert.Same(first[0], FossilData.Create(1305)!.StagePieceEtList[0]);
        Assert.Empty(FossilMaster.GetStagePieceEntity(1201));
        Assert.Equal(new[] { 1409, 1320 }, FossilMaster.GetStagePieceEntity(1311).Select(p => p.PieceFossilId));
    }

    /// <summary>
    /// The maximum is the sum over the sources: for 1405, 2 + 3 + 3 + 4 = 12. A fossil that is not
    /// studied through pieces has maximum 0, part -1 and no sources.
    /// </summary>
    [Theory]
    [InlineData(1402, 10, 9, "1401:10")]
    [InlineData(1405, 12, 40, "1209:2 1303:3 1306:3 1308:4")]
    [InlineData(1406, 12, 30, "1211:2 1305:3 1402:3 1404:4")]
    [InlineData(1311, 5, 34, "1215:2 1216:3")]
    [InlineData(1411, 5, 17, "1220:1 1305:1 1315:1 1406:2")]
    [InlineData(1414, 6, 8, "1223:2 1319:2 1406:2")]
    [InlineData(1201, 0, -1, "")]
    public void Piece_studies(int fossilId, int cntMax, int partId, string sources)
    {
        FossilMaster.GetPieceData(fossilId, out int max, out int part, out var details);
        Assert.Equal((cntMax, partId), (max, part));
        Assert.Equal(sources, string.Join(" ", details.Select(d => $"{(int)d.DigFossilId}:{d.DigCntMax}")));
    }

    [Theory]
    [InlineData(1209, 1405, 90, 2, 50)]
    [InlineData(1404, 1406, 45, 4, 75)]
    [InlineData(1312, 1407, 55, 3, 60)]
    [InlineData(1408, 1409, 60, 3, 70)]
    [InlineData(1222, 1320, 50, 2, 60)]
    public void Piece_draws_of_dig_fossils(int digId, int pieceId, int percent, int cntMax, int lower)
    {
        // A dig fossil may offer several pieces, so the filter picks the pair and Single also
        // rules out a duplicate entry for it.
        var draw = Assert.Single(FossilMaster.GetStagePieceEntity(digId), p => p.PieceFossilId == pieceId);
        Assert.Equal((percent, cntMax, lower), (draw.PiecePercent, draw.PieceCntMax, draw.DigOwnPercentLower));
    }

    /// <summary>
    /// From 30 to 99 percent the lower bound is the progress rounded down to tens and the count is
    /// the tens minus two: 79 gives 70 and 7 - 2 = 5. Below 30 the starting values stay, and at 100
    /// the count becomes -1.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 0)]
    [InlineData(29, 100, 0, 0)]
    [InlineData(30, 60, 1, 30)]
    [InlineData(79, 60, 5, 70)]
    [InlineData(80, 70, 6, 80)]
    [InlineData(99, 70, 7, 90)]
    [InlineData(100, 40, -1, 100)]
    public void The_first_piece_draw_follows_the_progress_on_its_dig_fossil(int ownPercent, int percent, int cntMax, int lower)
    {
        var draw = Assert.Single(FossilMaster.GetStagePieceEntity(1401));
        // The catalogue lives for the process: start from the design's values.
        draw.PiecePercent = 100;
        draw.PieceCntMax = 0;
        draw.DigOwnPercentLower = 0;
        // At 0 percent the fossil is not added at all, so that row also covers a collection
        // without it.
        if (ownPercent > 0) DataManager.Instance.Collection.Add(1401, true).Target!.OwnPercent = ownPercent;

        // The callback reads the collection and writes into the shared entity itself. Without the
        // three resets above, the rows for 0 and 29 could see values left by another row.
        draw.OnWillAppear!();

        Assert.Equal((percent, cntMax, lower), (draw.PiecePercent, draw.PieceCntMax, draw.DigOwnPercentLower));
    }

    [Fact]
    public void Each_footprint_covers_as_many_cells_as_its_tens_digit()
    {
        foreach (var ptn in Enum.GetValues<BlockPattern>())
        {
            var cells = Pattern.Cells(FossilPartMaster.GetDirection(ptn));
            // PATTERN_72 must cover 7 cells, since 72 / 10 is 7 in whole numbers.
            Assert.Equal((int)ptn / 10, cells.Count);
            Assert.All(cells.Values, d => Assert.Equal(0, d));
            // No two nodes land on one cell.
            var landed = Pattern.Land(FossilPartMaster.GetDirection(ptn));
            // Comparing coordinates catches two nodes that reach one cell by different routes.
            Assert.Equal(landed.Count, landed.Select(c => (c.X, c.Y)).Distinct().Count());
        }
        // Fixes the number of patterns, so adding one makes this test fail until the count is
        // raised.
        Assert.Equal(28, Enum.GetValues<BlockPattern>().Length);
    }

    /// <summary>
    /// Order within the text matters, as whole strings are compared. PATTERN_59 lists five entries,
    /// BL.BL among them, in line with its tens digit.
    /// </summary>
    [Theory]
    [InlineData(BlockPattern.PATTERN_11, "C=0")]
    [InlineData(BlockPattern.PATTERN_23, "BL=0 C=0")]
    [InlineData(BlockPattern.PATTERN_34, "BR=0 C=0 T=0")]
    [InlineData(BlockPattern.PATTERN_39, "BL=0 C=0 T=0")]
    [InlineData(BlockPattern.PATTERN_44, "BL=0 BR=0 C=0 TL=0")]
    [InlineData(BlockPattern.PATTERN_54, "BL=0 C=0 T=0 TL=0 TR=0")]
    [InlineData(BlockPattern.PATTERN_59, "BL=0 BL.BL=0 C=0 T=0 TL=0")]
    [InlineData(BlockPattern.PATTERN_72, "B=0 BL=0 BL.BL=0 BR=0 BR.TR=0 C=0 TR=0")]
    [InlineData(BlockPattern.PATTERN_91, "B=0 BL=0 BR=0 BR.BR=0 BR.TR=0 C=0 T=0 TL=0 TR=0")]
    public void Footprint_shapes(BlockPattern ptn, string cells) => Assert.Equal(cells, Pattern.Text(FossilPartMaster.GetDirection(ptn)));

    /// <summary>
    /// 99 is cast to the enum without being one of its values; the lookup answers with the single
    /// cell of PATTERN_11 rather than throwing.
    /// </summary>
    [Fact]
    public void An_unknown_pattern_is_the_lone_cell() => Assert.Equal("C=0", Pattern.Text(FossilPartMaster.GetDirection((BlockPattern)99)));
}
