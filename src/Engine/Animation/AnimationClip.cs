using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// A timed set of tracks and events, authored in code and played by an <see cref="Animator"/>
/// state or the legacy <see cref="Animation"/> player. Normalised time runs 0 to 1 over
/// <see cref="Length"/> seconds; a looping clip repeats, a one-shot clip holds its last pose.
/// Clips are shared: an asset when built by the resource registry, never changed by playback.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a positive length, not {length}.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events by normalised time (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddSprite(string path, params Keyframe<Sprite?>[] keys) =>
        Add(new AnimationTrack<Sprite?>(path, AnimatedProperty.Sprite, keys, null, static (t, v) =>
        {
            if (t.GetComponent<SpriteRenderer>() is { } r) r.Sprite = v;
        }));

    public AnimationClip AddLocalPosition(string path, params Keyframe<Vector3>[] keys) =>
        Add(new AnimationTrack<Vector3>(path, AnimatedProperty.LocalPosition, keys, KeySampler.Vector, static (t, v) => t.LocalPosition = v));

    public AnimationClip AddLocalScale(string path, params Keyframe<Vector3>[] keys) =>
        Add(new AnimationTrack<Vector3>(path, AnimatedProperty.LocalScale, keys, KeySampler.Vector, static (t, v) => t.LocalScale = v));

    public AnimationClip AddRotationZ(string path, params Keyframe<float>[] keys) =>
        Add(new AnimationTrack<float>(path, AnimatedProperty.RotationZ, keys, KeySampler.Float, static (t, v) => t.LocalRotationZ = v));

    public AnimationClip AddColor(string path, params Keyframe<Color>[] keys) =>
        Add(new AnimationTrack<Color>(path, AnimatedProperty.Color, keys, KeySampler.Colour, static (t, v) =>
        {
            if (t.GetComponent<SpriteRenderer>() is { } r) r.Color = v;
        }));

    public AnimationClip AddAlpha(string path, params Keyframe<float>[] keys) =>
        Add(new AnimationTrack<float>(path, AnimatedProperty.Alpha, keys, KeySampler.Float, static (t, v) =>
        {
            if (t.GetComponent<SpriteRenderer>() is { } r) r.Color = r.Color.WithAlpha(v);
        }));

    public AnimationClip AddActive(string path, params Keyframe<bool>[] keys) =>
        Add(new AnimationTrack<bool>(path, AnimatedProperty.Active, keys, null, static (t, v) => t.GameObject.SetActive(v)));

    /// <summary>Calls <paramref name="methodName"/> on the animated object when playback passes <paramref name="normalizedTime"/>.</summary>
    public AnimationClip AddEvent(float normalizedTime, string methodName, object? argument = null)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f || normalizedTime > 1f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), $"An event of clip '{Name}' lies at {normalizedTime}, outside 0..1.");
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        int at = events.Count;
        while (at > 0 && events[at - 1].NormalizedTime > normalizedTime) at--;
        events.Insert(at, new AnimationEvent(normalizedTime, methodName, argument));
        return this;
    }

    AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }
}
