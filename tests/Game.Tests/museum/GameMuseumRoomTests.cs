/// <summary>The museum of the game scene, built and started on a loaded save state.</summary>
public class GameMuseumRoomTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so the host and the scene in
    /// it are not shared between tests.
    /// </summary>
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    GameMuseum StartMuseum()
    {
        // The status has to be set before the scene is loaded: a tile grid initialised without a
        // loaded save state builds no tiles, and the grid checks below would then meet null.
        DataManager.Status = DataManagerStatus.SUCCESS;
        t.Host.LoadSceneNow(GameSceneBuilder.Name);
        return GameReference.Instance!.Museum!;
    }

    // Stands made on the records, then the room brought up to date as a made stand does.
    static void Make(GameMuseumRoom room, params int[] dispIds)
    {
        // The records are changed first. The newest display is worked out next because
        // UpdatePartition takes it as its argument, and the view is refreshed last, from the
        // finished state.
        foreach (var id in dispIds) DataManager.Instance.Museum.Current!.GetDisplay(id)!.MakeStand();
        room.UpdateNewestDisplay();
        room.UpdatePartition(room.NewestDisplay);
        room.UpdateView(false);
    }

    [Fact]
    public void The_rooms_start_with_their_floor_records_neighbours_and_entries()
    {
        var museum = StartMuseum();
        // Nine rooms in id order, three to a floor. That is why the roots checked below are 1, 4
        // and 7, for floor indexes that start at 0 and give null outside 0 to 2.
        Assert.Equal(Enumerable.Range(1, 9), museum.FloorList.Select(r => r.Id));
        var room1 = museum.GetRoom(1)!;
        Assert.Same(DataManager.Instance.Museum.Current!.GetFloor(1), room1.Data);
        Assert.Equal((4, 2, 3), (room1.UpRoom!.Id, room1.RightRoom!.Id, room1.LeftRoom!.Id));
        Assert.Equal((1, 4, 7), (museum.GetFloorRoot(0)!.Id, museum.GetFloorRoot(1)!.Id, museum.GetFloorRoot(2)!.Id));
        Assert.Null(museum.GetFloorRoot(3));
        Assert.Null(museum.GetFloorRoot(-1));
        Assert.Same(museum.GetRoom(4), museum.GetRoom(5)!.FloorRoot);

        // The grid's row 43 lies on the room's origin; entries towards each neighbour are listed.
        Assert.Equal(new Vector3(-160f, -430f, 0f), room1.Tile!.Transform.LocalPosition);
        // The way to room 2 has three entry tiles and the call returns one of them, so membership
        // is checked rather than one fixed tile.
        Assert.Contains(room1.GetMoveFloorPos(2), new[] { new TilePos(29, 40), new TilePos(29, 41), new TilePos(29, 42) });
        Assert.Equal(new TilePos(17, 66), room1.GetMoveFloorPos(4));
        // The out value is the step that leads through the doorway: (-1, 0) for room 3, which lies
        // to the left.
        room1.GetMoveFloorPosList(3, out var left);
        Assert.Equal(new TilePos(-1, 0), left);
        // Room 9 is none of the neighbours checked above. The answer is then the off-grid position
        // (-1, -1), not an exception, so callers must be ready for it.
        Assert.Equal(new TilePos(-1, -1), room1.GetMoveFloorPos(9));
        Assert.Equal(GameTile.TAG_ENTRANCE_UP, room1.Tile.GetTile(17, 66)!.Tag);
        Assert.True(room1.Tile.GetTile(0, 30)!.IsWall);
        Assert.Equal(SortingLayerName.Default1, museum.GetRoom(5)!.BaseLayerName);
    }

    [Fact]
    public void The_newest_display_and_the_partitions_follow_the_made_stands()
    {
        var museum = StartMuseum();
        var room = museum.GetRoom(1)!;
        // Display 102 between the two is left unmade on purpose. It serves further down as the
        // stand that must not have relay cells.
        Make(room, 101, 103);
        Assert.Equal(103, room.NewestDisplay!.DisplayId);
        // The two right-hand stands span the display bounds.
        Assert.Equal((-130f, 85f), (room.DisplayBounds.Y, room.DisplayBounds.Height));
        // The string lists the visible partitions up to id 6 as id:local height, so a partition
        // wrongly shown or hidden fails the comparison just as a wrong height does.
        Assert.Equal("1:8 2:-76 3:-34", string.Join(" ", room.PartitionList.Where(p => p.Id <= 6 && p.Visible).Select(p => $"{p.Id}:{p.Transform.LocalPosition.Y}")));

        // A shown partition walls its row; the stands' footprints are walls too.
        var grid = room.Tile!;
        var p1 = room.GetPartition(1)!;
        var tile = grid.WorldToTilePos(new Vector2(p1.Transform.Position.X, p1.Transform.Position.Y));
        // The range runs from -4 to 6, so the eleven tiles are not centred on the partition's own
        // tile: four lie to its left and six to its right.
        Assert.All(Enumerable.Range(-4, 11), dx => Assert.True(grid.GetTile(tile.X + dx, tile.Y)!.IsWall));
        var stand = room.GetDisplay(101)!.Stand!;
        Assert.NotEmpty(stand.RelayEtList);
        Assert.All(stand.RelayEtList, r => Assert.Equal(GameTile.TAG_RELAY, grid.GetTile(r.CellPosition)!.Tag));
        Assert.Empty(room.GetDisplay(102)!.Stand!.RelayEtList);

        // Hidden, the partition's walls are gone after the next rebuild; shown again, they are back.
        p1.Hide(false);
        // Walls are only laid anew by a rebuild, which also replaces the tile objects. The tile is
        // therefore fetched again by its position after each UpdatePart; a kept GameTile would
        // still show the old state.
        grid.UpdatePart();
        Assert.False(grid.GetTile(tile)!.IsWall);
        p1.Show(false);
        grid.UpdatePart();
        Assert.True(grid.GetTile(tile)!.IsWall);
    }

    [Fact]
    public void A_complete_floor_reaches_at_least_132_and_unmade_displays_never_lead()
    {
        var museum = StartMuseum();
        var room4 = museum.GetRoom(4)!;
        // All the stands made here are needed for the minimum top edge of 132. Room 2 below shows
        // the contrast: its bounds stay at 50 with no height and are not raised to 132.
        Make(room4, 401, 402, 403, 404, 405);
        Assert.Equal(405, room4.NewestDisplay!.DisplayId);
        Assert.Equal(132f, room4.DisplayBounds.YMax);
        // Room 2 has nothing made: its first display leads and seeds the bounds.
        var room2 = museum.GetRoom(2)!;
        Assert.Equal(201, room2.NewestDisplay!.DisplayId);
        Assert.Equal((50f, 0f), (room2.DisplayBounds.Y, room2.DisplayBounds.Height));
    }

    [Theory]
    [InlineData(15, 40, 6, 10)]    // nearer the left wall
    [InlineData(16, 40, 21, 25)]   // nearer the right wall
    public void A_wandering_walker_rests_beside_the_nearer_side_wall(int x, int y, int minX, int maxX)
    {
        // The resting cell is drawn at random, so one call proves little; thirty draws must all
        // stay in range. The sides split between columns 15 and 16: 15 gives columns 6 to 10, 16
        // gives 21 to 25, and the row moves by at most one.
        for (int i = 0; i < 30; i++)
        {
            var p = GameMuseumRoom.GetRelayCellPos(new TilePos(x, y));
            Assert.InRange(p.X, minX, maxX);
            Assert.InRange(p.Y, y - 1, y + 1);
        }
        // Near the upper entry at (17, 66) the rule differs: the column is kept and the walker is
        // drawn down to rows 57 to 62, clear of the doorway, instead of going to a side wall.
        var up = GameMuseumRoom.GetRelayCellPos(new TilePos(17, 64));
        Assert.Equal(17, up.X);
        Assert.InRange(up.Y, 57, 62);
    }

    [Fact]
    public void Pausing_twice_pauses_once_and_a_resume_needs_a_pause()
    {
        var museum = StartMuseum();
        var room = museum.GetRoom(1)!;
        var display = room.DisplayList[0];
        // A resume without a pause before it must change nothing, in particular not leave the room
        // in a paused state.
        room.Resume();
        Assert.False(room.IsPause);
        // Pauses are not counted. If they were, the single Resume below would leave the display
        // disabled.
        room.Pause();
        room.Pause();
        Assert.True(room.IsPause);
        Assert.False(display.Enabled);
        room.Resume();
        Assert.False(room.IsPause);
        Assert.True(display.Enabled);
    }

    [Fact]
    public void Walkers_and_coins_gone_while_hidden_leave_the_lists_when_shown()
    {
        var museum = StartMuseum();
        var room = museum.GetRoom(2)!;
        var stays = new GameObject("stays").AddComponent<GamePerson>();
        var leaves = new GameObject("leaves").AddComponent<GamePerson>();
        room.JoinPerson(stays);
        room.JoinPerson(leaves);
        // Joining does three things that have to stay in step: it sets the walker's room, moves it
        // under the room's person container and enters it in the draw order.
        Assert.Same(room, stays.JoinedRoom);
        Assert.Same(room.PersonContainer, stays.Transform.Parent);
        Assert.Contains(stays, room.ObjectOrder.List);
        var coin = new GameObject("coin").AddComponent<GameMoney>();
        room.MoneyList!.Add(coin);

        room.HideMoveContents(true, true);
        Assert.False(room.IsShowMoveContents);
        Assert.False(stays.GameObject.ActiveSelf);
        Assert.All(room.DisplayList, d => Assert.False(d.GameObject.ActiveSelf));
        // This walker is destroyed without UnjoinPerson, so the room still holds a dead entry.
        // ShowMoveContents has to drop it, and the removed coin, before it switches the remaining
        // contents on.
        EngineObject.DestroyImmediate(leaves.GameObject);
        coin.Remove();

        room.ShowMoveContents();
        Assert.Equal(new[] { stays }, room.PersonList);
        Assert.Empty(room.MoneyList);
        Assert.True(stays.GameObject.ActiveSelf);
        Assert.All(room.DisplayList, d => Assert.True(d.GameObject.ActiveSelf));

        room.UnjoinPerson(stays);
        Assert.DoesNotContain(stays, room.ObjectOrder.List);
    }

    [Fact]
    public void An_edited_layout_replaces_the_displays_in_display_id_order()
    {
        var museum = StartMuseum();
        var room = museum.GetRoom(1)!;
        var layout = LayoutCreateEntity.Create(1, false);
        // The numbers are entered as 2, then 1 and 3, so the ascending ids checked below cannot
        // come from the order of insertion.
        var row1 = LayoutPartCreateEntity.Create(layout).Add1(2, StandType.TYPE_2, StandPositionType.CENTER);
        var row2 = LayoutPartCreateEntity.Create(layout).Add1(1, StandType.TYPE_3, StandPositionType.LEFT).Add2(3, StandType.TYPE_2, StandPositionType.RIGHT);
        layout.Add(row1);
        layout.Add(row2);
        DataManager.Instance.Museum.Current!.SetLayoutEntity(layout, true);
        var walker = new GameObject("walker").AddComponent<GamePerson>();
        room.JoinPerson(walker);

        room.UpdateDisplayLayout(layout);
        t.Host.Step();
        var ids = room.DisplayList.Select(d => d.DisplayId).ToList();
        Assert.Equal(ids.OrderBy(i => i), ids);
        Assert.Equal(3, ids.Count);
        Assert.All(room.DisplayList, d => Assert.Equal($"Display{d.DisplayId}(Layout)", d.GameObject.Name));
        // The walker joined before the stands were exchanged. Its route may refer to stands that
        // are gone, so the swap marks it to try again.
        Assert.True(walker.IsReserveRetry);
    }

    [Fact]
    public void Only_a_finished_making_lets_the_view_go_and_a_layouts_new_stands_report_too()
    {
        var museum = StartMuseum();
        var room = museum.GetRoom(1)!;
        var record = DataManager.Instance.Museum.Current!;
        var display = room.GetDisplay(102)!;
        // The view is held by hand here, so that its release can only come from the stand's
        // report.
        Assert.True(museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.MAKE));

        // A completion is not a making: the view stays held.
        display.Stand!.UpdateView(StandStatus.COMPLETE, true);
        Assert.Equal(MuseumMoveLock.MAKE, museum.MoveLock);
        // The stand is put back to its initial look and its record is made before
        // UpdateView(true), which is given no status of its own.
        display.Stand.UpdateView(StandStatus.INIT, false);
        record.GetDisplay(102)!.MakeStand();
        display.Stand.UpdateView(true);
        // The making clip reports at its end.
        Assert.Equal(MuseumMoveLock.MAKE, museum.MoveLock);
        t.Host.StepFor(2f);
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), (museum.MoveType, museum.MoveLock));

        // The layout creates new stands after the museum has started. They must be connected to
        // the museum as well, or a making on them would never release the view.
        var layout = LayoutCreateEntity.Create(1, false);
        layout.Add(LayoutPartCreateEntity.Create(layout).Add1(1, StandType.TYPE_3, StandPositionType.LEFT).Add2(3, StandType.TYPE_2, StandPositionType.RIGHT));
        record.SetLayoutEntity(layout, true);
        room.UpdateDisplayLayout(layout);
        t.Host.Step();
        var laid = room.DisplayList[^1];
        // The first making has released the lock, so it is taken again before the new stand is
        // tried.
        Assert.True(museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.MAKE));
        laid.Stand!.UpdateView(StandStatus.INIT, false);
        laid.Stand.UpdateView(StandStatus.MADE, true);
        t.Host.StepFor(2f);
        Assert.Equal(MuseumMoveLock.NONE, museum.MoveLock);
    }

    [Fact]
    public void The_draw_order_is_refreshed_on_real_time_only_for_the_room_on_screen()
    {
        var museum = StartMuseum();
        var room = museum.GetRoom(1)!;
        var side = museum.GetRoom(2)!;
        // Puts a walker at the given height in a room and returns its renderer, whose sorting
        // order is what the test reads.
        SpriteRenderer Walker(GameMuseumRoom r, float y)
        {
            var p = GamePerson.Create(PersonType.ADULT, 3, r.PersonContainer!)!;
            r.JoinPerson(p);
            p.Transform.LocalPosition = new Vector3(0f, y, 0f);
            return p.PersonRenderer!.Renderer!;
        }
        var back = Walker(room, 100f);
        var front = Walker(room, -100f);
        var away = Walker(side, 0f);
        // With the time scale at 0 scaled time stands still, so an order that changes within the
        // quarter second must have been refreshed on real time.
        Time.TimeScale = 0f;
        t.Host.StepFor(0.25f);
        // The walker higher up, at 100, is drawn first and the one at -100 over it. The walker in
        // room 2 keeps order 0 because that room is not on screen.
        Assert.True(back.SortingOrder < front.SortingOrder);
        Assert.Equal(0, away.SortingOrder);
        // The time scale is static and outlives the test, so it is set back to normal for those
        // that follow.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_rooms_wall_breaks_as_its_displays_are_released_and_the_tutorials_as_the_tutorial_goes()
    {
        var museum = StartMuseum();
        var room = museum.GetRoom(2)!;
        // The first display counts as the newest while none is released: level 0, all intact.
        Assert.Equal(0, room._break!.Level);
        Assert.All(room._break.PartList, p => Assert.Equal(MuseumBreakStatus.BEFORE, p.Status));

        DataManager.Instance.Museum.Current!.GetDisplay(203)!.MakeStand();
        // Making the stand changes the record only; UpdateDisplay carries it to the wall. The
        // level becomes the newest display's id, 203, which breaks the first of the two parts and
        // leaves the second intact.
        room.UpdateDisplay(203);
        Assert.Equal(203, room._break.Level);
        Assert.Equal(new[] { MuseumBreakStatus.AFTER, MuseumBreakStatus.BEFORE }, room._break.PartList.Select(p => p.Status));

        var hall = museum.GetRoom(1)!;
        // The hall's starting level depends on the save state: 0 while the tutorial id is not
        // above 0, otherwise 2. Level 1, set next, breaks only the first part.
        Assert.Equal(DataManager.Instance.Game.TutorialId <= 0 ? 0 : 2, hall._tutorialBreak!.Level);
        hall.UpdateTutorialBreak(1, false);
        Assert.Equal(new[] { MuseumBreakStatus.AFTER, MuseumBreakStatus.BEFORE }, hall._tutorialBreak.PartList.Select(p => p.Status));
        Assert.Null(museum.GetRoom(2)!._tutorialBreak);
    }
}
