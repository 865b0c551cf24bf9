using System.Runtime.CompilerServices;

namespace Stratum.Engine;

/// <summary>
/// The loudness of a note over time: it rises over <see cref="Attack"/> seconds, falls over
/// <see cref="Decay"/> seconds to the <see cref="Sustain"/> level (0 to 1), holds until the note
/// ends, then fades to silence over <see cref="Release"/> seconds. Falls are straight lines, or,
/// when <see cref="Curved"/>, fast at first and then slow, the way a struck or plucked note dies away.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, bool Curved = false)
{
    /// <summary>Full level from the first sample to the last, without a tail.</summary>
    public static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    /// <summary>A struck note, held for as long as it rings: a few milliseconds up, then a curved fall to silence over <paramref name="ring"/> seconds.</summary>
    public static Envelope Strike(float ring) => new(0.003f, ring, 0f, Math.Min(0.05f, ring), Curved: true);

    /// <summary>The level <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] // called for every sample of every note
    public float LevelAt(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return HeldLevel(t);
        if (Release <= 0f) return 0f;
        var after = t - held;
        return after >= Release ? 0f : HeldLevel(held) * Fall(after / Release);
    }

    float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return Sustain + (1f - Sustain) * Fall(t / Decay);
        return Sustain;
    }

    // What is left of a fall at fraction x of its way.
    float Fall(float x)
    {
        var left = 1f - x;
        return Curved ? left * left * left : left;
    }
}
