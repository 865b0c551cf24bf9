/// <summary>
/// Checks the item pickups that fly to the gauge and the reward balloon that shakes above an
/// exhibit. The constructor brings the main screen to its revealed state before each test case,
/// since the pickups rely on its player data and overlay. A test creates a pickup or balloon under
/// the overlay, starts its movement and steps the host, then compares counts, scale or position
/// with the values from before.
/// </summary>
public sealed class GameItemTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public GameItemTests() => f.StartRevealed();

    public void Dispose() => f.Dispose();

    static Transform Overlay => MainScreenFixture.Reference.OverlayTf!;

    [Theory]
    [InlineData(ItemId.BUS)]
    [InlineData(ItemId.LIGHT)]
    [InlineData(ItemId.DRINK)]
    [InlineData(ItemId.OIL)]
    [InlineData(ItemId.RADAR)]
    [InlineData(ItemId.CONTAINER)]
    [InlineData((ItemId)301)]
    public void A_prize_flies_into_the_gauge_and_adds_to_its_items_count(ItemId id)
    {
        var player = MainScreenFixture.Dm.Player;
        // Snapshots the count of each defined item, so the test also notices a prize credited to
        // the wrong one. For the undefined id 301 no key matches: the flight still completes, but
        // no count changes.
        var counts = Enum.GetValues<ItemId>().ToDictionary(i => i, i => player.GetItem(i)!.Number!.Amount);
        long gold = MainScreenFixture.Dm.GoldAmount.Amount;
        var item = GameItem.Create(3, id, Overlay)!;
        Assert.Equal((MoneyType.ITEM, 3, false), (item.Type, item.Gold, item.CanTap));
        Assert.Equal(Enum.IsDefined(id), item._iconRdr.Sprite != null);

        bool done = false;
        item.RunCatch(Vector2.Zero, () => done = true);
        // Gives the flight up to 180 steps, three seconds, and fails if the callback has not come
        // by then.
        Assert.True(f.Host.StepUntil(() => done, 60 * 3));

        Assert.All(counts, kv => Assert.Equal(kv.Value + (kv.Key == id ? 3 : 0), player.GetItem(kv.Key)!.Number!.Amount));
        Assert.Equal(gold, MainScreenFixture.Dm.GoldAmount.Amount);
        Assert.True(item.IsRemove);
    }

    [Fact]
    public void An_item_without_an_id_waits_for_one_before_it_shows_an_icon()
    {
        var item = GameItem.Create(1, 0, Overlay)!;
        Assert.Null(item._iconRdr.Sprite);
        Assert.Equal(0, (int)item.ItemId);
    }

    [Fact]
    public void An_appeal_on_the_spot_still_grows_for_a_fifth_of_a_second_before_it_wiggles()
    {
        var item = GameItem.Create(0, ItemId.LIGHT, Overlay)!;
        item.Transform.Position = new Vector3(5f, 5f, 0f);
        // The end is the item's present position, so the distance is zero; a duration taken from
        // distance alone would skip the growth.
        var end = new Vector2(item.Transform.LocalPosition.X, item.Transform.LocalPosition.Y);
        item.RunAppeal(end, false, null);
        Assert.Equal((MoneyStatus.MOVING, false), (item.Status, item.CanTap));

        f.Host.StepFor(0.15f);
        Assert.InRange(item.Transform.LocalScale.X, 0.6f, 0.99f);
        // Rotation stays at zero while the item grows, as the wiggle starts after the scale has
        // reached 1.
        Assert.Equal(0f, item.Transform.LocalRotationZ);
        f.Host.StepFor(0.15f);
        Assert.Equal(1f, item.Transform.LocalScale.X, 3);
        Assert.NotEqual(0f, item.Transform.LocalRotationZ);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_balloon_shakes_every_few_seconds_and_blinks_its_rare_mark(bool rare)
    {
        var icon = ResearchArt.Load(ResearchArt.ToolCheck);
        var balloon = GameRewardBalloon.Build(Overlay, new Vector3(20f, 5f, 0f), icon, rare ? icon : null, "UI", 10);
        var xs = new List<float>();
        var marks = new List<bool>();
        for (int i = 0; i < 60 * 7; i++)
        {
            f.Host.Step();
            xs.Add(balloon.Transform.LocalPosition.X);
            if (rare) marks.Add(balloon._rareRdr!.GameObject.ActiveSelf);
        }

        // The shake goes to one side, from 20 down to about 16, and never beyond the resting
        // place.
        Assert.InRange(xs.Min(), 15.99f, 16.2f);
        Assert.Equal(20f, xs.Max(), 3);
        Assert.Equal(5f, balloon.Transform.LocalPosition.Y);
        // Resting at its place for the two seconds between the shakes.
        Assert.All(xs.Skip(75).Take(110), x => Assert.Equal(20f, x, 3));
        // The mark starts shown and its first toggle shows it: it goes at 4 s and is back at 6 s.
        if (rare) Assert.Equal(new[] { true, false, true }, marks.Where((m, i) => i == 0 || m != marks[i - 1]));
        else Assert.Null(balloon._rareRdr);
    }
}
