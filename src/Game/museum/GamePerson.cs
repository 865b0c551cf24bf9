using System.Globalization;

/// <summary>
/// A walking figure of the museum world: the player's character (`MAIN` 1), the doctor (`MAIN` 2),
/// the diggers of the dig screen, visitors (adults, children, old people) and, through
/// <see cref="GameAnimal"/>, dogs and cats. This file is the figure itself: its kind and the
/// person master's values, creation from its template, speed, animation names and special clips,
/// draw order, hiding and removal. Walking a route is in GamePerson.Walk.cs, the programme of
/// movement patterns in GamePerson.Patterns.cs, display choice, emotes, invitations and rewards in
/// GamePerson.Display.cs.
///
/// Everything a person does is a chain of tweens and delayed calls carrying <see cref="ID_TWEEN"/>,
/// one remembered at a time in <c>_tw</c>; a step is started only when the previous one has ended
/// or been killed. Pausing or killing that id freezes or stops every person at once.
/// </summary>
public partial class GamePerson : ObjectBase, IMuseumOrder
{
    /// <summary>
    /// The id of every tween and delayed call of the walkers; the museum's timers and the main
    /// screen's reward tick carry it too, so pausing or killing it stops them all.
    /// </summary>
    public const string ID_TWEEN = "Person";

    public const string TemplatePath = "Prefabs/World/GamePersonPrefab";

    /// <summary>Children of the template that the animation clips and the code address by name.</summary>
    public const string BodyPath = "Body";
    public const string ReflectPath = "Reflect";
    public const string EmotePath = "Emote";

    /// <summary>The room on whose tile grid the person walks; set by the room's JoinPerson.</summary>
    public GameMuseumRoom? JoinedRoom { get; set; }

    // Kind and number; the player's scene object has them set before it wakes.
    public PersonType _type = PersonType.ADULT;
    public int _id;

    public PersonSex Sex { get; set; } = PersonSex.MALE;

    /// <summary>Called by <see cref="Remove"/>; the museum sets what leaving means for this walker.</summary>
    public Action<GamePerson>? OnRemove;

    float _speedRate = 1f;
    readonly List<PersonPattern> _patternList = new();
    int _patternIdx = -1;
    PersonStatus _status;
    PersonDirection _direction;
    bool _isRun;
    protected TilePos _lastTilePos;
    RelayEntity? _lastStandEt;

    // Wired in the template.
    public Animator? _animator;
    public ObjectRenderer? _personRdr;
    public ObjectRenderer? _reflectRdr;
    public Animator? _emoteAnim;
    public SortingLayerControl? _sorting;
    public SortingLayerControl? _emoteSorting;

    /// <summary>A tap may invite this person in.</summary>
    public bool CanTap { get; set; }

    protected Vector2 _offsetPos;
    public bool LostEnable;
    public bool RestEnable;
    protected SoundType _invateSoundType = SoundType.PersonTap;

    /// <summary>Came by bus: reserves no relay cells and adds nothing to the coins-per-minute log.</summary>
    public bool IsBus { get; set; }

    protected Tween? _tw;
    bool _orderEnable = true;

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

    public float SpeedRate => _speedRate;
    public IReadOnlyList<PersonPattern> PatternList => _patternList;
    public PersonStatus Status => _status;
    public PersonDirection Direction => _direction;

    /// <summary>The tile the person stands on; while it walks, the goal of its route.</summary>
    public TilePos LastTilePos => _lastTilePos;

    public Vector2 OffsetPos => _offsetPos;
    public RelayEntity? LastStandEt => _lastStandEt;
    public Tween? CurrentTween => _tw;

    public Animator? Animator => _animator ??= GetComponent<Animator>();
    public ObjectRenderer? PersonRenderer => _personRdr;
    public ObjectRenderer? ReflectRenderer => _reflectRdr;
    public SortingLayerControl Sorting => _sorting ??= GetComponent<SortingLayerControl>() ?? GameObject.AddComponent<SortingLayerControl>();
    public SortingLayerControl? EmoteSorting => _emoteSorting;

