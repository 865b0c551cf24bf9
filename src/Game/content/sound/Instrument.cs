/// <summary>Plays one note of <paramref name="key"/> (MIDI) into a mix: struck at <paramref name="start"/> and held <paramref name="held"/> seconds.</summary>
internal delegate void Instrument(Synthesizer synth, float start, float held, int key, float gain);
