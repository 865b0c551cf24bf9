using System.Globalization;

/// <summary>
/// The museum's main screen: one component of the game scene, reached as the registry's
/// <see cref="GameReference.UI"/>. It wires its pieces at start (the floor navigation, the
/// header with the money gauge and the running item info, the tab bar, the buttons beside it and
/// the covers), runs the offer tick and the server-time watch, turns touches into coin catching
/// and panning every frame, answers the back key, saves when the application goes away, and opens
/// the screens that wait for a quiet moment (the first-login present, the ending and the review
/// prompt) only while the museum rests and no dialog is open.
///
/// Its pieces are set by the scene's builder; each must be there. They start hidden; the museum's
/// start, the tutorial, the dig screen and the idle pass of the touch step show them.
/// </summary>
public partial class GameUI : ObjectBase
{
    const float OfferTickSeconds = 1f;
    const float ServerTimeFirstSeconds = 60f;
    const float ServerTimeLoopSeconds = 3600f;
    const long ServerTimeToleranceSeconds = 9;
    const float UpdateNoticeDelay = 0.5f;
    const float ReservedEndingDelay = 1f;
    const float StartLoginDelay = 1f;
    const int ReviewCompletions = 3;

    public ObjectRenderer _cover = null!;
    public GameStairsCover _stairsCover = null!;
    public ObjectRenderer _transferMsgRdr = null!;
    public UIText _transferIdTxt = null!;
    public Transform _headerTf = null!;
    public ObjectBase _tabTf = null!;
    public Transform _editGrp = null!;
    public WorldButton _levelupBtn = null!;
    public WorldButton _itemBtn = null!;
    public ObjectBase _tutorialBtn = null!;
    public ObjectBase _busSkipBtn = null!;
    public ObjectBase _shareContents = null!;
    public WorldButton _researchCloseBtn = null!;
    public WorldButton _floorRightBtn = null!;
    public WorldButton _floorLeftBtn = null!;
    public WorldButton _floorUpBtn = null!;
    public WorldButton _floorDownBtn = null!;
    public GameMoneyGauge _moneyGauge = null!;
    public GameItemInfo _itemInfo = null!;
    public Transform _floorTxtGrpTf = null!;
    public Transform _floorTxtMoveGrpTf = null!;
    public WorldText _floor0Txt = null!;
    public WorldText _floor1Txt = null!;
    public WorldText _floor2Txt = null!;
    public GameMuseumMap _museumMap = null!;
    public SpriteMask _frontMask = null!;
    public SpriteMask _backMask = null!;
    public GameTutorialPoint _tutorialPoint = null!;

    Tween? _rewardAdsTw;

    public ObjectRenderer Cover => _cover;
    public GameStairsCover StairsCover => _stairsCover;
    public GameMoneyGauge MoneyGauge => _moneyGauge;
    public GameItemInfo ItemInfo => _itemInfo;
    public SpriteMask FrontMask => _frontMask;
    public SpriteMask BacktMask => _backMask;

    static GameMuseum? Museum => GameReference.Instance?.Museum;

    public override bool Init()
    {
        if (!base.Init()) return false;
        foreach (var btn in FloorButtons()) btn.OnWillClick += OnMoveFloorDown;
        GameReference.Instance?.Tutorial?.RegisterPoint(_tutorialPoint);

        _cover.Renderer!.Alpha(1f);
        _transferMsgRdr.Hide(false);
        _transferIdTxt.Text = "";

        _itemInfo.Init();
        _itemInfo.Hide(false);

        HideHeader(false);
        HideTab(false);
        HideShare(false);
        HideTutorialBtn(false);
        HideBusBtn(false);

        InitRewards();

        var dm = DataManager.Instance;
        var offer = dm.RewardAdsTime;
        offer.SecLeftLimit = offer.Enable ? GameRewardDialog.REWARD_VISITOR_RUN_SEC : GameRewardDialog.REWARD_VISITOR_REST_SEC;
        _rewardAdsTw = Tweening.DelayedCall(OfferTickSeconds, CheckRewardAds, ignoreTimeScale: true)
            .SetLoops(-1).SetId(GamePerson.ID_TWEEN);

        _screenSafeBottom = Lumeria.WebMediator.GetScreenInfo().Yper;

        // A minute in, then every hour; tied to the screen, so the watch ends with the scene.
        Tweening.DelayedCall(ServerTimeFirstSeconds, () =>
        {
            CheckServerTime();
            Tweening.DelayedCall(ServerTimeLoopSeconds, CheckServerTime, ignoreTimeScale: false).SetLoops(-1).SetTarget(this);
        }, ignoreTimeScale: false).SetTarget(this);

        var game = dm.Game;
        if (!game.IsVer1_2_0 || !game.IsVer1_4_0_Update)
        {
            if (game.IsUpgrade)
            {
                Tweening.DelayedCall(UpdateNoticeDelay, () => GameReference.Instance?.PresentDialog?.Show(InfoDialogType.UPDATE, true),
                    ignoreTimeScale: false).SetTarget(this);
                return true;
            }
            dm.Upgrade1_2_0();
            dm.Upgrade1_4_0Update();
        }

        if (game.IsReserveEnding) Tweening.DelayedCall(ReservedEndingDelay, ShowEnding, ignoreTimeScale: false).SetTarget(this);
        else CheckLogin(StartLoginDelay);
        return true;
    }

