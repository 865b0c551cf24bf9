using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The exhibits at work, in the visitors scene's museum: a light item shining on one display with
/// its spotlights, light buttons over the complete displays and one for the room, tapped in turn;
/// then the selection buttons over every display; then the layout editor composing a room. Built
/// in memory and never saved. "--frames 200", "--frames 600" and "--frames 1100" show the three.
/// </summary>
internal static class ExhibitsScene
{
    public const string Name = "exhibits";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var reference = VisitorsScene.BuildMuseum();
        reference.Museum!.GameObject.AddComponent<ExhibitsDriver>();
        VisitorsScene.AddViewMask();
    }
}
