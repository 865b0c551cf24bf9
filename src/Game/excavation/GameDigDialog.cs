/*
 * Takes a player from a chosen fossil to a paid dig. Show and ShowSelect store the display, the
 * fossil id and the mode, then both go through UpdateView, which offers either the gold button or
 * the gem balloon and lays out the item panel. OnOk and OnGem each spend their own currency and
 * meet in RunDig, which gathers the reserved items, closes this dialog and opens the dig screen;
 * they then note the amount paid on that screen. Hide undoes what opening did to the tutorial and
 * the money gauge, and BuildTemplate assembles the object tree and wires the buttons.
 */
using System.Globalization;

/// <summary>
/// Between choosing a dig and digging: the price of one dig of a fossil, paid in gold (or in gems
/// through the gem balloon when the gold does not suffice), the items reserved for the dig, and
/// then the dig screen. DIG mode digs the fossil a display holds; SELECT mode digs a fossil chosen
/// on the map for an empty display and puts it on the display first. Made on demand and
/// destroyed when closed; the price is taken at most once.
/// </summary>
public class GameDigDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/DigDialog";
    public const string AnimState = "Dialog_RewardDig";
    const float ItemPanelFromY = -370f;
    const float ItemPanelY = -120f;
    const float ErrFromY = 29f;
    const float ErrY = 33f;
    const float ReserveStep = 60f;
    const float ReserveY = 2f;

    /// <summary>The dig items that can be reserved, in the order of their buttons.</summary>
    public static readonly ItemId[] ReserveItems = { ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER };

    public enum Type
    {
        SELECT = 1,
        DIG = 2,
    }

    public Animator? _anim;
    public WorldText? _priceTxt;
    public WorldButton? _okBtn;
    public GemRelation? _gemRelation;
    Type _type = Type.DIG;
    DisplayData? _displayDt;
    int _fossilId;
    public ObjectRenderer? _itemContents;
    public ObjectRenderer? _err204Rdr;
    public List<ItemReserveButton> _itemReserveBtnList = new();
    public GameTutorialPoint? _tutorialPoint;
    /// <summary>
    /// True from the end of Show or ShowSelect until the next Hide, so the clean-up in Hide runs
    /// once per opening and not for a Hide without one.
    /// </summary>
    bool _isControl;
    /// <summary>
    /// Set by OnGem before it calls RunDig, which reads it to choose how the money gauge expands.
    /// </summary>
    bool _isUseGem;
    /// <summary>
    /// The panel and marker slides in progress. UpdateView clears them before laying out again, and
    /// OnDestroy clears them so that none outlives the dialog.
    /// </summary>
    readonly List<Tween> _twList = new();

    public Type Mode => _type;
    public DisplayData? DisplayDt => _displayDt;
    public int FossilId => _fossilId;
    public bool IsUseGem => _isUseGem;
    public IReadOnlyList<ItemReserveButton> ItemReserveBtnList => _itemReserveBtnList;
    /// <summary>The fossil can take the container item.</summary>
    public bool IsContainerEnable { get; private set; }

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameDigDialog? Create(Transform parent) => CreateFromTemplate<GameDigDialog>(TemplatePath, parent);

    /// <summary>
    /// Only logs and opens nothing, because a dig needs a display. It does not throw, so a wrong
    /// caller carries on with the dialog unchanged.
    /// </summary>
    public override void Show(bool isAnim) =>
        Debug.LogException(new InvalidOperationException("GameMapDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));

    /// <summary>A dig of the fossil that <paramref name="dt"/> holds.</summary>
    public void Show(DisplayData dt, bool isAnim)
    {
        // Goes straight to the base class, past the override above that only logs.
        base.Show(isAnim);
        _displayDt = dt;
        _type = Type.DIG;
        // An empty display gives id 0, and UpdateView is then skipped.
        _fossilId = dt.Own?.Target?.Id ?? 0;
        _isUseGem = false;
        // OnOk switches the button off when it is tapped, so each opening has to switch it on
        // again.
        if (_okBtn != null) _okBtn.BtnControllable = true;
        // Registered ahead of UpdateView, which calls ShowTutorial(5); Hide unregisters the point.
        GameReference.Instance?.Tutorial?.RegisterPoint(_tutorialPoint);
        if (dt.Own?.Target is { } fossil) UpdateView(fossil, isAnim);
        _isControl = true;
    }

    /// <summary>A dig of <paramref name="fossilId"/>, chosen on the map, for the empty display <paramref name="dt"/>.</summary>
    public void ShowSelect(DisplayData dt, int fossilId, bool isAnim)
    {
        base.Show(isAnim);
        _displayDt = dt;
        _type = Type.SELECT;
        _fossilId = fossilId;
        if (_okBtn != null) _okBtn.BtnControllable = true;
        // This fossil serves only to show the price and the items. The display is not changed
        // until RunDig, so closing without paying leaves it empty.
        if (FossilData.Create(fossilId) is { } fossil) UpdateView(fossil, isAnim);
        _isControl = true;
    }

    /// <summary>The price and how it can be paid, and the item reservation for <paramref name="fossilDt"/>.</summary>
    public void UpdateView(FossilData fossilDt, bool isAnim)
    {
        Init();
        TweenEx.Clear(_twList, false);
        var dm = DataManager.Instance;
        int price = fossilDt.StageEt?.DigPrice ?? 0;
        // Decides the text colour, the button and the balloon together. With a price of 500 and
        // 300 gold, the price turns to the error colour, the button is disabled and the balloon
        // asks for the gems worth the full 500, not the missing 200; OnGem then spends no gold.
        bool canPay = dm.GoldAmount.CanUse(price);
        if (_priceTxt != null)
        {
            _priceTxt.Text = price.ToString(CultureInfo.InvariantCulture);
            _priceTxt.Color = canPay ? Color.White : Constants.CLR_ERROR;
        }
        if (_okBtn != null) _okBtn.BtnEnable = canPay;
        if (canPay) _gemRelation?.Hide(false);
        else _gemRelation?.Show(dm.Game.GetGemFromGold(price), ShowDuration, OnGem);

        bool isItemRelease = dm.Museum.Current?.IsItemRelease == true;
        if (isItemRelease) GameReference.Instance?.UI?.MoneyGauge.RunExpand(false, true);
        if (_anim != null) Lumeria.Utils.Play(_anim, AnimState, 1f);
        GameReference.Instance?.Tutorial?.ShowTutorial(5);
        // Two fossils cannot take the container. The enum needs global:: because the plain name
        // FossilId means this class's int property here.
        IsContainerEnable = fossilDt.Id != (int)global::FossilId.ID_1201 && fossilDt.Id != (int)global::FossilId.ID_1202;

        if (_itemContents == null) return;
        if (!isItemRelease)
        {
            _itemContents.Hide(false);
            return;
        }
        _itemContents.Show(false);
        _err204Rdr?.Hide(false);
        foreach (var btn in _itemReserveBtnList) btn.UpdateView(false, false);
        // Follows the loop so that the container button's last view update runs with the button
        // already disabled.
        if (!IsContainerEnable && _itemReserveBtnList.Find(b => b.ItemId == ItemId.CONTAINER) is { } container)
        {
            container.BtnEnable = false;
            container.UpdateView(false);
        }
        var panel = _itemContents.Transform;
        if (isAnim)
        {
            panel.LocalPositionY(ItemPanelFromY);
            // Starts 0.2 s before ShowDuration is over and takes 0.3 s, so the panel lands 0.1 s
            // after it. The marker over the container button waits for the landing, then rises
            // from 29 to 33 in another 0.2 s.
            _twList.Add(panel.TweenLocalMoveY(ItemPanelY, 0.3f).SetDelay(ShowDuration - 0.2f).SetTarget(this).OnComplete(() =>
            {
                if (IsContainerEnable || _err204Rdr == null) return;
                _err204Rdr.Show(false);
                _err204Rdr.Transform.LocalPositionY(ErrFromY);
                // Added to the same list from inside the callback, so a later clear stops this
                // second slide too.
                _twList.Add(_err204Rdr.Transform.TweenLocalMoveY(ErrY, 0.2f).SetTarget(this));
            }));
        }
        else
        {
            // Without animation the panel and the marker go straight to the positions where the
            // slides would end.
            panel.LocalPositionY(ItemPanelY);
            if (!IsContainerEnable && _err204Rdr != null)
            {
                _err204Rdr.Show(false);
                _err204Rdr.Transform.LocalPositionY(ErrY);
            }
        }
    }

    /// <summary>The dig button: pays the price in gold and digs; without the gold it beeps and stays.</summary>
    public void OnOk(WorldButton? btn)
    {
        // Worked out again from the id, which gives the price in both modes, even while the
        // display is still empty.
        int price = FossilData.Create(_fossilId)?.StageEt?.DigPrice ?? 0;
        // Off before the gold is spent, so that a second tap while the dialog closes does not pay
        // again; only a failed payment turns it back on.
        if (_okBtn != null) _okBtn.BtnControllable = false;
        GameReference.Instance?.Tutorial?.UpdateTutorial(5, null);
        if (!DataManager.Instance.GoldAmount.Use(price))
        {
            if (btn != null) btn.SoundStatus = ButtonSoundStatus.BEEP;
            if (_okBtn != null) _okBtn.BtnControllable = true;
            return;
        }
        var research = RunDig();
        if (research != null) research.AmountEt = AmountEntity.CreateGold(price);
    }

    /// <summary>The gem balloon's tap: pays <paramref name="gem"/> gems and digs; false when the gems do not suffice.</summary>
    public bool OnGem(int gem)
    {
        if (!DataManager.Instance.GemAmount.Use(gem)) return false;
        // Must come before RunDig, which reads it.
        _isUseGem = true;
        var research = RunDig();
        if (research != null) research.AmountEt = AmountEntity.CreateGem(gem);
        return true;
    }

    /// <summary>The price is paid: the fossil goes on the display (SELECT), the dialog and the map close and the dig screen opens.</summary>
    public GameResearchDialog? RunDig()
    {
        var dm = DataManager.Instance;
        var reference = GameReference.Instance;
        if (_type == Type.SELECT && _displayDt != null && dm.Museum.Current is { } museum)
        {
            var own = museum.AddFossil(_fossilId, true);
            // The display must hold the new fossil before the dig screen is shown, since that
            // screen receives only the display and the items.
            _displayDt.Own = own;
            var collection = dm.Collection.GetById(_fossilId);
            // A fossil without parts whose collection entry already has pieces gets the part those
            // pieces belong to: with PieceCnt 3, PieceTargetPartId 2 and PartCnt 0, part 2 is
            // added.
            if (collection is { PieceCnt: > 0, PieceTargetPartId: > 0 } && own.Target is { PartCnt: <= 0 } fossil)
                fossil.AddPartCnt(collection.PieceTargetPartId, true);
            reference?.DisplayStatusDialog?.UpdateView(false);
        }
        // ToList fixes the selection now, before closing starts; a lazy query would read the
        // buttons later.
        var itemIds = _itemReserveBtnList.Where(b => b.IsSelected).Select(b => b.ItemId).ToList();
        OnClose();
        // Expanded only after OnClose, because Hide contracts the gauge and would undo an earlier
        // expansion. Reserved items take precedence over a gem payment.
        var gauge = reference?.UI?.MoneyGauge;
        if (itemIds.Count > 0) gauge?.RunExpand(true, true);
        else if (_isUseGem) gauge?.RunExpandGem(true, true);
        reference?.MapDialog?.Hide(true);
        var research = reference?.ResearchDialog;
        if (research == null || _displayDt == null) return null;
        research.Show(_displayDt, itemIds.ToArray(), true);
        if (research.IsContainer) dm.Save(DataType.BASE);
        return research;
    }

    /// <summary>
    /// Removal is passed as the completion action of Hide, so the closing animation can play first.
    /// </summary>
    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveDigDialog());

    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (_isControl)
        {
            GameReference.Instance?.Tutorial?.UnRegisterPoint(_tutorialPoint);
            GameReference.Instance?.UI?.MoneyGauge.RunContract(isAnim);
        }
        _isControl = false;
        if (_anim != null) Lumeria.Utils.Stop(_anim);
        base.Hide(isAnim, onComplete);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_twList, false);
        base.OnDestroy();
    }

    /// <summary>
    /// Fills the fields that the other methods read. Most of those reads are null-checked, so a
    /// part left unassigned here drops out silently instead of failing.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        const string layer = nameof(SortingLayerName.DigDialog);
        var root = BuildTemplate<GameDigDialog>("DigDialog", "T_DIG_TITLE");
        var dialog = root.GetComponent<GameDigDialog>()!;
        var frame = dialog._frame!.Transform;
        if (frame.GetComponent<SpriteRenderer>() is { } frameRdr) frameRdr.Size = new Vector2(300f, 240f);
        frame.Find("Title")?.LocalPositionY(106f);
        TermLabel.Build(frame, "PriceLabel", "T_DIG_PRICE", 30, Palette.WoodDark, layer, 3, new Vector3(0f, 44f, 0f));
        TemplateParts.AddSprite(TemplateParts.Child(frame, "PricePlate", new Vector3(0f, 14f, 0f)), ShellArt.Load(ShellArt.TitlePlate), layer, 2, new Vector2(110f, 26f));
        TemplateParts.AddSprite(TemplateParts.Child(frame, "Coin", new Vector3(-34f, 14f, 0f)), ShellArt.Load(ShellArt.Coin), layer, 3);
        var price = TemplateParts.Child(frame, "Price", new Vector3(8f, 14f, 0f)).AddComponent<WorldText>();
        price.Type = TextType.SCORE;
        price.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        price.SortingLayer = SortingLayerName.DigDialog;
        price.OrderInLayer = 4;
        dialog._priceTxt = price;
        dialog._gemRelation = GemRelation.Build(frame, "GemRelation", GemRelationDirection.RIGHT, layer, 20);
        dialog._gemRelation.Transform.LocalPosition = new Vector3(70f, 14f, 0f);

        var ok = WorldButton.Build<WorldButton>(frame, "OkBtn", ButtonColor.ORANGE, new Vector2(120f, 34f), null, layer, 5);
        ok.Transform.LocalPosition = new Vector3(0f, -36f, 0f);
        TermLabel.BuildOnButton(ok.Transform, "T_DIG_OK", layer, 7, pixelSize: 36);
        ok.OnClicked += dialog.OnOk;
        dialog._okBtn = ok;
        var close = WorldButton.Build<WorldButton>(frame, "CloseBtn", ButtonColor.BLUE, new Vector2(30f, 28f),
            MainScreenArt.Load(MainScreenArt.IconClose), layer, 5);
        close.Transform.LocalPosition = new Vector3(128f, 100f, 0f);
        close.OnClick += dialog.OnClose;

        // Hangs under the root, not the frame, so UpdateView can slide it separately.
        var items = TemplateParts.Part(root.Transform, "ItemContents", ShellArt.Load(ShellArt.Paper), layer, 30, new Vector2(260f, 70f), new Vector3(0f, ItemPanelY, 0f));
        dialog._itemContents = items;
        for (int i = 0; i < ReserveItems.Length; i++)
        {
            var id = ReserveItems[i];
            var btn = ItemReserveButton.Build(items.Transform, "Reserve" + (int)id, id, layer, 32);
            // Centres the row: four buttons at a step of 60 stand at x = -90, -30, 30 and 90.
            btn.Transform.LocalPosition = new Vector3(ReserveStep * (i - (ReserveItems.Length - 1) / 2f), ReserveY, 0f);
            btn.InitBasePosition();
            dialog._itemReserveBtnList.Add(btn);
        }
        // Gives 60 * 3 / 2 = 90, the place of the last button. The marker therefore fits only
        // while CONTAINER stays last in ReserveItems.
        float containerX = ReserveStep * (ReserveItems.Length - 1) / 2f;
        dialog._err204Rdr = TemplateParts.Part(items.Transform, "Err204", ShellArt.Load(ShellArt.ButtonDisable), layer, 40, new Vector2(30f, 30f), new Vector3(containerX, ErrY, 0f));
        // The fifth step's pointer, over the dig button.
        dialog._tutorialPoint = GameTutorialPoint.Build(frame, "TutorialPoint5", 5, layer, 10, ok.Transform.LocalPosition + new Vector3(0f, 22f, 0f));

        var anim = frame.GameObject.AddComponent<Animator>();
        // The clip finds its target by the child name "Coin" and UpdateView plays it by AnimState,
        // so both names must match. The coin rises 3 units by 0.8 s and ends where it began, which
        // keeps the loop free of a jump.
        anim.RuntimeAnimatorController = new RuntimeAnimatorController("DigDialog").AddState(AnimState,
            new AnimationClip(AnimState, 1.6f, loop: true).AddLocalPosition("Coin",
                new Keyframe<Vector3>(0f, new Vector3(-34f, 14f, 0f)), new Keyframe<Vector3>(0.8f, new Vector3(-34f, 17f, 0f)), new Keyframe<Vector3>(1.6f, new Vector3(-34f, 14f, 0f))));
        dialog._anim = anim;
        return root;
    }
}
