/*
 * Renders short clips with Synthesizer and checks the samples numerically. Notes, noise and other
 * clips are laid onto a timeline of fixed length, filters, echo and reverb then shape what has
 * been laid down, and ToClip yields the samples, scaled down if they pass full scale. Pitch is
 * measured by counting zero crossings, loudness by root mean square, and tone colour by the
 * strength of single frequencies. Most expected figures follow from the sample rate and the times
 * passed in, so changing a length or a pitch means working its range out again.
 */
namespace Stratum.Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    /// <summary>
    /// Layers each kind of note on 2 s. The chord at level 1.5 overlaps the melody from 1 s on,
    /// which drives the sum past full scale and makes ToClip scale it.
    /// </summary>
    static AudioClip Jingle()
    {
        var synth = new Synthesizer(2f);
        synth.Tone(0f, 0.3f, 660f, Waveform.Square, new Envelope(0.01f, 0.05f, 0.6f, 0.1f));
        synth.Sweep(0.2f, 0.4f, 200f, 1200f, Waveform.Sawtooth, new Envelope(0.02f, 0.1f, 0.5f, 0.2f), 0.8f);
        synth.Noise(0.5f, 0.2f, new Envelope(0f, 0.1f, 0.2f, 0.1f), 0.9f, brightness: 0.3f, seed: 7);
        synth.Chord(1f, 0.5f, new[] { 60, 64, 67 }, Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.7f, 0.3f), 1.5f);
        synth.Melody(1f, 0.1f, new[] { new Note(72, 1), Note.Rest(1), new Note(76, 2) }, Waveform.Sine, Envelope.Flat);
        return synth.ToClip("jingle");
    }

    [Fact]
    public void TheSameCallsGiveTheSameSamplesWithinFullScale()
    {
        var a = Jingle().GetData();
        var b = Jingle().GetData();
        Assert.Equal(a, b);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(1f, a.Max(Math.Abs), 3); // loud enough to need scaling, scaled to full scale
    }

    [Fact]
    public void QuietMixesAreLeftAsTheyAre()
    {
        // The peak stays at the tone's level of 0.25: ToClip scales loud mixes down but does not
        // raise quiet ones.
        var data = new Synthesizer(0.1f).Tone(0f, 0.1f, 440f, Waveform.Square, Envelope.Flat, 0.25f).ToClip("q").GetData();
        Assert.Equal(0.25f, data.Max(), 4);
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, one per cycle of a plain wave, so the count
    /// over one second is the frequency. Silence adds nothing, because the earlier sample must be
    /// negative. The loop starts at 1 at the earliest since it reads the sample before; with a
    /// later start it looks one sample ahead of the stretch. The end is exclusive.
    /// </summary>
    static int RisingCrossings(float[] data, int from, int to)
    {
        int n = 0;
        for (int i = Math.Max(1, from); i < to; i++) if (data[i - 1] < 0f && data[i] >= 0f) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Triangle, 1000f)]
    [InlineData(Waveform.Sawtooth, 330f)]
    public void ATonePlaysItsFrequency(Waveform wave, float frequency)
    {
        var clip = new Synthesizer(1f).Tone(0f, 1f, frequency, wave, Envelope.Flat).ToClip("t");
        Assert.Equal(1f, clip.Length, 3);
        // One second makes the count equal the frequency; the margin of 2 allows for cycles cut at
        // either end.
        Assert.InRange(RisingCrossings(clip.GetData(), 0, clip.Samples), frequency - 2, frequency + 2);
    }

    [Fact]
    public void ASweepGlidesBetweenItsPitches()
    {
        // The pitch moves by equal ratios, 100 * 8^t Hz. That reaches about 123 Hz after a tenth,
        // some 11 cycles, and runs from about 650 to 800 Hz in the last tenth, some 72 cycles.
        const int rate = Synthesizer.DefaultSampleRate;
        var data = new Synthesizer(1f).Sweep(0f, 1f, 100f, 800f, Waveform.Sine, Envelope.Flat).ToClip("s").GetData();
        int early = RisingCrossings(data, 0, rate / 10);
        int late = RisingCrossings(data, rate * 9 / 10, rate);
        Assert.InRange(early, 9, 13);  // about 100 to 125 Hz over the first tenth
        Assert.InRange(late, 65, 81);  // about 650 to 800 Hz over the last
    }

    /// <summary>
    /// With the note held for 1 s, the attack ends at 0.1, the decay at 0.3 and the release at 1.2.
    /// Half way down the decay the level is 0.75, and half way through the release it is half the
    /// sustain, 0.25. Times before the start give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.2f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void TheEnvelopeRisesFallsHoldsAndReleases(float t, float level)
    {
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(level, envelope.LevelAt(t, held: 1f), 3);
    }

    /// <summary>
    /// An eighth is one half cubed: the decay gives 0.5 + 0.5 / 8 = 0.5625 at its middle, and the
    /// release 0.5 / 8 = 0.0625.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]    // the rise is the same straight line
    [InlineData(0.2f, 0.5625f)]  // half way down the decay only an eighth of the fall is left
    [InlineData(0.3f, 0.5f)]
    [InlineData(1.1f, 0.0625f)]  // and likewise half way through the release
    [InlineData(1.2f, 0f)]
    public void ACurvedEnvelopeFallsFastThenSlowly(float t, float level)
    {
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f, Curved: true);
        Assert.Equal(level, envelope.LevelAt(t, held: 1f), 3);
    }

    [Fact]
    public void AReleaseRingsOnAndThenSilence()
    {
        // The release comes after the held time, so the tone sounds for 0.2 + 0.3 = 0.5 s. The
        // silence check starts at 0.51 to stay clear of the last sample.
        var data = new Synthesizer(1f).Tone(0f, 0.2f, 440f, Waveform.Square, new Envelope(0f, 0f, 1f, 0.3f)).ToClip("r").GetData();
        const int rate = Synthesizer.DefaultSampleRate;
        Assert.Contains(data[(int)(0.35f * rate)..(int)(0.4f * rate)], s => Math.Abs(s) > 0.1f);
        Assert.All(data[(int)(0.51f * rate)..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void AMelodyPlaysItsNotesInTurnAndRestsAreSilent()
    {
        var synth = new Synthesizer(1f);
        // Melody returns the time at which it ends: 0.1 + (1 + 1 + 1) * 0.2 = 0.7. The rest takes
        // up its beat, which puts the second note at 0.5 s.
        float end = synth.Melody(0.1f, 0.2f, new[] { new Note(69, 1), Note.Rest(1), new Note(81, 1) }, Waveform.Sine, Envelope.Flat);
        Assert.Equal(0.7f, end, 4);
        var data = synth.ToClip("m").GetData();
        const int rate = Synthesizer.DefaultSampleRate;
        Assert.All(data[..(int)(0.1f * rate)], s => Assert.Equal(0f, s));
        // 440 * 0.2 = 88 cycles, and the note an octave higher gives 176 below.
        Assert.InRange(RisingCrossings(data, (int)(0.1f * rate), (int)(0.3f * rate)), 86, 90); // 440 Hz for 0.2 s
        // The first sample is skipped because the note's end may round into it.
        Assert.All(data[((int)(0.3f * rate) + 1)..(int)(0.5f * rate)], s => Assert.Equal(0f, s));
        Assert.InRange(RisingCrossings(data, (int)(0.5f * rate), (int)(0.7f * rate)), 174, 178); // 880 Hz
    }

    [Fact]
    public void NoiseIsFixedByItsSeed()
    {
        float[] Burst(uint seed) => new Synthesizer(0.2f).Noise(0f, 0.2f, Envelope.Flat, 1f, 1f, seed).ToClip("n").GetData();
        Assert.Equal(Burst(3), Burst(3));
        Assert.NotEqual(Burst(3), Burst(4));
        // Guards against two equal but nearly silent bursts passing the first check.
        Assert.True(Burst(3).Average(Math.Abs) > 0.3f);
    }

    [Fact]
    public void ClipsMixInFoldedToMono()
    {
        // Two frames of left and right: the first averages to 0.3 and doubles to 0.6 at level 2,
        // the second mirrors it. Rounding hides the float error.
        var stereo = new AudioClip("st", new[] { 0.2f, 0.4f, -0.2f, -0.4f }, 2, Synthesizer.DefaultSampleRate);
        var data = new Synthesizer(0.001f).Mix(stereo, 0f, 2f).ToClip("x").GetData();
        Assert.Equal(new[] { 0.6f, -0.6f }, data[..2].Select(s => MathF.Round(s, 4)));
        // A clip at another sample rate is refused rather than resampled.
        Assert.Throws<ArgumentException>(() => new Synthesizer(1f).Mix(new AudioClip("o", new float[10], 1, 44100), 0f));
    }

    [Fact]
    public void SixteenBitSamplesRoundTripThroughTheDeviceForm()
    {
        // Includes both ends of the range, which are not symmetrical (32767 and -32768), so a
        // wrong scale or a missing clamp would show up here.
        var clip = new AudioClip("pcm", new short[] { 0, 1, -1, short.MaxValue, short.MinValue, 12345 }, 1, 8000);
        var pcm = clip.Pcm16;
        // Joins two bytes with the low one first; the cast to short restores the sign, so FF FF
        // becomes -1.
        var back = Enumerable.Range(0, pcm.Length / 2).Select(i => (short)(pcm[2 * i] | pcm[2 * i + 1] << 8));
        Assert.Equal(new short[] { 0, 1, -1, short.MaxValue, short.MinValue, 12345 }, back);
        Assert.Equal(6f / 8000f, clip.Length);
    }

    const int Rate = Synthesizer.DefaultSampleRate;

    /// <summary>
    /// Root mean square over a stretch with an exclusive end. A square wave gives its level, a sine
    /// its level times the root of a half, and an empty stretch gives 0 instead of dividing by
    /// zero.
    /// </summary>
    static float Rms(float[] data, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += data[i] * data[i];
        return (float)Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>
    /// The quarter second carried round holds 441 / 4, about 110 cycles. At the join, a 441 Hz sine
    /// at 22050 samples a second moves at most 2 * pi / 50, about 0.126, between neighbouring
    /// samples, so a gap under 0.15 means the phase carried on.
    /// </summary>
    [Fact]
    public void ALoopingMixCarriesSoundPastItsEndRoundToTheStart()
    {
        // 0.5 s starting at 0.75 s of a 1 s timeline: a quarter second is left for the start.
        float[] Render(bool looping) =>
            new Synthesizer(1f, looping: looping).Tone(0.75f, 0.5f, 441f, Waveform.Sine, Envelope.Flat).ToClip("l").GetData();
        var looped = Render(true);
        var cut = Render(false);
        Assert.InRange(RisingCrossings(looped, 0, Rate / 4), 108, 112);
        Assert.All(looped[(Rate / 4 + 1)..(Rate * 3 / 4)], s => Assert.Equal(0f, s));
        Assert.All(cut[..(Rate * 3 / 4)], s => Assert.Equal(0f, s));
        // Wrapping adds sound at the start and must leave the end of the timeline exactly as in
        // the cut version.
        Assert.Equal(cut[(Rate * 3 / 4)..], looped[(Rate * 3 / 4)..]);
        // The wrapped part goes on where the end left off: no jump at the join.
        Assert.True(Math.Abs(looped[0] - looped[^1]) < 0.15f);
    }

    // The strength of one frequency in a stretch of samples (a single bin of a windowed Fourier sum).
    static double Power(float[] data, int from, int length, float frequency)
    {
        // Summing against both cosine and sine makes the result independent of phase. It is not
        // scaled by length, so compare values taken with the same length. The length must be above
        // 1 and the stretch must lie inside the data.
        double re = 0, im = 0;
        for (int i = 0; i < length; i++)
        {
            double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (length - 1));
            double angle = 2 * Math.PI * frequency * i / Rate;
            re += window * data[from + i] * Math.Cos(angle);
            im += window * data[from + i] * Math.Sin(angle);
        }
        return re * re + im * im;
    }

    // Averaged over several stretches, as noise needs.
    static double NoisePower(float[] data, int from, int to, float frequency)
    {
        // Stretches do not overlap and a remainder is dropped: an eighth of a second gives two, a
        // full second 21. Fewer than 1024 samples would give 0 / 0, which is not a number and
        // fails any comparison.
        const int length = 1024;
        double sum = 0;
        int count = 0;
        for (int at = from; at + length <= to; at += length, count++) sum += Power(data, at, length, frequency);
        return sum / count;
    }

    [Fact]
    public void FrequencyModulationStartsBrightAndMellowsAsItFades()
    {
        var plain = new Synthesizer(0.5f).Tone(0f, 0.5f, 330f, Waveform.Sine, Envelope.Flat).ToClip("p").GetData();
        var unbent = new Synthesizer(0.5f).Fm(0f, 0.5f, 330f, 2f, 0f, Envelope.Flat).ToClip("u").GetData();
        // With no modulation depth the ratio has no effect, and the result must equal a plain sine
        // sample for sample.
        Assert.Equal(plain, unbent);

        // Ratio 3.5 puts the first overtone at 4.5 times the pitch.
        var bell = new Synthesizer(1f).Fm(0f, 1f, 330f, 3.5f, 6f, Envelope.Strike(1f)).ToClip("b").GetData();
        // 330 * (1 + 3.5) = 1485 Hz. Dividing by the strength of the pitch itself cancels the
        // fading loudness, so what falls is the share of overtones.
        double Brightness(int from) => Power(bell, from, 2048, 1485f) / Power(bell, from, 2048, 330f);
        Assert.True(Brightness(0) > 0.3);
        Assert.True(Brightness(Rate * 7 / 10) < 0.01);
    }

    [Fact]
    public void AVibratoWaversAroundItsPitchAfterASteadyStart()
    {
        // At 4 swings a second one swing lasts a quarter second, so the stretch from 1 s to 2 s
        // holds four whole swings and its ups and downs cancel out.
        var data = new Synthesizer(2f).Vibrato(0f, 2f, 440f, Waveform.Sine, Envelope.Flat, rate: 4f, depth: 1f).ToClip("v").GetData();
        Assert.InRange(RisingCrossings(data, 0, Rate / 20), 21, 23); // steady 440 Hz over the first 50 ms
        Assert.InRange(RisingCrossings(data, Rate, 2 * Rate), 438, 442); // centred on the pitch over whole swings
        // A quarter of a swing each: up a semitone (466 Hz) at its crest, down one (415 Hz) at its trough.
        var high = RisingCrossings(data, Rate + Rate / 32, Rate + Rate * 3 / 32) * 16;
        var low = RisingCrossings(data, Rate + Rate * 5 / 32, Rate + Rate * 7 / 32) * 16;
        Assert.InRange(high, 448, 480);
        Assert.InRange(low, 400, 432);
    }

    [Theory]
    [InlineData(500f)]
    [InlineData(2500f)]
    public void BandNoiseKeepsToItsBand(float centre)
    {
        // The same centre at both ends keeps the band still. The comparison points lie two octaves
        // away, and the highest, 10000 Hz, still fits below half the sample rate.
        var data = new Synthesizer(1f).BandNoise(0f, 1f, centre, centre, 6f, Envelope.Flat, seed: 9).ToClip("b").GetData();
        double inside = NoisePower(data, 0, Rate, centre);
        Assert.True(inside > 20 * NoisePower(data, 0, Rate, centre * 4));
        Assert.True(inside > 20 * NoisePower(data, 0, Rate, centre / 4));
    }

    [Fact]
    public void BandNoiseGlidesFromOneBandToAnother()
    {
        // The band is measured in the first and last eighth, where it is still near its starting
        // and final centres.
        var data = new Synthesizer(1f).BandNoise(0f, 1f, 300f, 3000f, 4f, Envelope.Flat, seed: 2).ToClip("g").GetData();
        Assert.True(NoisePower(data, 0, Rate / 8, 300f) > 10 * NoisePower(data, 0, Rate / 8, 3000f));
        Assert.True(NoisePower(data, Rate * 7 / 8, Rate, 3000f) > 10 * NoisePower(data, Rate * 7 / 8, Rate, 300f));
    }

    /// <summary>
    /// The limits are shares of the level that gets through. A one-pole filter would leave about
    /// 0.1 at ten times its cutoff, so 0.03 asks for a steeper slope.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 2000f, 0.97f, 1.03f)]
    [InlineData(5000f, false, 500f, 0f, 0.03f)]
    [InlineData(5000f, true, 500f, 0.97f, 1.03f)]
    [InlineData(100f, true, 2000f, 0f, 0.01f)]
    public void FiltersPassOneSideOfTheirCutoff(float frequency, bool high, float cutoff, float min, float max)
    {
        // At half level, so the filter's first ring cannot push the peak past full scale.
        var synth = new Synthesizer(1f).Tone(0f, 1f, frequency, Waveform.Sine, Envelope.Flat, 0.5f);
        // The filters change the synthesizer they are called on, so the returned value can be
        // ignored.
        if (high) synth.HighPass(cutoff); else synth.LowPass(cutoff);
        var data = synth.ToClip("f").GetData();
        // Measured after the filter has settled, against the sine's own level.
        Assert.InRange(Rms(data, Rate / 2, Rate) / (0.5f * MathF.Sqrt(0.5f)), min, max);
    }

    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(0.4f, 0.6f)] // a room that rings longer than the loop
    public void ALoopIsShapedAsIfItHadAlwaysBeenPlaying(float seconds, float decay)
    {
        // 225 Hz is exactly 98 samples a period, so both loops hold whole periods and join without a seam.
        float[] Render(bool looping) =>
            new Synthesizer(seconds, looping: looping).Tone(0f, seconds, 225f, Waveform.Square, Envelope.Flat)
                .LowPass(800f).Reverb(decay, 0.3f).ToClip("p").GetData();
        // The last 98 samples must match the first 98, meaning filter and reverb start in the
        // state they reach at the loop's end. In the 0.4 s case the 0.6 s decay has to carry over
        // more than one round.
        var looped = Render(true);
        var once = Render(false);
        for (int i = 0; i < 98; i++) Assert.Equal(looped[looped.Length - 98 + i], looped[i], 3);
        // The sample 98 from the end has the same phase as the first, so the gap comes from the
        // filter and reverb starting empty.
        Assert.True(Math.Abs(once[0] - once[^98]) > 0.1f); // from rest, the start differs
    }

    [Fact]
    public void EchoesRepeatAtTheirDelayEachQuieterThanTheLast()
    {
        var synth = new Synthesizer(1f).Tone(0f, 0.05f, 1000f, Waveform.Square, Envelope.Flat).Echo(0.25f, 0.5f);
        var data = synth.ToClip("e").GetData();
        // A square wave's root mean square is its level, so the burst and its echoes at 0.25 and
        // 0.5 s read 1, 0.5 and 0.25 directly.
        Assert.Equal(1f, Rms(data, 0, Rate / 20), 2);
        Assert.Equal(0.5f, Rms(data, Rate / 4, Rate / 4 + Rate / 20), 2);
        Assert.Equal(0.25f, Rms(data, Rate / 2, Rate / 2 + Rate / 20), 2);
        // Between the end of the burst at 0.05 s and the first echo nothing may sound.
        Assert.Equal(0f, Rms(data, Rate / 10, Rate / 5));

        var looped = new Synthesizer(1f, looping: true).Tone(0.8f, 0.05f, 1000f, Waveform.Square, Envelope.Flat).Echo(0.3f, 0.5f).ToClip("w").GetData();
        Assert.Equal(0.5f, Rms(looped, Rate / 10, Rate * 3 / 20), 2); // 0.8 + 0.3 came round to 0.1
        // A feedback of 1 is refused: its echoes would never get quieter.
        Assert.Throws<ArgumentOutOfRangeException>(() => synth.Echo(0.1f, 1f));
    }

    [Fact]
    public void AReverbTailRingsOnAndDiesAway()
    {
        var data = new Synthesizer(1.5f).Noise(0f, 0.05f, Envelope.Flat, seed: 4).Reverb(0.8f, 0.5f).ToClip("r").GetData();
        // The burst ends at 0.05 s, so both stretches hold nothing but the tail.
        float early = Rms(data, Rate / 10, Rate / 5);
        float late = Rms(data, Rate, Rate * 11 / 10);
        Assert.True(early > 0.01f);
        // The lower bound shows that the tail is fading rather than cut off.
        Assert.InRange(late, 1e-5f, early / 10f);
    }

    [Fact]
    public void NormalizingSetsThePeakAndLeavesSilenceAlone()
    {
        // Level 3 is far past full scale, yet the peak comes out at 0.8.
        var data = new Synthesizer(0.1f).Tone(0f, 0.1f, 440f, Waveform.Square, Envelope.Flat, 3f).Normalize(0.8f).ToClip("n").GetData();
        Assert.Equal(0.8f, data.Max(Math.Abs), 5);
        // Silence has no peak to divide by, and must come out as zeros rather than as invalid
        // numbers.
        Assert.All(new Synthesizer(0.1f).Normalize(0.8f).ToClip("s").GetData(), s => Assert.Equal(0f, s));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Synthesizer(0.1f).Normalize(1.5f));
    }

    [Fact]
    public void PartsShapedApartLayerIntoOneMix()
    {
        var bass = new Synthesizer(1f).Tone(0f, 1f, 110f, Waveform.Sawtooth, Envelope.Flat).LowPass(400f);
        // The 1 s bass enters at 0.5 s, so its second half falls off the end of the timeline.
        var layered = new Synthesizer(1f).Tone(0f, 1f, 880f, Waveform.Sine, Envelope.Flat, 0.5f).Mix(bass, 0.5f, 0.5f).ToClip("m").GetData();
        var direct = new Synthesizer(1f).Tone(0f, 1f, 880f, Waveform.Sine, Envelope.Flat, 0.5f).ToClip("d").GetData();
        var bassData = bass.ToClip("b").GetData();
        Assert.Equal(direct[..(Rate / 2)], layered[..(Rate / 2)]);
        // The plain sum holds as long as no mix passes full scale, because ToClip would then scale
        // it; that is why both parts enter at half level.
        for (int i = Rate / 2; i < Rate; i++) Assert.Equal(direct[i] + 0.5f * bassData[i - Rate / 2], layered[i], 5);
        Assert.Throws<ArgumentException>(() => new Synthesizer(1f).Mix(new Synthesizer(1f, 44100), 0f));
    }

    /// <summary>
    /// The filters, echo and reverb come last because they work on what is already on the timeline.
    /// </summary>
    static float[] Shaped() => new Synthesizer(1f, looping: true)
        .Fm(0f, 0.3f, 523f, 3.5f, 4f, Envelope.Strike(0.6f))
        .Vibrato(0.2f, 0.5f, 660f, Waveform.Triangle, new Envelope(0.05f, 0.1f, 0.7f, 0.2f), 5f, 0.3f)
        .BandNoise(0.6f, 0.2f, 800f, 4000f, 2f, Envelope.Strike(0.3f), 0.5f, seed: 11)
        .HighPass(80f).LowPass(6000f).Echo(0.18f, 0.4f).Reverb(0.6f, 0.2f)
        .ToClip("shaped").GetData();

    [Fact]
    public void ShapingIsAsRepeatableAsTheNotes()
    {
        var a = Shaped();
        Assert.Equal(a, Shaped());
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        // Two silent results would also be equal and in range, so some loudness is required.
        Assert.True(Rms(a, 0, a.Length) > 0.01f);
    }
}
