/// <summary>
/// The title sequence. Until its contents are built it opens and closes as its panel with the title.
/// </summary>
public class GameTitleDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/TitleDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameTitleDialog? Create(Transform parent) => CreateFromTemplate<GameTitleDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameTitleDialog>("TitleDialog", "Stratum");
}
