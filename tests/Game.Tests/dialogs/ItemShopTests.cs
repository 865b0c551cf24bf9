/// <summary>
/// The item shop in the game scene: its rows' use buttons and balloons, using items, the detail
/// dialog, the roulette entry, and what opening and closing do to the money gauge and the dig
/// screen's footer.
/// </summary>
public sealed class ItemShopTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;

    static ItemData Item(ItemId id) => DataManager.Instance.Player.GetItem(id)!;

    /// <summary>
    /// Sets the count and raises the update by hand, so that views already open follow the change.
    /// </summary>
    static void Give(ItemId id, long count)
    {
        Item(id).Number!.Amount = count;
        Item(id).Number!.OnUpdate(Item(id).Number!);
    }

    /// <summary>
    /// Creates the shop if need be and runs one frame, so the rows are ready to be read. It opens
    /// without animation unless asked.
    /// </summary>
    GameShopDialog OpenShop(ItemUseType useType, bool isAnim = false)
    {
        var shop = Reference.GetShopDialog(true)!;
        shop.Show(useType, isAnim);
        f.Host.Step();
        return shop;
    }

    // The scene's dig screen, shown for the fossil on a display; its blocks are still coming up.
    static GameResearchDialog DigScreen()
    {
        var research = Reference.ResearchDialog!;
        research.Show(DataManager.Instance.Museum.Current!.GetDisplay(101)!, null, false);
        return research;
    }

    /// <summary>
    /// An item needs a piece and the right place: DRINK works for DIG but not for MUSEUM. CONTAINER
    /// stays unusable in both, even with five pieces.
    /// </summary>
    public static TheoryData<ItemId, ItemUseType, long, bool> Availability => new()
    {
        { ItemId.BUS, ItemUseType.MUSEUM, 1, true },
        { ItemId.LIGHT, ItemUseType.MUSEUM, 1, true },
        { ItemId.DRINK, ItemUseType.MUSEUM, 1, false },
        { ItemId.BUS, ItemUseType.MUSEUM, 0, false },
        { ItemId.DRINK, ItemUseType.DIG, 1, true },
        { ItemId.OIL, ItemUseType.DIG, 1, true },
        { ItemId.RADAR, ItemUseType.DIG, 1, true },
        { ItemId.BUS, ItemUseType.DIG, 1, false },
        { ItemId.RADAR, ItemUseType.DIG, 0, false },
        { ItemId.CONTAINER, ItemUseType.DIG, 5, false },
        { ItemId.CONTAINER, ItemUseType.MUSEUM, 5, false },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void A_use_button_is_usable_for_an_owned_item_allowed_where_the_shop_opened(ItemId id, ItemUseType useType, long count, bool usable)
    {
        f.StartRevealed(dm => dm.Player.GetItem(id)!.Number!.Amount = count);
        var btn = OpenShop(useType).GetItemPart((int)id)!.ItemButton!;

        Assert.Equal(usable, btn.BtnEnable);
        // The colour follows the count alone. A DRINK in the museum has a disabled button but a
        // number in the normal colour.
        Assert.Equal(count > 0 ? Constants.CLR_NORMAL : Constants.CLR_ERROR_DARK, btn._priceTxt!.Color);
    }

    [Fact]
    public void A_piece_bought_while_the_shop_is_open_makes_the_button_usable_a_moment_later()
    {
        f.StartRevealed();
        var btn = OpenShop(ItemUseType.MUSEUM).GetItemPart((int)ItemId.BUS)!.ItemButton!;
        Assert.False(btn.BtnEnable);

        Give(ItemId.BUS, 1);
        // The button does not follow the count at once: still disabled after 0.05 seconds, enabled
        // by 0.15.
        f.Host.StepFor(0.05f);
        Assert.False(btn.BtnEnable);
        f.Host.StepFor(0.1f);
        Assert.True(btn.BtnEnable);
        Assert.Equal(Constants.CLR_NORMAL, btn._priceTxt!.Color);
    }

    [Fact]
    public void Running_effects_disable_their_buttons_and_the_lasting_ones_show_the_check_mark()
    {
        f.StartRevealed(dm =>
        {
            // Two pieces of everything, so a disabled button below cannot be due to a lack of
            // stock.
            foreach (var id in LevelArt.Items) dm.Player.GetItem(id)!.Number!.Amount = 2;
            dm.Player.LightSecLeft.Value = 100f;
            dm.Player.LightDispId.Value = 101;
        });
        var research = DigScreen();
        // The effects are set directly as state instead of being played, which keeps all of them
        // running at the same time.
        research.BlockGroup.IsRadarUsed = true;
        research.IsContainer = true;
        research.BlockGroup.ItemRuningCnt = 1;
        MainScreenFixture.Museum.RunFadeinBus(1, null);
        var shop = OpenShop(ItemUseType.MUSEUM);
        foreach (var id in new[] { ItemId.BUS, ItemId.LIGHT })
        {
            var btn = shop.GetItemPart((int)id)!.ItemButton!;
            Assert.False(btn.BtnEnable);
            Assert.True(btn._checkRdr!.GameObject.ActiveSelf);
        }

        // The same open shop is switched to the dig items; it need not be closed for that.
        shop.UpdateView(ItemUseType.DIG);
        // One running item blocks all four buttons, but only radar and container, whose effects
        // last, carry the check mark.
        foreach (var (id, check) in new[] { (ItemId.DRINK, false), (ItemId.OIL, false), (ItemId.RADAR, true), (ItemId.CONTAINER, true) })
        {
            var btn = shop.GetItemPart((int)id)!.ItemButton!;
            Assert.False(btn.BtnEnable);
            Assert.Equal(check, btn._checkRdr!.GameObject.ActiveSelf);
        }

        // With nothing running the drink is free again, while the machine still in use keeps the
        // oil blocked.
        research.BlockGroup.ItemRuningCnt = 0;
        research.BlockGroup.ToolType = GameBlockGroup.OwnToolType.MACHINE_1;
        shop.UpdateView(ItemUseType.DIG);
        Assert.True(shop.GetItemPart((int)ItemId.DRINK)!.ItemButton!.BtnEnable);
        Assert.False(shop.GetItemPart((int)ItemId.OIL)!.ItemButton!.BtnEnable);
    }

    [Fact]
    public void Using_the_bus_takes_a_piece_saves_and_closes_the_shop_a_moment_later()
    {
        f.StartRevealed(dm => dm.Player.GetItem(ItemId.BUS)!.Number!.Amount = 2);
        var shop = OpenShop(ItemUseType.MUSEUM);
        var btn = shop.GetItemPart((int)ItemId.BUS)!.ItemButton!;
        // A value other than zero, so that its reset by the use can be seen.
        btn.AppealOffsetPosition = new Vector2(10f, 20f);
        int saves = f.Saves;

        btn.OnUse();

        // Checked before any frame runs: the bus, the count going from 2 to 1, the save and the
        // locked button all belong to the call. Closing the shop and removing it take frames.
        Assert.True(MainScreenFixture.Museum.IsBus);
        Assert.Equal(1, Item(ItemId.BUS).Number!.Amount);
        Assert.Equal(saves + 1, f.Saves);
        Assert.Equal(Vector2.Zero, btn.AppealOffsetPosition);
        Assert.False(btn.BtnControllable);
        f.Host.StepFor(0.25f);
        Assert.False(shop.Visible);
        f.Host.StepFor(1f);
        Assert.Null(Reference.GetShopDialog(false));
    }

    [Fact]
    public void Dig_items_need_the_dig_screen_and_a_reserved_one_saves_nothing()
    {
        f.StartRevealed(dm => dm.Player.GetItem(ItemId.DRINK)!.Number!.Amount = 2);
        var shop = OpenShop(ItemUseType.DIG);
        var btn = shop.GetItemPart((int)ItemId.DRINK)!.ItemButton!;
        btn.AppealOffsetPosition = new Vector2(5f, 5f);

        // No dig screen is open, so the use is refused. The piece stays and so does the offset,
        // which only a successful use clears.
        btn.OnUse();
        Assert.Equal(2, Item(ItemId.DRINK).Number!.Amount);
        Assert.Equal(new Vector2(5f, 5f), btn.AppealOffsetPosition);

        var research = DigScreen();
        int saves = f.Saves;
        // A reserved item is used with the button's saving off: the piece is taken and the effect
        // counted as running, but nothing is saved.
        btn.SaveEnable = false;
        btn.OnUse();
        btn.SaveEnable = true;
        Assert.Equal(1, Item(ItemId.DRINK).Number!.Amount);
        Assert.Equal(saves, f.Saves);
        Assert.Equal(1, research.BlockGroup.ItemRuningCnt);
        Assert.Equal(Vector2.Zero, btn.AppealOffsetPosition);
    }

    [Fact]
    public void Reserved_radar_and_container_run_on_the_field_and_hand_it_back_when_done()
    {
        f.StartRevealed(dm =>
        {
            dm.Player.GetItem(ItemId.RADAR)!.Number!.Amount = 1;
            dm.Player.GetItem(ItemId.CONTAINER)!.Number!.Amount = 1;
        });
        var research = DigScreen();
        var shop = OpenShop(ItemUseType.DIG);
        int saves = f.Saves;
        foreach (var id in new[] { ItemId.RADAR, ItemId.CONTAINER })
        {
            var btn = shop.GetItemPart((int)id)!.ItemButton!;
            btn.SaveEnable = false;
            // Enabled by hand because the shop keeps the container's button disabled, as the
            // availability table shows.
            btn.BtnEnable = true;
            btn.OnUse();
            btn.SaveEnable = true;
        }
        // Both effects overlap and each counts as one, so the field is free only when the count is
        // back at 0.
        Assert.Equal(2, research.BlockGroup.ItemRuningCnt);
        Assert.Equal(0, Item(ItemId.RADAR).Number!.Amount + Item(ItemId.CONTAINER).Number!.Amount);

        // Long enough for both effects to end. The running count falls back to 0, but IsRadarUsed
        // stays set.
        f.Host.StepFor(4f);
        Assert.True(research.BlockGroup.IsRadarUsed);
        Assert.Equal(0, research.BlockGroup.ItemRuningCnt);
        Assert.Equal(saves, f.Saves);
    }

    [Fact]
    public void The_light_button_consumes_nothing()
    {
        f.StartRevealed(dm => dm.Player.GetItem(ItemId.LIGHT)!.Number!.Amount = 1);
        var btn = OpenShop(ItemUseType.MUSEUM).GetItemPart((int)ItemId.LIGHT)!.ItemButton!;

        btn.OnUse();
        // Longer than the quarter second after which using the bus has closed the shop, so a piece
        // taken with a short delay would be noticed too.
        f.Host.StepFor(0.3f);

        Assert.Equal(1, Item(ItemId.LIGHT).Number!.Amount);
    }

    [Fact]
    public void The_balloon_shows_while_the_next_level_can_be_paid_and_not_at_the_maximum()
    {
        f.StartRevealed();
        var shop = OpenShop(ItemUseType.MUSEUM);
        var part = shop.GetItemPart((int)ItemId.BUS)!;
        var price = Item(ItemId.BUS).Next!.TargetAmount;
        // The steps below change only gems, so a price in another currency would make them
        // meaningless.
        Assert.Equal(AmountType.GEM, price.Type);

        // The exact price is enough and one gem less is not. The balloon reacts without a frame
        // being stepped.
        LevelFixture.Gems(price.Amount);
        Assert.True(part.Balloon!.GameObject.ActiveSelf);
        LevelFixture.Gems(price.Amount - 1);
        Assert.False(part.Balloon.GameObject.ActiveSelf);

        // At the highest level there is no next price to pay, and the large sum of gems rules out
        // poverty as the reason for the missing balloon.
        var bus = Item(ItemId.BUS);
        bus.Level.Value = bus.Level.Max;
        ItemMaster.SetData(bus, bus.Level.Max);
        LevelFixture.Gems(100_000);
        Assert.False(part.Balloon.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Bus, oil and radar each have a level row of their own. The container has none, hence the
    /// null, and its number sits at 11 instead of -33.
    /// </summary>
    [Theory]
    [InlineData(ItemId.BUS, "LevelPart", -33f)]
    [InlineData(ItemId.OIL, "LevelToolPart", -33f)]
    [InlineData(ItemId.RADAR, "LevelRadarPart", -33f)]
    [InlineData(ItemId.CONTAINER, null, 11f)]
    public void The_detail_shows_the_items_own_level_row_and_follows_its_count(ItemId id, string? row, float numY)
    {
        f.StartRevealed(dm => dm.Player.GetItem(id)!.Number!.Amount = 3);
        var shop = OpenShop(ItemUseType.MUSEUM);
        shop.GetItemPart((int)id)!.OnShowDetail();
        var detail = Reference.GetItemDetailDialog(false)!;
        f.Host.Step();

        Assert.Same(Item(id), detail.Data);
        Assert.Equal(row, detail.SelectedLevelPart?.GameObject.Name);
        // Only the selected row may be active. For the container nothing is selected, so all three
        // have to be inactive.
        foreach (var part in new GameLevelPart[] { detail._levelPart!, detail._levelToolPart!, detail._levelRadarPart! })
            Assert.Equal(part == detail.SelectedLevelPart, part.GameObject.ActiveSelf);
        Assert.Equal(numY, detail._numPart!.Transform.LocalPosition.Y);
        Assert.Equal(3f, detail._numberTxt!.Value);

        // The open detail takes over the new count without being shown again.
        Give(id, 7);
        Assert.Equal(7f, detail._numberTxt.Value);

        detail.OnClose();
        f.Host.StepFor(1f);
        Assert.Null(Reference.GetItemDetailDialog(false));
        // The count changes once more after the detail is gone, which a listener left on the item
        // could turn into an error.
        Give(id, 8);

        // A new detail has no item to show again.
        Reference.GetItemDetailDialog(true)!.Show(true);
        Assert.False(Reference.GetItemDetailDialog(false)!.Visible);
        Assert.Contains(f.T.Log.Messages, m => m.Contains("Show (ItemData dt, bool isAnim)を利用してください。"));
    }

    [Fact]
    public void Opening_over_the_dig_screen_hides_its_footer_and_scrolls_to_the_dig_items_closing_gives_both_back()
    {
        f.StartRevealed();
        var research = DigScreen();
        // The footer is put on screen first, so that its disappearance is the shop's doing.
        research._footerContents!.Show(false);
        var ui = MainScreenFixture.Ui;
        // Opening the shop counts as having seen the news and takes the mark away.
        DataManager.Instance.Game.ItemInfoType = InformationType.NEW;

        var shop = OpenShop(ItemUseType.DIG);
        f.Host.StepFor(0.5f);
        Assert.False(research._footerContents.GameObject.ActiveSelf);
        // Opened for DIG the list starts 120 units down, at the dig items; opened for MUSEUM,
        // further below, it starts at 0.
        Assert.Equal(120f, shop._itemScroller!.Content.LocalPosition.Y);
        Assert.Equal(InformationType.NONE, DataManager.Instance.Game.ItemInfoType);
        Assert.Equal(MoneyGaugeStatus.EXPAND2, ui.MoneyGauge.Status);

        shop.Hide(true);
        // The gauge keeps its width while the shop is closing and lets go of it between 0.25 and
        // 0.35 seconds. The hide without animation at the end gives it back at once.
        f.Host.StepFor(0.25f);
        Assert.Equal(MoneyGaugeStatus.EXPAND2, ui.MoneyGauge.Status);
        f.Host.StepFor(0.1f);
        Assert.NotEqual(MoneyGaugeStatus.EXPAND2, ui.MoneyGauge.Status);
        Assert.True(research._footerContents.GameObject.ActiveSelf);

        shop.Show(ItemUseType.MUSEUM, false);
        Assert.Equal(0f, shop._itemScroller.Content.LocalPosition.Y);
        shop.Hide(false);
        Assert.NotEqual(MoneyGaugeStatus.EXPAND2, ui.MoneyGauge.Status);
    }

    /// <summary>
    /// 3599 seconds are 59 minutes and 59 seconds, and 61 give "01:01": both parts are padded to
    /// two digits.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(61, "01:01")]
    [InlineData(0, "00:00")]
    public void The_roulettes_rest_reads_in_minutes_and_seconds(long rest, string text) =>
        Assert.Equal(text, GameShopDialog.GetRestString(rest));

    [Fact]
    public void The_roulette_waits_for_its_rest_and_a_ready_video()
    {
        f.StartRevealed();
        // Setting the date to now starts the rest, so the button is disabled and the remaining
        // time is shown.
        DataManager.Instance.Game.UpdateRouletteDate(DataManager.Instance.Network.UtcDateNow);
        var shop = OpenShop(ItemUseType.MUSEUM);
        f.Host.StepFor(0.2f);
        Assert.False(shop._rouletteBtn!.BtnEnable);
        Assert.True(shop._rouletteTimeBgRdr!.GameObject.ActiveSelf);
        Assert.Equal(5f, shop._rouletteBtn.Transform.LocalPosition.Y);

        // Rested, but no advertisement front in this scene: still no video to watch.
        DataManager.Instance.Game.UpdateRouletteDate(DateTime.MinValue);
        // The open shop notices the changed date by itself within these frames.
        f.Host.StepFor(0.2f);
        Assert.False(shop._rouletteBtn.BtnEnable);
        Assert.Equal("00:00", shop._rouletteTimeTxt!.Text);
    }

    [Fact]
    public void The_roulette_button_asks_the_reward_dialog_for_a_spin_only_once_rested()
    {
        f.StartRevealed();
        var reward = Reference.RewardDialog!;
        DataManager.Instance.Game.UpdateRouletteDate(DataManager.Instance.Network.UtcDateNow);
        var shop = OpenShop(ItemUseType.MUSEUM);

        // The handler is called directly, past the button's state, so it has to check the rest
        // itself. While resting it leaves the reward dialog's type as it was.
        shop.OnRoulette();
        Assert.Equal(RewardType.VISITOR, reward.Type);

        // The earliest possible date puts the last spin so far back that the rest is over.
        DataManager.Instance.Game.UpdateRouletteDate(DateTime.MinValue);
        shop.OnRoulette();
        Assert.Equal(RewardType.ROULETTE, reward.Type);
    }

    /// <summary>
    /// One piece reserved out of 1 shows 0, and out of 4 shows 3, both in the minus colour. With no
    /// pieces the wish to select is ignored and the 0 has a colour of its own, so the two zeros can
    /// be told apart.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 1f, "gold")]
    [InlineData(1, true, true, 0f, "minus")]
    [InlineData(0, true, false, 0f, "zero")]
    [InlineData(4, true, true, 3f, "minus")]
    public void A_reserve_button_takes_the_reserved_piece_off_its_count(long count, bool select, bool selected, float shown, string colour)
    {
        f.StartRevealed(dm => dm.Player.GetItem(ItemId.DRINK)!.Number!.Amount = count);
        var btn = ItemReserveButton.Build(Reference.RootContents!, "Reserve", ItemId.DRINK, "Dialog", 0);

        btn.UpdateView(select, false);

        Assert.Equal(selected, btn.IsSelected);
        Assert.Equal(count > 0, btn.BtnEnable);
        Assert.Equal(selected, btn._checkRdr!.GameObject.ActiveSelf);
        Assert.Equal(shown, btn._numberTxt!.Value);
        // Every other colour name falls through to gold, the colour of a count with nothing
        // reserved.
        var expected = colour switch
        {
            "minus" => ItemReserveButton.CLR_NUMBER_MINUS,
            "zero" => ItemReserveButton.CLR_NUMBER_ZERO,
            _ => Constants.CLR_NUMBER_GOLD,
        };
        Assert.Equal(expected, btn._numberTxt.Color);
    }

    [Fact]
    public void A_tap_toggles_a_reservation_and_a_button_without_pieces_ignores_it()
    {
        f.StartRevealed(dm => dm.Player.GetItem(ItemId.OIL)!.Number!.Amount = 1);
        var oil = ItemReserveButton.Build(Reference.RootContents!, "Oil", ItemId.OIL, "Dialog", 0);
        var radar = ItemReserveButton.Build(Reference.RootContents!, "Radar", ItemId.RADAR, "Dialog", 0);
        oil.UpdateView(false, false);
        radar.UpdateView(false, false);

        // Both buttons get the same tap, but only the oil has a piece to reserve.
        oil.OnTap();
        radar.OnTap();
        Assert.True(oil.IsSelected);
        Assert.False(radar.IsSelected);
        oil.OnTap();
        Assert.False(oil.IsSelected);
        // Reserving is only a mark on the button; the piece itself is still there.
        Assert.Equal(1, Item(ItemId.OIL).Number!.Amount);
    }
}
