using System.Text;

namespace Stratum.Engine;

/// <summary>
/// One HTTP request. Make it with <see cref="Get(string)"/>, <see cref="Post"/> or <see cref="Put"/>, send it once with
/// <see cref="SendWebRequest"/>, then poll <see cref="IsDone"/> or yield the operation from a routine.
/// The transport works in the background; the outcome is published on the main thread at the
/// start of a frame, so every property changes only between frames. A request that has no answer
/// after <see cref="Timeout"/> seconds of the engine's clock ends as a connection error
/// (<see cref="TimeoutError"/>); one given a <see cref="ConnectTimeout"/> has that long to connect
/// (else <see cref="ConnectTimeoutError"/>) and <see cref="Timeout"/> more to be answered. An
/// aborted request ends at once (<see cref="AbortedError"/>), and its completion still runs.
/// </summary>
public sealed class WebRequest
{
    public const int DefaultTimeout = 10;
    public const string TimeoutError = "Request timeout";
    public const string ConnectTimeoutError = "Connection timeout";
    public const string AbortedError = "Request aborted";
    const string FormContentType = "application/x-www-form-urlencoded";
    const string BytesContentType = "application/octet-stream";

    static readonly IWebTransport httpTransport = new HttpTransport();
    static IWebTransport transport = httpTransport;

    /// <summary>What every request goes through; tests put a fake here.</summary>
    public static IWebTransport Transport
    {
        get => transport;
        set => transport = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void RestoreTransport() => transport = httpTransport;

    readonly byte[]? body;
    readonly string? contentType;
    int timeout = DefaultTimeout;
    int connectTimeout;
    CancellationTokenSource? cancellation;
    WebRequestAsyncOperation? operation;
    EngineHost? host;

    WebRequest(string method, string url, byte[]? body, string? contentType)
    {
        Method = method;
        Url = url ?? throw new ArgumentNullException(nameof(url));
        this.body = body;
        this.contentType = contentType;
    }

    public static WebRequest Get(string url) => new("GET", url, null, null);

    /// <summary>A GET with the fields as the query, escaped.</summary>
    public static WebRequest Get(string url, WebForm query)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(query);
        var encoded = query.Encode();
        return Get(encoded.Length == 0 ? url : url + (url.Contains('?') ? "&" : "?") + encoded);
    }

    /// <summary>A POST of the form's fields, url-encoded.</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return new("POST", url, Encoding.UTF8.GetBytes(form.Encode()), FormContentType);
    }

    /// <summary>A PUT of <paramref name="data"/> as it is now, as untyped bytes.</summary>
    public static WebRequest Put(string url, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new("PUT", url, data.ToArray(), BytesContentType);
    }

    public string Method { get; }
    public string Url { get; }

    /// <summary>Seconds before an unanswered request gives up; always set.</summary>
    public int Timeout
    {
        get => timeout;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            timeout = value;
        }
    }

    /// <summary>Seconds the connection may take on its own, before <see cref="Timeout"/> starts to count; 0 (the default) for no limit of its own.</summary>
    public int ConnectTimeout
    {
        get => connectTimeout;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            connectTimeout = value;
        }
    }

    public bool IsDone { get; private set; }
    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>What went wrong, or null after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>The body as received; empty until done.</summary>
    public byte[] Data { get; private set; } = Array.Empty<byte>();

    /// <summary>The body as text, in the charset the server named (UTF-8 otherwise); also for error statuses.</summary>
    public string Text { get; private set; } = "";

    internal DateTime Deadline { get; private set; }

    /// <summary>Sends the request; once only. Needs a running host.</summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        if (operation != null) throw new InvalidOperationException("A web request can only be sent once.");
        host = EngineHost.Current;
        operation = new WebRequestAsyncOperation(this);
        Deadline = Clock.UtcNow.AddSeconds(connectTimeout + timeout);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            var error = $"Malformed URL: {Url}";
            host.Post(() => Complete(Outcome.Failed(WebRequestResult.ConnectionError, error)));
            return operation;
        }
        cancellation = new CancellationTokenSource();
        host.WebRequests.Add(this);
        var connectLimit = connectTimeout > 0 ? TimeSpan.FromSeconds(connectTimeout) : (TimeSpan?)null;
        _ = RunAsync(transport, new WebTransportRequest(Method, uri, body, contentType, connectLimit), cancellation.Token);
        return operation;
    }

    /// <summary>Ends a request still on its way, as failed with <see cref="AbortedError"/>; nothing for one that is done or not sent. Main thread.</summary>
    public void Abort()
    {
        if (IsDone || operation == null) return;
        cancellation?.Cancel();
        Complete(Outcome.Failed(WebRequestResult.ConnectionError, AbortedError));
    }

    async Task RunAsync(IWebTransport via, WebTransportRequest request, CancellationToken token)
    {
        Outcome outcome;
        try
        {
            var response = await via.SendAsync(request, token).ConfigureAwait(false);
            outcome = Outcome.Of(response);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return; // the time-out or an abort already ended it
        }
        catch (Exception e) when (IsConnectTimeout(e))
        {
            outcome = Outcome.Failed(WebRequestResult.ConnectionError, ConnectTimeoutError);
        }
        catch (Exception e)
        {
            outcome = Outcome.Failed(WebRequestResult.ConnectionError, e.Message);
        }
        var owner = host!;
        if (!owner.IsDisposed) owner.Post(() => Complete(outcome));
    }

    static bool IsConnectTimeout(Exception e)
    {
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
            if (inner is TimeoutException) return true;
        return false;
    }

    /// <summary>Ends the request with a time-out when its deadline has passed; main thread.</summary>
    internal void CheckDeadline(DateTime now)
    {
        if (IsDone || now < Deadline) return;
        cancellation?.Cancel();
        Complete(Outcome.Failed(WebRequestResult.ConnectionError, TimeoutError));
    }

    /// <summary>The host is going away: nobody will see the outcome.</summary>
    internal void Abandon() => cancellation?.Cancel();

    void Complete(Outcome outcome)
    {
        if (IsDone) return;
        Result = outcome.Result;
        Error = outcome.Error;
        ResponseCode = outcome.Code;
        Data = outcome.Data;
        Text = outcome.Text;
        IsDone = true;
        host!.WebRequests.Remove(this);
        cancellation?.Dispose();
        cancellation = null;
        operation!.Complete();
    }

    readonly record struct Outcome(WebRequestResult Result, string? Error, long Code, byte[] Data, string Text)
    {
        public static Outcome Failed(WebRequestResult result, string error) => new(result, error, 0, Array.Empty<byte>(), "");

        public static Outcome Of(WebTransportResponse response)
        {
            Encoding encoding;
            try
            {
                encoding = string.IsNullOrEmpty(response.CharSet) ? Encoding.UTF8 : Encoding.GetEncoding(response.CharSet.Trim('"'));
            }
            catch (ArgumentException)
            {
                return new(WebRequestResult.DataProcessingError, $"Cannot decode the answer: unknown charset \"{response.CharSet}\"",
                    response.StatusCode, response.Body, "");
            }
            var text = encoding.GetString(response.Body);
            bool ok = response.StatusCode is >= 200 and <= 299;
            return ok
                ? new(WebRequestResult.Success, null, response.StatusCode, response.Body, text)
                : new(WebRequestResult.ProtocolError, $"HTTP/1.1 {response.StatusCode} {response.ReasonPhrase}".TrimEnd(), response.StatusCode, response.Body, text);
        }
    }
}
