/// <summary>
/// The settings dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameConfigDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ConfigDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameConfigDialog? Create(Transform parent) => CreateFromTemplate<GameConfigDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameConfigDialog>("ConfigDialog", "Settings");
}
