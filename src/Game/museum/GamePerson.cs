/// <summary>
/// A walker of the museum world: the player's figures, visitors and animals. So far it holds
/// what the person master gives it: its kind and variant, its sex, its animation set, speed and
/// plan, whether it may rest or get lost, and whether a tap may invite it in. Walking, choosing
/// displays and reacting come with the museum world itself.
/// </summary>
public class GamePerson : ScriptBehaviour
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
}
