namespace Stratum.Engine;

/// <summary>What one camera draws: its clear, its viewport and its ranges of the frame's masks and items.</summary>
public struct CameraPass
{
    /// <summary>The camera; null for the screen-space UI pass, which comes last.</summary>
    public Camera? Camera;
    public CameraClearFlags ClearFlags;
    public Color BackgroundColor;

    /// <summary>The viewport in logical screen pixels, y up; drawing is clipped to it.</summary>
    public Rect Viewport;

    public int FirstItem, ItemCount;
    public int FirstMask, MaskCount;
}
