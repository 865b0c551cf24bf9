using System.Globalization;

/// <summary>
/// Sells the fossil on a display: it shows what the museum would receive, and OK takes the fossil
/// out of the museum, empties the display, adds the price to the gold and saves; a money bag then
/// flies from the price to the money gauge, whose count catches up when the bag lands, and the
/// dialog closes. Created on demand for one sale and forgotten once closed.
/// </summary>
public class GameSellDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/SellDialog";
    public const string AnimSell = "Sell";

    public Animator? _anim;
    public WorldText? _sellPriceTxt;
    public WorldButton? _sellBtn;
    public WorldButton? _closeBtn;
    DisplayData? _displayDt;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameSellDialog? Create(Transform parent) => CreateFromTemplate<GameSellDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_sellBtn != null) _sellBtn.OnClick += () => OnOk(_sellBtn);
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;
        return true;
    }

    /// <summary>Refused: the dialog sells the fossil of a display record.</summary>
    public override void Show(bool isAnim) =>
        Debug.LogException(new InvalidOperationException("GameSellDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));

    public void Show(DisplayData? dt, bool isAnim)
    {
        base.Show(isAnim);
        _displayDt = dt;
        if (dt?.Own?.Target is not { } fossil) return;
        if (_anim != null)
        {
            Lumeria.Utils.Play(_anim, AnimSell, 0f);
            Tweening.DelayedCall(ShowDuration, () => Lumeria.Utils.Play(_anim, AnimSell, 1f)).SetTarget(this);
        }
        UpdateView(fossil);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (_anim != null) Lumeria.Utils.Stop(_anim);
        base.Hide(isAnim, onComplete);
    }

    public void UpdateView(FossilData fossilDt)
    {
        if (_sellPriceTxt != null) _sellPriceTxt.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", fossilDt.SellPrice);
    }

    public GameMoney? CreateMoney(int gold, Transform parent) => GameMoney.Create(gold, MoneyType.MONEY_BAG, parent);

    /// <summary>
    /// Sells at the price shown when OK was tapped. The gold is added without its change event, so
    /// the gauge does not count up before the bag has flown; the empty bag's landing raises it.
    /// </summary>
    public void OnOk(WorldButton btn)
    {
        if (_displayDt?.Own is not { Target: { } fossil } own)
        {
            btn.SoundStatus = ButtonSoundStatus.BEEP;
            return;
        }
        int price = fossil.SellPrice;
        if (own.Sell())
        {
            fossil.ClearAllEquip();
            _displayDt.ColorId.Value = 1;
            _displayDt.Own = null;
            DataManager.Instance.GoldAmount.Add(price, false);
            DataManager.Instance.Save(DataType.BASE);
            GameReference.Instance?.DisplayStatusDialog?.UpdateView(true);
        }
        var reference = GameReference.Instance;
        var bag = CreateMoney(0, reference?.OverlayTf ?? Transform);
        if (bag == null)
        {
            // Without the bag the gauge still has to show the new balance.
            DataManager.Instance.GoldAmount.Add(0, true);
            OnClose();
            return;
        }
        bag.Sorting.SortingLayer = SortingLayerName.UI;
        bag.Sorting.MaskInteraction = MaskInteraction.None;
        bag.Sorting.UpdateLayer();
        foreach (var r in bag.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += 100;
        var at = _sellPriceTxt != null ? _sellPriceTxt.Transform.Position : Transform.Position;
        bag.Transform.Position = at + new Vector3(-8f, 0f, 0f);
        var target = reference?.UI?.MoneyGauge is { } gauge ? gauge.CatchPosition : Vector3.Zero;
        bag.RunCleanAndCatch(new Vector2(target.X, target.Y), OnClose);
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveSellDialog());

    public static GameObject BuildTemplate()
    {
        var root = DisplayDialogParts.FrameTemplate<GameSellDialog>("SellDialog", "T_SELL_TITLE", new Vector2(280f, 300f));
        var dialog = root.GetComponent<GameSellDialog>()!;
        var frame = dialog._frame!.Transform;
        const string layer = DisplayDialogParts.Layer;
        TemplateParts.Caption(frame, "Caption", "T_SELL_CONFIRM", new Vector3(0f, 80f, 0f), layer, 3);
        var price = TemplateParts.Child(frame, "Price", new Vector3(0f, 20f, 0f));
        TemplateParts.AddSprite(TemplateParts.Child(price.Transform, "Plate"), ShellArt.Load(ShellArt.Paper), layer, 2, new Vector2(150f, 44f));
        TemplateParts.AddSprite(TemplateParts.Child(price.Transform, "Coin", new Vector3(-52f, 0f, 0f)), ShellArt.Load(ShellArt.Coin), layer, 3);
        dialog._sellPriceTxt = TemplateParts.Score<WorldText>(price.Transform, "PriceTxt", new Vector3(8f, 0f, 0f), new Vector2(0.5f, 0.5f), Palette.WoodDark, layer, 4);
        dialog._sellPriceTxt.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        dialog._sellBtn = TemplateParts.Button<WorldButton>(frame, "SellBtn", ButtonColor.ORANGE, new Vector2(110f, 34f), "T_SELL", new Vector3(0f, -50f, 0f), layer, 3);
        dialog._closeBtn = DisplayDialogParts.IconButton<WorldButton>(frame, "CloseBtn", ButtonColor.BLUE, new Vector2(36f, 30f), DisplayDialogArt.IconClose, new Vector3(0f, -110f, 0f), layer, 3);
        dialog._anim = DisplayDialogParts.Animator(frame.GameObject, "SellDialog", DisplayDialogParts.Pop(AnimSell, "Price", 0.1f));
        return root;
    }
}