    IEnumerable<WorldButton> FloorButtons()
    {
        yield return _floorRightBtn;
        yield return _floorLeftBtn;
        yield return _floorUpBtn;
        yield return _floorDownBtn;
    }

    protected override void Update()
    {
        if (!_isInit) return;
        CheckTap();
        if (Input.GetKeyDown(KeyCode.Escape)) OnClickBackBtn();
    }

    /// <summary>
    /// The back key: closes the newest dialog that lets it; with none open, saves and quits. A
    /// dialog that refuses the key (a scene playing, a video running, a prize not yet decided)
    /// keeps it: quitting under it would lose what it is in the middle of.
    /// </summary>
    public void OnClickBackBtn()
    {
        if (GameDialog.BackBtnHide(true) || GameDialog.BackBtnList.Count > 0) return;
        BankAndSave();
        Application.RunInBackground = false;
        Lumeria.WebMediator.Quit();
    }

    // What leaving the game keeps: the coins still flying to the gauge, the idle screen's reward,
    // the close time and the base state.
    void BankAndSave()
    {
        GameMoney.LandAll();
        if (GameReference.Instance?.PauseDialog is { } pause)
        {
            pause.UpdateReward();
            pause.Hide(true);
        }
        var dm = DataManager.Instance;
        dm.Network.UpdateCloseUtcDate();
        dm.Save(DataType.BASE);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!_isInit) return;
        if (paused)
        {
            BankAndSave();
            Debug.Log("GameUI: OnApplicationPause 一時停止");
            return;
        }
        var dm = DataManager.Instance;
        dm.PlayTime.UpdateLastTime();
        dm.Game.ClearPauseTime();
        Museum?.UpdateRewardClose();
        GameReference.Instance?.Game?.CheckRestoredUser();
        Debug.Log("GameUI: OnApplicationPause 再開");
    }

    // Asks the server only when the device clock has run ahead of the projected server time.
    internal void CheckServerTime()
    {
        var network = DataManager.Instance.Network;
        var ahead = (long)Math.Floor((Clock.UtcNow - network.UtcDateNow).Ticks * 1e-7);
        if (ahead <= ServerTimeToleranceSeconds)
        {
            Debug.Log("NetworkManager: 時間は最新です。");
            return;
        }
        NetworkManager.Instance.GetUtcDate(date =>
        {
            if (date > DateTime.MinValue)
            {
                network.UpdateUtcDate(date);
                Debug.Log("NetworkManager: サーバー時間を更新しました。");
            }
            else Debug.Log("NetworkManager: サーバーの問題があります。");
        });
    }

    /// <summary>
    /// After <paramref name="delay"/> seconds, the welcome present, when the museum rests, no dialog
    /// is open, items are released and the player has never logged in or the version 1.4.0 present
    /// is still due. Otherwise nothing; the next dialog close asks again.
    /// </summary>
    public void CheckLogin(float delay)
    {
        var dm = DataManager.Instance;
        Tweening.DelayedCall(delay, () =>
        {
            if (GameDialog.BackBtnList.Count > 0 || Museum is not { MoveType: MuseumMoveType.AUTO }) return;
            if (dm.Museum.Current is not { IsItemRelease: true }) return;
            if (!dm.Game.IsFirstLogin() && dm.Game.IsVer1_4_0_First) return;
            GameReference.Instance?.PresentDialog?.Show(InfoDialogType.FIRST, true);
        }, ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>The ending, when no dialog is open and the museum is not moving between rooms.</summary>
    public void ShowEnding()
    {
        if (GameDialog.BackBtnList.Count > 0 || Museum is not { } museum || museum.MoveType == MuseumMoveType.RUNNING) return;
        GameReference.Instance?.GetEndingDialog(true)?.Show(true);
        HideTab(true);
    }

    /// <summary>The review prompt, offered once, after more than three completions, while the museum rests.</summary>
    public void ShowReview()
    {
        var dm = DataManager.Instance;
        if (GameDialog.BackBtnList.Count > 0 || Museum is not { MoveType: MuseumMoveType.AUTO }) return;
        if (dm.Collection.GetCompCntAll() <= ReviewCompletions || dm.Game.IsRated) return;
        GameReference.Instance?.GetReviewDialog(true)?.Show(true);
        // Stored by the next base save.
        dm.Game.IsRated = true;
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_rewardAdsTw, false);
        _rewardAdsTw = null;
        foreach (var btn in FloorButtons())
            if (btn.IsAlive()) btn.OnWillClick -= OnMoveFloorDown;
        GameReference.Instance?.Tutorial?.UnRegisterPoint(_tutorialPoint);
    }

    /// <summary>The transfer id as the cover shows it: three groups of four with wider gaps; an id shorter than 12 as it is.</summary>
    public static string GetTransferIdText(string id) => id.Length < 12
        ? id
        : string.Format(CultureInfo.InvariantCulture, "{0}<size=48> </size>{1}<size=48> </size>{2}", id[..4], id[4..8], id[8..12]);
}
