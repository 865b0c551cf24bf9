using System.Text;

namespace Stratum.Engine;

/// <summary>
/// A transport for tests: answers the addresses it was told about at once, refuses the ones it was
/// told to refuse or to time out connecting, and leaves every other request unanswered (so it runs
/// into its time-out).
/// </summary>
public sealed class FakeWebTransport : IWebTransport
{
    readonly object gate = new();
    readonly Dictionary<string, Func<WebTransportResponse>> answers = new(StringComparer.Ordinal);
    readonly List<WebTransportRequest> requests = new();

    /// <summary>Every request received, in order.</summary>
    public IReadOnlyList<WebTransportRequest> Requests
    {
        get { lock (gate) return requests.ToArray(); }
    }

    public void Answer(string url, long status, string body, string? charSet = null, string reason = "") =>
        Answer(url, status, Encoding.UTF8.GetBytes(body), charSet, reason);

    /// <summary>An answer of raw bytes (an image, a file).</summary>
    public void Answer(string url, long status, byte[] body, string? charSet = null, string reason = "")
    {
        lock (gate) answers[url] = () => new WebTransportResponse(status, reason, body, charSet);
    }

    /// <summary>An answer made when the request comes (one that depends on the time, say).</summary>
    public void Answer(string url, Func<WebTransportResponse> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        lock (gate) answers[url] = answer;
    }

    /// <summary>The request fails below HTTP, as a refused connection does.</summary>
    public void Refuse(string url, string message)
    {
        lock (gate) answers[url] = () => throw new HttpRequestException(message);
    }

    /// <summary>No connection is made within the request's connect time-out.</summary>
    public void TimeOutConnecting(string url)
    {
        lock (gate) answers[url] = () => throw new HttpRequestException("The connection was not made.", new TimeoutException("No connection."));
    }

    public Task<WebTransportResponse> SendAsync(WebTransportRequest request, CancellationToken cancellation)
    {
        Func<WebTransportResponse>? answer;
        lock (gate)
        {
            requests.Add(request);
            answers.TryGetValue(request.Url.OriginalString, out answer);
        }
        if (answer == null)
        {
            var never = new TaskCompletionSource<WebTransportResponse>();
            cancellation.Register(() => never.TrySetCanceled(cancellation));
            return never.Task;
        }
        try { return Task.FromResult(answer()); }
        catch (Exception e) { return Task.FromException<WebTransportResponse>(e); }
    }
}
