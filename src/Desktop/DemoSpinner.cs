using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>Turns its object at a steady rate.</summary>
internal sealed class DemoSpinner : ScriptBehaviour
{
    const float DegreesPerSecond = 60f;

    protected override void Update() => Transform.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
}
