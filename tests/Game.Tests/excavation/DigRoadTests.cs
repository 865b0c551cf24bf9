/// <summary>The dig confirmation and the dig screen: paying, the fossil put on an empty display, refunds when leaving early, and the results after the finish.</summary>
public sealed class DigRoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so a theory row starts with
    /// its own fixture, and Dispose ends it before the next row.
    /// </summary>
    readonly DigFixture f = new();
    readonly GameMapDialog map;

    public DigRoadTests()
    {
        // The map has to be registered on the reference as well as created, so that code reaching
        // it through the reference finds the same map the tests hold.
        map = GameMapDialog.Create(f.Reference.RootContents!)!;
        f.Reference.MapDialog = map;
    }

    public void Dispose() => f.Dispose();

    static DataManager Dm => DigFixture.Dm;
    GameResearchDialog Dialog => f.Dialog;
    GameBlockGroup Field => f.Field;

    /// <summary>
    /// Takes the first display of that stand type in the current museum and clears its fossil. This
    /// changes the museum data itself, and First throws when the museum has no such stand.
    /// </summary>
    static DisplayData EmptyDisplay(StandType type)
    {
        var display = Dm.Museum.Current!.GetAllDisplayList().First(d => d.StandType == type);
        display.Own = null;
        return display;
    }

    /// <summary>
    /// The gold price is read from the fossil's stage rather than written as a number, so the tests
    /// hold when the price data changes.
    /// </summary>
    static int Price(int fossilId) => FossilData.Create(fossilId)!.StageEt!.DigPrice;

    [Fact]
    public void Paying_in_gold_puts_the_chosen_fossil_on_the_empty_display_and_opens_the_dig_screen_once()
    {
        var display = EmptyDisplay(StandType.TYPE_2);
        int price = Price(1201);
        // The 7 gold on top makes the check after paying exact: any charge other than the price
        // leaves a different remainder.
        Dm.GoldAmount.Add(price + 7);
        map.Show(display, false);
        var dig = f.Reference.GetDigDialog(true)!;
        dig.ShowSelect(display, 1201, false);
        Assert.Equal(GameDigDialog.Type.SELECT, dig.Mode);
        Assert.True(dig._okBtn!.BtnEnable);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), dig._priceTxt!.Text);

        dig.OnOk(dig._okBtn);
        Assert.Equal(7, Dm.GoldAmount.Amount);
        Assert.Equal(1201, display.Own?.Target?.Id);
        Assert.True(Dialog.Visible);
        Assert.Same(display, Dialog.Data);
        Assert.Equal((AmountType.GOLD, price), (Dialog.AmountEt.Type, Dialog.AmountEt.Amount));
        // The purchase and the opening of the dig screen are checked before any time passes. The
        // second stepped here is for the closing of the map and the confirmation.
        f.Host.StepFor(1f);
        Assert.False(map.Visible);
        Assert.True(dig.IsDestroyed);
        // Asked with false, the reference returns null once the dialog is destroyed, whereas true
        // gave a usable dialog above.
        Assert.Null(f.Reference.GetDigDialog(false));
    }

    /// <summary>
    /// No gold is added here, so the purse cannot cover the price and the dialog shows it in the
    /// error colour.
    /// </summary>
    [Fact]
    public void Without_the_gold_the_button_is_off_a_tap_beeps_and_the_gems_pay_only_when_they_suffice()
    {
        var display = EmptyDisplay(StandType.TYPE_2);
        int gem = Dm.Game.GetGemFromGold(Price(1201));
        var dig = f.Reference.GetDigDialog(true)!;
        dig.ShowSelect(display, 1201, false);
        Assert.False(dig._okBtn!.BtnEnable);
        Assert.Equal(Constants.CLR_ERROR, dig._priceTxt!.Color);

        // OnOk is called directly, past the disabled state of the button. It must answer with the
        // beep, leave the button controllable for another try and put nothing on the display.
        dig.OnOk(dig._okBtn);
        Assert.Equal(ButtonSoundStatus.BEEP, dig._okBtn.SoundStatus);
        Assert.True(dig._okBtn.BtnControllable);
        Assert.Null(display.Own);

        // Checks the border from both sides: one gem short is refused and leaves the display
        // empty, and the exact amount is accepted and brings the purse to zero.
        Dm.GemAmount.Add(gem - 1);
        Assert.False(dig.OnGem(gem));
        Assert.Null(display.Own);
        Dm.GemAmount.Add(1);
        Assert.True(dig.OnGem(gem));
        Assert.True(dig.IsUseGem);
        Assert.Equal(0, Dm.GemAmount.Amount);
        Assert.Equal((AmountType.GEM, gem), (Dialog.AmountEt.Type, Dialog.AmountEt.Amount));
    }

    [Fact]
    public void A_fossil_whose_pieces_were_gathered_but_never_dug_starts_with_the_part_its_pieces_give()
    {
        var collection = Dm.Collection.Add(1402, true)!;
        // The pieces have to be in the collection before the dig is paid, because the new fossil
        // gets its first owned part from them when it is put on the display.
        Dm.Collection.AddPieceCnt(1402, 1401, true);
        Dm.GoldAmount.Add(Price(1402));
        var display = EmptyDisplay(StandType.TYPE_4);
        var dig = f.Reference.GetDigDialog(true)!;
        dig.ShowSelect(display, 1402, false);
        dig.OnOk(dig._okBtn);
        var fossil = display.Own!.Target!;
        Assert.Equal(1402, fossil.Id);
        Assert.True(fossil.GetPart(collection.PieceTargetPartId)!.IsOwn);
    }

    [Theory]
    [InlineData(AmountType.GOLD, false)]
    [InlineData(AmountType.GEM, false)]
    [InlineData(AmountType.GOLD, true)]
    public void Leaving_before_the_first_tap_refunds_what_was_paid_once_and_leaving_after_it_ends_the_dig(AmountType currency, bool isTapped)
    {
        var display = f.Display(1205);
        Dialog.Show(display, null, true);
        // The dig screen is opened without the confirmation, so the paid amount is set by hand.
        // The purses stay empty, which means that whatever they hold later came from a refund.
        Dialog.AmountEt = currency == AmountType.GEM ? AmountEntity.CreateGem(30) : AmountEntity.CreateGold(500);
        Assert.True(f.Host.StepUntil(() => Field.Status == ResearchStatus.PLAYING, 600));
        // The opening of the mask is given time to end, so that its full height can be compared.
        f.Host.StepFor(0.6f);
        Assert.Equal(6.4f, Dialog.Mask.LocalScale.Y, 3);
        if (isTapped)
        {
            Field.TapAt(Field.BlockList.First(b => b.LayerIdx == 0).GetQuadTreePosition());
            f.Settle();
        }

        // The second call checks that leaving twice pays back once: a repeated refund would show
        // as 1000 gold or 60 gems.
        Dialog.Hide(true);
        Dialog.Hide(true);
        if (!isTapped)
        {
            Assert.Equal(currency == AmountType.GEM ? (0, 30) : (500, 0), (Dm.GoldAmount.Amount, Dm.GemAmount.Amount));
            f.Host.StepFor(1f);
            Assert.False(Dialog.GameObject.ActiveSelf);
            return;
        }
        // One tap is enough to lose the refund. Hide then leads to the results instead of closing,
        // so the dialog must still be active.
        Assert.Equal((0, 0), (Dm.GoldAmount.Amount, Dm.GemAmount.Amount));
        Assert.Equal(ResearchStatus.RESULT, Field.Status);
        Assert.True(Dialog.GameObject.ActiveSelf);
        Assert.True(f.Host.StepUntil(() => Dialog.LabelAnim!.GameObject.ActiveSelf, 120));
        Assert.False(Dialog.IsRepayment);
        // The result dialog is due between 2 and 2.2 seconds after the label appears. Looking it
        // up with false keeps the check itself from creating it.
        f.Host.StepFor(2f);
        Assert.Null(f.Reference.GetResultDialog(false));
        f.Host.StepFor(0.2f);
        Assert.True(f.Reference.GetResultDialog(false)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows fit an alpha of 0.3 * used / 0.8, held at 0.3 from there on: 0.4 used gives 0.3 *
    /// 0.5 = 0.15.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.15f)]
    [InlineData(0.8f, 0.3f)]
    [InlineData(1f, 0.3f)]
    public void The_cover_darkens_warm_to_four_fifths_of_the_stamina_then_turns_to_dusk(float used, float alpha)
    {
        var c = GameResearchDialog.CoverColor(used);
        Assert.Equal(alpha, c.A, 3);
        var dusk = new Color(28f / 255f, 32f / 255f, 48f / 255f, 0.3f);
        var warm = new Color(125f / 255f, 93f / 255f, 48f / 255f, alpha);
        var expected = used >= 1f ? dusk : warm;
        // Red tells the two tints apart, 125 against 28 of 255, since both have a blue of 48.
        Assert.Equal(expected.R, c.R, 3);
        Assert.Equal(expected.B, c.B, 3);
    }

    [Fact]
    public void The_plain_shows_refuse_and_the_refill_is_not_offered_while_much_stamina_is_left()
    {
        Dialog.Show(true);
        map.Show(true);
        f.Reference.GetDigDialog(true)!.Show(true);
        // Three plain calls must give three errors, one from each dialog, and the map must not
        // open in spite of its call.
        Assert.Equal(3, f.T.Log.Lines.Count(l => l.Level >= LogLevel.Error && l.Message.Contains("を利用してください。", StringComparison.Ordinal)));
        Assert.False(map.Visible);

        Dialog.Show(f.Display(1205), null, false);
        Assert.True(f.Host.StepUntil(() => Field.Status == ResearchStatus.PLAYING, 600));
        Dialog.ShowReward(false);
        Assert.False(Dialog.RewardContents!.Visible);
        // Count is the stamina already used, so this leaves none. The refill still stays hidden,
        // as this test puts no AdsManager in the scene and there is no video to offer.
        Field.Count = Field.CountTotal;
        Dialog.ShowReward(false);
        Assert.False(Dialog.RewardContents.Visible);
    }

    // With a video to offer, the refill comes exactly when the gauge turns to its low colours, halves included.
    [Theory]
    [InlineData(61, 200, true, true)]
    [InlineData(63, 200, true, false)]
    [InlineData(60, 200, true, true)]
    [InlineData(62, 200, true, false)]
    [InlineData(3, 10, true, true)]
    [InlineData(3, 10, false, true)]
    public void The_refill_is_offered_exactly_when_the_gauge_shows_low_stamina(int left, int total, bool isVideo, bool isLow)
    {
        // The AdsManager component is what makes a video available, so the row without it shows
        // low stamina but gets no offer.
        if (isVideo) new GameObject("AdsManager").AddComponent<AdsManager>();
        f.SetUp(DigFixture.Stage(9, 9, 1), total);
        f.Start();
        // Count runs upwards, so the wanted remainder is turned into used stamina. The gauge is
        // then updated by hand, because its colour is compared below.
        Field.Count = total - left;
        Field.Gauge!.UpdateValue(Field.CountLeft, false, null);
        Dialog.ShowReward(false);
        // The border lies just above 30 percent: 61 of 200 is 30.5 percent and still low, while 62
        // of 200 is 31 percent and is not.
        Assert.Equal(isLow, Field.Gauge.MeterRdr.Color == Constants.CLR_LIFE_0);
        Assert.Equal(isLow && isVideo, Dialog.RewardContents!.Visible);
    }

    // Fossil, whether items are released, counts of drink, oil, radar and container, buttons
    // tapped, buttons usable, the container's mark shown, the items the dig screen is given.
    public static TheoryData<int, bool, long[], ItemId[], ItemId[], bool, ItemId[]> Reservations => new()
    {
        { 1205, true, new long[] { 1, 1, 1, 1 }, new[] { ItemId.CONTAINER, ItemId.OIL, ItemId.DRINK },
            new[] { ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER }, false, new[] { ItemId.DRINK, ItemId.OIL, ItemId.CONTAINER } },
        { 1205, true, new long[] { 2, 1, 0, 1 }, new[] { ItemId.RADAR, ItemId.DRINK, ItemId.OIL, ItemId.OIL },
            new[] { ItemId.DRINK, ItemId.OIL, ItemId.CONTAINER }, false, new[] { ItemId.DRINK } },
        { 1201, true, new long[] { 0, 0, 3, 3 }, new[] { ItemId.CONTAINER, ItemId.DRINK, ItemId.RADAR },
            new[] { ItemId.RADAR }, true, new[] { ItemId.RADAR } },
        { 1205, false, new long[] { 1, 1, 1, 1 }, new ItemId[0], new ItemId[0], false, new ItemId[0] },
    };

    [Theory]
    [MemberData(nameof(Reservations))]
    public void The_selected_reserve_buttons_are_the_items_the_dig_screen_is_given_in_their_order(
        int fossilId, bool isRelease, long[] counts, ItemId[] taps, ItemId[] usable, bool isMarked, ItemId[] reserved)
    {
        // Completing fossil 1201 twice releases the items. Without it the whole item row stays
        // hidden and the taps are skipped.
        if (isRelease)
            for (int i = 0; i < 2; i++) Dm.Collection.AddCompCnt(1201, false);
        var items = GameDigDialog.ReserveItems;
        // The counts are matched to the items by index, so the rows depend on the order of
        // ReserveItems.
        for (int i = 0; i < items.Length; i++) Dm.Player.GetItem(items[i])!.Number!.Amount = counts[i];
        var display = f.Display(fossilId);
        Dm.GoldAmount.Add(Price(fossilId));
        var dig = f.Reference.GetDigDialog(true)!;
        dig.Show(display, false);
        Assert.Equal(isRelease, dig._itemContents!.Visible);
        var buttons = dig.ItemReserveBtnList;
        Assert.Equal(items, buttons.Select(b => b.ItemId));
        Assert.All(buttons, b => Assert.False(b.IsSelected));
        if (isRelease)
        {
            Assert.Equal(isMarked, dig._err204Rdr!.Visible);
            // An item with a count of zero cannot be used. The container can also be barred by the
            // fossil: in the row for 1201 there are three of them, yet the button is off and the
            // mark is shown.
            Assert.Equal(usable, buttons.Where(b => b.BtnEnable).Select(b => b.ItemId));
            // A tap on a disabled button selects nothing and a second tap takes the selection
            // back. In the second row radar is off and oil is tapped twice, which leaves only the
            // drink.
            foreach (var id in taps) buttons.First(b => b.ItemId == id).OnPointerClick();
            // A reserved piece is already taken off the count it shows.
            foreach (var b in buttons)
            {
                long count = Dm.Player.GetItem(b.ItemId)!.Number!.Amount;
                Assert.Equal(b.IsSelected ? count - 1 : count, (long)b._numberTxt!.Value);
                Assert.Equal(b.IsSelected, b._checkRdr!.Visible);
            }
        }
        dig.OnOk(dig._okBtn);
        // The list follows the order of the buttons, not of the taps: container, oil, drink is
        // handed over as drink, oil, container.
        Assert.Equal(reserved, Dialog.ReservedItemIdList);
        // Reserving and paying must not use up the items. Only the number shown on the button was
        // lowered, so the player's counts are still those set above.
        Assert.Equal(counts, items.Select(id => Dm.Player.GetItem(id)!.Number!.Amount));
    }
}
