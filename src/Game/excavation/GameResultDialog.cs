/// <summary>
/// The dig results. Until its contents are built it opens and closes as its shutter with the title.
/// </summary>
public class GameResultDialog : GameHorizonDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ResultDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameResultDialog? Create(Transform parent) => CreateFromTemplate<GameResultDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameResultDialog>("ResultDialog", "Results");
}
