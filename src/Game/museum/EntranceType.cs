/// <summary>Where a walker starts: a street end, the grounds, the bus stop, or where a tap invited it.</summary>
public enum EntranceType
{
    SIDE = 0,
    RIGHT = 1,
    LEFT = 2,
    WAY = 8,
    BUS = 9,
    MANUAL = 11,
}
