/// <summary>The museum's start, its arrival clock and timers, the light item's countdown and pausing the world.</summary>
public sealed class MuseumControllerTests : IDisposable
{
    /// <summary>
    /// Holds the museums a test builds, so that Dispose releases them even when an assertion throws
    /// halfway.
    /// </summary>
    readonly List<WalkerMuseum> _museums = new();

    public void Dispose()
    {
        foreach (var m in _museums) m.Dispose();
    }

    /// <summary>
    /// Exhibits only room 1 before the start and registers the museum for disposal; tests that
    /// exhibit more do so on the record afterwards.
    /// </summary>
    WalkerMuseum Museum(bool tutorialDone, params float[] draws)
    {
        var m = new WalkerMuseum(tutorialDone, museum => WalkerMuseum.Exhibit(museum, 1, 100), draws);
        _museums.Add(m);
        return m;
    }

    /// <summary>
    /// Looked up on each use rather than cached, so it follows the DataManager instance current at
    /// that moment.
    /// </summary>
    static MuseumData Record => DataManager.Instance.Museum.Current!;

    /// <summary>
    /// Flattens the people of all rooms and drops only the player, so animals would count too. The
    /// list is a snapshot: take it again after stepping the host.
    /// </summary>
    static List<GamePerson> Visitors(WalkerMuseum m) =>
        m.Museum.FloorList.SelectMany(r => r.PersonList).Where(p => !p.IsPlayer).ToList();

    [Fact]
    public void A_normal_start_fills_the_released_room_and_a_tutorial_start_lets_nobody_in()
    {
        var m = Museum(tutorialDone: true);
        // Only room 1 was exhibited, so the others are unreleased and the visitors below can only
        // have joined room 1.
        Assert.All(m.Museum.FloorList.Where(r => r.Id != 1), r => Assert.False(r.Data!.IsRelease));
        var first = Visitors(m);
        Assert.Equal(4, first.Count);
        Assert.All(first, p => Assert.Same(m.Room(1), p.JoinedRoom));
        // One heads in on its own programme, three pass by on the grounds.
        Assert.Single(first, p => p.PatternIdx >= 0);
        Assert.Equal(MuseumMoveType.AUTO, m.Museum.MoveType);
        Assert.False(m.Museum.Player!.IsManual);
        // The first museum is disposed before the second is built, and the list is emptied so that
        // Dispose does not dispose it twice.
        m.Dispose();
        _museums.Clear();

        var t = Museum(tutorialDone: false);
        Assert.True(t.Museum.Player!.IsManual);
        Assert.Equal(new TilePos(16, 5), t.Museum.Player.LastTilePos);
        // Bus children, a passer-by and an animal are each asked for, and none may enter before
        // the tutorial is done. The refused animal must not advance the animal count either.
        t.Museum.AddPerson(EntranceType.BUS, 2);
        t.Host.StepFor(1f);
        t.Museum.SendPasserBy();
        t.Museum.SendAnimal();
        Assert.Empty(Visitors(t));
        Assert.Equal(0, t.Museum.AnimalCnt);
        // The walk-in queue fills to one and waits for the tutorial's end.
        Assert.Equal((1, 2), (t.Museum.PersonCnt, t.Museum.PersonBusCnt));
    }

    [Fact]
    public void Walk_ins_are_queued_two_intervals_apart_and_let_in_after_waiting_bus_children()
    {
        var m = Museum(tutorialDone: true);
        var clock = m.T.Clock;
        // Seconds between visitors: 60 divided by the visitors per minute, which is the base value
        // raised by its percentage. A value of 10 with 50 percent gives 15 a minute, so 4 seconds.
        double interval = 60.0 / (Record.VisitorNum.Value * (Record.VisitorNum.Percent + 100) * 0.01f);

        m.Host.Step();
        Assert.Equal(1, m.Museum.PersonCnt);
        // The time is taken at the first queuing, not at the letting in, because the gap under
        // test runs from one queuing to the next.
        var queued = clock.UtcNow;
        Assert.True(m.Host.StepUntil(() => m.Museum.PersonCnt == 0, 30));
        Assert.True(m.Host.StepUntil(() => m.Museum.PersonCnt == 1, 60 * 20));
        // The clock moves in whole frames, so the second queuing may be seen a little late: two
        // frames are allowed above the two intervals, and nothing below them.
        Assert.InRange((clock.UtcNow - queued).TotalSeconds, 2 * interval, 2 * interval + 2 * HeadlessHost.DefaultDelta);

        // One visitor a tick, the bus's children first.
        m.Museum.AddPerson(EntranceType.BUS, 2);
        // Starting from one walk-in and two children, the three calls leave (1, 1), (1, 0) and (0,
        // 0): the walk-in goes last although it was queued first.
        m.Museum.LetInWaiting();
        Assert.Equal((1, 1), (m.Museum.PersonCnt, m.Museum.PersonBusCnt));
        m.Museum.LetInWaiting();
        m.Museum.LetInWaiting();
        Assert.Equal((0, 0), (m.Museum.PersonCnt, m.Museum.PersonBusCnt));
        Assert.Equal(2, Visitors(m).Count(p => p.IsBus));
    }

