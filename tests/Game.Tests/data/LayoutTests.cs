/// <summary>
/// Checks how the display layout of a room is numbered, placed, faced, written as text, read back
/// and cloned. Custom builds a layout from a table of rows and then runs the numbering and facing
/// steps, after which the tests read the results from the two slots of each row. The tests of the
/// text form fill an empty layout through SetDataString instead. Expected positions, ids and texts
/// are literals, so a change to a layout rule shows up as a changed number.
/// </summary>
public class LayoutTests
{
    /// <summary>
    /// In the tables, C marks a stand alone in its row, R the first slot of a pair, L the second,
    /// and N an empty slot.
    /// </summary>
    const StandPositionType C = StandPositionType.CENTER, R = StandPositionType.RIGHT, L = StandPositionType.LEFT, N = StandPositionType.NONE;

    /// <summary>
    /// Builds a non-default layout. Numbering and facing run only after the last row is added,
    /// since both carry on from one row to the next.
    /// </summary>
    static LayoutCreateEntity Custom(int room, params (StandType T1, StandPositionType P1, StandType T2, StandPositionType P2)[] rows)
    {
        var et = LayoutCreateEntity.Create(room, false);
        foreach (var r in rows) et.Add(LayoutPartCreateEntity.Create(et).Add1(0, r.T1, r.P1).Add2(0, r.T2, r.P2));
        et.UpdateNumber();
        et.UpdateDirection();
        return et;
    }

    [Fact]
    public void A_custom_layout_numbers_its_displays_row_by_row_and_skips_empty_slots()
    {
        var et = Custom(4,
            (StandType.TYPE_2, R, StandType.TYPE_2, L),
            (StandType.TYPE_3, C, StandType.NONE, N),
            (StandType.NONE, N, StandType.NONE, N));
        Assert.Equal(new[] { 1, 2, 3, 0, 0, 0 }, et.List.SelectMany(r => new[] { r.Display1.Number, r.Display2.Number }));
        // A custom id is room * 100 + 10 + number: room 4 and number 3 give 413. An empty slot has
        // number 0 and id 0, not 410.
        Assert.Equal(new[] { 411, 412, 413, 0 }, new[] { et.List[0].Display1.DispId, et.List[0].Display2.DispId, et.List[1].Display1.DispId, et.List[2].Display1.DispId });
        // Default displays lack the added 10, so number 3 of room 4 is 403 here and 413 in a
        // custom layout.
        Assert.Equal(403, DisplayLayoutMaster.GetDefaultEntity(4).List[2].Display1.DispId);
    }

    /// <summary>
    /// Rows are 84 apart, but not always centred on 0. Two rows stand at -48 and 36, 6 below the
    /// symmetric -42 and 42; five rows start at -132 like four and add one more step, 120 + 84 =
    /// 204.
    /// </summary>
    [Theory]
    [InlineData(1, "0")]
    [InlineData(2, "-48 36")]
    [InlineData(3, "-84 0 84")]
    [InlineData(4, "-132 -48 36 120")]
    [InlineData(5, "-132 -48 36 120 204")]
    public void Rows_stand_evenly_about_the_middle(int rows, string ys)
    {
        var et = Custom(2, Enumerable.Repeat((StandType.TYPE_3, C, StandType.NONE, N), rows).ToArray());
        Assert.Equal(ys, string.Join(" ", et.List.Select(r => r.Display1.LocalPosition.Y)));
        Assert.All(et.List, r => Assert.Equal(new Vector2(0, 4), r.Display1.TileOffsetPosition));
    }

    /// <summary>
    /// Type-3 rows are 84 apart; here the gaps are 90 for "4 3", then 92, 86 and 86 for "4 4 3 4",
    /// and an even 88 for "4 4 4 4". Both cases of four rows span 264 (-138 to 126) instead of 252.
    /// </summary>
    [Theory]
    // Tall type-4 stands need more room: their rows sit 6 higher and keep their tile offsets.
    [InlineData("4 3", "-42 48")]
    [InlineData("4 3 4", "-90 0 90")]
    [InlineData("4 4 3 4", "-138 -46 40 126")]
    [InlineData("4 4 4 4", "-138 -50 38 126")]
    public void Type_4_stands_push_the_rows_apart(string types, string ys)
    {
        var rows = types.Split(' ').Select(t => ((StandType)int.Parse(t), C, StandType.NONE, N)).ToArray();
        var et = Custom(3, rows);
        Assert.Equal(ys, string.Join(" ", et.List.Select(r => r.Display1.LocalPosition.Y)));
        Assert.Equal(Vector2.Zero, et.List.First(r => r.Display1.Type == StandType.TYPE_4).Display1.TileOffsetPosition);
    }

