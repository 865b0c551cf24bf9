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

    public static void Register()
    {
        RegisterDialogSounds();
        SceneManager.Register(Name, Build);
    }

    // Stand-ins until the game's own sounds are registered: a rising and a falling chime.
    static void RegisterDialogSounds()
    {
        var open = SceneRegistries.SePath(SoundType.DialogOpen);
        var close = SceneRegistries.SePath(SoundType.DialogClose);
        var chime = new Envelope(0.005f, 0.12f, 0.3f, 0.15f);
        if (!Resources.IsRegistered(open))
            Resources.Register(open, () => new Synthesizer(0.35f)
                .Tone(0f, 0.12f, Note.Frequency(84), Waveform.Sine, chime, 0.5f)
                .Tone(0.08f, 0.2f, Note.Frequency(91), Waveform.Sine, chime, 0.5f)
                .ToClip("DialogOpen"));
        if (!Resources.IsRegistered(close))
            Resources.Register(close, () => new Synthesizer(0.3f)
                .Tone(0f, 0.1f, Note.Frequency(79), Waveform.Sine, chime, 0.45f)
                .Tone(0.07f, 0.16f, Note.Frequency(72), Waveform.Sine, chime, 0.45f)
                .ToClip("DialogClose"));
    }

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
