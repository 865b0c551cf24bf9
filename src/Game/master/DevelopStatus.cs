/// <summary>Where the art of a fossil part stands; kept in the design data for its authors only.</summary>
public enum DevelopStatus
{
    NEW = 0,
    WORKING = 1,
    COMPLETED = 2,
    PENDING = 3,
}
