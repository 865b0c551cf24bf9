/// <summary>
/// Runs the SoundManager singleton against a null audio device inside a headless game, so playback
/// can be checked without real output. The constructor installs the device and registers two music
/// and two effect entries; each test then plays, fades, pauses or stops and reads the result from
/// the entry's voice, from SoundLibrary's global volumes or from the log. Time moves only when a
/// test steps the host, which makes fades and clip lengths predictable.
/// </summary>
public sealed class SoundManagerTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly NullAudioBackend device = new();
    /// <summary>
    /// Field initialisers run in textual order, so the test host is already up when the singleton
    /// is read here. Moving this line above the host would read it too early.
    /// </summary>
    readonly SoundManager sound = SoundManager.Instance;

    /// <summary>
    /// The clip length matters to the tests: 4 s of music outlasts the stepped time, while the 0.5
    /// s bus effect runs out unless it loops.
    /// </summary>
    static AudioClip Tone(string name, float seconds) =>
        new Synthesizer(seconds).Tone(0f, seconds, 440f, Waveform.Sine, Envelope.Flat).ToClip(name);

    readonly AudioClip gameMusic = Tone("game", 4f);
    readonly AudioClip researchMusic = Tone("research", 4f);
    readonly AudioClip bus = Tone("bus", 0.5f);
    readonly AudioClip open = Tone("open", 0.2f);

    public SoundManagerTests()
    {
        // The device is set before any sound plays, so each started output is found in
        // device.Outputs.
        t.Host.AudioBackend = device;
        sound.Init(
            new List<BgmEntity> { BgmEntity.Create(BgmType.Game, gameMusic, 0.8f), BgmEntity.Create(BgmType.Research, researchMusic, 1f) },
            new List<SoundEntity> { SoundEntity.Create(SoundType.BusMove, bus, 0.5f), SoundEntity.Create(SoundType.DialogOpen, open, 1f) });
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Looks the data up through the singleton on each use, so a test changes the settings of the
    /// current DataManager.
    /// </summary>
    static GameData Game => DataManager.Instance.Game;

    [Fact]
    public void Init_takes_the_entries_and_the_volume_settings_once()
    {
        // Disposing drops the singleton, so the next read of Instance gives a new manager that has
        // not been initialised. The settings are written before Init because Init reads them: 40
        // becomes 0.4 and 70 becomes 0.7.
        sound.Dispose();
        Game.SoundVol = 40;
        Game.SEVol = 70;
        var fresh = SoundManager.Instance;
        Assert.NotSame(sound, fresh);

        Assert.True(fresh.Init(new List<BgmEntity> { BgmEntity.Create(BgmType.Ending, gameMusic, 1f) }, new List<SoundEntity>()));
        Assert.Equal(0.4f, SoundLibrary.MusicVolume, 4);
        Assert.Equal(0.7f, SoundLibrary.EffectVolume, 4);

        // A second Init returns false and changes nothing: the Ending entry from the first call
        // stays and the Select entry is not taken.
        Assert.False(fresh.Init(new List<BgmEntity>(), new List<SoundEntity> { SoundEntity.Create(SoundType.Select, open, 1f) }));
        Assert.NotNull(fresh.GetBgmEntity(BgmType.Ending));
        Assert.Null(fresh.GetSoundEntity(SoundType.Select));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.35f, 0.35f)]
    public void Volumes_are_clamped_into_the_library(float vol, float expected)
    {
        // Both setters limit the value to the range 0 to 1, so 1.5 ends as 1 and -0.2 as 0, while
        // 0.35 passes unchanged.
        sound.SetBgmVolume(vol);
        sound.SetSEVolume(vol);
        Assert.Equal(expected, SoundLibrary.MusicVolume);
        Assert.Equal(expected, SoundLibrary.EffectVolume);
    }

    [Fact]
    public void A_repeated_effect_restarts_its_one_voice()
    {
        sound.PlaySound(SoundType.BusMove, true);
        var voice = sound.GetSoundEntity(SoundType.BusMove)!.Audio!;
        t.Host.StepFor(0.3f);
        // The second play comes 0.3 s into a 0.5 s clip. It must reuse the same voice, leaving a
        // single output for the clip on the device.
        sound.PlaySound(SoundType.BusMove, true);

        Assert.Same(voice, sound.GetSoundEntity(SoundType.BusMove)!.Audio);
        Assert.Single(device.Outputs, o => o.Clip == bus);
        Assert.True(voice.Source!.Loop);
        // One second is twice the clip's length, so a voice still playing afterwards proves that
        // it loops.
        t.Host.StepFor(1f);
        Assert.True(voice.IsPlaying);

        sound.StopSound(SoundType.BusMove);
        Assert.False(voice.IsPlaying);
        // Cancel has no entry here; stopping it must do nothing and not throw.
        sound.StopSound(SoundType.Cancel);
    }

    [Fact]
    public void Effects_set_to_zero_play_nothing()
    {
        // Zero in the game setting is enough to refuse the play: the entry gets no voice and the
        // device no output.
        Game.SEVol = 0;
        sound.PlaySound(SoundType.DialogOpen, false);

        Assert.Null(sound.GetSoundEntity(SoundType.DialogOpen)!.Audio);
        Assert.Empty(device.Outputs);
    }

    [Fact]
    public void Music_set_to_zero_starts_paused_and_waits_for_a_resume()
    {
        Game.SoundVol = 0;
        // Unlike an effect, music at zero still gets a voice, but a paused one, so there is
        // something to resume later.
        sound.PlayBgm(BgmType.Game);
        var voice = sound.GetBgmEntity(BgmType.Game)!.Audio!;
        Assert.False(voice.IsPlaying);
        Assert.False(sound.IsPlayBgm(BgmType.Game));

        Game.SoundVol = 60;
        // Raising the volume alone does not start the music; only the ResumeBgm call below does.
        sound.SetBgmVolume(0.6f);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0.6f, SoundLibrary.MusicVolume, 4);

        sound.ResumeBgm(false);
        Assert.True(sound.IsPlayBgm(BgmType.Game));
    }

    [Fact]
    public void Music_plays_looping_on_a_persistent_voice_and_StopBgm_forgets_every_voice()
    {
        sound.PlayBgm(BgmType.Game);
        sound.PlayBgm(BgmType.Research);
        // The voice is kept in a local because StopBgm clears the entry's reference, and the test
        // still has to see that its Id has become 0.
        var game = sound.GetBgmEntity(BgmType.Game)!.Audio!;
        Assert.True(game.Source!.Loop);
        Assert.True(sound.IsPlayBgm(BgmType.Research));

        sound.StopBgm();
        t.Host.StepFor(0.1f);
        Assert.False(sound.IsPlayBgm(BgmType.Game));
        Assert.False(sound.IsPlayBgm(BgmType.Research));
        Assert.Null(sound.GetBgmEntity(BgmType.Game)!.Audio);
        Assert.Equal(0, game.Id);
        // Ending was never registered, so the query answers false instead of failing.
        Assert.False(sound.IsPlayBgm(BgmType.Ending));
    }

    [Fact]
    public void Fades_run_linearly_on_the_global_music_volume_and_call_back()
    {
        sound.SetBgmVolume(0.8f);
        bool done = false;
        // The fade-in drops the volume to 0 at once, then climbs to the volume set before, 0.8.
        // Half a second into a 1 s fade gives 0.4, and after 1.1 s the target is reached exactly
        // and the callback has run.
        sound.FadeinBgm(1f, () => done = true);
        Assert.Equal(0f, SoundLibrary.MusicVolume);
        t.Host.StepFor(0.5f);
        Assert.Equal(0.4, SoundLibrary.MusicVolume, 0.02);
        t.Host.StepFor(0.6f);
        Assert.Equal(0.8f, SoundLibrary.MusicVolume);
        Assert.True(done);

        // A quarter of the way down from 0.8 is 0.6. The fade-out alone would stand near 0.12
        // after 0.85 s, so reaching 0.8 shows that the fade-in replaced it, and that it aims at
        // the set volume rather than the 0.6 it found.
        sound.FadeoutBgm(1f, null);
        t.Host.StepFor(0.25f);
        Assert.Equal(0.6, SoundLibrary.MusicVolume, 0.02);
        // A new fade takes over from the running one.
        sound.FadeinBgm(0.5f, null);
        t.Host.StepFor(0.6f);
        Assert.Equal(0.8f, SoundLibrary.MusicVolume);
    }

    [Fact]
    public void A_faded_pause_pauses_at_the_end_and_music_started_meanwhile_starts_paused()
    {
        sound.PlayBgm(BgmType.Game);
        var voice = sound.GetBgmEntity(BgmType.Game)!.Audio!;

        // The voice keeps playing while the volume falls and is paused only at the end, somewhere
        // between 0.25 s and 0.55 s after the call.
        sound.PauseBgm(true);
        t.Host.StepFor(0.25f);
        Assert.True(voice.IsPlaying);
        t.Host.StepFor(0.3f);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, SoundLibrary.MusicVolume);

        sound.ResumeBgm(false);
        sound.PauseBgm(true);
        t.Host.StepFor(0.1f);
        // Only 0.1 s into the second fade the pause has not landed yet, but new music already
        // counts as paused. It still gets its voice, so a resume can start it.
        sound.PlayBgm(BgmType.Research);
        Assert.False(sound.IsPlayBgm(BgmType.Research));
        Assert.NotNull(sound.GetBgmEntity(BgmType.Research)!.Audio);
    }

    [Fact]
    public void A_resume_right_after_a_faded_pause_wins()
    {
        sound.PlayBgm(BgmType.Game);
        sound.PauseBgm(true);
        sound.ResumeBgm(true);

        // One second is well past the end of the faded pause, so a pause left pending by the
        // resume would show up here as stopped music.
        t.Host.StepFor(1f);

        Assert.True(sound.IsPlayBgm(BgmType.Game));
        Assert.Equal(1f, SoundLibrary.MusicVolume);
    }

    [Fact]
    public void Failures_are_logged_and_swallowed()
    {
        // Two entries without a clip and one null entry go in. None of the five calls may throw,
        // and exactly two exceptions are expected in the log.
        sound.AddBgm(new BgmEntity { Type = BgmType.Ending });
        sound.AddSound(null);
        sound.AddSound(new SoundEntity { Type = SoundType.Title });

        sound.PlayBgm(BgmType.Ending);
        sound.PlaySound(SoundType.Title, false);

        Assert.Equal(2, t.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Exception: ", StringComparison.Ordinal)));
        Assert.Null(sound.GetSoundEntity(SoundType.Cancel));
    }
}
