/// <summary>
/// The game scene: a camera, the registries with the roots of the world, the dialogs and the
/// overlay, the museum world, the main screen, the hidden debug panel, and the scene's control
/// with the screen fitting.
/// </summary>
public static class GameSceneBuilder
{
    public const string Name = LoadControl.GameSceneName;

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        SceneUI.MainCamera();
        SceneRegistries.AddGameResource();
        var reference = SceneRegistries.AddGameReference();
        reference.Museum = MuseumBuilder.Build(reference.RootTf!);
        reference.UI = AddMainScreen();
        reference.DebugUI = AddDebugPanel(reference.OverlayTf!);

        // Last, and registered before it wakes: its start-up may put up the main screen's cover
        // at once, which pauses through the registry. The fitting sits beside it.
        var control = new GameObject("GameControl");
        control.SetActive(false);
        control.AddComponent<Lumeria.FixUI>();
        reference.Game = control.AddComponent<GameControl>();
        control.SetActive(true);
    }

    // The cover is made hidden; the main screen takes its parts before it starts.
    static GameUI AddMainScreen()
    {
        var canvas = SceneUI.Canvas("UICanvas", 100);
        canvas.GameObject.SetActive(false);
        var ui = canvas.GameObject.AddComponent<GameUI>();
        var cover = SceneUI.Element<UIImage>(canvas.Transform, "Cover", new Vector2(1080f, 1920f), Vector2.Zero);
        cover.Color = new Color(0.09f, 0.06f, 0.05f, 1f);
        ui._cover = cover;
        ui._transferMsgTxt = SceneUI.Text(cover.Transform, "TransferMsg", new Vector2(1000f, 200f), new Vector2(0f, 120f), 52);
        ui._transferMsgTxt.Text = Utils.Localize("T_DATA_MIGRATED");
        ui._transferIdTxt = SceneUI.Text(cover.Transform, "TransferId", new Vector2(1000f, 120f), new Vector2(0f, -40f), 72);
        cover.GameObject.SetActive(false);
        canvas.GameObject.SetActive(true);
        return ui;
    }

    static DebugUI AddDebugPanel(Transform overlay)
    {
        var go = new GameObject("DebugUI");
        go.Transform.SetParent(overlay, worldPositionStays: false);
        go.SetActive(false);
        var panel = go.AddComponent<SpriteRenderer>();
        panel.Sprite = ShellArt.Load(ShellArt.Paper);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(300f, 420f);
        panel.SortingLayerName = "Overlay";
        DialogParts.AddTitle(go.Transform, "DEBUG", "Overlay", 1, 190f);
        return go.AddComponent<DebugUI>();
    }
}
