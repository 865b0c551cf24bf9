/// <summary>Where a walker faces: up is away from the viewer, down towards it.</summary>
public enum PersonDirection
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    RIGHT = 3,
    LEFT = 4,
}
