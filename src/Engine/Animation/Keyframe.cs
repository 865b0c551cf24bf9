namespace Stratum.Engine;

/// <summary>
/// One key of a track: a value at a time in seconds. <see cref="Interpolation"/> governs the
/// span from this key to the next; sprite and active-flag keys always step.
/// </summary>
public readonly record struct Keyframe<T>(float Time, T Value, Interpolation Interpolation = Interpolation.Linear);
