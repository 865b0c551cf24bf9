/// <summary>
/// Checks the quad tree that finds overlapping movers, from cell numbering and shape tests up to
/// searches, removals and the text dump. A mover gets a shape and a position, and UpdateMorton then
/// works out the smallest cell holding its box and, when told to join, links it into that cell's
/// chain. Searches start at a mover's cell and also cover related cells above and below it, so hits
/// come in a set order that several tests rely on. Coins are joined to the tree, while probes only
/// take a cell and so do not turn up among their own hits. Setting a position does not change the
/// cell by itself: UpdateMorton or Move has to follow.
/// </summary>
public sealed class QuadTreeTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    // The rooms' tree: 340 x 640 around the origin, deepest cells 85 x 160.
    static QuadTreeCellList Room() => QuadTreeCellList.Create(Vector2.Zero, new Vector2(340, 640));

    /// <summary>
    /// Makes a joined circle. Shape and position have to be set before UpdateMorton, because the
    /// cell follows from both.
    /// </summary>
    static QuadTreeMover Coin(QuadTreeCellList list, float x, float y, float radius = 6f)
    {
        var m = QuadTreeMover.Create(list);
        m.InitWithCircle(radius);
        m.Position = new Vector2(x, y);
        m.UpdateMorton(true);
        return m;
    }

    /// <summary>
    /// Makes a rectangle whose position is its centre unless the anchor is changed. Without
    /// joining, it can be compared with another mover but is not found by a search of the list.
    /// </summary>
    static QuadTreeMover Box(QuadTreeCellList list, float x, float y, float w, float h, bool isJoin)
    {
        var m = QuadTreeMover.Create(list);
        m.InitWithRect(new Vector2(w, h));
        m.Position = new Vector2(x, y);
        m.UpdateMorton(isJoin);
        return m;
    }

    /// <summary>
    /// Makes a circle that knows its cell but is not linked into it, so searches can start from it
    /// without listing it.
    /// </summary>
    static QuadTreeMover Probe(QuadTreeCellList list, float x, float y, float radius)
    {
        var m = QuadTreeMover.Create(list);
        m.InitWithCircle(radius);
        m.Position = new Vector2(x, y);
        m.UpdateMorton(false);
        return m;
    }

    /// <summary>
    /// The levels hold 1, 4 and 16 cells, 21 together, and start at index 0, 1 and 5. The last cell
    /// of level 2 is therefore 5 + 15 = 20. BitSlide moves bit n to bit 2n, which leaves gaps for
    /// the other axis: in 1001, bit 3 lands on bit 6.
    /// </summary>
    [Fact]
    public void The_tree_has_three_levels_of_21_cells_indexed_linearly()
    {
        Assert.Equal(21, Room().Count);
        Assert.Equal(new[] { 0, 1, 4, 5, 20 }, new[] { QuadTreeCell.GetIndex(0, 0), QuadTreeCell.GetIndex(1, 0), QuadTreeCell.GetIndex(1, 3), QuadTreeCell.GetIndex(2, 0), QuadTreeCell.GetIndex(2, 15) });
        Assert.Equal(0b0101_0101, QuadTreeCell.BitSlide(0b1111));
        Assert.Equal(0b0100_0001, QuadTreeCell.BitSlide(0b1001));
    }

    /// <summary>
    /// Column bits go to the even places and row bits to the odd ones. The centre gives column 170
    /// / 85 = 2 and row 320 / 160 = 2, so the number is 4 + 8 = 12.
    /// </summary>
    [Theory]
    [InlineData(-170f, -320f, 0)]  // bottom-left corner: column 0, row 0
    [InlineData(169f, -320f, 5)]   // column 3: bits 1 and 3
    [InlineData(170f, -320f, 5)]   // max.x is clamped to max.x - 1, the last column
    [InlineData(-170f, 319f, 10)]  // row 3: its bits on the odd positions
    [InlineData(170f, 320f, 15)]   // top-right corner
    [InlineData(-500f, 900f, 10)]  // far outside: clamped to the border cell
    [InlineData(0f, 0f, 12)]       // the centre lies in column 2, row 2
    public void Points_map_to_the_Morton_number_of_their_deepest_cell(float x, float y, int morton) =>
        Assert.Equal(morton, QuadTreeCell.PointToMorton(Room(), new Vector2(x, y)));

    /// <summary>
    /// The second case spans x from -90 to -80, which is columns 0 and 1 of row 0. Both lie in
    /// quadrant 0 of level 1, so the linear index is 1 + 0 = 1. The third spans columns 1 and 2,
    /// which only the root holds together.
    /// </summary>
    [Theory]
    [InlineData(-150f, -300f, 10f, 10f, 2, 0, 5)]  // inside one deepest cell
    [InlineData(-85f, -300f, 10f, 10f, 1, 0, 1)]   // across a column border inside the bottom-left quadrant
    [InlineData(0f, -300f, 10f, 10f, 0, 0, 0)]     // across the vertical midline: the root
    [InlineData(100f, 200f, 10f, 10f, 2, 15, 20)]  // column 3, row 3: the last cell
    public void A_mover_sits_in_the_smallest_cell_holding_its_box(float x, float y, float w, float h, int l, int i, int m)
    {
        var mover = Box(Room(), x, y, w, h, isJoin: true);
        Assert.Equal((l, i, m), (mover.Cell!.L, mover.Cell.I, mover.Cell.M));
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 10f, 0f, 5f, true)]     // circles exactly touching
    [InlineData(0f, 0f, 5f, 10.01f, 0f, 5f, false)]
    [InlineData(0f, 0f, 3f, 2f, 2f, 1f, true)]      // overlapping
    public void Circles_collide_up_to_touching(float x1, float y1, float r1, float x2, float y2, float r2, bool hit)
    {
        var list = Room();
        // A hit is answered with the other mover and a miss with null. Touching counts: centres 10
        // apart with radii 5 and 5 collide, at 10.01 they do not.
        Assert.Equal(hit, Probe(list, x1, y1, r1).IsCollision(Probe(list, x2, y2, r2)) != null);
    }

    /// <summary>
    /// The corner (10, 10) is about 5.66 away from (14, 14), within the radius of 6, but about 7.07
    /// away from (15, 15). A circle can therefore miss the box even where their bounding boxes
    /// overlap.
    /// </summary>
    [Theory]
    [InlineData(16f, 0f, false)]   // touches the right edge from outside: the side tests are strict
    [InlineData(15.9f, 0f, true)]
    [InlineData(0f, 15.9f, true)]
    [InlineData(14f, 14f, true)]   // the corner (10, 10) lies within the radius
    [InlineData(15f, 15f, false)]  // the corner lies just beyond it
    public void A_circle_meets_a_box_through_its_sides_or_corners(float cx, float cy, bool hit)
    {
        // Box (-10, -10) to (10, 10); circle radius 6.
        var box = new Bounds(Vector3.Zero, new Vector3(20, 20, 0));
        Assert.Equal(hit, QuadTreeMover.IsCollisionCircleAndBox(new Vector2(cx, cy), 6f, box));
        var list = Room();
        // The same cases again through two movers, with the rectangle asking about the circle, so
        // the choice of shape test is covered too.
        var rect = Box(list, 0, 0, 20, 20, isJoin: false);
        Assert.Equal(hit, rect.IsCollision(Probe(list, cx, cy, 6f)) != null);
    }

    [Fact]
    public void Boxes_sharing_an_edge_collide_and_the_anchor_moves_the_box()
    {
        var list = Room();
        var a = Box(list, 0, 0, 10, 10, isJoin: false);
        var b = Box(list, 10, 0, 10, 10, isJoin: false);
        // The boxes share the edge at x = 5, and that counts as a hit, unlike a circle touching a
        // side.
        Assert.Same(b, a.IsCollision(b));
        b.AnchorPoint = new Vector2(0f, 0.5f);  // the position is now its left edge: (10..20)
        Assert.Equal(new Vector3(15, 0, 0), b.GetBounds().Center);
        // The left edge is now at 5 and touches again; at 5.01 there is a gap. No UpdateMorton is
        // needed in between, because comparing two movers uses their positions and not their
        // cells.
        b.Position = new Vector2(5f, 0f);
        Assert.Same(b, a.IsCollision(b));
        b.Position = new Vector2(5.01f, 0f);
        Assert.Null(a.IsCollision(b));
    }

    [Fact]
    public void A_tap_at_the_centre_finds_every_overlapping_coin_in_search_order()
    {
        var list = Room();
        var left = Coin(list, -20f, 0f);      // straddles the midline: root
        var near = Coin(list, 10f, 10f);      // cell (2, 2)
        var nearToo = Coin(list, 20f, 20f);   // the same cell, inserted later
        var far = Coin(list, 120f, 200f);     // too far away
        var below = Coin(list, 15f, -30f);    // cell (2, 1)

        // A radius of 30 crosses the midlines, so the probe sits in the root and the search has to
        // go down from there. The lowest coin is about 33.5 away, still within the two radii's sum
        // of 36.
        var probe = Probe(list, 0f, 0f, 30f);
        Assert.Equal(0, probe.Cell!.M);
        var hits = probe.Cell.IsCollisions(list)!;

        // Own cell (the root), then the children depth first: the cell of (2, 1) comes before (2, 2),
        // and the later of two coins in one cell comes first.
        Assert.Equal(new[] { left, below, nearToo, near }, hits);
        Assert.DoesNotContain(far, hits);
        // Asking for a single hit gives the first in search order, here the coin in the root.
        Assert.Same(left, probe.IsCollision(list));
    }

    [Fact]
    public void A_deep_query_looks_up_to_its_ancestors_parent_first()
    {
        var list = Room();
        var root = Coin(list, 0f, -160f, 6f);           // straddles the midline: root
        var quadrant = Coin(list, -85f, -170f, 6f);     // crosses a column border inside the bottom-left quadrant
        // The probe lies wholly in column 1, row 0. It is about 7.1 from the quadrant's coin,
        // within the sum of 10, but about 80 from the root's coin.
        var probe = Probe(list, -80f, -165f, 4f);       // one deepest cell

        Assert.Equal(2, probe.Cell!.L);
        Assert.Equal(new[] { quadrant }, probe.Cell.IsCollisions(list));
        // With a radius of 90 the probe reaches x = 8, across the midline, so its own cell is the
        // root. The root's coin is about 82 away, within the sum of 96.
        var wide = Probe(list, -82f, -162f, 90f);
        Assert.Contains(root, wide.Cell!.IsCollisions(list)!);
        Assert.Same(quadrant, probe.IsCollision(list));
    }

    /// <summary>
    /// The four coins share one place and so one chain. New ones go in at the front, which makes
    /// the search list them newest first.
    /// </summary>
    [Fact]
    public void Chains_keep_their_links_through_removals_from_front_middle_and_end()
    {
        var list = Room();
        var a = Coin(list, -150f, -300f);
        var b = Coin(list, -150f, -300f);
        var c = Coin(list, -150f, -300f);
        var d = Coin(list, -150f, -300f);
        var probe = Probe(list, -150f, -300f, 1f);
        Assert.Equal(new[] { d, c, b, a }, probe.Cell!.IsCollisions(list));

        c.Cell!.Remove();    // middle
        Assert.Equal(new[] { d, b, a }, probe.Cell.IsCollisions(list));
        d.Cell!.Remove();    // front
        Assert.Equal(new[] { b, a }, probe.Cell.IsCollisions(list));
        a.Cell!.Remove();    // end
        Assert.Equal(new[] { b }, probe.Cell.IsCollisions(list));
        a.Cell.Remove();     // twice: only its own links
        // A removed cell links to itself, so removing it a second time cannot disturb the
        // neighbours it once had.
        Assert.Same(a.Cell, a.Cell.Next);
        Assert.Equal(new[] { b }, probe.Cell.IsCollisions(list));
        b.Cell!.Remove();
        // Once the last coin leaves, the list's entry for that cell is null, and a search there
        // gives an empty list rather than null.
        Assert.Null(list.First(b.Cell.M));
        Assert.Empty(probe.Cell.IsCollisions(list)!);
    }

    [Fact]
    public void Placing_again_without_a_move_does_not_reinsert_a_removed_mover()
    {
        var list = Room();
        var coin = Coin(list, 10f, 10f);
        coin.Cell!.Remove();
        // The coin's cell number has not changed, so UpdateMorton leaves the chains alone even
        // though it is told to join. Only a move to a different cell links it in again.
        coin.UpdateMorton(true);
        Assert.Empty(Probe(list, 10f, 10f, 6f).Cell!.IsCollisions(list)!);

        coin.Position = new Vector2(-150f, -300f);
        coin.UpdateMorton(true);
        Assert.Equal(new[] { coin }, Probe(list, -150f, -300f, 6f).Cell!.IsCollisions(list));
    }

    [Fact]
    public void Move_replaces_only_inside_the_root_box_and_a_target_gives_the_place()
    {
        var list = Room();
        var coin = Coin(list, 10f, 10f);
        int m = coin.Cell!.M;
        // X = 400 lies outside the root box, so Move keeps the old cell instead of clamping to the
        // border as PointToMorton does.
        coin.Position = new Vector2(400f, 10f);
        coin.Move(true);
        Assert.Equal(m, coin.Cell.M);
        // The corner clamps to column 3, row 0, which is Morton number 5 and linear index 5 + 5 =
        // 10.
        coin.Position = new Vector2(170f, -320f);  // the corner itself counts as inside
        coin.Move(true);
        Assert.Equal(QuadTreeCell.GetIndex(2, 5), coin.Cell.M);

        var target = new Target(new Vector2(-150f, -300f));
        var owned = QuadTreeMover.Create(list);
        owned.InitWithRect(new Vector2(24, 24));
        // With a target set, UpdateMorton takes the position from it, so none is assigned here.
        owned.Target = target;
        owned.UpdateMorton(true);
        Assert.Equal(new Vector2(-150f, -300f), owned.Position);
        Assert.Equal(new[] { owned }, Probe(list, -150f, -300f, 6f).Cell!.IsCollisions(list));
    }

    [Fact]
    public void A_record_without_a_tree_is_logged_and_answers_nothing()
    {
        // Creating a mover without a tree logs an error but still returns one. Its cell number
        // stays -1, and placing or removing it must not throw.
        var lost = QuadTreeMover.Create(null);
        Assert.Contains("QuadTreeCell: QuadTreeCellListが設定されていません。", host.Log.Errors());
        lost.UpdateMorton(true);
        Assert.Equal(-1, lost.Cell!.M);
        lost.Cell.Remove();

        var list = Room();
        Coin(list, 0f, 0f);
        var probe = Probe(list, 0f, 0f, 6f);
        // A search that is handed no tree answers null, which differs from the empty list of a
        // search without hits.
        Assert.Null(probe.Cell!.IsCollisions(null));
        Assert.Null(probe.Cell.IsCollision(null));
        Assert.Null(probe.IsCollision((QuadTreeCellList?)null));
    }

    [Fact]
    public void The_dump_lists_every_cell_with_its_movers()
    {
        // The deepest cells are 80 x 80 here. The coin crosses the horizontal midline and is
        // listed under 0, the box fits the bottom-left cell, index 5. Sizes are full widths, so a
        // radius of 6 prints as 12×12.
        var list = QuadTreeCellList.Create(Vector2.Zero, new Vector2(320, 320));
        Coin(list, -20f, 0f);
        Box(list, -150f, -150f, 24f, 24f, isJoin: true);
        list.Output();
        var dump = host.Log.Messages[^1];
        Assert.StartsWith("\n0:, (-20, 0, 12×12)\n1:\n2:\n3:\n4:\n5:, (-150, -150, 24×24)\n6:", dump);
        Assert.EndsWith("\n20:", dump);
    }

    /// <summary>
    /// Stands in for an owner at a fixed place, with its anchor in the middle. No game object is
    /// behind it, so GetQuadTreeTarget must not be relied on in these tests.
    /// </summary>
    sealed class Target(Vector2 position) : IQuadTreeMoverTarget
    {
        public ObjectBase GetQuadTreeTarget() => null!;
        public Vector2 GetQuadTreePosition() => position;
        public Vector2 GetQuadTreeAnchorPoint() => new(0.5f, 0.5f);
        public void QuadTreeCollision() { }
    }
}
