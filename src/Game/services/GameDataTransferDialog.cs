/// <summary>
/// The save-state transfer dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameDataTransferDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/DataTransferDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameDataTransferDialog? Create(Transform parent) => CreateFromTemplate<GameDataTransferDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameDataTransferDialog>("DataTransferDialog", "Data Transfer");
}
