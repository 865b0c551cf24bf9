/// <summary>The museum making and admitting its walkers, counting visits, and the reward for the time away.</summary>
public sealed class MuseumAdmissionTests : IDisposable
{
    readonly List<WalkerMuseum> _museums = new();

    public void Dispose()
    {
        foreach (var m in _museums) m.Dispose();
    }

    WalkerMuseum Museum(Action<MuseumData>? prepare = null, params float[] draws)
    {
        // Room 1 is filled before the test's own preparation runs, so that a test can change or
        // empty these stands again.
        var m = new WalkerMuseum(prepare: museum =>
        {
            WalkerMuseum.Exhibit(museum, 1, 100);
            prepare?.Invoke(museum);
        }, draws: draws);
        _museums.Add(m);
        return m;
    }

    /// <summary>
    /// Read anew at each use, so it follows whichever museum record is current at that moment.
    /// </summary>
    static MuseumData Record => DataManager.Instance.Museum.Current!;

    [Fact]
    public void A_bus_brings_a_child_and_leaves_the_look_pool_as_it_was()
    {
        var m = Museum();
        var child = m.Museum.CreatePerson(EntranceType.BUS, false)!;
        Assert.Equal(PersonType.CHILD, child.Type);
        Assert.InRange(child.Id, 1, 6);
        Assert.True(child.IsBus);
        Assert.Equal($"Person{child.Id}", child.Name);

        // The walk-ins that follow go once through all 28 looks.
        var looks = Enumerable.Range(0, 28).Select(_ => m.Museum.CreatePerson(EntranceType.SIDE, false)!).Select(p => (p.Type, p.Id)).ToList();
        // A look is the pair of type and id. 28 walk-ins with 28 different pairs mean that nothing
        // is repeated within one round, and that the bus child before them took nothing out of it.
        Assert.Equal(28, looks.Distinct().Count());
        // The player is left out, as only the created walkers are the subject here; they must be
        // in the draw order as well as in the person list.
        Assert.All(m.Room(1).PersonList.Where(p => !p.IsPlayer), p => Assert.Contains(p, m.Room(1).ObjectOrder.List));
    }

