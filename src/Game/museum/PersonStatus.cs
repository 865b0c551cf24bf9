/// <summary>What a walker's body is doing, which picks its clip.</summary>
public enum PersonStatus
{
    /// <summary>Standing.</summary>
    KEEP = 0,
    WALK = 1,
    /// <summary>An animal lying at rest.</summary>
    REST = 2,
    /// <summary>A special clip.</summary>
    OTHER = 3,
}
