namespace Stratum.Engine;

/// <summary>
/// Builds a mono clip from tones, sweeps, noise bursts, chords and melodies laid on a timeline of
/// seconds and added together. Everything is computed from its arguments alone (noise from its
/// seed), so the same calls give the same samples. Sound past the end of the timeline is cut off.
/// <see cref="ToClip"/> scales the mix down when its peaks pass full scale, so samples stay in [-1, 1].
/// </summary>
public sealed class Synthesizer
{
    public const int DefaultSampleRate = 22050;

    readonly float[] mix;

    public Synthesizer(float seconds, int sampleRate = DefaultSampleRate)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip needs a positive length.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        mix = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public float Seconds => (float)mix.Length / SampleRate;

    /// <summary>A note of one pitch, held for <paramref name="duration"/> seconds plus the envelope's release.</summary>
    public Synthesizer Tone(float start, float duration, float frequency, Waveform wave, Envelope envelope, float gain = 1f) =>
        Sweep(start, duration, frequency, frequency, wave, envelope, gain);

    /// <summary>A glide from one pitch to another over the held time (evenly in musical steps), then the release at the last pitch.</summary>
    public Synthesizer Sweep(float start, float duration, float fromFrequency, float toFrequency, Waveform wave, Envelope envelope, float gain = 1f)
    {
        if (!(fromFrequency > 0f) || !(toFrequency > 0f)) throw new ArgumentOutOfRangeException(nameof(fromFrequency), "Frequencies must be positive.");
        double phase = 0;
        double ratio = toFrequency / (double)fromFrequency;
        Render(start, duration, envelope, gain, t =>
        {
            double f = duration > 0f && t < duration ? fromFrequency * Math.Pow(ratio, t / duration) : toFrequency;
            var value = Oscillate(wave, phase);
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            return value;
        });
        return this;
    }

    /// <summary>
    /// A burst of noise. <paramref name="brightness"/> from 0 (dull rumble) to 1 (white hiss) smooths it;
    /// the seed picks the noise.
    /// </summary>
    public Synthesizer Noise(float start, float duration, Envelope envelope, float gain = 1f, float brightness = 1f, uint seed = 1)
    {
        uint state = seed == 0 ? 0x9E3779B9u : seed;
        float smooth = Math.Clamp(brightness, 0.01f, 1f);
        float last = 0f;
        Render(start, duration, envelope, gain, _ =>
        {
            // xorshift32: cheap, and the same on every machine.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            last += smooth * (white - last);
            return last;
        });
        return this;
    }

    /// <summary>Several keys struck together, each at an equal share of the gain.</summary>
    public Synthesizer Chord(float start, float duration, IReadOnlyList<int> keys, Waveform wave, Envelope envelope, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var key in keys) Tone(start, duration, Note.Frequency(key), wave, envelope, gain / keys.Count);
        return this;
    }

    /// <summary>Notes one after another, <paramref name="beatSeconds"/> to a beat; answers where the melody ends.</summary>
    public float Melody(float start, float beatSeconds, IReadOnlyList<Note> notes, Waveform wave, Envelope envelope, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(notes);
        float t = start;
        foreach (var n in notes)
        {
            float held = n.Beats * beatSeconds;
            if (!n.IsRest) Tone(t, held, Note.Frequency(n.Key), wave, envelope, gain);
            t += held;
        }
        return t;
    }

    /// <summary>Adds a clip (stereo is folded to mono; the sample rates must agree).</summary>
    public Synthesizer Mix(AudioClip clip, float start, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Frequency != SampleRate) throw new ArgumentException($"The clip runs at {clip.Frequency} Hz, this mix at {SampleRate} Hz.", nameof(clip));
        var data = clip.GetData();
        int first = (int)MathF.Round(start * SampleRate);
        for (int i = 0; i < clip.Samples; i++)
        {
            int at = first + i;
            if (at < 0) continue;
            if (at >= mix.Length) break;
            float s = clip.Channels == 2 ? (data[2 * i] + data[2 * i + 1]) * 0.5f : data[i];
            mix[at] += s * gain;
        }
        return this;
    }

    public AudioClip ToClip(string name)
    {
        float peak = 0f;
        foreach (var s in mix) peak = Math.Max(peak, Math.Abs(s));
        var samples = (float[])mix.Clone();
        if (peak > 1f)
            for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i] / peak, -1f, 1f);
        return new AudioClip(name, samples, 1, SampleRate);
    }

    void Render(float start, float held, Envelope envelope, float gain, Func<float, float> source)
    {
        if (held < 0f) throw new ArgumentOutOfRangeException(nameof(held), held, "A duration cannot be negative.");
        int first = (int)MathF.Round(start * SampleRate);
        int count = (int)MathF.Ceiling((held + Math.Max(0f, envelope.Release)) * SampleRate);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= mix.Length) break;
            float t = (float)i / SampleRate;
            float value = source(t) * envelope.LevelAt(t, held) * gain;
            if (at >= 0) mix[at] += value;
        }
    }

    static float Oscillate(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(1 - 4 * Math.Abs(phase - 0.5)),
        _ => (float)(2 * phase - 1),
    };
}
