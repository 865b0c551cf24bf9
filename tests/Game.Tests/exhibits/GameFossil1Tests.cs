/*
 * Checks the two views of fossils on type 1 stands: the main view, whose six slots show the parts
 * placed on a display, and the collection view, which has a button for each part of one fossil. A
 * test gives itself parts through FossilFixture, places them on a DisplayData or taps a button,
 * then compares the records with the sprites. Taps act through the registered status dialog, so it
 * has to be opened before the tap, and before a collection view is built under its display. The
 * game data is shared static state, so each test runs on its own fixture, which Dispose tears
 * down.
 */
using System.Globalization;

public sealed class GameFossil1Tests : IDisposable
{
    const int Ophiacodon = 1101;  // 10 parts
    const int Ammonite = 1102;    // 12 parts
    const int Mesosaurus = 1103;  // 14 parts

    readonly FossilFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A missing component counts as not shown, and a component under an inactive parent does too,
    /// since the whole hierarchy is asked.
    /// </summary>
    static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    static SpriteRenderer Rdr(Component c) => c.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// The id is 1101 whichever fossil is placed: the slots draw from the display's record, so this
    /// one view also shows Ammonite and Mesosaurus parts.
    /// </summary>
    GameFossil1Main Main(DisplayData dt) => GameFossil1Main.Create(1101, f.DisplayObject(dt))!;

    static GameFossil1Collection Collection(OwnData<FossilData> own, Transform parent) => InDialog((GameFossil1Collection)GameFossil.CreateByOwnId(own.Id, parent)!);

    // The status dialog draws its display on its own layer, above its cover.
    static T InDialog<T>(T view) where T : GameFossil
    {
        // The layer is applied from the parent downwards, so the view must already be under its
        // parent when it is passed in.
        SortingLayerControl.UpdateLayer(view.Transform.Parent!, SortingLayerName.DisplayStatusDialog, MaskInteraction._Parent);
        return view;
    }

    /// <summary>
    /// The order of the ids is the order of the slots: 3, 1, 2 puts part 3 in the first slot.
    /// </summary>
    static void Place(DisplayData dt, OwnData<FossilData> own, params int[] parts)
    {
        foreach (int p in parts) dt.AddStand1Part(own, own.Target!.GetPart(p));
    }

    /// <summary>
    /// Part numbers are padded to two digits, so part 3 of 1101 gives game_fossil_1101_03.
    /// </summary>
    static string SpriteName(int fossilId, int partId) => string.Format(CultureInfo.InvariantCulture, "game_fossil_{0}_{1:00}", fossilId, partId);

    [Fact]
    public void The_stand_shows_the_parts_placed_on_it_in_its_first_slots_standing_on_their_base_line()
    {
        var dt = FossilFixture.Display(StandType.TYPE_1);
        var own = FossilFixture.Own(Ophiacodon, 1, 2, 3);
        Place(dt, own, 3, 1, 2);
        var main = Main(dt);
        main.UpdateView(false);

        Assert.Equal("Fossil_1101(Main)", main.Name);
        Assert.Equal(6, main.ButtonList.Count);
        int[] placed = { 3, 1, 2 };
        for (int a = 0; a < 6; a++)
        {
            var total = main.TotalList[a];
            Assert.Same(main.ButtonList[a].Transform, total.Transform.Parent);
            Assert.Same(main.ButtonList[a].Transform, total.Part!.Transform.Parent);
            // Slots past the placed parts still exist with their button and views, but hold no
            // part data and show neither picture nor shadow.
            if (a >= 3)
            {
                Assert.Null(total.Part.Data);
                Assert.False(Shown(total.Part) || Shown(total.PartShadow));
                continue;
            }
            var partDt = own.Target!.GetPart(placed[a])!;
            Assert.Same(partDt, total.Part.Data);
            Assert.True(Shown(total.Part) && Shown(total.PartShadow));
            Assert.Equal(SpriteName(Ophiacodon, placed[a]), Rdr(total.Part).Sprite!.Name);
            Assert.Equal(SpriteName(Ophiacodon, placed[a]) + "_overlay", Rdr(total.Overlay!).Sprite!.Name);
            float h = Rdr(total.Part).Sprite!.Size.Y;
            // Half the height less 5 puts the lower edge at -5 whatever the size: a picture 40
            // high is centred at 15. The part's own offset is added after that, and the shadow
            // lies 2 lower than the result.
            var pos = new Vector3(0f, h * 0.5f - 5f, 0f) + partDt.Stand1OffsetPosition;
            Assert.Equal(pos, total.Part.Transform.LocalPosition);
            Assert.Equal(pos, total.Transform.LocalPosition);
            Assert.Equal(pos + new Vector3(0f, -2f, 0f), total.PartShadow!.Transform.LocalPosition);
        }
        // The complete pictures stay hidden, since three parts do not fill the six slots.
        Assert.DoesNotContain(main.TotalList, t => Shown(t.Total));
    }

