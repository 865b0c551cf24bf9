namespace Stratum.Engine;

/// <summary>Fluent settings and callbacks; each returns the tween it was given, as its own type.</summary>
public static class TweenExtensions
{
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The object the tween works on: the id operations match it, and its destruction kills the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.EaseKind = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting; start values are read when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        CheckTiming(tween);
        tween.DelaySeconds = Tween.Seconds(delay);
        return tween;
    }

    /// <summary>How many times the tween plays (-1: without end), and how each loop begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        CheckTiming(tween);
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopKind = loopType;
        return tween;
    }

    /// <summary>True: the tween runs in real time, ignoring the time scale; false: it follows the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool independent) where T : Tween
    {
        tween.Independent = independent;
        return tween;
    }

    /// <summary>The end value is taken as an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tweener
    {
        tween.Relative = relative;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    // A sequence has already placed its steps by their lengths.
    static void CheckTiming(Tween tween)
    {
        if (tween.Parent != null) throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence.");
    }
}
