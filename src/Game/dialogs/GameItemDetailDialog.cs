/// <summary>
/// The item detail dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameItemDetailDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ItemDetailDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameItemDetailDialog? Create(Transform parent) => CreateFromTemplate<GameItemDetailDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameItemDetailDialog>("ItemDetailDialog", "Item");
}
