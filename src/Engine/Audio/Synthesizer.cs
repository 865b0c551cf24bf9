namespace Stratum.Engine;

/// <summary>
/// Builds a mono clip from tones, sweeps, noise, chords and melodies laid on a timeline of
/// seconds and added together, then shaped as a whole by filters, echo and reverb. Everything is
/// computed from its arguments alone (noise from its seed), so the same calls give the same samples.
///
/// Sound past the end of the timeline is cut off; in a <see cref="Looping"/> synthesizer it comes
/// round again at the start instead, and filters, echo and reverb carry on across the loop point,
/// so the clip repeats without a seam. <see cref="ToClip"/> scales the mix down when its peaks
/// pass full scale, so samples stay in [-1, 1].
/// </summary>
public sealed class Synthesizer
{
    public const int DefaultSampleRate = 22050;

    /// <summary>The filter resonance (Q) that adds no peak at the cutoff.</summary>
    public const float FlatResonance = 0.7071f;

    // How long a vibrato takes to reach its full depth: held notes start steady, as a player's do.
    const float VibratoOnset = 0.25f;

    readonly float[] mix;

    public Synthesizer(float seconds, int sampleRate = DefaultSampleRate, bool looping = false)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip needs a positive length.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Looping = looping;
        mix = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public float Seconds => (float)mix.Length / SampleRate;

    /// <summary>Whether sound past the end comes round to the start (a seamless loop) rather than being cut off.</summary>
    public bool Looping { get; }

    /// <summary>A note of one pitch, held for <paramref name="duration"/> seconds plus the envelope's release.</summary>
    public Synthesizer Tone(float start, float duration, float frequency, Waveform wave, Envelope envelope, float gain = 1f)
    {
        CheckFrequency(frequency);
        Render(start, duration, envelope, gain, new ToneSource(wave, frequency / (double)SampleRate));
        return this;
    }

    /// <summary>A glide from one pitch to another over the held time (evenly in musical steps), then the release at the last pitch.</summary>
    public Synthesizer Sweep(float start, float duration, float fromFrequency, float toFrequency, Waveform wave, Envelope envelope, float gain = 1f)
    {
        CheckFrequency(fromFrequency);
        CheckFrequency(toFrequency);
        Render(start, duration, envelope, gain, new SweepSource(wave, fromFrequency, toFrequency, duration, SampleRate));
        return this;
    }

    /// <summary>
    /// A note whose pitch wavers <paramref name="rate"/> times a second by up to <paramref name="depth"/>
    /// semitones either way; the wavering grows in over the first quarter second.
    /// </summary>
    public Synthesizer Vibrato(float start, float duration, float frequency, Waveform wave, Envelope envelope, float rate, float depth, float gain = 1f)
    {
        CheckFrequency(frequency);
        Render(start, duration, envelope, gain, new VibratoSource(wave, frequency, rate, depth, SampleRate));
        return this;
    }

    /// <summary>
    /// A frequency-modulated sine: a second sine at <paramref name="ratio"/> times the pitch bends the
    /// first one's phase by up to <paramref name="index"/> radians. The bend follows the envelope, so
    /// the note is brightest when struck and mellows as it fades (bells, keys, mallets, brass).
    /// </summary>
    public Synthesizer Fm(float start, float duration, float frequency, float ratio, float index, Envelope envelope, float gain = 1f)
    {
        CheckFrequency(frequency);
        if (!(ratio > 0f)) throw new ArgumentOutOfRangeException(nameof(ratio), ratio, "The ratio must be positive.");
        Render(start, duration, envelope, gain, new FmSource(frequency / (double)SampleRate, ratio, index));
        return this;
    }

    /// <summary>
    /// A burst of noise. <paramref name="brightness"/> from 0 (dull rumble) to 1 (white hiss) smooths it;
    /// the seed picks the noise.
    /// </summary>
    public Synthesizer Noise(float start, float duration, Envelope envelope, float gain = 1f, float brightness = 1f, uint seed = 1)
    {
        Render(start, duration, envelope, gain, new NoiseSource(seed, brightness));
        return this;
    }

    /// <summary>
    /// Noise kept to a band around a centre that glides from <paramref name="fromFrequency"/> to
    /// <paramref name="toFrequency"/> over the held time (whooshes, hiss, rustle, cymbals). A higher
    /// <paramref name="resonance"/> narrows the band until it whistles.
    /// </summary>
    public Synthesizer BandNoise(float start, float duration, float fromFrequency, float toFrequency, float resonance, Envelope envelope, float gain = 1f, uint seed = 1)
    {
        CheckFrequency(fromFrequency);
        CheckFrequency(toFrequency);
        Render(start, duration, envelope, gain, new BandNoiseSource(seed, fromFrequency, toFrequency, resonance, duration, SampleRate));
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
        var mono = data;
        if (clip.Channels == 2)
        {
            mono = new float[clip.Samples];
            for (int i = 0; i < mono.Length; i++) mono[i] = (data[2 * i] + data[2 * i + 1]) * 0.5f;
        }
        Add(mono, (int)MathF.Round(start * SampleRate), gain);
        return this;
    }

