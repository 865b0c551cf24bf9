using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Digs played by themselves on the dig screen's rock field: the fossil on a display is dug over a
/// clear sky, the driver taps the field and reaches for the radar, the drink and the digging
/// machine, and when the dig ends the next fossil is dug at another site. The first field is up
/// after about two seconds ("--frames 150"), the radar tints it at about four, the machine and
/// the first finds come out from about eight ("--frames 600").
/// </summary>
internal static class DigScene
{
    public const string Name = "dig";

    /// <summary>The fossils dug in turn: a small field of one layer, then deeper and wider ones at other sites.</summary>
    public static readonly int[] Fossils = { 1219, 1205, 1223, 1103, 1309 };

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        // No loading step runs before this scene; the dig needs a loaded save state. Saving stays
        // off, so the scene's fossils and items never reach the player's own save.
        DataManager.Instance.Load(DataType.BASE);
        DataManager.Status = DataManagerStatus.SUCCESS;
        Localization.CurrentLanguage = Localization.English;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.BackgroundColor = new Color(0.16f, 0.11f, 0.09f);
        camera.Transform.Position = new Vector3(0, 0, -10);

        var sound = SceneRegistries.AddGameResourceSound();
        SoundManager.Instance.Init(sound.BgmEtList, sound.SoundEtList);
        SceneRegistries.AddGameResource();
        var reference = SceneRegistries.AddGameReference();

        var sky = new GameObject("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = DemoArt.Sky();
        sky.DrawMode = SpriteDrawMode.Sliced;
        sky.Size = new Vector2(360f, 640f);
        sky.SortingOrder = -10;

        var dialog = GameResearchDialog.Build(reference.RootContents!);
        reference.ResearchDialog = dialog;

        var driver = new GameObject("DigDriver").AddComponent<DigDriver>();
        driver.Dialog = dialog;
    }

    /// <summary>A display of the fossil's kind of stand, showing <paramref name="fossilId"/>, and the items for a dig.</summary>
    public static DisplayData PrepareDisplay(int fossilId)
    {
        var dm = DataManager.Instance;
        var museum = dm.Museum.Current!;
        var own = museum.Fossil.List.Find(o => o.Target?.Id == fossilId) ?? museum.AddFossil(fossilId, true);
        var display = museum.GetAllDisplayList().First(d => d.StandType == own.Target!.StandType);
        display.Own = null;
        display.Own = own;
        foreach (var id in new[] { ItemId.DRINK, ItemId.OIL, ItemId.RADAR })
        {
            var item = dm.Player.GetItem(id);
            if (item == null) continue;
            item.Level.Value = 3;
            item.Number?.Add(5);
        }
        return display;
    }
}
