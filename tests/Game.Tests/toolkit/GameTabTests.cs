/// <summary>
/// Checks a row of three tabs, each paired with a content object: one tab is in front with its
/// content shown, the others sit back with theirs hidden. The constructor builds the contents and
/// the row; tests press and release tabs, then read state, colour, sorting order and position.
/// </summary>
public sealed class GameTabTests : IDisposable
{
    readonly ToolkitFixture f = new();
    readonly GameTab tab;
    readonly GameTabContent[] contents = new GameTabContent[3];

    public GameTabTests()
    {
        var tabs = new List<(Sprite, ObjectBase?)>();
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject($"Content{i}");
            // The contents start inactive, so whichever is active afterwards was switched on by
            // the tab row.
            go.SetActive(false);
            contents[i] = go.AddComponent<GameTabContent>();
            contents[i].DefLocalPos = new Vector2(0f, -60f);
            tabs.Add((TextArt.Line($"T{i}", 24, Palette.Cream), contents[i]));
        }
        tab = GameTab.Build(null, "Tabs", tabs, new Vector2(50f, 22f), "UI", 0);
    }

    public void Dispose() => f.Dispose();

    GameTabButton Btn(int i) => tab.Buttons[i];

    /// <summary>
    /// The frame's tint tells the states apart: white in front, 0.7 grey at the back and 0.9 grey
    /// while pressed.
    /// </summary>
    static Color Frame(GameTabButton b) => b.Transform.Find("Frame")!.GetComponent<SpriteRenderer>()!.Color;

    [Fact]
    public void The_row_starts_with_its_first_tab_in_front_and_its_content_shown()
    {
        Assert.Equal(new[] { TabButtonState.FRONT, TabButtonState.BACK, TabButtonState.BACK }, tab.Buttons.Select(b => b.State));
        // Tabs at the back sit 3 units lower than the front one.
        Assert.Equal(new[] { 0f, -3f, -3f }, tab.Buttons.Select(b => b.Transform.LocalPosition.Y));
        Assert.Equal(Color.White, Frame(Btn(0)));
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1f), Frame(Btn(1)));
        Assert.Equal(new[] { true, false, false }, contents.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal(new Vector3(0f, -60f, 0f), contents[0].Transform.LocalPosition);
    }

    [Fact]
    public void A_tab_chosen_by_lifting_the_finger_moves_to_the_front_and_the_old_one_goes_back()
    {
        var at = Btn(2).Transform.Position;
        f.Press(new Vector2(at.X, at.Y));
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), Frame(Btn(2)));
        var orders = Btn(2).GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.SortingOrder).ToArray();
        // A press lifts the tab's sprites to order 100 or more, yet its state stays BACK until
        // release. Release must bring them below 100 again, or the tab would keep drawing over
        // sprites with lower orders.
        Assert.All(orders, o => Assert.True(o >= 100));
        Assert.Equal(TabButtonState.BACK, Btn(2).State);

        // Lifted beside the tab: no click, but the tab is chosen all the same.
        f.Release(new Vector2(at.X, at.Y + 60f));
        Assert.Equal(TabButtonState.FRONT, Btn(2).State);
        Assert.Equal(TabButtonState.BACK, Btn(0).State);
        Assert.All(Btn(2).GetComponentsInChildren<SpriteRenderer>(true), r => Assert.True(r.SortingOrder < 100));
        Assert.True(contents[2].GameObject.ActiveSelf);
        Assert.False(contents[0].GameObject.ActiveSelf);

        f.Host.StepFor(0.1f);
        // State and content switch on release, but the tab is still rising from -3 after 0.1 s and
        // arrives within 0.25 s.
        Assert.True(Btn(2).Transform.LocalPosition.Y < 0f);
        f.Host.StepFor(0.15f);
        Assert.Equal(0f, Btn(2).Transform.LocalPosition.Y);
        Assert.Equal(-3f, Btn(0).Transform.LocalPosition.Y);
        Assert.Equal(Color.White, Frame(Btn(2)));
    }

    [Fact]
    public void Selecting_none_sends_every_tab_back()
    {
        // This button is not part of the row, so no tab matches it: each one goes back, even the
        // current front tab, and no content stays visible.
        tab.OnBtnClick(WorldButton.Build<WorldButton>(null, "Other", ButtonColor.BLUE, null, null, "UI", 0));
        Assert.All(tab.Buttons, b => Assert.Equal(TabButtonState.BACK, b.State));
        Assert.All(contents, c => Assert.False(c.Visible));
    }
}
