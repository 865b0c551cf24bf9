/*
 * Plays the ad demo scene over the game scene and checks that video, interstitial and banner
 * follow one another without input. The silent audio and the fake web transport are put in place
 * before the scene loads, so that it runs without a sound device or network.
 */
using Stratum.Desktop;

namespace Stratum.Game.Tests.Desktop;

public sealed class AdDemoSceneTests : IDisposable
{
    readonly GameTestHost t = new();

    public AdDemoSceneTests()
    {
        t.Host.AudioBackend = new NullAudioBackend();
        WebRequest.Transport = new FakeWebTransport();
        AdDemoScene.Register();
        t.Host.LoadSceneNow(AdDemoScene.Name);
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void Over_the_game_scene_the_video_is_watched_and_closed_then_the_interstitial_then_the_banner_shows()
    {
        var driver = EngineObject.FindObjectOfType<AdDemoDriver>()!;

        Assert.True(t.Host.StepUntil(() => driver.Results.Contains("banner shown"), maxFrames: 3000));

        Assert.Equal(GameSceneBuilder.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "video rewarded", "banner shown" }, driver.Results);
        // One close belongs to the video and one to the interstitial, which leaves no entry of its
        // own in Results.
        Assert.Equal(2, t.Log.Messages.Count(m => m == "onADCloseCallback"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotNull(GameObject.Find("KXADBanner"));
    }
}
