using System.Globalization;

/// <summary>
/// The rewards beside the tab bar: the visitor offer, which follows the saved cycle of 240 s
/// offered and 360 s resting and shows only where a video can be played (or when upgraded), and
/// the background reward, the coins earned while the game was away, which a tap turns into a
/// coin bag flying to the money gauge. The roulette offer shares the visitor offer's place and
/// leaves with it; the screen never puts it up by itself. The one-second offer tick drives both.
/// </summary>
public partial class GameUI
{
    const float RewardHiddenX = -100f;
    const float RewardSlideSeconds = 0.5f;
    const float RewardMoveSeconds = 0.2f;
    const float OfferY = 25f;
    const float CloseRewardY = 60f;
    const float CloseRewardAloneY = -35f;
    const float CatchRiseUnits = 12f;
    const float CatchRiseSeconds = 0.5f;
    const int RouletteOfferChance = 3;

    public ObjectBase _rewardPersonContents = null!;
    public ObjectBase _rewardRouletteContents = null!;
    public ObjectBase _rewardCloseContents = null!;
    public Transform _rewardMoveContents = null!;
    public WorldButton _rewardCloseBtn = null!;
    public ScoreText _rewardCloseTxt = null!;

    Tween? _rewardPersonTw;
    Tween? _rewardCloseTw;
    Tween? _rewardMoveTw;
    bool _isShowRewardContents;
    RewardType _lastRewardType = RewardType.VISITOR;

    /// <summary>The offer drawn on the first tick of the present offered phase.</summary>
    public RewardType LastRewardType => _lastRewardType;

    void InitRewards()
    {
        _rewardPersonContents.Transform.LocalPositionY(OfferY);
        _rewardRouletteContents.Transform.LocalPositionY(OfferY);
        _rewardCloseContents.Transform.LocalPositionY(CloseRewardY);
        _rewardPersonContents.Hide(false);
        _rewardRouletteContents.Hide(false);
        _rewardCloseContents.Hide(false);
        _rewardCloseTxt.FormatString = "+{0}";
        _rewardCloseTxt.Init();
    }

    /// <summary>The one-second tick: the background reward, the offer's phase, and a video kept loading.</summary>
    public void CheckRewardAds()
    {
        var dm = DataManager.Instance;
        if (dm.Game.IsCloseReward) ShowRewardClose(true);
        else HideRewardClose(true);

        var offer = dm.RewardAdsTime;
        if (!offer.HasSecLeft())
        {
            bool wasOffered = offer.Enable;
            offer.SecLeftLimit = wasOffered ? GameRewardDialog.REWARD_VISITOR_REST_SEC : GameRewardDialog.REWARD_VISITOR_RUN_SEC;
            offer.Enable = !wasOffered;
            offer.Clear();
        }

        if (offer.Enable)
        {
            if (!_isShowRewardContents) UpdateRewardType();
            ShowRewardPerson(true);
            _isShowRewardContents = true;
        }
        else
        {
            HideRewardPerson(true);
            _isShowRewardContents = false;
        }
        AdsManager.Instance?.Video?.PreCache();
    }

    /// <summary>Draws which offer this offered phase makes: the roulette, when it is due, three times in ten.</summary>
    public void UpdateRewardType()
    {
        _lastRewardType = DataManager.Instance.Game.IsRoulette() && Utils.GetRandom(1, 10) <= RouletteOfferChance
            ? RewardType.ROULETTE
            : RewardType.VISITOR;
    }

    static bool CanPlayVideo()
    {
        if (DataManager.Instance.Game.IsUpgrade) return true;
        return AdsManager.Instance?.Video is { Enable: true } && GameAdManager.Instance.getRewardOK();
    }

