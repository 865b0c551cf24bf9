/// <summary>
/// A vertical list view: the content node is clipped to a window by a sprite mask, follows the
/// finger while dragged, glides on after a flick with a decaying speed, springs back when pulled
/// past its ends, and shows a scroll bar.
///
/// Positions are in the scroller's local space, y up. The content node's local y is the content's
/// top edge, the content hangs below it; it rests with its top on the window's top.
/// Controls inside (<see cref="IScrollerCollider"/>) keep working: a press on one becomes a scroll
/// once the finger has moved 10 units vertically, and controls outside the window cannot be tapped.
/// The list of controls is collected by Init; a scroller whose content changes calls
/// <see cref="UpdateContentBounds"/> and <see cref="UpdateView()"/>, or ClearInit and Init to
/// collect new controls.
/// </summary>
public class WorldScroller : ObjectBase, IPointerDownHandler
{
    public enum ScrollerStatus
    {
        INIT = 0,
        KEEP = 1,
        DRAG = 2,
        FADE = 3,
    }

    // A press inside turns into a scroll after this much vertical movement.
    const float ScrollSlop = 10f;
    const float BounceDuration = 0.4f;
    const float RecentWindow = 0.05f;
    const float HistoryWindow = 0.2f;

    protected SpriteMask? _mask;
    protected Transform _content = null!;
    protected SpriteRenderer _bar = null!;
    protected SpriteRenderer? _barBg;
    protected SortingLayerControl _contentSorting = null!;
    Bounds _maskBounds;
    Bounds _contentBounds;
    BoxCollider2D? _col;
    Vector2 _prevPos;
    float _speed;
    ScrollerStatus _status = ScrollerStatus.INIT;
    readonly List<PositionEntity> _posEtList = new();
    readonly List<ButtonEntity> _btnEtList = new();
    readonly List<GemRelation> _gemRelList = new();
    Tween? _moveTw;
    bool _isColliderStart;
    Vector2 _colliderStartPos;

    public Bounds MaskBounds
    {
        get => _maskBounds;
        set => _maskBounds = value;
    }

    public Bounds ContentBounds => _contentBounds;

    public ScrollerStatus Status => _status;

    public Transform Content => _content;

