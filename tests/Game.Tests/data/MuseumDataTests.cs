/// <summary>
/// Covers the museum record: what a new one contains, how displays are found by id, what opens as
/// stands are made, how a room changes between default and custom layouts, and where coins from
/// older saves end up. The tests reach the record through DataManager.Instance, so they build a
/// GameTestHost before anything else. They make progress by calling MakeStand on displays found by
/// id, and change rooms through SetLayoutEntity, which decides which displays a floor lists.
/// </summary>
public class MuseumDataTests
{
    /// <summary>
    /// Looked up again at each use, so after a Load it gives the museum that is current then.
    /// </summary>
    static MuseumData Museum => DataManager.Instance.Museum.Current!;

    [Fact]
    public void A_new_museum_has_its_rooms_displays_cleaners_and_first_fossil()
    {
        using var t = new GameTestHost();
        var museum = Museum;
        Assert.Single(DataManager.Instance.Museum.List);
        Assert.Equal(Enumerable.Range(1, 9), museum.Floor.List.Select(f => f.Id));
        var displays = museum.GetAllDisplayList();
        Assert.Equal(43, displays.Count);
        // One group per room, with the stand types as numbers: 6 + 6 + 5 + 5 + 5 + 5 + 1 + 5 + 5 =
        // 43. Later tests lean on this table, for example on 305 being the last display of room 3.
        Assert.Equal("2 2 2 2 3 3 / 2 1 2 2 3 4 / 2 2 3 4 4 / 2 2 3 3 3 / 2 2 3 3 4 / 2 2 3 4 4 / 5 / 2 1 3 3 4 / 2 2 3 4 4",
            string.Join(" / ", museum.Floor.List.Select(f => string.Join(" ", f.DisplayList.Select(d => (int)d.StandType)))));
        Assert.Equal(Enumerable.Range(1, 6), museum.GetFloor(1)!.DisplayList.Select(d => d.Id));
        Assert.All(museum.CleanerList, c => Assert.Equal(0, c.Level.Max));
        Assert.Equal(Enumerable.Range(1, 9), museum.CleanerList.Select(c => c.Id));
        Assert.All(museum.Floor.List, f => Assert.Same(museum.GetCleaner((CleanerId)f.Id), f.Cleaner));

        var first = museum.GetDisplay(1)!;
        Assert.Equal(StandStatus.MADE, first.StandStatus);
        Assert.Equal(1201, first.Own!.Target!.Id);
        // The link runs both ways: the display knows what it holds, and the fossil knows the
        // display it stands on.
        Assert.Equal(1, first.Own.Target.EquipedDispId);
        // Owning the first fossil does not by itself enter it in the collection.
        Assert.Null(DataManager.Instance.Collection.GetById(1201));
        Assert.All(displays.Skip(1), d => Assert.Equal(StandStatus.INIT, d.StandStatus));
    }

