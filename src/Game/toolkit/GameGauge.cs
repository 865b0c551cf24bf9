using System.Globalization;

/// <summary>
/// A horizontal meter with an optional number label that counts to a new value. The meter is drawn
/// sliced from its left end, as wide as its share of <see cref="ValueMax"/>. The gauge keeps its
/// template look until the first <see cref="UpdateValue"/>.
/// </summary>
public class GameGauge : ObjectBase
{
    const float CountDuration = 0.8f;

    /// <summary>The meter's drawn width when full.</summary>
    public float MeterWidth = 66f;

    internal SpriteRenderer _meterRdr = null!;
    internal SpriteRenderer _bgRdr = null!;
    internal ScoreText? _score;

    /// <summary>The label's composite format, filled with the shown number.</summary>
    public string FormatString = "{0}";

    /// <summary>Raised after every redraw, with the gauge.</summary>
    public Action<GameGauge>? OnUpdate;

    int _value;

    /// <summary>The value of a full meter; 0 draws every value full.</summary>
    public int ValueMax;

    Tween? _tw;

    public SpriteRenderer MeterRdr => _meterRdr;
    public SpriteRenderer BgRdr => _bgRdr;
    public ScoreText? Text => _score;

    /// <summary>The target value: it changes at once, while an animated count is still on its way there.</summary>
    public int Value => _value;

    /// <summary>Counts from the present value in 0.8 s with the gauge sound, or jumps there; <paramref name="onComplete"/> follows either.</summary>
    public void UpdateValue(int value, bool isAnim, Action? onComplete)
    {
        ClearTw();
        if (isAnim)
        {
            _tw = Tweening.Float(_value, value, CountDuration, v => UpdateMeter((int)MathF.Round(v, MidpointRounding.ToEven)))
                .SetEase(Ease.Linear)
                .OnComplete(onComplete)
                .SetTarget(this);
            _value = value;
            SoundManager.Instance.PlaySound(SoundType.StatusGauge, false);
        }
        else
        {
            _value = value;
            UpdateMeter(value);
            onComplete?.Invoke();
        }
    }

    public virtual void UpdateMeter(int showVal)
    {
        float rate = ValueMax == 0 ? 1f : Math.Clamp((float)showVal / ValueMax, 0f, 1f);
        _meterRdr.Size = new Vector2(rate * MeterWidth, _meterRdr.Size.Y);
        if (_score != null) _score.Text = string.Format(CultureInfo.InvariantCulture, FormatString, showVal);
        OnUpdate?.Invoke(this);
    }

    public void ClearTw()
    {
        TweenEx.Clear(_tw, false);
        _tw = null;
    }

    protected override void OnDestroy() => ClearTw();

    /// <summary>
    /// A gauge under <paramref name="parent"/>, or a template root without one: the trough, the meter
    /// growing from its left end, and a score label above its right end when <paramref name="withLabel"/>.
    /// </summary>
    public static GameGauge Build(Transform? parent, string name, int valueMax, bool withLabel, string layer, int order) =>
        Build<GameGauge>(parent, name, valueMax, withLabel, layer, order);

    /// <summary>The same for a gauge of a derived kind.</summary>
    public static T Build<T>(Transform? parent, string name, int valueMax, bool withLabel, string layer, int order) where T : GameGauge
    {
        var go = ControlParts.Node(parent, name);
        var gauge = go.AddComponent<T>();
        gauge.ValueMax = valueMax;
        float left = -(gauge.MeterWidth + 6f) / 2f;
        gauge._bgRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Bg", new Vector3(left, 0f, 0f)),
            ToolkitArt.Load(ToolkitArt.GaugeBg), layer, order, new Vector2(gauge.MeterWidth + 6f, 12f));
        gauge._meterRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Meter", new Vector3(left + 3f, 0f, 0f)),
            ToolkitArt.Load(ToolkitArt.GaugeMeter), layer, order + 1, new Vector2(0f, 6f));
        if (withLabel)
        {
            var label = TemplateParts.Child(go.Transform, "Score", new Vector3(-left, 11f, 0f));
            var score = label.AddComponent<ScoreText>();
            score.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
            score.Anchor = new Vector2(1f, 0.5f);
            score.SortingLayer = Enum.Parse<SortingLayerName>(layer);
            score.OrderInLayer = order + 2;
            gauge._score = score;
        }
        go.SetActive(true);
        return gauge;
    }
}
