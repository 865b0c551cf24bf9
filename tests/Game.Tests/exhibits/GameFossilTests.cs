/// <summary>
/// Checks the exhibit view of a fossil: its parts, the wires that carry them, two floor shadows,
/// the complete picture with its light overlay, and the chain some fossils hang from.
/// FossilFixture.Own registers owned data, the view is created from that entry's id, and a test
/// then changes the data and calls UpdateView to bring the view in line. The flag passed to
/// UpdateView asks for animation, which advances as f.Host is stepped. Data changes come before
/// UpdateView, and the ownership percent is brought up to date before a view is expected to look
/// complete.
/// </summary>
public sealed class GameFossilTests : IDisposable
{
    const int Rex = 1406;          // stands on its post, faces right, 30 parts
    const int Stegosaurus = 1403;  // faces left
    const int Ichthyosaur = 1210;  // hangs from a chain on a small stand, 7 parts
    const int Pteranodon = 1315;   // hangs from a chain on a medium stand

    readonly FossilFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The view is looked up by the entry's own id, not the fossil id, so the entry has to be
    /// registered before this call.
    /// </summary>
    GameFossil View(OwnData<FossilData> own) => GameFossil.CreateByOwnId(own.Id, f.Root)!;

    static bool Shown(Component c) => c.GameObject.ActiveSelf;

    static SpriteRenderer Rdr(Component c) => c.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Passing true includes inactive objects; without it, hidden wires would drop out and the
    /// checks that they are hidden would prove nothing.
    /// </summary>
    static List<GameFossilWire> Wires(GameFossil view) => view.GetComponentsInChildren<GameFossilWire>(true).ToList();

    /// <summary>
    /// The post is the root of the wire tree: it has no parent wire and carries part id 0. First
    /// throws if a fossil has none.
    /// </summary>
    static GameFossilWire Post(GameFossil view) => Wires(view).First(w => w.PartId == 0 && w.ParentWire == null);

    static ObjectRenderer Picture(GameFossil view) => view.TotalList[0].Total!;

    [Fact]
    public void A_view_is_named_for_its_fossil_and_finds_a_part_and_a_wire_for_every_part_id()
    {
        var own = FossilFixture.Own(Rex);
        var view = View(own);
        int n = own.Target!.PartList.Count;

        Assert.Equal($"Fossil_{Rex}", view.Name);
        Assert.Same(own.Target, view.Data);
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
        for (int id = 1; id <= n; id++)
        {
            Assert.Equal(id, view.GetPart(id)!.PartId);
            Assert.Same(own.Target.GetPart(id), view.GetPart(id)!.Data);
            Assert.Equal(id, view.GetWire(id)!.PartId);
        }
        Assert.Null(view.GetPart(0));
        Assert.Null(view.GetPart(n + 1));
        // The post carries part id 0, yet looking up 0 gives null, which is why the Post helper
        // searches the wires instead.
        Assert.Null(view.GetWire(0));
        // Wires has at least one entry for each part id, so its count plus one lies past the last
        // valid id.
        Assert.Null(view.GetWire(Wires(view).Count + 1));
    }

