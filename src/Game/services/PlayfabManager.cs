using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// The client of the cloud backend that moves save states between devices, over HTTP to the
/// backend endpoints of the game's server (<see cref="GameServer"/>). An account's login is a
/// custom id, the transfer id; the account's user data holds the transfer's status and its
/// entity one uploaded file with the exported save state. It also makes the transfer ids
/// (<see cref="InitId"/>, <see cref="CreateId"/>).
///
/// Results and failures arrive later through the callbacks, on the main thread, when the answer
/// has come; nothing is thrown to the caller. Operations that need a login fail at once, inside
/// the call and without a request, while logged out. Failures carry the server's code, code 1
/// for the client's own refusals and failed file transfers, or
/// <see cref="PlayfabError.CODE_CONNECTION_ERROR"/> when no answer came. A second operation may
/// run beside the first; a login that answers later replaces the stored entity. The custom id,
/// the session ticket and the file addresses are never logged. Main thread only.
/// </summary>
public class PlayfabManager : IDisposable
{
    public const string LoginPath = "backend/login";
    public const string UserDataPath = "backend/user/data";
    public const string UpdateUserDataPath = "backend/user/update";
    public const string FilesPath = "backend/files/list";
    public const string InitiateUploadPath = "backend/files/initiate";
    public const string FinalizeUploadPath = "backend/files/finalize";
    public const string AbortUploadPath = "backend/files/abort";

    public const string NotLoggedInMessage = "User is not logged in.";
    public const string UserExistsMessage = "User already exists.";
    public const string FileMissingMessage = "File did not exist.";

    /// <summary>The characters of a transfer id: A to Z without O, then 1 to 9.</summary>
    public const string ID_CHARS = "ABCDEFGHIJKLMNPQRSTUVWXYZ123456789";
    const int KeyMinLength = 32;

    static PlayfabManager? _instance;

    string _sessionTicket = "";
    string _entityId = "";
    string _entityType = "";
    bool _isLogin;
    readonly List<string> _keyList = new();

    protected PlayfabManager() { }

    /// <summary>The single client, made on first use, logged out and without alphabets.</summary>
    public static PlayfabManager Instance => _instance ??= new PlayfabManager();

    /// <summary>Puts a variant in place of the single instance.</summary>
    internal static void Use(PlayfabManager manager) => _instance = manager;

    /// <summary>The custom id of the current login; "" when logged out.</summary>
    public string CustomId { get; private set; } = "";

    /// <summary>The key of the logged-in entity, which the file operations name; "" when logged out.</summary>
    public string EntityId => _entityId;
    public string EntityType => _entityType;

    public bool IsLogin => _isLogin;

    /// <summary>The installed transfer-id alphabets, in the order given.</summary>
    public IReadOnlyList<string> KeyList => _keyList;

