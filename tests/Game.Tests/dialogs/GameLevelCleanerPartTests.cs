/// <summary>Cleaner rows over the museum of the game scene.</summary>
public sealed class GameLevelCleanerPartTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, so the scene is loaded with the fixture already in
    /// place.
    /// </summary>
    readonly LevelFixture f = new();
    readonly GameMuseum museum;

    public GameLevelCleanerPartTests()
    {
        f.Host.LoadSceneNow(GameSceneBuilder.Name);
        // The step lets the loaded scene start up before its museum is read.
        f.Host.Step();
        museum = GameReference.Instance!.Museum!;
    }

    public void Dispose()
    {
        // The list is static and outlives the test, so dialogs left on it would be carried into
        // the next one.
        GameDialog.BackBtnList.Clear();
        f.Dispose();
    }

    /// <summary>
    /// Cleaner ids equal room ids, so the room number is cast straight to a CleanerId.
    /// </summary>
    static CleanerData Cleaner(int roomId) => DataManager.Instance.Museum.Current!.GetCleaner((CleanerId)roomId)!;

    // The room's last default display has its stand: its robot can be bought.
    static void Release(int roomId, int lastDispId)
    {
        DataManager.Instance.Museum.Current!.GetDisplay(lastDispId)!.MakeStand();
        Cleaner(roomId).UpdateRelease(true);
    }

    static GameLevelCleanerPart NewRow(int roomId)
    {
        var row = GameLevelCleanerPart.Build(GameReference.Instance!.RootContents!, "Cleaner" + roomId, roomId, "Dialog", 0);
        var dt = Cleaner(roomId);
        // The level itself serves as the row's value. At the top level Next is null and the
        // present level is used again, so both figures agree.
        Assert.True(row.Init(dt, () => dt.Level.Value, () => (dt.Next ?? dt).Level.Value));
        row.UpdateView(false);
        return row;
    }

    static string? Label(GameLevelCleanerPart row) => row.MoneyButton!.Label!.Renderer!.Sprite?.Name;

    [Fact]
    public void A_robot_that_cannot_be_bought_yet_shows_no_row()
    {
        var row = NewRow(2);
        Assert.False(row.IsRelease);
        Assert.False(row.GameObject.ActiveSelf);

        // The same row is refreshed, not rebuilt, so UpdateView has to bring back what it hid
        // before.
        Release(2, 206);
        row.UpdateView(false);
        Assert.True(row.IsRelease);
        Assert.True(row.GameObject.ActiveSelf);
        Assert.Equal(LevelArt.LabelUnlock, Label(row));
        Assert.False(row.Switch!.GameObject.ActiveSelf);
        Assert.True(row.LevelInfo!.LockRdr!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_the_robot_closes_the_status_dialog_and_takes_the_view_to_it_but_later_levels_do_not()
    {
        Release(2, 206);
        LevelFixture.Gold(1_000_000);
        var status = GameReference.Instance!.GetMuseumStatusDialog(true)!;
        status.Show(false);
        var row = NewRow(2);
        var room = museum.GetRoom(2)!;
        // Room 2 must not be current yet, or the move checked after the purchase would prove
        // nothing.
        Assert.NotSame(room, museum.Current);

        // Level, robot, dialog and view are changed within this call; the label and the switch are
        // checked 0.2 s later.
        row.OnLevelup(row.MoneyButton!);
        Assert.Equal(1, Cleaner(2).Level.Value);
        Assert.True(room.IsCleaner);
        // Bought, it drops in a moment later.
        Assert.False(room.Cleaner!.Visible);
        Assert.False(status.Visible);
        Assert.Same(room, museum.Current);
        Assert.Equal(1, f.Saves());
        f.Host.StepFor(0.2f);
        Assert.Equal(LevelArt.LabelLevelup, Label(row));
        Assert.True(row.Switch!.GameObject.ActiveSelf);

        // Back to room 1 first, so that a second move to room 2 would show.
        museum.MoveRoom(museum.GetRoom(1), false);
        row.OnLevelup(row.MoneyButton!);
        Assert.Equal(2, Cleaner(2).Level.Value);
        Assert.Same(museum.GetRoom(1), museum.Current);
    }

    [Fact]
    public void The_switch_parks_the_robot_at_once_and_brings_it_back_without_its_arrival()
    {
        Release(3, 305);
        Cleaner(3).Level.Value = 1;
        var room = museum.GetRoom(3)!;
        // The level was set by hand with no purchase, so the room has to be told to put its robot
        // in place.
        room.UpdateCleaner(false);
        var row = NewRow(3);
        Assert.True(room.IsCleaner);
        // Counts the record's update events; parking the robot must raise exactly one.
        int updates = 0;
        Cleaner(3).OnUpdate += _ => updates++;

        // As the player's tap on the switch does.
        row.Switch!.UpdateValue(false, true, true);
        Assert.False(Cleaner(3).IsOn.Value);
        Assert.False(room.IsCleaner);
        Assert.Equal(1, updates);

        row.Switch.UpdateValue(true, true, true);
        Assert.True(Cleaner(3).IsOn.Value);
        Assert.True(room.IsCleaner);
        // Switched back on, it is there at once.
        Assert.True(room.Cleaner!.Visible);
        Assert.Equal(0, f.Saves());
    }
}
