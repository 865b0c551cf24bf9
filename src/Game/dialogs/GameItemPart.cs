/// <summary>
/// One row of the item shop: the item's icon (a tap opens the item's detail), its name and level,
/// its use button and, when the next level can be paid, the bobbing level-up balloon. It follows
/// the item record's level changes and the gem total, and the shop refreshes it for the place the
/// shop was opened from.
/// </summary>
public class GameItemPart : ObjectBase
{
    public const float RowHeight = 44f;
    static readonly Vector2 UseSize = new(56f, 24f);

    public ItemId _itemId = ItemId.BUS;
    public GameLevelInfo? _levelInfo;
    public GameItemButton? _itemBtn;
    public GameItemLevelupBalloon? _balloon;
    public WorldButton? _detailBtn;
    public WorldText? _nameTxt;
    ItemData? _itemDt;
    LongAmountData? _gemAmount;
    ItemUseType _useType = ItemUseType.MUSEUM;

    public ItemId ItemId => _itemId;
    public GameItemButton? ItemButton => _itemBtn;
    public GameItemLevelupBalloon? Balloon => _balloon;
    public ItemData? Data => _itemDt;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _itemDt = DataManager.Instance.Player.GetItem(_itemId);
        if (_itemDt != null) _itemDt.OnUpdate += OnLevelUpdate;
        _gemAmount = DataManager.Instance.GemAmount;
        _gemAmount.OnUpdate += OnLevelUpdate;
        if (_detailBtn != null) _detailBtn.OnClick += OnShowDetail;
        _nameTxt?.SetTerm("item_name_" + (int)_itemId);
        return true;
    }

    public void UpdateView(ItemUseType useType, bool isAnim)
    {
        Init();
        if (_itemDt == null || !GameObject.ActiveInHierarchy) return;
        _useType = useType;
        _levelInfo?.UpdateView(_itemDt.Level.Value, _itemDt.Level.Max);
        if (_itemBtn != null)
        {
            _itemBtn.BtnControllable = true;
            _itemBtn.UpdateView(useType);
        }
        if (_balloon == null) return;
        var next = _itemDt.Next;
        bool canLevelup = next != null && _itemDt.Level.Value < next.Level.Value && next.TargetAmount.CanUse(false);
        if (canLevelup) _balloon.Show(isAnim);
        else _balloon.Hide(isAnim);
    }

    public void OnLevelUpdate(Data data)
    {
        try
        {
            UpdateView(_useType, false);
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
        }
    }

    public void OnShowDetail()
    {
        if (_itemDt == null) return;
        GameReference.Instance?.GetItemDetailDialog(true)?.Show(_itemDt, true);
    }

    protected override void OnDestroy()
    {
        if (DataManager.Status != DataManagerStatus.SUCCESS) return;
        if (_itemDt != null) _itemDt.OnUpdate -= OnLevelUpdate;
        if (_gemAmount != null) _gemAmount.OnUpdate -= OnLevelUpdate;
    }

    /// <summary>
    /// A row under <paramref name="parent"/>: the plate, the icon in its frame as the detail button
    /// with the balloon over its corner, the item's name above its level, and the use button at
    /// the right end.
    /// </summary>
    public static GameItemPart Build(Transform parent, string name, ItemId itemId, string layer, int order)
    {
        var go = ControlParts.Node(parent, name);
        var part = go.AddComponent<GameItemPart>();
        part._itemId = itemId;
        var tf = go.Transform;
        float left = -GameLevelPart.RowWidth / 2f;
        LevelParts.AtlasPart(tf, "Bg", LevelArt.RowBg, Vector2.Zero, layer, order, new Vector2(GameLevelPart.RowWidth, RowHeight));
        var iconAt = new Vector2(left + 22f, 0f);
        var frame = LevelParts.Sprite(LevelArt.IconFrame)!;
        part._detailBtn = WorldButton.Build<WorldButton>(tf, "Detail", frame, frame, LevelParts.Sprite(LevelArt.ItemIcon(itemId)), layer, order + 1);
        part._detailBtn.Transform.LocalPosition = new Vector3(iconAt, 0f);
        part._detailBtn.InitBasePosition();
        part._nameTxt = TemplateParts.Child(tf, "Name", new Vector3(left + 46f, 8f, 0f)).AddComponent<WorldText>();
        part._nameTxt.Anchor = new Vector2(0f, 0.5f);
        part._nameTxt.Color = GameLevelInfo.CLR_LV_STD;
        part._nameTxt.SortingLayer = Enum.Parse<SortingLayerName>(layer);
        part._nameTxt.OrderInLayer = order + 2;
        part._levelInfo = GameLevelInfo.Build(tf, "LevelInfo", new Vector2(left + 44f, -8f), new Vector2(-22f, 8f), layer, order + 2);
        part._itemBtn = GameItemButton.Build(tf, "UseButton", itemId, UseSize, layer, order + 4);
        part._itemBtn.Transform.LocalPosition = new Vector3(GameLevelPart.RowWidth / 2f - 34f, -2f, 0f);
        part._itemBtn.InitBasePosition();
        var balloonGo = TemplateParts.Child(tf, "Balloon", new Vector3(iconAt.X + 12f, 6f, 0f));
        TemplateParts.Part(balloonGo.Transform, "Sprite", LevelParts.Sprite(ItemArt.LevelupBalloon), layer, order + 8);
        part._balloon = balloonGo.AddComponent<GameItemLevelupBalloon>();
        balloonGo.SetActive(false);
        go.SetActive(true);
        return part;
    }
}
