/// <summary>
/// Drives PlayfabManager against a fake web transport, checking both the answers handed to
/// callbacks and the exact requests sent. A test registers answers by address, starts an operation,
/// then steps host frames until a callback is heard; requests are kept in order for inspection.
/// Data and file operations need a login first, whose session ticket and entity go into the later
/// posts. The last group needs no network: it loads alphabets with InitId, then builds transfer ids
/// and new alphabets from them.
/// </summary>
public sealed class PlayfabManagerTests : IDisposable
{
    const string LoginUrl = GameTestHost.ServerUrl + "backend/login";
    const string UserDataUrl = GameTestHost.ServerUrl + "backend/user/data";
    const string UpdateUrl = GameTestHost.ServerUrl + "backend/user/update";
    const string FilesUrl = GameTestHost.ServerUrl + "backend/files/list";
    const string InitiateUrl = GameTestHost.ServerUrl + "backend/files/initiate";
    const string FinalizeUrl = GameTestHost.ServerUrl + "backend/files/finalize";
    const string AbortUrl = GameTestHost.ServerUrl + "backend/files/abort";
    const string LoggedIn = """{"sessionTicket":"S-1","entityId":"E-7","entityType":"player"}""";
    static readonly PlayfabError NotLoggedIn = new(PlayfabError.CODE_GENERIC, "User is not logged in.");
    const string Id = "ABCD2345EFGH";

    /// <summary>
    /// Field initializers run in the order written, so the host exists before the manager is
    /// fetched. The constructor body then installs the fake transport, ahead of any request a test
    /// makes.
    /// </summary>
    readonly GameTestHost t = new();
    readonly FakeWebTransport web = new();
    readonly PlayfabManager playfab = PlayfabManager.Instance;

    public PlayfabManagerTests() => WebRequest.Transport = web;

    public void Dispose() => t.Dispose();

    (PlayfabLoginResult? Result, PlayfabError? Error) Login()
    {
        PlayfabLoginResult? result = null;
        PlayfabError? error = null;
        playfab.Login(Id, r => result = r, e => error = e);
        // The outcome of the wait is not asserted here: with no callback in 60 frames the method
        // returns two nulls, and the caller's own asserts have to notice it.
        t.Host.StepUntil(() => result != null || error != null, maxFrames: 60);
        return (result, error);
    }

