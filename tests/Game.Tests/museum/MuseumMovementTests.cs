/// <summary>Who moves the museum view, dragging and centring it, changing rooms and floors, and the walkers' start tiles.</summary>
public sealed class MuseumMovementTests : IDisposable
{
    readonly List<WalkerMuseum> _museums = new();

    public void Dispose()
    {
        foreach (var m in _museums) m.Dispose();
    }

    /// <summary>
    /// Exhibits rooms 1, 2 and 4: two rooms on one floor and one upstairs. Room 3 is left without
    /// released displays, which the fallback test depends on.
    /// </summary>
    WalkerMuseum Museum(params float[] draws)
    {
        var m = new WalkerMuseum(prepare: museum =>
        {
            foreach (int room in new[] { 1, 2, 4 }) WalkerMuseum.Exhibit(museum, room, 100);
        }, draws: draws);
        _museums.Add(m);
        return m;
    }

    [Fact]
    public void A_held_view_refuses_everyone_but_its_holder_and_rest_lets_it_go()
    {
        var museum = Museum().Museum;
        // Taking the view with a lock makes the caller its holder; a request under NONE is then
        // refused and changes neither the type nor the lock.
        Assert.True(museum.UpdateMoveType(MuseumMoveType.RUNNING, MuseumMoveLock.TUTORIAL));
        Assert.False(museum.CanUpdateMoveType(MuseumMoveLock.NONE));
        Assert.False(museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.NONE));
        Assert.Equal((MuseumMoveType.RUNNING, MuseumMoveLock.TUTORIAL), (museum.MoveType, museum.MoveLock));
        // Going to AUTO ends the hold: the lock falls back to NONE even though the holder passed
        // TUTORIAL, and the next caller may take the view.
        Assert.True(museum.UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.TUTORIAL));
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), (museum.MoveType, museum.MoveLock));
        Assert.True(museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.NONE));
    }

    [Fact]
    public void Dragging_moves_the_view_only_by_hand_and_within_the_room()
    {
        var museum = Museum().Museum;
        var bounds = museum.Current!.RoomBounds;
        var start = museum.Transform.LocalPosition;
        // The view starts in AUTO, where a drag is dropped altogether rather than clamped to the
        // bounds.
        museum.UpdatePosition(new Vector2(0f, bounds.YMax + 500f), false, false);
        Assert.Equal(start, museum.Transform.LocalPosition);

        museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.NONE);
        // By hand, the height asked for is cut to YMax while the sideways 7 is taken as given.
        museum.UpdatePosition(new Vector2(7f, bounds.YMax + 500f), false, false);
        Assert.Equal(new Vector2(7f, bounds.YMax), new Vector2(museum.Transform.LocalPosition.X, museum.Transform.LocalPosition.Y));
        // With the last argument true the lower bound no longer holds, and the view ends 500 below
        // YMin.
        museum.UpdatePosition(new Vector2(0f, bounds.YMin - 500f), false, true);
        Assert.Equal(bounds.YMin - 500f, museum.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The three cases fit 84 minus the display's height, held between 0 and 240: 84 - 100 = -16
    /// becomes 0, 84 + 200 = 284 becomes 240, and 84 - 4 = 80 stands.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(-200f, 240f)]
    [InlineData(4f, 80f)]
    public void Centring_a_display_brings_it_into_view_within_reach(float displayY, float viewY)
    {
        var m = Museum();
        var display = m.Room(1).DisplayList[0];
        display.Transform.LocalPositionY(displayY);
        m.Museum.UpdatePosition(display, false);
        Assert.Equal(viewY, m.Museum.Transform.LocalPosition.Y);

        // The view is first put far from its goal so that the animated move has a way to go. It
        // must still be under way after 1 second and at rest after 2.1.
        m.Museum.Transform.LocalPositionY(500f);
        m.Museum.UpdatePosition(display, true);
        m.Host.StepFor(1f);
        Assert.NotEqual(viewY, m.Museum.Transform.LocalPosition.Y);
        m.Host.StepFor(1.1f);
        Assert.Equal(viewY, m.Museum.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Centring_the_room_sets_the_view_and_animated_it_runs_until_it_rests()
    {
        var m = Museum();
        var room = m.Museum.Current!;
        m.Museum.UpdateCenterPosition(false, 1f, null, false);
        var centred = m.Museum.Transform.LocalPosition;
        // The view moves against the point it shows, hence the negated centre, which is then
        // lifted by 84.
        var expected = -room.GetCenterPosition() + new Vector2(0f, 84f);
        Assert.Equal(expected.X, centred.X);
        // Only the height is limited, from below by the room's negated position and from above by
        // YMax. YMax is applied last, so it wins if the two limits ever cross.
        Assert.Equal(MathF.Min(MathF.Max(expected.Y, -room.Transform.LocalPosition.Y), room.RoomBounds.YMax), centred.Y);

        // Moved 100 away, the view has a distance to cover, and the ignored centring below can be
        // told from one that took effect.
        m.Museum.Transform.LocalPositionY(centred.Y + 100f);
        bool done = false;
        m.Museum.UpdateCenterPosition(true, 1f, () => done = true, false);
        Assert.Equal(MuseumMoveType.RUNNING, m.Museum.MoveType);
        // While it runs, an unforced centring is ignored.
        m.Museum.UpdateCenterPosition(false, 1f, null, false);
        Assert.NotEqual(centred.Y, m.Museum.Transform.LocalPosition.Y);
        // The animation was given 1 second; the extra tenth lets it finish, call back and return
        // the view to AUTO.
        m.Host.StepFor(1.1f);
        Assert.True(done);
        Assert.Equal(MuseumMoveType.AUTO, m.Museum.MoveType);
        Assert.Equal(centred.Y, m.Museum.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_floor_change_swaps_the_floors_under_the_cover_and_ignores_moves_meanwhile()
    {
        var m = Museum();
        var museum = m.Museum;
        var upstairs = m.Room(4);
        var side = m.Room(2);
        // The current room and the player's reserved floor change at once, before the floors
        // themselves have swapped, so code reading Current during the run already sees the target.
        museum.MoveRoom(upstairs, true);
        Assert.True(museum.IsRunningFloor);
        Assert.Equal(MuseumMoveType.RUNNING, museum.MoveType);
        Assert.Same(upstairs, museum.Current);
        Assert.Equal(4, museum.Player!.ReserveMoveFloorId);

        // A second move during the run is dropped, not queued: room 4 is still the current one
        // after the run too.
        museum.MoveRoom(side, true);
        Assert.Same(upstairs, museum.Current);

        m.Host.StepFor(2.2f);
        Assert.False(museum.IsRunningFloor);
        Assert.Equal(MuseumMoveType.AUTO, museum.MoveType);
        // _f1Tf tells the two states apart: it stands at 0 with room 4 current and at 680 after
        // the return to room 1, while _f2Tf reads 1360 both times.
        Assert.Equal((0f, 1360f), (museum._f1Tf!.LocalPosition.Y, museum._f2Tf!.LocalPosition.Y));
        // Only the room on screen and its floor's root stay shown: here they are one.
        Assert.All(museum.FloorList, r => Assert.Equal(r == upstairs, r.IsShowMoveContents));

        museum.MoveRoom(m.Room(1), false);
        Assert.Same(m.Room(1), museum.Current);
        m.Host.StepFor(1.2f);
        Assert.Equal((680f, 1360f), (museum._f1Tf.LocalPosition.Y, museum._f2Tf.LocalPosition.Y));
    }

    [Fact]
    public void A_move_on_one_floor_just_centres_and_keeps_the_floor_root_shown()
    {
        var m = Museum();
        var museum = m.Museum;
        // Room 2 shares its floor with room 1, so no floor change runs. Room 1 stays shown as the
        // floor's root, next to the current room, and room 3 stays hidden.
        museum.MoveRoom(m.Room(2), false);
        Assert.False(museum.IsRunningFloor);
        Assert.Same(m.Room(2), museum.Current);
        Assert.True(m.Room(1).IsShowMoveContents && m.Room(2).IsShowMoveContents);
        Assert.False(m.Room(3).IsShowMoveContents);
        Assert.Equal(2, museum.Player!.ReserveMoveFloorId);
    }

    [Fact]
    public void Wandering_tiles_come_round_the_way_in_the_exhibits_and_the_road()
    {
        // Every draw is the middle one: the way in's second area.
        var m = Museum(0.5f);
        // Relay cells are the tiles from which the stands are viewed, gathered here so that Kind
        // can test them first. Only a tile that is none of them is then split by height into road,
        // up to row 10, and entrance.
        var relays = m.Room(1).DisplayList.SelectMany(d => d.Stand!.RelayEtList).Select(r => r.CellPosition).ToHashSet();
        string Kind(TilePos t) => relays.Contains(t) ? "museum" : t.Y <= 10 ? "road" : "entrance";
        // Six calls without a type cover the cycle of three twice, so its restart is checked as
        // well.
        var kinds = Enumerable.Range(0, 6).Select(_ => Kind(m.Museum.GetMoveTilePos())).ToList();
        Assert.Equal(new[] { "entrance", "museum", "road", "entrance", "museum", "road" }, kinds);
        Assert.Equal(new TilePos(16, 24), m.Museum.GetMoveTilePos(m.Room(1), MoveCellType.ENTRANCE));
        Assert.Equal(new TilePos(16, 9), m.Museum.GetMoveTilePos(m.Room(1), MoveCellType.ROAD));
    }

    [Fact]
    public void A_museum_tile_of_a_room_without_made_stands_falls_back_to_the_way_in()
    {
        var m = Museum(0.5f);
        // Room 3 was never exhibited, so it has no made stand to offer. The museum request then
        // gives (16, 24), the same tile an entrance request gives with this draw.
        Assert.All(m.Room(3).DisplayList, d => Assert.False(d.Data!.IsRelease));
        Assert.Equal(new TilePos(16, 24), m.Museum.GetMoveTilePos(m.Room(3), MoveCellType.MUSEUM));
    }

    /// <summary>
    /// The expected tile is written as text because attribute arguments must be constants. SIDE
    /// gives the left tile here, with the draw at 0.5.
    /// </summary>
    [Theory]
    [InlineData(EntranceType.RIGHT, "31,9")]
    [InlineData(EntranceType.LEFT, "0,9")]
    [InlineData(EntranceType.BUS, "16,6")]
    [InlineData(EntranceType.SIDE, "0,9")]
    public void Entrance_tiles_by_way_in(EntranceType type, string tile)
    {
        var m = Museum(0.5f);
        var t = m.Museum.GetEntranceTypePos(type);
        Assert.Equal(tile, $"{t.X},{t.Y}");
    }
}
