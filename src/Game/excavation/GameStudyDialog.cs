/// <summary>
/// The piece study. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameStudyDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/StudyDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameStudyDialog? Create(Transform parent) => CreateFromTemplate<GameStudyDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameStudyDialog>("StudyDialog", "Study");
}
