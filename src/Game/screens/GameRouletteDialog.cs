/// <summary>
/// The prize wheel a rewarded video buys. Eight segments sit around the ring in list order; two
/// of them are marked rare; a highlight runs round at 720°/s until Stop, slows at 360°/s² and the
/// segment under the final angle, less its end offset, wins. The ring itself never turns: the spin
/// is a virtual angle. The prize is credited and saved as it is decided, then flies from its
/// segment into the money gauge. A dialog decides at most one prize. Until it has, the back key
/// is refused: the video that bought the spin is spent. Made on demand by the scene registry and
/// removed again when it closes.
/// </summary>
public class GameRouletteDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/RouletteDialog";
    // Above the item shop, whose roulette button opens it.
    const string Layer = "Dialog2";

    const float StartSpeed = 720f;
    const float Deceleration = 360f;
    const float StepSeconds = 1f / 30f;
    const float RareDelay = 0.8f;
    const float RareStep = 0.2f;
    const float SpinDelay = 0.8f;
    const float DecideDelay = 0.6f;
    const float StopLockDelay = 0.01f;
    const float RingRadius = 58f;

    static readonly RoulettePartType[] ItemKinds =
    {
        RoulettePartType.DRINK, RoulettePartType.RADAR, RoulettePartType.BUS,
        RoulettePartType.OIL, RoulettePartType.LIGHT, RoulettePartType.CONTAINER,
    };

    public List<GameRoulettePart> _partList = new();
    public GameRouletteRare _rare0 = null!;
    public GameRouletteRare _rare1 = null!;
    public ObjectBase _titleObj = null!;
    public WorldButton _stopBtn = null!;
    public WorldButton _closeBtn = null!;

    float _angle;
    float _angleSpeed;
    GameRoulettePart? _prevPart;
    GameRoulettePart? _prizePart;
    int _prevIdx;
    bool _isStop;
    bool _isReceive;
    bool _isControl;
    Tween? _spinTw;
    readonly List<Tween> _twList = new();

    public RouletteType Type { get; set; } = RouletteType.REWARD;

    /// <summary>The virtual angle of the highlight, in degrees from 0 to below 360.</summary>
    public float Angle
    {
        get => _angle;
        set => _angle = value;
    }

    public bool IsStop => _isStop;
    public bool IsReceive => _isReceive;

    /// <summary>The segment that won; null until the prize is decided.</summary>
    public GameRoulettePart? Prize => _prizePart;

    public static GameRouletteDialog? Create(Transform parent) => CreateFromTemplate<GameRouletteDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        Type = RouletteType.REWARD;
        _stopBtn.OnClick += OnStop;
        _closeBtn.OnClick += OnClose;
        return true;
    }

    public void Show(RouletteType type, bool isAnim)
    {
        Type = type;
        Show(isAnim);
    }

    public override void Show(bool isAnim)
    {
        if (Visible) return;
        base.Show(isAnim);
        _isControl = true;
        _isStop = true;
        _isReceive = false;
        BackBtnEnable = false;
        _prevPart = null;
        _prizePart = null;
        _angleSpeed = StartSpeed;
        ClearTimers();

        _stopBtn.Hide(false);
        _stopBtn.BtnEnable = true;
        _stopBtn.BtnControllable = true;
        _closeBtn.Hide(false);
        _closeBtn.Transform.LocalPosition = _stopBtn.Transform.LocalPosition;
        _closeBtn.InitBasePosition();

        _rare0.Hide(false);
        _rare1.Hide(false);
        _titleObj.Hide(false);
        if (Type == RouletteType.DAILY) _titleObj.Show(false);

        FillParts();
        foreach (var part in _partList) part.HideHighlight();
        GameReference.Instance?.UI?.MoneyGauge.RunExpand(false, true);

        var shuffled = new List<GameRoulettePart>(_partList);
        shuffled.Shuffle();
        _twList.Add(Tweening.DelayedCall(RareDelay, () =>
        {
            var rares = new[] { _rare0, _rare1 };
            for (int i = 0; i < rares.Length && i < shuffled.Count; i++)
            {
                var part = shuffled[i];
                var rare = rares[i];
                _twList.Add(Tweening.DelayedCall(RareStep * i, () =>
                {
                    rare.Transform.Position = part.Transform.Position;
                    rare.Show(true);
                    part.RunRare();
                }, ignoreTimeScale: false).SetTarget(this));
            }
            _twList.Add(Tweening.DelayedCall(SpinDelay, StartSpin, ignoreTimeScale: false).SetTarget(this));
        }, ignoreTimeScale: false).SetTarget(this));
    }

    /// <summary>Sets the eight segments for one of the three layouts, drawn at random.</summary>
    void FillParts() => FillParts(Utils.GetRandom(0, 2));

    /// <summary>Sets the segments for <paramref name="layout"/> (0 to 2), with the item kinds in a fresh random order.</summary>
    public void FillParts(int layout)
    {
        var kinds = new List<RoulettePartType>(ItemKinds);
        kinds.Shuffle();
        int coin = (int)Math.Max(DataManager.Instance.Museum.Current?.GetGoldUnit() ?? 0, 1000);
        var k = kinds.Take(4).ToArray();
        var b = k.Select(kind => kind == RoulettePartType.CONTAINER ? 2 : 1).ToArray();
        var table = layout switch
        {
            0 => new (RoulettePartType, int, float)[]
            {
                (RoulettePartType.COIN, 3 * coin, -10f), (k[0], b[0], 0f), (RoulettePartType.COIN, coin, 0f), (k[1], b[1] + 1, -10f),
                (RoulettePartType.GEM, 10, 0f), (k[2], b[2], 0f), (RoulettePartType.GEM, 20, -10f), (k[3], b[3], 0f),
            },
            1 => new (RoulettePartType, int, float)[]
            {
                (k[0], b[0] + 1, -10f), (RoulettePartType.GEM, 10, 0f), (k[1], b[1], 0f), (RoulettePartType.COIN, coin, 0f),
                (k[2], b[2] + 1, -10f), (RoulettePartType.GEM, 20, -10f), (k[3], b[3], 0f), (RoulettePartType.COIN, 2 * coin, 0f),
            },
            _ => new (RoulettePartType, int, float)[]
            {
                (k[0], b[0] + 1, -10f), (k[1], b[1], 0f), (RoulettePartType.COIN, 3 * coin, -10f), (RoulettePartType.GEM, 10, 0f),
                (k[2], b[2], 0f), (k[3], b[3], 0f), (RoulettePartType.GEM, 20, -10f), (RoulettePartType.COIN, coin, 0f),
            },
        };
        for (int i = 0; i < _partList.Count && i < table.Length; i++)
        {
            var (type, amount, offset) = table[i];
            _partList[i].SetType(type, amount, offset, false);
        }
    }

    void StartSpin()
    {
        _isStop = false;
        _stopBtn.Show(true);
        _spinTw = Tweening.DelayedCall(StepSeconds, Step, ignoreTimeScale: true).SetLoops(-1).SetTarget(this);
    }

    /// <summary>One step of the spin: move the angle (or slow down after Stop) and light the segment under it.</summary>
    public void Step()
    {
        if (_partList.Count == 0) return;
        float unit = 360f / _partList.Count;
        int idx = (int)MathF.Floor(_angle / unit);
        _prevPart?.HideHighlight();
        bool stopped = false;
        if (_isStop)
        {
            _angleSpeed -= Deceleration * StepSeconds;
            stopped = _angleSpeed <= 0f;
        }
        if (!stopped) _angle = NormarizeAngle(_angle + _angleSpeed * StepSeconds);

        var part = _partList[Math.Clamp(idx, 0, _partList.Count - 1)];
        part.ShowHighlight();
        _prevPart = part;
        _prevIdx = idx;
        if (!stopped) return;

        TweenEx.Clear(_spinTw, false);
        _spinTw = null;
        _stopBtn.Hide(true);
        _twList.Add(Tweening.DelayedCall(DecideDelay, Decide, ignoreTimeScale: false).SetTarget(this));
    }

    /// <summary>The prize segment for the highlight stopped on segment <paramref name="idx"/> at <paramref name="angle"/>.</summary>
    public int GetPrizeIndex(int idx, float angle)
    {
        float unit = 360f / _partList.Count;
        float a = NormarizeAngle(angle - _partList[idx].OffsetEndAngle);
        return (int)MathF.Floor(a / unit) % _partList.Count;
    }

    void Decide()
    {
        _prevPart?.HideHighlight();
        int prize = GetPrizeIndex(Math.Clamp(_prevIdx, 0, _partList.Count - 1), _angle);
        if (!_isReceive)
        {
            _prizePart = _partList[prize];
            _prizePart.RunDecide();
            _isReceive = true;
            BackBtnEnable = true;
            if (Type == RouletteType.DAILY)
            {
                var dm = DataManager.Instance;
                dm.Game.UpdateLoginDate(dm.Network.UtcDateNow);
            }
        }
        _closeBtn.Show(true);
    }

    public void OnStop()
    {
        if (_isStop) return;
        _isStop = true;
        _twList.Add(Tweening.DelayedCall(StopLockDelay, () =>
        {
            _stopBtn.BtnEnable = false;
            _stopBtn.BtnControllable = false;
        }, ignoreTimeScale: false).SetTarget(this));
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveRouletteDialog());

    public static float NormarizeAngle(float angle)
    {
        if (angle >= 360f) return angle - 360f;
        if (angle < 0f) return angle + 360f;
        return angle;
    }

    // The spin and the pending steps of the show end with the dialog; a hidden roulette does nothing.
    void ClearTimers()
    {
        TweenEx.Clear(_spinTw, false);
        _spinTw = null;
        TweenEx.Clear(_twList, false);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        ClearTimers();
        _prizePart?.FinishDecide();
        if (_isControl) GameReference.Instance?.UI?.MoneyGauge.RunContract(true);
        _isControl = false;
        base.Hide(isAnim, onComplete);
    }

    protected override void OnDestroy()
    {
        ClearTimers();
        base.OnDestroy();
    }

    /// <summary>
    /// The frame with the daily title, the wheel with its eight segments clockwise from the top,
    /// the two rare marks, and the Stop and close buttons sharing one place under the wheel.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("RouletteDialog");
        var dialog = root.AddComponent<GameRouletteDialog>();
        Cover.Build(root.Transform, Layer);
        var frame = TemplateParts.Child(root.Transform, "Frame");
        TemplateParts.AddPlate(frame, ShellArt.DialogFrame, Layer, 1, new Vector2(300f, 380f));
        dialog._frame = frame.AddComponent<ObjectRenderer>();
        dialog._frameFadeinPosY = 0f;
        var f = frame.Transform;

        var title = TemplateParts.Child(f, "TitleObj");
        TemplateParts.Title(title.Transform, "T_ROULETTE_DAILY", Layer, 2, 176f);
        dialog._titleObj = title.AddComponent<ObjectBase>();

        var wheel = TemplateParts.Child(f, "Wheel", new Vector3(0f, 24f, 0f));
        wheel.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        TemplateParts.AddSprite(TemplateParts.Child(wheel.Transform, "Ring"), RewardArt.Load(RewardArt.RouletteRing), Layer, 2);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI / 2f - (i + 0.5f) * MathF.PI / 4f;
            var pos = new Vector3(MathF.Cos(a) * RingRadius, MathF.Sin(a) * RingRadius, 0f);
            dialog._partList.Add(GameRoulettePart.Build(wheel.Transform, "Part" + i, pos, Layer, 3));
        }
        dialog._rare0 = GameRouletteRare.Build(wheel.Transform, "Rare0", Layer, 8);
        dialog._rare1 = GameRouletteRare.Build(wheel.Transform, "Rare1", Layer, 8);

        dialog._stopBtn = TemplateParts.Button<WorldButton>(f, "StopBtn", ButtonColor.ORANGE, new Vector2(120f, 34f), "T_ROULETTE_STOP", new Vector3(0f, -150f, 0f), Layer, 4);
        dialog._closeBtn = TemplateParts.Button<WorldButton>(f, "CloseBtn", ButtonColor.GREEN, new Vector2(120f, 34f), "T_ROULETTE_CLOSE", new Vector3(0f, -150f, 0f), Layer, 4);
        return root;
    }
}
