/// <summary>
/// The world map of dig points. Until its pages and points are built it opens and closes as its
/// frame bars with the title, remembering the stand type and page it was opened on.
/// </summary>
public class GameMapDialog : GameHorizonDialog
{
    public const string TemplatePath = "Prefabs/Dialog/MapDialog";

    /// <summary>The stand type whose points are shown.</summary>
    public StandType StandType { get; private set; } = StandType.TYPE_1;

    /// <summary>The page it was last opened on.</summary>
    public int MapId { get; private set; } = 1;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameMapDialog? Create(Transform parent) => CreateFromTemplate<GameMapDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GameMapDialog>("MapDialog", "Map");

    /// <summary>Opens on page <paramref name="mapId"/> with the points of <paramref name="type"/>.</summary>
    public void Show(StandType type, int mapId, bool isAnim, bool isControlable, bool isShowUpdate, bool isTab)
    {
        StandType = type;
        MapId = mapId;
        Show(isAnim);
    }
}
