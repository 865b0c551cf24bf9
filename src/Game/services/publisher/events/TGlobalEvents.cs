/// <summary>The publisher framework's event keys.</summary>
public enum TGlobalEvents
{
    /// <summary>A full-screen advertisement has paused the game (layer AUDIO_EVT).</summary>
    PAUSE_GAME = 1000,
    /// <summary>The game goes on after it (layer AUDIO_EVT).</summary>
    LIVE_GAME = 1001,
    /// <summary>The application went to the background (layer KERNEL_EVT).</summary>
    APP_ISBACKGROUND = 1002,
    /// <summary>The application came back to the foreground (layer KERNEL_EVT).</summary>
    APP_ISFOCUS = 1003,
    /// <summary>Sent by nobody in this game.</summary>
    UI_LOCALIZE = 1004,
}
