/// <summary>
/// A coin, coin bag, gem or item lying in a room. So far it is what the saved coins are made
/// from (its gold, its kind and the display it belongs to; its place is its local position in
/// the room), what its room needs when it leaves the screen and comes back, and what a tap
/// finds: the room it lies in, its mover in the room's quad tree, and crediting its amount.
/// Flying to the money gauge and drawing come with the pickups themselves.
/// </summary>
public class GameMoney : ObjectBase, IQuadTreeMoverTarget
{
    /// <summary>The id of the coins' tweens; the museum pauses and plays them with the world.</summary>
    public const string ID_TWEEN = "Money";

    /// <summary>A lying coin is a circle of this radius in its room's quad tree.</summary>
    public const float MoverRadius = 6f;

    public int Gold;
    public MoneyType Type;

    /// <summary>The display the pickup lies at; null for none.</summary>
    public GameDisplay? JoinedDisplay;

    /// <summary>The room whose floor holds the pickup; null outside any room.</summary>
    public GameMuseumRoom? JoinedRoom;

    /// <summary>Whether a tap may catch it.</summary>
    public bool CanTap = true;

    /// <summary>Lying or waiting until it flies; received and gone at the end.</summary>
    public MoneyStatus Status { get; protected set; } = MoneyStatus.INIT;

    public QuadTreeMover? Mover { get; set; }

    public void HideContent() => Hide(false);

    public void RestoreContent() => Show(false);

    /// <summary>Makes the pickup's mover in <paramref name="list"/> and puts it into the tree.</summary>
    public QuadTreeMover CreateQuadTreeMover(QuadTreeCellList list)
    {
        var mover = QuadTreeMover.Create(list);
        mover.InitWithCircle(MoverRadius);
        mover.Target = this;
        mover.UpdateMorton(true);
        Mover = mover;
        return mover;
    }

    /// <summary>Adds the amount to the player's totals: gems to the gem total, everything else to the gold.</summary>
    public virtual void RunReceive()
    {
        var dm = DataManager.Instance;
        var total = Type == MoneyType.GEM ? dm.GemAmount : dm.GoldAmount;
        total.Add(Gold, true);
    }

    public override void Remove()
    {
        Mover?.Cell?.Remove();
        base.Remove();
    }

    public ObjectBase GetQuadTreeTarget() => this;

    public Vector2 GetQuadTreePosition() => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    public Vector2 GetQuadTreeAnchorPoint() => new(0.5f, 0.5f);

    public void QuadTreeCollision() => Debug.Log(Name);

    SortingLayerControl? _sorting;

    /// <summary>The drawing control of the pickup's sprites.</summary>
    public SortingLayerControl Sorting => _sorting ??= GetComponent<SortingLayerControl>() ?? GameObject.AddComponent<SortingLayerControl>();

    /// <summary>A pickup of <paramref name="gold"/> drawn as a coin (a gem for GEM) under <paramref name="parent"/>.</summary>
    public static GameMoney? Create(int gold, MoneyType type, Transform parent)
    {
        var go = new GameObject(type.ToString());
        go.SetActive(false);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var money = go.AddComponent<GameMoney>();
        money.Gold = gold;
        money.Type = type;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ShellArt.Load(type == MoneyType.GEM ? ShellArt.Gem : ShellArt.Coin);
        if (type == MoneyType.MONEY_BAG) go.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        go.SetActive(true);
        return money;
    }

    /// <summary>Rises 16 units over 1.5 s with the coin sound, then flies to <paramref name="endPos"/>, credits its amount and goes.</summary>
    public void RunCleanAndCatch(Vector2 endPos, Action? onComplete)
    {
        if (Status != MoneyStatus.INIT) return;
        Status = MoneyStatus.MOVING;
        SoundManager.Instance.PlaySound(SoundType.MoneyGet, false);
        var start = Transform.Position + new Vector3(0f, 16f, 0f);
        float dur = MathF.Max(Vector2.Distance(new Vector2(start.X, start.Y), endPos) / 420f, 0.2f);
        Tweening.Sequence()
            .Append(Transform.TweenMoveY(start.Y, 1.5f))
            .Append(Transform.TweenMove(new Vector3(endPos, Transform.Position.Z), dur).SetEase(Ease.InQuad))
            .OnComplete(() =>
            {
                RunReceive();
                Status = MoneyStatus.CATCHED;
                Remove();
                onComplete?.Invoke();
            })
            .SetTarget(this);
    }
}
