using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The save-state transfer to look at and to use: over a stone wall, the data transfer dialog opens,
/// then the transfer id dialog showing a new id, then taking one typed in, then the restore's
/// question as the system dialog, each for three seconds, over again. Its buttons are the real
/// ones against the game's server: a back-up really uploads, and an id typed in really restores.
/// The texts are English whatever the save state's language.
/// "--frames 150" shows the transfer dialog, 330 the id shown, 510 the id being typed, 690 the question.
/// </summary>
internal static class TransferScene
{
    public const string Name = "Transfer";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        // The dialogs need a loaded save state, which they save.
        var reference = SandboxScene.Open(dm =>
        {
            dm.Load(DataType.BASE);
            dm.SaveEnable = true;
        });
        SandboxScene.AddWall(new Vector2(400f, 720f));
        reference.GameObject.AddComponent<TransferDriver>().Reference = reference;
    }
}
