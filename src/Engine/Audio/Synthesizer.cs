using System.Runtime.CompilerServices;

namespace Stratum.Engine;

/// <summary>
/// Builds a mono clip from tones, glides, vibratos, FM tones, noise, chords and melodies laid on
/// a timeline of seconds and added together, then shaped as a whole by filters, echo and reverb. Everything is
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

    // Envelopes, glides, vibratos and moving filters are worked out every this many samples
    // (0.7 ms at 22,050 Hz) and followed in straight steps between: far quicker, and too fine
    // to hear.
    const int ControlSteps = 16;

    // How long a vibrato takes to reach its full depth: held notes start steady, as a player's do.
    const float VibratoOnset = 0.25f;

    readonly int length;

    // The timeline's samples so far. A looping mix holds all of them from the start; any other
    // grows as sound is written, so a short note on a long timeline costs only its own length.
    float[] mix;

    // One past the last sample anything was written to, so that mixing a short sound into a long
    // timeline does not add its silent remainder.
    int soundEnd;

    public Synthesizer(float seconds, int sampleRate = DefaultSampleRate, bool looping = false)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip needs a positive length.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Looping = looping;
        length = (int)MathF.Ceiling(seconds * sampleRate);
        mix = looping ? new float[length] : Array.Empty<float>();
    }

    public int SampleRate { get; }
    public float Seconds => (float)length / SampleRate;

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
        ReadOnlySpan<float> source = other == this ? mix[..soundEnd] : other.mix.AsSpan(0, other.soundEnd);
        Add(source, (int)MathF.Round(start * SampleRate), gain);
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
        var dry = mix[..soundEnd];
        float level = feedback;
        // Repeats below a thousandth are lost in 16 bits anyway.
        for (int k = 1; k <= 64 && level >= 0.001f; k++, level *= feedback)
        {
            long shift = (long)k * step;
            if (!Looping && shift >= length) break;
            Add(dry, (int)(Looping ? shift % length : shift), level);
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
        Reserve(length);
        var room = new Room(SampleRate, decay);
        // A loop first fills the room with what comes before its start, round and round for
        // twice the decay (120 dB down: the empty room is forgotten), so its start hears the
        // end's tail.
        if (Looping)
        {
            int before = (int)(2f * decay * SampleRate);
            room.Listen(mix.AsSpan(length - before % length));
            for (int round = 0; round < before / length; round++) room.Listen(mix);
        }
        room.Play(mix, wet);
        soundEnd = length;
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
        var samples = new float[length];
        mix.CopyTo(samples, 0);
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
        Reserve(length);
        var filter = new StateVariableFilter(cutoff, resonance, SampleRate);
        // A loop first runs through its last second, so the filter meets the start already carrying the end.
        if (Looping)
            for (int i = Math.Max(0, mix.Length - SampleRate); i < mix.Length; i++) filter.Process(mix[i]);
        for (int i = 0; i < mix.Length; i++)
        {
            filter.Process(mix[i]);
            mix[i] = high ? filter.High : filter.Low;
        }
        soundEnd = mix.Length; // a filter rings on past the sound
    }

    void Reserve(int end)
    {
        if (end <= mix.Length) return;
        Array.Resize(ref mix, Math.Min(length, Math.Max(end, mix.Length * 2)));
    }

    void Add(ReadOnlySpan<float> source, int first, float gain)
    {
        if (source.Length == 0) return;
        if (Looping)
        {
            int n = length;
            int at = (int)(((long)first % n + n) % n);
            for (int i = 0; i < source.Length; i++)
            {
                mix[at] += source[i] * gain;
                if (++at == n) at = 0;
            }
            soundEnd = n;
            return;
        }
        int last = (int)Math.Min(length, (long)first + source.Length);
        if (last <= 0) return;
        Reserve(last);
        for (int at = Math.Max(0, first); at < last; at++) mix[at] += source[at - first] * gain;
        soundEnd = Math.Max(soundEnd, last);
    }

    void Render<T>(float start, float held, Envelope envelope, float gain, T source) where T : struct, ISource
    {
        if (held < 0f) throw new ArgumentOutOfRangeException(nameof(held), held, "A duration cannot be negative.");
        int n = length;
        int first = (int)MathF.Round(start * SampleRate);
        int count = (int)MathF.Ceiling((held + Math.Max(0f, envelope.Release)) * SampleRate);
        if (!Looping)
        {
            // Past the end nothing is heard; before the start the sound still runs on, unheard.
            count = (int)Math.Min(count, (long)n - first);
            if (count <= 0) return;
            Reserve(first + count);
        }
        var samples = mix;
        int at = Looping ? (int)(((long)first % n + n) % n) : first;
        float step = 1f / SampleRate;
        for (int block = 0; block < count; block += ControlSteps)
        {
            // Exact at the first and last sample of each block, straight between.
            int last = Math.Min(count, block + ControlSteps) - 1;
            float level = envelope.LevelAt(block * step, held);
            float slope = last > block ? (envelope.LevelAt(last * step, held) - level) / (last - block) : 0f;
            source.Control(block * step);
            for (int i = block; i <= last; i++)
            {
                float value = source.Next(level) * level * gain;
                if (at >= 0) samples[at] += value;
                if (++at == n) at = 0;
                level += slope;
            }
        }
        soundEnd = Looping ? n : Math.Max(soundEnd, first + count);
    }

    // A sine by table: linear steps between 4,096 points are within 3e-7 of the curve, far below
    // what 16 bits can hold, and many times quicker than the library sine.
    const int SineSteps = 4096;
    static readonly float[] SineTable = Enumerable.Range(0, SineSteps + 1).Select(i => (float)Math.Sin(2 * Math.PI * i / SineSteps)).ToArray();

    /// <summary>
    /// The sine of a phase in turns (any value; only its fraction counts). The sources hold the
    /// table themselves: a static read inside the sample loops would keep them from being inlined.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Sine(float[] table, double turns)
    {
        double x = (turns - Math.Floor(turns)) * SineSteps;
        int i = (int)x;
        float low = table[i];
        return low + (float)(x - i) * (table[i + 1] - low);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Oscillate(float[] table, Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => Sine(table, phase),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(1 - 4 * Math.Abs(phase - 0.5)),
        _ => (float)(2 * phase - 1),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double Advance(double phase, double step)
    {
        phase += step;
        return phase >= 1.0 ? phase - Math.Floor(phase) : phase;
    }

    static uint NoiseSeed(uint seed) => seed == 0 ? 0x9E3779B9u : seed;

    // xorshift32: cheap, and the same on every machine.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
        /// <summary>Called every <see cref="ControlSteps"/> samples with the time into the note, for what changes slowly.</summary>
        void Control(float t);

        float Next(float level);
    }

    struct ToneSource(Waveform wave, double step) : ISource
    {
        readonly float[] sine = SineTable;
        double phase;

        public void Control(float t) { }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float level)
        {
            var value = Oscillate(sine, wave, phase);
            phase = Advance(phase, step);
            return value;
        }
    }

    struct SweepSource(Waveform wave, float from, float to, float duration, int sampleRate) : ISource
    {
        readonly float[] sine = SineTable;
        readonly double ratio = to / (double)from;
        double phase;
        double step;

        public void Control(float t) =>
            step = (duration > 0f && t < duration ? from * Math.Pow(ratio, t / duration) : to) / sampleRate;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float level)
        {
            var value = Oscillate(sine, wave, phase);
            phase = Advance(phase, step);
            return value;
        }
    }

    struct VibratoSource(Waveform wave, float frequency, float rate, float depth, int sampleRate) : ISource
    {
        readonly float[] sine = SineTable;
        double phase;
        double step;

        public void Control(float t)
        {
            double swing = depth * Math.Min(1.0, t / VibratoOnset) * Sine(sine, rate * t);
            step = frequency * Math.Exp(swing * (Math.Log(2) / 12)) / sampleRate;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float level)
        {
            var value = Oscillate(sine, wave, phase);
            phase = Advance(phase, step);
            return value;
        }
    }

    struct FmSource(double step, float ratio, float index) : ISource
    {
        readonly float[] sine = SineTable;
        double carrier;
        double modulator;

        public void Control(float t) { }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float level)
        {
            // The bend is in radians; the table takes turns.
            double bend = index * level * Sine(sine, modulator) / (2 * Math.PI);
            var value = Sine(sine, carrier + bend);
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

        public void Control(float t) { }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float level)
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

        public void Control(float t)
        {
            if (ratio != 1.0 && duration > 0f)
                filter.SetCutoff((float)(t < duration ? from * Math.Pow(ratio, t / duration) : to));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float level)
        {
            filter.Process(White(ref state));
            return filter.Band;
        }
    }

    /// <summary>Four damped feedback combs side by side, then two all-passes in a row to smear their echoes.</summary>
    sealed class Room(int sampleRate, float decay)
    {
        readonly Comb c0 = new(0.0297f, sampleRate, decay);
        readonly Comb c1 = new(0.0371f, sampleRate, decay);
        readonly Comb c2 = new(0.0411f, sampleRate, decay);
        readonly Comb c3 = new(0.0437f, sampleRate, decay);
        readonly AllPass a0 = new(0.0050f, sampleRate);
        readonly AllPass a1 = new(0.0017f, sampleRate);

        /// <summary>Fills the room with sound without writing its tail anywhere.</summary>
        public void Listen(ReadOnlySpan<float> input)
        {
            foreach (var s in input) Process(s);
        }

        /// <summary>Adds the room's tail to the samples, at <paramref name="wet"/> times its level.</summary>
        public void Play(Span<float> samples, float wet)
        {
            for (int i = 0; i < samples.Length; i++) samples[i] += wet * Process(samples[i]);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        float Process(float input) =>
            a1.Process(a0.Process((c0.Process(input) + c1.Process(input) + c2.Process(input) + c3.Process(input)) * 0.25f));
    }

    /// <summary>A delay fed back on itself through a gentle low-pass, so each pass round is darker.</summary>
    sealed class Comb(float seconds, int sampleRate, float decay)
    {
        const float Damping = 0.25f;
        readonly float[] line = new float[Math.Max(1, (int)(seconds * sampleRate))];
        readonly float feedback = MathF.Pow(10f, -3f * seconds / decay);
        float store;
        int at;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            float delayed = line[at];
            store = delayed * (1f - Damping) + store * Damping;
            line[at] = input + store * feedback;
            if (++at == line.Length) at = 0;
            return delayed;
        }
    }

    /// <summary>Passes every frequency at the same level but smears them in time.</summary>
    sealed class AllPass(float seconds, int sampleRate)
    {
        const float Feedback = 0.5f;
        readonly float[] line = new float[Math.Max(1, (int)(seconds * sampleRate))];
        int at;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            float delayed = line[at];
            line[at] = input + delayed * Feedback;
            if (++at == line.Length) at = 0;
            return delayed - input;
        }
    }
}
