/// <summary>The generated fossil art and templates against what the fossil views and the rock field take from them.</summary>
public sealed class FossilArtTests : IDisposable
{
    readonly GameTestHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs and leaves the status at INIT, so
    /// SUCCESS has to be set here, after it.
    /// </summary>
    public FossilArtTests() => DataManager.Status = DataManagerStatus.SUCCESS;

    public void Dispose() => host.Dispose();

    public static TheoryData<int> Ids => new(FossilArt.FossilIds);

    static SpriteAtlas PartAtlas => Resources.Load<SpriteAtlas>(FossilArt.Fossil1AtlasPath)!;

    /// <summary>
    /// Gives the template itself and not an instance of it, so the tests only read from it.
    /// </summary>
    static GameObject Template(int id) => Resources.Load<GameObject>($"Prefabs/Fossil/GameFossilPrefab_{id}")!;

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_part_has_its_sprite_and_dig_outline_and_the_template_a_view_of_it_with_a_wire_first_in_part_order(int id)
    {
        // The part count of the design data is the measure for both the atlas and the template
        // below.
        int n = FossilMaster.Load(id, false)!.PartCnt;
        var atlas = PartAtlas;
        for (int p = 1; p <= n; p++)
        {
            Assert.NotNull(atlas.GetSprite(FossilArt.PartSpriteName(id, p)));
            Assert.NotNull(atlas.GetSprite(FossilArt.PartSpriteName(id, p) + FossilArt.DigSuffix));
        }
        // One past the last part must be missing: a fossil of 9 parts may have no sprite for part
        // 10, or art and data have drifted apart.
        Assert.Null(atlas.GetSprite(FossilArt.PartSpriteName(id, n + 1)));

        var template = Template(id);
        var parts = template.GetComponentsInChildren<GameFossilPart>(true);
        // The views are compared as they come, unsorted, so their order in the hierarchy has to be
        // 1 to n as well.
        Assert.Equal(Enumerable.Range(1, n), parts.Select(p => p.PartId));
        Assert.All(parts, p => Assert.Equal(FossilArt.PartSpriteName(id, p.PartId), p.GetComponent<SpriteRenderer>()!.Sprite!.Name));
        var fossil = template.GetComponent<GameFossil>()!;
        Assert.NotEmpty(fossil._totalList);
        // Collection fossils are shown part by part: each entry of the list needs its Part and
        // each part an overlay sprite. They leave here, before the checks of wires and shadows.
        if (FossilArt.IsCollectionFossil(id))
        {
            Assert.IsType<GameFossil1Collection>(fossil);
            Assert.All(fossil._totalList, t => Assert.NotNull(t.Part));
            for (int p = 1; p <= n; p++) Assert.NotNull(atlas.GetSprite(FossilArt.PartSpriteName(id, p) + FossilArt.OverlaySuffix));
            return;
        }
        var wires = template.GetComponentsInChildren<GameFossilWire>(true);
        // The first n wires belong to the parts, in part order; the post, with PartId 0, can only
        // come after them.
        Assert.Equal(Enumerable.Range(1, n), wires.Take(n).Select(w => w.PartId));
        var root = wires.First(w => w.PartId == 0);
        Assert.Null(root.ParentWire);
        // Every part's wire leads down to the post.
        foreach (var w in wires.Take(n))
        {
            var top = w;
            // The guard stops after ten steps, so a loop among the wires ends in a failed
            // assertion and not in a hang. A chain of more than ten links fails too.
            for (int guard = 0; top.ParentWire != null && guard < 10; guard++) top = top.ParentWire;
            Assert.Same(root, top);
        }
        Assert.NotNull(fossil._shadow0Ctl);
        Assert.NotNull(fossil._shadow1Ctl);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_parts_in_their_places_make_the_complete_picture(int id)
    {
        // Collection fossils are passed over here; the slot test below measures their parts one at
        // a time.
        if (FossilArt.IsCollectionFossil(id)) return;
        var template = Template(id);
        var picture = template.GetComponent<GameFossil>()!._totalList[0].Total!.GetComponent<SpriteRenderer>()!;
        // Parts are painted from the lowest sorting order up, so where two overlap the later one
        // covers the earlier, as on the screen.
        var parts = template.GetComponentsInChildren<GameFossilPart>(true).Select(p => p.GetComponent<SpriteRenderer>()!).OrderBy(r => r.SortingOrder).ToList();
        var (pw, ph, px) = Texels(picture);
        var assembled = new Color32[pw * ph];
        // The picture's lower left corner, reckoned from its centre with one texel to the unit.
        float left = picture.Transform.LocalPosition.X - pw * 0.5f, bottom = picture.Transform.LocalPosition.Y - ph * 0.5f;
        foreach (var r in parts)
        {
            var (w, h, tx) = Texels(r);
            // Turns the part's centre into the texel offset of its corner in the picture. With a
            // picture 60 wide at x 0, left is -30; a part 10 wide at x -20 starts at -25, so ox is
            // 5.
            int ox = (int)MathF.Round(r.Transform.LocalPosition.X - w * 0.5f - left), oy = (int)MathF.Round(r.Transform.LocalPosition.Y - h * 0.5f - bottom);
            // A part that sticks out of the picture fails here, before the copy below could write
            // into a neighbouring row or past the array.
            Assert.InRange(ox, 0, pw - w);
            Assert.InRange(oy, 0, ph - h);
            // Clear texels are skipped, or the empty corners of one part would wipe out the part
            // beneath.
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++)
                    if (tx[j * w + i].A > 0) assembled[(oy + j) * pw + ox + i] = tx[j * w + i];
        }
        // The match is exact in all four channels. Texels no part touches stay at the default of
        // Color32, so the picture's clear texels must be zero in colour as well as in alpha.
        Assert.Equal(px, assembled);
    }

