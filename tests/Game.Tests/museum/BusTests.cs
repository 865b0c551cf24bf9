/// <summary>The visitor bus: its arrival with the view's pan to the street, the skip, the tutorial's hold on the view, pausing, and its leaving.</summary>
public sealed class BusTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each one starts with its own museum, with room
    /// 1 exhibited at 100 percent.
    /// </summary>
    readonly WalkerMuseum _m = new(prepare: museum => WalkerMuseum.Exhibit(museum, 1, 100));

    public void Dispose() => _m.Dispose();

    GameMuseum Museum => _m.Museum;
    GameBus Bus => Museum.Bus!;
    float ViewY => Museum.Transform.LocalPosition.Y;
    /// <summary>
    /// The view pans by moving the museum's own transform, so the street is reached when its local
    /// Y equals the top bound of the root.
    /// </summary>
    float StreetY => Museum.Root!.RoomBounds.YMax;

    (MuseumMoveType, MuseumMoveLock) Move => (Museum.MoveType, Museum.MoveLock);

    [Fact]
    public void The_bus_drives_in_the_view_visits_the_street_and_the_children_are_queued_once_the_door_is_open()
    {
        Assert.False(Bus.Visible);
        Assert.Equal(GameBus.WaitX, Bus.Transform.LocalPosition.X);
        float startY = ViewY;
        bool done = false;
        Museum.RunFadeinBus(3, () => done = true);
        Assert.True(Museum.IsBus);
        Assert.True(Bus.Visible);
        Assert.Equal((MuseumMoveType.RUNNING, MuseumMoveLock.BUS), Move);

        // The checks bracket the timeline: the view is at the street by 1.1 s, the bus has stopped
        // by 4.4 s with nobody queued yet, and the three children are queued by 4.9 s.
        _m.Host.StepFor(1.1f);
        Assert.Equal(StreetY, ViewY, 2);
        _m.Host.StepFor(3.3f);
        Assert.Equal(GameBus.StopX, Bus.Transform.LocalPosition.X, 2);
        Assert.Equal(0, Museum.PersonBusCnt);
        _m.Host.StepFor(0.5f);
        Assert.Equal((3, 3), (Museum.PersonBusCnt, Museum.PersonBusCntEnd));

        Assert.True(_m.Host.StepUntil(() => done, 60 * 4));
        Assert.Equal(startY, ViewY, 2);
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), Move);
        // The finished callback marks the end of the pan, not of the visit: the bus still counts
        // as present until its children are gone.
        Assert.True(Museum.IsBus);
    }

    [Fact]
    public void A_skip_brings_the_view_straight_back_and_the_children_still_come()
    {
        float startY = ViewY;
        // Nothing to skip before a bus comes.
        Museum.OnSkipBus();
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), Move);

        int completed = 0;
        Museum.RunFadeinBus(2, () => completed++);
        // At 2 s the view is at the street and the bus has not yet stopped. The skip ends the pan
        // at once, but the view needs some frames to return.
        _m.Host.StepFor(2f);
        Museum.OnSkipBus();
        Assert.False(Museum.IsBusPanning);
        _m.Host.StepFor(0.3f);
        Assert.Equal(startY, ViewY, 2);
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), Move);
        Assert.Equal(1, completed);

        // A repeated skip must not run the callback a second time; the 8 s let the bus finish its
        // arrival without moving the view again.
        Museum.OnSkipBus();
        _m.Host.StepFor(8f);
        Assert.Equal(1, completed);
        Assert.Equal(2, Museum.PersonBusCnt);
        Assert.Equal(startY, ViewY, 2);
    }

    [Fact]
    public void With_the_tutorial_holding_the_view_the_pan_runs_and_the_view_stays_the_tutorials()
    {
        // The lock is taken before the bus comes, so the pan moves the view without replacing the
        // lock, and its end must not reset it to AUTO and NONE.
        Assert.True(Museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.TUTORIAL));
        Museum.RunFadeinBus(1, null);
        _m.Host.StepFor(1.1f);
        Assert.Equal(StreetY, ViewY, 2);
        Assert.Equal((MuseumMoveType.MANUAL, MuseumMoveLock.TUTORIAL), Move);
        _m.Host.StepFor(8f);
        Assert.Equal((MuseumMoveType.MANUAL, MuseumMoveLock.TUTORIAL), Move);
    }

    [Fact]
    public void Pausing_the_world_holds_the_bus_and_the_pan_together()
    {
        Museum.RunFadeinBus(1, null);
        _m.Host.StepFor(0.5f);
        Museum.Pause();
        var held = (Bus.Transform.LocalPosition.X, ViewY);
        _m.Host.StepFor(2f);
        Assert.Equal(held, (Bus.Transform.LocalPosition.X, ViewY));
        Museum.Resume();
        // The pause does not count: 0.5 s before it and 0.6 s after it make the 1.1 s the pan
        // needs. The bus drives towards smaller X.
        _m.Host.StepFor(0.6f);
        Assert.Equal(StreetY, ViewY, 2);
        Assert.True(Bus.Transform.LocalPosition.X < held.Item1);
    }

    [Fact]
    public void The_bus_leaves_when_its_last_child_has_gone_and_a_new_one_may_come()
    {
        Museum.RunFadeinBus(2, null);
        // After 9 s the children are queued, so both can be created from the bus. Removing one of
        // them must leave it standing.
        _m.Host.StepFor(9f);
        var children = new[] { Museum.CreatePerson(EntranceType.BUS, false)!, Museum.CreatePerson(EntranceType.BUS, false)! };
        children[0].Remove();
        _m.Host.StepFor(1f);
        Assert.Equal(GameBus.StopX, Bus.Transform.LocalPosition.X, 2);

        children[1].Remove();
        // IsBus stays true during the drive away and clears once the bus is hidden and back at its
        // waiting place, which is what lets another come.
        Assert.True(Museum.IsBus);
        _m.Host.StepFor(3f);
        Assert.True(Bus.Transform.LocalPosition.X < GameBus.StopX);
        Assert.True(_m.Host.StepUntil(() => !Museum.IsBus, 60 * 3));
        Assert.False(Bus.Visible);
        Assert.Equal(GameBus.WaitX, Bus.Transform.LocalPosition.X);
    }
}
