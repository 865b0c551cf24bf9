using System.Globalization;

/// <summary>
/// A room's cleaning robot. It drives from display to display over the room's tile grid and
/// sweeps along the front of each; while it drives, every coin just ahead of it is drawn in and
/// sent to the money gauge. Its level sets its pace, how often it collects, the order in which it
/// visits the displays and whether it pauses on the way. The whole cycle is a chain of tweens
/// and delayed calls with the id <see cref="ID_TWEEN"/>, one step remembered in <c>_tw</c> and the
/// collecting loop in <c>_checkTw</c>; there is no per-frame step. A level-up is noticed at the
/// next step and starts a new tour.
/// </summary>
public class GameCleaner : ObjectBase, IMuseumOrder
{
    public const string ID_TWEEN = "Cleaner";
    public const string TemplatePath = "Prefabs/World/GameCleanerPrefab";
    public const string BodyPath = "Body";
    public const string ShadowPath = "Shadow";

    const float DropHeight = 12f;
    const float DropSeconds = 2f;
    const float DropLightSeconds = 1.7f;
    const int DropOrder = 8000;
    const float ProbeAhead = 18f;
    const float ProbeRadius = 30f;
    const float RetryWait = 1f;
    const float RestSeconds = 1f;
    const float LostStep = 0.5f;

    public int Level { get; private set; }
    public GameMuseumRoom? JoinedRoom { get; set; }

    // Set in the template.
    public SortingLayerControl? _sorting;
    public Animator? _animator;
    public GameLight? _light;
    public SpriteRenderer? _shadowRdr;

    TilePos _lastTilePos;
    TileWalk _walk;
    public Vector2 _offsetPos;
    int _restCnt = -1;
    int _restCntMax = -1;
    public bool LostEnable;
    public bool RestEnable;
    public CleanerData? Data { get; private set; }
    float _speedRate = 1f;
    float _cleanDur = 1f;
    bool _isReturn;
    PersonStatus _status;
    PersonDirection _direction;
    bool _isMove;
    readonly List<GameDisplay> _dispList = new();
    int _dispIdx = -1;
    readonly List<SpriteRenderer> _rdrList = new();
    Tween? _tw;
    Tween? _checkTw;
    bool _orderEnable = true;

    public int Id => Data?.Id ?? 0;
    public SortingLayerControl Sorting => _sorting ??= GetComponent<SortingLayerControl>() ?? GameObject.AddComponent<SortingLayerControl>();
    public TilePos LastTilePos => _lastTilePos;
    public PersonDirection Direction => _direction;
    public PersonStatus Status => _status;
    public bool IsMove => _isMove;
    public float SpeedRate => _speedRate;
    public float CleanDur => _cleanDur;
    public int RestCnt => _restCnt;
    public IReadOnlyList<GameDisplay> DispList => _dispList;
    public int DispIdx => _dispIdx;
    public GameDisplay? CurrentDisplay => _dispIdx >= 0 && _dispIdx < _dispList.Count ? _dispList[_dispIdx] : null;

    /// <summary>A robot of the record from the registry's template under <paramref name="parent"/>, initialised; null without the template.</summary>
    public static GameCleaner? Create(CleanerData dt, Transform parent)
    {
        var template = GameResource.Instance?.CleanerPrefab;
        if (template == null)
        {
            Debug.LogError("GameCleaner: テンプレートがありません。");
            return null;
        }
        var cleaner = Instantiate(template, parent).GetComponent<GameCleaner>();
        if (cleaner == null) return null;
        cleaner.Data = dt;
        cleaner.Init();
        return cleaner;
    }

