/// <summary>
/// The visitor bus on the street in front of the museum. It waits hidden off to the right,
/// drives in to its stop, opens its door for the children, and when the museum sends it away
/// closes the door and drives off to the left. It moves along its local x only; its tweens carry
/// the walkers' id, so pausing the world holds it where it is.
/// </summary>
public class GameBus : ObjectBase
{
    public const string TemplatePath = "Prefabs/World/GameBusPrefab";
    public const string StateRun = "BusRun";
    public const string StateStop = "BusStop";
    public const string StateDoorOpen = "BusDoorOpen";
    public const string StateDoorClose = "BusDoorClose";

    public const float WaitX = 176f;
    public const float StopX = -30f;
    public const float GoneX = -320f;

    /// <summary>Above the walkers on the grounds behind it.</summary>
    public const int BodyOrder = 1500;

    // Set in the template.
    public Animator? _anim;

    public override bool Init()
    {
        if (!base.Init()) return false;
        RunFadeout(false, null);
        return true;
    }

    /// <summary>Drives in from the right to the stop and opens the door; <paramref name="onComplete"/> once it stands open.</summary>
    public void RunFadein(bool isAnim, Action? onComplete)
    {
        Show(false);
        if (!isAnim)
        {
            // Never asked for: it simply stands at the stop with its door open.
            Transform.LocalPositionX(StopX);
            Play(StateDoorOpen);
            onComplete?.Invoke();
            return;
        }
        Transform.LocalPositionX(WaitX);
        Play(StateRun);
        SoundManager.Instance.PlaySound(SoundType.BusMove, true);
        Tweening.Sequence()
            .Append(Transform.TweenLocalMoveX(StopX, 3f).SetEase(Ease.OutQuart))
            .AppendCallback(() =>
            {
                Play(StateStop);
                SoundManager.Instance.StopSound(SoundType.BusMove);
                SoundManager.Instance.PlaySound(SoundType.BusStop, false);
            })
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                Play(StateDoorOpen);
                SoundManager.Instance.PlaySound(SoundType.BusOpen, false);
            })
            .AppendInterval(1.2f)
            .AppendCallback(() => onComplete?.Invoke())
            .SetId(GamePerson.ID_TWEEN).SetTarget(this);
    }

    /// <summary>Closes the door and drives off to the left, then waits hidden off to the right again.</summary>
    public void RunFadeout(bool isAnim, Action? onComplete)
    {
        if (!isAnim)
        {
            Park();
            onComplete?.Invoke();
            return;
        }
        Play(StateDoorClose);
        SoundManager.Instance.PlaySound(SoundType.BusOpen, false);
        Tweening.Sequence()
            .AppendInterval(1.5f)
            .AppendCallback(() =>
            {
                Play(StateRun);
                SoundManager.Instance.PlaySound(SoundType.BusMove, true);
            })
            .AppendInterval(0.2f)
            .Append(Transform.TweenLocalMoveX(GoneX, 3.5f).SetEase(Ease.InQuart))
            .AppendCallback(() =>
            {
                SoundManager.Instance.StopSound(SoundType.BusMove);
                Park();
                onComplete?.Invoke();
            })
            .SetId(GamePerson.ID_TWEEN).SetTarget(this);
    }

    void Park()
    {
        Transform.LocalPositionX(WaitX);
        Play(StateStop);
        Hide(false);
    }

    void Play(string state)
    {
        if (_anim != null) Lumeria.Utils.Play(_anim, state, 1f);
    }

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("GameBusPrefab");
        var body = go.AddComponent<SpriteRenderer>();
        body.Sprite = BusArt.Load(BusArt.DoorName(0));
        body.SortingOrder = BodyOrder;
        body.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var anim = go.AddComponent<Animator>();
        anim.RuntimeAnimatorController = BuildController();
        var bus = go.AddComponent<GameBus>();
        bus._anim = anim;
        return go;
    }

    /// <summary>Driving with its wheels turning, standing shut, and the door folding open and shut.</summary>
    public static RuntimeAnimatorController BuildController()
    {
        static Keyframe<Sprite?> Key(float t, string name) => new(t, BusArt.Load(name), Interpolation.Step);
        var run = new AnimationClip(StateRun, 0.2f, loop: true).AddSprite("", Key(0f, BusArt.RunName(0)), Key(0.1f, BusArt.RunName(1)));
        var stop = new AnimationClip(StateStop, 0.1f).AddSprite("", Key(0f, BusArt.DoorName(0)));
        var frames = Enumerable.Range(0, BusArt.DoorFrameCount).ToArray();
        var open = new AnimationClip(StateDoorOpen, 0.4f).AddSprite("", frames.Select(f => Key(f * 0.1f, BusArt.DoorName(f))).ToArray());
        var close = new AnimationClip(StateDoorClose, 0.4f).AddSprite("", frames.Select(f => Key(f * 0.1f, BusArt.DoorName(BusArt.DoorFrameCount - 1 - f))).ToArray());
        return new RuntimeAnimatorController("Bus")
            .AddState(StateRun, run)
            .AddState(StateStop, stop)
            .AddState(StateDoorOpen, open)
            .AddState(StateDoorClose, close)
            .SetDefaultState(StateStop);
    }
}
