/// <summary>
/// The bouncing pointer that marks where the player taps in a guided step of the tutorial. Its
/// owner carries it, registers it with the tutorial and places it; the tutorial alone shows and
/// hides it. Only the pointer sprite bounces: the object itself stays where its owner put it.
/// Every show restarts the bounce (two hops, a rest, over again), every hide stops it.
/// </summary>
public class GameTutorialPoint : ObjectBase
{
    const float HopY = -8f;
    const float HopSeconds = 0.3f;
    const float RestSeconds = 1f;
    static readonly Vector3 HighScale = new(1.2f, 1.2f, 1f);

    /// <summary>The number of the guided step the pointer marks, 1 to 6.</summary>
    public int Tag;
    public ObjectRenderer? _pointRdr;

    Sequence? _tw;

    /// <summary>The running bounce, or none.</summary>
    public Sequence? Bounce => _tw;

    public override bool Init()
    {
        if (!base.Init()) return false;
        Hide(false);
        return true;
    }

    public override void Show(bool isAnim)
    {
        // A pointer hidden before it ever woke would otherwise wake on this show and hide itself.
        Init();
        base.Show(isAnim);
        RunBounce();
    }

    public override void Hide(bool isAnim)
    {
        ClearTw();
        base.Hide(isAnim);
    }

    public void ClearTw()
    {
        _tw?.Kill(false);
        _tw = null;
    }

    void RunBounce()
    {
        ClearTw();
        if (_pointRdr == null) return;
        var tf = _pointRdr.Transform;
        tf.LocalPositionY(0f);
        tf.LocalScale = HighScale;
        var seq = Tweening.Sequence();
        for (int hop = 0; hop < 2; hop++)
        {
            seq.Append(tf.TweenLocalMoveY(HopY, HopSeconds).SetEase(Ease.Linear));
            seq.Join(tf.TweenScale(Vector3.One, HopSeconds).SetEase(Ease.Linear));
            seq.Append(tf.TweenLocalMoveY(0f, HopSeconds).SetEase(Ease.Linear));
            seq.Join(tf.TweenScale(HighScale, HopSeconds).SetEase(Ease.Linear));
        }
        seq.AppendInterval(RestSeconds);
        _tw = seq.SetLoops(-1).SetTarget(this);
    }

    /// <summary>A pointer of step <paramref name="tag"/> under <paramref name="parent"/>, its tip at <paramref name="localPosition"/>.</summary>
    public static GameTutorialPoint Build(Transform parent, string name, int tag, string layer, int order, Vector3 localPosition,
        SpriteMaskInteraction mask = SpriteMaskInteraction.None)
    {
        var go = ControlParts.Node(parent, name, localPosition);
        var point = go.AddComponent<GameTutorialPoint>();
        point.Tag = tag;
        point._pointRdr = TemplateParts.Part(go.Transform, "Point", TutorialArt.Load(TutorialArt.Pointer), layer, order);
        point._pointRdr.Renderer!.MaskInteraction = mask;
        go.SetActive(true);
        return point;
    }
}
