/// <summary>Dogs and cats: passing by, resting, being invited in, and what they leave.</summary>
public sealed class AnimalTests : IDisposable
{
    /// <summary>
    /// Collects what Museum creates, so Dispose can release it even when a test fails halfway.
    /// </summary>
    readonly List<WalkerMuseum> _museums = new();

    public void Dispose()
    {
        foreach (var m in _museums) m.Dispose();
    }

    /// <summary>
    /// The draws script the museum's chance, so a test picks by its arguments whether an animal
    /// pauses or leaves gems.
    /// </summary>
    WalkerMuseum Museum(params float[] draws)
    {
        var m = new WalkerMuseum(prepare: museum => WalkerMuseum.Exhibit(museum, 1, 100), draws: draws);
        _museums.Add(m);
        return m;
    }

    [Fact]
    public void A_cat_from_the_right_rests_four_seconds_on_the_grounds_and_goes_back()
    {
        var m = Museum(0.5f);
        var cat = (GameAnimal)m.Person(1, new TilePos(16, 33), PersonType.CAT, 1);
        bool gone = false;
        cat.RunThrough(EntranceType.RIGHT, () => gone = true);
        Assert.True(cat.CanTap);
        Assert.Equal(EntranceType.RIGHT, cat.LastEntranceType);
        Assert.Equal(new Vector2(5f, 4f), cat.OffsetPos);
        // The resting column may vary by one either way of 20, but the row is fixed.
        Assert.InRange(cat.LastTilePos.X, 19, 21);
        Assert.Equal(14, cat.LastTilePos.Y);

        Assert.True(m.Host.StepUntil(() => cat.Status == PersonStatus.REST, 60 * 20));
        Assert.Equal(PersonDirection.DOWN, cat.Direction);
        int frames = 0;
        // The limit of 600 frames ends the loop if the cat never gets up; the range check below
        // then fails instead of the test hanging.
        while (cat.Status == PersonStatus.REST && frames < 600)
        {
            m.Host.Step();
            frames++;
        }
        // Four seconds at 60 frames each are 240, with one frame of leeway on both sides.
        Assert.InRange(frames, 239, 241);
        Assert.True(m.Host.StepUntil(() => gone, 60 * 20));
        Assert.Equal(new TilePos(31, 14), cat.LastTilePos);
        Assert.True(cat.IsRemove);
    }

    [Fact]
    public void A_resting_cat_tapped_jumps_up_to_the_way_in_and_walks_in_as_a_visitor()
    {
        // No pause on the way: the rest is the one at the resting tile.
        var m = Museum(WalkerMuseum.Yes);
        var visits = new List<GamePerson>();
        void Visited(GamePerson p) => visits.Add(p);
        // The event is static and outlives this test, so the handler is removed in the finally
        // block; otherwise it would go on collecting visits from later tests.
        GamePerson.OnVisit += Visited;
        try
        {
            var cat = (GameAnimal)m.Person(1, new TilePos(16, 33), PersonType.CAT, 2);
            cat.RunThrough(EntranceType.RIGHT, null);
            Assert.True(m.Host.StepUntil(() => cat.Status == PersonStatus.REST, 60 * 20));
            Assert.Equal(new TilePos(19, 14), cat.LastTilePos);
            cat.RunInvate();
            Assert.True(cat.IsInvite);
            // One step lets the invitation take effect before the emote is checked.
            m.Host.Step();
            Assert.True(cat._emoteAnim!.GameObject.ActiveSelf);

            var grid = cat.JoinedRoom!.Tile!;
            // The landing point is the tile's world position plus the cat's own offset, since that
            // is where the cat is drawn.
            var landing = grid.TileToWorldPos(new TilePos(17, 13)) + cat.OffsetPos;
            bool faced = false, landed = false;
            // Turning left and landing are passing states, so they are noted on every step while
            // waiting for the visit. The landing counts only once the cat has faced left, which
            // checks the order too.
            Assert.True(m.Host.StepUntil(() =>
            {
                faced |= cat.Direction == PersonDirection.LEFT && cat.Status == PersonStatus.KEEP && cat.LastTilePos == new TilePos(19, 14);
                landed |= faced && Vector2.Distance(WalkerMuseum.Position(cat), landing) < 0.01f;
                return visits.Count > 0;
            }, 60 * 60));
            Assert.True(faced && landed);
            Assert.Same(cat, visits.Single());
        }
        finally
        {
            GamePerson.OnVisit -= Visited;
        }
    }

    [Theory]
    [InlineData(PersonType.CAT, WalkerMuseum.Yes, PersonStatus.REST, 4f)]
    [InlineData(PersonType.DOG, WalkerMuseum.Yes, PersonStatus.REST, 3f)]
    [InlineData(PersonType.DOG, WalkerMuseum.No, PersonStatus.KEEP, 1f)]
    public void On_the_way_a_cat_lies_down_and_a_dog_lies_down_or_stands(PersonType type, float draw, PersonStatus status, float seconds)
    {
        var m = Museum(draw);
        var animal = m.Person(1, new TilePos(16, 33), type, 1);
        bool resumed = false;
        Assert.True(animal.RunRestOrLost(false, _ => resumed = true));
        Assert.Equal(status, animal.Status);
        // Stops 0.05 seconds short of the expected pause and then goes 0.05 past it. For a cat the
        // callback must be missing at 3.95 seconds and have come by 4.05.
        m.Host.StepFor(seconds - 0.05f);
        Assert.False(resumed);
        m.Host.StepFor(0.1f);
        Assert.True(resumed);
    }

    /// <summary>
    /// A draw of 0.1 falls within the two fifths that give gems and 0.9 does not. The number grows
    /// with the gold, 3 for 1500, but 12000 gives no more than the 10 for 9500.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 9500, 10)]
    [InlineData(0.1f, 12000, 10)]
    [InlineData(0.1f, 1500, 3)]
    [InlineData(0.9f, 9500, 0)]
    public void An_animal_leaves_a_labelled_bag_and_in_two_of_five_views_a_few_gems(float draw, int goldBase, int gems)
    {
        var m = Museum(draw);
        var room = m.Room(1);
        var dog = m.Person(1, new TilePos(16, 33), PersonType.DOG, 2);
        // Emptied first so that Single finds the dog's bag and nothing left over from the setup.
        room.MoneyList!.Clear();
        dog.RunReward(goldBase, Vector2.Zero, room.DisplayList[0]);
        var bag = Assert.IsType<GameMoneyBag>(room.MoneyList.Single());
        Assert.Equal((goldBase, MoneyBagLabel.DOG), (bag.Gold, bag.Label));
        Assert.Contains(m.T.Log.Lines, l => l.Message == $"☆Animal: {goldBase}GOLD");

        // The bag is in the list at once, but the gems follow a moment later, so time must pass
        // before they are looked for.
        m.Host.StepFor(0.15f);
        var gem = room.MoneyList.SingleOrDefault(c => c.Type == MoneyType.GEM);
        // With no gems there is no such entry in the list, and the missing one counts as 0.
        Assert.Equal(gems, gem?.Gold ?? 0);
        Assert.Equal(gems > 0, m.T.Log.Lines.Any(l => l.Message == $"★Animal: {gems}GEM"));
    }
}
