/// <summary>The state of the rock field.</summary>
public enum ResearchStatus
{
    NONE = 0,
    INIT = 1,
    PLAYING = 2,
    RESULT = 3,
    PAUSE = 4,
}
