/// <summary>The results' walk from box to box, skipping and closing, and the piece study's browsing, hints and reveal.</summary>
public sealed class ResultStudyTests : IDisposable
{
    readonly DigFixture f = new();

    public void Dispose() => f.Dispose();

    static DataManager Dm => DigFixture.Dm;
    GameBlockGroup Field => f.Field;

    // A dig of 1401 whose finds are uncovered as asked: its first parts, then a piece of 1402.
    void Dig(int parts, bool piece)
    {
        // The dialog gets the same display whose fossil supplies the parts, so the finds and the
        // results refer to one fossil record.
        var display = f.Display(1401);
        f.SetUp(DigFixture.Stage(13, 17, 1), fossilId: 1401);
        var fossil = display.Own!.Target!;
        f.Dialog._dt = display;
        // A part that finds no room fails the test here, before any result is read. The piece is
        // added after the parts.
        for (int i = 0; i < parts; i++) Assert.True(Field.AddFossil(fossil.PartList[i], 0, false));
        if (piece) Assert.True(Field.AddFossilPiece(Dm.Collection.Add(1402, true)!.Target!, 1, 0, true));
        // GetPart uncovers the find directly, with no taps and no stamina spent. The three seconds
        // after the loop give the finds time to arrive.
        foreach (var find in Field.PartList) Assert.True(find.GetPart(true, null));
        f.Host.StepFor(3f);
    }

