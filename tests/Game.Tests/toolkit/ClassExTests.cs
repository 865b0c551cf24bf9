/// <summary>
/// Exercises the extension methods for transforms, text, delegates, lists, colours and sprites.
/// Shuffling depends on shared state, the host's clock and the global Rng.Source, so tests move the
/// clock or install a scripted source. Sprite tests step the host before checking destruction, as
/// it takes effect with a frame.
/// </summary>
public sealed class ClassExTests : IDisposable
{
    readonly GameTestHost host = new();
    /// <summary>
    /// The source is global, so the one in use is remembered here and put back in Dispose;
    /// otherwise a scripted source would leak into later tests.
    /// </summary>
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
        // The parent's offset separates local from world values: world X 100 under a parent at 10
        // gives local X 90, and local Y 5 under 20 gives world Y 25.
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
        // An event without subscribers is null, and the extension method must count it as 0.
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
            // Advancing by 0, 37, 74 and more ticks tries the promise at 40 different clock
            // readings.
            host.Clock.Advance(TimeSpan.FromTicks(tick * 37));
            var list = Enumerable.Range(0, n).ToList();
            list.Shuffle();
            // Sorting the result back proves that nothing was lost or doubled; the loop then
            // checks that no element kept its index.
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

        // A value of 0 falls on 1, which is odd, so the list is mixed. A pair can then only swap,
        // and none of three elements may stay in place.
        Rng.Source = new Rng.Scripted(0f);
        var pair = new List<bool> { true, false };
        pair.Shuffle();
        Assert.Equal(new[] { false, true }, pair);
        var three = new List<int> { 1, 2, 3 };
        three.Shuffle();
        Assert.All(three.Select((v, i) => (v, i)), x => Assert.NotEqual(x.i + 1, x.v));

        // Lists of none or one have nothing to exchange and must come back unchanged without an
        // error.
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
        // With ten elements the scripted source must not have been seeded, so long shuffles leave
        // the game's shared random sequence undisturbed.
        Assert.Equal(0, script.Seeds);
    }

    static Sprite RuntimeSprite() => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f);

    /// <summary>
    /// Differs from RuntimeSprite only by being built inside AssetScope, which is what marks it as
    /// a loaded asset that DestroySprite must spare.
    /// </summary>
    static Sprite LoadedSprite() => AssetScope.Build(() => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f));

    [Fact]
    public void Alpha_changes_only_the_alpha()
    {
        var r = new GameObject("r").AddComponent<SpriteRenderer>();
        r.Color = new Color(1, 0.5f, 0, 1);
        r.Alpha(0.3f);
        Assert.Equal(new Color(1, 0.5f, 0, 0.3f), r.Color);

        var img = new GameObject("i").AddComponent<UIImage>();
        img.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        img.Alpha(0f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), img.Color);

        // The list overload applies the alpha to each renderer, whatever its colour was.
        var list = new List<SpriteRenderer> { r, new GameObject("r2").AddComponent<SpriteRenderer>() };
        list.Alpha(0.5f);
        Assert.All(list, x => Assert.Equal(0.5f, x.Color.A));
    }

    [Fact]
    public void Only_sprites_made_at_run_time_are_destroyed()
    {
        var made = RuntimeSprite();
        var loaded = LoadedSprite();
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        a.Sprite = made;
        var b = new GameObject("b").AddComponent<SpriteRenderer>();
        b.Sprite = loaded;

        // Both renderers lose their reference, but only the sprite made at run time is destroyed.
        // A loaded one may be in use elsewhere.
        a.DestroySprite();
        b.DestroySprite();
        host.Host.Step();

        Assert.True(made.IsDestroyed);
        Assert.False(loaded.IsDestroyed);
        Assert.Null(a.Sprite);
        Assert.Null(b.Sprite);

        // A null renderer is accepted and ignored.
        SpriteRenderer? none = null;
        none.DestroySprite();
        var gone = new GameObject("g").AddComponent<SpriteRenderer>();
        var kept = RuntimeSprite();
        gone.Sprite = kept;
        EngineObject.DestroyImmediate(gone);
        // On a destroyed renderer the call does nothing, so the sprite it held survives.
        gone.DestroySprite();
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void Destroying_the_sprites_of_an_object_skips_inactive_children()
    {
        var root = new GameObject("root");
        var own = root.AddComponent<SpriteRenderer>();
        own.Sprite = RuntimeSprite();
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var childRenderer = child.AddComponent<SpriteRenderer>();
        childRenderer.Sprite = RuntimeSprite();
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        var hiddenRenderer = hidden.AddComponent<SpriteRenderer>();
        var hiddenSprite = RuntimeSprite();
        hiddenRenderer.Sprite = hiddenSprite;
        // Hidden only after its sprite is set, so the inactive state is the one thing that sets it
        // apart from the other child.
        hidden.SetActive(false);

        // The call goes from one renderer to its whole object: its own sprite and the active
        // child's are released, the hidden child keeps a live sprite.
        own.DestroySprites();
        host.Host.Step();

        Assert.Null(own.Sprite);
        Assert.Null(childRenderer.Sprite);
        Assert.Same(hiddenSprite, hiddenRenderer.Sprite);
        Assert.False(hiddenSprite.IsDestroyed);
    }

    [Fact]
    public void Image_sprites_are_released_the_same_way()
    {
        var img = new GameObject("i").AddComponent<UIImage>();
        var made = RuntimeSprite();
        img.Sprite = made;
        img.DestroySprite();
        host.Host.Step();
        Assert.True(made.IsDestroyed);
        Assert.Null(img.Sprite);
    }

    [Theory]
    [InlineData(-50f, true)]
    [InlineData(10f, false)]
    [InlineData(0f, false)]
    public void Wide_texts_are_squeezed_to_keep_a_margin(float room, bool squeezed)
    {
        var label = new GameObject("label", typeof(RectTransform), typeof(UIText));
        var text = label.GetComponent<UIText>()!;
        text.Text = "Museum level 12";
        text.FontSize = 24;
        float preferred = text.PreferredWidth;
        // The fit keeps 8 units free, so room is what remains beyond text and margin. With a
        // preferred width of 200 and room -50, the panel is 158 wide and the scale (158 - 8) / 200
        // = 0.75. At room 0 the text just fits and stays at 1.
        float width = preferred + 8f + room;
        var panel = new GameObject("panel", typeof(RectTransform));
        var rect = (RectTransform)panel.Transform;
        rect.SizeDelta = new Vector2(width, 40);
        label.Transform.SetParent(rect, false);
        // A stale scale from an earlier fit; it must be replaced, not multiplied, even when the
        // text needs no squeezing.
        label.Transform.ScaleX(0.2f);

        rect.FitChildrenText();
        Assert.Equal(squeezed ? (width - 8f) / preferred : 1f, label.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Anchored_setters_keep_the_other_components()
    {
        var rect = (RectTransform)new GameObject("r", typeof(RectTransform)).Transform;
        rect.AnchoredPosition3D = new Vector3(1, 2, 3);
        // Y is never set, so it must still be 2 at the end.
        rect.AnchoredPositionX(7);
        rect.AnchoredPositionZ(9);
        Assert.Equal(new Vector3(7, 2, 9), rect.AnchoredPosition3D);
    }
}
