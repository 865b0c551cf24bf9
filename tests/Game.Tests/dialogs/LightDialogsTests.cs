/// <summary>The light dialog and the light item's display chooser over the entrance hall.</summary>
public sealed class LightDialogsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, and each theory row, so this fixture
    /// and the game behind it are fresh every time and Dispose ends them.
    /// </summary>
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;

    /// <summary>Puts a fossil on the hall's displays of the given slots, complete on those listed as complete.</summary>
    static Action<DataManager> Hall(int[] withFossil, int[] complete) => dm =>
    {
        // The slots are indices into the first floor's DisplayList, not display ids. The delegate
        // goes to StartRevealed, which hands it the DataManager to prepare the museum the test
        // then runs on.
        var museum = dm.Museum.Current!;
        var displays = museum.GetFloor(1)!.DisplayList;
        var next = new Dictionary<StandType, int>();
        for (int i = 0; i < displays.Count; i++)
        {
            var display = displays[i];
            // The stand is made before the skip below, so a slot without a fossil still has one
            // and differs from the others only in its missing Own.
            display.MakeStand();
            if (!withFossil.Contains(i)) continue;
            // Counts the fossils already given to this stand type, so that two displays of one
            // type get different ids: for a type of value 1 the first is 1000 + 100 + 1 + 0 = 1101
            // and the second 1102.
            int n = next.GetValueOrDefault(display.StandType);
            next[display.StandType] = n + 1;
            var own = museum.AddFossil(1000 + 100 * (int)display.StandType + 1 + n, false);
            // A complete fossil owns every part; the others own just the parts with an even id,
            // which leaves them started but unfinished. The flags are written directly, so the
            // percentage has to be recalculated afterwards, before the display receives the
            // fossil.
            foreach (var part in own.Target!.PartList) part.IsOwn = complete.Contains(i) || part.Id % 2 == 0;
            own.Target.UpdateOwnPercent();
            display.Own = own;
        }
    };

    /// <summary>
    /// Four displays hold fossils but only slot 2 holds a complete one, so a single entry proves
    /// that incomplete fossils are passed over. The entry's display and its button's target must be
    /// the same object.
    /// </summary>
    [Fact]
    public void Only_displays_with_a_complete_fossil_get_a_colour_button_ordered_by_their_place()
    {
        f.StartRevealed(Hall(new[] { 0, 1, 2, 3 }, new[] { 2 }));
        var dialog = Reference.LightDialog!;
        dialog.Show(true);
        f.Host.StepFor(1f);

        var et = Assert.Single(dialog.EtList);
        Assert.Same(MainScreenFixture.Museum.Current!.DisplayList[2], et.Display);
        Assert.Same(et.Display, et.Button.Target);
        Assert.Equal((6200, 6300), (et.Button.Mask!.BackSortingOrder, et.Button.Mask.FrontSortingOrder));
        Assert.True(et.Button.Visible);
        Assert.True(dialog.RoomButton!.GameObject.ActiveInHierarchy);
        // Passing true takes in the inactive children too, so a sprite that is switched off at
        // this moment must also have moved to the dialog's layer.
        Assert.All(MainScreenFixture.Museum.Current.LightList, l => Assert.All(l.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal("Dialog2", r.SortingLayerName)));
    }

    /// <summary>
    /// Slots 0 and 1 do hold fossils, each with only its even parts, so the empty list comes from
    /// their being incomplete and not from empty displays.
    /// </summary>
    [Fact]
    public void A_room_without_complete_fossils_shows_only_the_room_button()
    {
        f.StartRevealed(Hall(new[] { 0, 1 }, Array.Empty<int>()));
        var dialog = Reference.LightDialog!;
        dialog.Show(false);
        f.Host.Step();

        Assert.Empty(dialog.EtList);
        Assert.True(dialog.RoomButton!.GameObject.ActiveInHierarchy);
    }

    // One step a tap, and the button, the room's record and every light of the room agree on it.
    [Fact]
    public void A_tap_on_the_room_button_moves_the_room_one_colour_on()
    {
        f.StartRevealed(Hall(Array.Empty<int>(), Array.Empty<int>()));
        var dialog = Reference.LightDialog!;
        dialog.Show(true);
        f.Host.StepFor(1f);
        var room = MainScreenFixture.Museum.Current!;
        var btn = dialog.RoomButton!;
        // The order of PartList is the expected order of the colours. The walk starts at the
        // button's present colour, wherever that is, so the test does not depend on the room's
        // first colour.
        var ids = btn.PartList.Select(p => p.ColorId).ToList();
        int at = ids.IndexOf(btn.ColorId);

        var seen = new List<int>();
        // One tap for each part brings the room round to where it began: with three colours and a
        // start at index 1 the expected indices are 2, 0, 1. The distinct count at the end shows
        // that no colour came up twice on the way.
        for (int i = 0; i < ids.Count; i++)
        {
            f.T.Tap(btn);
            f.Host.StepFor(0.4f);
            at = (at + 1) % ids.Count;
            Assert.Equal(ids[at], btn.ColorId);
            Assert.Equal(ids[at], room.Data!.ColorId.Value);
            Assert.All(room.LightList, l => Assert.Equal(ids[at], l.ColorId));
            seen.Add(btn.ColorId);
        }
        Assert.Equal(ids.Count, seen.Distinct().Count());
    }

    // The dialog lifts the complete displays' lights above its dimming; closing it must put them
    // back where the room draws them, and leaving the room and coming back must not lose them.
    [Fact]
    public void The_display_lights_are_drawn_again_after_the_dialog_closes()
    {
        f.StartRevealed(dm =>
        {
            Hall(new[] { 1, 2 }, new[] { 1, 2 })(dm);
            // A room beside the hall to go to and come back from.
            dm.Museum.Current!.GetFloor(2)!.FirstDisplayDef!.MakeStand();
        });
        var room = MainScreenFixture.Museum.Current!;
        // The light objects are taken once, before the dialog opens, and the same ones are
        // compared after each stage, so the test follows these lights and not whichever the room
        // holds later.
        var lights = new[] { room.DisplayList[1].Light!, room.DisplayList[2].Light! };
        var drawnBefore = DrawnOf(lights);
        // Without this, lights that were never drawn would give two empty lists, and the
        // comparisons below would pass without showing anything.
        Assert.NotEmpty(drawnBefore);
        var dialog = Reference.LightDialog!;
        dialog.Show(true);
        f.Host.StepFor(1f);
        f.T.Tap(dialog._closeBtn!);
        f.Host.StepFor(1f);
        // Closing the light dialog brings the selection dialog back, so it is hidden as well
        // before the hall is compared and the floor arrows are tapped.
        Reference.SelectDialog!.Hide(true);
        f.Host.StepFor(1f);

        Assert.Equal(drawnBefore, DrawnOf(lights));
        var right = MainScreenFixture.Ui._floorRightBtn;
        f.T.Tap(right);
        f.Host.StepFor(2f);
        f.T.Tap(MainScreenFixture.Ui._floorLeftBtn);
        f.Host.StepFor(2f);
        // Makes sure the two arrows really led back to the first room; only then does the second
        // comparison speak about returning to it.
        Assert.Same(room, MainScreenFixture.Museum.Current);
        Assert.Equal(drawnBefore, DrawnOf(lights));
    }

    // The sprites of the lights that make it into the frame's draw list, with their layers.
    List<string> DrawnOf(IEnumerable<GameBaseLight> lights)
    {
        // Gathers the lights' sprites in a set, so that the draw list can be filtered by the
        // renderer objects themselves and not by name.
        var sprites = lights.SelectMany(l => l.GetComponentsInChildren<SpriteRenderer>()).ToHashSet();
        // Each entry is the object's path, an @ and its sorting layer, so a sprite that drops out
        // or stays on the dialog's layer changes the result. The ordinal sort makes the comparison
        // independent of the draw order.
        return f.Host.BuildDrawList().Items.ToArray()
            .Where(i => i.Renderer is SpriteRenderer r && sprites.Contains(r))
            .Select(i => PlayerInput.PathOf(i.Renderer!.GameObject) + "@" + ((SpriteRenderer)i.Renderer!).SortingLayerName)
            .OrderBy(n => n, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// The save count is read after the dialog has opened, so only the save made by closing is
    /// measured. The back key does the closing, and the lights must then be on the room's own base
    /// layer again.
    /// </summary>
    [Fact]
    public void Closing_saves_once_and_brings_the_selection_back_the_back_key_closes_the_same_way()
    {
        f.StartRevealed(Hall(new[] { 2 }, new[] { 2 }));
        var dialog = Reference.LightDialog!;
        dialog.Show(true);
        f.Host.StepFor(1f);
        int saves = f.Saves;

        f.Host.PressBack();
        f.Host.StepFor(1f);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(saves + 1, f.Saves);
        Assert.Empty(dialog.EtList);
        Assert.True(Reference.SelectDialog!.Visible);
        var room = MainScreenFixture.Museum.Current!;
        Assert.All(room.LightList, l => Assert.All(l.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(room.BaseLayerName.ToString(), r.SortingLayerName)));

        // Hiding a dialog that is already closed must not write a second save, so the count stays
        // at one above the start.
        dialog.Hide(false);
        Assert.Equal(saves + 1, f.Saves);
    }

    /// <summary>
    /// Slot 0 is incomplete and slot 3 complete, yet both get a button: the chooser asks only for a
    /// fossil, while the light dialog wants a complete one. The amount stays 2 because an item is
    /// spent on choosing.
    /// </summary>
    [Fact]
    public void The_chooser_puts_a_button_over_every_display_with_a_fossil_and_consumes_nothing_by_opening()
    {
        f.StartRevealed(dm =>
        {
            Hall(new[] { 0, 3 }, new[] { 3 })(dm);
            dm.Player.GetItem(ItemId.LIGHT)!.Number!.Amount = 2;
        });
        var chooser = Reference.LightItemDialog!;
        chooser.Show(true);
        f.Host.StepFor(1f);

        var displays = MainScreenFixture.Museum.Current!.DisplayList;
        Assert.Equal(new[] { displays[0], displays[3] }, chooser.BtnList.Select(b => b.Target));
        Assert.All(chooser.BtnList, b => Assert.True(b.Visible));
        Assert.Equal(2, DataManager.Instance.Player.GetItem(ItemId.LIGHT)!.Number!.Amount);
    }

    /// <summary>
    /// Selection is called on the button directly instead of through a tap. One call has to do
    /// everything: the item count goes from 1 to 0, the player's light points at the display's id,
    /// one save is written and the chooser closes without a shop appearing.
    /// </summary>
    [Fact]
    public void Choosing_a_display_starts_its_light_saves_and_closes_the_chooser()
    {
        f.StartRevealed(dm =>
        {
            Hall(new[] { 1 }, new[] { 1 })(dm);
            dm.Player.GetItem(ItemId.LIGHT)!.Number!.Amount = 1;
        });
        var chooser = Reference.LightItemDialog!;
        chooser.Show(true);
        f.Host.StepFor(1f);
        var btn = chooser.BtnList.Single(b => b.Target == MainScreenFixture.Museum.Current!.DisplayList[1]);
        int saves = f.Saves;

        btn.OnSelect();
        f.Host.StepFor(1f);

        var player = DataManager.Instance.Player;
        Assert.True(player.IsLightItem);
        Assert.Equal(btn.Target!.DisplayId, player.LightDispId.Value);
        Assert.Equal(0, player.GetItem(ItemId.LIGHT)!.Number!.Amount);
        Assert.Equal(saves + 1, f.Saves);
        Assert.False(chooser.GameObject.ActiveSelf);
        Assert.Null(Reference.GetShopDialog(false));
    }

    [Fact]
    public void A_room_without_fossils_gets_no_chooser_buttons()
    {
        f.StartRevealed(Hall(Array.Empty<int>(), Array.Empty<int>()));
        // Hall sets Own for the listed slots and never clears it, so whatever the displays already
        // hold is removed here, before Show builds the buttons.
        foreach (var d in DataManager.Instance.Museum.Current!.GetFloor(1)!.DisplayList) d.Own = null;
        var chooser = Reference.LightItemDialog!;
        chooser.Show(false);
        Assert.Empty(chooser.BtnList);
    }

    /// <summary>
    /// The two ways out differ: after the back key no shop dialog exists, while OnCancel leaves one
    /// visible. Neither spends the item, so the amount is still 1 after both.
    /// </summary>
    [Fact]
    public void Cancelling_goes_back_to_the_shop_and_the_back_key_does_not()
    {
        f.StartRevealed(dm => dm.Player.GetItem(ItemId.LIGHT)!.Number!.Amount = 1);
        var chooser = Reference.LightItemDialog!;
        chooser.Show(true);
        f.Host.StepFor(1f);

        f.Host.PressBack();
        f.Host.StepFor(1f);
        Assert.False(chooser.GameObject.ActiveSelf);
        Assert.Null(Reference.GetShopDialog(false));

        chooser.Show(true);
        f.Host.StepFor(1f);
        chooser.OnCancel();
        f.Host.StepFor(1f);
        Assert.False(chooser.GameObject.ActiveSelf);
        Assert.True(Reference.GetShopDialog(false)!.Visible);
        Assert.Equal(1, DataManager.Instance.Player.GetItem(ItemId.LIGHT)!.Number!.Amount);
    }

    /// <summary>
    /// Using the light from the shop only hands over to the chooser. The amount is still 1 at the
    /// end, since the item is paid for when a display is chosen.
    /// </summary>
    [Fact]
    public void The_shops_light_button_opens_the_chooser_and_closes_the_shop()
    {
        f.StartRevealed(dm => dm.Player.GetItem(ItemId.LIGHT)!.Number!.Amount = 1);
        var shop = Reference.GetShopDialog(true)!;
        shop.Show(ItemUseType.MUSEUM, false);
        f.Host.Step();

        shop.GetItemPart((int)ItemId.LIGHT)!.ItemButton!.OnUse();
        f.Host.StepFor(1f);

        Assert.True(Reference.LightItemDialog!.Visible);
        Assert.Null(Reference.GetShopDialog(false));
        Assert.Equal(1, DataManager.Instance.Player.GetItem(ItemId.LIGHT)!.Number!.Amount);
    }
}
