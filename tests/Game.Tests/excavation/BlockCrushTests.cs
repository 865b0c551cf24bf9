/// <summary>
/// Checks the blocks of the digging field: damage by pattern, stamina, the machine, shape
/// placement, pictures and radar marks. A test prepares a stage, starts the field if it needs to,
/// sets the equipped tool's pattern and crushes or taps a block. LifeRaw is the logical life and
/// changes ahead of Life, the shown one, which follows when the delayed hits land, so many checks
/// come in pairs around a time step. HitCount and HitDelayMax are read from GameBlock itself and
/// not from a single block.
/// </summary>
public sealed class BlockCrushTests : IDisposable
{
    readonly DigFixture f = new();

    /// <summary>
    /// The fixture's initializer runs before this body, so the flag is set on the game it has
    /// loaded.
    /// </summary>
    public BlockCrushTests() => DigFixture.Dm.Game.IsPerformance = false;

    public void Dispose() => f.Dispose();

    GameBlockGroup Field => f.Field;

    // The equipped pick deals this pattern from now on.
    static void Pattern(BlockDirection dr) => DigFixture.Dm.Tool.GetEquip()!.Target!.Direction = dr;

    /// <summary>
    /// Counts the pieces in the whole scene, not those of one block.
    /// </summary>
    static int Pieces() => EngineObject.FindObjectsOfType<GameBlockPiece>().Length;

    /// <summary>
    /// An id outside the named kinds, such as 99, falls back to a life of 5.
    /// </summary>
    [Theory]
    [InlineData(BlockId.ID_1, 5)]
    [InlineData(BlockId.ID_2, 15)]
    [InlineData(BlockId.ID_3, 25)]
    [InlineData(BlockId.ID_4, 35)]
    [InlineData(BlockId.ID_ROCK_1, 10)]
    [InlineData(BlockId.ID_ROCK_2, 20)]
    [InlineData((BlockId)99, 5)]
    public void Each_kind_has_its_life(BlockId id, int life) => Assert.Equal(life, GameBlock.GetLife(id));

    /// <summary>
    /// The centre deals 5 and the cells at T and B deal 2 each, so lives of 5 become 0, 3 and 3.
    /// One step along T or B changes y by 2, because neighbouring rows are staggered: from (1, 2)
    /// they reach (1, 4) and (1, 0).
    /// </summary>
    [Fact]
    public void A_tap_walks_its_pattern_children_later_than_their_parent_and_settles_after_the_last_hit()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        f.Start();
        var p = BlockDirection.Create(5);
        p.T = BlockDirection.Create(2);
        p.B = BlockDirection.Create(2);
        Pattern(p);
        GameBlock? settled = null;
        bool raised = false;
        Field.OnResearch = b => { settled = b; raised = true; };

        var tapped = f.Block(1, 2);
        Assert.True(tapped.RunCrush());
        // Logical lives drop at once; the shown ones when the hits land.
        Assert.Equal((0, 3, 3), (tapped.LifeRaw, f.Block(1, 4).LifeRaw, f.Block(1, 0).LifeRaw));
        Assert.Equal((5, 5), (tapped.Life, f.Block(1, 4).Life));
        Assert.Equal(0.02f, GameBlock.HitDelayMax, 4);
        Assert.Equal(3, GameBlock.HitCount);
        Assert.Equal(2, Pieces());

        f.Host.Step();
        Assert.Equal(0, tapped.Life);
        Assert.Equal(5, f.Block(1, 4).Life);
        f.Host.StepFor(0.05f);
        Assert.Equal(3, f.Block(1, 4).Life);
        Assert.Equal(5, Pieces());

