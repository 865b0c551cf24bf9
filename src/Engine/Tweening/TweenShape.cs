namespace Stratum.Engine;

/// <summary>A path other than the straight line between start and end (jumps, shakes).</summary>
internal abstract class TweenShape<T> where T : struct
{
    /// <summary>Called once the start value is known; may move the end value.</summary>
    public virtual void Prepare(in T start, ref T end) { }

    /// <summary>The value at raw progress <paramref name="ratio"/> strictly between 0 and 1.</summary>
    public abstract T Evaluate(in T start, in T end, float ratio, Ease ease);
}
