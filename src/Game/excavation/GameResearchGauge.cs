/// <summary>
/// The stamina gauge of the dig screen, with a pulsing preview of what the next tap will cost
/// laid over the end of the meter. The preview never reaches past the start of the meter.
/// </summary>
public class GameResearchGauge : GameGauge
{
    const float PreviewHeight = 10f;

    internal SpriteRenderer? _meterSubRdr;
    PowerRate _rate = PowerRate.SINGLE;
    Tween? _subTw;

    public PowerRate Rate => _rate;
    public SpriteRenderer? MeterSubRdr => _meterSubRdr;

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_meterSubRdr != null)
        {
            _meterSubRdr.Alpha(0.25f);
            _subTw = Tweening.Sequence()
                .Append(_meterSubRdr.TweenFade(0.7f, 1f).SetEase(Ease.Linear))
                .Append(_meterSubRdr.TweenFade(0.25f, 1f).SetEase(Ease.Linear))
                .SetLoops(-1)
                .SetTarget(_meterSubRdr);
        }
        return true;
    }

    public void UpdateDamageRate(PowerRate rate)
    {
        _rate = rate;
        if (_meterSubRdr != null) _meterSubRdr.Size = new Vector2(CostWidth, PreviewHeight);
    }

    float CostWidth => ValueMax > 0 ? MeterWidth / ValueMax * (int)_rate : 0f;

    /// <summary>The preview sits at the meter's end and spans one tap's cost, or the whole meter when less is left.</summary>
    public override void UpdateMeter(int showVal)
    {
        base.UpdateMeter(showVal);
        if (_meterSubRdr == null) return;
        var meter = MeterRdr;
        float end = meter.Transform.LocalPosition.X + meter.Size.X;
        _meterSubRdr.Transform.LocalPositionX(end);
        _meterSubRdr.Size = CostWidth > meter.Size.X ? meter.Size : new Vector2(CostWidth, PreviewHeight);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_subTw, false);
        base.OnDestroy();
    }

    /// <summary>The stamina gauge: a stamina bottle, the trough, the meter with its cost preview, and the stamina left.</summary>
    public static GameResearchGauge Build(Transform parent, string name, Vector3 localPosition, float meterWidth, string layer, int order)
    {
        var go = ControlParts.Node(parent, name, localPosition);
        var gauge = go.AddComponent<GameResearchGauge>();
        gauge.MeterWidth = meterWidth;
        float left = -(meterWidth + 8f) / 2f;
        gauge._bgRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Bg", new Vector3(left, 0f, 0f)),
            ResearchArt.Load(ResearchArt.GaugeBg), layer, order, new Vector2(meterWidth + 8f, 16f));
        gauge._meterRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Meter", new Vector3(left + 4f, 0f, 0f)),
            ResearchArt.Load(ResearchArt.GaugeMeter), layer, order + 1, new Vector2(meterWidth, PreviewHeight));
        gauge._meterSubRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "MeterSub", new Vector3(left + 4f + meterWidth, 0f, 0f)),
            ResearchArt.Load(ResearchArt.GaugeSub), layer, order + 2, new Vector2(0f, PreviewHeight));
        TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Icon", new Vector3(left - 6f, 1f, 0f)), ResearchArt.Load(ResearchArt.GaugeIcon), layer, order + 3);
        var label = TemplateParts.Child(go.Transform, "Score", new Vector3(-left - 2f, 12f, 0f));
        var score = label.AddComponent<ScoreText>();
        score.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        score.Anchor = new Vector2(1f, 0.5f);
        score.SortingLayer = Enum.Parse<SortingLayerName>(layer);
        score.OrderInLayer = order + 3;
        gauge._score = score;
        gauge.FormatString = "{0}";
        go.SetActive(true);
        return gauge;
    }
}
