namespace Stratum.Engine;

/// <summary>
/// A two-pole filter giving low-, band- and high-passed forms of one input at once. This form
/// (trapezoidal integrators) stays stable right up to the sample rate's limit and while the
/// cutoff moves, which simpler forms do not.
/// </summary>
internal struct StateVariableFilter
{
    readonly float sampleRate;
    readonly double k;
    double a1, a2, a3;
    double ic1, ic2;

    /// <param name="resonance">Q: 0.707 is flat, higher rings at the cutoff.</param>
    public StateVariableFilter(float cutoff, float resonance, float sampleRate)
    {
        if (!(resonance > 0f)) throw new ArgumentOutOfRangeException(nameof(resonance), resonance, "The resonance must be positive.");
        this.sampleRate = sampleRate;
        k = 1.0 / resonance;
        a1 = a2 = a3 = 0;
        ic1 = ic2 = 0;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff)
    {
        // Just under half the sample rate, where the tangent would run off.
        double f = Math.Clamp(cutoff, 1f, sampleRate * 0.49f);
        double g = Math.Tan(Math.PI * f / sampleRate);
        a1 = 1.0 / (1.0 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Low { get; private set; }

    /// <summary>Band-passed, at unit gain at the cutoff.</summary>
    public float Band { get; private set; }

    public float High { get; private set; }

    public void Process(float input)
    {
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = (float)v2;
        Band = (float)(k * v1);
        High = (float)(input - k * v1 - v2);
    }
}
