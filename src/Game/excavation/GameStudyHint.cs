/// <summary>One dig source of a piece study: its small map marker, its name as far as it is known, a meter of the pieces it gave and a check once it gave all it can.</summary>
public class GameStudyHint : ObjectBase
{
    const float MeterWidth = 10f;
    const float MeterHeight = 8f;

    public ObjectRenderer? _checkRdr;
    public ObjectRenderer? _meterRdr;
    public ObjectRenderer? _pointRdr;
    public WorldText? _nameTxt;
    Tween? _checkTw;

    /// <summary>
    /// The count picks one of three looks: none found hides the name behind "????", some found
    /// shows the name and a partial meter, and reaching DigCntMax shows a full meter and the check.
    /// A null source leaves the row as it was.
    /// </summary>
    public void UpdateView(PieceDetailEntity? et, int cnt, bool isAnim)
    {
        if (et == null) return;
        TweenEx.Clear(_checkTw, false);
        _checkTw = null;
        var collection = DataManager.Instance.Collection;
        // A source that has no collection record yet gets one added here, so its stand type,
        // colour and name can be read.
        var source = (collection.GetById((int)et.DigFossilId) ?? collection.Add((int)et.DigFossilId, true))?.Target;
        if (_pointRdr?.Renderer is { } point)
        {
            // The row lets go of its old marker sprite before taking another; OnDestroy does the
            // same for the last one.
            point.DestroySprite();
            point.Sprite = GameResource.Instance?.UIAtlas?.GetSprite(MapArt.PointSmall((int)(source?.StandType ?? StandType.TYPE_1)));
        }
        if (_nameTxt != null && source != null) _nameTxt.Color = source.GroupColor;
        // Both are hidden on every refresh, so each branch below only has to show what it needs.
        _checkRdr?.Hide(false);
        _meterRdr?.Hide(false);
        if (cnt < et.DigCntMax)
        {
            if (cnt <= 0)
            {
                _nameTxt?.UpdateText("????", 100);
                return;
            }
            _nameTxt?.UpdateText(source?.NameRaw ?? "", source?.NamePercent ?? 0);
            // One piece of 4 gives 10 * 1 / 4 = 2.5 units. The divisor cannot be 0 here, since cnt
            // is above 0 and below DigCntMax.
            SetMeter(Math.Clamp(MeterWidth * cnt / et.DigCntMax, 0f, MeterWidth));
            return;
        }
        _nameTxt?.UpdateText(source?.NameRaw ?? "", source?.NamePercent ?? 0);
        SetMeter(MeterWidth);
        if (_checkRdr == null) return;
        _checkRdr.Show(false);
        if (!isAnim) return;
        // The check starts at 1.2 times its size and settles to 1 in 0.2 s; without animation it
        // simply appears.
        _checkRdr.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        _checkTw = _checkRdr.Transform.TweenScale(Vector3.One, 0.2f).SetTarget(this);
    }

    void SetMeter(float width)
    {
        if (_meterRdr?.Renderer is not { } meter) return;
        _meterRdr.Show(false);
        meter.Size = new Vector2(width, MeterHeight);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_checkTw, false);
        _pointRdr?.Renderer.DestroySprite();
        base.OnDestroy();
    }

    public static GameStudyHint Build(Transform parent, string name, Vector3 localPosition, string layer, int order)
    {
        var go = TemplateParts.Child(parent, name, localPosition);
        var hint = go.AddComponent<GameStudyHint>();
        hint._pointRdr = TemplateParts.Part(go.Transform, "Point", null, layer, order);
        var text = TemplateParts.Child(go.Transform, "Name", new Vector3(12f, 0f, 0f)).AddComponent<WorldText>();
        text.Anchor = new Vector2(0f, 0.5f);
        // The layer must be the exact name of a SortingLayerName value, or Enum.Parse throws.
        text.SortingLayer = Enum.Parse<SortingLayerName>(layer);
        text.OrderInLayer = order;
        hint._nameTxt = text;
        TemplateParts.Part(go.Transform, "MeterBg", ResearchArt.Load(ResearchArt.GaugeBg), layer, order, new Vector2(MeterWidth + 4f, MeterHeight + 2f), new Vector3(104f, 0f, 0f));
        hint._meterRdr = TemplateParts.Part(go.Transform, "Meter", ResearchArt.Load(ResearchArt.GaugeMeter), layer, order + 1, new Vector2(MeterWidth, MeterHeight), new Vector3(106f, 0f, 0f));
        hint._checkRdr = TemplateParts.Part(go.Transform, "Check", ResearchArt.Load(ResearchArt.ToolCheck), layer, order + 2, localPosition: new Vector3(118f, 0f, 0f));
        return hint;
    }
}
