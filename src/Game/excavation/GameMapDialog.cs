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

    /// <summary>The map of the display's stand type, type 1 without a display.</summary>
    public void Show(DisplayData? dt, bool isAnim) => Show(dt?.StandType ?? StandType.TYPE_1, MapId, isAnim, true, false, false);

    /// <summary>The map of the display's stand type where the dig points released by <paramref name="fossilId"/> appear.</summary>
    public void ShowRelease(DisplayData? dt, int fossilId, bool isAnim) => Show(dt, isAnim);

    /// <summary>The same for a stand type; false when nothing is shown.</summary>
    public bool ShowReleaseByFossilId(StandType type, int fossilId, bool isAnim, bool isControlable, bool isShowUpdate, bool isForce, Action? onComplete)
    {
        Show(type, MapId, isAnim, isControlable, isShowUpdate, false);
        onComplete?.Invoke();
        return true;
    }
}
