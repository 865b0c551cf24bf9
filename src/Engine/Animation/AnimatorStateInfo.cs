namespace Stratum.Engine;

/// <summary>What an animator's layer is playing, read through <see cref="Animator.GetCurrentAnimatorStateInfo"/>.</summary>
public readonly struct AnimatorStateInfo
{
    readonly string? name;

    internal AnimatorStateInfo(AnimatorState state, double normalizedTime)
    {
        name = state.Name;
        NormalizedTime = (float)normalizedTime;
        Length = state.Clip.Length;
        Speed = state.Speed;
        Loop = state.Clip.Loop;
    }

    /// <summary>Unbounded: passes 1 on the way out of a one-shot and counts up the loops of a looping one; below 0 when played backwards past the start.</summary>
    public float NormalizedTime { get; }

    /// <summary>The state's clip length in seconds.</summary>
    public float Length { get; }

    /// <summary>The state's own speed (without the "Speed" parameter).</summary>
    public float Speed { get; }

    public bool Loop { get; }

    public bool IsName(string stateName) => name != null && name == stateName;
}
