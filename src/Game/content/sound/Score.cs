using System.Globalization;
using System.Reflection;

/// <summary>
/// A piece of music being written: a tempo, a length in bars, a chord progression, and parts laid
/// on looping mixes by the beat (counting from 0). Parts can be written on layers of their own
/// and shaped (filtered, echoed) before they join the main <see cref="Mix"/>. Everything loops, so
/// a note or a tail that runs over the last bar line sounds again at the top.
/// </summary>
internal sealed class Score
{
    // Longer than any instrument's or drum's ring after its note ends.
    const float Tail = 2f;

    // Drums take their grain from this many seeds in turn: enough not to sound like a copy.
    const uint Grains = 4;

    readonly List<(float Beat, float Beats, ChordSymbol Chord)> progression = new();

    // Each note is made once, at gain 1, and then mixed in wherever it recurs: pieces repeat
    // their notes a great deal, and mixing is far quicker than making.
    readonly Dictionary<(MethodInfo Instrument, int Key, float Held), Synthesizer> notes = new();
    readonly Dictionary<(MethodInfo Drum, uint Seed), Synthesizer> strokes = new();
    uint hits;

    public Score(float tempo, int bars, int beatsPerBar = 4)
    {
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        BeatSeconds = 60f / tempo;
        Seconds = bars * beatsPerBar * BeatSeconds;
        Mix = Layer();
    }

    public int Bars { get; }
    public int BeatsPerBar { get; }
    public float BeatSeconds { get; }
    public float Seconds { get; }

    /// <summary>Where everything ends up.</summary>
    public Synthesizer Mix { get; }

    /// <summary>An empty part as long as the piece, to be shaped and then mixed in.</summary>
    public Synthesizer Layer() => new(Seconds, Synthesizer.DefaultSampleRate, looping: true);

