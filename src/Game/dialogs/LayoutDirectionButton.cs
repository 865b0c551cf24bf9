/// <summary>
/// The small arrow on a display slot of the layout editor: it shows which way the slot's fossil
/// faces and a tap turns it the other way. It changes only the slot it was given, which belongs
/// to the editor's copy of the layout until that is submitted.
/// </summary>
public class LayoutDirectionButton : WorldButton
{
    const float HeadX = 7f;
    const float MoveDuration = 0.2f;

    public ObjectRenderer? _headRdr;
    public ObjectRenderer? _directionRdr;
    LayoutDisplayCreateEntity? _targetEntity;
    readonly List<Tween> _twList = new();

    /// <summary>The slot shown; setting it redraws the button at once.</summary>
    public LayoutDisplayCreateEntity? TargetEntity
    {
        get => _targetEntity;
        set
        {
            _targetEntity = value;
            UpdateView(false);
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        OnClick -= OnTap;
        OnClick += OnTap;
        return true;
    }

    /// <summary>Shows the facing in force: the chosen one, or the slot's default while none is chosen.</summary>
    public void UpdateView(bool isAnim)
    {
        if (_targetEntity == null) return;
        float s;
        switch (_targetEntity.Direction)
        {
            case DisplayDirection.LEFT: s = -1f; break;
            case DisplayDirection.RIGHT: s = 1f; break;
            default: return;
        }
        TweenEx.Clear(_twList, false);
        if (_headRdr != null)
        {
            var head = _headRdr.Transform;
            if (isAnim)
            {
                _twList.Add(head.TweenLocalMoveX(HeadX * s, MoveDuration).SetTarget(this));
                _twList.Add(head.TweenScaleX(s, MoveDuration).SetTarget(this));
            }
            else
            {
                head.LocalPositionX(HeadX * s);
                head.LocalScale = new Vector3(s, 1f, 1f);
            }
        }
        if (_directionRdr != null)
        {
            if (isAnim) _twList.Add(_directionRdr.Transform.TweenScaleX(s, MoveDuration).SetTarget(this));
            else _directionRdr.Transform.LocalScale = new Vector3(s, 1f, 1f);
        }
    }

    /// <summary>Turns the slot: right becomes left, anything else becomes right.</summary>
    public void OnTap()
    {
        if (_targetEntity == null) return;
        _targetEntity.Direction = _targetEntity.Direction == DisplayDirection.RIGHT ? DisplayDirection.LEFT : DisplayDirection.RIGHT;
        UpdateView(true);
    }

    protected override void OnDestroy() => TweenEx.Clear(_twList, false);

    /// <summary>A direction button under <paramref name="parent"/>: the facing mark with the head on its right, and a touch box around both.</summary>
    public static LayoutDirectionButton Build(Transform? parent, string layer, int order)
    {
        var go = ControlParts.Node(parent, "DirectionBtn");
        var btn = go.AddComponent<LayoutDirectionButton>();
        btn._directionRdr = LevelParts.AtlasPart(go.Transform, "Direction", DisplayDialogArt.DirectionMark, Vector2.Zero, layer, order);
        btn._headRdr = LevelParts.AtlasPart(go.Transform, "Head", DisplayDialogArt.DirectionHead, new Vector2(HeadX, 0f), layer, order + 1);
        ControlParts.AddTouch(go, new Vector2(26f, 14f), layer, order);
        go.SetActive(true);
        return btn;
    }
}
