/*
 * Checks WebRequest's rules without a network: how answers map to results, time-outs, aborts,
 * address checks, escaping and single use. The constructor installs a fake transport that plays
 * prepared answers and records what was sent. A test prepares the fake, sends, then steps the
 * host, since an answer shows on the request only at the next frame. Addresses with nothing
 * prepared stay unanswered, which the time-out and abort tests rely on.
 */
using System.Collections;
using System.Text;

namespace Stratum.Engine.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FakeWebTransport fake = new();

    /// <summary>
    /// Transport is static, so requests made through the static factory methods reach this fake
    /// without being handed it.
    /// </summary>
    public WebRequestTests() => WebRequest.Transport = fake;
    public void Dispose() => host.Dispose();

    /// <summary>
    /// The status decides between success and protocol error, and a body that cannot be decoded
    /// overrides a good status: the last row keeps code 200 but has an error and an empty text.
    /// </summary>
    [Theory]
    [InlineData(200, "2020,1,2,3,4,5", null, WebRequestResult.Success, null, "2020,1,2,3,4,5")]
    [InlineData(204, "", null, WebRequestResult.Success, null, "")]
    [InlineData(404, "missing", null, WebRequestResult.ProtocolError, "HTTP/1.1 404 Not Found", "missing")]
    [InlineData(500, "", null, WebRequestResult.ProtocolError, "HTTP/1.1 500 Internal Server Error", "")]
    [InlineData(200, "ok", "x-unknown", WebRequestResult.DataProcessingError, "Cannot decode the answer: unknown charset \"x-unknown\"", "")]
    public void AnswersBecomeResults(int status, string body, string? charSet, WebRequestResult result, string? error, string text)
    {
        // The reason phrase matters only for the failing codes, where it becomes part of the
        // expected error.
        var reason = status switch { 404 => "Not Found", 500 => "Internal Server Error", _ => "OK" };
        fake.Answer("http://game.test/utils/utcdate.txt", status, body, charSet, reason);

        var request = WebRequest.Get("http://game.test/utils/utcdate.txt");
        var op = request.SendWebRequest();
        Assert.False(request.IsDone); // published at the start of the next frame, never in between
        Assert.Equal(WebRequestResult.InProgress, request.Result);
        host.Step();

        Assert.True(request.IsDone);
        Assert.True(op.IsDone);
        Assert.Equal(result, request.Result);
        Assert.Equal(error, request.Error);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal(text, request.Text);
    }

    [Fact]
    public void ARefusedConnectionIsAConnectionError()
    {
        fake.Refuse("http://down.test/", "Connection refused (down.test:80)");
        var request = WebRequest.Get("http://down.test/");
        request.SendWebRequest();
        host.Step();

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // The transport's own message is passed on unchanged.
        Assert.Equal("Connection refused (down.test:80)", request.Error);
        Assert.Equal(0, request.ResponseCode);
        Assert.Equal("", request.Text);
    }

    [Theory]
    [InlineData(WebRequest.DefaultTimeout)]
    [InlineData(2)]
    public void AnUnansweredRequestTimesOutOnTheEngineClock(int timeout)
    {
        var request = WebRequest.Get("http://silent.test/");
        Assert.Equal(WebRequest.DefaultTimeout, request.Timeout);
        request.Timeout = timeout;
        request.SendWebRequest();

        // Stops 0.1 s short of the limit, then goes 0.1 s past it: with a time-out of 2, the
        // request is open at 1.9 s and done at 2.1 s.
        host.StepFor(timeout - 0.1f);
        Assert.False(request.IsDone);
        host.StepFor(0.2f);
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(WebRequest.TimeoutError, request.Error);
    }

    [Fact]
    public void AConnectTimeoutGivesTheConnectionItsOwnTimeBeforeTheTimeoutCounts()
    {
        var silent = WebRequest.Get("http://silent.test/");
        silent.ConnectTimeout = 2;
        silent.Timeout = 3;
        silent.SendWebRequest();
        // The two limits add up to 2 + 3 = 5 s, so the request is still open at 4.9 s and ended at
        // 5.1 s. With no connect time-out set, the time-out alone counts, as the test above shows.
        host.StepFor(4.9f);
        Assert.False(silent.IsDone);
        host.StepFor(0.2f);
        Assert.Equal(WebRequest.TimeoutError, silent.Error);

        // The fake reports the connect time-out itself, so a single frame is enough and no 2 s
        // have to pass.
        fake.TimeOutConnecting("http://unreachable.test/");
        var unreachable = WebRequest.Get("http://unreachable.test/");
        unreachable.ConnectTimeout = 2;
        unreachable.SendWebRequest();
        host.Step();
        Assert.Equal((WebRequestResult.ConnectionError, WebRequest.ConnectTimeoutError), (unreachable.Result, unreachable.Error));
        // The limit is handed to the transport with the request, because making the connection is
        // the transport's part.
        Assert.Equal(TimeSpan.FromSeconds(2), fake.Requests[^1].ConnectTimeout);

        Assert.Throws<ArgumentOutOfRangeException>(() => unreachable.ConnectTimeout = -1);
    }

    [Fact]
    public void AnAbortEndsARequestOnItsWayAtOnceAndOnlyOnce()
    {
        var request = WebRequest.Get("http://silent.test/");
        int completions = 0;
        request.SendWebRequest().Completed += _ => completions++;

        // Unlike an answer, an abort takes effect inside the call: the request is done and
        // Completed has fired without a frame in between.
        request.Abort();
        Assert.True(request.IsDone);
        Assert.Equal((WebRequestResult.ConnectionError, WebRequest.AbortedError), (request.Result, request.Error));
        Assert.Equal(1, completions);

        request.Abort();
        // Runs past the default time-out to show that it no longer fires for an aborted request,
        // which would raise a second completion or replace the error.
        host.StepFor(WebRequest.DefaultTimeout + 1f);
        Assert.Equal(1, completions);
        Assert.Equal(WebRequest.AbortedError, request.Error);

        // One that is done stays as it ended; one never sent has nothing to end.
        fake.Answer("http://game.test/", 200, "ok");
        var done = WebRequest.Get("http://game.test/");
        done.SendWebRequest();
        host.Step();
        done.Abort();
        Assert.Equal(WebRequestResult.Success, done.Result);
        var unsent = WebRequest.Get("http://game.test/");
        unsent.Abort();
        Assert.False(unsent.IsDone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ATimeoutCannotBeSwitchedOff(int timeout)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => WebRequest.Get("http://a.test/").Timeout = timeout);
    }

    /// <summary>
    /// A file address is absolute and well formed, so the scheme has to be checked too. On Unix,
    /// .NET also parses a path with a leading slash as an absolute file address.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/relative/path")]
    public void AddressesThatAreNotHttpFailWithoutReachingTheTransport(string url)
    {
        var request = WebRequest.Get(url);
        // A bad address does not throw here; it is reported like other failures, as a result after
        // the next frame.
        request.SendWebRequest();
        host.Step();
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal($"Malformed URL: {url}", request.Error);
        Assert.Empty(fake.Requests);
    }

    [Fact]
    public void FieldsAreEscapedInQueriesAndPostBodies()
    {
        var form = new WebForm();
        form.AddField("p", "android");
        // Holds characters with a meaning of their own in a query, a space and a letter outside
        // ASCII, in both name and value.
        form.AddField("b&x", "a=b c/ü");
        form.AddField("v", 2);

        WebRequest.Get("http://ads.test/ads/", form).SendWebRequest();
        WebRequest.Get("http://ads.test/ads/?f=json", form).SendWebRequest();
        WebRequest.Post("http://ads.test/post", form).SendWebRequest();

        // The fake has recorded the requests as soon as they are sent, so no frame is needed.
        var sent = fake.Requests;
        // OriginalString shows the address as it was built, whereas Uri.ToString would unescape
        // parts of it. Fields keep the order they were added in; a space becomes %20, not a plus,
        // and "ü" its two UTF-8 bytes, %C3%BC.
        Assert.Equal("http://ads.test/ads/?p=android&b%26x=a%3Db%20c%2F%C3%BC&v=2", sent[0].Url.OriginalString);
        // The address already has a query, so the fields are joined on with an ampersand instead
        // of a second question mark.
        Assert.Equal("http://ads.test/ads/?f=json&p=android&b%26x=a%3Db%20c%2F%C3%BC&v=2", sent[1].Url.OriginalString);
        Assert.Equal("POST", sent[2].Method);
        Assert.Equal("application/x-www-form-urlencoded", sent[2].ContentType);
        Assert.Equal("p=android&b%26x=a%3Db%20c%2F%C3%BC&v=2", Encoding.UTF8.GetString(sent[2].Body!));
    }

    [Fact]
    public void APutSendsTheBytesAsTheyWereWhenMade()
    {
        var data = new byte[] { 0, 0xFF, 0x7B };
        var request = WebRequest.Put("http://files.test/up/1", data);
        // Changes the caller's array between making and sending; the request must hold its own
        // copy, so the first byte is still sent as 0.
        data[0] = 9;
        request.SendWebRequest();

        var sent = Assert.Single(fake.Requests);
        Assert.Equal("PUT", sent.Method);
        Assert.Equal("application/octet-stream", sent.ContentType);
        Assert.Equal(new byte[] { 0, 0xFF, 0x7B }, sent.Body);
    }

    [Fact]
    public void ARequestIsSentOnce()
    {
        var request = WebRequest.Get("http://a.test/");
        request.SendWebRequest();
        // The second call throws even though the first request has not been answered yet.
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
    }

    sealed class Fetcher : ScriptBehaviour
    {
        public string? Got;

        public IEnumerator Fetch(string url)
        {
            var request = WebRequest.Get(url);
            // Yielding the send operation suspends the routine until the request is done, so Text
            // can be read on the next line.
            yield return request.SendWebRequest();
            Got = request.Text;
        }
    }

    [Fact]
    public void ARoutineWaitsForTheAnswer()
    {
        fake.Answer("http://a.test/", 200, "hello");
        var fetcher = new GameObject("f").AddComponent<Fetcher>();
        fetcher.StartCoroutine(fetcher.Fetch("http://a.test/"));
        // One frame must both publish the answer and resume the routine that waits for it.
        host.Step();
        Assert.Equal("hello", fetcher.Got);
    }
}
