/// <summary>
/// Checks the tool button in the dig screen's footer and the balloon it opens for choosing a tool.
/// Each test first sets the player's level or adds tools, then shows the footer, and only then
/// reads the control, which takes its buttons from the tools owned at that time. Taps go through
/// the host at projected screen positions, so colliders count as well as handlers. Closing takes
/// time, so the host is stepped before the balloon is expected to be gone.
/// </summary>
public sealed class ResearchToolControlTests : IDisposable
{
    readonly DigFixture f = new();

    public void Dispose() => f.Dispose();

    ResearchToolControl Ctl => f.Dialog._toolCtl!;

    /// <summary>
    /// Projects the component's world position through the main camera and drops the depth, which
    /// gives the point the host's Tap expects.
    /// </summary>
    static Vector2 ScreenOf(Component c)
    {
        var p = Camera.Main!.WorldToScreenPoint(c.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Single makes a missing or doubled button for a tool fail at once.
    /// </summary>
    ToolChangeButton Button(int toolId) => Ctl._btnList.Single(b => b.ToolId == toolId);

    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void With_one_tool_the_button_shows_from_level_ten_and_opens_nothing(int level, bool shown)
    {
        DigFixture.Dm.Player.Level.Value = level;
        f.Dialog.ShowFooter(false);
        Assert.Equal(1, Ctl.ToolCount);
        Assert.Equal(shown, Ctl.ToolButton!.GameObject.ActiveSelf);
        Assert.Equal("game_level_tool_101_01", Ctl._toolRdr!.Renderer!.Sprite!.Name);
        // With one tool there is nothing to choose, so the toggle leaves the balloon closed even
        // at level ten, where the button is shown.
        Ctl.OnToggleSelect();
        Assert.False(Ctl.IsSelectOpen);
    }

    [Fact]
    public void Four_tools_open_a_balloon_leaning_right_with_its_pointer_on_the_button()
    {
        var tools = DigFixture.Dm.Tool;
        foreach (int id in new[] { 201, 202, 301 }) tools.Add(id, true);
        f.Dialog.ShowFooter(false);
        Assert.Equal(4, Ctl.ToolCount);
        Assert.Equal(new[] { 0f, 36f, 72f, 108f }, new[] { 101, 201, 202, 301 }.Select(id => Button(id).Transform.LocalPosition.X));
        Assert.False(Button(401).GameObject.ActiveSelf);
        // Four buttons 36 apart span 0 to 108; moving their parent by half of that, -54, centres
        // them.
        Assert.Equal(-54f, Ctl._btnContents!.Transform.LocalPosition.X);

        f.Host.Tap(ScreenOf(Ctl.ToolButton!));
        Assert.True(Ctl.IsSelectOpen);
        f.Host.StepFor(0.25f);
        var balloon = Ctl._balloonRdr!.Renderer!;
        Assert.Equal(new Vector3(18f, 36f, 0f), balloon.Transform.LocalPosition);
        Assert.Equal(10f + 4 * 36f, balloon.Size.X);
        // The balloon sits 18 to the right, so its pointer is set 18 to the left: 18 - 18 = 0
        // keeps it over the button. With two tools the balloon itself stays at 0.
        Assert.Equal(-18f, Ctl._balloonPointRdr!.Transform.LocalPosition.X);
        Assert.Equal(1.5f, Ctl._mask!.Transform.LocalScale.X, 3);
        Assert.True(Button(202).Collider.Enabled);

        // Choosing a tool equips it, marks it and closes the balloon.
        f.Host.Tap(ScreenOf(Button(202)));
        Assert.Equal(202, tools.GetEquip()!.Target!.Id);
        Assert.Same(tools.GetEquip(), f.Field.OwnToolData);
        Assert.Equal("game_level_tool_202_01", Ctl._toolRdr!.Renderer!.Sprite!.Name);
        Assert.True(Button(202)._checkRdr!.GameObject.ActiveSelf);
        Assert.False(Button(101)._checkRdr!.GameObject.ActiveSelf);
        // The colliders go off at once, while IsSelectOpen is read only after the closing time, so
        // a second tap cannot choose during the fade.
        Assert.False(Button(202).Collider.Enabled);
        f.Host.StepFor(0.15f);
        Assert.False(Ctl.IsSelectOpen);
    }

    [Fact]
    public void Choosing_the_equipped_tool_only_closes_the_balloon()
    {
        DigFixture.Dm.Tool.Add(201, true);
        f.Dialog.ShowFooter(false);
        var equip = DigFixture.Dm.Tool.GetEquip();
        Ctl.ShowSelect(false);
        Assert.Equal(new Vector3(0f, 36f, 0f), Ctl._balloonRdr!.Transform.LocalPosition);
        f.Host.Tap(ScreenOf(Button(101)));
        Assert.Same(equip, DigFixture.Dm.Tool.GetEquip());
        f.Host.StepFor(0.15f);
        Assert.False(Ctl.IsSelectOpen);
        f.Dialog.HideFooter(false);
        Assert.False(f.Dialog._footerContents!.GameObject.ActiveSelf);
    }
}
