/// <summary>
/// The reward roulette. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameRouletteDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/RouletteDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameRouletteDialog? Create(Transform parent) => CreateFromTemplate<GameRouletteDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameRouletteDialog>("RouletteDialog", "Roulette");
}