    public void ShowRewardPerson(bool isAnim)
    {
        var dm = DataManager.Instance;
        if (!_isTab || _rewardPersonContents.Visible || GameDialog.BackBtnList.Count > 0) return;
        if (dm.Collection.GetCompCntAll() <= 0 || Museum is not { IsBus: false }) return;
        if (!dm.RewardAdsTime.Enable || !CanPlayVideo()) return;

        TweenEx.Clear(_rewardPersonTw, false);
        _rewardPersonTw = null;
        SlideIn(_rewardPersonContents, ref _rewardPersonTw, isAnim);
        UpdateRewardPos(isAnim);
    }

    public void HideRewardPerson(bool isAnim)
    {
        TweenEx.Clear(_rewardPersonTw, false);
        _rewardPersonTw = null;
        if (isAnim)
        {
            foreach (var group in new[] { _rewardPersonContents, _rewardRouletteContents })
            {
                if (!group.Visible) continue;
                var g = group;
                var tw = g.Transform.TweenLocalMoveX(RewardHiddenX, RewardSlideSeconds).SetTarget(g).OnComplete(() => g.Hide(false));
                if (g == _rewardPersonContents) _rewardPersonTw = tw;
            }
        }
        else
        {
            _rewardPersonContents.Hide(false);
            _rewardRouletteContents.Hide(false);
        }
        UpdateRewardPos(isAnim);
    }

    public void ShowRewardClose(bool isAnim)
    {
        if (!_isTab || _rewardCloseContents.Visible || GameDialog.BackBtnList.Count > 0) return;
        if (!DataManager.Instance.Game.IsCloseReward) return;
        TweenEx.Clear(_rewardCloseTw, false);
        _rewardCloseTw = null;
        _rewardCloseBtn.BtnControllable = true;
        UpdateRewardCloseTxt();
        SlideIn(_rewardCloseContents, ref _rewardCloseTw, isAnim);
        UpdateRewardPos(isAnim);
    }

    public void HideRewardClose(bool isAnim)
    {
        TweenEx.Clear(_rewardCloseTw, false);
        _rewardCloseTw = null;
        _rewardCloseBtn.BtnControllable = false;
        if (!isAnim) _rewardCloseContents.Hide(false);
        else if (_rewardCloseContents.Visible)
        {
            var g = _rewardCloseContents;
            _rewardCloseTw = g.Transform.TweenLocalMoveX(RewardHiddenX, RewardSlideSeconds).SetTarget(g).OnComplete(() => g.Hide(false));
        }
        UpdateRewardPos(isAnim);
    }

    static void SlideIn(ObjectBase group, ref Tween? tw, bool isAnim)
    {
        group.Show(false);
        if (!isAnim)
        {
            group.Transform.LocalPositionX(0f);
            return;
        }
        group.Transform.LocalPositionX(RewardHiddenX);
        tw = group.Transform.TweenLocalMoveX(0f, RewardSlideSeconds).SetTarget(group);
    }

    /// <summary>The background reward takes the offer's place while it is alone.</summary>
    public void UpdateRewardPos(bool isAnim)
    {
        TweenEx.Clear(_rewardMoveTw, false);
        _rewardMoveTw = null;
        float y = 0f;
        if (_rewardCloseContents.Visible && !_rewardPersonContents.Visible)
            y = _rewardRouletteContents.Visible ? 0f : CloseRewardAloneY;
        if (isAnim) _rewardMoveTw = _rewardMoveContents.TweenLocalMoveY(y, RewardMoveSeconds).SetTarget(_rewardMoveContents);
        else _rewardMoveContents.LocalPositionY(y);
    }

    /// <summary>Redraws the stored close reward; the museum calls it after booking one.</summary>
    public void UpdateRewardCloseTxt() =>
        _rewardCloseTxt.Text = "+" + Utils.GetScoreString(DataManager.Instance.Game.CloseReward, 1, true);

    /// <summary>The visitor offer: a bus of the bus item's visitors for a video.</summary>
    public void OnTapReward()
    {
        var visitor = DataManager.Instance.Player.GetItem(ItemId.BUS)?.Value ?? 0;
        GameReference.Instance?.RewardDialog?.ShowVisitor(visitor, false, true);
        HideTab(true);
    }

