/// <summary>
/// Exercises the collection book of the shared DataManager: its entries by fossil, their piece,
/// part, completion and visitor counts, their order, and their saved form. xUnit creates a new
/// object of this class for each test case, so the constructor's host and registered content serve
/// one case and Dispose ends them. Save and Load work on keys of the form cll_1_list_0_TargetId,
/// where the number after list is the entry's place in the sorted book. Several tests write such
/// keys by hand to feed Load unusual data.
/// </summary>
public sealed class CollectionDataTests : IDisposable
{
    readonly GameTestHost host = new();

    public CollectionDataTests()
    {
        GameContent.Register();
        // Without this flag Load would look for save files and miss the entries that the tests put
        // in the store.
        DataManager.Instance.IsPrefsSave = true;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Asks for the instance on each use, so the book belongs to the DataManager of the current
    /// test and not to an earlier one.
    /// </summary>
    static CollectionControlData Book => DataManager.Instance.Collection;

    /// <summary>
    /// The rows sit on both sides of the limit: 99 is still shown exactly, and 100 is the first
    /// count shown as 99+.
    /// </summary>
    [Theory]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    [InlineData(150, "99+")]
    [InlineData(0, "0")]
    public void Completions_above_99_show_as_99_plus(int completions, string text)
    {
        var entry = Book.Add(1201, true);
        for (int i = 0; i < completions; i++) entry.Target!.AddCompCnt(false);
        Assert.Equal(text, entry.GetCompCountString());
    }

    /// <summary>
    /// Fossil 1405 has 12 pieces, so 3 found gives 4 as the next, while 12 or 14 found stays at 12
    /// and is finished. Fossil 1201 has no pieces to find: its next is 0 and it is finished from
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(1405, 0, 1, false)]
    [InlineData(1405, 3, 4, false)]
    [InlineData(1405, 12, 12, true)]
    [InlineData(1405, 14, 12, true)]
    [InlineData(1402, 9, 10, false)]
    [InlineData(1201, 0, 0, true)]
    public void The_next_piece_stays_within_the_study(int fossilId, int pieces, int next, bool finished)
    {
        var entry = Book.Add(fossilId, true);
        // The same piece id is added each time, so repeats must count as further pieces.
        for (int i = 0; i < pieces; i++) entry.AddPieceCnt(1209);
        Assert.Equal(next, entry.PieceIdNext);
        Assert.Equal(finished, entry.IsRelease);
    }

    /// <summary>
    /// The stored best is 120: a report of 80 leaves it, a report of 150 replaces it. The play also
    /// adds 1 to the play count and its 6 to the dig count.
    /// </summary>
    [Theory]
    [InlineData(80, 120)]
    [InlineData(150, 150)]
    public void A_play_keeps_the_best_percentage_a_museum_copy_reported(int reported, int kept)
    {
        var entry = Book.Add(1203, true);
        entry.Target!.OwnPercent = 120;
        Book.AddPlayCnt(1203, 6, reported, true);
        Assert.Equal(kept, entry.Target.OwnPercent);
        Assert.Equal((1L, 6L), (entry.Target.PlayCnt, entry.Target.DigCnt));
    }

    [Fact]
    public void The_first_completion_of_1406_reserves_the_ending()
    {
        Book.AddCompCnt(1406, true);
        Assert.True(DataManager.Instance.Game.IsReserveEnding);
        // The flag is lowered by hand so that a second completion would show if it raised the flag
        // again. Fossil 1405 must not raise it either, and the total is 2 + 1 = 3.
        DataManager.Instance.Game.IsReserveEnding = false;
        Book.AddCompCnt(1406, true);
        Assert.False(DataManager.Instance.Game.IsReserveEnding);
        Book.AddCompCnt(1405, true);
        Assert.False(DataManager.Instance.Game.IsReserveEnding);
        Assert.Equal(3, Book.GetCompCntAll());
    }

    [Fact]
    public void Counting_a_part_of_a_new_fossil_adds_its_entry_in_order_without_a_mark()
    {
        // Fossil 1305 goes in first, so 1201 has to be inserted in front of it and both Ids
        // renumbered to 0 and 1. Add leaves a NEW mark, whereas an entry created by counting a
        // part has none.
        Book.Add(1305, true);
        Book.AddPartCnt(1201, 3, true);
        var entry = Book.GetById(1201)!;
        Assert.Same(entry, Book.List[0]);
        Assert.Equal((0, 1), (Book.List[0].Id, Book.List[1].Id));
        Assert.Equal(InformationType.NONE, entry.Target!.Info.Type);
        Assert.True(entry.Target.GetPart(3)!.IsOwn);
        Assert.Equal(1, Book.GetPartCntAll());
        Assert.Equal(InformationType.NEW, Book.GetById(1305)!.Info.Type);
    }

