/// <summary>A chord: its root and bass as pitch classes (0 is C) and its notes as semitones above the root.</summary>
internal sealed record ChordSymbol(int Root, IReadOnlyList<int> Intervals, int Bass)
{
    /// <summary>The chord's notes close together, each at the lowest key from <paramref name="low"/> up.</summary>
    public int[] Voice(int low)
    {
        var keys = Intervals.Select(i => Lowest((Root + i) % 12, low)).Distinct().ToArray();
        Array.Sort(keys);
        return keys;
    }

    /// <summary>
    /// A note of the chord for a bass line: "R" the bass note (the root, or the note after a slash),
    /// "3", "5" and "7" the chord's third, fifth and seventh (the fifth or the root when it has none),
    /// "8" the bass an octave up; placed from <paramref name="low"/> up.
    /// </summary>
    public int Degree(string degree, int low)
    {
        int bass = Lowest(Bass, low);
        return degree switch
        {
            "R" => bass,
            "8" => bass + 12,
            "3" => Above(Intervals.Count > 1 ? Intervals[1] : 0, bass),
            "5" => Above(Intervals.Count > 2 ? Intervals[2] : 7, bass),
            "7" => Above(Intervals.Count > 3 ? Intervals[3] : Intervals.Count > 2 ? Intervals[2] : 0, bass),
            _ => throw new FormatException($"'{degree}' is no bass degree."),
        };
    }

    int Above(int interval, int bass) => Lowest((Root + interval) % 12, bass);

    static int Lowest(int pitchClass, int low) => low + ((pitchClass - low) % 12 + 12) % 12;
}
