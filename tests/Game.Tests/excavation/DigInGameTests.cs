/// <summary>
/// The dig's road in the game scene itself: the main screen's map button browses the map; a dig
/// is left by the main screen's leave button, the footer's or the back key at every stage, ends
/// once, and its results, the refill offer and the study take their taps and the back key as a
/// player gives them.
/// </summary>
public sealed class DigInGameTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;
    static DataManager Dm => MainScreenFixture.Dm;
    static GameResearchDialog Research => Reference.ResearchDialog!;
    static GameBlockGroup Field => Research.BlockGroup;
    static DisplayData FirstDisplay => Dm.Museum.Current!.GetDisplay(101)!;

    /// <summary>Opens a dig of the first display's fossil, paid with <paramref name="price"/> gold; with <paramref name="isStarted"/> waits until play has begun and the footer is in.</summary>
    void OpenDig(int price, bool isStarted = true, params ItemId[] reserved)
    {
        // The price is set on the dialog after Show and no gold is taken here, so a test that
        // wants a real payment calls GoldAmount.Use itself.
        Research.Show(FirstDisplay, reserved, true);
        Research.AmountEt = AmountEntity.CreateGold(price);
        if (!isStarted) return;
        Assert.True(f.Host.StepUntil(() => Field.Status == ResearchStatus.PLAYING, 600));
        f.Host.StepFor(1f);
    }

    /// <summary>A tap on the face of a top-layer block that has not been dug yet, at its screen position.</summary>
    void TapRock()
    {
        // First throws when the whole top layer is dug through, so callers need rock left at the
        // surface.
        var block = Field.BlockList.First(b => b.LayerIdx == 0 && b.LifeRaw > 0);
        var world = block.Transform.Position + new Vector3(0f, 2f, 0f);
        var p = Camera.Main!.WorldToScreenPoint(world);
        var at = new Vector2(p.X, p.Y);
        // Asks what the pointer would hit before tapping, so a dialog lying over the rock fails
        // here with its path instead of swallowing the tap unnoticed.
        var front = f.Host.PointerTargetAt(at);
        Assert.True(front == Field.GameObject, $"a tap on the rock lands on '{(front == null ? "nothing" : PlayerInput.PathOf(front))}'");
        f.Host.Tap(at);
    }

    // As a crash does: what the store holds is all there is.
    static long StoredGold()
    {
        // The data instance and the preferences store are both dropped, so Load has to read what
        // was written out. Objects taken from the earlier instance are stale afterwards, which
        // makes this a last step for a test.
        DataManager.RemoveInstance();
        Preferences.Store = null;
        DataManager.Instance.Load(DataType.BASE);
        return DataManager.Instance.GoldAmount.Amount;
    }

    [Fact]
    public void The_map_button_browses_the_first_page_for_the_second_stand_type_without_taps()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        var map = Reference.MapDialog!;
        // The handler is called directly, so this checks what the button opens and not whether a
        // tap reaches it.
        MainScreenFixture.Ui.OnTapMap();
        f.Host.StepFor(1.5f);
        Assert.True(map.Visible);
        Assert.Equal((StandType.TYPE_2, 1), (map.StandType, map.MapId));
        Assert.False(map.MapControllable);
        var first = map.GetPoint(1201)!;
        Assert.True(first.Visible);
        Assert.False(first.Controllable);
        Assert.True(map._tabContents!.Visible);
        // Browsing takes the taps off the map's points; hiding has to give them back, or the point
        // would stay dead in a later opening.
        map.Hide(true);
        f.Host.StepFor(1f);
        Assert.False(map.GameObject.ActiveSelf);
        Assert.True(first.Controllable);
    }

    [Fact]
    public void A_dig_left_by_the_main_screens_button_before_the_first_tap_is_refunded_saved_and_closed()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        // The extra 500 lets the 300 be paid whatever the starting balance. The total is noted
        // before the payment: from 700, 1200 is noted, 900 is stored, and the refund must bring
        // back 1200.
        Dm.GoldAmount.Add(500);
        long gold = Dm.GoldAmount.Amount;
        // The price is paid and, as by any save of the game meanwhile, stored.
        Assert.True(Dm.GoldAmount.Use(300));
        // Without this save the store could still hold the unpaid balance, and the last check
        // would pass even if leaving saved nothing.
        Dm.Save(DataType.BASE);
        OpenDig(300);
        var leave = MainScreenFixture.Ui._researchCloseBtn;
        f.Host.StepFor(0.3f);
        f.Host.Tap(leave);
        f.Host.StepFor(1f);
        Assert.Equal(gold, Dm.GoldAmount.Amount);
        Assert.False(Research.GameObject.ActiveSelf);
        Assert.Equal(gold, StoredGold());
    }

    [Fact]
    public void A_dig_left_by_the_back_key_while_its_blocks_come_up_never_starts()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        long gold = Dm.GoldAmount.Amount;
        // Nothing has been deducted in this test, so the refund shows as a gain of 300 over the
        // noted gold.
        OpenDig(300, isStarted: false);
        f.Host.StepFor(0.8f);
        Assert.Equal(ResearchStatus.INIT, Field.Status);

        f.Host.PressBack();
        // The wait outlasts the rise of the blocks, so a ready callback that still started play
        // after leaving would show in the status, the leave button or the music.
        f.Host.StepFor(4f);
        Assert.Equal(gold + 300, Dm.GoldAmount.Amount);
        Assert.False(Research.GameObject.ActiveSelf);
        Assert.Equal(ResearchStatus.INIT, Field.Status);
        Assert.False(MainScreenFixture.Ui._researchCloseBtn.Visible);
        Assert.False(SoundManager.Instance.IsPlayBgm(BgmType.Research));
    }

    [Fact]
    public void A_back_key_while_a_finished_dig_winds_down_ends_it_only_once()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        var fossil = FirstDisplay.Own!.Target!;
        long plays = fossil.PlayCnt;
        int failed = fossil.DigFailedCnt;
        OpenDig(300);
        int finishes = 0;
        Field.OnFinish += () => finishes++;
        // One tap's stamina is left.
        Field.Count = Field.CountTotal - 1;
        // Count holds the stamina spent, so at one below the total this tap reaches it and sends
        // the dig to RESULT.
        TapRock();
        Assert.True(f.Host.StepUntil(() => Field.Status == ResearchStatus.RESULT, 120));
        int saves = f.Saves;

        // Both presses come after RESULT and before the results show. A second ending would save
        // again at once, raise OnFinish twice or add a second play.
        f.Host.PressBack();
        f.Host.PressBack();
        Assert.Equal(saves, f.Saves);
        f.Host.StepFor(3f);
        Assert.Equal(1, finishes);
        Assert.Equal(plays + 1, fossil.PlayCnt);
        // What the tap uncovers is left to chance, so both outcomes are allowed: a new part resets
        // the failures to 0, anything else adds one, as from 2 to 3.
        Assert.Equal(Field.IsGetFossilNew ? 0 : failed + 1, fossil.DigFailedCnt);
        Assert.True(Reference.GetResultDialog(false)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_dig_by_the_footers_button_redraws_the_room_in_view()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        // A fossil of the room has news, as after a completion: a redrawn room calls the doctor.
        FirstDisplay.Own!.Target!.Info.Type = InformationType.UPDATE;
        // No doctor here proves that the news alone does not bring one, so the one found after
        // leaving comes from the redraw.
        Assert.Null(MainScreenFixture.Museum.Doctor);
        OpenDig(0);

        f.Host.Tap(Research._closeBtn!);
        f.Host.StepFor(1f);
        Assert.False(Research.GameObject.ActiveSelf);
        Assert.NotNull(MainScreenFixture.Museum.Doctor);
    }

    [Fact]
    public void Results_closed_by_the_back_key_show_only_the_next_digs_parts()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        GameResultDialog? first = null;
        // The same dialog object serves both digs, so it takes a second round to show parts left
        // over from the first.
        for (int dig = 0; dig < 2; dig++)
        {
            OpenDig(0);
            // The copy lets GetPart change PartList while the loop runs.
            foreach (var find in Field.PartList.OfType<GameResearchFossil>().ToList()) Assert.True(find.GetPart(true, null));
            int parts = Field.PartList.Count(p => p is GameResearchFossil);
            Assert.True(parts > 0);
            Field.EndGame(0f);
            Assert.True(f.Host.StepUntil(() => Reference.GetResultDialog(false) is { Visible: true }, 600));
            var results = Reference.GetResultDialog(false)!;
            first ??= results;
            Assert.Same(first, results);
            Assert.Equal(parts, results.PartList.Count);
            // Passing true includes inactive children, so an earlier dig's part that was merely
            // hidden would still be counted.
            Assert.Equal(parts, results._partContainerTf.GetComponentsInChildren<GameResearchFossil>(true).Length);

            f.Host.PressBack();
            f.Host.StepFor(2f);
            Assert.False(results.GameObject.ActiveSelf);
            Assert.False(Research.GameObject.ActiveSelf);
        }
    }

    // The close of the results counts towards the next interstitial, except when this dig is the
    // one that completed the fossil shown in the display's dialog.
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    public void A_results_close_counts_towards_the_interstitial_unless_this_dig_completed_the_fossil(bool isCompleteBefore, bool isCompletedNow, int counted)
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        var fossil = FirstDisplay.Own!.Target!;
        void Complete() => fossil.PartList.ForEach(p => p.IsOwn = true);
        if (isCompleteBefore) Complete();
        // The place of Show between the two completions makes the cases: completed before it, the
        // dialog opens on a complete fossil and the close counts 1; completed after it, the dialog
        // has seen it incomplete and the close counts 0.
        Reference.DisplayStatusDialog!.Show(FirstDisplay, false);
        if (isCompletedNow) Complete();

        int before = Dm.IntersAdsTime.Count;
        var results = Reference.GetResultDialog(true)!;
        results.Show(false);
        results.Hide(false);
        Assert.Equal(before + counted, Dm.IntersAdsTime.Count);
    }

    [Fact]
    public void A_reveal_for_a_piece_without_its_collection_record_leaves_the_back_key_to_the_dialog_below()
    {
        f.StartRevealed(dm => dm.Game.TutorialId = 8);
        var status = Reference.DisplayStatusDialog!;
        status.Show(FirstDisplay, false);
        // The fossil is made straight from its id, so it can exist without the collection record
        // that the next line removes.
        var fossil = FossilData.Create(1402)!;
        Dm.Collection.List.RemoveAll(c => c.TargetId == 1402);
        var piece = GameResearchFossilPiece.Create(fossil, 1, ResearchFossilStatus.RELEASE, null, Reference.RootContents!)!;
        var study = Reference.GetStudyDialog(true)!;
        study.Show(piece, 1.5f, true);
        f.Host.StepFor(2f);
        // A dialog in BackBtnList takes the back key, so the reveal must stay out of it or the
        // press below would not reach the status dialog.
        Assert.DoesNotContain(study, GameDialog.BackBtnList);

        f.Host.PressBack();
        f.Host.StepFor(1f);
        Assert.False(status.Visible);
    }

    // Stamina for one tap more, leaving 20 % after it; the advertisements removed, so a video is
    // watched at once.
    void OpenLowDig(params ItemId[] reserved)
    {
        f.StartRevealed(dm =>
        {
            dm.Game.TutorialId = 8;
            dm.Player.GetItem(ItemId.DRINK)!.Number!.Amount = 1;
        });
        new GameObject("AdsManager").AddComponent<AdsManager>();
        GameAdManager.Instance.SetAdRemove(true);
        GameAdManager.Instance.Init();
        OpenDig(0, true, reserved);
        // The multiplication comes first because 7 / 10 alone is 0 in integers; a total of 100
        // gives 70 spent and 30 left.
        Field.Count = Field.CountTotal * 7 / 10;
    }

    [Fact]
    public void The_refill_offer_pauses_the_dig_over_the_field_and_its_video_adds_stamina_once_per_dig()
    {
        OpenLowDig();
        // Low stamina written straight into Count does not raise the offer; it takes a tap to
        // bring it up.
        Assert.False(Research.RewardContents!.Visible);
        TapRock();
        Assert.True(f.Host.StepUntil(() => Research.RewardContents.Visible, 120));
        f.Host.StepFor(0.6f);

        f.Host.Tap(Research._rewardBtn!);
        var reward = Reference.RewardDialog!;
        Assert.True(reward.Visible);
        Assert.Equal(ResearchStatus.PAUSE, Field.Status);
        f.Host.StepFor(1f);
        var drawn = f.Host.BuildDrawList().Items.ToArray();
        // Later items are drawn on top, so the button's last item must follow the rock's last.
        // FindLastIndex gives -1 for no match, so a button that is not drawn fails too.
        int ok = Array.FindLastIndex(drawn, i => i.Renderer != null && i.Renderer.Transform.IsChildOf(reward._okBtn.Transform));
        int rock = Array.FindLastIndex(drawn, i => i.Renderer != null && i.Renderer.Transform.IsChildOf(Field.Transform));
        Assert.True(ok > rock, "the reward dialog's button is drawn under the rock field");

        int total = Field.CountTotal;
        int drink = Dm.Player.GetItem(ItemId.DRINK)!.Value;
        f.Host.Tap(reward._okBtn);
        f.Host.StepFor(4f);
        Assert.False(reward.Visible);
        Assert.Equal(1, Research.RewardCnt);
        Assert.Equal(ResearchStatus.PLAYING, Field.Status);
        Assert.Equal(total + drink, Field.CountTotal);

        // Once per dig: spent down again, the offer stays away.
        Field.Count = Field.CountTotal * 7 / 10;
        // The share was taken from the raised total, so stamina is as low as the first time and
        // the offer is held back by RewardCnt.
        TapRock();
        f.Host.StepFor(1f);
        Assert.False(Research.RewardContents.Visible);
    }

    [Fact]
    public void Closing_the_refill_offer_without_a_video_resumes_the_dig_and_offers_it_again()
    {
        OpenLowDig();
        TapRock();
        Assert.True(f.Host.StepUntil(() => Research.RewardContents!.Visible, 120));
        f.Host.StepFor(0.6f);
        f.Host.Tap(Research._rewardBtn!);
        f.Host.StepFor(1f);
        var reward = Reference.RewardDialog!;

        f.Host.Tap(reward._closeBtn);
        f.Host.StepFor(1f);
        Assert.False(reward.Visible);
        Assert.Equal(ResearchStatus.PLAYING, Field.Status);
        // The count must stay 0, since a count of 1 withdraws the offer for the rest of the dig.
        Assert.Equal(0, Research.RewardCnt);
        Assert.True(Research.RewardContents!.Visible);
        Assert.True(PlayerInput.CanTap(Research._rewardBtn!));
    }

    [Fact]
    public void A_drink_used_in_the_dig_withdraws_the_refill_offer()
    {
        OpenLowDig(ItemId.DRINK);
        // A reserved drink already counts as the dig's one refill, which keeps the offer hidden
        // below.
        Assert.Equal(1, Research.RewardCnt);
        // Lets the drink finish raising CountTotal, so that the 70 % is not taken from a total
        // still growing.
        f.Host.StepFor(3f);
        Field.Count = Field.CountTotal * 7 / 10;
        TapRock();
        f.Host.StepFor(1f);
        Assert.False(Research.RewardContents!.Visible);
    }
}
