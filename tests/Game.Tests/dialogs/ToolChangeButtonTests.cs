/// <summary>
/// Checks that a tool button follows the player's tool data: hidden until its tool is owned, then
/// showing the picture of the tool's stage and a check mark if equipped. The tests change the data
/// first and call UpdateView on each button, since the expected state is read right after it.
/// </summary>
public sealed class ToolChangeButtonTests : IDisposable
{
    readonly LevelFixture f = new();

    public void Dispose() => f.Dispose();

    static ToolChangeButton NewButton(int toolId)
    {
        var btn = WorldButton.Build<ToolChangeButton>(null, "Tool" + toolId, ButtonColor.BLUE, new Vector2(30f, 30f), null, "UI", 0);
        btn._toolId = toolId;
        btn._toolRdr = TemplateParts.Part(btn.Transform, "Tool", null, "UI", 2);
        btn._checkRdr = TemplateParts.Part(btn.Transform, "Check", null, "UI", 3);
        return btn;
    }

    [Fact]
    public void A_button_shows_only_an_owned_tool_with_its_stage_and_checks_the_equipped_one()
    {
        var tools = DataManager.Instance.Tool;
        var pick = NewButton(101);
        var chisel = NewButton(201);
        chisel.UpdateView(false);
        Assert.False(chisel.GameObject.ActiveSelf);

        var owned = tools.Add(201, true);
        owned.Target!.Level.Value = 15;
        pick.UpdateView(false);
        chisel.UpdateView(false);
        Assert.True(chisel.GameObject.ActiveSelf);
        // The new chisel at level 15 shows the picture ending in 02, the untouched pick the one
        // ending in 01.
        Assert.Equal(("game_level_tool_101_01", "game_level_tool_201_02"), (pick._toolRdr!.Renderer!.Sprite!.Name, chisel._toolRdr!.Renderer!.Sprite!.Name));
        Assert.Equal((true, false), (pick._checkRdr!.GameObject.ActiveSelf, chisel._checkRdr!.GameObject.ActiveSelf));

        // EquipIdx is a position in the tool list, not a tool id.
        tools.EquipIdx.Value = tools.List.IndexOf(owned);
        pick.UpdateView(false);
        chisel.UpdateView(false);
        Assert.Equal((false, true), (pick._checkRdr.GameObject.ActiveSelf, chisel._checkRdr.GameObject.ActiveSelf));
    }
}
