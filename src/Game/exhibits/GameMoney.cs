/// <summary>
/// A pickup lying in the world or flying across the screen: a gold coin, a coin bag or a gem
/// (items derive from it). Visitors drop it on a room's floor, where it jumps out, lands and
/// floats; a tap or a cleaning robot sends it to the money gauge, which it reaches fading, and its
/// amount is added to the player's gold or gems when it arrives, once. A room that holds too many
/// fades its oldest ones out, and those add nothing.
///
/// Status: INIT while it lies (tappable from its show on), MOVING while it flies, CATCHED once it
/// has been received or faded out and removed. Only an INIT coin flies, so a second catch does
/// nothing. Its jump, float and rise carry the tween id "Money", which the museum pauses with the
/// world; the flights and fades carry none. It is hit-tested where it was dropped: its mover in
/// the room's quad tree does not follow the jump or the float.
/// </summary>
public class GameMoney : ObjectBase, IQuadTreeMoverTarget
{
    /// <summary>The id of the coins' jump, float and rise; the museum pauses and plays them with the world.</summary>
    public const string ID_TWEEN = "Money";

    public const string TemplatePath = "Prefabs/World/GameMoneyPrefab";
    public const string BagTemplatePath = "Prefabs/World/GameMoneyBagPrefab";

    /// <summary>A lying coin is a circle of this radius in its room's quad tree.</summary>
    public const float MoverRadius = 6f;

    /// <summary>Orders of a coin's picture and glow in its room's layer.</summary>
    public const int BodyOrder = 1000;
    public const int LightOrder = 999;

    const float CatchSpeed = 420f;
    const float CleanSpeed = 120f;
    const float MinCatchSeconds = 0.2f;
    const float FadeSeconds = 0.2f;
    const float JumpSeconds = 0.8f;
    const float JumpHeight = 16f;
    const float LightAlpha = 0.4f;
    // The roll is started six times as far into its clip as the show has run.
    const float RollTimeUnit = 0.16666667f;

    internal MoneyType _type;
    internal SortingLayerControl? _sorting;
    internal Animator? _animator;
    internal GameLight? _light;
    protected MoneyStatus _status = MoneyStatus.INIT;

    /// <summary>The room whose floor holds the pickup; null outside any room.</summary>
    public GameMuseumRoom? JoinedRoom;

    /// <summary>The display whose visitor dropped it, set and cleared by the display; null for none.</summary>
    public GameDisplay? JoinedDisplay;

    /// <summary>Whether a tap may catch it; false until it is shown and again once it flies.</summary>
    public bool CanTap;

    internal int _gold;
    protected List<SpriteRenderer> _rdrList = new();
    Tween? _tw;
    float? _floatBaseY;

    // Pickups on their way to the gauge, whose amounts are not received yet: leaving the game lands them.
    static readonly List<GameMoney> InFlight = new();
    Tween? _flightTw;
    Action? _onArrive;

    public MoneyType Type => _type;
    public int Gold => _gold;
    public MoneyStatus Status => _status;
    public SortingLayerControl Sorting => _sorting ??= GetComponent<SortingLayerControl>() ?? GameObject.AddComponent<SortingLayerControl>();
    public QuadTreeMover? Mover { get; set; }

    /// <summary>A pickup of <paramref name="gold"/> of its kind under <paramref name="parent"/>; its templates come with the game's content.</summary>
    public static GameMoney Create(int gold, MoneyType type, Transform parent)
    {
        var path = type == MoneyType.MONEY_BAG ? BagTemplatePath : TemplatePath;
        var template = Resources.Load<GameObject>(path)
            ?? throw new InvalidOperationException($"GameMoney: テンプレート「{path}」が見つかりません。");
        var money = Instantiate(template, parent).GetComponent<GameMoney>()!;
        money._type = type;
        money._gold = gold;
        money.Init();
        return money;
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        _rdrList = GetComponentsInChildren<SpriteRenderer>().ToList();
        CanTap = false;
        if (_light != null)
        {
            _light.FadeinAlpha = LightAlpha;
            _light.Hide(false);
        }
        return true;
    }

