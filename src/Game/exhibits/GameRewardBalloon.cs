/// <summary>
/// A small reward balloon that shakes sideways every few seconds and, when it has a rare mark,
/// blinks that mark every 2 s of real time. It runs by itself from its initialisation until it is
/// destroyed.
/// </summary>
public class GameRewardBalloon : ObjectBase
{
    const float ShakeX = 4f;
    const float ShakeSeconds = 0.3f;
    const float ShakePause = 2f;
    const float ToggleSeconds = 2f;

    internal ObjectRenderer? _frameRdr;
    internal ObjectRenderer? _iconRdr;
    internal ObjectRenderer? _rareRdr;
    Vector3 _baseLocalPos;
    bool _isToggle;
    Tween? _toggleTw;
    Tween? _moveTw;

    public bool IsToggle => _isToggle;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _baseLocalPos = Transform.LocalPosition;
        UpdateView();
        RunMove();
        return true;
    }

    /// <summary>Starts the rare mark's blinking, when there is a mark.</summary>
    public void UpdateView()
    {
        TweenEx.Clear(_toggleTw, false);
        _toggleTw = null;
        if (_rareRdr == null) return;
        _toggleTw = Tweening.DelayedCall(ToggleSeconds, () => ToggleView(!_isToggle), ignoreTimeScale: true)
            .SetLoops(-1)
            .SetTarget(this);
    }

    /// <summary>Shows or hides the rare mark at once.</summary>
    public void ToggleView(bool isToggle)
    {
        if (_rareRdr == null) return;
        _isToggle = isToggle;
        _rareRdr.SetVisible(isToggle, false);
    }

    /// <summary>Twice to the left and back, then a rest of 2 s, for ever.</summary>
    public void RunMove()
    {
        TweenEx.Clear(_moveTw, false);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(_baseLocalPos.X, p.Y, p.Z);
        float x = _baseLocalPos.X;
        _moveTw = Tweening.Sequence()
            .Append(Transform.TweenLocalMoveX(x - ShakeX, ShakeSeconds).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalMoveX(x, ShakeSeconds).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalMoveX(x - ShakeX, ShakeSeconds).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalMoveX(x, ShakeSeconds).SetEase(Ease.Linear))
            .AppendInterval(ShakePause)
            .SetLoops(-1)
            .SetTarget(this);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_toggleTw, false);
        TweenEx.Clear(_moveTw, false);
    }

    /// <summary>
    /// A balloon under <paramref name="parent"/> at <paramref name="localPosition"/>: its frame, the
    /// reward's icon and, when <paramref name="rare"/> is given, the rare mark over the icon.
    /// </summary>
    public static GameRewardBalloon Build(Transform parent, Vector3 localPosition, Sprite? icon, Sprite? rare, string layer, int order)
    {
        var go = ControlParts.Node(parent, "RewardBalloon", localPosition);
        go.SetActive(false);
        var balloon = go.AddComponent<GameRewardBalloon>();
        balloon._frameRdr = TemplateParts.Part(go.Transform, "Frame", ResearchArt.Load(ResearchArt.Balloon), layer, order, new Vector2(24f, 22f));
        balloon._iconRdr = TemplateParts.Part(go.Transform, "Icon", icon, layer, order + 1, localPosition: new Vector3(0f, 1f, 0f));
        if (rare != null) balloon._rareRdr = TemplateParts.Part(go.Transform, "Rare", rare, layer, order + 2, localPosition: new Vector3(8f, 8f, 0f));
        go.SetActive(true);
        return balloon;
    }
}
