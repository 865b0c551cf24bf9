/// <summary>Which displays a visitor picks, how it rates them, the coins it leaves, and the invitation by tap.</summary>
public sealed class DisplayChoiceTests : IDisposable
{
    /// <summary>
    /// Each museum a test makes is kept here, so that it is disposed even when an assertion fails.
    /// </summary>
    readonly List<WalkerMuseum> _museums = new();

    public void Dispose()
    {
        foreach (var m in _museums) m.Dispose();
    }

    /// <summary>
    /// Room 1 is exhibited with its fossils owned at ownPercent, and the draws script the random
    /// numbers, which makes choices and rewards repeatable.
    /// </summary>
    WalkerMuseum Museum(int ownPercent, params float[] draws)
    {
        var m = new WalkerMuseum(prepare: museum => WalkerMuseum.Exhibit(museum, 1, ownPercent), draws: draws);
        _museums.Add(m);
        return m;
    }

    /// <summary>
    /// Looked up anew at each use, because it belongs to the museum made last; a museum must exist
    /// before it is read.
    /// </summary>
    static MuseumData Record => DataManager.Instance.Museum.Current!;

    /// <summary>
    /// The rows sit on both sides of each limit: 180, 150, 100, 80 and 50. Below 50 the draw picks
    /// between QUESTION, REGRET and CRY, and at zero or less there is no emote.
    /// </summary>
    [Theory]
    [InlineData(250, 0f, EmoteType.SURPRISE)]
    [InlineData(180, 0f, EmoteType.SURPRISE)]
    [InlineData(179, 0f, EmoteType.EXCITE)]
    [InlineData(150, 0f, EmoteType.EXCITE)]
    [InlineData(149, 0f, EmoteType.GOOD)]
    [InlineData(100, 0f, EmoteType.GOOD)]
    [InlineData(99, 0f, EmoteType.SMILE)]
    [InlineData(80, 0f, EmoteType.SMILE)]
    [InlineData(79, 0f, EmoteType.NORMAL)]
    [InlineData(50, 0f, EmoteType.NORMAL)]
    [InlineData(49, 0f, EmoteType.QUESTION)]
    [InlineData(1, 0.5f, EmoteType.REGRET)]
    [InlineData(20, 0.9f, EmoteType.CRY)]
    [InlineData(0, 0f, EmoteType.NONE)]
    [InlineData(-5, 0f, EmoteType.NONE)]
    public void How_much_a_visitor_liked_a_display(int percent, float draw, EmoteType expected)
    {
        // The random source is static, so it is put back in the finally block; otherwise later
        // tests would draw from this script.
        var source = Rng.Source;
        Rng.Source = new Rng.Scripted(draw);
        try
        {
            Assert.Equal(expected, GamePerson.GetEmoteType(percent));
        }
        finally
        {
            Rng.Source = source;
        }
    }

    [Fact]
    public void Nothing_owned_on_show_gives_an_empty_list_and_the_doctor_only_takes_news()
    {
        // The starting museum's one stand shows a fossil not owned at all.
        var empty = new WalkerMuseum(draws: 0.5f);
        // Listed while in use so that a failed assertion still disposes it, then disposed and
        // taken off by hand: the next museum uses the same DataManager, and Dispose must not meet
        // this one twice.
        _museums.Add(empty);
        var visitor = empty.Person(1, new TilePos(16, 33));
        visitor.UpdateDispDtList();
        Assert.Empty(visitor.DispEtList);
        empty.Dispose();
        _museums.Remove(empty);

        var m = Museum(80, 0.5f);
        var news = Record.GetAllDisplayList().First(d => d.RoomId == 1 && d.Id % 100 == 4);
        // UPDATE on the owned fossil is what makes its display news. The other displays of the
        // room are owned too, yet the doctor's list must hold this one alone.
        news.Own!.Target!.Info.Type = InformationType.UPDATE;
        var doctor = m.Person(1, new TilePos(16, 33), PersonType.MAIN, 2);
        doctor.UpdateDispDtList();
        Assert.Equal(new[] { news.Id }, doctor.DispEtList.Select(e => e.Id));
        // The doctor likes every fossil.
        Assert.Equal(2900, doctor.DispEtList[0].ChargePercent);
    }

