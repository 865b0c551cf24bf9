/// <summary>A walker's programme from its way in to its way out, the passer-by, and the single patterns.</summary>
public sealed class MovementPatternTests : IDisposable
{
    /// <summary>
    /// The museums made by a test are collected here so that Dispose can close them even when an
    /// assertion has failed.
    /// </summary>
    readonly List<WalkerMuseum> _museums = new();
    readonly List<GamePerson> _visits = new();

    /// <summary>
    /// OnVisit is a static event, so the handler has to be taken off again in Dispose; otherwise
    /// this instance would go on receiving visits from later tests.
    /// </summary>
    public MovementPatternTests() => GamePerson.OnVisit += Visited;

    public void Dispose()
    {
        GamePerson.OnVisit -= Visited;
        foreach (var m in _museums) m.Dispose();
    }

    void Visited(GamePerson p) => _visits.Add(p);

    // The entrance hall and the right-hand room with all their stands and fossils.
    WalkerMuseum Museum(params float[] draws)
    {
        // The records of both rooms are filled before the museum is used. The draws given take the
        // place of chance, so that one value leads to one course of events.
        var m = new WalkerMuseum(prepare: museum =>
        {
            WalkerMuseum.Exhibit(museum, 1, 100);
            WalkerMuseum.Exhibit(museum, 2, 100);
        }, draws: draws);
        _museums.Add(m);
        return m;
    }

    [Fact]
    public void A_visitor_already_on_the_grounds_starts_its_programme_at_once_without_a_visit()
    {
        var m = Museum(0.5f);
        var p = m.Person(1, new TilePos(16, 33));
        // The last argument says that the walker is already inside. It skips the walk in from the
        // street, which is where a visit is reported, so the visit list must stay empty.
        p.RunStartToExit(EntranceType.WAY, true);
        // The first wandering tile of the museum's cycle lies in the way in.
        Assert.InRange(p.PatternIdx, 0, p.PatternList.Count);
        Assert.Empty(_visits);
        Assert.NotNull(p.CurrentTween);
    }

    [Fact]
    public void A_visitor_from_the_street_counts_as_a_visit_on_reaching_the_inner_entrance()
    {
        var m = Museum(0.5f);
        var p = m.Person(1, new TilePos(16, 33));
        TilePos? at = null;
        // The tile is noted inside the event, because the walker moves on afterwards, and ??=
        // keeps the first one only.
        GamePerson.OnVisit += q => at ??= q.LastTilePos;
        p.RunStartToExit(EntranceType.SIDE, false);
        // A visitor from the side starts in one of the columns 13 to 18; which one is left to the
        // draw.
        Assert.Contains(p.LastTilePos.X, new[] { 13, 14, 15, 16, 17, 18 });
        Assert.True(m.Host.StepUntil(() => _visits.Count > 0, 60 * 60));
        Assert.Equal(27, at!.Value.Y);
        Assert.Same(p, _visits.Single());
        // Then its displays.
        Assert.True(p.PatternIdx >= 0);
    }

    [Fact]
    public void A_bus_child_steps_off_two_rows_up_and_never_holds_a_relay_cell()
    {
        var m = Museum(0.5f);
        var p = m.Person(1, new TilePos(16, 33), PersonType.CHILD, 2);
        p.RunStartToExit(EntranceType.BUS, false);
        Assert.True(p.IsBus);
        // The bus stop tiles lie in row 6, as the leaving child below shows, so two rows up is row
        // 8, in the same columns 15 and 16.
        Assert.Equal(8, p.LastTilePos.Y);
        Assert.Contains(p.LastTilePos.X, new[] { 15, 16 });
        Assert.True(m.Host.StepUntil(() => p.LastStandEt != null, 60 * 90));
        Assert.False(p.LastStandEt!.IsPerson);
    }

