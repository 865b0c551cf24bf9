using System.Globalization;

/// <summary>
/// The dig screen: one dig of the fossil on a display. It opens after the price is paid, has the
/// finds buried, starts play once the blocks are up, follows every tap with the sky and the cover,
/// offers one stamina refill per dig, announces start and finish, and opens the results. Leaving
/// before the first tap refunds the price; leaving after it ends the dig and the results follow.
/// Delays of the opening, the sky's ticks, the hide and the start label run on real time; the
/// wait before the results, the moves and the fades on game time.
/// </summary>
public partial class GameResearchDialog : GameDialog
{
    const float MaskOpenScale = 6.4f;
    const float GroupOffY = -640f;
    const float GroupHideY = -480f;
    const float RestAboveAnchor = 212f;
    const float SkyOffY = -640f;
    const float SkyRestY = 5f;
    const float LabelSeconds = 2.1f;
    const int RewardPercentMax = 30;
    const float RewardShownX = -116f;
    const float RewardHiddenX = -266f;
    const float FooterInY = -100f;
    const float FooterOutY = -60f;
    const float ReservedAppealStep = 40f;
    const float ReservedAppealY = -12f;
    static readonly ItemId[] ReservedUseOrder = { ItemId.CONTAINER, ItemId.DRINK, ItemId.OIL, ItemId.RADAR };
    static readonly Color CoverA = new Color(125f / 255f, 93f / 255f, 48f / 255f, 0f);
    static readonly Color CoverB = new Color(125f / 255f, 93f / 255f, 48f / 255f, 0.3f);
    static readonly Color CoverC = new Color(28f / 255f, 32f / 255f, 48f / 255f, 0.3f);

    public const string SkyState = "SkyAnim";
    public const string LabelNone = "ResearchLabel_None";
    public const string LabelStart = "ResearchLabel_Start";
    public const string LabelFinish = "ResearchLabel_Finish";

    internal Transform _mask = null!;
    internal Transform _researchGrpTf = null!;
    internal Transform? _bgTf;
    internal GameBlockGroup _blockGrp = null!;
    internal SpriteRenderer? _coverRdr;
    internal Animator? _skyAnim;
    internal Animator? _labelAnim;
    internal ObjectBase? _footerContents;
    internal ObjectBase? _itemContents;
    internal ObjectBase? _rewardContents;
    internal WorldButton? _closeBtn;
    internal WorldButton? _itemBtn;
    internal PowerRateButton? _rateBtn;
    internal WorldButton? _rewardBtn;
    internal Transform? _footerAnchor;
    internal ResearchToolControl? _toolCtl;
    internal GameTutorialPoint? _tutorialPoint;
    internal DisplayData? _dt;
    public AmountEntity AmountEt = AmountEntity.CreateGold(0);
    int _rewardCnt;
    float _targetSkyRate;
    float _currentSkyRate;
    Tween? _skyTw;
    Tween? _footerTw;
    Tween? _itemTw;
    Tween? _rewardTw;
    bool _isControl;
    bool _isRepayment;
    readonly List<ItemId> _reservedItemIdList = new();
    readonly List<Tween> _openTwList = new();
    bool _isSubscribed;
    WorldButton? _uiCloseBtn;

