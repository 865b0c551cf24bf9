using System.Net.Http.Headers;

namespace Stratum.Engine;

/// <summary>The real transport: one shared <see cref="HttpClient"/>, run on a background task.</summary>
public sealed class HttpTransport : IWebTransport
{
    // Time-outs belong to each request, so the client itself never gives up.
    static readonly HttpClient client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public Task<WebTransportResponse> SendAsync(WebTransportRequest request, CancellationToken cancellation) =>
        Task.Run(() => SendCoreAsync(request, cancellation), cancellation);

    static async Task<WebTransportResponse> SendCoreAsync(WebTransportRequest request, CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body != null)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (request.ContentType != null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType);
        }
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        var body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        return new WebTransportResponse((long)response.StatusCode, response.ReasonPhrase ?? "", body, response.Content.Headers.ContentType?.CharSet);
    }
}
