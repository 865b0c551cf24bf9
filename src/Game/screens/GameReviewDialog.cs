/// <summary>
/// The review prompt. Until its contents are built it opens and closes as its panel with the title.
/// </summary>
public class GameReviewDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ReviewDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameReviewDialog? Create(Transform parent) => CreateFromTemplate<GameReviewDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameReviewDialog>("ReviewDialog", "Review");
}