    [Fact]
    public void Slot_buttons_show_their_remove_mark_and_take_taps_only_when_filled_and_shown()
    {
        var dt = FossilFixture.Display(StandType.TYPE_1);
        Place(dt, FossilFixture.Own(Ammonite, 1, 2, 3), 1, 2, 3);
        var main = Main(dt);
        main.UpdateView(false);
        // Until SetButtonVisible is called, even the filled slots have no mark and take no taps.
        Assert.All(main.ButtonList, b => Assert.False(Shown(b._closeRdr) || b.Collider.Enabled));

        main.SetButtonVisible(true, false);
        for (int a = 0; a < 6; a++)
        {
            Assert.Equal(a < 3, Shown(main.ButtonList[a]._closeRdr));
            Assert.Equal(a < 3, main.ButtonList[a].Collider.Enabled);
        }
        // The flag outlives a refresh.
        main.UpdateView(false);
        Assert.True(Shown(main.ButtonList[0]._closeRdr));
    }

    [Fact]
    public void Tapping_a_filled_slot_with_the_status_dialog_open_takes_its_part_off_the_stand()
    {
        var dt = FossilFixture.Display(StandType.TYPE_1);
        var own = FossilFixture.Own(Ophiacodon, 1, 2);
        Place(dt, own, 1, 2);
        var dialog = f.OpenStatusDialog(dt);
        // The view comes from the dialog's own display and not from Main, so that the redraw after
        // the tap reaches the very slots checked below.
        var main = InDialog(dialog._display!.Fossil1Main!);
        main.SetButtonVisible(true, false);
        main.UpdateView(false);

        f.Tap(main.ButtonList[0].Transform.Position + new Vector3(0f, 4f, 0f));

        Assert.Equal(new[] { 2 }, dt.Stand1PartList.Select(e => e.Part.Id));
        // The link is held on both sides: the display lists the part, and the part stores the
        // display's id, with 0 for none. Taking a part off must clear both.
        Assert.Equal(0, own.Target!.GetPart(1)!.EquipedStand1DispId);
        // The dialog redrew the stand: the remaining part moved up to the first slot.
        Assert.Same(own.Target.GetPart(2), main.TotalList[0].Part!.Data);
        Assert.False(Shown(main.TotalList[1].Part));
        Assert.Equal(new[] { SoundType.Select }, f.Played());
    }

    [Fact]
    public void Six_owned_parts_complete_the_stand_and_their_pictures_take_over()
    {
        var dt = FossilFixture.Display(StandType.TYPE_1);
        // Mesosaurus has 14 parts, so six filled slots are enough to complete the stand; the
        // fossil itself need not be complete.
        Place(dt, FossilFixture.Own(Mesosaurus, 1, 2, 3, 4, 5, 6), 1, 2, 3, 4, 5, 6);
        var main = Main(dt);
        main.UpdateView(false);
        Assert.All(main.TotalList, t => Assert.True(Shown(t.Total) && Shown(t.Overlay)));
        Assert.All(main.TotalList, t => Assert.False(Shown(t.Part)));
        Assert.Equal(SpriteName(Mesosaurus, 6), Rdr(main.TotalList[5].Total!).Sprite!.Name);
    }