    /// <summary>
    /// The draws are equal in all rows, so the different counts come from the chances belonging to
    /// each visitor's type and id.
    /// </summary>
    [Theory]
    [InlineData(PersonType.ADULT, 3, 4)]
    [InlineData(PersonType.CHILD, 5, 5)]
    [InlineData(PersonType.OLD, 1, 3)]
    [InlineData(PersonType.DOG, 1, 1)]
    public void A_visitor_keeps_displays_while_its_chances_hold(PersonType type, int id, int kept)
    {
        // Every draw of 1 to 100 is 51: the first chance below 51 ends the list.
        var m = Museum(80, 0.5f);
        var p = m.Person(1, new TilePos(16, 33), type, id);
        p.UpdateDispDtList();
        Assert.Equal(kept, p.DispEtList.Count);
        // Room 1 is the one room exhibited here, so each display kept must belong to it.
        Assert.All(p.DispEtList, e => Assert.Equal(1, e.RoomId));
    }

    // The visitor walks to the display first and views it; answers when it has finished there.
    static bool View(WalkerMuseum m, GamePerson p, DisplayData dt)
    {
        // The priority is set before the walk starts, since RunMoveDisplay picks its target from
        // it. A result of false means the visitor had not finished after 3600 steps, so callers
        // assert it.
        p.SetPriorityDispEntity(dt);
        bool done = false;
        p.RunMoveDisplay(false, () => done = true);
        return m.Host.StepUntil(() => done, 60 * 60);
    }

    [Fact]
    public void At_a_display_the_visitor_faces_it_rates_it_counts_the_view_and_drops_its_coin()
    {
        var m = Museum(90, 0f);
        var seen = new List<(GamePerson, DisplayData)>();
        // A named local function, so that the same handler can be taken off the static event in
        // the finally block; left on, it would go on recording visits of other tests.
        void Seen(GamePerson p, DisplayData d) => seen.Add((p, d));
        GamePerson.OnDisplay += Seen;
        try
        {
            var room = m.Room(1);
            var p = m.Person(1, new TilePos(16, 33));
            var dt = Record.GetAllDisplayList().First(d => d.RoomId == 1);
            bool emoted = false;
            p.SetPriorityDispEntity(dt);
            bool done = false;
            p.RunMoveDisplay(false, () => done = true);
            // The balloon is gone again before the callback comes, so its state is sampled on each
            // step and remembered.
            Assert.True(m.Host.StepUntil(() =>
            {
                emoted |= p._emoteAnim!.GameObject.ActiveSelf;
                return done;
            }, 60 * 60));
            Assert.True(emoted);
            Assert.Equal(PersonDirection.UP, p.Direction);
            Assert.Equal(new[] { dt.Id }, p.DispIdEndList);
            Assert.Equal((p, dt), seen.Single());

            // 90 % owned, a neutral adult and no luck: the coin is worth the charge at 90 %.
            int goldBase = Math.Max((int)MathF.Ceiling(dt.GetCharge() * 90 * 0.01f), 1);
            var coin = room.MoneyList!.Single();
            Assert.Equal((goldBase, MoneyType.MONEY), (coin.Gold, coin.Type));
            Assert.Same(room.GetDisplay(dt.Id), coin.JoinedDisplay);
            Assert.Equal(goldBase, DataManager.Instance.Game.Cpm.Value);
            // The cell it stood on is free again, so another visitor can take it.
            Assert.False(p.LastStandEt!.IsPerson);

            // A display already seen is not put in front again.
            p.SetPriorityDispEntity(dt);
            // The display's id is in DispIdEndList by now, which makes the request leave the
            // priority empty.
            Assert.Null(p.PriorityDispEt);
        }
        finally
        {
            GamePerson.OnDisplay -= Seen;
        }
    }

    [Fact]
    public void A_visitor_who_likes_nothing_shows_nothing_and_leaves_nothing()
    {
        // A child (-30 for every group) at a fossil owned at 20 %, with no luck, starts and ends at 0.
        var m = Museum(20, 0f);
        var p = m.Person(1, new TilePos(16, 33), PersonType.CHILD, 1);
        bool emoted = false, done = false;
        p.SetPriorityDispEntity(Record.GetAllDisplayList().First(d => d.RoomId == 1));
        p.RunMoveDisplay(false, () => done = true);
        Assert.True(m.Host.StepUntil(() =>
        {
            emoted |= p._emoteAnim!.GameObject.ActiveSelf;
            return done;
        }, 60 * 60));
        // A liking of 0 rates as EmoteType.NONE, so there is no balloon, and the visit still
        // finishes through its callback without a coin.
        Assert.False(emoted);
        Assert.Empty(m.Room(1).MoneyList!);
    }

