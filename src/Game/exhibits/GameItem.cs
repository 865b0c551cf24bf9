/// <summary>
/// An item icon that behaves like a coin: a prize flies into the money gauge like a coin and adds
/// its pieces to the player's count of that item; an item the player spends comes out of the gauge
/// instead (its appeal: it grows out of the gauge, flies to where the item is used, wiggles there
/// and, when asked, fades away).
/// </summary>
public class GameItem : GameMoney
{
    public new const string TemplatePath = "Prefabs/World/GameItemPrefab";

    static readonly ItemId[] Items = { ItemId.BUS, ItemId.LIGHT, ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER };

    const float SpeedPerSecond = 420f;
    const float MinSeconds = 0.2f;
    const float WiggleDegrees = 10f;
    const float WiggleSeconds = 0.3f;
    const string ColorRate = "_ColorRate";

    public SpriteRenderer _iconRdr = null!;

    ItemId _itemId;
    Sprite? _iconSpr;

    public ItemId ItemId => _itemId;

    /// <summary>An item of <paramref name="amount"/> pieces of <paramref name="itemId"/> under <paramref name="parent"/>, initialised; none without its template.</summary>
    public static GameItem? Create(int amount, ItemId itemId, Transform parent)
    {
        var template = Resources.Load<GameItem>(TemplatePath);
        if (template == null)
        {
            Debug.LogError($"GameItem: テンプレート「{TemplatePath}」が見つかりません。");
            return null;
        }
        var item = Instantiate(template, parent);
        item._type = MoneyType.ITEM;
        item._gold = amount;
        item._itemId = itemId;
        item.Init();
        return item;
    }

    /// <summary>Refuses until <see cref="Create"/> has given it its item; then shows the item's icon.</summary>
    public override bool Init()
    {
        if (_itemId == 0 || !base.Init()) return false;
        if (_animator != null) _animator.Enabled = false;
        _iconRdr.DestroySprite();
        _iconSpr = GameResource.Instance?.UIAtlas?.GetSprite(LevelArt.ItemIcon(_itemId));
        _iconRdr.Sprite = _iconSpr;
        return true;
    }

    /// <summary>
    /// The appeal: from half size it grows while flying to the local point <paramref name="endPos"/>,
    /// wiggles there, and then either fades away and goes or stays for the caller to remove;
    /// <paramref name="onComplete"/> gets it at the end. Only an item that has not flown yet runs.
    /// </summary>
    public void RunAppeal(Vector2 endPos, bool isAutoRemove, Action<GameItem>? onComplete)
    {
        if (Status != MoneyStatus.INIT) return;
        ReleaseAnim();
        var p = Transform.Position;
        float dur = MathF.Max(Vector2.Distance(new Vector2(p.X, p.Y), endPos) / SpeedPerSecond, MinSeconds);
        var mat = _iconRdr.Material;
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        mat.SetFloat(ColorRate, 1f);

        Transform.TweenScale(Vector3.One, dur).SetTarget(this);
        mat.TweenFloat(ColorRate, 0f, 0.2f).SetDelay(dur).SetTarget(this);

        var seq = Tweening.Sequence()
            .Append(Transform.TweenLocalMove(new Vector3(endPos, 0f), dur).SetEase(Ease.InQuad))
            .AppendInterval(0.05f)
            .Append(Turn(WiggleDegrees, 0.05f))
            .Append(Turn(-WiggleDegrees, 0.1f))
            .Append(Turn(WiggleDegrees, 0.1f))
            .Append(Turn(0f, 0.05f));
        if (isAutoRemove)
        {
            // After half a second it fades out while it grows to twice its size.
            float at = dur + 0.05f + WiggleSeconds + 0.5f;
            foreach (var r in _rdrList) seq.Insert(at, r.TweenFade(0f, 0.2f));
            seq.Insert(at, Transform.TweenScale(new Vector3(2f, 2f, 1f), dur));
        }
        seq.AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                if (isAutoRemove) Remove();
                _status = MoneyStatus.CATCHED;
                onComplete?.Invoke(this);
            })
            .SetTarget(this);
        CanTap = false;
        _status = MoneyStatus.MOVING;
    }

    Tween Turn(float degrees, float dur) =>
        Tweening.To(() => Transform.LocalRotationZ, z => Transform.LocalRotationZ = z, degrees, dur).SetEase(Ease.InOutQuad);

    /// <summary>Its pieces go to the player's count of its item; other ids go nowhere.</summary>
    public override LongAmountData? ReceivingTotal() => Items.Contains(_itemId) ? DataManager.Instance.Player.GetItem(_itemId)?.Number : null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_iconRdr.IsAlive() && _iconRdr.Sprite == _iconSpr) _iconRdr.DestroySprite();
    }

    /// <summary>The template: the item with its drawing-layer control and an icon child.</summary>
    public static new GameObject BuildTemplate()
    {
        var root = new GameObject("GameItemPrefab");
        var sorting = root.AddComponent<SortingLayerControl>();
        var icon = TemplateParts.Child(root.Transform, "Icon").AddComponent<SpriteRenderer>();
        var item = root.AddComponent<GameItem>();
        item._iconRdr = icon;
        item._sorting = sorting;
        return root;
    }
}
