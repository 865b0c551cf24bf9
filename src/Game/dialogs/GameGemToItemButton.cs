/// <summary>
/// The price button of the item detail that buys one more piece of an item for its piece price
/// in gems. It follows the gem total a moment after every change, and stays disabled once the
/// item's count is full.
/// </summary>
public class GameGemToItemButton : MoneyButton
{
    const float RefreshDelay = 0.1f;
    const float TapPause = 0.05f;

    ItemData? _itemDt;
    LongAmountData? _gemAmount;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _gemAmount = DataManager.Instance.GemAmount;
        _gemAmount.OnUpdate += OnItemUpdate;
        OnClick += OnUse;
        return true;
    }

    /// <summary>Binds the button to the player's item of <paramref name="itemId"/> and draws it.</summary>
    public void UpdateView(int itemId)
    {
        _itemDt = DataManager.Instance.Player.GetItem((ItemId)itemId);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_itemDt == null) return;
        UpdateValue(_itemDt.PriceEntity.Type, _itemDt.PriceEntity.Amount);
        if (_itemDt.Number is { } number && number.Amount >= number.AmountValue.Max) BtnEnable = false;
    }

    public void OnUse()
    {
        if (!BtnEnable || _itemDt == null) return;
        if (_itemDt.PriceEntity.Use(false))
        {
            _itemDt.Number?.Add(1, true);
            DataManager.Instance.Save(DataType.BASE);
        }
        BtnControllable = false;
        Tweening.DelayedCall(TapPause, () => BtnControllable = true).SetTarget(this);
    }

    public void OnItemUpdate(Data dt) =>
        Tweening.DelayedCall(RefreshDelay, () =>
        {
            try
            {
                UpdateView();
            }
            catch (Exception e)
            {
                Debug.LogError(e.ToString());
            }
        }).SetTarget(this);

    protected override void OnDestroy()
    {
        if (_gemAmount != null) _gemAmount.OnUpdate -= OnItemUpdate;
        base.OnDestroy();
    }
}
