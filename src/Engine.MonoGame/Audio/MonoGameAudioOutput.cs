using Microsoft.Xna.Framework.Audio;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// One voice, fed from the clip's 16-bit samples in short buffers. Feeding by hand (rather than
/// a fixed sound effect) lets looping be switched while the clip plays.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput
{
    public const int ProbeRate = 22050;
    const int QueuedBuffers = 3;

    readonly DynamicSoundEffectInstance instance;
    readonly byte[] pcm;
    readonly int chunk;
    readonly Func<MonoGameAudioOutput, bool> onDisposed;
    int cursor;
    bool loop;
    bool disposed;

    public MonoGameAudioOutput(AudioClip clip, Func<MonoGameAudioOutput, bool> onDisposed)
    {
        this.onDisposed = onDisposed;
        pcm = clip.Pcm16;
        instance = new DynamicSoundEffectInstance(clip.Frequency, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        // About 50 ms per buffer, whole frames only.
        int frameBytes = 2 * clip.Channels;
        chunk = Math.Max(frameBytes, clip.Frequency / 20 * frameBytes);
        instance.BufferNeeded += (_, _) => Feed();
    }

    void Feed()
    {
        if (disposed) return;
        while (instance.PendingBufferCount < QueuedBuffers)
        {
            if (cursor >= pcm.Length)
            {
                if (!loop || pcm.Length == 0) return;
                cursor = 0;
            }
            int count = Math.Min(chunk, pcm.Length - cursor);
            instance.SubmitBuffer(pcm, cursor, count);
            cursor += count;
        }
    }

    public void Play()
    {
        instance.Stop();
        cursor = 0;
        Feed();
        instance.Play();
    }

    public void Pause() => instance.Pause();
    public void Resume() => instance.Resume();

    public void Stop()
    {
        instance.Stop();
        cursor = 0;
    }

    public void SetVolume(float volume) => instance.Volume = Math.Clamp(volume, 0f, 1f);

    // The device takes octaves, one up or down at most.
    public void SetPitch(float pitch) => instance.Pitch = Math.Clamp(MathF.Log2(pitch), -1f, 1f);

    public void SetLoop(bool value)
    {
        loop = value;
        if (loop && instance.State == SoundState.Playing) Feed();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        instance.Dispose();
        onDisposed(this);
    }
}
