/// <summary>The collection book in the game scene: its two orders, its tags, its pages and its summary.</summary>
public sealed class CollectionBookTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;

    /// <summary>
    /// Starts a fresh game for the test: prepare receives the data manager through StartRevealed,
    /// before the book is fetched and shown. The 2.5 s let the opening run, so callers get a book
    /// that is ready to page.
    /// </summary>
    GameCollectionDialog Open(Action<DataManager>? prepare = null)
    {
        // The plain fonts hide a name's unread letters as "?"; the CJK ones cover them.
        Localization.CurrentLanguage = Localization.English;
        f.StartRevealed(prepare);
        var book = Reference.GetCollectionDialog(true)!;
        book.Show(true);
        f.Host.StepFor(2.5f);
        return book;
    }

    /// <summary>Owns the share of the fossil's parts, with its own percent as a dig would leave it.</summary>
    static void Own(DataManager dm, int fossilId, float share = 1f)
    {
        var fossil = dm.Collection.Add(fossilId, false).Target!;
        // The part count is rounded up and the percent down: with 5 parts and a share of 0.5, 3
        // parts are owned and OwnPercent is 60. A full share gives exactly 100.
        int parts = (int)MathF.Ceiling(fossil.PartList.Count * share);
        foreach (var part in fossil.PartList.Take(parts)) dm.Collection.AddPartCnt(fossilId, part.Id, false);
        fossil.OwnPercent = (int)MathF.Floor(100f * parts / fossil.PartList.Count);
    }

    [Fact]
    public void A_new_book_shows_silhouettes_only_the_tag_for_fossils_without_a_group_and_an_empty_gauge()
    {
        var book = Open();

        Assert.All(book._standTagList, t => Assert.False(t.GameObject.ActiveSelf));
        // Only the ninth tag shows. It stands for the fossils without a group and points at index
        // 0, because no grouped fossil comes before them.
        Assert.Equal(new[] { false, false, false, false, false, false, false, false, true }, book._groupTagList.Select(t => t.GameObject.ActiveSelf));
        Assert.Equal(0, book._groupTagList[8].TargetIdx);
        Assert.Null(book.Fossil);
        Assert.True(book._secretRdr!.GameObject.ActiveSelf);
        // The number before the slash is the page index plus one; "????" stands where an owned
        // fossil has its block number.
        Assert.Equal("1/63 ????", book._info!._idTxt!.Text);
        Assert.Equal(new[] { "---", "---", "---" }, new[] { book._info._compTxt!.Text, book._info._playTxt!.Text, book._info._visitorTxt!.Text });
        Assert.Equal(0, book._gauge!.Value);
        Assert.Equal(Constants.CLR_STATUS_0, book._gauge.MeterRdr.Color);
        Assert.Equal("0/63", book._gaugeSubTxt!.Text);
        Assert.Equal(61f, book._infoContents!.Transform.LocalPosition.X);
    }

    [Fact]
    public void Group_order_puts_fully_owned_fossils_first_by_group_and_the_rest_in_book_order()
    {
        var book = Open(dm =>
        {
            Own(dm, 1305);
            Own(dm, 1201);
            Own(dm, 1101);
            Own(dm, 1202, 0.5f);
        });

        // Checks that the groups rise, not which group each fossil has, so the test does not
        // depend on the master data's grouping.
        var groups = book.GroupEtList.Take(3).Select(e => (int)e.Data!.Target!.Group).ToList();
        Assert.Equal(groups.OrderBy(g => g), groups);
        // 1202 is only half owned, so it gets no group id and stays among the rest.
        Assert.Equal(3, book.GroupEtList.TakeWhile(e => e.GroupId != 0).Count());
        // Builds the expected rest from all 63 book indexes minus the three in front, so it checks
        // order and completeness at once.
        Assert.Equal(Enumerable.Range(0, 63).Where(i => !book.GroupEtList.Take(3).Any(e => e.Idx == i)), book.GroupEtList.Skip(3).Select(e => e.Idx));
        // The tag for the ungrouped points just behind the three grouped entries, at index 3.
        Assert.Equal(3, book._groupTagList[8].TargetIdx);
        foreach (var e in book.GroupEtList.Take(3))
        {
            var tag = book._groupTagList[Array.IndexOf(GameCollectionDialog.GroupTagIds, e.GroupId)];
            Assert.Equal(book.GroupEtList.ToList().IndexOf(e), tag.TargetIdx);
        }
        // A target of -1 belongs to a stand tag with no page to go to, here the two stands of
        // which nothing was owned.
        Assert.Equal(new[] { 0, 3, 27, -1, -1 }, book._standTagList.Select(t => t.TargetIdx));

        // The partly owned fossil: its view and a name with hidden characters.
        book.RunNext(4);
        f.Host.StepFor(0.5f);
        // The argument of RunNext is the index to open, not a number of pages to skip; index 4 in
        // stand order is fossil 1202.
        Assert.Equal(FossilId.ID_1202, book.Current!.FossilIdRaw);
        Assert.NotNull(book.Fossil);
        Assert.False(book._compEffObj!.GameObject.ActiveSelf);
        var name = book._info!._nameTxt!;
        Assert.Contains(name.PartList, p => p.Text == "?" && p.Renderer!.Color == Constants.CLR_NAME_SECRET);
    }

    /// <summary>
    /// The cases sit on both sides of each limit: 49 and 50, then 99 and 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    public void The_status_colour_steps_at_half_and_at_all(int per, int status) =>
        Assert.Equal(new[] { Constants.CLR_STATUS_0, Constants.CLR_STATUS_1, Constants.CLR_STATUS_2 }[status], GameCollectionDialog.GetStatusColor(per));

    [Fact]
    public void The_summary_counts_the_complete_fossils()
    {
        var book = Open(dm =>
        {
            foreach (int id in new[] { 1101, 1102, 1103, 1201, 1202 }) Own(dm, id);
            Own(dm, 1203, 0.5f);
        });

        // Five of 63 is 7.9 percent, shown rounded down as 7. The half-owned 1203 counts in
        // neither figure, and 7 is below 50, so the colour is the lowest one.
        Assert.Equal(7, book._gauge!.Value);
        Assert.Equal("5/63", book._gaugeSubTxt!.Text);
        Assert.Equal(Constants.CLR_STATUS_0, book._gauge.MeterRdr.Color);
        Assert.True(book._compEffObj!.GameObject.ActiveSelf);
        Assert.Equal("1/63 1-1", book._info!._idTxt!.Text);
    }

    /// <summary>
    /// The number comes from the id's last three digits: the hundreds digit is the block, and the
    /// other two are the place without a leading zero. So 1414 gives 4-14 and 1502 gives 5-2.
    /// </summary>
    [Theory]
    [InlineData(1101, "1-1")]
    [InlineData(1201, "2-1")]
    [InlineData(1414, "4-14")]
    [InlineData(1502, "5-2")]
    public void A_fossils_number_is_its_block_and_its_place_in_it(int fossilId, string text) =>
        Assert.Equal(text, GameCollectionInfo.GetBlockNumber(fossilId));

    [Fact]
    public void Paging_stops_at_both_ends_and_the_turned_pages_view_goes_when_the_turn_ends()
    {
        var book = Open(dm => Own(dm, 1101));
        Assert.False(book._prevBtn!.BtnEnable);
        Assert.True(book._nextBtn!.BtnEnable);
        var first = book.Fossil!;

        // An index before the first page is ignored and leaves the book where it was.
        book.RunPrev(-1);
        Assert.Equal(0, book.EtIdx);
        book.RunNext();
        // During the turn the old page's view lives on as FossilPrev, so two views exist at once;
        // the view is destroyed when the turn is over.
        Assert.Same(first, book.FossilPrev);
        f.Host.StepFor(1f);
        Assert.True(first.IsDestroyed);
        Assert.Null(book.FossilPrev);

        // With 63 fossils the last index is 62, so the next button is off there and the request
        // for 63 below changes nothing.
        book.RunNext(62);
        f.Host.StepFor(1f);
        Assert.False(book._nextBtn.BtnEnable);
        book.RunNext(63);
        Assert.Equal(62, book.EtIdx);
        Assert.Equal("63/63 ????", book._info!._idTxt!.Text);
    }

    [Fact]
    public void A_tag_of_the_open_page_does_nothing_and_a_group_tag_at_the_same_index_switches_the_order()
    {
        // Owning 1101 in full makes the first stand tag and one group tag both point at index 0,
        // which the test needs.
        var book = Open(dm => { Own(dm, 1101); Own(dm, 1305); });
        var stand1 = book._standTagList[0];
        Assert.True(stand1.IsHighlight);

        book.OnTapTag(stand1);
        // Order and index both match the open page, so no turn starts and no previous view is left
        // behind.
        Assert.Equal((CollectionTagType.STAND, 0), (book.Type, book.EtIdx));
        Assert.Null(book.FossilPrev);

        var first = book._groupTagList.First(t => t.TargetIdx == 0);
        book.OnTapTag(first);
        // The index is still 0 but the order differs, and that alone is enough for a page turn.
        Assert.Equal((CollectionTagType.GROUP, 0), (book.Type, book.EtIdx));
        Assert.True(book._pageAnim!.Animator!.GetCurrentAnimatorStateInfo(0).IsName(GameCollectionDialog.TurnPageRight));
        Assert.NotNull(book.FossilPrev);
        Assert.Same(first, book.SelectedTag);
        Assert.True(first.IsHighlight);
        // Only one tag is lit over both orders, so choosing a group tag must put out the stand
        // tag.
        Assert.All(book._standTagList, t => Assert.False(t.IsHighlight));

        // The next opening starts on page 0 of the order last used.
        book.Hide(false);
        book.Show(true);
        f.Host.StepFor(2f);
        Assert.Equal((CollectionTagType.GROUP, 0), (book.Type, book.EtIdx));
    }

    [Fact]
    public void A_page_whose_stand_tag_is_hidden_lights_the_nearest_visible_one_before_it()
    {
        var book = Open(dm => { Own(dm, 1101); Own(dm, 1401); });
        // Just two stand tags are visible, pointing at 0 and 47; the hidden ones have -1 and must
        // be passed over when looking for the tag to light.
        Assert.Equal(new[] { 0, -1, -1, 47, -1 }, book._standTagList.Select(t => t.TargetIdx));

        book.RunNext(30);
        // Page 30 lies between 0 and 47, so the tag at 0 is the last visible one before it. Page
        // 62 lies past 47, so the light moves on to the fourth tag.
        Assert.Same(book._standTagList[0], book.SelectedTag);
        Assert.True(book._standTagList[0].IsHighlight);
        book.RunNext(62);
        Assert.True(book._standTagList[3].IsHighlight);
        Assert.False(book._standTagList[0].IsHighlight);
    }

    [Fact]
    public void A_page_before_every_visible_stand_tag_lights_none()
    {
        var book = Open(dm => Own(dm, 1401));
        // The book opens at index 0, while the only visible stand tag points further on, so there
        // is no tag at or before the page to light.
        Assert.All(book._standTagList, t => Assert.False(t.IsHighlight));
        Assert.Null(book.SelectedTag);
    }

    [Fact]
    public void The_page_touch_hides_and_shows_the_info_panel_and_a_new_page_shows_it_again()
    {
        var book = Open();
        book.OnTouch();
        Assert.False(book._info!.GameObject.ActiveSelf);
        book.RunNext();
        Assert.True(book._info.GameObject.ActiveSelf);
        // The flag and the panel's active state are separate. Turning the page shows the panel but
        // leaves the flag false, so the next touch sets it to true instead of hiding the panel.
        Assert.False(book.IsInfoVisible);
        book.OnTouch();
        Assert.True(book.IsInfoVisible);
    }

    [Fact]
    public void The_close_button_drops_the_book_and_the_back_key_keeps_it()
    {
        var book = Open();
        f.Host.PressBack();
        f.Host.StepFor(1f);
        Assert.False(book.GameObject.ActiveSelf);
        // The back key only deactivates the book; the reference still returns the same object,
        // which can be shown again.
        Assert.Same(book, Reference.GetCollectionDialog(false));

        book.Show(true);
        f.Host.StepFor(2f);
        book.OnClose();
        f.Host.StepFor(1f);
        // Closing by the button makes the reference forget the book, and its entry must also be
        // gone from the static back-button list.
        Assert.Null(Reference.GetCollectionDialog(false));
        Assert.Empty(GameDialog.BackBtnList);
    }
}
