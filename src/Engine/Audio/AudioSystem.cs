/*
 * Keeps the sources in play and the sound library's voices moving, one step per frame. A source
 * joins the tracked list when it plays and leaves when it stops, so a paused one stays listed.
 * Start gives a voice its own game object and source, and Release takes both away again, whether
 * the voice was stopped, ran out or lost its source. Ids start at 1 because 0 marks a released
 * voice.
 */
namespace Stratum.Engine;

/// <summary>The audio of one host: its sound device, the sources that are playing and the sound library's voices.</summary>
internal sealed class AudioSystem
{
    readonly List<AudioSource> tracked = new();
    readonly Dictionary<int, SoundVoice> voices = new();
    // Snapshots for the frame's step, which may release voices and stop sources as it goes.
    readonly List<SoundVoice> voiceScratch = new();
    readonly List<AudioSource> sourceScratch = new();
    int nextVoiceId = 1;
    float musicVolume = 1f;
    float effectVolume = 1f;

    /// <summary>The sound device; none means silence with the same behaviour.</summary>
    public IAudioBackend? Backend { get; set; }

    public float MusicVolume
    {
        get => musicVolume;
        set { musicVolume = Clamp01(value); RefreshGains(); }
    }

    public float EffectVolume
    {
        get => effectVolume;
        set { effectVolume = Clamp01(value); RefreshGains(); }
    }

    /// <summary>
    /// NaN is caught first because Math.Clamp would pass it through.
    /// </summary>
    static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    void RefreshGains()
    {
        foreach (var v in voices.Values) v.ApplyGain();
    }

    public void Track(AudioSource source)
    {
        if (!tracked.Contains(source)) tracked.Add(source);
    }

    public void Untrack(AudioSource source) => tracked.Remove(source);

    public void SourceDestroyed(AudioSource source)
    {
        tracked.Remove(source);
        if (source.Voice is { } v) Release(v);
    }

    public SoundVoice Start(AudioClip clip, float volume, bool loop, bool persist, float fadeIn, float fadeOut, bool music)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = nextVoiceId++;
        var go = new GameObject($"{(music ? "Music" : "Sound")} {id} {clip.Name}");
        if (persist) EngineObject.DontDestroyOnLoad(go);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        var voice = new SoundVoice(this, id, source, music, fadeIn, fadeOut);
        source.Voice = voice;
        voices[id] = voice;
        voice.Play();
        return voice;
    }

    public SoundVoice? Get(int id) => voices.GetValueOrDefault(id);

    /// <summary>
    /// Detach zeroes the voice's id, so a repeated call, such as one from SourceDestroyed, returns
    /// at the first check. The dictionary entry must go before that, while the id is still known.
    /// </summary>
    public void Release(SoundVoice voice)
    {
        if (voice.Id == 0) return;
        voices.Remove(voice.Id);
        var source = voice.Detach();
        if (source == null) return;
        source.Voice = null;
        source.Stop();
        if (!source.IsDestroyed) EngineObject.Destroy(source.GameObject);
    }

    public void StopAll()
    {
        // Iterates over a copy because Release removes from the dictionary.
        foreach (var v in voices.Values.ToArray()) Release(v);
    }

    /// <summary>The audio step of a frame: fades, playback time, then voices that are done.</summary>
    public void Step(float seconds)
    {
        voiceScratch.AddRange(voices.Values);
        foreach (var v in voiceScratch) v.StepFade(seconds);
        voiceScratch.Clear();
        sourceScratch.AddRange(tracked);
        foreach (var s in sourceScratch) s.Advance(seconds);
        sourceScratch.Clear();
        // Taken afresh: fades may have released voices, and Advance may just have stopped sources
        // at their clip's end, which makes their voices finished in this same step.
        voiceScratch.AddRange(voices.Values);
        foreach (var v in voiceScratch)
            if (v.IsFinished) Release(v);
        voiceScratch.Clear();
    }

    public void Dispose()
    {
        // Releasing voices stops their sources, so this comes while the device still exists.
        StopAll();
        tracked.Clear();
        Backend?.Dispose();
        Backend = null;
    }
}