    [Fact]
    public void A_login_posts_the_id_as_a_form_and_keeps_the_entity_it_answers()
    {
        web.Answer(LoginUrl, 200, """{"sessionTicket":"S-1","entityId":"E-7","entityType":"player"}""");

        var (result, error) = Login();

        Assert.Null(error);
        // The answer carries no newlyCreated field, and the result reads that as false.
        Assert.Equal(new PlayfabLoginResult("E-7", "player", false), result);
        Assert.True(playfab.IsLogin);
        Assert.Equal(Id, playfab.CustomId);
        var request = Assert.Single(web.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("customId=" + Id + "&createAccount=false", System.Text.Encoding.UTF8.GetString(request.Body!));
    }

    /// <summary>
    /// The four cases differ in where the error comes from. A readable error body supplies its own
    /// code and message; an unreadable one on a 500 falls back to the generic code and the HTTP
    /// status text. A 200 is still a failure when its body is not JSON, or when it is JSON without
    /// a session ticket.
    /// </summary>
    [Theory]
    [InlineData(404, """{"code":1001,"error":"AccountNotFound","message":"User not found"}""", PlayfabError.CODE_ACCOUNT_NOT_FOUND, "User not found")]
    [InlineData(500, "<html>broken</html>", PlayfabError.CODE_GENERIC, "HTTP/1.1 500")]
    [InlineData(200, "not json", PlayfabError.CODE_BAD_ANSWER, "Unreadable answer from the server.")]
    [InlineData(200, """{"entityId":"E-7"}""", PlayfabError.CODE_BAD_ANSWER, "Unreadable login from the server.")]
    public void A_failed_login_reports_the_server_code_and_leaves_the_state_alone(int status, string body, int code, string message)
    {
        web.Answer(LoginUrl, status, body);

        var (result, error) = Login();

        Assert.Null(result);
        Assert.Equal(code, error!.Code);
        Assert.StartsWith(message, error.Message);
        Assert.False(playfab.IsLogin);
        Assert.Equal("", playfab.CustomId);
        // The id is all that a login sends to say who the player is, so it must not reach the log,
        // even when the login fails.
        Assert.DoesNotContain(t.Log.Messages, m => m.Contains(Id, StringComparison.Ordinal));
    }

    [Fact]
    public void No_answer_is_a_connection_error()
    {
        web.Refuse(LoginUrl, "connection refused");
        Assert.Equal(new PlayfabError(PlayfabError.CODE_CONNECTION_ERROR, "connection refused"), Login().Error);

        // With no server address set, a login reports the same code as a refused connection, so
        // callers need only one branch for being offline.
        GameServer.Url = "";
        Assert.Equal(PlayfabError.CODE_CONNECTION_ERROR, Login().Error!.Code);
    }

    [Fact]
    public void GetUser_is_refused_at_once_before_a_login_and_reads_the_user_data_after_one()
    {
        PlayfabError? refused = null;
        playfab.GetUser(_ => { }, e => refused = e);
        // No frame has been stepped yet, so the error callback must have run inside the GetUser
        // call itself, before it returned.
        Assert.Equal(new PlayfabError(PlayfabError.CODE_GENERIC, "User is not logged in."), refused);
        Assert.Empty(web.Requests);

        web.Answer(LoginUrl, 200, """{"sessionTicket":"S-1","entityId":"E-7","entityType":"player"}""");
        web.Answer(UserDataUrl, 200, """{"data":{"Status":{"value":"2"},"Note":{"value":"x"}}}""");
        Login();
        Dictionary<string, UserDataRecord>? data = null;
        playfab.GetUser(d => data = d, _ => { });
        t.Host.StepUntil(() => data != null, maxFrames: 60);

        Assert.Equal("2", data!["Status"].Value);
        Assert.Equal("x", data["Note"].Value);
        // The session ticket comes from the login's answer and is what ties the request to the
        // user; no id is sent again.
        Assert.Equal("sessionTicket=S-1", System.Text.Encoding.UTF8.GetString(web.Requests[^1].Body!));
    }

    [Fact]
    public void Dispose_forgets_the_login()
    {
        web.Answer(LoginUrl, 200, """{"sessionTicket":"S-1","entityId":"E-7","entityType":"player"}""");
        Login();
        // Disposing drops the singleton as well as the login: the next Instance is another object,
        // and the field in this class still refers to the old one.
        playfab.Dispose();
        Assert.False(PlayfabManager.Instance.IsLogin);
        Assert.NotSame(playfab, PlayfabManager.Instance);
    }

    /// <summary>Runs frames until one of the callbacks has been heard.</summary>
    void Await(Func<bool> heard) => Assert.True(t.Host.StepUntil(heard, maxFrames: 60), "no answer");

    static string Body(WebTransportRequest r) => System.Text.Encoding.UTF8.GetString(r.Body!);

    public static TheoryData<string> Operations => new() { "GetUser", "UpdateUser", "DownLoadFile", "UploadFile" };

    /// <summary>
    /// Maps an operation's name to a call with valid arguments and an ignored success callback, so
    /// that one theory can cover the four operations. A name not listed in the switch runs as an
    /// upload, so a new entry in Operations needs its own case here.
    /// </summary>
    void Run(string operation, Action<PlayfabError> onError)
    {
        switch (operation)
        {
            case "GetUser": playfab.GetUser(_ => { }, onError); break;
            case "UpdateUser": playfab.UpdateUser(new Dictionary<string, string> { ["Status"] = "1" }, () => { }, onError); break;
            // The lambda's parameter type picks the overload: string here for text, byte[]
            // elsewhere for raw contents.
            case "DownLoadFile": playfab.DownLoadFile("savedata.dat", (string _) => { }, onError); break;
            default: playfab.UploadFile("savedata.dat", "x", _ => { }, onError); break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Data_and_file_operations_are_refused_at_once_while_logged_out_and_after_a_logout(string operation)
    {
        PlayfabError? refused = null;
        Run(operation, e => refused = e);
        Assert.Equal(NotLoggedIn, refused);
        Assert.Empty(web.Requests);

        web.Answer(LoginUrl, 200, LoggedIn);
        Login();
        playfab.Logout();
        Assert.Equal("", playfab.CustomId);
        Assert.Equal("", playfab.EntityId);
        // Cleared so that the refusal from before the login cannot pass for the one expected after
        // the logout.
        refused = null;
        Run(operation, e => refused = e);
        Assert.Equal(NotLoggedIn, refused);
        // The one request is the login: neither the logout nor the refused operation sent
        // anything.
        Assert.Single(web.Requests);
    }

    /// <summary>
    /// The server answers 200 in both cases, so success hangs on newlyCreated alone. With false the
    /// manager has been given a valid session for someone's existing account; it must drop that
    /// session, clear the id and report an error, or the caller would go on as that account.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void CreateUser_succeeds_only_for_a_new_account_and_logs_out_of_an_existing_one(bool newlyCreated, bool succeeds)
    {
        web.Answer(LoginUrl, 200, """{"sessionTicket":"S-1","entityId":"E-7","entityType":"player","newlyCreated":""" + (newlyCreated ? "true" : "false") + "}");
        PlayfabLoginResult? result = null;
        PlayfabError? error = null;
        playfab.CreateUser(Id, r => result = r, e => error = e);
        Await(() => result != null || error != null);

        Assert.EndsWith("&createAccount=true", Body(web.Requests[0]));
        Assert.Equal(succeeds, result != null);
        Assert.Equal(succeeds ? null : new PlayfabError(PlayfabError.CODE_GENERIC, "User already exists."), error);
        Assert.Equal(succeeds, playfab.IsLogin);
        Assert.Equal(succeeds ? Id : "", playfab.CustomId);
    }

    [Fact]
    public void UpdateUser_posts_each_pair_with_the_session()
    {
        web.Answer(LoginUrl, 200, LoggedIn);
        web.Answer(UpdateUrl, 200, """{"updated":2}""");
        Login();
        bool done = false;
        playfab.UpdateUser(new Dictionary<string, string> { ["Status"] = "1", ["UploadDate"] = "1772600767000" }, () => done = true, _ => { });
        Await(() => done);

        // Pairs become repeated key and value fields after the ticket, in the order the dictionary
        // lists them. The server can only match a value to its key by that order.
        Assert.Equal("sessionTicket=S-1&key=Status&value=1&key=UploadDate&value=1772600767000", Body(web.Requests[^1]));
    }

    /// <summary>
    /// Three lists count as a missing file: one naming only another file, an empty one, and one
    /// whose entry has no downloadUrl. The last puts a different file first, so taking the first
    /// entry instead of the named one would ask for T0 and fail.
    /// </summary>
    [Theory]
    [InlineData("""{"files":{"other.dat":{"size":1,"downloadUrl":"backend/files/download/T1"}}}""", false)]
    [InlineData("""{"files":{}}""", false)]
    [InlineData("""{"files":{"savedata.dat":{"size":1}}}""", false)]
    [InlineData("""{"files":{"a.dat":{"downloadUrl":"backend/files/download/T0"},"savedata.dat":{"size":5,"downloadUrl":"backend/files/download/T1"}}}""", true)]
    public void A_download_takes_the_named_file_of_the_entity_from_the_address_its_list_gives(string list, bool found)
    {
        web.Answer(LoginUrl, 200, LoggedIn);
        web.Answer(FilesUrl, 200, list);
        // The list gives a relative address, which is resolved against the server's URL before it
        // is fetched. The accented letter shows that the bytes are decoded as UTF-8.
        web.Answer(GameTestHost.ServerUrl + "backend/files/download/T1", 200, "héllo");
        Login();
        string? text = null;
        PlayfabError? error = null;
        playfab.DownLoadFile("savedata.dat", (string s) => text = s, e => error = e);
        Await(() => text != null || error != null);

        Assert.Equal("sessionTicket=S-1&entityId=E-7&entityType=player", Body(web.Requests[1]));
        Assert.Equal(found ? "héllo" : null, text);
        Assert.Equal(found ? null : new PlayfabError(PlayfabError.CODE_GENERIC, "File did not exist."), error);
        // Three requests are login, list and download; two mean that the search ended at the list
        // and nothing was fetched.
        Assert.Equal(found ? 3 : 2, web.Requests.Count);
    }

    [Fact]
    public void A_failed_download_is_code_1_with_the_http_text()
    {
        web.Answer(LoginUrl, 200, LoggedIn);
        web.Answer(FilesUrl, 200, """{"files":{"savedata.dat":{"downloadUrl":"backend/files/download/T1"}}}""");
        web.Answer(GameTestHost.ServerUrl + "backend/files/download/T1", 404, "");
        Login();
        PlayfabError? error = null;
        playfab.DownLoadFile("savedata.dat", (byte[] _) => { }, e => error = e);
        Await(() => error != null);

        Assert.Equal(new PlayfabError(PlayfabError.CODE_GENERIC, "HTTP/1.1 404"), error);
        // The download address must stay out of the log, even when the transfer fails; "T1" is its
        // last part.
        Assert.DoesNotContain(t.Log.Messages, m => m.Contains("T1", StringComparison.Ordinal));
    }

    // The addresses of the files come from the server's answers; only those on the server itself are followed.
    public static TheoryData<string, string, string?> FileAddresses => new()
    {
        { GameTestHost.ServerUrl, "backend/files/T1", GameTestHost.ServerUrl + "backend/files/T1" },
        { GameTestHost.ServerUrl, GameTestHost.ServerUrl + "backend/files/T1", GameTestHost.ServerUrl + "backend/files/T1" },
        { GameTestHost.ServerUrl + "game/", "backend/files/T1", GameTestHost.ServerUrl + "game/backend/files/T1" },
        { GameTestHost.ServerUrl, "https://evil.example/backend/files/T1", null },
        { GameTestHost.ServerUrl, "//evil.example/backend/files/T1", null },
        { GameTestHost.ServerUrl, "http://127.0.0.1:8081/backend/files/T1", null },
        { GameTestHost.ServerUrl, "https://127.0.0.1:8080/backend/files/T1", null },
        { GameTestHost.ServerUrl + "game/", "../other/T1", null },
        { GameTestHost.ServerUrl + "game/", "/backend/files/T1", null },
    };

    [Theory]
    [MemberData(nameof(FileAddresses))]
    public void A_file_address_off_the_server_is_neither_downloaded_from_nor_uploaded_to(string server, string address, string? followed)
    {
        // Set before the login because the base address decides both where the calls go and which
        // file addresses count as being on the server. With the base ending in "game/", the
        // address "../other/T1" resolves to "other/T1" beside that folder and is refused, though
        // its host is the same.
        GameServer.Url = server;
        web.Answer(server + "backend/login", 200, LoggedIn);
        web.Answer(server + "backend/files/list", 200, "{\"files\":{\"savedata.dat\":{\"downloadUrl\":\"" + address + "\"}}}");
        web.Answer(server + "backend/files/initiate", 200, "{\"uploadDetails\":[{\"fileName\":\"savedata.dat\",\"uploadUrl\":\"" + address + "\"}]}");
        web.Answer(server + "backend/files/finalize", 200, """{"files":{"savedata.dat":{"size":1}}}""");
        // An address that must be refused gets no answer registered; the list of transfers at the
        // end shows whether it was asked for anyway.
        if (followed != null) web.Answer(followed, 200, "x");
        Login();

        PlayfabError? downError = null, upError = null;
        bool down = false, up = false;
        playfab.DownLoadFile("savedata.dat", (byte[] _) => down = true, e => downError = e);
        // The download has to finish before the upload starts, which keeps the requests in the
        // fixed order GET, then PUT, that the last assert compares.
        Await(() => down || downError != null);
        playfab.UploadFile("savedata.dat", "x", _ => up = true, e => upError = e);
        Await(() => up || upError != null);

        var offServer = new PlayfabError(PlayfabError.CODE_BAD_ANSWER, "The server answered a file address off the server.");
        Assert.Equal(followed == null ? offServer : null, downError);
        Assert.Equal(followed == null ? offServer : null, upError);
        // The calls are posts; the file's own transfers are the get and the put.
        var fetched = web.Requests.Where(r => r.Method != "POST").Select(r => r.Method + " " + r.Url.OriginalString);
        Assert.Equal(followed == null ? Array.Empty<string>() : new[] { "GET " + followed, "PUT " + followed }, fetched);
    }

    const string Started = """{"uploadDetails":[{"fileName":"savedata.dat","uploadUrl":"backend/files/upload/U1"}]}""";
    const string PutUrl = GameTestHost.ServerUrl + "backend/files/upload/U1";

    (Dictionary<string, PlayfabFileMetadata>? Result, PlayfabError? Error) Upload(string contents)
    {
        // Each upload logs in first, so a test must register the login's answer before calling
        // this, and the login is the first request in the list.
        Login();
        Dictionary<string, PlayfabFileMetadata>? result = null;
        PlayfabError? error = null;
        playfab.UploadFile("savedata.dat", contents, r => result = r, e => error = e);
        Await(() => result != null || error != null);
        return (result, error);
    }

    [Fact]
    public void An_upload_starts_puts_the_utf8_bytes_to_the_answered_address_and_finalizes()
    {
        web.Answer(LoginUrl, 200, LoggedIn);
        web.Answer(InitiateUrl, 200, Started);
        web.Answer(PutUrl, 200, "");
        web.Answer(FinalizeUrl, 200, """{"files":{"savedata.dat":{"size":6}}}""");

        var (result, error) = Upload("{\"é\":1}");

        Assert.Null(error);
        // The size is the 6 from the finalize answer, not a count of the 8 bytes sent, and the
        // missing download address becomes an empty string.
        Assert.Equal(new PlayfabFileMetadata("savedata.dat", 6, ""), result!["savedata.dat"]);
        var sent = web.Requests;
        // The order is a rule of the protocol: the start supplies the address for the PUT, and
        // finalizing comes only after the bytes have been sent.
        Assert.Equal(new[] { LoginUrl, InitiateUrl, PutUrl, FinalizeUrl }, sent.Select(r => r.Url.OriginalString));
        Assert.Equal("sessionTicket=S-1&entityId=E-7&entityType=player&fileName=savedata.dat", Body(sent[1]));
        Assert.Equal("PUT", sent[2].Method);
        // The contents are 7 characters but 8 bytes, since é takes the two bytes C3 A9 in UTF-8.
        // No byte order mark comes before the opening brace, 7B.
        Assert.Equal(new byte[] { 0x7B, 0x22, 0xC3, 0xA9, 0x22, 0x3A, 0x31, 0x7D }, sent[2].Body);
    }

    [Fact]
    public void A_failed_put_is_code_1_and_nothing_is_finalized()
    {
        web.Answer(LoginUrl, 200, LoggedIn);
        web.Answer(InitiateUrl, 200, Started);
        web.Answer(PutUrl, 413, "");

        var (_, error) = Upload("x");

        Assert.Equal(new PlayfabError(PlayfabError.CODE_GENERIC, "HTTP/1.1 413"), error);
        // Finalizing after a failed PUT would declare a file whose contents never arrived, so the
        // sequence must stop at the error.
        Assert.DoesNotContain(web.Requests, r => r.Url.OriginalString == FinalizeUrl);
    }

    // A pending upload is aborted, and the caller hears of the failure either way.
    [Theory]
    [InlineData(1350, 200, 1350, true)]
    [InlineData(1350, 500, PlayfabError.CODE_GENERIC, true)]
    [InlineData(1002, 200, 1002, false)]
    public void A_start_refused_as_pending_aborts_that_upload_first(int startCode, int abortStatus, int reported, bool aborted)
    {
        web.Answer(LoginUrl, 200, LoggedIn);
        web.Answer(InitiateUrl, 409, "{\"code\":" + startCode + ",\"error\":\"E\",\"message\":\"pending\"}");
        web.Answer(AbortUrl, abortStatus, abortStatus == 200 ? """{"aborted":"savedata.dat"}""" : "");

        var (result, error) = Upload("x");

        Assert.Null(result);
        // When the abort works, the start's own 1350 is reported. When the abort fails with a 500
        // and an empty body, its generic error replaces the 1350. A start refused with 1002 is
        // reported as it is, without an abort.
        Assert.Equal(reported, error!.Code);
        Assert.Equal(aborted, web.Requests.Any(r => r.Url.OriginalString == AbortUrl));
        // The upload is not retried after the abort, so the caller has to start it again.
        Assert.DoesNotContain(web.Requests, r => r.Method == "PUT");
    }

    // ---- Transfer ids ----

    const string Alphabet = "K9LGVZHJQ2SWPNYTE17I34RF5XMBD86UAC";

    [Fact]
    public void InitId_keeps_the_usable_alphabets_in_order_and_logs_each_one_it_skips()
    {
        var shortOne = "ABCDEFGHIJKLMNPQRSTUVWXYZ123456"; // 31 characters
        var justLong = "ABCDEFGHIJKLMNPQRSTUVWXYZ1234567"; // 32
        var sameEnd = "BACDEFGHIJKLMNPQRSTUVWXYZ1234567"; // ends like the one before
        var withZeros = "0O" + Alphabet;

        // The characters 0 and O are dropped before an alphabet is judged. The first entry is 33
        // characters long with its two zeros but 31 without them, one short of the 32 required;
        // the last loses "0O" and is kept as the plain Alphabet.
        playfab.InitId(new[] { shortOne + "00", justLong, justLong, sameEnd, withZeros });

        Assert.Equal(new[] { justLong, Alphabet }, playfab.KeyList);
        Assert.Contains($"PlayfabManager: IDキー「{shortOne}」の長さが不足しています。32文字以上必要です。", t.Log.Messages);
        Assert.Contains($"PlayfabManager: IDキー「{justLong}」が重複しています。", t.Log.Messages);
        // Two alphabets may not end in the same character, because an id's last character tells
        // which alphabet wrote it. The later one is skipped, although its other characters are
        // arranged differently.
        Assert.Contains($"PlayfabManager: IDキー「{sameEnd}」のエンドキーが重複しています。", t.Log.Messages);

        // A call replaces the list instead of adding to it, so an empty array leaves no alphabets.
        playfab.InitId(Array.Empty<string>());
        Assert.Empty(playfab.KeyList);
    }

    [Fact]
    public void Every_game_alphabet_is_usable_and_a_fresh_manager_has_none()
    {
        playfab.InitId(Constants.PLAYFAB_KEY_LIST);
        Assert.Equal(24, playfab.KeyList.Count);
        // Sorting both sides compares the characters whatever their arrangement: each alphabet
        // must use exactly the id characters, once each, or some date value could have no
        // character or share one with another.
        Assert.All(playfab.KeyList, k => Assert.Equal(PlayfabManager.ID_CHARS.Order(), k.Order()));
        playfab.Dispose();
        Assert.Empty(PlayfabManager.Instance.KeyList);
    }

    [Fact]
    public void CreateId_without_alphabets_logs_and_answers_nothing()
    {
        // An index of -1 asks for an alphabet chosen at random. With none loaded there is nothing
        // to choose from, so the result is an empty string and a log line, not an exception.
        Assert.Equal("", playfab.CreateId(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), -1));
        Assert.Contains("PlayfabManager: IDキーが設定されていません。InitId()で初期化してください。", t.Log.Messages);
    }

    [Fact]
    public void An_id_writes_the_time_with_its_alphabet_around_random_characters_and_ends_in_its_end_key()
    {
        playfab.InitId(Constants.PLAYFAB_KEY_LIST);
        var date = new DateTime(2026, 11, 30, 23, 5, 7, DateTimeKind.Utc);
        // Index 0 selects the first loaded alphabet, the one held in Alphabet. Two ids are made
        // for the same moment so that their random places can be told from the fixed ones.
        var a = playfab.CreateId(date, 0);
        var b = playfab.CreateId(date, 0);

        // 1-based positions: 2 minute tens, 3 month, 4 second tens, 6 second units, 7 day, 8 minute units, 9 hour, 12 end key.
        char A(int n) => Alphabet[n];
        foreach (var id in new[] { a, b })
        {
            Assert.Matches("^[A-NP-Z1-9]{12}$", id);
            // Month and day count from 1 and are lowered by one before the lookup: November gives
            // A(10) = S and the 30th gives A(29) = 8. Hour 23 gives F, and 05:07 gives K and Z for
            // the minutes, K and J for the seconds. Either id therefore reads ?KSK?J8ZF??C, where
            // ? is random.
            Assert.Equal(new[] { A(0), A(10), A(0), A(7), A(29), A(5), A(23), 'C' }, new[] { id[1], id[2], id[3], id[5], id[6], id[7], id[8], id[11] });
        }
        var differing = Enumerable.Range(0, 12).Where(i => a[i] != b[i]).ToArray();
        // These are the zero-based places of the random characters. A subset is asked for, not
        // equality, because two random draws may agree at a place by chance.
        Assert.Subset(new HashSet<int> { 0, 4, 9, 10 }, differing.ToHashSet());

        // The alphabet is unknown here, so only the last character can be checked: it has to be
        // the end key of one of the loaded alphabets.
        var any = playfab.CreateId(date, -1);
        Assert.Contains(playfab.KeyList, k => k[^1] == any[^1]);
    }

    /// <summary>
    /// An end key must be exactly one of the id characters: an upper-case letter other than O, or a
    /// digit from 1 to 9. The length is judged first, so "AB" and the empty string get the message
    /// about one character, while 0, O and a get the one about invalid characters.
    /// </summary>
    [Theory]
    [InlineData("7", true, "")]
    [InlineData("Z", true, "")]
    [InlineData("AB", false, "PlayfabManager: endKey「AB」は1文字で指定してください。")]
    [InlineData("", false, "PlayfabManager: endKey「」は1文字で指定してください。")]
    [InlineData("0", false, "PlayfabManager: endKey「0」は有効な文字ではありません。半角英数で指定してください。")]
    [InlineData("O", false, "PlayfabManager: endKey「O」は有効な文字ではありません。半角英数で指定してください。")]
    [InlineData("a", false, "PlayfabManager: endKey「a」は有効な文字ではありません。半角英数で指定してください。")]
    public void CreateKey_shuffles_the_id_characters_and_ends_in_the_key(string endKey, bool made, string logged)
    {
        var key = playfab.CreateKey(endKey);
        if (!made)
        {
            Assert.Equal("", key);
            Assert.Contains(logged, t.Log.Messages);
            return;
        }
        // 34 is the 25 capital letters without O plus the 9 digits without 0.
        Assert.Equal(34, key.Length);
        Assert.Equal(PlayfabManager.ID_CHARS.Order(), key.Order());
        // The shuffle must leave the requested character at the end, since that place marks the
        // alphabet in the ids made with it.
        Assert.Equal(endKey[0], key[^1]);
        // Feeding the new key back shows that it meets InitId's own rules: at 34 characters it
        // passes the minimum of 32, and nothing is stripped from it.
        playfab.InitId(new[] { key });
        Assert.Equal(new[] { key }, playfab.KeyList);
    }
}
