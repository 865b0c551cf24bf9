/// <summary>
/// The item shop. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameShopDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ShopDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameShopDialog? Create(Transform parent) => CreateFromTemplate<GameShopDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameShopDialog>("ShopDialog", "Shop");
}
