/// <summary>
/// The museum: an unhurried tune in F for strolling between displays. 16 bars at 96 beats a minute
/// (40 s): a flute states the tune, a marimba answers in the second half over electric piano,
/// a soft pad and a walking bass, with brushed percussion.
/// </summary>
internal static class MuseumTheme
{
    public const float Tempo = 96f;
    public const int Bars = 16;

    const string Chords =
        "Fmaj7 | Am7 | Bbmaj7 | C7 | Fmaj7 | Am7 | Bbmaj7 | C7sus4 C7 | " +
        "Dm7 | Am7 | Bbmaj7 | Fmaj7 | Gm7 | Am7 | Bbmaj7 | C7sus4 C7";

    const string Tune =
        "r:0.5 A4:0.5 C5:0.5 F5:0.5 E5:1.5 C5:0.5 | D5:0.5 E5:0.5 C5:1 A4:2 | " +
        "r:0.5 Bb4:0.5 D5:0.5 F5:0.5 A5:1.5 G5:0.5 | F5:0.5 E5:0.5 D5:0.5 C5:0.5 Bb4:1 G4:1 | " +
        "r:0.5 A4:0.5 C5:0.5 F5:0.5 G5:1 A5:1 | G5:0.5 E5:0.5 C5:1 E5:1 G5:1 | " +
        "F5:1.5 D5:0.5 Bb4:1 D5:1 | C5:2 G4:1 E4:1";

    const string Answer =
        "r:0.5 F5:0.5 A5:0.5 F5:0.5 E5:1 D5:1 | C5:1 E5:1 A4:2 | " +
        "r:0.5 D5:0.5 F5:0.5 D5:0.5 C5:1 Bb4:1 | A4:1.5 C5:0.5 A4:2 | " +
        "r:0.5 Bb4:0.5 D5:0.5 F5:0.5 G5:1.5 F5:0.5 | E5:1 C5:1 E5:1 G5:1 | " +
        "F5:1 D5:0.5 F5:0.5 A5:1 G5:1 | G5:1.5 F5:0.5 E5:1 C5:1";

    public static Synthesizer Compose()
    {
        var score = new Score(Tempo, Bars);
        score.Progression(Chords);

        score.Comp(score.Mix, Instruments.ElectricPiano, "0:2.5 2.5:1.5", MusicNotation.Key("F3"), 0.22f);
        score.Comp(score.Mix, Instruments.Pad, "0:4", MusicNotation.Key("C4"), 0.14f);
        score.Bass(score.Mix, Instruments.Bass, "R:1.5 5:0.5 8:1 5:1", MusicNotation.Key("C2"), 0.5f);

        var tune = score.Layer();
        score.Melody(tune, Instruments.Flute, 0f, Tune, 0.42f);
        score.Melody(tune, Instruments.Marimba, 8 * score.BeatsPerBar, Answer, 0.45f);
        score.Melody(tune, Instruments.Flute, 8 * score.BeatsPerBar, Answer, 0.16f, transpose: -12);
        tune.Echo(score.BeatSeconds * 0.75f, 0.22f);
        score.Mix.Mix(tune, 0f);

        score.Drums(score.Mix, Drums.Kick, "X.......x.......", 0.35f);
        score.Drums(score.Mix, Drums.Rim, "....x.......x...", 0.22f);
        score.Drums(score.Mix, Drums.Shaker, "x.X.x.X.x.X.x.X.", 0.10f);

        return score.Mix.Reverb(1.3f, 0.22f);
    }
}
