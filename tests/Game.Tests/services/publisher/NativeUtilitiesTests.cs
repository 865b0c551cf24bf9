/*
 * Exercises the static helpers for native utilities, sharing and the rating prompt. After Fake has
 * registered a FakeUtils under KXCoreUtils.JAVA_CLASS, calls land there and are recorded, or throw
 * when Broken is set. Without that registration the desktop implementation answers, so a test
 * picks its side by calling Fake first or not at all.
 */
using System.Text.Json;

public sealed class NativeUtilitiesTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The methods all pass through Answer, so one switch makes the whole interface fail and one
    /// list holds the calls in order.
    /// </summary>
    sealed class FakeUtils : IKXCoreUtilsNative
    {
        public bool Broken;
        public readonly List<string> Calls = new();

        string Answer(string call, string value)
        {
            // Throws before recording, so a failed call leaves no entry in Calls.
            if (Broken) throw new InvalidOperationException("native call failed");
            Calls.Add(call);
            return value;
        }

        public void openShareDialog(string text, string imagePath) => Answer($"share|{text}|{imagePath}", "");
        public string readTextFileFromAssets(string fileName) => Answer("read", "text of " + fileName);
        public string encodeBase64(string value) => Answer("encode", "b64");
        public string decodeBase64(string value) => Answer("decode", "plain");
        public string getDeviceCRC() => Answer("crc", "1234abcd");
        public string getAppName() => Answer("name", "Stratum");
        public string getAppVersion() => Answer("version", "1.4.0");
        /// <summary>
        /// Comparing with the empty answer yields true whenever the call goes through. A false from
        /// the helper in the failure test can therefore only be its fallback.
        /// </summary>
        public bool isDebugVersion() => Answer("debug", "") == "";
        public bool joinQQGroup() => Answer("group", "") == "";
        public void showAlertDialog(string title, string desc) => Answer($"alert|{title}|{desc}", "");
        public void OpenHpLink(string url) => Answer($"link|{url}", "");
    }

    FakeUtils Fake()
    {
        var fake = new FakeUtils();
        NativeLibraries.Register(KXCoreUtils.JAVA_CLASS, fake);
        return fake;
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void The_md5_digest_is_32_lower_case_hexadecimal_digits(string text, string digest) =>
        Assert.Equal(digest, KXCoreUtils.GetMD5Hash(text));

    /// <summary>
    /// An empty title drops the whole bracket line, not just the name inside it. Description and
    /// address are joined by one space in both rows.
    /// </summary>
    [Theory]
    [InlineData("", "A find", "https://x.example/", "A find https://x.example/")]
    [InlineData("Stratum", "A find", "https://x.example/", "【Stratum】\nA find https://x.example/")]
    public void Sharing_sends_the_text_with_the_title_in_brackets_when_there_is_one(string title, string desc, string url, string text)
    {
        var fake = Fake();
        KXCoreUtils.SocialShare(title, desc, url, "/data/shot.jpg");
        // Links reach the same registered object as sharing, so one Calls list covers both, in
        // order.
        SimpleWebview.openHPLink("market://details?id=b");
        Assert.Equal(new[] { $"share|{text}|/data/shot.jpg", "link|market://details?id=b" }, fake.Calls);
    }

    [Fact]
    public void A_failing_native_side_answers_the_fallbacks_except_when_sharing()
    {
        var fake = Fake();
        fake.Broken = true;

        // The fallback depends on the kind of answer: empty text for file and Base64 calls,
        // "unknown" for identity calls, false for flags.
        Assert.Equal("", KXCoreUtils.ReadTextFileFromAssets("TDConf.json"));
        Assert.Equal("", KXCoreUtils.EncodeBase64("x"));
        Assert.Equal("", KXCoreUtils.DecodeBase64("x"));
        Assert.Equal("unknown", KXCoreUtils.GetDeviceCRC());
        Assert.Equal("unknown", KXCoreUtils.GetAppName());
        Assert.Equal("unknown", KXCoreUtils.GetAppVersion());
        Assert.False(KXCoreUtils.IsDebugVersion());
        Assert.False(KXCoreUtils.JoinQQGroup());
        // Has no result to check; getting past this line shows that the exception was swallowed.
        // Sharing, on the next line, lets it through to the caller.
        KXCoreUtils.ShowAlertDialog("网络错误", "暂时无法显示广告，请稍后重试");
        Assert.Throws<InvalidOperationException>(() => KXCoreUtils.SocialShare("", "d", "u", "p"));

        SimpleWebview.openHPLink("https://a.example/1");
        Assert.Contains("[SimpleWebview] openHPLink: call method error.", t.Log.Messages);
        // All the failures above leave a single error entry, so adding error logging to one of the
        // quiet fallbacks would break this check.
        Assert.Single(t.Log.Errors());
    }

    [Fact]
    public void The_desktop_reads_the_packed_assets_answers_real_values_and_shows_alerts_in_the_game()
    {
        using (var conf = JsonDocument.Parse(KXCoreUtils.ReadTextFileFromAssets("TDConf.json")))
            Assert.Equal("desktop", conf.RootElement.GetProperty("AnalyticsChannelID").GetString());
        Assert.Equal("", KXCoreUtils.ReadTextFileFromAssets("no_such_file.json"));
        // The text is encoded as UTF-8: two characters of three bytes each make 6 bytes, hence 8
        // Base64 characters without padding.
        Assert.Equal("5YyW55+z", KXCoreUtils.EncodeBase64("化石"));
        Assert.Equal("化石", KXCoreUtils.DecodeBase64("5YyW55+z"));
        // Text that is not Base64 gives an empty string and no exception.
        Assert.Equal("", KXCoreUtils.DecodeBase64("not base64!"));
        Assert.Matches("^[0-9a-f]{8}$", KXCoreUtils.GetDeviceCRC());
        Assert.Equal(Application.Version, KXCoreUtils.GetAppVersion());
        Assert.Equal("Stratum", KXCoreUtils.GetAppName());
        Assert.False(KXCoreUtils.JoinQQGroup());

        KXCoreUtils.ShowAlertDialog("提示", "暂无广告内容");
        t.Host.Step();
        // The alert may be drawn by either text type, so both are searched for its description.
        Assert.Contains(EngineObject.FindObjectsOfType<UIText>().Concat<object>(EngineObject.FindObjectsOfType<WorldText>()),
            o => (o as UIText)?.Text == "暂无广告内容" || (o as WorldText)?.Text == "暂无广告内容");
    }

    [Fact]
    public void The_rating_prompt_only_logs_and_its_handlers_follow_a_pause_and_a_resume()
    {
        KestrixAppRate.Init();
        KestrixAppRate.ShowRateApp();
        // Single also shows that Init logged nothing.
        Assert.Equal("AppGoesToBackground", t.Log.Messages.Single());

        new GameObject("Rate").AddComponent<KestrixAppRate>();
        t.Host.SendApplicationPause(true);
        t.Host.SendApplicationPause(false);

        // The first entry stems from the direct call above; the other six come from one pause and
        // resume. The whole list is compared, so the order of the pause and focus handlers counts
        // as well.
        Assert.Equal(new[]
        {
            "AppGoesToBackground",
            "OnApplicationPause  True  False",
            "OnApplicationFocus  True  False",
            "OnApplicationFocus  True  True",
            "AppGoesToBackground",
            "OnApplicationPause  False  False",
            "AppGoesToBackground",
        }, t.Log.Messages);
    }

    [Fact]
    public void Sharing_a_texture_writes_it_as_a_jpeg_in_the_data_folder_and_shares_that_file()
    {
        var fake = Fake();
        var texture = new Texture2D(8, 8);
        KestrixNativeShare.Instance.ShareTexture("", "My museum", "https://x.example/", texture);
        var file = Path.Combine(Application.PersistentDataPath, "datas", "screencapture.jpg");

        // One step is enough for the file to be written, yet nothing may be shared so far; the
        // share call follows within the next 0.3 s.
        t.Host.Step();
        Assert.True(File.Exists(file));
        // A JPEG starts with the bytes FF D8, so this checks the format and not just the file
        // name.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, File.ReadAllBytes(file)[..2]);
        Assert.Empty(fake.Calls);

        t.Host.StepFor(0.3f);
        Assert.Equal($"share|My museum https://x.example/|{file}", fake.Calls.Single());
        // The texture still belongs to the caller and must survive the sharing.
        Assert.False(texture.IsDestroyed);
        Assert.Contains("create temp screenshot directory", t.Log.Messages);
    }
}
