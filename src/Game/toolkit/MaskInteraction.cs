/// <summary>
/// How a subtree meets sprite masks. 0 to 2 are the engine's own values; <see cref="_Parent"/>
/// keeps the interaction a renderer already has.
/// </summary>
public enum MaskInteraction
{
    None = 0,
    VisibleInsideMask = 1,
    VisibleOutsideMask = 2,
    _Parent = 99,
}
