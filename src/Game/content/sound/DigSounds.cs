using static Sfx;

/// <summary>The dig screen: starting and finishing, breaking rock with each tool, the items and the results.</summary>
internal static class DigSounds
{
    /// <summary>The dig begins: a quick brass call up to a struck chord.</summary>
    public static Synthesizer ResearchStart()
    {
        var s = new Synthesizer(1.25f);
        Run(s, Instruments.Brass, 0f, 0.09f, 0.08f, "G4 C5 E5", 0.4f);
        Chord(s, Instruments.Brass, 0.27f, 0.5f, "C5 E5 G5 C6", 0.3f);
        for (int i = 0; i < 3; i++) Drums.Snare(s, i * 0.09f, 0.25f, (uint)(290 + i));
        Drums.Kick(s, 0.27f, 0.6f, 293);
        Drums.Crash(s, 0.27f, 0.3f, 294);
        return s;
    }

    /// <summary>Time is up: "ta-ta-taa" down to a settled chord.</summary>
    public static Synthesizer ResearchFinish()
    {
        var s = new Synthesizer(1.3f);
        Run(s, Instruments.Brass, 0f, 0.15f, 0.1f, "G5 E5", 0.4f);
        Chord(s, Instruments.Brass, 0.3f, 0.6f, "C5 E5 G5", 0.35f);
        Drums.Tom(s, 0f, 0.4f, 300);
        Drums.Tom(s, 0.15f, 0.4f, 301);
        Drums.Tom(s, 0.3f, 0.6f, 302);
        Instruments.Glockenspiel(s, 0.3f, 0.8f, MusicNotation.Key("C7"), 0.25f);
        return s;
    }

    /// <summary>A block of the field breaks: earth and rock crumbling.</summary>
    public static Synthesizer ResearchDig()
    {
        var s = new Synthesizer(0.28f);
        Thud(s, 0f, 150f, 70f, 0.08f, 0.7f);
        s.BandNoise(0f, 0.15f, 1300f, 600f, 0.8f, Envelope.Strike(0.16f), 0.9f, 31);
        Click(s, 0.06f, 3200f, 0.3f, 32);
        Click(s, 0.11f, 2600f, 0.2f, 33);
        return s;
    }

    /// <summary>A trowel in soft soil: a muffled scoop.</summary>
    public static Synthesizer Research_11_1()
    {
        var s = new Synthesizer(0.25f);
        Thud(s, 0f, 110f, 60f, 0.1f, 0.6f);
        s.BandNoise(0f, 0.14f, 700f, 400f, 0.7f, Envelope.Strike(0.16f), 1.2f, 111);
        return s;
    }

    /// <summary>A scraper in sand: a dry hiss that trails off.</summary>
    public static Synthesizer Research_12_1()
    {
        var s = new Synthesizer(0.3f);
        s.BandNoise(0f, 0.22f, 3500f, 2200f, 0.8f, new Envelope(0.02f, 0.2f, 0f, 0.04f, Curved: true), 0.9f, 121);
        Thud(s, 0f, 160f, 90f, 0.05f, 0.3f);
        return s;
    }

    /// <summary>A spade into clay: a heavy, wet thump.</summary>
    public static Synthesizer Research_13_1()
    {
        var s = new Synthesizer(0.28f);
        Thud(s, 0f, 140f, 60f, 0.14f, 0.9f);
        s.BandNoise(0.01f, 0.08f, 700f, 400f, 2f, Envelope.Strike(0.1f), 1f, 131);
        return s;
    }

    /// <summary>A chisel chips stone: a sharp tick with a short ring.</summary>
    public static Synthesizer Research_14_1()
    {
        var s = new Synthesizer(0.25f);
        Click(s, 0f, 4000f, 0.7f, 141);
        s.Fm(0f, 0.12f, 1700f, 2.3f, 1.5f, Envelope.Strike(0.12f), 0.35f);
        s.BandNoise(0f, 0.06f, 2200f, 1500f, 1f, Envelope.Strike(0.07f), 0.6f, 142);
        return s;
    }

    /// <summary>A hammer cracks hard rock: a bright crack and a splintering tail.</summary>
    public static Synthesizer Research_15_1()
    {
        var s = new Synthesizer(0.35f);
        Thud(s, 0f, 180f, 80f, 0.07f, 0.6f);
        s.BandNoise(0f, 0.03f, 5000f, 3500f, 0.7f, Envelope.Strike(0.04f), 0.9f, 151);
        s.BandNoise(0.03f, 0.2f, 2500f, 1200f, 0.9f, Envelope.Strike(0.22f), 0.5f, 152);
        return s;
    }

    /// <summary>A pick meets crystal: a clear, glassy clink.</summary>
    public static Synthesizer Research_16_1()
    {
        var s = new Synthesizer(0.45f);
        s.Fm(0f, 0.35f, 2900f, 1.73f, 1.2f, Envelope.Strike(0.35f), 0.45f);
        s.Fm(0f, 0.25f, 4100f, 1.41f, 0.8f, Envelope.Strike(0.25f), 0.25f);
        Click(s, 0f, 6000f, 0.4f, 161);
        return s;
    }

    /// <summary>A sledge: a big blow that shakes the ground.</summary>
    public static Synthesizer Research_17_1()
    {
        var s = new Synthesizer(0.45f);
        Thud(s, 0f, 130f, 40f, 0.3f, 1f);
        s.BandNoise(0f, 0.25f, 1600f, 500f, 0.7f, Envelope.Strike(0.28f), 1.2f, 171);
        Click(s, 0.15f, 2800f, 0.25f, 172);
        Click(s, 0.22f, 2300f, 0.2f, 173);
        return s;
    }

