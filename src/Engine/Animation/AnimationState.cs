namespace Stratum.Engine;

/// <summary>One named clip of a legacy <see cref="Animation"/> player, with its own speed and time.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; set; } = 1f;

    /// <summary>Unbounded, as for the animator: loops show the fraction, one-shots clamp.</summary>
    public float NormalizedTime
    {
        get => (float)Time;
        set
        {
            Time = float.IsFinite(value) ? value : 0f;
            Fresh = true;
        }
    }

    public float Length => Clip.Length;

    /// <summary>True while it plays; a one-shot clip switches itself off when it runs off either end.</summary>
    public bool Enabled { get; set; }

    internal double Time;

    // Set by a new start time: the next step poses there without taking the frame's time.
    internal bool Fresh;
}
