/// <summary>
/// Tests the dialog that shows one display's status: its gauge and name, selling and favourites,
/// the completion effect, and the choice of another fossil. Each test starts the main screen in the
/// constructor, prepares a display through Stand and shows it through Open. Tests that change the
/// data behind an open dialog then call UpdateView, which brings the view up to date. Several tests
/// read the museum data as well as the dialog, since its buttons act on both.
/// </summary>
public sealed class GameDisplayStatusDialogTests : IDisposable
{
    readonly MainScreenFixture f = new();

    /// <summary>
    /// The order matters: the completion test uses index 0 for the sound that starts first and
    /// index 1 for the later one.
    /// </summary>
    static readonly SoundType[] Sounds = { SoundType.FossilComplete, SoundType.FossilCompleteEff };

    public GameDisplayStatusDialogTests()
    {
        f.StartRevealed();
        // Gives the sound manager short generated tones for just these two types, so a test can
        // look up their entities and see from Audio whether they were played.
        SoundManager.Instance.Init(new List<BgmEntity>(), Sounds.Select(s => SoundEntity.Create(s, new Synthesizer(0.05f).Tone(0f, 0.05f, 660f, Waveform.Sine, Envelope.Flat).ToClip(s.ToString()), 1f)).ToList());
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looked up on every use, so it follows the current game reference.
    /// </summary>
    static GameDisplayStatusDialog Dialog => MainScreenFixture.Reference.DisplayStatusDialog!;
    static MuseumData Museum => DataManager.Instance.Museum.Current!;

    /// <summary>Display 101, made, with a fossil of its stand type that no display holds yet.</summary>
    // With a map point, the fossil is one of the world map's (the old ids have none).
    static (DisplayData Dt, FossilData Fossil) Stand(int dispId = 101, int ownPercent = 60, bool withMapPoint = false)
    {
        var dt = Museum.GetDisplay(dispId)!;
        dt.MakeStand();
        // Takes the first id in enum order that fits the stand and that the museum does not hold.
        // Two calls in one test therefore give two different fossils, and First throws if none is
        // left.
        int fossilId = Enum.GetValues<FossilId>().Select(id => (int)id)
            .First(id => FossilMaster.GetStandType(id) == dt.StandType && Museum.Fossil.GetByTargetId(id) == null
                && (!withMapPoint || MapLayout.Points.Any(p => p.FossilId == id)));
        var own = Museum.AddFossil(fossilId, true);
        // Sets the percent directly without adding parts, so percent and owned parts need not
        // agree until UpdateOwnPercent is called.
        own.Target!.OwnPercent = ownPercent;
        dt.Own = own;
        return (dt, own.Target);
    }

    /// <summary>
    /// Inactive parts are left out, so this is the text that is seen, which can differ from the
    /// Text property.
    /// </summary>
    static string Drawn(WorldText text) => string.Concat(text.PartList.Where(p => p.GameObject.ActiveSelf).Select(p => p.Text));

    GameDisplayStatusDialog Open(DisplayData dt)
    {
        Dialog.Show(dt, true);
        f.Host.StepFor(2f);
        return Dialog;
    }

    /// <summary>
    /// The cases lie on each side of the limits at 50 and 100, with one above 100 where the gauge
    /// stops and the surplus becomes "+50".
    /// </summary>
    public static TheoryData<int, int, int, string> GaugeCases => new()
    {
        // Ownership, gauge, status colour (0 to 2), plus figure.
        { 150, 100, 2, "+50" },
        { 100, 100, 2, "" },
        { 99, 99, 1, "" },
        { 50, 50, 1, "" },
        { 49, 49, 0, "" },
    };

    [Theory]
    [MemberData(nameof(GaugeCases))]
    public void The_gauge_shows_ownership_up_to_100_in_its_status_colour_and_the_rest_as_a_plus_figure(int own, int gauge, int status, string plus)
    {
        var (dt, _) = Stand(ownPercent: own);
        var dialog = Open(dt);
        var colour = new[] { Constants.CLR_STATUS_0, Constants.CLR_STATUS_1, Constants.CLR_STATUS_2 }[status];

        Assert.True(dialog._infoContents!.GameObject.ActiveSelf);
        Assert.Equal(gauge, dialog._gauge!.Value);
        Assert.Equal(colour, dialog._gauge.MeterRdr.Color);
        Assert.Equal(plus, Drawn(dialog._gaugeSubTxt!));
        // On a full gauge the label is the top status colour moved 40 percent towards white; below
        // that it is plain white.
        var label = gauge >= 100 ? Color.Lerp(Constants.CLR_STATUS_2, Color.White, 0.4f) : Color.White;
        Assert.Equal(label, dialog._gauge.Text!.Color);
    }

    public static TheoryData<int, bool, string, bool> NameCases => new()
    {
        // Ownership, room 2 made, number before the name, whole name shown.
        { 10, false, "1:", false },
        { 20, true, "1-1:", false },
        { 100, false, "1:", true },
    };

    [Theory]
    [MemberData(nameof(NameCases))]
    public void The_name_is_numbered_by_room_once_room_2_is_open_and_revealed_with_the_ownership(int own, bool room2, string number, bool whole)
    {
        Localization.CurrentLanguage = "en";
        // Making the first display of floor 2 opens the second room, which turns the number from
        // "1:" into "1-1:".
        if (room2) Museum.GetFloor(2)!.FirstDisplayDef!.MakeStand();
        var (dt, fossil) = Stand(ownPercent: own);
        var dialog = Open(dt);

        Assert.Equal(number, dialog._nameTxt!.Text);
        var parts = dialog._name2Txt!.PartList.Where(p => p.GameObject.ActiveSelf).ToList();
        if (whole) Assert.DoesNotContain(parts, p => p.Text == "?");
        else
        {
            // At 10 and 20 percent the drawn name is just four question marks in the secret
            // colour, while Text still holds the full name, as the last check shows.
            Assert.Equal("????", string.Concat(parts.Select(p => p.Text)));
            Assert.All(parts, p => Assert.Equal(Constants.CLR_NAME_SECRET, p.Renderer!.Color));
        }
        Assert.Equal(fossil.NameRaw, dialog._name2Txt.Text);
    }

    [Fact]
    public void Selling_needs_a_second_fossil_and_no_favourite_mark()
    {
        Museum.GetFloor(2)!.FirstDisplayDef!.MakeStand();
        var (dt, fossil) = Stand();
        // Sells everything except the displayed fossil, leaving exactly one. ToList takes a copy
        // first, because selling while walking the live list could change it under the loop.
        foreach (var other in Museum.Fossil.List.Where(o => o.Target != fossil).ToList()) other.Sell();
        var dialog = Open(dt);
        Assert.False(dialog._sellBtn!.BtnEnable);

        // Puts a second, different fossil on display 102, which lifts the limit. The open dialog
        // learns of it only through UpdateView.
        Stand(102);
        dialog.UpdateView(false);
        Assert.True(dialog._sellBtn.BtnEnable);

        // The mark works on the fossil itself, and the handler refreshes the buttons on its own,
        // so no UpdateView is needed here.
        dialog.OnFavorite();
        Assert.True(fossil.IsFavorite);
        Assert.False(dialog._sellBtn.BtnEnable);
        Assert.True(dialog._favSubOnRdr!.GameObject.ActiveSelf);
        Assert.True(dialog._fav3Btn!.OnIcon!.GameObject.ActiveSelf);

        dialog.OnFavorite();
        Assert.True(dialog._sellBtn.BtnEnable);
        Assert.False(dialog._favSubOnRdr.GameObject.ActiveSelf);

        dialog.OnSell(dialog._sellBtn);
        Assert.True(MainScreenFixture.Reference.GetSellDialog(false)!.Visible);
    }

    [Fact]
    public void A_first_completion_plays_once_and_shows_its_released_points_on_the_map_at_closing()
    {
        var (dt, fossil) = Stand(ownPercent: 90, withMapPoint: true);
        var dialog = Open(dt);
        var sounds = Sounds.Select(s => SoundManager.Instance.GetSoundEntity(s)!).ToArray();

        foreach (var part in fossil.PartList) fossil.AddPartCnt(part.Id, true);
        // The percent does not have to follow the added parts by itself, so it is recalculated
        // before the view is refreshed.
        fossil.UpdateOwnPercent();
        dialog.UpdateView(true);
        // The refresh that first sees the fossil complete reserves its id; closing the dialog uses
        // it up and sets it back to 0.
        Assert.Equal(fossil.Id, dialog.ReservedCompFossilId);
        f.Host.StepFor(0.5f);
        Assert.NotNull(sounds[0].Audio);
        // At 0.5 s only the first sound has played; the completion object and the second sound
        // come by 1.5 s.
        Assert.False(dialog._compObj!.ActiveSelf);
        f.Host.StepFor(1f);
        Assert.True(dialog._compObj.ActiveSelf);
        Assert.NotNull(sounds[1].Audio);

        // A second refresh plays nothing again.
        sounds[0].Audio?.Stop();
        // With Audio cleared, any value found after the next refresh would mean that the sound had
        // played again.
        sounds[0].Audio = null;
        dialog.UpdateView(true);
        f.Host.StepFor(1f);
        Assert.Null(sounds[0].Audio);

        var map = MainScreenFixture.Reference.MapDialog!;
        dialog.Hide(true);
        f.Host.StepFor(1f);
        // Closing after a first completion leads to the map, set to the stand type of the display
        // just left.
        Assert.True(map.Visible);
        Assert.Equal(dt.StandType, map.StandType);
        Assert.Equal(0, dialog.ReservedCompFossilId);
        Assert.Null(Museum.SelectedDisplay);
    }

    [Fact]
    public void A_fossil_already_complete_in_the_collection_reserves_nothing()
    {
        var (dt, fossil) = Stand(ownPercent: 90);
        // The fossil is off the display while the collection gets all its parts, and is put back
        // before the dialog opens. The collection thus already has it complete when this copy is
        // completed.
        dt.Own = null;
        foreach (var part in fossil.PartList) DataManager.Instance.Collection.AddPartCnt(fossil.Id, part.Id, false);
        dt.Own = Museum.Fossil.GetByTarget(fossil);
        var dialog = Open(dt);
        foreach (var part in fossil.PartList) fossil.AddPartCnt(part.Id, false);
        fossil.UpdateOwnPercent();
        dialog.UpdateView(true);
        // Nothing is reserved although the dialog counts as complete: the reservation depends on
        // the collection, not only on this copy.
        Assert.Equal(0, dialog.ReservedCompFossilId);
        Assert.True(dialog.IsComplete);
    }

    [Fact]
    public void Choosing_the_empty_entry_empties_the_display_and_the_dig_button_then_opens_the_map()
    {
        Museum.GetDisplay(102)!.MakeStand();
        var (dt, fossil) = Stand();
        // Any colour other than 1 will do, so that the reset to 1 further down can be seen.
        dt.ColorId.Value = 4;
        var dialog = Open(dt);
        Assert.Equal(DisplayDialogArt.LabelDig, dialog._digBtnSprList[0].Renderer!.Sprite!.Name);

        dialog.OnSelectStart(dialog._selectStartBtnList[0]);
        f.Host.StepFor(1f);
        Assert.True(dialog.SelectVisible);
        // The back key only ends the choice.
        f.Host.PressBack();
        f.Host.StepFor(1f);
        Assert.False(dialog.SelectVisible);
        Assert.True(dialog.Visible);
        // Backing out of the choice leaves the displayed fossil in place.
        Assert.Same(fossil, dt.Own?.Target);

        dialog.OnSelectStart(dialog._selectStartBtnList[0]);
        f.Host.StepFor(1f);
        // The empty entry is the one whose Data is null, and it is already selected when the
        // choice opens, so confirming at once empties the display.
        Assert.Null(dialog._selectCtl!.SelectedEntity!.Data);
        dialog.OnSelectOk(dialog._selectOkBtn!);
        f.Host.StepFor(1f);
        // Emptying takes several steps together: the display loses its fossil, its colour returns
        // to 1 and the fossil is no longer marked as equipped.
        Assert.Null(dt.Own);
        Assert.Equal(1, dt.ColorId.Value);
        Assert.False(fossil.IsEquip);
        Assert.True(dialog.Visible && !dialog.SelectVisible);
        Assert.False(dialog._infoContents!.GameObject.ActiveSelf);
        Assert.All(dialog._digBtnSprList, l => Assert.Equal(DisplayDialogArt.LabelMap, l.Renderer!.Sprite!.Name));

        var map = MainScreenFixture.Reference.MapDialog!;
        dialog.OnDig();
        Assert.True(map.Visible);
        // With no fossil on the stand the map still gets its stand type, from the display itself.
        Assert.Equal(dt.StandType, map.StandType);
    }

    [Fact]
    public void Backing_out_of_the_choice_folds_the_carousel_up_past_the_dialogs_opening()
    {
        Museum.GetDisplay(102)!.MakeStand();
        var (dt, _) = Stand();
        var dialog = Open(dt);
        f.Host.Tap(dialog._selectStartBtnList.First(b => b.GameObject.ActiveInHierarchy));
        f.Host.StepFor(1f);
        var strip = dialog._selectCtl!._scrollContents!.Transform;

        f.Host.PressBack();
        f.Host.StepFor(0.5f);
        // Measured halfway, before the choice is gone: the strip has moved to 200 above the
        // dialog's extent, which is 300 when ExtentY is 100.
        Assert.Equal(dialog.ExtentY + 200f, strip.LocalPosition.Y, 3);
        f.Host.StepFor(0.5f);
        Assert.False(dialog.SelectVisible);
    }

    [Fact]
    public void The_plain_show_is_refused_and_the_opening_fits_the_stand_type()
    {
        // The overload without a display only logs a message and leaves the dialog hidden; a
        // display must be passed to open it.
        Dialog.Show(false);
        Assert.False(Dialog.Visible);
        Assert.Contains(f.T.Log.Messages, m => m.Contains("GameUIStatusDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));

        foreach (var (type, scale) in new[] { (StandType.TYPE_1, 2.4f), (StandType.TYPE_2, 2.0f), (StandType.TYPE_4, 2.2f), (StandType.TYPE_5, 3.4f) })
            Assert.Equal(scale, GameDisplayStatusDialog.GetOpening(type).FadeinScale);
        var (dt, _) = Stand();
        var dialog = Open(dt);
        Assert.Equal(-32f, dialog._display!.Transform.Position.Y, 3);
        Assert.Equal(100f, dialog.ExtentY, 3);
        // Opening also selects the display in the museum data, and closing clears that selection
        // again.
        Assert.Same(dt, Museum.SelectedDisplay);
    }
}
