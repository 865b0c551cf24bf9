/// <summary>A partition that closes the way to a neighbouring room until that room is released.</summary>
public class GamePartitionFloor : GamePartition
{
    /// <summary>The display whose release makes the room behind available; -1 when unset.</summary>
    public int TargetDisplayId = -1;

    /// <summary>The room behind the partition; -1 when unset.</summary>
    public int TargetFloorId = -1;
}
