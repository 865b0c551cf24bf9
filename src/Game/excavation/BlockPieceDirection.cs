/// <summary>Which way a piece of rock debris is thrown.</summary>
public enum BlockPieceDirection
{
    CENTER = 0,
    RIGHT = 1,
    LEFT = 2,
}
