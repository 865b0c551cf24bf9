namespace Stratum.Engine;

/// <summary>
/// An animation set: named states, each a clip and a speed, and the state an animator starts in.
/// Built in code; shared by every animator that uses it (an asset when the resource registry
/// builds it, loaded with <c>Resources.Load&lt;RuntimeAnimatorController&gt;(path)</c>).
/// </summary>
public sealed class RuntimeAnimatorController : EngineObject
{
    readonly List<AnimatorState> states = new();
    AnimatorState? defaultState;

    public RuntimeAnimatorController(string name) => Name = name;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Where animators start: the first state added unless another is named.</summary>
    public AnimatorState? DefaultState => defaultState;

    public RuntimeAnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), $"State '{name}' needs a finite speed.");
        if (FindState(name) != null) throw new ArgumentException($"Animation set '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        defaultState ??= state;
        return this;
    }

    public RuntimeAnimatorController SetDefaultState(string name)
    {
        defaultState = FindState(name) ?? throw new ArgumentException($"Animation set '{Name}' has no state '{name}'.", nameof(name));
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }
}
