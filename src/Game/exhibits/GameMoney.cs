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

    const float CatchSpeed = 420f;
    const float CatchMinSeconds = 0.2f;
    const float CatchFadeSeconds = 0.2f;

    /// <summary>The drawing-layer control of the pickup and its sprites.</summary>
    public SortingLayerControl? sorting => GetComponent<SortingLayerControl>();

    /// <summary>
    /// A pickup of <paramref name="gold"/> under <paramref name="parent"/>, drawn by its coin, bag or
    /// gem mark until the pickups' own art and templates come with them.
    /// </summary>
    public static GameMoney Create(int gold, MoneyType type, Transform parent)
    {
        var go = ControlParts.Node(parent, "GameMoney");
        var sprite = type switch
        {
            MoneyType.GEM => ShellArt.Load(ShellArt.Gem),
            MoneyType.MONEY_BAG => RewardArt.Load(RewardArt.DollarBag),
            _ => ShellArt.Load(ShellArt.Coin),
        };
        ControlParts.AddSprite(go, sprite, "Default", 0);
        go.AddComponent<SortingLayerControl>();
        var money = go.AddComponent<GameMoney>();
        money.Gold = gold;
        money.Type = type;
        go.SetActive(true);
        return money;
    }

    /// <summary>Starts the roll of a coin at <paramref name="time"/>; the marks have no roll yet.</summary>
    public void AnimRoll(float time) { }

    /// <summary>
    /// Flies to <paramref name="endPos"/> (world) in its distance / 420 s, at least 0.2 s, fading in
    /// the last 0.2 s; on arrival credits it, removes itself and calls back. Only once.
    /// </summary>
    public void RunCatch(Vector2 endPos, Action? onComplete)
    {
        if (Status != MoneyStatus.INIT) return;
        Status = MoneyStatus.MOVING;
        CanTap = false;
        var p = Transform.Position;
        float dur = MathF.Max(Vector2.Distance(new Vector2(p.X, p.Y), endPos) / CatchSpeed, CatchMinSeconds);
        Transform.TweenMove(new Vector3(endPos, p.Z), dur).SetEase(Ease.InQuad).SetTarget(this).OnComplete(() =>
        {
            Status = MoneyStatus.CATCHED;
            RunReceive();
            if (GameDialog.BackBtnList.Count == 0) SoundManager.Instance.PlaySound(SoundType.MoneyGet, false);
            Remove();
            onComplete?.Invoke();
        });
        foreach (var r in GetComponentsInChildren<SpriteRenderer>())
            r.TweenFade(0f, CatchFadeSeconds).SetDelay(MathF.Max(dur - CatchFadeSeconds, 0f)).SetTarget(this);
    }
}