    /// <summary>The drop: a jump out, then the float; <paramref name="time"/> seconds of it count as already run.</summary>
    public void RunShow(bool isSound, float time)
    {
        ReleaseAnim();
        AnimJump(time);
        _light?.Show(true);
        AnimRoll(time);
        if (isSound) SoundManager.Instance.PlaySound(SoundType.MoneyAppear, false);
    }

    // A bag jumps in place; coins and gems land a little to one side.
    void AnimJump(float time)
    {
        CanTap = true;
        ReleaseAnim();
        var offset = Vector3.Zero;
        if (_type != MoneyType.MONEY_BAG)
        {
            int x = Utils.GetRandom(2, 12);
            int y = Utils.GetRandom(0, 6);
            if (Utils.GetRandomBool()) x = -x;
            offset = new Vector3(x, y, 0f);
        }
        var jump = Transform.TweenLocalJump(offset, JumpHeight, 1, JumpSeconds).SetRelative().SetId(ID_TWEEN)
            .OnComplete(() => AnimFloat(0f));
        _tw = jump;
        if (time >= JumpSeconds)
        {
            ReleaseAnim();
            AnimFloat(time - JumpSeconds);
            return;
        }
        // A jump cut short by the room leaving the screen still floats where it would have landed.
        _floatBaseY = Transform.LocalPosition.Y + offset.Y;
        jump.Goto(time);
    }

    void AnimFloat(float time)
    {
        ReleaseAnim();
        if (!DataManager.Instance.Game.IsPerformance) return;
        // Around where it landed, even when a float stopped half-way starts again.
        _floatBaseY ??= Transform.LocalPosition.Y;
        float y = _floatBaseY.Value;
        var seq = Tweening.Sequence()
            .Append(FloatY(y, y - 3f, 1f, Ease.OutSine))
            .Append(FloatY(y - 3f, y + 3f, 2f, Ease.InOutSine))
            .Append(FloatY(y + 3f, y, 1f, Ease.InSine))
            .SetLoops(-1)
            .SetId(ID_TWEEN)
            .SetTarget(this);
        seq.Goto(time);
        _tw = seq;
    }

