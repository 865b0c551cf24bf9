/// <summary>
/// The use button of one item. It is usable when a piece is left, the item may be used where the
/// shop was opened (the bus and the light in the museum, the drink, the oil and the radar on the
/// dig screen) and the item's effect is not already running; a running bus, light, radar or
/// container shows the check mark. A use starts the item's effect through the museum, the rock
/// field or the light item dialog, flies the item out of the money gauge and closes the shop.
///
/// The dig screen uses the reserved items through these buttons too, with <see cref="SaveEnable"/>
/// off and <see cref="WorldButton.BtnEnable"/> forced on. While a dig item runs, the rock field's
/// running-item count is one higher; the dig-end step lowers it and brings the footer back.
/// </summary>
public class GameItemButton : WorldButton
{
    const float RefreshDelay = 0.1f;
    const float CloseDelay = 0.2f;
    const float MachineDelay = 0.6f;
    const float RadarSlide = 0.1f;
    static readonly Vector2 RadarOffset = new(0f, 21.5f);

    public ItemId _itemId = ItemId.BUS;
    public WorldText? _priceTxt;
    public ObjectRenderer? _checkRdr;
    public bool SaveEnable = true;
    public Vector2 AppealOffsetPosition = Vector2.Zero;
    ItemData? _itemDt;
    ItemUseType _useType = ItemUseType.MUSEUM;

