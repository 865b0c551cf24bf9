/// <summary>The look of a breakable piece of wall: intact, or broken open.</summary>
public enum MuseumBreakStatus
{
    BEFORE = 1,
    AFTER = 2,
}
