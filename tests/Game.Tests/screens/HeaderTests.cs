/// <summary>
/// Checks the bars and overlays around the main screen: the tab bar's layout and its hiding behind
/// dialogs, the header, the dig screen's close button, the cover with its fades and callbacks, and
/// two debug-like controls, the pause toggle and the fossil test. Each test begins with a revealed
/// screen, calls the same UI methods the buttons call, and steps the host past the slide or fade
/// before reading positions and alphas. Progress in the save decides which tabs exist, so tests set
/// completions or the tutorial step either before the start or after it, depending on whether the
/// start should see them.
/// </summary>
public sealed class HeaderTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameUI Ui => MainScreenFixture.Ui;
    static GameReference Reference => MainScreenFixture.Reference;

    // The edit group steps left as the status (after a first completion) and the items (after a
    // second) join the bar.
    [Theory]
    [InlineData(0, -70f, false, false)]
    [InlineData(1, -110f, true, false)]
    [InlineData(2, -150f, true, true)]
    public void The_tab_bar_lays_itself_out_by_what_the_player_has_opened(int completions, float editX, bool status, bool items)
    {
        // The completions are in the save before the start, so the bar's first layout already
        // takes them into account.
        var ui = f.StartRevealed(dm => MainScreenFixture.Complete(dm, completions));

        Assert.True(ui._tabTf.GameObject.ActiveSelf);
        Assert.Equal(editX, ui._editGrp.LocalPosition.X);
        Assert.Equal(status, ui._levelupBtn.GameObject.ActiveSelf);
        Assert.Equal(items, ui._itemBtn.GameObject.ActiveSelf);
        // Each new button pushes the others 40 units left. With one completion status sits at -70
        // and edit at -110; with two they move to -110 and -150.
        if (status) Assert.Equal(items ? -110f : -70f, ui._levelupBtn.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_shown_tab_bar_is_laid_out_once_and_again_after_it_was_hidden()
    {
        var ui = f.StartRevealed();
        // Completed after the bar came up, so the record now allows all the tabs while the bar
        // still has its first layout.
        MainScreenFixture.Complete(MainScreenFixture.Dm, 2);

        // The bar is already showing, so this call leaves the layout alone and edit stays at -70.
        ui.ShowTab2(false);
        Assert.Equal(-70f, ui._editGrp.LocalPosition.X);

        ui.HideTab(false);
        Assert.False(ui._tabTf.GameObject.ActiveSelf);
        // Hiding made the bar due for a new layout, which is done at once, before the slide: edit
        // is already at -150 while the bar itself still waits at -100, below its place.
        ui.ShowTab2(true);
        Assert.Equal(-150f, ui._editGrp.LocalPosition.X);
        Assert.Equal(-100f, ui._tabTf.Transform.LocalPosition.Y);
        f.Host.StepFor(0.6f);
        Assert.Equal(0f, ui._tabTf.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_tab_bar_comes_back_by_itself_once_the_last_dialog_has_closed()
    {
        var ui = f.StartRevealed();
        ui.OnTapSettring();
        var config = Reference.GetConfigDialog(false)!;
        Assert.True(config.Visible);
        f.Host.StepFor(0.6f);
        Assert.False(ui._tabTf.GameObject.ActiveSelf);

        // Nothing here asks for the bar again; closing the last open dialog has to bring it back.
        config.Hide(true);
        f.Host.StepFor(0.4f);
        Assert.True(ui._tabTf.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Public because a public theory method takes it as a parameter.
    /// </summary>
    public enum Tab { Edit, Status, ItemInMuseum, ItemInDig, Settings, Collection, Map }

    [Theory]
    [InlineData(Tab.Edit, true)]
    [InlineData(Tab.Status, true)]
    [InlineData(Tab.ItemInMuseum, true)]
    [InlineData(Tab.ItemInDig, true)]
    [InlineData(Tab.Settings, true)]
    [InlineData(Tab.Collection, false)]
    [InlineData(Tab.Map, true)]
    public void Each_tab_opens_its_dialog_and_most_take_the_bar_away(Tab tab, bool hidesBar)
    {
        var ui = f.StartRevealed();
        // Each function taps first and only then fetches the dialog, since a getter called with
        // false does not create one and would give null before the tap.
        Func<GameDialog?> opened = tab switch
        {
            Tab.Edit => () => { ui.OnTapEdit(); return Reference.SelectDialog; },
            Tab.Status => () => { ui.OnTapStatus(); return Reference.GetMuseumStatusDialog(false); },
            Tab.ItemInMuseum => () => { ui.OnTapItemInMuseum(); return Reference.GetShopDialog(false); },
            Tab.ItemInDig => () => { ui.OnTapItemInDig(); return Reference.GetShopDialog(false); },
            Tab.Settings => () => { ui.OnTapSettring(); return Reference.GetConfigDialog(false); },
            Tab.Collection => () => { ui.OnTapCollection(); return Reference.GetCollectionDialog(false); },
            _ => () => { ui.OnTapMap(); return Reference.MapDialog; },
        };

        Assert.True(opened()!.Visible);
        // The bar slides away before it is deactivated, so it is read only after 0.6 s.
        f.Host.StepFor(0.6f);
        Assert.Equal(!hidesBar, ui._tabTf.GameObject.ActiveSelf);
        if (tab is Tab.ItemInMuseum or Tab.ItemInDig)
            Assert.Equal(tab == Tab.ItemInDig ? ItemUseType.DIG : ItemUseType.MUSEUM, Reference.GetShopDialog(false)!.UseType);
        if (tab == Tab.Map) Assert.Equal((StandType.TYPE_2, 1), (Reference.MapDialog!.StandType, Reference.MapDialog.MapId));
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 5)]
    public void The_edit_tab_moves_the_tutorial_on_only_from_its_own_step(int step, int after)
    {
        // The start runs with step 8, and the step under test is written afterwards, so the start
        // cannot act on it.
        var ui = f.StartRevealed(dm => dm.Game.TutorialId = 8);
        MainScreenFixture.Dm.Game.TutorialId = step;

        ui.OnTapEdit();

        // Step 2 is the one that asks for the edit tab, so it becomes 3; at step 5 the same tap
        // leaves the number as it is.
        Assert.Equal(after, MainScreenFixture.Dm.Game.TutorialId);
    }

    [Fact]
    public void On_the_dig_screen_the_close_button_slides_out_beside_the_share_group_and_back_behind_it()
    {
        var ui = f.StartRevealed();

        ui.ShowResearchClose(true);
        f.Host.StepFor(0.3f);
        Assert.True(ui._researchCloseBtn.GameObject.ActiveSelf);
        // Both pieces move by the same 37 units: the share group from 0 to 37 and the button from
        // -49, behind the group, to -12.
        Assert.Equal(37f, ui._shareContents.Transform.LocalPosition.X);
        Assert.Equal(-12f, ui._researchCloseBtn.Transform.LocalPosition.X);

        ui.HideResearchClose(true);
        f.Host.StepFor(0.6f);
        Assert.Equal(0f, ui._shareContents.Transform.LocalPosition.X);
        Assert.Equal(-49f, ui._researchCloseBtn.Transform.LocalPosition.X);
        // The button is deactivated only at the end of the slide back.
        Assert.False(ui._researchCloseBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_cover_fades_in_and_out_and_calls_back_at_the_end()
    {
        var ui = f.StartRevealed();
        int done = 0;

        ui.FadeinCover(0.5f, () => done++);
        Assert.True(ui.Cover.GameObject.ActiveSelf);
        // The fade-in starts from transparent in the same call, without waiting for a frame.
        Assert.Equal(0f, ui.Cover.Renderer!.Color.A);
        f.Host.StepFor(0.6f);
        Assert.Equal((1f, 1), (ui.Cover.Renderer!.Color.A, done));

        ui.FadeoutCover(0.5f, () => done++);
        f.Host.StepFor(0.6f);
        // Both fades share the counter, so 2 means each called back exactly once.
        Assert.Equal(2, done);
        Assert.False(ui.Cover.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_header_shown_while_it_slides_away_stays()
    {
        var ui = f.StartRevealed();

        ui.HideHeader(true);
        // 0.2 s leaves the header part of the way out. The second after ShowHeader goes past the
        // end of the hide, which would deactivate the header if it were still running.
        f.Host.StepFor(0.2f);
        ui.ShowHeader(true);
        f.Host.StepFor(1f);

        Assert.True(ui._headerTf.GameObject.ActiveSelf);
    }

    // A fade asked for while another runs takes its place; the old one neither finishes nor calls back.
    [Fact]
    public void A_fade_in_during_a_fade_out_leaves_the_cover_up()
    {
        var ui = f.StartRevealed();
        int outs = 0;
        ui.FadeinCover(0.1f, null);
        // Longer than the 0.1 s fade, so the cover is fully up before the fade-out begins.
        f.Host.StepFor(0.2f);

        ui.FadeoutCover(1f, () => outs++);
        f.Host.StepFor(0.2f);
        ui.FadeinCover(0.5f, null);
        // By now 1.7 s have passed since the 1 s fade-out began. Had it lived on, it would have
        // hidden the cover and raised the counter.
        f.Host.StepFor(1.5f);

        Assert.True(ui.Cover.GameObject.ActiveSelf);
        Assert.Equal(1f, ui.Cover.Renderer!.Color.A);
        Assert.Equal(0, outs);
    }

    // Taken over by another device mid-game, as the transfer dialog finds out.
    [Fact]
    public void The_transfer_cover_locks_the_game_with_the_id_on_it()
    {
        var ui = f.StartRevealed(dm => dm.Game.TransferId = "ABCD2345EFGH");

        ui.FadeinCoverByRestore(null);
        f.Host.StepFor(2f);

        Assert.True(ui.Cover.GameObject.ActiveSelf);
        Assert.Equal(1f, ui.Cover.Renderer!.Color.A);
        Assert.True(ui._transferMsgRdr.GameObject.ActiveInHierarchy);
        // The id is shown in groups of four, with a space in its own font size between them; the
        // stored id has no spaces.
        Assert.Equal("ABCD<size=48> </size>2345<size=48> </size>EFGH", ui._transferIdTxt.Text);
        // Time itself is stopped as well as the game, so the lock does not depend on the pause
        // flag alone.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Reference.Game!.IsPauseAll);
    }

    [Fact]
    public void The_pause_toggle_pauses_the_museum_and_the_next_one_resumes_it()
    {
        var ui = f.StartRevealed();
        var game = Reference.Game!;

        ui.OnTogglePause();
        Assert.True(game.IsPauseMuseum);
        ui.OnTogglePause();
        Assert.False(game.IsPauseMuseum);
    }

    [Fact]
    public void The_fossil_test_leaves_the_selected_display_s_fossil_one_part_short()
    {
        f.StartRevealed();
        var museum = MainScreenFixture.Dm.Museum.Current!;
        var own = museum.AddFossil(1201, false);
        var fossil = own.Target!;
        // One part other than the first is owned beforehand, so the test starts from a partly dug
        // fossil.
        fossil.AddPartCnt(fossil.PartList[1].Id, false);
        var display = museum.GetAllDisplayList().First();
        display.Own = own;
        // The handler takes no argument and works on the museum's selected display, so the fossil
        // must be on it and the display selected before the call.
        museum.SelectedDisplay = display;

        Ui.OnTestReachFossil();

        // The part left out is the first in the list; the rest are owned, including the one added
        // above.
        Assert.False(fossil.PartList[0].IsOwn);
        Assert.True(fossil.PartList.Skip(1).All(p => p.IsOwn));
        Assert.Equal(1, fossil.PlayCnt);
    }
}
