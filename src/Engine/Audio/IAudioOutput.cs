namespace Stratum.Engine;

/// <summary>
/// One voice of a sound device, playing one clip. The engine keeps time and decides when a clip
/// ends; the output only sounds. Main thread only.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>From the beginning.</summary>
    void Play();
    void Pause();
    void Resume();
    void Stop();

    /// <summary>The final gain, 0 to 1.</summary>
    void SetVolume(float volume);

    /// <summary>The playback rate, above 0 (1 is the clip's own speed).</summary>
    void SetPitch(float pitch);

    void SetLoop(bool loop);
}
