/// <summary>The shapes of partitions: the inner ones by the room's growth, the floor ones at the ways to other rooms.</summary>
public enum PartitionType
{
    HORIZONTAL_RIGHT = 1,
    HORIZONTAL_LEFT = 2,
    VERTICAL = 3,
    VERTICAL_FLOOR = 11,
    HORIZONTAL_FLOOR = 12,
    HORIZONTAL_SMALL_FLOOR = 13,
}
