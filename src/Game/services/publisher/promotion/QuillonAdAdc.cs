using System.Globalization;

/// <summary>
/// The requests to the publisher's site, path "ads/" of the game's server: the list of promoted
/// games with the advertisement settings (one JSON document), and the banner images. The query
/// values are escaped. A list request has 2 seconds to connect and 2 more to be answered, an image
/// 10 and 10. A failure says which it was: an aborted request, a connection or an answer that took
/// too long, or any other error. A banner image larger than <see cref="MaxImageBytes"/> or
/// <see cref="MaxImageSide"/> pixels a side is refused before it is decoded.
/// </summary>
public static class QuillonAdAdc
{
    public const string AdsPath = "ads/";
    public const int MaxImageBytes = 2 * 1024 * 1024;
    public const int MaxImageSide = 2048;
    const int JsonTimeout = 2;
    const int TextureTimeout = 10;
    public const string Aborted = "Request Aborted!";
    public const string ConnectionTimedOut = "Connection Timed Out!";
    public const string ProcessingTimedOut = "Processing the request Timed Out!";

    /// <summary>Where the publisher's site answers.</summary>
    public static string BaseUrl => GameServer.Url + AdsPath;

    /// <summary>The address of the list for the advertisement manager.</summary>
    public static string AdcInfoUrl(string packageName, string channelName) =>
        BaseUrl + "?" + Query(("p", Application.Platform == RuntimePlatform.IOS ? "ios" : "android"), ("b", packageName), ("f", "json"), ("c", channelName));

    /// <summary>The address of the list for the panel of promoted games.</summary>
    public static string WebviewUrl(string packageName, string channelName, RuntimePlatform platform) =>
        BaseUrl + "?" + Query(("p", platform == RuntimePlatform.IOS ? "ios" : "android"), ("b", packageName), ("f", "json"),
            ("v", SimpleWebview.CurrentVersionCode.ToString(CultureInfo.InvariantCulture)), ("c", channelName));

    internal static string Query(params (string Name, string Value)[] fields)
    {
        var form = new WebForm();
        foreach (var (name, value) in fields) form.AddField(name, value);
        return form.Encode();
    }

    /// <summary>The advertising id is not read on this platform; only the reachability is looked at.</summary>
    public static void FetchIDFA() => _ = Application.InternetReachability;

    /// <summary>The list of promoted games with the advertisement settings for this game and channel.</summary>
    public static void FetchQuillonAdcInfo(string packageName, string channelName, Action<SimpleWebview.WebAdInfo?> onSuccess, Action<string> onFail) =>
        HTTPReqJson(AdcInfoUrl(packageName, channelName), text =>
        {
            SimpleWebview.WebAdInfo? info;
            try { info = FrameworkUtils.JsonDeserialize<SimpleWebview.WebAdInfo>(text); }
            catch (System.Text.Json.JsonException e)
            {
                onFail(e.Message);
                return;
            }
            onSuccess(info);
        }, onFail);

    /// <summary>
    /// A GET that expects a JSON object: the body, with trailing line breaks, blanks, ";" and ","
    /// cut off, when it is one; otherwise "not a valid json". A status outside 200 to 299 fails
    /// with the status line; no answer fails with what went wrong, both logged as errors.
    /// </summary>
    public static void HTTPReqJson(string uri, Action<string> onSuccess, Action<string> onFail) =>
        _ = Send(uri, JsonTimeout, request =>
        {
            var text = request.Text.TrimEnd('\r', '\n', ' ', ';', ',');
            if (text.StartsWith('{') && text.EndsWith('}')) onSuccess(text);
            else onFail("not a valid json");
        }, onFail);

    /// <summary>
    /// A GET of a PNG or JPEG image, handed over as a new point-filtered texture with
    /// <paramref name="parent"/>; answers the request, which the caller may abort.
    /// </summary>
    public static WebRequest HTTPFetchTexture(GameObject parent, string url, Action<GameObject, Texture2D> onSuccess, Action<string> onFail) =>
        Send(url, TextureTimeout, request =>
        {
            // Refused before decoding: the bytes say how large the picture would be.
            var size = request.Data.Length <= MaxImageBytes ? Texture2D.ImageSize(request.Data) : null;
            if (request.Data.Length > MaxImageBytes || size is { Width: > MaxImageSide } or { Height: > MaxImageSide })
            {
                Fail(onFail, "Request Finished with Error! The image is too large\nNo Exception");
                return;
            }
            var texture = size == null ? null : Texture2D.LoadPng(request.Data, url);
            if (texture == null)
            {
                Fail(onFail, "Request Finished with Error! The answer is no image\nNo Exception");
                return;
            }
            texture.FilterMode = FilterMode.Point;
            onSuccess(parent, texture);
        }, onFail);

    static WebRequest Send(string url, int timeout, Action<WebRequest> onDone, Action<string> onFail)
    {
        var request = WebRequest.Get(url);
        request.ConnectTimeout = timeout;
        request.Timeout = timeout;
        request.SendWebRequest().Completed += _ =>
        {
            switch (request.Result)
            {
                case WebRequestResult.Success:
                    onDone(request);
                    break;
                case WebRequestResult.ConnectionError when request.Error == WebRequest.AbortedError:
                    Debug.LogWarning(Aborted);
                    onFail(Aborted);
                    break;
                case WebRequestResult.ConnectionError when request.Error == WebRequest.ConnectTimeoutError:
                    Fail(onFail, ConnectionTimedOut);
                    break;
                case WebRequestResult.ConnectionError when request.Error == WebRequest.TimeoutError:
                    Fail(onFail, ProcessingTimedOut);
                    break;
                default:
                    Fail(onFail, "Request Finished with Error! " + request.Error + "\nNo Exception");
                    break;
            }
        };
        return request;
    }

    static void Fail(Action<string> onFail, string text)
    {
        Debug.LogError(text);
        onFail(text);
    }
}
