using static Sfx;

/// <summary>The museum floor: the bus, the doors, footsteps, visitors, pets and the building works.</summary>
internal static class MuseumSounds
{
    /// <summary>The museum comes alive: a light wind-chime flourish.</summary>
    public static Synthesizer EnvLive()
    {
        var s = new Synthesizer(0.95f);
        Run(s, Instruments.Glockenspiel, 0f, 0.08f, 0.3f, "C6 E6 G6 A6 E7", 0.4f);
        return s;
    }

    /// <summary>
    /// The bus driving, looped: a throaty engine at 55 Hz with eight soft piston beats a second.
    /// Its lowest hum is thinned out so that its overtones, which small speakers can play,
    /// carry it. Whole cycles of every part fit the loop, so it runs on without a seam.
    /// </summary>
    public static Synthesizer BusMove()
    {
        var s = new Synthesizer(1f, looping: true);
        s.Fm(0f, 1f, 55f, 1f, 3f, Envelope.Flat, 0.4f);
        // Half a cycle in, so the saw's drop does not fall on the loop's own join.
        s.Tone(0.5f / 55f, 1f, 55f, Waveform.Sawtooth, Envelope.Flat, 0.3f);
        LoopNoise(s, 350f, 1f, 0.5f, 19);
        for (int i = 0; i < 8; i++)
            s.BandNoise(i / 8f, 0.06f, 300f, 220f, 1.5f, Envelope.Strike(0.08f), 0.7f, (uint)(190 + i));
        return s.HighPass(110f).LowPass(1400f);
    }

    /// <summary>The bus pulls up: the brakes' squeal and the air letting out.</summary>
    public static Synthesizer BusStop()
    {
        var s = new Synthesizer(0.8f);
        Thud(s, 0f, 140f, 70f, 0.15f, 0.5f);
        s.Vibrato(0.02f, 0.18f, 1900f, Waveform.Sine, new Envelope(0.04f, 0.1f, 0.5f, 0.08f), 9f, 0.25f, 0.12f);
        s.BandNoise(0.18f, 0.45f, 3200f, 2200f, 0.7f, new Envelope(0.02f, 0.5f, 0f, 0.05f, Curved: true), 0.8f, 20);
        return s;
    }

    /// <summary>The bus door: a short hiss, the door sliding, and its stop.</summary>
    public static Synthesizer BusOpen()
    {
        var s = new Synthesizer(0.6f);
        s.BandNoise(0f, 0.12f, 3500f, 3000f, 0.8f, Envelope.Strike(0.14f), 0.6f, 21);
        Whoosh(s, 0.05f, 0.35f, 400f, 900f, 0.6f, 22);
        Thud(s, 0.4f, 180f, 90f, 0.1f, 0.5f);
        Click(s, 0.4f, 2500f, 0.3f, 23);
        return s;
    }

    /// <summary>The museum's door opens: the latch, then a welcoming ding-dong.</summary>
    public static Synthesizer DoorOpen()
    {
        var s = new Synthesizer(0.98f);
        Click(s, 0f, 1800f, 0.6f, 47);
        Thud(s, 0.01f, 200f, 110f, 0.08f, 0.4f);
        Ping(s, 0.12f, Hz("E6"), 0.5f, 0.5f);
        Ping(s, 0.4f, Hz("C6"), 0.5f, 0.5f);
        return s;
    }

    /// <summary>Two footsteps on the stairs.</summary>
    public static Synthesizer Step()
    {
        var s = new Synthesizer(0.34f);
        for (int i = 0; i < 2; i++)
        {
            float t = i * 0.18f;
            Thud(s, t, 170f - i * 15f, 90f, 0.07f, 0.7f);
            s.BandNoise(t, 0.03f, 1200f, 900f, 1f, Envelope.Strike(0.04f), 0.7f, (uint)(63 + i));
        }
        return s;
    }

    /// <summary>A visitor, tapped, asks "hm?": a voiced glide upwards through a vowel-like filter.</summary>
    public static Synthesizer PersonTap()
    {
        var s = new Synthesizer(0.28f);
        s.Sweep(0f, 0.16f, 190f, 300f, Waveform.Sawtooth, new Envelope(0.02f, 0.05f, 0.8f, 0.06f), 0.6f);
        return s.LowPass(1000f, 3f);
    }

    /// <summary>The dog: "wuf-wuf", a bark falling in pitch with a breath of noise.</summary>
    public static Synthesizer Animal1Tap()
    {
        var s = new Synthesizer(0.45f);
        for (int i = 0; i < 2; i++)
        {
            float t = i * 0.2f;
            float g = i == 0 ? 1f : 0.7f;
            s.Sweep(t, 0.07f, 420f, 230f, Waveform.Sawtooth, new Envelope(0.005f, 0.05f, 0.6f, 0.05f, Curved: true), 0.5f * g);
            s.BandNoise(t, 0.06f, 900f, 600f, 1f, Envelope.Strike(0.07f), 0.5f * g, (uint)(52 + i));
        }
        return s.LowPass(1500f, 1.5f);
    }

    /// <summary>The cat: "mee-ow", up then down through a nasal filter, with a little waver.</summary>
    public static Synthesizer Animal2Tap()
    {
        var s = new Synthesizer(0.55f);
        s.Sweep(0f, 0.14f, 520f, 780f, Waveform.Sawtooth, new Envelope(0.03f, 0.05f, 0.9f, 0.01f), 0.4f);
        s.Sweep(0.14f, 0.26f, 780f, 460f, Waveform.Sawtooth, new Envelope(0.005f, 0.1f, 0.7f, 0.1f), 0.4f);
        return s.LowPass(2000f, 3f);
    }

    /// <summary>A wall gives way: a heavy knock, the crash, and debris pattering after.</summary>
    public static Synthesizer CleanBreak()
    {
        var s = new Synthesizer(0.9f);
        Thud(s, 0f, 120f, 45f, 0.3f, 0.8f);
        s.BandNoise(0f, 0.4f, 2200f, 700f, 0.7f, Envelope.Strike(0.45f), 1f, 8);
        float[] bits = { 0.12f, 0.19f, 0.27f, 0.33f, 0.41f, 0.5f, 0.58f, 0.7f };
        for (int i = 0; i < bits.Length; i++)
            s.BandNoise(bits[i], 0.02f, 3000f - i * 200f, 2500f - i * 200f, 2f, Envelope.Strike(0.03f), 0.5f - i * 0.04f, (uint)(80 + i));
        return s;
    }

    /// <summary>Dusting off: two soft brush strokes.</summary>
    public static Synthesizer CleanDust()
    {
        var s = new Synthesizer(0.5f);
        Whoosh(s, 0f, 0.22f, 3000f, 5200f, 0.7f, 9);
        Whoosh(s, 0.18f, 0.25f, 3400f, 5600f, 0.5f, 10);
        return s;
    }
}
