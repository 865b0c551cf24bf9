/// <summary>The reward dialog on the game scene: what OK grants, with and without a video, and what it leaves alone.</summary>
public sealed class RewardDialogTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;
    static GameRewardDialog Dialog => Reference.RewardDialog!;
    static DataManager Dm => MainScreenFixture.Dm;

    public enum Video { Removed, Offline, Shown }

    void Start(bool upgraded, Video video)
    {
        f.StartRevealed(dm =>
        {
            dm.Game.IsUpgrade = upgraded;
            dm.Game.IsVer1_2_0 = true;
            dm.Game.IsVer1_4_0_Update = true;
            MainScreenFixture.Complete(dm, 1);
        });
        // Removed advertisements make every video succeed at once; offline none can be fetched.
        // Shown, the desktop's simulated video plays until its countdown ends.
        if (video == Video.Removed) GameAdManager.Instance.SetAdRemove(true);
        else if (video == Video.Offline) Application.InternetReachability = NetworkReachability.NotReachable;
        GameAdManager.Instance.Init();
        var inters = Dm.IntersAdsTime;
        inters.Count = 4;
        var offer = Dm.RewardAdsTime;
        offer.Enable = true;
        offer.SecLeftLimit = GameRewardDialog.REWARD_VISITOR_RUN_SEC;
    }

    // Upgraded, visitors and stamina come without a video; the roulette still needs one. A video
    // that succeeds grants; one that fails grants nothing, leaves the timers and says so.
    [Theory]
    [InlineData(true, Video.Offline, RewardType.VISITOR, true, false)]
    [InlineData(false, Video.Removed, RewardType.VISITOR, true, true)]
    [InlineData(false, Video.Offline, RewardType.VISITOR, false, true)]
    [InlineData(true, Video.Removed, RewardType.ROULETTE, true, true)]
    [InlineData(true, Video.Offline, RewardType.ROULETTE, false, true)]
    public void Ok_grants_after_the_video_or_at_once_when_upgraded(bool upgraded, Video video, RewardType type, bool granted, bool waited)
    {
        Start(upgraded, video);
        var bus = Dm.Player.GetItem(ItemId.BUS)!;
        if (type == RewardType.VISITOR) Dialog.ShowVisitor(bus.Value, false, false);
        else Dialog.ShowRoulette(false);
        Assert.True(Dialog.Visible);

        var rouletteDate = Dm.Game.RouletteDate;
        Dialog.OnReward();
        f.Host.StepFor(1f);

        Assert.False(Dialog.Visible);
        Assert.False(Dialog._okBtn.BtnControllable);
        Assert.Equal(waited, f.T.Log.Messages.Any(m => m is "video ad is removed, pass" or "Show video ad"));
        Assert.False(Reference.AdDialog!.Visible);
        Assert.False(Reference.Game!.IsPauseMuseum);
        var offer = Dm.RewardAdsTime;
        Assert.Equal(!granted, offer.Enable);
        Assert.Equal(granted ? GameRewardDialog.REWARD_VISITOR_REST_SEC : GameRewardDialog.REWARD_VISITOR_RUN_SEC, offer.SecLeftLimit);
        Assert.Equal(granted ? 0 : 4, Dm.IntersAdsTime.Count);
        if (type == RewardType.VISITOR)
        {
            Assert.Equal(granted, MainScreenFixture.Museum.IsBus);
            // The children are let in once the bus has driven up and opened its door.
            if (granted) f.Host.StepUntil(() => MainScreenFixture.Museum.PersonBusCntEnd > 0);
            Assert.Equal(granted ? bus.Value : 0, MainScreenFixture.Museum.PersonBusCntEnd);
        }
        else
        {
            Assert.Equal(granted, Reference.GetRouletteDialog(false) is { Visible: true });
            Assert.Equal(granted, Dm.Game.RouletteDate != rouletteDate);
        }
        Assert.Equal(!granted, NativeDialog.Open.Any(d => d.TitleText?.Text == "提示"));
    }

    [Fact]
    public void Upgraded_stamina_comes_without_a_video_and_restarts_only_the_interstitial_cycle()
    {
        Start(true, Video.Offline);
        Dialog.ShowDig(30, false, false);
        Dialog.OnReward();
        f.Host.StepFor(1f);

        Assert.False(Dialog.Visible);
        Assert.True(Dialog.IsReward);
        Assert.Contains("back2", f.T.Log.Messages);
        Assert.Equal(0, Dm.IntersAdsTime.Count);
        Assert.True(Dm.RewardAdsTime.Enable);
        Assert.Equal(GameRewardDialog.REWARD_VISITOR_RUN_SEC, Dm.RewardAdsTime.SecLeftLimit);
        Assert.DoesNotContain("Show video ad", f.T.Log.Messages);
    }

    // The wait sheet pauses the museum under the video: the back key during the video must leave
    // both the sheet and the pause, or the museum would run on under it. Granted once it ends.
    [Fact]
    public void The_back_key_during_a_video_leaves_the_wait_sheet_up_and_the_museum_paused()
    {
        Start(false, Video.Shown);
        var bus = Dm.Player.GetItem(ItemId.BUS)!;
        Dialog.ShowVisitor(bus.Value, false, true);
        f.Host.StepFor(1f);
        f.T.Tap(Dialog._okBtn);
        var overlay = EngineObject.FindObjectOfType<AdOverlay>()!;
        var adDialog = Reference.AdDialog!;

        // As it starts, halfway and as its countdown ends.
        foreach (float wait in new[] { 0f, AdOverlay.VideoSeconds / 2f, AdOverlay.VideoSeconds / 2f + 0.1f })
        {
            f.Host.StepFor(wait);
            f.T.PressBack();
            Assert.True(adDialog.Visible);
            Assert.True(Reference.Game!.IsPauseMuseum);
            Assert.False(MainScreenFixture.Museum.IsBus);
            Assert.False(f.Host.QuitRequested);
        }
        Assert.True(overlay.IsClosable);
        // The advertisement's own close button, in the top corner.
        f.Host.Tap(new Vector2(540 + 450, 960 + 870));
        f.Host.StepFor(1f);

        Assert.False(adDialog.Visible);
        Assert.False(Dialog.Visible);
        Assert.False(Reference.Game!.IsPauseMuseum);
        Assert.True(MainScreenFixture.Museum.IsBus);
        Assert.Empty(GameDialog.BackBtnList);
    }

    // A bus already on its way keeps its passengers; the reward does not send another after it.
    [Fact]
    public void A_visitor_reward_while_a_bus_is_on_its_way_starts_no_second_bus()
    {
        Start(true, Video.Offline);
        var museum = MainScreenFixture.Museum;
        museum.RunFadeinBus(3, null);
        Dialog.ShowVisitor(7, false, true);
        f.Host.StepFor(1f);
        f.T.Tap(Dialog._okBtn);
        f.Host.StepFor(12f);

        // The reward's 7 never joined the bus's 3 (a child may already have gone home).
        Assert.InRange(museum.PersonBusCntEnd, 0, 3);
        Assert.False(Dialog.Visible);
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), (museum.MoveType, museum.MoveLock));
        Assert.Empty(GameDialog.BackBtnList);
    }

    [Fact]
    public void The_item_shop_route_never_shows_the_dialog_and_opens_the_roulette_after_the_video()
    {
        Start(false, Video.Removed);
        Dialog.Type = RewardType.ROULETTE;
        Dialog.OnReward();
        f.Host.StepFor(1f);

        Assert.False(Dialog.GameObject.ActiveSelf);
        Assert.True(Reference.GetRouletteDialog(false) is { Visible: true, Type: RouletteType.REWARD });
        Assert.False(Dm.RewardAdsTime.Enable);
        Assert.Contains("back3", f.T.Log.Messages);
    }

    [Theory]
    [InlineData(RewardType.ROULETTE, "1")]
    [InlineData(RewardType.VISITOR, "+12")]
    [InlineData(RewardType.DIG, "+30")]
    public void The_amount_shows_a_sign_only_for_visitors_and_stamina(RewardType type, string text)
    {
        Start(false, Video.Removed);
        switch (type)
        {
            case RewardType.ROULETTE: Dialog.ShowRoulette(false); break;
            case RewardType.VISITOR: Dialog.ShowVisitor(12, true, false); break;
            default: Dialog.ShowDig(30, false, false); break;
        }
        Assert.Equal(text, Dialog._rewardTxt.DebugText);
        Assert.Equal(type, Dialog.Type);
    }

    [Fact]
    public void A_show_without_a_kind_is_refused_with_its_error()
    {
        Start(false, Video.Removed);
        Dialog.Show(true);
        Assert.False(Dialog.Visible);
        Assert.Contains("GameRewardDialog: Show () は実行しないでください。", f.T.Log.Messages);
    }
}
