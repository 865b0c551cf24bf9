using static Sfx;

/// <summary>The little pieces of music that mark a moment: level-ups, completions, prizes, the title and the ending.</summary>
internal static class JingleSounds
{
    /// <summary>A level gained: a brass run up to a held chord with glitter on top.</summary>
    public static Synthesizer Levelup()
    {
        var s = new Synthesizer(1.2f);
        Run(s, Instruments.Brass, 0f, 0.08f, 0.07f, "C5 E5 G5", 0.4f);
        Chord(s, Instruments.Brass, 0.24f, 0.6f, "C5 E5 G5 C6", 0.3f);
        Run(s, Instruments.Glockenspiel, 0.24f, 0.06f, 0.4f, "C7 E7 G7", 0.25f);
        Drums.Crash(s, 0.24f, 0.2f, 7);
        return s;
    }

    /// <summary>A fossil completed: a proud little tune.</summary>
    public static Synthesizer FossilComplete()
    {
        var s = new Synthesizer(1.3f);
        Run(s, Instruments.Brass, 0f, 0.12f, 0.1f, "G4 C5 E5", 0.4f);
        Chord(s, Instruments.Brass, 0.36f, 0.55f, "F4 A4 C5 F5", 0.25f);
        Chord(s, Instruments.Brass, 0.66f, 0.45f, "G4 C5 E5 G5", 0.28f);
        Run(s, Instruments.Marimba, 0.36f, 0.1f, 0.2f, "A5 C6 E6 G6", 0.3f);
        Drums.Tom(s, 0.66f, 0.4f, 24);
        return s;
    }

    /// <summary>The completion's sparkle: a cascade of bells falling and fading.</summary>
    public static Synthesizer FossilCompleteEff()
    {
        var s = new Synthesizer(1.2f);
        Run(s, Instruments.Glockenspiel, 0f, 0.05f, 0.35f, "E7 D7 C7 A6 G6 E6 D6 C6", 0.35f);
        Shimmer(s, 0f, 0.9f, 0.3f, 25);
        return s.Echo(0.15f, 0.25f);
    }

    /// <summary>A fossil's picture completed in the study: three notes up and a bell.</summary>
    public static Synthesizer FossilPieceComplete()
    {
        var s = new Synthesizer(0.98f);
        Run(s, Instruments.Marimba, 0f, 0.1f, 0.25f, "E5 G5 C6", 0.5f);
        Chord(s, Instruments.Marimba, 0.3f, 0.6f, "C5 E5 G5", 0.35f);
        Instruments.Glockenspiel(s, 0.3f, 0.3f, MusicNotation.Key("E7"), 0.3f);
        return s;
    }

    /// <summary>The title: a swelling brass chord over timpani, then the bells sing the first notes of the museum.</summary>
    public static Synthesizer Title()
    {
        var s = new Synthesizer(2.9f);
        for (int i = 0; i < 6; i++) Drums.Tom(s, i * 0.08f, 0.2f + i * 0.06f, (uint)(440 + i));
        Chord(s, Instruments.Strings, 0f, 1.6f, "C4 G4 C5 E5", 0.3f);
        Chord(s, Instruments.Brass, 0.48f, 1f, "C4 G4 C5 E5", 0.2f);
        Run(s, Instruments.Glockenspiel, 0.5f, 0.18f, 0.9f, "G5 C6 E6 G6", 0.3f);
        Drums.Crash(s, 0.48f, 0.3f, 446);
        return s.Reverb(1.2f, 0.2f);
    }

    /// <summary>The opening livens up: a cheerful run with a knock of wood.</summary>
    public static Synthesizer OpenningLive()
    {
        var s = new Synthesizer(0.85f);
        Run(s, Instruments.Marimba, 0f, 0.06f, 0.2f, "C5 D5 E5 G5 A5 C6", 0.5f);
        Instruments.Glockenspiel(s, 0.36f, 0.3f, MusicNotation.Key("E7"), 0.3f);
        Drums.WoodBlock(s, 0f, 0.4f, 0);
        Drums.WoodBlock(s, 0.36f, 0.5f, 0);
        return s;
    }

    /// <summary>The ending's title: strings swelling in D, and bells.</summary>
    public static Synthesizer EndingTitle()
    {
        var s = new Synthesizer(2.75f);
        Chord(s, Instruments.Strings, 0f, 1.2f, "D4 A4 D5 F#5", 0.3f);
        Run(s, Instruments.Glockenspiel, 0.3f, 0.22f, 1f, "D6 F#6 A6", 0.3f);
        Drums.Crash(s, 0f, 0.15f, 59);
        return s.Reverb(1.4f, 0.25f);
    }

    /// <summary>The end sign is thrown away: a whoosh and a clattering crash.</summary>
    public static Synthesizer EndingTheEnd()
    {
        var s = new Synthesizer(0.9f);
        Whoosh(s, 0f, 0.25f, 600f, 3000f, 0.7f, 60);
        Thud(s, 0.25f, 160f, 60f, 0.2f, 0.8f);
        s.BandNoise(0.25f, 0.35f, 3000f, 1500f, 0.7f, Envelope.Strike(0.4f), 0.8f, 61);
        s.Fm(0.25f, 0.3f, 900f, 1.41f, 2f, Envelope.Strike(0.3f), 0.3f);
        s.Fm(0.33f, 0.2f, 1300f, 1.41f, 2f, Envelope.Strike(0.2f), 0.2f);
        return s;
    }

    /// <summary>"To be continued": two low brass notes and a chord left hanging, over timpani.</summary>
    public static Synthesizer EndingContinued()
    {
        var s = new Synthesizer(2.1f);
        Chord(s, Instruments.Brass, 0f, 0.12f, "Bb3 F4 Bb4", 0.3f);
        Chord(s, Instruments.Brass, 0.2f, 0.12f, "Bb3 F4 Bb4", 0.3f);
        Chord(s, Instruments.Brass, 0.4f, 1f, "C4 F4 G4 C5", 0.28f);
        Drums.Tom(s, 0f, 0.5f, 610);
        Drums.Tom(s, 0.2f, 0.5f, 611);
        for (int i = 0; i < 8; i++) Drums.Tom(s, 0.4f + i * 0.07f, 0.15f + i * 0.03f, (uint)(612 + i));
        return s.Reverb(1f, 0.2f);
    }

    /// <summary>A rare prize: glitter racing up two octaves onto a bright chord.</summary>
    public static Synthesizer RouletteRare()
    {
        var s = new Synthesizer(1.2f);
        Run(s, Instruments.Glockenspiel, 0f, 0.04f, 0.35f, "G5 B5 D6 G6 B6 D7", 0.3f);
        Chord(s, Instruments.Brass, 0.24f, 0.6f, "G4 B4 D5 G5", 0.3f);
        Shimmer(s, 0.24f, 0.8f, 0.25f, 56);
        Drums.Crash(s, 0.24f, 0.2f, 560);
        return s;
    }

    /// <summary>The roulette's light moves on: a short tick.</summary>
    public static Synthesizer RoulettePart()
    {
        var s = new Synthesizer(0.07f);
        s.Fm(0f, 0.04f, 1100f, 2.76f, 1f, Envelope.Strike(0.05f), 0.7f);
        return s;
    }

    /// <summary>The roulette stops: a clack and a ding.</summary>
    public static Synthesizer RouletteStop()
    {
        var s = new Synthesizer(0.4f);
        s.BandNoise(0f, 0.03f, 1800f, 1400f, 1f, Envelope.Strike(0.04f), 0.7f, 58);
        Ping(s, 0.02f, Hz("E6"), 0.3f, 0.6f);
        return s;
    }
}
