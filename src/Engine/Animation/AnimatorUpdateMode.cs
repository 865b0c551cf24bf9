namespace Stratum.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: stops with <see cref="Time.TimeScale"/> 0.</summary>
    Normal,

    /// <summary>Real frame time, for what must move while the game is paused.</summary>
    UnscaledTime,
}
