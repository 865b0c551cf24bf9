/// <summary>
/// Tests the balloon that offers to pay a price in gems: when it shows, how it slides, and when a
/// tap pays. The constructor releases the items, without which no balloon is offered. NewBalloon
/// builds one resting at x = 50, Show gives it a gem count, an optional delay and Pay as its
/// callback, and the paid list records what was really charged.
/// </summary>
public sealed class GemRelationTests : IDisposable
{
    readonly LevelFixture f = new();
    readonly List<int> paid = new();

    public GemRelationTests() => LevelFixture.ReleaseItems();

    public void Dispose() => f.Dispose();

    HeadlessHost Host => f.Host;

    /// <summary>
    /// The row stays inactive until the balloon has its place, so the balloon becomes active with x
    /// = 50 already set, the position its slides are measured from.
    /// </summary>
    GemRelation NewBalloon(GemRelationDirection direction = GemRelationDirection.LEFT)
    {
        var row = new GameObject("Row");
        row.SetActive(false);
        var rel = GemRelation.Build(row.Transform, "Gem", direction, "UI", 0);
        rel.Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        row.SetActive(true);
        return rel;
    }

    /// <summary>
    /// Stands in for the purchase: notes the gems asked for and reports success.
    /// </summary>
    bool Pay(int gem)
    {
        paid.Add(gem);
        return true;
    }

    float X(GemRelation rel) => rel.Transform.LocalPosition.X;

    /// <summary>
    /// Each slide covers 4 units in one direction. LEFT comes from 54 to 50 and leaves towards 46,
    /// RIGHT does the reverse.
    /// </summary>
    [Theory]
    [InlineData(GemRelationDirection.LEFT, 54f, 46f, true)]
    [InlineData(GemRelationDirection.RIGHT, 46f, 54f, false)]
    public void A_balloon_slides_out_from_its_price_after_the_delay_and_away_again(GemRelationDirection direction, float inFrom, float outTo, bool mirrored)
    {
        LevelFixture.Gems(100);
        var rel = NewBalloon(direction);
        rel.Show(25, 0.2f, Pay);
        Host.StepFor(0.15f);
        Assert.False(rel.GameObject.ActiveSelf);

        // Now 0.21 seconds in, just past the delay. The position is compared to whole units
        // because the slide may already have begun.
        Host.StepFor(0.06f);
        Assert.True(rel.Visible);
        Assert.Equal(inFrom, X(rel), 0);
        Host.StepFor(0.15f);
        Assert.Equal(50f, X(rel), 3);
        Assert.Equal(mirrored, rel.Transform.Find("Balloon")!.GetComponent<SpriteRenderer>()!.FlipX);
        Assert.Equal(("25", true), (rel.GemButton!.PriceText!.Text, rel.GemButton.BtnEnable));

        rel.Hide(true);
        // The offer ends at once; only the object stays active until it has slid away.
        Assert.False(rel.Visible);
        Assert.Equal(0, rel.Gem);
        Host.StepFor(0.15f);
        Assert.Equal(outTo, X(rel), 3);
        Assert.False(rel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    [InlineData(10, false)]
    public void No_balloon_is_offered_for_nothing_or_before_items_are_released(int gem, bool itemsReleased)
    {
        // An empty collection means no completed fossil, and so no released items.
        if (!itemsReleased) DataManager.Instance.Collection.List.Clear();
        var rel = NewBalloon();
        rel.Show(gem, false, Pay);
        Assert.False(rel.Visible);
        Assert.False(rel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_balloon_scrolled_out_of_view_keeps_its_offer_and_comes_back_with_it()
    {
        LevelFixture.Gems(100);
        var rel = NewBalloon();
        rel.Show(12, false, Pay);

        rel.RelationEnable = false;
        Host.StepFor(0.2f);
        Assert.False(rel.GameObject.ActiveSelf);
        // While out of view no new offer shows.
        rel.Show(30, false, Pay);
        Assert.False(rel.Visible);

        rel.RelationEnable = true;
        Host.StepFor(0.2f);
        Assert.True(rel.Visible);
        // The offer of 12 survived; the 30 made while out of view was dropped, not kept for later.
        Assert.Equal("12", rel.GemButton!.PriceText!.Text);
        rel.OnClick();
        Assert.Equal(new[] { 12 }, paid);
    }

    [Fact]
    public void Spending_gems_elsewhere_disables_the_gem_button_at_once()
    {
        LevelFixture.Gems(15);
        var rel = NewBalloon();
        rel.Show(12, false, Pay);
        Assert.True(rel.GemButton!.BtnEnable);

        // Leaves 10 of 15 gems, fewer than the 12 asked. No frame is stepped, so the button must
        // react to the change itself.
        DataManager.Instance.GemAmount.Use(5);
        Assert.False(rel.GemButton.BtnEnable);
        rel.OnClick();
        Assert.Empty(paid);
        Assert.True(rel.Visible);
    }

    [Fact]
    public void A_tap_pays_with_gems_and_the_balloon_slides_away_a_moment_later()
    {
        LevelFixture.Gems(50);
        var rel = NewBalloon();
        rel.Show(20, false, Pay);
        Host.Step();

        f.Tap(rel.GemButton!);
        Assert.Equal(new[] { 20 }, paid);
        // Control is withdrawn with the payment, so the balloon cannot be paid again while it
        // slides away.
        Assert.False(rel.GemButton!.BtnControllable);
        Host.StepFor(0.3f);
        Assert.False(rel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_cancels_a_delayed_offer_still_waiting()
    {
        LevelFixture.Gems(50);
        var rel = NewBalloon();
        rel.Show(20, 0.2f, Pay);
        // Half of the delay. The 0.3 seconds after the hide run well past the moment the balloon
        // would have appeared.
        Host.StepFor(0.1f);
        rel.Hide(false);
        Host.StepFor(0.3f);
        Assert.False(rel.Visible);
        Assert.False(rel.GameObject.ActiveSelf);
    }
}