    Tween FloatY(float from, float to, float dur, Ease ease) =>
        Tweening.Float(from, to, dur, v =>
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, v, p.Z);
        }).SetEase(ease);

    /// <summary>The turn of a coin or gem from <paramref name="time"/> seconds into its show, the squash of a bag.</summary>
    public void AnimRoll(float time)
    {
        if (_animator == null) return;
        _animator.Enabled = true;
        switch (_type)
        {
            case MoneyType.MONEY:
                Lumeria.Utils.Play(_animator, PickupArt.StateCoin, 1f, time / RollTimeUnit);
                break;
            case MoneyType.GEM:
                Lumeria.Utils.Play(_animator, PickupArt.StateGem, 1f, time / RollTimeUnit);
                break;
            case MoneyType.MONEY_BAG:
                Lumeria.Utils.Play(_animator, PickupArt.StateCoinBag, 1f);
                break;
        }
    }

    /// <summary>Hides the pickup where it lies: it stays in its room and its quad tree.</summary>
    public void HideContent()
    {
        ReleaseAnim();
        // The glow of a coin off screen need not keep turning.
        _light?.Hide(false);
        if (_animator != null) _animator.Enabled = false;
        foreach (var r in _rdrList)
            if (r.IsAlive()) r.Enabled = false;
    }

    /// <summary>Shows it again at its place, without a jump, floating at a random phase.</summary>
    public void RestoreContent()
    {
        foreach (var r in _rdrList)
            if (r.IsAlive()) r.Enabled = true;
        RunShow(false, Utils.GetRandom(10, 50) * 0.1f);
    }

    public void ReleaseAnim()
    {
        _tw?.Kill();
        _tw = null;
    }

    public override void Remove()
    {
        _light?.Hide(false);
        Mover?.Cell?.Remove();
        base.Remove();
    }

    /// <summary>
    /// Flies to the world point <paramref name="endPos"/> (the money gauge), faster for longer ways
    /// and fading at the end; on arrival the amount is received, the pickup removed and then
    /// <paramref name="onComplete"/> called. Only a pickup that has not flown yet flies.
    /// </summary>
    public void RunCatch(Vector2 endPos, Action? onComplete)
    {
        if (_status != MoneyStatus.INIT) return;
        ReleaseAnim();
        var p = Transform.Position;
        float dur = MathF.Max(Vector2.Distance(new Vector2(p.X, p.Y), endPos) / CatchSpeed, MinCatchSeconds);
        var seq = Tweening.Sequence().Append(Transform.TweenMove(new Vector3(endPos, 0f), dur).SetEase(Ease.InQuad));
        foreach (var r in _rdrList)
            if (r.IsAlive()) seq.Insert(dur - FadeSeconds, r.TweenFade(0f, FadeSeconds));
        seq.AppendCallback(() => Arrive(onComplete, true)).SetTarget(this);
        StartFlight(seq, onComplete);

        // Out of the room's mask, over everything else in its layer.
        if (JoinedRoom != null) Sorting.UpdateLayer(JoinedRoom.BaseLayerName, MaskInteraction.None);
        Sorting.AddOrder(10000);
        CanTap = false;
        _status = MoneyStatus.MOVING;
        if (_type == MoneyType.GEM) GameReference.Instance?.UI?.MoneyGauge.RunExpandGem(true, true);
    }

    void Arrive(Action? onComplete, bool isSound)
    {
        InFlight.Remove(this);
        _flightTw = null;
        _onArrive = null;
        RunReceive();
        bool onScreen = JoinedRoom == null || JoinedRoom == GameReference.Instance?.Museum?.Current;
        if (isSound && GameDialog.BackBtnList.Count == 0 && onScreen) SoundManager.Instance.PlaySound(SoundType.MoneyUpdate, false);
        Remove();
        _status = MoneyStatus.CATCHED;
        onComplete?.Invoke();
    }

    void StartFlight(Tween flight, Action? onComplete)
    {
        _flightTw = flight;
        _onArrive = onComplete;
        if (!InFlight.Contains(this)) InFlight.Add(this);
    }

    /// <summary>
    /// Every pickup still on its way to the gauge arrives at once, silently: the game is being
    /// left (paused or closed), and what the player caught must be in the totals it saves.
    /// </summary>
    public static void LandAll()
    {
        foreach (var money in InFlight.ToArray())
        {
            if (money.IsDestroyed)
            {
                InFlight.Remove(money);
                continue;
            }
            money._flightTw?.Kill(false);
            money.ReleaseAnim();
            money.Arrive(money._onArrive, false);
        }
    }

    /// <summary>Drawn into a moving cleaning robot, following it, and from there on to <paramref name="endPos"/>.</summary>
    public void RunCleanCatch(Transform targetTf, Vector2 endPos, Action? onComplete)
    {
        if (_status != MoneyStatus.INIT) return;
        ReleaseAnim();
        var p = Transform.Position;
        var start = new Vector2(p.X, p.Y);
        var target = new Vector2(targetTf.Position.X, targetTf.Position.Y);
        float dur = Vector2.Distance(start, target) / CleanSpeed;
        var flight = Tweening.Float(0f, 1f, dur, v =>
            {
                // A robot taken away meanwhile leaves the coin heading for where it was last seen.
                if (targetTf.IsAlive()) target = new Vector2(targetTf.Position.X, targetTf.Position.Y);
                Transform.Position = new Vector3(Vector2.Lerp(start, target, v), 0f);
            })
            .SetEase(Ease.InSine)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _status = MoneyStatus.INIT;
                RunCatch(endPos, onComplete);
            });
        StartFlight(flight, onComplete);
        _status = MoneyStatus.MOVING;
        CanTap = false;
    }

    /// <summary>Rises on the spot, turning, and then flies to <paramref name="endPos"/> over everything: the money of a sale.</summary>
    public void RunCleanAndCatch(Vector2 endPos, Action? onComplete)
    {
        float y = Transform.LocalPosition.Y;
        var rise = FloatY(y, y + 16f, 1.5f, Ease.Linear).SetId(ID_TWEEN).SetTarget(this).OnComplete(() =>
        {
            _tw = null;
            RunCatch(endPos, onComplete);
            Sorting.UpdateLayer(SortingLayerName.UI, MaskInteraction.None);
            Sorting.AddOrder(100);
        });
        _tw = rise;
        StartFlight(rise, onComplete);
        AnimRoll(0f);
        SoundManager.Instance.PlaySound(_type == MoneyType.GEM ? SoundType.GemGet : SoundType.MoneyGet, false);
        CanTap = false;
    }

    /// <summary>
    /// Set when the amount is already in the totals (a prize credited as it was decided): arriving
    /// then only tells the totals' listeners, so the gauge counts up as it lands.
    /// </summary>
    public bool IsCredited;

    /// <summary>The total the amount goes to: gems to the gem total, everything else to the gold.</summary>
    public virtual LongAmountData? ReceivingTotal()
    {
        var dm = DataManager.Instance;
        return _type == MoneyType.GEM ? dm.GemAmount : dm.GoldAmount;
    }

    /// <summary>Adds the amount to its total, or, when it is already there, only announces it.</summary>
    public void RunReceive()
    {
        if (ReceivingTotal() is not { } total) return;
        if (IsCredited) total.OnUpdate(total);
        else total.Add(_gold, true);
    }

    /// <summary>Fades out and goes, adding nothing: a display or a room holds too many.</summary>
    public void RunFadeout()
    {
        ReleaseAnim();
        foreach (var r in GetComponentsInChildren<SpriteRenderer>()) r.TweenFade(0f, FadeSeconds);
        Tweening.DelayedCall(FadeSeconds, Remove, ignoreTimeScale: false).SetTarget(this);
        _status = MoneyStatus.CATCHED;
        CanTap = false;
    }

    /// <summary>Makes the pickup's mover in <paramref name="list"/> at its present local position and puts it into the tree.</summary>
    public QuadTreeMover CreateQuadTreeMover(QuadTreeCellList list)
    {
        var mover = QuadTreeMover.Create(list);
        mover.InitWithCircle(MoverRadius);
        mover.Target = this;
        mover.UpdateMorton(true);
        Mover = mover;
        return mover;
    }

    public ObjectBase GetQuadTreeTarget() => this;

    public Vector2 GetQuadTreePosition() => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    public Vector2 GetQuadTreeAnchorPoint() => new(0.5f, 0.5f);

    public void QuadTreeCollision() => Debug.Log(Name);

    protected override void OnDestroy()
    {
        InFlight.Remove(this);
        ReleaseAnim();
    }

    /// <summary>A coin or gem: its glow behind, its turning picture, its drawing-layer control and animation set.</summary>
    public static GameObject BuildTemplate() => Build<GameMoney>("GameMoneyPrefab", PickupArt.CoinFrame(0), out _);

    /// <summary>The parts every pickup of the world has; <paramref name="body"/> is the picture the animations turn.</summary>
    protected static GameObject Build<T>(string name, string sprite, out SpriteRenderer body) where T : GameMoney
    {
        const string layer = nameof(SortingLayerName.Default);
        var root = new GameObject(name);
        var money = root.AddComponent<T>();
        money._sorting = root.AddComponent<SortingLayerControl>();
        money._animator = root.AddComponent<Animator>();
        money._animator.RuntimeAnimatorController = Resources.Load<RuntimeAnimatorController>(PickupArt.AnimPath);
        money._animator.Enabled = false;

        // The picture comes first: the room's shimmer takes the material of a coin's first renderer.
        body = TemplateParts.AddSprite(TemplateParts.Child(root.Transform, PickupArt.BodyPath), PickupArt.Load(sprite), layer, BodyOrder);
        body.SharedMaterial = Resources.Load<Material>(GameMaterials.PathOf(GameMaterials.Money))!;

        // Active in the template, so that the coin counts its renderer among its own before hiding it.
        money._light = GameLight.Build(root.Transform, layer);
        money._light.GameObject.SetActive(true);
        money._light.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        money._light.GetComponent<SpriteRenderer>()!.SortingOrder = LightOrder;
        return root;
    }
}
