/// <summary>
/// The level row of the radar item: instead of a number it shows the radar's reach as a picture
/// for the present level and, behind an arrow and blinking, the picture for the next one. A
/// level-up slides the next picture onto the present one; the row takes no taps while it slides.
/// </summary>
public class GameLevelRadarPart : GameLevelPart
{
    const float NextX = 44f;
    const float BlinkPeriod = 1f;

    ObjectRenderer? _patternRdr;
    ObjectRenderer? _pattern2Rdr;
    ObjectRenderer? _patternNextRdr;
    ObjectRenderer? _arrowRdr;
    bool _togglePtn = true;
    Tween? _ptnTw;
    Tween? _lvupTw;

    public ObjectRenderer? PatternRdr => _patternRdr;
    public ObjectRenderer? PatternNextRdr => _patternNextRdr;
    public ObjectRenderer? ArrowRdr => _arrowRdr;

    public override void UpdateView(bool isAnim)
    {
        if (_isRunLvup || _lvDt == null) return;
        base.UpdateView(false);
        TweenEx.Clear(_ptnTw, false);
        int a = OnGetValue!(), b = OnGetNextValue!();
        _arrowRdr?.Renderer?.Alpha(1f);
        _patternNextRdr?.Transform.LocalPositionX(NextX);
        SetReach(_patternRdr, a);
        SetReach(_pattern2Rdr, a);
        if (a >= b)
        {
            _arrowRdr?.Hide(false);
            _pattern2Rdr?.Hide(false);
            _patternNextRdr?.Hide(false);
            return;
        }
        _arrowRdr?.Show(false);
        _pattern2Rdr?.Show(false);
        _patternNextRdr?.Show(false);
        SetReach(_patternNextRdr, b);
        _ptnTw = Tweening.DelayedCall(BlinkPeriod, () =>
        {
            _togglePtn = !_togglePtn;
            _patternNextRdr?.Renderer?.Alpha(_togglePtn ? 1f : 0f);
        }).SetLoops(-1).SetTarget(this);
    }

    static void SetReach(ObjectRenderer? rdr, int value)
    {
        if (rdr?.Renderer is not { } r) return;
        r.DestroySprite();
        r.Sprite = GameResource.Instance?.UIAtlas?.GetSprite(LevelArt.RadarReach(value));
    }

    public override bool RunLevelup(bool isGemFromGold)
    {
        TweenEx.Clear(_ptnTw, false);
        TweenEx.Clear(_lvupTw, true);
        return base.RunLevelup(isGemFromGold);
    }

    /// <summary>The next picture slides onto the present one; then the row refreshes and the new next picture slides in.</summary>
    public override void OnRunLevelupComplete(int prevVal, int nowVal)
    {
        if (_patternRdr == null || _pattern2Rdr?.Renderer is not { } copy || _patternNextRdr?.Renderer is not { } next || _arrowRdr?.Renderer is not { } arrow)
        {
            _isRunLvup = false;
            UpdateView(false);
            return;
        }
        _pattern2Rdr.Hide(false);
        _patternNextRdr.Show(false);
        next.Alpha(1f);
        arrow.Alpha(1f);
        var nextTf = _patternNextRdr.Transform;
        _lvupTw = Tweening.Sequence()
            .Append(nextTf.TweenLocalMoveX(_patternRdr.Transform.LocalPosition.X, 0.3f))
            .Join(arrow.TweenFade(0f, 0.2f))
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                _isRunLvup = false;
                UpdateView(false);
                TweenEx.Clear(_ptnTw, false);
                arrow.Alpha(0f);
                copy.Alpha(0f);
                next.Alpha(0f);
                nextTf.LocalPositionX(NextX + 4f);
            })
            .Append(nextTf.TweenLocalMoveX(NextX, 0.2f))
            .Join(next.TweenFade(1f, 0.2f))
            .Join(copy.TweenFade(1f, 0.2f))
            .Join(arrow.TweenFade(1f, 0.2f))
            .SetTarget(this);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_ptnTw, false);
        TweenEx.Clear(_lvupTw, false);
        _patternRdr?.Renderer.DestroySprite();
        _pattern2Rdr?.Renderer.DestroySprite();
        _patternNextRdr?.Renderer.DestroySprite();
        base.OnDestroy();
    }

    /// <summary>The radar row under <paramref name="parent"/>: the row parts and the reach pictures with their arrow.</summary>
    public static GameLevelRadarPart Build(Transform parent, string name, string layer, int order)
    {
        var part = BuildRow<GameLevelRadarPart>(parent, name, 44f, LevelArt.ItemIcon(ItemId.RADAR), true, LevelArt.LabelLevelup, layer, order, out _);
        var reach = TemplateParts.Child(part.Transform, "Reach", new Vector3(-52f, 0f, 0f)).Transform;
        part._patternRdr = LevelParts.AtlasPart(reach, "Pattern", null, Vector2.Zero, layer, order + 2);
        part._pattern2Rdr = LevelParts.AtlasPart(reach, "Pattern2", null, Vector2.Zero, layer, order + 3);
        part._arrowRdr = LevelParts.AtlasPart(reach, "Arrow", LevelArt.Arrow, new Vector2(NextX / 2f, 0f), layer, order + 3);
        part._patternNextRdr = LevelParts.AtlasPart(reach, "PatternNext", null, new Vector2(NextX, 0f), layer, order + 4);
        part.GameObject.SetActive(true);
        return part;
    }
}
