namespace Stratum.Engine.Tests.Audio;

public sealed class SynthesizerTests
{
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
        var data = new Synthesizer(0.1f).Tone(0f, 0.1f, 440f, Waveform.Square, Envelope.Flat, 0.25f).ToClip("q").GetData();
        Assert.Equal(0.25f, data.Max(), 4);
    }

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
        Assert.InRange(RisingCrossings(clip.GetData(), 0, clip.Samples), frequency - 2, frequency + 2);
    }

    [Fact]
    public void ASweepGlidesBetweenItsPitches()
    {
        const int rate = Synthesizer.DefaultSampleRate;
        var data = new Synthesizer(1f).Sweep(0f, 1f, 100f, 800f, Waveform.Sine, Envelope.Flat).ToClip("s").GetData();
        int early = RisingCrossings(data, 0, rate / 10);
        int late = RisingCrossings(data, rate * 9 / 10, rate);
        Assert.InRange(early, 9, 13);  // about 100 to 125 Hz over the first tenth
        Assert.InRange(late, 65, 81);  // about 650 to 800 Hz over the last
    }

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

    [Fact]
    public void AReleaseRingsOnAndThenSilence()
    {
        var data = new Synthesizer(1f).Tone(0f, 0.2f, 440f, Waveform.Square, new Envelope(0f, 0f, 1f, 0.3f)).ToClip("r").GetData();
        const int rate = Synthesizer.DefaultSampleRate;
        Assert.Contains(data[(int)(0.35f * rate)..(int)(0.4f * rate)], s => Math.Abs(s) > 0.1f);
        Assert.All(data[(int)(0.51f * rate)..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void AMelodyPlaysItsNotesInTurnAndRestsAreSilent()
    {
        var synth = new Synthesizer(1f);
        float end = synth.Melody(0.1f, 0.2f, new[] { new Note(69, 1), Note.Rest(1), new Note(81, 1) }, Waveform.Sine, Envelope.Flat);
        Assert.Equal(0.7f, end, 4);
        var data = synth.ToClip("m").GetData();
        const int rate = Synthesizer.DefaultSampleRate;
        Assert.All(data[..(int)(0.1f * rate)], s => Assert.Equal(0f, s));
        Assert.InRange(RisingCrossings(data, (int)(0.1f * rate), (int)(0.3f * rate)), 86, 90); // 440 Hz for 0.2 s
        Assert.All(data[((int)(0.3f * rate) + 1)..(int)(0.5f * rate)], s => Assert.Equal(0f, s));
        Assert.InRange(RisingCrossings(data, (int)(0.5f * rate), (int)(0.7f * rate)), 174, 178); // 880 Hz
    }

    [Fact]
    public void NoiseIsFixedByItsSeed()
    {
        float[] Burst(uint seed) => new Synthesizer(0.2f).Noise(0f, 0.2f, Envelope.Flat, 1f, 1f, seed).ToClip("n").GetData();
        Assert.Equal(Burst(3), Burst(3));
        Assert.NotEqual(Burst(3), Burst(4));
        Assert.True(Burst(3).Average(Math.Abs) > 0.3f);
    }

    [Fact]
    public void ClipsMixInFoldedToMono()
    {
        var stereo = new AudioClip("st", new[] { 0.2f, 0.4f, -0.2f, -0.4f }, 2, Synthesizer.DefaultSampleRate);
        var data = new Synthesizer(0.001f).Mix(stereo, 0f, 2f).ToClip("x").GetData();
        Assert.Equal(new[] { 0.6f, -0.6f }, data[..2].Select(s => MathF.Round(s, 4)));
        Assert.Throws<ArgumentException>(() => new Synthesizer(1f).Mix(new AudioClip("o", new float[10], 1, 44100), 0f));
    }

    [Fact]
    public void SixteenBitSamplesRoundTripThroughTheDeviceForm()
    {
        var clip = new AudioClip("pcm", new short[] { 0, 1, -1, short.MaxValue, short.MinValue, 12345 }, 1, 8000);
        var pcm = clip.Pcm16;
        var back = Enumerable.Range(0, pcm.Length / 2).Select(i => (short)(pcm[2 * i] | pcm[2 * i + 1] << 8));
        Assert.Equal(new short[] { 0, 1, -1, short.MaxValue, short.MinValue, 12345 }, back);
        Assert.Equal(6f / 8000f, clip.Length);
    }
}