    [Fact]
    public void Every_sixth_animal_is_a_cat_and_the_count_starts_again()
    {
        var m = Museum(tutorialDone: true);
        var kinds = new List<PersonType>();
        // Twelve animals make two full rounds of six, which shows that the count restarts after a
        // cat instead of running on.
        for (int i = 0; i < 12; i++)
        {
            // The animals already there are copied to a set first, so that Single finds the one
            // just sent and throws if none or several were added.
            var before = m.Room(1).PersonList.Where(p => p.IsAnimal).ToHashSet();
            m.Museum.SendAnimal();
            var animal = m.Room(1).PersonList.Single(p => p.IsAnimal && !before.Contains(p));
            // Cats have ids 1 to 3, dogs only 1 and 2.
            Assert.InRange(animal.Id, 1, animal.Type == PersonType.CAT ? 3 : 2);
            kinds.Add(animal.Type);
        }
        var fiveDogsThenACat = Enumerable.Repeat(PersonType.DOG, 5).Append(PersonType.CAT).ToList();
        Assert.Equal(fiveDogsThenACat.Concat(fiveDogsThenACat), kinds);
        Assert.Equal(0, m.Museum.AnimalCnt);
    }

    [Fact]
    public void A_light_item_running_out_in_a_frame_ends_its_effects_and_is_stored_as_gone()
    {
        // An unfinished tutorial keeps arrivals out, so the visitor and dog placed by hand are the
        // only ones the light item can act on.
        var m = Museum(tutorialDone: false);
        var lit = Record.GetAllDisplayList().First(d => d.RoomId == 1);
        var player = DataManager.Instance.Player;
        player.LightSecLeft.Value = 0.2f;
        player.LightDispId.Value = lit.Id;
        var display = m.Museum.GetDisplay(lit.Id)!;
        var visitor = m.Person(1, new TilePos(16, 20));
        var dog = m.Person(1, new TilePos(15, 20), PersonType.DOG, 1);
        m.Museum.RunLightItem();
        Assert.True(display.IsLightItem);
        // The lit display becomes the visitor's priority, while the dog and the player are left
        // without one.
        Assert.Equal(lit.Id, visitor.PriorityDispEt?.Id);
        Assert.Null(dog.PriorityDispEt);
        Assert.Null(m.Museum.Player!.PriorityDispEt);

        m.Host.Step();
        // A frame of 0.3 seconds outlasts the 0.2 that were left, so the countdown passes zero
        // inside it. Both stored values must then be exactly -1, not the small negative remainder.
        m.Host.Step(0.3f);
        Assert.False(display.IsLightItem);
        Assert.Null(visitor.PriorityDispEt);
        Assert.Equal((-1f, -1), (player.LightSecLeft.Value, player.LightDispId.Value));
        Assert.False(player.IsLightItem);
    }

    [Fact]
    public void Pausing_the_world_holds_its_walkers_timers_and_clock_until_it_resumes()
    {
        var m = Museum(tutorialDone: true);
        // Half a second gives someone time to start walking; First throws if nobody has.
        m.Host.StepFor(0.5f);
        var walker = Visitors(m).First(p => p.Status == PersonStatus.WALK);
        int count = Visitors(m).Count;
        m.Museum.Pause();
        Assert.All(m.Museum.FloorList, r => Assert.True(r.IsPause));
        var at = WalkerMuseum.Position(walker);
        // Eight seconds would be ample for walking on and for new arrivals, so an unchanged
        // position and count show that the pause held.
        m.Host.StepFor(8f);
        Assert.Equal(at, WalkerMuseum.Position(walker));
        // Neither the passer-by timer nor the let-in tick ran.
        Assert.Equal(count, Visitors(m).Count);

        m.Museum.Resume();
        Assert.All(m.Museum.FloorList, r => Assert.False(r.IsPause));
        m.Host.Step(HeadlessHost.DefaultDelta, 2);
        Assert.NotEqual(at, WalkerMuseum.Position(walker));
    }

    [Fact]
    public void The_newest_display_is_the_released_one_with_the_highest_id_over_all_rooms()
    {
        var m = Museum(tutorialDone: false);
        var newest = m.Museum.GetNewestDisplay()!;
        Assert.Same(m.Room(1).NewestDisplay, newest);
        // Rooms whose first display is not made yet never take over, whatever their ids.
        Assert.True(newest.DisplayId < 200);

        // Making the stand changes the record; room 2 then refreshes its own newest display before
        // the museum is asked again. Display 201 wins over room 1's, whose ids lie below 200.
        Record.GetDisplay(201)!.MakeStand();
        m.Room(2).UpdateNewestDisplay();
        Assert.Equal(201, m.Museum.GetNewestDisplay()!.DisplayId);
    }
}
