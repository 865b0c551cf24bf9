/// <summary>
/// The dig: a busy, driving tune in A minor that keeps the hands moving. 24 bars at 128 beats a
/// minute (45 s), in three parts: a brassy riff over a picked bass and a rippling arpeggio, a
/// lyrical middle on the flute over a pad with the drums at half time, and the riff again with a
/// glockenspiel on top and a climbing turn back to the start.
/// </summary>
internal static class DigTheme
{
    public const float Tempo = 128f;
    /// <summary>
    /// Must agree with the music below: Chords holds 24 chords, one a bar, and the parts are laid
    /// out in three sections of 8 bars.
    /// </summary>
    public const int Bars = 24;

    const string Chords =
        "Am | F | C | G | Am | F | G | E7 | " +
        "Dm | Am | F | C | Dm | Am | F | E7 | " +
        "Am | F | C | G | Am | F | G | E7";

    /// <summary>
    /// Only six bars, so RiffEnd or ReturnEnd has to follow to fill the 8-bar section. Lengths are
    /// in beats and each bar sums to 4, the first as 0.75 + 0.75 + 0.5 + 0.5 + 0.5 + 1.
    /// </summary>
    const string Riff =
        "A4:0.75 C5:0.75 E5:0.5 D5:0.5 C5:0.5 A4:1 | r:0.5 F4:0.5 A4:0.5 C5:0.5 D5:0.75 C5:0.75 A4:0.5 | " +
        "G4:0.75 C5:0.75 E5:0.5 G5:1 E5:1 | D5:1.5 B4:0.5 G4:1 r:1 | " +
        "A4:0.75 C5:0.75 E5:0.5 A5:1 G5:0.5 E5:0.5 | F5:0.75 E5:0.75 C5:0.5 A4:1 C5:1";

    const string RiffEnd = "D5:0.75 E5:0.75 G5:0.5 B5:1 A5:0.5 G5:0.5 | G#5:1.5 E5:0.5 B4:1 r:1";

    /// <summary>
    /// Replaces RiffEnd the second time: it sounds through the last beat instead of resting, so the
    /// E7 bar leads into the opening Am when the music loops.
    /// </summary>
    const string ReturnEnd = "D5:0.5 E5:0.5 G5:0.5 A5:0.5 B5:1 D6:1 | B5:1.5 G#5:0.5 E5:1 B4:1";

    const string Middle =
        "F5:1.5 E5:0.5 D5:1 A4:1 | C5:1.5 B4:0.5 A4:2 | A4:1 C5:1 F5:1 E5:1 | E5:1.5 D5:0.5 C5:1 G4:1 | " +
        "D5:1 F5:1 A5:1.5 G5:0.5 | E5:1.5 C5:0.5 A4:2 | F5:1 E5:1 D5:1 C5:1 | B4:1 D5:1 G#5:2";

    /// <summary>
    /// GameSounds.MakeMusic normalizes the result, so the gains here only balance the parts against
    /// each other. It may run on any thread, so nothing here may touch engine state.
    /// </summary>
    public static Synthesizer Compose()
    {
        var score = new Score(Tempo, Bars);
        // Comes before the bass, pad and arpeggio, which name only chord degrees and take their
        // notes from these chords.
        score.Progression(Chords);
        int bar = score.BeatsPerBar;

        const string Pump = "R:0.5 R:0.5 8:0.5 R:0.5 R:0.5 R:0.5 8:0.5 5:0.5";
        // The last two numbers are the first bar and the count of bars, whereas Melody starts at a
        // beat.
        score.Bass(score.Mix, Instruments.PickedBass, Pump, MusicNotation.Key("A1"), 0.42f, 0, 8);
        score.Bass(score.Mix, Instruments.Bass, "R:1.5 5:0.5 8:1 5:1", MusicNotation.Key("A1"), 0.42f, 8, 8);
        score.Bass(score.Mix, Instruments.PickedBass, Pump, MusicNotation.Key("A1"), 0.42f, 16, 8);
        score.Comp(score.Mix, Instruments.Pad, "0:4", MusicNotation.Key("A3"), 0.16f, 8, 8);

        var ripple = score.Layer();
        score.Arpeggio(ripple, Instruments.Pluck, 0.25f, "1 2 3 4 3 2 4 5", MusicNotation.Key("A3"), 0.11f, 0, 8);
        score.Arpeggio(ripple, Instruments.Pluck, 0.25f, "1 2 3 4 3 2 4 5", MusicNotation.Key("A3"), 0.11f, 16, 8);
        // The arpeggio has its own layer so that the echo repeats nothing else. A delay of 0.75
        // beat is three of its 0.25 steps, about 0.35 s, so the repeats fall on its grid.
        score.Mix.Mix(ripple.Echo(score.BeatSeconds * 0.75f, 0.3f), 0f);

        var tune = score.Layer();
        // The inner call runs first and returns the beat where Riff ends, 24, which is where the
        // outer call starts RiffEnd.
        score.Melody(tune, Instruments.Brass, score.Melody(tune, Instruments.Brass, 0f, Riff, 0.36f, legato: 0.85f), RiffEnd, 0.36f, legato: 0.85f);
        score.Melody(tune, Instruments.Flute, 8 * bar, Middle, 0.42f);
        score.Melody(tune, Instruments.Marimba, 8 * bar, Middle, 0.18f, transpose: -12);
        score.Melody(tune, Instruments.Brass, score.Melody(tune, Instruments.Brass, 16 * bar, Riff, 0.36f, legato: 0.85f), ReturnEnd, 0.36f, legato: 0.85f);
        score.Melody(tune, Instruments.Glockenspiel, score.Melody(tune, Instruments.Glockenspiel, 16 * bar, Riff, 0.14f, transpose: 12), ReturnEnd, 0.14f, transpose: 12);
        score.Mix.Mix(tune, 0f);

        score.Drums(score.Mix, Drums.Kick, "X.......X.x.....", 0.5f, 0, 8);
        score.Drums(score.Mix, Drums.Snare, "....X.......X...", 0.3f, 0, 8);
        score.Drums(score.Mix, Drums.ClosedHat, "x.X.x.X.x.X.x.X.", 0.12f, 0, 8);
        // One kick on beat 1 and one rim on beat 3 give the half-time feel.
        score.Drums(score.Mix, Drums.Kick, "X...............", 0.45f, 8, 8);
        score.Drums(score.Mix, Drums.Rim, "........x.......", 0.25f, 8, 8);
        score.Drums(score.Mix, Drums.Shaker, "x.x.x.x.x.x.x.x.", 0.09f, 8, 8);
        score.Drums(score.Mix, Drums.Kick, "X.......X.x.....", 0.5f, 16, 8);
        score.Drums(score.Mix, Drums.Snare, "....X.......X...", 0.3f, 16, 8);
        score.Drums(score.Mix, Drums.ClosedHat, "x.X.x.X.x.X.x.X.", 0.12f, 16, 8);
        score.Drums(score.Mix, Drums.OpenHat, "..............x.", 0.1f, 16, 8);
        // Written out over all 8 bars so that the fill sounds only in the second half of bar 24,
        // on top of the regular snare.
        score.Drums(score.Mix, Drums.Snare, "................ ................ ................ ................ " +
            "................ ................ ................ ........x.x.xxXX", 0.25f, 16, 8);

        return score.Mix.Reverb(0.8f, 0.14f);
    }
}
