/// <summary>
/// Checks how a stage becomes a field of blocks: its size and layers, the place and drawing order
/// of each cell, the links between neighbours, the dealing of block kinds, the timed appearance and
/// the frame around it. Most tests call the fixture's SetUp and read the field at once, since the
/// blocks exist before they are shown. The two about timing step the host and watch what becomes
/// active. Expected positions are worked out from the cell spacing, 32 across and 9 up, with odd
/// rows shifted by half a cell.
/// </summary>
public sealed class RockFieldGridTests : IDisposable
{
    readonly DigFixture f = new();

    public void Dispose() => f.Dispose();

    GameBlockGroup Field => f.Field;

    /// <summary>
    /// An even length goes up to the next odd number, then to the range 5 to 13 across and 5 to 17
    /// up; layers are kept within 1 to 4. So 14 by 18 becomes 15 by 19 and is cut to 13 by 17,
    /// while 1 by 3 is raised to 5 by 5. Columns are half the odd width rounded up: 13 gives 7.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 0, 5, 5, 1, 3)]
    [InlineData(14, 18, 7, 13, 17, 4, 7)]
    [InlineData(6, 16, 2, 7, 17, 2, 4)]
    [InlineData(1, 3, 3, 5, 5, 3, 3)]
    public void Stage_sizes_are_made_odd_then_clamped(int lengthX, int lengthY, int layers, int x, int y, int usedLayers, int cols)
    {
        f.SetUp(DigFixture.Stage(lengthX, lengthY, layers));
        Assert.Equal(new Vector2Int(x, y), Field.Length);
        // Layers the stage does not use have no array at all, so callers must expect null for the
        // indices above them.
        for (int i = 0; i < 4; i++) Assert.Equal(i < usedLayers, Field.GetBlockArr(i) != null);
        var arr = Field.GetBlockArr(0)!;
        Assert.Equal((cols, y), (arr.GetLength(0), arr.GetLength(1)));
        int perLayer = GameBlockGroup.CellCount(cols, y);
        Assert.Equal(perLayer * usedLayers, Field.BlockList.Count);
        Assert.Equal(new Vector2(32 * cols - 8, 9 * y + 13), Field.GroupSize);
        // Moving the container by half the group size puts the middle of the field at its parent's
        // origin.
        Assert.Equal(new Vector3(-Field.GroupSize / 2f, 0f), Field.Container.LocalPosition);
    }

