using System.Collections;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Takes the prepared museum into the game scene and opens the gauge and the navigation on its
/// timeline, then the museum status dialog on its base tab and on its robots' tab.
/// </summary>
internal sealed class MainScreenDriver : ScriptBehaviour
{
    const float GaugeOpensAt = 2f;
    const float NavigationAt = 5f;
    const float StatusAt = 8f;
    const float RobotsAt = 11f;

    protected override void Start()
    {
        SceneManager.LoadScene(GameSceneBuilder.Name);
        StartCoroutine(Timeline());
    }

    IEnumerator Timeline()
    {
        yield return new WaitUntil(() => GameReference.Instance?.UI != null);
        yield return new WaitForSeconds(GaugeOpensAt);
        GameReference.Instance?.UI?.MoneyGauge.RunExpand(false, true);
        yield return new WaitForSeconds(NavigationAt - GaugeOpensAt);
        GameReference.Instance?.UI?.FadeinMoveFloor(false);
        yield return new WaitForSeconds(StatusAt - NavigationAt);
        GameReference.Instance?.UI?.OnTapStatus();
        yield return new WaitForSeconds(RobotsAt - StatusAt);
        if (GameReference.Instance?.GetMuseumStatusDialog(false)?._cleanerBtn is { Parent: { } tab } robots) tab.RunSelect(robots, true);
    }
}
