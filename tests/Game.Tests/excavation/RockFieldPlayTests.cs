/// <summary>
/// Plays digs on a set-up field: taps and tool shapes, boxes for the finds, the ways a dig ends and
/// what it writes to the fossil, the stand and the player's money. A test buries its finds after
/// SetUp and before Start, because the boxes and the total of parts are settled when play begins.
/// It then taps or crushes blocks and calls Settle, as results follow the tap with a delay. Tool
/// shapes are set on the equipped tool in the shared data, which the field uses for its next hits.
/// </summary>
public sealed class RockFieldPlayTests : IDisposable
{
    readonly DigFixture f = new();

    /// <summary>
    /// Field initializers run before this body, so the fixture has already prepared the shared data
    /// when the flag is changed.
    /// </summary>
    public RockFieldPlayTests() => DigFixture.Dm.Game.IsPerformance = false;

    public void Dispose() => f.Dispose();

    GameBlockGroup Field => f.Field;

    static FossilData Fossil(int id) => DataManager.Instance.Museum.Current!.Fossil.List.Find(o => o.Target?.Id == id)!.Target!;

    /// <summary>
    /// Projects a world point through the main camera and drops the depth, giving the screen
    /// position the host's taps and presses take.
    /// </summary>
    static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    // A top-layer block's face centre on the screen.
    static Vector2 ScreenOf(GameBlock b) => ScreenOf(b.Transform.Position + new Vector3(0f, 2f, 0f));

    /// <summary>
    /// Replaces the shape of the tool now equipped. The number given to Create acts as the strength
    /// in these tests: 1 takes a block from 5 to 4, while 50 is used to break through at once.
    /// </summary>
    static void Pattern(BlockDirection dr) => DigFixture.Dm.Tool.GetEquip()!.Target!.Direction = dr;

