/// <summary>
/// A dig item on the dig confirmation: a tap reserves one piece of it for the coming dig (the
/// count then reads one less, in the minus colour) and a second tap gives it back. An item with
/// no piece left cannot be reserved.
/// </summary>
public class ItemReserveButton : WorldButton
{
    public static readonly Color CLR_NUMBER_ZERO = Color.Lerp(Constants.CLR_NUMBER_ZERO, Color.White, 0.5f);
    public static readonly Color CLR_NUMBER_MINUS = Constants.CLR_ERROR_DARK;
    static readonly Color Unselected = new(0.8f, 0.8f, 0.8f, 1f);

    public ItemId _itemId = ItemId.BUS;
    public ObjectRenderer? _checkRdr;
    public ScoreText? _numberTxt;
    bool _isSelected;

    public ItemId ItemId => _itemId;
    public bool IsSelected => _isSelected;

    public override bool Init()
    {
        if (!base.Init()) return false;
        OnClick += OnTap;
        return true;
    }

    /// <summary>True when a piece of the button's own item is left; the argument is not looked at.</summary>
    public bool GetIsUse(ItemId itemId) => DataManager.Instance.Player.GetItem(_itemId)?.Number?.CanUse(1) == true;

    public void UpdateView(bool isSelected, bool isAnim)
    {
        Init();
        if (GetIsUse(_itemId))
        {
            _isSelected = isSelected;
            BtnEnable = true;
        }
        else
        {
            _isSelected = false;
            BtnEnable = false;
        }
        BtnControllable = true;
        UpdateView(false);
    }

    public void UpdateView(bool isAnim)
    {
        _checkRdr?.SetVisible(_isSelected, false);
        var face = _isSelected ? Color.White : Unselected;
        if (_up?.Renderer is { } up) up.Color = face;
        if (_down?.Renderer is { } down) down.Color = face;
        if (_numberTxt == null) return;
        long count = DataManager.Instance.Player.GetItem(_itemId)?.Number?.Amount ?? 0;
        _numberTxt.UpdateView(_isSelected ? count - 1 : count, false);
        _numberTxt.Color = _isSelected ? CLR_NUMBER_MINUS
            : count < 1 || !BtnEnable ? CLR_NUMBER_ZERO
            : Constants.CLR_NUMBER_GOLD;
    }

    public void OnTap()
    {
        if (BtnEnable) UpdateView(!_isSelected, true);
    }

    /// <summary>
    /// A reserve button under <paramref name="parent"/>: a round plate with the item's icon, the
    /// check mark on its corner and the count below it.
    /// </summary>
    public static ItemReserveButton Build(Transform parent, string name, ItemId itemId, string layer, int order)
    {
        var frame = LevelParts.Sprite(LevelArt.IconFrame)!;
        var btn = Build<ItemReserveButton>(parent, name, frame, LevelParts.Sprite(LevelArt.IconFrame)!, LevelParts.Sprite(LevelArt.ItemIcon(itemId)), layer, order);
        btn._itemId = itemId;
        btn._checkRdr = LevelParts.AtlasPart(btn.Transform, "Check", LevelArt.Check, new Vector2(10f, 10f), layer, order + 3);
        btn._checkRdr.GameObject.SetActive(false);
        btn._numberTxt = TemplateParts.Score<ScoreText>(btn.Transform, "Number", new Vector3(0f, -20f, 0f), new Vector2(0.5f, 0.5f),
            Constants.CLR_NUMBER_GOLD, layer, order + 2);
        return btn;
    }
}
