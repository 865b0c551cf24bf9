/// <summary>How the museum view moves: it rests, a finger or a mode drags it, or a tween carries it.</summary>
public enum MuseumMoveType
{
    AUTO = 0,
    MANUAL = 1,
    RUNNING = 2,
}
