namespace Stratum.Engine;

/// <summary>
/// How a renderer meets sprite masks: not at all, drawn only where a mask in range covers it, or
/// drawn only where none does. A renderer inside with no mask in range draws nothing.
/// </summary>
public enum SpriteMaskInteraction
{
    None = 0,
    VisibleInsideMask = 1,
    VisibleOutsideMask = 2,
}