    [Fact]
    public void A_five_by_five_field_has_thirteen_cells_in_staggered_rows()
    {
        f.SetUp(DigFixture.Stage(5, 5, 2));
        // Even rows hold three cells and odd rows two: 3 + 2 + 3 + 2 + 3 = 13 for a layer, 26 for
        // both.
        Assert.Equal(26, Field.BlockList.Count);
        Assert.Equal(new Vector2(88, 58), Field.GroupSize);
        Assert.Equal(new Vector3(12, 11, 0), f.Block(0, 0).Transform.LocalPosition);
        Assert.Equal(new Vector3(76, 11, 0), f.Block(2, 0).Transform.LocalPosition);
        Assert.Equal(new Vector3(28, 20, 0), f.Block(0, 1).Transform.LocalPosition);
        // The array is three wide in each row, so the third slot of an odd row exists but stays
        // empty.
        Assert.Null(f.Field.GetBlock(2, 1, 0));
        // Column 1 gives 12 + 32, the odd row adds 16, which makes 60; row 3 gives 11 + 3 * 9 =
        // 38.
        Assert.Equal(new Vector3(60, 38, 0), f.Block(1, 3).Transform.LocalPosition);
        Assert.Equal("Block_1_3", f.Block(1, 3).Name);

        // The second layer: 4 lower, a tenth darker, drawn 100 behind.
        var below = f.Block(1, 3, 1);
        Assert.Equal(new Vector3(60, 34, 0), below.Transform.LocalPosition);
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), below.Renderer!.Color);
        Assert.Equal(5 + 1400 - 3, f.Block(1, 3).Renderer!.SortingOrder);
        Assert.Equal(5 + 1400 - 3 - 100, below.Renderer.SortingOrder);
        Assert.Equal("ResearchDialog", below.Renderer.SortingLayerName);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, below.Renderer.MaskInteraction);
    }

    [Fact]
    public void Blocks_link_to_their_neighbours_inside_the_grid_only()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        var b = f.Block(1, 3);
        // From an odd row the right-hand neighbours are one column on and the left-hand ones keep
        // the column. T would be row 5, beyond the last row 4, and is therefore null.
        Assert.Equal("(1, 3): T:null B:1,1 TR:2,4 BR:2,2 TL:1,4 BL:1,2", b.ToString());
        Assert.Equal("(0, 0): T:0,2 B:null TR:0,1 BR:null TL:null BL:null", f.Block(0, 0).ToString());
        Assert.Equal("(2, 2): T:2,4 B:2,0 TR:null BR:null TL:1,3 BL:1,1", f.Block(2, 2).ToString());
    }

    /// <summary>
    /// T and B go two rows, the diagonals one row. From an odd row TR adds a column, (1, 3) to (2,
    /// 4); from an even row it keeps the column and TL takes one off, (1, 2) to (0, 3). An unknown
    /// direction returns the index unchanged. No field is set up here, so the rule works without a
    /// grid.
    /// </summary>
    [Theory]
    [InlineData("T", 1, 3, 1, 5)]
    [InlineData("B", 1, 3, 1, 1)]
    [InlineData("TR", 1, 3, 2, 4)]
    [InlineData("BR", 1, 3, 2, 2)]
    [InlineData("TL", 1, 3, 1, 4)]
    [InlineData("BL", 1, 3, 1, 2)]
    [InlineData("TR", 1, 2, 1, 3)]
    [InlineData("TL", 1, 2, 0, 3)]
    [InlineData("BL", 0, -1, 0, -2)]  // |y| decides the parity below the grid too
    [InlineData("BR", 0, -2, 0, -3)]
    [InlineData("X", 4, 4, 4, 4)]
    public void The_neighbour_rule_walks_off_the_grid_too(string dir, int x, int y, int nx, int ny) =>
        Assert.Equal(new Vector2Int(nx, ny), Field.GetBlockIdx(dir, new Vector2Int(x, y)));

    /// <summary>
    /// GetBlock answers null for each of these instead of throwing, which lets code that walks a
    /// shape ask for cells beyond the edge.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 5, 0)]
    [InlineData(2, 1, 0)]  // the empty last slot of an odd row
    [InlineData(0, 0, 2)]  // an absent layer
    [InlineData(0, 0, 4)]
    public void Cells_outside_the_grid_are_none(int x, int y, int layer)
    {
        f.SetUp(DigFixture.Stage(5, 5, 2));
        Assert.Null(Field.GetBlock(x, y, layer));
    }

    [Fact]
    public void Kinds_are_dealt_hardest_first_until_the_cells_run_out()
    {
        var stage = DigFixture.Stage(5, 5, 2).L0(5, 5, 5).R1(1, 4, 0).R2(1, 3, 0);
        f.SetUp(stage);
        // Grouping leaves out kinds with no block, so a missing kind is tested by its key and not
        // by a count of zero.
        var top = Field.BlockList.Where(b => b.LayerIdx == 0).GroupBy(b => b.Id).ToDictionary(g => g.Key, g => g.Count());
        // Five to seven of each block kind, 13 cells: the fourth kind gets what is left, plain blocks none.
        Assert.False(top.ContainsKey(BlockId.ID_1));
        Assert.True(top[BlockId.ID_4] >= 5 && top[BlockId.ID_3] >= 5);
        Assert.Equal(13, top.Values.Sum());
        var below = Field.BlockList.Where(b => b.LayerIdx == 1).GroupBy(b => b.Id).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(3, below[BlockId.ID_ROCK_2]);
        Assert.Equal(4, below[BlockId.ID_ROCK_1]);
        // What the rocks leave is plain: 13 - 3 - 4 = 6.
        Assert.Equal(6, below[BlockId.ID_1]);
    }

    [Fact]
    public void Layers_come_up_from_the_deepest_and_the_finds_show_half_a_second_after_the_last()
    {
        f.SetUp(DigFixture.Stage(13, 17, 4));
        Assert.True(f.Field.AddMoney(5, 0));
        var coin = f.Field.PartList[0];
        Assert.All(Field.BlockList, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.False(coin.GameObject.ActiveSelf);

        // The deepest layer's first cell starts at 0.7 s (and is up once its 0.1 s fade is over),
        // the top layer's first at 0.75 + 0.7 s, its last at 1.89 s.
        f.Host.StepFor(0.65f);
        Assert.DoesNotContain(Field.BlockList, b => b.GameObject.ActiveSelf);
        f.Host.StepFor(0.2f);
        Assert.True(f.Block(0, 0, 3).GameObject.ActiveSelf);
        Assert.False(f.Block(0, 0, 0).GameObject.ActiveSelf);
        f.Host.StepFor(0.75f);
        Assert.True(f.Block(0, 0, 0).GameObject.ActiveSelf);
        Assert.False(f.Block(6, 16, 0).GameObject.ActiveSelf);
        f.Host.StepFor(0.25f);
        // The clock stands at 1.85 s, just before the last cell at 1.89 s. The next 0.1 s passes
        // it, and the field reports that it is ready.
        Assert.False(f.Ready);
        f.Host.StepFor(0.1f);
        Assert.True(f.Ready);
        Assert.False(coin.GameObject.ActiveSelf);
        // This brings the clock to 2.45 s, beyond 1.89 + 0.5 = 2.39 s, so the coin has appeared.
        f.Host.StepFor(0.5f);
        Assert.True(coin.GameObject.ActiveSelf);
        f.Host.StepFor(0.3f);
        Assert.All(Field.BlockList, b => Assert.True(b.GameObject.ActiveSelf));
        // The deepest layer lies three steps of 4 below the top one, hence 11 - 12.
        Assert.Equal(new Vector3(12, 11 - 12, 0), f.Block(0, 0, 3).Transform.LocalPosition);
    }

    [Fact]
    public void The_frame_and_the_side_pieces_fit_the_grid()
    {
        f.SetUp(DigFixture.Stage(9, 7, 1), fossilId: 1219);
        var frame = Field.Bg!.Frame!;
        Assert.Equal(2, Field.Bg.FrameId);
        Assert.Equal("GameResearchFrame2(Clone)", frame.Name);
        // Nine columns of the stage make five cells in an even row, so the borders are 160 wide, 8
        // more than the ground, which takes the group's width of 152. The height is 76.
        float w = 5 * 32f, h = 9 * 7 + 13;
        Assert.Equal(new Vector3(0f, 0.5f - h / 2f, 0f), frame.BorderBottomTf!.LocalPosition);
        Assert.Equal(new Vector3(0f, h / 2f - 2.5f, 0f), frame.BorderTopGroupTf!.LocalPosition);
        Assert.All(frame.BorderTopGroupTf.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(w, r.Size.X));
        Assert.Equal(w, frame.BorderBottomStrokeRdr!.Size.X);
        Assert.Equal(new Vector2(Field.GroupSize.X, h), frame.GroundRdr!.Size);
        // The top border is chosen by the number of layers: one layer shows border 0, the four
        // layers further down show border 3.
        Assert.True(frame.BorderTop0Rdr!.GameObject.ActiveSelf);
        Assert.False(frame.BorderTop1Rdr!.GameObject.ActiveSelf);

        // Three odd rows, two pieces each, at the ends of the row.
        var sides = Field.Container.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.Name.StartsWith("Side_", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, sides.Count);
        var right = sides.Single(r => r.Name == "Side_3_R");
        // The right piece is the left one mirrored by a scale of -1, so its x of 150 is the edge
        // from which it extends.
        Assert.Equal(new Vector3(32 * 5 - 10, 9 * 3 + 11, 0), right.Transform.LocalPosition);
        Assert.Equal(-1f, right.Transform.LocalScale.X);
        Assert.Equal(new Vector3(2, 9 * 3 + 11, 0), sides.Single(r => r.Name == "Side_3_L").Transform.LocalPosition);

        f.SetUp(DigFixture.Stage(9, 7, 4), fossilId: 1205);
        // The frame has to be read again, since the second set-up with another fossil brings a
        // different one.
        frame = Field.Bg.Frame!;
        Assert.Equal(1, Field.Bg.FrameId);
        Assert.True(frame.BorderTop3Rdr!.GameObject.ActiveSelf);
        // Three further layers at 4 each make the ground 12 higher, and moving it down by half of
        // that, -6, keeps its upper edge in place.
        Assert.Equal(new Vector2(Field.GroupSize.X, h + 12), frame.GroundRdr!.Size);
        Assert.Equal(-6f, frame.GroundRdr.Transform.LocalPosition.Y);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), frame.GroundRdr.Color);
        Assert.Equal(-15f, frame.BorderBottomLowerFieldRdr!.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_new_set_up_removes_the_last_dig_and_its_pending_start()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        f.Field.AddMoney(5, 0);
        var oldBlock = f.Block(0, 0);
        var oldCoin = f.Field.PartList[0];
        // Stopping half a second in leaves the first dig's start still pending when the field is
        // set up again.
        f.Host.StepFor(0.5f);

        bool oldStarted = false;
        // Init is called directly with its own callback, so f.Ready still stands for the first
        // set-up. If the old start survived, Ready would turn true below.
        f.Field.Init(1205, DigFixture.Stage(7, 5, 1), 50, true, () => oldStarted = true);
        // The old objects are checked after a frame, because destruction takes effect only then.
        f.Host.Step();
        Assert.True(oldBlock.IsDestroyed);
        Assert.True(oldCoin.IsDestroyed);
        Assert.Empty(f.Field.PartList);
        Assert.Equal(GameBlockGroup.CellCount(4, 5), f.Field.BlockList.Count);
        Assert.False(f.Ready);
        f.Host.StepFor(2f);
        Assert.True(oldStarted);
        Assert.False(f.Ready);
    }
}
