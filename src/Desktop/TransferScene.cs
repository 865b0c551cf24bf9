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
        // No loading step runs before this scene; the dialogs need a loaded save state.
        DataManager.Status = DataManagerStatus.SUCCESS;
        var dm = DataManager.Instance;
        dm.Load(DataType.BASE);
        dm.SaveEnable = true;
        // Loading the save state picks its own language; this scene is shown in English.
        Localization.CurrentLanguage = Localization.English;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.BackgroundColor = new Color(0.16f, 0.11f, 0.09f);
        camera.Transform.Position = new Vector3(0, 0, -10);

        var wall = new GameObject("Wall").AddComponent<SpriteRenderer>();
        wall.Sprite = DemoArt.Stone();
        wall.DrawMode = SpriteDrawMode.Tiled;
        wall.Size = new Vector2(400f, 720f);
        wall.SortingOrder = -10;

        var sound = SceneRegistries.AddGameResourceSound();
        SoundManager.Instance.Init(sound.BgmEtList, sound.SoundEtList);
        SceneRegistries.AddGameResource();
        var reference = SceneRegistries.AddGameReference();
        reference.GameObject.AddComponent<TransferDriver>().Reference = reference;
    }
}
