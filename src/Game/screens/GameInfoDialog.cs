/// <summary>
/// The present notice of the main screen. Until its counters are built it opens and closes as its
/// frame with the title, for the kind of present it was opened for.
/// </summary>
public class GameInfoDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/InfoDialog";

    /// <summary>The kind it was last opened for.</summary>
    public InfoDialogType Type { get; private set; } = InfoDialogType.FIRST;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameInfoDialog? Create(Transform parent) => CreateFromTemplate<GameInfoDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameInfoDialog>("InfoDialog", "Present");

    public void Show(InfoDialogType type, bool isAnim)
    {
        Type = type;
        Show(isAnim);
    }
}
