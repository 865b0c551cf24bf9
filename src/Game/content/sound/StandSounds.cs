using static Sfx;

/// <summary>Making a stand: the pick, the drill and the hammer, and the moment it is done.</summary>
internal static class StandSounds
{
    /// <summary>A pick bites stone: a ringing chink over the impact.</summary>
    public static Synthesizer StandPickaxe()
    {
        var s = new Synthesizer(0.32f);
        s.Fm(0f, 0.2f, 2200f, 2.7f, 2f, Envelope.Strike(0.2f), 0.5f);
        s.BandNoise(0f, 0.05f, 1800f, 1200f, 1f, Envelope.Strike(0.06f), 0.8f, 10);
        Thud(s, 0f, 220f, 120f, 0.06f, 0.4f);
        return s;
    }

    /// <summary>
    /// The drill, looped: a motor whine at 220 Hz over grinding noise, biting in four times a
    /// second. Whole cycles of every part fit the loop.
    /// </summary>
    public static Synthesizer StandDrill()
    {
        var s = new Synthesizer(1f, looping: true);
        s.Fm(0f, 1f, 220f, 1f, 1.5f, Envelope.Flat, 0.35f);
        s.Tone(0f, 1f, 440f, Waveform.Triangle, Envelope.Flat, 0.12f);
        LoopNoise(s, 2600f, 1.5f, 0.5f, 11);
        for (int i = 0; i < 4; i++)
            s.BandNoise(i / 4f, 0.12f, 1400f, 1800f, 1.2f, new Envelope(0.03f, 0.09f, 0f, 0.03f), 0.5f, (uint)(110 + i));
        return s.LowPass(3500f);
    }

    /// <summary>Hammering, looped: two knocks a second, the second a touch lower.</summary>
    public static Synthesizer StandHammer()
    {
        var s = new Synthesizer(1f, looping: true);
        for (int i = 0; i < 2; i++)
        {
            float t = i * 0.5f;
            float pitch = i == 0 ? 1f : 0.9f;
            Thud(s, t, 210f * pitch, 120f * pitch, 0.09f, 0.8f);
            s.BandNoise(t, 0.04f, 1500f * pitch, 1200f * pitch, 1.2f, Envelope.Strike(0.05f), 0.7f, (uint)(120 + i));
            s.Fm(t, 0.15f, 1250f * pitch, 1.41f, 1f, Envelope.Strike(0.15f), 0.25f);
        }
        return s;
    }

    /// <summary>The stand is finished: a bright "ta-da".</summary>
    public static Synthesizer StandComplete()
    {
        var s = new Synthesizer(0.9f);
        Chord(s, Instruments.Brass, 0f, 0.1f, "G4 C5 E5", 0.3f);
        Chord(s, Instruments.Brass, 0.14f, 0.45f, "C5 E5 G5", 0.35f);
        Instruments.Glockenspiel(s, 0.14f, 0.3f, MusicNotation.Key("C7"), 0.35f);
        return s;
    }

    /// <summary>A display set on its stand: a solid wooden clunk and a small bell.</summary>
    public static Synthesizer StandSet()
    {
        var s = new Synthesizer(0.45f);
        s.Fm(0f, 0.15f, 180f, 1.5f, 1.5f, Envelope.Strike(0.15f), 0.7f);
        s.BandNoise(0f, 0.03f, 1000f, 800f, 1f, Envelope.Strike(0.04f), 0.6f, 43);
        Ping(s, 0.06f, Hz("G6"), 0.3f, 0.3f);
        return s;
    }
}
