using System.Globalization;

/// <summary>
/// Reads the short text the pieces are written in: note names ("C4" is middle C, "Bb3", "F#5"),
/// melodies of "name:beats" tokens with "r" for a rest and "|" as a bar line that is only there
/// to be read ("E5:1.5 D5:0.5 r:2 | C5:4"), and chord symbols
/// ("F", "Am7", "Bbmaj7", "A7sus4", "D/F#").
/// </summary>
internal static class MusicNotation
{
    static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = new[] { 0, 4, 7 },
        ["m"] = new[] { 0, 3, 7 },
        ["7"] = new[] { 0, 4, 7, 10 },
        ["m7"] = new[] { 0, 3, 7, 10 },
        ["maj7"] = new[] { 0, 4, 7, 11 },
        ["6"] = new[] { 0, 4, 7, 9 },
        ["sus2"] = new[] { 0, 2, 7 },
        ["sus4"] = new[] { 0, 5, 7 },
        ["7sus4"] = new[] { 0, 5, 7, 10 },
        ["add9"] = new[] { 0, 4, 7, 14 },
        ["dim"] = new[] { 0, 3, 6 },
    };

    /// <summary>The MIDI key of a note name.</summary>
    public static int Key(string name)
    {
        int at = 0;
        int pitch = Semitones(name, ref at);
        if (!int.TryParse(name.AsSpan(at), NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' has no octave.");
        return 12 * (octave + 1) + pitch;
    }

    /// <summary>The pitch of a note name, in Hz.</summary>
    public static float Frequency(string name) => Note.Frequency(Key(name));

    /// <summary>The notes of a melody.</summary>
    public static List<Note> Notes(string text)
    {
        var notes = new List<Note>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            int colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"'{token}' has no length.");
            var beats = float.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            var name = token[..colon];
            notes.Add(name == "r" ? Note.Rest(beats) : new Note(Key(name), beats));
        }
        return notes;
    }

    public static ChordSymbol Chord(string symbol)
    {
        int at = 0;
        int root = PitchClass(Semitones(symbol, ref at));
        int slash = symbol.IndexOf('/');
        var quality = slash < 0 ? symbol[at..] : symbol[at..slash];
        if (!Qualities.TryGetValue(quality, out var intervals)) throw new FormatException($"'{symbol}' is no chord this notation knows.");
        int bass = root;
        if (slash >= 0)
        {
            int b = slash + 1;
            bass = PitchClass(Semitones(symbol, ref b));
            if (b != symbol.Length) throw new FormatException($"'{symbol}' has more after its bass note.");
        }
        return new ChordSymbol(root, intervals, bass);
    }

    static int PitchClass(int semitones) => (semitones % 12 + 12) % 12;

    // Semitones above the octave's C: a sharp B is 12 and a flat C is -1, so they keep their octave.
    static int Semitones(string text, ref int at)
    {
        if (at >= text.Length) throw new FormatException($"'{text}' names no note.");
        int pitch = text[at] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{text}' names no note."),
        };
        at++;
        while (at < text.Length && text[at] is '#' or 'b')
            pitch += text[at++] == '#' ? 1 : -1;
        return pitch;
    }
}
