/// <summary>The kinds of walkers in the museum: the player's own figures, three kinds of visitors, and animals.</summary>
public enum PersonType
{
    MAIN = 0,
    ADULT = 1,
    CHILD = 2,
    OLD = 3,
    DOG = 11,
    CAT = 12,
}
