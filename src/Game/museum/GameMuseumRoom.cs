/// <summary>
/// One of the nine rooms of the museum world. So far it holds what the save state, the partition
/// placing and the main screen read: its id and floor, its neighbours, the vertical span the view
/// may pan over, its walkers, and the coins lying in it with their quad tree, which a tap or a
/// drop goes through. Its tile grid, displays, lights and draw order come with the museum world
/// itself.
/// </summary>
public class GameMuseumRoom : ObjectBase
{
    /// <summary>The coin tree's root box, in the coin container's space.</summary>
    static readonly Vector2 MoneyTreeSize = new(340f, 640f);

    /// <summary>The museum the room belongs to.</summary>
    public GameMuseum? Parent;

    /// <summary>Room id 1 to 9, also the id of the room's floor record.</summary>
    public int Id = 1;

    /// <summary>The floor the room stands on: 0, 1 or 2.</summary>
    public int Floor;

    public GameMuseumRoom? _upRoom;
    public GameMuseumRoom? _downRoom;
    public GameMuseumRoom? _rightRoom;
    public GameMuseumRoom? _leftRoom;

    /// <summary>The vertical span over which the view may pan in this room (its y and height).</summary>
    public Rect RoomBounds;

    /// <summary>Coins, coin bags and items lying in the room, oldest first; null before the room is built.</summary>
    public List<GameMoney>? MoneyList;

    public readonly QuadTreeCellList QuadTreeMoneyList = QuadTreeCellList.Create(Vector2.Zero, MoneyTreeSize);

    /// <summary>The walkers joined to the room.</summary>
    public readonly List<GamePerson> PersonList = new();

    public List<GamePartition> PartitionList = new();

    /// <summary>The display whose stand was made last; it decides where the partitions stand.</summary>
    public GameDisplay? NewestDisplay;

    /// <summary>Set from the main screen's test menu.</summary>
    public bool IsDebugTile;

    Transform? _moneyContainer;

    /// <summary>The parent of the room's coins; its local space is the space of the coin tree.</summary>
    public Transform MoneyContainer
    {
        get => _moneyContainer.IsAlive() ? _moneyContainer! : Transform;
        set => _moneyContainer = value;
    }

    /// <summary>The room's record in the current museum.</summary>
    public FloorData? Data => DataManager.Instance.Museum.Current?.GetFloor(Id);

    /// <summary>The first room of this room's floor.</summary>
    public GameMuseumRoom? FloorRoot => Parent?.GetFloorRoot(Floor);

    public GamePartition? GetPartition(int id) => PartitionList.Find(pt => pt.Id == id);

    /// <summary>The point the view centres on: the room's own place.</summary>
    public Vector2 GetCenterPosition() => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>Drops a pickup of <paramref name="gold"/> at <paramref name="localPos"/> of the coin container, catchable by a tap.</summary>
    public GameMoney CreateGold(int gold, MoneyType type, Vector2 localPos, bool isSound, float time)
    {
        var go = new GameObject("Money");
        go.Transform.SetParent(MoneyContainer, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(localPos, 0f);
        var money = go.AddComponent<GameMoney>();
        money.Gold = gold;
        money.Type = type;
        money.JoinedRoom = this;
        (MoneyList ??= new List<GameMoney>()).Add(money);
        money.CreateQuadTreeMover(QuadTreeMoneyList);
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

    /// <summary>
    /// A tapped pickup: the room forgets it, its amount is credited, and the tutorial hears of the
    /// catch. It is credited on the spot; the flight to the money gauge comes with the pickups.
    /// </summary>
    public void CatchMoney(GameMoney money)
    {
        money.CanTap = false;
        EndMoney(money);
        money.RunReceive();
        money.Remove();
        GameReference.Instance?.Tutorial?.UpdateTutorial(1, _ => GameReference.Instance?.UI?.ShowTutorial2());
    }

    /// <summary>The room forgets a pickup: out of its list and its tree.</summary>
    public void EndMoney(GameMoney money)
    {
        MoneyList?.Remove(money);
        money.Mover?.Cell?.Remove();
    }
}
