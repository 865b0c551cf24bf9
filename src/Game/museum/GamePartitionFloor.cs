/// <summary>
/// A partition that closes the way from a room to a neighbouring room or floor until that room
/// is released. It names the room behind it and the display whose release unlocks that room;
/// the museum map and the display-selection dialog's floor buttons read them.
/// </summary>
public class GamePartitionFloor : GamePartition
{
    /// <summary>The display whose release makes the room behind available; -1 when unset.</summary>
    public int TargetDisplayId = -1;

    /// <summary>The room behind the partition; -1 when unset.</summary>
    public int TargetFloorId = -1;

    /// <summary>Where the selection dialog puts its floor button, from the partition.</summary>
    public Vector3 OffsetSelectPos;
}
