/// <summary>What a button's next click does; it goes back to CLICK after every click.</summary>
public enum ButtonSoundStatus
{
    /// <summary>The click is silent.</summary>
    NONE = 0,
    /// <summary>The click plays the button's click sound.</summary>
    CLICK = 1,
    /// <summary>The click is refused: a shake and a beep.</summary>
    BEEP = 2,
}
