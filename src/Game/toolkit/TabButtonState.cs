/// <summary>
/// Tells a tab button's states apart; a field never assigned reads as INIT, the zero value.
/// </summary>
public enum TabButtonState
{
    INIT = 0,
    BACK = 1,
    FRONT = 2,
}
