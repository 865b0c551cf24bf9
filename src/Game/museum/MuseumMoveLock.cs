/// <summary>Who holds the museum view.</summary>
public enum MuseumMoveLock
{
    NONE = 0,
    TUTORIAL = 1,
    MAKE = 2,
    BUS = 3,
}