    /// <summary>
    /// 1001 and 1099 would be in room 10, but there are nine. 106 finds nothing because room 1 of a
    /// new museum numbers its displays 1 to 6, without the hundred.
    /// </summary>
    [Theory]
    [InlineData(1001)]
    [InlineData(1099)]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(106)]
    public void A_display_of_no_room_or_place_is_not_found(int dispId)
    {
        using var t = new GameTestHost();
        Assert.Null(Museum.GetDisplay(dispId));
    }

    [Fact]
    public void The_release_tests_follow_the_stands_made()
    {
        using var t = new GameTestHost();
        var museum = Museum;
        // The stands add up within one museum, so the order of the steps matters. The light,
        // stand-5 and layout tests are each seen false just before the stand that turns them true.
        Assert.Equal(1000, museum.GetGoldUnit());
        Assert.True(museum.IsFloor0Release);
        Assert.False(museum.IsFloor1Release);
        museum.GetDisplay(401)!.MakeStand();
        Assert.Equal(2000, museum.GetGoldUnit());
        Assert.True(museum.IsFloor1Release);
        Assert.False(museum.IsLightRelease);
        museum.GetDisplay(305)!.MakeStand();
        Assert.True(museum.IsLightRelease);
        Assert.False(museum.IsStand5Relase);
        museum.GetDisplay(701)!.MakeStand();
        Assert.True(museum.IsStand5Relase && museum.IsFloor2Release);
        Assert.False(museum.IsLayoutRelease);
        museum.GetDisplay(605)!.MakeStand();
        Assert.True(museum.IsLayoutRelease);
    }

    [Fact]
    public void Items_open_with_the_second_completion_in_the_collection()
    {
        using var t = new GameTestHost();
        var collection = DataManager.Instance.Collection;
        collection.AddCompCnt(1201, true);
        Assert.False(Museum.IsItemRelease);
        // The second completion is of another fossil, so completions are counted across the
        // collection and not per fossil.
        collection.AddCompCnt(1305, true);
        Assert.True(Museum.IsItemRelease);
    }

    /// <summary>
    /// Each type-2 stand made allows three fossils, up to 50 in all: 4 * 3 = 12 and 16 * 3 = 48,
    /// while 17 * 3 = 51 is cut to 50.
    /// </summary>
    [Theory]
    [InlineData(4, 12)]
    [InlineData(16, 48)]
    [InlineData(17, 50)]
    public void Fossils_of_a_type_the_player_may_own(int released, int max)
    {
        using var t = new GameTestHost();
        var museum = Museum;
        var type2 = museum.Floor.List.SelectMany(f => f.DisplayList).Where(d => d.StandType == StandType.TYPE_2).ToList();
        // The first type-2 display has its stand from the start, so it is skipped and one stand
        // fewer is made.
        foreach (var d in type2.Skip(1).Take(released - 1)) d.MakeStand();
        Assert.Equal(max, museum.GetFossilLengthMax(StandType.TYPE_2));
        Assert.Equal(0, museum.GetFossilLengthMax(StandType.TYPE_5));
    }

    [Fact]
    public void A_cleaner_is_released_by_its_rooms_last_display_once()
    {
        using var t = new GameTestHost();
        var cleaner = Museum.GetCleaner(CleanerId.FLOOR_3)!;
        // Without the stand on 305 the call changes nothing; a Max of 0 is what an unreleased
        // cleaner has.
        cleaner.UpdateRelease(true);
        Assert.Equal((0, InformationType.NONE), (cleaner.Level.Max, cleaner.Info.Type));

        Museum.GetDisplay(305)!.MakeStand();
        cleaner.UpdateRelease(true);
        Assert.Equal((CleanerData.LV_MAX, InformationType.NEW), (cleaner.Level.Max, cleaner.Info.Type));
        Assert.Equal(InformationType.NEW, Museum.GetCleanerInfoType());

        // Clearing the mark shows that a repeated call leaves a released cleaner alone; otherwise
        // it would be marked NEW again each time.
        cleaner.Info.Type = InformationType.NONE;
        cleaner.UpdateRelease(true);
        Assert.Equal((CleanerData.LV_MAX, InformationType.NONE), (cleaner.Level.Max, cleaner.Info.Type));
        Assert.Equal(0, Museum.GetCleaner(CleanerId.FLOOR_4)!.Level.Max);
    }

    /// <summary>
    /// Gives a single stand above a pair. Nothing is numbered here; the ids 211 to 213 are read
    /// once the layout is in force.
    /// </summary>
    static LayoutCreateEntity CustomRoom2()
    {
        var et = LayoutCreateEntity.Create(2, false);
        et.Add(LayoutPartCreateEntity.Create(et).Add1(0, StandType.TYPE_3, StandPositionType.CENTER));
        et.Add(LayoutPartCreateEntity.Create(et).Add1(0, StandType.TYPE_2, StandPositionType.RIGHT).Add2(0, StandType.TYPE_2, StandPositionType.LEFT));
        return et;
    }

    [Fact]
    public void A_custom_layout_makes_its_displays_and_the_default_ones_keep_their_stands()
    {
        using var t = new GameTestHost();
        var museum = Museum;
        // Made before the change, to see that a default display keeps its stand while a custom
        // layout is in force.
        museum.GetDisplay(201)!.MakeStand();
        var layout = CustomRoom2();
        layout.List[1].Display1.Direction = DisplayDirection.RIGHT;

        var inForce = museum.SetLayoutEntity(layout, false)!;
        var floor = museum.GetFloor(2)!;
        Assert.Same(layout, inForce);
        Assert.False(floor.IsDefaultLayout.Value);
        Assert.Equal(new[] { 211, 212, 213 }, floor.DisplayList.Select(d => d.Id));
        // Custom displays have their stands at once, without a call to MakeStand.
        Assert.All(floor.DisplayList, d => Assert.Equal(StandStatus.MADE, d.StandStatus));
        // Only 212 had a direction chosen; as the first of a pair it would face left by default.
        // 211 and 213 face right by default.
        Assert.Equal(new[] { DisplayDirection.RIGHT, DisplayDirection.RIGHT, DisplayDirection.RIGHT }, floor.DisplayList.Select(d => d.Direction));
        Assert.Same(floor.GetDisplay(212), museum.GetDisplay(212));
        // The default displays are still there, found once no custom one has their id.
        Assert.Equal(StandStatus.MADE, museum.GetDisplay(201)!.StandStatus);

        museum.SetLayoutEntity(LayoutCreateEntity.Create(2, true), false);
        Assert.True(floor.IsDefaultLayout.Value);
        Assert.Equal(new[] { 201, 202, 203, 204, 205, 206 }, floor.DisplayList.Select(d => d.Id));
        // Back on the default layout, the custom ids no longer lead to a display.
        Assert.Null(museum.GetDisplay(211));
    }

    [Fact]
    public void The_first_fossil_moves_to_a_custom_display_of_its_type_and_a_wrong_type_stays_off()
    {
        using var t = new GameTestHost();
        var museum = Museum;
        var layout = LayoutCreateEntity.Create(1, false);
        layout.Add(LayoutPartCreateEntity.Create(layout).Add1(0, StandType.TYPE_2, StandPositionType.RIGHT).Add2(0, StandType.TYPE_3, StandPositionType.LEFT));
        // Both slots ask for owned fossil 0, the first one, which stood on a type-2 display. Only
        // the type-2 slot may take it.
        layout.List[0].Display1.OwnId = 0;
        layout.List[0].Display1.ColorId = 5;
        layout.List[0].Display2.OwnId = 0;

        museum.SetLayoutEntity(layout, false);
        // The fossil records a single display, so the old one has to let go of it.
        Assert.Null(museum.GetDisplay(1)!.Own);
        var d1 = museum.GetDisplay(111)!;
        Assert.Equal((0, 5, 111), (d1.Own!.Id, d1.ColorId.Value, d1.Own.Target!.EquipedDispId));
        Assert.Null(museum.GetDisplay(112)!.Own);
    }

    [Fact]
    public void Slots_take_over_what_stands_on_their_displays()
    {
        using var t = new GameTestHost();
        var museum = Museum;
        // Room 1 of a new museum uses the ids 1 to 6; after this upgrade its first display is
        // found as 101.
        DataManager.Instance.Museum.Upgrade1_1_0();
        museum.GetDisplay(101)!.ColorId.Value = 7;
        var layout = DisplayLayoutMaster.GetDefaultEntity(1);
        layout.SyncOwnId();
        var slot = layout.List[0].Display1;
        Assert.Equal((0, 7), (slot.OwnId, slot.ColorId));
        // Nothing stands on the second display, so its slot gets -1, but it still takes over the
        // display's colour, 1.
        Assert.Equal((-1, 1), (layout.List[0].Display2.OwnId, layout.List[0].Display2.ColorId));
    }

    /// <summary>
    /// In the first case room 1 has no coins stored and receives the museum's; in the second its
    /// own entry wins and is not overwritten.
    /// </summary>
    [Theory]
    [InlineData("", "30,1,2,0,0")]
    [InlineData("7,7,7,0,1", "7,7,7,0,1")]
    public void Coins_of_older_versions_move_to_room_1_unless_it_has_its_own(string floor1, string expected)
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        EncPlayerPrefs.SetString("museum_1_list_1_GoldListStr", "30,1,2,0,0");
        EncPlayerPrefs.SetString("museum_1_list_1_floor_1_list_1_GoldListStr", floor1);
        // Must be set before Load, so that the entries written above are what is read.
        dm.IsPrefsSave = true;
        dm.Museum.Load();
        Assert.Equal("30,1,2,0,0", Museum.GetMoneyEtList().Single().GetCsvString());
        Assert.Equal(expected, Museum.GetFloor(1)!.GoldListStr.Value);

        dm.Museum.Save();
        // The fallback "?" would show a missing entry, so this proves that Save wrote the old
        // entry without content. The coins are then stored under room 1 only.
        Assert.Equal("", EncPlayerPrefs.GetString("museum_1_list_1_GoldListStr", "?"));
        Assert.Equal(expected, EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_1_GoldListStr", "?"));
    }
}
