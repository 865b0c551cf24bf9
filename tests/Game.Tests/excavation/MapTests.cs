/// <summary>The world map: release rules of the dig points, showing a page by stand type, the release of new points, the tabs, paging and taps.</summary>
public sealed class MapTests : IDisposable
{
    readonly DigFixture f = new();
    readonly GameMapDialog map;

    public MapTests()
    {
        // The dialog is built under the fixture's root contents and then set on the shared
        // reference, so code that asks the reference for the map gets the same instance the test
        // inspects.
        map = GameMapDialog.Create(f.Reference.RootContents!)!;
        f.Reference.MapDialog = map;
        // The dig screen is closed, as it is while the map is in use.
        f.Dialog.GameObject.SetActive(false);
    }

    public void Dispose() => f.Dispose();

    static DataManager Dm => DigFixture.Dm;
    static MuseumData Museum => Dm.Museum.Current!;

    /// <summary>
    /// An id without a point on the map ends the test here with a null reference, so the ids used
    /// below must exist in the map's data.
    /// </summary>
    GameMapPoint Point(int fossilId) => map.GetPoint(fossilId)!;

    /// <summary>
    /// Owns a fossil completely without a dig: it is added to the collection, then ownership is set
    /// on each part of the record's target. Adding alone leaves the parts unowned, which the
    /// release test relies on.
    /// </summary>
    static void Complete(int fossilId)
    {
        var fossil = Dm.Collection.Add(fossilId, true)!.Target!;
        foreach (var part in fossil.PartList) part.IsOwn = true;
    }

    [Fact]
    public void A_point_is_released_by_its_display_its_fossil_or_its_pieces()
    {
        // One point for each way of release. The comparison of the release types right below
        // guards the choice, so a change in the map's data fails there and not in a later, less
        // clear assertion.
        var byDisplay = Point(1301);
        var byFossil = Point(1302);
        var byPieces = Point(1402);
        Assert.Equal((MapPointReleaseType.DISPLAY, MapPointReleaseType.FOSSIL, MapPointReleaseType.PIECE), (byDisplay.ReleaseType, byFossil.ReleaseType, byPieces.ReleaseType));
        Assert.False(byDisplay.CanShow(StandType.TYPE_ALL) || byFossil.CanShow(StandType.TYPE_ALL) || byPieces.CanShow(StandType.TYPE_ALL));

        // The stand of display 105 releases point 1301. The point then answers to its own stand
        // type and to TYPE_ALL, but not to TYPE_2.
        Museum.GetDisplay(105)!.MakeStand();
        Assert.True(byDisplay.CanShow(StandType.TYPE_3) && byDisplay.CanShow(StandType.TYPE_ALL));
        Assert.False(byDisplay.CanShow(StandType.TYPE_2));
        Assert.True(byDisplay.CanReleaseByDispId(105));
        Assert.False(byDisplay.CanReleaseByDispId(106));

        // Point 1302 waits for fossil 1301 to be complete. A fossil that is merely in the
        // collection does not release it; setting its parts as owned does.
        Dm.Collection.Add(1301, true);
        Assert.False(byFossil.CanShow(StandType.TYPE_ALL));
        Complete(1301);
        Assert.True(byFossil.CanShow(StandType.TYPE_ALL) && byFossil.CanReleaseByFossilId(1301));

        // The loop runs to the fossil's own PieceCntMax, so the test keeps filling 1402 completely
        // if that maximum changes.
        var pieces = Dm.Collection.Add(1402, true)!;
        for (int i = 0; i < pieces.PieceCntMax; i++) Dm.Collection.AddPieceCnt(1402, 1401, true);
        Assert.True(byPieces.CanShow(StandType.TYPE_ALL));
    }

