namespace Stratum.Engine;

/// <summary>A sound device. The host that is given one disposes it. Main thread only.</summary>
public interface IAudioBackend : IDisposable
{
    IAudioOutput CreateOutput(AudioClip clip);
}
