/// <summary>
/// The balloon over an item row that tells the next level can be paid: while shown it bobs twice
/// and rests five seconds, over and over.
/// </summary>
public class GameItemLevelupBalloon : ObjectBase
{
    const float Drop = 2f;
    const float Step = 0.3f;
    const float Rest = 5f;

    Vector3 _baseLocalPos;
    Tween? _moveTw;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _baseLocalPos = Transform.LocalPosition;
        return true;
    }

    public override void Show(bool isAnim)
    {
        Init();
        // A refresh of a row whose balloon already bobs leaves the bob running.
        if (Visible && _moveTw != null && GameObject.ActiveSelf) return;
        base.Show(isAnim);
        TweenEx.Clear(_moveTw, false);
        Transform.LocalPosition = _baseLocalPos;
        float y = _baseLocalPos.Y;
        _moveTw = Tweening.Sequence()
            .Append(Transform.TweenLocalMoveY(y - Drop, Step).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalMoveY(y, Step).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalMoveY(y - Drop, Step).SetEase(Ease.Linear))
            .Append(Transform.TweenLocalMoveY(y, Step).SetEase(Ease.Linear))
            .AppendInterval(Rest)
            .SetLoops(-1)
            .SetTarget(this);
    }

    public override void Hide(bool isAnim)
    {
        Init();
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        Transform.LocalPosition = _baseLocalPos;
        base.Hide(isAnim);
    }

    protected override void OnDestroy() => TweenEx.Clear(_moveTw, false);
}
