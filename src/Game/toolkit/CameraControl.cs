/// <summary>
/// Moves its camera between a default and a raised height and shakes it on a critical hit.
/// Heights are local y relative to <see cref="OffsetPosY"/>; x and z are never touched.
/// </summary>
public class CameraControl : ScriptBehaviour
{
    public const float POS_Y_DEFAULT = 0.0f;
    public const float POS_Y_UP = -2.0f;

    const float MoveDuration = 0.2f;

    float _offsetposY;
    Camera? _camera;
    CameraState _state = CameraState.NONE;
    Tween? _tw;

    /// <summary>Told of every move: the target height and the move's duration (0 when at once).</summary>
    public Action<float, float>? OnUpdatePos;

    public float OffsetPosY
    {
        get => _offsetposY;
        set => _offsetposY = value;
    }

    public CameraState State => _state;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _camera.OrthographicSize = (float)Screen.Height / Screen.Width * 5f;
    }

    protected override void OnDestroy() => ClearTween();

    public void ClearTween()
    {
        TweenEx.Clear(_tw, false);
        _tw = null;
    }

    public void RunDefPos(bool isAnim) => RunPos(_offsetposY + POS_Y_DEFAULT, CameraState.DEFAULT, isAnim);

    public void RunUpPos(bool isAnim)
    {
        if (_state == CameraState.UP) return;
        RunPos(_offsetposY + POS_Y_UP, CameraState.UP, isAnim);
    }

    void RunPos(float y, CameraState arrival, bool isAnim)
    {
        ClearTween();
        if (isAnim)
        {
            _state = CameraState.MOVING;
            _tw = Transform.TweenLocalMoveY(y, MoveDuration).OnComplete(() => _state = arrival);
            OnUpdatePos?.Invoke(y, MoveDuration);
        }
        else
        {
            Transform.LocalPositionY(y);
            _state = arrival;
            OnUpdatePos?.Invoke(y, 0f);
        }
    }

    /// <summary>A short vertical shake that ends where it started; nothing while the camera moves.</summary>
    public void AnimCritical()
    {
        if (_state == CameraState.MOVING) return;
        ClearTween();
        Transform.LocalPositionY(_offsetposY + (_state == CameraState.DEFAULT ? POS_Y_DEFAULT : POS_Y_UP));
        _tw = Tweening.Sequence()
            .Append(Transform.TweenLocalMoveY(Utils.DotToUnit(4f), 0.04f).SetRelative())
            .Append(Transform.TweenLocalMoveY(Utils.DotToUnit(-6f), 0.08f).SetRelative())
            .Append(Transform.TweenLocalMoveY(Utils.DotToUnit(2f), 0.03f).SetRelative());
    }
}
