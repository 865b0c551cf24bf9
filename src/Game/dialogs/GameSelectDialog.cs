/// <summary>
/// The museum's selection mode. Until its markers and footer are built it opens and closes as its
/// panel with the title, and holds the container that the museum moves with its view.
/// </summary>
public class GameSelectDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/SelectDialog";

    /// <summary>The container of the markers over the displays; the museum moves it with its view.</summary>
    public Transform? _moveContainer;

    public Transform? MoveContainer => _moveContainer;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameSelectDialog? Create(Transform parent) => CreateFromTemplate<GameSelectDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameSelectDialog>("SelectDialog", "Select");
}
