/*
 * Runs WebRequest through real sockets, where other tests use a fake transport. Each test sends a
 * request to a LoopbackServer, a closed port or a listener that never accepts, then steps the host
 * until the request is done, because results are published by frames. Two clocks matter: the
 * ordinary time-out counts engine time, the connect time-out real time, so each test moves the one
 * it needs.
 */
using System.Net;
using System.Net.Sockets;

namespace Stratum.Engine.Tests.Net;

/// <summary>The real HTTP transport against a server on this machine.</summary>
public sealed class LoopbackWebRequestTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Matches the whole request line, so method, path and version must all agree. The silent path
    /// returns null, which keeps the connection open unanswered, and other lines get a 404.
    /// </summary>
    readonly LoopbackServer server = new(line => line switch
    {
        "GET /utils/utcdate.txt HTTP/1.1" => LoopbackServer.Response(200, "OK", "2020,1,2,3,4,5"),
        "GET /silent HTTP/1.1" => null,
        _ => LoopbackServer.Response(404, "Not Found", "no such page"),
    });

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    // The clock stands still while the answer travels, so only a real time-out can end a request by time.
    void WaitForAnswer(WebRequest request) =>
        Assert.True(host.StepUntil(() => request.IsDone, maxFrames: 5_000_000, dt: 0f), "no answer came");

    [Fact]
    public void AnAnswerArrives()
    {
        var request = WebRequest.Get(server.BaseUrl + "utils/utcdate.txt");
        request.SendWebRequest();
        WaitForAnswer(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("2020,1,2,3,4,5", request.Text);
        Assert.Null(request.Error);
    }

    [Fact]
    public void AMissingPageIsAProtocolErrorWithItsBody()
    {
        var request = WebRequest.Get(server.BaseUrl + "nothing");
        request.SendWebRequest();
        WaitForAnswer(request);

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.ResponseCode);
        // The error is the status line, while the body of the failed answer stays readable in
        // Text.
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
        Assert.Equal("no such page", request.Text);
    }

    [Fact]
    public void NothingListeningIsAConnectionError()
    {
        var request = WebRequest.Get(LoopbackServer.ClosedUrl());
        request.SendWebRequest();
        WaitForAnswer(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // No answer came, so there is no status code to report. The wording of the error comes
        // from the system and is only checked for being there.
        Assert.Equal(0, request.ResponseCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Fact]
    public void AServerThatNeverAnswersRunsIntoTheTimeout()
    {
        var request = WebRequest.Get(server.BaseUrl + "silent");
        request.Timeout = 3;
        request.SendWebRequest();

        // 240 frames make 4 s at 60 frames a second, enough to pass the 3 s limit.
        Assert.True(host.StepUntil(() => request.IsDone, maxFrames: 60 * 4));
        // The allowance of a millisecond covers rounding in the summed frame times.
        Assert.True(Time.UnscaledElapsed >= 3f - 1e-3f);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(WebRequest.TimeoutError, request.Error);
    }

    [Fact]
    public void AConnectionNotMadeWithinTheConnectTimeoutIsAConnectTimeout()
    {
        // A listener that never accepts: once its queue is full the system drops further attempts unanswered.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        var endpoint = (IPEndPoint)listener.LocalEndPoint!;
        var queued = new List<Socket>();
        try
        {
            // These connections use up the listener's queue, so that the request's own attempt
            // gets no reply.
            for (int i = 0; i < 3; i++)
            {
                // A non-blocking Connect returns at once by throwing while the attempt is still
                // under way, so the exception caught below is expected.
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
                try { socket.Connect(endpoint); }
                catch (SocketException) { }
                // The sockets must stay open until the request has ended, or their places in the
                // queue could come free.
                queued.Add(socket);
            }
            var request = WebRequest.Get($"http://127.0.0.1:{endpoint.Port}/");
            request.ConnectTimeout = 1;
            request.SendWebRequest();
            // The connect time-out runs on the real clock; the engine's stands still meanwhile.
            var giveUp = DateTime.UtcNow.AddSeconds(30);
            // The 30 s limit makes a request that never ends fail the asserts instead of hanging
            // the run.
            while (!request.IsDone && DateTime.UtcNow < giveUp)
            {
                Thread.Sleep(20);
                // One frame of zero length lets the host publish a finished result without moving
                // the engine clock, so the ordinary time-out cannot be what ends the request.
                host.StepUntil(() => request.IsDone, maxFrames: 1, dt: 0f);
            }

            Assert.Equal(WebRequestResult.ConnectionError, request.Result);
            Assert.Equal(WebRequest.ConnectTimeoutError, request.Error);
        }
        finally
        {
            foreach (var socket in queued) socket.Dispose();
        }
    }
}
