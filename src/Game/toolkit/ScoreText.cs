using System.Globalization;

/// <summary>
/// A number in the score style: a value written through <see cref="FormatString"/>, shown at once
/// or counted up to over half a second. A new value stops a count-up that is still running and
/// counts on from the number it reached, so two count-ups never run on one text.
/// </summary>
public class ScoreText : WorldText
{
    const float CountUpSeconds = 0.5f;

    float _value;
    Tween? _tw;

    /// <summary>Composite format with the value as {0}, such as "+{0:0}" or "/{0:0}".</summary>
    public string FormatString = "{0:0}";

    public float Value => _value;

    public override bool Init()
    {
        _type = TextType.SCORE;
        return base.Init();
    }

    public override void Refresh()
    {
        _type = TextType.SCORE;
        base.Refresh();
    }

    public override float GetMargin(int length, int idx) => Margin;

    /// <summary>Shows <paramref name="value"/>; animated, the shown number runs there from the present one.</summary>
    public void UpdateView(float value, bool isAnim)
    {
        if (_tw is { IsActive: true }) _tw.Kill();
        _tw = null;
        if (!isAnim)
        {
            _value = value;
            UpdateView(GetFormattedString(value));
            return;
        }
        _tw = Tweening.Float(_value, value, CountUpSeconds, v =>
        {
            _value = v;
            UpdateView(GetFormattedString(v));
        }).SetTarget(this);
    }

    /// <summary>The value through <see cref="FormatString"/>; "{0:0}" writes the nearest whole number, halves away from zero.</summary>
    public string GetFormattedString<T>(T value) => string.Format(CultureInfo.InvariantCulture, FormatString, value);
}
