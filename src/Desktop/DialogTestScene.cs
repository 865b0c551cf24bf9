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
        // No loading step runs before this scene; its dialogs need a loaded save state.
        DataManager.Status = DataManagerStatus.SUCCESS;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.BackgroundColor = new Color(0.16f, 0.11f, 0.09f);
        camera.Transform.Position = new Vector3(0, 0, -10);

        var wall = new GameObject("Wall").AddComponent<SpriteRenderer>();
        wall.Sprite = DemoArt.Stone();
        wall.DrawMode = SpriteDrawMode.Tiled;
        wall.Size = new Vector2(360, 640);
        wall.SortingOrder = -10;
        for (int i = 0; i < 3; i++)
        {
            var bone = new GameObject($"Bone {i}").AddComponent<SpriteRenderer>();
            bone.Sprite = DemoArt.Bone();
            bone.Transform.Position = new Vector3(-110 + i * 110, -230 + (i % 2) * 30, 0);
            bone.Transform.LocalScale = new Vector3(2, 2, 1);
        }

        var sound = SceneRegistries.AddGameResourceSound();
        SoundManager.Instance.Init(sound.BgmEtList, sound.SoundEtList);
        SceneRegistries.AddGameResource();
        var reference = SceneRegistries.AddGameReference();
        reference.GameObject.AddComponent<DialogTestDriver>();
    }
}
