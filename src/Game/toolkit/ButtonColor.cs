/// <summary>
/// Names three button colours; a field never assigned reads as BLUE.
/// </summary>
public enum ButtonColor
{
    BLUE = 0,
    ORANGE = 1,
    GREEN = 2,
}
