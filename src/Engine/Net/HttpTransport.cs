/*
 * Sends each request through a shared client and returns the status, reason, body and charset,
 * whatever the HTTP status was. SendAsync moves the work to the thread pool, and SendCoreAsync
 * builds the message and reads the answer. A connect limit travels in the message's options to
 * ConnectAsync, which the handler calls when it opens a connection. Failures and cancellation
 * reach the caller through the returned task.
 */
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Stratum.Engine;

/// <summary>The real transport: one shared <see cref="HttpClient"/>, run on a background task.</summary>
public sealed class HttpTransport : IWebTransport
{
    /// <summary>
    /// SendCoreAsync writes and ConnectAsync reads the limit under this key.
    /// </summary>
    static readonly HttpRequestOptionsKey<TimeSpan> ConnectLimit = new("Stratum.ConnectTimeout");

    // Time-outs belong to each request, so the client itself never gives up; a request's own
    // connect time-out is kept by the connection it opens (a pooled one needs no connecting).
    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectCallback = ConnectAsync,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public Task<WebTransportResponse> SendAsync(WebTransportRequest request, CancellationToken cancellation) =>
        Task.Run(() => SendCoreAsync(request, cancellation), cancellation);

    static async Task<WebTransportResponse> SendCoreAsync(WebTransportRequest request, CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.ConnectTimeout is { } limit) message.Options.Set(ConnectLimit, limit);
        if (request.Body != null)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (request.ContentType != null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType);
        }
        // Returns once the headers are in; the body is read next under the same token, so
        // cancelling can still stop a slow download.
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        var body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        return new WebTransportResponse((long)response.StatusCode, response.ReasonPhrase ?? "", body, response.Content.Headers.ContentType?.CharSet);
    }

    static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        // Cancels when the caller's token does or when the connect limit runs out, whichever comes
        // first.
        using var limited = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        bool hasLimit = context.InitialRequestMessage.Options.TryGetValue(ConnectLimit, out var limit);
        if (hasLimit) limited.CancelAfter(limit);
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, limited.Token).ConfigureAwait(false);
            // The stream now owns the socket, so closing the stream closes it.
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (hasLimit && !cancellation.IsCancellationRequested)
        {
            socket.Dispose();
            // Reached only when the limit expired and the caller's token was not cancelled, so a
            // slow connect is reported as a time-out and not as a cancellation.
            throw new TimeoutException($"No connection to {context.DnsEndPoint.Host}:{context.DnsEndPoint.Port} within {limit.TotalSeconds} s.");
        }
        catch
        {
            // No stream took ownership, so the socket must be released here before the error
            // passes on.
            socket.Dispose();
            throw;
        }
    }
}