        // These two waits bracket the settling: it has not come about 0.17 s after the first step,
        // and it has by about 0.23 s, well after the last hit's delay of 0.02 s.
        f.Host.StepFor(0.12f);
        Assert.False(raised);
        f.Host.StepFor(0.06f);
        Assert.True(raised);
        Assert.Same(tapped, settled);
    }

    [Fact]
    public void Damage_beyond_a_blocks_life_falls_through_to_the_layers_below()
    {
        f.SetUp(DigFixture.Stage(5, 5, 4));
        f.Start();
        Pattern(BlockDirection.Create(7));
        var top = f.Block(2, 2);
        var second = f.Block(2, 2, 1);
        Assert.True(top.RunCrush());
        // 5 - 7 leaves -2, and LifeRaw keeps the excess while Life stops at 0. The second layer is
        // still at 5 here and loses those 2 only once the hit has landed.
        Assert.Equal(-2, top.LifeRaw);
        Assert.Equal(5, second.LifeRaw);
        f.Settle();
        Assert.Equal(0, top.Life);
        Assert.Equal(3, second.LifeRaw);
        Assert.Equal(3, second.Life);
        Assert.Equal(0f, top.Renderer!.Color.A);

        // A crushed cell passes the whole hit on; the excess of the second layer reaches the third.
        Assert.True(top.RunCrush());
        // The top is already gone, so all 7 go to the second layer at once: 3 - 7 = -4. The 4 left
        // over take the third layer from 5 to 1.
        Assert.Equal(-4, second.LifeRaw);
        f.Settle();
        Assert.Equal(1, f.Block(2, 2, 2).LifeRaw);

        // 50 is enough for the rest of the column: 1 - 50 = -49 on the third layer and 5 - 49 =
        // -44 on the fourth.
        Pattern(BlockDirection.Create(50));
        Assert.True(top.RunCrush());
        f.Settle();
        Assert.True(Enumerable.Range(0, 4).All(l => f.Block(2, 2, l).LifeRaw <= 0));
        // With nothing left to dig in the column RunCrush returns false, but OnResearch is still
        // raised, with null in place of a block.
        bool raised = false;
        Field.OnResearch = b => raised = b == null;
        Assert.False(top.RunCrush());
        f.Host.Step();
        Assert.True(raised);
    }

    /// <summary>
    /// The number of walks is the smaller of rate and stamina: triple with 2 left gives 2, single
    /// with 10 left gives 1. Each walk takes 1 life from the block and 1 from the gauge.
    /// </summary>
    [Theory]
    [InlineData(PowerRate.TRIPLE, 3, 3, 3)]
    [InlineData(PowerRate.TRIPLE, 2, 2, 2)]
    [InlineData(PowerRate.DOBULE, 1, 1, 1)]
    [InlineData(PowerRate.SINGLE, 10, 1, 1)]
    public void The_rate_adds_walks_while_the_stamina_lasts_and_the_charge_is_capped(PowerRate rate, int stamina, int walks, int charged)
    {
        DigFixture.Dm.Player.DigRate.Value = rate;
        f.SetUp(DigFixture.Stage(5, 5, 1), stamina);
        f.Start();
        Pattern(BlockDirection.Create(1));
        var block = f.Block(1, 2);
        block.OnTap();
        Assert.Equal(walks, GameBlock.HitCount);
        Assert.Equal(5 - walks, block.LifeRaw);
        Assert.Equal(charged, Field.Count);
        Assert.True(Field.IsStart);
        Assert.Equal(stamina - charged, Field.Gauge!.Value);
    }

    /// <summary>
    /// The triple rate is set on purpose: the machine ignores it, walks once and charges no
    /// stamina. The tap is at column 3, yet the digging begins at column 0, and the tool returns to
    /// the default after this one use.
    /// </summary>
    [Fact]
    public void The_machine_digs_slower_from_the_rows_first_cell_with_one_walk_only()
    {
        DigFixture.Dm.Player.DigRate.Value = PowerRate.TRIPLE;
        DigFixture.Dm.Player.GetItem(ItemId.OIL)!.Level.Value = 1;
        f.SetUp(DigFixture.Stage(9, 9, 1), 10);
        f.Start();
        Field.ToolType = GameBlockGroup.OwnToolType.MACHINE_1;
        f.Block(3, 2).OnTap();
        // The machine's chain ploughs row 2 and the row below it from column 0, and a cell above and below each.
        Assert.True(f.Block(0, 2).LifeRaw < 0);
        Assert.True(f.Block(4, 2).LifeRaw < 0);
        Assert.True(f.Block(3, 1).LifeRaw < 0);
        Assert.True(f.Block(2, 4).LifeRaw < 0);
        Assert.Equal(5, f.Block(0, 6).LifeRaw);
        // One walk: every cell it reached was hit once.
        Assert.Equal(Field.BlockList.Count(b => b.LifeRaw < 5), GameBlock.HitCount);
        Assert.Equal(0, Field.Count);
        Assert.Equal(GameBlockGroup.OwnToolType.DEFAULT, Field.ToolType);
        // The first hit shows only between 0.04 s and 0.07 s, where a hand tap shows it in the
        // next step. Column 1 is still waiting by then.
        f.Host.StepFor(0.04f);
        Assert.Equal(5, f.Block(0, 2).Life);
        f.Host.StepFor(0.03f);
        Assert.Equal(0, f.Block(0, 2).Life);
        Assert.Equal(5, f.Block(1, 2).Life);
    }

    [Fact]
    public void Shapes_fit_only_inside_the_grid_and_count_missing_cells_as_dug()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        var right = BlockDirection.Create(0);
        right.TR = BlockDirection.Create(0);
        // (2, 2) is the last cell of an even row: up to the right lies the empty slot of row 3.
        Assert.False(f.Block(2, 2).CheckExsits(right, true));
        Assert.True(f.Block(1, 2).CheckExsits(right, true));
        // Three cells, each 2 rows above the last: from row 2 they need rows 2, 4 and 6, outside a
        // grid of 5 rows, while from row 0 they need 0, 2 and 4.
        var tall = BlockDirection.Create(0);
        tall.T = BlockDirection.Create(0);
        tall.T.T = BlockDirection.Create(0);
        Assert.False(f.Block(1, 2).CheckExsits(tall, true));
        Assert.True(f.Block(1, 0).CheckExsits(tall, true));

        // The shape covers (1, 2) and its upper right neighbour, so the coin is found at (1, 3)
        // too. With true, cells that already hold a part are refused; with false only their
        // existence counts.
        var coin = GameResearchMoney.Create(AmountType.GOLD, 1, Field, Field.Container)!;
        f.Block(1, 2).SetPart(right, coin);
        Assert.Same(coin, f.Block(1, 3).Part);
        Assert.False(f.Block(1, 2).CheckExsits(BlockDirection.Create(0), true));
        Assert.True(f.Block(1, 2).CheckExsits(BlockDirection.Create(0), false));

        // At (2, 2) the shape's second cell does not exist and counts as dug. At (1, 2) both cells
        // exist, so both need a LifeRaw of 0 or less before the shape is free.
        f.Block(2, 2).LifeRaw = 0;
        Assert.True(f.Block(2, 2).CheckCrush(right));
        Assert.False(f.Block(1, 2).CheckCrush(right));
        f.Block(1, 2).LifeRaw = -3;
        Assert.False(f.Block(1, 2).CheckCrush(right));
        f.Block(1, 3).LifeRaw = 0;
        Assert.True(f.Block(1, 2).CheckCrush(right));
    }

    /// <summary>
    /// The share of life picks the number: 10 of 20 gives 2 on the top layer of this rock, 3 of 20
    /// gives 4. One layer down the same 10 gives 1. Only rocks on layer 0 carry the _top ending.
    /// </summary>
    [Theory]
    [InlineData(BlockId.ID_ROCK_2, 0, 10, "rock_22_dig_2_", "_top")]
    [InlineData(BlockId.ID_ROCK_2, 1, 10, "rock_22_dig_1_", "")]
    [InlineData(BlockId.ID_ROCK_2, 0, 3, "rock_22_dig_4_", "_top")]
    [InlineData(BlockId.ID_ROCK_2, 0, 16, "rock_22_dig_1_", "_top")]
    [InlineData(BlockId.ID_ROCK_1, 0, 8, "rock_21_dig_0_", "_top")]
    [InlineData(BlockId.ID_ROCK_1, 1, 3, "rock_21_dig_2_", "")]
    [InlineData(BlockId.ID_1, 0, 3, "rock_11_dig_1_", "")]
    [InlineData(BlockId.ID_1, 0, 1, "rock_11_dig_2_", "")]
    public void The_picture_follows_the_kind_the_layer_and_the_share_of_life_left(BlockId id, int layer, int life, string prefix, string suffix)
    {
        var stage = DigFixture.Stage(5, 5, 2);
        // The rock is put on both layers, since the rows read layer 0 or layer 1 at the same cell.
        if (id == BlockId.ID_ROCK_2) stage.R2(0, 13, 0).R2(1, 13, 0);
        if (id == BlockId.ID_ROCK_1) stage.R1(0, 13, 0).R1(1, 13, 0);
        f.SetUp(stage);
        var block = f.Block(1, 2, layer);
        Assert.Equal(id, block.Id);
        block.UpdateTexture(life);
        var name = block.Renderer!.Sprite!.Name;
        Assert.StartsWith(prefix, name);
        // For an empty suffix this compares the last letter with itself and always passes; the
        // next line then does the checking.
        Assert.EndsWith(suffix.Length == 0 ? name[^1..] : suffix, name);
        if (suffix.Length == 0) Assert.DoesNotContain("_top", name);
    }

    /// <summary>
    /// Without the atlas no sprite can be found: the block ends up with none, and the error starts
    /// with the name of the picture that was looked for.
    /// </summary>
    [Fact]
    public void A_missing_picture_is_logged_and_the_block_shows_none()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        f.Res.ResearchAtlas = null;
        var block = f.Block(0, 0);
        block.UpdateTexture(2);
        Assert.Null(block.Renderer!.Sprite);
        Assert.Contains(f.T.Log.Errors(), e => e.StartsWith("rock_11_dig_1_", StringComparison.Ordinal) && e.EndsWith(" が存在していません。", StringComparison.Ordinal));
    }

    /// <summary>
    /// On level 1 a fossil's marks 2 and 4 share one colour. On level 3 the marks 3 and 4 of other
    /// finds differ, and a fossil keeps the colour it has on level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true, 0.065f, 0.505f, 0.811f)]
    [InlineData(1, 2, true, 0.065f, 0.505f, 0.811f)]
    [InlineData(2, 2, true, 0.4185f, 0.9339f, 0.9037f)]
    [InlineData(2, 4, false, 0.065f, 0.505f, 0.811f)]
    [InlineData(3, 4, false, 1f, 0.762f, 0.1541f)]
    [InlineData(3, 3, false, 1f, 0.965f, 0.28f)]
    [InlineData(3, 3, true, 0.4185f, 0.9339f, 0.9037f)]
    public void Radar_marks_take_their_colour_from_the_radars_level(int radarLevel, int mark, bool isFossil, float r, float g, float b)
    {
        DigFixture.Dm.Player.GetItem(ItemId.RADAR)!.Level.Value = radarLevel;
        f.SetUp(DigFixture.Stage(5, 5, 1));
        f.Start();
        var block = f.Block(1, 1);
        block.RunRadar((sbyte)mark, isFossil, 0.1f, true);
        // The wait outlasts the mark's delay of 0.1 s, so the colour is read after the change.
        f.Host.StepFor(0.4f);
        Assert.Equal(new Color(r, g, b, 1f), block.Renderer!.Color);
    }

    /// <summary>
    /// Kind is compared before strength: a fossil mark of 1 replaces a money mark of 2, and a money
    /// mark of 4 then leaves it alone. Within one kind the higher number wins, so 1 does not
    /// replace 2, but 3 replaces 1.
    /// </summary>
    [Fact]
    public void A_money_mark_never_replaces_a_fossil_mark_and_only_stronger_marks_replace_their_kind()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        var block = f.Block(1, 1);
        block.RunRadar(2, false, 0f, true);
        block.RunRadar(1, false, 0f, true);
        Assert.Equal((2, false), ((int)block.RadarLv, block.IsRadarFossil));
        block.RunRadar(1, true, 0f, true);
        Assert.Equal((1, true), ((int)block.RadarLv, block.IsRadarFossil));
        block.RunRadar(4, false, 0f, true);
        Assert.Equal((1, true), ((int)block.RadarLv, block.IsRadarFossil));
        block.RunRadar(1, true, 0f, true);
        block.RunRadar(3, true, 0f, true);
        Assert.Equal((3, true), ((int)block.RadarLv, block.IsRadarFossil));
    }
}
