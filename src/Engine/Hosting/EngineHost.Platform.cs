namespace Stratum.Engine;

public abstract partial class EngineHost
{
    internal readonly PendingWebRequests WebRequests = new();

    partial void OnNetworkPhase() => WebRequests.CheckDeadlines(Clock.UtcNow);

    partial void OnPlatformDisposing() => WebRequests.AbandonAll();
}