    [Fact]
    public void Swapping_a_slots_part_frees_the_sprite_made_for_the_last_one()
    {
        var dt = FossilFixture.Display(StandType.TYPE_1);
        var own = FossilFixture.Own(Ophiacodon, 1, 2);
        Place(dt, own, 1);
        var main = Main(dt);
        main.UpdateView(false);
        // The sprite is fetched before the swap because the slot refers to the new one afterwards.
        // Part 1 is removed before part 2 is placed, so that part 2 lands in the same first slot.
        var first = Rdr(main.TotalList[0].Part!).Sprite!;
        dt.RemoveStand1Part(own.Target!.GetPart(1)!);
        Place(dt, own, 2);
        main.UpdateView(false);
        // IsDestroyed is read only after a step, which gives the release of the old sprite time to
        // happen.
        f.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(SpriteName(Ophiacodon, 2), Rdr(main.TotalList[0].Part!).Sprite!.Name);
    }

    [Fact]
    public void Collection_parts_lie_six_to_a_row_with_rows_28_apart()
    {
        // No part is owned, yet all 14 buttons must be there: the layout follows the fossil's part
        // list and not what the player has.
        var view = Collection(FossilFixture.Own(Mesosaurus), f.Root);
        Assert.Equal("Fossil_1103(Collection)", view.Name);
        Assert.Equal(14, view.ButtonList.Count);
        for (int i = 0; i < 14; i++)
        {
            var btn = view.ButtonList[i];
            Assert.Equal(i + 1, btn.Part!.PartId);
            // The integer division gives the row: parts 1 to 6 lie at 15, parts 7 to 12 at -13,
            // and parts 13 and 14 at -41.
            Assert.Equal(15f - 28f * (i / 6), btn.Transform.LocalPosition.Y);
            Assert.Equal(GameFossilTemplates.CollectionSlot(i + 1).X + 0.5f, btn.Transform.LocalPosition.X);
        }
        Assert.Equal(view.ButtonList[0].Transform.LocalPosition.X, view.ButtonList[6].Transform.LocalPosition.X);
        // Later pictures lie above earlier ones.
        Assert.True(Rdr(view.TotalList[13].Total!).SortingOrder > Rdr(view.TotalList[0].Total!).SortingOrder);
    }

    [Fact]
    public void A_part_not_owned_shows_its_question_mark_and_takes_no_tap()
    {
        var own = FossilFixture.Own(Ophiacodon, 2);
        var dt = FossilFixture.Display(StandType.TYPE_1);
        var dialog = f.OpenStatusDialog(dt);
        var view = Collection(own, dialog._display!.Transform);
        view.SetButtonVisible(true, true, false);

        var missing = view.ButtonList[0];
        Assert.True(Shown(missing._questionRdr));
        Assert.False(missing.Collider.Enabled);
        Assert.False(Shown(view.ButtonList[1]._questionRdr));
        Assert.True(view.ButtonList[1].Collider.Enabled);

        // The dialog is open, so a tap that got through would have a display to act on. The
        // disabled collider stops it earlier, which is why not even the refusing beep is heard.
        f.Tap(missing.Transform.Position);
        Assert.Empty(dt.Stand1PartList);
        Assert.Empty(f.Played());
    }

    [Fact]
    public void Tapping_an_owned_part_puts_it_on_the_dialogs_display_and_tapping_again_takes_it_off()
    {
        var own = FossilFixture.Own(Ammonite, 4);
        var dt = FossilFixture.Display(StandType.TYPE_1);
        var dialog = f.OpenStatusDialog(dt);
        var view = Collection(own, dialog._display!.Transform);
        view.SetButtonVisible(true, true, false);
        var btn = view.ButtonList[3];
        Assert.False(Shown(btn._equipRdr));

        f.Tap(btn.Transform.Position);
        Assert.Equal(new[] { 4 }, dt.Stand1PartList.Select(e => e.Part.Id));
        Assert.Equal(dt.Id, own.Target!.GetPart(4)!.EquipedStand1DispId);
        Assert.True(Shown(btn._equipRdr));
        // Full opacity marks a part that stands on the display shown in the dialog; one on another
        // display is drawn at 0.6.
        Assert.Equal(1f, Rdr(btn._equipRdr!).Color.A);
        Assert.Equal(new[] { SoundType.Select }, f.Played());

        f.Tap(btn.Transform.Position);
        Assert.Empty(dt.Stand1PartList);
        Assert.False(Shown(btn._equipRdr));
    }

