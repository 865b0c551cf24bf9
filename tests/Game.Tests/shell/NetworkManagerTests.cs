/// <summary>
/// Checks how the network manager fetches the server's UTC date and turns the time since the last
/// close into seconds to pay. A fake transport supplies the replies and the host's clock plays the
/// device time, so each test sets the two apart by a chosen amount. FetchDate and CloseSec start a
/// call and step the host until the answer has had time to arrive. The stored network record
/// carries the last server time, the close time and the cheat flag, and it decides whether a
/// request is made at all.
/// </summary>
public sealed class NetworkManagerTests : IDisposable
{
    const string Url = GameTestHost.ServerUrl + "utils/utcdate.txt";
    static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly GameTestHost t = new(Now);
    readonly FakeWebTransport web = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the host is set up before the manager is first asked
    /// for.
    /// </summary>
    readonly NetworkManager net = NetworkManager.Instance;

    public NetworkManagerTests() => WebRequest.Transport = web;

    public void Dispose() => t.Dispose();

    static NetworkData Record => DataManager.Instance.Network;

    /// <summary>
    /// Writes the fields without padding: noon on 1 March 2026 becomes 2026,3,1,12,0,0.
    /// </summary>
    static string Answer(DateTime utc) => $"{utc.Year},{utc.Month},{utc.Day},{utc.Hour},{utc.Minute},{utc.Second}";

    /// <summary>
    /// Returns null if no answer comes within 60 frames, which differs from the minimum date that
    /// reports a failed fetch.
    /// </summary>
    DateTime? FetchDate()
    {
        DateTime? got = null;
        net.GetUtcDate(d => got = d);
        t.Host.StepUntil(() => got != null, maxFrames: 60);
        return got;
    }

    /// <summary>
    /// Collects every callback, so an empty list means that none came and two entries would reveal
    /// a double answer.
    /// </summary>
    List<long> CloseSec()
    {
        var answers = new List<long>();
        net.GetCloseSec(answers.Add);
        t.Host.StepFor(0.5f);
        return answers;
    }

    /// <summary>
    /// Needs six numeric fields that form a real date: five fields, a word or 30 February fail.
    /// Further fields are ignored, and the seconds are dropped, so 3,4,5 gives 03:04:00.
    /// </summary>
    [Theory]
    [InlineData(200, "2020,1,2,3,4,5", true, "NetworkManager: UTC日時 成功2020,1,2,3,4,5")]
    [InlineData(200, "2020,1,2,3,4,5,99,x\n", true, "NetworkManager: UTC日時 成功2020,1,2,3,4,5,99,x\n")]
    [InlineData(200, "2020,1,2,3,4", false, "NetworkManager: UTC日時 解析失敗: 2020,1,2,3,4")]
    [InlineData(200, "2020,1,two,3,4,5", false, "NetworkManager: UTC日時 解析失敗: 2020,1,two,3,4,5")]
    [InlineData(200, "2020,2,30,3,4,5", false, "NetworkManager: UTC日時 解析失敗: 2020,2,30,3,4,5")]
    [InlineData(404, "2020,1,2,3,4,5", false, "NetworkManager: UTC日時 失敗: HTTP/1.1 404 Not Found")]
    public void The_server_answer_gives_the_utc_minute_or_the_minimum_date(int status, string body, bool parsed, string log)
    {
        web.Answer(Url, status, body, reason: "Not Found");

        var date = FetchDate();

        Assert.Equal(parsed ? new DateTime(2020, 1, 2, 3, 4, 0, DateTimeKind.Utc) : DateTime.MinValue, date);
        // DateTime equality ignores the kind, so it is checked separately.
        if (parsed) Assert.Equal(DateTimeKind.Utc, date!.Value.Kind);
        Assert.Contains(log, t.Log.Messages);
    }

    [Fact]
    public void A_failure_below_http_reports_code_minus_one_and_its_error()
    {
        web.Refuse(Url, "connection refused");
        NetworkResultEntity? result = null;
        net.GetRequest(WebRequest.Get(Url), r => result = r);
        t.Host.StepUntil(() => result != null, maxFrames: 60);

        Assert.Equal(NetworkResultEntity.CODE_ERR_NETWORK, result!.Code);
        Assert.False(result.IsSuccess);
        Assert.Equal("[NetworkResultEntity: code:-1, result: connection refused]", result.ToString());

        Assert.Equal(DateTime.MinValue, FetchDate());
        Assert.Contains("NetworkManager: UTC日時 失敗: connection refused", t.Log.Messages);
    }

