/// <summary>
/// Follows the finds of a dig, which are fossil parts, fossil pieces and money, from being buried
/// under blocks to being revealed, flown off or credited. Buried finds are added through the field
/// and read back from its PartList, while tests of a single animation create the find directly in
/// the wanted status. A find is first released and only then caught or flown, and the tests step
/// the host between these stages to see that nothing happens too early or twice.
/// </summary>
public sealed class FindTests : IDisposable
{
    readonly DigFixture f = new();

    public void Dispose() => f.Dispose();

    GameBlockGroup Field => f.Field;

    // Part 2 of fossil 1205 covers four cells: its root and the three below it.
    FossilPartData WidePart() => f.Display(1205).Own!.Target!.GetPart(2)!;

    [Fact]
    public void A_fossil_part_comes_free_only_when_every_cell_of_its_shape_is_dug()
    {
        // Two layers are needed because the part is buried in layer 1, under the blocks of layer
        // 0.
        f.SetUp(DigFixture.Stage(9, 9, 2));
        var part = WidePart();
        Assert.True(Field.AddFossil(part, 1, false));
        Assert.Equal(1, Field.FossilCountTotal);
        var find = (GameResearchFossil)Field.PartList[0];
        // The cells are worked out from the root block and the direction the field chose, so the
        // test does not depend on where the part was placed.
        var cells = DigFixture.Cells(find.RootBlock, find.Direction).ToList();
        Assert.Equal(4, cells.Count);
        Assert.All(cells, c => Assert.Same(find, c.Part));
        Assert.All(cells, c => Assert.Equal(1, c.LayerIdx));
        Assert.Equal(find.RootBlock!.Transform.LocalPosition + part.OffsetPosition, find.Transform.LocalPosition);

        // With three of four cells dug the part must still be held. The next call passes all four
        // again, of which only the last is new.
        f.DigThrough(cells.Take(3));
        Assert.False(find.GetPart(false, null));
        f.DigThrough(cells);
        bool released = false;
        Assert.True(find.GetPart(false, () => released = true));
        Assert.True(find.IsRelease);
        // A released part refuses a second call, even with true, so one find cannot be handed out
        // twice.
        Assert.False(find.GetPart(true, null));
        // The callback and the move to the container for freed parts come at the end of the
        // reveal, not with the return of GetPart.
        f.Host.StepFor(2.5f);
        Assert.True(released);
        Assert.Same(Field.BlockPartContainer, find.Transform.Parent);
    }

    [Theory]
    [InlineData(AmountType.GOLD, 40)]
    [InlineData(AmountType.GEM, 1)]
    public void Money_is_caught_once_and_credited_on_arrival(AmountType type, int amount)
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        Assert.True(type == AmountType.GEM ? Field.AddGem(amount, 0) : Field.AddMoney(amount, 0));
        var money = (GameResearchMoney)Field.PartList[0];
        Assert.Equal((type == AmountType.GEM ? "Gem_" : "Gold_") + amount, money.Name);
        var balance = type == AmountType.GEM ? DigFixture.Dm.GemAmount : DigFixture.Dm.GoldAmount;
        // The gain is measured against the balance before, so that a credit at release or a double
        // one would be seen.
        long before = balance.Amount;

