namespace Stratum.Engine;

/// <summary>Resumes at the end of the frame it was yielded in, after LateUpdate.</summary>
public sealed class WaitForEndOfFrame
{
}
