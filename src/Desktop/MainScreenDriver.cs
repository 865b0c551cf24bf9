using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Takes the prepared museum into the game scene and opens the gauge and the navigation on its
/// timeline, then the museum status dialog on its base tab and on its robots' tab. The gauge is
/// opened for the picture (in play it opens with the shop and the dig); the navigation comes up
/// at a touch of the museum, and the dialog and its tab at taps on their buttons.
/// </summary>
internal sealed class MainScreenDriver : SandboxGameDriver
{
    const float GaugeOpensAt = 2f;
    const float NavigationAt = 5f;
    const float StatusAt = 8f;
    const float RobotsAt = 11f;
    // An empty stretch of the hall's floor, in screen pixels.
    static readonly Vector2 MuseumFloor = new(540f, 1000f);

    protected override IEnumerator Timeline(GameReference reference)
    {
        yield return new WaitForSeconds(GaugeOpensAt);
        reference.UI?.MoneyGauge.RunExpand(false, true);
        yield return new WaitForSeconds(NavigationAt - GaugeOpensAt);
        yield return SandboxTap.TapAt(MuseumFloor);
        yield return new WaitForSeconds(StatusAt - NavigationAt);
        yield return SandboxTap.TapWhenShown(reference.UI?._levelupBtn);
        yield return new WaitForSeconds(RobotsAt - StatusAt);
        yield return SandboxTap.TapWhenShown(reference.GetMuseumStatusDialog(false)?._cleanerBtn);
    }
}
