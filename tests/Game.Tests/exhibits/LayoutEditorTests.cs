/// <summary>The layout editor's rules for rows and stands, its buttons, and the room taking a submitted layout.</summary>
public class LayoutEditorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no rows or buttons carry
    /// over from one test to the next.
    /// </summary>
    readonly FossilFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Rows go in through AddPart in the order given, and its result is dropped, so a refused row
    /// would only show up in the later checks. With no arguments the editor starts without rows.
    /// </summary>
    GameLayout Editor(params StandType[] rows)
    {
        var layout = GameLayout.Build(f.Root);
        layout.InitEntity(LayoutCreateEntity.Create(2, false), false);
        foreach (var type in rows) layout.AddPart(type);
        return layout;
    }

    /// <summary>
    /// Writes each row as the stand type's number followed by its position, first stand before
    /// second, so a pair reads "1LEFT 2RIGHT". A second stand of type NONE is left out, which makes
    /// a single stand read "3CENTER".
    /// </summary>
    static string Rows(GameLayout layout) => string.Join(" | ", layout.CreateEntity!.List.Select(r =>
        r.Display2.Type == StandType.NONE ? $"{(int)r.Display1.Type}{r.Display1.PositionType}" : $"{(int)r.Display1.Type}{r.Display1.PositionType} {(int)r.Display2.Type}{r.Display2.PositionType}"));

    [Fact]
    public void Four_rows_are_the_most_but_a_small_stand_still_pairs_into_the_last()
    {
        // These three rows leave room for one more. The small stand opens the fourth row and fills
        // only half of it, so a wide stand is refused while another small one still fits.
        var layout = Editor(StandType.TYPE_3, StandType.TYPE_4, StandType.TYPE_3);
        layout.OnAddStand(StandType.TYPE_1);
        Assert.False(layout.IsAddWide);
        Assert.True(layout.IsAddSmall);
        Assert.False(layout.AddPart(StandType.TYPE_4));
        layout.OnAddStand(StandType.TYPE_2);
        Assert.Equal("3CENTER | 4CENTER | 3CENTER | 1LEFT 2RIGHT", Rows(layout));
        Assert.False(layout.IsAddSmall);
        f.Host.Step();
        Assert.All(new[] { layout._stand1Btn, layout._stand2Btn, layout._stand3Btn, layout._stand4Btn, layout._stand5Btn }, b => Assert.False(b!.BtnEnable));
        Assert.Equal(4, layout.PartList.Count);
        Assert.False(layout._nextFrame!.Visible);
    }

    /// <summary>
    /// The first stand's position decides the side. On the right it stays and the newcomer goes
    /// left; in the centre it moves left and the newcomer goes right. The text lists stands in the
    /// order they were added, hence "1RIGHT 2LEFT".
    /// </summary>
    [Theory]
    [InlineData(StandPositionType.RIGHT, "1RIGHT 2LEFT")]
    [InlineData(StandPositionType.CENTER, "1LEFT 2RIGHT")]
    [InlineData(StandPositionType.LEFT, "1LEFT 2RIGHT")]
    public void A_paired_stand_goes_opposite_the_one_in_the_row(StandPositionType first, string row)
    {
        var layout = Editor(StandType.TYPE_1);
        // Written straight into the row, since a newly added stand would not start on the side the
        // case needs.
        layout.CreateEntity!.List[0].Display1.PositionType = first;
        var direction = layout.CreateEntity.List[0].Display1.Direction;
        layout.OnAddStand(StandType.TYPE_2);
        Assert.Equal(row, Rows(layout));
        // The stand that was there keeps the way it faced.
        Assert.Equal(direction, layout.CreateEntity.List[0].Display1.Direction);
    }

    [Fact]
    public void A_great_stand_replaces_every_row_and_then_nothing_more_fits()
    {
        var layout = Editor(StandType.TYPE_3, StandType.TYPE_4, StandType.TYPE_3);
        // The three rows already there do not block the great stand: they are dropped, and the one
        // row left counts as full for both wide and small stands.
        layout.OnAddStand5();
        Assert.Equal("5CENTER", Rows(layout));
        Assert.False(layout.IsAddWide);
        Assert.False(layout.IsAddSmall);
        f.Host.Step();
        Assert.All(new[] { layout._stand1Btn, layout._stand2Btn, layout._stand3Btn, layout._stand4Btn, layout._stand5Btn }, b => Assert.False(b!.BtnEnable));
        // Views bind to rows by place: the first shows the great stand, the others hide.
        Assert.Equal(new[] { true, false, false, false }, layout.PartList.Select(p => p.Visible));
        Assert.True(layout._okBtn!.BtnEnable);
    }

    [Fact]
    public void The_side_buttons_move_a_single_stand_and_the_one_towards_its_edge_goes_off()
    {
        var layout = Editor(StandType.TYPE_3);
        var part = layout.PartList[0];
        // One press moves the stand one place, from centre to right, not from edge to edge.
        part.OnUpdateRight();
        Assert.Equal(StandPositionType.RIGHT, part.Entity!.Display1.PositionType);
        f.Host.Step();
        Assert.False(part.RightButton!.BtnEnable);
        Assert.True(part.LeftButton!.BtnEnable);
        part.OnUpdateLeft();
        Assert.Equal(StandPositionType.CENTER, part.Entity.Display1.PositionType);
        // Read without a host step after the move, so the left press itself has to switch the
        // right button back on.
        Assert.True(part.RightButton.BtnEnable);
        // The first press reaches the left edge and the second has nowhere to go: the position
        // must stay LEFT and not wrap round.
        part.OnUpdateLeft();
        part.OnUpdateLeft();
        Assert.Equal(StandPositionType.LEFT, part.Entity.Display1.PositionType);
    }

    [Fact]
    public void Removing_one_of_a_pair_leaves_the_other_type_alone_in_the_centre()
    {
        var layout = Editor();
        layout.OnAddStand(StandType.TYPE_1);
        layout.OnAddStand(StandType.TYPE_2);
        // The survivor was on the right of the pair and has to return to the centre once it is
        // alone.
        layout.PartList[0].OnGroup1Remove();
        Assert.Equal("2CENTER", Rows(layout));
        // Type 2 is now the row's first stand and type 1 joins as its second, so removing group 2
        // takes type 1 away and the same row remains as before.
        layout.OnAddStand(StandType.TYPE_1);
        layout.PartList[0].OnGroup2Remove();
        Assert.Equal("2CENTER", Rows(layout));
    }

    [Fact]
    public void An_empty_layout_cannot_be_submitted()
    {
        var layout = Editor(StandType.TYPE_4);
        Assert.True(layout._okBtn!.BtnEnable);
        // Clearing the only row empties the list, and the OK button goes off without a host step.
        // Submit is called directly as well, because it must refuse by itself and not rely on the
        // button.
        layout.PartList[0].OnUpdateClear();
        Assert.Empty(layout.CreateEntity!.List);
        Assert.False(layout._okBtn.BtnEnable);
        Assert.False(layout.Submit());
        Assert.True(layout._nextFrame!.Visible);
    }
}
