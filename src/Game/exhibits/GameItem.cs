using System.Globalization;

/// <summary>
/// An item icon that behaves like a coin: it flies to or from the money gauge. So far it is what
/// the dig items need of it: made from its template with its item and count, it shows the item's
/// icon. Flights and receiving come with the pickups themselves.
/// </summary>
public class GameItem : GameMoney
{
    public const string TemplatePath = "Prefabs/World/GameItemPrefab";

    internal SpriteRenderer? _iconRdr;
    ItemId _itemId;

    public ItemId ItemId => _itemId;

    public static GameItem? Create(int amount, ItemId itemId, Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        var item = Instantiate(template, parent).GetComponent<GameItem>()!;
        item.Type = MoneyType.ITEM;
        item.Gold = amount;
        item._itemId = itemId;
        item.Init();
        return item;
    }

    /// <summary>Waits for its item: nothing happens until <see cref="Create"/> has set it.</summary>
    public override bool Init()
    {
        if (_itemId == 0 || !base.Init() || _iconRdr == null) return false;
        _iconRdr.DestroySprite();
        _iconRdr.Sprite = GameResource.Instance?.UIAtlas?.GetSprite(string.Format(CultureInfo.InvariantCulture, "game_roulette_item_{0}", (int)_itemId));
        return true;
    }

    protected override void OnDestroy() => _iconRdr.DestroySprite();

    /// <summary>An item icon on its own; the icon is set when the item is made.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("GameItem");
        var item = root.AddComponent<GameItem>();
        item._iconRdr = ControlParts.AddSprite(ControlParts.Child(root.Transform, "Icon"), null, nameof(SortingLayerName.UI), 1);
        return root;
    }
}
