/*
 * Runs an EmbeddedServer for the server tests and wraps its HTTP calls. StartAsync makes the
 * instance; LogIn then yields the Session that FileCall and Upload send along, and both go through
 * Post. Folder and clock outlive a stop, so StopAsync followed by StartAgainAsync continues on the
 * same data and time. DisposeAsync ends the server and deletes the folder, including one the
 * caller passed in.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Stratum.Server;

namespace Stratum.Server.Tests;

/// <summary>
/// The server on loopback with its database in a fresh folder and a clock the test moves, and
/// the calls of the backend as a client makes them.
/// </summary>
sealed class Backend : IAsyncDisposable
{
    public sealed class Clock : TimeProvider
    {
        /// <summary>
        /// Time stands still until a test adds to this field, so lifetimes can be tested to the
        /// exact moment without waiting.
        /// </summary>
        public DateTimeOffset Now = new(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    readonly HttpClient http = new();
    /// <summary>
    /// One client per source address, kept for reuse and disposed with the backend.
    /// </summary>
    readonly Dictionary<string, HttpClient> clientsFrom = new(StringComparer.Ordinal);

    Backend(EmbeddedServer server, string folder, Clock clock)
    {
        this.server = server;
        Folder = folder;
        Time = clock;
    }

    /// <summary>
    /// Between StopAsync and a successful StartAgainAsync a call fails here with a clear message
    /// instead of a null reference.
    /// </summary>
    public EmbeddedServer Server => server ?? throw new InvalidOperationException("The server is stopped.");
    EmbeddedServer? server;
    public string Folder { get; }
    public Clock Time { get; }

    public static async Task<Backend> StartAsync(string? folder = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "stratum-backend-" + Guid.NewGuid().ToString("N"));
        var clock = new Clock();
        return new Backend(await EmbeddedServer.StartAsync(clock, folder), folder, clock);
    }

    /// <summary>Stops the server and starts a new one on the same folder.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        await StartAgainAsync();
    }

    public async Task StopAsync()
    {
        if (server != null) await server.DisposeAsync();
        server = null;
        // Pooled SQLite connections keep the database file open after the server is gone, which
        // can block deleting the folder. The call clears the pools of the whole process, not just
        // this backend's.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }

    /// <summary>
    /// Expects a stopped server, as it would overwrite a running one without disposing it. If the
    /// start throws, nothing is assigned and the backend stays stopped, so a test can try again.
    /// </summary>
    public async Task StartAgainAsync() => server = await EmbeddedServer.StartAsync(Time, Folder);

    public async Task<(HttpStatusCode Status, JsonElement Body)> Post(string path, params (string Name, string Value)[] fields)
    {
        // Pairs rather than a dictionary keep the order and allow a name twice, which user data
        // writes with several keys need.
        var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        var response = await http.PostAsync(Server.BaseUrl + path.TrimStart('/'), content);
        return (response.StatusCode, await BodyOf(response));
    }

    public sealed record LoginAnswer(HttpStatusCode Status, JsonElement Body, TimeSpan? RetryAfter)
    {
        /// <summary>
        /// 0 means no code. The kind is checked first because TryGetProperty throws on anything but
        /// an object, such as the undefined element of an empty body.
        /// </summary>
        public int Code => Body.ValueKind == JsonValueKind.Object && Body.TryGetProperty("code", out var c) ? c.GetInt32() : 0;
    }

    /// <summary>A login sent from the loopback address <paramref name="from"/> (all of 127.0.0.0/8 is this machine).</summary>
    public async Task<LoginAnswer> LoginFrom(string from, string customId, bool create = false)
    {
        var content = new FormUrlEncodedContent(new Dictionary<string, string> { ["customId"] = customId, ["createAccount"] = create ? "true" : "false" });
        var response = await ClientFrom(from).PostAsync(Server.BaseUrl + BackendEndpoints.LoginPath.TrimStart('/'), content);
        return new LoginAnswer(response.StatusCode, await BodyOf(response), response.Headers.RetryAfter?.Delta);
    }

    HttpClient ClientFrom(string from)
    {
        if (clientsFrom.TryGetValue(from, out var client)) return client;
        // Port 0 lets the system choose a free local port for each connection.
        var local = new IPEndPoint(IPAddress.Parse(from), 0);
        client = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    // Binding has to come before connecting, or the system would choose the source
                    // address itself.
                    socket.Bind(local);
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    // Until a NetworkStream owns the socket nobody else would close it.
                    socket.Dispose();
                    throw;
                }
            },
        });
        clientsFrom[from] = client;
        return client;
    }

    public async Task<(HttpStatusCode Status, byte[] Body)> Get(string relative)
    {
        var response = await http.GetAsync(Server.BaseUrl + relative);
        return (response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    public async Task<HttpStatusCode> Put(string relative, byte[] body)
    {
        var response = await http.PutAsync(Server.BaseUrl + relative, new ByteArrayContent(body));
        return response.StatusCode;
    }

    static async Task<JsonElement> BodyOf(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        if (text.Length == 0) return default;
        using var doc = JsonDocument.Parse(text);
        // The clone outlives the document, whose elements become unusable once it is disposed on
        // return.
        return doc.RootElement.Clone();
    }

    public sealed record Session(string Ticket, string EntityId, string EntityType);

    public async Task<Session> LogIn(string customId, bool create)
    {
        var (status, body) = await Post(BackendEndpoints.LoginPath, ("customId", customId), ("createAccount", create ? "true" : "false"));
        // A refused login fails the test here; tests that expect a refusal use Post or LoginFrom.
        Assert.Equal(HttpStatusCode.OK, status);
        return new Session(body.GetProperty("sessionTicket").GetString()!, body.GetProperty("entityId").GetString()!, body.GetProperty("entityType").GetString()!);
    }

    public Task<(HttpStatusCode Status, JsonElement Body)> FileCall(string path, Session s, string fileName) =>
        Post(path, ("sessionTicket", s.Ticket), ("entityId", s.EntityId), ("entityType", s.EntityType), ("fileName", fileName));

    /// <summary>Start, PUT and finalize of one file; answers the finalize's status.</summary>
    public async Task<HttpStatusCode> Upload(Session s, string fileName, byte[] content)
    {
        var (_, start) = await FileCall(BackendEndpoints.InitiateUploadPath, s, fileName);
        // The start's status is not checked: if it was refused and lists no upload, this lookup
        // throws.
        var url = start.GetProperty("uploadDetails")[0].GetProperty("uploadUrl").GetString()!;
        Assert.Equal(HttpStatusCode.OK, await Put(url, content));
        return (await FileCall(BackendEndpoints.FinalizeUploadPath, s, fileName)).Status;
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        foreach (var client in clientsFrom.Values) client.Dispose();
        await StopAsync();
        // The server is stopped first so that its files are free. A folder that is still in use or
        // already gone does not fail the test.
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