    /// <summary>
    /// The position gives the sign and the type the distance: 54 for types 1 and 2, 42 for type 3,
    /// 18 for types 4 and 5. A centred or empty slot stays at 0.
    /// </summary>
    [Theory]
    [InlineData(StandType.TYPE_2, R, 54f)]
    [InlineData(StandType.TYPE_1, L, -54f)]
    [InlineData(StandType.TYPE_3, R, 42f)]
    [InlineData(StandType.TYPE_4, L, -18f)]
    [InlineData(StandType.TYPE_5, R, 18f)]
    [InlineData(StandType.TYPE_2, C, 0f)]
    [InlineData(StandType.NONE, R, 0f)]
    public void Pairs_stand_apart_by_their_size(StandType type, StandPositionType position, float x) =>
        Assert.Equal(x, LayoutDisplayCreateEntity.GetLocalPositionX(type, position));

    [Fact]
    public void Single_displays_alternate_their_facing_and_a_pair_faces_inward()
    {
        var et = Custom(5,
            (StandType.TYPE_3, C, StandType.NONE, N),
            (StandType.TYPE_3, C, StandType.NONE, N),
            (StandType.TYPE_2, R, StandType.TYPE_2, L),
            (StandType.TYPE_4, C, StandType.NONE, N),
            (StandType.TYPE_5, C, StandType.NONE, N));
        // The pair takes no turn in the alternation: the single after it faces right, going on
        // from the left-facing row before the pair. In the pair, the right-hand stand faces left
        // and the left-hand one right.
        Assert.Equal(
            new[] { DisplayDirection.RIGHT, DisplayDirection.LEFT, DisplayDirection.LEFT, DisplayDirection.RIGHT, DisplayDirection.RIGHT, DisplayDirection.LEFT },
            new[] { et.List[0].Display1, et.List[1].Display1, et.List[2].Display1, et.List[2].Display2, et.List[3].Display1, et.List[4].Display1 }.Select(d => d.DirectionDef));
        Assert.Equal(DisplayDirection.RIGHT, et.List[0].Display2.DirectionDef);
    }

    [Fact]
    public void The_text_form_reads_back_what_it_wrote()
    {
        var et = Custom(3, (StandType.TYPE_2, R, StandType.TYPE_2, L), (StandType.TYPE_3, C, StandType.NONE, N));
        et.List[1].Display1.Direction = DisplayDirection.LEFT;
        // A slot is written as number_type_position_direction, with commas within a row, slashes
        // between rows and empty slots left out. The last field holds the chosen direction, 0 if
        // none was chosen, even where a default facing is set.
        Assert.Equal("1_2_2_0,2_2_3_0/3_3_1_2", et.GetDataString());

        var back = LayoutCreateEntity.Create(3, false);
        back.SetDataString(et.GetDataString());
        Assert.Equal(et.GetDataString(), back.GetDataString());
        Assert.Equal(DisplayDirection.LEFT, back.List[1].Display1.Direction);
        // The number 5 survives although the slot is the only one: reading keeps the stored
        // numbers and does not count again.
        Assert.Equal("5_3_1_0", LayoutCreateEntity.Create(3, false).Also(l => l.SetDataString("5_3_1_0")).GetDataString());
    }