    [Fact]
    public void Shadows_wires_parts_picture_and_overlay_are_drawn_in_that_order_above_the_views_offset()
    {
        var view = View(FossilFixture.Own(Pteranodon));
        int Max(IEnumerable<Component> cs) => cs.Max(c => Rdr(c).SortingOrder);
        int Min(IEnumerable<Component> cs) => cs.Min(c => Rdr(c).SortingOrder);
        var shadows = new Component[] { view._shadow0Ctl!, view._shadow1Ctl! };
        var wires = Wires(view);
        var parts = view.GetComponentsInChildren<GameFossilPart>(true);

        Assert.Equal(GameFossil.SortingPriority, view.Sorting!.Priority);
        Assert.True(Min(shadows) >= GameFossil.SortingOrderOffset);
        // Comparing the highest order of one layer with the lowest of the next proves that the
        // layers do not interleave, whatever the number of parts.
        Assert.True(Max(shadows) < Min(wires) && Max(wires) < Min(parts) && Max(parts) < Rdr(Picture(view)).SortingOrder);
        Assert.Equal(GameFossil.SortingOrderOffset + 201, Rdr(Picture(view)).SortingOrder);
        Assert.Equal(GameFossil.SortingOrderOffset + 231, Rdr(view.TotalList[0].Overlay!).SortingOrder);
        // At 203 the chain lies over the picture at 201 and under the overlay at 231, unlike the
        // other wires, which lie behind the parts.
        Assert.Equal(GameFossil.SortingOrderOffset + 203, Rdr(view._chainCtl!).SortingOrder);
    }

    [Fact]
    public void With_nothing_owned_nothing_is_shown()
    {
        var view = View(FossilFixture.Own(Rex));
        Assert.DoesNotContain(view.GetComponentsInChildren<GameFossilPart>(true), Shown);
        Assert.DoesNotContain(Wires(view), Shown);
        Assert.False(Shown(view._shadow0Ctl!) || Shown(view._shadow1Ctl!));
        Assert.False(Shown(Picture(view)) || Shown(view.TotalList[0].Overlay!));
    }

    [Fact]
    public void An_owned_part_shows_with_its_wire_and_the_wires_it_hangs_from_and_no_others()
    {
        // The 30 is a part id and not a count: part 30 is shown while parts 1 to 29 stay hidden.
        var own = FossilFixture.Own(Rex, 30);
        var view = View(own);

        Assert.True(Shown(view.GetPart(30)!));
        Assert.DoesNotContain(Enumerable.Range(1, 29), id => Shown(view.GetPart(id)!));
        var path = new List<GameFossilWire>();
        // Follows ParentWire from the part's wire up to the root, collecting the wires that must
        // be visible for the part not to float in the air.
        for (var w = view.GetWire(30); w != null; w = w.ParentWire) path.Add(w);
        Assert.True(path.Count >= 2);
        Assert.Same(Post(view), path[^1]);
        Assert.All(path, w => Assert.True(Shown(w)));
        Assert.All(Wires(view).Except(path), w => Assert.False(Shown(w)));

        // A second part fades in only what was still hidden.
        own.Target!.AddPartCnt(1, true);
        view.UpdateView(true);
        Assert.True(Shown(view.GetWire(1)!));
        // The newly shown wire starts transparent, while the post, already visible, keeps full
        // alpha; restarting its fade would make it flicker.
        Assert.Equal(0f, Rdr(view.GetWire(1)!).Color.A);
        Assert.Equal(1f, Rdr(Post(view)).Color.A);
        f.Host.StepFor(0.2f);
        Assert.Equal(1f, Rdr(view.GetWire(1)!).Color.A);
    }

    [Theory]
    [InlineData(49, true, false)]
    [InlineData(50, false, true)]
    [InlineData(100, false, true)]
    public void Half_owned_shows_the_large_shadow_and_less_the_small_one(int percent, bool small, bool large)
    {
        var own = FossilFixture.Own(Rex, 1);
        // The percent is written directly, out of step with the one part owned, to test the
        // threshold exactly: 49 keeps the small shadow and 50 already switches to the large one.
        own.Target!.OwnPercent = percent;
        var view = View(own);
        Assert.Equal(small, Shown(view._shadow0Ctl!));
        Assert.Equal(large, Shown(view._shadow1Ctl!));
    }

