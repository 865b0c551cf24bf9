/// <summary>
/// The item shop. Until its contents are built it opens and closes as its frame with the title,
/// remembering where the items it was opened for are used.
/// </summary>
public class GameShopDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ShopDialog";

    /// <summary>Where the items it was last opened for are used.</summary>
    public ItemUseType UseType { get; private set; } = ItemUseType.MUSEUM;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameShopDialog? Create(Transform parent) => CreateFromTemplate<GameShopDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameShopDialog>("ShopDialog", "Shop");

    /// <summary>Opens the shop for the items used in <paramref name="useType"/>.</summary>
    public void Show(ItemUseType useType, bool isAnim)
    {
        UseType = useType;
        Show(isAnim);
    }
}
