/// <summary>
/// The choice of the interface language: a column of buttons, one per language. The button of the
/// stored code (matched exactly) shows as chosen. Closing it lets the settings dialog fit the new
/// language's name. Made on demand and removed again by its close.
/// </summary>
public class GameLanguageDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/LanguageDialog";
    static readonly Vector2 ButtonSize = new(200f, 34f);

    public List<GameLanguageButton> _btnList = new();

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameLanguageDialog? Create(Transform parent) => CreateFromTemplate<GameLanguageDialog>(TemplatePath, parent);

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        UpdateView();
    }

    public void UpdateView()
    {
        var code = DataManager.Instance.Game.LangCode;
        foreach (var btn in _btnList)
        {
            if (btn.LangCode == code) btn.ShowSelected();
            else btn.ShowNonSelected();
        }
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        GameReference.Instance?.GetConfigDialog(false)?.UpdateLanguageTxt();
        base.Hide(isAnim, onComplete);
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveLanguageDialog());

    /// <summary>The frame with the title, the five languages from the top and a close button.</summary>
    public static GameObject BuildTemplate()
    {
        var root = GameFrameDialog.BuildTemplate<GameLanguageDialog>("LanguageDialog", "T_LANGUAGE_TITLE");
        var dialog = root.GetComponent<GameLanguageDialog>()!;
        var frame = dialog._frame!.Transform;
        const string layer = "Dialog";
        int i = 0;
        foreach (var (code, name) in GameConfigDialog.LanguageNames)
        {
            var btn = GameLanguageButton.Build(frame, code, name, ButtonSize, layer, 3);
            btn.Transform.LocalPosition = new Vector3(0f, 110f - 48f * i++, 0f);
            dialog._btnList.Add(btn);
        }
        var close = WorldButton.Build<WorldButton>(frame, "Close", ButtonColor.BLUE, new Vector2(30f, 28f), MainScreenArt.Load(MainScreenArt.IconClose), layer, 3);
        close.Transform.LocalPosition = new Vector3(124f, 176f, 0f);
        close.OnClick += dialog.OnClose;
        // Over the settings, which open it on the dialogs' own layer.
        SortingLayerControl.UpdateLayerInner(root.Transform, SortingLayerName.Dialog2, MaskInteraction._Parent);
        return root;
    }
}