    public GameBlockGroup BlockGroup => _blockGrp;
    public DisplayData? Data => _dt;
    public bool IsRewarded => _rewardCnt > 0;
    public int RewardCnt => _rewardCnt;
    public bool IsContainer { get; set; }
    public IReadOnlyList<GameResearchPartBase> PartList => _blockGrp.PartList;
    public List<ItemId> ReservedItemIdList => _reservedItemIdList;
    /// <summary>The price may still be refunded.</summary>
    public bool IsRepayment => _isRepayment;
    public ObjectBase? RewardContents => _rewardContents;
    public ObjectBase? FooterContents => _footerContents;
    public Transform Mask => _mask;
    public Animator? LabelAnim => _labelAnim;
    public SpriteRenderer? CoverRenderer => _coverRdr;
    public float TargetSkyRate => _targetSkyRate;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _blockGrp.OnResearch += OnBlockGroupSearch;
        _blockGrp.OnStart += OnGameStart;
        _blockGrp.OnFinish += OnGameFinish;
        _isSubscribed = true;
        _mask.ScaleY(0f);
        GameReference.Instance?.Tutorial?.RegisterPoint(_tutorialPoint);
        return true;
    }

    protected override void OnDestroy()
    {
        if (_isSubscribed && _blockGrp.IsAlive())
        {
            _blockGrp.OnResearch -= OnBlockGroupSearch;
            _blockGrp.OnStart -= OnGameStart;
            _blockGrp.OnFinish -= OnGameFinish;
        }
        if (GameReference.Instance is { } reference) reference.Tutorial?.UnRegisterPoint(_tutorialPoint);
        if (_uiCloseBtn.IsAlive()) _uiCloseBtn!.OnClick -= OnClose;
        TweenEx.Clear(_openTwList, false);
        base.OnDestroy();
    }

    public override void Show(bool isAnim) =>
        Debug.LogException(new InvalidOperationException("GameUIResearchDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));

    /// <summary>Opens the screen for the fossil on <paramref name="dt"/> with the items reserved for the dig (null: none).</summary>
    public void Show(DisplayData dt, ItemId[]? itemIdArr, bool isAnim)
    {
        Init();
        BindUiClose();
        TweenEx.Clear(_openTwList, false);
        base.Show(isAnim);
        _isControl = true;
        SoundManager.Instance.StopBgm();
        _mask.ScaleY(0f);
        HideFooter(false);
        HideReward(false);

        InitResearch(dt, itemIdArr);
        PlaceTutorialPoint();

        if (_coverRdr != null) _coverRdr.Alpha(0f);
        var bgRenderers = BgRenderers();
        foreach (var r in bgRenderers) r.Alpha(1f);
        if (_skyAnim != null)
        {
            _skyAnim.Enabled = true;
            Lumeria.Utils.Play(_skyAnim, SkyState, 0f, 0f);
        }

        float restY = (_footerAnchor?.LocalPosition.Y ?? 0f) + RestAboveAnchor;
        if (isAnim)
        {
            var skyTf = _skyAnim?.Transform;
            skyTf?.LocalPositionY(SkyOffY);
            _openTwList.Add(Tweening.DelayedCall(0.4f, () =>
            {
                _mask.TweenScaleY(MaskOpenScale, 0.2f).SetTarget(this);
                _researchGrpTf.LocalPositionY(GroupOffY);
                _researchGrpTf.TweenLocalMoveY(restY, 0.5f).SetTarget(this);
                skyTf?.LocalPositionY(SkyRestY);
                if (_skyAnim != null) _skyAnim.Enabled = false;
                foreach (var r in bgRenderers)
                {
                    var rdr = r;
                    rdr.Alpha(0f);
                    Tweening.To(() => rdr.Color.A, a => rdr.Alpha(a), 1f, 0.5f).SetTarget(rdr);
                }
                _openTwList.Add(Tweening.DelayedCall(0.5f, () =>
                {
                    if (_skyAnim != null) _skyAnim.Enabled = true;
                }).SetTarget(this));
            }).SetTarget(this));
        }
        else
        {
            _mask.ScaleY(MaskOpenScale);
            _researchGrpTf.LocalPositionY(restY);
        }

        GameReference.Instance?.Tutorial?.ShowTutorial(6);
        AdsManager.Instance?.Video?.PreCache();
        _isRepayment = true;
        AmountEt = AmountEntity.CreateGold(0);
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.research_view);
    }

    // The main screen's leave button, which slides in with the footer, leaves the dig too; the
    // main screen is built after this screen, so it is bound on the first opening.
    void BindUiClose()
    {
        if (_uiCloseBtn != null || GameReference.Instance?.UI is not { } ui) return;
        _uiCloseBtn = ui._researchCloseBtn;
        _uiCloseBtn.OnClick += OnClose;
    }

    List<SpriteRenderer> BgRenderers() =>
        _bgTf == null ? new List<SpriteRenderer>() : _bgTf.GetComponentsInChildren<SpriteRenderer>(true).ToList();

    /// <summary>Sets up a dig of the fossil on <paramref name="dt"/> with the items reserved for it (null: none).</summary>
    // The sixth step's pointer stands over the first find's blinking block (the middle of the
    // field when there is none); it rides in the field's group, so it follows the slide-in.
    void PlaceTutorialPoint()
    {
        if (_tutorialPoint == null || _tutorialPoint.Transform.Parent is not { } group) return;
        var at = _blockGrp.FirstRoot is { } root ? group.InverseTransformPoint(root.Transform.Position) : Vector3.Zero;
        _tutorialPoint.Transform.LocalPosition = new Vector3(at.X, at.Y + TutorialPointRise, 0f);
    }

    public void InitResearch(DisplayData dt, ItemId[]? itemIdArr)
    {
        Init();
        _dt = dt;
        _targetSkyRate = 0f;
        _currentSkyRate = 0f;
        _rewardCnt = 0;
        IsContainer = false;
        _reservedItemIdList.Clear();
        if (itemIdArr != null) _reservedItemIdList.AddRange(itemIdArr);
        TweenEx.Clear(_skyTw, false);
        _skyTw = null;

        if (_labelAnim != null)
        {
            Lumeria.Utils.Play(_labelAnim, LabelNone, 1f);
            foreach (var r in _labelAnim.GetComponentsInChildren<SpriteRenderer>(true))
            {
                r.SortingLayerName = nameof(SortingLayerName.ResearchDialog);
                r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
        }

        var fossil = dt.Own?.Target;
        if (fossil?.StageEt == null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "GameResearchDialog: ディスプレイ {0} に発掘できる化石がありません。", dt.Id));
            return;
        }
        _blockGrp.Init(fossil.Id, fossil.StageEt, DataManager.Instance.Player.Stamina.Value, true, BeginDig);
        BuryFinds(fossil);
    }

    // Once every block is up: play starts with the reserved items, the footer and the dig's music.
    // A screen left while its blocks came up starts nothing.
    void BeginDig()
    {
        if (!_isControl) return;
        _blockGrp.StartGame();
        var shop = GameReference.Instance?.GetShopDialog(true);
        shop?.Hide(false);
        shop?.UpdateView(ItemUseType.DIG);
        bool isUsed = false;
        bool isOil = false;
        foreach (var id in ReservedUseOrder)
        {
            // A container is only worth its piece when enough parts lie buried.
            if (id == ItemId.CONTAINER && !IsContainer) continue;
            int idx = _reservedItemIdList.IndexOf(id);
            if (idx < 0 || shop?.GetItemPart((int)id)?.ItemButton is not { } btn) continue;
            btn.Init();
            btn.UpdateView(ItemUseType.DIG);
            btn.AppealOffsetPosition = new Vector2(ReservedAppealStep * (_reservedItemIdList.Count - 1) * -0.5f + ReservedAppealStep * idx, ReservedAppealY);
            // One save after all of them, not one per item.
            btn.SaveEnable = false;
            btn.BtnEnable = true;
            btn.OnUse();
            btn.SaveEnable = true;
            isUsed = true;
            isOil |= id == ItemId.OIL;
        }
        if (isUsed) DataManager.Instance.Save(DataType.BASE);
        // The machine brings the footer back itself when it has finished.
        if (!isOil) ShowFooter(true);
        SoundManager.Instance.PlayBgm(BgmType.Research);
    }

    /// <summary>After each settled tap: the cover darkens and the sky moves on with the stamina used; the refill may be offered.</summary>
    public void OnBlockGroupSearch(GameBlock? ctl)
    {
        int total = _blockGrp.CountTotal;
        float p = total > 0 ? Math.Clamp((float)_blockGrp.Count / total, 0f, 1f) : 1f;
        float unit = total > 0 ? 1f / total : 1f;
        if (_coverRdr != null) _coverRdr.Color = CoverColor(p);
        _targetSkyRate = p + unit;
        if (_skyTw == null && _skyAnim != null)
        {
            var anim = _skyAnim;
            Lumeria.Utils.Play(anim, SkyState, 1f, p);
            _skyTw = Tweening.DelayedCall(0.1f, () =>
            {
                _currentSkyRate += unit;
                if (MathF.Round(_currentSkyRate * 100f) < MathF.Round(_targetSkyRate * 100f)) return;
                anim.SetFloat(Animator.SpeedParameter, 0f);
                TweenEx.Clear(_skyTw, false);
                _skyTw = null;
            }).SetLoops(-1).SetTarget(this);
        }
        ShowReward(true);
    }

    /// <summary>The cover's tint at the share <paramref name="p"/> of stamina used: warm to 80 %, then dusk.</summary>
    public static Color CoverColor(float p) =>
        p <= 0.8f ? Color.Lerp(CoverA, CoverB, p / 0.8f) : Color.Lerp(CoverB, CoverC, (p - 0.8f) / 0.2f);

    public void OnGameStart()
    {
        if (_labelAnim == null) return;
        var label = _labelAnim.GameObject;
        label.SetActive(true);
        Lumeria.Utils.Play(_labelAnim, LabelStart, 1f);
        SoundManager.Instance.PlaySound(SoundType.ResearchStart, false);
        Tweening.DelayedCall(LabelSeconds, () => label.SetActive(false)).SetTarget(this);
    }

    public void OnGameFinish()
    {
        _isRepayment = false;
        var label = _labelAnim?.GameObject;
        if (_labelAnim != null)
        {
            label!.SetActive(true);
            Lumeria.Utils.Play(_labelAnim, LabelFinish, 1f);
        }
        SoundManager.Instance.PlaySound(SoundType.ResearchFinish, false);
        Tweening.DelayedCall(LabelSeconds, () =>
        {
            GameReference.Instance?.GetResultDialog(true)?.Show(true);
            label?.SetActive(false);
        }, ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>Offers the rewarded refill while at most 30 % of the stamina is left, once per dig.</summary>
    public void ShowReward(bool isAnim)
    {
        if (_rewardContents == null || _blockGrp.Status == ResearchStatus.RESULT) return;
        int total = _blockGrp.CountTotal;
        int left = _blockGrp.CountLeft;
        if (left <= 0 || total <= 0 || GameBlockGroup.StaminaPercent(left, total) > RewardPercentMax || _rewardContents.Visible) return;
        TweenEx.Clear(_rewardTw, false);
        _rewardTw = null;
        if (_rewardCnt > 0 || !CanPlayRewardVideo()) return;
        if (_rewardBtn != null) _rewardBtn.BtnControllable = true;
        _rewardContents.Show(false);
        if (!isAnim) return;
        _rewardContents.Transform.LocalPositionX(RewardHiddenX);
        _rewardTw = _rewardContents.Transform.TweenLocalMoveX(RewardShownX, 0.5f).SetTarget(this);
    }

    static bool CanPlayRewardVideo()
    {
        if (AdsManager.Instance?.Video is not { Enable: true }) return false;
        return GameAdManager.Instance?.getRewardOK() == true;
    }

    public void HideReward(bool isAnim)
    {
        if (_rewardContents == null) return;
        TweenEx.Clear(_rewardTw, false);
        _rewardTw = null;
        if (_rewardBtn != null) _rewardBtn.BtnControllable = false;
        if (!isAnim)
        {
            _rewardContents.Hide(false);
            return;
        }
        var contents = _rewardContents;
        _rewardTw = contents.Transform.TweenLocalMoveX(RewardHiddenX, 0.5f).SetTarget(this).OnComplete(() => contents.Hide(false));
    }

    /// <summary>The refill offer's button: the field pauses while the video's offer is made.</summary>
    public void OnShowDialogReward()
    {
        _blockGrp.PauseGame();
        // The reward dialog resumes the field when it closes; without one nothing may keep it paused.
        if (GameReference.Instance?.RewardDialog is { } reward) reward.ShowDig(DataManager.Instance.Player.GetItem(ItemId.DRINK)?.Value ?? 0, false, true);
        else _blockGrp.ResumeGame();
        HideReward(true);
    }

    /// <summary>Adds <paramref name="stamina"/> as a refill of this dig; the field resumes.</summary>
    public void OnRewardSuccess(int stamina, Action? onComplete)
    {
        _blockGrp.UseDrink(stamina, onComplete);
        _rewardCnt++;
        _blockGrp.ResumeGame();
    }

    public void OnRewardSuccess(int stamina) => OnRewardSuccess(stamina, null);

    public void OnRewardClose() => _blockGrp.ResumeGame();

    /// <summary>Shows the footer with the tool selector refreshed and its balloon closed; not while an item runs or a machine waits.</summary>
    public void ShowFooter(bool isAnim)
    {
        if (_blockGrp.IsItemRuning || _blockGrp.ToolType != GameBlockGroup.OwnToolType.DEFAULT) return;
        TweenEx.Clear(_footerTw, false);
        TweenEx.Clear(_itemTw, false);
        _footerTw = _itemTw = null;
        _footerContents?.Show(false);
        _itemContents?.Show(false);
        if (_closeBtn != null) _closeBtn.BtnControllable = true;
        var dm = DataManager.Instance;
        _itemBtn?.SetVisible(dm.Museum.Current?.IsItemRelease == true, false);
        if (_rateBtn != null)
        {
            bool isRate = dm.Player.IsDigRate2Release;
            _rateBtn.SetVisible(isRate, false);
            if (isRate) _rateBtn.UpdateView(false);
        }
        if (_toolCtl != null)
        {
            _toolCtl.UpdateView(isAnim);
            _toolCtl.HideSelect(false);
        }
        var ui = GameReference.Instance?.UI;
        if (isAnim)
        {
            ui?.ShowResearchClose(true);
            if (_footerContents != null)
            {
                _footerContents.Transform.LocalPositionY(FooterInY);
                _footerTw = _footerContents.Transform.TweenLocalMoveY(0f, 0.5f).SetTarget(this);
            }
            if (_itemContents != null)
            {
                _itemContents.Transform.LocalPositionY(FooterInY);
                _itemTw = _itemContents.Transform.TweenLocalMoveY(0f, 0.5f).SetTarget(this);
            }
        }
        else
        {
            ui?.ShowResearchClose(false);
            _footerContents?.Transform.LocalPositionY(0f);
            _itemContents?.Transform.LocalPositionY(0f);
        }
        ShowReward(isAnim);
    }

    public void HideFooter(bool isAnim)
    {
        TweenEx.Clear(_footerTw, false);
        TweenEx.Clear(_itemTw, false);
        _footerTw = _itemTw = null;
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        _toolCtl?.HideSelect(isAnim);
        GameReference.Instance?.UI?.HideResearchClose(isAnim);
        if (isAnim)
        {
            if (_footerContents is { } footer)
                _footerTw = footer.Transform.TweenLocalMoveY(FooterOutY, 0.5f).SetTarget(this).OnComplete(() => footer.Hide(false));
            if (_itemContents is { } items)
                _itemTw = items.Transform.TweenLocalMoveY(FooterOutY, 0.5f).SetTarget(this).OnComplete(() => items.Hide(false));
        }
        else
        {
            _footerContents?.Hide(false);
            _itemContents?.Hide(false);
        }
        HideReward(isAnim);
    }

    /// <summary>The item button: the item shop for the dig's items.</summary>
    public void OnShowItem() => GameReference.Instance?.UI?.OnTapItemInDig();

    /// <summary>The leave button: the game closes the map and the screen.</summary>
    public void OnClose()
    {
        if (GameReference.Instance?.Game is { } game) game.OnResearchClose();
        else Hide(true);
    }

    /// <summary>
    /// Leaving. Before the first tap the price is refunded once and the screen closes; after it the
    /// dig ends at once and the screen stays for the results.
    /// </summary>
    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (!_isInit) return;
        if (_isRepayment)
        {
            if (_blockGrp.IsStart)
            {
                // One end per dig: a dig that has ended by itself is only waiting for its finish.
                if (_blockGrp.Status == ResearchStatus.RESULT) return;
                _isRepayment = false;
                _blockGrp.EndGame(0f);
                HideFooter(isAnim);
                HideReward(isAnim);
                return;
            }
            _isRepayment = false;
            Refund();
            SoundManager.Instance.FadeoutBgm(0.5f, () => SoundManager.Instance.PlayBgm(BgmType.Game));
        }

        if (isAnim)
        {
            _researchGrpTf.TweenLocalMoveY(GroupHideY, HideDuration).SetTarget(this);
            if (_skyAnim != null) _skyAnim.Enabled = false;
            foreach (var r in BgRenderers())
            {
                var rdr = r;
                Tweening.To(() => rdr.Color.A, a => rdr.Alpha(a), 0f, HideDuration).SetTarget(rdr);
            }
            Tweening.DelayedCall(HideDuration, () =>
            {
                if (_skyAnim != null) _skyAnim.Enabled = true;
                _mask.ScaleY(0f);
            }).SetTarget(this);
        }
        base.Hide(isAnim, onComplete);
        HideFooter(isAnim);
        HideReward(isAnim);
        if (_isControl) AdsManager.Instance?.Analytics?.SendView(AnalyticsView.status_view);
        _isControl = false;
    }

    // The price may already be stored, so the refund is stored at once too.
    void Refund()
    {
        var dm = DataManager.Instance;
        switch (AmountEt.Type)
        {
            case AmountType.GEM:
                dm.GemAmount.Add(AmountEt.Amount, true);
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "返金しました。:{0}GEM", AmountEt.Amount));
                break;
            case AmountType.GOLD:
                dm.GoldAmount.Add(AmountEt.Amount, true);
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "返金しました。:{0}G", AmountEt.Amount));
                break;
            default:
                return;
        }
        dm.Save(DataType.BASE);
    }
}
