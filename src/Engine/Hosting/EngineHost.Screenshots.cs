namespace Stratum.Engine;

public abstract partial class EngineHost
{
    /// <summary>Paths asked for with <see cref="Screenshot.Capture"/>; the backend drains them after drawing.</summary>
    internal readonly Queue<string> ScreenshotRequests = new();
}