    [Fact]
    public void The_answer_is_polled_in_real_time_while_the_game_is_stopped()
    {
        web.Answer(Url, 200, "2020,1,2,3,4,5");
        Time.TimeScale = 0f;
        // The time scale is shared by the whole process, so it is restored even if the assertion
        // fails.
        try { Assert.NotEqual(DateTime.MinValue, FetchDate()); }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void A_request_in_flight_refuses_a_second_until_its_time_out_ends_it()
    {
        DateTime? first = null;
        net.GetUtcDate(d => first = d);
        DateTime? second = null;
        net.GetUtcDate(d => second = d);
        // Refused within the call itself, since no frame has been stepped yet.
        Assert.Equal(DateTime.MinValue, second);
        Assert.Contains("NetworkManager: UTC日時 処理中のため終了", t.Log.Messages);

        // Never answered: the engine's time-out frees the client for the next fetch.
        t.Host.StepFor(WebRequest.DefaultTimeout + 0.5f);
        Assert.Equal(DateTime.MinValue, first);
        web.Answer(Url, 200, "2020,1,2,3,4,5");
        // A date here shows that the timed-out request no longer blocks the manager.
        Assert.Equal(new DateTime(2020, 1, 2, 3, 4, 0), FetchDate());
    }

    [Fact]
    public void Query_parameters_are_joined_and_escaped()
    {
        var list = new List<NetworkManager.ParamEntity> { NetworkManager.ParamEntity.Create("a", "1"), NetworkManager.ParamEntity.Create("b", "2") };
        Assert.Equal("?a=1&b=2", net.GetParamString(list));
        Assert.Equal("", net.GetParamString(new List<NetworkManager.ParamEntity>()));
        // The separators inside a value are escaped, or a&b=c d would read as two parameters. The
        // space becomes %20.
        Assert.Equal("?q=a%26b%3Dc%20d", net.GetParamString(new List<NetworkManager.ParamEntity> { NetworkManager.ParamEntity.Create("q", "a&b=c d") }));
        Assert.Equal("a=1", list[0].ToString());

        var form = new WebForm();
        net.SetParam(form, list);
        Assert.Equal("a=1&b=2", form.Encode());
    }

    /// <summary>
    /// Rounds towards minus infinity: -0.5 gives -1, where a plain cast to long would give 0.
    /// </summary>
    [Theory]
    [InlineData(10.5, 10)]
    [InlineData(-0.5, -1)]
    [InlineData(0, 0)]
    public void Reward_seconds_are_rounded_down(double seconds, long expected) =>
        Assert.Equal(expected, net.GetRewardSec(Now.AddSeconds(seconds), Now));

    [Fact]
    public void A_trusted_device_clock_pays_the_close_seconds_without_asking_the_server()
    {
        Record.UtcDate = Now.AddSeconds(-100).AddSeconds(-5);
        // The clock is set back so that the close time is stamped 300 s before Now, then set
        // forward again. The last server time lies 105 s back, and no request is made.
        t.Clock.UtcNow = Now.AddSeconds(-300);
        Record.UpdateCloseUtcDate();
        t.Clock.UtcNow = Now;

        Assert.Equal(new[] { 300L }, CloseSec());
        Assert.Empty(web.Requests);
        // Paying moves the close time up to Now, which leaves a difference of zero for the second
        // call.
        Assert.Equal(Now, Record.CloseUtcDate);

        // Nothing left to pay: no answer at all.
        Assert.Empty(CloseSec());
    }

    [Fact]
    public void A_close_time_in_the_future_on_a_trusted_clock_calls_nothing_back()
    {
        Record.UtcDate = Now;
        Record.CloseUtcDate = Now.AddMinutes(5);
        Assert.Empty(CloseSec());
        // The close time stays in the future, as it is moved only when something is paid.
        Assert.Equal(Now.AddMinutes(5), Record.CloseUtcDate);
    }

    /// <summary>
    /// The limit is under 3600 s in either direction: 3540 and -3599 are stored, 3600 and -3600 set
    /// the flag instead. The answer is 0 in each case, as no earlier close time exists to pay from.
    /// </summary>
    [Theory]
    [InlineData(3540, true)]
    [InlineData(-3599, true)]
    [InlineData(-3600, false)]
    [InlineData(3600, false)]
    public void The_first_fetch_stores_the_server_time_only_within_an_hour_of_the_device(int deviceAhead, bool stored)
    {
        var server = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        t.Clock.UtcNow = server.AddSeconds(deviceAhead);
        web.Answer(Url, 200, Answer(server));

        Assert.Equal(new[] { 0L }, CloseSec());

        Assert.Equal(!stored, Record.IsCheatDate);
        Assert.Equal(stored ? server : DateTime.MinValue, Record.UtcDate);
        // Stamped when the answer arrives, a few frames after the call.
        if (stored) Assert.InRange(Record.CloseUtcDate, server.AddSeconds(deviceAhead), server.AddSeconds(deviceAhead + 1));
        else Assert.Equal(DateTime.MinValue, Record.CloseUtcDate);
    }

    /// <summary>
    /// At 7199 s ahead the 500 s since the close are paid. At 7200 s the answer is 0, the flag is
    /// set and the close time stays as it was, while the new server time is stored in both cases.
    /// </summary>
    [Theory]
    [InlineData(7199, new[] { 500L }, false)]
    [InlineData(7200, new[] { 0L }, true)]
    public void A_later_fetch_pays_while_the_device_is_less_than_two_hours_ahead_of_the_server(int deviceAhead, long[] expected, bool flagged)
    {
        var server = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        var now = server.AddSeconds(deviceAhead);
        t.Clock.UtcNow = now.AddSeconds(-500);
        Record.UpdateCloseUtcDate();
        t.Clock.UtcNow = now;
        // A server time three hours old makes the manager ask again and does not count as the
        // first fetch.
        Record.UtcDate = server.AddHours(-3);
        web.Answer(Url, 200, Answer(server));

        Assert.Equal(expected, CloseSec());

        Assert.Contains(t.Log.Messages, m => m.StartsWith("NetworkManager: 前回取得したサーバー日時との差分: ", StringComparison.Ordinal) && m.EndsWith(" (更新予定)", StringComparison.Ordinal));
        Assert.Equal(server, Record.UtcDate);
        Assert.Equal(flagged, Record.IsCheatDate);
        Assert.Equal(flagged, t.Log.Contains("NetworkManager: 時間がずれています。"));
        // The clock moves on while the reply is awaited, so the stamp may lie up to a second after
        // now.
        if (flagged) Assert.Equal(now.AddSeconds(-500), Record.CloseUtcDate);
        else Assert.InRange(Record.CloseUtcDate, now, now.AddSeconds(1));
    }

    [Fact]
    public void Without_a_connection_or_a_server_time_the_answer_is_zero()
    {
        Application.InternetReachability = NetworkReachability.NotReachable;
        Assert.Equal(new[] { 0L }, CloseSec());
        Assert.Contains("NetworkManager: ネットワークに接続されていません。本アプリはネットワークへの接続を推奨しています。", t.Log.Messages);
        Assert.Empty(web.Requests);

        // With the connection back, the 500 reply exercises the other way to an answer of zero.
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        web.Answer(Url, 500, "");
        Assert.Equal(new[] { 0L }, CloseSec());
        Assert.Contains("NetworkManager: サーバーの問題があります。", t.Log.Messages);
        Assert.False(Record.IsUtcDate);
    }

    [Fact]
    public void A_close_seconds_check_that_meets_a_running_request_answers_zero()
    {
        // No reply is scripted, so this request stays in flight and the check below meets it.
        net.GetUtcDate(_ => { });
        var answers = new List<long>();
        net.GetCloseSec(answers.Add);
        // The zero arrives inside the call, without a frame being stepped.
        Assert.Equal(new[] { 0L }, answers);
        Assert.Contains("NetworkManager: サーバーの問題があります。", t.Log.Messages);
    }
}
