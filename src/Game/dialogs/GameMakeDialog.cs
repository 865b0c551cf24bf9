/// <summary>
/// The stand-making dialog. Until its contents are built it opens and closes as its frame with the title.
/// </summary>
public class GameMakeDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/MakeDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameMakeDialog? Create(Transform parent) => CreateFromTemplate<GameMakeDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameMakeDialog>("MakeDialog", "Make a Stand");
}
