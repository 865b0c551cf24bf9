/*
 * Selects the curve Synthesizer.Oscillate computes from phase; undefined values fall through to
 * Sawtooth.
 */
namespace Stratum.Engine;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
}
