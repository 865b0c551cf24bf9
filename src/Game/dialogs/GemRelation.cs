/// <summary>
/// The balloon that offers a gold price the player cannot pay for gems instead. It slides out
/// beside the price with the gem price on a gem button; a tap runs the owner's payment with gems
/// and the balloon slides away. It is offered only with a positive price once items are released.
///
/// A balloon inside a scrolled list is hidden while scrolled out of view and comes back with the
/// same offer (<see cref="RelationEnable"/>, driven by the scroller); hiding it for good forgets
/// the offer. The plain <see cref="Show(bool)"/> shows nothing: only an offer shows it.
/// </summary>
public class GemRelation : ObjectBase
{
    const float SlideDuration = 0.1f;
    const float SlideOffset = 4f;

    MoneyButton? _gemBtn;
    ObjectRenderer? _balloon;
    ObjectRenderer? _shadow;
    SortingLayerControl? _sorting;

    /// <summary>The side the balloon opens to; set on the template.</summary>
    public GemRelationDirection Direction;

    Func<int, bool>? _clickAct;
    int _gem;
    bool _relationEnable = true;
    bool _tempVisible = true;
    Vector2 _basePos;
    Tween? _tw;
    Tween? _moveTw;
    Tween? _delayTw;
    LongAmountData? _gemAmount;

    public SortingLayerControl? Sorting => _sorting;

    public MoneyButton? GemButton => _gemBtn;

    /// <summary>The gem price offered; 0 when there is no offer.</summary>
    public int Gem => _gem;

    /// <summary>False while scrolled out of view: the balloon hides and keeps its offer; true brings it back.</summary>
    public bool RelationEnable
    {
        get => _relationEnable;
        set
        {
            _relationEnable = value;
            if (value) TempRestore(true);
            else TempHide(true);
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        // A cleared and repeated Init subscribes once all the same.
        _gemAmount = DataManager.Instance.GemAmount;
        _gemAmount.OnUpdate -= OnGemUpdate;
        _gemAmount.OnUpdate += OnGemUpdate;
        if (_gemBtn != null)
        {
            _gemBtn.OnClick -= OnClick;
            _gemBtn.OnClick += OnClick;
        }
        var p = Transform.LocalPosition;
        _basePos = new Vector2(p.X, p.Y);
        Hide(false);
        return true;
    }

    public override void Show(bool isAnim) { }

    /// <summary>Offers <paramref name="gem"/> after <paramref name="delay"/> seconds; a later show or hide cancels it.</summary>
    public void Show(int gem, float delay, Func<int, bool> onClick)
    {
        if (!_relationEnable) return;
        Init();
        StopTweens();
        Hide(false);
        _delayTw = Tweening.DelayedCall(delay, () => Show(gem, true, onClick)).SetTarget(this);
    }

    public void Show(int gem, bool isAnim, Func<int, bool>? onClick)
    {
        if (!_relationEnable) return;
        if (gem <= 0 || DataManager.Instance.Museum.Current?.IsItemRelease != true)
        {
            Hide(false);
            return;
        }
        Init();
        StopTweens();
        base.Show(isAnim);
        _clickAct = onClick;
        _gem = gem;
        _tempVisible = true;

        bool isLeft = Direction == GemRelationDirection.LEFT;
        if (_balloon?.Renderer is { } balloon) balloon.FlipX = isLeft;
        if (_shadow?.Renderer is { } shadow) shadow.FlipX = isLeft;
        if (_gemBtn != null)
        {
            _gemBtn.BtnControllable = true;
            _gemBtn.UpdateValue(AmountType.GEM, gem);
            _gemBtn.Transform.LocalPositionX(isLeft ? -1f : 1f);
            _gemBtn.InitBasePosition();
        }

        if (!isAnim)
        {
            Transform.LocalPositionX(_basePos.X);
            return;
        }
        Transform.LocalPositionX(_basePos.X + (isLeft ? SlideOffset : -SlideOffset));
        _moveTw = Transform.TweenLocalMoveX(_basePos.X, SlideDuration).SetTarget(this);
    }

    /// <summary>
    /// Withdraws the offer. A delayed show still waiting is cancelled too, so a price that has
    /// become payable in gold is never offered for gems afterwards.
    /// </summary>
    public override void Hide(bool isAnim)
    {
        TweenEx.Clear(_moveTw, false);
        TweenEx.Clear(_delayTw, false);
        _gem = 0;
        _clickAct = null;
        _tempVisible = false;
        Visible = false;
        if (!isAnim)
        {
            base.Hide(false);
            return;
        }
        float x = _basePos.X + (Direction == GemRelationDirection.LEFT ? -SlideOffset : SlideOffset);
        _moveTw = Transform.TweenLocalMoveX(x, SlideDuration).OnComplete(() => base.Hide(false)).SetTarget(this);
    }

    /// <summary>Hides a shown balloon and keeps its offer for <see cref="TempRestore"/>.</summary>
    public void TempHide(bool isAnim)
    {
        if (!Visible) return;
        int gem = _gem;
        var act = _clickAct;
        Hide(isAnim);
        _gem = gem;
        _clickAct = act;
        _tempVisible = true;
    }

    public void TempRestore(bool isAnim)
    {
        if (Visible || !_tempVisible) return;
        Show(_gem, isAnim, _clickAct);
    }

    /// <summary>The gem button follows the gem total while the offer stands.</summary>
    public void OnGemUpdate(Data dt)
    {
        try
        {
            if (GameObject.ActiveInHierarchy && Visible) Show(_gem, false, _clickAct);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    public void OnClick()
    {
        if (_gemBtn == null || !_gemBtn.BtnEnable) return;
        TweenEx.Clear(_tw, false);
        _clickAct?.Invoke(_gem);
        _gemBtn.BtnControllable = false;
        _tw = Tweening.DelayedCall(0.1f, () => Hide(true)).SetTarget(this);
    }

    void StopTweens()
    {
        TweenEx.Clear(_tw, false);
        TweenEx.Clear(_moveTw, false);
        TweenEx.Clear(_delayTw, false);
    }

    protected override void OnDestroy()
    {
        // The total subscribed to, not the manager's current one: it may have been replaced since.
        if (_gemAmount != null) _gemAmount.OnUpdate -= OnGemUpdate;
    }

    /// <summary>
    /// A balloon under <paramref name="parent"/> opening to <paramref name="direction"/>: its
    /// shadow, the balloon and a gem price button inside, under a sorting control.
    /// </summary>
    public static GemRelation Build(Transform parent, string name, GemRelationDirection direction, string layer, int order)
    {
        var go = ControlParts.Node(parent, name);
        var rel = go.AddComponent<GemRelation>();
        rel.Direction = direction;
        rel._sorting = go.AddComponent<SortingLayerControl>();
        var atlas = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);
        rel._shadow = TemplateParts.Part(go.Transform, "Shadow", atlas?.GetSprite(LevelArt.GemBalloonShadow), layer, order, localPosition: new Vector3(1f, -2f, 0f));
        rel._shadow.Renderer!.Alpha(0.3f);
        rel._balloon = TemplateParts.Part(go.Transform, "Balloon", atlas?.GetSprite(LevelArt.GemBalloon), layer, order + 1);
        rel._gemBtn = MoneyButton.Build<MoneyButton>(go.Transform, "GemButton", AmountType.GEM, new Vector2(46f, 20f), null, layer, order + 2);
        go.SetActive(true);
        return rel;
    }
}