    /// <summary>
    /// The fourth field may be missing, and a fifth is ignored. A bad field rejects the whole slot:
    /// "1_2_2_y" leaves number 0 although its first three fields are readable.
    /// </summary>
    [Theory]
    [InlineData("1_2_2", 1, StandType.TYPE_2, StandPositionType.RIGHT, DisplayDirection.NONE, true)]
    [InlineData("1_2_2_2_9", 1, StandType.TYPE_2, StandPositionType.RIGHT, DisplayDirection.LEFT, true)]
    [InlineData("1_2", 0, StandType.NONE, StandPositionType.NONE, DisplayDirection.NONE, false)]
    [InlineData("", 0, StandType.NONE, StandPositionType.NONE, DisplayDirection.NONE, false)]
    [InlineData("1_x_2_0", 0, StandType.NONE, StandPositionType.NONE, DisplayDirection.NONE, false)]
    [InlineData("1_2_2_y", 0, StandType.NONE, StandPositionType.NONE, DisplayDirection.NONE, false)]
    public void A_slot_reads_three_or_four_whole_numbers(string text, int number, StandType type, StandPositionType position, DisplayDirection chosen, bool read)
    {
        using var t = new GameTestHost();
        var row = LayoutPartCreateEntity.Create(LayoutCreateEntity.Create(2, false));
        var slot = row.Display1;
        Assert.Equal(read, slot.SetDataString(text));
        Assert.Equal((number, type, position), (slot.Number, slot.Type, slot.PositionType));
        Assert.Equal((int)chosen, int.Parse(slot.GetDataString().Split('_')[3]));
        Assert.Equal(read, LayoutDisplayCreateEntity.Create(text, row) != null);
    }

    [Fact]
    public void A_slot_that_is_no_number_is_skipped_and_the_rest_of_the_layout_loads()
    {
        using var t = new GameTestHost();
        var et = LayoutCreateEntity.Create(2, false);
        et.SetDataString("1_2_2_0,2_q_3_0/3_3_1_0");
        // The broken slot costs only itself: its neighbour stays in the row and keeps position 2
        // (right) instead of being centred.
        Assert.Equal("1_2_2_0/3_3_1_0", et.GetDataString());
        Assert.Contains(t.Log.Errors(), m => m.Contains("2_q_3_0", StringComparison.Ordinal));
    }

    [Fact]
    public void Taking_out_displays_of_a_row()
    {
        var et = Custom(2, (StandType.TYPE_2, R, StandType.TYPE_2, L), (StandType.TYPE_3, C, StandType.NONE, N));
        // The second stand moves up into the first slot and is centred, as it is now alone.
        // Removing the stand of a single row leaves an empty row in the list.
        et.List[0].Remove1();
        Assert.Equal((StandType.TYPE_2, C, StandType.NONE, N),
            (et.List[0].Display1.Type, et.List[0].Display1.PositionType, et.List[0].Display2.Type, et.List[0].Display2.PositionType));
        et.List[1].Remove1();
        Assert.Equal((StandType.NONE, StandType.NONE), (et.List[1].Display1.Type, et.List[1].Display2.Type));
    }

    [Fact]
    public void A_clone_fixes_the_default_facing_as_chosen_and_drops_what_stands_on_the_displays()
    {
        var et = Custom(6, (StandType.TYPE_2, R, StandType.TYPE_2, L));
        var slot = et.List[0].Display1;
        slot.OwnId = 3;
        slot.ColorId = 4;
        Assert.Equal(DisplayDirection.LEFT, slot.DirectionDef);

        var copy = et.Clone();
        var c = copy.List[0].Display1;
        Assert.NotSame(slot, c);
        Assert.Same(copy, copy.List[0].Parent);
        // No direction was chosen in the source, so its own text would end in 0. The copy stores
        // the default facings as chosen ones, 2 for left and 1 for right.
        Assert.Equal("1_2_2_2,2_2_3_1", copy.GetDataString());
        // Number and place are carried over, while -1 marks that no fossil or colour is set.
        Assert.Equal((slot.Number, slot.LocalPosition, -1, -1), (c.Number, c.LocalPosition, c.OwnId, c.ColorId));
        Assert.Equal(6, c.RoomId);
        Assert.False(c.IsDefault);
    }
}

static class LayoutTestExtensions
{
    /// <summary>
    /// Runs act on the value and returns the same object, so that a freshly created layout can be
    /// filled inside an expression.
    /// </summary>
    public static T Also<T>(this T value, Action<T> act)
    {
        act(value);
        return value;
    }
}