    /// <summary>Bars divided by "|"; several chords in one bar share it evenly.</summary>
    public void Progression(string text)
    {
        progression.Clear();
        var bars = text.Split('|', StringSplitOptions.TrimEntries);
        if (bars.Length != Bars) throw new FormatException($"The progression has {bars.Length} bars, the piece {Bars}.");
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float share = (float)BeatsPerBar / symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
                progression.Add((bar * BeatsPerBar + i * share, share, MusicNotation.Chord(symbols[i])));
        }
    }

    public ChordSymbol ChordAt(float beat)
    {
        foreach (var c in progression)
            if (beat < c.Beat + c.Beats) return c.Chord;
        return progression[^1].Chord;
    }

    public void Play(Synthesizer into, Instrument instrument, float beat, float beats, int key, float gain)
    {
        float held = beats * BeatSeconds;
        var id = (instrument.Method, key, held);
        if (!notes.TryGetValue(id, out var note))
        {
            note = new Synthesizer(held + Tail);
            instrument(note, 0f, held, key, 1f);
            notes[id] = note;
        }
        into.Mix(note, beat * BeatSeconds, gain);
    }

    /// <summary>
    /// A melody from <paramref name="beat"/> on; <paramref name="legato"/> is the share of each
    /// note's length it is held. Bar lines in it must fall on whole bars. Answers where it ends.
    /// </summary>
    public float Melody(Synthesizer into, Instrument instrument, float beat, string notes, float gain, int transpose = 0, float legato = 0.95f)
    {
        var bars = notes.Split('|');
        if (bars.Length > 1)
            foreach (var bar in bars)
            {
                float beats = MusicNotation.Notes(bar).Sum(n => n.Beats);
                if (Math.Abs(beats - BeatsPerBar) > 1e-3f) throw new FormatException($"The bar \"{bar.Trim()}\" holds {beats} beats, not {BeatsPerBar}.");
            }
        foreach (var note in MusicNotation.Notes(notes))
        {
            if (!note.IsRest) Play(into, instrument, beat, note.Beats * legato, note.Key + transpose, gain);
            beat += note.Beats;
        }
        return beat;
    }

    /// <summary>
    /// The chords struck in a rhythm that repeats every bar ("offset:length" in beats), each voiced
    /// close together from key <paramref name="low"/> up.
    /// </summary>
    public void Comp(Synthesizer into, Instrument instrument, string rhythm, int low, float gain, int fromBar = 0, int bars = -1)
    {
        var hitsInBar = Rhythm(rhythm);
        foreach (var bar in BarRange(fromBar, bars))
            foreach (var (offset, length) in hitsInBar)
            {
                float beat = bar * BeatsPerBar + offset;
                foreach (var key in ChordAt(beat).Voice(low)) Play(into, instrument, beat, length, key, gain);
            }
    }

    /// <summary>A bass line of "degree:beats" tokens repeating every bar (degrees of <see cref="ChordSymbol.Degree"/>, "r" rests).</summary>
    public void Bass(Synthesizer into, Instrument instrument, string pattern, int low, float gain, int fromBar = 0, int bars = -1, float legato = 0.9f)
    {
        var steps = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token =>
        {
            int colon = token.IndexOf(':');
            return (Degree: token[..colon], Beats: float.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture));
        }).ToList();
        foreach (var bar in BarRange(fromBar, bars))
        {
            float beat = bar * BeatsPerBar;
            foreach (var (degree, beats) in steps)
            {
                if (degree != "r") Play(into, instrument, beat, beats * legato, ChordAt(beat).Degree(degree, low), gain);
                beat += beats;
            }
        }
    }

    /// <summary>
    /// The chord's notes one at a time every <paramref name="step"/> beats, in the order of
    /// <paramref name="order"/> (1 is the lowest note; numbers past the chord's size go up an octave).
    /// </summary>
    public void Arpeggio(Synthesizer into, Instrument instrument, float step, string order, int low, float gain, int fromBar = 0, int bars = -1)
    {
        var indices = order.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => int.Parse(t, CultureInfo.InvariantCulture) - 1).ToArray();
        foreach (var bar in BarRange(fromBar, bars))
        {
            int n = 0;
            for (float beat = bar * BeatsPerBar; beat < (bar + 1) * BeatsPerBar - 1e-4f; beat += step, n++)
            {
                var keys = ChordAt(beat).Voice(low);
                int i = indices[n % indices.Length];
                Play(into, instrument, beat, step, keys[i % keys.Length] + 12 * (i / keys.Length), gain);
            }
        }
    }

    /// <summary>
    /// A drum on a grid of sixteenths: "X" a full hit, "x" a softer one, "." none (spaces are only
    /// for reading). A pattern of several bars' steps runs over that many bars and repeats.
    /// </summary>
    public void Drums(Synthesizer into, Drum drum, string steps, float gain, int fromBar = 0, int bars = -1)
    {
        var grid = steps.Replace(" ", "", StringComparison.Ordinal);
        int perBar = BeatsPerBar * 4;
        if (grid.Length == 0 || grid.Length % perBar != 0) throw new FormatException($"A drum pattern holds whole bars of {perBar} steps.");
        foreach (var bar in BarRange(fromBar, bars))
        {
            int offset = (bar - fromBar) * perBar % grid.Length;
            for (int i = 0; i < perBar; i++)
            {
                char c = grid[offset + i];
                if (c == '.') continue;
                Strike(into, drum, (bar * BeatsPerBar + i * 0.25f) * BeatSeconds, c == 'X' ? gain : gain * 0.55f);
            }
        }
    }

    void Strike(Synthesizer into, Drum drum, float start, float gain)
    {
        var id = (drum.Method, hits++ % Grains + 1);
        if (!strokes.TryGetValue(id, out var stroke))
        {
            stroke = new Synthesizer(Tail);
            drum(stroke, 0f, 1f, id.Item2);
            strokes[id] = stroke;
        }
        into.Mix(stroke, start, gain);
    }

    static List<(float Offset, float Length)> Rhythm(string rhythm) =>
        rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token =>
        {
            int colon = token.IndexOf(':');
            return (float.Parse(token.AsSpan(0, colon), NumberStyles.Float, CultureInfo.InvariantCulture),
                float.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture));
        }).ToList();

    IEnumerable<int> BarRange(int fromBar, int bars) => Enumerable.Range(fromBar, bars < 0 ? Bars - fromBar : bars);
}
