/// <summary>
/// A display standing in a room. So far it carries its display id, which pickups and partitions
/// read; its stand, fossil view and selection come with the exhibits themselves.
/// </summary>
public class GameDisplay : ScriptBehaviour
{
    /// <summary>Room x 100 + number, plus 10 in a custom layout.</summary>
    public int DisplayId;
}
