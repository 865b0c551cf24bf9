using Stratum.Engine;

namespace Stratum.Desktop;

internal static class DemoScene
{
    public const string Name = "Demo";

    public static void Register() => SceneManager.Register(Name, () => new GameObject("Demo"));
}
