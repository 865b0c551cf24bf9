/// <summary>
/// The museum status dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameMuseumStatusDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/MuseumStatusDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameMuseumStatusDialog? Create(Transform parent) => CreateFromTemplate<GameMuseumStatusDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameMuseumStatusDialog>("MuseumStatusDialog", "Museum");

    /// <summary>Rebuilds the owned tools' rows and the shop's offer; the rows come with the dialog's contents.</summary>
    public void UpdateTool(bool isAnim) { }
}
