using System.Globalization;

/// <summary>
/// The item shop: the player's six items as rows in a scrolled list, each with its level, its use
/// button and its level-up balloon (a tap on an item's icon opens its detail, where it is levelled
/// up and bought), and the roulette entry, which spins the reward roulette after a rewarded video
/// once its hour of rest has run out. It opens for the museum or for the dig screen, which
/// decides which items can be used now; while open it keeps the money gauge expanded and, over
/// the dig screen, its footer hidden, and gives both back when it hides.
/// </summary>
public class GameShopDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ShopDialog";

    const float RowStep = 60f;
    const float DigScrollY = 120f;
    const float RouletteTick = 0.1f;
    const float ContractDelay = 0.3f;
    const float RouletteReadyY = 0f;
    const float RouletteWaitY = 5f;
    static readonly Vector2 ScrollerWindow = new(GameLevelPart.RowWidth + 12f, 4f * RowStep);

    public ObjectBase? _adsGrp;
    public WorldText? _rouletteTimeTxt;
    public ObjectRenderer? _rouletteTimeBgRdr;
    public WorldButton? _rouletteBtn;
    bool _isControl;
    public GameTabContent? _itemContents;
    public WorldScroller? _itemScroller;
    public SpriteRenderer? _itemScrollerBg;
    public List<GameItemPart> _itemPartList = new();
    public WorldButton? _closeBtn;
    ItemUseType _useType = ItemUseType.MUSEUM;
    Tween? _gaugeTw;
    Tween? _rouletteTimeTw;

    /// <summary>Where the items it was last opened for are used.</summary>
    public ItemUseType UseType => _useType;

    public IReadOnlyList<GameItemPart> ItemPartList => _itemPartList;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameShopDialog? Create(Transform parent) => CreateFromTemplate<GameShopDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_itemContents != null)
        {
            _itemContents.OnShow += OnItemTabContentsShow;
            if (_adsGrp != null)
            {
                _adsGrp.Transform.LocalPositionX(0f);
                _adsGrp.Transform.SetParent(_itemContents.Transform, false);
            }
        }
        if (_itemScroller != null)
        {
            _itemScroller.UpdateContentBounds(new Vector2(GameLevelPart.RowWidth, _itemPartList.Count * RowStep));
            _itemScroller.InitBounds();
        }
        if (_itemScrollerBg != null) _itemScrollerBg.Size = ScrollerWindow + new Vector2(8f, 8f);
        if (_rouletteBtn != null) _rouletteBtn.OnClick += OnRoulette;
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;
        return true;
    }

    public override void Show(bool isAnim) => Show(_useType, isAnim);

    public void Show(ItemUseType useType, bool isAnim)
    {
        _useType = useType;
        base.Show(isAnim);
        _isControl = true;
        UpdateView(useType);
        UpdateAdsView();
        TweenEx.Clear(_gaugeTw, false);
        _gaugeTw = null;
        var reference = GameReference.Instance;
        reference?.UI?.MoneyGauge.RunExpand(false, true);
        if (useType == ItemUseType.DIG)
        {
            reference?.ResearchDialog?.HideFooter(true);
            _itemScroller?.UpdateContentsPositionY(DigScrollY);
        }
        else _itemScroller?.UpdateContentsPositionY(0f);
        DataManager.Instance.Game.ItemInfoType = InformationType.NONE;
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.item_view);
    }

    public void UpdateView() => UpdateView(_useType);

    public void UpdateView(ItemUseType useType)
    {
        _useType = useType;
        foreach (var part in _itemPartList) part.UpdateView(useType, false);
    }

    /// <summary>The row of the item, or null.</summary>
    public GameItemPart? GetItemPart(int itemId) => _itemPartList.Find(p => (int)p.ItemId == itemId);

    /// <summary>Restarts the roulette timer, which redraws the entry every tenth of a second.</summary>
    public void UpdateAdsView()
    {
        TweenEx.Clear(_rouletteTimeTw, false);
        UpdateRoulette();
        _rouletteTimeTw = Tweening.DelayedCall(RouletteTick, UpdateRoulette).SetLoops(-1).SetTarget(this);
    }

    void UpdateRoulette()
    {
        long rest = DataManager.Instance.Game.GetRouletteSecLeft();
        bool ready = rest <= 0 && AdsManager.Instance?.Video?.IsReady == true;
        if (ready)
        {
            _rouletteTimeBgRdr?.Hide(false);
            _rouletteBtn?.Transform.LocalPositionY(RouletteReadyY);
            if (_rouletteBtn != null) _rouletteBtn.BtnEnable = true;
            return;
        }
        _rouletteTimeBgRdr?.Show(false);
        _rouletteBtn?.Transform.LocalPositionY(RouletteWaitY);
        if (_rouletteBtn != null) _rouletteBtn.BtnEnable = false;
        if (_rouletteTimeTxt != null) _rouletteTimeTxt.Text = GetRestString(rest);
    }

    /// <summary>The roulette's rest as minutes and seconds.</summary>
    public static string GetRestString(long rest) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", rest / 60, rest % 60);

    public void OnRoulette()
    {
        if (DataManager.Instance.Game.GetRouletteSecLeft() > 0) return;
        if (GameReference.Instance?.RewardDialog is { } reward)
        {
            reward.Type = RewardType.ROULETTE;
            reward.OnReward();
        }
        UpdateAdsView();
        if (_rouletteBtn != null) _rouletteBtn.SoundStatus = ButtonSoundStatus.CLICK;
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveShopDialog());

    public void OnItemTabContentsShow(bool isAnim) => UpdateView(_useType);

    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (_isControl)
        {
            var reference = GameReference.Instance;
            if (_useType == ItemUseType.DIG)
            {
                reference?.ResearchDialog?.ShowFooter(true);
                AdsManager.Instance?.Analytics?.SendView(AnalyticsView.research_view);
            }
            TweenEx.Clear(_rouletteTimeTw, false);
            _rouletteTimeTw = null;
            TweenEx.Clear(_gaugeTw, false);
            _gaugeTw = null;
            if (isAnim) _gaugeTw = Tweening.DelayedCall(ContractDelay, () => GameReference.Instance?.UI?.MoneyGauge.RunContract(true)).SetTarget(this);
            else reference?.UI?.MoneyGauge.RunContract(false);
        }
        _isControl = false;
        base.Hide(isAnim, onComplete);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_rouletteTimeTw, false);
        base.OnDestroy();
    }

    /// <summary>
    /// The template: the cover, the frame with its title, the item page with the scrolled rows of
    /// the six items over their backing, the roulette entry below them and the close button.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = BuildTemplate<GameShopDialog>("ShopDialog", "T_SHOP_TITLE");
        var dialog = root.GetComponent<GameShopDialog>()!;
        var layer = DialogParts.LayerFor("ShopDialog");
        var frame = dialog._frame!.Transform;
        dialog._frame.GetComponent<SpriteRenderer>()!.Size = new Vector2(340f, 440f);
        frame.Find("Title")!.LocalPositionY(206f);
        dialog._frameFadeinPosY = -20f;

        var page = TemplateParts.Child(frame, "ItemContents");
        dialog._itemContents = page.AddComponent<GameTabContent>();
        const float windowTop = 170f;
        dialog._itemScrollerBg = TemplateParts.AddSprite(TemplateParts.Child(page.Transform, "ScrollerBg", new Vector3(0f, windowTop - ScrollerWindow.Y / 2f, 0f)),
            ShellArt.Load(ShellArt.Paper), layer, 2, ScrollerWindow + new Vector2(8f, 8f));
        var scroller = WorldScroller.Build(page.Transform, "ItemScroller", ScrollerWindow, layer, 3);
        scroller.Transform.LocalPosition = new Vector3(0f, windowTop, 0f);
        dialog._itemScroller = scroller;
        int i = 0;
        foreach (var item in LevelArt.Items)
        {
            var row = GameItemPart.Build(scroller.Content, "Item" + (int)item, item, layer, 10);
            row.Transform.LocalPosition = new Vector3(-4f, -RowStep / 2f - i * RowStep, 0f);
            dialog._itemPartList.Add(row);
            i++;
        }

        var ads = TemplateParts.Child(frame, "AdsGroup", new Vector3(0f, -125f, 0f));
        dialog._adsGrp = ads.AddComponent<ObjectBase>();
        var wheel = ShellArt.Load(ShellArt.RewardUnitRoulette);
        dialog._rouletteBtn = WorldButton.Build<WorldButton>(ads.Transform, "RouletteButton", ButtonColor.ORANGE, new Vector2(120f, 34f), wheel, layer, 20);
        var timeBg = TemplateParts.Part(ads.Transform, "RouletteTimeBg", LevelParts.Sprite(LevelArt.ValueBg), layer, 19, new Vector2(56f, 14f), new Vector3(0f, -22f, 0f));
        dialog._rouletteTimeBgRdr = timeBg;
        dialog._rouletteTimeTxt = TemplateParts.Score<WorldText>(timeBg.Transform, "RouletteTime", Vector3.Zero, new Vector2(0.5f, 0.5f),
            GameLevelPart.FigureColor, layer, 21);

        dialog._closeBtn = WorldButton.Build<WorldButton>(frame, "CloseButton", ButtonColor.BLUE, WorldButton.ButtonSize, MainScreenArt.Load(MainScreenArt.IconClose), layer, 20);
        dialog._closeBtn.Transform.LocalPosition = new Vector3(0f, -185f, 0f);
        return root;
    }
}
