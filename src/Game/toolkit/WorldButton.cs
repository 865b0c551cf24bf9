/// <summary>
/// The game's button: a box collider that takes the pointer, optional part sprites (up, down,
/// disabled, label) and two blinking badges. It grows while pressed, plays its click sound on a
/// click, refuses a click on a disabled button with a shake and a beep, and hands a press over to
/// the scroller it sits in once the finger drags.
///
/// A click runs <see cref="OnClick"/> first, for disabled buttons too: a handler checks the state
/// itself and may refuse the click by setting <see cref="SoundStatus"/> to BEEP, or pick another
/// <see cref="ClickSoundType"/>. The status lasts one click.
///
/// A button inside a dialog that is closing (no longer <see cref="ObjectBase.Visible"/>) takes no click.
///
/// <see cref="IsTapping"/> tells the screen below that a button or a scroller drag owns the touch.
/// Handlers are wired in the template (each copy keeps them, bound to its own components) or at
/// run time by the owner's Init, never both for one handler: a tap would run it twice.
/// </summary>
public class WorldButton : ObjectBase, IScrollerCollider, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public const float PressedScale = 1.2f;

    /// <summary>The size of a standard button, in world units.</summary>
    public static readonly Vector2 ButtonSize = new(40f, 26f);

    static readonly Color DisabledLabel = new(0.7f, 0.7f, 0.7f, 0.5f);

    /// <summary>A button is pressed, or a scroller drag is running.</summary>
    public static bool IsTapping;

    static int _pressFrame = -1;

    /// <summary>
    /// A button is pressed, or took a press in this frame: a click shorter than a frame is already
    /// released when the frame's steps run, and the touch was still the button's.
    /// </summary>
    public static bool IsTappingThisFrame => IsTapping || _pressFrame == Time.FrameCount;

    /// <summary>No press is held or taken in this frame (a new run of the frame loop starts).</summary>
    public static void ForgetPress()
    {
        IsTapping = false;
        _pressFrame = -1;
    }

    public event Action? OnClick;

    protected ObjectRenderer? _up;
    protected ObjectRenderer? _down;
    protected ObjectRenderer? _disable;
    protected ObjectRenderer? _labelRdr;
    protected ObjectRenderer? _newInfoRdr;
    protected ObjectRenderer? _upInfoRdr;

    public SoundType ClickSoundType = SoundType.Select;
    public bool IsFeedback = true;

    BoxCollider2D? _col;
    ButtonStatus _status = ButtonStatus.UP;
    bool _btnEnable = true;
    bool _btnControllable = true;
    Color _color = Color.White;

    /// <summary>Raised at pointer-down, with the button.</summary>
    public Action<WorldButton>? OnWillClick;

    /// <summary>Raised at pointer-up, with the button, whether or not a click follows.</summary>
    public Action<WorldButton>? OnClicked;

    bool _isToggleInfo;
    protected Vector3 _basePos;
    public ButtonSoundStatus SoundStatus = ButtonSoundStatus.CLICK;
    bool _isClick = true;
    Tween? _newTw;
    protected readonly List<Tween> _sizeTwList = new();

    public WorldScroller? ColliderScroller { get; set; }

    public BoxCollider2D Collider => _col.IsAlive() ? _col! : _col = GetComponent<BoxCollider2D>()!;

    public Transform ColliderTransform => Transform;

    public ButtonStatus Status => _status;

    public bool BtnEnable
    {
        get => _btnEnable;
        set
        {
            _btnEnable = value;
            UpdateStatus(_status);
        }
    }

    public bool BtnControllable
    {
        get => _btnControllable;
        set
        {
            _btnControllable = value;
            Init();
            Collider.Enabled = value;
        }
    }

    /// <summary>Tints every sprite of the button, hidden ones included.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) r.Color = value;
        }
    }

    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(value);
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        Collider.IsTrigger = true;
        InitBasePosition();
        _newInfoRdr?.Hide(false);
        _upInfoRdr?.Hide(false);
        UpdateStatus(ButtonStatus.UP);
        UpdateInfo(InformationType.NONE);
        return true;
    }

    public void InitBasePosition() => _basePos = Transform.LocalPosition;

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        if (isAnim) AnimShow();
    }

    /// <summary>With animation the button pops in after <paramref name="delay"/> seconds of real time; without, at once.</summary>
    public virtual void Show(float delay, bool isAnim)
    {
        if (!isAnim)
        {
            Show(false);
            return;
        }
        Tweening.DelayedCall(delay, () => Show(true)).SetTarget(this);
    }

    /// <summary>The pop: from 0.9 up past full size and back.</summary>
    public virtual void AnimShow()
    {
        Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var seq = Tweening.Sequence()
            .AppendCallback(() => base.Show(false))
            .Append(Transform.TweenScale(new Vector3(1.1f, 1.1f, 1f), 0.1f).SetEase(Ease.Linear))
            .Append(Transform.TweenScale(Vector3.One, 0.05f).SetEase(Ease.Linear))
            .SetTarget(this);
        _sizeTwList.Add(seq);
    }

    /// <summary>Stops the show animations; the size itself is the template's.</summary>
    public void AnimSize(Vector2 addSize, float dur) => ReleaseSizeTw();

    protected void ReleaseSizeTw() => TweenEx.Clear(_sizeTwList, false);

    public virtual void UpdateInfo(InformationType type)
    {
        Init();
        TweenEx.Clear(_newTw, false);
        _newTw = null;
        _newInfoRdr?.Hide(false);
        _upInfoRdr?.Hide(false);
        var badge = type switch
        {
            InformationType.UPDATE => _upInfoRdr,
            InformationType.NEW => _newInfoRdr,
            _ => null,
        };
        if (badge == null) return;
        // Shown 2 s after the call, then 2 s on and 2 s off.
        _isToggleInfo = false;
        _newTw = Tweening.DelayedCall(2f, () => ToggleInfo(badge, !_isToggleInfo)).SetLoops(-1).SetTarget(this);
    }

    public void ToggleInfo(ObjectRenderer? rdr, bool isToggle)
    {
        if (rdr == null) return;
        _isToggleInfo = isToggle;
        if (isToggle) rdr.Show(false);
        else rdr.Hide(false);
    }

    public virtual void UpdateStatus(ButtonStatus status)
    {
        _status = status;
        if (_btnEnable)
        {
            _disable?.Hide(false);
            SetLabelColor(Color.White);
            if (status == ButtonStatus.DOWN)
            {
                _up?.Hide(false);
                _down?.Show(false);
            }
            else if (status == ButtonStatus.UP)
            {
                _up?.Show(false);
                _down?.Hide(false);
            }
        }
        else
        {
            if (_disable != null)
            {
                _disable.Show(false);
                _disable.Renderer?.Alpha(0.5f);
            }
            _up?.Hide(false);
            _down?.Hide(false);
            SetLabelColor(DisabledLabel);
        }
    }

    void SetLabelColor(Color color)
    {
        if (_labelRdr?.Renderer is { } label) label.Color = color;
    }

    /// <summary>The refusal: a short sideways shake around the resting x. A running shake is not stopped.</summary>
    public void RunShake()
    {
        Transform.LocalPositionX(_basePos.X);
        Tweening.Sequence()
            .Append(Transform.TweenLocalMoveX(_basePos.X + 5f, 0.05f).SetEase(Ease.InOutQuad))
            .Append(Transform.TweenLocalMoveX(_basePos.X - 5f, 0.1f).SetEase(Ease.InOutQuad))
            .Append(Transform.TweenLocalMoveX(_basePos.X + 5f, 0.1f).SetEase(Ease.InOutQuad))
            .Append(Transform.TweenLocalMoveX(_basePos.X, 0.05f).SetEase(Ease.InOutQuad))
            .SetTarget(this);
    }

    /// <summary>Puts the colour's faces from the asset registry on the parts, keeping the button's size.</summary>
    public virtual void SetSpriteColor(ButtonColor clr)
    {
        var size = _up?.Renderer?.Size ?? Vector2.Zero;
        var res = GameResource.Instance;
        if (res == null) return;
        var (up, down) = clr switch
        {
            ButtonColor.ORANGE => (res.ButtonOrangeUpSpr, res.ButtonOrangeDownSpr),
            ButtonColor.GREEN => (res.ButtonGreenUpSpr, res.ButtonGreenDownSpr),
            _ => (res.ButtonBlueUpSpr, res.ButtonBlueDownSpr),
        };
        if (_up?.Renderer is { } upRdr) upRdr.Sprite = up;
        if (_down?.Renderer is { } downRdr) downRdr.Sprite = down;
        if (_disable?.Renderer is { } disableRdr) disableRdr.Sprite = res.ButtonDisableSpr;
        if (_up != null) SetSpriteSize(size);
    }

    public virtual void SetSpriteSize(ButtonSizeType sizeType)
    {
        if (sizeType == ButtonSizeType.BUTTON)
        {
            SetSpriteSize(ButtonSize);
            return;
        }
        foreach (var part in Faces())
        {
            part.Transform.LocalScale = Vector3.One;
            if (part.Renderer is { } r) r.DrawMode = SpriteDrawMode.Simple;
        }
    }

    /// <summary>The faces drawn nine-sliced at <paramref name="size"/>.</summary>
    public virtual void SetSpriteSize(Vector2 size)
    {
        foreach (var part in Faces())
        {
            part.Transform.LocalScale = Vector3.One;
            if (part.Renderer is not { } r) continue;
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = size;
        }
    }

    IEnumerable<ObjectRenderer> Faces()
    {
        if (_up != null) yield return _up;
        if (_down != null) yield return _down;
        if (_disable != null) yield return _disable;
    }

    /// <summary>Where the pointer is, in the world of the main camera.</summary>
    public Vector2 GetTapPosition()
    {
        var world = Camera.Main!.ScreenToWorldPoint(Input.MousePosition);
        return new Vector2(world.X, world.Y);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnPointerDown();
    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp();
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInClosingDialog()) return;
        OnPointerClick();
    }

    // A dialog on its way out keeps drawing its buttons while it slides or fades away; a tap on one
    // then must not start anything the closed dialog would have to answer for.
    bool IsInClosingDialog() => GetComponentInParent<GameDialog>(includeInactive: true) is { Visible: false };
    void IDragHandler.OnDrag(PointerEventData eventData) => OnDrag();

    public virtual void OnPointerDown()
    {
        IsTapping = true;
        _pressFrame = Time.FrameCount;
        _isClick = true;
        OnWillClick?.Invoke(this);
        // A z scale of 0 flattens the parts onto the button's plane; hit tests and inverse
        // transforms work per axis, so nothing turns singular.
        Transform.LocalScale = new Vector3(PressedScale, PressedScale, 0f);
        UpdateStatus(ButtonStatus.DOWN);
        if (ColliderScroller != null)
        {
            ColliderScroller.ColliderPointerDown();
            if (SoundStatus == ButtonSoundStatus.NONE) SoundStatus = ButtonSoundStatus.CLICK;
        }
    }

    public virtual void OnPointerUp()
    {
        IsTapping = false;
        ColliderScroller?.ColliderPointerUp();
        Transform.LocalScale = new Vector3(1f, 1f, 0f);
        UpdateStatus(ButtonStatus.UP);
        OnClicked?.Invoke(this);
    }

    /// <summary>A press and release on the button. A press handed to the scroller is no click.</summary>
    public void OnPointerClick()
    {
        if (_isClick)
        {
            OnClick?.Invoke();
            if (!_btnEnable) SoundStatus = ButtonSoundStatus.BEEP;
            if (SoundStatus == ButtonSoundStatus.CLICK)
            {
                if (IsFeedback) OSManager.Instance.RunFeedback(FeedbackType.Light);
                SoundManager.Instance.PlaySound(ClickSoundType, false);
            }
            else if (SoundStatus == ButtonSoundStatus.BEEP)
            {
                RunShake();
                if (IsFeedback) OSManager.Instance.RunFeedback(FeedbackType.Light);
                SoundManager.Instance.PlaySound(SoundType.Beep, false);
            }
        }
        _isClick = true;
        SoundStatus = ButtonSoundStatus.CLICK;
        DataManager.Instance.Game.ClearPauseTime();
    }

    /// <summary>Once the finger has moved far enough inside a scroller, the press becomes the scroller's drag.</summary>
    public virtual void OnDrag()
    {
        if (ColliderScroller == null || !ColliderScroller.IsColliderScroll()) return;
        OnPointerUp();
        SoundStatus = ButtonSoundStatus.NONE;
        _isClick = false;
        ColliderScroller.ColliderScrollDown();
    }

    /// <summary>
    /// A button under <paramref name="parent"/>, or a template root without one: its touch box, the
    /// faces of <paramref name="color"/> nine-sliced to <paramref name="size"/> (or at their own size
    /// without one), the disabled face, the label sprite when given, and the badges on its top-right corner.
    /// </summary>
    public static T Build<T>(Transform? parent, string name, ButtonColor color, Vector2? size, Sprite? label, string layer, int order) where T : WorldButton
    {
        var go = ControlParts.Node(parent, name);
        var btn = go.AddComponent<T>();
        btn.BuildParts(color, size, label, layer, order);
        go.SetActive(true);
        return btn;
    }

    /// <summary>
    /// A button with faces of its own drawn at their size (a round arrow plate, say) and no disabled
    /// face; otherwise as the coloured one.
    /// </summary>
    public static T Build<T>(Transform? parent, string name, Sprite up, Sprite down, Sprite? label, string layer, int order) where T : WorldButton
    {
        var go = ControlParts.Node(parent, name);
        var btn = go.AddComponent<T>();
        btn.BuildParts(up, down, null, null, label, layer, order);
        go.SetActive(true);
        return btn;
    }

    protected virtual void BuildParts(ButtonColor color, Vector2? size, Sprite? label, string layer, int order)
    {
        var (up, down) = color switch
        {
            ButtonColor.ORANGE => (ShellArt.ButtonOrangeUp, ShellArt.ButtonOrangeDown),
            ButtonColor.GREEN => (ShellArt.ButtonGreenUp, ShellArt.ButtonGreenDown),
            _ => (ShellArt.ButtonBlueUp, ShellArt.ButtonBlueDown),
        };
        BuildParts(ShellArt.Load(up), ShellArt.Load(down), ShellArt.Load(ShellArt.ButtonDisable), size, label, layer, order);
    }

    void BuildParts(Sprite up, Sprite down, Sprite? disable, Vector2? size, Sprite? label, string layer, int order)
    {
        _up = TemplateParts.Part(Transform, "Up", up, layer, order, size);
        _down = TemplateParts.Part(Transform, "Down", down, layer, order, size);
        if (disable != null) _disable = TemplateParts.Part(Transform, "Disable", disable, layer, order, size);
        var faceSize = size ?? _up.Renderer!.Size;
        ControlParts.AddTouch(GameObject, faceSize, layer, order);
        if (label != null) _labelRdr = TemplateParts.Part(Transform, "Label", label, layer, order + 1, localPosition: new Vector3(0f, 1f, 0f));
        var corner = new Vector3(faceSize.X / 2f - 2f, faceSize.Y / 2f - 1f, 0f);
        _newInfoRdr = TemplateParts.Part(Transform, "New", ToolkitArt.Load(ToolkitArt.BadgeNew), layer, order + 2, localPosition: corner);
        _upInfoRdr = TemplateParts.Part(Transform, "Update", ToolkitArt.Load(ToolkitArt.BadgeUpdate), layer, order + 2, localPosition: corner);
    }
}