    [Fact]
    public void The_figures_walk_sixty_units_a_second_from_box_to_box_and_the_button_skips_then_closes()
    {
        Dig(2, true);
        var results = f.Reference.GetResultDialog(true)!;
        results.Show(true);
        // The piece of 1402 gets no box of its own: two parts and one piece give two entries, the
        // second 60 to the right of the first.
        Assert.Equal(2, results.PartList.Count);
        Assert.Equal(60f, results.PartList[1].Transform.LocalPosition.X);
        Assert.False(results.Visible);
        // Skipping is refused as long as the results have not appeared.
        Assert.False(results.Skip());
        f.Host.StepFor(0.65f);
        Assert.True(results.Visible);
        Assert.Equal(0, results.ShowIdx);
        f.Host.StepFor(1.1f);
        Assert.Equal(1, results.ShowIdx);
        Assert.Equal((PersonDirection.RIGHT, PersonStatus.WALK), (results._player!.Direction, results._player.Status));
        f.Host.StepFor(0.2f);
        float x = results._scrollTf.LocalPosition.X;
        f.Host.StepFor(0.25f);
        // At 60 units a second, a quarter of a second makes 15. The contents move left while the
        // figure faces right, and the comparison to one decimal leaves room for frame steps.
        Assert.Equal(x - 15f, results._scrollTf.LocalPosition.X, 1);

        // The first call only skips: it jumps to the last box at -60 and stops the figures. The
        // same button closes the results on the second call, once IsEnd is set.
        results.OnClose();
        Assert.Equal(-60f, results._scrollTf.LocalPosition.X, 3);
        Assert.True(results.IsEnd);
        Assert.Equal((PersonDirection.DOWN, PersonStatus.KEEP), (results._player.Direction, results._player.Status));

        results.OnClose();
        Assert.False(results.IsAdsEnable);
        f.Host.StepFor(1f);
        Assert.False(f.Dialog.GameObject.ActiveSelf);
        var study = f.Reference.GetStudyDialog(false)!;
        Assert.True(study.GameObject.ActiveSelf);
        // The study dialog has been opened for the piece but is not yet visible, since it starts
        // with its reveal.
        Assert.False(study.Visible);
        Assert.True(results.IsDestroyed);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_close_counts_towards_the_next_interstitial_unless_a_refill_or_a_piece_came_with_the_dig(bool refilled, bool piece, int counted)
    {
        Dig(1, piece);
        if (refilled)
        {
            // The refill of 5 shows in the total of 105 and marks the dialog as rewarded, the
            // condition the second row is about.
            f.Dialog.OnRewardSuccess(5, null);
            f.Host.StepFor(3f);
            Assert.Equal(105, Field.CountTotal);
            Assert.True(f.Dialog.IsRewarded);
        }
        // The counter is read just before closing, so the assertion compares a difference and does
        // not depend on its starting value.
        int before = Dm.IntersAdsTime.Count;
        var results = f.Reference.GetResultDialog(true)!;
        results.Show(false);
        results.Hide(false);
        Assert.Equal(before + counted, Dm.IntersAdsTime.Count);
    }

    [Fact]
    public void A_dig_without_parts_shows_the_failure_and_can_be_closed_at_once()
    {
        Dig(0, false);
        var results = f.Reference.GetResultDialog(true)!;
        results.Show(true);
        Assert.Empty(results.PartList);
        Assert.True(results.IsEnd && results.Visible);
        Assert.True(results._closeRdr!.Visible);
        Assert.False(results._skipRdr!.Visible);
        Assert.Equal(-1f, results._doctor!.Transform.LocalScale.X);
        results.OnClose();
        f.Host.StepFor(1f);
        // No piece was found, so closing the results leads to no study dialog.
        Assert.Null(f.Reference.GetStudyDialog(false));
    }

    /// <summary>
    /// The rows fit x = -170 minus the distance times the rate, wrapped at the size. A distance of
    /// 320 wraps to 0 and gives -170; 100 at rate 0.5 is 50 and gives -220. A size of 0 means no
    /// wrapping, so 500 gives -670.
    /// </summary>
    [Theory]
    [InlineData(320f, 1f, 0f, -170f)]
    [InlineData(320f, 1f, 320f, -170f)]
    [InlineData(320f, 0.5f, 100f, -220f)]
    [InlineData(0f, 1f, 500f, -670f)]
    public void A_background_strip_repeats_every_its_size(float size, float rate, float distance, float x)
    {
        var strip = new GameObject("Strip").AddComponent<GameResultBg>();
        strip.Size = size;
        strip.Rate = rate;
        strip.UpdateView(distance);
        Assert.Equal(x, strip.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Browsing_lists_fossils_with_pieces_and_pages_only_within_the_list()
    {
        SceneRegistries.AddGameResource();
        var study = f.Reference.GetStudyDialog(true)!;
        // With no pieces collected the list would be empty, and Show leaves the dialog inactive.
        study.Show(false);
        Assert.False(study.GameObject.ActiveSelf);

        Dm.Collection.AddPieceCnt(1402, 1401, true);
        study.Show(false);
        Assert.True(study.Visible);
        Assert.Single(study.List);
        Assert.Equal("", study._infoTxt!.Text);
        Assert.False(study._nextBtn!.Visible);
        // At the end of the list the call does not page; it switches the button's sound to the
        // beep.
        study.OnNext(study._nextBtn);
        Assert.Equal(ButtonSoundStatus.BEEP, study._nextBtn.SoundStatus);

        Dm.Collection.AddPieceCnt(1405, 1209, true);
        // The dialog is hidden and shown again before the longer list is read.
        study.Hide(false);
        study.Show(false);
        Assert.Equal(2, study.List.Count);
        Assert.Equal("1/2", study._infoTxt.Text);
        // The earlier refusal left BEEP on the button. Resetting it lets the check below show that
        // a successful step leaves the sound alone.
        study._nextBtn.SoundStatus = ButtonSoundStatus.CLICK;
        study.OnNext(study._nextBtn);
        Assert.Equal(ButtonSoundStatus.CLICK, study._nextBtn.SoundStatus);
        Assert.Equal("2/2", study._infoTxt.Text);
    }

    [Fact]
    public void Each_dig_source_shows_its_share_a_full_one_is_checked_and_one_that_gave_nothing_stays_unknown()
    {
        // 1405 gathers from 1209 (at most 2), 1303 (3), 1306 (3) and 1308 (4).
        Dm.Collection.AddPieceCnt(1405, 1209, true);
        // The second piece reaches the maximum of 2 for 1209, so its meter is full at 10 and
        // checked. One of 3 from 1303 gives 10 / 3.
        Dm.Collection.AddPieceCnt(1405, 1209, true);
        Dm.Collection.AddPieceCnt(1405, 1303, true);
        Assert.Null(Dm.Collection.GetById(1306));
        var study = f.Reference.GetStudyDialog(true)!;
        study.Show(false);
        var hints = study._hintList;
        Assert.True(hints[0]._checkRdr!.Visible);
        Assert.Equal(10f, hints[0]._meterRdr!.Renderer!.Size.X, 3);
        Assert.False(hints[1]._checkRdr!.Visible);
        Assert.Equal(10f / 3f, hints[1]._meterRdr!.Renderer!.Size.X, 3);
        Assert.Equal("????", hints[2]._nameTxt!.DebugText);
        Assert.False(hints[2]._meterRdr!.Visible);
        // Showing the study has a side effect: 1306, absent before, now has an entry in the
        // collection although it gave nothing.
        Assert.NotNull(Dm.Collection.GetById(1306));
    }

    [Fact]
    public void The_reveal_shows_the_sources_before_the_new_piece_and_counts_it_once_it_has_landed()
    {
        SceneRegistries.AddGameResource();
        // The data already holds both pieces before the reveal, yet the meter starts at 1 and
        // reaches 2 only after the piece has landed. The display therefore has to leave the new
        // piece out at first.
        Dm.Collection.AddPieceCnt(1402, 1401, true);
        Dm.Collection.AddPieceCnt(1402, 1401, true);
        var fossil = Dm.Collection.GetById(1402)!.Target!;
        var piece = GameResearchFossilPiece.Create(fossil, 2, ResearchFossilStatus.RELEASE, null, f.Reference.RootContents!)!;
        var study = f.Reference.GetStudyDialog(true)!;
        study.Show(piece, true);
        var meter = study._hintList[0]._meterRdr!.Renderer!;
        Assert.Equal(1f, meter.Size.X, 3);
        Assert.False(study.Visible);
        Assert.False(study._closeBtn!.Visible);
        f.Host.StepFor(4f);
        Assert.Equal(2f, meter.Size.X, 3);
        Assert.True(study.Visible);
        Assert.True(study._closeBtn.Visible);
    }
}
