/// <summary>
/// A walker of the museum world: the player's figures, visitors and animals. So far it holds
/// what the person master gives it (its kind and variant, its sex, its animation set, speed and
/// plan, and whether it may rest or get lost) and what its room needs of it: the room it walks
/// in, its place in the room's draw order, hiding with the room, and whether a tap may invite it
/// in. Walking, choosing displays and reacting come with the visitors themselves.
/// </summary>
public class GamePerson : ObjectBase, IMuseumOrder
{
    /// <summary>
    /// The id of every tween and delayed call of the walkers, also of the museum's timers, so that
    /// pausing or killing it stops them all.
    /// </summary>
    public const string ID_TWEEN = "Person";

    PersonType _type = PersonType.ADULT;
    int _id;
    float _speedRate = 1f;
    readonly List<PersonPattern> _patternList = new();

    public PersonType Type
    {
        get => _type;
        set => _type = value;
    }

    /// <summary>The variant within its kind, from 1.</summary>
    public int Id
    {
        get => _id;
        set => _id = value;
    }

    public PersonSex Sex { get; set; } = PersonSex.MALE;

    public float SpeedRate => _speedRate;

    public IReadOnlyList<PersonPattern> PatternList => _patternList;

    public bool LostEnable;
    public bool RestEnable;

    /// <summary>Whether a tap near it may invite it into the museum.</summary>
    public bool CanTap;

    /// <summary>Invites it into the museum; it can be invited once.</summary>
    public virtual void RunInvate() => CanTap = false;

    /// <summary>Takes the master's values; the plan is copied, the caller's list is not kept.</summary>
    public void SetMaster(RuntimeAnimatorController? anim, float speedRate, List<PersonPattern> patternList, bool restEnable, bool lostEnable)
    {
        if (GetComponent<Animator>() is { } animator) animator.RuntimeAnimatorController = anim;
        _speedRate = speedRate;
        _patternList.Clear();
        _patternList.AddRange(patternList);
        LostEnable = lostEnable;
        RestEnable = restEnable;
    }

    /// <summary>The room on whose tile grid the person walks; set by the room's JoinPerson.</summary>
    public GameMuseumRoom? JoinedRoom { get; set; }

    bool _orderEnable = true;
    bool _isReserveRetry;

    /// <summary>Whether the next step plans the route again (the room's layout changed).</summary>
    public bool IsReserveRetry => _isReserveRetry;

    public void RunRetry() => _isReserveRetry = true;

    public int OrderValue => (int)MathF.Round(Transform.Position.Y);

    public new int InstanceId => GameObject.InstanceId;

    public bool OrderEnable
    {
        get => _orderEnable;
        set => _orderEnable = value;
    }

    public int SetOrder(int order)
    {
        if (GetComponent<SpriteRenderer>() is { } rdr) rdr.SortingOrder = order;
        return order + 1;
    }

    public void RegisterOrderList() => JoinedRoom?.ObjectOrder.Register(this);

    public void UnregisterOrderList() => JoinedRoom?.ObjectOrder.Unregister(this);

    /// <summary>The display the visitor heads for first while a light item shines on it; null for none.</summary>
    public DisplayData? PriorityDisplay { get; set; }

    public void HideContent() => Hide(false);

    public void RestoreContent() => Show(false);
}
