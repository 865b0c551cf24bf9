using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The game as the player starts it, then the publisher's advertisements over the museum: once the
/// game scene is up and the panel of promoted games has closed, a rewarded video, an interstitial
/// and the banner, each full-screen one closed by a tap on its close button. With "--frames 300"
/// a screenshot shows the panel of promoted games, with 800 the video's countdown, with 1100 its
/// close button, with 1400 the interstitial and with 1700 the banner.
/// </summary>
internal static class AdDemoScene
{
    public const string Name = "Ads";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var driver = new GameObject("AdDemoDriver").AddComponent<AdDemoDriver>();
        EngineObject.DontDestroyOnLoad(driver.GameObject);
    }
}
