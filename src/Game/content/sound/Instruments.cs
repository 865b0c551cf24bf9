/// <summary>
/// The band: each instrument is a recipe of tones, FM and noise. Gains are set so that one note
/// of any of them at gain 1 sounds about equally loud.
/// </summary>
internal static class Instruments
{
    /// <summary>A warm electric piano: FM at ratio 1 gives the bell-edged attack that mellows as the note rings.</summary>
    public static void ElectricPiano(Synthesizer s, float start, float held, int key, float gain) =>
        s.Fm(start, held, Note.Frequency(key), 1f, 1f, new Envelope(0.004f, 1.6f, 0.2f, 0.35f, Curved: true), gain);

    /// <summary>A soft piano for arpeggios: a short bright strike over a plain sine body.</summary>
    public static void Piano(Synthesizer s, float start, float held, int key, float gain)
    {
        float f = Note.Frequency(key);
        float ring = Math.Max(held, 0.9f);
        s.Fm(start, ring, f, 1f, 1.6f, Envelope.Strike(ring * 0.6f), gain * 0.6f);
        s.Tone(start, ring, f, Waveform.Sine, Envelope.Strike(ring), gain * 0.6f);
    }

    /// <summary>A plucked string: rings a short while whatever the written length.</summary>
    public static void Pluck(Synthesizer s, float start, float held, int key, float gain) =>
        s.Fm(start, 0.35f, Note.Frequency(key), 1f, 1.6f, Envelope.Strike(0.35f), gain);

    public static void Marimba(Synthesizer s, float start, float held, int key, float gain)
    {
        float f = Note.Frequency(key);
        s.Fm(start, 0.25f, f, 4f, 1.2f, Envelope.Strike(0.25f), gain * 0.5f);
        s.Tone(start, 0.6f, f, Waveform.Sine, Envelope.Strike(0.6f), gain * 0.8f);
    }

    /// <summary>Glockenspiel: the inharmonic 3.5 ratio is what makes FM sound like struck metal. It rings twice its written length, within reason.</summary>
    public static void Glockenspiel(Synthesizer s, float start, float held, int key, float gain)
    {
        float ring = Math.Clamp(held * 2f, 0.3f, 1.2f);
        s.Fm(start, ring, Note.Frequency(key), 3.5f, 1.6f, Envelope.Strike(ring), gain * 0.7f);
    }

    /// <summary>A round bass with enough overtone to be heard on small speakers.</summary>
    public static void Bass(Synthesizer s, float start, float held, int key, float gain)
    {
        float f = Note.Frequency(key);
        var envelope = new Envelope(0.006f, 0.3f, 0.6f, 0.08f, Curved: true);
        s.Fm(start, held, f, 1f, 0.9f, envelope, gain * 0.5f);
        s.Tone(start, held, f, Waveform.Sine, envelope, gain * 0.7f);
    }

    /// <summary>A punchy picked bass for the dig: bright on the pick, quickly dull.</summary>
    public static void PickedBass(Synthesizer s, float start, float held, int key, float gain)
    {
        float f = Note.Frequency(key);
        var envelope = new Envelope(0.003f, 0.2f, 0.35f, 0.05f, Curved: true);
        s.Fm(start, held, f, 1f, 1.8f, envelope, gain * 0.5f);
        s.Tone(start, held, f, Waveform.Sine, envelope, gain * 0.7f);
    }

    /// <summary>A flute: a triangle with a player's vibrato and a breath of noise on the attack.</summary>
    public static void Flute(Synthesizer s, float start, float held, int key, float gain)
    {
        float f = Note.Frequency(key);
        s.Vibrato(start, held, f, Waveform.Triangle, new Envelope(0.05f, 0.15f, 0.8f, 0.15f), 5f, 0.12f, gain * 0.8f);
        s.BandNoise(start, Math.Min(held, 0.12f), f * 2f, f * 2f, 3f, new Envelope(0.03f, 0.1f, 0f, 0.05f), gain * 0.6f, (uint)key);
    }

    /// <summary>A clarinet: FM at ratio 2 makes only odd overtones, the clarinet's hollow colour.</summary>
    public static void Clarinet(Synthesizer s, float start, float held, int key, float gain) =>
        s.Fm(start, held, Note.Frequency(key), 2f, 1.4f, new Envelope(0.02f, 0.12f, 0.75f, 0.08f), gain * 0.8f);

    /// <summary>A brassy lead: FM at ratio 1, opened wide, with a slight swell.</summary>
    public static void Brass(Synthesizer s, float start, float held, int key, float gain) =>
        s.Fm(start, held, Note.Frequency(key), 1f, 2.6f, new Envelope(0.035f, 0.2f, 0.7f, 0.1f), gain * 0.7f);

    /// <summary>A soft pad: two slightly detuned triangles drift against each other.</summary>
    public static void Pad(Synthesizer s, float start, float held, int key, float gain)
    {
        float f = Note.Frequency(key);
        var envelope = new Envelope(0.4f, 0.6f, 0.8f, 0.8f);
        s.Tone(start, held, f * 0.997f, Waveform.Triangle, envelope, gain * 0.5f);
        s.Tone(start, held, f * 1.003f, Waveform.Triangle, envelope, gain * 0.5f);
    }

    /// <summary>A string section: detuned voices with vibratos at different rates, so it never beats evenly.</summary>
    public static void Strings(Synthesizer s, float start, float held, int key, float gain)
    {
        float f = Note.Frequency(key);
        var envelope = new Envelope(0.5f, 0.5f, 0.85f, 0.9f);
        s.Vibrato(start, held, f * 0.996f, Waveform.Triangle, envelope, 5.1f, 0.08f, gain * 0.5f);
        s.Vibrato(start, held, f * 1.004f, Waveform.Triangle, envelope, 5.7f, 0.08f, gain * 0.5f);
    }
}
