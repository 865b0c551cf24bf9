/// <summary>
/// The room layout dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameLayoutDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/LayoutDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameLayoutDialog? Create(Transform parent) => CreateFromTemplate<GameLayoutDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameLayoutDialog>("LayoutDialog", "Layout");
}
