/*
 * Shows one item in a dialog that is built by BuildTemplate, instantiated through Create and
 * filled by Show(ItemData, bool). Show picks the level row that fits the item, subscribes to the
 * item's count and calls UpdateView, which redraws from the stored item. Later count changes reach
 * the same UpdateView through OnDataUpdate. Hide ends the subscription, and OnDestroy does so for
 * a dialog destroyed while still open; both rely on the flag that Show sets last.
 */
using System.Globalization;

/// <summary>
/// The detail of one item: its icon, what it does, its level row (the oil's shows the digging
/// machine, the radar's its reach, the container has none) and its owned count with the gem
/// button that buys one more piece. It follows the count while it is open.
/// </summary>
public class GameItemDetailDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ItemDetailDialog";

    /// <summary>
    /// Height of the count block below a level row, relative to the contents node.
    /// </summary>
    const float NumPartY = -33f;
    /// <summary>
    /// Height of the level row itself, 44 above NumPartY. The count block moves up here when the
    /// item has no level row, so no gap is left.
    /// </summary>
    const float NumPartAloneY = 11f;
    const float IconY = 84f;

    public ObjectRenderer? _iconRdr;
    public TermLabel? _exp;
    public GameLevelPart? _levelPart;
    public GameLevelToolPart? _levelToolPart;
    public GameLevelRadarPart? _levelRadarPart;
    /// <summary>
    /// Whichever of the three rows fits the item shown; null for the container and before the first
    /// item.
    /// </summary>
    GameLevelPart? _selectedLevelPart;
    public ObjectRenderer? _levelUnitRdr;
    public ObjectBase? _numPart;
    public ObjectRenderer? _unitRdr;
    public ObjectRenderer? _unit2Rdr;
    public ScoreText? _numberTxt;
    public GameGemToItemButton? _gemBtn;
    public WorldButton? _closeBtn;
    ItemData? _dt;
    /// <summary>
    /// True from the end of a completed Show until Hide. It tells Hide and OnDestroy that a count
    /// handler may still be attached.
    /// </summary>
    bool _isControl;

    public ItemData? Data => _dt;
    public GameLevelPart? SelectedLevelPart => _selectedLevelPart;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameItemDetailDialog? Create(Transform parent) => CreateFromTemplate<GameItemDetailDialog>(TemplatePath, parent);

    /// <summary>
    /// The close handler is added only after base.Init returns true, so a refused initialisation
    /// attaches nothing.
    /// </summary>
    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;
        return true;
    }

    /// <summary>
    /// Opens the dialog on an item. A null item clears the stored one and returns before anything
    /// is shown, after which UpdateView does nothing and Show(bool) refuses.
    /// </summary>
    public void Show(ItemData? dt, bool isAnim)
    {
        _dt = dt;
        if (dt == null) return;
        base.Show(isAnim);
        if (dt.Number != null)
        {
            // Removing first keeps a single handler when the same item is shown again while open;
            // removing one that is not attached has no effect.
            dt.Number.OnUpdate -= OnDataUpdate;
            dt.Number.OnUpdate += OnDataUpdate;
        }
        // An earlier Show may have left another item's row visible and the count block raised, so
        // both are reset before the choice below.
        _levelPart?.Hide(false);
        _levelToolPart?.Hide(false);
        _levelRadarPart?.Hide(false);
        _numPart?.Transform.LocalPositionY(NumPartY);
        var itemId = (ItemId)dt.Id;
        _selectedLevelPart = itemId switch
        {
            ItemId.CONTAINER => null,
            ItemId.RADAR => _levelRadarPart,
            ItemId.OIL => _levelToolPart,
            _ => _levelPart,
        };
        if (_selectedLevelPart == null) _numPart?.Transform.LocalPositionY(NumPartAloneY);
        else
        {
            ItemMaster.SetLevelPart(itemId, _selectedLevelPart);
            _selectedLevelPart.Show(false);
        }
        _gemBtn?.UpdateView(dt.Id);
        if (_levelPart != null)
        {
            // The plain row's position is the reference: the other two rows are moved onto it, so
            // moving the plain row in the template moves all three.
            var rowAt = _levelPart.Transform.LocalPosition;
            _levelToolPart?.Transform.LocalPosition = rowAt;
            _levelRadarPart?.Transform.LocalPosition = rowAt;
        }
        UpdateView(false);
        _isControl = true;
    }

    /// <summary>Shows the item last shown again; before any item it refuses.</summary>
    public override void Show(bool isAnim)
    {
        if (_dt == null)
        {
            Debug.LogException(new InvalidOperationException("GameItemDetailDialog: Show (ItemData dt, bool isAnim)を利用してください。"));
            return;
        }
        Show(_dt, isAnim);
    }

    /// <summary>
    /// Looks the item up among the player's items by its numeric id and opens it animated; an id
    /// with no item does nothing.
    /// </summary>
    public void OnShow(int itemId)
    {
        if (DataManager.Instance.Player.GetItem((ItemId)itemId) is { } dt) Show(dt, true);
    }

    /// <summary>
    /// Redraws everything that depends on the item. The gem button is not touched here; Show sets
    /// it once per item.
    /// </summary>
    public void UpdateView(bool isAnim)
    {
        if (_dt == null) return;
        var atlas = GameResource.Instance?.UIAtlas;
        SetSprite(_iconRdr, LevelArt.ItemIcon((ItemId)_dt.Id));
        // An id of 3 gives the term "game_label_item_3".
        _exp?.SetTerm(string.Format(CultureInfo.InvariantCulture, "game_label_item_{0}", _dt.Id));
        _selectedLevelPart?.UpdateView(isAnim);
        // This mark sits inside the plain row. Items without a case get null, which clears the
        // mark left by the item shown before.
        SetSprite(_levelUnitRdr, (ItemId)_dt.Id switch
        {
            ItemId.BUS => ItemArt.UnitVisitor,
            ItemId.LIGHT => ShellArt.Coin,
            ItemId.DRINK => ItemArt.UnitDig,
            ItemId.CONTAINER => ItemArt.ItemLabel(ItemId.CONTAINER),
            _ => null,
        });
        _numberTxt?.UpdateView(_dt.Number?.Amount ?? 0, isAnim);
        SetSprite(_unitRdr, ItemArt.ItemLabel(_dt.Id));
        SetSprite(_unit2Rdr, ItemArt.ItemLabel(_dt.Id));

        // Destroys the renderer's current sprite before setting the next, so repeated redraws
        // don't pile up sprites. A null name, or no atlas, leaves the renderer empty.
        void SetSprite(ObjectRenderer? rdr, string? name)
        {
            if (rdr?.Renderer is not { } r) return;
            r.DestroySprite();
            r.Sprite = name == null ? null : atlas?.GetSprite(name);
        }
    }

    /// <summary>
    /// Unsubscribes at once rather than in onComplete, so a count change during the closing
    /// animation no longer redraws the dialog.
    /// </summary>
    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (_isControl && _dt?.Number != null) _dt.Number.OnUpdate -= OnDataUpdate;
        _isControl = false;
        base.Hide(isAnim, onComplete);
    }

    public void OnDataUpdate(Data data)
    {
        // An exception is logged here, as it would otherwise travel into the code that changed the
        // count.
        try
        {
            UpdateView(false);
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
        }
    }

    /// <summary>
    /// The dialog is removed in the completion callback, so the hide animation can play first.
    /// </summary>
    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveItemDetailDialog());

    /// <summary>
    /// Player data is touched only while the data manager reports success; the sprites are released
    /// in either case.
    /// </summary>
    protected override void OnDestroy()
    {
        if (DataManager.Status == DataManagerStatus.SUCCESS && _isControl && _dt?.Number != null) _dt.Number.OnUpdate -= OnDataUpdate;
        _iconRdr?.Renderer.DestroySprite();
        _unitRdr?.Renderer.DestroySprite();
        _unit2Rdr?.Renderer.DestroySprite();
        _levelUnitRdr?.Renderer.DestroySprite();
        base.OnDestroy();
    }

    /// <summary>
    /// The template: the cover and the frame with its title, the item's icon and explanation, the
    /// three level rows at one place, the value mark in the plain row's icon frame, the count block
    /// (the item's mark and its count beside the gem button that buys one, carrying the mark too)
    /// and the close button.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = BuildTemplate<GameItemDetailDialog>("ItemDetailDialog", "T_ITEM_TITLE");
        var dialog = root.GetComponent<GameItemDetailDialog>()!;
        // Over the shop it is opened from.
        const string layer = nameof(SortingLayerName.ShopDetailDialog);
        // Covers the renderers the base template has made so far, inactive ones included. Parts
        // added below receive the layer as an argument instead.
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayerName = layer;
        var frame = dialog._frame!.Transform;
        dialog._frame.GetComponent<SpriteRenderer>()!.Size = new Vector2(340f, 290f);
        frame.Find("Title")!.LocalPositionY(130f);

        // The icon's frame stays clear of the title plate above it and of the explanation below.
        dialog._iconRdr = LevelParts.AtlasPart(frame, "Icon", null, new Vector2(0f, IconY), layer, 4);
        dialog._iconRdr.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        LevelParts.AtlasPart(frame, "IconFrame", LevelArt.IconFrame, new Vector2(0f, IconY), layer, 3).Transform.LocalScale = new Vector3(2f, 2f, 1f);
        dialog._exp = TermLabel.Build(frame, "Explanation", "", 27, Palette.WoodDark, layer, 4, new Vector3(0f, 40f, 0f));

        var contents = TemplateParts.Child(frame, "Contents", new Vector3(0f, -10f, 0f));
        dialog._levelPart = GameLevelPart.Build(contents.Transform, "LevelPart", null, true, null, layer, 4);
        dialog._levelPart.Transform.LocalPosition = new Vector3(0f, NumPartAloneY, 0f);
        dialog._levelUnitRdr = LevelParts.AtlasPart(dialog._levelPart.Transform, "LevelUnit", null, new Vector2(-GameLevelPart.RowWidth / 2f + 20f, 0f), layer, 8);
        dialog._levelToolPart = GameLevelToolPart.Build(contents.Transform, "LevelToolPart", layer, 4);
        dialog._levelRadarPart = GameLevelRadarPart.Build(contents.Transform, "LevelRadarPart", layer, 4);

        var num = TemplateParts.Child(contents.Transform, "NumPart", new Vector3(0f, NumPartY, 0f));
        dialog._numPart = num.AddComponent<ObjectBase>();
        // Centred at -50 and 90 wide, the plate spans -95 to -5, which holds the mark at -84, the
        // times sign at -72 and the number at -14.
        LevelParts.AtlasPart(num.Transform, "NumBg", LevelArt.ValueBg, new Vector2(-50f, 0f), layer, 4, new Vector2(90f, 22f));
        dialog._unitRdr = LevelParts.AtlasPart(num.Transform, "Unit", null, new Vector2(-84f, 0f), layer, 5);
        TemplateParts.Score<WorldText>(num.Transform, "Times", new Vector3(-72f, 0f, 0f), new Vector2(0.5f, 0.5f), GameLevelPart.FigureColor, layer, 5).Text = "×";
        dialog._numberTxt = TemplateParts.Score<ScoreText>(num.Transform, "Number", new Vector3(-14f, 0f, 0f), new Vector2(1f, 0.5f),
            GameLevelPart.FigureColor, layer, 5);
        dialog._gemBtn = MoneyButton.Build<GameGemToItemButton>(num.Transform, "GemButton", AmountType.GEM, GameLevelPart.PriceSize, null, layer, 5);
        dialog._gemBtn.Transform.LocalPosition = new Vector3(70f, 0f, 0f);
        dialog._unit2Rdr = LevelParts.AtlasPart(dialog._gemBtn.Transform, "Unit2", null, new Vector2(-GameLevelPart.PriceSize.X / 2f - 8f, 0f), layer, 9);
        // Beside the button, on the paper: dark like the dialog's other writing.
        TemplateParts.Score<WorldText>(dialog._gemBtn.Transform, "Plus", new Vector3(-GameLevelPart.PriceSize.X / 2f - 17f, 0f, 0f), new Vector2(0.5f, 0.5f),
            Palette.WoodDark, layer, 9).Text = "+";

        dialog._closeBtn = WorldButton.Build<WorldButton>(frame, "CloseButton", ButtonColor.BLUE, WorldButton.ButtonSize, MainScreenArt.Load(MainScreenArt.IconClose), layer, 20);
        dialog._closeBtn.Transform.LocalPosition = new Vector3(0f, -112f, 0f);
        return root;
    }
}