    public override bool Init()
    {
        if (Data == null || !base.Init()) return false;
        Level = 0;
        _rdrList.Clear();
        _rdrList.AddRange(GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled));
        return true;
    }

    /// <summary>The arrival of a robot just bought: after <paramref name="delay"/> s it drops onto its place under a glow, then cleans.</summary>
    public void RunShowAndClean(float delay)
    {
        Hide(false);
        Sorting.InitList(false);
        Tweening.DelayedCall(delay, () =>
        {
            Show(false);
            if (JoinedRoom != null) Sorting.UpdateLayer(JoinedRoom.BaseLayerName, MaskInteraction.VisibleInsideMask);
            // Over everything of the room until the draw order takes it in.
            Sorting.AddOrder(DropOrder);
            UpdateDirection(PersonDirection.DOWN, PersonStatus.KEEP, true);
            var at = Transform.LocalPosition;
            Transform.LocalPosition = at + new Vector3(0f, DropHeight, 0f);
            _tw = Transform.TweenLocalMove(at, DropSeconds).SetId(ID_TWEEN).SetTarget(this).OnComplete(RunClean);
            if (_light != null)
            {
                _light.Show(true);
                Tweening.DelayedCall(DropLightSeconds, () => _light.Hide(true), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
            }
        }, ignoreTimeScale: true).SetTarget(this);
    }

    /// <summary>Starts the endless cycle of display visits and the collecting loop beside it.</summary>
    public void RunClean()
    {
        RegisterOrderList();
        ClearTw();
        OnRunClean();
        CatchMoney();
    }

    /// <summary>The next display: a new tour when the last ended, at level 3 every time, or after a level-up.</summary>
    public void OnRunClean()
    {
        bool isLevelChanged = false;
        if (Data != null && Data.Level.Value != Level)
        {
            Level = Data.Level.Value;
            CleanerMaster.SetData(Level, out _speedRate, out _cleanDur, out _isReturn, out _restCntMax, out RestEnable, out LostEnable);
            _restCnt = _restCntMax;
            isLevelChanged = true;
        }
        _dispIdx++;
        if (_dispIdx >= _dispList.Count || Level >= 3 || isLevelChanged)
        {
            _dispIdx = 0;
            BuildTour();
        }
        var display = CurrentDisplay;
        if (display == null || display.Stand?.CleanerTileList is not { Count: >= 2 })
        {
            // No made display yet, or one not yet on the grid: look again a little later.
            _tw = Tweening.DelayedCall(RetryWait, OnRunClean, ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
            return;
        }
        GetCleanerTilePos(display, _lastTilePos, out var start, out var end);
        RunMove(start, false, _ =>
        {
            if (_isReturn) RunMove(end, false, _ => RunMove(start, false, _ => OnRunClean()));
            else RunMove(end, false, _ => OnRunClean());
        });
    }

    // The released displays of the room, in the level's order.
    void BuildTour()
    {
        _dispList.Clear();
        if (JoinedRoom == null) return;
        _dispList.AddRange(JoinedRoom.DisplayList.Where(d => d.Data?.IsRelease == true && !d.IsDestroyed && !d.IsRemove));
        if (Level <= 1) _dispList.Shuffle();
        // By sign, so displays less than a unit apart still order one way (and the comparison stays consistent).
        else if (Level == 2) _dispList.Sort((a, b) => MathF.Sign(b.Transform.Position.Y - a.Transform.Position.Y));
        else
        {
            var counts = _dispList.ToDictionary(d => d, CoinCount);
            // A stable order among equals keeps the room's order.
            var sorted = _dispList.OrderByDescending(d => counts[d]).ToList();
            _dispList.Clear();
            _dispList.AddRange(sorted);
        }
    }

    int CoinCount(GameDisplay display) => JoinedRoom?.MoneyList?.Count(m => m.JoinedDisplay == display && !m.IsRemove && !m.IsDestroyed) ?? 0;

    /// <summary>Of the stand's two sweep tiles the one nearer to <paramref name="tilePos"/> is the start; a tie goes to the first.</summary>
    public static void GetCleanerTilePos(GameDisplay display, TilePos tilePos, out TilePos start, out TilePos end)
    {
        var cells = display.Stand?.CleanerTileList;
        if (cells == null || cells.Count < 2)
        {
            start = end = cells is { Count: 1 } ? cells[0] : tilePos;
            return;
        }
        static float Dist(TilePos a, TilePos b) => MathF.Sqrt((a.X - b.X) * (float)(a.X - b.X) + (a.Y - b.Y) * (float)(a.Y - b.Y));
        (start, end) = Dist(cells[1], tilePos) < Dist(cells[0], tilePos) ? (cells[1], cells[0]) : (cells[0], cells[1]);
    }

    /// <summary>Plans a route to <paramref name="goal"/> and drives it; the callback hears whether it got there.</summary>
    public void RunMove(TilePos goal, bool isRun, Action<bool>? onComplete)
    {
        if (_walk.BeginPlan(JoinedRoom) == null)
        {
            Wait(onComplete);
            return;
        }
        switch (_walk.PlanRoute(_lastTilePos, goal, out _))
        {
            case TileWalk.Plan.Goal:
                _isMove = true;
                OnRunMove(isRun, onComplete);
                return;
            case TileWalk.Plan.OffWall:
                // Standing on a wall or shut in: first get off it along the row.
                _isMove = true;
                OnRunMove(isRun, _ => onComplete?.Invoke(true));
                return;
        }
        Wait(onComplete);
    }

    void Wait(Action<bool>? onComplete) =>
        _tw = Tweening.DelayedCall(RetryWait, () => onComplete?.Invoke(false), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);

    /// <summary>One step of the route: a re-plan, a level-up, a pause, the end, or a move to the next tile.</summary>
    public void OnRunMove(bool isRun, Action<bool>? onComplete)
    {
        switch (_walk.BeginStep(JoinedRoom, Transform, ref _lastTilePos, out var grid, out var replanTo))
        {
            case TileWalk.Opening.None: onComplete?.Invoke(false); return;
            case TileWalk.Opening.Replan: RunMove(replanTo, isRun, onComplete); return;
        }
        if (Data != null && Data.Level.Value != Level)
        {
            OnRunClean();
            return;
        }
        if (_restCntMax >= 1)
        {
            _restCnt--;
            if (_restCnt <= 0)
            {
                _restCnt = _restCntMax;
                if (RestEnable)
                {
                    RunKeep(RestSeconds, () => OnRunMove(isRun, onComplete));
                    return;
                }
                if (LostEnable)
                {
                    RunLost(() => OnRunMove(isRun, onComplete));
                    return;
                }
            }
        }
        _isMove = true;
        switch (_walk.Advance(out var tile))
        {
            case TileWalk.Step.Arrived: onComplete?.Invoke(true); return;
            case TileWalk.Step.Start: OnRunMove(isRun, onComplete); return;
        }
        var target = TileWalk.LocalPosOn(Transform, grid, tile, _offsetPos);
        var from = TileWalk.TileUnder(Transform, grid, _offsetPos);
        _tw = Transform.TweenLocalMove(target, GetSpeed()).SetEase(Ease.Linear).SetId(ID_TWEEN).SetTarget(this).OnComplete(() =>
        {
            _lastTilePos = tile;
            OnRunMove(isRun, onComplete);
        });
        UpdateDirection(GetDirection(from, tile), PersonStatus.WALK, false);
    }

    /// <summary>Stands still, facing the same way, for <paramref name="duration"/> s.</summary>
    public void RunKeep(float duration, Action? onComplete)
    {
        UpdateDirection(_direction, PersonStatus.KEEP, false);
        _tw = Tweening.DelayedCall(duration, () => onComplete?.Invoke(), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
        _isMove = false;
    }

    /// <summary>Looks left and right and left and right again, half a second each.</summary>
    public void RunLost(Action? onComplete)
    {
        var seq = Tweening.Sequence();
        foreach (var dir in new[] { PersonDirection.LEFT, PersonDirection.RIGHT, PersonDirection.LEFT, PersonDirection.RIGHT })
        {
            var d = dir;
            seq.AppendInterval(LostStep).AppendCallback(() => UpdateDirection(d, PersonStatus.KEEP, false));
        }
        _tw = seq.AppendCallback(() => onComplete?.Invoke()).SetId(ID_TWEEN).SetTarget(this);
        _isMove = false;
    }

    /// <summary>While it drives, the coins just ahead of it are drawn in; the loop runs for the robot's whole life.</summary>
    public void CatchMoney()
    {
        var room = JoinedRoom;
        if (_isMove && room != null)
        {
            var probe = QuadTreeMover.Create(room.QuadTreeMoneyList);
            probe.InitWithCircle(ProbeRadius);
            probe.Position = ProbePosition(room);
            probe.UpdateMorton(false);
            room.CatchMoney(probe, false, CleanMoney);
        }
        _checkTw = Tweening.DelayedCall(_cleanDur, CatchMoney, ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
    }

    // 18 units ahead of the robot, in the coin container's space.
    Vector2 ProbePosition(GameMuseumRoom room)
    {
        var space = room.MoneyContainer ?? room.Transform;
        var local3 = space.InverseTransformPoint(Transform.Position);
        var p = new Vector2(local3.X, local3.Y);
        return _direction switch
        {
            PersonDirection.UP => p + new Vector2(0f, ProbeAhead),
            PersonDirection.DOWN => p - new Vector2(0f, ProbeAhead),
            PersonDirection.RIGHT => p + new Vector2(ProbeAhead, 0f),
            PersonDirection.LEFT => p - new Vector2(ProbeAhead, 0f),
            _ => p,
        };
    }

    // The coin leaves the room at once, is drawn into the robot and flies on to the money gauge.
    void CleanMoney(GameMoney money)
    {
        money.CanTap = false;
        JoinedRoom?.CleanMoney(Transform, money);
    }

    /// <summary>The room's layout changed: plan again from where it stands at the next step.</summary>
    public void RunRetry() => _walk.ReserveRetry();

    /// <summary>Puts the robot on the tile's centre (plus its offset) and makes it the tile it stands on.</summary>
    public void UpdateTilePos(TilePos tilePos)
    {
        if (JoinedRoom?.Tile is { } grid) TileWalk.Place(Transform, grid, tilePos, _offsetPos);
        _lastTilePos = tilePos;
    }

    /// <summary>Faces the direction and plays its clip (the state does not change the clip); a hidden robot's animator is stopped.</summary>
    public void UpdateDirection(PersonDirection direction, PersonStatus status, bool isForce)
    {
        if (!isForce && direction == _direction && status == _status) return;
        if (_animator != null)
        {
            if (Visible) Lumeria.Utils.Play(_animator, GetAnimName(direction), _speedRate);
            else Lumeria.Utils.Stop(_animator);
        }
        _direction = direction;
        _status = status;
    }

    /// <summary>Up when the step goes up; else right, left or down; no change for no step.</summary>
    public PersonDirection GetDirection(TilePos from, TilePos to) => TileWalk.DirectionOf(from, to, _direction);

    public static string GetAnimName(PersonDirection direction) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", "Cleaner", direction switch
    {
        PersonDirection.UP => "Back",
        PersonDirection.RIGHT => "Right",
        PersonDirection.LEFT => "Left",
        _ => "Front",
    });

    /// <summary>Seconds per tile.</summary>
    public float GetSpeed() => 0.5f / _speedRate;

    public Vector3 WorldToLocalPos(Vector3 worldPos) => TileWalk.WorldToLocalPos(Transform, worldPos);

    /// <summary>The room went off screen: the robot goes on driving unseen.</summary>
    public void HideContent()
    {
        foreach (var r in _rdrList) r.Enabled = false;
    }

    public void RestoreContent()
    {
        foreach (var r in _rdrList) r.Enabled = true;
        UpdateDirection(_direction, _status, true);
    }

    /// <summary>Stops where it is and holds its clip.</summary>
    public void RunStop()
    {
        ClearTw();
        if (_animator != null) Lumeria.Utils.Play(_animator, GetAnimName(_direction), 0f);
    }

    public void ClearTw()
    {
        _tw?.Kill();
        _tw = null;
        _checkTw?.Kill();
        _checkTw = null;
    }

    public override void Remove()
    {
        UnregisterOrderList();
        base.Remove();
    }

    protected override void OnDestroy() => ClearTw();

    // ---- Draw order ----
    public int OrderValue => (int)MathF.Round(Transform.Position.Y, MidpointRounding.ToEven);

    public new int InstanceId => GameObject.InstanceId;

    public bool OrderEnable
    {
        get => _orderEnable;
        set => _orderEnable = value;
    }

    /// <summary>Its sprites take their base orders plus <paramref name="order"/>; the shadow stays under everything standing.</summary>
    public int SetOrder(int order)
    {
        Sorting.AddOrder(order);
        if (_shadowRdr != null) _shadowRdr.SortingOrder = GamePerson.ShadowOrder;
        return order + 4;
    }

    public void RegisterOrderList()
    {
        if (JoinedRoom != null && !JoinedRoom.ObjectOrder.List.Contains(this)) JoinedRoom.ObjectOrder.Register(this);
    }

    public void UnregisterOrderList() => JoinedRoom?.ObjectOrder.Unregister(this);

    /// <summary>The robot on its shadow, with its four directions' clips and the glow it drops in under.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("GameCleanerPrefab");
        var cleaner = go.AddComponent<GameCleaner>();
        cleaner._sorting = go.AddComponent<SortingLayerControl>();

        var shadow = new GameObject(ShadowPath);
        shadow.Transform.SetParent(go.Transform, worldPositionStays: false);
        cleaner._shadowRdr = shadow.AddComponent<SpriteRenderer>();
        cleaner._shadowRdr.Sprite = CleanerArt.Load(CleanerArt.Shadow);
        cleaner._shadowRdr.SortingOrder = GamePerson.ShadowOrder;

        var body = new GameObject(BodyPath);
        body.Transform.SetParent(go.Transform, worldPositionStays: false);
        var bodyRdr = body.AddComponent<SpriteRenderer>();
        bodyRdr.Sprite = CleanerArt.Load(CleanerArt.FrameName("Front", 0));
        // Over its glow, which lies at order 1.
        bodyRdr.SortingOrder = 2;

        cleaner._light = GameLight.Build(go.Transform, nameof(SortingLayerName.Default));
        cleaner._light.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        cleaner._light.Renderer!.SortingOrder = 1;

        cleaner._animator = go.AddComponent<Animator>();
        cleaner._animator.RuntimeAnimatorController = BuildController();
        return go;
    }

    static RuntimeAnimatorController BuildController()
    {
        var controller = new RuntimeAnimatorController("Cleaner");
        foreach (var (dir, word) in new[] { (PersonDirection.DOWN, "Front"), (PersonDirection.UP, "Back"), (PersonDirection.RIGHT, "Right"), (PersonDirection.LEFT, "Left") })
        {
            var clip = new AnimationClip(GetAnimName(dir), 0.3f, loop: true).AddSprite(BodyPath,
                new Keyframe<Sprite?>(0f, CleanerArt.Load(CleanerArt.FrameName(word, 0)), Interpolation.Step),
                new Keyframe<Sprite?>(0.15f, CleanerArt.Load(CleanerArt.FrameName(word, 1)), Interpolation.Step));
            controller.AddState(GetAnimName(dir), clip);
        }
        return controller.SetDefaultState(GetAnimName(PersonDirection.DOWN));
    }
}
