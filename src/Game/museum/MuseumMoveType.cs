/// <summary>How the museum view moves: by itself, by the player's drag, or in a running move.</summary>
public enum MuseumMoveType
{
    AUTO = 0,
    MANUAL = 1,
    RUNNING = 2,
}
