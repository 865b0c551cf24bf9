namespace Stratum.Engine;

/// <summary>
/// Carries web requests. Called on the main thread; the returned task may finish on any thread.
/// A failure below HTTP (no route, refused, broken connection) faults the task; a connection not
/// made within the request's connect time-out faults it with a <see cref="TimeoutException"/>
/// (also when wrapped); the request cancels the token when its time-out passes or it is aborted.
/// </summary>
public interface IWebTransport
{
    Task<WebTransportResponse> SendAsync(WebTransportRequest request, CancellationToken cancellation);
}
