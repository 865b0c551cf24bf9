/// <summary>
/// The game scene: a camera, the registries with the roots of the world, the dialogs and the
/// overlay, the scene's control with the screen fitting, the tutorial, the dialogs that stay in
/// the scene, the main screen, the museum world and the hidden debug panel with its test buttons.
/// </summary>
public static class GameSceneBuilder
{
    public const string Name = LoadControl.GameSceneName;

    static readonly Vector2 DebugButtonSize = new(150f, 30f);
    static readonly Vector2 DebugPanelSize = new(330f, 420f);

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        SceneUI.MainCamera();
        SceneRegistries.AddGameResource();
        var reference = SceneRegistries.AddGameReference();

        // First, and registered before it wakes: its reload of the base state must come before
        // the museum and the main screen start from it. The fitting sits beside it.
        var control = new GameObject("GameControl");
        control.SetActive(false);
        control.AddComponent<Lumeria.FixUI>();
        reference.Game = control.AddComponent<GameControl>();
        control.SetActive(true);

        // The main screen stands before the museum, whose start brings it in.
        reference.Tutorial = GameTutorial.Build(null);
        AddResidentDialogs(reference);
        reference.UI = GameUI.Build(null);
        BindTutorial(reference.Tutorial, reference.UI);
        reference.Museum = MuseumBuilder.Build(reference.RootTf!);
        reference.DebugUI = AddDebugPanel(reference.OverlayTf!, reference.UI);
    }

    // The tutorial marks the main screen's level-up button and skips the opening on its tutorial button.
    static void BindTutorial(GameTutorial tutorial, GameUI ui)
    {
        tutorial._levelupBtn = ui._levelupBtn;
        if (ui._tutorialBtn is WorldButton skip) skip.OnClick += tutorial.OnSkipOpening;
    }

    // The dialogs that live as long as the scene, made under the parent of the on-demand ones.
    static void AddResidentDialogs(GameReference reference)
    {
        var parent = reference.RootContents!;
        reference.PauseDialog = GamePauseDialog.Create(parent);
        reference.PresentDialog = GameInfoDialog.Create(parent);
        reference.RewardDialog = GameRewardDialog.Create(parent);
        reference.AdDialog = GameAdDialog.Create(parent);
        reference.SelectDialog = GameSelectDialog.Create(parent);
        reference.MapDialog = GameMapDialog.Create(parent);
        reference.ResearchDialog = GameResearchDialog.Build(parent);
        reference.DisplayStatusDialog = GameDisplayStatusDialog.Create(parent);
        reference.LightDialog = GameLightDialog.Create(parent);
        reference.LightItemDialog = GameLightItemDialog.Create(parent);
    }

    static DebugUI AddDebugPanel(Transform overlay, GameUI ui)
    {
        var go = new GameObject("DebugUI");
        go.Transform.SetParent(overlay, worldPositionStays: false);
        go.SetActive(false);
        var panel = go.AddComponent<SpriteRenderer>();
        panel.Sprite = ShellArt.Load(ShellArt.Paper);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = DebugPanelSize;
        panel.SortingLayerName = "Overlay";
        TemplateParts.Title(go.Transform, "", "Overlay", 1, 190f).SetText("DEBUG");
        var debug = go.AddComponent<DebugUI>();
        var tests = new (string Label, Action Run)[]
        {
            ("+100000 GOLD", ui.OnTestMoney),
            ("+10 GEMS", ui.OnTestGem),
            ("REVIEW", ui.OnTestReview),
            ("FOSSIL -1 PART", ui.OnTestReachFossil),
            ("PAUSE MUSEUM", ui.OnTogglePause),
            ("DIALOG RELEASE", ui.OnTestDialogRelease),
            ("DEBUG TILE", ui.OnTestDebugTile),
            ("ADS", ui.OnTestAds),
            ("ANALYTICS", ui.OnTestAnalytics),
            ("CLOUD SIGN OUT", ui.OnTestCloudSignOut),
            ("CLOUD LIST", ui.OnTestCloudList),
            ("CLOUD REMOVE", ui.OnTestCloudRemove),
            ("CLOUD LOAD", ui.OnCloudLoadConfirm),
            ("CLOSE", debug.OnClose),
        };
        // Two columns, filled row by row.
        for (int i = 0; i < tests.Length; i++)
        {
            var btn = WorldButton.Build<WorldButton>(go.Transform, tests[i].Label, ButtonColor.BLUE, DebugButtonSize,
                TextArt.Line(tests[i].Label, TermLabel.ButtonSize, Palette.ButtonText), "Overlay", 2);
            float x = (i % 2 == 0 ? -1f : 1f) * (DebugButtonSize.X / 2f + 4f);
            btn.Transform.LocalPosition = new Vector3(x, 140f - 46f * (i / 2), 0f);
            btn.OnClick += tests[i].Run;
        }
        return debug;
    }
}
