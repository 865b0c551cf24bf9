/// <summary>
/// The cleaning robots: their pauses by level, the level-3 robot's choice of display, collecting
/// coins, being switched off and on, and the drop-in after a purchase.
/// </summary>
public sealed class CleanerTests : IDisposable
{
    readonly List<WalkerMuseum> _museums = new();

    public void Dispose()
    {
        foreach (var m in _museums) m.Dispose();
    }

    // Room 1 with every stand made (or only its first) and a robot of that level bought.
    WalkerMuseum Museum(int level, bool isOn = true, bool onlyFirst = false)
    {
        var m = new WalkerMuseum(prepare: museum =>
        {
            if (onlyFirst) museum.GetAllDisplayList().First(d => d.RoomId == 1).MakeStand();
            else WalkerMuseum.Exhibit(museum, 1, 100);
            var dt = museum.GetCleaner(CleanerId.FLOOR_1)!;
            dt.Level.Max = CleanerData.LV_MAX;
            dt.Level.Value = level;
            dt.IsOn.Value = isOn;
        });
        _museums.Add(m);
        return m;
    }

    static CleanerData Record => DataManager.Instance.Museum.Current!.GetCleaner(CleanerId.FLOOR_1)!;

    // Steps frame by frame, noting each tile the robot reaches and the state it is in.
    static List<(TilePos Tile, PersonStatus Status, PersonDirection Direction)> Watch(WalkerMuseum m, GameCleaner cleaner, float seconds)
    {
        var seen = new List<(TilePos, PersonStatus, PersonDirection)>();
        for (int f = 0; f < (int)(seconds * 60); f++)
        {
            m.Host.Step();
            var now = (cleaner.LastTilePos, cleaner.Status, cleaner.Direction);
            if (seen.Count == 0 || !seen[^1].Equals(now)) seen.Add(now);
        }
        return seen;
    }

    [Theory]
    // A step is a tile moved, the route's start entry skipped, or the route's end: the route
    // starts with a skipped entry, so a level-1 robot moves four tiles before it looks round, a
    // level-2 robot seven before it rests facing the way it went, and a level-3 robot never stops.
    // The look-around's last turn to the right comes with setting off again.
    [InlineData(1, 4, "LEFT RIGHT LEFT")]
    [InlineData(2, 7, null)]
    [InlineData(3, -1, "")]
    public void Robots_pause_by_their_level(int level, int tilesBeforePause, string? pauseFacings)
    {
        // One made display far up the hall, the robot at the foot of the hall: a long first route.
        var m = Museum(level, isOn: false, onlyFirst: true);
        var room = m.Room(1);
        Record.IsOn.Value = true;
        var cleaner = room.CreateCleaner(Record)!;
        cleaner.UpdateTilePos(new TilePos(16, 12));
        cleaner.RunClean();
        Assert.Equal(level, cleaner.Level);

        var seen = Watch(m, cleaner, 12f);
        int firstKeep = seen.FindIndex(s => s.Status == PersonStatus.KEEP);
        if (tilesBeforePause < 0)
        {
            Assert.Equal(-1, firstKeep);
            return;
        }
        // The pause begins on the tile of the last move.
        Assert.Equal(tilesBeforePause, seen.Take(firstKeep + 1).Select(s => s.Tile).Distinct().Count() - 1);
        var facings = seen.Skip(firstKeep).TakeWhile(s => s.Status == PersonStatus.KEEP).Select(s => s.Direction);
        Assert.Equal(pauseFacings ?? seen[firstKeep - 1].Direction.ToString(), string.Join(" ", facings));
        Assert.Contains(seen.Skip(firstKeep), s => s.Status == PersonStatus.WALK);
    }

    [Fact]
    public void A_level_2_robot_tours_the_displays_from_the_highest_down_even_less_than_a_unit_apart()
    {
        var m = Museum(2);
        var room = m.Room(1);
        Record.IsOn.Value = false;
        room.UpdateCleaner(false);
        // Two displays side by side, one a fraction higher than the other.
        var higher = room.GetDisplay(106)!;
        higher.Transform.LocalPosition += new Vector3(0f, 0.4f, 0f);
        Record.IsOn.Value = true;
        room.UpdateCleaner(false);

        var heights = room.Cleaner!.DispList.Select(d => d.Transform.Position.Y).ToList();
        Assert.Equal(room.DisplayList.Count, heights.Count);
        Assert.Equal(heights.OrderByDescending(y => y), heights);
    }

