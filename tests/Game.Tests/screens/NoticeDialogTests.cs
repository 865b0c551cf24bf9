/// <summary>The present notice, the rating prompt and the advertisement wait dialog on the game scene.</summary>
public sealed class NoticeDialogTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;
    static DataManager Dm => MainScreenFixture.Dm;

    /// <summary>
    /// The cases differ in the marks of the save state: a first login, the 1.4.0 present still due,
    /// and the update present with the 1.2.0 one due or already given.
    /// </summary>
    public enum PresentCase { NewPlayer, Version140Due, Update, Update120Done }

    // Counters: bus, light, container, drink, oil, radar, gems.
    [Theory]
    [InlineData(PresentCase.NewPlayer, new[] { 1, 1, 2, 1, 1, 1, 50 }, false)]
    [InlineData(PresentCase.Version140Due, new[] { 0, 1, 2, 0, 0, 0, 50 }, true)]
    [InlineData(PresentCase.Update, new[] { 6, 6, 12, 6, 6, 6, 100 }, true)]
    [InlineData(PresentCase.Update120Done, new[] { 0, 6, 12, 0, 0, 0, 100 }, true)]
    public void The_notice_shows_what_is_due_and_closing_twice_grants_it_once(PresentCase c, int[] counters, bool updateMark)
    {
        f.StartRevealed(dm =>
        {
            MainScreenFixture.Complete(dm, 2);
            dm.Game.IsVer1_2_0 = true;
            dm.Game.IsVer1_4_0_Update = true;
            dm.Game.IsVer1_4_0_First = true;
            // An empty login date makes this player count as a first login, where the fixture's
            // state has a returning one.
            if (c == PresentCase.NewPlayer) dm.Game.LoginDate = DateTime.MinValue;
            if (c is PresentCase.NewPlayer or PresentCase.Version140Due) dm.Game.IsVer1_4_0_First = false;
            if (c is PresentCase.Update or PresentCase.Update120Done)
            {
                dm.Game.IsUpgrade = true;
                // With the 1.2.0 mark set, bus, drink, oil and radar fall from 6 to 0, while
                // light, container and gems stay the same.
                dm.Game.IsVer1_2_0 = c == PresentCase.Update120Done;
                dm.Game.IsVer1_4_0_Update = false;
            }
        });
        var notice = Reference.PresentDialog!;
        var type = c is PresentCase.Update or PresentCase.Update120Done ? InfoDialogType.UPDATE : InfoDialogType.FIRST;
        // The scene's start may already have opened the notice; it is shown by hand only when it
        // has not.
        if (!notice.Visible) notice.Show(type, false);

        Assert.Equal(counters, notice.NumList);
        Assert.Equal(updateMark, notice._updateRdr.GameObject.ActiveSelf);
        var brown = new Color(0.2078f, 0.1803f, 0.1686f, 1f);
        // A count of 0 takes the zero colour first, even for gems; index 6 is the gem counter, the
        // others are brown.
        for (int i = 0; i < counters.Length; i++)
            Assert.Equal(counters[i] == 0 ? Constants.CLR_NUMBER_ZERO : i == 6 ? Constants.CLR_NUMBER_GEM : brown, notice._txtList[i].Color);

        // The amounts are listed in the order of the counters, items first and gems last, so that
        // the differences can be compared one by one.
        var before = GameInfoDialog.CounterItems.Select(id => Dm.Player.GetItem(id)!.Number!.Amount).Append(Dm.GemAmount.Amount).ToArray();
        notice.Hide(true);
        // The second call comes before the first closing has run. A grant in each would double the
        // differences, for example 100 gems for 50.
        notice.Hide(true);
        f.Host.StepFor(2f);

        var after = GameInfoDialog.CounterItems.Select(id => Dm.Player.GetItem(id)!.Number!.Amount).Append(Dm.GemAmount.Amount).ToArray();
        Assert.Equal(counters.Select(n => (long)n), after.Zip(before, (a, b) => a - b));
        Assert.False(notice.Visible);
        // Closing also ends the first login, or the new player's present would be due again.
        Assert.False(Dm.Game.IsFirstLogin());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_page_number_out_of_range_closes_and_removes_the_rating_prompt(int page)
    {
        f.StartRevealed();
        // True makes the dialog when there is none; false only looks for one, so null below means
        // that it was removed.
        var review = Reference.GetReviewDialog(true)!;
        review.Show(true);
        Assert.True(review._contents1.Visible);

        review.UpdateContents(2);
        Assert.False(review._contents1.Visible);
        Assert.True(review._contents2.Visible);
        // 0 and 4 lie just outside the pages at either end, and both are taken as a request to
        // close.
        review.UpdateContents(page);
        f.Host.StepFor(1f);

        Assert.False(review.IsControl);
        Assert.Null(Reference.GetReviewDialog(false));
    }

    [Fact]
    public void The_rating_button_asks_for_the_rating_flow_and_the_prompt_closes_a_moment_later()
    {
        f.StartRevealed();
        var review = Reference.GetReviewDialog(true)!;
        review.Show(false);
        review.UpdateContents(2);
        review.OnReview(review._contents2.Button(0));

        Assert.Contains("レビュー画面を表示します。", f.T.Log.Messages);
        // The prompt is still open right after the tap and goes only during the following second.
        Assert.True(review.Visible);
        f.Host.StepFor(1f);
        Assert.Null(Reference.GetReviewDialog(false));
    }

    [Fact]
    public void The_delayed_wait_sheet_takes_taps_unseen_then_dims_opens_its_panel_and_resumes_the_museum_once()
    {
        f.StartRevealed();
        var ad = Reference.AdDialog!;
        var game = Reference.Game!;
        // The sheet waits 1.5 s before it shows, but the museum pauses and the cover is there from
        // the start.
        ad.Show(true, 1.5f, true);
        var cover = ad.GetComponentInChildren<Cover>()!;

        f.Host.StepFor(1.4f);
        Assert.True(game.IsPauseMuseum);
        Assert.True(cover.GameObject.ActiveInHierarchy);
        // The cover is active yet fully transparent at 1.4 s, so it can catch taps before anything
        // is seen.
        Assert.Equal(0f, cover.Renderer!.Color.A);
        Assert.False(ad._adObj.ActiveSelf);

        f.Host.StepFor(1.2f);
        Assert.True(cover.Renderer!.Color.A > 0f);
        Assert.True(ad._adObj.ActiveSelf);
        Assert.Equal(0.8f, ad._mask.LocalScale.Y, 0.001f);

        ad.Hide(true);
        // The first Hide resumed the museum. This new pause stands for another owner's, and the
        // second Hide must leave it alone, or it would end a pause it did not begin.
        game.PauseMuseum();
        ad.Hide(true);
        Assert.True(game.IsPauseMuseum);
        game.ResumeMuseum();
        f.Host.StepFor(1f);
        Assert.False(ad._adObj.ActiveSelf);
    }
}