    [Fact]
    public void A_page_shows_the_released_points_of_its_stand_type_one_by_one_and_only_those()
    {
        // These two stands release 1201 (TYPE_2) and 1301 (TYPE_3), which lie on the same page, so
        // the stand type filter has something to leave out.
        Museum.GetDisplay(101)!.MakeStand();
        Museum.GetDisplay(105)!.MakeStand();
        var page = map.SelectedMap!;
        Assert.True(page.IsRelease);
        Assert.False(map._mapList[1].IsRelease);
        map.Show(StandType.TYPE_2, 1, false, true, false, false);
        // Show starts with the points hidden, and they come in as time passes. This has to be
        // checked before the host is stepped.
        Assert.All(page.PointList, p => Assert.False(p.Visible));
        f.Host.StepFor(0.35f);
        Assert.True(Point(1201).Visible);
        Assert.False(Point(1301).Visible);
        // Rest heights depend on the stand type: 4 for the TYPE_2 marker here, 6 for the TYPE_3
        // marker further down.
        Assert.Equal(4f, Point(1201).Point!.Transform.LocalPosition.Y);
        Assert.Equal("????", Point(1201)._nameTxt!.DebugText);
        Assert.True(Point(1201)._newRdr!.Visible);

        // Browsing: every released point of the page, none of them tappable.
        map.Hide(false);
        map.Show(StandType.TYPE_ALL, 1, false, false, false, false);
        f.Host.StepFor(0.5f);
        Assert.True(Point(1201).Visible && Point(1301).Visible);
        Assert.Equal(6f, Point(1301).Point!.Transform.LocalPosition.Y);
        Assert.False(Point(1201).Controllable);
        // The previous button stays hidden on the first page, the next one while the next page has nothing released.
        Assert.False(map._prevBtn!.Visible || map._nextBtn!.Visible);
        // The positions of the buttons while hidden, 30 to either side. The paging test reads -20
        // for the next button once it is shown.
        Assert.Equal((-30f, 30f), (map._prevBtn.Transform.LocalPosition.X, map._nextBtn.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_release_that_releases_nothing_new_answers_false_at_once_and_a_real_one_drops_the_points_in_and_answers_on_close()
    {
        var answers = new List<bool>();
        // The stand of display 105 has not been made yet, so there is nothing to release: the call
        // returns false, gives the callback the same answer and leaves the map hidden.
        Assert.False(map.ShowReleaseByDispId(StandType.TYPE_2, 105, true, false, false, false, answers.Add));
        Assert.Equal(new[] { false }, answers);
        Assert.False(map.Visible);

        Museum.GetDisplay(105)!.MakeStand();
        Assert.True(map.ShowReleaseByDispId(StandType.TYPE_2, 105, true, false, false, false, answers.Add));
        Assert.Equal(1, map.SelectedMap!.Id);
        // Point 1301 belongs to TYPE_3 while the release was asked for TYPE_2, which is what makes
        // it a guest among the points shown.
        var point = Point(1301);
        Assert.False(point.Controllable);
        f.Host.StepFor(0.5f);
        Assert.False(point.Visible);
        f.Host.StepFor(1f);
        // Released among the points of another stand type: drawn faintly and not tappable.
        Assert.True(point.Visible);
        Assert.Equal(0.6f, point.Point!.Renderer!.Color.A, 3);
        Assert.False(point.Controllable);

        map.Hide(false);
        Assert.Equal(new[] { false, true }, answers);
        // Hiding the map has to undo the faint look as well as the tap lock, because the same
        // point object is used the next time the map is shown.
        Assert.True(point.Controllable);
        Assert.Equal(1f, point.Point.Renderer.Color.A, 3);
    }

    /// <summary>
    /// The x values fit fixed slots 50 apart, with the row centred on the span from first to last
    /// visible tab and not on their number. Tabs 1 and 2 at -50 and 0 have their middle at -25,
    /// hence 25; tabs 1, 2 and 5 run from -50 to 150 with the middle at 50, hence -50. In the third
    /// row 701 is made first, yet the tabs stay in ascending order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 202 }, 25f, new[] { 1, 2 })]
    [InlineData(new[] { 202, 105 }, 0f, new[] { 1, 2, 3 })]
    [InlineData(new[] { 701, 202 }, -50f, new[] { 1, 2, 5 })]
    [InlineData(new int[0], 0f, new int[0])]
    public void The_tab_row_offers_the_released_stand_types_centred(int[] made, float x, int[] tabs)
    {
        foreach (int id in made) Museum.GetDisplay(id)!.MakeStand();
        map.ShowTabUI(StandType.TYPE_2, false);
        Assert.Equal(new Vector3(x, 124f, 0f), map._tabContents!.Transform.LocalPosition);
        Assert.Equal(tabs, map._tabBtnList.Where(t => t.Visible).Select(t => (int)t.Type));
        // The state of the chosen tab is set even in the last case, where no stand is made and
        // none of the tabs is visible.
        Assert.Equal(TabButtonState.FRONT, map._tabBtnList[1].State);
        Assert.True(map._tabBtnList[1]._point2Lbl!.Visible);
        Assert.False(map._tabBtnList[0]._point2Lbl!.Visible);
    }

    [Fact]
    public void A_tap_asks_for_a_dig_only_for_an_empty_display()
    {
        Museum.GetDisplay(101)!.MakeStand();
        var point = Point(1201);
        // No display has been handed to the map yet, so the tap has nothing to dig for.
        // GetDigDialog(false) then yields null, which serves as the sign that no dialog was
        // opened.
        point.OnTap();
        Assert.Null(f.Reference.GetDigDialog(false));

        var full = f.Display(1205);
        map.Show(full, false);
        point.OnTap();
        Assert.Null(f.Reference.GetDigDialog(false));

        map.Hide(false);
        var empty = Museum.GetDisplay(102)!;
        // Clearing Own is what makes the display count as empty; the tap on the same point now
        // opens the dialog for the point's own fossil and for this very display.
        empty.Own = null;
        map.Show(empty, false);
        point.OnTap();
        var dig = f.Reference.GetDigDialog(false)!;
        Assert.Equal((GameDigDialog.Type.SELECT, 1201), (dig.Mode, dig.FossilId));
        Assert.Same(empty, dig.DisplayDt);
    }

    // The marker goes down under the finger and back to its stand type's own height.
    [Theory]
    [InlineData(1201, 101, 4f)]
    [InlineData(1301, 105, 6f)]
    [InlineData(1401, 206, 8f)]
    [InlineData(1501, 701, 8f)]
    public void A_pressed_marker_comes_back_to_the_height_of_its_stand_type(int fossilId, int dispId, float restY)
    {
        Museum.GetDisplay(dispId)!.MakeStand();
        map.Show(f.Display(fossilId), false);
        // The markers need time to come in. Pressing earlier would meet a point that is not
        // visible yet.
        f.Host.StepFor(1f);
        var point = Point(fossilId);
        Assert.True(point.Visible && point.Controllable);
        Assert.Equal(restY, point.Point!.Transform.LocalPosition.Y);

        var at = PlayerInput.ScreenOf(point)!.Value;
        Assert.True(PlayerInput.CanTap(point));
        // Press and release are sent apart, each followed by a frame, so the lowered height of 0
        // can be read while the finger is still down.
        f.Host.PointerPress(at);
        f.Host.Step();
        Assert.Equal(0f, point.Point.Transform.LocalPosition.Y);
        f.Host.PointerRelease(at);
        f.Host.Step();
        Assert.Equal(restY, point.Point.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Paging_goes_only_towards_pages_with_released_points_and_stops_at_the_ends()
    {
        // The completed fossils are what releases points on the second page; without them the next
        // button would stay hidden, as in the page test above.
        foreach (var id in new[] { 1201, 1202, 1203, 1204 }) Complete(id);
        Museum.GetDisplay(101)!.MakeStand();
        map.Show(StandType.TYPE_2, 1, false, false, false, false);
        Assert.True(map._nextBtn!.Visible);
        Assert.Equal(-20f, map._nextBtn.Transform.LocalPosition.X);
        map.OnNext();
        // The slide has to finish before the position is read. Moving one page forward shifts the
        // container by -340.
        f.Host.StepFor(1.1f);
        Assert.Equal(1, map.MapIdx);
        Assert.Equal(-340f, map._moveContainer.LocalPosition.X, 3);
        Assert.True(map._prevBtn!.Visible);
        // Two calls with no frame between them: the first leads back to index 0, and the second
        // must not carry the index below it.
        map.OnPrev();
        map.OnPrev();
        f.Host.StepFor(1.1f);
        Assert.Equal(0, map.MapIdx);
        // An id that belongs to no page falls back to index 0, so the result alone does not tell
        // an unknown id from the first page.
        Assert.Equal(0, map.GetMapIdx(999));
    }
}