    /// <summary>Forgets the client without telling the backend; the next use makes a fresh, logged-out one.</summary>
    public virtual void Dispose()
    {
        _instance = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Forgets the login here; the backend is not told.</summary>
    public void Logout()
    {
        CustomId = "";
        _entityId = "";
        _entityType = "";
        _sessionTicket = "";
        _isLogin = false;
    }

    /// <summary>Logs in with <paramref name="customId"/> without creating an account; an id without one fails.</summary>
    public void Login(string customId, Action<PlayfabLoginResult> onResult, Action<PlayfabError> onError) =>
        LoginCore(customId, false, onResult, onError);

    /// <summary>
    /// Logs in with <paramref name="customId"/>, making the account when there is none. Succeeds only
    /// when the account is new; an existing one logs out again and fails with "User already exists.".
    /// </summary>
    public void CreateUser(string customId, Action<PlayfabLoginResult> onResult, Action<PlayfabError> onError) =>
        LoginCore(customId, true, result =>
        {
            if (result.NewlyCreated)
            {
                onResult(result);
                return;
            }
            Logout();
            onError(new PlayfabError(PlayfabError.CODE_GENERIC, UserExistsMessage));
        }, onError);

    void LoginCore(string customId, bool create, Action<PlayfabLoginResult> onResult, Action<PlayfabError> onError)
    {
        var form = new WebForm();
        form.AddField("customId", customId);
        form.AddField("createAccount", create ? "true" : "false");
        Send(LoginPath, form, answer =>
        {
            var ticket = ReadString(answer, "sessionTicket");
            var entityId = ReadString(answer, "entityId");
            var entityType = ReadString(answer, "entityType");
            if (ticket.Length == 0 || entityId.Length == 0) return BadAnswer("login");
            bool created = answer.TryGetProperty("newlyCreated", out var flag) && flag.ValueKind == JsonValueKind.True;
            CustomId = customId;
            _sessionTicket = ticket;
            _entityId = entityId;
            _entityType = entityType;
            _isLogin = true;
            onResult(new PlayfabLoginResult(entityId, entityType, created));
            return null;
        }, onError);
    }

    /// <summary>True while logged in; otherwise <paramref name="onError"/> hears "User is not logged in." at once.</summary>
    public bool CheckLogin(Action<PlayfabError> onError)
    {
        if (_isLogin && _sessionTicket.Length > 0) return true;
        onError(new PlayfabError(PlayfabError.CODE_GENERIC, NotLoggedInMessage));
        return false;
    }

    /// <summary>Reads all of the logged-in user's key-value data.</summary>
    public void GetUser(Action<Dictionary<string, UserDataRecord>> onResult, Action<PlayfabError> onError)
    {
        if (!CheckLogin(onError)) return;
        Send(UserDataPath, SessionForm(), answer =>
        {
            if (!answer.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return BadAnswer("user data");
            var result = new Dictionary<string, UserDataRecord>(StringComparer.Ordinal);
            foreach (var entry in data.EnumerateObject())
                result[entry.Name] = new UserDataRecord(ReadString(entry.Value, "value"));
            onResult(result);
            return null;
        }, onError);
    }

    /// <summary>Writes the pairs of <paramref name="dic"/> into the logged-in user's data; other keys keep their values.</summary>
    public void UpdateUser(IReadOnlyDictionary<string, string> dic, Action onResult, Action<PlayfabError> onError)
    {
        if (!CheckLogin(onError)) return;
        var form = SessionForm();
        foreach (var (key, value) in dic)
        {
            form.AddField("key", key);
            form.AddField("value", value);
        }
        Send(UpdateUserDataPath, form, _ =>
        {
            onResult();
            return null;
        }, onError);
    }

    /// <summary>Downloads the logged-in entity's file of that name.</summary>
    public void DownLoadFile(string fileName, Action<byte[]> onResult, Action<PlayfabError> onError)
    {
        if (!CheckLogin(onError)) return;
        Send(FilesPath, EntityForm(null), answer =>
        {
            if (!answer.TryGetProperty("files", out var files) || files.ValueKind != JsonValueKind.Object) return BadAnswer("file list");
            string address = "";
            foreach (var entry in files.EnumerateObject())
            {
                if (!string.Equals(entry.Name, fileName, StringComparison.Ordinal)) continue;
                address = ReadString(entry.Value, "downloadUrl");
                break;
            }
            if (address.Length == 0) return new PlayfabError(PlayfabError.CODE_GENERIC, FileMissingMessage);
            if (OnServer(address) is not { } url) return OffServer();
            Transfer(WebRequest.Get(url), "download", request => onResult(request.Data), onError);
            return null;
        }, onError);
    }

    /// <summary>Downloads the logged-in entity's file of that name as UTF-8 text.</summary>
    public void DownLoadFile(string fileName, Action<string> onResult, Action<PlayfabError> onError) =>
        DownLoadFile(fileName, (byte[] bytes) => onResult(new UTF8Encoding(false).GetString(bytes)), onError);

    /// <summary>
    /// Stores <paramref name="contents"/> (UTF-8) as the logged-in entity's file of that name: the
    /// upload is started, the bytes are put to the address it answers, and the upload is finalized,
    /// whose answer goes to <paramref name="onResult"/>. A start refused because an upload is still
    /// pending aborts that one and still fails; the upload is not tried again.
    /// </summary>
    public void UploadFile(string fileName, string contents, Action<Dictionary<string, PlayfabFileMetadata>> onResult, Action<PlayfabError> onError)
    {
        if (!CheckLogin(onError)) return;
        var bytes = new UTF8Encoding(false).GetBytes(contents);
        Send(InitiateUploadPath, EntityForm(fileName), answer =>
        {
            if (!answer.TryGetProperty("uploadDetails", out var details) || details.ValueKind != JsonValueKind.Array || details.GetArrayLength() == 0)
                return BadAnswer("upload");
            var address = ReadString(details[0], "uploadUrl");
            if (address.Length == 0) return BadAnswer("upload");
            if (OnServer(address) is not { } url) return OffServer();
            Transfer(WebRequest.Put(url, bytes), "upload", _ =>
                Send(FinalizeUploadPath, EntityForm(fileName), done =>
                {
                    if (!done.TryGetProperty("files", out var files) || files.ValueKind != JsonValueKind.Object) return BadAnswer("finalize");
                    var result = new Dictionary<string, PlayfabFileMetadata>(StringComparer.Ordinal);
                    foreach (var entry in files.EnumerateObject())
                    {
                        long size = entry.Value.ValueKind == JsonValueKind.Object && entry.Value.TryGetProperty("size", out var s) && s.TryGetInt64(out long n) ? n : 0;
                        result[entry.Name] = new PlayfabFileMetadata(entry.Name, size, ReadString(entry.Value, "downloadUrl"));
                    }
                    onResult(result);
                    return null;
                }, onError), onError);
            return null;
        }, startError =>
        {
            if (startError.Code != PlayfabError.CODE_UPLOAD_PENDING)
            {
                onError(startError);
                return;
            }
            Send(AbortUploadPath, EntityForm(fileName), _ =>
            {
                onError(startError);
                return null;
            }, onError);
        });
    }

    // ---- Transfer ids ----

    /// <summary>
    /// Installs the alphabets of <paramref name="keyArr"/> that are usable, in order: each without
    /// its "0" and "O", at least 32 characters long, not installed already and with an end
    /// character of its own. The others are logged and skipped.
    /// </summary>
    public void InitId(IEnumerable<string> keyArr)
    {
        _keyList.Clear();
        var endKeys = new HashSet<char>();
        foreach (var raw in keyArr)
        {
            var key = raw.Replace("0", "", StringComparison.Ordinal).Replace("O", "", StringComparison.Ordinal);
            if (key.Length < KeyMinLength)
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "PlayfabManager: IDキー「{0}」の長さが不足しています。32文字以上必要です。", key));
            else if (_keyList.Contains(key))
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "PlayfabManager: IDキー「{0}」が重複しています。", key));
            else if (!endKeys.Add(key[^1]))
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "PlayfabManager: IDキー「{0}」のエンドキーが重複しています。", key));
            else _keyList.Add(key);
        }
    }

    /// <summary>
    /// A new 12-character transfer id for the UTC time <paramref name="utcDate"/>, written with the
    /// installed alphabet <paramref name="keyIdx"/> or, when it is negative, a randomly chosen one.
    /// Positions 1 to 12: random, minute tens, month, second tens, random, second units, day,
    /// minute units, hour, random, random, the alphabet's end key. "" without alphabets.
    /// </summary>
    public string CreateId(DateTime utcDate, int keyIdx)
    {
        if (_keyList.Count == 0)
        {
            Debug.LogError("PlayfabManager: IDキーが設定されていません。InitId()で初期化してください。");
            return "";
        }
        if (keyIdx < 0) keyIdx = SeededRandom().Next(0, _keyList.Count);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(keyIdx, _keyList.Count);
        var key = _keyList[keyIdx];
        char A(int n) => key[n];

        var random = (Guid.NewGuid().ToString("D").Replace("-", "", StringComparison.Ordinal)
            .Replace("0", "", StringComparison.Ordinal).Replace("O", "", StringComparison.Ordinal) + key[..8])[..8];
        int minute = utcDate.Minute, second = utcDate.Second;
        var id = new StringBuilder(12)
            .Append(random[0]).Append(A(minute / 10)).Append(A(utcDate.Month - 1)).Append(A(second / 10))
            .Append(random[1]).Append(A(second % 10)).Append(A(utcDate.Day - 1)).Append(A(minute % 10))
            .Append(A(utcDate.Hour)).Append(random[2]).Append(random[3]).Append(key[^1]);
        return id.ToString().ToUpperInvariant();
    }

    /// <summary>A new alphabet: the id characters shuffled, with <paramref name="endKey"/> moved to the end. "" for an unusable end key.</summary>
    public string CreateKey(string endKey)
    {
        if (endKey.Length != 1)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "PlayfabManager: endKey「{0}」は1文字で指定してください。", endKey));
            return "";
        }
        if (!ID_CHARS.Contains(endKey[0]))
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "PlayfabManager: endKey「{0}」は有効な文字ではありません。半角英数で指定してください。", endKey));
            return "";
        }
        var chars = ID_CHARS.ToCharArray();
        var random = SeededRandom();
        for (int i = chars.Length - 1; i >= 0; i--)
        {
            int j = random.Next(0, i);
            (chars[i], chars[j]) = (chars[j], chars[i]);
        }
        return new string(chars).Replace(endKey, "", StringComparison.Ordinal) + endKey;
    }

    static Random SeededRandom() => new((int)(Clock.UtcNow.Ticks % 10000));

    // ---- Requests ----

    WebForm SessionForm()
    {
        var form = new WebForm();
        form.AddField("sessionTicket", _sessionTicket);
        return form;
    }

    WebForm EntityForm(string? fileName)
    {
        var form = SessionForm();
        form.AddField("entityId", _entityId);
        form.AddField("entityType", _entityType);
        if (fileName != null) form.AddField("fileName", fileName);
        return form;
    }

    /// <summary>
    /// A file address the backend answered, taken relative to the server's own address; null when
    /// it leads anywhere but the server, so the save state is never sent to, nor read from, another
    /// host, whatever the answer says.
    /// </summary>
    static string? OnServer(string address)
    {
        if (!Uri.TryCreate(GameServer.Url, UriKind.Absolute, out var server) || !Uri.TryCreate(server, address, out var resolved)) return null;
        bool same = Uri.Compare(resolved, server, UriComponents.SchemeAndServer, UriFormat.UriEscaped, StringComparison.OrdinalIgnoreCase) == 0
            && resolved.AbsolutePath.StartsWith(server.AbsolutePath, StringComparison.Ordinal);
        return same ? resolved.AbsoluteUri : null;
    }

    static PlayfabError OffServer() => new(PlayfabError.CODE_BAD_ANSWER, "The server answered a file address off the server.");

    /// <summary>A plain GET or PUT of a file; any failure is code 1 with the HTTP layer's text.</summary>
    static void Transfer(WebRequest request, string what, Action<WebRequest> onDone, Action<PlayfabError> onError)
    {
        request.SendWebRequest().Completed += _ =>
        {
            if (request.Result == WebRequestResult.Success)
            {
                onDone(request);
                return;
            }
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "PlayfabManager: file {0} failed: {1}", what, request.ResponseCode));
            onError(new PlayfabError(PlayfabError.CODE_GENERIC, request.Error ?? ""));
        };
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
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return BadAnswer("answer");
        }
        using (doc)
            return doc.RootElement.ValueKind == JsonValueKind.Object ? read(doc.RootElement) : BadAnswer("answer");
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
