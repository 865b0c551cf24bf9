/*
 * Runs the advertisement demo as one coroutine, started once the loading scene has been requested.
 * Run waits for the game scene and lets the promoted games' panel come and go, then shows a video,
 * an interstitial and a banner. After each of the first two it hands over to CloseWhenClosable,
 * which taps the overlay shut before the next step.
 */
using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>Starts the game, then shows each kind of advertisement in turn over the game scene.</summary>
internal sealed class AdDemoDriver : ScriptBehaviour
{
    const float Between = 1f;
    const float ReadTime = 3f;
    const float PanelWait = 4f;
    // The full-screen advertisement's close button, in screen pixels.
    static readonly Vector2 ClosePoint = new(540 + 450, 960 + 870);

    public readonly List<string> Results = new();

    protected override void Start()
    {
        SceneManager.LoadScene(LoadSceneBuilder.Name);
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        yield return new WaitUntil(() => SceneManager.ActiveScene.Name == GameSceneBuilder.Name);
        // The panel of promoted games comes 2 s after the start (unless offline) and closes itself.
        float up = Time.UnscaledElapsed;
        // The time limit lets the run go on when no panel appears; the wait after it then ends at
        // once.
        yield return new WaitUntil(() => FindObjectOfType<SimpleWebview>() != null || Time.UnscaledElapsed - up > PanelWait);
        yield return new WaitWhile(() => FindObjectOfType<SimpleWebview>() != null);
        yield return new WaitForSecondsRealtime(Between);

        var ads = GameAdManager.Instance;
        ads.ShowVideo(() => Results.Add("video rewarded"), () => Results.Add("video failed"));
        yield return CloseWhenClosable();

        yield return new WaitForSecondsRealtime(Between);
        ads.ShowInterstitial();
        yield return CloseWhenClosable();

        yield return new WaitForSecondsRealtime(Between);
        ads.ShowBanner();
        Results.Add("banner shown");
    }

    IEnumerator CloseWhenClosable()
    {
        var overlay = FindObjectOfType<AdOverlay>();
        // With no overlay up there is nothing to close, and waiting on one would stall the run.
        if (overlay == null) yield break;
        yield return new WaitUntil(() => overlay.IsClosable);
        yield return new WaitForSecondsRealtime(ReadTime);
        var host = EngineHost.Current;
        host.PointerPress(ClosePoint);
        // Press and release fall in separate frames, both at ClosePoint, which works out to (990,
        // 1830).
        yield return null;
        host.PointerRelease(ClosePoint);
        yield return new WaitUntil(() => overlay.IsDestroyed);
    }
}
