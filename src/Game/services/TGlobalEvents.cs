/// <summary>The publisher framework's event keys.</summary>
public enum TGlobalEvents
{
    /// <summary>A full-screen advertisement has paused the game (layer AUDIO_EVT).</summary>
    PAUSE_GAME = 1000,
    /// <summary>The game goes on after it (layer AUDIO_EVT).</summary>
    LIVE_GAME = 1001,
    APP_ISBACKGROUND = 1002,
    APP_ISFOCUS = 1003,
    UI_LOCALIZE = 1004,
}
