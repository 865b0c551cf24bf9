namespace Stratum.Engine;

/// <summary>
/// Music and sound effects by voice: each play answers a voice id (above 0) for
/// <see cref="GetVoice"/>. Music and effects have their own global volume, multiplied into every
/// voice of their kind. Fades run in real time with the frame. The state belongs to the running
/// host. Main thread only.
/// </summary>
public static class SoundLibrary
{
    static AudioSystem System => EngineHost.Current.Audio;

    /// <summary>
    /// Plays music: at <paramref name="volume"/>, looping or not, kept across scene changes when
    /// <paramref name="persist"/>, rising from silence over <paramref name="fadeIn"/> seconds and
    /// falling over <paramref name="fadeOut"/> seconds when stopped.
    /// </summary>
    public static int PlayMusic(AudioClip clip, float volume, bool loop, bool persist, float fadeIn, float fadeOut) =>
        System.Start(clip, volume, loop, persist, fadeIn, fadeOut, music: true).Id;

    /// <summary>Plays a sound effect once; it goes with the scene.</summary>
    public static int PlaySound(AudioClip clip, float volume) =>
        System.Start(clip, volume, loop: false, persist: false, fadeIn: 0f, fadeOut: 0f, music: false).Id;

    /// <summary>The voice of an id, or null once it was released.</summary>
    public static SoundVoice? GetVoice(int id) => System.Get(id);

    public static float MusicVolume
    {
        get => System.MusicVolume;
        set => System.MusicVolume = value;
    }

    public static float EffectVolume
    {
        get => System.EffectVolume;
        set => System.EffectVolume = value;
    }

    /// <summary>Stops and releases every voice at once, without fades.</summary>
    public static void StopAll() => System.StopAll();
}
