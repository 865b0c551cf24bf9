/// <summary>
/// The header's money gauge: the gold total, and when open the gem total (first step) and the
/// counts of the six items (second step). Its numbers count to every new total and its plate
/// flashes when one changed; dialogs that spend currency open it when they show and close it when
/// they hide, and it closes by itself 3.5 s after an opening unless the opener keeps it. When the
/// museum raises the gold cap it shows the new cap for a few seconds, refusing every opening and
/// closing meanwhile, and ends closed. Caught coins fly to <see cref="CatchPosition"/>.
///
/// It listens to the gold and gem totals and the six item counts from Init on, and lets go of
/// them when destroyed while the save state is loaded.
/// </summary>
public class GameMoneyGauge : ObjectBase
{
    public static readonly Color CLR_NUMBER_ZERO = Color.Lerp(Constants.CLR_NUMBER_ZERO, Color.White, 0.5f);

    static readonly Color GemNumberColor = Color.Lerp(Constants.CLR_NUMBER_GEM, Color.White, 0.6f);
    static readonly Vector3 CatchOffset = new(-34f, 0f, 0f);
    static readonly ItemId[] Items = { ItemId.BUS, ItemId.LIGHT, ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER };

    const string ColorRate = "_ColorRate";
    const float FlashRate = 0.3f;
    const float FlashSeconds = 0.4f;
    const float ResizeSeconds = 0.2f;
    const float AutoCloseSeconds = 3.5f;
    const float InfoHeight = 40f;

    public SpriteRenderer _moneyBgRdr = null!;
    public SpriteMask _mask = null!;
    public ScoreText _moneyTxt = null!;
    public ScoreText _moneyMaxTxt = null!;
    public ScoreText _gemTxt = null!;
    public ScoreText _ticketTxt = null!;
    public ScoreText _lightTxt = null!;
    public ScoreText _drinkTxt = null!;
    public ScoreText _oilTxt = null!;
    public ScoreText _radarTxt = null!;
    public ScoreText _magnetTxt = null!;
    public GameObject _getContents = null!;
    public ObjectRenderer _upRdr = null!;

    readonly Vector2 _bgContract = new(90f, 30f);
    readonly Vector2 _bgExpand1 = new(90f, 43f);
    readonly Vector2 _bgExpand2 = new(90f, 83f);
    readonly float _maskContract = 0.14f;
    readonly float _maskExpand1 = 0.27f;
    readonly float _maskExpand2 = 0.68f;

    MoneyGaugeStatus _status = MoneyGaugeStatus.CONTRACT;
    bool _isAutoClose = true;
    bool _isInfo;
    readonly List<Tween> _twList = new();
    Tween? _moneyBgTw;
    LongAmountData? _gold;
    LongAmountData? _gem;
    readonly List<ItemData> _itemList = new();

    public MoneyGaugeStatus Status => _status;

    /// <summary>Where caught coins, coin bags and sold items fly to: beside the coin mark.</summary>
    public Vector3 CatchPosition => Transform.Position + CatchOffset;

    ScoreText[] ItemTexts => new[] { _ticketTxt, _lightTxt, _drinkTxt, _oilTxt, _radarTxt, _magnetTxt };

    public override bool Init()
    {
        if (!base.Init()) return false;
        var dm = DataManager.Instance;
        _itemList.Clear();
        foreach (var id in Items) _itemList.Add(dm.Player.GetItem(id)!);
        foreach (var txt in ItemTexts.Prepend(_gemTxt).Prepend(_moneyMaxTxt).Prepend(_moneyTxt)) txt.Init();

        _gold = dm.GoldAmount;
        _gem = dm.GemAmount;
        _gold.OnUpdate += OnUpdateMoney;
        _gem.OnUpdate += OnUpdateGem;
        foreach (var item in _itemList) item.Number!.OnUpdate += OnUpdateMoney;

        _moneyMaxTxt.Hide(false);
        _upRdr.Hide(false);
        UpdateView(false);
        RunContract(false);
        return true;
    }