    /// <summary>
    /// Copies the sprite out of its atlas page, row after row, so texel (i, j) lands at j * w + i
    /// whatever its place on the page.
    /// </summary>
    static (int W, int H, Color32[] Texels) Texels(SpriteRenderer r)
    {
        var s = r.Sprite!;
        int w = (int)s.Rect.Width, h = (int)s.Rect.Height;
        var texels = new Color32[w * h];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++) texels[j * w + i] = s.Texture.GetPixel((int)s.Rect.XMin + i, (int)s.Rect.YMin + j);
        return (w, h, texels);
    }

    // What a stand can carry: small single parts on the single-part stand, whole fossils about as wide as their stand.
    [Theory]
    [InlineData(StandType.TYPE_2, 30, 72)]
    [InlineData(StandType.TYPE_3, 60, 110)]
    [InlineData(StandType.TYPE_4, 90, 150)]
    [InlineData(StandType.TYPE_5, 110, 190)]
    public void Fossils_fit_their_stands_and_their_design_size_is_their_pictures(StandType type, int minWidth, int maxWidth)
    {
        foreach (int id in FossilArt.FossilIds.Where(i => FossilMaster.GetStandType(i) == type))
        {
            var picture = Template(id).GetComponent<GameFossil>()!._totalList[0].Total!.GetComponent<SpriteRenderer>()!.Sprite!;
            Assert.InRange(picture.Size.X, minWidth, maxWidth);
            // The size in the design data must equal the picture's exactly, so redrawing a fossil
            // at another size means changing its data too.
            Assert.Equal(picture.Size, FossilMaster.Load(id, false)!.Size);
        }
    }

    [Fact]
    public void Single_parts_fit_the_slots_of_the_single_part_stand_and_of_their_views()
    {
        foreach (int id in FossilArt.FossilIds.Where(FossilArt.IsCollectionFossil))
        {
            var mst = FossilMaster.Load(id, false)!;
            for (int p = 1; p <= mst.PartCnt; p++)
            {
                var size = PartAtlas.GetSprite(FossilArt.PartSpriteName(id, p))!.Size;
                // Four units of the cell's height have to stay free, while the width may be used
                // in full.
                Assert.True(size.X <= FossilArt.CollectionCellSize.X && size.Y <= FossilArt.CollectionCellSize.Y - 4f, $"{id} part {p}: {size}");
                Assert.True(size.X <= FossilArt.MainSlotSize.X, $"{id} part {p} is {size.X} wide");
            }
        }
    }

    [Fact]
    public void Piece_pictures_come_apart_into_as_many_pieces_as_their_fossil_collects()
    {
        Assert.Equal(new[] { 1311, 1320, 1402, 1405, 1406, 1407, 1409, 1411, 1414 }, FossilArt.PieceFossilIds.Order());
        foreach (int id in FossilArt.PieceFossilIds)
        {
            // The design data says how many pieces there are; sprites must exist for 1 to cntMax
            // and stop there.
            FossilMaster.GetPieceData(id, out int cntMax, out _, out _);
            for (int k = 1; k <= cntMax; k++) Assert.NotNull(PartAtlas.GetSprite(FossilArt.PieceSpriteName(id, k)));
            Assert.Null(PartAtlas.GetSprite(FossilArt.PieceSpriteName(id, cntMax + 1)));

            // Each piece in its place lies inside the complete picture.
            var template = Resources.Load<GameObject>($"Prefabs/Fossil/GameFossilPiecePrefab_{id}")!;
            var pieces = template.GetComponentsInChildren<GameFossilPiecePart>(true);
            // Id 0 is the complete picture and the pieces count from 1. Single throws when there
            // is no such view or more than one.
            var total = pieces.Single(p => p.Id == 0).GetComponent<SpriteRenderer>()!;
            Assert.Equal(Enumerable.Range(1, cntMax), pieces.Where(p => p.Id > 0).Select(p => p.Id).Order());
            var box = total.Bounds;
            foreach (var piece in pieces.Where(p => p.Id > 0))
            {
                var b = piece.GetComponent<SpriteRenderer>()!.Bounds;
                // One unit of slack is allowed on each side: if the picture starts at x -40, a
                // piece may start at -41 but not at -42.
                Assert.True(b.Min.X >= box.Min.X - 1f && b.Max.X <= box.Max.X + 1f && b.Min.Y >= box.Min.Y - 1f && b.Max.Y <= box.Max.Y + 1f, $"{id} piece {piece.Id}");
            }
        }
    }
}
