/// <summary>The authored fossil assets and their texts against the rules the game's code relies on.</summary>
public sealed class FossilAssetTests : IDisposable
{
    readonly GameTestHost host = new();

    public FossilAssetTests() => GameContent.Register();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only enum values above 1000 count as fossils here. The tests below loop over this list, so a
    /// new FossilId above that is covered at once and needs its asset, texts and glyphs.
    /// </summary>
    static readonly int[] FossilIds = Enum.GetValues<FossilId>().Select(id => (int)id).Where(id => id > 1000).ToArray();

    // The piece part of every piece study must exist.
    public static TheoryData<int, int> PieceParts => new()
    {
        { 1402, 9 }, { 1405, 40 }, { 1406, 30 }, { 1311, 34 }, { 1407, 11 }, { 1409, 25 }, { 1411, 17 }, { 1320, 7 }, { 1414, 8 },
    };

    /// <summary>
    /// Throws with the id, so a missing asset is named in the failure and doesn't surface as a null
    /// reference in some later check.
    /// </summary>
    static FossilMaster Asset(int id) => FossilMaster.Load(id, false) ?? throw new Xunit.Sdk.XunitException($"No asset for {id}.");

    [Fact]
    public void There_is_one_asset_per_fossil_and_no_other()
    {
        Assert.Equal(63, FossilIds.Length);
        // Expected names are in ordinal order and the files are compared as listed, so a missing
        // file, a stray one or a different order fails.
        Assert.Equal(FossilIds.Select(id => $"FossilMaster_{id}").Order(StringComparer.Ordinal), ContentFiles.Names("master"));
        foreach (var id in FossilIds)
        {
            var asset = Asset(id);
            Assert.Equal(id, asset.Id);
            Assert.NotEqual(FossilGroup.NONE, asset.Group);
            Assert.False(string.IsNullOrWhiteSpace(asset.Name));
        }
    }

    [Fact]
    public void Parts_are_numbered_from_one_without_gaps()
    {
        foreach (var id in FossilIds)
        {
            var asset = Asset(id);
            Assert.True(asset.PartCnt > 0, $"{id} has no parts");
            // The comparison keeps the list's order, so part k has to sit at index k - 1: three
            // parts must read 1, 2, 3.
            Assert.Equal(Enumerable.Range(1, asset.PartCnt), asset.PartList.Select(p => p.Id));
            Assert.All(asset.PartList, p => Assert.Same(asset, p.Parent));
        }
    }

    [Theory]
    [MemberData(nameof(PieceParts))]
    public void Piece_studies_give_a_part_the_fossil_has(int fossilId, int partId)
    {
        // Comparing with the count is enough, because parts run from 1 to PartCnt without gaps, as
        // the test above demands.
        Assert.True(Asset(fossilId).PartCnt >= partId);
        FossilMaster.GetPieceData(fossilId, out _, out int piecePartId, out _);
        Assert.Equal(partId, piecePartId);
    }

    [Fact]
    public void Single_part_fossils_can_always_draw_three_common_parts()
    {
        foreach (var id in FossilIds.Where(id => FossilMaster.GetStandType(id) == StandType.TYPE_1))
        {
            var asset = Asset(id);
            Assert.True(asset.PartList.Count(p => p.Rare == 0 && p.Stand1RarePer > 0) >= 3, $"{id}");
            Assert.All(asset.PartList, p => Assert.True(p.Stand1RarePer > 0 && p.Stand1Charge > 0, $"{id} part {p.Id}"));
            // Rarer parts weigh less and earn more.
            var byRare = asset.PartList.GroupBy(p => p.Rare).OrderBy(g => g.Key).ToList();
            // Neighbouring rarities are compared at their extremes, so their ranges can't even
            // touch. If the common parts weigh 10 and 8, each part of the next rarity must weigh
            // less than 8, and its lowest charge must beat the highest common one.
            for (int i = 1; i < byRare.Count; i++)
            {
                Assert.True(byRare[i].Max(p => p.Stand1RarePer) < byRare[i - 1].Min(p => p.Stand1RarePer), $"{id}");
                Assert.True(byRare[i].Min(p => p.Stand1Charge) > byRare[i - 1].Max(p => p.Stand1Charge), $"{id}");
            }
        }
    }

