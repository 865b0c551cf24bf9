using System.Globalization;

/// <summary>
/// The value figure of a level row: the value a level gives and, beside it, the change the next
/// level brings. After a level-up it counts from the old value to the new one while the change
/// shrinks, then the next change fades in.
/// </summary>
public class GameLevelValue : ObjectBase
{
    public static readonly Color CLR_STD = new(0.2784f, 0.6509f, 0.7921f, 1f);
    public static readonly Color CLR_UPDATE = new(0.0313f, 0.6901f, 0f, 1f);

    const float NextGap = 2f;
    const float CountDelay = 0.2f;
    const float CountStepMax = 0.1f;
    const float CompleteDelay = 0.3f;
    const float FadeDuration = 0.2f;
    const float FadeOffset = 4f;

    protected ScoreText? _valueTxt;
    protected ScoreText? _nextTxt;

    /// <summary>How the value is written, with the value as {0}; owners may replace it.</summary>
    public string FormatValueString = "{0}";

    int _value;
    readonly List<Tween> _twList = new();

    public ScoreText? ValueText => _valueTxt;
    public ScoreText? NextText => _nextTxt;

    /// <summary>Shows the value and, when the next differs, the difference: "+5", or "-5" for a drop.</summary>
    public void UpdateView(int value, int next)
    {
        if (_valueTxt == null) return;
        _valueTxt.Text = string.Format(CultureInfo.InvariantCulture, FormatValueString, value);
        if (_nextTxt == null) return;
        if (value == next)
        {
            _nextTxt.Text = "";
            return;
        }
        int diff = next - value;
        _nextTxt.Text = diff > 0 ? "+" + diff.ToString(CultureInfo.InvariantCulture) : diff.ToString(CultureInfo.InvariantCulture);
        _nextTxt.Transform.LocalPositionX(_valueTxt.LocalBounds.XMax + NextGap);
    }

    /// <summary>
    /// Counts from <paramref name="from"/> to <paramref name="to"/> in about a tenth of the
    /// difference at a time, at most a second in all, and calls <paramref name="onComplete"/> 0.3 s
    /// after it arrives. A new count stops the one running.
    /// </summary>
    public void RunAnimNext(int from, int to, Action? onComplete)
    {
        TweenEx.Clear(_twList, false);
        _value = from;
        UpdateView(from, to);
        if (_nextTxt != null) _nextTxt.Color = CLR_UPDATE;

        int diff = Math.Abs(to - from);
        int unit = Math.Max(diff / 10, 1);
        float interval = diff == 0 ? CountStepMax : MathF.Min(1f / (diff / (float)unit), CountStepMax);
        _twList.Add(Tweening.DelayedCall(CountDelay, () =>
            _twList.Add(Tweening.DelayedCall(interval, () => Count(unit, to, onComplete)).SetLoops(-1).SetTarget(this))).SetTarget(this));
    }

    void Count(int unit, int to, Action? onComplete)
    {
        _value += unit;
        if (_value < to)
        {
            UpdateView(_value, to);
            return;
        }
        _value = to;
        UpdateView(to, to);
        if (_nextTxt != null) _nextTxt.Color = CLR_STD;
        TweenEx.Clear(_twList, false);
        if (onComplete != null) _twList.Add(Tweening.DelayedCall(CompleteDelay, onComplete).SetTarget(this));
    }

    /// <summary>The next change slides in from the right while it fades in.</summary>
    public void RunFadeinNext()
    {
        TweenEx.Clear(_twList, false);
        if (_nextTxt == null || _valueTxt == null) return;
        var next = _nextTxt;
        float x = _valueTxt.LocalBounds.XMax + NextGap;
        next.Color = CLR_STD;
        next.Alpha = 0f;
        next.Transform.LocalPositionX(x + FadeOffset);
        _twList.Add(next.Transform.TweenLocalMoveX(x, FadeDuration).SetTarget(this));
        _twList.Add(Tweening.Float(0f, 1f, FadeDuration, a => next.Alpha = a).SetTarget(this));
    }

    protected override void OnDestroy() => TweenEx.Clear(_twList, false);

    /// <summary>
    /// A value figure under <paramref name="parent"/>: the value starting at <paramref name="at"/>
    /// in <paramref name="valueColor"/>, with the next change after it when <paramref name="withNext"/>.
    /// </summary>
    public static GameLevelValue Build(Transform parent, string name, Vector2 at, Color valueColor, bool withNext, string layer, int order)
    {
        var go = ControlParts.Node(parent, name, new Vector3(at, 0f));
        var value = go.AddComponent<GameLevelValue>();
        value._valueTxt = TemplateParts.Score<ScoreText>(go.Transform, "Value", Vector3.Zero, new Vector2(0f, 0.5f), valueColor, layer, order);
        if (withNext) value._nextTxt = TemplateParts.Score<ScoreText>(go.Transform, "Next", new Vector3(20f, 0f, 0f), new Vector2(0f, 0.5f), CLR_STD, layer, order);
        go.SetActive(true);
        return value;
    }
}
