/*
 * Pins down the text notation for music by example: note names to key numbers, chord symbols to
 * voicings and bass degrees, and melody strings to notes. The chord tests take their lowest key
 * from MusicNotation.Key, and the last test goes through Score.Melody, which also checks the
 * length of each bar. Malformed text has to raise a FormatException and not be skipped.
 */
namespace Stratum.Game.Tests.Content;

public sealed class MusicNotationTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("Bb3", 58)]
    [InlineData("F#5", 78)]
    [InlineData("C2", 36)]
    [InlineData("B#3", 60)] // a sharp B is the next octave's C
    [InlineData("Cb4", 59)]
    public void NoteNamesGiveTheirKeys(string name, int key) => Assert.Equal(key, MusicNotation.Key(name));

    /// <summary>
    /// Each chord tone sits at its first key at or above the low one, so the root need not be
    /// lowest: Am7 from F3 (53) begins on its seventh, G at 55.
    /// </summary>
    [Theory]
    [InlineData("Fmaj7", "F3", new[] { 53, 57, 60, 64 })]
    [InlineData("Am7", "F3", new[] { 55, 57, 60, 64 })]
    [InlineData("A7sus4", "C4", new[] { 62, 64, 67, 69 })]
    [InlineData("F#m", "C4", new[] { 61, 66, 69 })]
    public void ChordsAreVoicedCloseAboveTheirLowestKey(string symbol, string low, int[] keys) =>
        Assert.Equal(keys, MusicNotation.Chord(symbol).Voice(MusicNotation.Key(low)));

    /// <summary>
    /// Degree 3 of a sus4 chord gives the fourth: with G at 43, Gsus4 gives 48, which is C.
    /// </summary>
    [Theory]
    [InlineData("C7", "R", 36)]
    [InlineData("C7", "3", 40)]
    [InlineData("C7", "5", 43)]
    [InlineData("C7", "7", 46)]
    [InlineData("C7", "8", 48)]
    [InlineData("D/F#", "R", 42)] // a slash puts its note in the bass
    [InlineData("D/F#", "5", 45)] // and the other degrees climb from there
    [InlineData("Gsus4", "3", 48)]
    public void BassDegreesFollowTheChord(string symbol, string degree, int key) =>
        Assert.Equal(key, MusicNotation.Chord(symbol).Degree(degree, MusicNotation.Key("C2")));

    [Fact]
    public void MelodiesReadRestsAndBarLines()
    {
        var notes = MusicNotation.Notes("E5:1.5 r:0.5 | Bb4:2");
        Assert.Equal(new[] { new Note(76, 1.5f), Note.Rest(0.5f), new Note(70, 2f) }, notes);
    }

    [Theory]
    [InlineData("key", "H4")]
    [InlineData("key", "C")]
    [InlineData("chord", "Cmaj9")]
    [InlineData("chord", "C/E7")]
    [InlineData("notes", "E5")] // a note without a length
    public void WhatTheNotationDoesNotKnowIsRefused(string kind, string text)
    {
        // Wrapped in an Action so that the parsing runs inside Assert.Throws.
        Action read = kind switch
        {
            "key" => () => MusicNotation.Key(text),
            "chord" => () => MusicNotation.Chord(text),
            _ => () => MusicNotation.Notes(text),
        };
        Assert.Throws<FormatException>(read);
    }

    [Fact]
    public void AMelodyWhoseBarsDoNotAddUpIsRefused()
    {
        var score = new Score(120f, 2);
        score.Progression("C | G");
        // Bars of 4 and 2 + 2 beats give 8; the next melody's second bar has only 3, and the
        // message has to quote it.
        Assert.Equal(8f, score.Melody(score.Layer(), Instruments.Flute, 0f, "C5:4 | D5:2 E5:2", 0.5f));
        var e = Assert.Throws<FormatException>(() => score.Melody(score.Layer(), Instruments.Flute, 0f, "C5:4 | D5:2 E5:1", 0.5f));
        Assert.Contains("D5:2 E5:1", e.Message);
    }
}
