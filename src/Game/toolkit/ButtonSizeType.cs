/// <summary>
/// Tells two kinds of button size apart; default(ButtonSizeType) is ICON.
/// </summary>
public enum ButtonSizeType
{
    ICON = 0,
    BUTTON = 1,
}
