namespace Stratum.Engine;

/// <summary>What a camera clears before it draws: its viewport to its background colour, only depth and stencil, or nothing.</summary>
public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}
