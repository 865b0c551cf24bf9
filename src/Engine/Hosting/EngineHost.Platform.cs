/*
 * Hooks web request deadlines and audio into the host's frame, and shuts both down with it.
 */
namespace Stratum.Engine;

public abstract partial class EngineHost
{
    internal readonly PendingWebRequests WebRequests = new();
    internal readonly AudioSystem Audio = new();

    /// <summary>The sound device; null (the default) plays silently. The host disposes it.</summary>
    public IAudioBackend? AudioBackend
    {
        get => Audio.Backend;
        set => Audio.Backend = value;
    }

    partial void OnNetworkPhase() => WebRequests.CheckDeadlines(Clock.UtcNow);

    partial void OnAudioPhase() => Audio.Step(TimeState.UnscaledDeltaTime);

    /// <summary>
    /// Dispose calls this after Graph.DestroyAll, so scripts' OnDestroy runs while audio and web
    /// requests still work.
    /// </summary>
    partial void OnPlatformDisposing()
    {
        WebRequests.AbandonAll();
        Audio.Dispose();
    }
}
