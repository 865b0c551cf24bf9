/// <summary>Walking a route inside a room, pausing on it, planning again, and walking to another room.</summary>
public sealed class RouteWalkingTests : IDisposable
{
    /// <summary>
    /// Dispose closes what is listed here, so a test that builds a museum without the helper has to
    /// add it itself.
    /// </summary>
    readonly List<WalkerMuseum> _museums = new();

    public void Dispose()
    {
        foreach (var m in _museums) m.Dispose();
    }

    // Every stand of the entrance hall and of the halls above it made, so no partition closes a way.
    WalkerMuseum Museum(float draw)
    {
        // The stands are made in the save before the rooms are built. The draw decides about
        // pauses in these tests: with Yes a walker goes straight through, with No it stops to
        // rest.
        var m = new WalkerMuseum(prepare: museum =>
        {
            foreach (int room in new[] { 1, 4, 7 }) WalkerMuseum.Exhibit(museum, room, 100);
        }, draws: draw);
        _museums.Add(m);
        return m;
    }

    /// <summary>
    /// Ok starts as false, the same as a reported failure, so the tests read it together with
    /// Calls. Calls also shows a callback that ran twice.
    /// </summary>
    sealed class Result
    {
        public int Calls;
        public bool Ok;
        public void On(bool ok)
        {
            Calls++;
            Ok = ok;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_goes_tile_by_tile_at_its_pace_and_arrives_on_the_goal_seen_or_not(bool visible)
    {
        // No pause on this route.
        var m = Museum(WalkerMuseum.Yes);
        var p = m.Person(1, new TilePos(10, 33));
        if (!visible) p.HideContent();
        var r = new Result();
        p.RunMove(new TilePos(14, 33), false, r.On);
        // LastTilePos is the end of the route being walked, not the tile stood on: it is the goal
        // before the first step.
        Assert.Equal(new TilePos(14, 33), p.LastTilePos);

        // Four tiles at half a second each.
        m.Host.StepFor(1.9f);
        Assert.Equal(0, r.Calls);
        // After 1.9 s the walker has done 3.8 tiles: it passed column 13 at 1.5 s and is due on 14
        // at 2.0 s.
        Assert.True(WalkerMuseum.Position(p).X > WalkerMuseum.WorldOf(p, new TilePos(13, 33)).X - 0.01f);
        m.Host.StepFor(0.2f);
        Assert.Equal((1, true), (r.Calls, r.Ok));
        Assert.True(Vector2.Distance(WalkerMuseum.WorldOf(p, new TilePos(14, 33)), WalkerMuseum.Position(p)) < 0.01f);
        Assert.Equal((PersonDirection.RIGHT, PersonStatus.WALK), (p.Direction, p.Status));
    }

    /// <summary>
    /// Three tiles at 0.5 s take 1.5 s, and a rest adds one second, giving 2.5 s. Switching rests
    /// off or walking manually saves that second.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2.5f)]
    [InlineData(false, false, 1.5f)]
    [InlineData(true, true, 1.5f)]
    public void A_walker_pauses_once_before_the_last_tile_of_a_short_route(bool restEnable, bool manual, float arrival)
    {
        // Three tiles: five route entries, so the pause comes at entry 3.
        var m = Museum(WalkerMuseum.No);
        var p = m.Person(1, new TilePos(10, 33));
        p.RestEnable = restEnable;
        // Being lost is switched off so that a rest is the only thing that can delay the walker.
        p.LostEnable = false;
        if (manual) p.RunManual();
        var r = new Result();
        p.RunMove(new TilePos(13, 33), false, r.On);
        // This holds for all three rows: the place of the pause is set when the route is planned,
        // and whether the walker stops there is settled separately.
        Assert.Equal(3, p.RestIdx);
        m.Host.StepFor(arrival - 0.1f);
        Assert.Equal(0, r.Calls);
        m.Host.StepFor(0.2f);
        Assert.Equal((1, true), (r.Calls, r.Ok));
    }

    [Fact]
    public void A_goal_on_a_wall_or_off_the_grid_fails_at_once_and_an_unreachable_one_after_a_second()
    {
        var m = Museum(WalkerMuseum.Yes);
        var p = m.Person(1, new TilePos(10, 33));
        var wall = new Result();
        // Both bad goals are refused inside RunMove: the callbacks have run with false before the
        // host takes a step.
        p.RunMove(new TilePos(2, 33), false, wall.On);
        var off = new Result();
        p.RunMove(new TilePos(10, 80), false, off.On);
        Assert.Equal((1, false, 1, false), (wall.Calls, wall.Ok, off.Calls, off.Ok));

        // A fresh walker finds (20, 32) walled in on all four sides.
        var q = m.Person(1, new TilePos(10, 32));
        var grid = q.JoinedRoom!.Tile!;
        // Only the four neighbours become walls. The goal itself stays open, so it is not refused
        // at once; the failure comes from finding no route and is reported about a second later.
        foreach (var t in new[] { new TilePos(19, 32), new TilePos(21, 32), new TilePos(20, 31), new TilePos(20, 33) }) grid.GetTile(t)!.IsWall = true;
        var shut = new Result();
        q.RunMove(new TilePos(20, 32), false, shut.On);
        m.Host.StepFor(0.9f);
        Assert.Equal(0, shut.Calls);
        m.Host.StepFor(0.2f);
        Assert.Equal((1, false), (shut.Calls, shut.Ok));
    }

    [Fact]
    public void A_walker_walled_in_by_a_new_layout_steps_to_the_nearest_open_tile_of_its_row_first()
    {
        var m = Museum(WalkerMuseum.Yes);
        // Deep in the wall beside the hall; the nearest open tile of row 30 is column 6.
        var p = m.Person(1, new TilePos(2, 30));
        var r = new Result();
        p.RunMove(new TilePos(8, 33), false, r.On);
        // The way out to the open tile is a route of its own, so for now LastTilePos is (6, 30)
        // and not the goal.
        Assert.Equal(new TilePos(6, 30), p.LastTilePos);
        Assert.True(m.Host.StepUntil(() => r.Calls > 0, 600));
        Assert.True(r.Ok);
        // The callback waits for the second leg. Had it run at the end of the first, this would
        // still be (6, 30).
        Assert.Equal(new TilePos(8, 33), p.LastTilePos);
    }

    [Fact]
    public void A_changed_layout_makes_the_walker_plan_again_from_where_it_stands_keeping_its_callback()
    {
        var m = Museum(WalkerMuseum.Yes);
        var p = m.Person(1, new TilePos(10, 33));
        var r = new Result();
        p.RunMove(new TilePos(16, 33), false, r.On);
        // At 0.5 s a tile, 0.7 s puts the walker between columns 11 and 12. The retry is only
        // reserved then and carried out on reaching column 12 at 1.0 s, which the next 0.35 s just
        // covers. That is why the new route begins at 12.
        m.Host.StepFor(0.7f);
        p.RunRetry();
        m.Host.StepFor(0.35f);
        Assert.False(p.IsReserveRetry);
        // The new route starts at the tile the walker stood on when it planned again.
        var route = p.Route!;
        Assert.Equal((12, 33), (route[0].x, route[0].y));
        Assert.True(m.Host.StepUntil(() => r.Calls > 0, 300));
        // One call in all: planning again neither reports the dropped route nor loses the
        // callback.
        Assert.Equal((1, true), (r.Calls, r.Ok));
    }

    [Fact]
    public void A_floor_walk_from_the_entrance_hall_climbs_through_the_rooms_between()
    {
        var m = Museum(WalkerMuseum.Yes);
        var p = m.Person(1, new TilePos(16, 50));
        var rooms = new List<int>();
        var r = new Result();
        p.RunMoveFloor(7, false, r.On);
        Assert.True(m.Host.StepUntil(() =>
        {
            // Notes a room only when it differs from the last one noted. The count is tested first
            // because rooms[^1] throws on an empty list.
            if (rooms.Count == 0 || rooms[^1] != p.JoinedRoom!.Id) rooms.Add(p.JoinedRoom!.Id);
            return r.Calls > 0;
        }, 60 * 120));
        Assert.True(r.Ok);
        Assert.Equal(new[] { 1, 4, 7 }, rooms);
        Assert.Contains(p, m.Room(7).PersonList);
        // Joining the next room must also take the walker out of the one it leaves, or it would be
        // listed in several.
        Assert.DoesNotContain(p, m.Room(1).PersonList);
        Assert.DoesNotContain(p, m.Room(4).PersonList);

        var same = new Result();
        // A walk to the room the walker is already in counts as a failure, reported within the
        // call.
        p.RunMoveFloor(7, false, same.On);
        Assert.Equal((1, false), (same.Calls, same.Ok));
    }

    [Fact]
    public void A_walker_with_no_way_into_the_next_room_is_removed()
    {
        var m = Museum(WalkerMuseum.Yes);
        var p = m.Person(1, new TilePos(16, 50));
        // The room has lost its stairs.
        m.Room(1)._upRoom = null;
        var r = new Result();
        // The walker is removed inside this call and the callback never runs, unlike a bad goal,
        // which reports false. Code waiting for the callback alone would wait forever.
        p.RunMoveFloor(4, false, r.On);
        Assert.True(p.IsRemove);
        Assert.Equal(0, r.Calls);
        Assert.Contains(m.T.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("GamePerson: ゴール未設定のため、削除しました。"));
    }

    [Fact]
    public void A_walker_whose_row_has_no_way_into_the_next_room_comes_in_at_the_nearest_one()
    {
        // Built by hand because this walk needs the stands of rooms 1 and 2, which the shared
        // helper does not both make.
        var m = new WalkerMuseum(prepare: museum =>
        {
            WalkerMuseum.Exhibit(museum, 1, 100);
            WalkerMuseum.Exhibit(museum, 2, 100);
        }, draws: WalkerMuseum.Yes);
        _museums.Add(m);
        // GetMoveFloorPosList hands out the list the room itself uses, so the removal below holds
        // for the walker too. It leaves the hall by (29, 42), finds no entry on row 42 and comes
        // in on row 41.
        var side = m.Room(2);
        // The side room's doorway is a row lower than the hall's.
        side.GetMoveFloorPosList(1, out _).RemoveAll(t => t.Y == 42);
        // The draws take the first of the hall's ways out, its top row.
        Assert.Equal(new TilePos(29, 42), m.Room(1).GetMoveFloorPos(2));

        var p = m.Person(1, new TilePos(25, 42));
        p.RunMoveFloor(2, false, null);
        Assert.True(m.Host.StepUntil(() => p.JoinedRoom == side, 60 * 10));
        // It walks on from the side room's entry nearest its row, along the doorway's band.
        Assert.Equal((2, 41), (p.Route![0].x, p.Route[0].y));
        m.Host.StepFor(3f);
        // The person's own offset is taken off first, the reverse of WorldOf; left in, it could
        // tip the result into a neighbouring tile.
        var at = side.Tile!.WorldToTilePos(WalkerMuseum.Position(p) - p.OffsetPos);
        Assert.InRange(at.Y, 39, 43);
        Assert.InRange(at.X, 2, 10);
    }

    /// <summary>
    /// The steps start from (5, 5) and a larger y is up. On a diagonal, a rise wins over sideways,
    /// so (6, 6) and (4, 6) face up, while a step right wins over a fall, so (6, 4) faces right. No
    /// movement gives NONE.
    /// </summary>
    [Theory]
    [InlineData(6, 6, PersonDirection.UP)]
    [InlineData(6, 4, PersonDirection.RIGHT)]
    [InlineData(4, 6, PersonDirection.UP)]
    [InlineData(4, 5, PersonDirection.LEFT)]
    [InlineData(5, 4, PersonDirection.DOWN)]
    [InlineData(5, 5, PersonDirection.NONE)]
    public void The_facing_of_a_step(int x, int y, PersonDirection expected)
    {
        var m = Museum(WalkerMuseum.Yes);
        // Where this person stands does not matter, as GetDirection works from the two tiles it is
        // given.
        var p = m.Person(1, new TilePos(10, 33));
        Assert.Equal(expected, p.GetDirection(new TilePos(5, 5), new TilePos(x, y)));
    }
}
