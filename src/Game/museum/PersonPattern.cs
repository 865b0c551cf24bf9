/// <summary>The steps of a walker's plan.</summary>
public enum PersonPattern
{
    KEEP = 0,
    ENTRY = 1,
    EXIT = 2,
    WALK_RELAY = 3,
    RUN_RELAY = 4,
    WALK_DISPLAY = 5,
    RUN_DISPLAY = 6,
    LOST = 7,
    STROLL = 8,
}