    /// <summary>Shows every total; animated, the numbers count and the plate flashes when one changed.</summary>
    public void UpdateView(bool isAnim)
    {
        var dm = DataManager.Instance;
        try
        {
            TweenEx.Clear(_moneyBgTw, false);
            _moneyBgTw = null;
            bool changed = Show(_moneyTxt, dm.GoldAmount.Amount, isAnim);
            changed |= Show(_gemTxt, dm.GemAmount.Amount, isAnim);
            // A gem count that shows above 0 takes the gem's colour; an animated change reads it before counting.
            if (_gemTxt.Value > 0f) _gemTxt.Color = GemNumberColor;
            var texts = ItemTexts;
            for (int i = 0; i < texts.Length; i++) changed |= Show(texts[i], _itemList[i].Number!.Amount, isAnim);
            if (changed && isAnim)
            {
                var mat = _moneyBgRdr.SharedMaterial;
                mat.SetFloat(ColorRate, FlashRate);
                _moneyBgTw = mat.TweenFloat(ColorRate, 0f, FlashSeconds);
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        if (dm.GoldAmount.Info.Type != InformationType.NONE)
        {
            RunInfoUpdate();
            dm.GoldAmount.Info.Type = InformationType.NONE;
        }
    }

    // True when the text showed another number.
    static bool Show(ScoreText txt, long amount, bool isAnim)
    {
        txt.Color = amount > 0 ? Constants.CLR_NUMBER_GOLD : CLR_NUMBER_ZERO;
        bool differs = (long)txt.Value != amount;
        txt.UpdateView(amount, isAnim);
        return differs;
    }

    public void OnUpdateMoney(Data dt)
    {
        try
        {
            UpdateView(true);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    public void OnUpdateGem(Data dt)
    {
        try
        {
            OnUpdateMoney(dt);
            RunExpandGem(_isAutoClose, true);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    /// <summary>Opens everything; with <paramref name="isAutoClose"/> false it stays open until contracted.</summary>
    public void RunExpand(bool isAutoClose, bool isAnim)
    {
        if (_isInfo) return;
        Resize(_bgExpand2, _maskExpand2, isAnim);
        _isAutoClose = isAutoClose;
        _status = MoneyGaugeStatus.EXPAND2;
        AutoClose();
    }

    /// <summary>Opens the gem row; a gauge open on everything stays as it is.</summary>
    public void RunExpandGem(bool isAutoClose, bool isAnim)
    {
        if (_isInfo || _status == MoneyGaugeStatus.EXPAND2) return;
        Resize(_bgExpand1, _maskExpand1, isAnim);
        _isAutoClose = isAutoClose;
        _status = MoneyGaugeStatus.EXPAND1;
        AutoClose();
    }

    public void RunContract(bool isAnim)
    {
        if (_isInfo) return;
        Resize(_bgContract, _maskContract, isAnim);
        _isAutoClose = true;
        _status = MoneyGaugeStatus.CONTRACT;
    }

    void Resize(Vector2 size, float maskScale, bool isAnim)
    {
        TweenEx.Clear(_twList, false);
        if (isAnim)
        {
            _twList.Add(_moneyBgRdr.TweenSize(size, ResizeSeconds));
            _twList.Add(_mask.Transform.TweenScaleY(maskScale, ResizeSeconds).SetTarget(_mask));
            return;
        }
        _moneyBgRdr.Size = size;
        _mask.Transform.ScaleY(maskScale);
    }

    /// <summary>Closes the gauge 3.5 s from now, unless its opener keeps it open.</summary>
    public void AutoClose()
    {
        if (_isAutoClose) _twList.Add(Tweening.DelayedCall(AutoCloseSeconds, () => RunContract(true), ignoreTimeScale: false).SetTarget(this));
    }

    /// <summary>The cap notice: the old gold cap, counting up to the new one, then closed again.</summary>
    public void RunInfoUpdate()
    {
        TweenEx.Clear(_twList, false);
        bool floor2 = DataManager.Instance.Museum.Current?.IsFloor2Release == true;
        long from = floor2 ? DataManager.GOLD_AMOUNT_MAX_2 : DataManager.GOLD_AMOUNT_MAX_1;
        long to = floor2 ? DataManager.GOLD_AMOUNT_MAX_3 : DataManager.GOLD_AMOUNT_MAX_2;
        _getContents.SetActive(false);
        _isInfo = true;
        var seq = Tweening.Sequence()
            .Append(_moneyBgRdr.TweenSize(new Vector2(_bgContract.X, InfoHeight), 0.5f))
            .AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                _upRdr.Show(false);
                _moneyMaxTxt.Show(false);
                _moneyMaxTxt.FormatString = "/{0:0}";
                _moneyMaxTxt.UpdateView(from, false);
            })
            .AppendInterval(0.5f)
            .AppendCallback(() => _moneyMaxTxt.UpdateView(to, true))
            .AppendInterval(4f)
            .AppendCallback(() =>
            {
                _moneyMaxTxt.Hide(false);
                _upRdr.Hide(false);
            })
            .AppendInterval(0.2f)
            .Append(_moneyBgRdr.TweenSize(_bgContract, 0.5f))
            .SetTarget(this)
            .OnComplete(() =>
            {
                _isInfo = false;
                _getContents.SetActive(true);
                RunContract(false);
            });
        _twList.Add(seq);
    }

    /// <summary>
    /// Shows an item leaving the gauge: its icon grows out of the catch position and flies to the
    /// main screen's local point <paramref name="offsetPos"/>, drawn over the dialogs.
    /// </summary>
    public GameItem? AppealItem(ItemId itemId, Vector2 offsetPos, bool isAutoRemove, Action<GameItem>? onComplete)
    {
        if (GameReference.Instance?.UI is not { } ui) return null;
        var item = GameItem.Create(0, itemId, ui.Transform);
        if (item == null) return null;
        item.Init();
        item.Transform.Position = CatchPosition;
        item.RunAppeal(offsetPos, isAutoRemove, onComplete);
        item.Sorting.UpdateLayer(SortingLayerName.AdDialog, MaskInteraction.None);
        return item;
    }

    protected override void OnDestroy()
    {
        if (DataManager.Status != DataManagerStatus.SUCCESS) return;
        if (_gold != null) _gold.OnUpdate -= OnUpdateMoney;
        if (_gem != null) _gem.OnUpdate -= OnUpdateGem;
        foreach (var item in _itemList)
            if (item.Number != null) item.Number.OnUpdate -= OnUpdateMoney;
    }

    // Rows in the gauge's space: gold on the origin, then gems and three rows of two items, each 13 lower.
    const float RowStep = 13f;
    const float GemRowY = -21f;
    const float MarkX = -34f;
    const float NumberRightX = 40f;
    static readonly float[] ItemColumnMarkX = { -36f, 8f };
    static readonly float[] ItemColumnNumberX = { -4f, 40f };
    static readonly string[] ItemMarks =
    {
        MainScreenArt.ItemTicket, MainScreenArt.ItemLight, MainScreenArt.ItemDrink,
        MainScreenArt.ItemOil, MainScreenArt.ItemRadar, MainScreenArt.ItemMagnet,
    };

    /// <summary>
    /// A gauge under <paramref name="parent"/> whose origin is the middle of its gold row: the plate
    /// hanging from 15 above it, the gold row, the cap notice, and the gem and item rows, which show
    /// only inside the mask below the gold row. It draws on the main screen's layer from
    /// <paramref name="order"/> up to order + 2.
    /// </summary>
    public static GameMoneyGauge Build(Transform parent, Vector3 localPosition, int order)
    {
        var go = ControlParts.Node(parent, "MoneyGauge", localPosition);
        var gauge = go.AddComponent<GameMoneyGauge>();
        var tf = go.Transform;

        var bg = TemplateParts.AddSprite(TemplateParts.Child(tf, "Bg", new Vector3(0f, 15f, 0f)),
            MainScreenArt.Load(MainScreenArt.GaugePlate), MainScreenParts.Layer, order, gauge._bgContract);
        var mat = new Material("MoneyGaugeMat");
        mat.SetColor("_Color", Color.White);
        mat.SetFloat(ColorRate, 0f);
        bg.SharedMaterial = mat;
        gauge._moneyBgRdr = bg;

        var mask = TemplateParts.Child(tf, "Mask", new Vector3(0f, -0.5f, 0f)).AddComponent<SpriteMask>();
        mask.Sprite = MainScreenArt.Load(MainScreenArt.GaugeMask);
        int uiLayer = SortingLayers.NameToId(MainScreenParts.Layer);
        mask.IsCustomRangeActive = true;
        mask.BackSortingLayerId = uiLayer;
        mask.BackSortingOrder = order;
        mask.FrontSortingLayerId = uiLayer;
        mask.FrontSortingOrder = order + 2;
        gauge._mask = mask;

        var atlas = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath)!;
        TemplateParts.Part(tf, "Coin", atlas.GetSprite(ShellArt.Coin)!, MainScreenParts.Layer, order + 1, localPosition: new Vector3(MarkX, 0f, 0f));
        gauge._moneyTxt = TemplateParts.Score<ScoreText>(tf, "Money", new Vector3(NumberRightX, 0f, 0f), new Vector2(1f, 0.5f),
            Color.White, MainScreenParts.Layer, order + 2);

        var inside = SpriteMaskInteraction.VisibleInsideMask;
        var get = TemplateParts.Child(tf, "Get");
        gauge._getContents = get;
        TemplateParts.Part(get.Transform, "Gem", atlas.GetSprite(ShellArt.Gem)!, MainScreenParts.Layer,
            order + 1, localPosition: new Vector3(MarkX, GemRowY, 0f), mask: inside);
        gauge._gemTxt = TemplateParts.Score<ScoreText>(get.Transform, "GemNum", new Vector3(NumberRightX, GemRowY, 0f), new Vector2(1f, 0.5f),
            Color.White, MainScreenParts.Layer, order + 2, inside);
        var itemTexts = new ScoreText[ItemMarks.Length];
        for (int i = 0; i < ItemMarks.Length; i++)
        {
            float y = GemRowY - RowStep * (1 + i / 2);
            TemplateParts.Part(get.Transform, ItemMarks[i], MainScreenArt.Load(ItemMarks[i]), MainScreenParts.Layer,
                order + 1, localPosition: new Vector3(ItemColumnMarkX[i % 2], y, 0f), mask: inside);
            itemTexts[i] = TemplateParts.Score<ScoreText>(get.Transform, ItemMarks[i] + "Num", new Vector3(ItemColumnNumberX[i % 2], y, 0f), new Vector2(1f, 0.5f),
                Color.White, MainScreenParts.Layer, order + 2, inside);
        }
        gauge._ticketTxt = itemTexts[0];
        gauge._lightTxt = itemTexts[1];
        gauge._drinkTxt = itemTexts[2];
        gauge._oilTxt = itemTexts[3];
        gauge._radarTxt = itemTexts[4];
        gauge._magnetTxt = itemTexts[5];

        gauge._upRdr = TemplateParts.Part(tf, "CapUp", MainScreenArt.Load(MainScreenArt.GaugeUp), MainScreenParts.Layer,
            order + 1, localPosition: new Vector3(MarkX, GemRowY + 2f, 0f));
        gauge._moneyMaxTxt = TemplateParts.Score<ScoreText>(tf, "MoneyMax", new Vector3(NumberRightX, GemRowY + 2f, 0f), new Vector2(1f, 0.5f),
            Color.White, MainScreenParts.Layer, order + 2);
        gauge._moneyMaxTxt.Color = Constants.CLR_STATUS_1;

        go.SetActive(true);
        return gauge;
    }
}
