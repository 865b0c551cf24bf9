/// <summary>Displays and their stands in the rooms of the game scene, and the display status dialog's display.</summary>
public class DisplayTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static MuseumData Museum => DataManager.Instance.Museum.Current!;

    /// <summary>
    /// Loads the game scene at once and returns one of its rooms. The status is set first, so it
    /// already reads SUCCESS while the scene starts, and GameReference.Instance is read only after
    /// the load that brings in the scene's museum.
    /// </summary>
    GameMuseumRoom StartRoom(int roomId)
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        t.Host.LoadSceneNow(GameSceneBuilder.Name);
        return GameReference.Instance!.Museum!.GetRoom(roomId)!;
    }

    /// <summary>
    /// Sets the owned flag of each part directly, so an incomplete fossil has part 1 alone whatever
    /// the flags held before. Flags written this way need the UpdateOwnPercent call after them to
    /// bring the percentage into line.
    /// </summary>
    static OwnData<FossilData> Own(int fossilId, bool complete)
    {
        var own = Museum.AddFossil(fossilId, false);
        foreach (var part in own.Target!.PartList) part.IsOwn = complete || part.Id == 1;
        own.Target.UpdateOwnPercent();
        return own;
    }

    // A made stand with the fossil on it, the display redrawn from its record.
    static GameDisplay Put(GameDisplay display, int fossilId, bool complete, int colorId = 1)
    {
        var dt = display.Data!;
        dt.MakeStand();
        dt.Own = Own(fossilId, complete);
        dt.ColorId.Value = colorId;
        // The redraw comes last because it shows what the record holds at that moment: stand,
        // fossil and colour have to be in place before it.
        display.UpdateView(false);
        return display;
    }

    /// <summary>
    /// First throws when the room has no stand of that type, so a wrong room stops the test here
    /// and not later on a missing display.
    /// </summary>
    static GameDisplay FirstOfType(GameMuseumRoom room, StandType type) => room.DisplayList.First(d => d.Data!.StandType == type);

    [Fact]
    public void A_room_display_shows_its_fossil_mirrored_to_the_record_and_ordered_by_its_rank()
    {
        var room = StartRoom(2);
        var display = FirstOfType(room, StandType.TYPE_2);
        display.Data!.Direction = DisplayDirection.LEFT;
        Put(display, 1207, true);
        var fossil = display.Fossil!;
        // 1207 faces left itself, so a left-facing display shows it unmirrored at its offset.
        Assert.Equal(new System.Numerics.Vector3(0f, 12f, 0f), fossil.Transform.LocalPosition);
        display.Data.Direction = DisplayDirection.RIGHT;
        display.UpdateView(false);
        // Turning the display reuses the same fossil view and only flips its X scale to -1. A
        // reference held to the view therefore stays valid until the record gets another fossil.
        Assert.Same(fossil, display.Fossil);
        Assert.Equal(-1f, fossil.Transform.LocalScale.X);

        // Overlays take the display's rank plus one fixed offset, so the order among displays
        // carries over to their overlays: rank 3 draws its overlays one step above those of rank
        // 2.
        int k = display.GetOrderIdx();
        Assert.All(fossil.TotalList, total => Assert.Equal(k + GameDisplay.OverlayOrderOffset, total.Overlay!.Renderer!.SortingOrder));

        // Another fossil on the record replaces the view; none leaves the display empty.
        display.Data.Own = Own(1206, false);
        display.UpdateView(false);
        Assert.Equal(1206, display.Fossil!.Data!.Id);
        display.Data.Own = null;
        display.UpdateView(false);
        Assert.Null(display.Fossil);
    }

    [Fact]
    public void Displays_rank_by_row_from_the_top_and_right_to_left_within_a_row()
    {
        var room = StartRoom(1);
        var d = room.DisplayList;
        (float x, float y)[] places = { (0f, 10.2f), (0.4f, 10.4f), (-5f, 10.6f), (0f, -50f), (40f, -50f), (0f, 80f) };
        // Traced from the top: index 5 at 80 gets rank 0, index 2 in row 11 gets 1, then row 10
        // gives index 1 (x 0.4) rank 2 and index 0 (x 0) rank 3, and row -50 gives index 4 (x 40)
        // rank 4 and index 3 rank 5. Room 1 must have at least six displays for this.
        for (int i = 0; i < places.Length; i++) d[i].Transform.LocalPosition = new System.Numerics.Vector3(places[i].x, places[i].y, 0f);
        // 10.2 and 10.4 share a row (both round to 10), 10.6 rounds to 11 and comes before them;
        // within a row the display further right comes first, even less than a unit further.
        Assert.Equal(new[] { 3, 2, 1, 5, 4, 0 }, d.Take(6).Select(x => x.GetOrderIdx()));
    }

    /// <summary>
    /// The stored colour is 5 in all three rows, so only completeness decides what is shown: the
    /// second row keeps 5 with performance off, the third drops to 0 with it on. Performance
    /// matters only for the completion effect.
    /// </summary>
    [Theory]
    [InlineData(true, true, 5, 5)]
    [InlineData(true, false, 5, 5)]
    [InlineData(false, true, 5, 0)]
    public void The_light_shows_the_stored_colour_only_on_a_complete_display(bool complete, bool performance, int stored, int shown)
    {
        var room = StartRoom(1);
        // Set before Put, because the UpdateView inside Put is the only redraw before the effect
        // is checked.
        DataManager.Instance.Game.IsPerformance = performance;
        var display = Put(FirstOfType(room, StandType.TYPE_2), 1202, complete, stored);
        Assert.Equal(shown, display.Light!.ColorId);
        // Each display, copied from the one template, lights sprites of its own.
        Assert.All(display.Light.EntityList, e => Assert.Same(display, e.Renderer!.GetComponentInParent<GameDisplay>()));
        Assert.Equal(complete ? 0.4f : 0f, display.Light.EntityList[2].Renderer!.Color.A, 3);
        Assert.Equal(complete && performance, display._compEff!.ActiveSelf);
        Assert.False(display._comp4Eff!.ActiveSelf);
        Assert.False(display._comp5Eff!.ActiveSelf);
        Assert.Equal(complete ? StandStatus.COMPLETE : StandStatus.MADE, display.Stand!.Status);
    }

    [Fact]
    public void A_light_button_colour_is_kept_only_on_a_display_with_a_fossil()
    {
        var room = StartRoom(1);
        var display = FirstOfType(room, StandType.TYPE_2);
        display.Data!.MakeStand();
        display.Data.Own = null;
        display.Data.ColorId.Value = 3;
        // With no fossil the call must change neither side: the record keeps 3, and the light
        // stays at 0 although 3 is stored. After Put adds a complete fossil, the same call writes
        // 6 to both.
        display.UpdateColor(6, false);
        Assert.Equal(3, display.Data.ColorId.Value);
        Assert.Equal(0, display.Light!.ColorId);

        Put(display, 1202, true, 3);
        display.UpdateColor(6, false);
        Assert.Equal(6, display.Data.ColorId.Value);
        Assert.Equal(6, display.Light.ColorId);
    }

    [Fact]
    public void Pausing_twice_and_resuming_once_brings_back_the_running_effects()
    {
        var room = StartRoom(1);
        DataManager.Instance.Game.IsPerformance = true;
        var display = Put(FirstOfType(room, StandType.TYPE_2), 1202, true);
        Assert.True(display._compEff!.ActiveSelf);
        display.Pause();
        // The second Pause finds the effect already off. If it recorded that state as the one to
        // return to, the single Resume below would bring nothing back.
        display.Pause();
        Assert.False(display._compEff.ActiveSelf);
        display.Resume();
        Assert.True(display._compEff.ActiveSelf);
        // This effect was not running before the pause, so Resume must restore the earlier state
        // and not simply switch on every effect.
        Assert.False(display._comp4Eff!.ActiveSelf);
        // A Resume without a matching Pause must leave the running effect alone.
        display.Resume();
        Assert.True(display._compEff.ActiveSelf);
    }

    [Fact]
    public void The_cleaner_starts_at_the_nearer_of_the_stands_two_cells()
    {
        var room = StartRoom(1);
        var display = room.DisplayList[0];
        var cells = display.Stand!.CleanerTileList;
        Assert.Equal(2, cells.Count);
        var (a, b) = (cells[0], cells[1]);
        // Both directions are tried so that a fixed order of the two cells cannot pass: a point
        // near b gives b as start and a as end, and a point near a gives the reverse. The cell not
        // chosen as start becomes the end.
        display.GetCleanerTilePos(new TilePos(b.X + 1, b.Y + 3), out var start, out var end);
        Assert.Equal((b, a), (start, end));
        display.GetCleanerTilePos(new TilePos(a.X - 2, a.Y), out start, out end);
        Assert.Equal((a, b), (start, end));
    }

    [Fact]
    public void Removing_a_display_takes_its_fossil_off_the_record()
    {
        var room = StartRoom(1);
        var display = Put(FirstOfType(room, StandType.TYPE_2), 1202, true);
        var dt = display.Data!;
        display.Remove();
        // One step is run before the checks so that the removal can take effect. The record was
        // put in a local beforehand, so it can be read without going through the removed display.
        t.Host.Step();
        Assert.Null(dt.Own);
        Assert.True(display.IsDestroyed);
        Assert.True(display.Stand!.IsDestroyed);
    }

    [Fact]
    public void The_light_item_raises_the_reward_and_shows_the_spots_until_it_ends()
    {
        var room = StartRoom(1);
        var display = Put(FirstOfType(room, StandType.TYPE_2), 1202, true);
        int value = DataManager.Instance.Player.GetItem(ItemId.LIGHT)!.Value;
        display.RunLightItem(false);
        // The item's value is added to a base of 100, so a value of 50 would give 150. It is read
        // from the item data, which lets the test hold when that value is changed.
        Assert.Equal(100 + value, display.RewardPercent);
        Assert.All(display.Stand!._lightItemSpotPartList, s => Assert.True(s.GameObject.ActiveSelf));
        display.EndLightItem();
        Assert.Equal(100, display.RewardPercent);
        // The reward falls back as soon as the item ends, but the spots are checked only after 1.2
        // stepped seconds, which leaves them time to go out.
        t.Host.StepFor(1.2f);
        Assert.All(display.Stand._lightItemSpotPartList, s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_type1_display_shows_the_main_view_in_the_room_and_both_views_in_the_status_dialog()
    {
        var room = StartRoom(1);
        var dt = Museum.GetAllDisplayList().First(d => d.StandType == StandType.TYPE_1);
        // The first type 1 display of the museum need not stand in room 1, so the search falls
        // back to the whole museum when the room returns null.
        var display = room.GetDisplay(dt.Id) ?? GameReference.Instance!.Museum!.GetDisplay(dt.Id)!;
        Put(display, 1102, true);
        Assert.NotNull(display.Fossil1Main);
        Assert.False(display.Fossil!.GameObject.ActiveSelf);

        var status = EngineObject.Instantiate(Resources.Load<GameObject>(GameDisplay.TemplatePath)!).GetComponent<GameDisplay>()!;
        // The type is set before InitInStatus, so the display initialises as the dialog's kind.
        // That is what makes both views active here, while in the room Fossil is built but
        // inactive.
        status._type = DisplayType.STATUS;
        Assert.True(status.InitInStatus(dt.Id));
        Assert.True(status.Fossil!.GameObject.ActiveSelf);
        Assert.NotNull(status.Fossil1Main);
        // The true argument includes inactive children, so a hidden sprite left on a room layer
        // would also fail the test.
        Assert.All(status.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(nameof(SortingLayerName.DisplayStatusDialog), r.SortingLayerName));
    }

    [Fact]
    public void A_submitted_layout_becomes_the_rooms_displays()
    {
        var room = StartRoom(1);
        Assert.Same(room, GameReference.Instance!.Museum!.Current);
        var editor = GameLayout.Build(room.Transform);
        editor.InitEntity(LayoutCreateEntity.Create(1, false), false);
        editor.AddPart(StandType.TYPE_3);
        editor.OnAddStand(StandType.TYPE_1);
        editor.OnAddStand(StandType.TYPE_2);
        Assert.True(editor.Submit());
        // A step is run between Submit and the reading of DisplayList, so the room can swap its
        // old displays for the new ones.
        t.Host.Step();

        var floor = room.Data!;
        Assert.False(floor.IsDefaultLayout.Value);
        // The room lists its displays in the order the stands were added to the editor, whether by
        // AddPart or OnAddStand.
        Assert.Equal(new[] { StandType.TYPE_3, StandType.TYPE_1, StandType.TYPE_2 }, room.DisplayList.Select(d => d.Data!.StandType));
        // The last two digits of each new id must be above 10: an id ending in 11 passes, one
        // ending in 05 fails.
        Assert.All(room.DisplayList, d => Assert.True(d.DisplayId % 100 > 10));
        Assert.All(room.DisplayList, d => Assert.NotNull(d.Stand!.Data));
    }
}
