/// <summary>
/// Checks that SoundPauseComponents freezes its audio sources on the framework's pause event and
/// releases them on the live event. Events go through the global GameEventMgr, and the effect is
/// read from each source's pitch.
/// </summary>
public sealed class SoundPauseComponentsTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static bool Send(TGlobalEvents key) => GameEventMgr.Instance.Send(key, TEventLayer.LayerEnum.AUDIO_EVT, Array.Empty<object>());

    [Fact]
    public void The_framework_pause_holds_the_sources_and_the_live_event_lets_them_go_on()
    {
        var a = new GameObject("a").AddComponent<AudioSource>();
        var b = new GameObject("b").AddComponent<AudioSource>();
        var gone = new GameObject("gone").AddComponent<AudioSource>();
        var pause = new GameObject("pause").AddComponent<SoundPauseComponents>();
        // The list holds an empty slot and a source destroyed below. The handler must pass over
        // both and still reach b, which is last.
        pause.CAudiosources = new AudioSource?[] { a, null, gone, b };
        EngineObject.DestroyImmediate(gone.GameObject);

        Assert.True(Send(TGlobalEvents.PAUSE_GAME));
        Assert.Equal((0f, 0f), (a.Pitch, b.Pitch));
        Assert.Contains(t.Log.Lines, l => l is { Level: LogLevel.Warning, Message: "SoundPauseEvents::SEND_GAME_PAUSE" });

        Assert.True(Send(TGlobalEvents.LIVE_GAME));
        Assert.Equal((1f, 1f), (a.Pitch, b.Pitch));
        Assert.Contains(t.Log.Lines, l => l is { Level: LogLevel.Warning, Message: "SoundPauseEvents::SEND_GAME_LIVE" });

        // Destroying the component must end its subscription, so a later pause leaves the pitch at
        // 1.
        EngineObject.DestroyImmediate(pause.GameObject);
        Send(TGlobalEvents.PAUSE_GAME);
        Assert.Equal(1f, a.Pitch);
    }
}
