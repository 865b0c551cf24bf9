using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// What the desktop's sandbox scenes stand on. A scene built over the save state in memory
/// (<see cref="Open"/>): no loading step runs before these scenes, so the state counts as loaded
/// once the scene has readied it, the texts are English, and the main camera, the game's sounds
/// and its registries are there as in the game scene, with a wall behind (<see cref="AddWall"/>).
/// A scene over a museum of its own (<see cref="StartGame{TDriver}"/>) is the game scene itself, on
/// a preference store in a folder of the data folder, emptied every time so the player's save state
/// is never touched, with a museum past its tutorial prepared and saved there, and the scene's
/// driver, which outlives the scene switch. Besides, the pieces the showcase scenes label
/// themselves with: English texts, sprites and a title plate on the default layer.
/// </summary>
internal static class SandboxScene
{
    const string Layer = "Default";

    /// <summary>
    /// The save state readied by <paramref name="prepare"/> (loaded, or made up in memory) and taken
    /// as loaded, English texts unless not <paramref name="english"/>, the main camera, the sounds
    /// and the registries; the reference registry is returned.
    /// </summary>
    public static GameReference Open(Action<DataManager>? prepare = null, bool english = true)
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        prepare?.Invoke(DataManager.Instance);
        // After the preparation: loading a save state picks its own language.
        if (english) Localization.CurrentLanguage = Localization.English;
        SceneUI.MainCamera();
        var sound = SceneRegistries.AddGameResourceSound();
        SoundManager.Instance.Init(sound.BgmEtList, sound.SoundEtList);
        SceneRegistries.AddGameResource();
        return SceneRegistries.AddGameReference();
    }

    /// <summary>A stone wall behind everything, tiled over <paramref name="size"/>.</summary>
    public static SpriteRenderer AddWall(Vector2 size)
    {
        var wall = new GameObject("Wall").AddComponent<SpriteRenderer>();
        wall.Sprite = DemoArt.Stone();
        wall.DrawMode = SpriteDrawMode.Tiled;
        wall.Size = size;
        wall.SortingOrder = -10;
        return wall;
    }

    /// <summary>
    /// The game scene over a museum of its own in the data folder's <paramref name="folder"/>, past
    /// the tutorial and readied by <paramref name="prepare"/>, then played by <typeparamref name="TDriver"/>.
    /// </summary>
    public static void StartGame<TDriver>(string folder, Action<DataManager> prepare) where TDriver : SandboxGameDriver
    {
        var store = PreferenceStore.Open(Path.Combine(Application.PersistentDataPath, folder));
        store.DeleteAll();
        Preferences.Store = store;
        DataManager.RemoveInstance();
        var dm = DataManager.Instance;
        PastTutorial(dm.Game);
        prepare(dm);
        dm.SaveEnable = true;
        dm.Save(DataType.BASE);
        DataManager.Status = DataManagerStatus.SUCCESS;

        var driver = new GameObject(typeof(TDriver).Name);
        EngineObject.DontDestroyOnLoad(driver);
        driver.AddComponent<TDriver>();
    }

    // The tutorial done and every update's notice seen, last in on a fixed day, so nothing opens over the timeline.
    static void PastTutorial(GameData game)
    {
        game.TutorialId = 8;
        game.UpdateLoginDate(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        game.IsVer1_2_0 = true;
        game.IsVer1_4_0_First = true;
        game.IsVer1_4_0_Update = true;
    }

    /// <summary>
    /// Puts the fossil of <paramref name="own"/> on <paramref name="display"/>: complete, or with two of
    /// every three parts, under a light of the display's own colour; a single-part stand holds the
    /// parts it can (three of an incomplete fossil's).
    /// </summary>
    public static void Exhibit(DisplayData display, OwnData<FossilData> own, bool complete)
    {
        foreach (var part in own.Target!.PartList) part.IsOwn = complete || part.Id % 3 != 0;
        own.Target.UpdateOwnPercent();
        display.Own = own;
        if (display.StandType == StandType.TYPE_1)
            foreach (var part in own.Target.PartList.Where(p => p.IsOwn).Take(complete ? DisplayData.STAND1_PART_LIST_MAX : 3))
                display.AddStand1Part(own, part);
        display.ColorId.Value = 2 + display.Id % 7;
    }

    /// <summary>An inactive node, for a part that must not wake before it is finished.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go;
    }

    /// <summary>A line of <paramref name="text"/> in the standard font, anchored at <paramref name="anchorX"/> of its width.</summary>
    public static WorldText Text(Transform parent, string text, Vector2 at, float anchorX, int order, Color color, string name = "Text")
    {
        var t = Node(parent, name, at).AddComponent<WorldText>();
        t.Anchor = new Vector2(anchorX, 0.5f);
        t.OrderInLayer = order;
        t.Color = color;
        t.Text = text;
        t.GameObject.SetActive(true);
        return t;
    }

    /// <summary>A sprite on the default layer, nine-sliced to <paramref name="sliced"/> when given.</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, Vector2 at, int order, Vector2? sliced = null) =>
        TemplateParts.AddSprite(TemplateParts.Child(parent, name, new Vector3(at, 0f)), sprite, Layer, order, sliced);

    /// <summary>The title on its wooden plate, which is as wide as the title.</summary>
    public static void Title(Transform root, string title, Vector2 at, string textName = "Title")
    {
        var text = TextArt.Line(title, TemplateParts.TitleSize, Palette.Cream);
        Sprite(root, "TitlePlate", ShellArt.Load(ShellArt.TitlePlate), at, 1, new Vector2(MathF.Ceiling(text.Size.X) + 28f, 28f));
        Sprite(root, textName, text, at, 2);
    }
}
