/// <summary>
/// The coins lying on the room's floor as taps and cleaning robots meet them: the quad tree in
/// which they are found, dropping a coin, catching what lies under a probe, and sending a caught
/// coin off to the money gauge, which credits it when it arrives. The room forgets a coin the
/// moment it is sent off, so it is saved with the floor only while it lies there.
/// </summary>
public partial class GameMuseumRoom
{
    /// <summary>The coin tree's root box, in the coin container's space.</summary>
    static readonly Vector2 MoneyTreeSize = new(340f, 640f);

    const string ColorRate = "_ColorRate";
    const float ShimmerSeconds = 4f;
    const float ShimmerRate = 0.6f;
    const int GemOrder = 10;

    QuadTreeCellList? _quadTreeMoneyList;
    Material? _moneyMt;
    Tween? _moneyTw;

    public QuadTreeCellList QuadTreeMoneyList => _quadTreeMoneyList ??= NewMoneyTree();

    static QuadTreeCellList NewMoneyTree() => QuadTreeCellList.Create(Vector2.Zero, MoneyTreeSize);

    /// <summary>
    /// Drops a pickup of <paramref name="gold"/> at <paramref name="localPos"/> of the coin
    /// container, as if <paramref name="time"/> seconds of its show had already run; it is
    /// catchable by a tap from now on.
    /// </summary>
    public GameMoney CreateGold(int gold, MoneyType type, Vector2 localPos, bool isSound, float time)
    {
        var money = GameMoney.Create(gold, type, MoneyContainer ?? Transform);
        money.JoinedRoom = this;
        money.Transform.LocalPosition = new Vector3(localPos, 0f);
        money.Sorting.UpdateLayer(BaseLayerName, MaskInteraction.VisibleInsideMask);
        if (type == MoneyType.GEM) money.Sorting.AddOrder(GemOrder);
        money.RunShow(isSound, time);
        (MoneyList ??= new List<GameMoney>()).Add(money);
        money.CreateQuadTreeMover(QuadTreeMoneyList);
        if (!_isShowMoveContents) money.HideContent();
        if (_moneyMt == null) StartShimmer(money);
        return money;
    }

    // Every coin shares its material, so they all brighten and darken together, every 4 s.
    void StartShimmer(GameMoney money)
    {
        var rdr = money.GetComponentInChildren<SpriteRenderer>();
        if (rdr == null) return;
        var mt = rdr.SharedMaterial;
        _moneyMt = mt;
        mt.SetFloat(ColorRate, 0f);
        _moneyTw = Tweening.Float(0f, 2f, ShimmerSeconds, v => mt.SetFloat(ColorRate, ShimmerRate * (v < 1f ? v : 2f - v)))
            .SetLoops(-1)
            .SetTarget(this);
    }

    /// <summary>
    /// Hands every tappable pickup under <paramref name="tapMover"/> to <paramref name="onCatch"/>;
    /// with <paramref name="isSound"/> one catch sound plays, the gem's when a gem was among them.
    /// </summary>
    public bool CatchMoney(QuadTreeMover tapMover, bool isSound, Action<GameMoney> onCatch)
    {
        bool caught = false, gem = false;
        foreach (var mover in tapMover.Cell?.IsCollisions(QuadTreeMoneyList) ?? Array.Empty<QuadTreeMover>())
        {
            if (mover.Target is not GameMoney { CanTap: true } money) continue;
            onCatch(money);
            caught = true;
            gem |= money.Type == MoneyType.GEM;
        }
        if (isSound && caught) SoundManager.Instance.PlaySound(gem ? SoundType.GemGet : SoundType.MoneyGet, false);
        return caught;
    }

    /// <summary>A tapped pickup flies to the money gauge; the room forgets it at once and the tutorial hears of the catch.</summary>
    public void CatchMoney(GameMoney money)
    {
        money.RunCatch(CatchPosition(money), null);
        EndMoney(money);
        GameReference.Instance?.Tutorial?.UpdateTutorial(1, _ => GameReference.Instance?.UI?.ShowTutorial2());
    }

    /// <summary>A pickup a cleaning robot sweeps up: drawn into the robot, then on to the money gauge.</summary>
    public void CleanMoney(Transform targetTf, GameMoney money)
    {
        money.RunCleanCatch(targetTf, CatchPosition(money), null);
        EndMoney(money);
    }

    // The money gauge's catch position; without a main screen the pickup is received where it lies.
    static Vector2 CatchPosition(GameMoney money)
    {
        var p = GameReference.Instance?.UI?.MoneyGauge is { } gauge ? gauge.CatchPosition : money.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The room forgets a pickup: out of its list, its tree and its display's coins.</summary>
    public void EndMoney(GameMoney money)
    {
        MoneyList?.Remove(money);
        money.Mover?.Cell?.Remove();
        money.JoinedDisplay?.UnjoinGold(money);
    }
}
