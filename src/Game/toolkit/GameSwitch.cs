/// <summary>
/// An on/off switch: a knob that slides between two positions over a track whose on-sprite fades
/// in when on. It feels like a button (it grows while pressed, a disabled one shakes and beeps)
/// but leaves <see cref="WorldButton.IsTapping"/> alone. Every switch starts off; the owner sets
/// the real state after Init.
/// </summary>
public class GameSwitch : ObjectBase, IScrollerCollider, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    const float MoveDuration = 0.2f;

    ObjectRenderer _onRdr = null!;
    ObjectRenderer _barRdr = null!;
    float _barOffPosX = -10f;
    float _barOnPosX = 10f;
    BoxCollider2D? _col;
    bool _enable = true;

    /// <summary>Raised after a change that asks for it, with the switch.</summary>
    public Action<GameSwitch>? OnUpdate;

    /// <summary>On or off; writing it alone changes nothing on screen.</summary>
    public bool Value { get; set; }

    Vector3 _basePos;
    readonly List<Tween> _twList = new();
    bool _isClick = true;

    public WorldScroller? ColliderScroller { get; set; }

    public BoxCollider2D Collider => _col.IsAlive() ? _col! : _col = GetComponent<BoxCollider2D>()!;

    public Transform ColliderTransform => Transform;

    /// <summary>A disabled switch shows at half alpha, the on-sprite too, and refuses to toggle.</summary>
    public bool Enable
    {
        get => _enable;
        set
        {
            _enable = value;
            foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) r.Alpha(value ? 1f : 0.5f);
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        _basePos = Transform.LocalPosition;
        UpdateValue(false, false, false);
        return true;
    }

    public void UpdateValue(bool value, bool isAnim, bool isUpdate)
    {
        Value = value;
        float x = value ? _barOnPosX : _barOffPosX;
        float alpha = value ? 1f : 0f;
        TweenEx.Clear(_twList, false);
        if (isAnim)
        {
            _twList.Add(_barRdr.Transform.TweenLocalMoveX(x, MoveDuration));
            if (_onRdr.Renderer is { } on) _twList.Add(on.TweenFade(alpha, MoveDuration));
            SoundManager.Instance.PlaySound(value ? SoundType.Select : SoundType.Cancel, false);
            OSManager.Instance.RunFeedback(FeedbackType.Light);
        }
        else
        {
            _barRdr.Transform.LocalPositionX(x);
            _onRdr.Renderer?.Alpha(alpha);
        }
        if (isUpdate) OnUpdate?.Invoke(this);
    }

    /// <summary>The refusal shake of the buttons, from the resting place.</summary>
    public void RunShake()
    {
        TweenEx.Clear(_twList, false);
        Transform.LocalPositionX(_basePos.X);
        Tweening.Sequence()
            .Append(Transform.TweenLocalMoveX(_basePos.X + 5f, 0.05f).SetEase(Ease.InOutQuad))
            .Append(Transform.TweenLocalMoveX(_basePos.X - 5f, 0.1f).SetEase(Ease.InOutQuad))
            .Append(Transform.TweenLocalMoveX(_basePos.X + 5f, 0.1f).SetEase(Ease.InOutQuad))
            .Append(Transform.TweenLocalMoveX(_basePos.X, 0.05f).SetEase(Ease.InOutQuad))
            .SetTarget(this);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnPointerDown();
    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp();
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnPointerClick();
    void IDragHandler.OnDrag(PointerEventData eventData) => OnDrag();

    public void OnPointerDown()
    {
        Transform.LocalScale = new Vector3(WorldButton.PressedScale, WorldButton.PressedScale, 0f);
        _isClick = true;
        ColliderScroller?.ColliderPointerDown();
    }

    public void OnPointerUp()
    {
        Transform.LocalScale = new Vector3(1f, 1f, 0f);
        ColliderScroller?.ColliderPointerUp();
    }

    public void OnPointerClick()
    {
        if (_isClick)
        {
            if (_enable) UpdateValue(!Value, true, true);
            else
            {
                RunShake();
                OSManager.Instance.RunFeedback(FeedbackType.Light);
                SoundManager.Instance.PlaySound(SoundType.Beep, false);
            }
        }
        _isClick = true;
    }

    public virtual void OnDrag()
    {
        if (ColliderScroller == null || !ColliderScroller.IsColliderScroll()) return;
        OnPointerUp();
        _isClick = false;
        ColliderScroller.ColliderScrollDown();
    }

    /// <summary>A switch under <paramref name="parent"/>, or a template root without one: the track, the on-sprite over it and the knob.</summary>
    public static GameSwitch Build(Transform? parent, string name, string layer, int order)
    {
        var go = ControlParts.Node(parent, name);
        var sw = go.AddComponent<GameSwitch>();
        var track = ToolkitArt.Load(ToolkitArt.SwitchBase);
        ControlParts.AddTouch(go, track.Size, layer, order);
        TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Base"), track, layer, order);
        sw._onRdr = TemplateParts.Part(go.Transform, "On", ToolkitArt.Load(ToolkitArt.SwitchOn), layer, order + 1);
        sw._barRdr = TemplateParts.Part(go.Transform, "Knob", ToolkitArt.Load(ToolkitArt.SwitchKnob), layer, order + 2);
        go.SetActive(true);
        return sw;
    }
}
