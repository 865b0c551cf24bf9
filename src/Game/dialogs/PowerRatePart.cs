/// <summary>One mark of the power-rate button: a multiplication sign and a digit on a chip, raised and opaque when chosen.</summary>
public class PowerRatePart : ObjectBase
{
    const float FadeDuration = 0.2f;
    const float UnselectAlpha = 0.3f;

    ObjectRenderer? _multiRdr;
    ObjectRenderer? _numberRdr;
    ObjectRenderer? _bgRdr;
    Tween? _fadeTw;

    public ObjectRenderer? NumberRdr => _numberRdr;
    public ObjectRenderer? BgRdr => _bgRdr;

    /// <summary>Moves the mark to (<paramref name="posX"/>, <paramref name="posY"/>): the sign and chip fade to <paramref name="aBg"/>, the digit to <paramref name="a"/>.</summary>
    public void UpdateFade(float posX, float posY, float a, float aBg, float dur, bool isAnim)
    {
        TweenEx.Clear(_fadeTw, false);
        var to = new Vector3(posX, posY, Transform.LocalPosition.Z);
        if (!isAnim)
        {
            Transform.LocalPosition = to;
            _multiRdr?.Renderer?.Alpha(aBg);
            _bgRdr?.Renderer?.Alpha(aBg);
            _numberRdr?.Renderer?.Alpha(a);
            return;
        }
        var seq = Tweening.Sequence().Append(Transform.TweenLocalMove(to, dur));
        if (_multiRdr?.Renderer is { } multi) seq.Join(multi.TweenFade(aBg, dur));
        if (_bgRdr?.Renderer is { } bg) seq.Join(bg.TweenFade(aBg, dur));
        if (_numberRdr?.Renderer is { } number) seq.Join(number.TweenFade(a, dur));
        _fadeTw = seq.SetTarget(this);
    }

    public void RunSelect(float posX, float posY, bool isAnim) => UpdateFade(posX, posY, 1f, 1f, FadeDuration, isAnim);

    public void RunUnselect(float posX, float posY, bool isAnim) => UpdateFade(posX, posY, UnselectAlpha, 0f, FadeDuration, isAnim);

    protected override void OnDestroy() => TweenEx.Clear(_fadeTw, false);

    /// <summary>The mark of <paramref name="rate"/> under <paramref name="parent"/>.</summary>
    public static PowerRatePart Build(Transform parent, int rate, string layer, int order)
    {
        var go = ControlParts.Node(parent, "Rate" + rate);
        var part = go.AddComponent<PowerRatePart>();
        part._bgRdr = LevelParts.AtlasPart(go.Transform, "Bg", LevelArt.PowerRateBg, Vector2.Zero, layer, order);
        part._multiRdr = LevelParts.AtlasPart(go.Transform, "Multi", LevelArt.PowerRateMulti, new Vector2(-2f, -0.5f), layer, order + 1);
        part._numberRdr = LevelParts.AtlasPart(go.Transform, "Number", LevelArt.PowerRateNumber(rate), new Vector2(2.5f, 0f), layer, order + 1);
        go.SetActive(true);
        return part;
    }
}
