using System.Globalization;

/// <summary>
/// A saved number with limits and a percentage beside it. The value, limits and percentage stay
/// masked in memory; reads clamp to [<see cref="Min"/>, <see cref="Max"/>] while the stored value
/// keeps what was set (<see cref="RawValue"/>).
/// </summary>
public abstract class BaseValue<T> : DataValue where T : struct, INumber<T>, IMinMaxValue<T>
{
    protected readonly DataProtector _protector = new();
    protected T _value;
    int _percent;
    protected T _max;
    protected T _min;
    protected readonly bool _isLimit = true;
    public string ValueFormatString = "{0}";
    public string PercentFormatString = "{0}%";
    public Func<T, string>? OnValueFormat;

    protected BaseValue(T value)
    {
        _value = Mask(value);
        _percent = _protector.Mask(0);
        _max = Mask(T.MaxValue);
        _min = Mask(T.MinValue);
    }

    /// <summary>Masks or unmasks one number of this value's type with the value's own mask.</summary>
    protected abstract T Mask(T v);

    public virtual T Value
    {
        get
        {
            var v = Mask(_value);
            if (!_isLimit) return v;
            var min = Min;
            var max = Max;
            if (v < min) return min;
            if (v > max) return max;
            return v;
        }
        set
        {
            _value = Mask(value);
            _isSet = true;
        }
    }

    public virtual T RawValue => Mask(_value);

    public virtual int Percent
    {
        get => _protector.Mask(_percent);
        set
        {
            _percent = _protector.Mask(value);
            _isSet = true;
        }
    }

    public virtual T Max
    {
        get => Mask(_max);
        set => _max = Mask(value);
    }

    public virtual T Min
    {
        get => Mask(_min);
        set => _min = Mask(value);
    }

    public virtual bool IsMax => Value >= Max;

    public virtual bool IsInclude(T value) => Min <= value && value <= Max;

    public virtual void Clear()
    {
        Value = T.Zero;
        Percent = 0;
    }

    public bool IsDefault() => Value == T.Zero && Percent == 0;

    public virtual void Clamp(T min, T max)
    {
        Min = min;
        Max = max;
    }

    public virtual string GetTitleString(bool isRich) => isRich ? Utils.GetColorString(Title, Constants.CLR_TITLE) : Title;

    public virtual void Set(BaseValue<T> val)
    {
        Value = val.Value;
        Percent = val.Percent;
    }

    /// <summary>Adds the clamped values and the percentages; the sum is clamped again on read.</summary>
    public void Add(BaseValue<T> val)
    {
        Value += val.Value;
        Percent += val.Percent;
    }

    public void Sub(BaseValue<T> val)
    {
        Value -= val.Value;
        Percent -= val.Percent;
    }

    /// <summary>"120", "5+" at the maximum, "120+10%", "10%" for a zero value, "120-5%".</summary>
    public override string ToValueString()
    {
        var v = Value;
        string valuePart = OnValueFormat != null
            ? string.Format(CultureInfo.InvariantCulture, ValueFormatString, OnValueFormat(v))
            : string.Format(CultureInfo.InvariantCulture, ValueFormatString, v);
        if (IsMax) valuePart += "+";
        int percent = Percent;
        if (percent == 0) return valuePart;
        string percentPart = string.Format(CultureInfo.InvariantCulture, PercentFormatString, percent);
        if (v == T.Zero) return percentPart;
        return percent > 0 ? valuePart + "+" + percentPart : valuePart + percentPart;
    }
}