    [Fact]
    public void A_leaving_bus_child_heads_for_the_bus_stop()
    {
        var m = Museum(0.5f);
        var p = m.Person(1, new TilePos(16, 33), PersonType.CHILD, 2);
        // The flag is set by hand because this child did not arrive through RunStartToExit. It is
        // what turns the way out towards the bus stop instead of a street end.
        p.IsBus = true;
        bool gone = false;
        p.RunExit(() => gone = true);
        Assert.True(m.Host.StepUntil(() => p.LastTilePos.Y == 6, 60 * 60));
        Assert.Contains(p.LastTilePos.X, new[] { 15, 16 });
        Assert.True(m.Host.StepUntil(() => gone, 60 * 30));
        Assert.True(p.IsRemove);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visitor_with_no_way_back_to_the_hall_still_goes_and_a_bus_child_lets_its_bus_leave(bool isBus)
    {
        var m = Museum(0.5f);
        var room = m.Room(2);
        GamePerson p;
        if (isBus)
        {
            m.Museum.RunFadeinBus(1, null);
            // The bus needs time to drive in before a child can step off it.
            m.Host.StepFor(9f);
            p = m.Museum.CreatePerson(EntranceType.BUS, false)!;
            // Its visit has taken it into the room beside the hall.
            p.ClearTw();
            m.Room(1).UnjoinPerson(p);
            room.JoinPerson(p);
            p.UpdateTilePos(new TilePos(16, 41));
        }
        else p = m.Person(2, new TilePos(16, 41));
        // The doorway to the hall is boarded up.
        foreach (var tile in room.GetMoveFloorPosList(1, out _)) room.Tile!.GetTile(tile)!.IsWall = true;

        bool done = false;
        p.RunExit(() => done = true);
        // With the doorway walled no path exists. The exit must still call back, and soon, or the
        // walker would stay for good and its bus would wait for it.
        Assert.True(m.Host.StepUntil(() => done, 60 * 5));
        m.Host.Step();
        Assert.True(p.IsDestroyed);
        if (isBus) Assert.True(m.Host.StepUntil(() => !m.Museum.IsBus, 60 * 10));
    }

    [Fact]
    public void The_players_programme_starts_over_after_its_last_step_and_never_leaves()
    {
        var m = Museum(0.3f);
        var player = m.Museum.Player!;
        player.UpdateTilePos(new TilePos(16, 33));
        player.RunAuto();
        int previous = player.PatternIdx;
        // The pattern index rises through the programme, so a value lower than the one before,
        // such as the last index followed by 0, means that it has started over.
        Assert.True(m.Host.StepUntil(() =>
        {
            bool wrapped = player.PatternIdx < previous;
            previous = player.PatternIdx;
            return wrapped;
        }, 60 * 300));
        Assert.False(player.IsRemove);
        Assert.Contains(player, m.Room(1).PersonList);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.9f, true)]
    public void A_passer_by_walks_to_the_far_street_end_mostly_straight_sometimes_after_a_look(float draw, bool looks)
    {
        var m = Museum(draw);
        var p = m.Person(1, new TilePos(16, 33));
        bool done = false, lookedUp = false;
        p.RunThrough(EntranceType.RIGHT, () => done = true);
        Assert.True(p.CanTap);
        // The passer-by starts at the right street end, in the middle of column 31 plus its own
        // offset. Crossing the street therefore ends in column 0.
        Assert.Equal(p.JoinedRoom!.Tile!.TileToWorldPos(new TilePos(31, 9)).X + p.OffsetPos.X, p.Transform.Position.X, 3);
        Assert.True(m.Host.StepUntil(() =>
        {
            // The look is a stop facing up and may last only a few frames, so it is gathered over
            // the whole walk. The draw of 0.5 goes straight on, 0.9 stops.
            lookedUp |= p.Direction == PersonDirection.UP && p.Status == PersonStatus.KEEP;
            return done;
        }, 60 * 60));
        Assert.Equal(looks, lookedUp);
        Assert.Equal(0, p.LastTilePos.X);
        Assert.True(p.IsRemove);
    }

