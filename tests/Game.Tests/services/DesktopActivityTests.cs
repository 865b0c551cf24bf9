using Lumeria;

public sealed class DesktopActivityTests : IDisposable
{
    readonly GameTestHost t = new(utcStart: new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
    readonly DesktopActivity activity = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_share_keeps_the_picture_and_its_text_in_the_data_folder()
    {
        var picture = Path.Combine(Application.PersistentDataPath, "screenshot.png");
        File.WriteAllBytes(picture, new byte[] { 1, 2, 3 });

        activity.Call("doTweet", " Look at my museum ", picture);
        // Overwriting the source shows that the share made its own copy and does not point to the
        // picture.
        File.WriteAllBytes(picture, new byte[] { 9 });

        // GetFiles promises no order, so the names are sorted; the picture then comes before its
        // text.
        var shared = Directory.GetFiles(Path.Combine(Application.PersistentDataPath, DesktopActivity.SharedFolder)).Order().ToArray();
        Assert.Equal(2, shared.Length);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(shared[0]));
        Assert.Equal(" Look at my museum ", File.ReadAllText(shared[1]));
        Assert.Equal(".png", Path.GetExtension(shared[0]));
    }

    [Fact]
    public void Quitting_asks_the_host_and_the_version_is_the_application_s()
    {
        Application.Version = "2.0.1";
        activity.Call("quit");
        Assert.True(t.Host.QuitRequested);
        Assert.Equal("2.0.1", activity.CallString("getVersion"));
        Assert.False(activity.CallBool("isEEA"));
    }

    /// <summary>
    /// A known mobile call and a made-up name fail alike, so callers have to expect the exception.
    /// </summary>
    [Theory]
    [InlineData("showInterstitial")]
    [InlineData("setConsentForm")]
    [InlineData("nothing")]
    public void What_the_desktop_has_not_raises_as_a_missing_native_method(string method) =>
        Assert.Throws<MissingMethodException>(() => activity.Call(method));
}
