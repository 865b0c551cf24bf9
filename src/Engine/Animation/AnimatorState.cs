namespace Stratum.Engine;

/// <summary>A named state of a <see cref="RuntimeAnimatorController"/>: a clip and its playback speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Multiplied by the animator's "Speed" parameter and its own <see cref="Animator.Speed"/>.</summary>
    public float Speed { get; }
}
