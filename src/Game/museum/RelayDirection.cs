/// <summary>The side of a stand on which a relay cell lies.</summary>
public enum RelayDirection
{
    NONE = 1,
    RIGHT = 2,
    LEFT = 3,
}
