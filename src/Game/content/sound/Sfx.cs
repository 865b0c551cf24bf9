/// <summary>Pieces the effects are built from: knocks, clicks, whooshes and runs of notes.</summary>
internal static class Sfx
{
    public static float Hz(string note) => MusicNotation.Frequency(note);

    /// <summary>A dull knock: a sine falling fast in pitch, felt more than heard.</summary>
    public static void Thud(Synthesizer s, float start, float fromHz, float toHz, float length, float gain) =>
        s.Sweep(start, length * 0.5f, fromHz, toHz, Waveform.Sine, new Envelope(0.002f, length, 0f, length * 0.3f, Curved: true), gain);

    /// <summary>A short tick of noise around <paramref name="hz"/>.</summary>
    public static void Click(Synthesizer s, float start, float hz, float gain, uint seed) =>
        s.BandNoise(start, 0.015f, hz, hz, 1.2f, Envelope.Strike(0.015f), gain, seed);

    /// <summary>Air moving: band-passed noise that swells and fades while its band glides.</summary>
    public static void Whoosh(Synthesizer s, float start, float length, float fromHz, float toHz, float gain, uint seed) =>
        s.BandNoise(start, length, fromHz, toHz, 1.2f, new Envelope(length * 0.4f, length * 0.6f, 0f, 0.02f, Curved: true), gain, seed);

    /// <summary>A metallic ping: FM at an inharmonic ratio rings like a coin or a small bell.</summary>
    public static void Ping(Synthesizer s, float start, float hz, float ring, float gain) =>
        s.Fm(start, ring, hz, 3.5f, 1.4f, Envelope.Strike(ring), gain);

    /// <summary>Notes one after another <paramref name="step"/> seconds apart, each ringing <paramref name="ring"/> seconds.</summary>
    public static void Run(Synthesizer s, Instrument instrument, float start, float step, float ring, string notes, float gain)
    {
        float t = start;
        foreach (var name in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            instrument(s, t, ring, MusicNotation.Key(name), gain);
            t += step;
        }
    }

    /// <summary>Several notes struck together, each at <paramref name="gain"/>.</summary>
    public static void Chord(Synthesizer s, Instrument instrument, float start, float held, string notes, float gain)
    {
        foreach (var name in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            instrument(s, start, held, MusicNotation.Key(name), gain);
    }

    /// <summary>
    /// A steady bed of band noise under a whole looping clip. It fades in over its first 50 ms
    /// while its own fade-out comes round the loop on top, so the join is a cross-fade rather
    /// than a jump.
    /// </summary>
    public static void LoopNoise(Synthesizer loop, float hz, float resonance, float gain, uint seed) =>
        loop.BandNoise(0f, loop.Seconds, hz, hz, resonance, new Envelope(0.05f, 0f, 1f, 0.05f), gain, seed);

    /// <summary>Fine high glitter that settles, for finds and prizes.</summary>
    public static void Shimmer(Synthesizer s, float start, float length, float gain, uint seed) =>
        s.BandNoise(start, length, 9000f, 6500f, 2.5f, new Envelope(0.02f, length, 0f, 0.05f, Curved: true), gain, seed);
}
