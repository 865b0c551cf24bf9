/// <summary>
/// A display standing in a room. So far it carries its display id, which pickups and partitions
/// read, and finds its save record by it for the fossil views; its stand, light and selection
/// come with the exhibits themselves.
/// </summary>
public class GameDisplay : ScriptBehaviour
{
    /// <summary>Room x 100 + number, plus 10 in a custom layout.</summary>
    public int DisplayId;

    /// <summary>The display's record in the current museum; none while the id names no display.</summary>
    public DisplayData? Data => DisplayId > 0 ? DataManager.Instance.Museum.Current?.GetDisplay(DisplayId) : null;
}
