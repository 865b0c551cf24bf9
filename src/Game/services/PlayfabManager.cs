using System.Globalization;
using System.Text.Json;

/// <summary>
/// The client of the cloud backend that moves save states between devices, over HTTP to the
/// backend endpoints of the game's server (<see cref="GameServer"/>). An account's login is a
/// custom id, the transfer id; the account's user data holds the transfer's status.
///
/// Results and failures arrive later through the callbacks, on the main thread, when the answer
/// has come; nothing is thrown to the caller. Failures carry the server's code, or
/// <see cref="PlayfabError.CODE_CONNECTION_ERROR"/> when no answer came. The custom id and the
/// session ticket are never logged. Main thread only.
/// </summary>
public class PlayfabManager : IDisposable
{
    public const string LoginPath = "backend/login";
    public const string UserDataPath = "backend/user/data";
    public const string NotLoggedInMessage = "User is not logged in.";

    static PlayfabManager? _instance;

    string _sessionTicket = "";
    bool _isLogin;

    protected PlayfabManager() { }

    /// <summary>The single client, made on first use, logged out.</summary>
    public static PlayfabManager Instance => _instance ??= new PlayfabManager();

    /// <summary>Puts a variant in place of the single instance.</summary>
    internal static void Use(PlayfabManager manager) => _instance = manager;

    /// <summary>The custom id of the current login; "" when logged out.</summary>
    public string CustomId { get; private set; } = "";

    /// <summary>The key of the logged-in entity, which the file operations of the transfer name; "" when logged out.</summary>
    public string EntityId { get; private set; } = "";
    public string EntityType { get; private set; } = "";

    public bool IsLogin => _isLogin;

    /// <summary>Forgets the client without telling the backend; the next use makes a fresh, logged-out one.</summary>
    public virtual void Dispose()
    {
        _instance = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Logs in with <paramref name="customId"/> without creating an account; an id without one fails.</summary>
    public void Login(string customId, Action<PlayfabLoginResult> onResult, Action<PlayfabError> onError)
    {
        var form = new WebForm();
        form.AddField("customId", customId);
        Send(LoginPath, form, answer =>
        {
            var ticket = ReadString(answer, "sessionTicket");
            var entityId = ReadString(answer, "entityId");
            var entityType = ReadString(answer, "entityType");
            if (ticket.Length == 0 || entityId.Length == 0) return BadAnswer("login");
            CustomId = customId;
            _sessionTicket = ticket;
            EntityId = entityId;
            EntityType = entityType;
            _isLogin = true;
            onResult(new PlayfabLoginResult(entityId, entityType));
            return null;
        }, onError);
    }

    /// <summary>Reads all of the logged-in user's key-value data; refused at once, without a request, while logged out.</summary>
    public void GetUser(Action<Dictionary<string, UserDataRecord>> onResult, Action<PlayfabError> onError)
    {
        if (!_isLogin)
        {
            onError(new PlayfabError(PlayfabError.CODE_GENERIC, NotLoggedInMessage));
            return;
        }
        var form = new WebForm();
        form.AddField("sessionTicket", _sessionTicket);
        Send(UserDataPath, form, answer =>
        {
            if (!answer.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return BadAnswer("user data");
            var result = new Dictionary<string, UserDataRecord>(StringComparer.Ordinal);
            foreach (var entry in data.EnumerateObject())
                result[entry.Name] = new UserDataRecord(ReadString(entry.Value, "value"));
            onResult(result);
            return null;
        }, onError);
    }

    /// <summary>
    /// Posts the form and hands a successful answer's JSON object to <paramref name="read"/>, which
    /// answers an error when the object is not what it expects.
    /// </summary>
    static void Send(string path, WebForm form, Func<JsonElement, PlayfabError?> read, Action<PlayfabError> onError)
    {
        var request = WebRequest.Post(GameServer.Url + path, form);
        request.SendWebRequest().Completed += _ =>
        {
            var error = request.Result switch
            {
                WebRequestResult.Success => ReadAnswer(request.Text, read),
                WebRequestResult.ProtocolError => ErrorOf(request),
                _ => new PlayfabError(PlayfabError.CODE_CONNECTION_ERROR, request.Error ?? ""),
            };
            if (error == null) return;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "PlayfabManager: {0} failed: {1} {2}", path, error.Code, error.Message));
            onError(error);
        };
    }

    static PlayfabError? ReadAnswer(string text, Func<JsonElement, PlayfabError?> read)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? read(doc.RootElement) : BadAnswer("answer");
        }
        catch (JsonException)
        {
            return BadAnswer("answer");
        }
    }

    // The server's error object, or a generic error that keeps the HTTP status when it sent none.
    static PlayfabError ErrorOf(WebRequest request)
    {
        try
        {
            using var doc = JsonDocument.Parse(request.Text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("code", out var code) && code.TryGetInt32(out int value))
                return new PlayfabError(value, ReadString(doc.RootElement, "message"));
        }
        catch (JsonException) { }
        return new PlayfabError(PlayfabError.CODE_GENERIC, request.Error ?? "");
    }

    static PlayfabError BadAnswer(string what) => new(PlayfabError.CODE_BAD_ANSWER, "Unreadable " + what + " from the server.");

    static string ReadString(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
}
