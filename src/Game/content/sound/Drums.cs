/// <summary>A light kit made of sweeps and band-passed noise.</summary>
internal static class Drums
{
    /// <summary>A pitch dropping fast from 140 to 48 Hz is what the ear takes for a kick drum.</summary>
    public static void Kick(Synthesizer s, float start, float gain, uint seed)
    {
        s.Sweep(start, 0.1f, 140f, 48f, Waveform.Sine, new Envelope(0.002f, 0.22f, 0f, 0.05f, Curved: true), gain);
        // A 10 ms burst at 40% of the gain gives the low sweep an audible attack.
        s.BandNoise(start, 0.01f, 3000f, 3000f, 0.8f, Envelope.Strike(0.01f), gain * 0.4f, seed);
    }

    public static void Snare(Synthesizer s, float start, float gain, uint seed)
    {
        s.Tone(start, 0.1f, 185f, Waveform.Triangle, Envelope.Strike(0.1f), gain * 0.4f);
        // The noise outweighs the drum's tone three to one: a gain of 0.3 gives 0.36 here and 0.12
        // above.
        s.BandNoise(start, 0.16f, 4500f, 2500f, 0.8f, Envelope.Strike(0.16f), gain * 1.2f, seed);
    }

    /// <summary>A side stick: a short woody knock.</summary>
    public static void Rim(Synthesizer s, float start, float gain, uint seed)
    {
        // The ratio 1.48 is not a whole number, so the partials are inharmonic and read as a
        // knock, not a note.
        s.Fm(start, 0.05f, 1700f, 1.48f, 1.5f, Envelope.Strike(0.05f), gain * 0.5f);
        s.BandNoise(start, 0.02f, 3000f, 3000f, 1.5f, Envelope.Strike(0.02f), gain * 0.6f, seed);
    }

    /// <summary>
    /// Has no noise for the seed to vary, so equal gains sound identical; the parameter is there to
    /// match the Drum delegate.
    /// </summary>
    public static void WoodBlock(Synthesizer s, float start, float gain, uint seed) =>
        s.Fm(start, 0.08f, 880f, 2.76f, 0.8f, Envelope.Strike(0.08f), gain * 0.6f);

    public static void ClosedHat(Synthesizer s, float start, float gain, uint seed) =>
        s.BandNoise(start, 0.04f, 8500f, 8500f, 0.9f, Envelope.Strike(0.04f), gain * 1.5f, seed);

    /// <summary>
    /// Starts in the same band as ClosedHat but rings for 0.3 s instead of 0.04 s, which is what
    /// tells the two apart.
    /// </summary>
    public static void OpenHat(Synthesizer s, float start, float gain, uint seed) =>
        s.BandNoise(start, 0.3f, 8500f, 7000f, 0.9f, Envelope.Strike(0.3f), gain * 1.3f, seed);

    /// <summary>
    /// A 20 ms attack, ten times the kick's, makes the grains swell in softly.
    /// </summary>
    public static void Shaker(Synthesizer s, float start, float gain, uint seed) =>
        s.BandNoise(start, 0.07f, 6000f, 6000f, 1.2f, new Envelope(0.02f, 0.05f, 0f, 0.02f, Curved: true), gain * 1.4f, seed);

    /// <summary>A low tom, soft enough to stand in for a timpani.</summary>
    public static void Tom(Synthesizer s, float start, float gain, uint seed)
    {
        // Falls less far and more slowly than the kick's sweep, so a pitch can still be heard.
        s.Sweep(start, 0.35f, 110f, 72f, Waveform.Sine, Envelope.Strike(0.35f), gain);
        s.BandNoise(start, 0.03f, 900f, 600f, 1f, Envelope.Strike(0.03f), gain * 0.4f, seed);
    }

    public static void Crash(Synthesizer s, float start, float gain, uint seed)
    {
        s.BandNoise(start, 1.2f, 7500f, 5000f, 0.6f, Envelope.Strike(1.2f), gain, seed);
        // The lower band takes the next seed so that its grain differs from the first; a hit
        // therefore uses two seeds.
        s.BandNoise(start, 0.8f, 3500f, 3000f, 1.5f, Envelope.Strike(0.8f), gain * 0.4f, seed + 1);
    }
}
