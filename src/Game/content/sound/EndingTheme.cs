/// <summary>
/// The ending: a warm, glad-and-wistful tune in D for the last scene. 16 bars at 80 beats a minute
/// (48 s): strings and a rippling piano under a flute, a glockenspiel joining for the second half,
/// a slow bass, soft toms and a cymbal swell where the second half begins.
/// </summary>
internal static class EndingTheme
{
    public const float Tempo = 80f;
    public const int Bars = 16;

    const string Chords =
        "D | A/C# | Bm | G | D/F# | G | Em7 | A7 | " +
        "G | A | F#m | Bm | Em7 | A | D | A7sus4 A7";

    const string TuneA =
        "F#5:1.5 E5:0.5 D5:1 A4:1 | E5:1.5 D5:0.5 C#5:1 A4:1 | D5:1 F#5:1 B5:1.5 A5:0.5 | G5:1 F#5:0.5 E5:0.5 D5:2 | " +
        "A5:1.5 F#5:0.5 D5:1 F#5:1 | G5:1 B5:1 D6:1 B5:1 | A5:1.5 G5:0.5 F#5:0.5 E5:0.5 D5:1 | E5:2 C#5:1 A4:1";

    const string TuneB =
        "B4:1 D5:1 G5:1.5 F#5:0.5 | E5:1 C#5:1 A4:2 | A4:1 C#5:1 F#5:1.5 E5:0.5 | D5:2 B4:1 D5:1 | " +
        "E5:1 G5:1 B5:1.5 A5:0.5 | A5:1 G5:0.5 F#5:0.5 E5:2 | F#5:1.5 A5:0.5 D6:2 | r:1 E5:1 C#5:1 E5:1";

    public static Synthesizer Compose()
    {
        var score = new Score(Tempo, Bars);
        score.Progression(Chords);
        int half = 8 * score.BeatsPerBar;

        score.Comp(score.Mix, Instruments.Strings, "0:4", MusicNotation.Key("F#3"), 0.17f);
        score.Arpeggio(score.Mix, Instruments.Piano, 0.5f, "1 2 3 4 5 4 3 2", MusicNotation.Key("D3"), 0.13f);
        score.Bass(score.Mix, Instruments.Bass, "R:3 5:1", MusicNotation.Key("C2"), 0.4f);

        var tune = score.Layer();
        score.Melody(tune, Instruments.Flute, 0f, TuneA, 0.45f);
        score.Melody(tune, Instruments.Flute, half, TuneB, 0.45f);
        score.Melody(tune, Instruments.Glockenspiel, half, TuneB, 0.16f, transpose: 12);
        score.Mix.Mix(tune.Echo(score.BeatSeconds, 0.2f), 0f);

        score.Drums(score.Mix, Drums.Tom, "X.......x.......", 0.4f);
        score.Drums(score.Mix, Drums.Shaker, "x.x.x.x.x.x.x.x.", 0.07f);
        score.Drums(score.Mix, Drums.Rim, "........x.......", 0.14f, half / score.BeatsPerBar, 8);
        score.Drums(score.Mix, Drums.Crash, "X...............", 0.22f, half / score.BeatsPerBar, 1);

        return score.Mix.Reverb(1.8f, 0.28f);
    }
}