    [Fact]
    public void A_level_3_robot_always_heads_for_the_display_with_the_most_coins()
    {
        var m = Museum(3);
        var room = m.Room(1);
        // Stop the one made at start-up and bring a fresh one once the coins lie.
        Record.IsOn.Value = false;
        room.UpdateCleaner(false);
        var rich = room.DisplayList[4];
        for (int i = 0; i < 3; i++) rich.JoinGold(room.CreateGold(1, MoneyType.MONEY, new Vector2(300f, 300f + i), false, 0f));
        room.DisplayList[1].JoinGold(room.CreateGold(1, MoneyType.MONEY, new Vector2(300f, 310f), false, 0f));
        Record.IsOn.Value = true;
        room.UpdateCleaner(false);
        var cleaner = room.Cleaner!;
        Assert.Same(rich, cleaner.CurrentDisplay);

        // The next choice is made when it has finished there, with the coins lying then.
        var richer = room.DisplayList[2];
        for (int i = 0; i < 5; i++) richer.JoinGold(room.CreateGold(1, MoneyType.MONEY, new Vector2(-300f, 300f + i), false, 0f));
        Assert.True(m.Host.StepUntil(() => cleaner.CurrentDisplay != rich, 60 * 60));
        Assert.Same(richer, cleaner.CurrentDisplay);
    }

    [Fact]
    public void Coins_ahead_of_a_driving_robot_are_collected_but_not_one_already_flying()
    {
        var m = Museum(3);
        var room = m.Room(1);
        var cleaner = room.Cleaner!;
        var gold = DataManager.Instance.GoldAmount;
        long before = gold.Amount;
        Assert.True(m.Host.StepUntil(() => cleaner.IsMove && cleaner.Direction != PersonDirection.NONE, 600));
        // Lay coins right in its way: one lying, one already caught and on its way to the gauge.
        var at = new Vector2(cleaner.Transform.LocalPosition.X, cleaner.Transform.LocalPosition.Y);
        var lying = room.CreateGold(7, MoneyType.MONEY, at, false, 0f);
        var flying = room.CreateGold(100, MoneyType.MONEY, at, false, 0f);
        flying.CanTap = false;
        Assert.True(m.Host.StepUntil(() => lying.IsDestroyed, 60));
        m.Host.StepFor(0.5f);
        Assert.Equal(before + 7, gold.Amount);
        Assert.DoesNotContain(lying, room.MoneyList!);
        Assert.Contains(flying, room.MoneyList!);
        Assert.False(flying.IsDestroyed);
    }

    [Fact]
    public void Switched_off_it_goes_at_once_and_switched_on_a_new_one_cleans_from_the_coin_containers_origin()
    {
        var m = Museum(1);
        var room = m.Room(1);
        var first = room.Cleaner!;
        m.Host.StepFor(3f);
        Record.IsOn.Value = false;
        room.UpdateCleaner(false);
        Assert.False(room.IsCleaner);
        Assert.DoesNotContain(first, room.ObjectOrder.List);
        m.Host.Step();
        Assert.True(first.IsDestroyed);

        Record.IsOn.Value = true;
        room.UpdateCleaner(false);
        var second = room.Cleaner!;
        Assert.Equal("Cleaner_1", second.Name);
        var origin = room.MoneyContainer!.Position;
        Assert.Equal(room.Tile!.WorldToTilePos(new Vector2(origin.X, origin.Y)), second.LastTilePos);
        Assert.True(second.Visible);
        Assert.Contains(second, room.ObjectOrder.List);
        Assert.Equal("Default", second.GetComponentInChildren<SpriteRenderer>()!.SortingLayerName);

        // A level-up while it drives is taken at its next step.
        Record.Level.Value = 3;
        Assert.True(m.Host.StepUntil(() => second.Level == 3, 120));
        Assert.Equal(1f, second.SpeedRate);
    }

    [Fact]
    public void A_robot_just_bought_drops_in_before_it_cleans_and_a_hidden_room_keeps_it_unseen()
    {
        var m = Museum(1, isOn: true);
        var room = m.Room(1);
        Record.IsOn.Value = false;
        room.UpdateCleaner(false);
        m.Host.Step();
        Record.IsOn.Value = true;
        room.UpdateCleaner(true);
        var cleaner = room.Cleaner!;
        Assert.False(cleaner.Visible);
        Assert.DoesNotContain(cleaner, room.ObjectOrder.List);
        m.Host.StepFor(1.5f);
        Assert.True(cleaner.Visible);
        Assert.True(m.Host.StepUntil(() => room.ObjectOrder.List.Contains(cleaner), 60 * 3));

        room.HideMoveContents(true, false);
        Assert.All(cleaner.GetComponentsInChildren<SpriteRenderer>(), r => Assert.False(r.Enabled));
        var tile = cleaner.LastTilePos;
        Assert.True(m.Host.StepUntil(() => cleaner.LastTilePos != tile, 60 * 5));
        room.ShowMoveContents();
        Assert.Contains(cleaner.GetComponentsInChildren<SpriteRenderer>(), r => r.Enabled);
    }
}
