/// <summary>A display's stand: not made, made, or complete (worked out, never stored).</summary>
public enum StandStatus
{
    INIT = 0,
    MADE = 1,
    COMPLETE = 2,
}
