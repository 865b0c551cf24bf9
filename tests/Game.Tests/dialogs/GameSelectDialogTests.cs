/// <summary>
/// Drives the selection screen over a museum room, whose markers lead to a stand's status, to
/// making a stand or to the next room, and whose footer opens further dialogs. Nothing is revealed
/// on construction, so each test calls StartRevealed itself, then prepares stands with Make and
/// opens the selection through the edit button. That order matters because the markers are built
/// from the museum's state when the selection is shown. A test that changes the data afterwards has
/// to show the dialog again or call one of its update methods.
/// </summary>
public sealed class GameSelectDialogTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameSelectDialog Dialog => MainScreenFixture.Reference.SelectDialog!;
    static MuseumData Museum => DataManager.Instance.Museum.Current!;

    /// <summary>
    /// Makes the stands directly on the data, with no gold spent and no dialog involved. An empty
    /// list makes none.
    /// </summary>
    static void Make(params int[] dispIds)
    {
        foreach (int id in dispIds) Museum.GetDisplay(id)!.MakeStand();
    }

    /// <summary>
    /// Opens by the edit button's handler. The second of frames lets the markers finish dropping
    /// in, which they do one after another.
    /// </summary>
    GameSelectDialog Open()
    {
        MainScreenFixture.Ui.OnTapEdit();
        f.Host.StepFor(1f);
        return Dialog;
    }

    /// <summary>
    /// Keeps the order of BtnList, so the expected arrays have to match in order as well as in
    /// content.
    /// </summary>
    static int[] ShownDisplayMarkers() => Dialog.BtnList.OfType<GameSelectButton>().Where(b => b.Visible).Select(b => b.Data!.Id).ToArray();

    /// <summary>
    /// The second and third rows differ only in the completion: with 101 made, 102 appears once the
    /// first fossil is done. In the last row 104 is offered without any completion, so the
    /// condition does not hold back later stands.
    /// </summary>
    public static TheoryData<int[], int, int[]> MarkerCases => new()
    {
        // Made stands, completions of the first fossil, markers shown.
        { Array.Empty<int>(), 0, new[] { 101 } },
        { new[] { 101 }, 0, new[] { 101 } },
        { new[] { 101 }, 1, new[] { 101, 102 } },
        { new[] { 101, 102, 103 }, 0, new[] { 101 ,102, 103, 104 } },
    };

    [Theory]
    [MemberData(nameof(MarkerCases))]
    public void The_made_stands_and_the_next_one_are_offered_the_next_only_after_the_first_fossil_is_done_once(int[] made, int completions, int[] shown)
    {
        f.StartRevealed();
        Make(made);
        MainScreenFixture.Complete(DataManager.Instance, completions);
        var dialog = Open();

        Assert.Equal(shown, ShownDisplayMarkers());
        var first = dialog.BtnList[0];
        // The pointer stands 18 units above the first marker.
        Assert.Equal(first.Transform.Position + new Vector3(0f, 18f, 0f), dialog._point!.Transform.Position);
        // Comparing two booleans checks both directions: a SELECT marker must be released and
        // visible, and a marker of another type must not be both.
        Assert.All(dialog.BtnList.OfType<GameSelectButton>(), b => Assert.Equal(SelectButtonType.SELECT == b.Type, b.Data!.IsRelease && b.Visible));
    }

    [Fact]
    public void Markers_drop_in_one_after_the_other_and_a_made_stand_leads_to_its_status_an_unmade_one_to_making_it()
    {
        f.StartRevealed();
        Make(101, 102);
        MainScreenFixture.Ui.OnTapEdit();
        // One frame only, to catch the moment when the first marker has begun and the third is
        // still waiting.
        f.Host.Step();
        var markers = Dialog.BtnList.OfType<GameSelectButton>().ToList();
        Assert.True(markers[0].Visible);
        Assert.False(markers[2].Visible);
        f.Host.StepFor(0.1f);
        Assert.True(markers[2].Visible);

        // With 101 and 102 made, index 0 is a made stand and index 2 is 103, the next one to make.
        markers[0].OnSelect();
        f.Host.StepFor(1f);
        Assert.Same(markers[0].Data, MainScreenFixture.Reference.DisplayStatusDialog!.Dt);
        MainScreenFixture.Reference.DisplayStatusDialog.Hide(false);

        markers[2].OnSelect();
        Assert.Same(markers[2].Data, MainScreenFixture.Reference.GetMakeDialog(false)!.Dt);
    }

    [Fact]
    public void A_fossil_put_on_a_display_while_choosing_is_drawn_over_the_sheet_with_the_rest_of_its_display()
    {
        var ui = f.StartRevealed();
        // With the second stand made, the status dialog lets the player choose.
        Make(101, 102);
        // All parts of 1202 are marked as owned, while 1203 is merely added. The display is
        // expected to end up with 1202.
        foreach (var part in Museum.AddFossil(1202, false).Target!.PartList) part.IsOwn = true;
        Museum.AddFossil(1203, false);
        // From here on real taps are used instead of handler calls, so the frames between them are
        // needed for the next button to be there to hit.
        f.Host.Tap(ui.GetComponentsInChildren<WorldButton>().First(b => b.Name == "EditBtn"));
        f.Host.StepFor(1f);
        f.Host.Tap(Dialog.BtnList.OfType<GameSelectButton>().First(b => b.Data!.Id == 101));
        f.Host.StepFor(1.5f);
        var status = MainScreenFixture.Reference.DisplayStatusDialog!;
        f.Host.Tap(status._selectStartBtnList.First(b => b.GameObject.ActiveInHierarchy));
        f.Host.StepFor(1f);
        f.Host.Tap(status._nextBtn!);
        f.Host.StepFor(0.5f);
        f.Host.Tap(status._selectOkBtn!);
        f.Host.StepFor(1.5f);
        // The choice made, the back key closes the status dialog over the selection: the display
        // shows its new fossil, all of it over the sheet from the first frame on.
        var display = MainScreenFixture.Museum.Current!.GetDisplay(101)!;
        f.T.PressBack();
        // Collects the frames in which some sprite of the display, inactive ones included, is off
        // the Dialog layer. The check comes before the step, so frame 0 is the state right after
        // the back key, and a failure lists the frames concerned.
        var under = new List<int>();
        for (int frame = 0; frame < 90; frame++)
        {
            if (display.GetComponentsInChildren<SpriteRenderer>(true).Any(r => r.SortingLayerName != nameof(SortingLayerName.Dialog))) under.Add(frame);
            f.Host.Step();
        }
        Assert.False(status.Visible);
        Assert.True(Dialog.Visible);
        Assert.Equal(1202, display.Fossil!.Data!.Id);
        Assert.Empty(under);
    }

    [Fact]
    public void A_passage_marker_offers_the_next_room_once_its_display_is_made_and_signs_a_room_still_to_come()
    {
        // Display 106 opens room 2 behind the first of the entrance hall's passages.
        f.StartRevealed();
        Make(101, 102, 103, 104, 105, 106);
        var dialog = Open();
        var toRoom2 = dialog.BtnList.OfType<GameFloorButton>().First(b => b.Partition!.TargetFloorId == 2);
        Assert.True(toRoom2.Visible && toRoom2.BtnEnable);
        Assert.False(dialog._updateRdr!.GameObject.ActiveSelf);

        // Hiding empties the button list, so the marker has to be looked up again after Show; the
        // old reference belongs to the previous list.
        dialog.Hide(false);
        Museum.GetFloor(2)!.FirstDisplayDef!.MakeStand();
        dialog.Show(false);
        toRoom2 = dialog.BtnList.OfType<GameFloorButton>().First(b => b.Partition!.TargetFloorId == 2);
        Assert.False(toRoom2.Visible);

        // A passage whose room has no record yet: shown, not usable, with the sign 22 units above it.
        toRoom2.Partition!.TargetFloorId = 99;
        // Only the target of an existing marker has changed, so a refresh is enough and the same
        // reference stays valid.
        dialog.UpdateView();
        Assert.True(toRoom2.Visible);
        Assert.False(toRoom2.BtnEnable);
        Assert.True(dialog._updateRdr.GameObject.ActiveSelf);
        Assert.Equal(toRoom2.Transform.LocalPosition + new Vector3(0f, 22f, 0f), dialog._updateRdr.Transform.LocalPosition);
        toRoom2.Partition.TargetFloorId = 2;
    }

    [Fact]
    public void The_footer_grows_with_the_museum_and_a_light_item_in_this_room_blocks_the_layout_with_a_blinking_mark()
    {
        f.StartRevealed();
        Make(101);
        var dialog = Open();
        // With a single stand made the footer holds nothing but the close button.
        Assert.All(new[] { dialog._cllBtn, dialog._mapBtn, dialog._layoutBtn, dialog._lightBtn }, b => Assert.False(b!.Visible));
        Assert.True(dialog._closeBtn!.Visible);

        // Rooms 1, 3 and 6 complete, a fossil completed, and a light item burning in the entrance hall.
        foreach (int room in new[] { 1, 3, 6 })
            foreach (var d in Museum.GetFloor(room)!.DisplayList) d.MakeStand();
        MainScreenFixture.Complete(DataManager.Instance, 1);
        var player = DataManager.Instance.Player;
        // A hundred seconds outlast the roughly eight that are stepped below, so the light does
        // not go out during the checks. Display 102 lies in the room being shown.
        player.LightSecLeft.Value = 100f;
        player.LightDispId.Value = 102;
        // The data was changed behind the dialog's back, so the footer is told to read it again.
        dialog.UpdateMenuContents(false);

        Assert.True(dialog._cllBtn!.Visible && dialog._mapBtn!.Visible && dialog._lightBtn!.Visible);
        Assert.True(dialog._lightBtn.BtnEnable);
        Assert.True(dialog._layoutBtn!.Visible);
        Assert.False(dialog._layoutBtn.BtnEnable);
        Assert.True(dialog._layoutBusyRdr!.GameObject.ActiveSelf);
        // The mark changes every two seconds: on at 0, off at 2.05, on again at 4.05. The extra
        // 0.05 keeps the samples away from the moment of change.
        f.Host.StepFor(2.05f);
        Assert.False(dialog._layoutBusyRdr.GameObject.ActiveSelf);
        f.Host.StepFor(2f);
        Assert.True(dialog._layoutBusyRdr.GameObject.ActiveSelf);

        // Burning in another room, the layout button is usable and the blink stops.
        player.LightDispId.Value = 301;
        dialog.UpdateMenuContents(false);
        Assert.True(dialog._layoutBtn.BtnEnable);
        Assert.False(dialog._layoutBusyRdr.GameObject.ActiveSelf);
        f.Host.StepFor(4f);
        Assert.False(dialog._layoutBusyRdr.GameObject.ActiveSelf);

        // A disabled button's tap opens nothing; an enabled one opens the editor and takes its badge.
        Museum.LayoutInfoType.Value = InformationType.NEW;
        // Set by hand, since the handler is called directly and has to look at the button's state
        // itself.
        dialog._layoutBtn.BtnEnable = false;
        dialog.OnShowLayout();
        Assert.Null(MainScreenFixture.Reference.GetLayoutDialog(false));
        Assert.Equal(InformationType.NEW, Museum.LayoutInfoType.Value);
        dialog._layoutBtn.BtnEnable = true;
        dialog.OnShowLayout();
        Assert.True(MainScreenFixture.Reference.GetLayoutDialog(false) is { Visible: true });
        Assert.Equal(InformationType.NONE, Museum.LayoutInfoType.Value);
    }

    [Fact]
    public void Selection_lifts_the_rooms_displays_and_a_hide_for_a_dialog_taking_over_the_room_leaves_them_lifted()
    {
        f.StartRevealed();
        Make(101);
        var room = MainScreenFixture.Museum.Current!;
        // Joins the distinct layer names of all the display's sprites. Equality with one name
        // therefore also proves that no sprite is on another layer, as a mix would read as several
        // names with commas.
        static string Layer(GameDisplay d) => string.Join(",", d.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.SortingLayerName).Distinct());
        var dialog = Open();
        Assert.All(room.DisplayList, d => Assert.Equal("Dialog", Layer(d)));
        Assert.Equal(0.5f, dialog._lightMask!.Renderer!.Color.A, 3);

        // This hide removes the markers but leaves the displays on the Dialog layer. Only the
        // close by the back key further down returns them to the room's base layer.
        dialog.Hide(false, false, false, null);
        Assert.All(room.DisplayList, d => Assert.Equal("Dialog", Layer(d)));
        Assert.Empty(dialog.BtnList);

        dialog.Show(false);
        f.Host.PressBack();
        f.Host.StepFor(1f);
        Assert.False(dialog.Visible);
        Assert.All(room.DisplayList, d => Assert.Equal(room.BaseLayerName.ToString(), Layer(d)));
        // The list is static and shared by the dialogs, so an entry left behind would outlive this
        // one.
        Assert.Empty(GameDialog.BackBtnList);
    }
}