    [Fact]
    public void Every_footprint_fits_its_fossils_rock_field()
    {
        foreach (var id in FossilIds)
        {
            var stage = FossilMaster.GetStageEntity(id);
            var grid = Grid(stage.LengthX, stage.LengthY);
            foreach (var part in Asset(id).PartList)
            {
                var shape = FossilPartMaster.GetDirection(part.Pattern);
                // One root cell from which the whole footprint lands inside the grid is enough.
                // Each part is tried alone on an empty field, so this doesn't show that all parts
                // fit together.
                bool fits = grid.Any(root => Pattern.Land(shape, root.X, root.Y).All(c => grid.Contains((c.X, c.Y))));
                Assert.True(fits, $"{id} part {part.Id} ({part.Pattern}) does not fit {stage.LengthX} x {stage.LengthY}");
            }
        }
    }

    [Fact]
    public void Every_parts_offset_centres_its_picture_over_its_footprint()
    {
        // Where a cell lies in the rock field: columns 32 apart, odd rows half a column right, rows 9 apart.
        static Vector2 At((int X, int Y, int Damage) c) => new(32 * c.X + (Math.Abs(c.Y) % 2 == 1 ? 16 : 0), 9 * c.Y);
        foreach (var id in FossilIds)
            foreach (var part in Asset(id).PartList)
            {
                // Takes the footprint without naming a root cell. A row of -1 still counts as odd
                // in At because of the Abs; in C# -1 % 2 is -1, which would miss the half-column
                // shift.
                var cells = Pattern.Land(FossilPartMaster.GetDirection(part.Pattern));
                // The mean of the cell positions. Cells (0, 0) and (0, 1) lie at (0, 0) and (16,
                // 9), so the mean is (8, 4.5) and the expected offset (8, 4), since MathF.Round
                // takes a half to the even number.
                var centre = cells.Aggregate(Vector2.Zero, (a, c) => a + At(c)) / cells.Count;
                Assert.Equal(new Vector3(MathF.Round(centre.X), MathF.Round(centre.Y), 0f), part.Position);
            }
    }

    // The cells of the rock field: the stage size made odd and held to 5..13 by 5..17; odd rows one cell short.
    static HashSet<(int X, int Y)> Grid(int lengthX, int lengthY)
    {
        // A stage of 8 by 20 becomes 9 by 21 and is then held to 9 by 17. The limits are odd
        // themselves, so the result stays odd.
        int x = Math.Clamp(lengthX % 2 == 0 ? lengthX + 1 : lengthX, 5, 13);
        int y = Math.Clamp(lengthY % 2 == 0 ? lengthY + 1 : lengthY, 5, 17);
        // At a width of 9 this gives 5 cells in even rows and 4 in odd ones; over 17 rows that is
        // 9 * 5 + 8 * 4 = 77 cells.
        int cols = (x + 1) / 2;
        var cells = new HashSet<(int, int)>();
        for (int r = 0; r < y; r++)
            for (int k = 0; k < (r % 2 == 0 ? cols : cols - 1); k++) cells.Add((k, r));
        return cells;
    }

    [Fact]
    public void Groups_cover_every_visitors_favourite_and_marine_life_lies_in_tanks()
    {
        var groups = FossilIds.Select(id => Asset(id).Group).ToHashSet();
        foreach (var favourite in new[] { FossilGroup.THEROPODA, FossilGroup.PTEROSAURIA, FossilGroup.MARINE_LIFE, FossilGroup.THYREOPHORA,
                     FossilGroup.SAUROPODOMORPHA, FossilGroup.ORNITHOPODA, FossilGroup.MARGINOCEPHALIA })
            Assert.Contains(favourite, groups);
        foreach (var id in FossilIds)
        {
            var asset = Asset(id);
            // This works both ways: marine life must have the MARINE kind, and no other group may
            // have it.
            Assert.Equal(asset.Group == FossilGroup.MARINE_LIFE ? StandKind.MARINE : StandKind.STANDARD, asset.Kind);
        }
    }

