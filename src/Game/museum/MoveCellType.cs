/// <summary>The kinds of cell a wandering walker heads for in the root room.</summary>
public enum MoveCellType
{
    ROAD = 1,
    ENTRANCE = 2,
    MUSEUM = 3,
}
