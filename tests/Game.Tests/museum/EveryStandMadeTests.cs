/// <summary>
/// The museum with its default stands made and a fossil on each: the cells where visitors stop to
/// look lie on open floor once every stand and partition has marked the grid, and a visitor sent
/// to any display, on either side of it, walks there from the room's way in, looks and leaves its coin.
/// </summary>
public sealed class EveryStandMadeTests : IDisposable
{
    readonly List<WalkerMuseum> _museums = new();

    public void Dispose()
    {
        foreach (var m in _museums) m.Dispose();
    }

    WalkerMuseum Museum(Action<MuseumData> prepare)
    {
        var m = new WalkerMuseum(prepare: prepare);
        _museums.Add(m);
        return m;
    }

    WalkerMuseum EveryRoom() => Museum(museum =>
    {
        for (int room = 1; room <= 9; room++) WalkerMuseum.Exhibit(museum, room, 80);
    });

    // Where a visitor comes into the room: the inner entrance of the hall, or the way from the room it is entered from.
    static TilePos EntryOf(GameMuseumRoom room)
    {
        if (room.Id == 1) return new TilePos(16, 27);
        int from = room.FloorRoot == room ? room.Id - 3 : room.FloorRoot!.Id;
        return room.GetMoveFloorPosList(from, out _)[0];
    }

    static void AssertRelayCellsOpen(GameMuseumRoom room)
    {
        foreach (var display in room.DisplayList.Where(d => d.Data!.IsRelease))
        {
            var relays = display.Stand!.RelayEtList;
            Assert.True(relays.Any(r => r.Direction == RelayDirection.LEFT) && relays.Any(r => r.Direction == RelayDirection.RIGHT),
                $"display {display.DisplayId} has no cell on one of its sides");
            foreach (var relay in relays)
                Assert.False(room.Tile!.GetTile(relay.CellPosition)?.IsWall == true, $"display {display.DisplayId}: relay cell {relay.CellPosition} is a wall");
        }
    }

    [Fact]
    public void No_relay_cell_lies_on_a_wall_with_every_stand_made_nor_while_the_halls_partitions_stand()
    {
        var m = EveryRoom();
        for (int id = 1; id <= 9; id++) AssertRelayCellsOpen(m.Room(id));

        // The first three stands of the hall, the partitions closing off the rest.
        var hall = Museum(museum => museum.GetAllDisplayList().Where(d => d.Id is 101 or 102 or 103).ToList().ForEach(d => d.MakeStand())).Room(1);
        Assert.Contains(hall.PartitionList, p => p.Id <= 3 && p.Visible);
        AssertRelayCellsOpen(hall);
    }

    [Fact]
    public void A_visitor_sent_to_any_display_from_either_side_looks_at_it_and_pays()
    {
        var m = EveryRoom();
        var seen = new List<(GamePerson Person, DisplayData Display)>();
        void Seen(GamePerson p, DisplayData d) => seen.Add((p, d));
        GamePerson.OnDisplay += Seen;
        try
        {
            var sent = new List<(GamePerson Person, GameDisplay Display, RelayDirection Side)>();
            var done = new HashSet<GamePerson>();
            for (int id = 1; id <= 9; id++)
            {
                var room = m.Room(id);
                foreach (var display in room.DisplayList)
                    foreach (var side in new[] { RelayDirection.LEFT, RelayDirection.RIGHT })
                        sent.Add((Send(m, room, display, side, done), display, side));
            }
            Assert.True(m.Host.StepUntil(() => done.Count == sent.Count, 60 * 40), "not every visitor finished");

            var unseen = sent.Where(s => !seen.Contains((s.Person, s.Display.Data!))).Select(s => $"{s.Display.DisplayId} from the {s.Side}");
            Assert.Empty(unseen);
            foreach (var (person, display, side) in sent)
            {
                // It looked from a cell of that side, standing on it.
                Assert.Equal(side, person.LastStandEt!.Direction);
                Assert.Equal(person.LastStandEt.CellPosition, display.JoinedRoom!.Tile!.WorldToTilePos(WalkerMuseum.Position(person) - person.OffsetPos));
            }
            foreach (var display in sent.Select(s => s.Display).Distinct())
                Assert.True(display.JoinedRoom!.MoneyList!.Count(c => c.JoinedDisplay == display) >= 2, $"display {display.DisplayId}: a visitor left no coin");
        }
        finally
        {
            GamePerson.OnDisplay -= Seen;
        }
    }

    // A visitor at the room's way in, bound for the display; the cells of the other side are
    // taken while it chooses, so it gets one of this side.
    static GamePerson Send(WalkerMuseum m, GameMuseumRoom room, GameDisplay display, RelayDirection side, HashSet<GamePerson> done)
    {
        var others = display.Stand!.RelayEtList.Where(r => r.Direction != side && !r.IsPerson).ToList();
        foreach (var r in others) r.IsPerson = true;
        var person = m.Person(room.Id, EntryOf(room));
        person.SetPriorityDispEntity(display.Data!);
        person.RunMoveDisplay(false, () => done.Add(person));
        foreach (var r in others) r.IsPerson = false;
        return person;
    }
}
