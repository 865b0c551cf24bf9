namespace Stratum.Engine;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/>; equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    internal float Pick(Rng.Xoshiro random) => Min == Max ? Min : Min + (Max - Min) * random.NextFloat();
}
