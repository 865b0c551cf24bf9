/// <summary>
/// The ending sequence. Until its contents are built it opens and closes as its panel with the title.
/// </summary>
public class GameEndingDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/EndingDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameEndingDialog? Create(Transform parent) => CreateFromTemplate<GameEndingDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameEndingDialog>("EndingDialog", "The End");
}