    public ItemId ItemId => _itemId;
    public ItemUseType UseType => _useType;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _itemDt = DataManager.Instance.Player.GetItem(_itemId);
        if (_itemDt?.Number is { } number) number.OnUpdate += OnItemUpdate;
        OnClick += OnUse;
        _priceTxt?.SetTerm("item_use");
        UpdateView(_useType);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView(_useType);
    }

    public void UpdateView(ItemUseType useType)
    {
        if (_itemDt?.Number is not { } number) return;
        _useType = useType;
        bool usable = number.CanUse(1);
        // Drawn at every showing, so it reads in the language of the moment.
        if (_priceTxt != null) _priceTxt.Text = Utils.Localize("item_use");
        if (_priceTxt != null) _priceTxt.Color = usable ? Constants.CLR_NORMAL : Constants.CLR_ERROR_DARK;
        BtnEnable = usable;
        _checkRdr?.Hide(false);
        if (!IsAllowed(_itemId, useType)) BtnEnable = false;

        var reference = GameReference.Instance;
        var field = reference?.ResearchDialog?.BlockGroup;
        switch (_itemId)
        {
            case ItemId.BUS:
                if (reference?.Museum?.IsBus == true) Running(true);
                break;
            case ItemId.LIGHT:
                if (DataManager.Instance.Player.IsLightItem) Running(true);
                break;
            case ItemId.DRINK:
                if (field?.IsItemRuning == true) Running(false);
                break;
            case ItemId.OIL:
                if (field != null && (field.IsItemRuning || field.ToolType != GameBlockGroup.OwnToolType.DEFAULT)) Running(false);
                break;
            case ItemId.RADAR:
                if (useType == ItemUseType.DIG && field?.IsRadarUsed == true) Running(true);
                break;
            case ItemId.CONTAINER:
                if (useType == ItemUseType.DIG && reference?.ResearchDialog?.IsContainer == true) Running(true);
                break;
        }
    }

    /// <summary>Where the items may be used by their buttons; the container only through the dig's reservation.</summary>
    public static bool IsAllowed(ItemId itemId, ItemUseType useType) => useType switch
    {
        ItemUseType.MUSEUM => itemId is ItemId.BUS or ItemId.LIGHT,
        ItemUseType.DIG => itemId is ItemId.DRINK or ItemId.OIL or ItemId.RADAR,
        _ => false,
    };

    void Running(bool withCheck)
    {
        BtnEnable = false;
        if (withCheck) _checkRdr?.Show(false);
    }

    public void OnUse()
    {
        if (!BtnEnable || _itemDt?.Number is not { } number) return;
        var reference = GameReference.Instance;
        var research = reference?.ResearchDialog;
        bool isDig = research != null && research.Visible;
        bool used = false;
        switch (_itemId)
        {
            case ItemId.BUS:
                if (number.Use(1))
                {
                    used = true;
                    reference?.Museum?.RunFadeinBus(_itemDt.Value, () => reference.UI?.ShowTab2(true));
                    Save();
                    Appeal(true, null);
                }
                break;
            case ItemId.LIGHT:
                if (number.CanUse(1))
                {
                    used = true;
                    reference?.LightItemDialog?.Show(true);
                }
                break;
            case ItemId.DRINK:
                if (!isDig) return;
                if (number.Use(1))
                {
                    used = true;
                    research!.BlockGroup.ItemRuningCnt++;
                    research.OnRewardSuccess(_itemDt.Value, () => DigEnd(research));
                    Save();
                    Appeal(true, null);
                }
                break;
            case ItemId.OIL:
                if (!isDig) return;
                if (number.Use(1))
                {
                    used = true;
                    var field = research!.BlockGroup;
                    field.ItemRuningCnt++;
                    Tweening.DelayedCall(MachineDelay, () => field.UseMachine1(() => DigEnd(research)), ignoreTimeScale: false).SetTarget(field);
                    Save();
                    Appeal(true, null);
                }
                break;
            case ItemId.RADAR:
                if (!isDig) return;
                if (number.Use(1))
                {
                    used = true;
                    Save();
                    var field = research!.BlockGroup;
                    field.ItemRuningCnt++;
                    Appeal(false, item =>
                    {
                        item.Transform.SetParent(field.Container, true);
                        var end = new Vector3(field.GroupSize / 2f + RadarOffset, item.Transform.LocalPosition.Z);
                        item.Transform.TweenLocalMove(end, RadarSlide).SetEase(Ease.Linear).SetTarget(item).OnComplete(() =>
                        {
                            field.UseRadar(() => DigEnd(research));
                            item.Remove();
                        });
                    });
                }
                break;
            case ItemId.CONTAINER:
                if (number.Use(1))
                {
                    used = true;
                    Save();
                    var field = research?.BlockGroup;
                    if (field != null) field.ItemRuningCnt++;
                    Appeal(false, item =>
                    {
                        if (field != null) field.UseContainer(item, () => DigEnd(research!));
                        else item.Remove();
                    });
                }
                break;
            default:
                Debug.LogError("設定されていません。");
                break;
        }
        if (used) AfterUse();
        AppealOffsetPosition = Vector2.Zero;
    }

    void Save()
    {
        if (SaveEnable) DataManager.Instance.Save(DataType.BASE);
    }

    void Appeal(bool isAutoRemove, Action<GameItem>? onComplete) =>
        GameReference.Instance?.UI?.MoneyGauge.AppealItem(_itemId, AppealOffsetPosition, isAutoRemove, onComplete ?? (_ => { }));

    // The shop closes a moment after the use, so the player sees the item leave.
    void AfterUse()
    {
        BtnControllable = false;
        Tweening.DelayedCall(CloseDelay, () =>
        {
            var reference = GameReference.Instance;
            reference?.GetShopDialog(false)?.OnClose();
            reference?.ResearchDialog?.HideFooter(false);
            BtnControllable = true;
        }).SetTarget(this);
    }

    static void DigEnd(GameResearchDialog research)
    {
        research.BlockGroup.ItemRuningCnt--;
        research.ShowFooter(true);
    }

    public void OnItemUpdate(Data data) =>
        Tweening.DelayedCall(RefreshDelay, () =>
        {
            try
            {
                UpdateView(_useType);
            }
            catch (Exception e)
            {
                Debug.LogError(e.Message);
            }
        }).SetTarget(this);

    protected override void OnDestroy()
    {
        if (DataManager.Status == DataManagerStatus.SUCCESS && _itemDt?.Number is { } number) number.OnUpdate -= OnItemUpdate;
        base.OnDestroy();
    }

    /// <summary>
    /// A use button under <paramref name="parent"/>: a dark green face of <paramref name="size"/> with the
    /// localised "use" label as its availability-coloured text and the check mark on its corner.
    /// </summary>
    public static GameItemButton Build(Transform parent, string name, ItemId itemId, Vector2 size, string layer, int order)
    {
        var btn = Build<GameItemButton>(parent, name, ButtonColor.GREEN, size, null, layer, order);
        btn._itemId = itemId;
        // Its label is white like a price, on the price's dark green.
        (btn._up!.Renderer!.Sprite, btn._down!.Renderer!.Sprite) = MoneyButton.Faces(isGem: true);
        var label = TemplateParts.Child(btn.Transform, "Label", new Vector3(0f, 1f, 0f)).AddComponent<WorldText>();
        label.SortingLayer = Enum.Parse<SortingLayerName>(layer);
        label.OrderInLayer = order + 1;
        btn._priceTxt = label;
        btn._checkRdr = LevelParts.AtlasPart(btn.Transform, "Check", LevelArt.Check, new Vector2(size.X / 2f - 2f, size.Y / 2f - 2f), layer, order + 3);
        btn._checkRdr.GameObject.SetActive(false);
        return btn;
    }
}