        // Forced, the coin comes out while its block still stands.
        money.GetPartAndCatch(0.2f, true);
        // A second request while the first is waiting, and a third after the release, must not
        // lead to another coin or another credit.
        money.GetPartAndCatch(0.3f, true);
        f.Host.StepFor(0.25f);
        Assert.True(money.IsRelease);
        Assert.True(money.RootBlock!.LifeRaw > 0);
        money.GetPartAndCatch(0f, true);
        f.Host.StepFor(2.4f);
        // Release alone pays nothing. The amount is added only when the flight started by RunCatch
        // arrives.
        Assert.Equal(before, balance.Amount);
        money.RunCatch(Vector2.Zero);
        f.Host.StepFor(1f);
        Assert.Equal(before + amount, balance.Amount);
        Assert.True(money.IsDestroyed);
    }

    [Fact]
    public void A_piece_is_always_new_and_a_flown_part_no_longer()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        var fossil = f.Display(1205).Own!.Target!;
        var part = fossil.GetPart(1)!;
        part.Info.Type = InformationType.NEW;
        var partFind = GameResearchFossil.Create(part, ResearchFossilStatus.RELEASE, null, f.Reference.RootContents!)!;
        var pieceFind = GameResearchFossilPiece.Create(fossil, 1, ResearchFossilStatus.RELEASE, null, f.Reference.RootContents!)!;
        Assert.Equal(1205, pieceFind.FossilId);
        Assert.Equal(InformationType.NEW, pieceFind.InfoType);
        // The assignment has no effect: a piece reports NEW whatever is set, unlike a part, whose
        // mark is kept in its own record.
        pieceFind.InfoType = InformationType.NONE;
        Assert.Equal(InformationType.NEW, pieceFind.InfoType);

        partFind.RunOverlay(new Vector3(0f, 200f, 0f), 0.3f);
        pieceFind.RunOverlay(new Vector3(0f, 200f, 0f), 0.3f);
        // The part loses its mark as soon as the flight starts, since no time has been stepped
        // yet.
        Assert.Equal(InformationType.NONE, part.Info.Type);
        Assert.Equal(InformationType.NEW, pieceFind.InfoType);
        Assert.Same(f.Reference.OverlayTf, partFind.Transform.Parent);
        f.Host.StepFor(0.32f);
        Assert.Equal(new Vector3(0f, 200f, 0f), partFind.Transform.Position);
        // The piece flies a turning path, so its end is compared by distance, while the part must
        // be exactly on the point.
        Assert.True(Vector3.Distance(new Vector3(0f, 200f, 0f), pieceFind.Transform.Position) < 0.01f);
        f.Host.StepFor(1f);
        Assert.True(partFind.IsDestroyed && pieceFind.IsDestroyed);
    }

    [Fact]
    public void The_swirl_of_a_piece_starts_and_ends_on_its_points_and_turns_once()
    {
        var start = new Vector3(10f, 20f, 0f);
        var end = new Vector3(110f, 20f, 0f);
        Assert.Equal(start, GameResearchFossilPiece.ArcPoint(start, end, 0f));
        // At the end the point has made a full turn about the start, which leaves float rounding,
        // so it is compared to three decimals.
        var last = GameResearchFossilPiece.ArcPoint(start, end, 1f);
        Assert.Equal(end.X, last.X, 3);
        Assert.Equal(end.Y, last.Y, 3);
        // Half way the straight point (60 + 6 sideways) is turned half a circle about the start.
        var half = GameResearchFossilPiece.ArcPoint(start, end, 0.5f);
        // The distance from the start is 50 + 6 = 56, and half a turn puts it on the other side,
        // at 10 - 56 = -46. The height stays 20 because both ends share it.
        Assert.Equal(10f - 56f, half.X, 3);
        Assert.Equal(20f, half.Y, 3);
    }

    [Fact]
    public void A_reveal_rises_by_its_height_or_stands_at_twenty_without_animation()
    {
        f.SetUp(DigFixture.Stage(5, 5, 1));
        var fossil = f.Display(1205).Own!.Target!;
        var still = GameResearchFossil.Create(fossil.GetPart(1)!, ResearchFossilStatus.RELEASE, null, f.Reference.RootContents!)!;
        bool stillDone = false;
        // Without animation the callback runs inside the call, and the height of 50 is ignored in
        // favour of the fixed 20.
        still.RunRelease(50f, false, () => stillDone = true);
        Assert.True(stillDone);
        Assert.Equal(20f, still.Transform.LocalPosition.Y);

        var rising = GameResearchFossilPiece.Create(fossil, 2, ResearchFossilStatus.RELEASE, null, f.Reference.RootContents!)!;
        bool risen = false;
        rising.RunRelease(true, () => risen = true);
        // The rise of a piece takes about a second, so its callback must be missing at 0.9 and
        // there at 1.1 seconds.
        f.Host.StepFor(0.9f);
        Assert.False(risen);
        f.Host.StepFor(0.2f);
        Assert.True(risen);
        Assert.Equal(14f, rising.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Buried_finds_pulse_in_one_shared_material_and_take_their_own_when_released()
    {
        f.SetUp(DigFixture.Stage(9, 9, 1));
        var fossil = f.Display(1205).Own!.Target!;
        Field.AddFossil(fossil.GetPart(1)!, 0, false);
        Field.AddFossil(fossil.GetPart(3)!, 0, false);
        Field.AddMoney(5, 0);
        Field.AddMoney(5, 0);
        var a = (GameResearchFossil)Field.PartList[0];
        var b = (GameResearchFossil)Field.PartList[1];
        // Buried fossil parts share one material, so a single change of it makes them pulse
        // together. Coins share one among themselves too.
        var shared = GameResearchFossilBase.SharedMaterial!;
        Assert.Same(shared, a._digRdr!.SharedMaterial);
        Assert.Same(shared, b._digRdr!.SharedMaterial);
        Assert.Same(Field.PartList[2]._partRdr!.SharedMaterial, Field.PartList[3]._partRdr!.SharedMaterial);
        Assert.Equal(GameResearchFossilBase.CLR_RESEARCH, shared.GetColor("_Color"));
        f.Host.StepFor(1f);
        Assert.Equal(0.25f, shared.GetFloat("_ColorRate"), 2);

        // Only the first part is dug out. It must change to its own material before its colour
        // changes, or the part still buried would take the release colour as well.
        f.DigThrough(DigFixture.Cells(a.RootBlock, a.Direction));
        Assert.True(a.GetPart(false, null));
        Assert.NotSame(shared, a._digRdr.SharedMaterial);
        Assert.Same(a.Mat, a._digRdr.SharedMaterial);
        f.Host.StepFor(0.6f);
        Assert.Equal(GameResearchFossilBase.CLR_RELEASE, a.Mat!.GetColor("_Color"));
        // The shared material keeps the colour of buried finds after the release.
        Assert.Equal(GameResearchFossilBase.CLR_RESEARCH, shared.GetColor("_Color"));
    }

    /// <summary>
    /// The templates are instantiated directly, without Create and the record it is given, and Init
    /// must then report false for money and fossils alike.
    /// </summary>
    [Fact]
    public void Finds_without_their_record_refuse_to_set_up()
    {
        var template = Resources.Load<GameObject>(GameResearchMoney.TemplatePath)!;
        var money = EngineObject.Instantiate(template).GetComponent<GameResearchMoney>()!;
        Assert.False(money.Init());
        var fossilTemplate = Resources.Load<GameObject>(GameResearchFossil.TemplatePath)!;
        var fossil = EngineObject.Instantiate(fossilTemplate).GetComponent<GameResearchFossil>()!;
        Assert.False(fossil.Init());
    }
}