    /// <summary>
    /// The limit of 10 seconds is inclusive: at 10 the lit display is preferred, at 9.9 the visitor
    /// has no priority display.
    /// </summary>
    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10f, true)]
    public void A_new_visitor_heads_for_the_lit_display_while_enough_of_the_light_is_left(float secLeft, bool priority)
    {
        var m = Museum();
        var lit = Record.GetAllDisplayList().First(d => d.RoomId == 1);
        var player = DataManager.Instance.Player;
        player.LightSecLeft.Value = secLeft;
        player.LightDispId.Value = lit.Id;
        var visitor = m.Museum.CreatePerson(EntranceType.SIDE, false)!;
        Assert.Equal(priority ? lit.Id : (int?)null, visitor.PriorityDispEt?.Id);
        // Animals never do.
        var dog = m.Museum.CreateAnimal(PersonType.DOG, 0)!;
        // The light is still set as before, so in the case of 10 seconds this shows that the
        // animal ignores it rather than that it has run out.
        Assert.Null(dog.PriorityDispEt);
        Assert.InRange(dog.Id, 1, 2);
    }

    [Fact]
    public void Walkers_made_for_a_room_off_screen_start_hidden_on_its_layer()
    {
        var m = Museum(museum => WalkerMuseum.Exhibit(museum, 5, 100));
        var room = m.Room(5);
        var p = m.Museum.CreatePersonByWay(room, false)!;
        Assert.Same(room, p.JoinedRoom);
        // Room 5 is not on screen, so its walker must take over the room's state at once: not
        // visible, on the layer Default1 and drawn only inside the mask. With the default settings
        // it would show through the room in view.
        Assert.False(p.Visible);
        Assert.Equal("Default1", p.PersonRenderer!.Renderer!.SortingLayerName);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, p.PersonRenderer.Renderer.MaskInteraction);
    }

    [Fact]
    public void A_visit_counts_for_the_museum_and_a_view_for_the_fossil()
    {
        var m = Museum(draws: 0.5f);
        var p = m.Museum.CreatePerson(EntranceType.SIDE, false)!;
        // The two counts come at different times: the museum's on entering, the fossil's only once
        // its display has been viewed.
        Assert.True(m.Host.StepUntil(() => Record.VistorCnt == 1, 60 * 60));
        Assert.True(m.Host.StepUntil(() => p.DispIdEndList.Count > 0, 60 * 90));
        var viewed = Record.GetAllDisplayList().Single(d => d.Id == p.DispIdEndList[0]);
        // The view is counted on the fossil that the display holds, not on the display itself.
        Assert.Equal(1, viewed.Own!.Target!.VistorCnt);
    }

    [Fact]
    public void The_doctor_comes_once_at_a_time()
    {
        var m = Museum();
        var doctor = m.Museum.CreateDoctor(true)!;
        Assert.Equal(("Doctor", PersonType.MAIN, 2), (doctor.Name, doctor.Type, doctor.Id));
        Assert.Same(doctor, m.Museum.Doctor);
        Assert.Equal(new TilePos(15, 6), doctor.LastTilePos);
        Assert.True(doctor.IsManual);
        // While a doctor is present a second one is refused with null. Remove has to clear the
        // museum's reference as well as the room's list, or no doctor could ever come again.
        Assert.Null(m.Museum.CreateDoctor(false));

        doctor.Remove();
        Assert.Null(m.Museum.Doctor);
        Assert.DoesNotContain(doctor, m.Room(1).PersonList);
        Assert.NotNull(m.Museum.CreateDoctor(false));
    }

    [Fact]
    public void Bus_visitors_are_counted_until_they_have_gone()
    {
        var m = Museum();
        m.Museum.AddPerson(EntranceType.BUS, 2);
        m.Museum.AddPerson(EntranceType.SIDE, 3);
        // Bus visitors have their own two counts and are not part of PersonCnt, which holds the
        // three from the side alone.
        Assert.Equal((2, 2, 3), (m.Museum.PersonBusCnt, m.Museum.PersonBusCntEnd, m.Museum.PersonCnt));
        var child = m.Museum.CreatePerson(EntranceType.BUS, false)!;
        child.Remove();
        // One of the two bus visitors has been made and removed, so the end count drops from 2 to
        // 1; the one still to come keeps it above zero.
        Assert.Equal(1, m.Museum.PersonBusCntEnd);
        Assert.DoesNotContain(child, m.Room(1).PersonList);
    }

    // Fossils on the stands of room 1 with these charge bases, fully owned; the other displays empty.
    static Action<MuseumData> Charges(params int[] chargeBases) => museum =>
    {
        // The visitor bonus is set to zero so that the expected numbers follow from the time and
        // the charges alone.
        museum.VisitorNum.Percent = 0;
        var displays = museum.GetAllDisplayList().Where(d => d.RoomId == 1).ToList();
        // Displays beyond the given list lose their fossil. With a single value only the first
        // display of the room can earn, and with an empty list none can.
        for (int i = 0; i < displays.Count; i++)
        {
            if (i < chargeBases.Length) displays[i].Own!.Target!.ChargeBase = chargeBases[i];
            else displays[i].Own = null;
        }
    };

    /// <summary>
    /// One visitor comes every 10 seconds and pays the average charge in whole gold: 600 seconds
    /// give 60 visitors, and (30 + 30 + 31) / 3 is cut to 30, so 1800. Where the ceiling cuts the
    /// gold it cuts the visitors too: 6000 seconds would bring 600, but 1000 gold at 10 each leaves
    /// 100.
    /// </summary>
    [Theory]
    // Charges of 30, 30 and 31 after 600 s: 60 visitors worth 30 each.
    [InlineData(new[] { 38, 38, 39 }, 600L, 1800L, 1800L, "20 20 20")]
    // One cheap display after 60 s: six visitors at the least charge of 10; few displays earn at most 1000.
    [InlineData(new[] { 7 }, 60L, 60L, 1000L, "6")]
    [InlineData(new[] { 7 }, 6000L, 1000L, 1000L, "100")]
    // Ten visitors shared over four displays.
    [InlineData(new[] { 38, 38, 38, 38 }, 100L, 300L, 2400L, "3 3 2 2")]
    // No display earns: ten gold a visitor all the same.
    [InlineData(new int[0], 600L, 600L, 1000L, "")]
    public void The_reward_for_the_time_away(int[] chargeBases, long sec, long money, long moneyMax, string visitors)
    {
        var m = Museum(Charges(chargeBases));
        m.Museum.GetCloseReward(sec, out long gotMoney, out long gotMax, out int museumVisitor, out var dispDic);
        Assert.Equal((money, moneyMax), (gotMoney, gotMax));
        // Visitors are shared as evenly as they go and the first displays take the rest, so ten
        // over four become 3 3 2 2.
        Assert.Equal(visitors, string.Join(" ", dispDic.Values));
        // Without earning displays this sum is 0, although gold is still paid for the time away.
        Assert.Equal(dispDic.Values.Sum(), museumVisitor);
    }

    [Fact]
    public void Booking_the_reward_counts_the_visitors_and_stores_the_gold_up_to_its_ceiling()
    {
        var m = Museum(Charges(38, 38, 39));
        // Gold from an earlier absence is already stored. 1000 + 1800 would be 2800, which the
        // ceiling of 1800 cuts; the visitors below are counted in full all the same.
        DataManager.Instance.Game.CloseReward = 1000;
        m.Museum.UpdateCloseReward(600);
        Assert.Equal(1800, DataManager.Instance.Game.CloseReward);
        Assert.Equal(60, Record.VistorCnt);
        Assert.All(Record.GetAllDisplayList().Where(d => d.RoomId == 1 && d.Own != null), d => Assert.Equal(20, d.Own!.Target!.VistorCnt));
    }

    [Fact]
    public void Dialogs_over_dialogs_hide_the_room_until_at_most_one_is_left()
    {
        var m = Museum();
        var room = m.Room(1);
        var dialogs = new GameDialog[]
        {
            m.Reference.GetConfigDialog(true)!,
            m.Reference.GetLanguageDialog(true)!,
            m.Reference.GetCollectionDialog(true)!,
        };
        // A single dialog leaves the room visible around it, so its contents stay on. The second
        // from the bottom of the pile is what switches them off.
        dialogs[0].Show(false);
        m.Host.StepFor(1f);
        Assert.True(room.IsShowMoveContents);
        dialogs[1].Show(false);
        m.Host.StepFor(1f);
        Assert.False(room.IsShowMoveContents);
        dialogs[2].Show(false);
        m.Host.StepFor(1f);

        // Closing the top one of three leaves two open: still hidden.
        dialogs[2].Hide(false);
        m.Host.StepFor(1f);
        Assert.False(room.IsShowMoveContents);
        // The second that follows each call gives the dialog time to finish opening or closing
        // before the room is looked at. Here one dialog remains, which is few enough for the
        // contents to return.
        dialogs[1].Hide(false);
        m.Host.StepFor(1f);
        Assert.True(room.IsShowMoveContents);
    }
}