    [Fact]
    public void A_full_display_refuses_another_part_with_a_beep()
    {
        var dt = FossilFixture.Display(StandType.TYPE_1);
        Place(dt, FossilFixture.Own(Mesosaurus, 1, 2, 3, 4, 5, 6), 1, 2, 3, 4, 5, 6);
        var own = FossilFixture.Own(Ophiacodon, 1);
        var dialog = f.OpenStatusDialog(dt);
        var view = Collection(own, dialog._display!.Transform);
        view.SetButtonVisible(true, true, false);

        f.Tap(view.ButtonList[0].Transform.Position);
        // The refusal leaves both sides untouched: the display keeps its six parts and the new
        // part still has display id 0.
        Assert.Equal(6, dt.Stand1PartList.Count);
        Assert.Equal(0, own.Target!.GetPart(1)!.EquipedStand1DispId);
        Assert.Equal(new[] { SoundType.Beep }, f.Played());
    }

    [Fact]
    public void A_part_standing_on_another_display_is_marked_faded_and_a_tap_takes_it_off_that_display()
    {
        // Skipping one gives the second type 1 display, while the next line takes the first, so
        // the part stands on a display the dialog is not showing.
        var other = FossilFixture.Display(StandType.TYPE_1, 1);
        var shown = FossilFixture.Display(StandType.TYPE_1);
        var own = FossilFixture.Own(Ophiacodon, 5);
        Place(other, own, 5);
        var dialog = f.OpenStatusDialog(shown);
        var view = Collection(own, dialog._display!.Transform);
        view.SetButtonVisible(true, true, false);
        var btn = view.ButtonList[4];
        Assert.True(Shown(btn._equipRdr));
        Assert.Equal(0.6f, Rdr(btn._equipRdr!).Color.A);

        f.Tap(btn.Transform.Position);
        // One tap only frees the part. It is not moved over, so the shown display stays empty too.
        Assert.Empty(other.Stand1PartList);
        Assert.Empty(shown.Stand1PartList);
        Assert.Equal(0, own.Target!.GetPart(5)!.EquipedStand1DispId);
    }

    [Fact]
    public void Without_the_status_dialog_a_tap_only_beeps()
    {
        var own = FossilFixture.Own(Ophiacodon, 1);
        var dt = FossilFixture.Display(StandType.TYPE_1);
        var view = Collection(own, f.Root);
        view.SetButtonVisible(true, true, false);
        // The collider is on, so the tap arrives, but with no dialog registered there is no
        // display to receive the part and only the beep follows.
        f.Tap(view.ButtonList[0].Transform.Position);
        Assert.Empty(dt.Stand1PartList);
        Assert.Equal(new[] { SoundType.Beep }, f.Played());
    }

    [Fact]
    public void Shown_but_not_controllable_buttons_take_no_taps_and_owned_parts_cast_a_faint_shadow()
    {
        var own = FossilFixture.Own(Ophiacodon, 1, 3);
        var view = Collection(own, f.Root);
        // The second argument is what switches taps on: with false, even the owned parts keep
        // their colliders off, while the tests that tap pass true for both.
        view.SetButtonVisible(true, false, false);
        Assert.All(view.ButtonList, b => Assert.False(b.Collider.Enabled));
        for (int i = 0; i < 10; i++)
        {
            var shadow = view.TotalList[i].PartShadow!;
            // Indexes run one behind part ids, so the owned parts 1 and 3 are found at 0 and 2.
            bool owned = i is 0 or 2;
            Assert.Equal(owned, Shown(shadow));
            if (owned) Assert.Equal(0.2f, Rdr(shadow).Color.A, 3);
        }
    }
}