    /// <summary>
    /// The base is 40. An invitation makes it 60, half as much again. A light of 150 adds 150
    /// percent of the coin in pieces of at most its own worth: 40 brings 40 and 20 more, 60 brings
    /// 60 and 30. The doctor and the animals drop one bag of 40, which neither the light nor its
    /// absence changes.
    /// </summary>
    [Theory]
    [InlineData(PersonType.ADULT, 3, false, false, 150, "40 40 20")]
    [InlineData(PersonType.ADULT, 3, false, true, 0, "40")]
    [InlineData(PersonType.ADULT, 3, true, false, 0, "60")]
    [InlineData(PersonType.CHILD, 1, true, false, 150, "60 60 30")]
    [InlineData(PersonType.MAIN, 2, false, false, 150, "bag 40")]
    [InlineData(PersonType.DOG, 1, false, false, 150, "bag 40 DOG")]
    [InlineData(PersonType.CAT, 2, false, false, 0, "bag 40 CAT")]
    public void The_coins_by_the_displays_reward_percent(PersonType type, int id, bool invited, bool bus, int light, string coins)
    {
        var m = Museum(80, 0.5f);
        var room = m.Room(1);
        var p = m.Person(1, new TilePos(16, 33), type, id);
        if (invited)
        {
            // On a standing visitor the first call just reserves the invitation, and no walking
            // step follows here to take it up, so it is called again.
            p.RunInvate();
            p.RunInvate();
        }
        p.IsBus = bus;
        var disp = room.DisplayList[0];
        DataManager.Instance.Player.GetItem(ItemId.LIGHT)!.Value = light;
        if (light > 0) disp.RunLightItem(false);
        // Emptied right before the reward, so that the list compared below holds the coins of this
        // one call.
        room.MoneyList!.Clear();
        p.RunRewardGold(40, new Vector2(5f, 7f), disp);
        // Coins are written as their worth and bags with the prefix "bag", plus the label unless
        // it is STANDARD, in the order they were dropped.
        var dropped = string.Join(" ", room.MoneyList.Select(c => c is GameMoneyBag bag
            ? $"bag {c.Gold}" + (bag.Label == MoneyBagLabel.STANDARD ? "" : " " + bag.Label)
            : c.Gold.ToString()));
        Assert.Equal(coins, dropped);
        // Dropped 12 above the place, 0.02 s apart: the first starts its jump there, the later ones are a little into theirs.
        Assert.Equal(new Vector3(5f, 19f, 0f), room.MoneyList[0].Transform.LocalPosition);
        Assert.All(room.MoneyList, c => Assert.InRange(Vector2.Distance(c.Mover!.Position, new Vector2(5f, 19f)), 0f, 8f));
        // The charge log counts the coins of adults and children, light coins included: "40 40 20"
        // logs 100. Bags are not logged, and a visitor from the bus logs 0 although its coin of 40
        // is dropped.
        long logged = type == PersonType.ADULT || type == PersonType.CHILD ? room.MoneyList.Where(c => c.Type == MoneyType.MONEY).Sum(c => (long)c.Gold) : 0;
        Assert.Equal(bus ? 0 : logged, DataManager.Instance.Game.Cpm.Value);
    }

    [Fact]
    public void The_doctor_is_paid_once_for_each_piece_of_news()
    {
        var m = Museum(100, 0f);
        var room = m.Room(1);
        var news = Record.GetAllDisplayList().Where(d => d.RoomId == 1).Take(2).ToList();
        foreach (var d in news) d.Own!.Target!.Info.Type = InformationType.UPDATE;
        var doctor = m.Person(1, new TilePos(16, 33), PersonType.MAIN, 2);
        // Viewing the display pays the bag and also clears the news, so the same piece cannot be
        // paid for again.
        Assert.True(View(m, doctor, news[0]));
        Assert.Equal(InformationType.NONE, news[0].Own!.Target!.Info.Type);
        Assert.Equal(MoneyType.MONEY_BAG, room.MoneyList!.Single().Type);

        // The second display's news was cleared meanwhile: the doctor still shows what it thinks, and drops nothing.
        news[1].Own!.Target!.Info.Type = InformationType.NONE;
        bool emoted = false, done = false;
        doctor.SetPriorityDispEntity(news[1]);
        doctor.RunMoveDisplay(false, () => done = true);
        Assert.True(m.Host.StepUntil(() =>
        {
            emoted |= doctor._emoteAnim!.GameObject.ActiveSelf;
            return done;
        }, 60 * 60));
        Assert.True(emoted);
        // The one entry is still the bag from the first display, which nobody has collected.
        Assert.Single(room.MoneyList!);
    }

