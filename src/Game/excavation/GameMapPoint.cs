using System.Globalization;

/// <summary>
/// One dig point of a map page: one fossil for one kind of stand. It is shown only once its
/// release rule holds (a display's stand made, a fossil completed, or every piece of its own
/// fossil gathered); a tap asks for a dig of its fossil on the map's empty display.
/// <see cref="Controllable"/> gates both the pointer and showing, so a release animation can
/// keep the points it is about to drop in hidden from the page's ordinary showing.
/// </summary>
public class GameMapPoint : ObjectBase, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    const float DropHeight = 12f;
    const float PressedY = 0f;
    const float LightSeconds = 1f;

    public event Action? OnClick;
    public GameMap? Parent;
    public StandType _standType = StandType.TYPE_1;
    public int _fossilId;
    public MapPointReleaseType ReleaseType = MapPointReleaseType.DISPLAY;
    public int _releaseFossilId = -1;
    public int _releaseDispId = -1;
    public ObjectRenderer? _point;
    public ObjectRenderer? _shadowRdr;
    public WorldText? _nameTxt;
    public ObjectBase? _newRdr;
    public SortingLayerControl? _sorting;
    public bool Controllable = true;
    Vector3 _basePos;
    Tween? _showTw;

    public int MapId => Parent?.Id ?? 0;
    public StandType StandType => _standType;
    public int FossilId => _fossilId;
    public ObjectRenderer? Point => _point;
    public SortingLayerControl? Sorting => _sorting;
    public Vector3 BasePos => _basePos;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _basePos = Transform.LocalPosition;
        OnClick -= OnTap;
        OnClick += OnTap;
        return true;
    }

    /// <summary>The release rule, for points of <paramref name="standType"/> (TYPE_ALL: any).</summary>
    public bool CanShow(StandType standType)
    {
        if (standType != StandType.TYPE_ALL && standType != _standType) return false;
        return ReleaseType switch
        {
            MapPointReleaseType.PIECE => DataManager.Instance.Collection.GetById(_fossilId)?.IsRelease == true,
            MapPointReleaseType.FOSSIL => CanReleaseByFossilId(_releaseFossilId),
            MapPointReleaseType.DISPLAY => CanReleaseByDispId(_releaseDispId),
            _ => true,
        };
    }

    public bool CanReleaseByFossilId(int fossilId) =>
        ReleaseType == MapPointReleaseType.FOSSIL && fossilId == _releaseFossilId
        && DataManager.Instance.Collection.GetById(fossilId)?.Target?.IsComplete == true;

    public bool CanReleaseByDispId(int dispId) =>
        ReleaseType == MapPointReleaseType.DISPLAY && dispId == _releaseDispId
        && DataManager.Instance.Museum.Current?.GetDisplay(dispId)?.IsRelease == true;

    public override void Show(bool isAnim) => Show(StandType.TYPE_ALL, isAnim, false, false);

    /// <summary>Shows the point when it is controllable and, unless forced, released for <paramref name="standType"/>.</summary>
    public void Show(StandType standType, bool isAnim, bool isLight, bool isForce)
    {
        if (!Controllable) return;
        if (!isForce && !CanShow(standType)) return;
        base.Show(isAnim);
        UpdateView();
        if (isLight && GameLight.Create(Transform) is { } light)
        {
            light.Transform.LocalPosition = Vector3.Zero;
            foreach (var r in light.GetComponentsInChildren<SpriteRenderer>(true))
            {
                r.SortingLayerName = nameof(SortingLayerName.MapDialog);
                r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                r.SortingOrder = 200;
            }
            light.Show(true);
            Tweening.DelayedCall(LightSeconds, () =>
            {
                light.Hide(true);
                Tweening.DelayedCall(0.2f, () => light.Remove()).SetTarget(light);
            }).SetTarget(light);
        }
        if (!isAnim) return;
        TweenEx.Clear(_showTw, false);
        Transform.LocalPositionY(_basePos.Y + DropHeight);
        _showTw = Tweening.Sequence()
            .Append(Transform.TweenLocalMoveY(_basePos.Y - 2f, 0.5f).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalMoveY(_basePos.Y, 0.1f).SetEase(Ease.Linear))
            .SetTarget(this);
    }

    /// <summary>Marker by stand type, its height, the fossil's name as far as it is known and the "new" badge.</summary>
    public void UpdateView()
    {
        if (_point?.Renderer is { } marker)
        {
            marker.DestroySprite();
            marker.Sprite = GameResource.Instance?.MapAtlas?.GetSprite(MapArt.Point((int)_standType));
        }
        var (markerY, shadowY) = Heights(_standType);
        _point?.Transform.LocalPositionY(markerY);
        _shadowRdr?.Transform.LocalPositionY(shadowY);
        var collection = DataManager.Instance.Collection.GetById(_fossilId);
        if (collection?.Target is { } fossil)
        {
            _nameTxt?.UpdateText(fossil.NameRaw, fossil.NamePercent);
            _newRdr?.SetVisible(fossil.PartCnt <= 0, false);
        }
        else
        {
            _nameTxt?.UpdateText("????", 100);
            _newRdr?.Show(false);
        }
    }

    // The marker's and the shadow's resting heights: taller stands stand higher.
    static (float Marker, float Shadow) Heights(StandType standType) => standType switch
    {
        StandType.TYPE_3 => (6f, -22f),
        StandType.TYPE_4 or StandType.TYPE_5 => (8f, -24f),
        _ => (4f, -20f),
    };

    /// <summary>A dig of this point's fossil for the map's empty display.</summary>
    public void OnTap()
    {
        if (!Controllable) return;
        var reference = GameReference.Instance;
        if (reference?.MapDialog is not { IsChoosing: true } map) return;
        // A display takes only fossils of its own stand type.
        var dt = map.Data;
        if (dt == null || dt.Own != null || dt.StandType != _standType) return;
        reference!.GetDigDialog(true)?.ShowSelect(dt, _fossilId, true);
        SoundManager.Instance.PlaySound(SoundType.Select, false);
        OSManager.Instance.RunFeedback(FeedbackType.Light);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Controllable) _point?.Transform.LocalPositionY(PressedY);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Controllable) _point?.Transform.LocalPositionY(Heights(_standType).Marker);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Controllable) OnClick?.Invoke();
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_showTw, false);
        _point?.Renderer.DestroySprite();
        base.OnDestroy();
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "GameMapPoint({0}, {1})", _fossilId, _standType);
}
