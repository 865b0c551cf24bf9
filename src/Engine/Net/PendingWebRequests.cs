namespace Stratum.Engine;

/// <summary>The requests of one host still waiting for an answer; their time-outs are checked each frame.</summary>
internal sealed class PendingWebRequests
{
    readonly List<WebRequest> pending = new();

    public int Count => pending.Count;

    public void Add(WebRequest request) => pending.Add(request);
    public void Remove(WebRequest request) => pending.Remove(request);

    public void CheckDeadlines(DateTime now)
    {
        if (pending.Count == 0) return;
        foreach (var request in pending.ToArray()) request.CheckDeadline(now);
    }

    public void AbandonAll()
    {
        foreach (var request in pending) request.Abandon();
        pending.Clear();
    }
}