    /// <summary>Adds another synthesizer's mix as it is now (the sample rates must agree), so parts can be shaped apart and then layered.</summary>
    public Synthesizer Mix(Synthesizer other, float start, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.SampleRate != SampleRate) throw new ArgumentException($"The other mix runs at {other.SampleRate} Hz, this one at {SampleRate} Hz.", nameof(other));
        Add(other == this ? (float[])mix.Clone() : other.mix, (int)MathF.Round(start * SampleRate), gain);
        return this;
    }

    /// <summary>Softens the whole mix above <paramref name="cutoff"/> Hz (12 dB an octave).</summary>
    public Synthesizer LowPass(float cutoff, float resonance = FlatResonance)
    {
        Filter(cutoff, resonance, high: false);
        return this;
    }

    /// <summary>Thins the whole mix below <paramref name="cutoff"/> Hz (12 dB an octave).</summary>
    public Synthesizer HighPass(float cutoff, float resonance = FlatResonance)
    {
        Filter(cutoff, resonance, high: true);
        return this;
    }

    /// <summary>Repeats the whole mix every <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> times the one before (starting at that level).</summary>
    public Synthesizer Echo(float delay, float feedback)
    {
        if (!(delay > 0f)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "The delay must be positive.");
        if (!(feedback > 0f && feedback < 1f)) throw new ArgumentOutOfRangeException(nameof(feedback), feedback, "The feedback must be between 0 and 1.");
        int step = Math.Max(1, (int)MathF.Round(delay * SampleRate));
        var dry = (float[])mix.Clone();
        float level = feedback;
        // Repeats below a thousandth are lost in 16 bits anyway.
        for (int k = 1; k <= 64 && level >= 0.001f; k++, level *= feedback)
        {
            long shift = (long)k * step;
            if (!Looping && shift >= mix.Length) break;
            Add(dry, (int)(Looping ? shift % mix.Length : shift), level);
        }
        return this;
    }

    /// <summary>
    /// Puts the whole mix in a small room: a tail that dies away by 60 dB over <paramref name="decay"/>
    /// seconds, darker as it fades, added at <paramref name="wet"/> times its own level.
    /// </summary>
    public Synthesizer Reverb(float decay, float wet)
    {
        if (!(decay > 0f)) throw new ArgumentOutOfRangeException(nameof(decay), decay, "The decay must be positive.");
        var room = new Room(SampleRate, decay);
        // A loop first runs once round to fill the room, so its start hears its own end.
        if (Looping)
            foreach (var s in mix) room.Process(s);
        for (int i = 0; i < mix.Length; i++) mix[i] += wet * room.Process(mix[i]);
        return this;
    }

    /// <summary>Scales the mix so that its loudest sample reaches <paramref name="peak"/> (0 to 1); silence stays silent.</summary>
    public Synthesizer Normalize(float peak)
    {
        if (!(peak > 0f && peak <= 1f)) throw new ArgumentOutOfRangeException(nameof(peak), peak, "The peak must be above 0 and at most 1.");
        float max = Peak();
        if (max == 0f) return this;
        float scale = peak / max;
        for (int i = 0; i < mix.Length; i++) mix[i] *= scale;
        return this;
    }

    public AudioClip ToClip(string name)
    {
        float peak = Peak();
        var samples = (float[])mix.Clone();
        if (peak > 1f)
            for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i] / peak, -1f, 1f);
        return new AudioClip(name, samples, 1, SampleRate);
    }

    float Peak()
    {
        float peak = 0f;
        foreach (var s in mix) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    static void CheckFrequency(float frequency)
    {
        if (!(frequency > 0f)) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "Frequencies must be positive.");
    }

    void Filter(float cutoff, float resonance, bool high)
    {
        CheckFrequency(cutoff);
        var filter = new StateVariableFilter(cutoff, resonance, SampleRate);
        // A loop first runs once round, so the filter meets its start already carrying its end.
        if (Looping)
            foreach (var s in mix) filter.Process(s);
        for (int i = 0; i < mix.Length; i++)
        {
            filter.Process(mix[i]);
            mix[i] = high ? filter.High : filter.Low;
        }
    }

    void Add(float[] source, int first, float gain)
    {
        int n = mix.Length;
        if (Looping)
        {
            int at = (int)(((long)first % n + n) % n);
            for (int i = 0; i < source.Length; i++)
            {
                mix[at] += source[i] * gain;
                if (++at == n) at = 0;
            }
            return;
        }
        for (int i = Math.Max(0, -first); i < source.Length; i++)
        {
            int at = first + i;
            if (at >= n) break;
            mix[at] += source[i] * gain;
        }
    }

    void Render<T>(float start, float held, Envelope envelope, float gain, T source) where T : struct, ISource
    {
        if (held < 0f) throw new ArgumentOutOfRangeException(nameof(held), held, "A duration cannot be negative.");
        int n = mix.Length;
        int first = (int)MathF.Round(start * SampleRate);
        int count = (int)MathF.Ceiling((held + Math.Max(0f, envelope.Release)) * SampleRate);
        int at = Looping ? (int)(((long)first % n + n) % n) : first;
        for (int i = 0; i < count; i++)
        {
            if (!Looping && at >= n) break;
            float t = (float)i / SampleRate;
            float level = envelope.LevelAt(t, held);
            float value = source.Next(t, level) * level * gain;
            if (at >= 0) mix[at] += value;
            if (++at == n && Looping) at = 0;
        }
    }

    static float Oscillate(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(1 - 4 * Math.Abs(phase - 0.5)),
        _ => (float)(2 * phase - 1),
    };

    static double Advance(double phase, double step)
    {
        phase += step;
        return phase - Math.Floor(phase);
    }

    static uint NoiseSeed(uint seed) => seed == 0 ? 0x9E3779B9u : seed;

    // xorshift32: cheap, and the same on every machine.
    static float White(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>One sample after another of a sound; <c>level</c> is the envelope's at that moment.</summary>
    interface ISource
    {
        float Next(float t, float level);
    }

    struct ToneSource(Waveform wave, double step) : ISource
    {
        double phase;

        public float Next(float t, float level)
        {
            var value = Oscillate(wave, phase);
            phase = Advance(phase, step);
            return value;
        }
    }

    struct SweepSource(Waveform wave, float from, float to, float duration, int sampleRate) : ISource
    {
        readonly double ratio = to / (double)from;
        double phase;

        public float Next(float t, float level)
        {
            double f = duration > 0f && t < duration ? from * Math.Pow(ratio, t / duration) : to;
            var value = Oscillate(wave, phase);
            phase = Advance(phase, f / sampleRate);
            return value;
        }
    }

    struct VibratoSource(Waveform wave, float frequency, float rate, float depth, int sampleRate) : ISource
    {
        double phase;

        public float Next(float t, float level)
        {
            double swing = depth * Math.Min(1.0, t / VibratoOnset) * Math.Sin(2 * Math.PI * rate * t);
            double f = frequency * Math.Exp(swing * (Math.Log(2) / 12));
            var value = Oscillate(wave, phase);
            phase = Advance(phase, f / sampleRate);
            return value;
        }
    }

    struct FmSource(double step, float ratio, float index) : ISource
    {
        double carrier;
        double modulator;

        public float Next(float t, float level)
        {
            double bend = index * level * Math.Sin(2 * Math.PI * modulator);
            var value = (float)Math.Sin(2 * Math.PI * carrier + bend);
            carrier = Advance(carrier, step);
            modulator = Advance(modulator, step * ratio);
            return value;
        }
    }

    struct NoiseSource(uint seed, float brightness) : ISource
    {
        uint state = NoiseSeed(seed);
        readonly float smooth = Math.Clamp(brightness, 0.01f, 1f);
        float last;

        public float Next(float t, float level)
        {
            last += smooth * (White(ref state) - last);
            return last;
        }
    }

    struct BandNoiseSource(uint seed, float from, float to, float resonance, float duration, int sampleRate) : ISource
    {
        uint state = NoiseSeed(seed);
        StateVariableFilter filter = new(from, resonance, sampleRate);
        readonly double ratio = to / (double)from;

        public float Next(float t, float level)
        {
            if (ratio != 1.0 && duration > 0f)
                filter.SetCutoff((float)(t < duration ? from * Math.Pow(ratio, t / duration) : to));
            filter.Process(White(ref state));
            return filter.Band;
        }
    }

    /// <summary>Four damped feedback combs side by side, then two all-passes in a row to smear their echoes.</summary>
    sealed class Room
    {
        static readonly float[] CombSeconds = { 0.0297f, 0.0371f, 0.0411f, 0.0437f };
        static readonly float[] AllPassSeconds = { 0.0050f, 0.0017f };
        const float Damping = 0.25f;
        const float AllPassFeedback = 0.5f;

        readonly float[][] combs;
        readonly float[] combFeedback;
        readonly float[] combStore;
        readonly int[] combAt;
        readonly float[][] allPasses;
        readonly int[] allPassAt;

        public Room(int sampleRate, float decay)
        {
            combs = CombSeconds.Select(s => new float[Math.Max(1, (int)(s * sampleRate))]).ToArray();
            combFeedback = CombSeconds.Select(s => MathF.Pow(10f, -3f * s / decay)).ToArray();
            combStore = new float[combs.Length];
            combAt = new int[combs.Length];
            allPasses = AllPassSeconds.Select(s => new float[Math.Max(1, (int)(s * sampleRate))]).ToArray();
            allPassAt = new int[allPasses.Length];
        }

        public float Process(float input)
        {
            float sum = 0f;
            for (int c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                int at = combAt[c];
                float delayed = line[at];
                combStore[c] = delayed * (1f - Damping) + combStore[c] * Damping;
                line[at] = input + combStore[c] * combFeedback[c];
                combAt[c] = at + 1 == line.Length ? 0 : at + 1;
                sum += delayed;
            }
            float signal = sum / combs.Length;
            for (int a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                int at = allPassAt[a];
                float delayed = line[at];
                line[at] = signal + delayed * AllPassFeedback;
                allPassAt[a] = at + 1 == line.Length ? 0 : at + 1;
                signal = delayed - signal;
            }
            return signal;
        }
    }
}
