/// <summary>
/// Checks what the drink, the two machines, the radar and the container do to a running dig, and
/// when. A test sets item levels and flags first, lays a stage with SetUp, buries finds by hand
/// where it needs them, and calls Start to begin play. Most items then run through Use, which keeps
/// the field's count of running items as a caller must. The clock moves only when the host is
/// stepped, so effects are sampled shortly before and after the moment they are due, and changing
/// an animation's length means changing these waits.
/// </summary>
public sealed class DigItemTests : IDisposable
{
    readonly DigFixture f = new();

    /// <summary>
    /// The fixture field is initialised before this body runs, so the game data is already loaded
    /// when the flag is set.
    /// </summary>
    public DigItemTests() => DigFixture.Dm.Game.IsPerformance = false;

    public void Dispose() => f.Dispose();

    GameBlockGroup Field => f.Field;

    void Use(Action<Action> use, Action? done = null)
    {
        // The caller raises the count before the item starts and lowers it in the item's callback,
        // so an item that does not call back leaves the field marked as busy.
        Field.ItemRuningCnt++;
        use(() =>
        {
            Field.ItemRuningCnt--;
            done?.Invoke();
        });
    }

    void KeepDigging()
    {
        var fossil = f.Display(1205).Own!.Target!;
        // SetUp buries nothing itself, so this gives the field one find and belongs between SetUp
        // and Start. It goes into layer 1 if there is one, else layer 0, as on the one-layer
        // stages used here.
        Field.AddFossil(fossil.GetPart(1)!, Field.GetBlockArr(1) != null ? 1 : 0, false);
    }

