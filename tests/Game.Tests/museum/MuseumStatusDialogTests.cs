/// <summary>The museum status dialog over the game scene: its tabs, tool slots, frame, the money gauge it holds and its closing.</summary>
public sealed class MuseumStatusDialogTests : IDisposable
{
    readonly LevelFixture f = new();

    public MuseumStatusDialogTests()
    {
        f.Host.LoadSceneNow(GameSceneBuilder.Name);
        // One frame runs after the scene is loaded, before a test reaches for the dialog or the
        // gauge.
        f.Host.Step();
    }

    public void Dispose()
    {
        // The back button list is static and outlives the test, so a dialog left in it would carry
        // over into the next one.
        GameDialog.BackBtnList.Clear();
        f.Dispose();
    }

    static DataManager Dm => DataManager.Instance;

    /// <summary>
    /// With true the lookup yields a dialog to show; with false it can return null, which the
    /// closing test uses to see that the dialog was forgotten.
    /// </summary>
    static GameMuseumStatusDialog Open()
    {
        var dialog = GameReference.Instance!.GetMuseumStatusDialog(true)!;
        dialog.Show(false);
        return dialog;
    }

    static GameMoneyGauge Gauge => GameReference.Instance!.UI!.MoneyGauge;

    [Fact]
    public void The_robots_tab_shows_once_the_first_robot_can_be_bought()
    {
        // On a fresh record there is nothing to switch between, so both tab buttons are hidden and
        // only the base contents show.
        var dialog = Open();
        Assert.False(dialog._baseBtn!.GameObject.ActiveSelf);
        Assert.False(dialog._cleanerBtn!.GameObject.ActiveSelf);
        Assert.True(dialog._baseTabContents!.GameObject.ActiveInHierarchy);
        Assert.False(dialog._cleanerTabContents!.GameObject.ActiveInHierarchy);
        dialog.Hide(false, null);

        var museum = Dm.Museum.Current!;
        // Making all stands of room 1 and then refreshing the cleaner release puts the first robot
        // on offer. The dialog is shown again afterwards, and the tabs are then there.
        foreach (var display in museum.GetFloor(1)!.DisplayList) display.MakeStand();
        museum.UpdateCleanerRelease(false);
        dialog.Show(false);
        Assert.True(dialog._baseBtn.GameObject.ActiveSelf);
        Assert.True(dialog._cleanerBtn.GameObject.ActiveSelf);
        // One of nine rows is released, yet all nine exist, tagged 1 to 9 in order.
        Assert.Equal(1, dialog._cleanerLvPartList.Count(p => p.IsRelease));
        Assert.Equal(Enumerable.Range(1, 9), dialog._cleanerLvPartList.Select(p => p.Tag));
    }

