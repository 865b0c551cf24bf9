namespace Stratum.Engine;

/// <summary>
/// Screen captures for the game (sharing) and for the host (the command line), as files or as
/// textures. A request is fulfilled by the window backend at the end of the frame it was made in,
/// once that frame is drawn; the PNG of the logical screen appears in one step (written aside,
/// then renamed), so anyone polling for the file never reads half of it. A headless host draws
/// nothing and keeps the requests unanswered.
/// </summary>
public static class Screenshot
{
    /// <summary>Asks for a PNG of this frame; a relative path is taken inside the data folder.</summary>
    public static void Capture(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var host = EngineHost.CurrentOrNull;
        if (host == null) return;
        host.ScreenshotRequests.Enqueue(Path.Combine(Application.PersistentDataPath, path));
    }

    /// <summary>
    /// Asks for this frame as a texture of the logical screen, handed to <paramref name="onCaptured"/>
    /// on the main thread once the frame is drawn. The texture is made at run time: the receiver
    /// destroys it when done.
    /// </summary>
    public static void CaptureTexture(Action<Texture2D> onCaptured)
    {
        ArgumentNullException.ThrowIfNull(onCaptured);
        EngineHost.CurrentOrNull?.ScreenTextureRequests.Enqueue(onCaptured);
    }
}
