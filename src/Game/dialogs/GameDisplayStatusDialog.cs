/// <summary>
/// The close-up of one display. Until its contents are built it opens and closes as its shutter
/// with the title, holds the display it shows, and its refresh redraws that display's fossil views.
/// </summary>
public class GameDisplayStatusDialog : GameHorizonDialog
{
    public const string TemplatePath = "Prefabs/Dialog/DisplayStatusDialog";

    /// <summary>The display shown inside the dialog; its record may be missing.</summary>
    public GameDisplay? _display;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameDisplayStatusDialog? Create(Transform parent) => CreateFromTemplate<GameDisplayStatusDialog>(TemplatePath, parent);

    /// <summary>Redraws what the dialog shows of its display: the fossil views on it.</summary>
    public void UpdateView(bool isAnim)
    {
        if (_display == null) return;
        foreach (var fossil in _display.GetComponentsInChildren<GameFossil>()) fossil.UpdateView(isAnim);
    }

    public static GameObject BuildTemplate() => BuildTemplate<GameDisplayStatusDialog>("DisplayStatusDialog", "Display");
}