    /// <summary>
    /// The turns are half a second apart and counted back from the end, which is always RIGHT. For
    /// 2.7 seconds five steps back give 2.7 - 2.5 = 0.2, so the first turn waits 0.2 seconds and
    /// goes LEFT.
    /// </summary>
    [Theory]
    [InlineData(2f, "RIGHT@0 LEFT@0.5 RIGHT@1 LEFT@1.5 RIGHT@2")]
    [InlineData(2.7f, "LEFT@0.2 RIGHT@0.7 LEFT@1.2 RIGHT@1.7 LEFT@2.2 RIGHT@2.7")]
    public void Looking_around_turns_left_and_right_and_ends_facing_right_on_time(float dur, string turns)
    {
        var m = Museum(0.5f);
        var p = m.Person(1, new TilePos(16, 33));
        // The walker starts facing down, so that its first turn shows as a change whichever side
        // it goes to.
        p.UpdateDirection(PersonDirection.DOWN, PersonStatus.KEEP, false, true, 1);
        var seen = new List<string>();
        float t = 0f, doneAt = -1f;
        var facing = p.Direction;
        p.RunLost(dur, () => doneAt = t);
        while (doneAt < 0f && t < 5f)
        {
            if (p.Direction != facing) seen.Add($"{p.Direction}@{MathF.Round(t * 10f) / 10f}");
            facing = p.Direction;
            m.Host.Step();
            t += HeadlessHost.DefaultDelta;
        }
        // The last turn comes in the same step as the callback, which ends the loop before the
        // turn can be noted, so it is picked up here.
        if (p.Direction != facing) seen.Add($"{p.Direction}@{MathF.Round(t * 10f) / 10f}");
        Assert.Equal(turns, string.Join(" ", seen));
        Assert.InRange(doneAt, dur - 0.05f, dur + 0.05f);

        bool now = false;
        // With no time to fill the callback comes within the call itself, without a frame in
        // between.
        p.RunLost(0f, () => now = true);
        Assert.True(now);
    }

    [Fact]
    public void Leaving_from_another_room_walks_down_to_the_entrance_hall_and_out_to_the_street()
    {
        var m = Museum(0.5f);
        var p = m.Person(2, new TilePos(16, 33));
        bool gone = false;
        var rooms = new List<int> { 2 };
        p.RunExit(() => gone = true);
        Assert.True(m.Host.StepUntil(() =>
        {
            // The removal is tested first, so the joined room is not read once the walker has
            // gone. A room is added only when it differs from the last one, which turns frames
            // into a route.
            if (!p.IsRemove && p.JoinedRoom!.Id != rooms[^1]) rooms.Add(p.JoinedRoom.Id);
            return gone;
        }, 60 * 120));
        Assert.Equal(new[] { 2, 1 }, rooms);
        Assert.Contains(p.LastTilePos.X, new[] { 0, 31 });
        Assert.True(p.IsRemove);
    }

    [Fact]
    public void A_visitor_views_its_displays_in_order_crossing_between_rooms_as_they_come()
    {
        var m = Museum(0.5f);
        var p = m.Person(1, new TilePos(16, 33));
        p.UpdateDispDtList();
        // A copy is taken before the walk, because RunMoveDisplay uses the list up and leaves it
        // empty.
        var planned = p.DispEtList.Select(e => (e.Id, e.RoomId)).ToList();
        Assert.Equal(4, planned.Count);
        var rooms = new List<int> { 1 };
        bool done = false;
        p.RunMoveDisplay(false, () => done = true);
        Assert.True(m.Host.StepUntil(() =>
        {
            if (p.JoinedRoom!.Id != rooms[^1]) rooms.Add(p.JoinedRoom.Id);
            return done;
        }, 60 * 300));
        // A display whose side has no free cell is passed over; the rest are viewed in the drawn order.
        Assert.True(p.DispIdEndList.Count >= 3);
        // The plan is filtered down to the displays actually viewed. Comparing that with the
        // viewed list checks the order and still allows for one being passed over.
        Assert.Equal(planned.Select(d => d.Id).Where(p.DispIdEndList.Contains), p.DispIdEndList);
        var expectedRooms = new List<int> { 1 };
        // Neighbouring displays in the same room count once: planned rooms 1, 1, 2, 1 would give
        // the route 1, 2, 1. Displays that are passed over count too, since the walker has to
        // enter their room to find no free cell.
        foreach (var (_, room) in planned)
            if (room != expectedRooms[^1]) expectedRooms.Add(room);
        Assert.Equal(expectedRooms, rooms);
        Assert.Empty(p.DispEtList);
    }
}