    [Fact]
    public void Rarities_spread_and_rarer_parts_are_fewer()
    {
        foreach (var id in FossilIds)
        {
            var parts = Asset(id).PartList;
            var counts = parts.GroupBy(p => p.Rare).OrderBy(g => g.Key).Select(g => g.Count()).ToList();
            Assert.True(counts.Count >= 2, $"{id} has one rarity only");
            // The list has to open with a part of rarity 0, so a fossil whose rarities start at 1
            // fails as well.
            Assert.Equal(0, parts[0].Rare);
            // Counts run from the commonest rarity up and may stay level but not rise: 9, 5, 5
            // passes and 5, 6 fails.
            for (int i = 1; i < counts.Count; i++) Assert.True(counts[i] <= counts[i - 1], $"{id}: {string.Join(",", counts)}");
        }
        // Bigger fossils have more parts.
        double Mean(int stand) => FossilIds.Where(id => (int)FossilMaster.GetStandType(id) == stand).Average(id => Asset(id).PartCnt);
        // Mean matches the number against the value of the StandType member. Average throws on an
        // empty sequence, so stands 2 to 5 each need at least one fossil; stand 1 is left out of
        // the comparison.
        Assert.True(Mean(2) < Mean(3) && Mean(3) < Mean(4) && Mean(4) < Mean(5));
    }

    static IEnumerable<string> NameTerms => FossilIds.Select(id => $"fossil_name_{id}");

    /// <summary>
    /// The key uses the group's number, so renumbering a FossilGroup member moves its text to
    /// another term. NONE needs no text.
    /// </summary>
    static IEnumerable<string> GroupTerms =>
        Enum.GetValues<FossilGroup>().Where(g => g != FossilGroup.NONE).Select(g => $"fossil_group_{(int)g}");

    [Fact]
    public void Every_name_and_group_reads_in_all_five_languages()
    {
        var table = GameText.Table();
        foreach (var term in NameTerms.Concat(GroupTerms))
        {
            // The term is the failure message, and the assertion also guards the lookups by
            // language below.
            Assert.True(table.TryGetValue(term, out var texts), term);
            foreach (var language in GameText.Languages)
                Assert.False(string.IsNullOrWhiteSpace(texts!.GetValueOrDefault(language)), $"{term} in {language}");
        }
    }

    /// <summary>
    /// One test case per language, so a gap in one font doesn't hide the results of the others.
    /// </summary>
    public static TheoryData<string> Languages => new(GameText.Languages);

    // The glyph table of each language's standard font; texts are drawn as written, so English has to be in capitals.
    static Dictionary<string, string> GlyphTable(string language) => language switch
    {
        "ja" => WorldTextPart.JaTable,
        "zh-CN" => WorldTextPart.ZhCnTable,
        "zh-TW" => WorldTextPart.ZhTwTable,
        "ko" => WorldTextPart.KoTable,
        "en" => WorldTextPart.EnTable,
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, null),
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Names_and_groups_are_drawn_from_the_fonts_glyphs_and_no_two_fossils_share_a_name(string language)
    {
        var table = GameText.Table();
        var glyphs = GlyphTable(language);
        foreach (var term in NameTerms.Concat(GroupTerms))
        {
            // Checked first, so a missing text is reported with its term and language and not as a
            // failed dictionary lookup on the next line.
            Assert.True(table.TryGetValue(term, out var texts) && texts.TryGetValue(language, out _), $"{term} in {language}");
            string text = texts![language];
            // A character without a glyph is drawn blank; a single space between words is the gap it is meant to be.
            var missing = text.Where((c, i) => !glyphs.ContainsKey(c.ToString()) && !(c == ' ' && i > 0 && i < text.Length - 1 && text[i - 1] != ' '));
            // Where the table has no space glyph, a space at either end is reported, and so is the
            // second of two in a row.
            Assert.True(!missing.Any(), $"{term} in {language}: \"{text}\" has no glyph for \"{string.Concat(missing)}\"");
        }
        // The loop above has proved that each name exists in this language, so the lookup can't
        // throw. Names are compared ordinally: two that differ only in case count as different.
        var shared = NameTerms.GroupBy(term => table[term][language], StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }
}
