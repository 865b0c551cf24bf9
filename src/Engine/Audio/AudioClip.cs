namespace Stratum.Engine;

/// <summary>
/// Sound held in memory: interleaved samples of one or two channels at a sample rate. Made from
/// floats (-1 to 1; louder values are clipped when played) or from 16-bit samples.
/// </summary>
public sealed class AudioClip : EngineObject
{
    readonly float[] samples;
    byte[]? pcm16;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(samples.Length, channels, frequency);
        Name = name ?? "";
        this.samples = (float[])samples.Clone();
        Channels = channels;
        Frequency = frequency;
    }

    public AudioClip(string name, short[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(samples.Length, channels, frequency);
        Name = name ?? "";
        this.samples = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) this.samples[i] = samples[i] / 32768f;
        Channels = channels;
        Frequency = frequency;
    }

    static void Check(int count, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The sample rate must be positive.");
        if (count % channels != 0) throw new ArgumentException($"{count} samples do not split into {channels} channels.");
    }

    public int Channels { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int Frequency { get; }

    /// <summary>Samples of one channel (frames).</summary>
    public int Samples => samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>A copy of the interleaved samples.</summary>
    public float[] GetData() => (float[])samples.Clone();

    /// <summary>The samples as interleaved little-endian 16-bit PCM, clipped, made once (what sound devices take).</summary>
    internal byte[] Pcm16
    {
        get
        {
            if (pcm16 != null) return pcm16;
            var bytes = new byte[samples.Length * 2];
            for (int i = 0; i < samples.Length; i++)
            {
                var s = samples[i];
                short v = float.IsNaN(s) ? (short)0 : (short)Math.Clamp(MathF.Round(s * 32768f), short.MinValue, short.MaxValue);
                bytes[2 * i] = (byte)v;
                bytes[2 * i + 1] = (byte)(v >> 8);
            }
            return pcm16 = bytes;
        }
    }
}