    /// <summary>The roulette offer: one spin for a video.</summary>
    public void OnTapRoulette()
    {
        GameReference.Instance?.RewardDialog?.ShowRoulette(true);
        HideTab(true);
    }

    /// <summary>Collects the background reward from <paramref name="btn"/>; the idle screen hands its own button.</summary>
    public void OnTapRewardClose(WorldButton btn)
    {
        var game = DataManager.Instance.Game;
        long amount = game.CloseReward;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "バックグラウンド報酬(受取)：{0}", amount));
        game.ClearCloseReward();
        var p = btn.Transform.Position;
        CatchMoney((int)amount, new Vector2(p.X, p.Y));
        btn.BtnControllable = false;
        HideRewardClose(true);
    }

    /// <summary>A coin bag of <paramref name="gold"/> that rises at <paramref name="worldPos"/> over the idle screen and flies into the gauge; the base state is saved when it lands.</summary>
    public GameMoney CatchMoney(int gold, Vector2 worldPos)
    {
        var money = GameMoney.Create(gold, MoneyType.MONEY_BAG, Transform);
        money.Init();
        money.Transform.Position = new Vector3(worldPos, money.Transform.Position.Z);
        money.Sorting.UpdateLayer(SortingLayerName.PauseDialog, MaskInteraction.None);
        money.Transform.TweenLocalMoveY(CatchRiseUnits, CatchRiseSeconds).SetRelative().SetTarget(money).OnComplete(() =>
        {
            var target = _moneyGauge.CatchPosition;
            money.RunCatch(new Vector2(target.X, target.Y), () => DataManager.Instance.Save(DataType.BASE));
            money.Sorting.UpdateLayer(SortingLayerName.UI, MaskInteraction.None);
        });
        return money;
    }

    // The two offers and the background reward in their carrier, above the share button at the left edge.
    static void BuildRewards(GameUI ui, Transform tf)
    {
        var anchor = TemplateParts.Child(tf, "RewardAnchor", new Vector3(-ViewRight + 24f, UsableBottom + 96f, 0f)).Transform;
        var move = TemplateParts.Child(anchor, "RewardMove").Transform;
        ui._rewardMoveContents = move;

        var person = TemplateParts.Child(move, "RewardPerson");
        ui._rewardPersonContents = person.AddComponent<ObjectBase>();
        TabButton(person.Transform, "RewardPersonBtn", MainScreenArt.IconBus, ButtonColor.ORANGE, Vector3.Zero, ui.OnTapReward);

        var roulette = TemplateParts.Child(move, "RewardRoulette");
        ui._rewardRouletteContents = roulette.AddComponent<ObjectBase>();
        var rouletteBtn = WorldButton.Build<WorldButton>(roulette.Transform, "RewardRouletteBtn", ButtonColor.ORANGE, TabButtonSize,
            ShellArt.Load(ShellArt.RewardUnitRoulette), MainScreenParts.Layer, 2);
        rouletteBtn.OnClick += ui.OnTapRoulette;

        var close = TemplateParts.Child(move, "RewardClose");
        ui._rewardCloseContents = close.AddComponent<ObjectBase>();
        var closeBtn = WorldButton.Build<WorldButton>(close.Transform, "RewardCloseBtn", ButtonColor.GREEN, TabButtonSize,
            RewardArt.Load(RewardArt.DollarBag), MainScreenParts.Layer, 2);
        closeBtn.OnClick += () => ui.OnTapRewardClose(closeBtn);
        ui._rewardCloseBtn = closeBtn;
        ui._rewardCloseTxt = TemplateParts.Score<ScoreText>(close.Transform, "RewardCloseTxt", new Vector3(20f, 0f, 0f), new Vector2(0f, 0.5f),
            Color.White, MainScreenParts.Layer, 4);
    }
}
