/// <summary>
/// The stand-making dialog. Until its contents are built it opens and closes as its frame with
/// the title; opened for a display, it keeps that display's record for them.
/// </summary>
public class GameMakeDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/MakeDialog";

    /// <summary>The display the dialog was last opened for; none before.</summary>
    public DisplayData? Dt { get; private set; }

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameMakeDialog? Create(Transform parent) => CreateFromTemplate<GameMakeDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameMakeDialog>("MakeDialog", "Make a Stand");

    /// <summary>Opens the dialog for the display record <paramref name="dt"/>.</summary>
    public void Show(DisplayData dt, bool isAnim)
    {
        Dt = dt;
        Show(isAnim);
    }
}
