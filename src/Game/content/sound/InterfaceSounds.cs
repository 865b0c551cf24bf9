using static Sfx;

/// <summary>Buttons, dialogs, sliders and pages: short, soft and out of the way.</summary>
internal static class InterfaceSounds
{
    /// <summary>An accepted tap: a bright rising pip-pip.</summary>
    public static Synthesizer Select()
    {
        var s = new Synthesizer(0.16f);
        s.Fm(0f, 0.05f, Hz("E6"), 2f, 0.8f, Envelope.Strike(0.07f), 0.8f);
        s.Fm(0.045f, 0.07f, Hz("B6"), 2f, 0.8f, Envelope.Strike(0.09f), 0.7f);
        return s;
    }

    /// <summary>Going back: the same pair of notes, lower and falling.</summary>
    public static Synthesizer Cancel()
    {
        var s = new Synthesizer(0.24f);
        s.Tone(0f, 0.06f, Hz("B5"), Waveform.Triangle, Envelope.Strike(0.08f), 0.8f);
        s.Tone(0.07f, 0.1f, Hz("E5"), Waveform.Triangle, Envelope.Strike(0.14f), 0.8f);
        return s;
    }

    /// <summary>Refused: a low, hollow double buzz, clearly "no" without being harsh.</summary>
    public static Synthesizer Beep()
    {
        var s = new Synthesizer(0.26f);
        var envelope = new Envelope(0.005f, 0.05f, 0.6f, 0.03f);
        s.Fm(0f, 0.07f, Hz("G3"), 2f, 2.5f, envelope, 0.8f);
        s.Fm(0.11f, 0.09f, Hz("G3"), 2f, 2.5f, envelope, 0.8f);
        return s.LowPass(1800f);
    }

    /// <summary>A message: a two-bell chime.</summary>
    public static Synthesizer Msg()
    {
        var s = new Synthesizer(0.55f);
        Ping(s, 0f, Hz("C6"), 0.45f, 0.6f);
        Ping(s, 0.07f, Hz("G6"), 0.45f, 0.5f);
        return s;
    }

    /// <summary>A hint: three notes climbing, then a glint on top.</summary>
    public static Synthesizer Tutorial()
    {
        var s = new Synthesizer(0.75f);
        Run(s, Instruments.Marimba, 0f, 0.08f, 0.3f, "G5 C6 E6", 0.6f);
        Instruments.Glockenspiel(s, 0.24f, 0.25f, MusicNotation.Key("G6"), 0.35f);
        return s;
    }

    /// <summary>The volume slider's notch: a tick soft enough to repeat quickly.</summary>
    public static Synthesizer VolumeUpdate()
    {
        var s = new Synthesizer(0.06f);
        s.Fm(0f, 0.035f, 1400f, 1f, 0.6f, Envelope.Strike(0.04f), 0.7f);
        return s;
    }

    /// <summary>A dialog opens: air rising with a soft upward tone.</summary>
    public static Synthesizer DialogOpen()
    {
        var s = new Synthesizer(0.22f);
        Whoosh(s, 0f, 0.18f, 600f, 2600f, 0.7f, 45);
        s.Sweep(0f, 0.12f, Hz("G4"), Hz("G5"), Waveform.Sine, new Envelope(0.02f, 0.1f, 0f, 0.05f, Curved: true), 0.35f);
        return s;
    }

    /// <summary>A dialog closes: the opening turned round.</summary>
    public static Synthesizer DialogClose()
    {
        var s = new Synthesizer(0.2f);
        Whoosh(s, 0f, 0.16f, 2400f, 700f, 0.7f, 46);
        s.Sweep(0f, 0.1f, Hz("F5"), Hz("F4"), Waveform.Sine, new Envelope(0.01f, 0.1f, 0f, 0.04f, Curved: true), 0.35f);
        return s;
    }

    /// <summary>A gauge filling for 0.8 s: a rising glide with ticks climbing alongside.</summary>
    public static Synthesizer StatusGauge()
    {
        var s = new Synthesizer(0.9f);
        s.Sweep(0f, 0.75f, 420f, 1260f, Waveform.Triangle, new Envelope(0.05f, 0.2f, 0.6f, 0.1f), 0.25f);
        for (int i = 0; i < 10; i++)
            s.Fm(i * 0.08f, 0.02f, 900f * MathF.Pow(2f, i / 10f), 2f, 0.6f, Envelope.Strike(0.03f), 0.45f);
        return s;
    }

    /// <summary>A page turning: a papery rush, then the page settling.</summary>
    public static Synthesizer BookTurn()
    {
        var s = new Synthesizer(0.38f);
        s.BandNoise(0f, 0.2f, 1500f, 4500f, 0.8f, new Envelope(0.08f, 0.12f, 0f, 0.03f), 0.8f, 53);
        s.BandNoise(0.2f, 0.08f, 900f, 600f, 1f, Envelope.Strike(0.08f), 0.5f, 54);
        return s;
    }

    /// <summary>The fossil strip slides by one: a quick swish with a tick.</summary>
    public static Synthesizer FossilSelect()
    {
        var s = new Synthesizer(0.17f);
        Whoosh(s, 0f, 0.12f, 1200f, 2400f, 0.6f, 26);
        s.Fm(0.1f, 0.03f, Hz("A6"), 1f, 0.5f, Envelope.Strike(0.05f), 0.4f);
        return s;
    }
}
