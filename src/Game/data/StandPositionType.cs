/// <summary>Where a display slot stands in its layout row: alone in the centre, or one of a pair.</summary>
public enum StandPositionType
{
    NONE = 0,
    CENTER = 1,
    RIGHT = 2,
    LEFT = 3,
}