    /// <summary>A hand drill: a short grinding whirr rising as it bites.</summary>
    public static Synthesizer Research_18_1()
    {
        var s = new Synthesizer(0.35f);
        s.Sweep(0f, 0.25f, 180f, 320f, Waveform.Sawtooth, new Envelope(0.02f, 0.05f, 0.7f, 0.06f), 0.35f);
        s.BandNoise(0f, 0.25f, 2000f, 3000f, 1.5f, new Envelope(0.02f, 0.05f, 0.7f, 0.06f), 0.6f, 181);
        return s.LowPass(3800f);
    }

    /// <summary>A container's lid pops off.</summary>
    public static Synthesizer ContainerOpen()
    {
        var s = new Synthesizer(0.22f);
        s.Sweep(0f, 0.05f, 300f, 900f, Waveform.Sine, new Envelope(0.002f, 0.08f, 0f, 0.02f, Curved: true), 0.8f);
        Click(s, 0f, 2500f, 0.4f, 28);
        return s;
    }

    /// <summary>A container's lid slides down and shuts.</summary>
    public static Synthesizer ContainerClose()
    {
        var s = new Synthesizer(0.75f);
        s.BandNoise(0f, 0.5f, 900f, 500f, 2f, new Envelope(0.1f, 0.1f, 0.7f, 0.05f), 0.6f, 27);
        Thud(s, 0.55f, 200f, 100f, 0.1f, 0.8f);
        Click(s, 0.55f, 2000f, 0.4f, 270);
        return s;
    }

    /// <summary>The radar sweeps: a sonar ping and its echoes.</summary>
    public static Synthesizer ItemRadar()
    {
        var s = new Synthesizer(1.62f);
        s.Fm(0f, 0.3f, Hz("E6"), 1f, 0.4f, new Envelope(0.005f, 0.3f, 0f, 0.1f, Curved: true), 0.7f);
        return s.Echo(0.22f, 0.45f);
    }

    /// <summary>The digging machine fires up: an engine revving.</summary>
    public static Synthesizer ItemOil()
    {
        var s = new Synthesizer(0.9f);
        var envelope = new Envelope(0.03f, 0.1f, 0.9f, 0.25f);
        s.Sweep(0f, 0.6f, 60f, 140f, Waveform.Sawtooth, envelope, 0.35f);
        s.Sweep(0f, 0.6f, 120f, 280f, Waveform.Triangle, envelope, 0.25f);
        s.BandNoise(0f, 0.6f, 250f, 500f, 1f, envelope, 0.6f, 55);
        return s.LowPass(1500f);
    }

    /// <summary>The results counting up, looped: a light marimba patter, eight notes a second.</summary>
    public static Synthesizer ResultStart()
    {
        var s = new Synthesizer(1f, looping: true);
        Run(s, Instruments.Marimba, 0f, 0.125f, 0.12f, "C6 G5 E6 G5 D6 G5 E6 G5", 0.5f);
        for (int i = 0; i < 4; i++) Drums.WoodBlock(s, i * 0.25f, 0.25f, 0);
        return s;
    }

    /// <summary>Nothing found: a sagging "wah-wah-wah-waah" on a muted horn.</summary>
    public static Synthesizer ResultFailed()
    {
        var s = new Synthesizer(1.6f);
        var envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.08f);
        string[] notes = { "G4", "F#4", "F4" };
        for (int i = 0; i < notes.Length; i++)
            s.Vibrato(i * 0.3f, 0.22f, Hz(notes[i]), Waveform.Sawtooth, envelope, 5f, 0f, 0.4f);
        s.Vibrato(0.9f, 0.5f, Hz("E4"), Waveform.Sawtooth, new Envelope(0.03f, 0.1f, 0.8f, 0.15f), 4.5f, 0.35f, 0.4f);
        return s.LowPass(1300f, 1.2f);
    }

    /// <summary>A fossil found: a bright climb and glitter.</summary>
    public static Synthesizer FossilGet()
    {
        var s = new Synthesizer(0.9f);
        Run(s, Instruments.Glockenspiel, 0f, 0.07f, 0.35f, "C6 E6 G6 C7", 0.45f);
        Run(s, Instruments.Marimba, 0f, 0.07f, 0.2f, "C5 E5 G5 C6", 0.4f);
        Shimmer(s, 0.2f, 0.6f, 0.2f, 22);
        return s;
    }

    /// <summary>A find flies to its box: a quick whoosh.</summary>
    public static Synthesizer FossilMove()
    {
        var s = new Synthesizer(0.32f);
        Whoosh(s, 0f, 0.28f, 500f, 2600f, 0.9f, 23);
        return s;
    }

    /// <summary>Points appear on the map: two bubbly pops.</summary>
    public static Synthesizer MapPointAppear()
    {
        var s = new Synthesizer(0.28f);
        s.Sweep(0f, 0.06f, 500f, 1500f, Waveform.Sine, new Envelope(0.002f, 0.08f, 0f, 0.02f, Curved: true), 0.7f);
        s.Sweep(0.09f, 0.06f, 700f, 2000f, Waveform.Sine, new Envelope(0.002f, 0.08f, 0f, 0.02f, Curved: true), 0.6f);
        return s;
    }
}
