/*
 * Turns a loop index and a position within that loop into a value and hands it to the setter.
 * CaptureStart has to run before Apply, because it fixes the start and end that Apply blends
 * between. Both methods log an exception thrown by the getter or setter, kill the tween and return
 * false, so that failure does not reach their caller.
 */
namespace Stratum.Engine;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> (float, Vector2, Vector3 or Color),
/// read and written through a getter and a setter. See <see cref="Tween"/> for its lifecycle.
/// </summary>
public sealed class Tweener<T> : Tweener where T : struct
{
    readonly IValueMath<T> math;
    readonly Func<T>? getter;
    readonly Action<T> setter;
    readonly TweenShape<T>? shape;
    readonly bool hasFrom;
    readonly T from;
    readonly T endValue;
    T start, end;

    internal Tweener(TweenManager manager, IValueMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration, TweenShape<T>? shape = null)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.math = math;
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.shape = shape;
        LoopDuration = Seconds(duration);
    }

    internal Tweener(TweenManager manager, IValueMath<T> math, T from, T to, float duration, Action<T> setter)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(setter);
        this.math = math;
        this.setter = setter;
        this.from = from;
        hasFrom = true;
        endValue = to;
        LoopDuration = Seconds(duration);
    }

    internal override bool CaptureStart()
    {
        if (hasFrom) start = from;
        else
        {
            try { start = getter!(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                KillNow();
                return false;
            }
        }
        // Computed from the untouched endValue, so capturing again does not accumulate: start 2
        // and endValue 3 give 5 when relative, otherwise 3.
        end = Relative ? math.Add(start, endValue) : endValue;
        shape?.Prepare(start, ref end);
        return true;
    }

    internal override bool Apply(int loop, double pos, MoveKind kind, int version)
    {
        // Odd loops of a yoyo run from end to start: with a duration of 2, loop 1 at pos 0.5 has
        // ratio 0.75.
        bool backwards = LoopKind == LoopType.Yoyo && (loop & 1) == 1;
        // A zero duration would divide by zero, so it jumps to the loop's final ratio.
        float ratio = LoopDuration > 0 ? (float)((backwards ? LoopDuration - pos : pos) / LoopDuration) : backwards ? 0f : 1f;
        T s = start, e = end;
        if (LoopKind == LoopType.Incremental && loop > 0)
        {
            // Shifts both ends by the whole span per finished loop: 0 to 10 becomes 20 to 30 in
            // loop 2.
            var step = math.Scale(math.Subtract(end, start), loop);
            s = math.Add(s, step);
            e = math.Add(e, step);
        }
        T value;
        // The ends bypass easing and blending, so a loop lands exactly on them without rounding
        // error.
        if (ratio >= 1f) value = e;
        else if (ratio <= 0f) value = s;
        else if (shape != null) value = shape.Evaluate(s, e, ratio, EaseKind);
        else value = math.Lerp(s, e, EaseCurves.Evaluate(EaseKind, ratio));
        try { setter(value); }
        catch (Exception ex)
        {
            Debug.LogException(ex);
            KillNow();
            return false;
        }
        // The setter is caller code that may alter this tween, so staleness is checked after it
        // returns.
        return !IsStale(version);
    }
}