    [Fact]
    public void Play_gives_the_boxes_the_kinds_of_the_fossil_finds_at_the_front_of_the_list()
    {
        var fossil = f.Display(1205).Own!.Target!;
        // The container flag is set before the start, when the boxes are given their kinds, and
        // the money at the end of the list leaves the fourth box at NONE.
        f.Dialog.IsContainer = true;
        f.SetUp(DigFixture.Stage(13, 13, 1));
        Field.AddFossil(fossil.GetPart(1)!, 0, false);
        Field.AddFossil(fossil.GetPart(3)!, 0, false);
        Field.AddFossil(fossil.GetPart(4)!, 0, false);
        Field.AddMoney(3, 0);
        f.Start();

        var boxes = Field.GetContainerList;
        Assert.Equal(ResearchStatus.PLAYING, Field.Status);
        Assert.Equal(new[] { ResearchBoxType.STANDARD, ResearchBoxType.STANDARD, ResearchBoxType.STANDARD, ResearchBoxType.NONE }, boxes.Select(b => b.Type));
        // The third part's box waits for the container item.
        Assert.Equal(new[] { true, true, false, false }, boxes.Select(b => b.GameObject.ActiveSelf));
        Assert.True(Field.Bg!.IsStart);

        var piece = DigFixture.Dm.Collection.GetById(1402)!.Target!;
        // The dialog outlives the set-up, so the flag has to be taken back by hand for the second
        // dig.
        f.Dialog.IsContainer = false;
        f.SetUp(DigFixture.Stage(13, 13, 1));
        Field.AddFossil(fossil.GetPart(1)!, 0, false);
        Field.AddFossilPiece(piece, 1, 0, true);
        f.Start();
        // The list fetched before the second set-up is still valid: the boxes are reused and only
        // their kinds and visibility change. The piece's box has its kind but stays inactive.
        Assert.Equal(new[] { ResearchBoxType.STANDARD, ResearchBoxType.PIECE, ResearchBoxType.NONE, ResearchBoxType.NONE }, boxes.Select(b => b.Type));
        Assert.Equal(new[] { true, false, false, false }, boxes.Select(b => b.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_press_digs_the_top_block_nearest_to_it_and_only_while_playing()
    {
        f.SetUp(DigFixture.Stage(5, 5, 2), 10);
        Pattern(BlockDirection.Create(1));
        // The field is set up but not started, so the tap must leave the block at its full 5.
        f.Host.Tap(ScreenOf(f.Block(1, 2)));
        Assert.Equal(5, f.Block(1, 2).LifeRaw);
        f.Start();

        // Between the centres of (1, 2) and (1, 3), nearer to (1, 3).
        var a = f.Block(1, 2).Transform.Position + new Vector3(0f, 2f, 0f);
        var b = f.Block(1, 3).Transform.Position + new Vector3(0f, 2f, 0f);
        // At 0.6 of the way from (1, 2) the point is closer to (1, 3), which must take the hit
        // alone.
        f.Host.Tap(ScreenOf(Vector3.Lerp(a, b, 0.6f)));
        Assert.Equal(4, f.Block(1, 3).LifeRaw);
        Assert.Equal(5, f.Block(1, 2).LifeRaw);
        Assert.Equal(1, Field.Count);

        // A running item and a pause each block digging on their own. Both are undone before the
        // next tap, so each is tested separately.
        Field.ItemRuningCnt = 1;
        f.Host.Tap(ScreenOf(f.Block(1, 2)));
        Assert.Equal(5, f.Block(1, 2).LifeRaw);
        Field.ItemRuningCnt = 0;
        Field.PauseGame();
        f.Host.Tap(ScreenOf(f.Block(1, 2)));
        Assert.Equal(5, f.Block(1, 2).LifeRaw);
        Field.ResumeGame();

        // A dug-through top block still takes the press and digs the layer below.
        f.Block(1, 2).LifeRaw = 0;
        f.Host.Tap(ScreenOf(f.Block(1, 2)));
        Assert.Equal(4, f.Block(1, 2, 1).LifeRaw);
        // Only the two taps that dug are counted; the refused ones cost no stamina.
        Assert.Equal(2, Field.Count);

        // An ended dig stays ended through a pause and a resume.
        Field.EndGame(0f);
        // Resuming normally brings play back, so it must leave the RESULT status alone or the
        // finished dig would take taps again.
        Field.PauseGame();
        Field.ResumeGame();
        Assert.Equal(ResearchStatus.RESULT, Field.Status);
        f.Host.Tap(ScreenOf(f.Block(2, 2)));
        Assert.Equal(2, Field.Count);
    }

    [Fact]
    public void The_last_buried_part_ends_the_dig_and_the_gold_left_is_collected_a_coin_every_fifth_of_a_second()
    {
        var display = f.Display(1205);
        f.Dialog._dt = display;
        var fossil = display.Own!.Target!;
        f.SetUp(DigFixture.Stage(9, 9, 1), 100);
        Field.AddFossil(fossil.GetPart(1)!, 0, false);
        Field.AddMoney(7, 0);
        Field.AddMoney(7, 0);
        Field.AddGem(1, 0);
        f.Start();
        // The fossil part comes first in the list, ahead of the gold and the gem.
        var part = Field.PartList[0];
        bool finished = false;
        Field.OnFinish = () => finished = true;
        // The balances are read before anything is collected, and the end of the test compares the
        // gain with them.
        long gold = DigFixture.Dm.GoldAmount.Amount, gems = DigFixture.Dm.GemAmount.Amount;

        Pattern(BlockDirection.Create(50));
        var cells = DigFixture.Cells(part.RootBlock, part.Direction).ToList();
        // All cells over the part except the first are crushed directly. The last one goes through
        // OnTap, so the end of the dig is found by the check that follows a real tap.
        foreach (var c in cells.Skip(1)) c.RunCrush();
        f.Settle(0.3f);
        cells[0].OnTap();
        f.Settle(0.3f);

        Assert.True(part.IsRelease);
        Assert.Equal(1, Field.FossilCount);
        Assert.Equal(ResearchStatus.RESULT, Field.Status);
        // Stamina is left, which shows that the dig ended because of the find.
        Assert.True(Field.CountLeft > 0);
        Assert.True(fossil.GetPart(1)!.IsOwn);
        Assert.Equal(1, fossil.PlayCnt);
        Assert.Equal(0, fossil.DigFailedCnt);
        var coins = Field.PartList.OfType<GameResearchMoney>().ToList();
        Assert.Equal(2, coins.Count(c => c.AmountType == AmountType.GOLD));
        f.Host.StepFor(0.25f);
        // The gold is released one coin at a time: one is out after 0.25 s and both after 0.45 s.
        Assert.Single(coins, c => c.IsRelease);
        f.Host.StepFor(0.2f);
        Assert.Equal(2, coins.Count(c => c.IsRelease));
        // Only gold is gathered at the end. A gem still buried is lost, and the gem balance
        // checked last stays as it was.
        Assert.False(coins.Single(c => c.AmountType == AmountType.GEM).IsRelease);

        // The finish waits for the gold: 0.4 s for two coins, then half a second.
        Assert.False(finished);
        f.Host.StepFor(0.5f);
        Assert.True(finished);
        Assert.False(Field.Bg!.IsStart);
        // The coins are credited after their flight, so the 2 * 7 = 14 gold is checked only after
        // this wait.
        f.Host.StepFor(4f);
        Assert.Equal(gold + 14, DigFixture.Dm.GoldAmount.Amount);
        Assert.Equal(gems, DigFixture.Dm.GemAmount.Amount);
    }

    [Fact]
    public void The_dig_ends_when_the_stamina_is_spent_and_counts_a_dig_without_a_new_part()
    {
        var display = f.Display(1205);
        f.Dialog._dt = display;
        var fossil = display.Own!.Target!;
        f.SetUp(DigFixture.Stage(9, 9, 2), 2);
        // The part lies in the second layer, out of reach of two weak taps, so the dig can end
        // only through stamina.
        Field.AddFossil(fossil.GetPart(2)!, 1, false);
        f.Start();
        Pattern(BlockDirection.Create(1));
        f.Block(0, 0).OnTap();
        f.Settle(0.3f);
        Assert.Equal(ResearchStatus.PLAYING, Field.Status);
        f.Block(0, 0).OnTap();
        // The stamina is gone at once, but the status changes only when the tap has settled.
        Assert.Equal(0, Field.CountLeft);
        f.Settle(0.3f);
        Assert.Equal(ResearchStatus.RESULT, Field.Status);
        Assert.Equal(1, fossil.DigFailedCnt);
        // DigCnt grows with each of the two taps, whereas DigFailedCnt grows once for the dig.
        Assert.Equal(2, fossil.DigCnt);

        // A tap without stamina does nothing at all.
        Assert.False(f.Block(4, 4).RunCrush());
    }

    // A dig without a new part counts as unlucky unless the fossil is complete; six parts on a
    // single-part stand are not a complete fossil.
    [Theory]
    [InlineData(StandType.TYPE_1, false, 3)]
    [InlineData(StandType.TYPE_1, true, 0)]
    [InlineData(StandType.TYPE_2, false, 3)]
    [InlineData(StandType.TYPE_2, true, 0)]
    public void The_unlucky_dig_count_is_reset_only_by_a_new_part_or_a_complete_fossil(StandType type, bool isComplete, int failed)
    {
        var museum = DigFixture.Dm.Museum.Current!;
        var display = museum.GetAllDisplayList().First(d => d.StandType == type);
        var own = museum.AddFossil(type == StandType.TYPE_1 ? 1101 : 1205, true);
        display.Own = own;
        f.Dialog._dt = display;
        var fossil = own.Target!;
        if (type == StandType.TYPE_1)
        {
            // The case needs a fossil with more parts than the stand holds. Otherwise a full stand
            // and a complete fossil would be the same thing and the test would show nothing.
            Assert.True(fossil.PartList.Count > DisplayData.STAND1_PART_LIST_MAX);
            foreach (var part in fossil.PartList.Take(DisplayData.STAND1_PART_LIST_MAX))
            {
                part.IsOwn = true;
                display.AddStand1Part(own, part);
            }
            // The stand now counts as complete while the fossil does not, the difference that
            // decides between 3 and 0.
            Assert.True(display.GetIsComplete());
        }
        if (isComplete) fossil.PartList.ForEach(p => p.IsOwn = true);
        // Starting from 2 tells the outcomes apart: 3 is one more unlucky dig, 0 is a reset.
        fossil.DigFailedCnt = 2;

        f.SetUp(DigFixture.Stage(5, 5, 1), 10);
        f.Start();
        Field.EndGame(0f);
        Assert.Equal(failed, fossil.DigFailedCnt);
    }

    [Fact]
    public void A_dig_without_buried_parts_ends_after_its_first_settled_tap()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1), 10);
        f.Start();
        // With no parts buried the end condition holds from the start, but it is acted on only
        // after a tap, so the player gets at least one.
        Assert.True(Field.CheckEnd());
        Assert.Equal(ResearchStatus.PLAYING, Field.Status);
        Pattern(BlockDirection.Create(1));
        f.Block(0, 0).OnTap();
        f.Settle(0.3f);
        Assert.Equal(ResearchStatus.RESULT, Field.Status);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void The_gauge_turns_dark_and_blinks_at_thirty_percent_and_below(int left, bool low)
    {
        // A total of 100 makes the stamina left equal to its percentage, so 30 and 31 lie on
        // either side of the limit.
        f.SetUp(DigFixture.Stage(5, 5, 1), 100);
        var gauge = Field.Gauge!;
        gauge.UpdateValue(left, false, null);
        Assert.Equal(low ? Constants.CLR_LIFE_0 : Constants.CLR_LIFE_1, gauge.MeterRdr.Color);
        f.Host.StepFor(0.3f);
        var bg = low ? new Color(75f / 255f, 52f / 255f, 52f / 255f, 1f) : Color.White;
        Assert.Equal(bg, gauge.BgRdr.Color);
        f.Host.StepFor(0.35f);
        // While blinking, the meter is caught between its colours and matches neither; without
        // blinking it still has one of them exactly.
        Assert.Equal(low, gauge.MeterRdr.Color != Constants.CLR_LIFE_0 && gauge.MeterRdr.Color != Constants.CLR_LIFE_1);
        // Going back above the limit must also stop the blinking, or the colour would keep
        // changing after this frame.
        gauge.UpdateValue(80, false, null);
        f.Host.Step();
        Assert.Equal(Constants.CLR_LIFE_1, gauge.MeterRdr.Color);
    }

    /// <summary>
    /// DOBULE opens at level 10 and TRIPLE at 20. The switch takes the next rate if the level
    /// allows it and otherwise returns to SINGLE: from DOBULE, level 19 gives SINGLE and level 20
    /// gives TRIPLE. After TRIPLE it starts over.
    /// </summary>
    [Theory]
    [InlineData(PowerRate.SINGLE, 9, PowerRate.SINGLE)]
    [InlineData(PowerRate.SINGLE, 10, PowerRate.DOBULE)]
    [InlineData(PowerRate.DOBULE, 19, PowerRate.SINGLE)]
    [InlineData(PowerRate.DOBULE, 20, PowerRate.TRIPLE)]
    [InlineData(PowerRate.TRIPLE, 30, PowerRate.SINGLE)]
    public void The_rate_switch_steps_through_the_unlocked_rates(PowerRate from, int level, PowerRate to)
    {
        var player = DigFixture.Dm.Player;
        player.Level.Value = level;
        player.DigRate.Value = from;
        // Using the switch clears the NEW mark, so it is set here to make the change visible.
        player.DigRateInfoType.Value = InformationType.NEW;
        f.SetUp(DigFixture.Stage(5, 5, 1));
        Field.OnUpdateDamageRate();
        Assert.Equal(to, Field.Rate);
        Assert.Equal(to, player.DigRate.Value);
        Assert.Equal(InformationType.NONE, player.DigRateInfoType.Value);
        Assert.Equal(to, Field.Gauge!.Rate);
    }

    [Fact]
    public void A_new_part_goes_on_the_single_part_stand_until_it_holds_six()
    {
        var museum = DigFixture.Dm.Museum.Current!;
        var stand = museum.GetAllDisplayList().First(d => d.StandType == StandType.TYPE_1);
        var own = museum.AddFossil(1101, true);
        stand.Own = own;
        f.Dialog._dt = stand;
        var fossil = own.Target!;
        // Part 2 is owned before the dig, so finding it again counts as a find but must not put it
        // on the stand.
        fossil.GetPart(2)!.IsOwn = true;

        f.SetUp(DigFixture.Stage(13, 13, 1), 100);
        Field.AddFossil(fossil.GetPart(1)!, 0, false);
        Field.AddFossil(fossil.GetPart(2)!, 0, false);
        Field.AddMoney(1, 0);
        f.Start();
        Pattern(BlockDirection.Create(50));
        // The list is copied before the loop, so changes to the field's finds while cells are
        // crushed cannot disturb the walk.
        foreach (var find in Field.PartList.ToList())
            foreach (var c in DigFixture.Cells(find.RootBlock, find.Direction)) c.RunCrush();
        f.Block(0, 0).OnTap();
        f.Settle(0.5f);
        Assert.Equal(2, Field.FossilCount);
        // Only the part that was new is put up.
        Assert.Equal(new[] { 1 }, stand.Stand1PartList.Select(e => e.Part.Id));
        // The link is kept on both sides: the stand lists the part, and the part stores the
        // stand's id.
        Assert.Equal(stand.Id, fossil.GetPart(1)!.EquipedStand1DispId);
    }

    [Fact]
    public void Fossil_parts_fly_into_free_boxes_and_are_credited_without_one()
    {
        var fossil = f.Display(1205).Own!.Target!;
        f.SetUp(DigFixture.Stage(13, 13, 1), 100);
        // Five parts are buried for four boxes, so one has to be credited without flying into a
        // box.
        foreach (int id in new[] { 1, 3, 4, 5, 2 }) Field.AddFossil(fossil.GetPart(id)!, 0, false);
        f.Start();
        Assert.True(Field.FossilCountTotal >= 5);
        Pattern(BlockDirection.Create(50));
        foreach (var find in Field.PartList.ToList())
            foreach (var c in DigFixture.Cells(find.RootBlock, find.Direction)) c.RunCrush();
        f.Block(0, 0).OnTap();
        f.Settle(4f);
        Assert.Equal(Field.FossilCountTotal, Field.FossilCount);
        Assert.All(Field.GetContainerList, b => Assert.True(b.IsGet));
        // The fossil is complete only if the part without a box was credited too.
        Assert.True(fossil.IsComplete);
        Assert.Equal(1, fossil.CompCnt);
    }

    [Fact]
    public void The_first_dig_of_a_new_player_buries_at_its_fixed_place_and_blinks_until_the_tutorial_step()
    {
        // The fixed place depends on this state: a tutorial on the reference, tutorial step 6 and
        // a collection without parts. The assertion below guards the last of these.
        var tutorial = new GameObject("Tutorial").AddComponent<GameTutorial>();
        f.Reference.Tutorial = tutorial;
        DigFixture.Dm.Game.TutorialId = 6;
        Assert.Equal(0, DigFixture.Dm.Collection.GetPartCntAll());
        var fossil = f.Display(1205).Own!.Target!;
        f.SetUp(DigFixture.Stage(5, 5, 1), 10);
        Assert.True(Field.AddFossil(fossil.GetPart(1)!, 0, false));
        var root = Field.PartList[0].RootBlock!;
        Assert.Equal((1, 3), (root.x, root.y));
        // The resting tint lies 60 percent of the way from the blue to white; blinking shows as
        // any colour that differs from it.
        var tint = Color.Lerp(new Color(143f / 255f, 176f / 255f, 236f / 255f, 1f), Color.White, 0.6f);
        Assert.Equal(tint, root.Renderer!.Color);
        f.Start();
        Assert.Contains(Colours(root.Renderer, 2.5f), c => c != tint);

        Pattern(BlockDirection.Create(1));
        f.Block(0, 0).OnTap();
        f.Settle(0.3f);
        // The first settled tap moves the tutorial from 6 to 7. After that the block must keep one
        // colour over the whole 2.5 s.
        Assert.Equal(7, DigFixture.Dm.Game.TutorialId);
        Assert.Single(Colours(root.Renderer, 2.5f).Distinct());

        // A shape that does not fit the fixed place is not buried at all.
        f.SetUp(DigFixture.Stage(5, 5, 1), 10);
        // Three cells linked through T reach two rows up each time: from the fixed root (1, 3) the
        // second would be in row 5, outside the rows 0 to 4.
        var tall = BlockDirection.Create(0);
        tall.T = BlockDirection.Create(0);
        tall.T.T = BlockDirection.Create(0);
        var money = GameResearchMoney.Create(AmountType.GOLD, 1, Field, Field.Container)!;
        money.Direction = tall;
        Assert.False(Field.InitPart(money, 0));
        // A find that cannot be placed is marked for removal as well as refused, so it does not
        // linger in the field.
        Assert.True(money.IsRemove);
    }

    // The colours a renderer shows frame by frame over a while.
    List<Color> Colours(SpriteRenderer rdr, float seconds)
    {
        var list = new List<Color>();
        // Steps one frame at a time, so a blink shorter than the whole period is still caught.
        for (float t = 0f; t < seconds; t += HeadlessHost.DefaultDelta)
        {
            f.Host.Step();
            list.Add(rdr.Color);
        }
        return list;
    }

    [Fact]
    public void The_lower_strip_fades_once_a_second_layer_block_near_the_front_is_dug()
    {
        var fossil = f.Display(1205).Own!.Target!;
        f.SetUp(DigFixture.Stage(9, 9, 3), 100);
        // The part lies in the third layer and stays covered. Without it, the first settled tap
        // would end the dig before the second could be made.
        Field.AddFossil(fossil.GetPart(1)!, 2, false);
        f.Start();
        var strip = Field.Bg!.Frame!.BorderBottomUpperFieldRdr!;
        Pattern(BlockDirection.Create(1));
        f.Block(2, 5).OnTap();
        f.Settle(0.5f);
        Assert.Equal(1f, strip.Color.A);
        Pattern(BlockDirection.Create(10));
        // This time the shape has 10 in place of 1 and the tap is at row 1, near the front: one
        // tap is enough to fade the strip to 0.4.
        f.Block(2, 1).OnTap();
        f.Settle(0.8f);
        Assert.Equal(0.4f, strip.Color.A, 3);
    }

    [Fact]
    public void A_tool_owned_is_equipped_for_the_next_taps_and_one_not_owned_changes_nothing()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        var tools = DigFixture.Dm.Tool;
        var pick = tools.GetEquip();
        // The tool is not owned yet, so the request is ignored and the pick stays equipped.
        Field.OnChangeTool(301);
        Assert.Same(pick, tools.GetEquip());
        var own = tools.Add(301, true);
        Field.OnChangeTool(301);
        Assert.Same(own, tools.GetEquip());
        // The field must hold the same record as the tool data; with the old one kept, later taps
        // would still use the previous tool.
        Assert.Same(own, Field.OwnToolData);
    }
}