    public bool IsAnimal => _type is PersonType.DOG or PersonType.CAT;
    public bool IsPlayer => _type == PersonType.MAIN && _id == 1;
    public bool IsDoctor => _type == PersonType.MAIN && _id == 2;

    /// <summary>A person of that kind and number made from the person template under <paramref name="parent"/>; null without the template.</summary>
    public static GamePerson? Create(PersonType type, int id, Transform parent) =>
        Create<GamePerson>(GameResource.Instance?.PersonPrefab, type, id, parent);

    protected static T? Create<T>(GameObject? template, PersonType type, int id, Transform parent) where T : GamePerson
    {
        if (template == null)
        {
            Debug.LogError("GamePerson: テンプレートがありません。");
            return null;
        }
        var person = EngineObject.Instantiate(template, parent).GetComponent<T>();
        person?.Init(type, id);
        return person;
    }

    public bool Init(PersonType type, int id)
    {
        _type = type;
        _id = id;
        return Init();
    }

    public override bool Init()
    {
        if (_id <= 0 || !base.Init()) return false;
        CanTap = false;
        PersonMaster.SetMaster(this);
        Sex = PersonMaster.GetSex(_type, _id);
        PersonMaster.GetChargePercentDic(this, out _chargePerDic, out _groupPerDic);
        _dispPerList = PersonMaster.GetDispPerList(this);
        _offsetPos = _type != PersonType.MAIN
            ? new Vector2(Utils.GetRandom(0, 8) - 4, Utils.GetRandom(0, 8) - 4)
            : _id switch { 1 => new Vector2(3, 0), 2 => new Vector2(-3, 0), _ => Vector2.Zero };
        IsBus = false;
        if (_emoteAnim != null)
        {
            // The balloon floats just over this look's head.
            _emoteAnim.Transform.LocalPosition = new Vector3(0f, PersonArt.HeadTop(_type, _id) + 2f, 0f);
            _emoteAnim.GameObject.SetActive(false);
        }
        return true;
    }

    /// <summary>Animation set, speed, programme (copied) and pause flags, as the person master gives them.</summary>
    public void SetMaster(RuntimeAnimatorController? anim, float speedRate, List<PersonPattern> patternList, bool restEnable, bool lostEnable)
    {
        if (Animator is { } animator) animator.RuntimeAnimatorController = anim;
        _speedRate = speedRate;
        _patternList.Clear();
        _patternList.AddRange(patternList);
        RestEnable = restEnable;
        LostEnable = lostEnable;
    }

    /// <summary>Seconds per tile: half a second at speed rate 1, two thirds of that running.</summary>
    public float GetSpeed(bool isRun) => (isRun ? 2f / 3f : 1f) * 0.5f / _speedRate;

    /// <summary>
    /// Turns the person and plays the clip of that direction and state from its start; a hidden
    /// person's animator is switched off instead. Nothing happens when neither changes, unless forced.
    /// </summary>
    public void UpdateDirection(PersonDirection direction, PersonStatus status, bool isRun, bool isForce, int num)
    {
        if (!isForce && direction == _direction && status == _status) return;
        if (Visible)
        {
            if (Animator is { } animator) Lumeria.Utils.Play(animator, GetAnimName(direction, status, num), (isRun ? 1.5f : 1f) * _speedRate);
        }
        else if (Animator is { } animator) animator.Enabled = false;
        _direction = direction;
        _status = status;
        _isRun = isRun;
    }

