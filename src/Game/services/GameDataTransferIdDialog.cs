/// <summary>
/// The transfer-id dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameDataTransferIdDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/DataTransferIdDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameDataTransferIdDialog? Create(Transform parent) => CreateFromTemplate<GameDataTransferIdDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameDataTransferIdDialog>("DataTransferIdDialog", "Transfer ID");
}
