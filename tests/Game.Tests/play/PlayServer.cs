using System.Net.Http.Headers;
using Stratum.Server;

/// <summary>
/// The game's own server for the random player, on loopback, with its clock on the game's fake
/// one. Requests are answered before the frame goes on (the transport waits for the answer), so
/// a run does the same thing every time; anything not for this server is refused at once, as on a
/// machine without the internet.
/// </summary>
public sealed class PlayServer : IWebTransport, IDisposable
{
    static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(30) };
    readonly EmbeddedServer server;

    PlayServer(EmbeddedServer server) => this.server = server;

    public string BaseUrl => server.BaseUrl;

    public static PlayServer Start(string dataFolder) =>
        new(EmbeddedServer.StartAsync(new GameClock(), dataFolder).GetAwaiter().GetResult());

    public Task<WebTransportResponse> SendAsync(WebTransportRequest request, CancellationToken cancellation)
    {
        if (!request.Url.OriginalString.StartsWith(server.BaseUrl, StringComparison.Ordinal))
            return Task.FromException<WebTransportResponse>(new HttpRequestException($"No route to {request.Url.Host}"));
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body != null)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (request.ContentType != null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType);
        }
        try
        {
            using var response = client.Send(message, cancellation);
            using var stream = response.Content.ReadAsStream(cancellation);
            using var body = new MemoryStream();
            stream.CopyTo(body);
            return Task.FromResult(new WebTransportResponse((long)response.StatusCode, response.ReasonPhrase ?? "", body.ToArray(), response.Content.Headers.ContentType?.CharSet));
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return Task.FromException<WebTransportResponse>(e);
        }
    }

    public void Dispose()
    {
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }

    // The server's time is the game's: the fake clock, read when asked.
    sealed class GameClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(Clock.UtcNow, TimeSpan.Zero);
    }
}