    /// <summary>
    /// The arguments after the type are the time shown, 1.5 s, and the delay before it, 0.5 s. Each
    /// row ties an emote to the animator state it must play.
    /// </summary>
    [Theory]
    [InlineData(EmoteType.CRY, "Emote_Cry")]
    [InlineData(EmoteType.REGRET, "Emote_Regret")]
    [InlineData(EmoteType.QUESTION, "Emote_Question")]
    [InlineData(EmoteType.QUESTION_REVERSE, "Emote_Question_Reverse")]
    [InlineData(EmoteType.NORMAL, "Emote_Normal")]
    [InlineData(EmoteType.SMILE, "Emote_Smile")]
    [InlineData(EmoteType.GOOD, "Emote_Good")]
    [InlineData(EmoteType.EXCITE, "Emote_Excite")]
    [InlineData(EmoteType.SURPRISE, "Emote_Surprise")]
    public void Each_emote_shows_its_balloon_for_its_time_over_the_room(EmoteType type, string clip)
    {
        var m = Museum(80, 0.5f);
        var p = m.Person(5, new TilePos(16, 33));
        bool done = false;
        p.AnimEmote(type, 1.5f, 0.5f, () => done = true);
        var emote = p._emoteAnim!;
        // Checked at 0.45 s and 0.55 s, just before and just after the delay ends. One more step
        // is then taken before the animator's state is read.
        m.Host.StepFor(0.45f);
        Assert.False(emote.GameObject.ActiveSelf);
        m.Host.StepFor(0.1f);
        Assert.True(emote.GameObject.ActiveSelf);
        m.Host.Step();
        Assert.True(emote.GetCurrentAnimatorStateInfo(0).IsName(clip));
        var balloon = emote.Transform.Find(EmoteArt.BalloonPath)!.GetComponent<SpriteRenderer>()!;
        // The order is spread by instance id so that balloons of different visitors tend not to
        // share one: an id of 1203 gives 203 * 2, which is 406 above EmoteOrder. The offset is
        // even and at most 998.
        Assert.Equal(("Default1", GamePerson.EmoteOrder + Math.Abs(p.InstanceId) % 500 * 2), (balloon.SortingLayerName, balloon.SortingOrder));
        Assert.NotNull(balloon.Sprite);
        // This brings the total past the 2 s of delay and showing, so the balloon must be hidden
        // and the callback run.
        m.Host.StepFor(1.5f);
        Assert.True(done);
        Assert.False(emote.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tapped_passer_by_stops_mid_step_looks_up_and_walks_in_as_a_visitor()
    {
        var m = Museum(80, 0.5f);
        var visits = new List<GamePerson>();
        void Visited(GamePerson q) => visits.Add(q);
        GamePerson.OnVisit += Visited;
        try
        {
            var p = m.Person(1, new TilePos(16, 33));
            bool passed = false;
            p.RunThrough(EntranceType.RIGHT, () => passed = true);
            // After 0.3 s the passer-by is between two tiles, which is why the tap takes effect at
            // once instead of being reserved.
            m.Host.StepFor(0.3f);
            p.RunInvate();
            Assert.True(p.IsInvite);
            Assert.False(p.CanTap);
            Assert.Equal(PersonDirection.UP, p.Direction);
            // The invitation must halt it where it is, even off a tile's centre, so X is compared
            // over a full second while the balloon shows.
            float x = p.Transform.Position.X;
            m.Host.StepFor(1f);
            Assert.Equal(x, p.Transform.Position.X, 3);
            Assert.True(p._emoteAnim!.GameObject.ActiveSelf);

            Assert.True(m.Host.StepUntil(() => visits.Count > 0, 60 * 60));
            Assert.Same(p, visits.Single());
            // The walk past was given up, so its callback must not run: a caller that removes the
            // passer-by there would take away a visitor who has just come in.
            Assert.False(passed);
            Assert.False(p.IsRemove);
            Assert.True(p.GetIsInviteReward());
        }
        finally
        {
            GamePerson.OnVisit -= Visited;
        }
    }

    [Fact]
    public void A_tap_between_steps_waits_for_the_next_step_which_it_replaces()
    {
        var m = Museum(80, 0.5f);
        var p = m.Person(1, new TilePos(16, 33));
        // The visitor stands still, so there is no step to break off and the tap is kept as a
        // reservation.
        p.RunInvate();
        Assert.True(p.IsReserveInvite);
        Assert.False(p.IsInvite);
        bool walked = false;
        // Starting the move takes up the reservation: the flag passes from IsReserveInvite to
        // IsInvite within the call, and the walk to (20, 33) is dropped along with its callback,
        // which 6 s of waiting confirms.
        p.RunMove(new TilePos(20, 33), false, _ => walked = true);
        Assert.True(p.IsInvite);
        Assert.False(p.IsReserveInvite);
        m.Host.StepFor(6f);
        Assert.False(walked);
    }
}
