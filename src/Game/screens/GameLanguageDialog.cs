/// <summary>
/// The language dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameLanguageDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/LanguageDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameLanguageDialog? Create(Transform parent) => CreateFromTemplate<GameLanguageDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameLanguageDialog>("LanguageDialog", "Language");
}
