/*
 * Selects the formula ClipSynth.Shape applies; Sine is its fallback case.
 */
namespace Breakaway.Host.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