    /// <summary>
    /// The scale depends on the fossil's own direction: LEFT gives -1 for the right-facing Rex but
    /// 1 for the left-facing Stegosaurus.
    /// </summary>
    [Theory]
    [InlineData(Rex, DisplayDirection.RIGHT, 1f)]
    [InlineData(Rex, DisplayDirection.LEFT, -1f)]
    [InlineData(Stegosaurus, DisplayDirection.LEFT, 1f)]
    [InlineData(Stegosaurus, DisplayDirection.RIGHT, -1f)]
    public void Turning_away_from_the_fossils_own_direction_mirrors_the_view(int fossilId, DisplayDirection direction, float scaleX)
    {
        var view = View(FossilFixture.Own(fossilId));
        view.Direction = direction;
        Assert.Equal(direction, view.Direction);
        Assert.Equal(scaleX, view.Transform.LocalScale.X);
    }

    [Fact]
    public void Completing_with_animation_fades_the_picture_in_over_the_parts_then_leaves_it_on_its_post()
    {
        var own = FossilFixture.Own(Rex, 1);
        var view = View(own);
        foreach (var part in own.Target!.PartList) part.IsOwn = true;
        // UpdateOwnPercent follows the ownership flags so that UpdateView finds a finished fossil.
        own.Target.UpdateOwnPercent();

        view.UpdateView(true);
        Assert.True(Shown(Picture(view)));
        Assert.Equal(0f, Rdr(Picture(view)).Color.A);
        // Halfway through, picture and overlay share one alpha and the parts remain under them;
        // hiding the parts now would let the background show through.
        f.Host.StepFor(0.5f);
        float half = Rdr(Picture(view)).Color.A;
        Assert.InRange(half, 0.01f, 0.99f);
        Assert.Equal(half, Rdr(view.TotalList[0].Overlay!).Color.A);
        Assert.True(Shown(view.GetPart(1)!) && Shown(view.GetPart(30)!));

        f.Host.StepFor(0.6f);
        Assert.Equal(1f, Rdr(Picture(view)).Color.A);
        Assert.DoesNotContain(view.GetComponentsInChildren<GameFossilPart>(true), Shown);
        // The picture covers the parts, so their wires go as well, and the post alone is left to
        // hold it.
        Assert.Equal(new[] { Post(view) }, Wires(view).Where(Shown));
        Assert.True(Rdr(Post(view)).Enabled);
        Assert.True(Shown(view._shadow1Ctl!));
        Assert.Equal(Vector3.Zero, view.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(Ichthyosaur, 6f)]
    [InlineData(Pteranodon, 8f)]
    public void A_complete_fossil_with_a_chain_hangs_from_it_lowered_while_its_shadow_stays_on_the_floor(int fossilId, float drop)
    {
        var own = FossilFixture.Own(fossilId, 1);
        var view = View(own);
        // Gives the view a resting place other than zero, so the drop must be counted from there:
        // from 12, a drop of 6 ends at 6 and a drop of 8 at 4.
        view.InitLocalPosition(new Vector2(3f, 12f));
        // World height is noted before the drop. The view sinks with its children, so the shadow
        // needs an equal shift upwards within the view to stay on the floor.
        float shadowY = view._shadow1Ctl!.Transform.Position.Y;
        Assert.False(Shown(view._chainCtl!));
        Assert.True(Rdr(Post(view)).Enabled);

        foreach (var part in own.Target!.PartList) part.IsOwn = true;
        own.Target.UpdateOwnPercent();
        view.UpdateView(true);
        Assert.True(Shown(view._chainCtl!));
        // The post is hidden through its renderer as the chain takes over; for a fossil without a
        // chain the renderer stays enabled.
        Assert.False(Rdr(Post(view)).Enabled);
        Assert.Equal(0f, Rdr(view._chainCtl!).Color.A);
        f.Host.StepFor(0.3f);
        // The chain is already fading in at 0.3 s, but the lowering has not begun; it is finished
        // by 1.5 s.
        Assert.Equal(12f, view.Transform.LocalPosition.Y);

        f.Host.StepFor(1.2f);
        Assert.Equal(1f, Rdr(view._chainCtl!).Color.A);
        Assert.Equal(new Vector3(3f, 12f - drop, 0f), view.Transform.LocalPosition);
        Assert.Equal(shadowY, view._shadow1Ctl!.Transform.Position.Y, 3);
    }

    [Fact]
    public void Refreshing_a_shown_complete_fossil_does_not_fade_again_and_snaps_the_chain()
    {
        var own = FossilFixture.Own(Pteranodon);
        foreach (var part in own.Target!.PartList) part.IsOwn = true;
        own.Target.UpdateOwnPercent();
        // The fossil is complete before the view exists, so creation puts it straight into its
        // final state, lowered by 8 and fully opaque, with no step of the host.
        var view = View(own);
        Assert.Equal(-8f, view.Transform.LocalPosition.Y);
        Assert.Equal(1f, Rdr(Picture(view)).Color.A);

        // Mid-way through a lift: a refresh snaps it back down at once.
        view.Transform.LocalPositionY(0f);
        // Animation is asked for, but the picture is already shown, so there is nothing to fade
        // and the height is set at once.
        view.UpdateView(true);
        Assert.Equal(1f, Rdr(Picture(view)).Color.A);
        Assert.Equal(-8f, view.Transform.LocalPosition.Y);
        Assert.DoesNotContain(view.GetComponentsInChildren<GameFossilPart>(true), Shown);
    }

    [Fact]
    public void The_lights_tint_the_overlay_and_a_new_tint_replaces_a_running_one()
    {
        var view = View(FossilFixture.Own(Rex));
        var overlay = Rdr(view.TotalList[0].Overlay!);
        var red = new Color(0.7f, 0.3f, 0.2f, 0.7f);
        var blue = new Color(0.3f, 0.3f, 0.7f, 0.7f);

        view.UpdateColor(red, true);
        f.Host.StepFor(0.1f);
        // Passing false sets the tint immediately and must also stop the red tween. That tween
        // ends within 0.4 s, so if it still ran, the overlay would be red after the next 0.5 s.
        view.UpdateColor(blue, false);
        Assert.Equal(blue, overlay.Color);
        f.Host.StepFor(0.5f);
        Assert.Equal(blue, overlay.Color);
        view.UpdateColor(red, true);
        f.Host.StepFor(0.4f);
        Assert.Equal(red, overlay.Color);
    }

    [Fact]
    public void A_view_removed_mid_fade_takes_its_tweens_with_it()
    {
        var own = FossilFixture.Own(Rex);
        var view = View(own);
        foreach (var part in own.Target!.PartList) part.IsOwn = true;
        view.UpdateView(true);
        view.UpdateColor(Color.White, true);
        view.Remove();
        // Runs past the length of the fades, so a tween still working on the destroyed view would
        // have time to log an error.
        f.Host.StepFor(1.5f);
        Assert.True(view.IsDestroyed);
        Assert.DoesNotContain(f.T.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void The_collection_view_needs_a_collection_entry()
    {
        // Counting the views before and after shows that a refused creation leaves no half-built
        // object in the scene.
        int before = EngineObject.FindObjectsOfType<GameFossil>().Length;
        Assert.Null(GameFossil.CreateByCollection(Rex, f.Root));
        Assert.Equal(before, EngineObject.FindObjectsOfType<GameFossil>().Length);

        FossilFixture.Own(Rex, 2);
        var view = GameFossil.CreateByCollection(Rex, f.Root)!;
        Assert.Same(DataManager.Instance.Collection.GetById(Rex)!.Target, view.Data);
        // Without the true argument the search skips inactive objects, so Single proves that part
        // 2 is the one part shown.
        Assert.True(view.GetComponentsInChildren<GameFossilPart>().Single().PartId == 2);
    }

    [Fact]
    public void An_unknown_owned_fossil_makes_no_view_and_says_so()
    {
        Assert.Null(GameFossil.CreateByOwnId(9999, f.Root));
        Assert.Contains(f.T.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("GameFossil:"));
    }
}
