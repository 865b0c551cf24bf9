using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// One animated property of one object below the animated one: <see cref="Path"/> is "" for the
/// animated object itself and "a/b" for a descendant, found by child names. Made through the
/// <c>Add...</c> methods of <see cref="AnimationClip"/>; keys are kept sorted by time.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path, AnimatedProperty property)
    {
        Path = path ?? "";
        Property = property;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }

    /// <summary>Poses the target at <paramref name="seconds"/> of the clip.</summary>
    internal abstract void Apply(Transform target, float seconds);
}

internal sealed class AnimationTrack<T> : AnimationTrack
{
    readonly Keyframe<T>[] keys;
    readonly Func<T, T, float, T>? lerp;
    readonly Action<Transform, T> write;

    public AnimationTrack(string path, AnimatedProperty property, Keyframe<T>[] keys, Func<T, T, float, T>? lerp, Action<Transform, T> write)
        : base(path, property)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException($"A {property} track needs at least one key.", nameof(keys));
        foreach (var k in keys)
            if (!float.IsFinite(k.Time)) throw new ArgumentException($"A {property} key has a time of {k.Time}.", nameof(keys));
        // A stable sort keeps keys given at the same time in their order.
        this.keys = keys.Select((k, i) => (k, i)).OrderBy(p => p.k.Time).ThenBy(p => p.i).Select(p => p.k).ToArray();
        this.lerp = lerp;
        this.write = write;
    }

    internal override void Apply(Transform target, float seconds) => write(target, KeySampler.Sample(keys, seconds, lerp));
}

/// <summary>Reads a sorted key list at a time: held before the first and after the last key.</summary>
internal static class KeySampler
{
    /// <param name="lerp">Null for values that only step (sprites, flags).</param>
    public static T Sample<T>(Keyframe<T>[] keys, float time, Func<T, T, float, T>? lerp)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        int i = 0;
        while (keys[i + 1].Time <= time) i++;
        var a = keys[i];
        if (lerp == null || a.Interpolation == Interpolation.Step) return a.Value;
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        return lerp(a.Value, b.Value, span > 0f ? (time - a.Time) / span : 1f);
    }

    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector = static (a, b, t) => Vector3.Lerp(a, b, t);
    public static readonly Func<Color, Color, float, Color> Colour = static (a, b, t) => Color.LerpUnclamped(a, b, t);
}
