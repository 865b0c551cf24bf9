/// <summary>Strikes one drum into a mix; the seed picks the grain of its noise, so repeated hits are not copies of each other.</summary>
internal delegate void Drum(Synthesizer synth, float start, float gain, uint seed);
