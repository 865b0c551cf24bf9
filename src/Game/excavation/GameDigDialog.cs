/// <summary>
/// The dig confirmation. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameDigDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/DigDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameDigDialog? Create(Transform parent) => CreateFromTemplate<GameDigDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameDigDialog>("DigDialog", "Dig");

    /// <summary>The display whose fossil the dig is for; none before the first opening.</summary>
    public DisplayData? Dt { get; private set; }

    /// <summary>Opens the dig of the display's fossil.</summary>
    public void Show(DisplayData dt, bool isAnim)
    {
        Dt = dt;
        Show(isAnim);
    }
}
