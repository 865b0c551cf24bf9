/// <summary>
/// The publisher framework's system switch: it starts the framework's systems and pauses the game
/// while a full-screen advertisement has the screen. Pausing remembers the time scale and sets it
/// to 0, and tells the audio layer (PAUSE_GAME); resuming puts the scale back and tells it
/// LIVE_GAME. Main thread only.
/// </summary>
public static class KestrixSystem
{
    static bool isGamePause;
    static float timeScale = 1f;

    public static bool IsGamePause => isGamePause;

    /// <summary>Starts the tracker manager.</summary>
    public static void InitAllSystem() => KestrixTrackerMgr.Instance.Init();

    /// <summary>
    /// Pauses (true) or resumes (false) the game. A call that repeats the state in force does
    /// nothing: a second pause would otherwise remember the scale 0 it set itself and leave the
    /// game frozen after the resume.
    /// </summary>
    public static void SetGamePauseActive(bool pause)
    {
        if (pause == isGamePause) return;
        if (pause)
        {
            isGamePause = true;
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT, Array.Empty<object>());
            timeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            isGamePause = false;
            Time.TimeScale = timeScale;
            GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, TEventLayer.LayerEnum.AUDIO_EVT, Array.Empty<object>());
        }
    }

    /// <summary>Back to running, without touching the time scale (a new host starts with its own).</summary>
    internal static void Reset()
    {
        isGamePause = false;
        timeScale = 1f;
    }
}