    [Fact]
    public void The_drink_counts_the_stamina_total_up_one_a_step_after_a_pause()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1), 100);
        KeepDigging();
        f.Start();
        Field.Count = 60;
        bool done = false;
        Use(d => Field.UseDrink(5, d), () => done = true);
        // Nothing has moved after 0.75 s. At 1.25 s two of the five steps are done: total 102,
        // gauge 102 - 60 = 42, balloon +3. At 1.65 s the total is 105 and 45 are left.
        f.Host.StepFor(0.75f);
        Assert.Equal(100, Field.CountTotal);
        f.Host.StepFor(0.1f);
        Assert.True(Field.Gauge!.GameObject.ActiveSelf);
        var balloon = EngineObject.FindObjectOfType<GameScoreBalloon>()!;
        Assert.Equal("+5", balloon.Text);
        f.Host.StepFor(0.4f);
        Assert.Equal(102, Field.CountTotal);
        Assert.Equal(102, Field.Gauge.ValueMax);
        Assert.Equal(42, Field.Gauge.Value);
        Assert.Equal("+3", balloon.Text);
        Assert.False(done);
        f.Host.StepFor(0.4f);
        Assert.Equal(105, Field.CountTotal);
        Assert.Equal(45, Field.CountLeft);
        Assert.True(done);
        Assert.Equal(0, Field.ItemRuningCnt);
        Assert.False(balloon.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_machine_waits_for_a_tap_that_digs_and_leaves_the_field_free_while_it_drives()
    {
        DigFixture.Dm.Player.GetItem(ItemId.OIL)!.Level.Value = 1;
        f.SetUp(DigFixture.Stage(9, 17, 1), 100);
        KeepDigging();
        f.Start();
        bool done = false;
        Use(d => Field.UseMachine1(d), () => done = true);
        Assert.Equal(GameBlockGroup.OwnToolType.MACHINE_1, Field.ToolType);
        Assert.True(Field.IsItemRuning);
        // The digging figure walks off in 0.4 s, then the machine drives in in 0.4 s.
        f.Host.StepFor(0.85f);
        // The waiting machine has already given back the count that Use raised. Use's callback
        // lowers it once more at the end, so the machine must raise it again before calling done
        // for the final 0 to hold.
        Assert.Equal(0, Field.ItemRuningCnt);
        var machine = EngineObject.FindObjectOfType<GameDigMachineItem>()!;
        Assert.Equal(new Vector3(0f, Field.GroupSize.Y / 2f, 0f), machine.Transform.LocalPosition);

        // A tap on a row dug through, with the rows its blade reaches, hits nothing: the machine keeps waiting.
        int row = Field.PartList[0].RootBlock!.y >= 8 ? 4 : 12;
        foreach (var b in Field.BlockList.Where(b => Math.Abs(b.y - row) <= 3)) b.LifeRaw = 0;
        Field.TapAt(f.Block(2, row).GetQuadTreePosition());
        Assert.Equal(GameBlockGroup.OwnToolType.MACHINE_1, Field.ToolType);
        Assert.False(machine.IsDestroyed);

        Field.TapAt(f.Block(2, row == 4 ? 12 : 4).GetQuadTreePosition());
        Assert.Equal(GameBlockGroup.OwnToolType.DEFAULT, Field.ToolType);
        // The tap that sends the machine off costs no stamina.
        Assert.Equal(0, Field.Count);
        f.Host.StepFor(0.5f);
        // While it drives the field takes taps with the equipped tool.
        Assert.False(Field.IsItemRuning);
        // Row 16 lies outside both bands, 1 to 7 and 9 to 15, so this block is still undug
        // whichever half the machine works in.
        Field.TapAt(f.Block(3, 16).GetQuadTreePosition());
        Assert.Equal(1, Field.Count);
        Assert.False(done);
        f.Host.StepFor(1.5f);
        Assert.True(done);
        Assert.True(machine.IsDestroyed);
        Assert.Equal(0, Field.ItemRuningCnt);
    }

    [Fact]
    public void The_radar_tints_every_layer_above_a_find_weaker_towards_the_surface()
    {
        DigFixture.Dm.Player.GetItem(ItemId.RADAR)!.Level.Value = 1;
        f.SetUp(DigFixture.Stage(9, 9, 3), 100);
        Assert.True(Field.AddGem(1, 2));
        var gem = Field.PartList[0];
        var root = gem.RootBlock!;
        f.Start();
        bool done = false;
        Use(d => Field.UseRadar(d), () => done = true);
        Assert.True(Field.IsRadarUsed);
        f.Host.StepFor(1.7f);
        Assert.False(done);
        f.Host.StepFor(0.2f);
        Assert.True(done);
        // The gem lies in layer 2, which gets the strongest tint, 4; each layer above it gets one
        // less, down to 2 at the surface.
        Assert.Equal(new sbyte[] { 2, 3, 4 }, Enumerable.Range(0, 3).Select(l => f.Block(root.x, root.y, l).RadarLv));
        Assert.All(Enumerable.Range(0, 3), l => Assert.False(f.Block(root.x, root.y, l).IsRadarFossil));
        f.Host.StepFor(0.6f);
        Assert.Null(EngineObject.FindObjectOfType<GameDigRadarItem>());
    }

    [Fact]
    public void From_its_third_level_the_radar_reveals_the_piece_box()
    {
        DigFixture.Dm.Player.GetItem(ItemId.RADAR)!.Level.Value = 3;
        var fossil = f.Display(1205).Own!.Target!;
        f.SetUp(DigFixture.Stage(13, 13, 1), 100);
        // Boxes follow the order of burial, so the part has to go in before the piece for the
        // piece's box to be at index 1.
        Field.AddFossil(fossil.GetPart(1)!, 0, false);
        Field.AddFossilPiece(DigFixture.Dm.Collection.GetById(1402)!.Target!, 1, 0, true);
        f.Start();
        var pieceBox = Field.GetContainerList[1];
        Assert.False(pieceBox.GameObject.ActiveSelf);
        Use(d => Field.UseRadar(d));
        f.Host.StepFor(1.45f);
        Assert.False(pieceBox.GameObject.ActiveSelf);
        f.Host.StepFor(0.1f);
        Assert.True(pieceBox.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_container_brings_the_reserved_box_in_and_completes_at_once()
    {
        var fossil = f.Display(1205).Own!.Target!;
        // The flag is set before SetUp and three parts are buried, so the third box, index 2, is
        // the one held back until the item is used.
        f.Dialog.IsContainer = true;
        f.SetUp(DigFixture.Stage(13, 13, 1), 100);
        foreach (int id in new[] { 1, 3, 4 }) Field.AddFossil(fossil.GetPart(id)!, 0, false);
        f.Start();
        var box = Field.GetContainerList[2];
        Assert.False(box.GameObject.ActiveSelf);
        var icon = GameItem.Create(0, ItemId.CONTAINER, f.Reference.OverlayTf!)!;
        icon.Transform.Position = new Vector3(100f, 200f, 0f);
        bool done = false;
        Use(d => Field.UseContainer(icon, d), () => done = true);
        // Done is called within UseContainer itself, before any time is stepped; the magnet and
        // the box play out afterwards without holding up the dig.
        Assert.True(done);
        Assert.True(icon.IsRemove);
        var magnet = EngineObject.FindObjectOfType<GameDigMagnetItem>()!;
        Assert.Equal(new Vector3(100f, 200f, 0f), magnet.Transform.Position);
        f.Host.StepFor(0.9f);
        Assert.False(box.GameObject.ActiveSelf);
        f.Host.StepFor(0.2f);
        Assert.True(box.GameObject.ActiveSelf);
        f.Host.StepFor(0.6f);
        Assert.True(magnet.IsDestroyed);

        // Without a reserved box only the icon goes.
        f.Dialog.IsContainer = false;
        f.SetUp(DigFixture.Stage(13, 13, 1), 100);
        foreach (int id in new[] { 1, 3, 4 }) Field.AddFossil(fossil.GetPart(id)!, 0, false);
        f.Start();
        icon = GameItem.Create(0, ItemId.CONTAINER, f.Reference.OverlayTf!)!;
        done = false;
        Use(d => Field.UseContainer(icon, d), () => done = true);
        Assert.True(done && icon.IsRemove);
        f.Host.Step();
        Assert.Null(EngineObject.FindObjectOfType<GameDigMagnetItem>());
    }

    [Fact]
    public void The_second_machine_serves_the_next_tap_with_its_blast()
    {
        f.SetUp(DigFixture.Stage(9, 9, 1), 100);
        KeepDigging();
        f.Start();
        // This machine is called without Use: it only swaps the tool for the next tap, and there
        // is no callback to wait for.
        Field.OnUseMachine2();
        Assert.Contains("重機2 を有効にしました。", f.T.Log.Messages);
        Assert.Equal(10002, Field.OwnToolData!.Target!.Id);
        Field.TapAt(f.Block(2, 4).GetQuadTreePosition());
        Assert.Equal(0, Field.Count);
        Assert.Equal(GameBlockGroup.OwnToolType.DEFAULT, Field.ToolType);
        // The blast takes life below 0, not just to it, and reaches at least four rows from the
        // tapped block, from y 4 to y 8.
        Assert.True(f.Block(2, 4).LifeRaw < 0);
        Assert.True(f.Block(2, 8).LifeRaw < 0);
    }
}