    public IReadOnlyList<ButtonEntity> ButtonEntities => _btnEtList;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _col = GetComponent<BoxCollider2D>();
        InitBounds();
        _contentSorting.UpdateLayer(SortingLayerName._Parent, MaskInteraction.VisibleInsideMask);
        _btnEtList.Clear();
        foreach (var control in GetComponentsInChildren<IScrollerCollider>(true))
        {
            var col = control.Collider;
            _btnEtList.Add(new ButtonEntity
            {
                Target = control,
                Label = control.ColliderTransform.GetComponentInChildren<WorldText>(true),
                Size = col.Size,
                Offset = col.Offset,
            });
            control.ColliderScroller = this;
        }
        _gemRelList.Clear();
        _gemRelList.AddRange(GetComponentsInChildren<GemRelation>(true));
        UpdateView();
        return true;
    }

    public void Refresh()
    {
        _col = GetComponent<BoxCollider2D>();
        InitBounds();
    }

    /// <summary>Lays the mask, the touch area and the content's background over the window and the content box.</summary>
    public void InitBounds()
    {
        var w = _maskBounds;
        if (_mask != null)
        {
            // The mask sprite is 100 x 100 units.
            _mask.Transform.LocalPosition = w.Center;
            _mask.Transform.LocalScale = new Vector3(w.Size.X / 100f, w.Size.Y / 100f, 1f);
        }
        if (_col != null)
        {
            _col.Offset = new Vector2(w.Center.X, w.Center.Y);
            _col.Size = new Vector2(w.Size.X, w.Size.Y);
        }
        if (_content.GetComponent<SpriteRenderer>() is { } bg)
        {
            _content.LocalPosition = new Vector3(_contentBounds.Center.X, _contentBounds.Max.Y, 0f);
            bg.Size = new Vector2(_contentBounds.Size.X, _contentBounds.Size.Y);
        }
    }

    /// <summary>The content's size; its box hangs from just below the window's top until the next view update.</summary>
    public void UpdateContentBounds(Vector2 size)
    {
        _contentBounds = new Bounds(new Vector3(0f, -(1f + size.Y * 0.5f), 0f), new Vector3(size.X, size.Y, 0f));
        if (_content.GetComponent<SpriteRenderer>() is { } bg) bg.Size = size;
    }

    public void UpdateContentsPositionY(float y)
    {
        _content.LocalPositionY(y);
        UpdateView();
    }

    public void UpdateView() => UpdateView(Vector2.Zero);

    /// <summary>Moves the content by the vertical part of <paramref name="deltaPos"/> and updates the bar and what can be reached.</summary>
    public void UpdateView(Vector2 deltaPos)
    {
        float top = _content.LocalPosition.Y + deltaPos.Y;
        _content.LocalPositionY(top);
        _contentBounds.Center = new Vector3(_contentBounds.Center.X, top - _contentBounds.Extents.Y, 0f);
        UpdateBar();
        if (_col == null) return;

        var area = _col.Bounds;
        foreach (var et in _btnEtList)
        {
            if (et.Target.ColliderTransform.IsDestroyed) continue;
            var p = et.Target.ColliderTransform.Position;
            var test = new Bounds(new Vector3(p.X + et.Offset.X, p.Y + et.Offset.Y, 0f), new Vector3(et.Size.X, MathF.Min(et.Size.Y - 4f, 8f), 0f));
            bool reachable = test.Intersects2D(area);
            et.Target.Collider.Enabled = reachable;
            if (et.Label.IsAlive()) et.Label!.Enabled = reachable;
        }

        // A balloon counts as inside when its height lies 10 units inside the window.
        var inner = area;
        inner.Extents = new Vector3(inner.Extents.X, inner.Extents.Y - 10f, inner.Extents.Z);
        foreach (var gem in _gemRelList)
            if (gem.IsAlive()) gem.RelationEnable = inner.Contains2D(new Vector2(area.Center.X, gem.Transform.Position.Y));
    }

    public void UpdateBar()
    {
        var w = _maskBounds;
        var c = _contentBounds;
        float wTop = w.Max.Y, wHeight = w.Size.Y;
        float top = MathF.Max(wTop, c.Max.Y);
        float bottom = MathF.Min(w.Min.Y, c.Min.Y);
        float range = top - bottom - wHeight;
        // A list that fits the window has no range to scroll through.
        float fraction = range > 0f ? Math.Clamp((c.Max.Y - wTop) / range, 0f, 1f) : 0f;
        float barHeight = wHeight * wHeight / (top - bottom);
        _bar.Size = new Vector2(_bar.Size.X, barHeight);
        _bar.Transform.LocalPositionY(wTop - fraction * (wHeight - barHeight));
        if (_barBg != null)
        {
            _barBg.Size = new Vector2(_barBg.Size.X, wHeight);
            _barBg.Transform.LocalPositionY(wTop);
        }
    }

    /// <summary>Springs the content back when it is pulled past an end; true when a spring-back started.</summary>
    public bool RunBound()
    {
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        UpdateView();
        var w = _maskBounds;
        var c = _contentBounds;
        float target;
        if (c.Max.Y < w.Max.Y || c.Size.Y <= w.Size.Y) target = w.Max.Y;
        else if (c.Min.Y > w.Min.Y) target = w.Min.Y + c.Size.Y;
        else return false;
        _status = ScrollerStatus.KEEP;
        _moveTw = _content.TweenLocalMoveY(target, BounceDuration).OnUpdate(UpdateView);
        return true;
    }

    public Vector2 GetTapPosition()
    {
        var world = Camera.Main!.ScreenToWorldPoint(Input.MousePosition);
        return new Vector2(world.X, world.Y);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnPointerDown();

    /// <summary>A press on the scroller's free area starts a drag, unless a button already owns the touch.</summary>
    public void OnPointerDown()
    {
        if (WorldButton.IsTapping) return;
        var tap = GetTapPosition();
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        _posEtList.Clear();
        WorldButton.IsTapping = true;
        _prevPos = tap;
        _status = ScrollerStatus.DRAG;
    }

    protected override void Update()
    {
        bool held = Input.TouchCount > 0 || Input.GetMouseButton(0);
        if (!held && _status == ScrollerStatus.DRAG) Release();

        if (_status == ScrollerStatus.FADE) Glide();
        else if (_status == ScrollerStatus.DRAG && held) Drag();
    }

    void Release()
    {
        WorldButton.IsTapping = false;
        _status = ScrollerStatus.FADE;
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        if (RunBound()) return;

        // The speed of the last 0.2 s; a finger that has all but stopped for the last 0.05 s does not flick.
        float sum = 0f, total = 0f, recent = 0f;
        foreach (var et in _posEtList)
        {
            sum += et.Position.Y;
            total += et.Delta;
            if (total <= RecentWindow) recent += et.Position.Y;
            if (total >= HistoryWindow) break;
        }
        _speed = MathF.Abs(recent) >= 1f && total > 0f ? sum / total * 0.5f : 0f;
    }

    void Glide()
    {
        _speed -= 10f * _speed * Time.DeltaTime;
        if (MathF.Abs(_speed) <= 1f || !ContentCoversWindow())
        {
            StopGlide();
            return;
        }
        UpdateView(new Vector2(0f, _speed * 0.1f));
    }

    void StopGlide()
    {
        _speed = 0f;
        _status = ScrollerStatus.KEEP;
        RunBound();
    }

    bool ContentCoversWindow() => _contentBounds.Max.Y >= _maskBounds.Max.Y && _contentBounds.Min.Y <= _maskBounds.Min.Y;

    void Drag()
    {
        var pos = GetTapPosition();
        var move = pos - _prevPos;
        _posEtList.Insert(0, new PositionEntity(move, Time.DeltaTime));
        UpdateView(move);
        _prevPos = pos;
    }

    /// <summary>A control inside was pressed: remember where, in the scroller's orientation and scale.</summary>
    public void ColliderPointerDown()
    {
        _colliderStartPos = LocalDirection(GetTapPosition());
        _isColliderStart = true;
    }

    public void ColliderPointerUp() => _isColliderStart = false;

    /// <summary>Whether the press on a control inside has moved far enough vertically to become a scroll.</summary>
    public bool IsColliderScroll() =>
        _isColliderStart && MathF.Abs(_colliderStartPos.Y - LocalDirection(GetTapPosition()).Y) >= ScrollSlop;

    /// <summary>Takes over the press of a control inside: the drag starts from here.</summary>
    public void ColliderScrollDown() => OnPointerDown();

    Vector2 LocalDirection(Vector2 world)
    {
        var v = Transform.InverseTransformVector(new Vector3(world, 0f));
        return new Vector2(v.X, v.Y);
    }

    /// <summary>
    /// A scroller under <paramref name="parent"/>, or a template root without one, whose window of
    /// <paramref name="windowSize"/> hangs from its origin: the touch box, the mask, an empty
    /// content node and the bar on its track along the right edge. Fill the content, then give it
    /// its size with <see cref="UpdateContentBounds"/> and collect its controls with ClearInit and Init.
    /// </summary>
    public static WorldScroller Build(Transform? parent, string name, Vector2 windowSize, string layer, int order)
    {
        var go = ControlParts.Node(parent, name);
        var scroller = go.AddComponent<WorldScroller>();
        ControlParts.AddTouch(go, windowSize, layer, order);
        scroller._maskBounds = new Bounds(new Vector3(0f, -windowSize.Y / 2f, 0f), new Vector3(windowSize, 0f));
        scroller._mask = TemplateParts.Child(go.Transform, "Mask").AddComponent<SpriteMask>();
        scroller._mask.Sprite = ToolkitArt.Load(ToolkitArt.ScrollMask);
        scroller._content = TemplateParts.Child(go.Transform, "Content").Transform;
        scroller._contentSorting = scroller._content.GameObject.AddComponent<SortingLayerControl>();
        float barX = windowSize.X / 2f - 4f;
        scroller._barBg = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "BarBg", new Vector3(barX, 0f, 0f)),
            ToolkitArt.Load(ToolkitArt.ScrollTrack), layer, order + 100, new Vector2(6f, windowSize.Y));
        scroller._bar = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Bar", new Vector3(barX, 0f, 0f)),
            ToolkitArt.Load(ToolkitArt.ScrollBar), layer, order + 101, new Vector2(6f, windowSize.Y));
        go.SetActive(true);
        return scroller;
    }
}
