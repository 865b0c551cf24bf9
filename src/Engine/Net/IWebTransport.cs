namespace Stratum.Engine;

/// <summary>
/// Carries web requests. Called on the main thread; the returned task may finish on any thread.
/// A failure below HTTP (no route, refused, broken connection) faults the task; the request
/// cancels the token when its time-out passes.
/// </summary>
public interface IWebTransport
{
    Task<WebTransportResponse> SendAsync(WebTransportRequest request, CancellationToken cancellation);
}
