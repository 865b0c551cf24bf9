using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// A scene for looking at the dialogs of the scene registry over a museum wall: each opens and
/// closes in turn with its animation and sounds, a frame dialog first, then the shutter of the
/// results, then a plain one, then the rest. Escape closes the open one early. A screenshot after
/// "--frames 80" shows the settings dialog open, after 250 the results, after 420 the collection.
/// </summary>
internal static class DialogTestScene
{
    public const string Name = "Dialogs";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        // Not switched to English: the dialogs show in the language the game is in.
        var reference = SandboxScene.Open(english: false);
        SandboxScene.AddWall(new Vector2(360, 640));
        for (int i = 0; i < 3; i++)
        {
            var bone = new GameObject($"Bone {i}").AddComponent<SpriteRenderer>();
            bone.Sprite = DemoArt.Bone();
            bone.Transform.Position = new Vector3(-110 + i * 110, -230 + (i % 2) * 30, 0);
            bone.Transform.LocalScale = new Vector3(2, 2, 1);
        }
        reference.GameObject.AddComponent<DialogTestDriver>();
    }
}
