public sealed class PlayfabManagerTests : IDisposable
{
    const string LoginUrl = GameTestHost.ServerUrl + "backend/login";
    const string UserDataUrl = GameTestHost.ServerUrl + "backend/user/data";
    const string Id = "ABCD2345EFGH";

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
        t.Host.StepUntil(() => result != null || error != null, maxFrames: 60);
        return (result, error);
    }

    [Fact]
    public void A_login_posts_the_id_as_a_form_and_keeps_the_entity_it_answers()
    {
        web.Answer(LoginUrl, 200, """{"sessionTicket":"S-1","entityId":"E-7","entityType":"player"}""");

        var (result, error) = Login();

        Assert.Null(error);
        Assert.Equal(new PlayfabLoginResult("E-7", "player"), result);
        Assert.True(playfab.IsLogin);
        Assert.Equal(Id, playfab.CustomId);
        var request = Assert.Single(web.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("customId=" + Id, System.Text.Encoding.UTF8.GetString(request.Body!));
    }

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
        Assert.DoesNotContain(t.Log.Messages, m => m.Contains(Id, StringComparison.Ordinal));
    }

    [Fact]
    public void No_answer_is_a_connection_error()
    {
        web.Refuse(LoginUrl, "connection refused");
        Assert.Equal(new PlayfabError(PlayfabError.CODE_CONNECTION_ERROR, "connection refused"), Login().Error);

        GameServer.Url = "";
        Assert.Equal(PlayfabError.CODE_CONNECTION_ERROR, Login().Error!.Code);
    }

    [Fact]
    public void GetUser_is_refused_at_once_before_a_login_and_reads_the_user_data_after_one()
    {
        PlayfabError? refused = null;
        playfab.GetUser(_ => { }, e => refused = e);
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
        Assert.Equal("sessionTicket=S-1", System.Text.Encoding.UTF8.GetString(web.Requests[^1].Body!));
    }

    [Fact]
    public void Dispose_forgets_the_login()
    {
        web.Answer(LoginUrl, 200, """{"sessionTicket":"S-1","entityId":"E-7","entityType":"player"}""");
        Login();
        playfab.Dispose();
        Assert.False(PlayfabManager.Instance.IsLogin);
        Assert.NotSame(playfab, PlayfabManager.Instance);
    }
}
