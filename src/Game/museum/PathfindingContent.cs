/// <summary>What a cell of a route search holds.</summary>
public enum PathfindingContent
{
    Empty = 0,
    Start = 1,
    Goal = 2,
    Wall = 3,
}
