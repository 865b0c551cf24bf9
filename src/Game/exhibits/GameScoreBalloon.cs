using System.Globalization;

/// <summary>
/// A balloon that counts a number up one step every 0.1 s, showing how much is still to come
/// ("+3", "+2", "+1"); listeners of <see cref="OnUpdate"/> get the running value at every step.
/// It is hidden from its set-up until a count starts and hides again when the count ends.
/// </summary>
public class GameScoreBalloon : ObjectBase
{
    public event Action<int>? OnUpdate;
    internal ObjectRenderer? _balloonRdr;
    internal ScoreText? _addTxt;
    int _value;
    Tween? _tw;

    public int Value => _value;

    public string Text
    {
        get => _addTxt?.Text ?? "";
        set
        {
            if (_addTxt != null) _addTxt.Text = value;
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        Hide(false);
        return true;
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>; with nothing to add it ends after its first step.</summary>
    public void RunShow(int from, int to, Action? onComplete)
    {
        TweenEx.Clear(_tw, false);
        _value = from;
        Show(false);
        UpdateText(to);
        OnUpdate?.Invoke(_value);
        Tween? loop = null;
        _tw = Tweening.DelayedCall(0.2f, () =>
        {
            loop = Tweening.Sequence()
                .AppendInterval(0.1f)
                .AppendCallback(Step)
                .SetLoops(-1)
                .SetTarget(this);
            _tw = loop;
        }, ignoreTimeScale: false).SetTarget(this);

        void Step()
        {
            _value++;
            if (_value < to) UpdateText(to);
            else
            {
                _value = to;
                Hide(false);
                TweenEx.Clear(loop, false);
                _tw = null;
                onComplete?.Invoke();
            }
            OnUpdate?.Invoke(_value);
        }
    }

    void UpdateText(int to)
    {
        int rest = to - _value;
        Text = rest > 0 ? string.Format(CultureInfo.InvariantCulture, "+{0}", rest) : "";
    }

    protected override void OnDestroy() => TweenEx.Clear(_tw, false);

    /// <summary>A balloon with its number, hidden until it counts.</summary>
    public static GameScoreBalloon Build(Transform parent, string name, Vector3 localPosition, string layer, int order)
    {
        var go = ControlParts.Node(parent, name, localPosition);
        var balloon = go.AddComponent<GameScoreBalloon>();
        balloon._balloonRdr = TemplateParts.Part(go.Transform, "Balloon", ResearchArt.Load(ResearchArt.Balloon), layer, order, new Vector2(34f, 20f));
        var label = TemplateParts.Child(go.Transform, "Add", new Vector3(0f, 3f, 0f));
        var text = label.AddComponent<ScoreText>();
        text.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        text.SortingLayer = Enum.Parse<SortingLayerName>(layer);
        text.OrderInLayer = order + 1;
        text.Color = new Color(0.2f, 0.45f, 0.22f);
        balloon._addTxt = text;
        go.SetActive(true);
        return balloon;
    }
}
