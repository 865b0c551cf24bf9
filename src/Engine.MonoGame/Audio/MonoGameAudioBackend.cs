using Microsoft.Xna.Framework.Audio;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// The sound device through MonoGame. <see cref="TryCreate"/> answers null when the machine has
/// no usable audio device; the game then runs silent, and says so once in the log.
/// Main thread only (MonoGame asks for buffers from its frame dispatch).
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    static bool silenceReported;

    readonly List<MonoGameAudioOutput> outputs = new();

    MonoGameAudioBackend() { }

    public static MonoGameAudioBackend? TryCreate()
    {
        try
        {
            // Opening one voice is what finds out whether there is a device at all.
            using (new DynamicSoundEffectInstance(MonoGameAudioOutput.ProbeRate, AudioChannels.Mono)) { }
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            if (!silenceReported)
            {
                silenceReported = true;
                Debug.LogWarning($"Audio: no audio device ({e.Message}); the game runs silent.");
            }
            return null;
        }
    }

    public IAudioOutput CreateOutput(AudioClip clip)
    {
        var output = new MonoGameAudioOutput(clip, outputs.Remove);
        outputs.Add(output);
        return output;
    }

    public void Dispose()
    {
        foreach (var o in outputs.ToArray()) o.Dispose();
        outputs.Clear();
    }
}
