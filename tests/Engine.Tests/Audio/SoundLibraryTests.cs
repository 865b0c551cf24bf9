/*
 * Exercises SoundLibrary against a headless host and a NullAudioBackend, so playback can be
 * observed without a sound device. A test starts a clip, keeps the returned id, moves time on with
 * host.StepFor, and then checks the voice through GetVoice or the level through the backend's
 * output. A voice that has ended or been stopped is recognised by GetVoice returning null for its
 * id. The constructor must load a scene before any sound is played, and Dispose ends the host
 * after each test, since xUnit builds a new instance per test.
 */
namespace Stratum.Engine.Tests.Audio;

public sealed class SoundLibraryTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly NullAudioBackend backend = new();
    readonly AudioClip music = new("music", new float[22050 * 10], 1, 22050);
    readonly AudioClip effect = new("effect", new float[2205], 1, 22050); // 0.1 s

    public SoundLibraryTests()
    {
        host.AudioBackend = backend;
        // The empty scene is registered by name before it is loaded, and the scene-change test
        // loads the same name again.
        SceneManager.Register("SoundTestScene", () => { });
        host.LoadSceneNow("SoundTestScene");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Finds the playing output by clip identity. Single throws when two playing voices share a
    /// clip, so tests that start one clip twice must look at the voices by id instead.
    /// </summary>
    NullAudioBackend.Output OutputOf(int id) => backend.Outputs.Single(o => ReferenceEquals(o.Clip, SoundLibrary.GetVoice(id)!.Source!.Clip) && o.Playing);

    [Fact]
    public void AnEffectIsReleasedWhenItEnds()
    {
        int id = SoundLibrary.PlaySound(effect, 0.8f);
        Assert.True(id > 0);
        // The voice object is held past its release so its cleared state can be read afterwards,
        // when the id no longer finds it.
        var voice = SoundLibrary.GetVoice(id)!;
        var source = voice.Source!;
        Assert.True(voice.IsPlaying);
        Assert.False(voice.IsMusic);

        host.StepFor(0.2f);

        Assert.Null(SoundLibrary.GetVoice(id));
        Assert.Equal(0, voice.Id);
        Assert.Null(voice.Source);
        Assert.False(voice.IsPlaying);
        Assert.True(source.IsDestroyed);
        voice.Play(); // a released voice does nothing
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void EachPlayIsItsOwnVoiceUntilStopped()
    {
        int a = SoundLibrary.PlaySound(effect, 1f);
        int b = SoundLibrary.PlaySound(effect, 1f);
        Assert.NotEqual(a, b);
        var voice = SoundLibrary.GetVoice(a)!;
        // Looping is set on the first voice alone, so after 0.5 s, five lengths of the clip, it
        // still plays while the second has been released.
        voice.Source!.Loop = true;

        host.StepFor(0.5f);
        Assert.True(voice.IsPlaying);
        Assert.Null(SoundLibrary.GetVoice(b));

        voice.Pause();
        Assert.False(voice.IsPlaying);
        host.StepFor(0.5f);
        Assert.NotNull(SoundLibrary.GetVoice(a)); // paused voices are kept
        voice.Resume();
        Assert.True(voice.IsPlaying);

        voice.Stop();
        Assert.Null(SoundLibrary.GetVoice(a));
    }

    [Fact]
    public void GlobalVolumesMultiplyIntoTheirOwnKindOnly()
    {
        int m = SoundLibrary.PlayMusic(music, 0.5f, loop: true, persist: false, fadeIn: 0f, fadeOut: 0f);
        int e = SoundLibrary.PlaySound(effect, 0.8f);
        var musicOut = OutputOf(m);
        var effectOut = OutputOf(e);

        // The output gets the voice's own volume times the global one: 0.5 * 0.5 = 0.25, while the
        // effect stays at 0.8.
        SoundLibrary.MusicVolume = 0.5f;
        Assert.Equal(0.25f, musicOut.Volume, 4);
        Assert.Equal(0.8f, effectOut.Volume, 4);

        // Values outside 0 to 1 are clamped when set: -0.2 reads back as 0, and 1.5 below as 1.
        SoundLibrary.EffectVolume = -0.2f;
        Assert.Equal(0f, SoundLibrary.EffectVolume);
        Assert.Equal(0f, effectOut.Volume);
        SoundLibrary.MusicVolume = 1.5f;
        Assert.Equal(1f, SoundLibrary.MusicVolume);
        Assert.Equal(0.5f, musicOut.Volume, 4);
    }

    [Fact]
    public void MusicFadesInAndOutWithTheFrames()
    {
        SoundLibrary.MusicVolume = 0.5f;
        int id = SoundLibrary.PlayMusic(music, 0.8f, loop: true, persist: true, fadeIn: 1f, fadeOut: 0.5f);
        var output = OutputOf(id);
        Assert.Equal(0f, output.Volume);

        // Half of the 1 s fade gives 0.5 * 0.8 * 0.5 = 0.2, and its end gives 0.4.
        host.StepFor(0.5f);
        Assert.Equal(0.2f, output.Volume, 2);
        host.StepFor(0.5f);
        Assert.Equal(0.4f, output.Volume, 2);
        host.StepFor(1f);
        Assert.Equal(0.4f, output.Volume, 2);

        var voice = SoundLibrary.GetVoice(id)!;
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.NotNull(SoundLibrary.GetVoice(id)); // still fading out
        // Half of the 0.5 s fade-out leaves half of 0.4. The next step brings the total to 0.55 s,
        // past its end, and the voice is released.
        host.StepFor(0.25f);
        Assert.Equal(0.2f, output.Volume, 2);
        host.StepFor(0.3f);
        Assert.Null(SoundLibrary.GetVoice(id));
        Assert.False(output.Playing);
    }

    [Fact]
    public void PlayingAgainTakesBackAFadingStop()
    {
        int id = SoundLibrary.PlayMusic(music, 1f, loop: true, persist: false, fadeIn: 0f, fadeOut: 1f);
        var voice = SoundLibrary.GetVoice(id)!;
        host.StepFor(0.2f);
        voice.Stop();
        host.StepFor(0.5f);
        voice.Play();
        // Without the Play call the 1 s fade-out would have ended within this step and released
        // the voice.
        host.StepFor(1f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(1f, OutputOf(id).Volume);
    }

    [Fact]
    public void OnlyPersistentMusicOutlivesASceneChange()
    {
        int kept = SoundLibrary.PlayMusic(music, 1f, loop: true, persist: true, fadeIn: 0f, fadeOut: 0.01f);
        // Differs from the voice above in persist alone, so that flag decides which one survives.
        int dropped = SoundLibrary.PlayMusic(music, 1f, loop: true, persist: false, fadeIn: 0f, fadeOut: 0.01f);
        int sound = SoundLibrary.PlaySound(effect, 1f);

        host.LoadSceneNow("SoundTestScene");
        host.Step();

        Assert.True(SoundLibrary.GetVoice(kept)!.IsPlaying);
        Assert.Null(SoundLibrary.GetVoice(dropped));
        Assert.Null(SoundLibrary.GetVoice(sound));
    }

    [Fact]
    public void StopAllReleasesEveryVoiceAtOnce()
    {
        int m = SoundLibrary.PlayMusic(music, 1f, loop: true, persist: true, fadeIn: 0f, fadeOut: 2f);
        int e = SoundLibrary.PlaySound(effect, 1f);
        // No frame runs between this call and the checks, so neither the 2 s fade-out nor persist
        // may delay the release.
        SoundLibrary.StopAll();
        Assert.Null(SoundLibrary.GetVoice(m));
        Assert.Null(SoundLibrary.GetVoice(e));
        Assert.DoesNotContain(backend.Outputs, o => o.Playing);
    }
}
