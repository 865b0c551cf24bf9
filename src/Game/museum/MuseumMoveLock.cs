/// <summary>Who holds the museum view; while one holds it, nobody else may change how it moves.</summary>
public enum MuseumMoveLock
{
    NONE = 0,
    TUTORIAL = 1,
    MAKE = 2,
    BUS = 3,
}
