/// <summary>
/// One of the swinging spotlights a stand shows while the light item shines on its display: a
/// foot, a head that swings to and fro, and two beams. It is placed for the stand's size, on
/// the stand's right or left (mirrored), fades in whenever it is shown and fades out beam by beam.
/// </summary>
public class GameLightItemSpotPart : ObjectBase
{
    const float HeadStartAngle = 80f;
    const float HeadEndAngle = -10f;
    const float SwingDuration = 5f;
    const float BeamAlpha = 0.3f;

    public SpotDirection Direction = SpotDirection.RIGHT;
    public Transform? _headTf;
    public ObjectRenderer? _baseRdr;
    public ObjectRenderer? _headRdr;
    public ObjectRenderer? _light1Rdr;
    public ObjectRenderer? _light2Rdr;
    StandType _standType = StandType.TYPE_2;
    Tween? _rotateTw;
    Tween? _fadeTw;

    public ObjectRenderer? BaseRenderer => _baseRdr;
    public ObjectRenderer? HeadRenderer => _headRdr;

    public override void Show(bool isAnim) => Show(_standType, false);

    /// <summary>Shown for a stand type; it always fades in.</summary>
    public void Show(StandType type, bool isAnim)
    {
        _standType = type;
        base.Show(false);
        UpdatePosition(type);
        TweenEx.Clear(_fadeTw, false);
        TweenEx.Clear(_rotateTw, false);
        _fadeTw = _rotateTw = null;
        foreach (var r in Renderers()) r.Alpha(0f);

        var seq = Tweening.Sequence();
        if (_baseRdr?.Renderer is { } b) seq.Insert(0f, FadeRenderer(b, 1f, 0.3f));
        if (_headRdr?.Renderer is { } h) seq.Insert(0f, FadeRenderer(h, 1f, 0.3f));
        if (_light1Rdr?.Renderer is { } l1) seq.Insert(0.3f, FadeRenderer(l1, BeamAlpha, 0.5f));
        if (_light2Rdr?.Renderer is { } l2) seq.Insert(0.5f, FadeRenderer(l2, BeamAlpha, 0.5f));
        _fadeTw = seq.SetTarget(this);
        RunRotate();
    }

    public override void Hide(bool isAnim)
    {
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        if (!isAnim)
        {
            base.Hide(false);
            return;
        }
        var seq = Tweening.Sequence();
        if (_light1Rdr?.Renderer is { } l1) seq.Insert(0f, FadeRenderer(l1, 0f, 0.3f));
        if (_light2Rdr?.Renderer is { } l2) seq.Insert(0.3f, FadeRenderer(l2, 0f, 0.3f));
        if (_baseRdr?.Renderer is { } b) seq.Insert(0.6f, FadeRenderer(b, 0f, 0.5f));
        if (_headRdr?.Renderer is { } h) seq.Insert(0.6f, FadeRenderer(h, 0f, 0.5f));
        seq.InsertCallback(1.1f, () =>
        {
            TweenEx.Clear(_rotateTw, false);
            _rotateTw = null;
            base.Hide(false);
        });
        _fadeTw = seq.SetTarget(this);
    }

    /// <summary>Where the spot stands beside a stand of the type, and how far its first beam reaches.</summary>
    public void UpdatePosition(StandType type)
    {
        var (x, y, sx, sy) = type switch
        {
            StandType.TYPE_1 => (36f, -9f, 1f, 1f),
            StandType.TYPE_2 => (29f, 2f, 1f, 1f),
            StandType.TYPE_3 => (40f, 2f, 1.2f, 1.2f),
            StandType.TYPE_4 => (64f, -4f, 1.4f, 2f),
            StandType.TYPE_5 => (64f, -66f, 1.8f, 4f),
            _ => (0f, 0f, 0f, 0f),
        };
        if (Direction == SpotDirection.LEFT) x = -x;
        Transform.LocalPosition = new Vector3(x, y, 0f);
        if (_light1Rdr != null) _light1Rdr.Transform.LocalScale = new Vector3(sx, sy, 1f);
    }

    /// <summary>The head swings from 80 degrees outwards to 10 degrees past upright and back, for ever.</summary>
    public void RunRotate()
    {
        TweenEx.Clear(_rotateTw, false);
        _rotateTw = null;
        if (_headTf == null) return;
        float sign = Direction == SpotDirection.LEFT ? -1f : 1f;
        float start = HeadStartAngle * sign, end = HeadEndAngle * sign;
        _headTf.LocalRotationZ = start;
        _rotateTw = Tweening.Sequence()
            .Append(_headTf.TweenRotateZ(end, SwingDuration).SetEase(Ease.InOutSine))
            .Append(_headTf.TweenRotateZ(start, SwingDuration).SetEase(Ease.InOutSine))
            .SetLoops(-1)
            .SetTarget(this);
    }

    public Tween FadeRenderer(SpriteRenderer rdr, float a, float duration) => rdr.TweenFade(a, duration);

    IEnumerable<SpriteRenderer> Renderers()
    {
        foreach (var o in new[] { _baseRdr, _headRdr, _light1Rdr, _light2Rdr })
            if (o?.Renderer is { } r) yield return r;
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_fadeTw, false);
        TweenEx.Clear(_rotateTw, false);
    }
}