    /// <summary>"{prefix}{direction}{state}{num:00}"; a rest has no direction word.</summary>
    public string GetAnimName(PersonDirection direction, PersonStatus status, int num)
    {
        string dir = status == PersonStatus.REST ? "" : direction switch
        {
            PersonDirection.UP => "Back",
            PersonDirection.RIGHT => "Right",
            PersonDirection.LEFT => "Left",
            _ => "Front",
        };
        string state = status switch { PersonStatus.WALK => "Walk", PersonStatus.REST => "Rest", _ => "Stay" };
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3:00}", GetAnimPrefix(), dir, state, num);
    }

    public string GetAnimPrefix() => GetAnimPrefix(_type, _id);

    /// <summary>"Main01_", "Animal1_02_" (dogs), "Animal2_03_" (cats), "Customer1_05_" (the kind's number and the id).</summary>
    public static string GetAnimPrefix(PersonType type, int id) => type switch
    {
        PersonType.MAIN => string.Format(CultureInfo.InvariantCulture, "Main{0:00}_", id),
        PersonType.DOG => string.Format(CultureInfo.InvariantCulture, "Animal{0}_{1:00}_", 1, id),
        PersonType.CAT => string.Format(CultureInfo.InvariantCulture, "Animal{0}_{1:00}_", 2, id),
        _ => string.Format(CultureInfo.InvariantCulture, "Customer{0}_{1:00}_", (int)type, id),
    };

    // ---- Special clips of the tutorial, the opening and ending, the dig screen and the results ----

    public void RunExplain() => RunMainClip("Explain");

    public void RunWork() => RunMainClip("Work");

    void RunMainClip(string word)
    {
        if (_type != PersonType.MAIN) return;
        PlayClip(string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}01", GetAnimPrefix(), "Front", word), 1f);
        _status = PersonStatus.OTHER;
        _direction = PersonDirection.DOWN;
    }

    public void AnimSuccess() => PlaySpecial("FrontSuccess01", 1f);

    public void AnimFailure() => PlaySpecial("FrontFailure01", 1f);

    public void AnimPanic() => PlaySpecial("FrontPanic01", 1f);

    public void AnimMap() => PlaySpecial("FrontMap01", 1f);

    public void AnimSpeech() => PlaySpecial("FrontSpeech01", 2f);

    /// <summary>Arms crossed, and half a second later the regret balloon over the head.</summary>
    public void AnimDiscontent()
    {
        PlaySpecial("FrontDiscontent01", 1f);
        Tweening.DelayedCall(0.5f, () =>
        {
            if (_emoteAnim == null) return;
            _emoteAnim.GameObject.SetActive(true);
            Lumeria.Utils.Play(_emoteAnim, EmoteArt.Regret, 1f);
        }, ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
    }

    /// <summary>The throw, and the sound of what was thrown landing 1.36 s later.</summary>
    public void AnimThrow()
    {
        PlaySpecial("FrontThrow01", 1f);
        Tweening.DelayedCall(1.36f, () => SoundManager.Instance.PlaySound(SoundType.EndingTheEnd, false), ignoreTimeScale: false)
            .SetId(ID_TWEEN).SetTarget(this);
    }

    /// <summary>One swing of the pickaxe, to the right ("02") or the left ("01"); a random pattern picks one.</summary>
    public void AnimDig(PersonDigPattern ptn)
    {
        if (ptn == PersonDigPattern.RANDOM) ptn = Utils.GetRandomBool() ? PersonDigPattern.RIGHT : PersonDigPattern.LEFT;
        PlayClip(string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", GetAnimPrefix(), "FrontDig", ptn == PersonDigPattern.RIGHT ? "02" : "01"), 1f);
    }

    void PlaySpecial(string name, float speed) => PlayClip(GetAnimPrefix() + name, speed);

    void PlayClip(string name, float speed)
    {
        if (Animator is { } animator) Lumeria.Utils.Play(animator, name, speed);
    }

    /// <summary>For the body animations; no code calls them.</summary>
    public void PlaySoundDrill() => SoundManager.Instance.PlaySound(SoundType.StandDrill, false);

    public void PlaySoundHammer() => SoundManager.Instance.PlaySound(SoundType.StandHammer, false);

    // ---- Draw order ----

    public int OrderValue => (int)MathF.Round((_personRdr?.Transform ?? Transform).Position.Y, MidpointRounding.ToEven);

    public new int InstanceId => GameObject.InstanceId;

    public bool OrderEnable
    {
        get => _orderEnable;
        set => _orderEnable = value;
    }

    /// <summary>The body goes onto its room's layer and takes the order; answers the next free order.</summary>
    public virtual int SetOrder(int order)
    {
        var body = _personRdr?.Renderer;
        if (body == null) return order + 1;
        if (JoinedRoom != null) body.SortingLayerName = JoinedRoom.BaseLayerName.ToString();
        body.SortingOrder = order;
        return order + 1;
    }

    public void RegisterOrderList() => JoinedRoom?.ObjectOrder.Register(this);

    public void UnregisterOrderList() => JoinedRoom?.ObjectOrder.Unregister(this);

    // ---- Hiding, removal ----

    public void HideContent() => Hide(false);

    /// <summary>Shows the person again and restarts the clip it was playing.</summary>
    public void RestoreContent()
    {
        Show(false);
        UpdateDirection(_direction, _status, _isRun, true, 1);
    }

    public override void Remove()
    {
        OnRemove?.Invoke(this);
        UnregisterOrderList();
        base.Remove();
    }

    /// <summary>Kills the running tween without completing it.</summary>
    public void ClearTw()
    {
        _tw?.Kill(false);
        _tw = null;
    }

    protected override void OnDestroy() => ClearTw();

    /// <summary>The person template: the body with its animator, its floor shadow and the emote balloon.</summary>
    public static GameObject BuildTemplate() => BuildTemplate<GamePerson>("GamePersonPrefab", PersonArt.PersonShadow);

    /// <summary>The template with <typeparamref name="T"/> as the person; the scene's player uses <see cref="GamePlayer"/>.</summary>
    public static GameObject BuildTemplate<T>(string name, string shadow) where T : GamePerson
    {
        var go = new GameObject(name);
        go.AddComponent<Animator>();
        var person = go.AddComponent<T>();
        person._animator = go.GetComponent<Animator>();
        person._sorting = go.AddComponent<SortingLayerControl>();

        var reflect = new GameObject(ReflectPath);
        reflect.Transform.SetParent(go.Transform, worldPositionStays: false);
        var shadowRdr = reflect.AddComponent<SpriteRenderer>();
        shadowRdr.Sprite = PersonArt.LoadSprite(shadow);
        shadowRdr.SortingOrder = ShadowOrder;
        person._reflectRdr = reflect.AddComponent<ObjectRenderer>();

        var body = new GameObject(BodyPath);
        body.Transform.SetParent(go.Transform, worldPositionStays: false);
        body.AddComponent<SpriteRenderer>();
        person._personRdr = body.AddComponent<ObjectRenderer>();

        var emote = new GameObject(EmotePath);
        emote.Transform.SetParent(go.Transform, worldPositionStays: false);
        emote.AddComponent<Animator>().RuntimeAnimatorController = Resources.Load<RuntimeAnimatorController>(EmoteArt.AnimPath);
        person._emoteAnim = emote.GetComponent<Animator>();
        person._emoteSorting = emote.AddComponent<SortingLayerControl>();
        person._emoteSorting.Priority = 1;
        var balloon = new GameObject(EmoteArt.BalloonPath);
        balloon.Transform.SetParent(emote.Transform, worldPositionStays: false);
        balloon.AddComponent<SpriteRenderer>().SortingOrder = EmoteOrder;
        emote.SetActive(false);
        return go;
    }

    /// <summary>Shadows lie under everything that stands in a room (its draw orders start above them).</summary>
    public const int ShadowOrder = 2;

    /// <summary>Balloons float over everything in the room.</summary>
    public const int EmoteOrder = 2000;
}
