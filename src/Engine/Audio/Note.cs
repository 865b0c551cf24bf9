namespace Stratum.Engine;

/// <summary>A note of a melody: a MIDI key (60 is middle C, 69 the A at 440 Hz) held for some beats; a key below 0 rests.</summary>
public readonly record struct Note(int Key, float Beats)
{
    public static Note Rest(float beats) => new(-1, beats);

    public bool IsRest => Key < 0;

    public static float Frequency(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);
}
