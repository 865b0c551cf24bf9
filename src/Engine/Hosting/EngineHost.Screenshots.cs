namespace Stratum.Engine;

public abstract partial class EngineHost
{
    /// <summary>Full paths asked for with <see cref="Screenshot.Capture"/>; the backend drains them after drawing.</summary>
    internal readonly Queue<string> ScreenshotRequests = new();
}
