/// <summary>Compass names that order the route finder's moves; <see cref="C"/> is no move.</summary>
public enum Direction
{
    C = 0,
    N = 1,
    E = 2,
    W = 3,
    S = 4,
}
