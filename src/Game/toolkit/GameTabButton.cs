/// <summary>
/// One tab of a <see cref="GameTab"/>: a body tinted by its state and a label, moved up to the
/// front position or down behind its neighbours. While pressed it is lifted above them.
/// </summary>
public class GameTabButton : WorldButton
{
    const float MoveDuration = 0.2f;
    // Pressed tabs draw above their neighbours by this many orders.
    const int PressedLift = 100;

    static readonly Color BackTint = new(0.7f, 0.7f, 0.7f, 1f);
    static readonly Color PressedTint = new(0.9f, 0.9f, 0.9f, 1f);

    public GameTab? Parent;
    ObjectRenderer? _frame;
    ObjectBase? _lbl;
    float _lblFrontY;
    float _lblBackY;
    SortingLayerControl _sorting = null!;
    ObjectBase? _target;
    TabButtonState _state = TabButtonState.INIT;
    Tween? _tabTw;
    Tween? _lblTw;

    public SortingLayerControl Sorting => _sorting;
    public TabButtonState State => _state;

    public virtual void RunFront(bool isAnim)
    {
        Move(TabButtonState.FRONT, Color.White, Parent?.LocalPosYFront, _lblFrontY, isAnim);
        _target?.Show(true);
    }

    public virtual void RunBack(bool isAnim)
    {
        Move(TabButtonState.BACK, BackTint, Parent?.LocalPosYBack, _lblBackY, isAnim);
        _target?.Hide(true);
    }

    void Move(TabButtonState state, Color tint, float? y, float lblY, bool isAnim)
    {
        TweenEx.Clear(_tabTw, false);
        TweenEx.Clear(_lblTw, false);
        _tabTw = _lblTw = null;
        _state = state;
        SetFrameColor(tint);
        if (y is not { } tabY) return;
        if (isAnim)
        {
            _tabTw = Transform.TweenLocalMoveY(tabY, MoveDuration);
            if (_lbl != null) _lblTw = _lbl.Transform.TweenLocalMoveY(lblY, MoveDuration);
        }
        else
        {
            Transform.LocalPositionY(tabY);
            _lbl?.Transform.LocalPositionY(lblY);
        }
    }

    void SetFrameColor(Color color)
    {
        if (_frame?.Renderer is { } r) r.Color = color;
    }

    public override void OnPointerDown()
    {
        SetFrameColor(PressedTint);
        _sorting.AddOrder(PressedLift);
        base.OnPointerDown();
    }

    public override void OnPointerUp()
    {
        SetFrameColor(_state == TabButtonState.BACK ? BackTint : Color.White);
        _sorting.AddOrder(0);
        base.OnPointerUp();
    }

    /// <summary>Gives the tab the "new" and "updated" badges of <see cref="WorldButton.UpdateInfo"/> at its top right corner.</summary>
    public void AddInfoBadges(Vector2 size, string layer, int order)
    {
        var corner = new Vector3(size.X / 2f - 2f, size.Y / 2f - 1f, 0f);
        _newInfoRdr = TemplateParts.Part(Transform, "New", ToolkitArt.Load(ToolkitArt.BadgeNew), layer, order, localPosition: corner);
        _upInfoRdr = TemplateParts.Part(Transform, "Update", ToolkitArt.Load(ToolkitArt.BadgeUpdate), layer, order, localPosition: corner);
        _newInfoRdr.GameObject.SetActive(false);
        _upInfoRdr.GameObject.SetActive(false);
    }

    /// <summary>A tab under <paramref name="parent"/>: its touch box, the body, the label and the sorting control that lifts it.</summary>
    public static GameTabButton Build(Transform parent, string name, Sprite label, ObjectBase? content, Vector2 size, string layer, int order) =>
        Build<GameTabButton>(parent, name, label, content, size, layer, order);

    public static T Build<T>(Transform parent, string name, Sprite label, ObjectBase? content, Vector2 size, string layer, int order) where T : GameTabButton =>
        Build<T>(parent, name, (tf, y) => TemplateParts.Part(tf, "Label", label, layer, order + 1, localPosition: new Vector3(0f, y, 0f)), content, size, layer, order);

    /// <summary>A tab whose label is the term in the current language, dark on the tab.</summary>
    public static GameTabButton Build(Transform parent, string name, string term, int pixelSize, ObjectBase? content, Vector2 size, string layer, int order) =>
        Build<GameTabButton>(parent, name, (tf, y) => TermLabel.Build(tf, "Label", term, pixelSize, Palette.ButtonText, layer, order + 1, new Vector3(0f, y, 0f)),
            content, size, layer, order);

    static T Build<T>(Transform parent, string name, Func<Transform, float, ObjectBase> label, ObjectBase? content, Vector2 size, string layer, int order) where T : GameTabButton
    {
        var go = ControlParts.Node(parent, name);
        var btn = go.AddComponent<T>();
        ControlParts.AddTouch(go, size, layer, order);
        btn._frame = TemplateParts.Part(go.Transform, "Frame", ToolkitArt.Load(ToolkitArt.Tab), layer, order, size);
        btn._lblFrontY = 1f;
        btn._lblBackY = 0f;
        btn._lbl = label(go.Transform, btn._lblFrontY);
        btn._sorting = go.AddComponent<SortingLayerControl>();
        btn._target = content;
        go.SetActive(true);
        return btn;
    }
}
