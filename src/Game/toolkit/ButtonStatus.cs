/// <summary>
/// Gives a button one state at a time, UP when unassigned.
/// </summary>
public enum ButtonStatus
{
    UP = 0,
    DOWN = 1,
    DISABLED = 2,
}