    [Fact]
    public void The_book_saves_its_entries_sorted_by_fossil_and_loads_them_back()
    {
        // The entries arrive as 1402, 1201, 1405, and AddPieceCnt creates the last one itself, so
        // the sorted keys below cannot come from the order of arrival.
        Book.Add(1402, false);
        Book.Add(1201, false);
        Book.AddPieceCnt(1405, 1303, false);
        Book.AddPieceCnt(1405, 1209, false);
        Book.AddVisitor(1201, 9, false);
        SavedEntries.Clear();
        Book.Save();

        Assert.Equal("1201", EncPlayerPrefs.GetString("cll_1_list_0_TargetId", ""));
        Assert.Equal("1402", EncPlayerPrefs.GetString("cll_1_list_1_TargetId", ""));
        Assert.Equal("1405", EncPlayerPrefs.GetString("cll_1_list_2_TargetId", ""));
        // Pieces keep the order in which they were found, unlike the entries, which are sorted.
        Assert.Equal("1303/1209", EncPlayerPrefs.GetString("cll_1_list_2_PieceTargetIdListStr", ""));
        // Pins both the names and the order of the keys of one entry; the prefix is cut off so
        // that only the value names are compared.
        Assert.Equal(new[] { "TargetId", "PieceTargetIdListStr", "PartCnt", "CompCnt", "OwnPercent", "ColorId", "PlayCnt", "DigCnt", "VisitorCnt", "PartList", "IsFavorite" },
            SavedEntries.Keys().Where(k => k.StartsWith("cll_1_list_0_")).Select(k => k["cll_1_list_0_".Length..]));

        // A separate book with the same id reads the same cll_1 keys, so its contents can only
        // come from the store.
        var loaded = CollectionControlData.Create(1);
        loaded.Load();
        Assert.Equal(new[] { 1201, 1402, 1405 }, loaded.List.Select(e => e.Target!.Id));
        Assert.Equal(9L, loaded.GetById(1201)!.Target!.VistorCnt);
        Assert.Equal(new[] { 1303, 1209 }, loaded.GetById(1405)!.PieceTargetIdList);
        Assert.Equal(12, loaded.GetById(1405)!.PieceCntMax);
        // Each loaded entry must point to the book that loaded it, not to the one that saved it.
        Assert.Same(loaded, loaded.List[0].Parent);
    }

    [Fact]
    public void Loading_twice_into_the_same_book_never_duplicates_an_entry()
    {
        Book.Add(1305, true);
        Book.Add(1406, true);
        Book.Save();
        Book.Load();
        // An entry added after a load (as the save root does for 1402) lands between the saved ones.
        Book.Add(1402, true);
        // The store knows only 1305 and 1406, so this load has to drop the unsaved 1402 and close
        // the gap: the Ids are 0 and 1 again.
        Book.Load();

        Assert.Equal(new[] { 1305, 1406 }, Book.List.Select(e => e.Target!.Id));
        Assert.Equal(new[] { 0, 1 }, Book.List.Select(e => e.Id));
    }

    [Fact]
    public void Piece_texts_keep_the_whole_numbers_and_at_most_a_hundred()
    {
        Book.Add(1405, true);
        Book.Save();
        // The x is not a number and the double slash gives an empty part; both are skipped and the
        // load goes on to 1303.
        EncPlayerPrefs.SetString("cll_1_list_0_PieceTargetIdListStr", "1201/x//1303");
        Book.Load();
        Assert.Equal(new[] { 1201, 1303 }, Book.List[0].PieceTargetIdList);

        // Of 130 saved pieces the load keeps the first 100 places' worth, which bounds the list
        // whatever the text holds.
        EncPlayerPrefs.SetString("cll_1_list_0_PieceTargetIdListStr", string.Join("/", Enumerable.Repeat("1209", 130)));
        Book.Load();
        Assert.Equal(100, Book.List[0].PieceCnt);
    }

    [Fact]
    public void An_entry_without_a_fossil_is_passed_over_by_lookups_totals_upgrade_and_save()
    {
        Book.AddPartCnt(1201, 1, true);
        // Id 0 matches no fossil, so the entry has a null Target and sorts before 1201. Code that
        // walks the list has to allow for that null.
        var broken = Book.Add(0, true);
        Assert.Null(broken.Target);
        Assert.Same(broken, Book.List[0]);
        Assert.Null(Book.GetById(0));
        Assert.Equal(1, Book.GetPartCntAll());
        Assert.Equal(0, Book.GetCompCntAll());
        Book.Upgrade1_1_0();

        Book.Save();

        // The save skips the empty entry and gives its place to 1201, so the saved count and
        // indexes have no gap.
        Assert.Equal("1", EncPlayerPrefs.GetString("cll_1_ListCnt", ""));
        Assert.Equal("1201", EncPlayerPrefs.GetString("cll_1_list_0_TargetId", ""));
        Assert.Equal(InformationType.NONE, broken.Info.Type);
    }

    [Fact]
    public void A_saved_entry_without_a_fossil_loads_as_one()
    {
        // The store is written by hand because Save would leave out an entry with id 0. Load keeps
        // such an entry in its place, and UpdateIdx has to pass over its null Target.
        EncPlayerPrefs.SetString("cll_1_ListCnt", "2");
        EncPlayerPrefs.SetString("cll_1_list_0_TargetId", "0");
        EncPlayerPrefs.SetString("cll_1_list_1_TargetId", "1302");
        Book.Load();
        Assert.Null(Book.List[0].Target);
        Assert.Equal(1302, Book.List[1].Target!.Id);
        Book.UpdateIdx();
        Assert.Null(Book.List[0].Target);
    }

    [Fact]
    public void The_1_1_0_upgrade_renumbers_retired_fossils_and_their_saved_ids()
    {
        Book.Add(122, true);
        Book.Add(127, true);
        Book.Upgrade1_1_0();
        // Fossil 122 becomes 1202 while 127 keeps its id. Sorting the ids keeps the check free of
        // the list order, and the next line makes sure the saved TargetId follows the new fossil.
        Assert.Equal(new[] { 127, 1202 }, Book.List.Select(e => e.Target!.Id).Order());
        Assert.Equal(1202, Book.GetById(1202)!.TargetId);
    }

    [Fact]
    public void Unfinished_piece_studies_are_noticed()
    {
        Assert.False(Book.GetIsContainPieces());
        Book.AddPieceCnt(1311, 1215, true);
        Assert.True(Book.GetIsContainPieces());
        // With the piece added above this makes 1 + 4 = 5, which completes 1311, so nothing
        // unfinished is left.
        for (int i = 0; i < 4; i++) Book.AddPieceCnt(1311, 1216, true);
        Assert.False(Book.GetIsContainPieces());
    }
}
