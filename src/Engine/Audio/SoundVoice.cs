namespace Stratum.Engine;

/// <summary>
/// A sound the <see cref="SoundLibrary"/> is playing, with its own audio source. It lives until it
/// is released: stopped (after its fade-out), played to the end without looping, its source
/// destroyed (a scene change, unless it persists), or <see cref="SoundLibrary.StopAll"/>.
/// Once released its <see cref="Id"/> is 0, <see cref="Source"/> is null and its operations do nothing.
/// </summary>
public sealed class SoundVoice
{
    readonly AudioSystem system;
    readonly float fadeIn;
    readonly float fadeOut;
    AudioSource? source;
    float fade = 1f;
    bool stopping;

    internal SoundVoice(AudioSystem system, int id, AudioSource source, bool isMusic, float fadeIn, float fadeOut)
    {
        this.system = system;
        Id = id;
        this.source = source;
        IsMusic = isMusic;
        this.fadeIn = Math.Max(0f, fadeIn);
        this.fadeOut = Math.Max(0f, fadeOut);
    }

    public int Id { get; private set; }
    public bool IsMusic { get; }

    /// <summary>The source that sounds; null once released.</summary>
    public AudioSource? Source => source is { IsDestroyed: false } ? source : null;

    /// <summary>Sounding (or held at pitch 0), not paused and not on its way out.</summary>
    public bool IsPlaying => Source is { IsPlaying: true } && !stopping;

    /// <summary>Plays from the beginning, with the fade-in again; also takes back a stop that is still fading out.</summary>
    public void Play()
    {
        if (Source is not { } s) return;
        stopping = false;
        fade = fadeIn > 0f ? 0f : 1f;
        ApplyGain();
        s.Play();
    }

    public void Pause()
    {
        if (Source is not { } s) return;
        if (stopping) { system.Release(this); return; }
        s.Pause();
    }

    public void Resume() => Source?.UnPause();

    /// <summary>Stops and releases the voice, after its fade-out when it has one and is sounding.</summary>
    public void Stop()
    {
        if (Source is not { } s) return;
        if (fadeOut > 0f && s.IsPlaying) stopping = true;
        else system.Release(this);
    }

    internal void ApplyGain()
    {
        if (Source is { } s) s.Gain = (IsMusic ? system.MusicVolume : system.EffectVolume) * fade;
    }

    /// <summary>Moves the fades on by real seconds.</summary>
    internal void StepFade(float seconds)
    {
        if (Source is not { } s) { system.Release(this); return; }
        if (!s.IsPlaying || s.Pitch == 0f) return;
        if (stopping)
        {
            fade = Math.Max(0f, fade - seconds / fadeOut);
            if (fade == 0f) { system.Release(this); return; }
        }
        else if (fade < 1f)
        {
            fade = fadeIn > 0f ? Math.Min(1f, fade + seconds / fadeIn) : 1f;
        }
        ApplyGain();
    }

    /// <summary>Whether the voice has nothing left to play.</summary>
    internal bool IsFinished => Source is not { } s || (!stopping && !s.IsPlaying && !s.IsPaused);

    internal AudioSource? Detach()
    {
        var s = source;
        source = null;
        Id = 0;
        return s;
    }
}
