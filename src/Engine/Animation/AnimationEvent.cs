namespace Stratum.Engine;

/// <summary>
/// A call a clip makes when playback passes <see cref="NormalizedTime"/> (0 = start, 1 = end):
/// <see cref="GameObject.SendMessage"/> of <see cref="MethodName"/> with <see cref="Argument"/>
/// on the animated object.
/// </summary>
public sealed record AnimationEvent(float NormalizedTime, string MethodName, object? Argument = null);
