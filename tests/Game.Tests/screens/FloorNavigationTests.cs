/// <summary>
/// Checks moving between museum rooms on the main screen: which arrows show, where a tap leads,
/// when the navigation fades and how the floor labels follow the room. The constructor brings up a
/// revealed screen through the fixture, and xUnit builds a new instance for each case, so a test
/// starts by opening the rooms it needs with Release. It then calls the UI directly or presses at a
/// world position, steps the host past the animation, and reads transforms, alphas and the museum's
/// current room.
/// </summary>
public sealed class FloorNavigationTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public FloorNavigationTests() => f.StartRevealed();

    public void Dispose() => f.Dispose();

    static GameUI Ui => MainScreenFixture.Ui;
    static GameMuseum Museum => MainScreenFixture.Museum;

    /// <summary>
    /// A room counts as open once the first display of its floor record has a stand, so making that
    /// one stand is enough. The ids are the same ones GetRoom takes. The museum record must be
    /// loaded, which the constructor sees to.
    /// </summary>
    static void Release(params int[] roomIds)
    {
        foreach (int id in roomIds) MainScreenFixture.Dm.Museum.Current!.GetFloor(id)!.FirstDisplayDef!.MakeStand();
    }

    static (bool Active, float X) Part(Transform tf) => (tf.GameObject.ActiveSelf, tf.LocalPosition.X);

    // The arrows of the entrance room by which of its neighbours are open: room 2 to the right,
    // room 3 to the left and room 4 above.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_arrows_come_in_only_towards_open_rooms(bool right, bool left, bool up)
    {
        if (right) Release(2);
        if (left) Release(3);
        if (up) Release(4);

        Ui.ShowMoveRoom(false);

        var rightArrow = Part(Ui._floorRightBtn.Transform);
        Assert.Equal(right, rightArrow.Active);
        if (right) Assert.Equal(-30f, rightArrow.X);
        Assert.Equal(right, Ui._floorRightBtn.BtnControllable);
        Assert.Equal(left, Ui._floorLeftBtn.Transform.GameObject.ActiveSelf);
        Assert.Equal(left, Ui._floorLeftBtn.BtnControllable);
        // The up arrow, the down arrow and the label group come in as one set when room 4 is open,
        // so the down arrow shows here too although nothing lies below the entrance.
        foreach (var tf in new[] { Ui._floorUpBtn.Transform, Ui._floorDownBtn.Transform, Ui._floorTxtGrpTf })
        {
            Assert.Equal(up, tf.GameObject.ActiveSelf);
            if (up) Assert.Equal(-55f, tf.LocalPosition.Y);
        }
        Assert.Equal(up, Ui._floorUpBtn.BtnControllable);
        // 0.6 is the alpha of an arrow that can be used, and 0.25 that of one that cannot.
        Assert.Equal(up ? 0.6f : 0.25f, Ui._floorUpBtn.Alpha, 3);
        Assert.False(Ui._floorDownBtn.BtnControllable);
        Assert.Equal(0.25f, Ui._floorDownBtn.Alpha, 3);
        Assert.False(Ui._museumMap.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_completed_first_floor_record_brings_the_mini_map_in()
    {
        var floor = MainScreenFixture.Dm.Museum.Current!.GetFloor(1)!;
        foreach (var display in floor.DisplayList) display.MakeStand();
        Assert.True(floor.IsComplete);

        Ui.ShowMoveRoom(false);

        Assert.True(Ui._museumMap.GameObject.ActiveSelf);
        Assert.Equal(-55f, Ui._museumMap.Transform.LocalPosition.Y);
        Assert.Equal(1f, Ui._museumMap.Alpha);
    }

    [Fact]
    public void A_closed_room_above_whose_floor_root_is_open_counts_and_the_tap_goes_to_the_root()
    {
        var room2 = Museum.GetRoom(2)!;
        var room5 = Museum.GetRoom(5)!;
        // Room 5 stays closed while room 4, its floor's root, is opened below. The up arrow must
        // therefore work from room 2, and the tap must end in room 4 and not in room 5.
        room2._upRoom = room5;
        Release(2, 4);
        Museum.MoveRoom(room2, false);
        Assert.True(Ui._floorUpBtn.BtnControllable);

        Ui.OnTapMoveFloorUp();

        Assert.Same(Museum.GetRoom(4), Museum.Current);
    }

    [Fact]
    public void While_a_holder_keeps_the_view_the_navigation_hides_and_its_taps_do_nothing()
    {
        Release(2);
        Ui.ShowMoveRoom(false);
        Museum.UpdateMoveType(MuseumMoveType.RUNNING, MuseumMoveLock.TUTORIAL);

        Ui.FadeinMoveFloor(true);
        f.Host.StepFor(0.6f);
        Assert.False(Ui._floorRightBtn.Transform.GameObject.ActiveSelf);

        // The handler is called directly, past the hidden button, so it has to refuse the move
        // itself.
        Ui.OnTapMoveFloorRight();
        Assert.Same(Museum.GetRoom(1), Museum.Current);
    }

    [Fact]
    public void The_navigation_fades_2_s_after_it_came_up_and_a_press_on_an_arrow_holds_it()
    {
        Release(2);
        Ui.ShowMoveRoom(false);
        var arrow = Ui._floorRightBtn;
        // 1.9 s is just short of the 2 s wait; 3.1 s in total leaves time for the fade to finish.
        f.Host.StepFor(1.9f);
        Assert.Equal(0.6f, arrow.Alpha, 3);
        f.Host.StepFor(1.2f);
        Assert.Equal(0f, arrow.Alpha, 3);

        // Pressing brings it back and holds it; the click moves on and starts a new wait.
        var at = MainScreenFixture.WorldOf(arrow.Transform);
        f.Press(at);
        // The hold outlasts the wait and the fade together, so the arrow could not still be at 0.6
        // if the press did not stop the countdown.
        f.Host.StepFor(3f);
        Assert.Equal(0.6f, arrow.Alpha, 3);
        f.Release(at);
        Assert.Same(Museum.GetRoom(2), Museum.Current);
        f.Host.StepFor(1.8f);
        // From room 2 the way back to room 1 is on the left, so the left arrow is the one to watch
        // now.
        Assert.Equal(0.6f, Ui._floorLeftBtn.Alpha, 3);
        f.Host.StepFor(1.5f);
        Assert.Equal(0f, Ui._floorLeftBtn.Alpha, 3);
    }

    [Theory]
    [InlineData(4, -7f, 0.3f, 1f, 0.3f)]
    [InlineData(7, -14f, 0f, 0.3f, 1f)]
    [InlineData(1, 0f, 1f, 0.3f, 0f)]
    public void The_floor_labels_slide_to_the_room_floor_with_its_neighbours_dimmed(int roomId, float y, float a0, float a1, float a2)
    {
        // Opening rooms 4 and 7 makes the labels of floors 1 and 2 active. The group moves 7 units
        // down per floor, so room 7 on floor 2 gives -14. A label has alpha 1 on its own floor,
        // 0.3 one floor away and 0 two away.
        Release(4, 7);
        Ui.FadeinMoveFloor(false);
        Ui.UpdateRoom(Museum.GetRoom(roomId)!, true);
        f.Host.StepFor(0.6f);

        Assert.Equal(y, Ui._floorTxtMoveGrpTf.LocalPosition.Y, 3);
        Assert.Equal(a0, Ui._floor0Txt.Alpha, 3);
        Assert.Equal(a1, Ui._floor1Txt.Alpha, 3);
        Assert.Equal(a2, Ui._floor2Txt.Alpha, 3);
        Assert.True(Ui._floor1Txt.GameObject.ActiveSelf);
        Assert.True(Ui._floor2Txt.GameObject.ActiveSelf);
    }

    [Fact]
    public void Labels_of_floors_not_yet_open_are_hidden_and_a_floor_beyond_the_three_keeps_the_alphas()
    {
        Ui.FadeinMoveFloor(false);
        Ui.UpdateRoom(Museum.GetRoom(1)!, false);
        Assert.False(Ui._floor1Txt.GameObject.ActiveSelf);
        Assert.False(Ui._floor2Txt.GameObject.ActiveSelf);

        var attic = new GameObject("Attic").AddComponent<GameMuseumRoom>();
        attic.Floor = 3;
        Ui.UpdateRoom(attic, false);
        // These are the alphas room 1 left behind: 1 for floor 0 and 0.3 for its neighbour. Floor
        // 3 has no label and must not disturb them.
        Assert.Equal(1f, Ui._floor0Txt.Alpha, 3);
        Assert.Equal(0.3f, Ui._floor1Txt.Alpha, 3);
    }
}
