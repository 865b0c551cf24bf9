/*
 * Serves canned HTTP answers to tests over real sockets. The constructor starts listening and
 * launches an accept loop, which hands each connection to its own unawaited task. That task reads
 * the request head, passes its first line to the response function, then writes the answer and
 * closes, so a connection carries one request. Dispose stops the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Stratum.Engine.Tests.Net;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and a free port. It answers each request with the raw response
/// its function gives for the request line, or holds the connection open without a word (null).
/// </summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose; the number is known only after Start, which is why BaseUrl
    /// reads it from the endpoint.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<string, string?> respond;
    /// <summary>
    /// Clients left unanswered, kept so that Dispose can close them. Serving tasks add to it
    /// concurrently, hence the lock.
    /// </summary>
    readonly List<TcpClient> held = new();

    public LoopbackServer(Func<string, string?> respond)
    {
        this.respond = respond;
        listener.Start();
        _ = AcceptAsync();
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>An address where nothing listens.</summary>
    public static string ClosedUrl()
    {
        // Binding and releasing a port yields a number that was free a moment ago, so a connection
        // to it is refused as long as nobody else takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    /// <summary>
    /// Content-Length counts bytes, not characters ("ü" is 2), matching the UTF-8 that ServeAsync
    /// writes.
    /// </summary>
    public static string Response(int status, string reason, string body) =>
        $"HTTP/1.1 {status} {reason}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    async Task AcceptAsync()
    {
        while (true)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            _ = ServeAsync(client);
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[4096];
            // A head can arrive in pieces, so the text gathered so far is searched after each
            // read, and a blank line split between two reads is still found.
            while (!head.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer);
                // Zero bytes mean the client has closed its side.
                if (n == 0) break;
                head.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            var response = respond(head.ToString().Split("\r\n")[0]);
            if (response == null)
            {
                lock (held) held.Add(client);
                return;
            }
            await stream.WriteAsync(Encoding.UTF8.GetBytes(response));
            client.Close();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            client.Close();
        }
    }

    public void Dispose()
    {
        listener.Stop();
        lock (held) foreach (var c in held) c.Close();
    }
}
