public sealed class ClassExTests : IDisposable
{
    readonly GameTestHost host = new();
    readonly Rng.ISource previousSource = Rng.Source;

    public void Dispose()
    {
        Rng.Source = previousSource;
        host.Dispose();
    }

    [Fact]
    public void One_axis_setters_keep_the_other_components()
    {
        var parent = new GameObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 20, 0);
        var t = new GameObject("c").Transform;
        t.SetParent(parent, false);
        t.LocalPosition = new Vector3(1, 2, 3);

        t.LocalPositionY(5);
        Assert.Equal(new Vector3(1, 5, 3), t.LocalPosition);
        t.PositionX(100);
        Assert.Equal(new Vector3(100, 25, 3), t.Position);
        Assert.Equal(new Vector3(90, 5, 3), t.LocalPosition);
        t.ScaleZ(0);
        t.ScaleX(2);
        Assert.Equal(new Vector3(2, 1, 0), t.LocalScale);
    }

    [Fact]
    public void Rich_text_wrappers_put_the_colour_inside_the_size()
    {
        Assert.Equal("<size=40><color=#FFFFFF>a</color></size>", "a".ColorSize(Color.White, 40));
        Assert.Equal("<color=#000000>b</color>", "b".Color(Color.Black));
    }

    [Fact]
    public void A_callback_counts_its_subscribers()
    {
        Action? none = null;
        Assert.Equal(0, none.GetLength());
        Action three = () => { };
        three += () => { };
        three += () => { };
        Assert.Equal(3, three.GetLength());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(12)]
    public void Shuffling_four_or_more_moves_every_element(int n)
    {
        for (int tick = 0; tick < 40; tick++)
        {
            host.Clock.Advance(TimeSpan.FromTicks(tick * 37));
            var list = Enumerable.Range(0, n).ToList();
            list.Shuffle();
            Assert.Equal(Enumerable.Range(0, n), list.Order());
            for (int i = 0; i < n; i++) Assert.NotEqual(i, list[i]);
        }
    }

    [Fact]
    public void Small_lists_keep_their_order_when_the_coin_says_so()
    {
        // The coin: an even draw from 1 to 100 keeps the order.
        Rng.Source = new Rng.Scripted(0.015f);
        var kept = new List<string> { "a", "b", "c" };
        kept.Shuffle();
        Assert.Equal(new[] { "a", "b", "c" }, kept);

        Rng.Source = new Rng.Scripted(0f);
        var pair = new List<bool> { true, false };
        pair.Shuffle();
        Assert.Equal(new[] { false, true }, pair);
        var three = new List<int> { 1, 2, 3 };
        three.Shuffle();
        Assert.All(three.Select((v, i) => (v, i)), x => Assert.NotEqual(x.i + 1, x.v));

        var empty = new List<int>();
        empty.Shuffle();
        Assert.Empty(empty);
        var one = new List<int> { 9 };
        one.Shuffle();
        Assert.Equal(new[] { 9 }, one);
    }

    [Fact]
    public void The_shuffle_leaves_the_shared_generator_alone_for_long_lists()
    {
        var script = new Rng.Scripted(0f);
        Rng.Source = script;
        var list = Enumerable.Range(0, 10).ToList();
        list.Shuffle();
        Assert.Equal(0, script.Seeds);
    }
}
