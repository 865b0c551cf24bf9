namespace Stratum.Engine;

/// <summary>
/// Plays a clip from its object. Playback time is kept by the engine in real (unscaled) time,
/// in the audio step after LateUpdate: a clip that is not looping stops by itself at its end.
/// A pitch of 0 holds playback where it is (the source still counts as playing) until the pitch
/// rises again. Disabling the source, or deactivating or destroying its object, stops it.
/// Without a sound device everything behaves the same, silently.
/// </summary>
public sealed class AudioSource : Behaviour
{
    enum State { Stopped, Playing, Paused }

    AudioClip? clip;
    bool loop;
    float pitch = 1f;
    float volume = 1f;
    float gain = 1f;
    float pushedVolume = -1f;
    State state;
    IAudioOutput? output;
    AudioSystem? system;

    /// <summary>Set by the sound library on the sources of its voices.</summary>
    internal SoundVoice? Voice;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            output?.Dispose();
            output = null;
            pushedVolume = -1f;
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            output?.SetLoop(value);
        }
    }

    /// <summary>The playback rate; 0 holds playback. Negative values count as 0.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var p = float.IsNaN(value) || value < 0f ? 0f : value;
            if (p == pitch) return;
            bool wasHeld = pitch == 0f;
            pitch = p;
            if (output == null) return;
            if (p > 0f) output.SetPitch(p);
            if (state != State.Playing) return;
            if (p == 0f) output.Pause();
            else if (wasHeld) output.Resume();
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>True from <see cref="Play"/> until it stops, also while held at pitch 0; false while paused.</summary>
    public bool IsPlaying => state == State.Playing;

    internal bool IsPaused => state == State.Paused;

    /// <summary>Seconds into the clip.</summary>
    internal float Position { get; private set; }

    /// <summary>The sound library's multiplier (its global volume and fades).</summary>
    internal float Gain
    {
        get => gain;
        set
        {
            gain = value;
            PushVolume();
        }
    }

    void PushVolume()
    {
        if (output == null) return;
        var v = Math.Clamp(volume * gain, 0f, 1f);
        if (v == pushedVolume) return;
        pushedVolume = v;
        output.SetVolume(v);
    }

    /// <summary>Plays the clip from its beginning (again, when it was playing).</summary>
    public void Play()
    {
        if (IsDestroyed || !IsActiveAndEnabled)
        {
            Debug.LogWarning($"AudioSource: '{Name}' is disabled or inactive and cannot play");
            return;
        }
        if (clip == null)
        {
            Debug.LogWarning($"AudioSource: '{Name}' has no clip to play");
            return;
        }
        system ??= EngineHost.Current.Audio;
        system.Track(this);
        Position = 0f;
        state = State.Playing;
        if (output == null && system.Backend is { } backend)
        {
            output = backend.CreateOutput(clip);
            output.SetLoop(loop);
            if (pitch > 0f) output.SetPitch(pitch);
        }
        if (output == null) return;
        PushVolume();
        output.Play();
        if (pitch == 0f) output.Pause();
    }

    public void Pause()
    {
        if (state != State.Playing) return;
        state = State.Paused;
        if (pitch > 0f) output?.Pause();
    }

    public void UnPause()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        if (pitch > 0f) output?.Resume();
    }

    public void Stop()
    {
        if (state == State.Stopped) return;
        state = State.Stopped;
        Position = 0f;
        output?.Stop();
        system?.Untrack(this);
    }

    /// <summary>Moves playback on by real seconds; the end of a clip that does not loop stops it.</summary>
    internal void Advance(float seconds)
    {
        if (state != State.Playing || pitch == 0f || clip == null) return;
        Position += seconds * pitch;
        if (Position < clip.Length) return;
        if (loop && clip.Length > 0f) Position %= clip.Length;
        else Stop();
    }

    internal override void EngineDisable() => Stop();

    internal override void EngineDestroy()
    {
        Stop();
        output?.Dispose();
        output = null;
        system?.SourceDestroyed(this);
    }

    internal override void EngineCloned(Component source)
    {
        // A copy starts silent, with its own voice on the device.
        state = State.Stopped;
        Position = 0f;
        output = null;
        system = null;
        pushedVolume = -1f;
        gain = 1f;
        Voice = null;
    }
}
