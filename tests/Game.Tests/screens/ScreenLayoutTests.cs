/*
 * Opens real screens and compares the world boxes of what they draw or let the player tap. The
 * main screen tests start the game through the tour's fixture and drive the UI directly, while the
 * dialog tests start the tour in English and open a dialog by its name. Each then finds its nodes
 * by path and passes their bounds to the shared box helpers. Those look at X and Y only, so draw
 * order and masks are checked separately where they matter.
 */
using Stratum.Engine;

/// <summary>No control or text of the main screen and the item dialogs lies on top of another.</summary>
public sealed class ScreenLayoutTests : IDisposable
{
    readonly DialogTour tour = new();

    public void Dispose() => tour.Dispose();

    static GameUI Ui => MainScreenFixture.Ui;

    /// <summary>
    /// A missing node or renderer throws with its path, so a renamed node fails by name instead of
    /// as a null reference later.
    /// </summary>
    static SpriteRenderer RendererAt(Component root, string path) =>
        root.Transform.Find(path)?.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"no '{path}' under {root.GameObject.Name}");

    // The box around what a text's glyphs draw.
    static Bounds GlyphBounds(Component text)
    {
        // Parts without a sprite draw nothing and are left out. The box grows from the first
        // glyph's bounds, as starting from an empty box would pull in the origin; a text with no
        // glyphs fails here.
        var parts = text.GetComponentsInChildren<WorldTextPart>().Select(p => p.Renderer!).Where(r => r.Sprite != null).ToList();
        Assert.NotEmpty(parts);
        var box = parts[0].Bounds;
        foreach (var r in parts.Skip(1)) box.Encapsulate(r.Bounds);
        return box;
    }

    /// <summary>
    /// The 0.01 slack absorbs rounding: an inner edge at 10.005 still counts as inside an outer
    /// edge at 10.
    /// </summary>
    static bool Inside(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X - 0.01f && inner.Max.X <= outer.Max.X + 0.01f && inner.Min.Y >= outer.Min.Y - 0.01f && inner.Max.Y <= outer.Max.Y + 0.01f;

    // Boxes that share more than a touching edge.
    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X - 0.01f && b.Min.X < a.Max.X - 0.01f && a.Min.Y < b.Max.Y - 0.01f && b.Min.Y < a.Max.Y - 0.01f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_floor_plate_shows_only_the_current_floors_label(int floor)
    {
        tour.F.StartRevealed(dm =>
        {
            // Stands in rooms 4 and 7 release the two upper floors, so each of the three labels
            // can be the current one.
            foreach (int room in new[] { 4, 7 }) dm.Museum.Current!.GetFloor(room)!.FirstDisplayDef!.MakeStand();
        });
        Ui.ShowMoveRoom(false);
        Ui.UpdateRoom(MainScreenFixture.Museum.GetFloorRoot(floor)!, false);
        tour.Host.Step();

        var labels = new[] { Ui._floor0Txt, Ui._floor1Txt, Ui._floor2Txt };
        // The labels all stay active, so only masks and alpha can hide the other two; that is why
        // the loop below judges glyph by glyph.
        Assert.All(labels, l => Assert.True(l.GameObject.ActiveInHierarchy));
        for (int i = 0; i < labels.Length; i++)
            foreach (var glyph in labels[i].GetComponentsInChildren<WorldTextPart>().Select(p => p.Renderer!).Where(r => r.Sprite != null))
            {
                // The current label needs each glyph whole inside a mask. Another label fails only
                // if a glyph is both visible and partly in a mask; a fully transparent one may lie
                // there.
                if (i == floor) Assert.True(FullyShown(glyph), $"{labels[i].Text} is cut");
                else Assert.False(glyph.Color.A > 0f && PartlyShown(glyph), $"{labels[i].Text} shows beside {labels[floor].Text}");
            }
    }

    // Where a renderer drawn inside masks can show: inside one of the masks that apply to it.
    static IEnumerable<Bounds> ShownBoxes(SpriteRenderer r) => r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask
        ? SpriteMask.MasksAffecting(r).Select(m => m.Bounds)
        : new[] { r.Bounds };

    /// <summary>
    /// One box must hold the whole glyph, so one split across two masks counts as cut. A masked
    /// renderer that no mask affects has no boxes and is neither fully nor partly shown.
    /// </summary>
    static bool FullyShown(SpriteRenderer r) => ShownBoxes(r).Any(box => Inside(r.Bounds, box));

    static bool PartlyShown(SpriteRenderer r) => ShownBoxes(r).Any(box => Overlap(r.Bounds, box));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_bus_and_skip_buttons_rise_from_behind_the_tab_bar_and_rest_clear_of_every_tab(int completed)
    {
        tour.F.StartRevealed(dm => MainScreenFixture.Complete(dm, completed));
        var tabs = Ui.Transform.Find("BottomRight/Tab")!.GetComponentsInChildren<WorldButton>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        var plank = RendererAt(Ui, "BottomRight/Tab/Plank");
        var rising = new[] { (WorldButton)Ui._busSkipBtn, (WorldButton)Ui._tutorialBtn };
        Ui.ShowBusBtn(true);
        Ui.ShowTutorialBtn(true);

        // Checking after each of the 40 frames covers the rise itself, not just the resting place.
        for (int frame = 0; frame < 40; frame++)
        {
            tour.Host.Step();
            Assert.All(tabs, tab => Assert.True(PlayerInput.CanTap(tab), $"'{tab.Name}' is covered"));
            var drawn = tour.Host.BuildDrawList().Items.ToArray().Where(i => i.Renderer != null).Select(i => i.Renderer!).ToList();
            // Items later in the draw list are drawn over earlier ones, so a button behind the bar
            // has the smaller index. Were the plank not drawn, its index would be -1 and both
            // buttons would fail.
            int plankAt = drawn.IndexOf(plank);
            foreach (var btn in rising)
                Assert.True(drawn.IndexOf(RendererAt(btn, "Up")) < plankAt, $"'{btn.Name}' is drawn over the tab bar");
        }

        // Taken after the loop, when the buttons have risen. Each is compared with every active
        // collider of the UI but its own, so the two are also checked against each other.
        var colliders = tour.Host.ActiveColliders().Where(c => c.Transform.IsChildOf(Ui.Transform)).ToList();
        foreach (var btn in rising)
        foreach (var other in colliders.Where(c => c.GameObject != btn.GameObject))
            Assert.False(Overlap(btn.Collider.Bounds, other.Bounds), $"'{btn.Name}' lies on '{PlayerInput.PathOf(other.GameObject)}'");
    }

    [Fact]
    public void The_item_details_title_icon_explanation_and_level_row_lie_apart()
    {
        tour.Start("en");
        var dialog = tour.Open("item detail");
        var parts = new[] { "Frame/Title", "Frame/IconFrame", "Frame/Explanation", "Frame/Contents/LevelPart/Bg" }
            .Select(p => (p, RendererAt(dialog, p).Bounds)).ToList();
        // Starting j at i + 1 compares each pair once: four parts give six pairs.
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Bounds, parts[j].Bounds), $"{parts[i].p} lies on {parts[j].p}");
    }

    [Fact]
    public void The_books_title_heads_its_page_clear_of_the_binding_and_the_info_panel()
    {
        tour.Start("en");
        var book = tour.Open("collection");
        var title = GlyphBounds(book.Transform.Find("BookAnchor/Book/Title")!);
        var page = RendererAt(book, "BookAnchor/Book/Page").Bounds;
        Assert.True(Inside(title, page), "the title leaves the page");
        Assert.False(Overlap(title, RendererAt(book, "BookAnchor/Book/InfoBg").Bounds), "the title lies on the info panel");
        // Y grows upwards, so the title's lowest edge above the page's centre puts all of it in
        // the upper half.
        Assert.True(title.Min.Y > page.Center.Y, "the title is not at the head of the page");
    }
}
