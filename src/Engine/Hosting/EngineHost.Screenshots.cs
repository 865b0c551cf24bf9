namespace Stratum.Engine;

public abstract partial class EngineHost
{
    /// <summary>Full paths asked for with <see cref="Screenshot.Capture"/>; the backend drains them after drawing.</summary>
    internal readonly Queue<string> ScreenshotRequests = new();

    /// <summary>Receivers asked for with <see cref="Screenshot.CaptureTexture"/>; the backend drains them after drawing.</summary>
    internal readonly Queue<Action<Texture2D>> ScreenTextureRequests = new();
}
