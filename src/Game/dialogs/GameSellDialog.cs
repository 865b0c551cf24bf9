/// <summary>
/// The selling dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameSellDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/SellDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameSellDialog? Create(Transform parent) => CreateFromTemplate<GameSellDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameSellDialog>("SellDialog", "Sell");
}
