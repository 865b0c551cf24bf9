/// <summary>
/// Silences its audio sources while the publisher framework has the game paused for a full-screen
/// advertisement: pitch 0 holds them where they are, pitch 1 lets them go on.
/// </summary>
public class SoundPauseComponents : ScriptBehaviour, IGameEventReceiver
{
    public AudioSource?[] CAudiosources = Array.Empty<AudioSource?>();

    protected override void Awake() => RegisterEvents();

    protected override void OnDestroy() => UnRegisterEvents();

    public void RegisterEvents()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    public void UnRegisterEvents()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    public void SEND_GAME_PAUSE(int key, object[] paramList)
    {
        Debug.LogWarning("SoundPauseEvents::SEND_GAME_PAUSE");
        PauseSound();
    }

    public void SEND_GAME_LIVE(int key, object[] paramList)
    {
        Debug.LogWarning("SoundPauseEvents::SEND_GAME_LIVE");
        RevertSound();
    }

    void PauseSound() => SetPitch(0f);

    void RevertSound() => SetPitch(1f);

    void SetPitch(float pitch)
    {
        foreach (var source in CAudiosources)
            if (source.IsAlive()) source!.Pitch = pitch;
    }
}
