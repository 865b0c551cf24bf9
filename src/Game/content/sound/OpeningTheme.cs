/// <summary>
/// The opening: a bright, bouncing march in C for the walk in from the bus and the first day's work.
/// 16 bars at 120 beats a minute (32 s): a clarinet tune, a glockenspiel joining it in the second
/// half, plucked off-beat chords over an oom-pah bass, and a small marching kit.
/// </summary>
internal static class OpeningTheme
{
    public const float Tempo = 120f;
    public const int Bars = 16;

    const string Chords =
        "C | G | Am | Em | F | C | Dm7 | G7 | " +
        "Am | Em | F | C | Dm7 | Em7 | F | G7";

    const string TuneA =
        "E5:0.5 G5:0.5 C6:1 G5:0.5 E5:0.5 C5:1 | D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1 | " +
        "C5:0.5 E5:0.5 A5:1 G5:0.5 E5:0.5 C5:1 | B4:0.5 E5:0.5 G5:1 B5:2 | " +
        "A5:0.5 G5:0.5 F5:0.5 A5:0.5 C6:1 A5:1 | G5:0.5 F5:0.5 E5:0.5 G5:0.5 C6:1 G5:1 | " +
        "F5:0.5 E5:0.5 D5:0.5 F5:0.5 A5:1 C6:1 | B5:1.5 A5:0.5 G5:1 r:1";

    const string TuneB =
        "r:0.5 A4:0.5 C5:0.5 E5:0.5 A5:1.5 G5:0.5 | G5:1 E5:1 B4:2 | " +
        "r:0.5 F4:0.5 A4:0.5 C5:0.5 F5:1.5 E5:0.5 | E5:1 G5:1 C5:2 | " +
        "D5:0.5 F5:0.5 A5:0.5 C6:0.5 A5:1 F5:1 | E5:0.5 G5:0.5 B5:0.5 D6:0.5 B5:1 G5:1 | " +
        "A5:1 C6:1 A5:0.5 F5:0.5 C5:1 | G5:1 F5:1 D5:1 B4:1";

    public static Synthesizer Compose()
    {
        var score = new Score(Tempo, Bars);
        score.Progression(Chords);
        int half = 8 * score.BeatsPerBar;

        score.Comp(score.Mix, Instruments.Pluck, "0.5:0.25 1.5:0.25 2.5:0.25 3.5:0.25", MusicNotation.Key("G3"), 0.2f);
        score.Comp(score.Mix, Instruments.Pad, "0:4", MusicNotation.Key("E4"), 0.08f, fromBar: 8, bars: 8);
        score.Bass(score.Mix, Instruments.Bass, "R:0.5 r:0.5 5:0.5 r:0.5 R:0.5 r:0.5 5:0.5 r:0.5", MusicNotation.Key("C2"), 0.55f);

        var tune = score.Layer();
        score.Melody(tune, Instruments.Clarinet, 0f, TuneA, 0.4f, legato: 0.85f);
        score.Melody(tune, Instruments.Clarinet, half, TuneB, 0.4f, legato: 0.85f);
        score.Melody(tune, Instruments.Glockenspiel, half, TuneB, 0.22f, transpose: 12);
        score.Mix.Mix(tune.Echo(score.BeatSeconds * 0.5f, 0.18f), 0f);

        score.Drums(score.Mix, Drums.Kick, "X.......X.......", 0.45f);
        score.Drums(score.Mix, Drums.Snare, "....x.......x..x", 0.25f);
        score.Drums(score.Mix, Drums.ClosedHat, "x.x.x.x.x.x.x.x.", 0.12f);
        score.Drums(score.Mix, Drums.WoodBlock, "................ ............x.x.", 0.3f);

        return score.Mix.Reverb(0.9f, 0.16f);
    }
}
