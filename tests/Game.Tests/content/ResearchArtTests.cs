/// <summary>Every picture, template and animation state the dig's code asks for by name exists.</summary>
public sealed class ResearchArtTests : IDisposable
{
    readonly GameTestHost host = new();
    readonly GameResource res;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// resources are registered.
    /// </summary>
    public ResearchArtTests() => res = SceneRegistries.AddGameResource();

    public void Dispose() => host.Dispose();

    static readonly int[] FossilIds = Enum.GetValues<FossilId>().Select(id => (int)id).Where(id => id > 1000).ToArray();

    [Fact]
    public void Every_block_picture_and_debris_chip_is_in_the_research_atlas()
    {
        var atlas = res.ResearchAtlas!;
        foreach (var id in BlockArt.Kinds)
            foreach (bool top in new[] { false, true })
            {
                // What a block of this kind in this layer can ask for: its crack stages and variants.
                bool rockTop = top && id is BlockId.ID_ROCK_1 or BlockId.ID_ROCK_2;
                // The pattern binds tighter than &&, so rockTop needs top for both rocks.
                // ID_ROCK_2 on top has 5 stages of 2 variants, 10 pictures; below it has 3 of 2,
                // and the other kinds have 3 of 3 in either layer.
                int stages = id == BlockId.ID_ROCK_2 && top ? 5 : 3;
                int patterns = id == BlockId.ID_ROCK_2 ? 2 : 3;
                for (int s = 0; s < stages; s++)
                    for (int p = 0; p < patterns; p++)
                        Assert.NotNull(atlas.GetSprite(BlockArt.SpriteName(id, s, p, rockTop)));
            }
        for (int i = 1; i <= 3; i++) Assert.NotNull(atlas.GetSprite($"rock_11_piece_{i}"));
        for (int i = 0; i < ResearchArt.CoinFrames; i++) Assert.NotNull(atlas.GetSprite(ResearchArt.GemFrame(i)));
    }

    [Fact]
    public void Block_pictures_are_the_cell_shape_so_neighbours_meet_edge_to_edge()
    {
        var c = BlockArt.Draw(BlockId.ID_1, 0, 0, false);
        Assert.Equal((24, 22), (c.Width, c.Height));
        // Inside: the face centre, the side below it, the tips of the top edge; outside: the corners.
        foreach (var (x, y) in new[] { (12, 13), (12, 1), (9, 21), (14, 21), (1, 12), (22, 12) }) Assert.True(c.Get(x, y).A > 0, $"({x}, {y})");
        // Opaque texels here would cover part of a neighbour's picture, as the canvas is a
        // rectangle and the cell is not.
        foreach (var (x, y) in new[] { (0, 21), (23, 21), (0, 0), (23, 0), (2, 18), (21, 3) }) Assert.Equal(0, c.Get(x, y).A);
    }

    [Fact]
    public void Every_dig_site_and_frame_a_fossil_can_ask_for_has_its_template()
    {
        foreach (int id in FossilIds)
        {
            FossilMaster.GetResearchBgId(id, out int bgId, out int frameId);
            // Single fails on a duplicate name as well as on none. One frameId has to serve both
            // the frame and the block side.
            Assert.Single(res.ResearchBgPrefabList, t => t.Name == $"AreaBg{bgId}");
            Assert.Single(res.ResearchFramePrefabList, t => t.Name == $"GameResearchFrame{frameId}");
            Assert.Single(res.BlockSidePrefabList, t => t.Name == $"GameBlockSide{frameId}");
        }
        Assert.Equal(16, res.ResearchBgPrefabList.Count);
        // Asked after the templates were fetched, so that an error logged while making them
        // counts.
        Assert.Empty(host.Log.Errors());
        var frame = res.ResearchFramePrefabList[0].GetComponent<GameResearchFrame>()!;
        // The parts are checked on the first frame of the list only; r?.Sprite lets a missing
        // renderer fail the assertion instead of throwing.
        Assert.All(new[] { frame.GroundRdr, frame.BorderTop0Rdr, frame.BorderTop3Rdr, frame.BorderBottomStrokeRdr, frame.BorderBottomUpperFieldRdr, frame.BorderBottomLowerFieldRdr, frame.BorderBottomCoverRdr },
            r => Assert.True(r?.Sprite != null));
    }

    [Fact]
    public void The_boxes_are_in_the_interface_atlas_and_the_templates_carry_their_states()
    {
        foreach (var name in ResearchArt.UIAtlasNames) Assert.NotNull(res.UIAtlas!.GetSprite(name));
        Assert.NotNull(res.BlockPieceprefab!.GetComponent<GameBlockPiece>());
        Assert.NotNull(res.LightPrefab!.GetComponent<GameLight>());
        States(res.DigItem202_1Prefab!, GameDigMachineItem.StateStay, GameDigMachineItem.StateDig);
        States(res.DigItem203Prefab!, GameDigRadarItem.StateRadar);
        // The money template is loaded by its path, while the other templates here come from the
        // registered resources.
        States(Resources.Load<GameObject>(GameResearchMoney.TemplatePath)!, GameResearchMoney.StateCoinSpin, GameResearchMoney.StateGemSpin);
        Assert.NotNull(res.DigItem204Prefab!.GetComponent<GameDigMagnetItem>());
    }

    /// <summary>
    /// Asserts that the template's animator controller knows each named state. A template without
    /// an Animator or a controller fails with a null reference before a name is checked.
    /// </summary>
    static void States(GameObject template, params string[] states)
    {
        var controller = template.GetComponent<Animator>()!.RuntimeAnimatorController!;
        foreach (var s in states) Assert.NotNull(controller.FindState(s));
    }
}
