using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// The tweening library: making tweens, sequences and delayed calls, the global settings, and the
/// operations on every tween at once or on those with one id. Each host has its own tweens and
/// settings, so a new host starts clean. Lifecycle and timing are described on <see cref="Tween"/>.
///
/// Ids and targets: the id operations match a top-level tween whose id equals the given object
/// (strings by value) or whose target is it. Tweens nested in a sequence follow their sequence
/// and are not matched on their own.
///
/// New kinds of tween are extension methods over <see cref="To(Func{float}, Action{float}, float, float)"/>
/// and its siblings, with the owner as target so that its destruction ends the tween, e.g. a
/// renderer's colour: <c>Tweening.To(() => r.Color, c => r.Color = c, end, duration).SetTarget(r)</c>.
/// </summary>
public static class Tweening
{
    /// <summary>The ease of every value tween that does not set its own.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    static TweenManager Manager => EngineHost.Current.Tweens;
    static TweenManager? ManagerOrNull => EngineHost.CurrentOrNull?.Tweens;

    /// <summary>
    /// Whether new tweens and sequences run in real time, ignoring the time scale (false: scaled,
    /// the engine's default). Tweens already made keep their mode; <c>SetUpdate</c> overrides it.
    /// </summary>
    public static bool DefaultIndependentUpdate
    {
        get => Manager.DefaultIndependentUpdate;
        set => Manager.DefaultIndependentUpdate = value;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(Manager, ValueMath.Floats, getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(Manager, ValueMath.Vector2s, getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(Manager, ValueMath.Vector3s, getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(Manager, ValueMath.Colors, getter, setter, endValue, duration);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>; it starts from <paramref name="from"/>, whatever happened before.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> setter) =>
        new(Manager, ValueMath.Floats, from, to, duration, setter);

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, in real time unless
    /// <paramref name="ignoreTimeScale"/> is false. Looped, it calls once per period.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        new DelayedCall(Manager, delay, callback, ignoreTimeScale);

    public static Sequence Sequence() => new(Manager);

    public static void PauseAll() => ManagerOrNull?.PauseAll();

    /// <summary>Plays every paused tween, whether it was paused globally, by id or on its own.</summary>
    public static void PlayAll() => ManagerOrNull?.PlayAll();

    public static void KillAll(bool complete = false) => ManagerOrNull?.KillAll(complete);

    public static void Pause(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        ManagerOrNull?.Pause(id);
    }

    public static void Play(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        ManagerOrNull?.Play(id);
    }

    public static void Kill(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        ManagerOrNull?.Kill(id, complete);
    }

    /// <summary>Whether a live tween (playing or paused) has this id or target.</summary>
    public static bool IsTweening(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return ManagerOrNull?.IsTweening(id) ?? false;
    }
}
