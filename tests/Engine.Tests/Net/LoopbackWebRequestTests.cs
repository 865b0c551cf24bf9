namespace Stratum.Engine.Tests.Net;

/// <summary>The real HTTP transport against a server on this machine.</summary>
public sealed class LoopbackWebRequestTests : IDisposable
{
    readonly HeadlessHost host = new();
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
        Assert.Equal(0, request.ResponseCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Fact]
    public void AServerThatNeverAnswersRunsIntoTheTimeout()
    {
        var request = WebRequest.Get(server.BaseUrl + "silent");
        request.Timeout = 3;
        request.SendWebRequest();

        Assert.True(host.StepUntil(() => request.IsDone, maxFrames: 60 * 4));
        Assert.True(Time.UnscaledElapsed >= 3f - 1e-3f);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(WebRequest.TimeoutError, request.Error);
    }
}