    [Fact]
    public void The_other_owned_tools_fill_the_slots_in_id_order_and_size_the_list()
    {
        // Added out of order on purpose, so that the ascending ids below can only come from
        // sorting. The default tool takes no slot: three added tools fill exactly three.
        foreach (var id in new[] { ToolId.TOOL_301, ToolId.TOOL_201, ToolId.TOOL_202 }) Dm.Tool.Add((int)id, false);
        var dialog = Open();
        Assert.Equal(5, dialog._toolList.Count);
        Assert.Equal(new[] { true, true, true, false, false }, dialog._toolList.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal(new[] { 201, 202, 301 }, dialog._toolList.Take(3).Select(s => s.LevelDt!.Id));
        // The height is a fixed 174 plus 38 for each filled slot, so 288 for three and 326 for
        // four. Empty slots add nothing, and the width does not change.
        Assert.Equal(174f + 3 * 38f, dialog._baseScroller!.ContentBounds.Size.Y);
        Assert.Equal(190f, dialog._baseScroller.ContentBounds.Size.X);

        // One more, bought in the shop: the list grows.
        Dm.Tool.Add((int)ToolId.TOOL_401, false);
        dialog.UpdateTool(true);
        Assert.Equal(401, dialog._toolList[3].LevelDt!.Id);
        Assert.Equal(174f + 4 * 38f, dialog._baseScroller.ContentBounds.Size.Y);
    }

    /// <summary>
    /// The frame is 32 taller than the close button's depth in both cases: 240 + 32 = 272 and 285 +
    /// 32 = 317. Releasing the items moves the button down by 45 and stretches the frame by as
    /// much.
    /// </summary>
    [Theory]
    [InlineData(false, -240f, 272f)]
    [InlineData(true, -285f, 317f)]
    public void The_frame_fits_the_close_button_which_moves_down_for_the_tool_shop(bool items, float closeY, float frameHeight)
    {
        if (items) LevelFixture.ReleaseItems();
        var dialog = Open();
        Assert.Equal(closeY, dialog._closeBtn!.Transform.LocalPosition.Y);
        Assert.Equal(frameHeight, dialog._frameRdr!.Size.Y);
        Assert.Equal(items, dialog._toolShopPart!.GameObject.ActiveSelf);
        Assert.Equal(GameMuseumStatusDialog.ToolShopX, dialog._toolShopPart.Transform.LocalPosition.X);
        // The gauge opens up only when the dialog has a tool shop to pay in.
        Assert.Equal(items ? MoneyGaugeStatus.EXPAND1 : MoneyGaugeStatus.CONTRACT, Gauge.Status);
    }

    [Fact]
    public void Rows_show_the_next_levels_values_or_the_present_ones_at_the_top()
    {
        var tool = Dm.Tool.Default!.Target!;
        var dialog = Open();
        var part = dialog._tlLvPart!;
        Assert.NotEqual(part.OnGetValue!(), part.OnGetNextValue!());
        // The tool itself stands in when there is no next level, the same fallback the row uses.
        Assert.Equal((tool.Next ?? tool).Level.Value, part.OnGetNextValue());

        // Setting the level alone is not enough: SetData refreshes the tool for that level, after
        // which Next is null and the row repeats the present values.
        tool.Level.Value = tool.Level.Max;
        ToolMaster.SetData(tool, tool.Id, tool.Level.Value);
        Assert.Null(tool.Next);
        Assert.Equal(part.OnGetValue(), part.OnGetNextValue());
        Assert.Equal(tool.ImgPatternDamageList[0], part.OnGetNextValuePart!(0));

        // The explorer reaching level 20 announces the third power rate.
        Dm.Player.DigRateInfoType.Value = InformationType.NONE;
        Dm.Player.Level.Value = 20;
        dialog._plLvPart!.OnUpdate!(Dm.Player);
        Assert.Equal(InformationType.UPDATE, Dm.Player.DigRateInfoType.Value);
    }

    [Fact]
    public void Hiding_lets_the_gauge_go_once_and_the_close_button_forgets_the_dialog()
    {
        // With the items released, opening the dialog expands the gauge, so finding it contracted
        // after the hide shows that it was let go.
        LevelFixture.ReleaseItems();
        var dialog = Open();
        Assert.True(dialog.IsControl);
        dialog.Hide(false, null);
        Assert.False(dialog.IsControl);
        Assert.Equal(MoneyGaugeStatus.CONTRACT, Gauge.Status);

        // A second hide leaves the gauge as the main screen has it.
        Gauge.RunExpandGem(false, false);
        dialog.Hide(false, null);
        Assert.Equal(MoneyGaugeStatus.EXPAND1, Gauge.Status);

        dialog.Show(false);
        dialog.OnClose();
        // Closing takes some frames. The reference is forgotten first, and the dialog counts as
        // destroyed after one more step.
        Assert.True(f.Host.StepUntil(() => GameReference.Instance!.GetMuseumStatusDialog(false) == null, 120));
        f.Host.Step();
        Assert.True(dialog.IsDestroyed);
    }
}
