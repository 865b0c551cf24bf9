/// <summary>
/// The coins of a room as the main screen's tap finds them: the quad tree of the coins lying on
/// the room's floor, dropping a coin into the list and the tree, catching what lies under a
/// probe, and sending a caught coin off. So far a caught coin is credited on the spot; its
/// flight to the money gauge, the shimmer, the limits and the saved coins' return come with the
/// room coins themselves.
/// </summary>
public partial class GameMuseumRoom
{
    /// <summary>The coin tree's root box, in the coin container's space.</summary>
    static readonly Vector2 MoneyTreeSize = new(340f, 640f);

    QuadTreeCellList? _quadTreeMoneyList;

    public QuadTreeCellList QuadTreeMoneyList => _quadTreeMoneyList ??= QuadTreeCellList.Create(Vector2.Zero, MoneyTreeSize);

    /// <summary>Drops a pickup of <paramref name="gold"/> at <paramref name="localPos"/> of the coin container, catchable by a tap.</summary>
    public GameMoney CreateGold(int gold, MoneyType type, Vector2 localPos, bool isSound, float time)
    {
        var go = new GameObject("Money");
        go.Transform.SetParent(MoneyContainer ?? Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(localPos, 0f);
        var money = type == MoneyType.MONEY_BAG ? go.AddComponent<GameMoneyBag>() : go.AddComponent<GameMoney>();
        money.Gold = gold;
        money.Type = type;
        money.JoinedRoom = this;
        (MoneyList ??= new List<GameMoney>()).Add(money);
        money.CreateQuadTreeMover(QuadTreeMoneyList);
        if (!IsShowMoveContents) money.HideContent();
        return money;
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

    /// <summary>A tapped pickup: the room forgets it, its amount is credited, and the tutorial hears of the catch.</summary>
    public void CatchMoney(GameMoney money)
    {
        money.CanTap = false;
        EndMoney(money);
        money.RunReceive();
        money.Remove();
        GameReference.Instance?.Tutorial?.UpdateTutorial(1, _ => GameReference.Instance?.UI?.ShowTutorial2());
    }

    /// <summary>The room forgets a pickup: out of its list, its tree and its display's coins.</summary>
    public void EndMoney(GameMoney money)
    {
        MoneyList?.Remove(money);
        money.Mover?.Cell?.Remove();
        money.JoinedDisplay?.UnjoinGold(money);
    }
}
