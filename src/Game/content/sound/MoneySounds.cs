using static Sfx;

/// <summary>Coins and gems: bright and metallic, so catching them feels good.</summary>
internal static class MoneySounds
{
    /// <summary>A coin drops to the floor and bounces twice.</summary>
    public static Synthesizer MoneyAppear()
    {
        var s = new Synthesizer(0.4f);
        Ping(s, 0f, 2600f, 0.18f, 0.6f);
        Ping(s, 0.1f, 2650f, 0.12f, 0.35f);
        Ping(s, 0.17f, 2700f, 0.08f, 0.2f);
        Thud(s, 0f, 400f, 200f, 0.05f, 0.25f);
        return s;
    }

    /// <summary>A coin caught: the classic two-note rise.</summary>
    public static Synthesizer MoneyGet()
    {
        var s = new Synthesizer(0.4f);
        s.Fm(0f, 0.06f, Hz("B5"), 2f, 1.2f, new Envelope(0.002f, 0.05f, 0.8f, 0.01f), 0.6f);
        s.Fm(0.065f, 0.12f, Hz("E6"), 2f, 1.2f, new Envelope(0.002f, 0.1f, 0.7f, 0.18f, Curved: true), 0.6f);
        return s;
    }

    /// <summary>The total counting on: a tiny "ching".</summary>
    public static Synthesizer MoneyUpdate()
    {
        var s = new Synthesizer(0.14f);
        Ping(s, 0f, Hz("A6"), 0.1f, 0.6f);
        Click(s, 0f, 5000f, 0.3f, 16);
        return s;
    }

    /// <summary>Money spent: the till's clack and a falling sparkle.</summary>
    public static Synthesizer MoneyUse()
    {
        var s = new Synthesizer(0.7f);
        s.BandNoise(0f, 0.04f, 2500f, 1800f, 1f, Envelope.Strike(0.05f), 0.8f, 17);
        Run(s, Instruments.Glockenspiel, 0.04f, 0.06f, 0.3f, "G6 E6 C6", 0.45f);
        return s;
    }

    /// <summary>A gem: a glittering climb over fine shimmer, richer than a coin.</summary>
    public static Synthesizer GemGet()
    {
        var s = new Synthesizer(0.8f);
        Run(s, Instruments.Glockenspiel, 0f, 0.06f, 0.35f, "E6 G#6 B6 E7", 0.5f);
        Shimmer(s, 0.05f, 0.6f, 0.25f, 64);
        return s;
    }
}
