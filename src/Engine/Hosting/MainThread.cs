namespace Stratum.Engine;

/// <summary>Hands work from other threads to the main thread; it runs at the start of the next frame.</summary>
public static class MainThread
{
    public static void Post(Action work)
    {
        var host = EngineHost.CurrentOrNull;
        if (host == null) return;
        host.Post(work);
    }
}
