/// <summary>
/// Checks the cross-promotion panel, SimpleWebview, from the request for its list to its closing.
/// The panel asks QuillonAdAdc for a list of games, QuillonAdMsgParser turns the answer into items,
/// and each item becomes a GViewButton that appears once its image has arrived. A fake transport
/// answers by address, so answers must be registered before the panel is opened, and an address
/// without one stays pending until it times out. Time moves only when a test steps the host, which
/// makes the fade, the countdown and the time-outs exact. The callback given to the panel reports
/// its closing.
/// </summary>
public sealed class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// This is the exact address the panel builds from the arguments that Open passes; the list is
    /// answered only under this address.
    /// </summary>
    const string ListUrl = GameTestHost.ServerUrl + "ads/?p=android&b=test.game&f=json&v=2&c=desktop";
    readonly GameTestHost t = new();
    readonly FakeWebTransport web = new();
    bool closed;

    public CrossPromotionTests() => WebRequest.Transport = web;

    public void Dispose() => t.Dispose();

    static string Image(int n) => GameTestHost.ServerUrl + $"ads/banners/{n}.png";

    /// <summary>
    /// Builds one entry of the list, whose image address comes from the same number that
    /// AnswerImage uses.
    /// </summary>
    static string Item(string link, int n) => $"{{\"Link\":\"{link}\",\"Image\":\"{Image(n)}\"}}";

    /// <summary>
    /// The image is encoded as a real PNG, so the panel decodes it and reads its size as it would
    /// in the game.
    /// </summary>
    void AnswerImage(int n, int width, int height)
    {
        web.Answer(Image(n), 200, new Texture2D(width, height).EncodeToPng());
    }

    SimpleWebview? Panel => EngineObject.FindObjectOfType<SimpleWebview>();

    /// <summary>
    /// The panel is looked up before the frame is stepped, because a list that fails may close and
    /// destroy it in that frame. The caller can still read the returned object afterwards.
    /// </summary>
    SimpleWebview Open(string answer, int status = 200)
    {
        web.Answer(ListUrl, status, answer);
        SimpleWebview.ShowWebviewInformation("test.game", "desktop", RuntimePlatform.Android, () => closed = true);
        var panel = Panel!;
        t.Host.Step();
        return panel;
    }

    [Fact]
    public void The_list_for_the_panel_and_the_list_for_the_manager_escape_what_they_send()
    {
        // A space becomes %20, an ampersand %26, an equals sign %3D and a slash %2F, so a game's
        // name cannot add parameters of its own. The desktop asks for the android list.
        Assert.Equal(GameTestHost.ServerUrl + "ads/?p=android&b=my%20game%26c%3Dx&f=json&v=2&c=desk%2Ftop",
            QuillonAdAdc.WebviewUrl("my game&c=x", "desk/top", RuntimePlatform.Desktop));
        Assert.Equal(GameTestHost.ServerUrl + "ads/?p=ios&b=a&f=json&v=2&c=", QuillonAdAdc.WebviewUrl("a", "", RuntimePlatform.IOS));
        Assert.Equal(GameTestHost.ServerUrl + "ads/?p=android&b=a.b&f=json&c=quillonhub", QuillonAdAdc.AdcInfoUrl("a.b", "quillonhub"));
    }

    [Fact]
    public void Each_listed_game_becomes_a_banner_once_its_image_arrives_sized_to_800_wide()
    {
        AnswerImage(1, 400, 100);
        AnswerImage(2, 200, 50);
        // The answer ends in a semicolon and a line break, which the parser has to tolerate. The
        // third image has no answer, so its button exists but stays hidden.
        var panel = Open("{\"Items\":[" + Item("https://a.example/1", 1) + "," + Item("market://details?id=b", 2) + "," + Item("https://a.example/3", 3) + "]};\r\n");
        t.Host.Step();

        var names = panel.ViewButtons.Select(b => b.GameObject.Name).ToArray();
        Assert.Equal(new[] { "[WebBtn]https://a.example/1", "[WebBtn]market://details?id=b", "[WebBtn]https://a.example/3" }, names);
        Assert.Equal(new[] { true, true, false }, panel.ViewButtons.Select(b => b.GameObject.ActiveSelf));
        // An image of 400 by 100 is doubled to reach a width of 800, which makes it 200 high.
        Assert.Equal(new Vector2(800, 200), panel.ViewButtons[0].webTexture!.RectTransform!.SizeDelta);
        Assert.Equal("https://a.example/1", panel.ViewButtons[0].pUrl);
        Assert.Equal("", panel.ContentText!.Text);
        Assert.False(closed);
    }

    [Fact]
    public void The_panel_fades_in_takes_taps_after_0_2_s_counts_down_from_5_and_closes_itself()
    {
        AnswerImage(1, 200, 50);
        var panel = Open("{\"Items\":[" + Item("https://a.example/1", 1) + "]}");
        Assert.Equal(0f, panel.WebviewCanvas!.Alpha);

        // No time has passed since the panel opened, so this press comes before the 0.2 seconds
        // are over and is ignored.
        panel.OnCloseButton_Clicked();
        Assert.False(panel.IsDestroyed || closed);
        t.Host.StepFor(0.25f);
        Assert.True(panel.IsClickable);
        Assert.True(panel.ViewButtons[0].IsClickable);
        Assert.Equal("5", panel.CountDownText!.Text);
        t.Host.StepFor(3f);
        // Three seconds after the counter read 5 it reads 2.
        Assert.Equal("2", panel.CountDownText.Text);
        Assert.Equal(1f, panel.WebviewCanvas.Alpha);

        // This brings the total to 6.25 seconds, past the end of the countdown.
        t.Host.StepFor(3f);
        Assert.True(closed);
        Assert.True(panel.IsDestroyed);
        // Only the panel itself is destroyed; the object of this name remains in the scene.
        Assert.NotNull(GameObject.Find("KXWebviewInformation"));
    }

    [Fact]
    public void The_close_button_closes_once_even_when_pressed_twice()
    {
        // A counter is used in place of the shared flag, since a flag could not show a second
        // call.
        int closes = 0;
        web.Answer(ListUrl, 200, "{\"Items\":[" + Item("https://a.example/1", 1) + "]}");
        SimpleWebview.ShowWebviewInformation("test.game", "desktop", RuntimePlatform.Android, () => closes++);
        var panel = Panel!;
        t.Host.StepFor(0.3f);

        panel.OnCloseButton_Clicked();
        // No frame has run since the first press, so the panel still exists and must itself refuse
        // the second one.
        panel.OnCloseButton_Clicked();

        Assert.Equal(1, closes);
        t.Host.Step();
        Assert.True(panel.IsDestroyed);
    }

    /// <summary>
    /// The rows are an array where an object is expected, an empty list, a link that is a number,
    /// and a 404. All of them end in the same error and the same closing.
    /// </summary>
    [Theory]
    [InlineData("[{\"Link\":\"x\"}]", 200)]
    [InlineData("{\"Items\":[]}", 200)]
    [InlineData("{\"Items\":[{\"Link\":3}]}", 200)]
    [InlineData("{}", 404)]
    public void A_list_that_is_no_object_is_empty_broken_or_not_found_closes_the_panel_unseen(string answer, int status)
    {
        var panel = Open(answer, status);

        Assert.True(closed);
        // The alpha never left zero, so the player saw nothing of the panel.
        Assert.Equal(0f, panel.WebviewCanvas!.Alpha);
        Assert.Contains(t.Log.Errors(), e => e.StartsWith("Url is not reachable " + ListUrl, StringComparison.Ordinal));
    }

    [Fact]
    public void Offline_the_panel_makes_no_request_and_closes_at_once()
    {
        Application.InternetReachability = NetworkReachability.NotReachable;
        SimpleWebview.ShowWebviewInformation("test.game", "desktop", RuntimePlatform.Android, () => closed = true);

        Assert.True(closed);
        Assert.Empty(web.Requests);
        Assert.Contains($"Application NetworkReachability.NotReachable {ListUrl} skip loading", t.Log.Errors());
    }

    [Fact]
    public void When_the_package_switches_the_panel_off_no_request_is_made()
    {
        // The switch is read before the panel's object is created: no object is found, no request
        // is made, and the callback still runs so that the caller can go on.
        Resources.Register("quillon_game_ad.json", () => new TextAsset("{\"IsShowable\": false}"));

        SimpleWebview.ShowWebviewInformation("test.game", "desktop", RuntimePlatform.Android, () => closed = true);

        Assert.True(closed);
        Assert.Empty(web.Requests);
        Assert.Null(GameObject.Find("KXWebviewInformation"));
    }

    [Fact]
    public void A_banner_opens_store_and_web_links_once_per_half_second_and_nothing_else()
    {
        var button = new GameObject("Banner", typeof(RectTransform)).AddComponent<GViewButton>();
        button.IsClickable = true;
        // The clicks carry no event data, so the handler has to work without it.
        PointerEventData data = null!;
        // The test host refuses to open links and logs that, so each refusal counts one link that
        // got as far as Application.
        int Refusals() => t.Log.Messages.Count(m => m.StartsWith("Application: refused to open", StringComparison.Ordinal));

        button.pUrl = "MARKET://details?id=game";
        button.OnPointerClick(data);
        // This second click falls within the half second and is dropped. The one after 0.6 seconds
        // counts, and the scheme is accepted in capitals.
        button.OnPointerClick(data);
        Assert.Equal(1, Refusals());
        t.Host.StepFor(0.6f);
        button.OnPointerClick(data);
        Assert.Equal(2, Refusals());

        t.Host.StepFor(0.6f);
        button.pUrl = "ftp://files.example/game";
        button.OnPointerClick(data);
        // The half second has passed, so it is the ftp scheme that keeps this link from reaching
        // Application.
        Assert.Equal(2, Refusals());

        t.Host.StepFor(0.6f);
        button.IsClickable = false;
        button.OnPointerClick(data);
        Assert.Contains("Open http Url OnPointerClick, args:pUrl->ftp://files.example/game, IsClickable->False", t.Log.Messages);
    }

    [Fact]
    public void The_titles_follow_the_system_language()
    {
        // The list fails, but the titles are set before the panel closes and can still be read.
        var panel = Open("{}", 404);
        // The expected texts are chosen by the language of the machine running the test, so it
        // passes on any of them but checks only one case per run.
        var (title, close) = Application.SystemLanguage switch
        {
            SystemLanguage.Japanese => ("おすすめ人気ゲーム", "閉じる"),
            SystemLanguage.ChineseTraditional => ("遊戲推荐", "關閉"),
            SystemLanguage.ChineseSimplified or SystemLanguage.Chinese => ("游戏推荐", "关闭"),
            _ => ("Recommended\nGames", "Close"),
        };
        Assert.Equal((title, close), (panel.TitleText!.Text, panel.CloseButtonText!.Text));
    }

    [Fact]
    public void A_page_of_linked_images_reads_as_the_same_list()
    {
        var info = QuillonAdMsgParser.ParseHtml("<a href=\"https://a.example/1\"><img src=\"b/1.png\"></a>\r\n<a name=\"x\"><img src=\"b/2.png\"></a>");

        // The second anchor has a name but no href, so it yields no item. The relative image
        // address of the first is completed with the base address.
        var item = Assert.Single(info.Items);
        Assert.Equal(("https://a.example/1", QuillonAdAdc.BaseUrl + "b/1.png"), (item.Link, item.Image));
        Assert.Empty(QuillonAdMsgParser.ParseJson("[]").Items);
    }

    public enum Outcome { NoAnswer, NoConnection, Refused }

    [Theory]
    [InlineData(Outcome.NoAnswer, QuillonAdAdc.ProcessingTimedOut)]
    [InlineData(Outcome.NoConnection, QuillonAdAdc.ConnectionTimedOut)]
    [InlineData(Outcome.Refused, "Request Finished with Error! Connection refused\nNo Exception")]
    public void A_failed_request_says_how_it_failed(Outcome outcome, string said)
    {
        const string url = GameTestHost.ServerUrl + "ads/?p=android&b=x&f=json&c=";
        if (outcome == Outcome.NoConnection) web.TimeOutConnecting(url);
        if (outcome == Outcome.Refused) web.Refuse(url, "Connection refused");
        string? failed = null;

        // A success callback fails the test, as none of the three outcomes may deliver an answer.
        QuillonAdAdc.HTTPReqJson(url, _ => Assert.Fail("answered"), text => failed = text);
        // Two seconds to connect and two more to be answered.
        t.Host.StepFor(3.9f);
        // At 3.9 seconds a missing connection and a refusal have already been reported, but a
        // request without an answer is still inside its four seconds. The next 0.2 seconds take it
        // past them.
        Assert.Equal(outcome == Outcome.NoAnswer ? null : said, failed);
        t.Host.StepFor(0.2f);

        Assert.Equal(said, failed);
        Assert.Contains((LogLevel.Error, said), t.Log.Lines);
    }

    [Fact]
    public void Closing_the_panel_while_a_banner_s_image_is_on_its_way_aborts_the_fetch()
    {
        // The image has no answer registered, so its fetch is still running when the panel is
        // closed. The 0.3 seconds below are needed before the close button takes taps.
        var panel = Open("{\"Items\":[" + Item("https://a.example/1", 1) + "]}");
        t.Host.StepFor(0.3f);

        t.Host.Tap(panel.CloseButton!);

        Assert.True(closed);
        Assert.Contains((LogLevel.Warning, QuillonAdAdc.Aborted), t.Log.Lines);
        // A fetch that had not really been stopped would log its time-out during these 25 seconds.
        t.Host.StepFor(25f);
        Assert.DoesNotContain(t.Log.Messages, m => m.Contains("Timed Out", StringComparison.Ordinal));
    }

    /// <summary>
    /// One side at a time is a single pixel over the limit, so width and height are each checked
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(QuillonAdAdc.MaxImageSide + 1, 10)]
    [InlineData(10, QuillonAdAdc.MaxImageSide + 1)]
    public void A_banner_image_larger_than_the_limit_is_refused_and_its_banner_stays_hidden(int width, int height)
    {
        AnswerImage(1, width, height);
        web.Answer(Image(2), 200, new byte[QuillonAdAdc.MaxImageBytes + 1]);
        // A side exactly at the limit is accepted. The second image fails by its number of bytes
        // instead, which gives two refusals and one visible banner.
        AnswerImage(3, QuillonAdAdc.MaxImageSide, 4);
        var panel = Open("{\"Items\":[" + Item("https://a.example/1", 1) + "," + Item("https://a.example/2", 2) + "," + Item("https://a.example/3", 3) + "]}");
        t.Host.Step();

        Assert.Equal(new[] { false, false, true }, panel.ViewButtons.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(2, t.Log.Errors().Count(e => e == "Request Finished with Error! The image is too large\nNo Exception"));
    }
}
